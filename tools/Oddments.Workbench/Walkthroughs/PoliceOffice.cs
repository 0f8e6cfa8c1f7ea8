/*
 * Plays the PoliceOffice scene: Search collects the finds, and Clue opens the safe and taps the
 * guide. Two finds are tools for later ones, so they come first: the keys under the cap open the
 * cell door, and the drawer's screwdriver opens the wireless.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class PoliceOffice : Walkthrough
{
    public override LocName LocName => LocName.PoliceOffice;

    public override void Search(Player player)
    {
        player.Find("handcuffs");
        player.Find("badge");
        player.Find("truncheon");
        player.Find("whistle", () => player.Tap("desk-door"));
        player.Find("keys", () => player.Tap("cap"));
        player.Find("harmonica", () => player.Use("keys", on: "cell-door"));
        player.Find("form", () => Type(player));
        player.Find("screwdriver", () => player.Tap("drawer"));
        player.Find("speaker", () => player.CloseUp("wireless", () => TakeSpeaker(player)));
        player.Find("tape", () => StopFan(player));
    }

    public override void Clue(Player player)
    {
        player.Tap("safe-door");
        // The dial takes the three numbers in this order.
        player.MiniGame("safe", () => player.Dial("dial", 45, 20, 70));
        player.Tap("guide");
    }

    private static void Type(Player player)
    {
        player.Drag("blank", to: "typewriter");
        player.Swipe("carriage", SwipeDirection.right);
        // He needs these seconds to type before the form can be taken.
        player.Wait(3);
        player.Note("he types");
    }

    private static void TakeSpeaker(Player player)
    {
        // The wireless is turned round first to bring its works into reach, and the cab slides off
        // only when the screws are out.
        player.Tap("turn");
        player.Use("screwdriver", on: "works");
        player.Wait(1.5f);
        player.Note("the screws come out");
        player.Swipe("cab", SwipeDirection.left);
        player.Find("speaker");
    }

    private static void StopFan(Player player)
    {
        player.Tap("switch-box");
        player.Drag("half-scissors", to: "socket");
    }
}
