/*
 * Plays the rooftop location with a simulated player and checks its guards, hints, pipe shadows,
 * small props and closing safe. xUnit builds a new instance for each test, so the constructor
 * starts a session of its own and Dispose ends it. Tests act through Player by object name, then
 * read the state of the control components that See returns. Some Until conditions do double duty:
 * they decide when to stop and gather facts while time runs. Tests of the safe begin with
 * OpenTheSafe, which plays the search that leads up to it.
 */
using Oddments.Locations.OnTheRoof;
using Walk = Oddments.Workbench.Walkthroughs.OnTheRoof;

namespace Oddments.Game.Tests.Locations;

public sealed class OnTheRoofTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.OnTheRoof);

    public OnTheRoofTests()
    {
        session.Start(LocName.OnTheRoof);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Looked up again at each use, so after a second session.Start it yields the control of the
    /// visit now running, not one kept from before.
    /// </summary>
    private SheepControl Tower => Player.See<SheepControl>();

    [Fact]
    public void Pills_poured_while_the_guard_looks_at_his_cup_bring_the_siren_and_a_retry_screen_that_ends_the_visit()
    {
        Player.Tap("tower");
        // Waiting for him to look away and then back puts the drag at the start of a look at the
        // cup. Waiting only for the second state could end at once, late in a look, and he might
        // turn before the pills land.
        Player.Until(() => !Tower.isLookingLeft, "the guard to look away", listening: false);
        Player.Until(() => Tower.isLookingLeft, "the guard to look at his cup", listening: false);
        Player.Drag("pills", to: "cup");
        Assert.True(Tower.isBusted);
        Assert.False(Tower.isIdleFinished);

        Player.Wait(1.2f);
        // A set keeps each distinct state once, so it ends as false and true only if the siren was
        // seen both off and on. A lamp stuck in one state leaves a single value.
        var flashes = new HashSet<bool>();
        var frames = 0;
        Player.Until(
            () =>
            {
                frames++;
                flashes.Add(Tower.sirenLightningSign.IsActive);
                return Player["caught"].IsActive;
            },
            "the retry screen",
            listening: false,
            patience: 8
        );
        Assert.Equal([false, true], flashes.Order());
        // With the condition asked once a frame, frames times frame length is the game time spent
        // in this wait. The 1.2 seconds before it are not counted, so the screen is due 5.7 to 6.8
        // seconds after the drag.
        Assert.InRange(frames * Time.FrameLength, 4.5f, 5.6f);
        Assert.False(Tower.sirenLightningSign.IsActive);
        Assert.False(Player["key"].IsActive);
        // The screen is the retry's alone: the HUD is neither seen nor pressed over it.
        var hud = GameManager.shared.uiGamePlay;
        Player.Wait(0.1f);
        // Both halves matter: a HUD that is only transparent could still take the tap meant for
        // the retry button.
        Assert.Equal((0f, false), (hud.canvas.Node.Get<DrawGroup>().Alpha, hud.canvas.AcceptsInput));

        Player.Tap("retry-button");
        Player.Wait(1);
        Assert.Null(session.Location);
        Assert.False(DataManager.IsLocationCompleted(LocName.OnTheRoof));
    }

    [Fact]
    public void Held_pills_are_warned_of_while_he_looks_at_his_cup_and_his_chair_creaks_before_he_turns_back()
    {
        Player.Tap("tower");
        Player.Until(() => !Tower.isLookingLeft, "the guard to look away", listening: false);
        var warning = Player["booth-guard"].Get<Refusal>();
        // The pills are picked up while he looks away, so the count starts from zero and the later
        // warning can only come from his turning back.
        Player.Press(Player.Reach("pills"));
        Player.MoveTo(Player.Reach("pills") + new Vector2(-40, -20));
        Assert.Equal(0, warning.Count);

        // Held through his turn, the pills are answered beside him the moment his eyes are on the cup again.
        var creaked = false;
        Player.Until(
            () =>
            {
                // The result is latched with |= because the creak may have ended by the frame he
                // turns, and a plain assignment would then forget it.
                creaked |= Soundscape.Current.Playing.Any(sound => sound.Clip == Sounds.Get("wood-creak"));
                return Tower.isLookingLeft;
            },
            "the guard to look at his cup",
            listening: false
        );
        Assert.True(creaked, "his chair creaked before he turned");
        // The count is read after one more small move, so his turn and that move together must
        // give a single warning, not one per frame or per movement.
        Player.MoveTo(Player.Reach("pills") + new Vector2(-10, 0));
        Assert.Equal(1, warning.Count);
        Assert.Contains("looking at his cup", warning.LastRemark!.Text);
        Player.Release();
        Assert.False(Tower.isBusted);
    }

    [Fact]
    public void Oil_picked_up_while_the_tower_guard_is_awake_is_warned_of_first()
    {
        var warning = Player["tower-guard"].Get<Refusal>();
        // The press alone must bring the warning: the oil is neither moved nor poured before the
        // count is read.
        Player.Press(Player.Reach("oil"));
        Assert.Equal(1, warning.Count);
        Assert.Contains("awake", warning.LastRemark!.Text);
        Player.Release();
        Assert.False(Tower.isBusted);
    }

    [Fact]
    public void The_lantern_hint_speaks_of_the_tower_guard_until_he_sleeps_and_never_of_an_unseen_key()
    {
        var hints = session.Get<HintsProvider>();
        // Goes from node name to findable index to that item's current step at every call, so the
        // same name gives other words as the visit advances. The bar between the two texts lets a
        // test split off the second hint.
        string Hint(string name)
        {
            var item = session.Location!.findableItems.FindIndex(each => each.Node.Name == name);
            var step = hints.GetHintStep(LocName.OnTheRoof, item, hints.GetCurrentStepIndex(item)).Step!;
            return step.HintMain.Text + " | " + step.HintSecond.Text;
        }

        Assert.Contains("tower", Hint("lantern"));
        Assert.DoesNotContain("key", Hint("lantern").Split('|')[1]);
        Assert.Contains("sleep", Hint("sparrow"));
        // Moves the lantern on to its next hint, which speaks of sleep. The pills then change it
        // once more, and only from there may it name the key.
        Player.Swipe("barrel", SwipeDirection.right);
        Assert.Contains("sleep", Hint("lantern"));
        Player.CloseUp("tower", () => Walk.Pills(Player));
        Assert.Contains("key", Hint("lantern"));
        Assert.Contains("oil", Hint("sparrow"));
        Assert.Contains("sleeps", Hint("sparrow"));
    }

    [Fact]
    public void Oil_poured_while_the_tower_guard_is_awake_gets_her_caught_though_the_walking_guard_still_slips()
    {
        Player.Drag("oil", to: "slick-spot");
        // The two waits are the whole check, and their order is the point: the sparrow shows that
        // the walking guard slipped, and the retry screen must still follow.
        Player.Until(() => Player["sparrow"].IsActive, "the walking guard to slip", listening: false, patience: 15);
        Player.Until(() => Player["caught"].IsActive, "the retry screen", listening: false, patience: 8);
    }

    [Fact]
    public void A_visit_resumed_past_the_pills_finds_the_guard_asleep_the_key_dropped_and_the_oil_safe_to_pour()
    {
        Player.Find("sheep", () => Player.CloseUp("tower", () => Walk.Pills(Player)));
        // The same session is left and started again, so what was found and done has to come from
        // saved progress and not from objects still in memory.
        Player.LeaveLocation();
        session.Start(LocName.OnTheRoof);
        Player.Listen();
        Player.Wait(1);

        Assert.True(Tower.isIdleFinished);
        Assert.True(Player["key"].IsActive, "the key is still to be used");
        Assert.True(Tower.sheepCollect.IsFound);
        Assert.False(Tower.dreamBubble.IsActive, "the dream goes with its sheep");
        Player.Drag("oil", to: "slick-spot");
        Player.Find("sparrow");
        // Outlasts the 5.7 to 6.8 seconds that the pills test allows between a catch and its retry
        // screen, so a late siren would still be noticed.
        Player.Wait(7);
        Assert.False(Player["caught"].IsActive);
        Assert.False(Tower.isBusted);
    }

    [Fact]
    public void The_pipes_cast_their_start_shadows_and_the_rabbit_is_freed_only_with_both_pipes_in_place()
    {
        var shadows = Player.See<ShadowsControl>();
        // Each slot holds one shadow per pipe. At the start pipe 0 is in slot 0, pipe 1 in slot 2
        // and pipe 2 in slot 3, which leaves slot 1 empty for the first drag.
        bool Shows(int slot, int pipe) => shadows.slotsInfo[slot].shadows[pipe].IsActive;
        var rabbit = shadows.shadowCollect;
        Assert.True(Shows(0, 0) && Shows(2, 1) && Shows(3, 2));
        Assert.False(rabbit.IsInteractionEnabled());

        // The third pipe locks as soon as it reaches its slot, before the second is right.
        Player.Drag("pipe-2", to: "pipe-slot-1");
        Assert.True(Shows(1, 2));
        Assert.False(Shows(3, 2));
        Player.Wait(0.1f);
        Assert.False(shadows.pipes[2].IsInteractionEnabled());
        Assert.False(rabbit.IsInteractionEnabled());

        // Dropped beside every slot, a pipe goes back to the one it came from and casts its shadow there again.
        Player.Drag(Player["pipe-0"], Player["walk-left"].Position);
        Player.Wait(1);
        Assert.Equal(0, shadows.slotsIndicesForPipes[0]);
        Assert.True(Shows(0, 0));

        // The order keeps each target empty: pipe 2 has already left slot 3, and pipe 0 leaves
        // slot 0 before pipe 1 is dropped there.
        Player.Drag("pipe-0", to: "pipe-slot-3");
        Player.Drag("pipe-1", to: "pipe-slot-0");
        Assert.True(rabbit.IsInteractionEnabled());
        Assert.True(Player["rabbit"].IsActive);
        Player.Find("rabbit");
    }

    [Fact]
    public void The_wheel_opens_the_weathercock_to_the_middle_at_its_first_turn_and_folds_it_again_when_turned_back()
    {
        var vane = Player.See<VaneWheelControl>();
        Assert.Equal(0, Player["weathercock"].LocalScale.X);
        // Negative turns open the vane. The turns add up: -20 brings it to about half width, -300
        // more makes -320 and enables it, and 200 back leaves -120, where it is disabled and
        // narrower again.
        Player.Turn(Player["vane-wheel"], -20);
        Assert.InRange(Player["weathercock"].LocalScale.X, 0.5f, 0.6f);
        Player.Turn(Player["vane-wheel"], -300, 2);
        Assert.True(vane.vane.IsInteractionEnabled());
        Player.Turn(Player["vane-wheel"], 200, 2);
        Assert.False(vane.vane.IsInteractionEnabled());
        Assert.True(Player["weathercock"].LocalScale.X < 0.9f);
    }

    [Fact]
    public void The_chalk_four_cannot_be_taken_before_its_last_stroke_and_a_second_meow_stops_the_first()
    {
        var four = Player.See<NumberControl>();
        Player.Drag("chalk", to: "chalk-spot");
        Assert.True(four.isDrawing);
        Assert.False(four.numberCollect.IsInteractionEnabled());
        Player.Until(() => !four.isDrawing, "the four to be drawn", listening: false, patience: 10);
        Assert.True(four.numberCollect.IsInteractionEnabled());
        // Each mask must end at full height, to three decimals, so no stroke is left partly
        // covered when the four becomes takeable.
        Assert.All(four.numMasks, mask => Assert.Equal(1, mask.LocalScale.Y, 3));

        var cat = Player.See<CatControl>();
        Player.Tap("cat");
        // Kept before the second tap, because that tap replaces catAudio and the first sound could
        // not be reached afterwards.
        var first = cat.catAudio;
        Player.Tap("cat");
        Assert.NotNull(first);
        Assert.False(first.IsPlaying);
        Assert.NotSame(first, cat.catAudio);
    }

    /// <summary>
    /// Plays the whole search, waits for the knock to make the door panel clickable, then opens the
    /// safe and listens. The caller gets it with no digit entered, so it must be called on a visit
    /// not yet searched.
    /// </summary>
    private LastItem_OnTheRoof OpenTheSafe()
    {
        new Walk().Search(Player);
        Player.Until(() => Player["door-panel"].Get<ItemDefClick>().IsInteractionEnabled(), "the knock");
        Assert.False(Player["back-door"].IsActive);
        Player.Tap("door-panel");
        Player.Listen();
        return Player.See<LastItem_OnTheRoof>();
    }

    [Fact]
    public void The_right_code_withdraws_the_skip_at_once()
    {
        var clue = OpenTheSafe();
        session.WinAndFindTheSkipGone(
            clue._miniGameUI._skipButton.Node,
            () => Player.EnterCode("dial", LastItem_OnTheRoof.Code)
        );
    }

    [Fact]
    public void The_right_code_blinks_the_lamp_four_times_then_slides_the_gate_and_ends_once()
    {
        var clue = OpenTheSafe();
        var (lamp, gate) = (clue.greenLight, clue.gate);
        // Taken before the code is entered, as the reference for telling whether the gate has
        // moved.
        var shut = gate.LocalPosition;
        var completions = 0;
        clue.OnClueCompletedEvent.Add(_ => completions++);
        var (bips, wasOn, movedWhileBlinking) = (0, false, false);
        Player.EnterCode("dial", LastItem_OnTheRoof.Code);
        Player.Until(
            () =>
            {
                // Counts only the change from off to on, so a lamp lit for many frames is one
                // blink: on, on, off, on gives two. Movement is watched until the fourth lighting.
                if (lamp.IsActive && !wasOn)
                    bips++;
                wasOn = lamp.IsActive;
                movedWhileBlinking |= bips < 4 && gate.LocalPosition != shut;
                return completions > 0;
            },
            "the gate to open",
            listening: false,
            patience: 10
        );
        Assert.Equal(4, bips);
        Assert.False(lamp.IsActive);
        Assert.False(movedWhileBlinking);
        Assert.Equal(clue.doorOpenPos, gate.LocalPosition.XY());
        // Time for a second completion to arrive, which the wait above would miss because it stops
        // at the first.
        Player.Wait(2);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_bought_skip_leaves_a_right_dial_alone_and_clicks_one_past_its_digit_nine_times()
    {
        var clue = OpenTheSafe();
        var dials = clue.safe.btns;
        Player.EnterCode("dial", LastItem_OnTheRoof.Code[0]);
        // Each tap adds one and wraps after 9, so one past the digit is the farthest start. For a
        // digit of 3 the dial stands at 4, and 4 up through 9 and 0 to 3 takes nine clicks.
        while (dials[1].CurrentNumber != (LastItem_OnTheRoof.Code[1] + 1) % 10)
            Player.Tap(dials[1].Node);
        // Attached after the dials are set, so the taps above are not counted. Each pass of the
        // loop has its own i, which ties every handler to its own counter.
        var clicks = new int[3];
        foreach (var (i, dial) in dials.Index())
            dial.clickedEvent += _ => clicks[i]++;

        Player.BuySkip(clue._miniGameUI._skipButton.Node);
        Player.Wait(8);
        Assert.Equal(0, clicks[0]);
        Assert.Equal(9, clicks[1]);
        // The third dial was never touched, so this also relies on its starting digit differing
        // from the code's.
        Assert.True(clicks[2] > 0);
        Assert.Equal(LastItem_OnTheRoof.Code, dials.Select(dial => dial.CurrentNumber));
        Assert.True(clue.miniGame.IsSkipped);
    }
}
