/*
 * Plays the hangar through a simulated player and checks its crane, toolbox, fruit, roller,
 * skateboard, mouse and sheriff. The constructor starts a session at the hangar and listens
 * through the opening talk, so each test begins with the room ready for taps. The tests act by
 * taps, swipes and drags or by the shared walkthrough, wait for a condition with a limit or for a
 * fixed time, and then read the controls' own fields. OpenTheCrane and OpenTheToolbox must run
 * before their puzzle is touched, since they open it and hand back its control.
 */
using Oddments.Locations.Hangar;
using Walk = Oddments.Workbench.Walkthroughs.Hangar;

namespace Oddments.Game.Tests.Locations;

public sealed class HangarTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so what one test opens, wins or
    /// buys in its session does not reach the next.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.Hangar);

    public HangarTests()
    {
        session.Start(LocName.Hangar);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Hands the crane back only after _isInitialized is set, because callers go on at once to
    /// compare positions with _minX, _initialPos and _initialPosY.
    /// </summary>
    private CraneControl OpenTheCrane()
    {
        Player.Tap("crane-pendant");
        Player.Listen();
        var crane = Player.See<CraneControl>();
        Player.Until(() => crane._isInitialized, "the crane to take its resting place");
        return crane;
    }

    private ToolBoxControl OpenTheToolbox()
    {
        Player.Tap("toolbox");
        Player.Listen();
        return Player.See<ToolBoxControl>();
    }

    /// <summary>A thing that is off takes its presses on its refusal's catcher, which lies over its drawing.</summary>
    private void TapOrItsRefusal(string name)
    {
        var thing = Player[name];
        // Both conditions are needed: without a "refusal" child, or with one whose collider is
        // off, the tap goes to the thing itself, so the helper also serves a thing that is ready.
        Player.Tap(thing.Find("refusal") is { } catcher && catcher.Get<Collider>().Enabled ? catcher : thing);
    }

    private static bool[] Shown(IEnumerable<Node> nodes) => [.. nodes.Select(node => node.IsActive)];

    [Fact]
    public void A_pull_over_no_ring_lowers_the_hook_to_its_reach_and_brings_it_back_to_the_sweep()
    {
        var crane = OpenTheCrane();
        // Far left of the sweep, the hook is over no crate.
        Player.Until(() => crane._craneHolder.LocalPosition.X < crane._minX + 0.3f, "the trolley at the far left");
        Player.Swipe("lever", SwipeDirection.down);
        Player.Until(
            () => crane._hook.LocalPosition.Y <= CraneControl.DropY + 0.01f,
            "the hook at its reach",
            patience: 3
        );
        Assert.False(crane._tapLever.IsInteractionEnabled(), "the lever is off while the hook is down");
        // Down on nothing, the hook shakes and says so.
        Player.Wait(0.1f);
        var hook = crane._hook.Get<Refusal>();
        Assert.Equal((1, crane.missRemark), (hook.Count, hook.LastRemark));
        Player.Until(() => crane._tapLever.IsInteractionEnabled(), "the hook back up", patience: 3);
        Assert.Equal(crane._initialPosY, crane._hook.LocalPosition.Y, 3);
        // Two readings of the trolley 0.3 apart must differ, which shows that the sweep has
        // started again and not merely that the lever is back on.
        var x = crane._craneHolder.LocalPosition.X;
        Player.Wait(0.3f);
        Assert.NotEqual(x, crane._craneHolder.LocalPosition.X);
        Assert.Equal(0, crane._placedBoxesCount);
    }

    [Fact]
    public void A_hook_on_a_crates_lid_bounces_back_at_once_and_a_later_crate_lets_it_pass()
    {
        var crane = OpenTheCrane();
        var lid = Player["crate-0"];
        // Over the lid's edge, clear of the ring in its middle.
        var over = lid.Position.X + 0.5f;
        // The trolley moves in steps, so an exact match might never come up. With 0.06 allowed to
        // either side of 0.5, the hook is between 0.44 and 0.56 away from the lid's middle.
        Player.Until(() => MathF.Abs(crane._hook.Position.X - over) < 0.06f, "the hook over the lid's edge");
        // Calling the control directly starts the drop at the spot just waited for, without
        // depending on how long a swipe of the lever takes.
        crane.Pressed();
        // Either sign ends this wait, a hook without tweens or a lever that is back on, so a
        // bounce that is already over cannot hold it up.
        Player.Until(
            () => crane._hook.Tweens().Count == 0 || crane._tapLever.IsInteractionEnabled(),
            "the drop",
            patience: 3
        );
        Player.Until(() => crane._tapLever.IsInteractionEnabled(), "the bounce", patience: 3);
        Assert.True(lid.IsActive);
        Assert.Equal(0, crane._placedBoxesCount);
        // On the lid it says so, once: not again for coming down on nothing.
        var hook = crane._hook.Get<Refusal>();
        Assert.Equal((1, crane.lidRemark), (hook.Count, hook.LastRemark));

        // The second crate waits its turn: its ring takes no hook yet.
        var ring = Player["crate-1-ring"];
        Player.Until(
            () => MathF.Abs(crane._hook.Position.X - ring.Position.X) < 0.06f,
            "the hook over the second ring"
        );
        crane.Pressed();
        // The crate is expected to stay as it is, which leaves no change to wait for. The fixed
        // 2.3 gives the drop its time before the crate and the count are checked.
        Player.Wait(2.3f);
        Assert.True(Player["crate-1"].IsActive);
        Assert.Equal(0, crane._placedBoxesCount);
    }

    [Fact]
    public void A_catch_right_after_a_miss_puts_the_misses_card_away()
    {
        var crane = OpenTheCrane();
        var ring = Player["crate-0-ring"];
        Player.Until(() => crane._craneHolder.LocalPosition.X < crane._minX + 0.3f, "the trolley at the far left");
        crane.Pressed();
        // TryGet with ?. keeps the condition false while the hook has no Refusal yet. Get is used
        // only further down, after the miss is known to have happened.
        Player.Until(() => crane._hook.TryGet<Refusal>()?.Count == 1, "the miss", patience: 3);
        // Counts afresh at each call, and looks only at direct children of the scene's root, so a
        // card placed deeper in the tree would be missed.
        int Cards() => Player["hook"].Scene!.Root.Children.Count(child => child.Name == "refusal-sign");

        Player.Until(() => crane._tapLever.IsInteractionEnabled(), "the hook back up", patience: 3);
        Player.Until(() => MathF.Abs(crane._hook.Position.X - ring.Position.X) < 0.06f, "the hook over the first ring");
        // The card has to be up still when the second drop starts, or finding none after the catch
        // would prove nothing.
        Assert.Equal(1, Cards());
        crane.Pressed();
        Player.Until(() => crane._animatedBox.IsActive, "the catch", patience: 3);
        Player.Wait(0.5f);
        Assert.Equal(0, Cards());
        // The count stays at 1, so the card went away because of the catch and not because a
        // second refusal replaced it.
        Assert.Equal(1, crane._hook.Get<Refusal>().Count);
    }

    [Fact]
    public void Three_crates_carried_free_the_badge_and_a_restart_before_then_puts_every_crate_back()
    {
        var crane = OpenTheCrane();
        var ring = Player["crate-0-ring"];
        Player.Until(() => MathF.Abs(crane._hook.Position.X - ring.Position.X) < 0.06f, "the hook over the first ring");
        crane.Pressed();
        Player.Until(() => crane._placedBoxesCount == 1, "the first crate on the pile", patience: 6);
        // A crate has a node in each of two lists. Carrying the first hides index 0 of _moveBoxes
        // and shows index 0 of _placedBoxes, so the lists stay opposites of each other.
        Assert.Equal([false, true, true], Shown(crane._moveBoxes));
        Assert.Equal([true, false, false], Shown(crane._placedBoxes));

        crane.Restart();
        Assert.Equal([true, true, true], Shown(crane._moveBoxes));
        Assert.Equal([false, false, false], Shown(crane._placedBoxes));
        // The restart must bring back the order of turns as well as the crates: the second crate's
        // colliders are off again until the first has been carried.
        Assert.All(Player["crate-1"].FindAll<Collider>(), collider => Assert.False(collider.Enabled));

        var badge = Player["wings-badge"].Get<ItemDefClick>();
        // The walkthrough carries all three crates from the state the restart left, so this win
        // also shows that a restarted crane can still be played to its end.
        session.WinAndFindTheSkipGone(crane._minigame.UI._skipButton.Node, () => Walk.MoveTheCrates(Player));
        Assert.True(badge.IsInteractionEnabled());
        // After the win the lever must stay off even though the hook is back at its starting
        // height, unlike after a miss, where the two come back together.
        Assert.False(crane._tapLever.IsInteractionEnabled());
        Assert.Equal(crane._initialPosY, crane._hook.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_bought_skip_piles_every_crate_at_once_and_a_reopened_crane_stays_finished()
    {
        var crane = OpenTheCrane();
        Player.BuySkip(crane._minigame.UI._skipButton.Node);
        Player.Until(() => crane._gameIsFinished, "the skip", patience: 5);
        Assert.Equal([false, false, false], Shown(crane._moveBoxes));
        Assert.Equal([true, true, true], Shown(crane._placedBoxes));
        Assert.True(Player["wings-badge"].Get<ItemDefClick>().IsInteractionEnabled());

        // Switching Enabled off and on stands for closing and reopening the crane. The wait
        // afterwards gives anything the reopening sets going time to bring a crate back.
        crane.Enabled = false;
        crane.Enabled = true;
        Player.Wait(0.5f);
        Assert.Equal([false, false, false], Shown(crane._moveBoxes));
    }

    [Fact]
    public void Closing_the_crane_during_a_drop_leaves_the_lever_free_when_it_is_opened_again()
    {
        var crane = OpenTheCrane();
        Player.Until(() => crane._craneHolder.LocalPosition.X < crane._minX + 0.3f, "the trolley at the far left");
        crane.Pressed();
        // At 0.3 into the drop the hook is still on its way, so the closing interrupts a running
        // movement.
        Player.Wait(0.3f);
        crane.Enabled = false;
        crane.Enabled = true;
        // No time passes between the reopening and these two checks, so the lever and the hook's
        // whole position must be reset by the switching itself.
        Assert.True(crane._tapLever.IsInteractionEnabled());
        Assert.Equal(crane._initialPos, crane._hook.LocalPosition);
    }

    [Fact]
    public void Each_toolbox_button_takes_its_right_neighbour_and_only_the_printed_three_open_it()
    {
        var box = OpenTheToolbox();
        bool[] Pressed() => [.. box._buttons.Select(button => button.IsPressed())];
        Player.Tap("push-2");
        // A tap flips the button and the one to its right: push-2 changes 2 and 3 and leaves the
        // other four alone. The same tap again flips both back.
        Assert.Equal([false, false, true, true, false, false], Pressed());
        Player.Tap("push-2");
        Assert.All(Pressed(), Assert.False);

        // The three of the print and one more do not open it.
        foreach (var i in new[] { 1, 2, 4 })
            Player.Tap($"push-{i}");
        // Tap 1 flips 1 and 2, tap 2 flips 2 and 3, tap 4 flips 4 and 5. Button 2 is flipped twice
        // and ends up released, which leaves 1, 3, 4 and 5 pressed.
        Assert.Equal([false, true, false, true, true, true], Pressed());
        Assert.False(box._minigame.IsWon);

        box.Restart();
        session.WinAndFindTheSkipGone(box._minigame.UI._skipButton.Node, () => Walk.PressTheButtons(Player));
        // Index pairs each button with its position and yields them in rising order, so Solution
        // has to be listed in rising order for the two sequences to match.
        Assert.Equal(ToolBoxControl.Solution, box._buttons.Index().Where(b => b.Item.IsPressed()).Select(b => b.Index));
    }

    [Fact]
    public void The_toolbox_skip_shows_exactly_the_printed_buttons_pressed()
    {
        var box = OpenTheToolbox();
        // The tap leaves buttons 0 and 1 pressed, so the skip has to set the whole row and cannot
        // rely on finding it untouched.
        Player.Tap("push-0");
        Player.BuySkip(box._minigame.UI._skipButton.Node);
        Player.Until(() => box._minigame.IsWon, "the skip's win", patience: 5);
        Assert.Equal(ToolBoxControl.Solution, box._buttons.Index().Where(b => b.Item.IsPressed()).Select(b => b.Index));
    }

    [Fact]
    public void Two_fruits_make_no_basket_and_the_third_does()
    {
        Walk.DoubleTap(Player, "apple");
        Walk.DoubleTap(Player, "pear");
        // The same 0.8 is waited after the second fruit and after the third, so a missing basket
        // here cannot be put down to looking too early.
        Player.Wait(0.8f);
        Assert.False(Player["fruit-basket"].IsActive);
        Walk.DoubleTap(Player, "orange");
        Player.Wait(0.8f);
        Assert.True(Player["fruit-basket"].IsActive);
        Assert.False(Player["apple"].IsActive);
    }

    /// <summary>
    /// Each row runs as a case of its own in a fresh session, so the refusal count starts anew and
    /// one tap must bring it to exactly 1.
    /// </summary>
    [Theory]
    [InlineData("roller", "Its console has the key.")]
    [InlineData("fruit-crate", "An empty fruit crate.")]
    [InlineData("hatch-chain", "It wants cutting.")]
    [InlineData("button-forward", "First tap what glows.")]
    [InlineData("button-back", "First tap what glows.")]
    [InlineData("apple", "Tap it twice, quickly.")]
    public void A_tap_on_a_thing_that_is_not_ready_or_takes_no_tap_is_answered(string thing, string words)
    {
        TapOrItsRefusal(thing);
        Player.Wait(0.6f);

        var refusal = Player[thing].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        // The words need only be part of the English remark. If nothing was said, LastRemark is
        // null and the check fails.
        Assert.Contains(words, refusal.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void The_badge_tapped_under_the_crates_names_them_and_the_nearest_glows()
    {
        OpenTheCrane();
        TapOrItsRefusal("wings-badge");
        Player.Wait(0.6f);

        var refusal = Player["wings-badge"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("three crates", refusal.LastRemark?.In(Locale.English));
        // No crate has been carried at this point, so the thing named as coming first must be
        // crate-0.
        Assert.Equal(Player["crate-0"], refusal.comesFirst());
    }

    [Fact]
    public void The_mouse_off_its_run_says_when_it_can_be_caught()
    {
        var mouse = Player.See<MouseControl>();
        Player.Until(() => mouse._mouseClick.IsInteractionEnabled(), "the mouse to run to the middle", patience: 30);
        // The mouse has to become catchable once before this wait, so that what is seen here is
        // the end of a run and not the time before the first one.
        Player.Until(() => !mouse._mouseClick.IsInteractionEnabled(), "the mouse to run off", patience: 10);
        TapOrItsRefusal("field-mouse");
        Player.Wait(0.3f);

        var refusal = Player["field-mouse"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("as it runs to the middle", refusal.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void One_wheel_leaves_the_skateboard_as_it_was_and_the_second_frees_it()
    {
        Player.Drag("wheel-front", to: "axle-front");
        Assert.True(Player["skate"].IsActive);
        Assert.False(Player["skate-rolling"].IsActive);
        Player.Drag("wheel-back", to: "axle-back");
        // Two nodes trade places: skate stays visible until both wheels are on, then it is hidden
        // and skate-rolling, which takes a swipe, is shown instead.
        Assert.False(Player["skate"].IsActive);
        Assert.True(Player["skate-rolling"].Get<ItemDefSwipe>().IsInteractionEnabled());
    }

    [Fact]
    public void The_mouse_can_be_caught_at_the_middle_but_not_at_either_end()
    {
        var mouse = Player.See<MouseControl>();
        // Positions are compared in local space within 0.02, so a mouse that has just left a
        // marker by less than that still counts as being there.
        bool At(Node marker) => Vector3.Distance(mouse._mouse.LocalPosition, marker.LocalPosition) < 0.02f;
        var seen = new HashSet<string>();
        // Carries the distance to the centre from one round to the next, and holds a value only
        // when the mouse was catchable at an end.
        float? leaving = null;
        // The 200 rounds of 0.1 watch the mouse for 20 in all, enough for it to visit both ends
        // and the middle.
        for (var step = 0; step < 200; step++)
        {
            Player.Wait(0.1f);
            var catchable = mouse._mouseClick.IsInteractionEnabled();
            var toCentre = Vector3.Distance(mouse._mouse.LocalPosition, mouse._centerPos.LocalPosition);
            // Caught at an end only as it sets off for the middle.
            if (leaving is { } before)
                Assert.True(toCentre < before, "it was setting off for the middle");
            // Cleared in each round, so a sighting at an end is judged by the very next round
            // alone. Seen at 3.0 from the centre, say, the mouse must be nearer than 3.0 one round
            // later.
            leaving = null;
            if (At(mouse._centerPos))
                Assert.True(catchable, "sitting in the middle");
            else if ((At(mouse._leftPos) || At(mouse._rightPos)) && catchable)
                leaving = toCentre;
            seen.Add(
                At(mouse._centerPos) ? "centre"
                : At(mouse._leftPos) ? "left"
                : At(mouse._rightPos) ? "right"
                : ""
            );
        }
        // The first set must be contained in the second, so the empty string added between markers
        // does no harm, while a marker never reached fails the test.
        Assert.Superset(new HashSet<string> { "centre", "left", "right" }, seen);
    }

    [Fact]
    public void The_painted_roller_prints_its_pads_when_it_rolls_forward_and_plays_every_move_painted()
    {
        var roller = Player.See<RollerControl>();
        Player.Tap("roller-key");
        Player.Tap("button-forward");
        Player.Wait(0.3f);
        Assert.False(Player["floor-print"].IsActive, "an unpainted drum prints nothing");
        Assert.True(roller._isMovedForward);
        Player.Tap("button-back");
        // The flag must change with the tap itself. The 2.6 that follows gives the roll back its
        // time before the brush is used on the drum.
        Assert.False(roller._isMovedForward);
        Player.Wait(2.6f);

        Player.Drag("paint-brush", to: "brush-spot");
        Player.Tap("button-forward");
        Player.Wait(0.6f);
        Assert.True(Player["floor-print"].IsActive);
    }

    [Fact]
    public void The_brush_is_taken_on_the_drum_where_the_roller_stands_after_rolling_forward()
    {
        // Read before the roll, so that the spot's later position can be compared with where the
        // drum was parked.
        var parked = Player["brush-spot"].Position.X;
        Player.Tap("roller-key");
        Player.Tap("button-forward");
        Player.Wait(2.6f);

        Assert.True(Player["brush-spot"].Position.X > parked + 1, "the brush's place stayed where the drum was");
        Player.Drag("paint-brush", to: "brush-spot");

        Assert.True(Player["paint-brush"].Get<ItemDefDrag>().IsPlaced);
    }

    [Fact]
    public void The_sheriff_comes_back_with_the_cutter_which_opens_the_hatch_and_ends_the_visit()
    {
        var sheriff = Player.See<LastItem_Hangar>()._sheriff.Node;
        Assert.True(sheriff.IsActive, "the search begins while he walks out");
        Player.Until(() => !sheriff.IsActive, "the sheriff gone outside", patience: 15);
        new Walk().Search(Player);
        Player.Until(() => Player["bolt-cutter"].IsActive, "the sheriff back with the cutter", patience: 20);
        // Holding out the cutter must not cut short the walk whose end starts their talk.
        Player.Until(() => Player.IsSpeechOpen, "their talk", listening: false, patience: 2);
        // The wait above ran with listening off, which left the talk open. It has to be heard out
        // here before the cutter is dragged.
        Player.Listen();
        Player.Drag("bolt-cutter", to: "hatch-chain");
        Player.Until(() => Player["hatch-open"].IsActive, "the hatch open", patience: 3);
    }
}
