/*
 * Plays the RoboLab location. Search takes the items, using SetSwitches, Patch and Float for the
 * ones behind the switches, the panel and the tank; Clue goes from the rack's lamp to the sab-card
 * and, once the door's lamp is on, to OpenTheDoor. The door and the slabs are played from fixed
 * tables of moves, run in array order, while Float reacts to the live state of the tank.
 */
using Oddments.Locations.RoboLab;

namespace Oddments.Workbench.Walkthroughs;

public sealed class RoboLab : Walkthrough
{
    /// <summary>The door's shortest way to 1 to 9: each belt's grip and the swipe.</summary>
    public static readonly (string Grip, SwipeDirection Direction)[] DoorSwipes =
    [
        ("row-grip-0", SwipeDirection.right),
        ("row-grip-1", SwipeDirection.right),
        ("row-grip-2", SwipeDirection.right),
        ("col-grip-1", SwipeDirection.down),
        ("col-grip-2", SwipeDirection.down),
    ];

    /// <summary>The slabs' moves: which slab, and which way.</summary>
    public static readonly (int Slab, SwipeDirection Direction)[] SlabMoves =
    [
        (0, SwipeDirection.down),
        (1, SwipeDirection.up),
        (3, SwipeDirection.up),
    ];

    public override LocName LocName => LocName.RoboLab;

    public override void Search(Player player)
    {
        player.Find("antenna");
        player.Find("pliers");
        player.Find("voice-box", () => player.Tap("locker"));
        player.Find(
            "robofish",
            () =>
            {
                player.Drag("key", to: "key-spot");
                player.Drag("tape", to: "tape-spot");
                player.Wait(1);
            }
        );
        player.Find(
            "wing-nut",
            () =>
            {
                player.Tap("microscope");
                player.Wait(2);
            }
        );
        player.Find("sprocket", () => SetSwitches(player));
        // The lungs are picked up inside Patch, while the panel's close-up is still open.
        player.Find("lungs", () => player.CloseUp("panel", () => Patch(player)));
        player.MiniGame("tank", () => Float(player), collect: () => player.Find("gauge"));
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["rack-lamp"].IsActive, "the rack's lamp");
        player.Tap("sab-card");
        player.Until(() => player["door-lamp"].IsActive, "the door's lamp");
        player.MiniGame("number-door", () => OpenTheDoor(player));
    }

    /// <summary>Red to its third symbol, the square; green to its fourth, the star.</summary>
    public static void SetSwitches(Player player)
    {
        // The bound is inclusive, so there is one tap more than the index: an index of 2 gives k =
        // 0, 1, 2, three taps for the third symbol.
        for (var k = 0; k <= SwitchesControl.RedWinIndex; k++)
            player.Tap("red-switch");
        for (var k = 0; k <= SwitchesControl.GreenWinIndex; k++)
            player.Tap("green-switch");
    }

    public static void Patch(Player player)
    {
        foreach (var (slab, direction) in SlabMoves)
        {
            player.Swipe($"slab-{slab}", direction);
            player.Wait(0.5f);
        }
        player.Drag("upper-paper", to: "upper-hole");
        player.Wait(0.3f);
        player.Find("lungs");
    }

    /// <summary>Watches the floats and puffs under any that is below its mark, until all three sit in theirs.</summary>
    public static void Float(Player player)
    {
        var control = player.See<BubblesControl>();
        var balls = control._bubbleBalls;
        // At most 200 rounds with 0.1 s between them, about 20 seconds plus the taps, so a tank
        // that does not settle reaches the Until below instead of looping for ever. IsWon is
        // checked before each button too, so that no puff disturbs floats that have already won.
        for (var round = 0; round < 200 && !control.IsWon; round++)
        {
            for (var t = 0; t < balls.Length && !control.IsWon; t++)
                if (balls[t].Node.LocalPosition.Y < RoboLabTemplate.Marks[t] - 0.45f)
                    player.Tap($"button-{t}");
            player.Wait(0.1f);
        }
        player.Until(() => control.IsWon, "the floats to sit in their marks");
    }

    public static void OpenTheDoor(Player player)
    {
        foreach (var (grip, direction) in DoorSwipes)
        {
            player.Swipe(grip, direction);
            player.Wait(1.2f);
        }
    }
}
