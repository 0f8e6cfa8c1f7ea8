/*
 * Plays the main square through a simulated player and checks its puzzles: the suitcase lock, the
 * iron ball, the basket and rope, the bin and the broom drone. The constructor starts the location
 * and listens to its opening words, so a test begins with the square ready for moves. A test then
 * acts on nodes by name, lets game time pass with Wait or Until, and reads back node states,
 * scores and the count and last remark of a Refusal. The waits carry meaning: many checks hold
 * only before, during or after a certain moment of an animation.
 */
using Oddments.Locations.MainSquare;
using Walk = Oddments.Workbench.Walkthroughs.MainSquare;

namespace Oddments.Game.Tests.Locations;

public sealed class MainSquareTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a session is never shared between
    /// tests, and Dispose ends it after the test.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.MainSquare);

    public MainSquareTests()
    {
        session.Start(LocName.MainSquare);
        Player.Listen();
    }

    private Player Player => session.Player;

    /// <summary>
    /// Looked up anew at each read, so two reads with a wait between them show whether the ball's
    /// anchor has turned.
    /// </summary>
    private float AnchorAngle => Player["anchor"].LocalRotation;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_wheels_wrap_round_and_the_combination_opens_the_suitcase_a_moment_after_the_skip_is_withdrawn()
    {
        Player.Tap("suitcase");
        Player.Listen();
        // The slots are indexed from 0 like the node names, so wheels[3] is "wheel-3". Swiping up
        // lowers the figure: two swipes take it from 1 through 0 to 9, and one down wraps it to 0
        // again. The fourth swipe restores the 1 it began with, so SetWheels starts from untouched
        // wheels.
        var wheels = Player.See<SuitcaseLocker>()._codeSlots;
        Player.Swipe("wheel-3", SwipeDirection.up);
        Player.Swipe("wheel-3", SwipeDirection.up);
        Assert.Equal("9", wheels[3].GetCharacter());
        Player.Swipe("wheel-3", SwipeDirection.down);
        Assert.Equal("0", wheels[3].GetCharacter());
        Player.Swipe("wheel-3", SwipeDirection.down);

        var game = Player.See<MiniGame>();
        var completions = 0;
        game.OnMiniGameComplete.Add(() => completions++);
        // Winning does not open the suitcase at once. Straight after the last wheel the closed
        // suitcase is still shown, the game may not be closed and the wheels take no more input,
        // so nobody can spoil the combination or leave during the pause.
        session.WinAndFindTheSkipGone(game.UI._skipButton.Node, () => Walk.SetWheels(Player));
        Assert.False(game.CanClose);
        Assert.True(Player["suitcase"].IsActive);
        Assert.All(wheels, wheel => Assert.False(wheel.IsInteractionEnabled()));

        Player.Wait(0.8f);
        Assert.True(Player["suitcase-open"].IsActive);
        // The extra second goes past the opening, so a completion raised a second time would be
        // counted too.
        Player.Wait(1);
        Assert.Equal(1, completions);
        Player.Find("rope");
    }

    [Fact]
    public void The_skip_writes_the_combination_on_the_wheels_and_is_charged_once()
    {
        Player.Tap("suitcase");
        Player.Listen();
        // Read before the purchase, because the last check compares the balance with this figure
        // less one charge of 100.
        var coins = session.Coins;
        var game = Player.See<MiniGame>();
        Player.BuySkip(game.UI._skipButton.Node);
        Player.Listen();
        // A moment into the skip the wheels already spell 5870, joined in index order, while the
        // suitcase is still shut: the player gets to see the combination before it opens.
        Player.Wait(0.3f);
        Assert.Equal(
            "5870",
            string.Concat(Player.See<SuitcaseLocker>()._codeSlots.Select(wheel => wheel._character.Text))
        );
        Assert.False(Player["suitcase-open"].IsActive);

        Player.Until(() => game.IsWon);
        Assert.True(Player["suitcase-open"].IsActive);
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void The_lock_of_a_second_visit_answers_its_own_wheels()
    {
        Player.Tap("suitcase");
        Player.Listen();
        // Leaves with the lock looked at but unsolved, then starts the same location again in the
        // same session. If the new wheels still reported to the first visit's lock, the right
        // combination would open nothing and the final Until would fail.
        Player.LeaveLocation();

        session.Start(LocName.MainSquare);
        Player.Listen();
        Player.Tap("suitcase");
        Player.Listen();
        Walk.SetWheels(Player);
        Player.Until(() => Player["suitcase-open"].IsActive, "the suitcase to open");
    }

    [Fact]
    public void The_ball_breaks_the_window_only_after_a_pull_towards_the_crane_that_no_press_interrupts()
    {
        // Taken before the first stroke, as every later pull is measured from where the ball hangs
        // at rest. A positive x pulls towards the crane, a negative one towards the window.
        var rest = Player["ball"].Position;
        // The angle stops at -30 on one side and 60 on the other however far the pull goes, so the
        // ball can be drawn further back on the crane's side. A pull of 0.7 lies between the two
        // and gives 15, compared to three decimals.
        Assert.Equal(-30, IronBallDrag.AngleAt(-9));
        Assert.Equal(15, IronBallDrag.AngleAt(0.7f), 3);
        Assert.Equal(60, IronBallDrag.AngleAt(9));

        // Pulled the other way, it swings up to the window's side and back, and misses.
        Player.Stroke(rest, rest - new Vector3(3, 0, 0));
        // Long enough for the whole swing to play out; checked earlier, unbroken glass would prove
        // nothing.
        Player.Wait(4.5f);
        Assert.False(Player["window-shards"].IsActive);
        // The miss is answered with what to do.
        Assert.Equal(1, Player["ball"].Get<Refusal>().Count);
        Assert.Equal(
            "Drag it far back towards the crane, then let go.",
            Player["ball"].Get<Refusal>().LastRemark?.Text
        );

        // Caught again in the swing, it stops there and breaks nothing when it is let go without a pull.
        Player.Stroke(rest, rest + new Vector3(2.4f, 0.6f, 0));
        // Only a tenth of a second after the release, so the press that follows meets the ball in
        // motion. The angle is read after the press and must be exactly the same a second later,
        // while the press is held.
        Player.Wait(0.1f);
        var ball = Player["ball"].Position;
        Player.Press(Player.Reach("ball"));
        var caught = AnchorAngle;
        Player.Wait(1);
        Assert.Equal(caught, AnchorAngle);
        Player.Release();
        Player.Wait(4.5f);
        Assert.False(Player["window-shards"].IsActive);
        // Guards the check itself: had the ball still hung at rest when it was pressed, its
        // standing still would not show that a press stops a swing.
        Assert.NotEqual(ball, rest);

        Walk.SwingBall(Player);
        Assert.True(Player["window-shards"].IsActive);
        Player.Find("music-box");
    }

    [Fact]
    public void The_basket_hung_before_the_rope_knocks_the_weight_each_time_and_after_it_stays_up()
    {
        var weight = Player["weight-pivot"];
        // Two rounds, because the first must leave everything as it was: the weight back at 0 and
        // the hung basket hidden. Otherwise the second drop could not knock the weight again.
        for (var drop = 0; drop < 2; drop++)
        {
            Player.Drag("basket", to: "hook");
            // Read with no wait after the drop, since the knock and its clang are passing: 2.5
            // seconds later the weight has settled.
            Assert.NotEqual(0, weight.LocalRotation);
            Assert.Contains(Soundscape.Current.Playing, sound => sound.Clip == Sounds.Get("metal-clang"));
            Player.Wait(2.5f);
            Assert.Equal(0, weight.LocalRotation, 2);
            Assert.False(Player["basket-hung"].IsActive);
        }

        Player.MiniGame("suitcase", () => Walk.SetWheels(Player), () => Player.Find("rope"));
        Walk.Hoist(Player);
        // With the rope in place the basket stays up, so the weight has not turned at all; the
        // comparison is exact here, while the one after a knock allows for rounding.
        Assert.Equal(0, weight.LocalRotation);
        Player.Find("spyglass");
    }

    [Fact]
    public void The_spyglass_on_the_sill_says_it_is_out_of_reach_and_once_the_rope_is_up_the_basket_shows_itself()
    {
        var far = Player["spyglass-far"];
        var refusal = far.Get<Refusal>();
        Player.Tap("spyglass-far");
        Assert.Equal(1, refusal.Count);
        Assert.Contains("Out of reach", refusal.LastRemark?.In(Locale.English));

        Player.MiniGame("suitcase", () => Walk.SetWheels(Player), () => Player.Find("rope"));
        var basket = Player["basket"];
        // The basket's size before the rope is used, against which the swelling is measured.
        var rest = basket.LocalScale.X;
        Player.Use("rope", on: "pulley");
        var largest = 0f;
        // Goes frame by frame and keeps the largest size seen, as the swelling may be over by the
        // end and a single reading could miss it. With a resting scale of 1, the peak has to pass
        // 1.1.
        for (var t = 0f; t < 1.2f; t += Time.FrameLength)
        {
            Player.Wait(Time.FrameLength);
            largest = MathF.Max(largest, basket.LocalScale.X);
        }
        Assert.True(largest > rest * 1.1f, $"it swelled to {largest / rest} of its size");

        // Asked again, the spyglass has the basket glow: it is what goes on the hook.
        Player.Tap("spyglass-far");
        Assert.Equal(2, refusal.Count);
        // Searches the whole scene for halos and accepts one centred within 0.1 units of the
        // basket's tap area, so a glow round some other prop does not count.
        var halos = far.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo");
        var at = basket.Get<Collider>().Bounds.Center;
        Assert.Contains(halos, halo => Vector2.Distance(halo.Node.Position.XY(), at) < 0.1f);
    }

    [Fact]
    public void The_bin_keeps_to_its_stretch_and_tips_at_the_kerbstone_only_while_it_is_there()
    {
        var bin = Player["bin"];
        Player.Hold(Key.Right, until: () => bin.LocalPosition.X >= Player["bin-right"].LocalPosition.X);
        // Presses the key once more with the bin already at its right end: the condition is true
        // from the start, so this is a brief push that must not carry it further.
        Player.Hold(Key.Right, until: () => true);
        Player.Wait(0.5f);
        Assert.Equal(Player["bin-right"].LocalPosition.X, bin.LocalPosition.X, 3);

        // Without the kerbstone the bin reaches the left end and stays upright. Once the kerbstone
        // is back, the bin tips although it has not moved since, so the check cannot depend on
        // arriving there.
        Player["kerb"].SetActive(false);
        Player.Hold(Key.Left, until: () => bin.LocalPosition.X <= Player["bin-left"].LocalPosition.X);
        Assert.True(bin.IsActive);

        Player["kerb"].SetActive(true);
        Player.Wait(0.2f);
        Assert.False(bin.IsActive);
        Assert.Equal(1, Player["bin-fallen"].LocalScale.X);
        Player.Find("sardines");
    }

    [Fact]
    public void The_broom_tapped_before_the_drone_is_answered_at_rest_and_in_flight_and_the_drone_glows()
    {
        var (drone, broom) = (Player["broom-drone"], Player["broom"]);
        var refusal = broom.Get<Refusal>();
        // A person's reach: the drone's tap area is 56 px or more across both ways.
        var area = drone.Get<Collider>().Bounds;
        Assert.True(area.Height * View.PixelsPerUnit >= 56 && area.Width * View.PixelsPerUnit >= 56, $"{area}");

        // At rest at an end of its beat, and then under way.
        var ends = new[] { Player["drone-left"].LocalPosition, Player["drone-right"].LocalPosition };
        // The positions are compared exactly, which holds only while the drone rests on an end and
        // not as it passes near one.
        Player.Until(() => ends.Contains(drone.LocalPosition), "the drone to rest at an end");
        var end = drone.LocalPosition;
        Player.Wait(1);
        // Measured again, as the drone has moved since the size check and the glow must lie round
        // where it hangs now.
        area = drone.Get<Collider>().Bounds;
        Player.Tap(Aim.OnScreen(broom.Get<Renderer>().Bounds.Center));
        Assert.Equal(1, refusal.Count);
        Assert.Contains("drone", refusal.LastRemark?.In(Locale.English));
        // The glow is round the drone, wherever it hangs.
        var halos = drone.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo");
        Assert.Contains(halos, halo => Vector2.Distance(halo.Node.Position.XY(), area.Center) < 0.1f);

        Player.Until(() => drone.LocalPosition != end, "the drone to set off", patience: 20);
        Player.Wait(2);
        // The broom travels with the drone, so its point on the screen is worked out anew for this
        // tap.
        Player.Tap(Aim.OnScreen(broom.Get<Renderer>().Bounds.Center));
        Assert.Equal(2, refusal.Count);

        Player.Tap("broom-drone");
        Player.Tap("broom");
        Player.Find("ribbon");
        // Once the drone is stopped, the broom is simply taken: the count stays at the two early
        // taps.
        Assert.Equal(2, refusal.Count);
    }

    [Fact]
    public void The_stopped_drone_ticks_over_and_a_further_tap_on_it_says_that_its_broom_comes_next()
    {
        var drone = Player["broom-drone"];
        Player.Tap("broom-drone");
        Assert.Equal(BroomControl.IDLE, drone.Get<PropAnimator>().Current?.Name);

        Player.Tap(Aim.OnScreen(drone.Get<Collider>().Bounds.Center));
        // The answer sits on a node of its own, "drone-stopped", and not on the drone that was
        // tapped first.
        var answer = Player["drone-stopped"].Get<Refusal>();
        var texts = Player.See<LocMainSquare>().LocText<TextData_MainSquare>();
        Assert.Equal((1, texts.droneStopped.Text), (answer.Count, answer.LastRemark?.Text));
        var halos = drone.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo");
        var broom = Player["broom"].Get<Renderer>().Bounds.Center;
        Assert.Contains(halos, halo => Vector2.Distance(halo.Node.Position.XY(), broom) < 0.3f);

        Player.Tap("broom");
        Player.Find("ribbon");
        Player.Tap(Aim.OnScreen(drone.Get<Collider>().Bounds.Center));
        // With the broom gone there is nothing left to point to, so the same tap adds no second
        // answer.
        Assert.Equal(1, answer.Count);
    }

    [Fact]
    public void A_tap_on_the_drone_as_it_hangs_still_at_an_end_shows_at_once_that_it_took()
    {
        var (drone, broom) = (Player["broom-drone"], Player["broom"]);
        var ends = new[] { Player["drone-left"].LocalPosition, Player["drone-right"].LocalPosition };
        Player.Until(() => ends.Contains(drone.LocalPosition), "the drone to reach an end", patience: 20);
        Player.Wait(0.5f);
        // Makes sure the drone is still at rest just before the tap, since a moving one would show
        // movement of its own.
        Assert.Contains(drone.LocalPosition, ends);

        Player.Tap("broom-drone");
        var (shudder, swing) = (0f, 0f);
        var turned = broom.LocalRotation;
        // Samples at every step of the game and keeps the peaks, because both movements swing
        // back. A scale of 0.94 or 1.06 counts alike as a shudder of 0.06, which passes the 0.05
        // asked for.
        session.Stepped += () =>
        {
            shudder = MathF.Max(shudder, MathF.Abs(drone.LocalScale.X - 1));
            swing = MathF.Max(swing, MathF.Abs(broom.LocalRotation - turned));
        };
        Player.Wait(0.3f);
        Assert.True(shudder > 0.05f, $"the drone shuddered by {shudder}");
        Player.Wait(1.2f);
        Assert.True(swing > 5, $"the broom swung by {swing} degrees");
        // The shudder must leave no trace: the scale is back to exactly one.
        Assert.Equal(Vector3.One, drone.LocalScale);
    }

    [Fact]
    public void A_tapped_drone_hangs_where_it_was_and_its_broom_parks_it_at_the_nearer_stop()
    {
        var drone = Player["broom-drone"];
        Player.Until(() => drone.LocalPosition != Player["drone-right"].LocalPosition, "the drone to set off");
        Player.Wait(1);
        Player.Tap("broom-drone");
        var stopped = drone.LocalPosition;
        // An exact match after seven seconds shows that the drone neither drifts nor takes up its
        // beat again.
        Player.Wait(7);
        Assert.Equal(stopped, drone.LocalPosition);

        // Exactly halfway, it goes to the right.
        var (left, right) = (Player["drone-left"].LocalPosition, Player["drone-right"].LocalPosition);
        // Sets the drone on the tie by hand, which no tap could be timed to hit. With stops at -2
        // and 4 it would hang at 1, three units from each.
        drone.LocalPosition = (left + right) / 2;
        Player.Tap("broom");
        Player.Wait(0.7f);
        Assert.Equal(right, drone.LocalPosition);
        Player.Find("ribbon");
    }
}
