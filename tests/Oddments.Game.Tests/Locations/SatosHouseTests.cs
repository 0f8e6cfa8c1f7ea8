/*
 * Plays Sato's house from the lane to the storehouse puzzle and checks the game's state after the
 * player's gestures. The steps build on one another: the ladder must stand before the crowbar can
 * open a window, the left window leads into the study, and the study holds the pile of papers and
 * the box with the board. The helpers repeat that path, so a test can begin at the stage it is
 * about. The board tests read the porter, the bales and the grid directly, and the last test runs
 * the whole search to see when Sato appears.
 */
using Oddments.Locations.SatosHouse;
using Walk = Oddments.Workbench.Walkthroughs.SatosHouse;

namespace Oddments.Game.Tests.Locations;

public sealed class SatosHouseTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.SatosHouse);

    public SatosHouseTests() => session.Start(LocName.SatosHouse);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Looked up anew at each use, so it needs the location to be started already.
    /// </summary>
    private CrowbarDraggable Bar => Player.See<CrowbarDraggable>();

    /// <summary>
    /// Remarks are compared with the location's own texts, so a change of wording does not break
    /// the tests.
    /// </summary>
    private TextData_SatosHouse Texts => Player.See<LocSatosHouse>().LocText<TextData_SatosHouse>();

    /// <summary>
    /// The location can count as started while a speech is still open, so that is heard out too
    /// before a gesture is made.
    /// </summary>
    private void WaitForTheOpening()
    {
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
        Player.Listen();
    }

    private void StandTheLadder()
    {
        Player.Find("bamboo-ladder");
        Walk.Ladder(Player);
    }

    /// <summary>
    /// The order is fixed: without the ladder the bar only draws a remark at the window, and the
    /// study is entered through the left window once it is open.
    /// </summary>
    private void IntoTheStudy()
    {
        WaitForTheOpening();
        StandTheLadder();
        Walk.Pry(Player, "left-target");
        Walk.GoIn(Player);
    }

    private SokobanGameControl OpenTheBoard()
    {
        IntoTheStudy();
        Player.Tap("storehouse-box");
        // The tap only begins the opening. The floor becoming active is the sign that the board
        // can be swiped.
        Player.Until(() => Player["floor"].IsActiveInHierarchy, "the board to open");
        Player.Listen();
        return Player.See<SokobanGameControl>();
    }

    [Fact]
    public void Until_the_ladder_stands_the_bar_only_draws_a_remark_and_cannot_be_taken_until_it_closes()
    {
        WaitForTheOpening();
        Player.Tap("straw-mat");
        Player.Wait(0.6f);
        Player.Drag("iron-bar", to: "left-target");
        // Listening is turned off, since the wait would otherwise be free to close the remark that
        // the next checks need open. While it is open the bar is out of reach.
        Player.Until(() => Player.IsSpeechOpen, "her remark", listening: false, patience: 5);
        Assert.False(Player.CanReach("iron-bar"));
        Assert.False(Bar._leftWindowIsOpened);

        Player.Listen();
        // Closing the remark is not enough by itself: the bar first travels back to its place, and
        // can be taken again only after that time.
        Player.Wait(CrowbarDraggable.MoveBackSeconds);
        Assert.True(Player.CanReach("iron-bar"));
        Assert.True(Bar.CanDrag);
    }

    [Fact]
    public void The_neighbours_window_opens_once_then_only_draws_a_remark_and_sato_s_opens_once()
    {
        WaitForTheOpening();
        StandTheLadder();
        var shutter = Player["right-shutter"];
        var shut = shutter.Position;

        // Let go three units straight up, away from both windows, the bar opens neither.
        Player.Drag(Player["iron-bar"], Player["iron-bar"].Position + new Vector3(0, 3, 0));
        Player.Wait(CrowbarDraggable.MoveBackSeconds + 0.2f);
        Assert.False(Bar._leftWindowIsOpened || Bar._rightWindowIsOpened);

        Walk.Neighbour(Player);
        Assert.True(Bar._appleThrowed);
        // The neighbour's shutter has moved and the apple is thrown, yet this flag stays false. To
        // tell whether that window has been dealt with, read the apple's flag and not this one.
        Assert.False(Bar._rightWindowIsOpened);
        var open = shutter.Position;
        Assert.NotEqual(shut.X, open.X);

        Walk.Pry(Player, "right-target");
        Assert.True(Player.IsSpeechOpen);
        Player.Listen();
        // The second try must leave the shutter exactly where the first one put it, with only a
        // remark to show for it.
        Assert.Equal(open, shutter.Position);
        Assert.False(Bar._rightWindowIsOpened);

        var opened = 0;
        Bar.OnLeftWindowOpened += () => opened++;
        Walk.Pry(Player, "left-target");
        // The second pry on an open window must not raise the event again, or whatever listens to
        // it would run twice.
        Walk.Pry(Player, "left-target");
        Assert.Equal(1, opened);
        Player.Find("radish");
    }

    [Fact]
    public void The_ladder_stands_dropped_on_either_window_and_the_bar_answers_a_tap_and_a_miss_and_opens_from_a_shutter_s_corner()
    {
        WaitForTheOpening();
        Player.Find("bamboo-ladder");
        Player.Tap("straw-mat");
        Player.Wait(0.6f);
        // The ladder is dropped on the shutter itself, not on the target that the bar uses, and
        // still stands.
        Player.Use("bamboo-ladder", on: "left-shutter");
        Assert.True(Player["ladder-up"].IsActive);

        var refusal = Player["iron-bar"].Get<Refusal>();
        Player.Tap("iron-bar");
        Assert.Equal(1, refusal.Count);
        Assert.Equal(Texts.DragTheBar, refusal.LastRemark);
        // The bar needs this long to travel back before it can be dragged again; the wait is
        // repeated after each try below.
        Player.Wait(CrowbarDraggable.MoveBackSeconds + 0.2f);

        Player.Drag(Player["iron-bar"], Player["iron-bar"].Position + new Vector3(-3, 1.5f, 0));
        Player.Wait(CrowbarDraggable.MoveBackSeconds + 0.2f);
        // The tap and the miss share one counter but give different remarks: 1 after the tap, 2
        // after the miss.
        Assert.Equal(2, refusal.Count);
        Assert.Equal(Texts.BarMissesTheWindows, refusal.LastRemark);
        Assert.False(Bar._leftWindowIsOpened || Bar._rightWindowIsOpened);

        // Let go at the shutter's lower outer corner, well off its middle.
        var shutter = Player["left-shutter"].Get<SpriteRenderer>().Bounds;
        // The point lies 0.1 inside the shutter's left and lower edges, so the whole shutter has
        // to accept the bar and not just the area around its centre.
        Player.Drag(Player["iron-bar"], new Vector3(shutter.Min.X + 0.1f, shutter.Min.Y + 0.1f, 0));
        Player.Wait(CrowbarDraggable.MoveBackSeconds + 0.2f);
        Assert.True(Bar._leftWindowIsOpened);
        // Still 2, since a drop that opens the window is not a refusal.
        Assert.Equal(2, refusal.Count);
    }

    [Fact]
    public void Only_a_right_swipe_turns_the_pile_and_the_fair_copy_can_be_taken_only_on_top_each_time_with_her_remark()
    {
        IntoTheStudy();
        var copy = Player["fair-copy"].Get<ItemDefClick>();
        // Copied to an array, because the pile reorders its own collection as it turns.
        var order = Player.See<PaperSwipeControl>()._papers.ToArray();
        var deckRefusal = Player["paper-deck"].Get<Refusal>();
        foreach (var way in new[] { SwipeDirection.left, SwipeDirection.up, SwipeDirection.down })
        {
            var refused = deckRefusal.Count;
            Player.Swipe("paper-deck", way);
            Player.Wait(1);
            Assert.Equal(order, Player.See<PaperSwipeControl>()._papers);
            Assert.False(Player.IsSpeechOpen);
            // The count is read anew before each swipe, so each of the three wrong directions must
            // add exactly one refusal, besides leaving the order alone.
            Assert.Equal(refused + 1, deckRefusal.Count);
        }
        Assert.False(copy.IsInteractionEnabled());

        // Under another sheet, a tap on the copy points to the pile.
        Assert.Equal(Player["paper-deck"], copy.Node.Get<Refusal>().comesFirst());

        bool[] onTop = [.. Enumerable.Range(0, 5).Select(_ => Turn())];
        // The copy starts just under the top sheet, so one turn brings it up. It is on top again
        // after the fifth, which makes a round of four turns, and it can be missed and caught
        // later.
        Assert.Equal([true, false, false, false, true], onTop);
        Player.Find("fair-copy");

        // Turns the pile once and tells whether she spoke. Her remark, the copy being free to take
        // and the copy lying on top must agree, the top sheet being the last in the collection.
        // The speech is read before it is heard out, since listening closes it.
        bool Turn()
        {
            var deck = Player["paper-deck"].Get<ItemDefSwipe>();
            Player.Swipe("paper-deck", SwipeDirection.right);
            Player.Until(() => deck.IsInteractionEnabled(), "the sheet to go under", listening: false, patience: 5);
            var spoke = Player.IsSpeechOpen;
            Assert.Equal(spoke, copy.IsInteractionEnabled());
            var top = Player.See<PaperSwipeControl>()._papers[^1];
            Assert.True(spoke == (top == copy.Node), $"{top.Path} on top, {copy.Node.Path} spoke {spoke}");
            Player.Listen();
            Player.Wait(PaperSwipeControl.ShiftSeconds);
            return spoke;
        }
    }

    [Fact]
    public void A_drag_held_on_the_floor_walks_the_porter_on_until_it_is_let_go()
    {
        var board = OpenTheBoard();
        Player.Swipe("floor", SwipeDirection.right);
        // Cells are row and then column: he starts at (4, 5), and a step to the right raises the
        // second number.
        Assert.Equal((4, 6), board.playerPosition);

        // Below him, two free cells and a wall: held down, he walks both and stops at the wall.
        var from = Player.Reach("floor");
        Player.Press(from);
        Player.MoveTo(from + new Vector2(0, -120), 0.1f);
        // The first step comes with the drag itself, before any repeat time has passed.
        Assert.Equal((5, 6), board.playerPosition);
        // Long enough for several more steps, though only one cell is left: from (5, 6) he reaches
        // (6, 6) and the wall holds him there.
        Player.Wait(StorehouseFloor.FirstRepeatSeconds + 3 * StorehouseFloor.RepeatSeconds);
        Assert.Equal((6, 6), board.playerPosition);
        Player.Release();
        Player.Wait(1);
        Assert.Equal((6, 6), board.playerPosition);
    }

    [Fact]
    public void A_refused_move_changes_nothing_and_undo_takes_back_only_the_last_move()
    {
        var board = OpenTheBoard();
        // A copy is needed, because the moves change the grid in place and a mere reference would
        // equal itself whatever happened.
        var start = (TileType[,])board.grid.Clone();
        // From the start: a wall above and to the left, and a bale below with another behind it.
        foreach (var way in new[] { SwipeDirection.up, SwipeDirection.left, SwipeDirection.down })
        {
            Assert.False(board.TryMovePlayer(way));
            Assert.Equal(start, board.grid);
            // A refused move must leave nothing to undo, or the undo button would take back a step
            // that was never made.
            Assert.False(board.canUndo);
        }

        // Onto the goal beside her and back: the goal's cell reads empty, yet a bale pushed there still counts.
        Assert.True(board.TryMovePlayer(SwipeDirection.right));
        Assert.True(board.TryMovePlayer(SwipeDirection.left));
        Assert.Equal(TileType.Empty, board.grid[4, 6]);
        Assert.True(board.IsGoalPosition((4, 6)));

        // Takes back the step to the left, so he stands at (4, 6) again. Only one move is kept, so
        // the second call finds nothing and leaves him there instead of returning him to (4, 5).
        board.UndoLastMove();
        Assert.Equal((4, 6), board.playerPosition);
        board.UndoLastMove();
        Assert.Equal((4, 6), board.playerPosition);
        // On the board the column becomes x and the row a negative y, so cell (4, 6) lies at (6,
        // -4). The depth is set to zero because only the place matters.
        Assert.Equal(new Vector3(6, -4, 0), Player["porter"].LocalPosition with { Z = 0 });
    }

    [Fact]
    public void Undo_after_a_push_brings_back_the_bale_and_the_porter_and_restart_drops_it()
    {
        var board = OpenTheBoard();
        // This brings him round the bale: (4, 6), (5, 6), then (6, 6), to the right of the one at
        // (6, 5). The swipe to the left then pushes it to (6, 4) and he takes its cell.
        foreach (var way in new[] { SwipeDirection.right, SwipeDirection.down, SwipeDirection.down })
            Player.Swipe("floor", way);
        Player.Swipe("floor", SwipeDirection.left);
        Assert.Equal((6, 4), board.boxPositions[2]);
        Assert.Equal((6, 5), board.playerPosition);

        Player.Tap("undo");
        Assert.Equal((6, 5), board.boxPositions[2]);
        Assert.Equal((6, 6), board.playerPosition);
        // The bale's figure has to come back along with its cell: (6, 5) is drawn at (5, -6).
        Assert.Equal(new Vector3(5, -6, 0), Player["bale-2"].LocalPosition with { Z = 0 });
        Assert.False(board.canUndo);

        // The push is made again so that the restart has both a changed grid and a stored move to
        // drop.
        Player.Swipe("floor", SwipeDirection.left);
        Player.Tap(Player.See<SokobanGameControl>()._minigame.UI._restartButton.Node);
        Player.Wait(0.2f);
        Assert.Equal(SokobanGameControl.Level, board.grid);
        Assert.False(board.canUndo);
    }

    [Fact]
    public void The_solution_swiped_by_hand_wins_and_withdraws_the_skip()
    {
        var board = OpenTheBoard();
        session.WinAndFindTheSkipGone(board._minigame.UI._skipButton.Node, () => Walk.Push(Player));
        Assert.True(board._minigame.IsSolved);
        Player.Find("rice-measure");
    }

    [Fact]
    public void The_skip_starts_afresh_and_wins_on_its_last_move_even_if_undo_is_called_while_it_plays()
    {
        var board = OpenTheBoard();
        // A move made beforehand takes the porter off his starting cell. The solution is a fixed
        // run of moves, so the skip has to reset the board before playing it.
        Player.Swipe("floor", SwipeDirection.right);
        var coins = session.Coins;
        Player.BuySkip(board._minigame.UI._skipButton.Node);
        Player.Until(() => board.IsSkipping, "the skip to start", patience: 10);
        Assert.False(Player.CanReach("undo"));

        Player.Wait(SokobanGameControl.SkipStepSeconds * 30);
        // Called directly, because the button is out of reach during the skip. If it took back a
        // step here, the remaining moves would start from the wrong cell and the puzzle would not
        // be solved.
        board.UndoLastMove();
        Player.Until(() => board._minigame.IsSolved, "the skip to win", patience: 30);
        Assert.Equal(3, board.boxPositions.Count(cell => board.grid[cell.X, cell.Y] == TileType.BoxOnGoal));
        Assert.True(session.Coins < coins);
        Player.Find("rice-measure");
    }

    [Fact]
    public void Everything_found_outside_has_her_say_so_and_sato_comes_only_once_she_is_in_the_study()
    {
        WaitForTheOpening();
        Player.Find("hozuki");
        Player.Find("teru-teru-bozu");
        Player.Find("clappers");
        StandTheLadder();
        Player.Once("the neighbour's window", () => Walk.Pry(Player, "right-target"));
        // The radish comes down only after the neighbour's window has been pried at. It is left
        // lying until the end, to be the last thing found.
        Player.Until(() => Player["radish"].IsActiveInHierarchy, "the radish to fall");
        Walk.Pry(Player, "left-target");
        Walk.GoIn(Player);
        Player.Find("tsuba");
        Player.Find("fair-copy", () => Walk.Leaf(Player));
        Player.Find("field-guide", () => Player.Tap("mirror"));
        Player.MiniGame("storehouse-box", solve: () => Walk.Push(Player), collect: () => Player.Find("rice-measure"));
        Player.Tap("study-exit");
        Player.Until(() => Player["house-entry"].IsActiveInHierarchy, "the lane");

        var completions = 0;
        Player.See<LastItem_SatosHouse>().OnClueCompletedEvent += _ => completions++;
        // This last find is made in the lane, outside the study, which is the case where Sato must
        // hold back: she gives her warning, and he is still absent five seconds after it.
        Player.Find("radish");
        Player.Until(() => Player.IsSpeechOpen, "her warning", listening: false, patience: 10);
        Player.Listen();
        Player.Wait(5);
        Assert.False(Player["sato"].IsActiveInHierarchy);

        Walk.GoIn(Player);
        Player.Until(() => Player["sato"].IsActiveInHierarchy, "Sato to come", listening: false, patience: 5);
        // His coming does not yet complete the clue; that happens when her line has been heard
        // out.
        Assert.Equal(0, completions);
        Player.Until(() => Player.IsSpeechOpen, "her line", listening: false, patience: 5);
        Player.Listen();
        Assert.Equal(1, completions);
    }
}
