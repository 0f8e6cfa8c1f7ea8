/*
 * Plays the Tram location, with Search for the items and Clue for the panel puzzle. The token has
 * to be found before the ticket, and the zoomed view opened for the lamp has to be closed before
 * the hatch. The panel and the hatch locks share TapEach, which reads a string of digits as the
 * number of taps for each numbered node.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Tram : Walkthrough
{
    public override LocName LocName => LocName.Tram;

    public override void Search(Player player)
    {
        player.Find("pretzel");
        player.Find("snail");
        player.Find("harmonica");
        player.Find("mitten", () => player.Swipe("newspaper", SwipeDirection.down));
        player.Find("token", () => player.Tap("purse"));
        player.Find("ticket", () => player.Use("token", on: "slot"));
        player.Find("castle", () => Wipe(player));
        player.Find("cap", () => RunStrap(player));
        player.Find("wings", () => BreakLamp(player));
        // Breaking the lamp zooms in. The check lets the search go on when the view is already
        // back out.
        if (player["zoom-out"].IsActive)
            player.Tap("zoom-out");
        player.Find("lantern", () => OpenHatch(player));
    }

    /// <summary>
    /// The four strings join into one run of 23 digits, so the second starts at tile-4 and the last
    /// ends at tile-22; the split has no effect on the numbering.
    /// </summary>
    public override void Clue(Player player) =>
        player.MiniGame("panel", () => TapEach(player, "tile", "2113" + "101012" + "102101" + "2101112"));

    /// <summary>
    /// The place of a digit names the node and its value gives the taps: "3321" taps lock-0 and
    /// lock-1 three times each, lock-2 twice and lock-3 once. A 0 skips its node. The loop compares
    /// characters, so the string must hold digits alone.
    /// </summary>
    public static void TapEach(Player player, string series, string times)
    {
        foreach (var (index, count) in times.Index())
            for (var tap = '0'; tap < count; tap++)
                player.Tap($"{series}-{index}");
    }

    private static void Wipe(Player player)
    {
        player.Tap("wiper-switch");
        player.Wait(1);
    }

    private static void RunStrap(Player player)
    {
        player.Swipe("strap-2", SwipeDirection.right);
        player.Swipe("strap-3", SwipeDirection.right);
        player.Swipe("strap-4", SwipeDirection.down);
    }

    private static void BreakLamp(Player player)
    {
        player.Tap("zoom-in");
        player.Tap("lights-button");
        player.Wait(0.5f);
        player.Note("the lamp is lit");
        player.Drag("crowbar", to: "headlamp");
    }

    private static void OpenHatch(Player player)
    {
        player.Wait(0.6f);
        TapEach(player, "lock", "3321");
        player.Note("the hatch is free");
        player.Swipe("hatch", SwipeDirection.right);
    }
}
