/*
 * Plays the two puzzles of the professor's house, the panel of eight switches and the board of
 * jumping pegs, and checks their rules, wins, restart and skip. Each test first waits for the
 * opening to end, either directly or through OpenThePegs, because the puzzles are tapped only
 * after that. The peg tests compare the whole board as a short text made by Board, so a peg
 * wrongly moved or removed anywhere shows up. Each test has a session of its own, started in the
 * constructor and closed in Dispose.
 */
using Oddments.Locations.ProfessorHouse;
using Walk = Oddments.Workbench.Walkthroughs.ProfessorHouse;

namespace Oddments.Game.Tests.Locations;

public sealed class ProfessorHouseTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.ProfessorHouse);

    public ProfessorHouseTests() => session.Start(LocName.ProfessorHouse);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private ClueCodeItems Switch(int i) => Player[$"switch-{i}"].Get<ClueCodeItems>();

    /// <summary>
    /// The first number is the row and the second the column, both from 0, in the same order as the
    /// text from Board.
    /// </summary>
    private DraughtsPiece Peg(int i, int j) => Player[$"peg-{i}-{j}"].Get<DraughtsPiece>();

    private DraughtsControl OpenThePegs()
    {
        WaitForTheOpening();
        Player.Tap("peg-board");
        Player.Listen();
        return Player.See<DraughtsControl>();
    }

    /// <summary>
    /// Writes one character for each peg, with a slash between rows. The mark is asked for first,
    /// so a marked hole reads as o whether or not its node is active; "..o....." is a row whose
    /// third hole is marked as a landing place.
    /// </summary>
    private static string Board(DraughtsControl board) =>
        string.Join(
            "/",
            board._board.Select(row =>
                string.Concat(
                    row._row.Select(peg =>
                        peg.IsMarked() ? 'o'
                        : peg.Node.IsActive ? 'x'
                        : '.'
                    )
                )
            )
        );

    [Fact]
    public void The_switches_open_for_the_set_of_the_picture_in_any_order_and_then_stay_as_they_are()
    {
        WaitForTheOpening();
        Player.Tap("switch-panel");
        Player.Listen();
        var frame = Player.See<ClueCodeControl>()._minigame;

        // A switch pressed twice is up again; a wrong one down keeps the code shut.
        Player.Tap("switch-0");
        Player.Tap("switch-0");
        Assert.False(Switch(0)._isPressed);
        // Switch 2 is the wrong one here. Lifting it and pressing 3 later leaves 3, 4, 6 and 7
        // down, which opens the panel.
        foreach (var i in new[] { 7, 2, 4, 6 })
            Player.Tap($"switch-{i}");
        Assert.False(frame.IsSolved);

        session.WinAndFindTheSkipGone(
            frame.UI._skipButton.Node,
            () =>
            {
                Player.Tap("switch-2");
                Player.Tap("switch-3");
            }
        );
        Assert.True(frame.IsSolved);
        // The numbers are gathered in rising order whatever the order of the presses, so Code has
        // to be listed in rising order to match.
        var down = Enumerable.Range(0, 8).Where(i => Switch(i)._isPressed);
        Assert.Equal(ProfessorHouseTemplate.Code, down);
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(Switch(i).Enabled));
    }

    [Fact]
    public void Only_the_top_row_moves_at_first_and_a_jump_takes_off_just_the_peg_it_jumps()
    {
        var board = OpenThePegs();
        Assert.Equal("xxxxxxxx/xxxxxxxx/........", Board(board));

        // With the board full, a peg of the middle row has no empty hole to land in, so the tap
        // selects nothing.
        Player.Tap("peg-1-4");
        Assert.Equal("xxxxxxxx/xxxxxxxx/........", Board(board));
        Player.Tap("peg-0-2");
        Assert.Equal("xxxxxxxx/xxxxxxxx/..o.....", Board(board));
        // Another peg takes the selection and the marker with it; the selected one pressed again does nothing.
        Player.Tap("peg-0-3");
        Player.Tap("peg-0-3");
        Assert.Equal("xxxxxxxx/xxxxxxxx/...o....", Board(board));
        Assert.True(Peg(0, 3).IsSelected);

        // A tap on the marked hole makes the jump: 0-3 lands in 2-3, and 1-3, which it passed
        // over, is taken off.
        Player.Tap("peg-2-3");
        Assert.Equal("xxx.xxxx/xxx.xxxx/...x....", Board(board));
        Assert.False(Peg(2, 3).IsSelected);
        Assert.False(Peg(2, 3).IsMarked());
        // Now the middle row may jump along into the gap, from either side.
        Player.Tap("peg-1-1");
        Assert.Equal("xxx.xxxx/xxxoxxxx/...x....", Board(board));
        Player.Tap("peg-1-5");
        Assert.Equal("xxx.xxxx/xxxoxxxx/...x....", Board(board));
        // Both 1-1 and 1-5 can land in 1-3, so the text is the same for either; only the selection
        // shows which peg would jump.
        Assert.False(Peg(1, 1).IsSelected);
        Assert.True(Peg(1, 5).IsSelected);
    }

    [Fact]
    public void A_jump_into_a_dead_end_turns_the_card_at_once_and_a_restart_turns_it_back_on_a_full_board()
    {
        var board = OpenThePegs();
        var card = board._infoPanel;
        // Leaves just 0-0, 0-5 and 1-0 standing. The jump of 0-0 over 1-0 into 2-0 then leaves two
        // pegs too far apart for another.
        foreach (var peg in board._board.SelectMany(row => row._row))
            peg.Node.SetActive(peg is { _indexI: 0, _indexJ: 0 or 5 } or { _indexI: 1, _indexJ: 0 });

        Player.Tap("peg-0-0");
        Player.Tap("peg-2-0");
        Assert.Equal(".....x../......../x.......", Board(board));
        Assert.True(card.ShowsNoMoreMoves);
        // ShowsNoMoreMoves is set at once, but the two faces of the card are compared only after a
        // second, to give it time to turn.
        Player.Wait(1);
        Assert.True(Player["card-stuck"].IsActive);
        Assert.False(Player["card-rules"].IsActive);

        Player.Tap(board._minigame.UI._restartButton.Node);
        Player.Wait(1);
        Assert.Equal("xxxxxxxx/xxxxxxxx/........", Board(board));
        Assert.True(Player["card-rules"].IsActive);
        Assert.False(Player["card-stuck"].IsActive);
    }

    [Fact]
    public void The_skip_starts_again_from_a_full_board_and_plays_the_stored_jumps_to_the_last_peg()
    {
        var board = OpenThePegs();
        // One jump is made by hand first, so that the skip has a changed board to set back to
        // full.
        Player.Tap("peg-0-1");
        Player.Tap("peg-2-1");
        var coins = session.Coins;

        Player.BuySkip(board._minigame.UI._skipButton.Node);
        Player.Wait(0.2f);
        Assert.Equal("xxxxxxxx/xxxxxxxx/...o....", Board(board));
        // The pegs are switched off while the skip plays, so that a tap cannot disturb the stored
        // jumps.
        Assert.All(board._board.SelectMany(row => row._row), peg => Assert.False(peg.Enabled));
        // Each jump takes off one peg, so sixteen pegs need fifteen jumps to come down to one, and
        // the wait must outlast them all.
        Player.Wait(16);
        Assert.Equal("......../......../.....x..", Board(board));
        Assert.True(board._minigame.IsWon);
        Assert.True(coins > session.Coins);
    }

    [Fact]
    public void Playing_the_stored_jumps_by_hand_wins_the_pegs_and_withdraws_the_skip()
    {
        var board = OpenThePegs();
        session.WinAndFindTheSkipGone(board._minigame.UI._skipButton.Node, () => Walk.JumpThePegs(Player));
        Assert.Equal("......../......../.....x..", Board(board));
        Assert.True(board._minigame.IsSolved);
    }
}
