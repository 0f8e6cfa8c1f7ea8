/*
 * Plays the sheriff's office: the pager first, then the finds, then three minigames, with the
 * radio as the clue. Items carry over between steps, so Search's order matters: the cell key opens
 * the cell, and the wing bolt from the drawer is needed at the megaphone bench. The public helpers
 * each work one puzzle and leave the collecting to Search.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class SheriffsOffice : Walkthrough
{
    /// <summary>From the town's end of the island's bridge, each bridge once, ending on the forest's side.</summary>
    public static readonly int[] Route = [1, 0, 4, 7, 8, 2, 3, 5, 6];

    public override LocName LocName => LocName.SheriffsOffice;

    public override void Search(Player player)
    {
        Pager(player);
        player.Find("spur");
        player.Find("checker");
        player.Find("cell-key", () => player.Swipe("blind", SwipeDirection.up));
        player.Find("tin-cup", () => player.Use("cell-key", on: "cell-lock"));
        player.Find("wing-bolt", () => player.Tap("drawer"));
        player.MiniGame("megaphone-bench", solve: () => Megaphone(player), collect: () => player.Find("megaphone"));
        player.MiniGame("wall-map", solve: () => Bridges(player), collect: () => player.Find("ranger-patch"));
        player.MiniGame("computer", solve: () => Teddy(player), collect: () => player.Find("teddy-print"));
    }

    /// <summary>Reads the pager's message to its end, holding the lower button.</summary>
    public static void Pager(Player player) =>
        player.CloseUp(
            "pager",
            () =>
            {
                // Press and Release are separate so that the button stays down for the three
                // seconds the message needs to scroll.
                player.Press(player.Reach("scroll-down"));
                player.Wait(3);
                player.Release();
                player.Note("the pager's message scrolled to its end");
            }
        );

    public static void Megaphone(Player player)
    {
        // The handle is swung up before the bolt goes into its hole, and the bolt must already
        // have been found.
        player.Swipe("handle", SwipeDirection.up);
        player.Use("wing-bolt", on: "bolt-hole");
    }

    public static void Bridges(Player player)
    {
        // Route holds the numbers 0 to 8 once each, so the taps run from bridge-1 to bridge-6
        // without crossing a bridge twice. The pause separates one crossing from the next.
        foreach (var bridge in Route)
        {
            player.Tap($"bridge-{bridge}");
            player.Wait(1.2f);
        }
    }

    /// <summary>The head from the note on the bezel: a big outlined circle, and two small black filled ears.</summary>
    public static void Teddy(Player player)
    {
        // Shape, style and colour are chosen before stamping. The choices stay in force between
        // stamps, so both ears need only one set of taps.
        player.Tap("shape-circle-big");
        player.Tap("outline-toggle");
        Stamp(player, "head-spot");
        player.Tap("shape-circle-small");
        player.Tap("fill-toggle");
        player.Tap("color-black");
        Stamp(player, "ear-spot-0");
        Stamp(player, "ear-spot-1");
    }

    /// <summary>
    /// Taps a point on the screen, not the spot's node, since the spot only marks where on the
    /// drawing the stamp should land.
    /// </summary>
    private static void Stamp(Player player, string spot) => player.Tap(Aim.OnScreen(player[spot].Position.XY()));

    public override void Clue(Player player)
    {
        player.Tap("radio");
        player.Wait(1);
    }
}
