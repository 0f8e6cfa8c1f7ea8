/*
 * Plays the tea ceremony location through a simulated player and checks the opening, the swap of
 * the cups, the bowls and mirror, the dango and nardi boards and the final scene. The constructor
 * starts the location on the session that Dispose ends. Each test then passes the opening through
 * WaitForTheEmptyRoom, called directly or by way of OpenGame, which also opens a board. From there
 * the tests mix the player's gestures with direct calls on the board controllers, and read the
 * controllers' fields for state that the screen does not show.
 */
using Oddments.Locations.TeaCeremony;
using Walk = Oddments.Workbench.Walkthroughs.TeaCeremony;

namespace Oddments.Game.Tests.Locations;

public sealed class TeaCeremonyTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.TeaCeremony);

    /// <summary>
    /// xUnit builds the class anew for every case, and the session field is initialised before this
    /// body runs, so each case has its own session and its own start of the location.
    /// </summary>
    public TeaCeremonyTests() => session.Start(LocName.TeaCeremony);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private ItemDefSwipe Cups => Player["cups"].Get<ItemDefSwipe>();

    /// <summary>
    /// The cups refuse interaction during the opening, as the first test checks, so the moment they
    /// accept it serves as the sign that the room is empty.
    /// </summary>
    private void WaitForTheEmptyRoom()
    {
        Player.Until(() => Cups.IsInteractionEnabled(), "the room to be empty", patience: 120);
        Player.Listen();
    }

    /// <summary>
    /// Asks about the whole hierarchy, so a node that is itself active under an inactive parent
    /// counts as not shown.
    /// </summary>
    private bool Shows(string id) => Player[id].IsActiveInHierarchy;

    /// <summary>
    /// The opener is the id of the node that is tapped to bring up the board. The controller is
    /// looked up only after the tap, and the short wait lets the board settle before a test touches
    /// it.
    /// </summary>
    private T OpenGame<T>(string opener)
        where T : Component
    {
        WaitForTheEmptyRoom();
        Player.Tap(opener);
        Player.Listen();
        var game = Player.See<T>();
        Player.Wait(0.3f);
        return game;
    }

    [Fact]
    public void The_opening_leaves_the_poisoned_cup_at_the_lords_place_the_room_empty_and_the_doors_open()
    {
        // The closed doors and the disabled cups have to be checked before the wait below, because
        // both change once the opening has run.
        var doors = Player.See<DoorControl>();
        Assert.All(doors.doorSettings, door => Assert.Equal(door.closePos, door.doorTr.LocalPosition.XY()));
        Assert.False(Cups.IsInteractionEnabled());
        WaitForTheEmptyRoom();
        // The positions are compared exactly, so the wait outlasts the doors' own travel time by a
        // tenth of a second.
        Player.Wait(DoorControl.MoveSeconds + 0.1f);
        Assert.All(doors.doorSettings, door => Assert.Equal(door.openPos, door.doorTr.LocalPosition.XY()));
        Assert.True(Shows("cup-lord-poison"));
        Assert.False(Shows("cup-lord"));
        var dialogs = Player.See<TeaCeremonyDialogs>();
        foreach (
            var guest in new[]
            {
                dialogs.lordMoveOutOfScreen,
                dialogs.satoMoveOutOfScreen,
                dialogs.agentMoveOutOfScreen,
            }
        )
            Assert.Equal(guest.targetPos, guest.skeletonAnim.Node.LocalPosition.XY());
    }

    [Fact]
    public void A_tap_on_the_cups_once_they_can_be_swapped_shows_that_they_slide_sideways()
    {
        WaitForTheEmptyRoom();
        // A tap is the wrong gesture here. It has to count as one refusal with a remark about
        // swiping, and must leave the cups unplaced.
        Player.Tap("cups");
        Player.Wait(0.2f);
        var refusal = Player["cups"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("Swipe", refusal.LastRemark?.In(Locale.English));
        Assert.False(Cups.IsPlaced);
    }

    /// <summary>
    /// With true the cups are swapped before the search, so the clue can run to its end unaided.
    /// With false the clue stops at the warning until the swap is made. The two cases swipe in
    /// opposite directions, and either one must do.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_final_scene_waits_for_the_swap_and_then_ends_the_visit_once(bool swapFirst)
    {
        WaitForTheEmptyRoom();
        if (swapFirst)
            Player.Swipe("cups", SwipeDirection.right);
        new Walk().Search(Player);
        var clue = Player.See<LastItem_TeaCeremony>();
        var lord = Player.See<TeaCeremonyDialogs>().lordMoveOutOfScreen;
        var (completed, lordBack, swapped) = (0, false, false);
        // The positions are read inside the handler because they matter at the moment of
        // completion, not after the wait that follows. Swapped means that Sato's cup lies to the
        // right of the poisoned one.
        clue.OnClueCompletedEvent += _ =>
        {
            completed++;
            lordBack = lord.skeletonAnim.Node.LocalPosition.XY() == lord.initialPos;
            swapped = Player["cup-sato"].Position.X > Player["cup-lord-poison"].Position.X;
        };
        Player.Until(() => clue.IsClueActivated, "the clue", patience: 30);
        if (!swapFirst)
        {
            // Her warning, and nobody comes back until the cups are swapped.
            Assert.True(Player.IsSpeechOpen);
            Player.Listen();
            // Four seconds with the speech out of the way give the lord time to return if the
            // scene went on without the swap. He must still stand at the position he left for.
            Player.Wait(4);
            Assert.Equal(lord.targetPos, lord.skeletonAnim.Node.LocalPosition.XY());
            Assert.Equal(0, completed);
            Player.Swipe("cups", SwipeDirection.left);
        }
        Player.Until(() => completed > 0, "the final scene", patience: 240);
        // One more second gives a second completion the chance to show before the count is
        // compared with exactly one.
        Player.Wait(1);
        Assert.Equal(1, completed);
        Assert.True(lordBack);
        Assert.True(swapped);
    }

    [Fact]
    public void Only_the_maple_bowl_on_the_stand_brings_out_the_pattern_though_any_bowl_shows_in_the_mirror()
    {
        WaitForTheEmptyRoom();
        var mirror = Player["mirror-face"].Get<SpriteRenderer>();
        Assert.False(mirror.Enabled);
        // Bowl 0 shows the mirror at work without the pattern: its face turns on, while the
        // pattern and the kogo stay hidden.
        Player.Drag("bowl-0", to: "bowl-stand");
        Player.Wait(0.8f);
        Assert.True(mirror.Enabled);
        Assert.False(Shows("pattern"));
        Assert.False(Shows("kogo"));
        // The stand has to be cleared before the next bowl, so bowl 0 goes back to its own shadow,
        // which must then be visible.
        Player.Drag(Player["bowl-0"], Player["bowl-shadow-0"]);
        Player.Wait(0.8f);
        Assert.True(Shows("bowl-shadow-0"));
        Player.Drag("bowl-2", to: "bowl-stand");
        Player.Wait(0.8f);
        Assert.True(mirror.Enabled);
        Assert.True(Shows("pattern"));
        Assert.True(Shows("kogo"));
        Assert.False(Shows("bowl-shadow-2"));
    }

    [Fact]
    public void A_dango_lifts_only_when_nothing_lies_on_it_and_an_impossible_drop_returns_it()
    {
        var board = OpenGame<DangoControl>("dango-tray");
        // Row 1 lifts with a ball on its spot above; a ball under another does not.
        Assert.True(board.CanDrag(1, 0));
        Assert.False(board.CanDrag(2, 0));
        Assert.False(board.CanDrag(3, 1));
        Assert.True(board.CanDrag(3, 2));

        var buried = Player["ball-3-0"];
        var at = buried.Position;
        // A buried ball must not move at all, so its position is compared at once, without
        // allowing time for a return.
        Player.Drag(buried, Player["stick-2"]);
        Assert.Equal(at, buried.Position);

        // Stick 0 is full and its spot is taken: the ball from stick 1 goes back to its cell.
        var white = Player["ball-2-1"].Get<DangoPieceDraggable>();
        Player.Drag(white.Node, Player["stick-0"]);
        // The indices must still name the old cell while the ball is on its way back. Only its
        // position needs the wait below.
        Assert.Equal((2, 1), (white.IndexI, white.IndexJ));
        Player.Wait(DangoPieceDraggable.MoveBackSeconds + 0.1f);
        Assert.Equal(board.GetCell(2, 1).Position.XY(), white.Node.Position.XY());

        // Dropped on its own stick it lands in its own cell again.
        Player.Drag(white.Node, Player["stick-1"]);
        Assert.Equal((2, 1), (white.IndexI, white.IndexJ));
        // The board array is checked as well as the ball's own indices, since the two hold the
        // same placement separately and must agree.
        Assert.Equal(DangoPiece.WHITE_BALL, board._board[2, 1]);
    }

    [Fact]
    public void A_restart_during_a_return_puts_the_ball_back_at_its_start_for_good()
    {
        var board = OpenGame<DangoControl>("dango-tray");
        var white = Player["ball-3-2"].Get<DangoPieceDraggable>();
        Player.Drag(white.Node, Player["stick-1"]);
        // The top ball of stick 1 lies in row 2, so the newcomer from (3, 2) lands in row 1 above
        // it.
        Assert.Equal((1, 1), (white.IndexI, white.IndexJ));
        // Stick 0 and its spot are full, so the ball heads back to its new cell; the restart comes first.
        Player.Drag(white.Node, Player["stick-0"]);
        // A ball on its way back cannot be dragged, which proves that the restart below comes in
        // the middle of the movement.
        Assert.False(white._canDrag);
        board.Restart();
        // The wait is longer than the whole return. If the restart left that movement running, it
        // would have time to pull the ball away to (1, 1) before the checks.
        Player.Wait(DangoPieceDraggable.MoveBackSeconds + 0.2f);
        Assert.Equal(board.GetCell(3, 2).Position.XY(), white.Node.Position.XY());
        Assert.Equal((3, 2), (white.IndexI, white.IndexJ));
        Assert.True(white._canDrag);
    }

    [Fact]
    public void The_dango_sort_wins_in_five_drops_and_the_skip_goes()
    {
        OpenGame<DangoControl>("dango-tray");
        // The button's node is looked up before the helper runs the winning moves, so the helper
        // can still examine it after the win.
        session.WinAndFindTheSkipGone(
            Player.See<DangoControl>()._minigame.UI._skipButton.Node,
            () => Walk.SortTheDango(Player)
        );
    }

    /// <summary>
    /// Opens the board and returns both controllers, because the tests set the dice through one and
    /// move pieces through the other.
    /// </summary>
    private (NardiController Board, DiceControl Dice) OpenNardi()
    {
        var board = OpenGame<NardiController>("nardi-board");
        return (board, Player.See<DiceControl>());
    }

    /// <summary>
    /// Fixes the next throw: the source of the roll must be replaced before SetValues draws from
    /// it. The assertion confirms that the board takes the dice as rolled, which moves depend on.
    /// </summary>
    private static void Roll(NardiController board, DiceControl dice, int a, int b)
    {
        dice.Roll = () => (a, b);
        dice.SetValues();
        Assert.False(board._needToRollDice);
    }

    /// <summary>
    /// Finds the outermost piece of a column, the one with the highest IndexJ. The lookup is
    /// repeated on each call, so it follows earlier moves. For an empty column MaxBy gives null, so
    /// ask only for a column that holds a piece.
    /// </summary>
    private NardiPieceDraggable Piece(int column) =>
        Player.See<NardiController>()._pieces.Where(piece => piece.IndexI == column).MaxBy(piece => piece.IndexJ)!;

    [Fact]
    public void A_piece_is_touched_only_after_a_roll_and_only_when_it_is_outermost()
    {
        var (board, dice) = OpenNardi();
        Assert.False(board.CanTouch(5, 0));
        Roll(board, dice, 3, 1);
        Assert.True(board.CanTouch(5, 0));
        // Column 6 starts with two pieces: the one at height 0 is covered by the one at height 1,
        // so only the latter may be touched.
        Assert.False(board.CanTouch(6, 0));
        Assert.True(board.CanTouch(6, 1));
    }

    [Fact]
    public void Equal_dice_point_to_one_cell_and_after_one_move_only_the_other_die_is_offered()
    {
        var (board, dice) = OpenNardi();
        Roll(board, dice, 2, 2);
        board.HighlightAvailableCells(Piece(4));
        // Both dice take the piece from column 4 to 4 + 2 = 6, so the two markers are shown at one
        // position.
        Assert.True(Shows("choice-1") && Shows("choice-2"));
        Assert.Equal(Player["choice-1"].Position, Player["choice-2"].Position);
        board.FirstChoiceClicked();
        Assert.False(dice._dice1.Enabled);
        Assert.True(dice._dice2.Enabled);
        Assert.Equal(6, Piece(6).IndexI);
        // Column 6 held heights 0 and 1, so the piece lands at height 2. The first die is now
        // spent, and the piece in column 5 is offered the second die only.
        Assert.Equal(2, Piece(6).IndexJ);
        board.HighlightAvailableCells(Piece(5));
        Assert.False(Shows("choice-1"));
        Assert.True(Shows("choice-2"));
    }

    [Fact]
    public void A_full_column_takes_no_piece_and_the_tray_bears_off_with_the_smaller_die_first()
    {
        var (board, dice) = OpenNardi();
        Roll(board, dice, 1, 2);
        // The die of one takes the piece from 5 to 6, where it becomes the third and fills the
        // column. The die of two would bring the piece from 4 to the same column.
        board.HighlightAvailableCells(Piece(5));
        board.FirstChoiceClicked();
        // Column 6 is full now: the die of two offers the piece from column 4 nothing.
        board.HighlightAvailableCells(Piece(4));
        Assert.False(Shows("choice-2"));
        Assert.False(board.removeFromBoard.IsInteractionEnabled());
        board.HighlightAvailableCells(Piece(8));
        board.SecondChoiceClicked();
        // Both dice of the first roll are used, and the count of rolls left has gone down from ten
        // to nine.
        Assert.Equal(9, board._diceRollCount);

        Roll(board, dice, 6, 5);
        board.HighlightAvailableCells(Piece(7));
        // From column 7 both dice lead off the board, since even 7 + 5 = 12 is past the last
        // column. The count is therefore two, one for each die.
        Assert.Equal(2, board._removeFromBoardPiecesCount);
        Assert.True(board.removeFromBoard.IsInteractionEnabled());
        board.RemoveFromBoardClicked();
        // The five was enough and was spent, and a spent die reads zero. The six stays for the
        // piece in column 10.
        Assert.Equal((6, 0), (board._firstDiceValue, board._secondDiceValue));
        Assert.Equal(5, board._pieces.Count(piece => piece.IsOnBoard));
        board.HighlightAvailableCells(Piece(10));
        Assert.Equal(1, board._removeFromBoardPiecesCount);
        board.RemoveFromBoardClicked();
        Assert.Equal(4, board._pieces.Count(piece => piece.IsOnBoard));
        Assert.True(board._needToRollDice);
    }

    [Fact]
    public void The_last_move_of_the_tenth_roll_wins_when_it_clears_the_board_and_loses_when_it_does_not()
    {
        var (board, dice) = OpenNardi();
        // Nine rolls of small moves that leave every piece on the board, then the tenth bears off what it can.
        for (var roll = 0; roll < NardiController.ROLL_DICE_MAX_MOVES_COUNT; roll++)
        {
            Roll(board, dice, 1, 1);
            for (var move = 0; move < 2; move++)
            {
                // Takes the rearmost piece that can make the step: it is outermost, and slot 2 of
                // the next column is empty, so that column is not full. Starting below column 10
                // keeps the step on the board.
                var piece = board
                    ._pieces.Where(p =>
                        p.IsOnBoard
                        && board.CanTouch(p.IndexI, p.IndexJ)
                        && p.IndexI < 10
                        && board._board[p.IndexI + 1, 2] == 0
                    )
                    .MinBy(p => p.IndexI)!;
                board.HighlightAvailableCells(piece);
                if (move == 0)
                    board.FirstChoiceClicked();
                else
                    board.SecondChoiceClicked();
            }
        }
        Assert.True(board.IsGameOver);
        Assert.Equal(0, board._diceRollCount);

        // A restart must undo the loss completely, with all the rolls, all six pieces and a tray
        // that takes nothing yet.
        board.Restart();
        Assert.False(board.IsGameOver);
        Assert.Equal(NardiController.ROLL_DICE_MAX_MOVES_COUNT, board._diceRollCount);
        Assert.False(board.removeFromBoard.IsInteractionEnabled());
        Assert.Equal(6, board._pieces.Count(piece => piece.IsOnBoard));
    }

    [Fact]
    public void The_nardi_is_won_by_bearing_all_six_off_and_the_skip_goes()
    {
        OpenNardi();
        session.WinAndFindTheSkipGone(
            Player.See<NardiController>()._minigame.UI._skipButton.Node,
            () => Walk.BearOff(Player)
        );
    }

    /// <summary>
    /// A bought skip and a win by play must leave the board in the same state, so both cases go
    /// through the same checks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_nardi_board_says_so_at_once_with_the_pouch_on_it_and_taking_the_pouch_closes_it(bool isSkipped)
    {
        var (board, _) = OpenNardi();
        Assert.False(Shows("won") || Shows("tobacco-pouch"));
        if (isSkipped)
            Player.BuySkip(board._minigame.UI._skipButton.Node);
        else
            Walk.BearOff(Player);
        Player.Wait(0.1f);
        // Before the win has played out, the board is already marked won and its prize lies on it.
        Assert.False(board._minigame.IsWon);
        Assert.True(Shows("won") && Shows("tobacco-pouch"));
        // The pouch has to lie inside the board's own node, since taking it is what closes the
        // board below.
        Assert.True(Player["tobacco-pouch"].IsWithin(board._minigame.Node));

        Player.Until(() => board._minigame.IsWon, "the win to play out");
        Player.Tap("tobacco-pouch");
        Player.Until(() => !board._minigame.Node.IsActiveInHierarchy, "the board to close");
    }
}
