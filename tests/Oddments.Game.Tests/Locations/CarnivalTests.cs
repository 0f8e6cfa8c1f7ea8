/*
 * Drives the carnival location through a simulated player and asserts on the state of its
 * controls. xUnit builds a new instance for each test case, so the constructor starts a fresh
 * session, Dispose ends it, and nothing carries over between cases. A test waits out the opening,
 * taps a booth or a balloon, and reads the component found there. Where play would be slow or
 * random, tests set or call the control directly, as with the clock and the mole hits.
 */
using Oddments.Locations.Carnival;
using Walk = Oddments.Workbench.Walkthroughs.Carnival;

namespace Oddments.Game.Tests.Locations;

public sealed class CarnivalTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the session exists by the time Start
    /// is called on it.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.Carnival);

    public CarnivalTests() => session.Start(LocName.Carnival);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private bool IsStarted => GameManager.shared.gameMain.IsLocationStarted;

    private void WaitForTheOpening() => Player.Until(() => IsStarted, "the opening to end", patience: 120);

    private Node Sheriff => Player["sheriff-walk"];

    [Fact]
    public void The_visit_starts_as_the_opening_talk_ends_while_the_sheriff_is_still_walking_off()
    {
        Player.Until(() => Sheriff.IsActive, "the sheriff to walk in");
        WaitForTheOpening();
        Assert.True(Sheriff.IsActive);
        // A negative X scale mirrors the node, so the sign tells which way he faces: flipped while
        // he walks off, positive again once he is gone.
        Assert.True(Sheriff.LocalScale.X < 0);

        Player.Until(() => !Sheriff.IsActive, "the sheriff to leave", patience: 6);
        Assert.True(Sheriff.LocalScale.X > 0);
    }

    /// <summary>
    /// Each row's three strings are gathered into the params array and give one order of untying;
    /// the green balloon must open after the third in either order.
    /// </summary>
    [Theory]
    [InlineData("blue", "yellow", "pink")]
    [InlineData("pink", "blue", "yellow")]
    public void The_green_balloon_can_be_let_go_only_once_the_three_above_it_are_untied(params string[] order)
    {
        WaitForTheOpening();
        var green = Player["balloon-green"].Get<ItemDefClick>();

        // A single tap unties nothing.
        Player.Tap($"balloon-{order[0]}");
        // Half a second passes before the check, so an untying that came late would show up here
        // too.
        Player.Wait(0.5f);
        Assert.False(Player[$"balloon-{order[0]}"].Get<ItemDefDoubleClicked>().IsPlaced);

        foreach (var colour in order)
        {
            // Checked before each untying, so it holds with 0, 1 and 2 balloons undone; the
            // assertion after the loop covers 3.
            Assert.False(green.IsInteractionEnabled());
            Player.DoubleTap($"balloon-{colour}");
            Player.Wait(0.7f);
        }
        Assert.True(green.IsInteractionEnabled());
        Player.Tap("balloon-green");
        Player.Until(() => Player["toy-trumpet"].IsActive, "the toy trumpet to drop", patience: 4);
    }

    /// <summary>
    /// Plays the booth's intro out with Listen before handing back the control, so callers begin
    /// with the speech over. Tests that need the moment before Listen tap the booth themselves.
    /// </summary>
    private T Open<T>(string booth)
        where T : Component
    {
        WaitForTheOpening();
        Player.Tap(booth);
        Player.Listen();
        return Player.See<T>();
    }

    [Fact]
    public void The_darts_clock_waits_for_the_intro_and_the_fifteenth_miss_loses_at_once()
    {
        WaitForTheOpening();
        Player.Tap("darts-booth");
        var control = Player.See<BalloonDartsControl>();
        // A second passes with the intro still up and the clock must not have left GameTime. After
        // Listen, one more second brings it to about 29, with half a second allowed either way.
        Player.Wait(1);
        Assert.Equal(BalloonDartsControl.GameTime, control.timeRemaining);
        Player.Listen();
        Player.Wait(1);
        Assert.InRange(control.timeRemaining, 28.5f, 29.5f);

        // Held between the first two balloons, the sight misses every time.
        control._target.KillTweens();
        control._target.Position = (control._balloons[0].Position + control._balloons[1].Position) / 2;
        for (var dart = 1; dart <= BalloonDartsControl.DART_TIPS_TOTAL_COUNT; dart++)
        {
            // Asserted before each throw, so the game is still open after 14 misses and over right
            // after the fifteenth.
            Assert.False(control.IsFinished);
            Player.Tap(Player["throw"]);
        }
        Assert.True(control.IsFinished);
        Assert.Equal(0, control.PoppedCount);
        Assert.True(control._gameOverPanel.IsActive);
        // With more than 10 left on the clock, the loss cannot have come from time running out.
        Assert.True(control.timeRemaining > 10);

        // The restart brings back the darts, the clock and the swing.
        Player.Tap(control._minigame.UI._restartButton.Node);
        Player.Wait(0.6f);
        Assert.False(control._gameOverPanel.IsActive);
        Assert.Equal("15/15", control._dartsCount.Text);
        // Since the tweens were killed, the sight can have left the midpoint only if the restart
        // moved it.
        Assert.NotEqual(control._target.Position, (control._balloons[0].Position + control._balloons[1].Position) / 2);
    }

    /// <summary>
    /// False buys the skip after the rules have been heard, true while they are still being spoken;
    /// neither may leave speech behind.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_darts_are_won_their_rules_are_put_away_with_the_booth(bool skippedDuringTheRules)
    {
        WaitForTheOpening();
        Player.Tap("darts-booth");
        var control = Player.See<BalloonDartsControl>();
        if (!skippedDuringTheRules)
            Player.Listen();
        Player.Wait(0.5f);
        var game = control._minigame;
        Player.BuySkip(game.UI._skipButton.Node);
        // The win alone is not enough to wait for, as the booth may still be in view; its node
        // must also have gone from the hierarchy.
        Player.Until(() => game.IsWon && !game.Node.IsActiveInHierarchy, "the won booth to close", patience: 10);
        Player.Wait(1);
        Assert.False(Player.IsSpeechOpen, "the rules are still up over the fair");
        // The tap goes to the booth's place on screen, not to its node, so it lands on whatever is
        // there now.
        Player.Tap(Aim.OnScreen(Player["darts-booth"].Position.XY()));
        Player.Wait(1);
        Assert.False(Player.IsSpeechOpen, "the rules come up again over the fair");
    }

    [Fact]
    public void Time_running_out_loses_the_darts_with_darts_left()
    {
        var control = Open<BalloonDartsControl>("darts-booth");
        // Patience 32 outlasts the clock, which starts near 30. No dart is thrown, so the loss can
        // come only from time and DartsLeft stays at the full count.
        Player.Until(() => control.IsFinished, "the time to run out", patience: 32);
        Assert.Equal(0, control.timeRemaining);
        Assert.Equal(BalloonDartsControl.DART_TIPS_TOTAL_COUNT, control.DartsLeft);
        Assert.True(control._gameOverPanel.IsActive);
        Assert.False(control._timerText.Enabled);
    }

    [Fact]
    public void The_discs_over_the_spot_as_on_the_card_win_and_one_left_off_loses_until_the_restart()
    {
        var checker = Open<SpotCoverageChecker>("spot-booth");
        // Every disc but the last goes to its place on the solution card. LastCount is still -1
        // after them, so measuring waits for the last disc.
        for (var i = 0; i < checker._pieces.Length - 1; i++)
            Player.Drag(checker._pieces[i].Node, checker._solutionPieces[i].Position);
        Assert.Equal(-1, checker.LastCount);

        // The last disc dropped beside the spot: the measure finds the uncovered quarter.
        var last = checker._pieces[^1];
        var off = checker._solutionPieces[^1].Position + new Vector3(2.5f, 0, 0);
        Player.Drag(last.Node, off);
        Assert.True(checker.LastCount > SpotCoverageChecker.MostSpotPixels);
        Assert.True(checker._gameOver.IsActive);
        Assert.False(checker._minigame.IsWon);
        // With their colliders off, the discs take no more drags under the lost card; the restart
        // has to turn them on again for CoverTheSpot to work.
        Assert.All(checker._pieces, piece => Assert.False(piece.Node.Get<Collider>().Enabled));

        Player.Tap(checker._minigame.UI._restartButton.Node);
        Player.Wait(0.3f);
        Assert.False(checker._gameOver.IsActive);
        Walk.CoverTheSpot(Player);
        Assert.Equal(0, checker.LastCount);
        Player.Until(() => checker._minigame.IsWon, "the win", patience: 5);
    }

    [Fact]
    public void A_skip_bought_after_a_lost_spot_takes_the_lost_card_away_and_wins_once()
    {
        var checker = Open<SpotCoverageChecker>("spot-booth");
        // Moving each disc 0.3 down from where it lies counts as placing it but leaves the spot
        // showing, so the last drop brings the losing measure.
        foreach (var piece in checker._pieces)
            Player.Drag(piece.Node, piece.Node.Position + new Vector3(0, -0.3f, 0));
        Assert.True(checker._gameOver.IsActive);

        var coins = session.Coins;
        Player.BuySkip(checker._minigame.UI._skipButton.Node);
        Player.Until(() => checker._minigame.IsWon, "the skip's win", patience: 10);
        Assert.False(checker._gameOver.IsActive);
        // Exactly one charge of 100 is taken, even though the skip is bought on a round already
        // lost.
        Assert.Equal(coins - 100, session.Coins);
        Player.Find("goldfish");
    }

    [Fact]
    public void Only_exact_spot_yellow_counts()
    {
        var checker = Open<SpotCoverageChecker>("spot-booth");
        var spot = Player["yellow-spot"].Get<SpriteRenderer>();

        // Nothing covers the spot; tinted a shade off yellow in one channel, none of it counts.
        spot.Color = new Color(1, 254 / 255f, 1);
        // Small drops like these lose in the test above because the spot stays bare, so a count of
        // 0 here comes from the colour and not from cover.
        foreach (var (piece, i) in checker._pieces.Select((piece, i) => (piece, i)))
            Player.Drag(piece.Node, piece.Node.Position + new Vector3(0, i == 0 ? 0.3f : -0.3f, 0));
        Assert.Equal(0, checker.LastCount);
    }

    [Fact]
    public void A_mole_counts_once_only_while_up_and_the_fortieth_hit_wins_with_time_left()
    {
        var control = Open<WhackAMoleControl>("mole-booth");
        Player.Until(() => control._moles.Any(mole => mole.IsUp), "a mole to rise");
        var rising = control._moles.First(mole => mole.IsUp);
        // The frame decides whether the mole is caught still rising. If it can already be hit, the
        // early tap is left out, since it would count.
        if (!rising.CanHit)
        {
            Player.Tap(rising.Node);
            Assert.Equal(0, control.HitCount);
        }
        Player.Until(() => control._moles.Any(mole => mole.CanHit), "a mole to be up");
        var up = control._moles.First(mole => mole.CanHit);
        Player.Tap(up.Node);
        // The second tap lands on a mole already hit, so the count must stay at 1.
        Player.Tap(up.Node);
        Assert.Equal(1, control.HitCount);
        Assert.True(up._hitState.IsActive);

        // Hits are fed in directly until one is missing: from 1, 38 calls make 39 of the 40
        // needed, and the next call decides the game.
        for (var hit = control.HitCount; hit < WhackAMoleControl.TOTAL_MOLES_COUNT_NEED_TO_HIT - 1; hit++)
            control.MoleIsHit();
        Assert.False(control.IsFinished);
        control.MoleIsHit();
        Assert.True(control.IsWon);
        Assert.True(control.timeRemaining > 0);
        Assert.All(control._moles, mole => Assert.False(mole.Node.IsActive));
    }

    [Fact]
    public void A_lost_round_keeps_its_score_in_sight_and_the_skip_question_off_it()
    {
        var control = Open<WhackAMoleControl>("mole-booth");
        Player.Until(() => control._moles.Any(mole => mole.CanHit), "a mole to be up");
        control.MoleIsHit();
        // The hit above makes the score differ from its starting text, and cutting the clock to
        // 0.05 ends the round within the patience of 1.
        control.timeRemaining = 0.05f;
        Player.Until(() => control.IsFinished, "the time to run out", patience: 1);
        Assert.True(control._gameOver.IsActive);
        Assert.True(control._molesCount.IsActiveAndEnabled);
        Assert.Equal("1/40", control._molesCount.Text);

        var ui = control._minigame.UI;
        // The first tap on skip brings up the question card and buys nothing yet, so the card's
        // bounds can be measured along with the button's.
        Player.Tap(ui._skipButton.Node);
        var card = ui.SkipQuestionCard!.Get<Drawn>().Bounds;
        var button = ui._skipButton.Node.EnsureCollider().Bounds;
        foreach (var over in new[] { card, button })
            Assert.False(over.Overlaps(control._molesCount.Bounds), $"{over} covers the score");
    }

    [Fact]
    public void The_moles_start_over_when_the_booth_is_brought_up_again_but_never_once_won()
    {
        var control = Open<WhackAMoleControl>("mole-booth");
        Player.Until(() => control.HitCount > 0 || control._moles.Any(mole => mole.CanHit), "a mole to be up");
        control.MoleIsHit();
        // Two seconds of play take the clock below GameTime, so finding it equal again further
        // down proves a reset.
        Player.Wait(2);
        control.Node.SetActive(false);
        control.Node.SetActive(true);
        Assert.Equal(0, control.HitCount);
        Assert.Equal(WhackAMoleControl.GameTime, control.timeRemaining);
        Assert.Equal("0/40", control._molesCount.Text);

        Player.BuySkip(control._minigame.UI._skipButton.Node);
        Player.Until(() => control._minigame.IsWon, "the skip's win", patience: 10);
        Player.Find("toffee-apple");
        // The same off and on that restarted an unfinished round must leave a won one alone: no
        // mole may be active 1.5 seconds later.
        control.Node.SetActive(false);
        control.Node.SetActive(true);
        Player.Wait(1.5f);
        Assert.True(control.IsWon);
        Assert.All(control._moles, mole => Assert.False(mole.Node.IsActive));
    }
}
