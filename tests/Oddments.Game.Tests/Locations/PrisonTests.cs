/*
 * Plays the prison location through a game session by taps, drags, swipes and waits, and checks
 * its hints, the candle safe, the screw on the fan, the toy and the robot's walk. The constructor
 * starts the location and Dispose ends the session; xUnit builds a new instance for each test, so
 * nothing done in one test reaches the next. Tests act through Player and then read the state of
 * the controls behind the picture. The candle tests go through Open first, which clears speech out
 * of the way and hands back the opened control.
 */
using Oddments.Locations.Prison;
using Walk = Oddments.Workbench.Walkthroughs.Prison;

namespace Oddments.Game.Tests.Locations;

public sealed class PrisonTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Prison);

    public PrisonTests() => session.Start(LocName.Prison);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_clue_hint_names_the_shocker_then_the_eye_and_the_sill_then_the_stone_each_once_its_turn_comes()
    {
        // The clue's hints are asked for under the count of findable items, which is one past the
        // last index of that list.
        var clue = session.Location!.findableItems.Count;
        var hints = session.Get<HintsProvider>();
        // The step index is looked up anew on each call, because completing a step moves it on; a
        // text kept from an earlier call would still name the old step.
        string Hint() => hints.GetHintStep(LocName.Prison, clue, hints.GetCurrentStepIndex(clue)).Step!.HintSecond.Text;

        Assert.Contains("shocker", Hint());
        // The steps are completed directly instead of being played, so that this test depends on
        // the order of the hints and not on the puzzles.
        Player["shocker"].Get<Step>().Complete();
        Assert.Contains("eye onto the window sill", Hint());
        Player["eye"].Get<Step>().Complete();
        Assert.Contains("stone", Hint());
        Assert.DoesNotContain("eye", Hint());
    }

    [Fact]
    public void A_wrong_try_takes_four_candles_flares_red_and_cannot_be_closed_until_the_candles_are_out_again()
    {
        var safe = Open<CandleSafeControl>("safe");
        // Three candles are not judged yet, whatever they are: the index stands at 3 and the red
        // glow stays off until the fourth press.
        Walk.Light(Player, [1, 3, 1]);
        Assert.False(safe._wrongGlow.Node.IsActive);
        Assert.Equal(3, safe._combinationIndex);

        Walk.Light(Player, [4]);
        Assert.True(safe._wrongGlow.Node.IsActive);
        Assert.False(safe._miniGame.CanClose);
        // CanClose is the game's own flag; this checks as well that the player cannot get at the
        // close button while the red glow is on.
        Assert.False(Player.CanReach("candles/close"));

        // The extra 0.2 s carries the test past the end of the glow, when the index must be back
        // at 0 and the candles white, ready for a new try.
        Player.Wait(CandleSafeControl.WrongGlowTime + 0.2f);
        Assert.False(safe._wrongGlow.Node.IsActive);
        Assert.True(safe._miniGame.CanClose);
        Assert.Equal(0, safe._combinationIndex);
        Assert.All(safe._buttons, candle => Assert.Equal(Color.White, candle.sr.Color));
    }

    [Fact]
    public void The_candles_of_the_scratches_win_on_the_fourth_press_and_take_the_skip_away()
    {
        var safe = Open<CandleSafeControl>("safe");
        // The presses come from the safe's own Combination, so the test follows along if that
        // changes.
        session.WinAndFindTheSkipGone(Player["candles/skip"], () => Walk.Light(Player, CandleSafeControl.Combination));
        Assert.True(safe._rightGlow.Node.IsActive);
        Assert.False(safe._wrongGlow.Node.IsActive);
    }

    [Fact]
    public void The_screw_can_be_taken_only_while_the_fan_carries_it_through_the_slot_for_long_enough_to_reach()
    {
        var screw = Player["screw"].Get<ItemDefClick>();
        var slot = Player["vent-slot"].Get<Collider>();
        Assert.False(screw.IsInteractionEnabled());
        // The slot is a target of its own, where a tap on the screw that turned away is answered.
        Assert.True(slot.Bounds.Height * View.PixelsPerUnit >= 56, $"{slot.Bounds.Size * View.PixelsPerUnit}");
        Player.Swipe("board", SwipeDirection.down);
        // Only an unbroken stay in the slot helps a player, so run counts the frames of the
        // present pass and longest keeps the best one.
        var (inside, outside, run, longest) = (0, 0, 0, 0);
        // Holds what the frame before showed, and starts as false to agree with the screw being
        // switched off at the start.
        var showed = false;
        // Over a turn and a half of the fan, so that one whole pass through the slot is seen.
        for (var frame = 0; frame < 1100; frame++)
        {
            // One frame at a time, so that the switch is compared on each frame and no change
            // slips by between two checks.
            Player.Wait(Time.FrameLength);
            var shows = slot.Contains(screw.Node.Position);

            // The fan turns after the check in a frame, so the screw's switch may trail it by that frame.
            Assert.True(screw.IsInteractionEnabled() == shows || screw.IsInteractionEnabled() == showed);
            // Stored only after the check above; set earlier, it would equal shows and the one
            // frame of grace would be lost.
            showed = shows;
            (inside, outside) = shows ? (inside + 1, outside) : (inside, outside + 1);
            // A frame outside sets the count back to 0, so short passes do not add up: in, in,
            // out, in gives 1, 2, 0, 1 and a longest of 2.
            run = shows ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        // Without frames of both kinds the check in the loop could pass on a switch that never
        // changes.
        Assert.True(inside > 0 && outside > 0);
        // Seen coming into the gap, it is still there once a person has reacted, reached and tapped.
        Assert.True(longest * Time.FrameLength >= 4, $"in the slot for {longest * Time.FrameLength} s");
    }

    [Fact]
    public void A_tap_anywhere_in_the_slot_while_the_screw_shows_there_takes_it()
    {
        var screw = Player["screw"].Get<ItemDefClick>();
        var slot = Player["vent-slot"].Get<Collider>().Bounds;
        Player.Swipe("board", SwipeDirection.down);
        // On its way out at the right, where a player who saw it at the top taps too late for its own drawing.
        Player.Until(
            () => screw.IsInteractionEnabled() && screw.Node.Position.X > slot.Center.X + 0.35f,
            "the screw in the right of the slot",
            patience: 15
        );
        // A point 0.2 in from the slot's left edge, while the screw is more than 0.35 right of the
        // centre. The next check makes sure that the screw's own collider does not cover it, so
        // the tap must be answered through the slot.
        var left = new Vector2(slot.Min.X + 0.2f, slot.Center.Y);
        Assert.False(screw.attachedCollider.Contains(left));
        Player.Tap(Aim.OnScreen(left));
        Assert.True(screw.IsPlaced);
    }

    [Fact]
    public void A_tap_on_the_slot_while_the_screw_is_turned_away_is_answered_beside_the_slot_not_over_it()
    {
        var screw = Player["screw"];
        var slot = Player["vent-slot"].Get<Collider>().Bounds;
        Player.Swipe("board", SwipeDirection.down);
        // With the screw 0.3 below the slot's lower edge, the tap at the centre lands where no
        // screw shows.
        Player.Until(() => screw.Position.Y < slot.Min.Y - 0.3f, "the screw turned down behind the wall", patience: 10);
        Player.Tap(Aim.OnScreen(slot.Center));
        Player.Wait(0.3f);

        Assert.Equal(1, screw.Get<Refusal>().Count);
        // The sign is looked up from the scene's root, and Single fails the test unless exactly
        // one drawn node is called card.
        var card = screw.Scene!.Root.Find("refusal-sign")!.FindAll<Drawn>().Single(drawn => drawn.Node.Name == "card");
        var cardArea = Rect.Around(card.Node.Position.XY(), card.Bounds.Size);
        Assert.False(cardArea.Overlaps(slot), $"The card at {cardArea} lies over the slot at {slot}.");
    }

    [Fact]
    public void The_toy_is_shown_to_the_robot_anywhere_at_the_bars_and_let_go_elsewhere_says_so()
    {
        var toy = Player["toy"];
        Player.Drag(toy, toy.Position + new Vector3(3, 0, 0));
        Player.Wait(0.6f);
        var refusal = toy.Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("bars", refusal.LastRemark?.In(Locale.English));

        // Held up in the middle of the bars, well above the spot at their foot where it is set down.
        var watch = Player.See<RobotControl>()._playBotVisableArea;
        // The robot has to be in his watching area before the toy is held up; in front of an empty
        // corridor the drop would be refused as too early.
        Player.Until(() => watch.Contains(Player["robot"].Position), "the robot to come near", patience: 25);
        Player.Drag(toy, Player["bars"].Get<Renderer>().Bounds.Center.WithZ(0));
        Player.Until(() => Player["key"].IsActive, "the key to drop", patience: 10);
        // Still 1 from the first drop, so showing the toy at the bars added no second refusal.
        Assert.Equal(1, refusal.Count);
    }

    [Theory]
    [InlineData("putty-knife", "putty", "under the poster")]
    [InlineData("toy", "toy-spot", "too far off")]
    public void A_thing_let_go_in_its_place_too_soon_says_what_it_waits_for(string thing, string place, string words)
    {
        // Well away from the stretch of corridor where he would see the toy, so that he is not there by the drop.
        var robot = Player["robot"];
        // The area is widened by 1.5 because he keeps walking during the drag; just outside the
        // plain area he could be back in it by the drop.
        var watch = Player.See<RobotControl>()._playBotVisableArea.Bounds.Grown(1.5f);
        Player.Until(() => !watch.Contains(robot.Position.XY()), "the robot to walk off", patience: 25);
        Player.Drag(thing, to: place);
        Player.Wait(0.6f);

        var refusal = Player[thing].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains(words, refusal.LastRemark?.In(Locale.English));
        // The remark alone is not enough: the thing must also not count as placed.
        Assert.False(Player[thing].Get<ItemDefDrag>().IsPlaced);
    }

    [Fact]
    public void The_toy_swells_while_the_robot_is_near_enough_to_see_it_and_lies_still_while_he_is_not()
    {
        var toy = Player["toy"];
        var rest = toy.LocalScale.X;
        var robot = Player["robot"];
        var watch = Player.See<RobotControl>()._playBotVisableArea;
        // Samples the toy's scale frame by frame for one swell interval and 0.2 s more, so that a
        // swell falls within the time, and returns the largest. It stops early once meanwhile
        // turns false.
        float Largest(Func<bool> meanwhile)
        {
            var largest = 0f;
            for (var t = 0f; t < ToyCue.SwellEvery + 0.2f && meanwhile(); t += Time.FrameLength)
            {
                Player.Wait(Time.FrameLength);
                largest = MathF.Max(largest, toy.LocalScale.X);
            }
            return largest;
        }

        Player.Until(() => !watch.Contains(robot.Position), "the robot to walk off", patience: 25);
        Assert.Equal(rest, Largest(() => !watch.Contains(robot.Position)), 3);
        Player.Until(() => watch.Contains(robot.Position), "the robot to come near", patience: 25);
        var swelled = Largest(() => true);
        Assert.True(swelled > rest * 1.1f, $"it swelled to {swelled / rest} of its size");
    }

    [Fact]
    public void The_robot_walks_along_the_corridor_behind_the_bars_and_is_smaller_at_its_far_end()
    {
        var walk = Player.See<RobotControl>()._walk;
        var robot = Player["robot"];
        // Each starts at the opposite extreme, so the first sample taken near its end of the
        // corridor replaces it.
        var (far, near) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < 1500; frame += 10)
        {
            Player.Wait(10 * Time.FrameLength);
            var at = robot.LocalPosition.XY();
            // The share of the way walked, 0 at From and 1 at To: with From.X at 2 and To.X at 6,
            // an X of 3 gives 0.25. The next two checks use it to hold him between the ends and on
            // the straight line that joins them.
            var along = (at.X - walk.From.X) / (walk.To.X - walk.From.X);
            Assert.InRange(along, -0.01f, 1.01f);
            Assert.Equal(float.Lerp(walk.From.Y, walk.To.Y, along), at.Y, 1f);
            if (along < 0.1f)
                far = MathF.Min(far, robot.LocalScale.Y);
            if (along > 0.9f)
                near = MathF.Max(near, robot.LocalScale.Y);
        }
        Assert.True(walk.From.Y != walk.To.Y, "the corridor runs at a slant");
        // This also fails if he never came near one of the ends, since far would still be the
        // largest float or near the smallest.
        Assert.True(far < near, $"far {far}, near {near}");
    }

    /// <summary>
    /// Taps the opener and returns the control that is then in view. Speech is heard out before the
    /// tap and again after it, so that a line still open does not stand between the player and the
    /// puzzle.
    /// </summary>
    private T Open<T>(string opener)
        where T : Component
    {
        Player.Listen();
        Player.Tap(opener);
        Player.Wait(0.5f);
        Player.Listen();
        Player.Wait(0.3f);
        return Player.See<T>();
    }
}
