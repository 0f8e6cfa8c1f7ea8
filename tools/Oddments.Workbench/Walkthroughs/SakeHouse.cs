/*
 * Plays the SakeHouse location, which has two rooms. GoBack and GoFront switch between them, and
 * each returns at once if an object of the wanted room is active, so both can be called from
 * either room. Search clears the back room, crosses over and clears the front one; Clue returns to
 * the back for the agent. TakeTheTuna and PlayTheBoard solve the mini-games, the first by
 * measuring positions as it goes, the second from the fixed BoardMoves.
 */
using Oddments.Locations.SakeHouse;

namespace Oddments.Workbench.Walkthroughs;

public sealed class SakeHouse : Walkthrough
{
    public override LocName LocName => LocName.SakeHouse;

    /// <summary>The board's winning swipes: the cell swiped and the way.</summary>
    public static readonly (string cell, SwipeDirection way)[] BoardMoves =
    [
        ("cell-a0", SwipeDirection.down),
        ("cell-b0", SwipeDirection.left),
        ("cell-e0", SwipeDirection.up),
        ("cell-a0", SwipeDirection.right),
        ("cell-a1", SwipeDirection.down),
        ("cell-b0", SwipeDirection.left),
        ("cell-a1", SwipeDirection.left),
        ("cell-a0", SwipeDirection.down),
    ];

    /// <summary>The back room first, so that the clue finds her in the front room and waits for her.</summary>
    public override void Search(Player player)
    {
        GoBack(player);
        player.Find("teapot");
        player.Find("steam");
        player.Find(
            "uchiwa",
            () =>
            {
                // The swipe waits until the window's interaction is enabled, and the step ends
                // only when the fan is there to be picked up.
                player.Until(() => player["window"].Get<ItemDefSwipe>().IsInteractionEnabled(), "Sato to fan himself");
                player.Swipe("window", SwipeDirection.right);
                player.Until(() => player["uchiwa"].IsActiveInHierarchy, "the fan to be put down");
            }
        );
        player.MiniGame("sushi-stand", solve: () => TakeTheTuna(player), collect: () => player.Find("painted-shell"));

        GoFront(player);
        player.Find("tokkuri");
        player.Find("shamoji");
        player.Find("oil-jar");
        player.Find("jitte", () => player.Use("oil-jar", on: "oil-spot"));
        player.Find("kendama", () => player.Drag("carry-lantern", to: "lantern-hook"));
        player.CloseUp(
            "wanted-poster",
            () =>
            {
                player.Listen();
                player.Note("her wanted poster");
            }
        );
        player.MiniGame("game-box", solve: () => PlayTheBoard(player), collect: () => player.Find("bronze-mirror"));
    }

    /// <summary>Out to the front room, unless she is there already.</summary>
    public static void GoFront(Player player)
    {
        // The back-door stands in the front room, so finding it active means that she is already
        // there and needs no tap on back-exit.
        if (player["back-door"].IsActiveInHierarchy)
            return;
        player.Tap("back-exit");
        player.Until(() => player["back-door"].IsActiveInHierarchy, "the front room");
        player.Wait(0.6f);
    }

    /// <summary>Into the back room, unless she is there already.</summary>
    public static void GoBack(Player player)
    {
        if (player["back-exit"].IsActiveInHierarchy)
            return;
        player.Tap("back-door");
        player.Until(() => player["back-exit"].IsActiveInHierarchy, "the back room");
        player.Wait(0.6f);
    }

    public static void PlayTheBoard(Player player)
    {
        // Some cells are swiped more than once, cell-a0 three times, so the moves work only in
        // sequence; the pause lets each finish before the next.
        foreach (var (cell, way) in BoardMoves)
        {
            player.Swipe(cell, way);
            player.Wait(0.9f);
        }
    }

    /// <summary>Carries the chopsticks' tips onto each piece of tuna in turn.</summary>
    public static void TakeTheTuna(Player player)
    {
        foreach (var tuna in new[] { "tuna-0", "tuna-1", "tuna-2" })
        {
            // Positions are read afresh for each piece, because the drag before it moved the
            // sticks.
            var sticks = player["chopsticks"];
            var grip = Aim.OnScreen(sticks.Position.XY());
            player.Press(grip);
            var tip = player["chopsticks-tip"].Position.XY();
            var way = player[tuna].Position.XY() - tip;
            // The pointer holds the sticks away from their tip, so it moves by the tip's distance
            // to the tuna, not to the tuna itself. With the grip at (100, 100), the tip at (140,
            // 80) and the tuna at (300, 200), it goes to (260, 220), which puts the tip on the
            // tuna.
            player.MoveTo(grip + Aim.OnScreen(player[tuna].Position.XY()) - Aim.OnScreen(tip));
            player.Release();
            player.Wait(1.4f);
        }
    }

    public override void Clue(Player player)
    {
        player.Listen();
        GoBack(player);
        player.Until(() => player["agent"].IsActiveInHierarchy, "the agent to come in");
        player.Wait(3.4f);
        player.Note("the agent sits down with Sato");
        player.Listen();
    }
}
