/*
 * Plays the tea ceremony: finds in the empty room, the dango sorting, the nardi board, and the
 * swapping of the cups as the clue. SortTheDango follows the fixed list in DangoMoves, while
 * BearOff reads the board after each roll and lets MoveOnce choose from the dice. Search and Clue
 * both look at CupsAreSwapped, so they can also run when the swap has already happened.
 */
using Oddments.Locations.TeaCeremony;

namespace Oddments.Workbench.Walkthroughs;

public sealed class TeaCeremony : Walkthrough
{
    public override LocName LocName => LocName.TeaCeremony;

    /// <summary>The dango sorted in five drops: each ball by its start cell, and the stick it goes to.</summary>
    public static readonly (string Ball, string Stick)[] DangoMoves =
    [
        ("ball-3-2", "stick-1"),
        ("ball-0-0", "stick-2"),
        ("ball-3-2", "stick-2"),
        ("ball-0-1", "stick-1"),
        ("ball-0-2", "stick-2"),
    ];

    public override void Search(Player player)
    {
        // Either sign will do: cups that can be swiped, or cups already swapped. Without the
        // second, the wait could not end after the clue has been played.
        player.Until(
            () =>
                player["cups"].Get<ItemDefSwipe>().IsInteractionEnabled()
                || player.See<LastItem_TeaCeremony>().CupsAreSwapped,
            "the room to be empty"
        );
        player.Listen();
        player.Find("chashaku");
        player.Find("fire-tongs");
        player.Find("fukusa");
        player.Find("natsume");
        player.Find("maple-leaf");
        player.Find("kogo", () => player.Drag("bowl-2", to: "bowl-stand"));
        player.MiniGame("dango-tray", solve: () => SortTheDango(player), collect: () => player.Find("wagashi"));
        player.MiniGame("nardi-board", solve: () => BearOff(player), collect: () => player.Find("tobacco-pouch"));
    }

    public static void SortTheDango(Player player)
    {
        // The order matters: ball-3-2 goes to stick-1 first and to stick-2 two drops later. Each
        // drag waits until its ball can be dragged again.
        foreach (var (ball, stick) in DangoMoves)
        {
            player.Until(() => player[ball].Get<DangoPieceDraggable>()._canDrag, "the ball to rest");
            player.Drag(ball, to: stick);
            player.Wait(0.2f);
        }
    }

    /// <summary>
    /// Roll after roll: each die bears a piece off where it can, or else moves the rearmost free piece, the one with
    /// the longest way home. A lost game is restarted.
    /// </summary>
    public static void BearOff(Player player)
    {
        var board = player.See<NardiController>();
        // At most eight games are played, and the loop ends early as soon as no piece is left on
        // the board.
        for (var game = 0; game < 8 && board._pieces.Any(piece => piece.IsOnBoard); game++)
        {
            while (!board.IsGameOver && board._pieces.Any(piece => piece.IsOnBoard))
            {
                player.Tap("cup-standing");
                // The dice are read only after the board has stopped asking for a roll, or
                // MoveOnce would work with old values.
                player.Until(() => !board._needToRollDice, "the dice to fall");
                player.Wait(0.2f);
                // One move for each of the two dice, cut short when the last piece leaves.
                for (var move = 0; move < 2 && board._pieces.Any(piece => piece.IsOnBoard); move++)
                    MoveOnce(player, board);
                player.Wait(0.2f);
            }
            if (board.IsGameOver)
            {
                player.Tap("nardi/restart");
                player.Wait(0.3f);
            }
        }
    }

    private static void MoveOnce(Player player, NardiController board)
    {
        // Dice showing 0 are left out, so they cannot count towards a move.
        var dice = new[] { board._firstDiceValue, board._secondDiceValue }.Where(die => die > 0).ToArray();
        var free = board._pieces.Where(piece => piece.IsOnBoard && board.CanTouch(piece.IndexI, piece.IndexJ)).ToList();
        // A piece can leave when the die carries it to the board's width or past it: at width - 2,
        // a die of 2 or more is enough.
        var off = free.FirstOrDefault(piece => dice.Any(die => piece.IndexI + die >= NardiController.width));
        if (off is not null)
        {
            player.Tap(off.Node);
            player.Tap("tray");
            return;
        }
        // Pieces travel towards higher IndexI, so ascending order puts the rearmost first.
        foreach (var piece in free.OrderBy(piece => piece.IndexI))
        {
            player.Tap(piece.Node);
            // Tapping a piece shows where it may go. If neither marker is active and reachable,
            // the next piece is tried; if none offers one, the method returns without a move.
            var marker = new[] { "choice-1", "choice-2" }.FirstOrDefault(id =>
                player[id].IsActiveInHierarchy && player.CanReach(id)
            );
            if (marker is null)
                continue;
            player.Tap(marker);
            return;
        }
    }

    public override void Clue(Player player)
    {
        player.Note("her warning from the cupboard");
        player.Listen();
        if (!player.See<LastItem_TeaCeremony>().CupsAreSwapped)
            player.Swipe("cups", SwipeDirection.right);
        // The swap is judged by where the cups are: it is done once Sato's cup lies to the right
        // of the other.
        player.Until(() => player["cup-sato"].Position.X > player["cup-lord-poison"].Position.X, "the cups to swap");
        player.Note("the cups swapped");
        player.Listen();
    }
}
