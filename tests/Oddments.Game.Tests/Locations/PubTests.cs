/*
 * Plays the pub through a scripted player and checks its pinball table, dartboard, bolt trade and
 * stick game. xUnit builds a new instance for each test case, so the constructor starts a fresh
 * session, Dispose ends it, and no lamp, dart or bolt carries over. The pinball and dart tests
 * enter through Open, while the bolt and stick tests do their own waiting because their games are
 * reached differently. The tests act by taps, drags and strokes, then read the outcome from the
 * components' own state.
 */
using Oddments.Locations.Pub;

namespace Oddments.Game.Tests.Locations;

public sealed class PubTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Pub);

    public PubTests() => session.Start(LocName.Pub);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The location must report itself started before the tap, or the opening could still be
    /// running when the mini-game is asked for.
    /// </summary>
    private void Open(string opener)
    {
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
        Player.Tap(opener);
        Player.Listen();
    }

    [Fact]
    public void A_ball_launched_and_left_to_itself_lights_some_lamps_but_never_all()
    {
        Open("pinball");
        var table = Player.See<PinballGameManager>();
        var lights = Player.See<PinballLightsController>();
        var knob = Player.See<PinballKnob>();

        // Pulls go from weak to strong on one table. A pass can begin once the plunger is free,
        // which the end of the pass before sees to, by the drain or by the restart.
        foreach (var pull in new[] { 0.1f, 0.3f, 0.6f })
        {
            Player.Until(() => knob.CanUse, "the plunger to be free");
            Player.Drag(knob.Node, knob.Node.Position - new Vector3(0, pull, 0));
            // Without this wait the loop below could end on its first check, since a free plunger
            // is also its sign that the ball has drained.
            Player.Until(() => !knob.CanUse, "the launch");
            // The first is the peak number of lamps lit at one moment, the second the run of
            // checks in a row with the ball slower than 0.01. One faster check sets the run back
            // to 0, so a ball that pauses at the top of its path is not taken for one at rest.
            var (most, still) = (0, 0);
            var ball = table._ball.Get<Body>();
            // Until it drains, or comes to rest on a lowered flipper, where only a flipper or the restart moves it.
            Player.Until(
                () =>
                {
                    most = Math.Max(most, lights._allLights.Count(lights.IsLit));
                    still = ball.Velocity.Length() < 0.01f ? still + 1 : 0;
                    return knob.CanUse || still > 60 || table.GameState == GameState.Win;
                },
                "the ball to drain or come to rest",
                listening: false,
                patience: 60
            );
            Assert.NotEqual(GameState.Win, table.GameState);
            // Both ends are inclusive: at least one lamp must have been lit, and at least one must
            // have stayed dark at the peak.
            Assert.InRange(most, 1, lights._allLights.Length - 1);
            // A ball at rest leaves the plunger locked, so the restart frees it for the next pull;
            // after a drain it is free already.
            if (!knob.CanUse)
                Player.Tap("pinball/restart");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_person_who_sees_the_ball_a_quarter_second_late_lights_every_lamp_within_five_minutes(int seed)
    {
        Open("pinball");
        var played = Oddments.Workbench.Walkthroughs.Pub.PinballAsAPerson(Player, seed);
        TestContext.Current.SendDiagnosticMessage($"Every lamp lit after {played:0} s of play.");
        // The walkthrough returns the seconds it played, and 300 of them are the five minutes
        // allowed.
        Assert.InRange(played, 0, 300);
    }

    [Fact]
    public void The_restart_puts_a_launched_ball_back_in_the_lane_and_frees_the_plunger()
    {
        Open("pinball");
        var knob = Player.See<PinballKnob>();
        var ball = Player.See<BallController>().Node;
        // Read before the pull, so that the restart can be measured against the ball's resting
        // place.
        var lane = ball.Position;

        Player.Drag(knob.Node, knob.Node.Position - new Vector3(0, 0.4f, 0));
        Player.Until(() => ball.Position.Y > lane.Y + 2, "the ball to be out on the table", listening: false);
        Assert.False(knob.CanUse);
        Player.Tap("pinball/restart");

        // The plunger has to be free at once, with no waiting, while the ball gets 0.2 to settle.
        // Its place is then compared in x and y alone, to within 0.05.
        Assert.True(knob.CanUse);
        Player.Wait(0.2f);
        Assert.True(Vector2.Distance(lane.XY(), ball.Position.XY()) < 0.05f, $"the ball is at {ball.Position}");
    }

    [Fact]
    public void A_dart_flies_to_where_a_drag_lets_go_whether_it_starts_on_the_box_the_dart_the_board_or_the_aim()
    {
        Open("dartboard");
        var board = Player.See<DartsBoard>();
        var box = Player["box"];

        // With no dart in hand a press on the board is answered: the box of darts wobbles.
        Player.Press(Player.Reach("throw-area"));
        Assert.NotEmpty(box.Tweens());
        Player.Release();
        // The press and release on the board with an empty hand must not count as a throw.
        Assert.Empty(board.Result);

        Player.Tap("box");
        // A click is a throw that has not moved.
        Player.Stroke(Player["spot-5"].Position);
        // Result lists the spots hit in the order thrown.
        Assert.Equal([5], board.Result);
        // A drag out of the box takes a dart and throws it on release, in one gesture.
        Player.Reach("box");
        Player.Stroke(box.Get<Collider>().Bounds.Center.WithZ(0), Player["spot-7"].Position);
        Assert.Equal([5, 7], board.Result);
        Player.Tap("darts/restart");

        // The restart has emptied the slate, so the list checked below starts again at 7 and holds
        // no 5 and 7 from before. Three throws follow, begun on the dart, on the board and on the
        // aim.
        Player.Tap("box");
        Player.Stroke(Player["dart"].Position, Player["spot-7"].Position);
        Player.Tap("box");
        // Pressed on spot 1 and let go on spot 5, this scores 5: the release decides, not the
        // press.
        Player.Stroke(Player["spot-1"].Position, Player["spot-5"].Position);
        Player.Tap("box");
        Player.Drag("aim", to: "spot-1");
        Assert.Equal([7, 5, 1], board.Result);
        Player.Until(() => !Player.CanReach("box"), "the slate's throw to win");
    }

    [Fact]
    public void A_restart_of_the_darts_stops_a_dart_in_flight_and_takes_back_a_dart_in_hand()
    {
        Open("dartboard");
        var board = Player.See<DartsBoard>();
        Player.Tap("box");
        Player.Drag("aim", to: "spot-7");
        Player.Tap("darts/restart");
        // Time enough for a dart still in flight to land and be scored, which is what the empty
        // slate then rules out.
        Player.Wait(1);
        Assert.Empty(board.Result);
        Assert.All(board._dartsTipsOnBoard, dart => Assert.False(dart.IsActive));

        Player.Tap("box");
        Player.Tap("darts/restart");
        // The aim can be reached while a dart is in hand, so its absence shows that the dart was
        // taken back.
        Assert.False(Player.CanReach("aim"));

        // A whole game played to its win shows that the two restarts left the board in working
        // order.
        Oddments.Workbench.Walkthroughs.Pub.Darts(Player);
        Player.Until(() => !Player.CanReach("box"), "the slate's throw to win");
    }

    [Fact]
    public void A_bolt_let_go_short_of_the_barman_names_him_and_his_cloud_shows_the_bolts_still_to_come()
    {
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
        var cloud = Player["bolt-cloud"];
        // Reads the two bolts in the cloud afresh at each call, so the same check serves before
        // and after a bolt is paid.
        bool[] Shown() => [Player["cloud-bolt-1"].IsActive, Player["cloud-bolt-2"].IsActive];

        Player.Tap("table-bolt");
        Assert.True(cloud.IsActiveInHierarchy);
        Assert.Equal([true, true], Shown());
        // Tapped, the counter's bolt is not taken as the floor's is: it says it is dragged, and to which robot.
        Assert.StartsWith(
            "Drag it to the barman: the white robot",
            Player["table-bolt"].Get<Refusal>().LastRemark?.In(Locale.English)
        );
        // The cloud goes away by itself; it has to be gone here for the next check to prove that
        // the drop on the jukebox brought it back.
        Player.Wait(3.5f);
        Assert.False(cloud.IsActiveInHierarchy);

        Player.Drag("table-bolt", to: "jukebox");
        Assert.True(cloud.IsActiveInHierarchy);
        Assert.StartsWith(
            "The barman trades in bolts",
            Player["table-bolt"].Get<Refusal>().LastRemark?.In(Locale.English)
        );

        Player.Drag("table-bolt", to: "barman");
        Player.Wait(1);
        Player.Tap("barman");
        Assert.True(cloud.IsActiveInHierarchy);
        // With one bolt handed over, the first picture stays and the second goes: one bolt is
        // still owed.
        Assert.Equal([true, false], Shown());
    }

    [Fact]
    public void The_sticks_are_locked_while_the_barman_makes_his_move()
    {
        var walkthrough = new Oddments.Workbench.Walkthroughs.Pub();
        walkthrough.Search(Player);
        Player.Listen();
        Player.Until(() => Player.See<OIlShotControl>().IsClueUnlocked, "the barman to set out his game");
        Player.Until(() => Player.CanReach("sticks/skip"), "his game to open by itself");
        Player.Listen();
        var game = Player.See<ChopstickGameController>();
        // The game can be on show before it is her turn, so both the turn and the skip button are
        // awaited before a stick is touched.
        Player.Until(game.CanPlayerInteract, "her first move");
        Player.Until(() => Player.CanReach("sticks/skip"), "the game to be ready", patience: 3);

        Player.Tap("stick-3");
        // The bell ends her turn after the one stick is chosen, and the lock is checked straight
        // afterwards, before the barman has had time to move.
        Player.Tap("bell");
        // Nothing closes, pays for or restarts the game until his move has landed: only that gives her turn back.
        var frame = game._miniGame;
        Assert.True(frame.IsLocked);
        Assert.False(Player.CanReach("sticks/skip"));
        Player.Strike(Key.Escape);
        Assert.True(frame.Node.IsActiveInHierarchy);
        Player.Until(game.CanPlayerInteract, "the barman's move");
        // Checked as soon as her turn is back, so the lock has to be lifted by the time she may
        // play.
        Assert.False(frame.IsLocked);
    }
}
