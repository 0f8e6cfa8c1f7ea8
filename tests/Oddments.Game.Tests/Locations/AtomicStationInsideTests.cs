/*
 * Plays the inside of the station through a Player: the memory lock on the reactor door, the
 * crane, the reactor's lever, and the things that refuse a press until something else is done.
 * Each test has its own session, started in the constructor and ended by Dispose. Lock tests go
 * through Activate, which stops when the door can be tapped, or OpenLock, which goes on until the
 * first show is over. Watch and WatchTheShowWithTheCheckDead then follow a show frame by frame.
 * Crane and lever tests switch their controls on directly instead of playing up to them.
 */
using Oddments.Locations.AtomicStationInside;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class AtomicStationInsideTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.AtomicStationInside);

    public AtomicStationInsideTests() => session.Start(LocName.AtomicStationInside);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_check_is_dead_through_every_show_so_the_shown_lights_never_count_as_an_answer()
    {
        var lockControl = OpenLock();

        // A repeat in the middle of a show, and one in the red blink of a wrong answer, which ends by reviving the check.
        Player.Tap("repeat");
        Player.Wait(0.8f);
        Player.Tap("repeat");
        WatchTheShowWithTheCheckDead(lockControl);
        // Nothing has been pressed yet, so this check is a wrong answer and sets off the red blink
        // that the next repeat interrupts.
        Player.Tap("check");
        Player.Wait(0.3f);
        Player.Tap("repeat");
        WatchTheShowWithTheCheckDead(lockControl);

        // Had the lights of a show been taken for presses, they would be listed here.
        Assert.Empty(lockControl.PressedInOrder);
        Assert.False(lockControl._miniGame.IsSolved);
    }

    [Fact]
    public void A_repeat_before_the_first_show_begins_runs_one_show_of_the_next_order()
    {
        var lockControl = Activate();
        Player.Tap("reactor-door");
        Player.Wait(0.3f);
        // Calls the button's handler directly, 0.3 s after the door was tapped, while no show has
        // begun.
        lockControl._repeat.clicked();

        var shown = Watch(lockControl);
        Assert.Equal(lockControl.CurrentOrder, shown);
        Player.Wait(1);
        // Checked again a second later, because a second show queued by the repeat would have
        // changed the order or left lights glowing.
        Assert.Equal(lockControl.CurrentOrder, shown);
        Assert.All(lockControl._buttons, button => Assert.False(button._glow.Node.IsActive));
    }

    [Fact]
    public void A_lit_button_pressed_again_leaves_the_answer_and_a_short_answer_is_wrong_however_right_its_order()
    {
        var lockControl = OpenLock();
        // Copied, because the same order is replayed after the failed check and must not follow
        // any change to the lock's own list.
        var order = lockControl.CurrentOrder.ToArray();
        foreach (var button in order[..3])
            Player.Tap($"button-{button}");
        Player.Tap($"button-{order[1]}");
        // The three presses were order[0], order[1], order[2]. Pressing order[1] again took it
        // out, and the others kept their turns.
        Assert.Equal([order[0], order[2]], lockControl.PressedInOrder.Select(button => button.Index));
        Player.Tap($"button-{order[1]}");
        // Pressed a third time, the button joins at the end and does not get its old second place
        // back.
        Assert.Equal([order[0], order[2], order[1]], lockControl.PressedInOrder.Select(button => button.Index));

        Player.Tap("check");
        Assert.True(Player["lock-red"].IsActive);
        // A wrong check also clears the presses, so the full answer below starts from nothing.
        Assert.Empty(lockControl.PressedInOrder);

        // The same order is still the answer.
        Player.Wait(1);
        foreach (var button in order)
            Player.Tap($"button-{button}");
        Player.Tap("check");
        Assert.True(Player["lock-green"].IsActive);
    }

    [Fact]
    public void The_shown_order_stays_written_on_the_buttons_for_a_while_and_then_they_number_the_presses()
    {
        var lockControl = OpenLock();
        var numbers = Player.See<MemoryOrderNumbers>();
        var order = lockControl.CurrentOrder.ToArray();
        // Reads the number on each button by the button's index, where 0 means that nothing is
        // written.
        int[] Written() => [.. Enumerable.Range(0, order.Length).Select(numbers.NumberOn)];
        var shown = new int[order.Length];
        // Turns the order inside out: order lists buttons by turn, shown lists turns by button.
        // For example, order 2, 0, 3, 1 gives shown 2, 4, 1, 3.
        for (var i = 0; i < order.Length; i++)
            shown[order[i]] = i + 1;

        // The lights are out, and the order can still be read.
        Player.Wait(MemoryOrderNumbers.ReadingTime - 1);
        Assert.Equal(shown, Written());
        // Together with the wait above this comes to half a second past ReadingTime, when the
        // written order must be gone.
        Player.Wait(1.5f);
        Assert.All(Written(), number => Assert.Equal(0, number));

        Player.Tap($"button-{order[3]}");
        Player.Tap($"button-{order[0]}");
        // The numbers now follow the player's presses, not the shown order: order[3] was pressed
        // first and so reads 1.
        Assert.Equal(1, numbers.NumberOn(order[3]));
        Assert.Equal(2, numbers.NumberOn(order[0]));
        Assert.Equal(2, Written().Count(number => number > 0));
    }

    [Fact]
    public void The_win_withdraws_the_skip_and_opens_the_door_once()
    {
        var lockControl = OpenLock();
        var completions = 0;
        lockControl.OnMiniGameComplete += () => completions++;

        var skip = session.WinAndFindTheSkipGone(
            lockControl._miniGame.UI._skipButton.Node,
            () =>
            {
                foreach (var button in lockControl.CurrentOrder)
                    Player.Tap($"button-{button}");
                Player.Tap("check");
            }
        );
        Player.Wait(0.4f);
        // Pressing the skip after the win must not complete the game a second time, which the
        // count below would show.
        Player.Tap(skip);
        Player.Wait(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_crane_catches_only_over_the_canister_and_sets_it_down_only_once_over_the_pad()
    {
        var crane = Player.See<Crane>();
        Player.See<CraneControl>().EnableCrane();

        // The canister isn't under the hook here, so the press must start no movement and catch
        // nothing.
        AtomicStationInside.PressOver(Player, "land-bounds");
        Player.Wait(0.1f);
        Assert.False(crane._animator.Enabled);
        Assert.False(crane.IsCarrying);

        AtomicStationInside.PressOver(Player, "catch-bounds");
        Player.Until(() => crane.IsCarrying, "the catch");
        var caughtAt = crane._body.Node.Position.X;

        // The swing starts again from where it caught, so the pad must lie right of the canister.
        var leftmost = caughtAt;
        // Wait(0) moves the game on by a frame, so this watches about 11 s, slightly more than a
        // whole swing there and back.
        for (var frame = 0; frame < 60 * 11; frame++)
        {
            Player.Wait(0);
            leftmost = MathF.Min(leftmost, crane._body.Node.Position.X);
        }
        // The trolley may never pass left of where it caught, or a pad on the right would not be
        // the way it heads.
        Assert.Equal(caughtAt, leftmost, 0.05f);
        Assert.True(Player["land-bounds"].Position.X > caughtAt);

        AtomicStationInside.PressOver(Player, "land-bounds");
        Player.Until(() => crane.FF_Canister.IsInteractionEnabled(), "the canister to be set down");
        var setDown = crane._canister.Position;
        // Let down wherever over the pad, it settles on its middle, where it glows.
        Assert.Equal(Player["pad"].Get<Collider>().Bounds.Center.X, setDown.X, 0.05f);
        Player.Until(() => crane.FF_Canister.IsInteractionEnabled() && Player.CanReach("crane-button"), "the button");
        // With the canister already down there is nothing left to lower, so this press must
        // neither start the animator nor move the canister.
        Player.Tap("crane-button");
        Player.Wait(0.3f);
        Assert.False(crane._animator.Enabled);
        Assert.Equal(setDown, crane._canister.Position);
    }

    [Fact]
    public void The_trolley_stays_over_the_canister_and_over_the_pad_long_enough_for_a_hand_to_press()
    {
        var crane = Player.See<Crane>();
        Player.See<CraneControl>().EnableCrane();
        // Over and onPad count the frames of the present stay and fall back to 0 when the trolley
        // leaves. The longest counts keep the best stay, so two short passes never add up to one
        // long one.
        var (over, onPad, longestOver, longestOnPad) = (0, 0, 0, 0);
        // A whole swing there and back.
        for (var frame = 0; frame < 60 * 10.5f; frame++)
        {
            Player.Wait(Time.FrameLength);
            var at = crane._body.Node.Position.XY();
            over = crane._canisterCatchBounds.Contains(at) ? over + 1 : 0;
            onPad = crane._canisterLandBounds.Contains(at) ? onPad + 1 : 0;
            (longestOver, longestOnPad) = (Math.Max(longestOver, over), Math.Max(longestOnPad, onPad));
        }
        // Frames times FrameLength gives seconds, the time a player has to react and press.
        Assert.True(
            longestOver * Time.FrameLength >= 1.1f,
            $"over the canister for {longestOver * Time.FrameLength} s"
        );
        Assert.True(longestOnPad * Time.FrameLength >= 1.5f, $"over the pad for {longestOnPad * Time.FrameLength} s");
    }

    [Theory]
    [InlineData("floor-sign", "No robots")]
    [InlineData("red-tin", "Nothing here cuts")]
    [InlineData("canister", "crane")]
    public void A_thing_that_does_nothing_yet_or_ever_says_why_when_tapped(string thing, string words)
    {
        // A thing that is off takes its presses on its refusal's catcher, which lies over its drawing.
        var node = Player[thing];
        // Without a catcher, or with its collider switched off, the thing itself is tapped.
        Player.Tap(node.Find("refusal") is { } catcher && catcher.Get<Collider>().Enabled ? catcher : node);
        Player.Wait(0.2f);
        var refusal = node.Get<Refusal>();
        // One tap must count as one refusal. The words are only a fragment of the remark, compared
        // in English whatever the game's language.
        Assert.Equal(1, refusal.Count);
        Assert.Contains(words, refusal.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void A_press_that_lowers_nothing_says_what_the_hook_must_be_over_and_the_hook_over_the_pads_edge_sets_down()
    {
        var crane = Player.See<Crane>();
        var refusal = Player["crane-button"].Get<Refusal>();
        Player.See<CraneControl>().EnableCrane();
        var pad = Player["pad"].Get<Collider>().Bounds;

        AtomicStationInside.PressOver(Player, "land-bounds");
        Player.Wait(0.1f);
        // The count runs on through the test: 1 for this press, 2 for the one short of the pad,
        // and still 2 after the press that sets the canister down.
        Assert.Equal(1, refusal.Count);
        Assert.Contains("canister", refusal.LastRemark?.In(Locale.English));

        AtomicStationInside.PressOver(Player, "catch-bounds");
        Player.Until(() => crane.IsCarrying, "the catch");
        var trolley = crane._body.Node;
        // More than a unit left of the pad's near edge, the hook is clearly not over it, so the
        // press must be refused with the canister still held.
        Player.Until(() => trolley.Position.X < pad.Min.X - 1, "the trolley well short of the pad", patience: 12);
        Player.Until(() => Player.CanReach("crane-button"), "the button");
        Player.Tap("crane-button");
        Player.Wait(0.1f);
        Assert.Equal(2, refusal.Count);
        Assert.Contains("pad", refusal.LastRemark?.In(Locale.English));
        Assert.True(crane.IsCarrying);

        // Pressed as soon as the hook reaches over the pad's near edge, it is set down there all the same.
        var hook = Player["hook"].Get<Renderer>();
        // Measured by the right edge of the hook's drawing, not by the trolley's position: an
        // overlap of 0.05 with the pad is enough to set down.
        Player.Until(() => hook.Bounds.Max.X > pad.Min.X + 0.05f, "the hook at the pad's edge", patience: 12);
        Player.Tap("crane-button");
        Player.Until(() => crane.IsSetDown, "the canister to be set down");
        Assert.Equal(2, refusal.Count);
    }

    [Fact]
    public void The_first_try_with_the_tweezers_slips_and_the_second_brings_the_fuse_within_reach()
    {
        Player.Tap("first-aid");
        Player.Drag("tweezers", to: "grille-slot");
        Player.Wait(2);
        Assert.False(Player["fuse"].Get<ItemDefClick>().IsInteractionEnabled());
        // The tweezers must come back within reach after the slip, since the second try drags them
        // again.
        Assert.True(Player.CanReach("tweezers"));

        Player.Find("fuse", () => Player.Drag("tweezers", to: "grille-slot"));
        Assert.False(Player["tweezers"].IsActive);
    }

    /// <summary>
    /// Swipes are read one by one from notch 0, and the notches run from 0 to 4. The single left
    /// swipe stays at 0, six right swipes stop at 4, and two right and one left end at 1. Reaching
    /// notch 3 plays the power-on sound, and the crane keeps its power at 4.
    /// </summary>
    [Theory]
    [InlineData("<", 0, "lever", false)]
    [InlineData(">>>", 3, "power-on", true)]
    [InlineData(">>>>>>", 4, "lever", true)]
    [InlineData(">><", 1, "lever", false)]
    public void The_lever_moves_a_notch_a_swipe_and_stops_at_either_end(
        string swipes,
        int notch,
        string sound,
        bool cranePowered
    )
    {
        var reactor = Player.See<ReactorControl>();
        reactor.EnableReactorControl();
        foreach (var swipe in swipes)
            Player.Swipe("panel-slot", swipe == '>' ? SwipeDirection.right : SwipeDirection.left);

        Assert.Equal(notch, reactor.HandleIndex);
        // Comparing whole rows of five checks that the lever's drawing at the notch is on and the
        // other four are off.
        Assert.Equal(
            Enumerable.Range(0, 5).Select(i => i == notch),
            Enumerable.Range(0, 5).Select(i => Player[$"lever-{i}"].IsActive)
        );
        // Looked up before any wait, while the sound of the last swipe is still playing. A swipe
        // against either end makes the lever sound too.
        Assert.Contains(Soundscape.Current.Playing, playing => playing.Clip == Sounds.Get(sound));
        Player.Wait(0.5f);
        Assert.Equal(cranePowered, Player["crane-button"].IsActive);
    }

    [Fact]
    public void The_first_order_waits_for_the_intro_to_be_read_then_lights_one_button_at_a_time()
    {
        // Activate is used instead of OpenLock, which would listen to the intro and sit through
        // the show under test.
        var lockControl = Activate();
        Player.Tap("reactor-door");

        // However long the intro is left open, nothing lights behind it.
        Player.Wait(6);
        Assert.True(Player.IsSpeechOpen);
        Assert.All(lockControl._buttons, button => Assert.False(button._glow.Node.IsActive));

        Player.Listen();
        var (lit, times) = (new List<int>(), new List<float>());
        for (var frame = 0; lit.Count < lockControl._buttons.Length; frame++)
        {
            // Fails after 600 frames, so a show that never finishes can't keep the loop going for
            // ever.
            Assert.True(frame < 60 * 10, "not every button lit");
            Player.Wait(0);
            foreach (var button in lockControl._buttons.Where(b => b._glow.Node.IsActive && !lit.Contains(b.Index)))
                (lit, times) = ([.. lit, button.Index], [.. times, Time.Now]);
        }
        Assert.Equal(lockControl.CurrentOrder, lit);
        // Each time is the frame in which a button was first seen lit. Two lighting together would
        // share a time and fail the strict comparison.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second > pair.First));
    }

    [Fact]
    public void The_knife_is_refused_until_the_box_is_taped()
    {
        Player.Tap("drawer");
        Player.Drag("knife", to: "box-seam");
        Assert.True(Player["box"].IsActive);
        var remark = Player["knife"].Get<Refusal>().LastRemark?.Text;
        // The box must still stand, and the knife must name the missing step. Below, the same drag
        // works once the tape has gone before it.
        Assert.Contains("Tape the box shut first", remark);

        Player.Find(
            "earmuffs",
            () =>
            {
                Player.Drag("tape", to: "box-seam");
                Player.Drag("knife", to: "box-seam");
            }
        );
        Player.Wait(1);
        Assert.False(Player["box"].IsActive);
    }

    [Fact]
    public void The_fuse_waits_for_the_second_try_of_the_tweezers_and_its_hint_and_answer_say_so()
    {
        // Hints are asked for by the item's place in findableItems, so the fuse is looked up by
        // its node name.
        var fuse = session.Location!.findableItems.FindIndex(item => item.Node.Name == "fuse");
        var hints = session.Get<HintsProvider>();
        Player.Tap("first-aid");
        Player.Drag("tweezers", to: "grille-slot");
        Player.Wait(2);

        // The first try slipped: the hint is the one that sends the tweezers again, and the fuse says what it waits for.
        Assert.Equal(2, hints.GetCurrentStepIndex(fuse));
        Player.Tap(Sight.MiddleOf(Player["fuse"]));
        Assert.Contains("Tweezers would", Player["fuse"].Get<Refusal>().LastRemark?.In(Locale.English));

        Player.Drag("tweezers", to: "grille-slot");
        Player.Wait(2);
        // The successful second try moves the hint on from step 2 to step 3, where the fuse can be
        // taken.
        Assert.Equal(3, hints.GetCurrentStepIndex(fuse));
        Player.Find("fuse", () => Player.Tap("fuse"));

        // The lever is dead until the fuse is in, and says where it goes.
        Player.Tap(Sight.MiddleOf(Player["panel-slot"]));
        Assert.Contains("wants a fuse", Player["panel-slot"].Get<Refusal>().LastRemark?.In(Locale.English));
    }

    private MemoryButtonsControl Activate()
    {
        Player.Listen();
        session.Location!.clueItem.Activate();
        var lockControl = Player.See<MemoryButtonsControl>();
        // The door takes no tap before its catcher is enabled, so callers can tap it as soon as
        // this returns.
        Player.Until(() => lockControl._doorClickCatcher.IsInteractionEnabled(), "the lamp to blink");
        return lockControl;
    }

    /// <summary>The lock open, its intro heard and its first show over.</summary>
    private MemoryButtonsControl OpenLock()
    {
        var lockControl = Activate();
        Player.Tap("reactor-door");
        Player.Listen();
        // The check is dead during a show, so its coming alive marks the end of the first one.
        Player.Until(() => lockControl._check.IsInteractionEnabled(), "the first show to end");
        return lockControl;
    }

    /// <summary>The buttons in the order they light, each once, as a player sees them.</summary>
    private List<int> Watch(MemoryButtonsControl lockControl)
    {
        var lit = new List<int>();
        for (var frame = 0; lit.Count < lockControl._buttons.Length; frame++)
        {
            Assert.True(frame < 60 * 5, "not every button lit");
            Player.Wait(0);
            var now = lockControl._buttons.Where(button => button._glow.Node.IsActive).Select(b => b.Index).ToList();
            // Lights stay on as a show goes along, so the number lit can only grow. A drop means
            // that another show has started over.
            Assert.True(now.Count >= lit.Count, "a second show put out the lights of the first");
            lit.AddRange(now.Where(index => !lit.Contains(index)));
        }
        return lit;
    }

    private void WatchTheShowWithTheCheckDead(MemoryButtonsControl lockControl)
    {
        // Call this while a show is running, because the loop checks only for as long as IsShowing
        // holds. The wait after it allows for the check reviving a little later than the show
        // ends.
        while (lockControl.IsShowing)
        {
            Assert.False(Player.CanReach("check"));
            Player.Wait(0);
        }
        Player.Until(() => lockControl._check.IsInteractionEnabled(), "the check after the show");
    }
}
