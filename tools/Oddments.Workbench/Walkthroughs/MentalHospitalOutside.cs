/*
 * Plays the MentalHospitalOutside scene: Search collects the finds, and Clue drags the bucket onto
 * the Admiral. A find that lies open is only named, while a hidden one comes with the moves that
 * bring it out, either a single tap or one of the static helpers. The helpers keep no state and
 * act on the player they are given; SetWheels takes its swipes from ToTheCode.
 */
using Oddments.Locations.MentalHospitalOutside;

namespace Oddments.Workbench.Walkthroughs;

public sealed class MentalHospitalOutside : Walkthrough
{
    // The wheels start at 0; a swipe down counts up, and one up from 0 is 9.
    private static readonly SwipeDirection[][] ToTheCode =
    [
        [SwipeDirection.up],
        [SwipeDirection.down, SwipeDirection.down, SwipeDirection.down, SwipeDirection.down],
        [],
    ];

    public override LocName LocName => LocName.MentalHospitalOutside;

    public override void Search(Player player)
    {
        player.Find("shuttlecock");
        player.Find("pinwheel");
        player.Find("marble");
        player.Find("trowel", () => player.Tap("shed-door"));
        player.Find("seed-packet", () => player.Tap("birdhouse"));
        player.Find("plan", () => ClearRocks(player));
        player.Find("worm", () => PullWorm(player));
        player.Find("kite", () => ShootKite(player));
        // The flare sits behind the wheels: solve sets them, and collect picks it up.
        player.MiniGame("case", solve: () => SetWheels(player), collect: () => player.Find("flare"));
    }

    public static void ClearRocks(Player player)
    {
        player.Swipe("rock-2", SwipeDirection.up);
        player.Swipe("rock-0", SwipeDirection.left);
        player.Swipe("rock-1", SwipeDirection.right);
    }

    /// <summary>Tips the stone up and draws the worm up by nearly half the view's height.</summary>
    public static void PullWorm(Player player)
    {
        player.Tap("flat-stone");
        player.Wait(0.5f);
        var worm = player["worm-pull"].Position;
        // All three points are measured from the position read before the stroke, so the path
        // stays put while the worm itself is drawn up.
        player.Stroke(
            worm,
            worm + new Vector3(0, View.CameraSize * 0.5f, 0),
            worm + new Vector3(0, View.CameraSize * 0.9f, 0)
        );
        player.Wait(1.5f);
        player.Note("the worm pops out");
    }

    public static void ShootKite(Player player)
    {
        player.Drag("big-stone", to: "boy-step");
        player.Tap("boy-hit");
        player.Wait(1.6f);
        player.Note("the kite comes down");
    }

    public static void SetWheels(Player player)
    {
        // Row n belongs to wheel-n. One up takes the first wheel from 0 to 9, four downs take the
        // second to 4, and the empty row leaves the third at 0, so they end on 9, 4, 0.
        for (var wheel = 0; wheel < ToTheCode.Length; wheel++)
            foreach (var way in ToTheCode[wheel])
            {
                player.Swipe($"wheel-{wheel}", way);
                player.Wait(0.35f);
            }
    }

    public override void Clue(Player player)
    {
        // The bucket starts as a decoy, so the drag waits on that flag and not on a fixed time.
        player.Until(() => !player["bucket"].Get<ItemDefDrag>().isDecoy, "her line about the bucket");
        player.Note("the Admiral gives chase");
        player.Drag("bucket", to: "admiral-aim");
        player.Wait(1.5f);
        player.Note("the bucket lands");
    }
}
