/*
 * Plays the sake house through a player's gestures (taps, swipes, drags) and then reads the game's
 * own fields to check what they did. The constructor starts a session at this location, and the
 * tests first wait for the opening to end, either directly or through the two helpers that open
 * the board of sliding bricks or the sushi. The board tests track bricks and balls by cell, the
 * sushi tests track the counters of the chopsticks, and the rest follow the samurai, the guard,
 * the lantern, the poster and the closing clue. Waits between gesture and check matter, since the
 * game moves things over time.
 */
using Oddments.Locations.SakeHouse;
using Walk = Oddments.Workbench.Walkthroughs.SakeHouse;

namespace Oddments.Game.Tests.Locations;

public sealed class SakeHouseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test gets its own session, and
    /// nothing one test moves or wins is seen by the next.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.SakeHouse);

    public SakeHouseTests() => session.Start(LocName.SakeHouse);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Gestures come only after this, since the session starts with an opening still running. It
    /// polls the game's own started flag instead of waiting a fixed time, and fails with the given
    /// words once the patience runs out.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>
    /// The speech that follows the tap is heard out before the control is looked up, so the first
    /// swipe of a test meets the board and not a dialogue.
    /// </summary>
    private BallMoonAndSunControl OpenTheBoard()
    {
        WaitForTheOpening();
        Player.Tap("game-box");
        Player.Listen();
        return Player.See<BallMoonAndSunControl>();
    }

    /// <summary>
    /// The sushi stand is reached from the back room, hence the step back between the opening and
    /// the tap.
    /// </summary>
    private SushiStick OpenTheSushi()
    {
        WaitForTheOpening();
        Walk.GoBack(Player);
        Player.Tap("sushi-stand");
        Player.Listen();
        return Player.See<SushiStick>();
    }

    /// <summary>
    /// The pause of 0.9 lets a slide or a roll come to rest. Without it the next check could read a
    /// brick on its way, and the next swipe could come too early.
    /// </summary>
    private void Swipe(string cell, SwipeDirection way)
    {
        Player.Swipe(cell, way);
        Player.Wait(0.9f);
    }

    /// <summary>
    /// A brick is located by its first block, as row and then column: a swipe down takes the top
    /// brick from (0, 0) to (1, 0), and one to the right raises the second number.
    /// </summary>
    private static (int, int) Cell(BlockView brick) => (brick.Blocks[0].I, brick.Blocks[0].J);

    /// <summary>
    /// A ball has its own cell on the board, which can differ from its brick's: once the sun has
    /// rolled right within the top brick, the brick is still at (1, 0) and the sun at (1, 1).
    /// </summary>
    private static (int, int) Cell(Ball ball) => (ball.I, ball.J);

    [Fact]
    public void Each_winning_swipe_rolls_or_slides_as_the_grooves_allow_and_only_the_last_roll_wins()
    {
        var board = OpenTheBoard();
        // At the start the sun lies in brick 0 and the moon in brick 1. Brick 4 is the one that
        // must stand ready to receive the sun.
        var (a, b, e) = (board.blockViews[0], board.blockViews[1], board.blockViews[4]);
        var (sun, moon) = (board.balls[0], board.balls[1]);

        // The sun's cell has no neighbour below: its brick slides down, held by the chute under its right cell.
        Swipe("cell-a0", SwipeDirection.down);
        Assert.Equal((1, 0), Cell(a));
        Assert.Equal((1, 0), Cell(sun));
        // The moon's brick has no ball's way left, and slides until the top brick stops it.
        Swipe("cell-b0", SwipeDirection.left);
        // It began at (1, 3). The top brick now covers (1, 0) and (1, 1), so column 2 is as far as
        // it gets.
        Assert.Equal((1, 2), Cell(b));
        Swipe("cell-e0", SwipeDirection.up);
        // The moon's brick at (1, 2) is what stops this one at row 2, so these two swipes cannot
        // change places.
        Assert.Equal((2, 2), Cell(e));
        // The sun rolls right within its brick, then through the bent chute into the sun's cell.
        Swipe("cell-a0", SwipeDirection.right);
        Assert.Equal((1, 1), Cell(sun));
        Swipe("cell-a1", SwipeDirection.down);
        // One roll changes both row and column, from (1, 1) to (2, 2), because the chute is bent.
        // The ball also changes parent, so that it will travel with its new brick from here on.
        Assert.Equal((2, 2), Cell(sun));
        Assert.Same(e.Node, sun.Node.Parent);
        // The sun is home but the moon is not, and the game is won only with both in place.
        Assert.False(board.miniGame.IsSolved);

        // The winning moves are handed over as an action, so the helper can look at the skip
        // button around them. The moon crosses the top brick, from (1, 2) to (1, 1), on to (1, 0),
        // and down into its own cell at (2, 0). The check before the last swipe shows that nothing
        // earlier wins.
        session.WinAndFindTheSkipGone(
            board.miniGame.UI._skipButton.Node,
            () =>
            {
                Swipe("cell-b0", SwipeDirection.left);
                Swipe("cell-a1", SwipeDirection.left);
                Assert.False(board.miniGame.IsSolved);
                Swipe("cell-a0", SwipeDirection.down);
            }
        );
        Assert.Equal((2, 0), Cell(moon));
        Player.Wait(1.5f);
        Player.Find("bronze-mirror");
    }

    [Fact]
    public void A_swipe_that_no_ball_can_follow_slides_the_brick_its_shortest_run_and_restart_puts_all_back()
    {
        var board = OpenTheBoard();
        var (a, b) = (board.blockViews[0], board.blockViews[1]);
        // World positions are taken before the first swipe, so that the restart can be measured
        // against them as well as against the cells.
        var start = (a.Node.Position, board.balls[0].Node.Position);

        // The cell without a ball slides its brick, ball and all, to the edge.
        Swipe("cell-a1", SwipeDirection.right);
        // The brick is two cells wide, so with its first block in column 2 its other one fills
        // column 3, the last of the row.
        Assert.Equal((0, 2), Cell(a));
        Assert.Equal((0, 2), Cell(board.balls[0]));
        // Against the edge it goes nowhere.
        Swipe("cell-a1", SwipeDirection.right);
        Assert.Equal((0, 2), Cell(a));
        // The moon's brick, under the top one now, cannot go up; the moon's own groove down is open but leads nowhere.
        Swipe("cell-b0", SwipeDirection.up);
        Assert.Equal((1, 3), Cell(b));
        Swipe("cell-b0", SwipeDirection.down);
        Assert.Equal((5, 3), Cell(b));
        // The grid of numbers has to follow the slide: the cell left behind goes to 0 and the one
        // reached holds 1. A stale entry would block later bricks with an empty cell.
        Assert.Equal(0, board.board[1, 3]);
        Assert.Equal(1, board.board[5, 3]);

        // Restart has to bring back several records that must agree: the cells of the bricks, the
        // positions on screen, the parent of the ball and the lookup from cell to block. The
        // checks below take them in turn, with a small tolerance for the float positions.
        Player.Tap(board.miniGame.UI._restartButton.Node);
        Assert.Equal((0, 0), Cell(a));
        Assert.Equal((1, 3), Cell(b));
        Assert.True(Vector3.Distance(start.Item1, a.Node.Position) < 1e-4f);
        Assert.True(Vector3.Distance(start.Item2, board.balls[0].Node.Position) < 1e-4f);
        Assert.Same(b.Node, board.balls[1].Node.Parent);
        Assert.Same(b.Blocks[0], board.boardByBlocks[1, 3]);
        Assert.Null(board.boardByBlocks[5, 3]);
    }

    [Fact]
    public void A_block_answers_a_tap_and_a_swipe_that_moves_nothing_and_a_slow_drag_moves_it_as_a_swipe_does()
    {
        var board = OpenTheBoard();
        var (a, b) = (board.blockViews[0], board.blockViews[1]);
        // A refusal counts the gestures its node turned down and keeps the last remark it gave,
        // which tells a gesture that moved something from one that did not.
        var (edge, moon) = (Player["cell-a1"].Get<Refusal>(), Player["cell-b0"].Get<Refusal>());

        Swipe("cell-a1", SwipeDirection.right);
        // The first swipe moved the brick, so it adds nothing; only the second, against the edge,
        // counts.
        Assert.Equal(0, edge.Count);
        Swipe("cell-a1", SwipeDirection.right);
        Assert.Equal((0, 2), Cell(a));
        Assert.Equal(1, edge.Count);
        Assert.Equal(edge.remarks[RefusalKind.NotYet], edge.LastRemark);

        Player.Tap("cell-b0");
        // The tap is counted as refused and the brick keeps its cell at (1, 3). Its remark differs
        // from the one at the edge: a tap is the wrong gesture, a blocked swipe is the right one
        // at the wrong moment.
        Assert.Equal((1, 1, 3), (moon.Count, b.Blocks[0].I, b.Blocks[0].J));
        Assert.Equal(moon.remarks[RefusalKind.SwipeIt], moon.LastRemark);

        // Dragged down slowly, a cell's length in a second and a half, the moon's brick slides down to the edge.
        var at = Aim.OnScreen(Player["cell-b0"].Position.XY());
        Player.Press(at);
        Player.MoveTo(at - new Vector2(0, 110), 1.5f);
        Player.Release();
        Player.Wait(0.9f);
        Assert.Equal((5, 3), Cell(b));
        // The count still holds only the earlier tap, so the slow drag was accepted as a swipe and
        // not refused first.
        Assert.Equal(1, moon.Count);
    }

    [Fact]
    public void The_board_s_skip_plays_its_solution_from_any_muddle_and_wins_once()
    {
        var board = OpenTheBoard();
        // These two swipes take the moon's brick away from its starting cell, so the solution
        // cannot simply be played from where things stand.
        Swipe("cell-b0", SwipeDirection.left);
        Swipe("cell-b0", SwipeDirection.down);
        var wins = 0;
        // Subscribed before the skip is bought, so that a second raising of the event would show
        // up as 2.
        board.miniGame.OnMiniGameComplete += () => wins++;
        Player.BuySkip(board.miniGame.UI._skipButton.Node);
        Player.Until(() => board.miniGame.IsWon, "the solution to play", patience: 10);
        Assert.Equal(1, wins);
        Assert.True(board.miniGame.IsSkipped);
        // Each ball lies in its own sign's cell, in its brick.
        var (sun, moon) = (board.balls[0].Node, board.balls[1].Node);
        Assert.Same(board.blockViews[4].Node, sun.Parent);
        Assert.Same(board.blockViews[3].Node, moon.Parent);
        // World points are built with the column as x and the row as negative y: (2, -2) is the
        // sun's cell in row 2, column 2, and (0, -2) the moon's in row 2, column 0.
        var root = board.blockViews[0].Blocks[0].boardRoot;
        Assert.True(Vector2.Distance(sun.Position.XY(), root.ToWorld(new Vector2(2, -2))) < 0.01f);
        Assert.True(Vector2.Distance(moon.Position.XY(), root.ToWorld(new Vector2(0, -2))) < 0.01f);
        Player.Find("bronze-mirror");
    }

    [Fact]
    public void Chopsticks_let_go_off_the_fish_fly_back_a_salmon_counts_for_nothing_and_the_last_tuna_frees_the_shell()
    {
        var sticks = OpenTheSushi();
        // The resting place is noted before the first grip, because the chopsticks must return to
        // exactly this local position.
        var home = sticks.Node.LocalPosition;
        var shell = sticks.findableItem;

        // Let go over the bare board: back to their rest at their own size.
        Player.Stroke(sticks.Node.Position, sticks.Node.Position + new Vector3(-2, 0, 0));
        Player.Wait(0.5f);
        Assert.Equal(home, sticks.Node.LocalPosition);
        Assert.Equal(Vector3.One, sticks.Node.LocalScale);
        Assert.Equal(0, sticks._suchiEatenCounter);

        Take("salmon-0");
        // Two counters run side by side: pieces eaten of either kind, and tuna removed. A salmon
        // raises the first only, giving (1, 0).
        Assert.Equal((1, 0), (sticks._suchiEatenCounter, sticks._rightFishesRemoved));
        Assert.False(Player["salmon-0"].IsActiveInHierarchy);
        Take("tuna-0");
        Take("tuna-1");
        // Two of the three tuna are gone, which is not enough: the shell stays locked and the skip
        // is still on offer.
        Assert.False(shell.IsInteractionEnabled());
        Assert.True(sticks.miniGame.UI.OffersSkip);

        // The last tuna frees the shell as it is let go, before the chopsticks have carried it away.
        Take("tuna-2", settle: false);
        Assert.True(shell.IsInteractionEnabled());
        Assert.True(Player["tuna-2"].IsActiveInHierarchy);
        Assert.False(sticks.miniGame.UI.OffersSkip);
        Player.Wait(1.4f);
        // Coming back does not offer the skip again.
        Assert.False(sticks.miniGame.UI.OffersSkip);
        Player.Find("painted-shell");

        // The hand holds the chopsticks at one point, but the piece is picked at their overlap
        // point, so the grip moves by the distance from that point to the piece. With the grip at
        // (500, 300), the overlap point at (450, 250) and the piece at (600, 250), the hand ends
        // at (650, 300). The distance is measured after the press, so a shift caused by the grip
        // itself is included.
        void Take(string piece, bool settle = true)
        {
            var grip = Aim.OnScreen(sticks.Node.Position.XY());
            Player.Press(grip);
            var way = Aim.OnScreen(Player[piece].Position.XY()) - Aim.OnScreen(sticks.overlapPointTr.Position.XY());
            Player.MoveTo(grip + way);
            Player.Release();
            if (settle)
                Player.Wait(1.4f);
        }
    }

    [Fact]
    public void The_sushi_skip_takes_only_the_tuna_still_on_the_board_and_frees_the_shell_once()
    {
        var sticks = OpenTheSushi();
        // One tuna is taken by hand first, with the same aim by the overlap point, so that the
        // skip meets a board already begun.
        var grip = Aim.OnScreen(sticks.Node.Position.XY());
        Player.Press(grip);
        Player.MoveTo(
            grip + Aim.OnScreen(Player["tuna-1"].Position.XY()) - Aim.OnScreen(sticks.overlapPointTr.Position.XY())
        );
        Player.Release();
        Player.Wait(1.4f);
        Assert.False(Player["tuna-1"].IsActiveInHierarchy);

        var wins = 0;
        sticks.miniGame.OnMiniGameComplete += () => wins++;
        Player.BuySkip(sticks.miniGame.UI._skipButton.Node);
        Player.Until(() => sticks.findableItem.IsInteractionEnabled(), "the skip to take the tuna", patience: 10);
        Assert.All(sticks.rightFishes, fish => Assert.False(fish.IsActiveInHierarchy));
        Assert.True(Player["salmon-0"].IsActiveInHierarchy);
        // The skip counts nothing itself.
        Assert.Equal((1, 1), (sticks._suchiEatenCounter, sticks._rightFishesRemoved));
        // The pause gives a second win time to arrive before the count is checked.
        Player.Wait(1);
        Assert.Equal(1, wins);
        Assert.False(sticks.miniGame.UI.OffersSkip);
        Player.Find("painted-shell");
    }

    [Fact]
    public void The_steam_with_the_window_open_leaves_him_calm_until_it_is_shut_and_opened_again()
    {
        WaitForTheOpening();
        Walk.GoBack(Player);
        var samurai = Player.See<SamuraiControl>();
        var sato = samurai.idleSitting.AnimationData.skeletonAnimation;
        Player.Swipe("window", SwipeDirection.right);
        Player.Wait(0.5f);
        Assert.True(samurai._isWindowOpened);

        // Two things are needed for the fanning: the steam must be found and the window shut. Here
        // the first comes with the window open, so he stays calm until the swipe below shuts it.
        Player.Find("steam");
        Assert.Equal("calm", sato.Current?.Name);
        Assert.False(samurai._fanAnimPlayed);

        Player.Swipe("window-open", SwipeDirection.left);
        Player.Wait(0.3f);
        Assert.Equal("fanning", sato.Current?.Name);
        Assert.False(Player["uchiwa"].IsActiveInHierarchy);
        // The window is locked while he fans, so the second opening has to wait until it can be
        // swiped again. Only that opening makes him lay the fan down, where it can be found.
        Player.Until(() => samurai.window.IsInteractionEnabled(), "the fanning to free the window");
        Player.Swipe("window", SwipeDirection.right);
        Player.Until(() => Player["uchiwa"].IsActiveInHierarchy, "the fan to be put down", patience: 5);
        Assert.True(samurai._fanPlacedOnTable);
        Player.Find("uchiwa");
    }

    [Fact]
    public void The_guard_turns_from_mid_round_to_the_oil_slips_and_walks_again_once_his_truncheon_is_taken()
    {
        WaitForTheOpening();
        var round = Player.See<GuardAngryControl>();
        var guard = round.guardAnim.Node;
        // The walk sequence exists only once he has reached the far end. The further second then
        // puts him in the middle of his round, the case to be interrupted.
        Player.Until(() => round.walkSequence is not null, "the guard to reach the far end", patience: 20);
        Player.Wait(1);
        Player.Find("oil-jar");
        Player.Use("oil-jar", on: "oil-spot");
        // He faces the pot at once and walks there; the round is over.
        var towards = round.oilPotPos.X < guard.LocalPosition.X ? 1 : -1;
        Player.Wait(0.1f);
        Assert.Equal(towards, (int)guard.LocalScale.X);
        Assert.False(round.walkSequence!.IsActive);
        Player.Until(() => Player["jitte"].IsActiveInHierarchy, "him to slip", patience: 10);
        Assert.Equal("angry_item", round.guardAnim.Current?.Name);
        Player.Find("jitte");
        Assert.Equal("walking", round.guardAnim.Current?.Name);
        var at = guard.LocalPosition;
        Player.Wait(0.5f);
        // The animation's name alone would not prove that he walks, so his position is compared as
        // well.
        Assert.NotEqual(at, guard.LocalPosition);
    }

    [Fact]
    public void The_lantern_s_light_thins_the_storeroom_s_shadow_as_it_comes_nearer_and_hung_on_the_hook_lifts_it()
    {
        WaitForTheOpening();
        var shadow = Player["shadow"].Get<SpriteRenderer>();
        Player.Wait(0.1f);
        Assert.Equal(1, shadow.Color.A, 0.01f);
        Player.Drag("carry-lantern", to: "lantern-hook");
        Player.Wait(0.5f);
        // Checked as at most zero, not equal to it, because the alpha may be taken below zero when
        // the lantern is at the hook.
        Assert.True(shadow.Color.A <= 0);
        Player.Find("kendama");
    }

    [Fact]
    public void The_poster_speaks_the_first_time_only_and_the_agent_waits_for_her_in_the_back_room_with_the_exit_shut()
    {
        WaitForTheOpening();
        Player.Tap("wanted-poster");
        Player.Wait(0.5f);
        Assert.True(Player.IsSpeechOpen);
        Player.Listen();
        Player.Strike(Key.Escape);
        Player.Tap("wanted-poster");
        Player.Wait(0.5f);
        Assert.False(Player.IsSpeechOpen);
        Player.Strike(Key.Escape);

        new Walk().Search(Player);
        var clue = Player.See<LastItem_SakeHouse>();
        Player.Until(() => clue.IsClueActivated, "the clue", patience: 30);
        // Outside the back room she says so first, and the agent waits.
        Player.Until(() => Player.IsSpeechOpen, "her line", listening: false, patience: 10);
        Assert.False(clue.agentSkeleton.Node.IsActiveInHierarchy);
        Player.Listen();
        // Hearing her out is not enough to bring the agent; the pause shows that he still waits
        // for her to go to the back room.
        Player.Wait(2);
        Assert.False(clue.agentSkeleton.Node.IsActiveInHierarchy);
        Walk.GoBack(Player);
        Assert.False(clue.exitClicker.IsInteractionEnabled());
        Player.Until(() => clue.agentSkeleton.Node.IsActiveInHierarchy, "the agent", patience: 5);
        // The talk has not ended when he appears, so a listener added here still catches the
        // completion.
        var completions = 0;
        clue.OnClueCompletedEvent += _ => completions++;
        Player.Wait(3.4f);
        Player.Listen();
        Player.Until(() => completions == 1, "the talk to end", patience: 30);
    }
}
