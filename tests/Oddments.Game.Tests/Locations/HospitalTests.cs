/*
 * Plays the hospital through a simulated player: the father's walk in the opening, the magazine's
 * sudoku, the nurse's thermometer and the paid skip of both games. The constructor only starts the
 * visit, so each test apart from the one about the opening calls WaitForTheOpening before it taps
 * anything. A game is then opened by a tap and a Listen, and the tests read its state from
 * SudokuController, MiniGame or the named nodes.
 */
using Oddments.Locations.Hospital;
using Walk = Oddments.Workbench.Walkthroughs.Hospital;

namespace Oddments.Game.Tests.Locations;

public sealed class HospitalTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Hospital);

    public HospitalTests() => session.Start(LocName.Hospital);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Looks up GameManager.shared at every check, so it also works for a second visit begun in the
    /// same session.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>
    /// Flattens the grid row by row, so cell i lies in row i / 4 and column i % 4: cell 14 is row
    /// 3, column 2.
    /// </summary>
    private static int[] Values(SudokuController game) =>
        [.. game._cells.SelectMany(row => row._row).Select(cell => cell.GetValue())];

    [Fact]
    public void The_doors_open_only_once_her_father_stands_by_the_bed_and_shut_when_he_is_back_where_he_came_from()
    {
        var room = Player.See<LocHospital>();
        var dad = room._dad.Node;
        var start = dad.LocalPosition;
        bool Near(Vector3 point) => Vector3.Distance(dad.LocalPosition, point) < 0.01f;
        var faults = new List<string>();

        // The condition doubles as a watch: it notes a fault each time it is checked, since doors
        // that open too early and are right again by the end would escape a single check
        // afterwards.
        Player.Until(
            () =>
            {
                if (room._openedDoors.IsActive && !Near(room._dadMovePosition.LocalPosition))
                    faults.Add("open before he stood by the bed");
                return Player.IsSpeechOpen;
            },
            "her father to speak",
            listening: false,
            patience: 60
        );
        Assert.True(room._openedDoors.IsActive);
        Player.Until(
            () =>
            {
                if (room._closedDoors.IsActive && !Near(start))
                    faults.Add("shut before he was out");
                return GameManager.shared.gameMain.IsLocationStarted;
            },
            "the opening to end",
            patience: 60
        );

        Assert.Empty(faults);
        Assert.True(Near(start));
        Assert.Equal(-1, dad.LocalScale.X);
        Assert.True(room._closedDoors.IsActive);
        Assert.False(room._openedDoors.IsActive);
    }

    [Fact]
    public void The_sudoku_steps_an_open_cell_round_one_to_four_and_wins_only_when_nothing_repeats()
    {
        WaitForTheOpening();
        Player.Tap("magazine");
        Player.Listen();
        var game = Player.See<SudokuController>();
        var frame = Player.See<MiniGame>();
        var open = Enumerable.Range(0, 16).First(i => SudokuController.Givens[i / 4][i % 4] == 0);

        var seen = new List<int>();
        for (var tap = 0; tap < 5; tap++)
        {
            Player.Tap($"cell-{open}");
            seen.Add(Values(game)[open]);
        }
        // Five taps on an empty cell give 1, 2, 3, 4 and then 1 again, so tapping never brings a
        // cell back to empty.
        Assert.Equal([1, 2, 3, 4, 1], seen);
        Player.Tap("cell-0");
        Assert.Equal(SudokuController.Givens[0][0], Values(game)[0]);

        // The open cell still holds 1 from the taps above, so the game is restarted before the
        // walkthrough fills the grid.
        Player.Tap(frame.UI._restartButton.Node);
        Walk.Solve(Player);
        Assert.True(frame.IsSolved);
        Assert.All(game._cells.SelectMany(row => row._row), cell => Assert.True(cell.IsFixed()));
        Assert.False(Player.CanReach($"cell-{open}"));
    }

    [Fact]
    public void A_full_grid_that_repeats_a_digit_is_no_win_and_the_tap_that_mends_it_wins()
    {
        WaitForTheOpening();
        Player.Tap("magazine");
        Player.Listen();
        var game = Player.See<SudokuController>();
        var frame = Player.See<MiniGame>();
        // The last row's two right-hand cells are open, 1 and 4: fill them 4 and 1 instead, then mend the first.
        Walk.Solve(Player, upTo: 14);
        Tap(14, 4);
        Tap(15, 1);
        // The grid is full and its last row still holds four different digits. Only the two
        // right-hand columns repeat one, so a check of rows alone would wrongly give a win.
        Assert.DoesNotContain(0, Values(game));
        Assert.False(frame.IsSolved);
        // One tap turns 4 into 1, so the last row now ends in 1 and 1.
        Tap(14, 1);
        Assert.False(frame.IsSolved);
        // From 1, three taps step through 2 and 3 to 4, which completes the solution.
        Tap(15, 4 - 1);
        Assert.True(frame.IsSolved);

        void Tap(int cell, int times)
        {
            for (var i = 0; i < times; i++)
                Player.Tap($"cell-{cell}");
        }
    }

    [Fact]
    public void The_skip_writes_the_open_cells_row_by_row_then_wins_and_the_game_cannot_be_closed_meanwhile()
    {
        WaitForTheOpening();
        Player.Tap("magazine");
        Player.Listen();
        var frame = Player.See<MiniGame>();
        var coins = session.Coins;
        Player.BuySkip(frame.UI._skipButton.Node);
        Player.Listen();
        var open = Enumerable.Range(0, 16).Where(i => SudokuController.Givens[i / 4][i % 4] == 0).ToArray();
        var labels = Player
            .See<SudokuController>()
            ._cells.SelectMany(row => row._row)
            .Select(cell => cell._text)
            .ToArray();

        // Stopping halfway between two steps keeps the check off the moment a digit is written.
        // After 2.5 steps the second open cell must show and the fourth must not.
        Player.Wait(SudokuController.SkipStep * 2.5f);
        Assert.True(labels[open[1]].Node.IsActive);
        Assert.False(labels[open[3]].Node.IsActive);
        Assert.False(frame.CanClose);
        Assert.False(frame.IsSolved);

        Player.Wait(SudokuController.SkipStep * open.Length + 0.6f);
        Assert.True(frame.IsSolved);
        Assert.Equal(
            open.Select(i =>
                SudokuController.Solution[i / 4][i % 4].ToString(System.Globalization.CultureInfo.InvariantCulture)
            ),
            open.Select(i => labels[i].Text)
        );
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void The_thermometer_wakes_when_the_nurse_has_spoken_and_its_column_is_down_before_the_shake_that_wins()
    {
        WaitForTheOpening();
        new Walk().Search(Player);
        var thermometer = Player["thermometer"].Get<ItemDefClick>();
        // With listening off the talk stays open, so the thermometer can be checked while the
        // nurse speaks. The next wait listens, and the talk is over when it ends.
        Player.Until(() => Player.IsSpeechOpen, "the nurse to speak", listening: false);
        Assert.False(thermometer.IsInteractionEnabled());
        Player.Until(() => thermometer.IsInteractionEnabled(), "the nurse to hand it over");
        Assert.False(Player.IsSpeechOpen);

        Player.Tap("thermometer");
        Player.Listen();
        var glass = Player["thermometer-glass"].Get<ItemDefShake>();
        var column = Player["column"];
        var shakes = 0;
        var levelAtWin = 0f;
        glass.OnShake += _ =>
        {
            shakes++;
            // Interaction is already off when the winning shake is reported, so the level is taken
            // at that very shake and not after the hold has ended.
            if (!glass.IsInteractionEnabled())
                levelAtWin = column.LocalScale.X;
        };
        Player.Hold(Key.Space, until: () => !glass.IsInteractionEnabled());

        // Each shake counts one frame of 1/60 s against 0.07346 s: five lower it, and the sixth wins.
        Assert.Equal(6, shakes);
        Assert.Equal(ThermometerControl.LowestLevel, levelAtWin, 3);
    }

    [Fact]
    public void On_a_second_visit_the_new_puzzle_answers_the_taps_and_not_the_one_of_the_first()
    {
        WaitForTheOpening();
        Player.Tap("magazine");
        Player.Listen();
        var first = Player.See<SudokuController>();
        Player.LeaveLocation();

        session.Start(LocName.Hospital);
        WaitForTheOpening();
        Player.Tap("magazine");
        Player.Listen();
        var second = Player.See<SudokuController>();
        Assert.NotSame(first, second);
        // The walkthrough taps cells by name, so the bookmark can show only if those names lead to
        // the second visit's puzzle.
        Walk.Solve(Player);
        Player.Until(() => Player["bookmark"].IsActive, "the bookmark to show");
    }

    [Fact]
    public void The_thermometers_skip_drops_its_column_at_once_and_is_charged_once()
    {
        WaitForTheOpening();
        new Walk().Search(Player);
        var thermometer = Player["thermometer"].Get<ItemDefClick>();
        Player.Until(() => thermometer.IsInteractionEnabled(), "the nurse to hand it over");
        Player.Tap("thermometer");
        Player.Listen();
        var column = Player["column"];
        var frame = column.FindAbove<MiniGame>()!;
        var coins = session.Coins;

        Player.BuySkip(frame.UI._skipButton.Node);
        // No wait comes between the skip and this check, so the column must drop at once.
        Assert.Equal(ThermometerControl.LowestLevel, column.LocalScale.X, 3);
        Assert.False(Player["thermometer-glass"].Get<ItemDefShake>().IsInteractionEnabled());
        Player.Until(() => Player.IsSpeechOpen, "the nurse to read it", listening: false);
        // Checked only after the nurse has begun to speak, so that a second charge made on the way
        // to the win would show as well.
        Assert.Equal(coins - 100, session.Coins);
    }
}
