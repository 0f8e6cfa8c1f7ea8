/*
 * Plays the Electronic_Shop location through a simulated player and checks its sliding blocks,
 * paddle game, copier, paper boat, camera and pencil case. The constructor only starts the
 * location, so a test must first wait out the opening, directly or through OpenTheLamp or
 * OpenTheConsole. Those two also open their game and hand back its control, whose state the tests
 * read and whose handlers they sometimes call directly. Many checks depend on timing, such as a
 * countdown or the boat's passage, so the waits are part of what is tested.
 */
using Oddments.Locations.Electronic_Shop;
using Walk = Oddments.Workbench.Walkthroughs.Electronic_Shop;

namespace Oddments.Game.Tests.Locations;

public sealed class Electronic_ShopTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Electronic_Shop);

    public Electronic_ShopTests() => session.Start(LocName.Electronic_Shop);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The opening runs long, hence the large patience. Nothing in the shop is touched before the
    /// location reports itself started.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private ElectronicBrainGame OpenTheLamp()
    {
        WaitForTheOpening();
        Player.Tap("bulb-box");
        Player.Listen();
        return Player.See<ElectronicBrainGame>();
    }

    /// <summary>
    /// Returns only when the countdown is over and the ball is in play, so a caller can score or
    /// read the ball's speed at once.
    /// </summary>
    private RallyControl OpenTheConsole()
    {
        WaitForTheOpening();
        Player.Tap("console");
        Player.Listen();
        var control = Player.See<RallyControl>();
        Player.Until(() => control.IsGamePlayActive, "the countdown", patience: 6);
        return control;
    }

    /// <summary>
    /// A copy of the row and column pairs as plain values, which can be compared after the piece
    /// has moved on.
    /// </summary>
    private static (int, int)[] Cells(ElectronicPiece piece) => [.. piece.CordinatesUsing.Select(c => (c.I, c.J))];

    [Theory]
    // Slides all the way to the wall, not one cell.
    [InlineData(0, SwipeDirection.left, 2, 0, true)]
    // Into the block beside it, and against the top edge: nothing moves.
    [InlineData(5, SwipeDirection.left, 0, 2, false)]
    [InlineData(2, SwipeDirection.up, 0, 0, false)]
    // Down until the next block.
    [InlineData(7, SwipeDirection.down, 2, 4, true)]
    public void A_block_slides_until_the_edge_or_the_next_block(
        int block,
        SwipeDirection way,
        int topRow,
        int leftColumn,
        bool moves
    )
    {
        var game = OpenTheLamp();
        // The block's number is its index in the pieces and also the number in its node's name,
        // which the swipe uses.
        var piece = game._pieces[block];
        var before = piece.Node.LocalPosition;

        Player.Swipe($"block-{block}", way);

        // The least row and column among the block's cells give its top left corner, whatever its
        // shape.
        Assert.Equal(topRow, piece.CordinatesUsing.Min(c => c.I));
        Assert.Equal(leftColumn, piece.CordinatesUsing.Min(c => c.J));
        Assert.Equal(moves, piece.Node.LocalPosition != before);
        // The board must agree with the piece: each cell it claims has to hold its id, or later
        // slides would be stopped by the wrong blocks.
        Assert.All(piece.CordinatesUsing, c => Assert.Equal(piece.Piece_Id, game[c.I, c.J]));
        Assert.False(game.IsWon);
    }

    [Fact]
    public void A_restart_puts_every_block_back_and_the_solution_frees_the_bulb()
    {
        var game = OpenTheLamp();
        // ToArray matters here. A lazy query would be read only at the comparison, after the
        // blocks had moved, and would match itself.
        var start = game._pieces.Select(Cells).ToArray();
        var places = game._pieces.Select(p => p.Node.LocalPosition).ToArray();
        Player.Swipe("block-0", SwipeDirection.left);
        Player.Swipe("block-1", SwipeDirection.left);

        game._miniGame.UI.OnRestartClicked!();

        Assert.Equal(start, game._pieces.Select(Cells).ToArray());
        Assert.Equal(places, game._pieces.Select(p => p.Node.LocalPosition).ToArray());
        // The restart must leave the bulb locked; only the solution below frees it.
        Assert.False(game._bulb.IsInteractionEnabled());

        Walk.SlideBlocks(Player);

        Assert.True(game.IsWon);
        Assert.True(game._bulb.IsInteractionEnabled());
        // Once won, the blocks are locked so the solved board cannot be disturbed.
        Assert.All(game._pieces, piece => Assert.False(piece.IsInteractionEnabled()));
    }

    [Fact]
    public void The_computers_third_point_ends_in_game_over_from_nought_and_a_tap_plays_again()
    {
        var control = OpenTheConsole();
        var (mine, theirs) = (control._goals.Single(g => g.IsPlayerGoal), control._goals.Single(g => !g.IsPlayerGoal));
        // A ball in the computer's goal scores for the player. This point makes the later return
        // to nought visible, since the player's score would otherwise have been 0 anyway.
        control.HandleBallPassedTheGoal(theirs);
        Player.Until(() => control.IsGamePlayActive, "the next rally", patience: 6);
        Assert.Equal("1/3", control._textForPoints_Player.Text);
        for (var i = 0; i < 3; i++)
        {
            // Each goal is reported only while a rally is on, so the countdown between rallies has
            // to be waited out.
            Player.Until(() => control.IsGamePlayActive, "a rally", patience: 6);
            control.HandleBallPassedTheGoal(mine);
        }

        Assert.True(control._gamerOverScreen.IsActive);
        Assert.False(control._gamePlayScreen.IsActive);
        // The third goal against the player ends the game and clears both scores at once, before
        // any restart is tapped.
        Assert.Equal((0, 0), (control.PlayerPoints, control.ComputerPoints));
        Assert.Equal("0/3", control._textForPoints_AI.Text);

        // Nothing moves the paddle until the restart's countdown is over.
        var paddle = control._paddle_Player.Node;
        Player.Tap("tap-to-restart");
        // Read after the restart tap, in case the restart itself puts the paddle back.
        var at = paddle.Position.X;
        Player.Press(Player.Reach("button-right"));
        Player.Wait(0.5f);
        Player.Release();
        // Shows that the half second of pressing lay wholly within the countdown; otherwise the
        // still paddle would prove nothing.
        Assert.True(control.IsCountingDown);
        Assert.Equal(at, paddle.Position.X, 0.001f);
        Assert.True(control._gamePlayScreen.IsActive);
    }

    [Fact]
    public void A_ball_squeezed_between_the_paddle_and_the_side_keeps_its_pace_and_stays_on_the_screen()
    {
        var control = OpenTheConsole();
        var (ball, paddle) = (control._ball, control._paddle_Player.Node);
        var field = Player["walls"].Get<Collider>().Bounds;
        // The ball's speed in normal play, the measure for every look below.
        var pace = control._ball._rb.Velocity.Length();

        // The paddle at the left side, the ball just above its end, heading down and left into the corner that the
        // paddle shoves it into.
        for (var squeeze = 0; squeeze < 6; squeeze++)
        {
            // Moves the paddle 0.05 further from the side each time, from 1.2 to 1.45, to try
            // slightly different fits between its end and the side.
            paddle.Position = paddle.Position.WithX(field.Min.X + 1.2f + squeeze * 0.05f);
            ball.Node.Position = new Vector3(field.Min.X + 0.2f, paddle.Position.Y + 0.25f, ball.Node.Position.Z);
            // Dividing by the root of two keeps the speed: a pace of 5 gives about -3.54 on each
            // axis, whose length is 5 again.
            ball._rb.Velocity = new Vector2(-pace, -pace) / MathF.Sqrt(2);
            Player.Press(Player.Reach("button-left"));
            // Eight looks 0.05 seconds apart follow the ball for 0.4 seconds while the button
            // keeps pushing the paddle left.
            for (var look = 0; look < 8; look++)
            {
                Player.Wait(0.05f);
                var at = ball.Node.Position.XY();
                Assert.True(field.Contains(at), $"squeeze {squeeze}: the ball left the screen, at {at}");
                // Between rallies it rests in the middle.
                if (control.IsGamePlayActive)
                    Assert.Equal(pace, ball._rb.Velocity.Length(), 0.05f);
            }
            Player.Release();

            // A squeeze may let a goal in, and enough of them end the game. The restart is tapped
            // then, or no further rally would come.
            if (control._gamerOverScreen.IsActive)
                Player.Tap("tap-to-restart");
            Player.Until(() => control.IsGamePlayActive, "the next rally", patience: 6);
        }
    }

    [Fact]
    public void A_bought_skip_wins_for_good_so_goals_count_no_more_and_coming_back_starts_no_rally()
    {
        var control = OpenTheConsole();
        var coins = session.Coins;
        Player.BuySkip(control._miniGame.UI._skipButton.Node);
        Player.Until(() => control._miniGame.IsWon, "the skip's win", patience: 10);
        Assert.True(session.Coins < coins);
        Assert.True(control.IsWon);

        // The rally runs on while the skip asks, so a goal may already be in before it is bought.
        var points = (control.PlayerPoints, control.ComputerPoints);
        // Reports a goal after the win, as a late ball would. The points must stay as they are and
        // the ball must lie still.
        control.HandleBallPassedTheGoal(control._goals[0]);
        Assert.Equal(points, (control.PlayerPoints, control.ComputerPoints));
        Assert.Equal(Vector2.Zero, control._ball._rb.Velocity);
        // Long enough for a new countdown to show itself if the goal or the win had set one off.
        Player.Wait(3);
        Assert.False(control.IsCountingDown);
        Assert.False(control.IsGamePlayActive);
    }

    [Fact]
    public void The_sheet_dropped_on_the_shut_copier_says_to_lift_the_lid_and_goes_in_once_it_is_up()
    {
        WaitForTheOpening();
        Player.Drag("sheet", to: "copier-glass");
        Player.Wait(1);
        // The same refusal is kept for the second drop, so its count can show whether that one was
        // refused too.
        var sheet = Player["sheet"].Get<Refusal>();
        Assert.Equal(1, sheet.Count);
        Assert.Contains("Lift it first", sheet.LastRemark?.In(Locale.English));

        Player.Swipe("copier-lid", SwipeDirection.up);
        Player.Drag("sheet", to: "copier-glass");
        // Still one: with the lid up the sheet was taken without a remark, and it has left the
        // room.
        Assert.Equal(1, sheet.Count);
        Assert.False(Player["sheet"].IsActive);
    }

    [Theory]
    [InlineData("copy-button", "It copies as the lid comes down")]
    [InlineData("paper-tray", "blank sheets")]
    [InlineData("cat", "She watches the counter")]
    [InlineData("satchel", "left by the window")]
    public void A_thing_of_the_shop_answers_a_tap_with_a_word_about_it(string thing, string words)
    {
        WaitForTheOpening();
        Player.TapAndHear(thing, words);
    }

    [Fact]
    public void The_copier_copies_only_when_its_lid_is_shut_on_the_sheet()
    {
        WaitForTheOpening();
        // The first round opens and shuts the lid on an empty glass, which must not give a
        // photocopy.
        Player.Swipe("copier-lid", SwipeDirection.up);
        // The raised lid stays below the shelf over the copier, whose things can still be taken.
        Assert.True(Player.CanReach(Player["calculator"]));
        Assert.True(Player.CanReach(Player["walkie-talkie"]));
        // The raised lid is a node of its own, "copier-lid-open", and is swiped down by that name.
        Player.Swipe("copier-lid-open", SwipeDirection.down);
        Player.Wait(0.5f);
        Assert.False(Player["photocopy"].IsActive);

        Player.Swipe("copier-lid", SwipeDirection.up);
        Player.Drag("sheet", to: "copier-glass");
        // Laying the sheet on the glass is not enough; the copy may appear only after the lid
        // comes down.
        Assert.False(Player["photocopy"].IsActive);
        Player.Swipe("copier-lid-open", SwipeDirection.down);
        Player.Wait(0.5f);
        Assert.True(Player["photocopy"].IsActive);
    }

    [Theory]
    // Past half way, and near the drain, where a late player taps it.
    [InlineData(0.6f)]
    [InlineData(0.85f)]
    public void A_tap_where_the_boat_was_a_quarter_second_ago_catches_it_and_stops_it_there(float into)
    {
        const float reaction = 0.25f;
        WaitForTheOpening();
        var boat = Player["paper-boat"];
        var control = Player.See<PaperBoatControl>();
        // At the end of the opening the boat may already be part of the way along. Letting it sink
        // and sail again gives a known moment to time from.
        Player.Until(() => boat.IsActive, "the boat to sail", patience: 10);
        Player.Until(() => !boat.IsActive, "the boat to sink", patience: 10);
        Player.Until(() => boat.IsActive, "the boat to sail", patience: 10);
        // For 0.6 the place is seen at 0.35 seconds into the sail and tapped 0.25 later, when the
        // boat has moved on.
        Player.Wait(into - reaction);
        var seen = Camera.Main!.WorldToScreen(Player["boat"].Position);
        Player.Wait(reaction);

        Player.Tap(seen);

        // The tap at the old place must still count as a catch and end the sailing.
        Assert.False(control.IsSailing);
        var stopped = Player["boat"].Position;
        Player.Wait(1.5f);
        // Compared after a second and a half, to show the boat stays where it was caught and does
        // not drift on.
        Assert.Equal(stopped, Player["boat"].Position);
    }

    [Fact]
    public void A_tap_on_the_boat_while_it_sinks_or_waits_says_when_it_can_be_caught()
    {
        WaitForTheOpening();
        var boat = Player["paper-boat"];
        var control = Player.See<PaperBoatControl>();
        // "boat" carries the refusal and the position, while "paper-boat" is the node whose
        // activity tells whether it sails.
        var refusal = Player["boat"].Get<Refusal>();
        Player.Until(() => boat.IsActive, "the boat to sail", patience: 10);
        Player.Until(() => !boat.IsActive, "the boat to sink", patience: 10);

        // Tapped as soon as the boat goes inactive, while it is still sinking, which has its own
        // answer.
        Player.Tap(Camera.Main!.WorldToScreen(Player["boat"].Position));
        Assert.Contains("Too late", refusal.LastRemark?.In(Locale.English));

        // Past the sinking but before the next sail, the same tap must get the other remark.
        Player.Until(() => !control.IsSinking, "the boat to come round", patience: 2);
        Player.Tap(Camera.Main!.WorldToScreen(Player["boat"].Position));
        Assert.Contains("Wait until it sails", refusal.LastRemark?.In(Locale.English));
        Assert.Equal(2, refusal.Count);
        // Both taps were refused, so neither may have stopped the boat as a catch does.
        Assert.True(control.IsSailing);
    }

    [Theory]
    [InlineData(SwipeDirection.left)]
    [InlineData(SwipeDirection.right)]
    public void A_swipe_either_way_turns_the_camera_round_and_a_tap_says_to_swipe_it_sideways(SwipeDirection way)
    {
        WaitForTheOpening();
        var camera = Player["camera"];
        Player.Tap("camera");
        Assert.Contains("sideways", camera.Get<Refusal>().LastRemark?.In(Locale.English));

        Player.Swipe("camera", way);
        Player.Wait(0.5f);
        // A negative width scale means the camera is mirrored to its back, where the lens cap can
        // be reached.
        Assert.True(camera.LocalScale.X < 0);
        Assert.True(Player.CanReach(Player["lens-cap"]));
        // The other way, or the same, turns it to its front again.
        Player.Swipe("camera", way);
        Player.Wait(0.5f);
        Assert.True(camera.LocalScale.X > 0);
    }

    [Fact]
    public void The_pencil_case_lid_opens_in_two_swipes_and_a_third_does_nothing()
    {
        WaitForTheOpening();
        var control = Player.See<EraserControl>();
        // The case is opened by an upward swipe first; only then does the lid take its two swipes
        // to the right.
        Player.Swipe("pencil-case", SwipeDirection.up);
        Player.Wait(1);
        Player.Swipe("case-lid", SwipeDirection.right);
        Player.Wait(0.6f);
        // After one swipe the lid is half way, and the hole under it must stay locked.
        Assert.False(control.holeSwiper.IsInteractionEnabled());
        Player.Swipe("case-lid", SwipeDirection.right);
        Player.Wait(0.6f);
        var open = control.lidSwiper.Node.LocalPosition;

        // Called directly, because the lid no longer takes swipes. The handler itself must ignore
        // a third one: the counter stays at 2 and the lid keeps its place.
        control.OnLidSwiped();
        Player.Wait(0.6f);

        Assert.Equal(2, control.lidSwipeCounter);
        Assert.Equal(open, control.lidSwiper.Node.LocalPosition);
        Assert.True(control.holeSwiper.IsInteractionEnabled());
        Assert.False(control.lidSwiper.IsInteractionEnabled());
    }
}
