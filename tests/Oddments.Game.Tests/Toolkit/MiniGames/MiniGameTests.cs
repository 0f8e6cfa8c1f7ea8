/*
 * Plays the arcade's mini-games through a Player and checks their speech, controls, coin charges,
 * closing and win animations. Enter starts the location, waits for it and records the coins held;
 * Open goes on to the lamps game behind the cabinet, and OpenPenniless empties the purse before
 * doing so. Game, Rules and Panel are looked up afresh at each use, so they need a location that
 * has been entered. Spent is measured against the count that Enter recorded, so a test that starts
 * the session by itself cannot rely on it.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit.MiniGames;

public sealed class MiniGameTests : IDisposable
{
    private readonly GameSession session = GameSession.InMainScene();
    private int coinsAtStart;

    private Player Player => session.Player;
    private MiniGameStep Game => Player.See<MiniGameStep>();
    private LampGame Rules => Game.Board.Get<LampGame>();
    private MiniGameMarketPanel Panel => Game.UI.marketPanel;
    private GameConfig Config => session.Get<GameConfig>();
    /// <summary>
    /// Goes negative when coins are gained: starting from 0 and receiving 500 gives -500. Tests of
    /// payouts therefore read session.Coins instead.
    /// </summary>
    private int Spent => coinsAtStart - session.Coins;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Of the three routes only Skip may buy skips, and it must buy 4 of them in one playthrough.
    /// </summary>
    [Theory]
    [InlineData(Route.Solve, 0)]
    [InlineData(Route.Skip, 4)]
    [InlineData(Route.Resume, 0)]
    public void Games_behind_a_tap_in_the_room_and_opened_by_a_script_bear_every_route(Route route, int skips)
    {
        session.Application.Catalog.Add(new ArcadeTemplate());
        new Playthrough(session, new ArcadeWalkthrough()).Take(route);
        Assert.Equal(skips, Player.SkipsBought);
    }

    [Fact]
    public void The_intro_is_spoken_at_the_first_opening_only_and_those_waiting_hear_of_its_end()
    {
        Enter();
        var heard = 0;
        // Registered before the game is first opened, so it must stay unheard while the intro is
        // still being spoken.
        Game.Frame.DataContainer.TextsData.WaitUntilInitialTextCompleted(() => heard++);
        Player.Tap("cabinet");
        Player.Wait(1);
        Assert.True(Player.IsSpeechOpen);
        Assert.Equal(0, heard);

        // By the second opening the intro has run its course: the game opens in silence and the
        // waiting callback has been called once.
        Player.Tap("lamps/close");
        Player.Tap("cabinet");
        Player.Wait(1);
        Assert.False(Player.IsSpeechOpen);
        Assert.Equal(1, heard);
        Assert.Equal(("lamps", ArcadeTemplate.Name), (Game.UI.miniGameName, Game.UI.locationName));
    }

    /// <summary>
    /// While she reads out the rules, a press on the board goes on with her words and reaches nothing of the game: a
    /// lamp's button, nor a script that reads its presses itself. Once she is done, both take presses.
    /// </summary>
    [Fact]
    public void A_press_on_the_board_while_she_reads_the_rules_goes_to_her_words_and_reaches_nothing_under_them()
    {
        // Sits on lamp-1 beside the lamp's own button, so one press there tests both ways of
        // receiving it.
        var reader = new PressReader();
        Enter((scene, _) => scene["lamp-1"].Add(reader));
        Player.Tap("cabinet");
        Player.Wait(1);
        Assert.True(Player.IsSpeechOpen);

        // As a player presses the board, without waiting for her to finish: each press takes her words on.
        for (var press = 0; press < 8 && Player.IsSpeechOpen; press++)
        {
            // Presses 0, 2, 4 aim at lamp-0 and 1, 3, 5 at lamp-1. Aiming at a screen point keeps
            // the press from depending on what can be reached. The limit of 8 turns a speech that
            // does not close into a failed assertion instead of an endless loop.
            Player.Tap(Aim.OnScreen(Player[press % 2 == 0 ? "lamp-0" : "lamp-1"].Position.XY()));
            Player.Wait(0.6f);
        }
        Assert.False(Player.IsSpeechOpen);
        Assert.True(Game.Frame.DataContainer.TextsData.InitialTextCompleted);
        Assert.Empty(Rules.Lit);
        Assert.Equal(0, reader.Presses);

        // The same lamp now answers, which shows that the earlier silence came from the speech and
        // not from a dead button.
        Player.Tap("lamp-1");
        Assert.Single(Rules.Lit);
        Assert.Equal(1, reader.Presses);
    }

    [Fact]
    public void A_restart_says_the_closed_intro_again_and_those_waiting_are_not_told_twice()
    {
        Enter();
        var heard = 0;
        // Subscribed before the first opening, so the first end of the intro makes the count 1.
        // The repeat after a restart must leave it there.
        Game.Frame.DataContainer.TextsData.OnInitialTextCompleted += () => heard++;
        Player.Tap("cabinet");
        Player.Reach("lamp-0");
        Player.Tap("lamp-0");
        Assert.Single(Rules.Lit);

        Player.Tap("lamps/restart");
        Player.Wait(1);
        Assert.True(Player.IsSpeechOpen);
        Assert.Empty(Rules.Lit);
        Player.Listen();
        Assert.False(Player.IsSpeechOpen);
        Assert.Equal(1, heard);

        // Said again at every restart, but never over a speech that is open.
        Game.Frame.ShowNarrative(new Narrative("Hm."));
        // False means that nothing was said, because the remark is still open.
        Assert.False(Game.Frame.ShowIntroAgain());
        Player.Listen();
        Player.Tap("lamps/restart");
        Player.Wait(1);
        Assert.True(Player.IsSpeechOpen);
    }

    [Fact]
    public void A_game_that_speaks_its_own_rules_says_them_again_at_a_restart_and_not_a_later_remark()
    {
        // Started by hand because Enter cannot pass lampsHaveIntroText. Without an intro text, the
        // rules can come only from the SpeaksItsRules component added to the board.
        session.Start(
            new ArcadeTemplate(
                (_, lamps) => lamps.Board.Add(new SpeaksItsRules { frame = lamps.Frame }),
                lampsHaveIntroText: false
            )
        );
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted);
        Player.Listen();
        Player.Tap("cabinet");
        Player.Wait(1);
        Player.Listen();
        Player.Reach("lamp-0");
        Player.Tap("lamp-0");
        // This is the most recent speech when the restart comes, so a frame that merely repeated
        // its last words would say "Hm." and fail the test.
        Game.Frame.ShowNarrative(new Narrative("Hm."));
        Player.Listen();

        Player.Tap("lamps/restart");
        Player.Wait(2);
        Assert.Contains(Said(), text => text.Contains(SpeaksItsRules.Rules, StringComparison.Ordinal));
        Player.Listen();
    }

    private sealed class SpeaksItsRules : Component
    {
        public const string Rules = "Light the lamps from left to right.";
        public required MiniGame frame;

        /// <summary>
        /// The rules go through ShowNarrative, the same call that later says the remark, so the
        /// frame has to tell the two apart by itself.
        /// </summary>
        protected override void Start() => frame.ShowNarrative(new Narrative(Rules));
    }

    /// <summary>
    /// Labels that are not active are left out, so words still held by a hidden label do not count
    /// as said.
    /// </summary>
    private IEnumerable<string> Said() =>
        session.World.Scene!.Root.FindAll<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text);

    [Fact]
    public void Only_the_controls_that_something_answers_are_shown()
    {
        Enter();
        // The game in the room shows no controls until a press on a bulb starts it, and hides them
        // again while the cabinet's game is open.
        Assert.Empty(Controls("shelf"));
        Player.Tap("bulb-0");
        Assert.Equal(["skip"], Controls("shelf"));

        Player.Tap("cabinet");
        Player.Reach("lamp-0");
        // The order is that of the array in Controls, not that of the buttons on the screen.
        Assert.Equal(["skip", "restart", "hint"], Controls("lamps"));
        Assert.Empty(Controls("shelf"));
    }

    [Fact]
    public void A_skip_is_charged_after_its_callback_and_once_and_can_be_neither_disturbed_nor_closed()
    {
        Open();
        // Starts at -1 so that a callback that did not run cannot pass for one that ran before the
        // charge, which records 0.
        var spentInCallback = -1;
        Game.UI.OnSkipClickedEvent += () => spentInCallback = Spent;
        Player.BuySkip("lamps/skip");
        Player.Wait(1.1f);
        // These presses fall between the purchase and the end of the step, where a second charge,
        // a restart or a close would do harm.
        PressEverything();
        Player.Strike(Key.Escape);
        Assert.True(Game.CloseUp!.IsOpen);

        Player.Until(() => Game.IsDone);
        Assert.Equal((0, Config.coinsResourceForSkip), (spentInCallback, Spent));
        // The same 3 taps and 1 win that a game solved by hand shows, so the presses above added
        // nothing.
        Assert.Equal((3, 1), (Rules.Taps, Rules.Wins));
    }

    [Theory]
    [InlineData("speaks over the question")]
    [InlineData("has spoken and gone")]
    public void A_paid_skips_second_press_pays_while_its_question_is_up_though_someone_spoke_meanwhile(string speech)
    {
        Open();
        var skip = Player.Reach("lamps/skip");
        Player.Tap(skip);
        Game.Frame.ShowNarrative(new Narrative("Mind the loose board."));
        Player.Wait(1);
        // One row leaves the remark up for the second press, the other hears it out first. The
        // question has to outlive both.
        if (speech == "has spoken and gone")
            Player.Listen();

        Player.Wait(1);
        Assert.True(Game.UI.IsAskingToSkip);
        Player.Tap(skip);
        Player.Wait(0.3f);
        Assert.Equal((true, Config.coinsResourceForSkip), (Game.Frame.IsSkipped, Spent));
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("hint")]
    public void A_control_pressed_while_someone_speaks_over_the_game_answers_at_once(string control)
    {
        Open();
        var hints = 0;
        Game.UI.OnHintClicked += () => hints++;
        Player.Wait(0.1f);
        // The point is found before the remark opens, so that the press can land while she is
        // still speaking.
        var pressed = Player.Reach($"lamps/{control}");
        // Her words take a press anywhere on the screen, but the controls beside them look ready, and are.
        Game.Frame.ShowNarrative(new Narrative("Three wrong tugs will wake my fellow collector."));
        Player.Wait(0.5f);
        Player.Tap(pressed);
        // A hint is paid for by its first press, so that case ends here. The skip goes on to a
        // second press, made late enough not to be a double click.
        if (control == "hint")
        {
            Assert.Equal((1, Config.coinsResourceForMiniGameHint), (hints, Spent));
            return;
        }
        Assert.True(Game.UI.IsAskingToSkip);
        Player.Wait(1.2f);
        Player.Tap(pressed);
        Player.Wait(0.3f);
        Assert.Equal((true, Config.coinsResourceForSkip), (Game.Frame.IsSkipped, Spent));
    }

    [Theory]
    [InlineData(0.15f, 0)]
    [InlineData(1.2f, 1)]
    [InlineData(90, 1)]
    public void A_paid_skip_asks_first_and_spends_only_at_a_second_press_that_is_no_double_click(float pause, int skips)
    {
        Open();
        var skip = Player.Reach("lamps/skip");
        Player.Tap(skip);
        Assert.True(Game.UI.IsAskingToSkip);
        Assert.Contains($"{Config.coinsResourceForSkip}", Game.UI.SkipQuestion!.Text);
        Assert.Equal(0, Spent);

        // Too soon it is a double click, and the question stays for the answer; later, however much later, it pays.
        Player.Wait(pause);
        Player.Tap(skip);
        Player.Wait(0.3f);
        // With skips at 0 nothing is spent and the question is still up; with 1 the price of one
        // skip is gone, the frame is skipped and the question is down.
        Assert.Equal((skips * Config.coinsResourceForSkip, skips == 1), (Spent, Game.Frame.IsSkipped));
        Assert.Equal(skips == 0, Game.UI.IsAskingToSkip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skips_question_stands_through_slow_frames_until_answered_and_a_press_elsewhere_takes_it_down(
        bool pressElsewhere
    )
    {
        Open();
        var skip = Player.Reach("lamps/skip");
        // Both points are taken before the question appears, so the later presses need no fresh
        // search.
        var lamp = Player.Reach("lamp-0");
        Player.Tap(skip);

        // A player who thinks it over for a minute, on a machine that gives ten frames a second.
        for (var passed = 0f; passed < 60; passed += 0.1f)
            session.World.Step(Time.FrameLength, realSeconds: 0.1);
        // About 600 steps have run, each one frame of game time long but 0.1 real seconds apart,
        // and the card must not have expired.
        Assert.NotNull(Game.UI.SkipQuestionCard);
        if (pressElsewhere)
        {
            Player.Tap(lamp);
            Player.Wait(0.3f);
            Assert.Null(Game.UI.SkipQuestionCard);
            // The press that takes the question down also reaches the lamp beneath it; it is not
            // swallowed.
            Assert.Single(Rules.Lit);
        }

        // Once it has been put aside, the skip asks again rather than pays.
        Player.Tap(skip);
        Player.Wait(0.3f);
        // Left alone, the question is answered by this press, which pays. After a press on the
        // lamp it is a first press again, so it asks and spends nothing.
        Assert.Equal((!pressElsewhere, pressElsewhere), (Game.Frame.IsSkipped, Game.UI.IsAskingToSkip));
        Assert.Equal(pressElsewhere ? 0 : Config.coinsResourceForSkip, Spent);
    }

    [Fact]
    public void A_solved_game_takes_no_coins_and_no_moves_wins_once_and_gives_up_its_rewards()
    {
        Open();
        var completions = 0;
        Game.Frame.OnMiniGameComplete += () => completions++;
        ArcadeWalkthrough.TapAll(Player, "lamp");
        PressEverything();
        // Solving does not finish the step at once: the game is still open although "close" was
        // among the presses.
        Assert.True(Game.CloseUp!.IsOpen && !Game.IsDone);

        Player.Find("medal");
        PressEverything();
        Assert.Equal((0, 3), (Spent, Rules.Taps));
        Assert.False(Game.CloseUp.IsOpen);

        // These calls bypass the controls, as a late script might, and must add neither a win nor
        // a completion.
        Rules.Light(Rules.lamps[0]);
        Game.Frame.CompleteMiniGame();
        Game.Frame.CompleteMiniGame();
        Player.Wait(3);
        Assert.Equal((1, 1), (Rules.Wins, completions));
    }

    [Fact]
    public void The_hint_button_shows_the_price_of_the_next_hint_and_no_count_of_hints_in_hand()
    {
        Open();
        Player.Wait(0.1f);
        Assert.Equal(
            ($"{Config.coinsResourceForMiniGameHint}", false),
            (Game.UI.hintPriceLabel.Text, Game.UI.hintBadge.IsActive)
        );

        // With the hint reported as used, the next one is free: the label falls to 0 after a short
        // wait and the press costs nothing.
        Game.UI.IsHintUsed = () => true;
        Player.Wait(0.1f);
        Assert.Equal("0", Game.UI.hintPriceLabel.Text);
        Player.Tap("lamps/hint");
        Assert.Equal(0, Spent);
    }

    [Fact]
    public void A_hint_is_charged_only_when_it_can_be_given_and_a_restart_never()
    {
        Open();
        Player.Tap("lamps/hint");
        // The hint is still playing and the frame is busy, so a lamp, a skip and a restart pressed
        // now must all be lost.
        PressEverything();
        Player.Until(() => !Game.Frame.IsBusy);
        // One price and one tap: Taps also counts the lamp that a hint lights.
        Assert.Equal((Config.coinsResourceForMiniGameHint, 1), (Spent, Rules.Taps));

        Game.UI.EnableInteraction(false);
        PressOn("hint", "skip", "restart");
        Game.UI.EnableInteraction(true);
        // The lamp is still lit, so the restart pressed while interaction was off did not get
        // through.
        Assert.Single(Rules.Lit);

        Game.UI.IsHintUsed = () => true;
        Player.Tap("lamps/hint");
        Player.Tap("lamps/restart");
        // The free hint brings Taps to 2 without a charge. The restart puts out the lamps but does
        // not reset Taps.
        Assert.Equal((Config.coinsResourceForMiniGameHint, 2), (Spent, Rules.Taps));
        Assert.Empty(Rules.Lit);
    }

    [Theory]
    [InlineData("frozen")]
    [InlineData("busy")]
    [InlineData("solved")]
    [InlineData("unanswered")]
    public void Controls_that_a_script_presses_take_nothing_while_the_game_cannot_answer_them(string state)
    {
        Open();
        var ui = Game.UI;
        switch (state)
        {
            case "frozen":
                ui.EnableInteraction(false);
                break;
            case "busy":
                Game.Frame.IsBusy = true;
                break;
            case "solved":
                Game.Frame.MarkSolved();
                break;
            default:
                (ui.OnHintClicked, ui.OnSkipClicked, ui.OnRestartClicked) = (null, null, null);
                break;
        }
        // Lit directly by the rules, so that a restart that got through would show as a Lit count
        // of 0 below.
        Rules.Light(Rules.lamps[0]);

        // Click is called on the buttons themselves, so the refusal cannot come from something
        // covering them on the screen.
        foreach (var control in new[] { ui._hintButton, ui._skipButton, ui._restartButton })
            control.Click();
        Player.Wait(4);
        Assert.Equal((0, 1, false), (Spent, Rules.Lit.Count, Game.Frame.IsSkipped));
    }

    [Fact]
    public void Enabling_the_close_game_blocker_is_what_keeps_the_game_open()
    {
        Open();
        Game.Frame.EnableCloseGameBlocker(true);
        PressOn("close");
        Assert.True(Game.CloseUp!.IsOpen);

        Game.Frame.EnableCloseGameBlocker(false);
        Player.Tap("lamps/close");
        Player.Wait(1);
        Assert.False(Game.CloseUp.IsOpen);
    }

    [Fact]
    public void A_game_that_an_earlier_visit_won_is_silent_and_cannot_be_played_or_paid_for()
    {
        // Saved before Enter, because the location has to find this state when it starts.
        DataManager.SaveLocationState(ArcadeTemplate.Name, 0b001);
        Enter();
        Player.Tap("cabinet");
        Player.Wait(1);
        Assert.False(Player.IsSpeechOpen);

        PressOn("skip", "hint", "lamp-0");
        Assert.Equal((0, 0), (Spent, Rules.Taps));
        // The reward of the earlier win can still be collected although the game takes no more
        // play.
        Player.Find("ticket");
    }

    [Fact]
    public void A_game_can_wait_for_a_step_end_by_its_scripts_own_event_and_then_stay_shut()
    {
        SceneEvent powered = new(),
            finished = new();
        Enter((scene, game) => game.After(scene.Step("power", powered)).WonBy(finished).ClosesWhenWon());
        // Shows that the room already takes presses, so the cabinet is out of reach because of its
        // step and not because of a slow start.
        Player.Reach("bulb-0");
        Assert.False(Player.CanReach("cabinet"));
        powered.Raise();
        Player.Tap("cabinet");
        Player.Reach("lamp-0");

        // No lamp has been lit, so the script's event alone has to win the game.
        finished.Raise();
        Player.Wait(1);
        Assert.True(Game.IsDone);
        Assert.False(Game.CloseUp!.IsOpen || Player.CanReach("cabinet"));
    }

    [Theory]
    [InlineData("skip", "free-coins", "close", null)]
    [InlineData("hint", "pack-1", "buy", 100)]
    [InlineData("skip", "pack-2", "buy", 260)]
    public void Without_coins_the_panel_opens_and_each_offer_pays_out(
        string control,
        string offer,
        string confirmation,
        int? pack
    )
    {
        OpenPenniless();
        Player.Tap($"lamps/{control}");
        Player.Tap($"lamps/{offer}");
        Player.Wait(6);
        Player.Tap(confirmation);
        Player.Until(() => !Panel.IsPanelShown);
        // The purse was empty, so the coins held are the payout: 100 for pack-1, or the rewarded
        // amount where pack is null. No taps means that the hint or skip first asked for is not
        // carried out by itself.
        Assert.Equal((pack ?? Config.coinsCountForRewarded, 0), (session.Coins, Rules.Taps));
    }

    [Fact]
    public void Escape_closes_the_coin_panel_and_then_the_game()
    {
        OpenPenniless();
        Player.Tap("lamps/skip");
        Assert.True(Panel.IsPanelShown);

        // Each Escape closes one layer, first the panel and then the game. Neither may go on to
        // raise the question about quitting.
        Player.Strike(Key.Escape);
        Player.Until(() => !Panel.IsPanelShown);
        Assert.True(Game.CloseUp!.IsOpen);
        Player.Strike(Key.Escape);
        Assert.False(Game.CloseUp.IsOpen);
        Assert.False(Player.CanReach("quit-no"));
    }

    [Fact]
    public void Skip_over_the_open_panel_only_closes_it()
    {
        OpenPenniless();
        Player.Tap("lamps/skip");
        // Coins arrive while the panel is open, so that an unchanged 500 shows the next press
        // closed the panel and bought nothing.
        session.Get<ResourceManager>().AddResource(500, ResourceType.Coins);
        Player.Tap("lamps/skip");
        Assert.False(Panel.IsPanelShown || Game.Frame.IsSkipped);
        Assert.Equal(500, session.Coins);
    }

    [Fact]
    public void A_panel_hidden_during_a_purchase_offers_everything_again()
    {
        OpenPenniless();
        Player.Tap("lamps/skip");
        Player.Tap("lamps/pack-1");
        Assert.True(Panel.IsPurchaseProcessing);
        // Hidden while the purchase is still running and before it is cancelled. No offer may stay
        // locked when the panel opens again.
        Game.UI.HideBuySkipPanel();
        Player.Tap("cancel");

        Player.Tap("lamps/skip");
        Assert.All(["free-coins", "pack-1", "pack-2"], offer => Assert.True(Player.CanReach($"lamps/{offer}")));
    }

    [Theory]
    [InlineData("shine")]
    [InlineData("fade")]
    [InlineData("material fade")]
    public void Each_play_of_a_win_animation_is_answered_once_at_its_end(string kind)
    {
        // The discard is there because a switch expression cannot stand alone as the body of an
        // Action. "shine" leaves the game's own animation in place, and the other two replace it.
        Open(
            (scene, game) =>
                _ = kind switch
                {
                    "shine" => game,
                    "fade" => game.WinFades(scene["fascia"]),
                    _ => game.WinsWith(
                        new MiniGameFadeAnimation
                        {
                            FadeAction = game.Node.Add(new ItemsFadeAction { ObjectToFade = scene["fascia"] }),
                        }
                    ),
                }
        );
        var (controller, heard) = (Game.Frame.winAnimationController, new List<string>());
        // Subscribed once for both plays, while each play passes its own callback. The callback
        // has to come before the event, which gives the order checked at the end.
        controller.AnimationToPlay!.OnAnimationFinished += () => heard.Add("finished");
        // The gleam lends the picture a material while it crosses, and takes it back at the end.
        var shined = (controller.AnimationToPlay as MiniGameShineDistributionAnimation)?.srs;
        foreach (var play in new[] { "first", "second" })
        {
            controller.PlayWinAnimation(() => heard.Add(play));
            Player.Wait(0.5f);
            Assert.DoesNotContain(play, heard);
            // The shine is the only kind with a picture to check; for the fades shined is null and
            // this passes.
            Assert.True(shined is null || shined.Material is not null);
            // Two seconds after the start the play must have ended. The second round then proves
            // that the animation can be run again.
            Player.Wait(1.5f);
            Assert.Null(shined?.Material);
        }
        Assert.Equal(["first", "finished", "second", "finished"], heard);
    }

    [Fact]
    public void A_second_show_within_a_narrations_delay_replaces_the_first()
    {
        Enter();
        var (narration, closings) = (Player.See<NarrativeDisplayer>(), 0);
        // The first show, due at 1.0 s, is replaced at 0.7 s by one due at 1.7 s. At 1.4 s there
        // must still be silence, and by 1.9 s only the second has opened, so one closing is heard.
        narration.startDelay = 1;
        narration.OnTextShown += () => closings++;
        narration.ShowMonolog();
        Player.Wait(0.7f);
        narration.ShowNarrative();
        Player.Wait(0.7f);
        Assert.False(Player.IsSpeechOpen);

        Player.Wait(0.5f);
        Player.Listen();
        Player.Wait(1);
        Assert.Equal(1, closings);
    }

    private void Enter(Action<Composer, MiniGameStep>? alter = null)
    {
        session.Start(new ArcadeTemplate(alter));
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted);
        Player.Listen();
        // Recorded last, so that Spent covers only what happens after the arrival.
        coinsAtStart = session.Coins;
    }

    private void Open(Action<Composer, MiniGameStep>? alter = null)
    {
        Enter(alter);
        Player.Tap("cabinet");
        // Reaching the lamp means that the intro no longer stands in the way, so tests begin on a
        // playable board.
        Player.Reach("lamp-0");
    }

    private void OpenPenniless()
    {
        // Emptied before Open, so that Enter records 0 as the starting count.
        session.Get<ResourceManager>().UseResource(session.Coins, ResourceType.Coins);
        Open();
    }

    private IEnumerable<string> Controls(string game) =>
        new[] { "skip", "restart", "hint" }.Where(control => Player.CanReach($"{game}/{control}"));

    /// <summary>
    /// Holds the presses that would do the most damage if they got through: paying, clearing the
    /// board, making a move and closing.
    /// </summary>
    private void PressEverything() => PressOn("skip", "hint", "restart", "lamp-2", "close");

    /// <summary>
    /// Taps screen points instead of names, so a control that is locked or covered still gets its
    /// press, and the test can show that nothing comes of it.
    /// </summary>
    private void PressOn(params string[] names) =>
        Array.ForEach(names, name => Player.Tap(Aim.OnScreen(Player[$"lamps/{name}"].Position.XY())));

    [Theory]
    [InlineData("skip", "icon")]
    [InlineData("skip", "caption")]
    [InlineData("skip", "price")]
    [InlineData("restart", "icon")]
    [InlineData("restart", "caption")]
    [InlineData("hint", "icon")]
    [InlineData("hint", "caption")]
    [InlineData("hint", "price")]
    public void Every_control_takes_a_press_anywhere_on_its_drawing_and_the_skip_its_second_press_too(
        string control,
        string part
    )
    {
        Open();
        var restarts = 0;
        Game.UI.OnRestartClicked += () => restarts++;
        // Points of the overlay's drawing, down from the top of the control: the round button, its name, its price.
        var below = part switch
        {
            "icon" => 48,
            "caption" => 114,
            _ => 156,
        };
        var top = Player[$"lamps/{control}"].Get<Collider>().Bounds;
        // The bounds are in world units with Y pointing up, so the distance in pixels is divided
        // by PixelsPerUnit and taken away from the top edge.
        var at = Aim.OnScreen(new Vector2(top.Center.X, top.Max.Y - below / View.PixelsPerUnit));
        Player.Tap(at);
        // The skip has to be pressed twice at the same point. Otherwise a hint must cost its price
        // with 0 restarts, and a restart must cost nothing and count 1.
        if (control == "skip")
        {
            Assert.True(Game.UI.IsAskingToSkip);
            Player.Wait(1.2f);
            Player.Tap(at);
            Player.Wait(0.3f);
            Assert.True(Game.Frame.IsSkipped);
        }
        else
            Assert.Equal(control == "hint" ? (Config.coinsResourceForMiniGameHint, 0) : (0, 1), (Spent, restarts));
    }

    [Fact]
    public void A_double_clicks_second_press_on_the_skip_jogs_its_question_and_the_next_press_pays()
    {
        Open();
        var skip = Player.Reach("lamps/skip");
        Player.Tap(skip);
        var card = Game.UI.SkipQuestionCard!;
        // The last argument is the number of decimal places compared, so a tiny leftover tilt
        // still counts as upright.
        Assert.Equal(0, card.LocalRotation, 3);
        Player.Tap(skip);
        // Short enough to catch the card in mid-jog; a second later it has to be upright again.
        Player.Wait(0.05f);
        Assert.NotEqual(0, card.LocalRotation, 3);
        Assert.False(Game.Frame.IsSkipped);

        Player.Wait(1);
        Assert.Equal(0, card.LocalRotation, 3);
        // The refused press has not used up the question, so this one pays without asking anew.
        Player.Tap(skip);
        Player.Wait(0.3f);
        Assert.Equal((true, Config.coinsResourceForSkip), (Game.Frame.IsSkipped, Spent));
    }

    /// <summary>Reads the presses on its node itself, as the cells of a board do.</summary>
    private sealed class PressReader : Component, IPressHandler
    {
        public int Presses { get; private set; }

        public void OnPress() => Presses++;
    }
}
