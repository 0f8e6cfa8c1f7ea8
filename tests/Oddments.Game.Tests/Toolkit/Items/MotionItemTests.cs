/*
 * Checks items worked by swiping, turning, tilting and shaking. Strokes and circles go through the
 * simulated pointer, tilts and steady shaking through held keys, and single jolts through the
 * sensed acceleration. Many outcomes depend on elapsed time, such as a slide arriving or a run of
 * shakes breaking off, so the Host.Run calls between the inputs are part of what is tested. Wheel,
 * Jolt and Circle at the end supply the set-up and the motions that several tests share.
 */
using static Oddments.Toolkit.Items.ItemDefDeviceTilt;

namespace Oddments.Game.Tests.Toolkit.Items;

public sealed class MotionItemTests : ItemTest
{
    [Fact]
    public void Every_swipe_is_reported_and_only_an_accepted_one_finishes()
    {
        var item = Place(new ItemDefSwipe { swipeDirection = [SwipeDirection.left] });
        // IsPlaced is read inside the callback, which shows that an accepted swipe marks the item
        // before it reports.
        item.OnSwiped += direction => Heard.Add($"{direction} {item.IsPlaced}");

        Stroke(item.Node, new(0, 1));
        Stroke(item.Node, new(-1, 0));
        // The item has finished, so this stroke is neither reported nor heard.
        Stroke(item.Node, new(-1, 0));

        Assert.Equal(["up False", "left True"], Heard);
        Assert.Equal([Usual.swiped.clip], Played);
    }

    /// <summary>
    /// For "left right" a stroke of (1, 1.6) is 58 degrees off right and still counts as right; (1,
    /// 1.8) is 61 degrees off and falls back to the plain direction, up. For "up right", (1, 0.9)
    /// is 42 degrees from right and 48 from up.
    /// </summary>
    [Theory]
    // A thing that moves one way, or sideways, takes a stroke up to 60 degrees off that way.
    [InlineData("right", 1, 1, "right")]
    [InlineData("left right", -1, 1, "left")]
    [InlineData("left right", 1, -1, "right")]
    [InlineData("left right", 1, 1.6f, "right")]
    [InlineData("left right", 1, 1.8f, "up")]
    [InlineData("down", 0.9f, -0.6f, "down")]
    // Where it moves two ways at right angles, the nearer wins.
    [InlineData("up right", 1, 0.9f, "right")]
    [InlineData("up right", 0.9f, 1, "up")]
    [InlineData("", 1, 1, "up")]
    public void A_stroke_at_a_slant_is_taken_for_the_nearest_way_the_thing_moves(
        string ways,
        float x,
        float y,
        string taken
    )
    {
        // The case without ways passes an empty string, which Enum.Parse would reject, so empty
        // entries are dropped and the list stays empty.
        var item = Place(
            new ItemDefSwipe
            {
                swipeDirection =
                [
                    .. ways.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<SwipeDirection>),
                ],
            }
        );
        item.OnSwiped += direction => Heard.Add($"{direction}");

        Stroke(item.Node, new(x, y));

        // The direction is reported whether or not the item accepts it, but it finishes the item
        // only if it is one of its ways. With no ways it is "up" and unfinished.
        Assert.Equal((taken, ways.Split(' ').Contains(taken)), (string.Join(", ", Heard), item.IsPlaced));
    }

    [Fact]
    public void A_thing_that_slides_several_ways_takes_a_slanting_stroke_for_the_nearest()
    {
        var item = Place(
            new MultiDirectionalSwipe
            {
                movementData = [new(SwipeDirection.left, new(-2, 0)), new(SwipeDirection.right, new(2, 0))],
            }
        );
        // The node is switched off and on again, so the slide is checked on an item that has been
        // re-enabled after its start.
        item.Node.SetActive(false).SetActive(true);

        Stroke(item.Node, new(0.7f, 0.7f));
        Host.Run(0.7f);

        AssertAt(new(2, 0), item.Node);
    }

    /// <summary>
    /// A slide follows the drag along the item's own axis up to LeanDistance and ignores the
    /// sideways part. A turn follows the sideways part: 0.4 to the right gives half of LeanDegrees
    /// clockwise, which is negative, and -3 is held at the full angle.
    /// </summary>
    [Theory]
    [InlineData("slide", 0.3f, 0.2f, 0, 0.2f, 0)]
    [InlineData("slide", 0.3f, -2, 0, -ItemDefSwipe.LeanDistance, 0)]
    [InlineData("turn", 0.4f, 0, -ItemDefSwipe.LeanDegrees / 2, 0, 0)]
    [InlineData("turn", -3, 0, ItemDefSwipe.LeanDegrees, 0, 0)]
    public void A_drag_shows_the_way_a_swiped_thing_goes_and_it_comes_back_if_nothing_takes_it(
        string lean,
        float dragX,
        float dragY,
        float degrees,
        float leanY,
        float backY
    )
    {
        var item = Place(
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.up, SwipeDirection.down],
                leansWhileDragged = lean == "slide" ? SwipeLean.Slide : SwipeLean.Turn,
                disableInteractionAtFinish = false,
            }
        );

        // Held still at the end of a slow drag: up and down only for the slide, however the hand wanders.
        Press(Vector2.Zero);
        MoveTo(new(dragX / 2, dragY / 2));
        Host.Run(0.7f);
        MoveTo(new(dragX, dragY));
        Assert.Equal(degrees, Maths.DeltaAngle(0, item.Node.LocalRotation), 1f);
        AssertAt(new(0, leanY), item.Node);

        Release();
        // No handler on OnSwiped moves the item on, so within half a second it is back upright at
        // its start.
        Host.Run(0.5f);
        AssertAt(new(0, backY), item.Node);
        Assert.Equal(0, Maths.DeltaAngle(0, item.Node.LocalRotation), 1f);
    }

    /// <summary>
    /// An item with one way leans only that way: for "right", -0.4 gives nothing and 0.4 gives half
    /// the angle. With both ways listed, -0.4 leans it too.
    /// </summary>
    [Theory]
    [InlineData("left", "slide", 0.3f, 0, 0)]
    [InlineData("left", "slide", -0.3f, -0.3f, 0)]
    [InlineData("down", "slide", 0.1f, 0, 0)]
    [InlineData("right", "turn", -0.4f, 0, 0)]
    [InlineData("right", "turn", 0.4f, 0, -ItemDefSwipe.LeanDegrees / 2)]
    [InlineData("left right", "turn", -0.4f, 0, ItemDefSwipe.LeanDegrees / 2)]
    public void A_drag_against_the_one_way_a_thing_goes_does_not_lean_it_that_way(
        string ways,
        string lean,
        float drag,
        float leanX,
        float degrees
    )
    {
        var directions = ways.Split(' ').Select(Enum.Parse<SwipeDirection>).ToArray();
        var item = Place(
            new ItemDefSwipe
            {
                swipeDirection = directions,
                leansWhileDragged = lean == "slide" ? SwipeLean.Slide : SwipeLean.Turn,
                disableInteractionAtFinish = false,
            }
        );
        // For "down" the drag runs along y, and leanX is then read as the expected y.
        var upright = directions.Contains(SwipeDirection.down);

        Press(Vector2.Zero);
        MoveTo(upright ? new(0, drag / 2) : new(drag / 2, 0));
        MoveTo(upright ? new(0, drag) : new(drag, 0));

        AssertAt(upright ? new(0, leanX) : new(leanX, 0), item.Node);
        Assert.Equal(degrees, Maths.DeltaAngle(0, item.Node.LocalRotation), 1f);
        Release();
    }

    [Fact]
    public void A_slide_that_a_swipe_sets_moving_goes_on_from_where_the_drag_left_it()
    {
        var item = Place(
            new ItemDefSwipe { swipeDirection = [SwipeDirection.down], leansWhileDragged = SwipeLean.Slide }
        );
        var seen = new List<float>();
        item.OnSwiped += _ =>
        {
            // At the moment of the report the item still stands at its full lean, so the handler's
            // move starts from there and not from the origin.
            seen.Add(item.Node.Position.Y);
            item.Node.MoveLocalY(-1, 0.5f);
        };

        Stroke(item.Node, new(0, -1));
        Host.Run(0.1f);

        Assert.Equal([-ItemDefSwipe.LeanDistance], seen);
        // After 0.1 s the item must be past the lean and on its way to -1. If the return from the
        // lean were still running, it would pull the item back towards 0.
        Assert.InRange(item.Node.Position.Y, -1, -ItemDefSwipe.LeanDistance - 0.01f);
        Host.Run(0.5f);
        AssertAt(new(0, -1), item.Node);
    }

    [Fact]
    public void An_item_with_several_directions_slides_and_reports_on_arriving()
    {
        var item = Place(
            new MultiDirectionalSwipe
            {
                movementData = [new(SwipeDirection.left, new(-2, 0)), new(SwipeDirection.up, new(0, 3))],
            }
        );
        item.actionFinishedEvent += Note("arrived");
        item.Node.SetActive(false).SetActive(true);

        // Right is not among the movements, so the item neither moves nor finishes and is still
        // free for the next stroke.
        Stroke(item.Node, new(1, 0));
        Assert.False(item.IsPlaced);
        Stroke(item.Node, new(0, 1));
        // The item counts as placed as soon as the swipe is accepted, but the event waits until
        // the slide has arrived.
        Assert.Equal((true, 0), (item.IsPlaced, Heard.Count));
        Host.Run(0.7f);

        AssertAt(new(0, 3), item.Node);
        Assert.Equal(["arrived"], Heard);
    }

    /// <summary>
    /// A clockwise circle has negative degrees and is counted as positive. Flipping changes the
    /// sign of the count, not the way the wheel turns, and a lap amount of 0 leaves the count at 0.
    /// The blocked wheel ignores a clockwise 300 as well, which must not pass for 60 the other way.
    /// The clamped case expects 44 with a tolerance of 2 against a limit of 42.
    /// </summary>
    [Theory]
    [InlineData("plain", -90, -90, 90)]
    [InlineData("plain", 90, 90, -90)]
    [InlineData("flipped", 90, 90, 90)]
    [InlineData("uncounted", -90, -90, 0)]
    [InlineData("blocked", -90, 0, 0)]
    [InlineData("blocked", -300, 0, 0)]
    [InlineData("blocked", 90, 90, -90)]
    [InlineData("clamped", -90, -44, 44)]
    public void A_wheel_follows_the_pointer_as_far_as_it_may(string kind, int degrees, float turned, float counted)
    {
        var wheel = Wheel(
            new ItemDefSpin
            {
                rotateLapAmount = kind == "uncounted" ? 0 : 1,
                flipRotationDelta = kind == "flipped",
                blockClockwiseSpin = kind == "blocked",
                clampTotalRotation = kind == "clamped",
                totalRotationClamp = new(0, 42),
            }
        );

        Circle(degrees);

        Assert.Equal(turned, Maths.DeltaAngle(0, wheel.Node.Rotation), 2f);
        Assert.Equal(counted, wheel.TotalRotation, 2f);
    }

    [Fact]
    public void A_wheel_finishes_once_at_its_lap_over_several_drags_and_ticks_on_the_way()
    {
        var wheel = Wheel(new ItemDefSpin { rotateLapAmount = 1, spinSound = Sounds.Get("zip") });
        wheel.actionFinishedEvent += Note("finished");

        // Progress carries over from one drag to the next: 200 degrees leave 160 to go. The second
        // drag offers 400, but the wheel stops at one lap and reports once.
        Circle(-200);
        Assert.Equal((0, 2), (Heard.Count, Played.Count));
        Circle(-400);

        Assert.Equal(["finished"], Heard);
        Assert.Equal(1, wheel.LapsComplete, 0.02f);
    }

    /// <summary>
    /// A track along one axis ignores tilt along the other, so Right does nothing on a vertical
    /// one. The single-axis tracks end at 1 and -1 from fromToPosition, the free one at 2 and -2
    /// from its own bounds.
    /// </summary>
    [Theory]
    [InlineData(TiltMovementType.Horizontal, Key.Right, 1, 0)]
    [InlineData(TiltMovementType.Vertical, Key.Right, 0, 0)]
    [InlineData(TiltMovementType.Vertical, Key.Down, 0, -1)]
    [InlineData(TiltMovementType.AllDirections, Key.Left, -2, 0)]
    public void The_arrow_keys_roll_a_tilt_item_to_the_end_of_its_track(
        TiltMovementType track,
        Key key,
        float x,
        float y
    )
    {
        var ball = Place(
            new ItemDefDeviceTilt
            {
                tiltActionType = TiltActionType.MoveItem,
                tiltMovementType = track,
                accelerationMultyplier = -3,
                clampPosition = true,
                fromToPosition = new(-1, 1),
                fromToPositionAllDirections = new(new(-2), new(2)),
            }
        );

        // Three seconds are enough to reach the end, so the check sees the clamp and not a ball
        // still rolling.
        Hold(key, 3);

        Assert.Equal(0, Vector2.Distance(new(x, y), ball.Node.Position.XY()), 0.07f);
    }

    [Theory]
    [InlineData(Key.Right, 1, 0)]
    [InlineData(Key.Down, 0, -1)]
    [InlineData(Key.Up, 0, 1)]
    public void A_ball_tilted_as_fast_as_it_goes_stops_at_a_thin_wall_and_rolls_again_after_a_kinematic_pause(
        Key key,
        float x,
        float y
    )
    {
        // Half a unit a physics step, against walls a twentieth of a unit thick.
        var direction = new Vector2(x, y);
        foreach (var side in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            Room.AddChild($"wall {side}")
                .Add(
                    new BoxCollider
                    {
                        Size = side.X != 0 ? new(0.05f, 10) : new(10, 0.05f),
                        Offset = side * 2,
                        IsWall = true,
                    }
                );
        var node = Room.AddChild("ball");
        // Without gravity the tilt alone moves the ball, so the same checks hold for all three
        // keys.
        node.Add(new Body { GravityScale = 0 });
        node.Add(new CircleCollider { Radius = 0.2f });
        var ball = Place(
            new ItemDefDeviceTilt
            {
                tiltActionType = TiltActionType.MoveItem,
                tiltMovementType = TiltMovementType.AllDirections,
                accelerationMultyplier = -30,
            },
            node
        );

        Hold(key, 1);
        var along = Vector2.Dot(node.Position.XY(), direction);
        // The wall is centred at 2 and 0.05 thick, so its near face is at 1.975. A ball of radius
        // 0.2 stops with its centre at about 1.775; a larger value would mean that it went
        // through.
        Assert.InRange(along, 1.7f, 1.8f);

        // Made kinematic and stopped, it stays put whatever the tilt; live again, it rolls back the other way.
        ball.EnableInteraction(false);
        ball.StopItemMovement();
        // Back in the middle, the ball has room to move either way, so staying at zero shows that
        // the tilt is ignored.
        node.Position = Vector3.Zero;
        Hold(key, 0.5f);
        AssertAt(Vector2.Zero, node);
        ball.EnableInteraction(true);
        // The opposite key sends the ball to the far wall, where the same sum gives about -1.775
        // along the first direction.
        Hold(
            key == Key.Right ? Key.Left
                : key == Key.Down ? Key.Up
                : Key.Down,
            1
        );
        Assert.InRange(Vector2.Dot(node.Position.XY(), direction), -1.8f, -1.7f);
    }

    [Fact]
    public void A_tilt_item_leans_within_its_limits_and_shows_its_cue_only_while_it_is_live()
    {
        var jug = Place(
            new ItemDefDeviceTilt
            {
                clampRotation = true,
                fromToRotation = new(-20, 10),
                disableInteractionAtStart = true,
            }
        );
        var cue = jug.Node.Get<MotionCue>();
        Hold(Key.Right, 1);
        Assert.Equal((0, false), (jug.Node.LocalRotation, cue.IsShown));

        jug.EnableInteraction(true);
        Hold(Key.Right, 2);
        // The limit of -20 reads as 340, since LocalRotation runs from 0 to 360.
        Assert.Equal((340, true), (jug.Node.LocalRotation, cue.IsShown));
        Hold(Key.Left, 3);
        Assert.Equal(10, jug.Node.LocalRotation);

        Room.Destroy();
        Host.Step(2);
        // The cue's card is looked up from the scene's root; it must go along with the item and
        // not be left on the screen.
        Assert.Null(Host.World.Scene.Root.Find("tilt"));
    }

    [Theory]
    [InlineData(DeviceMotion.Tilt, false)]
    [InlineData(DeviceMotion.Tilt, true)]
    [InlineData(DeviceMotion.Shake, false)]
    [InlineData(DeviceMotion.Shake, true)]
    public void A_cue_pinned_across_leaves_its_usual_corner_free(DeviceMotion motion, bool isAcross)
    {
        Thing().Add(new MotionCue { motion = motion, isAcross = isAcross });
        Host.Step(2);

        var card = Host.World.Scene.Root.Find(motion == DeviceMotion.Tilt ? "tilt" : "shake")!;
        var isRight = card.Position.X + card.Get<Drawn>().Bounds.Center.X > 0;
        // Tilt has its usual corner on the left and shake on the right; isAcross swaps the side
        // for either.
        Assert.Equal(motion == DeviceMotion.Tilt ? isAcross : !isAcross, isRight);
    }

    [Fact]
    public void Shakes_count_only_in_a_row()
    {
        var tin = Place(new ItemDefShake { shakeTargetAmount = 4 });
        tin.OnShakeStarted += Note("started");
        tin.OnShakeStopped += Note("stopped");
        tin.actionFinishedEvent += Note("finished");
        Tap(tin.Node);

        // A burst of 0.3 s holds at most two shakes, as they count every fifth of a second. Three
        // bursts could add up to the target of 4, so the item stays unfinished only because the
        // 1.2 s of quiet clears the count.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Hold(Key.Space, 0.3f);
            Host.Run(1.2f);
        }
        Assert.False(tin.IsPlaced);
        Heard.Clear();

        Hold(Key.Space, 2);
        // One unbroken run reaches the target, and the end of the shaking is still reported after
        // the finish.
        Assert.Equal(["started", "finished", "stopped"], Heard);
        Assert.False(tin.Node.Get<MotionCue>().IsShown);
    }

    /// <summary>
    /// Jolts too soon after the last counted one are passed over. At a gap of 0.15 those at 0, 0.3
    /// and 0.6 count, which makes 3 of 5; 25 jolts a sixtieth apart span 0.4 s and also give 3.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 25, 3)]
    [InlineData(0.1f, 7, 4)]
    [InlineData(0.15f, 5, 3)]
    [InlineData(0.2f, 9, 9)]
    [InlineData(0.25f, 4, 4)]
    public void Jolts_are_counted_as_shakes_at_most_every_fifth_of_a_second(float gap, int jolts, int counted)
    {
        var tin = Place(new ItemDefShake());
        var shakes = 0;
        tin.OnShake += _ => shakes++;
        Host.Run(1);

        for (var jolt = 0; jolt < jolts; jolt++)
        {
            if (jolt > 0)
                Host.Run(gap - Time.FrameLength);
            Jolt();
        }

        Assert.Equal(counted, shakes);
    }

    [Fact]
    public void A_stalled_frame_is_as_long_a_quiet_as_the_machine_took_and_the_count_starts_again()
    {
        var tin = Place(new ItemDefShake { shakeTargetAmount = 3 });
        tin.OnShakeStarted += Note("started");
        tin.OnShakeStopped += Note("stopped");
        tin.actionFinishedEvent += Note("finished");
        Host.Run(1);

        Jolt();
        Host.Run(0.2f);
        Jolt();
        // The stall makes the next frame a second long. Two jolts before it and two after would
        // exceed the target of 3 if that time were not counted as quiet.
        Host.Stall(1);
        Host.Step();
        Jolt();
        Host.Run(0.2f);
        Jolt();

        Assert.Equal(["started", "stopped", "started"], Heard);
        Assert.False(tin.IsPlaced);
    }

    private ItemDefSpin Wheel(ItemDefSpin spin)
    {
        var node = Thing();
        // Circle moves the pointer at a distance of 2, far outside the unit square, so the wheel
        // needs a larger area to be taken by.
        node.Add(new CircleCollider { Radius = 3 });
        return Place(spin, node);
    }

    /// <summary>One frame in which the device is shaken hard.</summary>
    private void Jolt()
    {
        Host.Input.SensedAcceleration = new(0, 3, -1);
        Host.Step();
        // The reading is withdrawn after the frame, so the frames that follow count as quiet.
        Host.Input.SensedAcceleration = null;
    }

    private void Circle(int degrees)
    {
        // The first pass is the press, at angle 0, and the rest drag on in steps of 2 degrees.
        // Such small steps leave no doubt which way the pointer goes round, even over more than
        // half a turn.
        for (var angle = 0; angle <= Math.Abs(degrees); angle += 2)
            MoveTo(Maths.Direction(angle * Math.Sign(degrees)) * 2);
        Release();
    }
}
