/*
 * Plays the Tram Station location: Search collects the items, solving a small puzzle where one is
 * in the way, and Clue presses the call button. The broom and the plunger are found before the
 * steps that use them on the pile and the drain.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class TramStation : Walkthrough
{
    /// <summary>
    /// The sticks are numbered from 0, so the last is stick-10.
    /// </summary>
    public const int Sticks = 11;

    public override LocName LocName => LocName.TramStation;

    public override void Search(Player player)
    {
        player.Find("handkerchief");
        player.Find("pretzel");
        player.Find("acorn");
        player.Find("toy-tram", () => player.Tap("trunk"));
        player.Find("broom");
        player.Find("hedgehog", () => player.Use("broom", on: "pile"));

        player.Find("moon", () => TurnToTheFerry(player));
        player.Find("cap", () => player.EnterCode("digit", 5, 3, 8));
        player.Find("plunger", () => OpenToilet(player));
        player.Find("frog", () => player.Use("plunger", on: "drain"));

        // The whistle is picked up by the inner Find while the nest game is being played, within
        // the preparation of the outer Find for the same item.
        player.Find(
            "whistle",
            () => player.MiniGame("tree-nest", () => ClearNest(player), () => player.Find("whistle"))
        );
    }

    public override void Clue(Player player)
    {
        // Reach comes without a tap here, so that the sparks can be noted before the button is
        // pressed.
        player.Reach("call-button");
        player.Wait(1);
        player.Note("the button sparks");
        player.Tap("call-button");
    }

    /// <summary>
    /// Goes from stick-10 down to stick-0; the order is part of the solution as played.
    /// </summary>
    public static void ClearNest(Player player)
    {
        for (var stick = Sticks - 1; stick >= 0; stick--)
            player.Tap($"stick-{stick}");
    }

    private static void TurnToTheFerry(Player player)
    {
        player.Swipe("board", SwipeDirection.down);
        player.Swipe("board", SwipeDirection.down);
    }

    private static void OpenToilet(Player player)
    {
        for (var sign = 0; sign < 3; sign++)
            player.Drag($"sign-{sign}", to: $"hook-{sign}");
        player.Tap("door");
    }
}
