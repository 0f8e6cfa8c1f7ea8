/*
 * Plays the reactor room through a Player: the lift, the countdown, the key, the lamp puzzle and
 * the toy crane. The constructor starts the location and listens to its opening speech, so tests
 * begin with the room free to use, and Dispose ends the session. Most checks pair an action with a
 * wait long enough for its movement to finish, then read the control's state, the nodes that show
 * and the refusals counted. One test leaves and starts the location again in the same session to
 * see what a visit keeps.
 */
using Oddments.Locations.AtomicStationReactor;
using Walk = Oddments.Workbench.Walkthroughs.AtomicStationReactor;

namespace Oddments.Game.Tests.Locations;

public sealed class AtomicStationReactorTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.AtomicStationReactor);

    public AtomicStationReactorTests()
    {
        session.Start(LocName.AtomicStationReactor);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_lift_brings_its_things_in_turn_and_round_again_hiding_the_one_before()
    {
        var lift = Player.See<LiftControl>();
        // The wrench stands at both ends to show the lift starting over after its third thing.
        string[] cycle = ["wrench", "geiger", "lunchbox", "wrench"];
        foreach (var (shown, call) in cycle.Select((name, i) => (name, i)))
        {
            Player.Tap("lift-button");
            Player.Wait(3.5f);
            Assert.True(Player[shown].IsActive, $"call {call + 1} should bring the {shown}");
            Assert.Single(lift._items, item => item.Node.IsActive);
            // Each call after the first sends down a thing left in the cage, and says so.
            Assert.Equal(call, Player["lift-button"].Get<Refusal>().Count);
        }
        Assert.Equal(
            "Sent back down. Keep pressing; it comes round again.",
            Player["lift-button"].Get<Refusal>().LastRemark?.Text
        );
    }

    [Fact]
    public void A_visit_resumed_past_the_valve_finds_the_tank_dry_and_the_lift_without_the_wrench()
    {
        Player.Find(
            "walkie-talkie",
            () =>
            {
                // The lift brings its things in turn, so calling until the wrench shows works
                // wherever the round stands.
                while (!Player["wrench"].IsActive)
                    CallLift();
                Player.Drag("wrench", to: "valve");
                // Lets the valve finish before the canister is brought to the feed.
                Player.Wait(2.2f);
                Player.Drag("canister", to: "feed");
                Player.Wait(2.2f);
            }
        );
        Player.LeaveLocation();
        session.Start(LocName.AtomicStationReactor);
        Player.Listen();

        // The fuel's height is its Y scale, so 0 is an empty tank.
        Assert.Equal(0, Player["cistern-fuel"].LocalScale.Y);
        CallLift();
        // On a fresh visit the first call brings the wrench, so its absence here shows that the
        // valve's work was remembered.
        Assert.False(Player["wrench"].IsActive, "the used wrench stays below");
    }

    private void CallLift()
    {
        Player.Tap("lift-button");
        Player.Wait(3.5f);
    }

    [Fact]
    public void The_countdown_reads_minutes_and_seconds_turns_red_at_twenty_and_ends_the_visit_at_zero()
    {
        var timer = Player.See<ReactorTimerControl>();
        var finished = 0;
        timer.OnFinish.Add(() => finished++);
        // From 66 s left, the waits below lead to 65, then 19, just under the twenty that turns
        // the lamp red, and then a second past zero.
        Player.Until(() => timer._timerText.Text == "01:06", "a minute and six seconds left", patience: 900);
        Player.Wait(1);
        Assert.Equal("01:05", timer._timerText.Text);
        Assert.NotSame(timer._hazardRed, timer._hazardSrs.Sprite);
        Player.Wait(46);
        Assert.Same(timer._hazardRed, timer._hazardSrs.Sprite);

        Player.Wait(20);
        Assert.Equal("00:00", timer._timerText.Text);
        // The extra second past zero also shows that the finish is raised once and not again.
        Assert.Equal(1, finished);
        Assert.True(Player["retry"].IsActive);
        Player.Listen();
        Player.Tap("retry-button");
        Player.Wait(1);
        // Retry closes the location without marking it completed.
        Assert.Null(session.Location);
        Assert.False(DataManager.IsLocationCompleted(LocName.AtomicStationReactor));
    }

    [Fact]
    public void The_key_is_refused_before_the_cap_opens_and_once_in_stops_the_countdown_and_its_last_ten_seconds()
    {
        var timer = Player.See<ReactorTimerControl>();
        Player.Use("key", on: "keyhole");
        // The cap is still shut, so the key must not go in, and the refusal must carry the
        // location's own text for that.
        Assert.False(Player.See<ReactorControl>()._key.IsPlaced);
        var refusal = Player.See<ReactorControl>()._key.Node.Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Equal(
            Player.See<LocAtomicStationReactor>().LocText<TextData_AtomicStationReactor>().keyCapShut.Text,
            refusal.LastRemark?.Text
        );

        // The countdown lasts 900 s, so about 9 are left and the ten-second sound is already
        // playing. Single also demands that it plays only once.
        Player.Wait(900 - 9);
        var beeps = Soundscape.Current.Playing.Single(sound => sound.Clip == timer._tenSecondsRemaining);
        // Opens the cap directly, without playing the puzzles before it.
        Player.See<ReactorControl>().OpenReactor();
        Player.Use("key", on: "keyhole");
        Assert.False(beeps.IsPlaying);
        Assert.False(timer.IsRunning);
        // Ten seconds outlast the nine that were left, so a countdown still running would have
        // brought up the retry.
        Player.Wait(10);
        Assert.False(Player["retry"].IsActive);
    }

    [Fact]
    public void The_countdown_waits_under_the_question_before_leaving_and_under_a_hints_panel()
    {
        var timer = Player.See<ReactorTimerControl>();
        Player.Until(() => timer.IsRunning, "the countdown", patience: 60);
        Player.Wait(1);
        // The text is noted only once the countdown runs. Standing still for 30 s then means that
        // it waits, not that it hasn't begun.
        var shown = timer._timerText.Text;
        Player.Tap("back");
        Player.Wait(30);
        Assert.Equal(shown, timer._timerText.Text);
        Player.Tap("quit-no");
        Player.Wait(2);
        // After the answer no the time must move again, or the hints panel below would prove
        // nothing.
        Assert.NotEqual(shown, timer._timerText.Text);

        shown = timer._timerText.Text;
        Player.Tap("slot-0");
        Player.Wait(30);
        Assert.True(timer.IsWaiting);
        Assert.Equal(shown, timer._timerText.Text);
    }

    [Fact]
    public void A_bought_skip_wins_the_lamps_once_though_its_last_press_wins_already()
    {
        Player.Tap("panel");
        Player.Listen();
        var lamps = Player.See<LightsMiniGameControl>();
        var completions = 0;
        lamps.OnComplete.Add(() => completions++);
        // Turns the left disk first, so the skip has to win from a changed board.
        Player.Tap("left-crank");
        Player.Wait(1.2f);

        Player.BuySkip(lamps._miniGame.UI._skipButton.Node);
        Player.Wait(12);
        // The skip's last press solves the puzzle and the skip itself wins as well, yet OnComplete
        // must be raised once.
        Assert.Equal(1, completions);
        Assert.True(lamps._miniGame.IsWon);
        Assert.True(Player["coils"].IsActive);
    }

    [Fact]
    public void A_crank_turned_by_a_drag_turns_its_disk_and_a_card_slid_switches_its_lamps()
    {
        Player.Tap("panel");
        Player.Listen();
        var lamps = Player.See<LightsMiniGameControl>();
        Player.Swipe("button-0", SwipeDirection.right);
        Assert.Equal([2, 5], lamps._diskLights.Where(light => light.IsEnabled).Select(light => light.LightID));
        Player.Swipe("left-crank", SwipeDirection.down);
        // Half a turn swaps the pair: lamp 1 now sits at place 3, and lamp 3 at place 1.
        Assert.Equal(
            [3, 1],
            lamps._diskLights.Where(light => light.LightID is 1 or 3).Select(light => light.LightIndex)
        );
    }

    [Fact]
    public void Playing_the_lamps_withdraws_the_skip_and_a_half_turn_swaps_what_a_button_reaches()
    {
        Player.Tap("panel");
        Player.Listen();
        var lamps = Player.See<LightsMiniGameControl>();
        var left = lamps._diskLights.Where(light => light.LightID is 1 or 3).ToArray();
        Player.Tap("button-2");
        // Button-2 reaches place 3. It first lights lamp 3, and after the half turn lamp 1, which
        // has moved there, while lamp 3 stays lit at place 1.
        Assert.Equal([false, true], left.Select(light => light.IsEnabled));
        Player.Tap("left-crank");
        Assert.Equal([3, 1], left.Select(light => light.LightIndex));
        // The places change at once, but the disk is given time to finish turning before the next
        // press.
        Player.Wait(1.1f);
        Player.Tap("button-2");
        Assert.Equal([true, true], left.Select(light => light.IsEnabled));

        // Puts out the lamps lit above, so the walkthrough's solution starts from a dark board.
        lamps.Restart();
        Assert.All(lamps._diskLights, light => Assert.False(light.IsEnabled));
        session.WinAndFindTheSkipGone(lamps._miniGame.UI._skipButton.Node, () => Walk.LightLamps(Player));
    }

    [Fact]
    public void The_crane_shows_the_toy_only_raised_and_right_and_takes_it_away_again()
    {
        var crane = Player.See<CraneControl>();
        Player.Swipe("crane", SwipeDirection.left);
        Player.Wait(0.1f);
        Assert.Equal(CraneControl.CraneStates.Initial, crane.CurrentState);
        Assert.Equal(1, Player["crane"].Get<Refusal>().Count);
        Assert.Equal("From here it goes up or right: swipe that way.", Player["crane"].Get<Refusal>().LastRemark?.Text);
        // Each row gives a swipe, the state it must leave and whether the toy shows. Up and right
        // move the crane, while down and left are refused.
        foreach (
            var (swipe, state, shown) in new[]
            {
                (SwipeDirection.up, CraneControl.CraneStates.Up, false),
                (SwipeDirection.right, CraneControl.CraneStates.UpRight, true),
                (SwipeDirection.down, CraneControl.CraneStates.UpRight, true),
                // Swung back while the toy hangs in the grab, it refuses, and holds it.
                (SwipeDirection.left, CraneControl.CraneStates.UpRight, true),
            }
        )
        {
            Player.Wait(1.5f);
            Player.Swipe("crane", swipe);
            Player.Wait(1.5f);
            Assert.Equal(state, crane.CurrentState);
            Assert.Equal(shown, Player["ufo"].IsActive);
        }
        // One refusal from the first swipe left and two from the rows above.
        Assert.Equal(3, Player["crane"].Get<Refusal>().Count);
        Assert.Equal("The grab is holding a toy. Take it first.", Player["crane"].Get<Refusal>().LastRemark?.Text);

        Player.Tap("ufo");
        Player.Wait(1.5f);
        // With the toy taken, the swipe left that was refused before now moves the crane back.
        Player.Swipe("crane", SwipeDirection.left);
        Player.Wait(1.5f);
        Assert.Equal(CraneControl.CraneStates.Up, crane.CurrentState);
    }

    [Fact]
    public void The_hint_says_to_take_the_toy_only_once_it_shows_in_the_grab()
    {
        var ufo = session.Location!.findableItems.FindIndex(item => item.Node.Name == "ufo");
        var hints = session.Get<HintsProvider>();
        Player.Swipe("crane", SwipeDirection.up);
        Player.Wait(1.5f);
        Assert.Equal(0, hints.GetCurrentStepIndex(ufo));
        Player.Swipe("crane", SwipeDirection.right);
        Player.Wait(0.3f);
        // At 0.3 s the crane is still on its way, so the hint must stay at step 0. It moves to
        // step 1 only when the toy shows.
        Assert.False(Player["ufo"].IsActive);
        Assert.Equal(0, hints.GetCurrentStepIndex(ufo));
        Player.Wait(1.3f);
        Assert.True(Player["ufo"].IsActive);
        Assert.Equal(1, hints.GetCurrentStepIndex(ufo));
    }
}
