/*
 * Plays the Wilson's apartment location through simulated input: the ball board, the television
 * with its counter and channels, and the picture frame that covers the safe. Each test has its own
 * session, and must wait for the opening to end before it touches the scene, except the one that
 * examines the board's table without playing. On the board a marble is dropped on a peg and rolled
 * along grooves, each usable once, until a single stroke has covered them all. OpenTheBoard and
 * Roll carry those steps for the board tests.
 */
using Oddments.Locations.WilsonsApartment;
using Walk = Oddments.Workbench.Walkthroughs.WilsonsApartment;

namespace Oddments.Game.Tests.Locations;

public sealed class WilsonsApartmentTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.WilsonsApartment);

    public WilsonsApartmentTests() => session.Start(LocName.WilsonsApartment);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Waits for the game's own flag rather than a fixed time, with a patience of 120 because the
    /// opening is long compared with other waits.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private BallBoardControl OpenTheBoard()
    {
        WaitForTheOpening();
        Player.Tap("ball-board");
        Player.Listen();
        return Player.See<BallBoardControl>();
    }

    /// <summary>
    /// Taps a peg and waits a little longer than one roll takes. It expects exactly one more point,
    /// so a peg that cannot be reached from the current one fails here and not later in the test.
    /// </summary>
    private void Roll(BallBoardControl board, int peg)
    {
        var before = board.PointCounter;
        Player.Tap($"point-{peg}");
        Player.Wait(board._ballMoveDuratioon + 0.2f);
        Assert.Equal(before + 1, board.PointCounter);
    }

    [Fact]
    public void The_board_has_eleven_lines_and_only_its_two_odd_pegs_can_begin_a_stroke_through_all()
    {
        var board = BallBoardControl.NewBoard();
        var lines = 0;
        for (var i = 0; i < 7; i++)
        for (var j = 0; j < 7; j++)
        {
            Assert.Equal(board[i, j], board[j, i]);
            lines += board[i, j] == BallBoardControl.Free ? 1 : 0;
        }
        // The table is symmetric, so each line is counted at [i, j] and again at [j, i]: 22 free
        // cells are eleven lines.
        Assert.Equal(22, lines);

        // Every start is tried by a search for a stroke through all eleven lines.
        static bool Stroke(int[,] b, int at, int left)
        {
            if (left == 0)
                return true;
            for (var next = 0; next < 7; next++)
            {
                if (b[at, next] != BallBoardControl.Free)
                    continue;
                // The line is marked in both directions, since it may not be rolled back either.
                // It is freed again before the result is returned, so the other branches find the
                // board as it was.
                b[at, next] = b[next, at] = BallBoardControl.Travelled;
                var done = Stroke(b, next, left - 1);
                b[at, next] = b[next, at] = BallBoardControl.Free;
                if (done)
                    return true;
            }
            return false;
        }
        var starts = Enumerable.Range(0, 7).Where(start => Stroke(BallBoardControl.NewBoard(), start, 11));
        // A stroke through all lines uses up two at every peg it passes, so a peg with an odd
        // number must be an end of it. With two such pegs, 3 and 5, the stroke can begin at no
        // other.
        Assert.Equal([3, 5], starts);
    }

    [Fact]
    public void A_tap_before_the_drop_across_a_rolled_groove_or_off_the_lines_does_nothing_and_a_restart_frees_all()
    {
        var board = OpenTheBoard();
        Player.Tap("point-1");
        Player.Wait(0.6f);
        Assert.Equal(0, board.PointCounter);
        Assert.False(board._ball.IsActive);

        Player.Drag("marble", to: "point-3");
        Player.Wait(0.3f);
        Assert.True(board.isBallPlaced);
        Assert.Equal(3, board.CurrentPoint!.Index);
        // Dropping the marble puts its starting peg into the line as the first point but counts no
        // roll. The line therefore holds one point more than the counter says.
        Assert.Single(board._line.Points);

        Roll(board, 1);
        Assert.Equal(2, board._line.Points.Count);

        // Back along the groove just rolled, and to a peg with no groove from here: neither moves the ball.
        foreach (var peg in new[] { 3, 5, 1 })
        {
            // The last peg tried, 1, is the one the ball already stands on, and tapping it must
            // not count as a roll either.
            Player.Tap($"point-{peg}");
            Player.Wait(0.6f);
            Assert.Equal(1, board.PointCounter);
        }

        board.Restart();
        Assert.Equal(0, board.PointCounter);
        Assert.False(board.isBallPlaced);
        Assert.Empty(board._line.Points);
        Assert.True(board._ballDraggable.Node.IsActive);
        // Compared with a fresh table, which shows that the groove travelled before the restart is
        // free again.
        Assert.Equal(BallBoardControl.NewBoard(), board._board);
    }

    [Fact]
    public void A_stroke_from_a_peg_with_two_grooves_gets_stuck_and_the_right_one_wins_with_the_pegs_off()
    {
        var board = OpenTheBoard();
        Player.Drag("marble", to: "point-0");
        Player.Wait(0.3f);
        // The rolls go 0 to 1, 1 to 2 and 2 to 0. Leaving and returning uses both grooves of peg
        // 0, so the ball is stuck there after three of the eleven lines.
        foreach (var peg in new[] { 1, 2, 0 })
            Roll(board, peg);
        for (var peg = 0; peg < 7; peg++)
            Assert.False(board.CanGoToThePoint(board.CurrentPoint!, board._points[peg]));

        board.Restart();
        session.WinAndFindTheSkipGone(board._miniGame.UI._skipButton.Node, () => Walk.RollTheStroke(Player));
        Assert.True(board.CheckForWin());
        // Eleven rolls and the starting peg make twelve points.
        Assert.Equal(12, board._line.Points.Count);
        Assert.All(board._points, point => Assert.False(point.Point.IsInteractionEnabled()));
    }

    [Fact]
    public void During_a_roll_the_frame_takes_no_press_and_the_paid_skip_draws_the_whole_stroke()
    {
        var board = OpenTheBoard();
        Player.Drag("marble", to: "point-5");
        Player.Wait(0.3f);
        Player.Tap("point-6");
        // 0.05 s falls inside the roll, when the frame must refuse presses. The longer wait after
        // it passes the end of the roll, when the frame takes them again.
        Player.Wait(0.05f);
        Assert.False(board._miniGame.UI.IsInteractionEnabled);
        Player.Wait(board._ballMoveDuratioon);
        Assert.True(board._miniGame.UI.IsInteractionEnabled);

        Player.BuySkip(board._miniGame.UI._skipButton.Node);
        Player.Until(() => board._miniGame.IsWon, "the skip to win", patience: 10);
        Assert.True(board.CheckForWin());
        // The skip is bought with one roll from peg 5 already made. The drawn line must equal the
        // winning stroke from its first peg to its last, so nothing of the earlier roll may remain
        // in it.
        var stroke = BallBoardControl.WinStroke.Select(i => board._points[i].Point.Node.LocalPosition.XY());
        Assert.Equal(stroke, board._line.Points);
    }

    [Fact]
    public void The_counter_shows_the_seven_for_one_step_in_sixteen_and_the_channels_wrap_both_ways()
    {
        WaitForTheOpening();
        Player.Tap("tv");
        Player.Wait(0.5f);
        var tv = Player.See<TV_Control>();
        var shown = new HashSet<int>();
        // One look per counter step, for twice the number of values, takes the counter round two
        // times. The set keeps each value seen with the seven showing, and must end with a single
        // one.
        for (var look = 0; look < 2 * TV_Control.Values; look++)
        {
            if (tv.FF_TV_Number.Node.IsActive)
                shown.Add(tv.Counter);
            Player.Wait(tv._waitTime);
        }
        Assert.Equal([TV_Control.Shown], shown);

        // The set starts on channel 0, so one step down wraps to the last channel and one step up
        // from there comes back to 0.
        Player.Tap("channel-down");
        Player.Wait(0.4f);
        Assert.Equal(tv._channels.Length - 1, tv._channelIndex);
        Assert.True(tv._channels[^1].IsActive);
        Assert.False(tv._channels[0].IsActive);
        Player.Tap("channel-up");
        Player.Wait(0.4f);
        Assert.Equal(0, tv._channelIndex);
    }

    [Fact]
    public void A_tap_where_the_seven_shows_is_answered_while_it_is_away_and_it_stays_long_enough_to_be_reached()
    {
        WaitForTheOpening();
        Player.Tap("tv");
        Player.Wait(0.5f);
        var tv = Player.See<TV_Control>();
        var away = Player["seven-spot"].Get<Refusal>();
        // The seven has to be away when the spot is tapped, or the tap would find it instead of
        // being refused.
        Player.Until(() => !tv.FF_TV_Number.Node.IsActive, "the seven to be away");
        Player.Tap(Player["seven-spot"]);
        Assert.Equal(1, away.Count);
        Assert.Contains("counter reads 7", away.LastRemark?.In(Locale.English));

        // Seen as it comes, it is still there to be tapped a reach later.
        Player.Until(() => tv.FF_TV_Number.Node.IsActive, "the counter to read 7", patience: 40);
        Player.Wait(1.8f);
        Assert.True(tv.FF_TV_Number.Node.IsActive);
        Player.Find("lucky-seven");
        // Still one refusal: with the seven showing, the tap went to it and not to the spot
        // behind.
        Assert.Equal(1, away.Count);
    }

    [Fact]
    public void Switching_the_set_on_changes_no_sound_until_the_channel_changes()
    {
        WaitForTheOpening();
        Player.Tap("tv");
        Player.Wait(0.5f);
        var tv = Player.See<TV_Control>();
        Player.Tap("knob");
        Assert.True(tv._turnedOn);
        // The pattern is also false when there is no clip source at all, so a sound that has not
        // been played yet passes as silent.
        Assert.False(tv._tvNoise.clipSource is { IsPlaying: true });

        // Channel 2 is the one without a picture: there the hiss plays, and the programme's sound stops.
        Player.Tap("channel-up");
        Player.Wait(0.4f);
        // _tvNoise plays on the channel after the first and stops on the one without a signal,
        // where _noSignalSound takes over.
        Assert.True(tv._tvNoise.clipSource is { IsPlaying: true });
        Player.Tap("channel-up");
        Player.Wait(0.4f);
        Assert.Same(tv._noSignalChannel, tv._channels[tv._channelIndex]);
        Assert.True(tv._noSignalSound.clipSource is { IsPlaying: true });
        Assert.False(tv._tvNoise.clipSource is { IsPlaying: true });
    }

    [Theory]
    [InlineData(SwipeDirection.left, 62)]
    [InlineData(SwipeDirection.right, -62)]
    public void The_frame_swings_the_way_it_is_swiped_and_frees_the_safe(SwipeDirection way, float degrees)
    {
        WaitForTheOpening();
        var frame = Player["frame"].Get<FramePlugSwipe>();
        // A swipe up comes first and must leave the frame hanging straight. After that a left
        // swipe turns it by 62 degrees and a right one by -62.
        Player.Swipe("frame", SwipeDirection.up);
        Player.Wait(0.6f);
        Assert.Equal(0, frame.Node.LocalRotation, 0.01f);
        Player.Swipe("frame", way);
        Player.Wait(FramePlugSwipe.SwingSeconds + 0.2f);
        // Folds the difference into the range from -180 to 180, so that equal angles written
        // differently agree. A rotation of 298 against -62 gives 298 + 62 + 180 = 540, which
        // repeats to 180 and ends at 0.
        Assert.Equal(0, Maths.Repeat(frame.Node.LocalRotation - degrees + 180, 360) - 180, 0.5f);
        Player.Tap("safe");
        Player.Listen();
        Assert.True(Player["dial"].IsActiveInHierarchy);
    }
}
