/*
 * Plays the RoboLab location and checks its puzzles: the sliding number door, the capsule, the two
 * switches, the slabs with their patches, and the tank of floats. Every case gets its own session,
 * started in the constructor and ended by Dispose. A puzzle test first calls one of the Open
 * helpers, which brings up the close-up and returns its controller, then acts through the player
 * and compares the controller's state with what the nodes show. Solutions come from the Walk
 * walkthrough, and the waits are tied to slide and animation times, so a change to those times can
 * break a test without changing a rule.
 */
using Oddments.Locations.RoboLab;
using Walk = Oddments.Workbench.Walkthroughs.RoboLab;

namespace Oddments.Game.Tests.Locations;

public sealed class RoboLabTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.RoboLab);

    public RoboLabTests() => session.Start(LocName.RoboLab);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The start board reads 5 6 1, 8 9 4, 2 3 7 from the top. A left swipe on row 0 moves its
    /// first number to the end, giving 6 1 5. In _scrolls the three rows come first and the columns
    /// start at index 3.
    /// </summary>
    [Fact]
    public void A_swipe_shifts_its_line_round_and_the_crossing_lines_wrap_the_new_numbers()
    {
        var door = OpenTheDoor();
        Swipe("row-grip-0", SwipeDirection.left);
        Assert.Equal([6, 1, 5], Row(door, 0));
        // The columns that row 0 crosses show its new numbers in their wrap slots: below the bottom, the top one.
        Assert.Equal([6, 1, 5], door._scrolls[3..].Select(column => column._slotsInControl[^1].Number));
        // The wrap slot above the top shows the bottom row, 2 3 7, so that a column sliding down
        // brings in the right number.
        Assert.Equal([2, 3, 7], door._scrolls[3..].Select(column => column._slotsInControl[0].Number));
        // After a slide the slots are back where they began and only their numbers have moved on.
        // Slots left displaced would add their offset to the next slide.
        Assert.All(door._innerSlots, slot => AssertNear(slot.InitialPosition, slot.Node.LocalPosition));

        // A restart brings back the start board and every slot's own number; then column 2 goes up.
        Player.Tap("door/restart");
        Assert.Equal([5, 6, 1], Row(door, 0));
        Assert.Equal([5, 6, 1], door._innerSlots[..3].Select(slot => slot.Number));
        // Column 2 reads 1 4 7 from the top and becomes 4 7 1. The inner slots run row by row, so
        // that column is slots 2, 5 and 8.
        Swipe("col-grip-2", SwipeDirection.up);
        Assert.Equal([4, 7, 1], Enumerable.Range(0, 3).Select(i => door.Board[i, 2]));
        Assert.Equal([4, 7, 1], new[] { 2, 5, 8 }.Select(k => door._innerSlots[k].Number));
    }

    [Fact]
    public void While_a_line_slides_no_belt_answers_and_a_sideways_swipe_does_nothing()
    {
        var door = OpenTheDoor();
        Player.Swipe("row-grip-1", SwipeDirection.right);
        // Its own belt too: a second slide would start from the first's halfway and leave the picture behind the board.
        SwipeAt("row-grip-1", SwipeDirection.right);
        SwipeAt("col-grip-0", SwipeDirection.down);
        Player.Wait(1.5f);
        // An upward swipe on a row's grip runs across its line. Row 2 must keep 2 3 7, even though
        // nothing is sliding any more.
        SwipeAt("row-grip-2", SwipeDirection.up);
        Player.Wait(1.5f);
        // Row 1 went from 8 9 4 to 4 8 9, one shift; a second would have given 9 4 8. Column 0
        // reads 5 4 2 because of that row alone; its own swipe down would have made it 2 5 4.
        Assert.Equal([4, 8, 9], Row(door, 1));
        Assert.Equal([5, 4, 2], Enumerable.Range(0, 3).Select(i => door.Board[i, 0]));
        Assert.Equal([2, 3, 7], Row(door, 2));
        Assert.All(door._scrolls, scroller => Assert.True(scroller.IsInteractionEnabled()));
    }

    [Fact]
    public void Five_swipes_open_the_door_and_take_its_skip_away()
    {
        var door = OpenTheDoor();
        session.WinAndFindTheSkipGone(Player["door/skip"], () => Walk.OpenTheDoor(Player));
        Assert.True(Player["green-light"].IsActive);
        Assert.Equal([7, 8, 9], Row(door, 2));
    }

    /// <summary>
    /// After a paid skip the picture and the board differ on purpose: the slots show 1 to 9, while
    /// Board keeps the player's last state, here row 0 shifted right from 5 6 1 to 1 5 6. Code that
    /// asks whether the door is open cannot go by Board alone.
    /// </summary>
    [Fact]
    public void The_paid_skip_shows_the_goal_and_the_light_but_leaves_the_board_as_it_was()
    {
        var door = OpenTheDoor();
        Swipe("row-grip-0", SwipeDirection.right);
        Player.BuySkip("door/skip");
        Player.Wait(0.3f);
        Assert.Equal(Enumerable.Range(1, 9), door._innerSlots.Select(slot => slot.Number));
        Assert.True(Player["green-light"].IsActive);
        Assert.Equal([1, 5, 6], Row(door, 0));
    }

    /// <summary>
    /// Runs both orders, so that neither piece can fill the capsule alone. The water's height is
    /// its vertical scale, 0 when empty and 1 when full.
    /// </summary>
    [Theory]
    [InlineData("key", "key-spot", "tape", "tape-spot")]
    [InlineData("tape", "tape-spot", "key", "key-spot")]
    public void The_capsule_fills_only_once_its_second_piece_is_in(string first, string at, string second, string then)
    {
        var water = Player["capsule-water"];
        Player.Drag(first, to: at);
        Player.Wait(2.5f);
        Assert.Equal(0, water.LocalScale.Y, 3);
        Player.Drag(second, to: then);
        Player.Wait(2.5f);
        Assert.Equal(1, water.LocalScale.Y, 3);
    }

    [Fact]
    public void The_key_turns_in_its_hole_and_until_the_crack_is_taped_the_water_it_lets_in_sprays_out()
    {
        var key = Player["key"];
        var leak = Player["leak"].Get<ParticleEmitter>();
        Assert.False(leak.IsEmitting);
        Player.Drag("key", to: "key-spot");
        Player.Wait(0.6f);
        Assert.Equal(RoboLabTemplate.KeyTurn, key.LocalRotation, 1);
        Assert.True(leak.IsEmitting);

        Player.Drag("tape", to: "tape-spot");
        Player.Wait(0.3f);
        Assert.False(leak.IsEmitting);

        // A later visit, once what the capsule held is taken, finds the key turned and the crack dry.
        Player.Wait(2);
        Player.Find("robofish");
        // The same session is started again, so the second visit is built from saved progress and
        // not from a fresh game.
        Player.LeaveLocation();
        session.Start(LocName.RoboLab);
        Player.Listen();
        Assert.Equal(RoboLabTemplate.KeyTurn, Player["key"].LocalRotation, 1);
        Assert.False(Player["leak"].Get<ParticleEmitter>().IsEmitting);
    }

    [Fact]
    public void The_switches_cycle_their_symbols_and_show_the_sprocket_only_on_the_charted_pair()
    {
        var switches = Player.See<SwitchesControl>();
        var sprocket = Player["sprocket"];
        // The lamps under a window show the step it rests on: none before the first press.
        Assert.Empty(LitSteps("red"));
        // The first press shows symbol 0, so six presses give 0, 1, 2, 3, 0, 1: one full round and
        // a wrap.
        for (var k = 0; k < 6; k++)
        {
            Player.Tap("red-switch");
            Assert.Same(switches._redSymbols[k % 4], switches._redSymbolSrs.Sprite);
            Assert.Equal([k % 4], LitSteps("red"));
        }
        Assert.Empty(LitSteps("green"));
        // Red rests on its second symbol now: green alone cannot show the sprocket.
        for (var k = 0; k <= SwitchesControl.GreenWinIndex; k++)
            Player.Tap("green-switch");
        Assert.False(sprocket.IsActive);
        // Moves red from step 1 to step 2, its winning one, and completes the pair.
        Player.Tap("red-switch");
        Assert.True(sprocket.IsActive);
        Assert.Equal([SwitchesControl.RedWinIndex], LitSteps("red"));
        Assert.Equal([SwitchesControl.GreenWinIndex], LitSteps("green"));
        // Green wins on its last step, 3, so one more press wraps it to 0 and the sprocket goes
        // away again.
        Player.Tap("green-switch");
        Assert.False(sprocket.IsActive);
        Assert.Equal([0], LitSteps("green"));
    }

    [Fact]
    public void Once_the_sprocket_is_taken_the_switches_cannot_bring_it_back_in_a_later_visit()
    {
        Player.Find("sprocket", () => Walk.SetSwitches(Player));
        Player.LeaveLocation();
        session.Start(LocName.RoboLab);
        Player.Listen();

        Assert.False(Player["sprocket"].IsActive);
        // These are the presses that would make the winning pair from unpressed switches. They go
        // to the screen position, so they are made whether or not the switches still answer.
        for (var k = 0; k <= SwitchesControl.RedWinIndex; k++)
            SwitchAt("red-switch");
        for (var k = 0; k <= SwitchesControl.GreenWinIndex; k++)
            SwitchAt("green-switch");
        Assert.False(Player["sprocket"].IsActive);
    }

    [Fact]
    public void The_slabs_lock_with_a_click_the_patches_swell_and_the_hint_moves_on_to_them()
    {
        var slabs = OpenPanel();
        var lungs = session.Location!.findableItems.FindIndex(item => item.Node.Name == "lungs");
        var hints = session.Get<HintsProvider>();
        // Looks up the current step on every call, so the same function gives a new text once the
        // puzzle has moved on. Hints are kept by the item's index in findableItems.
        string Hint() =>
            hints.GetHintData(lungs).HintSteps[hints.GetCurrentStepIndex(lungs)].HintSecond.In(Locale.English);
        Assert.Contains("slide the slabs", Hint());

        var paper = Player["upper-paper"];
        var size = paper.LocalScale.X;
        foreach (var (slab, direction) in Walk.SlabMoves)
        {
            Player.Swipe($"slab-{slab}", direction);
            // The slab has to come to rest before the next swipe, which may need the place it has
            // just left.
            Player.Wait(SlabsControl.SlideDuration + 0.05f);
        }
        // Has to be checked right after the last slide, while the click is still sounding.
        Assert.Contains(Soundscape.Current.Playing, sound => sound.Clip == slabs._lockSound!.clip);
        Assert.All(slabs._holeGlows, glow => Assert.True(glow.Node.IsActive));
        // A glowing hole, tapped, says what goes in it.
        Player.Tap("bottom-glow");
        Assert.Equal(
            "A round patch goes in this hole. Drag the glowing one here.",
            Player["bottom-glow"].Get<Refusal>().LastRemark?.In(Locale.English)
        );
        Assert.Equal(
            "Drag the top round patch from the plate's left edge onto the glowing hole at the top left.",
            Hint()
        );

        // The patches swell now and then, and keep doing so until one is on.
        for (var round = 0; round < 2; round++)
        {
            var largest = 0f;
            // Samples every frame for one whole interval, because a swell is short and a single
            // look could miss it. The second round shows that it repeats.
            for (var t = 0f; t < SlabsControl.BeckonEvery; t += Time.FrameLength)
            {
                Player.Wait(Time.FrameLength);
                largest = MathF.Max(largest, paper.LocalScale.X);
            }
            Assert.True(largest > size * 1.05f, $"round {round}: it swelled to {largest / size} of its size");
        }
        Player.Drag("upper-paper", to: "upper-hole");
        Player.Wait(0.1f);
        Assert.All(slabs._holeGlows, glow => Assert.False(glow.Node.IsActive));
        // Lets any swell already under way run out. The exact comparison over the next full
        // interval then fails on the slightest change of size.
        Player.Wait(SlabsControl.BeckonEvery + 0.5f);
        var bottom = Player["bottom-paper"];
        var rest = bottom.LocalScale.X;
        for (var t = 0f; t < SlabsControl.BeckonEvery; t += Time.FrameLength)
        {
            Player.Wait(Time.FrameLength);
            Assert.Equal(rest, bottom.LocalScale.X);
        }
    }

    [Fact]
    public void Slabs_slide_only_into_a_free_neighbour_and_the_patches_wait_for_the_two_holes()
    {
        var slabs = OpenPanel();
        var blocked = slabs._slabs[3];
        var from = blocked.Node.LocalPosition;

        // Slab 3 sits on the bottom row under an occupied place: down leaves the grid, up is taken.
        Player.Swipe("slab-3", SwipeDirection.down);
        Player.Swipe("slab-3", SwipeDirection.left);
        Player.Wait(0.5f);
        AssertNear(from, blocked.Node.LocalPosition);
        Assert.DoesNotContain(Soundscape.Current.Playing, sound => sound.Clip == slabs._slideSound.clip);

        // A patch before the goal goes back.
        Player.Drag("upper-paper", to: "upper-hole");
        Player.Wait(0.6f);
        Assert.False(Player["upper-paper"].Get<ItemDefDrag>().IsPlaced);
        // The refused patch must not lock the slabs, or the puzzle could not be finished.
        Assert.True(slabs._slabs.All(slab => slab.IsInteractionEnabled()));

        // After the full solution the slabs are locked, places (0, 0) and (2, 1) are the free
        // ones, and the lungs count as found.
        Walk.Patch(Player);
        Assert.All(slabs._slabs, slab => Assert.False(slab.IsInteractionEnabled()));
        Assert.True(slabs.Place(0, 0).IsFree && slabs.Place(2, 1).IsFree);
        Assert.True(session.Location!.Findables.First(findable => findable.Name == "lungs").IsCurrentlyFound);
    }

    [Fact]
    public void With_both_patches_on_the_lungs_lie_over_the_one_they_moved_under_and_take_the_tap()
    {
        OpenPanel();
        foreach (var (slab, direction) in Walk.SlabMoves)
        {
            Player.Swipe($"slab-{slab}", direction);
            Player.Wait(SlabsControl.SlideDuration + 0.05f);
        }
        Player.Drag("upper-paper", to: "upper-hole");
        Player.Wait(0.3f);
        // The second patch sends the lungs back to the first hole, where the first patch now lies.
        Player.Drag("bottom-paper", to: "bottom-hole");
        Player.Wait(0.3f);
        Assert.True(Vector3.Distance(Player["upper-hole"].Position, Player["lungs"].Position) < 0.1f);
        Player.Find("lungs");
    }

    [Fact]
    public void A_puff_lifts_a_float_one_unit_it_sinks_back_at_its_pace_and_never_passes_the_top()
    {
        var tank = OpenTank();
        var ball = tank._bubbleBalls[0].Node;
        Player.Tap("button-0");
        var (highest, risen, back) = (0f, 0, 0);
        // Notes the frame of the highest point and the first frame back at the bottom. The risen >
        // 0 guard keeps the float's rest before the puff from counting as its return. If it never
        // came back, back would stay 0 and the range check would fail on a negative time.
        for (var frame = 1; frame <= 120; frame++)
        {
            Player.Wait(Time.FrameLength);
            if (ball.LocalPosition.Y > highest)
                (highest, risen) = (ball.LocalPosition.Y, frame);
            if (back == 0 && risen > 0 && ball.LocalPosition.Y <= 0.001f)
                back = frame;
        }
        Assert.Equal(1, highest, 2);
        Assert.InRange((back - risen) * Time.FrameLength, 0.6f, 0.73f);

        // Puffs faster than it rises carry it to the top of the tube, and no further.
        for (var tap = 0; tap < 24; tap++)
        {
            Player.Tap("button-0");
            Assert.True(ball.LocalPosition.Y <= RoboLabTemplate.TankTop + 0.001f);
        }
        var top = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            Player.Wait(Time.FrameLength);
            top = MathF.Max(top, ball.LocalPosition.Y);
        }
        Assert.Equal(RoboLabTemplate.TankTop, top, 2);
    }

    /// <summary>A hand on a mouse makes a tap every third of a second or so, and slower where it moves between buttons.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void Taps_in_the_hinted_order_at_a_hands_pace_bring_every_float_into_its_mark_at_once(float apart)
    {
        var tank = OpenTank();
        // The middle float gets four puffs first, because it needs a head start over the outer
        // two, which get one each at the end.
        foreach (var t in new[] { 1, 1, 1, 1, 0, 2 })
        {
            // The deadline is set before the tap, so the time the tap itself takes counts towards
            // the spacing. If the tap overran it, the wait is cut to zero.
            var next = Time.Now + apart;
            Player.Tap($"button-{t}");
            Player.Wait(MathF.Max(0, next - Time.Now));
        }
        Player.Until(() => tank.IsWon, "the floats to meet in their marks", patience: 3);
    }

    [Fact]
    public void Eleven_quick_puffs_reuse_the_ten_bubbles_made_at_the_start()
    {
        var tank = OpenTank();
        var button = (BallsButton)tank._buttons[1];
        // A copy taken before the presses. Equality afterwards means the eleventh puff took an
        // effect from the pool and added none.
        var made = button.Pool.ToArray();
        for (var tap = 0; tap < 11; tap++)
            Player.Tap("button-1");
        Assert.Equal(made, button.Pool);
        Assert.All(button.Pool, effect => Assert.True(effect.Node.IsActive));

        // Each puff switches itself off once its bubbles are gone, free for the next press.
        Player.Wait(3);
        Assert.All(button.Pool, effect => Assert.False(effect.Node.IsActive));
    }

    [Fact]
    public void Holding_every_float_in_its_mark_wins_the_tank_and_takes_its_skip_away()
    {
        var tank = OpenTank();
        session.WinAndFindTheSkipGone(Player["bubbles/skip"], () => Walk.Float(Player));
        // Winning freezes the tank: the buttons stop answering and the floats stay placed in their
        // marks.
        Assert.All(tank._buttons, button => Assert.False(button.IsInteractionEnabled()));
        Assert.All(tank._bubbleBalls, ball => Assert.True(ball.IsPlaced));
    }

    private NumberMechanismController OpenTheDoor()
    {
        Player.Listen();
        // Switches the door on directly, so that the board can be tested without first playing
        // whatever enables it.
        Player["number-door"].Get<ItemDefClick>().EnableInteraction(true);
        Player.Tap("number-door");
        Player.Wait(0.5f);
        Player.Listen();
        Player.Wait(0.3f);
        return Player.See<NumberMechanismController>();
    }

    private SlabsControl OpenPanel()
    {
        Player.Listen();
        Player.Tap("panel");
        Player.Wait(0.5f);
        return Player.See<SlabsControl>();
    }

    private BubblesControl OpenTank()
    {
        Player.Listen();
        Player.Tap("tank");
        Player.Wait(0.5f);
        Player.Listen();
        Player.Wait(0.3f);
        return Player.See<BubblesControl>();
    }

    /// <summary>
    /// Returns the numbers of the lit lamps in ascending order, so the result is empty when none is
    /// lit and shows a fault if two are.
    /// </summary>
    private int[] LitSteps(string colour) =>
        [.. Enumerable.Range(0, 4).Where(k => Player[$"{colour}-step-{k}"].IsActive)];

    /// <summary>
    /// Taps the spot where the node lies on screen instead of asking the player to reach it by
    /// name, which suits switches that may not answer.
    /// </summary>
    private void SwitchAt(string id) => Player.Tap(Aim.OnScreen(Player[id].Position.XY()));

    /// <summary>A swipe that goes in at once, whether or not the grip would answer it.</summary>
    private void SwipeAt(string grip, SwipeDirection direction)
    {
        var from = Aim.OnScreen(Player[grip].Position.XY());
        var way = direction switch
        {
            SwipeDirection.up => Vector2.UnitY,
            SwipeDirection.down => -Vector2.UnitY,
            SwipeDirection.left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Player.Press(from);
        // Drags 200 screen units in a tenth of a second, with y growing upwards. Right is the
        // fallback direction.
        Player.MoveTo(from + way * 200, 0.1f);
        Player.Release();
    }

    /// <summary>
    /// Waits out the slide, since a grip swiped while a line is moving is ignored.
    /// </summary>
    private void Swipe(string grip, SwipeDirection direction)
    {
        Player.Swipe(grip, direction);
        Player.Wait(1.2f);
    }

    /// <summary>
    /// Reads the logical board and not the slots, so tests can compare the two.
    /// </summary>
    private static int[] Row(NumberMechanismController door, int i) =>
        [.. Enumerable.Range(0, 3).Select(j => door.Board[i, j])];

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}.");
}
