using Oddments.Locations.OnTheRoof;

namespace Oddments.Workbench.Walkthroughs;

public sealed class OnTheRoof : Walkthrough
{
    public override LocName LocName => LocName.OnTheRoof;

    public override void Search(Player player)
    {
        player.Tap("cat");
        player.Find("balloon");
        player.Find("peg");
        player.Find("four", () => player.Drag("chalk", to: "chalk-spot"));
        player.Find("weathercock", () => player.Turn(player["vane-wheel"], -300, 2));
        player.Find("rabbit", () => Pipes(player));
        player.Find("sheep", () => player.CloseUp("tower", () => Pills(player)));
        player.Find(
            "lantern",
            () =>
            {
                player.Swipe("barrel", SwipeDirection.right);
                player.Drag("key", to: "hatch-lock");
            }
        );
        player.Find("sparrow", () => player.Drag("oil", to: "slick-spot"));
    }

    /// <summary>The yellow pipe to the second slot, the grey one out of the first, and the red one into it.</summary>
    public static void Pipes(Player player)
    {
        player.Drag("pipe-2", to: "pipe-slot-1");
        player.Drag("pipe-0", to: "pipe-slot-3");
        player.Drag("pipe-1", to: "pipe-slot-0");
    }

    /// <summary>Waits for the guard to turn to the window, pours the pills, and waits for him to drop off.</summary>
    public static void Pills(Player player)
    {
        var guard = player["tower-guard"].FindAbove<Location>()!.Node.FindAll<SheepControl>()[0];
        // From the moment he turns away, so that the pour lands well inside his two seconds.
        player.Until(() => guard.isLookingLeft, "the guard to look at his cup");
        player.Until(() => !guard.isLookingLeft, "the guard to look away");
        player.Drag("pills", to: "cup");
        player.Until(() => guard.isIdleFinished, "the guard to fall asleep");
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["door-panel"].Get<ItemDefClick>().IsInteractionEnabled(), "the knock");
        player.MiniGame("door-panel", solve: () => player.EnterCode("dial", LastItem_OnTheRoof.Code));
        player.Wait(1);
    }
}
