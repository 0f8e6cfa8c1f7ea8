/*
 * Plays a location of two rooms, the office ("scene") and the manager's room ("inner"), with
 * scripted input. Search clears the office first, because the poker and the necklace found there
 * are needed in the inner room, where key, safe, cutter and torch then follow from one another.
 * GoIn and GoOut change rooms and do nothing when the wanted one already shows. The puzzle helpers
 * mostly read the live controls and stop when the state is right, while the wagons and track turns
 * come from the template. Clue goes back to the office and waits for the model train.
 */
using Oddments.Locations.HH_CompanyOffice;
using Template = Oddments.Locations.HH_CompanyOffice.HH_CompanyOfficeTemplate;

namespace Oddments.Workbench.Walkthroughs;

public sealed class HH_CompanyOffice : Walkthrough
{
    public override LocName LocName => LocName.HH_CompanyOffice;

    public override void Search(Player player)
    {
        GoOut(player);
        player.Find("stove-poker");
        player.Find("staff-record", () => Ledgers(player));
        player.Find("scorched-photograph", () => player.Drag("gloves", to: "stove-door"));
        player.Find("pearl-necklace", () => Clock(player));
        player.MiniGame("wagon-box", solve: () => Wagons(player), collect: () => player.Find("tin-locomotive"));
        player.MiniGame("layout", solve: () => Trains(player), collect: () => player.Find("map-pin"));

        GoIn(player);
        player.Find(
            "safe-key",
            () =>
            {
                player.Use("stove-poker", on: "key-box");
                player.Wait(0.6f);
            }
        );
        player.Find("box-cutter", () => player.Use("safe-key", on: "safe"));
        player.Find("electric-torch", () => player.Use("box-cutter", on: "parcel"));
        Cabinet(player);
        player.MiniGame("symbol-lock", solve: () => Symbols(player), collect: () => player.Find("payroll-book"));
        player.Find("dismissal-letter", () => Torch(player));
    }

    /// <summary>
    /// Waiting for the room to be active is not enough, since it can be so while the change is
    /// still running. IsChanging must be false too before the next input is sent.
    /// </summary>
    public static void GoIn(Player player)
    {
        if (player["inner"].IsActiveInHierarchy)
            return;
        player.Tap("door-in");
        player.Until(
            () => player["inner"].IsActiveInHierarchy && !player.See<CompanyOfficeLocChange>().IsChanging,
            "the manager's room to show"
        );
    }

    public static void GoOut(Player player)
    {
        if (player["scene"].IsActiveInHierarchy)
            return;
        player.Tap("door-out");
        player.Until(
            () => player["scene"].IsActiveInHierarchy && !player.See<CompanyOfficeLocChange>().IsChanging,
            "the office to show"
        );
    }

    public static void Ledgers(Player player)
    {
        var shelf = player.See<BooksSwipeControl>();
        // Swiping stops as soon as the third book, index 2, is out, or after six tries. The wait
        // is a little longer than a book's own move, so IsOut is read after the book has settled.
        for (var i = 0; i < 6 && !shelf.books[2].IsOut; i++)
        {
            player.Swipe("ledgers", SwipeDirection.down);
            player.Wait(BookSwipe.MOVE_DUR + 0.1f);
        }
    }

    public static void Clock(Player player)
    {
        var hand = player["clock-hand"].Get<ClockArrow>();
        // The hand is tapped on until it reports that it is placed, twelve taps at most, with each
        // turn given time to finish before the next check.
        for (var i = 0; i < 12 && !hand.IsPlaced; i++)
        {
            player.Tap("clock-hand");
            player.Wait(hand._duration + 0.15f);
        }
        player.Wait(0.5f);
    }

    public static void Wagons(Player player)
    {
        // The position in Consist is the slot and the value is the wagon. If the first entry were
        // 2, wagon-2 would go to slot-0.
        foreach (var (slot, kind) in Template.Consist.Index())
        {
            player.Drag(player[$"wagon-{kind}"], player[$"slot-{slot}"]);
            player.Wait(0.5f);
        }
    }

    /// <summary>Turns each piece of the two ways to its place, throws the red train's points and sends the trains off.</summary>
    public static void Trains(Player player)
    {
        var board = player.See<TrainBoard>();
        // The pieces are turned only during setting up, so a board in any other state is restarted
        // first.
        if (!board.IsSettingUp)
        {
            player.Tap("restart");
            player.Until(() => board.IsSettingUp, "the board to be set up again");
        }
        // A rotation read in mid-turn could be wrong. Items without a RotateItem count as still.
        player.Until(
            () =>
                board
                    ._items.SelectMany(row => row._row)
                    .All(item => item.Node.TryGet<RotateItem>() is not { rotating: true }),
            "the pieces to stop turning"
        );
        foreach (var ((row, column), turn) in Template.BoardSolution)
        {
            var piece = board._gameBoard[row, column]!;
            var name = $"rail-{row}-{column}";
            // A piece that looks the same after fewer than four turns has fewer positions, so the
            // wanted turn is reduced to match. With two positions, a turn of 3 becomes 1. The cell
            // must hold a piece, because the lookup is not checked for null.
            for (var i = 0; i < 4 && piece.GetRotation() != turn % piece.GetUniquePositionsCount(); i++)
            {
                player.Tap(name);
                player.Wait(0.35f);
            }
        }
        // The blue train's points stay as they are laid; the red train's must be thrown.
        if (((RailSwitch)board._gameBoard[2, 3]!).GetFlipDirection() < 0)
            player.Tap("lever-0");
        // The two tests are opposite: lever-0 is tapped when its switch reads below zero, lever-1
        // when its switch reads above zero. Points that already lie right are left alone.
        if (((RailSwitch)board._gameBoard[3, 3]!).GetFlipDirection() > 0)
            player.Tap("lever-1");
        player.Wait(0.3f);
        player.Tap("start-button");
        player.Until(() => board.IsWon, "both trains to come home", patience: 30);
        player.Note("both trains home");
    }

    /// <summary>
    /// The order is fixed: the window goes up, the necklace goes to the magpie, and the key it
    /// drops opens the cabinet. The necklace must have been found in the office by then.
    /// </summary>
    public static void Cabinet(Player player)
    {
        player.Once("window", () => player.Swipe("window", SwipeDirection.up));
        player.Once("pearl-necklace-tool", () => player.Use("pearl-necklace", on: "magpie"));
        player.Once(
            "brass-key",
            () =>
            {
                player.Until(() => player["brass-key"].IsActive, "the magpie to drop the key");
                player.Drag("brass-key", to: "cabinet-lock");
            }
        );
    }

    public static void Symbols(Player player)
    {
        var lockControl = player.See<SymbolCodeControl>();
        // Each wheel is tapped until its index equals its target, so one that starts there gets no
        // tap.
        foreach (var (i, wheel) in lockControl._slots.Index())
            while (wheel.Index != wheel.TargetIndex)
            {
                player.Tap($"wheel-{i}");
                player.Wait(0.2f);
            }
    }

    public static void Torch(Player player)
    {
        player.Once("light-switch", () => player.Swipe("light-switch", SwipeDirection.down));
        player.Once("electric-torch-tool", () => player.Use("electric-torch", on: "torch-spot"));
        // The beam keeps pace with the pointer: dragged from its middle onto the letter, it lights the letter.
        var from = player["beam"].Position;
        var way = player["dismissal-letter"].Position - from;
        // Thirteen points run from the beam's middle (i = 0) through halfway (6) to the letter
        // (12). The divisor is a float, as whole-number division would give 0 for every point but
        // the last.
        player.Stroke(Enumerable.Range(0, 13).Select(i => from + way * (i / 12f)));
        player.Wait(0.3f);
    }

    public override void Clue(Player player)
    {
        // Search ends in the manager's room, and the train is watched from the office.
        GoOut(player);
        var run = player.See<LayoutRun>();
        player.Until(() => run.HasStopped, "the model train to stop behind the farm", patience: 20);
        player.Note("the night train stopped behind the farm");
    }
}
