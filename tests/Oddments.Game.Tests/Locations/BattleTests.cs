/*
 * Drives the Battle location through a simulated player, covering the search before the duel, the
 * duel between the sheriff and Waldo, and its end by victory or skip. Tests of the search wait for
 * the opening and then work on nodes by name; tests of the duel mostly begin with ReachTheDuel,
 * which plays the walkthrough's Search and hears out the talk. Health runs from 1 down to 0 for
 * both fighters. Some tests fight through the buttons and lights, while others call Punch on a
 * fighter directly to control the exact order of blows. The sheriff is the player's side, so a
 * lost round is one in which he goes down.
 */
using Oddments.Locations.Battle;
using Walk = Oddments.Workbench.Walkthroughs.Battle;

namespace Oddments.Game.Tests.Locations;

public sealed class BattleTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Battle);

    public BattleTests() => session.Start(LocName.Battle);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>Finds everything and listens to the talk, until the duel has begun.</summary>
    private BattleGame ReachTheDuel()
    {
        WaitForTheOpening();
        new Walk().Search(Player);
        // The duel's node becomes active while its intro talk is still open, so the talk has to be
        // listened through before the fight can be used.
        Player.Until(() => Player["duel"].IsActiveInHierarchy, "the duel to begin", patience: 60);
        Player.Listen();
        return Player.See<BattleGame>();
    }

    /// <summary>
    /// The round is lost by doing nothing: no button is pressed until the restart shows. It needs a
    /// duel already under way, and gives up after a patience of 60.
    /// </summary>
    private void LoseARound(BattleUI ui) =>
        Player.Until(() => ui.IsRestartShown, "the sheriff to go down", patience: 60, listening: false);

    [Fact]
    public void The_clicks_that_close_the_talk_strike_no_blow_and_the_lights_say_when_to_punch_and_when_to_guard()
    {
        WaitForTheOpening();
        new Walk().Search(Player);
        var ui = Player.See<BattleUI>();
        var game = Player.See<BattleGame>();
        Player.Until(() => Player["duel"].IsActiveInHierarchy, "the duel to begin", patience: 60);
        // Clicked through at a person's pace, on the punch button under the intro, and twice more past its end
        // before the eye catches up.
        var punch = Aim.OnScreen(ui.punchButton.Node.Get<Collider>().Bounds.Center);
        // Counts the taps after which no talk is open. The tap that closes the talk counts as the
        // first, so the loop ends after two more on the bare punch button.
        for (var after = 0; after < 3; )
        {
            Player.Tap(punch);
            Player.Wait(0.3f);
            after += Player.IsSpeechOpen ? 0 : 1;
        }
        Assert.False(Player.IsSpeechOpen);
        // Full health shows that none of those taps landed as a punch.
        Assert.Equal(1, game.waldo.HP);

        Player.Until(() => Player["punch-now"].IsActiveInHierarchy, "the light on the punch", patience: 5);
        Assert.True(ui.punchButton.IsPressable);
        // The lights take turns: by the time the guard light is on, the punch light must be off,
        // and the button that is lit must be pressable.
        Player.Until(() => Player["guard-now"].IsActiveInHierarchy, "the light on the guard", patience: 10);
        Assert.False(Player["punch-now"].IsActiveInHierarchy);
        Assert.True(ui.blockButton.IsPressable);
    }

    [Fact]
    public void The_cups_dropped_astray_say_where_they_go_and_the_cup_set_in_the_cooler_opens_it_up_close()
    {
        WaitForTheOpening();
        // A drop on the wrong target leaves the cup usable, since the same cup is dragged to the
        // cooler next. The remark names the place it belongs.
        Player.Drag("cup-empty", to: "tin-plate");
        Assert.Contains("water cooler", Player["cup-empty"].Get<Refusal>().LastRemark?.In(Locale.English));
        Player.Drag("cup-empty", to: "cooler-slot");
        Player.Wait(0.2f);
        Assert.True(Player["cooler-large"].IsActiveInHierarchy);
        // The cup in the cooler is shown and hidden through its renderer, so the test reads
        // Enabled on that and not whether the node is active.
        Assert.True(Player["cup-in-cooler"].Get<Renderer>()!.Enabled);
        Player.Tap("cooler-tap");
        Player.Until(() => Player["cup-full"].IsActive, "the cup to fill", patience: 10);
        // The picture of the cup in the cooler is given a moment to go after the full cup becomes
        // active.
        Player.Wait(0.1f);
        Assert.False(Player["cup-in-cooler"].Get<Renderer>()!.Enabled);
        Player.Drag("cup-full", to: "tin-plate");
        Assert.Contains("steel bowl", Player["cup-full"].Get<Refusal>().LastRemark?.In(Locale.English));
    }

    [Fact]
    public void The_skip_is_offered_from_the_second_defeat_on_and_no_blow_comes_while_the_sheriff_is_down()
    {
        var game = ReachTheDuel();
        var ui = Player.See<BattleUI>();

        LoseARound(ui);
        // After the first defeat only the restart is offered; the panel that holds the skip stays
        // hidden until the second.
        Assert.False(ui.miniGameUI.Node.IsActive);
        Assert.Equal(0, game.sheriff.HP);
        // Long enough for a blow to show if Waldo were still fighting. He must be found in his
        // idle animation, with the punch button put away.
        Player.Wait(3);
        Assert.Equal(PlayerWaldo.IDLE, game.waldo.Skeleton.Current?.Name);
        Assert.False(ui.punchButton.Node.IsActive);

        Player.Tap("restart-button");
        // A restart refills both fighters, so damage done to Waldo in a lost round does not carry
        // over.
        Assert.Equal(1, game.sheriff.HP);
        Assert.Equal(1, game.waldo.HP);
        Assert.True(ui.punchButton.Node.IsActive);
        LoseARound(ui);
        Assert.True(ui.miniGameUI.Node.IsActive);
        Assert.True(ui.miniGameUI.OffersSkip);
    }

    /// <summary>
    /// Fights as a person a beat behind the screen: each press is made <paramref name="lag"/> seconds after what it
    /// answers was shown, from the lights as they stood then, and the restart is pressed once it shows. Returns the
    /// rounds lost before Waldo fell.
    /// </summary>
    private int FightBehind(BattleGame game, BattleUI ui, float lag)
    {
        const float Look = 0.05f;
        // Holds what the lights showed at each look, oldest first, so that a press can answer an
        // old picture instead of the present one.
        var seen = new Queue<(bool Punch, bool Guard)>();
        var (lost, wasDown) = (0, false);
        // The step also runs on the restart branch's continue, so time spent on the restart screen
        // counts towards the limit. A look is 0.05, so 300 is reached after about 6000 looks.
        for (var looked = 0f; !game.IsOver && game.waldo.HP > 0; looked += Look)
        {
            Assert.True(looked < 300, $"Waldo still stands after five minutes, {lost} rounds lost.");
            if (ui.IsRestartShown)
            {
                // The restart screen may still be up at the next look. wasDown makes a defeat
                // count once, however many looks it lasts.
                lost += wasDown ? 0 : 1;
                wasDown = true;
                // Lights seen in the lost round must not trigger presses in the new one, so the
                // delay builds up afresh.
                seen.Clear();
                Player.Tap("restart-button");
                continue;
            }
            wasDown = false;
            seen.Enqueue((Player["punch-now"].IsActiveInHierarchy, Player["guard-now"].IsActiveInHierarchy));
            // With a lag of 0.6 the limit is 12, so the first answer comes at the 13th look and
            // uses the lights of 12 looks earlier, 12 × 0.05 = 0.6 before. One entry then leaves
            // for each that enters, which keeps the delay steady.
            if (seen.Count > lag / Look)
            {
                var (punch, guard) = seen.Dequeue();
                // The decision rests on the old lights, but whether a button can be pressed is
                // read now. Guarding goes first, and a stale light over an unpressable button
                // leads to no tap.
                if (guard && ui.blockButton.IsPressable)
                    Player.Tap("block");
                else if (punch && ui.punchButton.IsPressable)
                    Player.Tap("punch");
            }
            Player.Wait(Look);
        }
        return lost;
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.2f)]
    [InlineData(2.0f)]
    public void A_person_a_beat_behind_the_lights_fells_Waldo_without_losing_a_round(float lag)
    {
        var game = ReachTheDuel();
        Assert.Equal(0, FightBehind(game, Player.See<BattleUI>(), lag));
        // The loop also ends when the game is over, so Waldo's health is checked separately to
        // show that he really fell.
        Assert.Equal(0, game.waldo.HP);
    }

    [Fact]
    public void Waldo_guards_every_right_and_takes_every_left_and_a_guarded_sheriff_loses_less_without_the_red_flash()
    {
        var game = ReachTheDuel();
        var (sheriff, waldo, data) = (game.sheriff, game.waldo, game.data);
        waldo.StopPlaying();
        var red = Player.See<BattleUI>().sheriffRedScreen;

        // The costs add up over the two blows: the right is guarded and takes hpForBlock, then the
        // left lands and takes hpForPunch on top. Health is compared to four decimals.
        waldo.Punch(new PunchInfo { isHitWithRightHand = true });
        Assert.Equal(1 - data.hpForBlock, waldo.HP, 4);
        Assert.Equal(PlayerWaldo.GET_HIT_BLOCK, waldo.Skeleton.Current?.Name);
        waldo.Punch(new PunchInfo { isHitWithRightHand = false });
        Assert.Equal(1 - data.hpForBlock - data.hpForPunch, waldo.HP, 4);
        Assert.Equal(PlayerWaldo.GET_HIT_NO_BLOCK_TOOTH, waldo.Skeleton.Current?.Name);

        // The first blow falls inside the guard and the second only after blockDurationForSheriff
        // has run out, so one costs hpForBlock and the other the full hpForPunch.
        sheriff.BlockBlow(null);
        sheriff.Punch(null);
        Assert.Equal(1 - data.hpForBlock, sheriff.HP, 4);
        Assert.False(red.Node.IsActive);
        Player.Wait(data.blockDurationForSheriff + 0.1f);
        sheriff.Punch(null);
        Assert.Equal(1 - data.hpForBlock - data.hpForPunch, sheriff.HP, 4);
        Assert.True(red.Node.IsActive);
        // Being active is not enough for the flash to be seen; it must also have some opacity.
        Assert.True(red.Alpha > 0);
    }

    [Fact]
    public void Health_stops_at_zero_a_defeat_is_told_once_and_no_blow_lands_after_either_has_fallen()
    {
        var game = ReachTheDuel();
        var (sheriff, waldo) = (game.sheriff, game.waldo);
        waldo.StopPlaying();
        var (sheriffDown, waldoDown) = (0, 0);
        sheriff.OnLostTheBattle += () => sheriffDown++;
        waldo.OnLostTheBattle += () => waldoDown++;

        // Twelve blows are more than the sheriff's health allows. The surplus must neither push it
        // below zero nor raise the defeat event again.
        for (var i = 0; i < 12; i++)
            sheriff.Punch(null);
        Assert.Equal(0, sheriff.HP);
        Assert.Equal(1, sheriffDown);

        // A fist still in flight when the sheriff falls must not fell Waldo as well.
        for (var i = 0; i < 12; i++)
            waldo.Punch(new PunchInfo());
        // Waldo had taken nothing before the sheriff fell, so full health means that all twelve
        // late blows were ignored.
        Assert.Equal(1, waldo.HP);
        Assert.Equal(0, waldoDown);
    }

    [Fact]
    public void After_Waldo_falls_neither_button_comes_back_and_the_closing_lines_follow()
    {
        var game = ReachTheDuel();
        var ui = Player.See<BattleUI>();
        game.waldo.StopPlaying();
        // The punch is pressed first so that its button is still reloading when Waldo falls. The
        // wait below outlasts punchLoadTime, the moment at which the button would otherwise
        // return.
        Player.Tap("punch");
        for (var i = 0; i < 12; i++)
            game.waldo.Punch(new PunchInfo());
        Assert.Equal(BattlePlayerState.DEAD, game.waldo.State);

        Player.Wait(game.data.punchLoadTime + 0.5f);
        Assert.False(ui.punchButton.IsPressable);
        Assert.False(ui.blockButton.IsPressable);
        Player.Until(() => Player.See<LastItem_Battle>().IsBattleFinished, "the duel to end", patience: 10);
        // Listening is turned off so that the wait does not click away the very speech it is
        // looking for.
        Player.Until(() => Player.IsSpeechOpen, "Odile to cheer", patience: 10, listening: false);
    }

    [Fact]
    public void A_skip_from_the_restart_screen_is_charged_once_and_ends_the_duel_at_once()
    {
        var game = ReachTheDuel();
        var ui = Player.See<BattleUI>();
        LoseARound(ui);
        // Two lost rounds are needed, because the skip is not offered after the first.
        Player.Tap("restart-button");
        LoseARound(ui);
        var clue = Player.See<LastItem_Battle>();
        // The coins are noted and the handler attached before the purchase, so that both the price
        // and each raising of the event are caught.
        var (coins, finished) = (session.Coins, 0);
        game.OnGameFinished += () => finished++;

        Player.BuySkip(ui.miniGameUI._skipButton.Node);
        Assert.True(clue.IsBattleFinished);
        Assert.False(ui.IsRestartShown);
        Assert.False(ui.punchButton.IsPressable);
        Player.Wait(0.5f);
        // The clue counts as finished at once, but OnGameFinished comes later: not yet at 0.5
        // after the skip, and once by 0.9.
        Assert.Equal(0, finished);
        Player.Wait(0.4f);
        Assert.Equal(1, finished);
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void The_sack_is_told_to_go_up_when_swiped_sideways_and_comes_off_from_a_swipe_begun_on_the_post_above_it()
    {
        WaitForTheOpening();
        var bag = Player.See<BagControl>();
        // A sideways swipe must leave the sack on and only give the hint.
        Player.Swipe("bag-on-head", SwipeDirection.right);
        Assert.Equal("Swipe it up.", Player["bag-on-head"].Get<Refusal>().LastRemark?.In(Locale.English));
        Assert.False(bag.IsBagSwiped);

        // The chair's back post stands out above the sack: a swipe begun on its top is one for the sack.
        var postTop = Aim.OnScreen(Player["bag-on-head"].Position.XY() + new Vector2(60, 112) / View.PixelsPerUnit);
        Player.Press(postTop);
        // The finger goes straight up: x stays at 60 while y rises from 112 to 272, which is 160
        // pixels turned into world units by PixelsPerUnit.
        Player.MoveTo(
            Aim.OnScreen(Player["bag-on-head"].Position.XY() + new Vector2(60, 272) / View.PixelsPerUnit),
            0.3f
        );
        Player.Release();
        Player.Until(() => bag.IsBagSwiped, "the sack to land", patience: 5);
        // The press began on the chair's post, so a refusal counted here would mean that the chair
        // had taken the swipe meant for the sack.
        Assert.Equal(0, Player["chair"].Get<Refusal>().Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whichever_goes_first_Brann_stands_free_once_the_bag_is_off_and_the_rope_is_cut(bool bagFirst)
    {
        WaitForTheOpening();
        var bag = Player.See<BagControl>();
        // Brann's clicker works only while both bag and rope are on. The first of the two steps,
        // whichever it is, turns it off, and the chair's swipe opens only after the second.
        var clicker = bag.brannClicker.Node.Get<Collider>();
        Assert.True(clicker.Enabled);
        Assert.False(bag.chairSwipe.IsInteractionEnabled());

        void Bag()
        {
            Player.Swipe("bag-on-head", SwipeDirection.up);
            Player.Until(() => bag.IsBagSwiped, "the bag to land", patience: 5);
        }
        void Rope()
        {
            Player.Tap("knife-clicker");
            Player.Wait(0.6f);
            // The left swipe brings out the corkscrew, not the blade, which gives the knife a
            // reason to say which way to go.
            Player.Swipe("knife-big", SwipeDirection.left);
            Assert.False(bag.IsBladeShown);
            // The corkscrew out, the knife says which way the blade is.
            Assert.StartsWith(
                "Swipe right for the blade",
                Player["knife-big"].Get<Refusal>().LastRemark?.In(Locale.English)
            );
            Player.Swipe("knife-big", SwipeDirection.right);
            Assert.True(bag.IsBladeShown);
            // The close-up has to be shut before the knife can be dragged to the rope in the scene
            // behind it.
            Player.Until(() => !Player["pocketknife"].Get<CloseUp>().IsOpen, "the knife's view to close");
            Player.Drag("knife", to: "rope-tied");
            Player.Until(() => bag.IsRopeCut, "the rope to be cut", patience: 10);
        }
        (bagFirst ? (Action)Bag : Rope)();
        Assert.False(clicker.Enabled);
        Assert.False(bag.chairSwipe.IsInteractionEnabled());
        (bagFirst ? (Action)Rope : Bag)();

        // Both orders must end in the same animation and at the same position, so neither step may
        // leave Brann in a pose that depends on the other coming last.
        Assert.Equal(BagControl.IDLE_STAND, bag.anim.Current?.Name);
        Assert.Equal(bag.brannStandPos, bag.anim.Node.LocalPosition.XY());
        Assert.True(bag.chairSwipe.IsInteractionEnabled());
    }

    [Fact]
    public void Before_the_cut_the_wheel_only_slides_and_after_it_the_next_swipe_drops_it()
    {
        WaitForTheOpening();
        var wheel = Player.See<WheelControl>();
        Player.Swipe("wheel", SwipeDirection.left);
        Player.Wait(0.8f);
        Assert.True(wheel.IsWheelOnLeft);
        var refusal = Player["wheel"].Get<Refusal>();
        Player.Swipe("wheel", SwipeDirection.right);
        Player.Wait(0.8f);
        Assert.False(wheel.IsWheelOnLeft);
        // At the bent end, and swiped on against it, the wheel says what stops it.
        Assert.Equal(1, refusal.Count);
        Assert.StartsWith("The bent end of the bar stops the wheel", refusal.LastRemark?.In(Locale.English));
        Player.Swipe("wheel", SwipeDirection.right);
        Assert.Equal(2, refusal.Count);
        // Brings the wheel back to the left end, from where a swipe to the right has the whole bar
        // ahead of it. Before the cut the same swipe merely slid it across.
        Player.Swipe("wheel", SwipeDirection.left);
        Player.Wait(0.8f);
        Assert.True(wheel.IsWheelOnLeft);
        Assert.False(Player["wheel-floor"].IsActive);

        Player.Find("metal-file");
        Player.Use("metal-file", on: "bar");
        Player.Until(() => wheel.IsBarCut, "the bar to be filed through", patience: 10);
        Player.Swipe("wheel", SwipeDirection.right);
        Player.Until(() => Player["wheel-floor"].IsActive, "the wheel to fall", patience: 5);
        // The fallen wheel is a node of its own, so the one on the bar must be gone or two would
        // be seen.
        Assert.False(Player["wheel"].IsActive);
    }

    [Fact]
    public void The_rusty_padlock_tapped_or_dropped_astray_points_to_something_stronger()
    {
        WaitForTheOpening();
        var refusal = Player["rusty-lock"].Get<Refusal>();
        Player.Tap("rusty-lock");
        Assert.StartsWith("Drag the rusty padlock", refusal.LastRemark?.In(Locale.English));
        Player.Drag("rusty-lock", to: "hook");
        Player.Wait(0.5f);
        // The tap and the stray drop each count once and leave different remarks: the tap says to
        // drag the padlock, the drop says where to look for something stronger.
        Assert.Equal(2, refusal.Count);
        Assert.Contains("green barrel", refusal.LastRemark?.In(Locale.English));
    }
}
