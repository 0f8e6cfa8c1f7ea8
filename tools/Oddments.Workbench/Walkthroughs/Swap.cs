/*
 * Plays the swap location, from plain finds to a clock, a tangle of threads and a game of
 * patience. The yarn ball won from the basket is needed later for the mittens, so the basket comes
 * first. PullThreads and PlayPatience read the live game state and choose a move each time, while
 * the other steps follow a fixed script. NextMove picks a patience move without making it, and
 * PlayPatience carries it out or turns the stock.
 */
using Oddments.Locations.Swap;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Swap : Walkthrough
{
    /// <summary>
    /// These two limits stop PlayPatience from running on without end when deals go badly: at most
    /// 40 deals of at most 400 steps, where turning the stock is a step too.
    /// </summary>
    private const int DealsTried = 40;
    private const int MovesADeal = 400;

    public override LocName LocName => LocName.Swap;

    public override void Search(Player player)
    {
        player.Find("button");
        player.Find(
            "goose-feather",
            () =>
            {
                for (var i = 0; i < 3; i++)
                    player.Swipe("pillow", SwipeDirection.up);
                player.Wait(3);
            }
        );
        player.MiniGame("clock", solve: () => SetClock(player), collect: () => player.Find("spoon"));
        player.MiniGame("basket", solve: () => PullThreads(player), collect: () => player.Find("yarn-ball"));
        player.Find(
            "mittens",
            () =>
            {
                // Belts, lid and pockets are opened from the outside in before the needles are
                // reachable, and needles and yarn are all brought to the lap before the wait for
                // the knitting.
                player.Swipe("belt-left", SwipeDirection.down);
                player.Swipe("belt-right", SwipeDirection.down);
                player.Swipe("suitcase-lid", SwipeDirection.up);
                player.Swipe("pocket-1", SwipeDirection.right);
                player.Swipe("pocket-2", SwipeDirection.left);
                player.Drag("needle-1", to: "lap");
                player.Drag("needle-2", to: "lap");
                player.Use("yarn-ball", on: "lap");
                player.Wait(3);
            }
        );
        player.Find("chocolate", () => player.Drag("scissors", to: "fringe-long"));
        player.Find(
            "hairpin",
            () =>
            {
                player.Tap("tap");
                player.Drag("comb", to: "fringe-short");
            }
        );
        player.MiniGame("cards-table", solve: () => PlayPatience(player), collect: () => player.Find("sugar-mouse"));
    }

    /// <summary>Half past four, as the pudding card shows: each press turns a hand a twelfth clockwise.</summary>
    public static void SetClock(Player player)
    {
        // The taps are the clockwise turn still to make divided by the step. With a right angle of
        // 180 and a step of 30, that is (360 - 180) / 30 = 6 taps.
        for (var i = 0; i < (360 - SwapTemplate.HourHandRight) / ArrowCircledMove.Step; i++)
            player.Tap("hour-hand");
        for (var i = 0; i < (360 - SwapTemplate.MinuteHandRight) / ArrowCircledMove.Step; i++)
            player.Tap("minute-hand");
    }

    /// <summary>Pulls the threads that nothing lies across, over and over, as a player would see them.</summary>
    public static void PullThreads(Player player)
    {
        // The free threads are looked up again after each pull, because taking one away can free
        // those beneath it. The loop ends when no unpulled thread is free.
        var game = player.See<ChipsControlMiniGame>();
        while (game._threads.FirstOrDefault(thread => !thread.IsPulled && game.IsFree(thread)) is { } next)
        {
            player.Tap(next.Node);
            player.Wait(0.2f);
        }
    }

    /// <summary>
    /// Plays patience as a careful player does: any card that can go up goes up, a move that turns a card over comes
    /// next, a King goes to an empty column, and otherwise the stock is turned. A deal that gets stuck is dealt again.
    /// </summary>
    public static void PlayPatience(Player player)
    {
        var table = player.See<Solitaire>();
        var frame = table._minigame;
        for (var deal = 0; deal < DealsTried && !frame.IsSolved; deal++)
        {
            // The first deal is played as it lies; only later ones need a restart.
            if (deal > 0)
                player.Tap("solitaire/restart");
            var idleTurns = 0;
            // The idle limit follows the waste as it changes. With 5 cards there, the deal is
            // given up when 7 stock taps in a row have brought no move; any card moved sets the
            // count back to 0.
            for (var move = 0; move < MovesADeal && !frame.IsSolved && idleTurns <= table.waste.Count + 1; move++)
            {
                if (NextMove(table) is var (card, target))
                {
                    player.Drag(card.Node, target);
                    idleTurns = 0;
                }
                else
                {
                    player.Tap("stock");
                    idleTurns++;
                }
            }
        }
    }

    /// <summary>
    /// Returns the best move as a card and the node to drop it on, or null when only the stock is
    /// left. Foundations are tried first, then moves within the tableau. A King already at the foot
    /// of a column is left out of the runs, or it could wander between empty columns forever.
    /// </summary>
    private static (SolitaireCard Card, Node Target)? NextMove(Solitaire table)
    {
        // Only the last card of a column can go up; OfType drops the nulls that empty columns
        // give.
        var movable = table.tableau.Select(column => column.LastOrDefault()).OfType<SolitaireCard>().ToList();
        if (table._lastOpenedCard is { } shown)
            movable.Add(shown);
        foreach (var card in movable)
        {
            var foundation = table.foundations[(int)card.suit];
            // An empty foundation has no card to aim at, so its own position node is the target;
            // otherwise the card on top is.
            if (table.IsMoveToFoundationValid(card, (int)card.suit))
                return (card, foundation.Count == 0 ? table.foundationPositions[(int)card.suit] : foundation[^1].Node);
        }
        // Moving the lowest face-up card of a column uncovers the card under it.
        var runs = table
            .tableau.Select(column => column.FirstOrDefault(card => card.isFaceUp))
            .OfType<SolitaireCard>()
            .Where(card =>
                card.Node.Parent?.TryGet<SolitaireCard>() is { isFaceUp: false }
                || card.rank != SolitaireCard.Rank.King && card.Node.Parent?.TryGet<SolitaireCard>() is null
            )
            .ToList();
        // The stock's open card comes last, so a tableau move that uncovers a card is preferred to
        // it.
        if (table._lastOpenedCard is { } fromStock)
            runs.Add(fromStock);
        foreach (var card in runs)
            for (var c = 0; c < table.tableau.Count; c++)
            {
                if (c == card._tableauIndex)
                    continue;
                // An empty column takes only a King. Otherwise the colours must alternate and the
                // top card be one rank higher, so a red six goes onto a black seven.
                var top = table.GetTheTopCardInTableau(c);
                if (
                    top is null
                        ? card.rank == SolitaireCard.Rank.King
                        : DropZone.IsAlternatingColor(card, top) && (int)top.rank == (int)card.rank + 1
                )
                    return (card, top?.Node ?? table.tableauPositions[c]);
            }
        return null;
    }

    public override void Clue(Player player)
    {
        // The clue starts half a second after a full round has had time to pass, so the sink is
        // not swiped too early.
        player.Wait(SwapTemplate.RoundTime + 0.5f);
        player.Listen();
        for (var i = 0; i < 3; i++)
            player.Swipe("sink", SwipeDirection.up);
        player.Wait(2);
    }
}
