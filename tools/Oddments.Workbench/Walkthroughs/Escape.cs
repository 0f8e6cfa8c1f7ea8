/*
 * Plays through the escape, which runs over two places. Search first calls DressingRoom, whose
 * five finds open the door, and only then turns to the alley's items and the generator. Clue deals
 * with the fence by way of the lever and the cutters. The helpers mix fixed pauses with waits on
 * the scene, and SortRings replays the list in RingMoves.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Escape : Walkthrough
{
    /// <summary>A shortest way from the generator's start to one kind a ring: the knobs and bridges in turn.</summary>
    private static readonly string[] RingMoves =
    [
        "bridge-0-bottom",
        "turn-0",
        "bridge-0-top",
        "bridge-1-top",
        "bridge-2-top",
        "turn-2",
        "bridge-1-bottom",
        "turn-1",
        "turn-2",
        "bridge-1-bottom",
        "bridge-2-bottom",
        "bridge-1-top",
        "bridge-0-top",
        "turn-0",
        "bridge-0-bottom",
        "bridge-1-bottom",
        "turn-3",
        "bridge-2-bottom",
    ];

    public override LocName LocName => LocName.Escape;

    public override void Search(Player player)
    {
        // Has to come first: it returns only when the alley's fence is active in the scene.
        DressingRoom(player);
        player.Find("bottle-cap");
        player.Find("transistor", () => Washing(player));
        player.Find("tumbler", () => Fill(player));
        player.Find(
            "spark-plug",
            () => player.MiniGame("generator", () => SortRings(player), () => player.Find("spark-plug"))
        );
    }

    /// <summary>The dressing room's five, and the wait for the alley that they open.</summary>
    public static void DressingRoom(Player player)
    {
        player.Find("bouquet");
        player.Find("lipstick");
        player.Find("powder-puff", () => player.Tap("drawer"));
        player.Find("autograph", () => Sign(player));
        player.Find(
            "snow-globe",
            () => player.MiniGame("souvenir-machine", () => Crank(player), () => player.Find("snow-globe"))
        );

        // The fence stands for the whole alley here: once it is active in the hierarchy, the steps
        // there can begin.
        player.Until(() => player["fence"].IsActiveInHierarchy, "the door to open on the alley");
    }

    public override void Clue(Player player)
    {
        player.Tap("fence-hit");
        player.Wait(0.6f);
        // The lever comes between the tap on the fence and the cutters, and the note records the
        // fence already off.
        player.Tap("lever");
        player.Wait(0.4f);
        player.Note("the fence is off");
        player.Drag("cutters", to: "fence-hit");
        player.Wait(1.2f);
    }

    public static void Sign(Player player)
    {
        player.Tap("diva-door");
        player.Wait(0.6f);
        player.Tap("hatbox");
        player.Drag("wig", to: "diva-crown");
        // The card is held out some time after the wig is on, so this returns only when the
        // autograph can be reached and Find can take it.
        player.Until(() => player.CanReach("autograph"), "the diva to hold out her card");
    }

    public static void Crank(Player player) => player.Turn(player["crank"], -800, seconds: 3);

    private static void Washing(Player player)
    {
        player.Swipe("line-1", SwipeDirection.left);
        player.Wait(0.5f);
        player.Swipe("line-2", SwipeDirection.right);
        player.Wait(0.5f);
    }

    private static void Fill(Player player)
    {
        player.Drag("cup", to: "drip-spot");
        // The cup fills at the drip's own pace, so the wait is for a reachable tumbler and not for
        // a set time.
        player.Until(() => player.CanReach("tumbler"), "the drip to fill the cup");
    }

    public static void SortRings(Player player)
    {
        // Replays 18 taps that count on the rings' starting layout, since each move acts on what
        // the last one left. At 0.45 seconds apiece the pauses come to 8.1 seconds.
        foreach (var move in RingMoves)
        {
            player.Tap(move);
            player.Wait(0.45f);
        }
    }
}
