/*
 * Plays the Prison scene: Search collects the finds, and Clue stops Doug, opens the portal and
 * watches the story to its end. Lure is the one part that depends on chance timing, since the
 * robot walks about on his own, so it tries up to three times. Light is given its candles as
 * numbers, and Search passes it the safe's own combination.
 */
using Oddments.Locations.Prison;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Prison : Walkthrough
{
    public override LocName LocName => LocName.Prison;

    public override void Search(Player player)
    {
        player.Find("spider");
        player.Find("pawn");
        player.Find("cheese", () => player.Tap("hatch"));
        player.Find(
            "screw",
            () =>
            {
                player.Swipe("board", SwipeDirection.down);
                // The screw is worth reaching for only when it can be clicked, some time after the
                // board drops.
                player.Until(() => player["screw"].Get<ItemDefClick>().IsInteractionEnabled(), "the screw in the slot");
            }
        );
        player.Find("comic", () => Lure(player));
        player.Find(
            "file",
            () =>
            {
                player.Swipe("poster", SwipeDirection.right);
                player.Wait(0.5f);
                player.Drag("putty-knife", to: "putty");
            }
        );
        player.Find("paper-plane", () => player.Drag("robot-hand", to: "hand-pulled"));
        player.MiniGame("safe", () => Light(player, CandleSafeControl.Combination), collect: () => player.Find("dice"));
    }

    /// <summary>Shows the toy to the robot while he is close, and lets his key into the footlocker.</summary>
    public static void Lure(Player player)
    {
        var watch = player["watch-area"].Get<Collider>();
        // IsActive is asked first, so the drag component is looked up only on a key that is
        // showing.
        bool IsKeyOut() => player["key"].IsActive && player["key"].Get<ItemDefDrag>().IsInteractionEnabled();
        // He may walk on out of sight while the toy is carried to the bars, and is then waited for again, as a
        // player would.
        for (var tries = 0; !IsKeyOut(); tries++)
        {
            if (tries == 3)
                throw new PlayException("The robot never fell for the toy.");
            player.Until(() => watch.Contains(player["robot"].Position), "the robot to come near", patience: 25);
            player.Drag("toy", to: "toy-spot");
            // Looks for the key every quarter of a second, up to 40 times, and stops as soon as it
            // is out.
            for (var waited = 0f; waited < 10 && !IsKeyOut(); waited += 0.25f)
                player.Wait(0.25f);
        }
        player.Wait(0.5f);
        player.Drag("key", to: "locker-lock");
        player.Wait(0.5f);
    }

    public static void Light(Player player, IEnumerable<int> candles)
    {
        // The combination counts candles from 1 and the scene from 0, so number 3 is candle-2.
        // Numbers below 1 have no candle.
        foreach (var number in candles)
            player.Tap($"candle-{number - 1}");
    }

    public override void Clue(Player player)
    {
        player.Until(() => player.See<PrisonControl>()._animCompleted, "Doug to walk in", patience: 15);
        player.Listen();
        player.Drag("shocker", to: "doug-hit");
        player.Until(() => player["eye"].IsActive, "his eye to drop");
        player.Listen();
        player.Drag("eye", to: "eye-spot");
        player.Drag("rock", to: "rock-spot");
        player.Wait(2.5f);
        player.Note("the portal opens");
        // This wait is for the speech to open, with listening off; the Listen after it hears the
        // words out.
        player.Until(() => player.IsSpeechOpen, "her words by the portal", listening: false, patience: 10);
        player.Listen();
        player.Wait(4);
        player.Note("she walks in");
        // The portal must be seen to open before the wait for it to close: while it has yet to
        // appear it is inactive too, and that second wait would pass at once.
        player.Until(() => player["portal-big"].IsActive, "the great portal", listening: false, patience: 15);
        player.Wait(1.2f);
        player.Note("the great portal");
        player.Until(() => !player["portal-big"].IsActive, "the lamp again", listening: false, patience: 10);
        player.Wait(2.2f);
        player.Note("the lamp breaks");
        player.Wait(4);
    }
}
