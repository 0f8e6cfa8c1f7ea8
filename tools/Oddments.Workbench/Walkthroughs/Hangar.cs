using Oddments.Locations.Hangar;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Hangar : Walkthrough
{
    /// <summary>The toolbox's buttons to press for the print's second, fourth and fifth: each takes its right one along.</summary>
    public static readonly int[] Presses = [1, 2, 4, 5];

    // How many frames a swipe of the lever takes from the first touch to the drop.
    private const int SwipeFrames = 9;

    public override LocName LocName => LocName.Hangar;

    public override void Search(Player player)
    {
        player.Find("brass-washer");
        player.Find("spark-plug");
        player.Find("flying-helmet");
        player.Find(
            "fruit-basket",
            () =>
            {
                foreach (var fruit in new[] { "apple", "pear", "orange" })
                    DoubleTap(player, fruit);
                player.Wait(0.8f);
            }
        );
        player.Find("field-mouse", () => CatchTheMouse(player));
        player.Find(
            "goggles",
            () =>
            {
                player.Drag("paint-brush", to: "brush-spot");
                player.Tap("roller-key");
                player.Tap("button-forward");
                player.Wait(2.6f);
            }
        );
        player.MiniGame("toolbox", solve: () => PressTheButtons(player), collect: () => player.Find("oil-can"));
        player.Find(
            "hacksaw",
            () =>
            {
                player.Drag("wheel-front", to: "axle-front");
                player.Drag("wheel-back", to: "axle-back");
                player.Swipe("skate-rolling", SwipeDirection.right);
                player.Wait(0.6f);
            }
        );
        player.MiniGame("crane-pendant", solve: () => MoveTheCrates(player), collect: () => player.Find("wings-badge"));
    }

    public static void DoubleTap(Player player, string name)
    {
        player.Tap(name);
        player.Tap(name);
    }

    /// <summary>Waits for the mouse to set off towards the middle, when it can be caught.</summary>
    public static void CatchTheMouse(Player player)
    {
        var mouse = player.See<MouseControl>();
        player.Until(() => mouse._mouseClick.IsInteractionEnabled(), "the mouse to run to the middle", patience: 30);
        player.Wait(0.6f);
    }

    public static void PressTheButtons(Player player)
    {
        foreach (var i in Presses)
            player.Tap($"push-{i}");
        player.Wait(0.3f);
    }

    /// <summary>For each crate, pulls the lever as the hook nears its ring, then waits for the crane to set it down.</summary>
    public static void MoveTheCrates(Player player)
    {
        var crane = player.See<CraneControl>();
        for (var attempt = 0; attempt < 12 && !crane._gameIsFinished; attempt++)
        {
            var next = crane._placedBoxesCount;
            var ring = player[$"crate-{next}-ring"];
            player.Until(() => crane._tapLever.IsInteractionEnabled(), "the lever to be free", patience: 10);
            var last = crane._hook.Position.X;
            var speed = 0f;
            player.Until(
                () =>
                {
                    var x = crane._hook.Position.X;
                    var (moving, speeding) = (x - last, x - last - speed);
                    (last, speed) = (x, x - last);
                    // The swipe takes some frames, and the trolley stops only once it is done: pull when the hook
                    // will have come as far as the ring by then.
                    var travel = SwipeFrames * moving + SwipeFrames * SwipeFrames / 2f * speeding;
                    return moving != 0 && MathF.Abs(x + travel - ring.Position.X) < 0.15f;
                },
                "the hook to come over the ring",
                patience: 10
            );
            player.Swipe("lever", SwipeDirection.down);
            player.Wait(0.2f);
            player.Until(
                () => crane._gameIsFinished || crane._tapLever.IsInteractionEnabled(),
                "the hook to come back",
                patience: 10
            );
        }
        player.Wait(1.2f);
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["bolt-cutter"].IsActive, "the sheriff to come back with the cutter", patience: 20);
        // Their talk begins as he stops.
        player.Wait(0.5f);
        player.Listen();
        player.Drag("bolt-cutter", to: "hatch-chain");
        player.Wait(1);
        player.Listen();
    }
}
