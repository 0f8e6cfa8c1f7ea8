/*
 * Plays the Age Mirror location through a Player, which does the taps, drags and waits. Search
 * picks up the indoor finds first, among them the silver dollar and the tack hammer, then goes
 * outside, where those two are used on the plaque and the hasp. The indoor puzzles are methods
 * handed over as the step that makes an item reachable. Clue then only waits and takes notes while
 * the ending plays.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class TheAgeMirror : Walkthrough
{
    /// <summary>The toy's blocks as they start; each swipe shows the next animal, bear, owl and fox in turn.</summary>
    private static readonly (string Tier, string[] Swiped)[] ToyToBear =
    [
        ("head", ["owl", "fox"]),
        ("body", ["fox"]),
        ("feet", ["owl", "fox"]),
    ];

    public override LocName LocName => LocName.TheAgeMirror;

    public override void Search(Player player)
    {
        player.Find("hat-pin");
        player.Find("darning-egg");
        player.Find("steel-thimble", () => Magnet(player));
        player.Find("silver-dollar", () => player.Tap("desk-drawer"));
        player.MiniGame("binoculars", solve: () => Bear(player), collect: () => player.Find("pocket-compass"));
        player.Find("tack-hammer", () => player.CloseUp("toy", () => Toy(player)));

        GoOutside(player);
        player.Find("walking-stick");
        player.Find("pocket-diary", () => player.Use("silver-dollar", on: "capsule-plaque"));
        player.Find("telegram", () => player.Use("tack-hammer", on: "postbox-hasp"));
    }

    public static void GoOutside(Player player)
    {
        // With the hilltop already showing there is no door-out to tap, so a second call does
        // nothing.
        if (player["outside"].IsActiveInHierarchy)
            return;
        player.Tap("door-out");
        // The way back in can be present while the flash still covers the view, so both are
        // checked before the next tap.
        player.Until(() => player["door-in"].IsActiveInHierarchy && !player["flash"].IsActive, "the hilltop to show");
    }

    /// <summary>Holds the magnet over the crack until the thimble is up, as a player would: grab, hold, let go.</summary>
    public static void Magnet(Player player)
    {
        player.Once(
            "thimble pulled",
            () =>
            {
                var magnet = player["magnet"];
                // The pointer aims below the crack by the magnet's own shift: with a shift of 1.5
                // and a crack at height -2 it goes to -3.5, and the magnet rides above it, on the
                // crack.
                var lift = magnet.Get<Oddments.Locations.TheAgeMirror.MagnetDrag>().dragUpShift;
                player.Press(player.Reach("magnet"));
                player.MoveTo(Aim.OnScreen(player["floor-crack"].Position.XY() - new Vector2(0, lift)), 0.5f);
                player.Note("the magnet over the crack");
                player.Wait(2.6f);
                player.Release();
                player.Wait(0.5f);
            }
        );
    }

    /// <summary>Drags the valley by the distance between the bear and the middle of the view.</summary>
    public static void Bear(Player player)
    {
        var sight = Aim.OnScreen(player["sight"].Position.XY());
        // With the sight at (400, 300) and the bear at (520, 260) the miss is (-120, 40), so the
        // pointer ends at (280, 340) and the valley carries the bear the same way, onto the sight.
        var miss = sight - Aim.OnScreen(player["bear-spot"].Position.XY());
        player.Press(sight);
        player.MoveTo(sight + miss, 0.8f);
        player.Note("the bear in the middle of the view");
        player.Wait(0.2f);
        player.Release();
        player.Wait(0.5f);
    }

    public static void Toy(Player player)
    {
        // The animal is part of the swiped node's name, so the list must follow what each block
        // shows: the head goes from owl to fox to bear in two swipes, the body from fox to bear in
        // one.
        foreach (var (tier, swiped) in ToyToBear)
        foreach (var animal in swiped)
        {
            player.Swipe($"toy-{tier}-{animal}", SwipeDirection.left);
            player.Wait(0.3f);
        }
        player.Note("the bear built");
        player.Wait(0.5f);
        player.Find("tack-hammer");
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["old-heroine"].IsActiveInHierarchy, "the old woman to step into view", patience: 30);
        player.Note("the old woman on the hill");
        player.Until(() => player["split"].IsActiveInHierarchy, "the split picture at the end", patience: 90);
        player.Wait(3);
        player.Note("the last line");
    }
}
