namespace Oddments.Workbench.Walkthroughs;

public sealed class AtomicStationInside : Walkthrough
{
    /// <summary>How close to the middle of a spot the trolley must be for the button to be pressed, in scene units.</summary>
    private const float Aim = 0.15f;

    public override LocName LocName => LocName.AtomicStationInside;

    public override void Search(Player player)
    {
        player.Find("torch");
        player.Find("clipboard");
        player.Find("sock");
        player.Find("shift-note", () => player.Swipe("tissues", SwipeDirection.left));
        player.Find("thermos", () => player.Tap("locker"));
        player.Find("earmuffs", () => OpenTheBox(player));
        player.Find("fuse", () => Tweeze(player));
        player.Find("canister", () => Crane(player));
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["reactor-door"].Get<ItemDefClick>().IsInteractionEnabled(), "the door's lamp");
        player.MiniGame("reactor-door", () => RepeatTheLights(player));
    }

    public static void OpenTheBox(Player player)
    {
        player.Drag("tape", to: "box-seam");
        player.Tap("drawer");
        player.Drag("knife", to: "box-seam");
    }

    public static void Tweeze(Player player)
    {
        player.Tap("first-aid");
        for (var tries = 0; tries < 2; tries++)
        {
            player.Drag("tweezers", to: "grille-slot");
            player.Wait(2);
        }
    }

    public static void Crane(Player player)
    {
        player.Use("fuse", on: "fuse-holder");
        for (var notch = 0; notch < 3; notch++)
            player.Swipe("panel-slot", SwipeDirection.right);
        PressOver(player, "catch-bounds");
        player.Note("the canister on the hook");
        PressOver(player, "land-bounds");
        player.Until(
            () => player["canister"].Get<ItemDefClick>().IsInteractionEnabled(),
            "the canister to be set down"
        );
    }

    /// <summary>Presses the crane's button as the trolley passes over the middle of a spot.</summary>
    public static void PressOver(Player player, string spot)
    {
        var button = player["crane-button"].Get<ItemDefClick>();
        player.Until(() => button.Node.IsActive && button.IsInteractionEnabled(), "the crane's button");
        var (trolley, middle) = (player["trolley"], player[spot].Position.X);
        player.Until(() => MathF.Abs(trolley.Position.X - middle) < Aim, $"the trolley over the {spot}");
        player.Tap("crane-button");
    }

    /// <summary>
    /// Watches the lock light its buttons, and presses them back in the order they lit. The first show may begin
    /// behind the intro, so it asks for another.
    /// </summary>
    public static void RepeatTheLights(Player player)
    {
        var glows = Enumerable.Range(0, 8).Select(i => player[$"button-{i}-glow"]).ToArray();
        player.Until(() => player["check"].Get<ItemDefClick>().IsInteractionEnabled(), "the first show to end");
        player.Tap("repeat");
        var order = new List<int>();
        player.Until(
            () =>
            {
                order.AddRange(Enumerable.Range(0, 8).Where(i => glows[i].IsActive && !order.Contains(i)));
                return order.Count == glows.Length;
            },
            "the lock to light every button"
        );
        player.Until(() => glows.All(glow => !glow.IsActive), "the lights to go out");
        foreach (var button in order)
            player.Tap($"button-{button}");
        player.Tap("check");
    }
}
