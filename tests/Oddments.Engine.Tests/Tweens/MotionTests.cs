/*
 * Checks easing curves and the node tweens for turning, jumping, shaking, punching and following a
 * path. Each test starts tweens on one node, lets the host run for simulated time, and compares
 * the pose half way and at the end. Most of them use a linear ease, so that half the time is half
 * the way.
 */
namespace Oddments.Engine.Tests.Tweens;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node;

    public MotionTests() => node = host.Add("thing");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The values follow from the usual formulas: OutQuad at 0.5 is 1 - 0.5², InSine at 0.5 is 1 -
    /// cos 45°, and OutElastic at 0.15 is at its first peak, 1 + 2^-1.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBounce, 0.5454f, 0.75f)]
    public void Eases_have_their_usual_shapes(Ease ease, float t, float progress) =>
        Assert.Equal(progress, ease.Evaluate(t), 1e-3f);

    [Fact]
    public void No_ease_leaps_at_either_end()
    {
        // Sampling just inside the ends shows a jump that exact values at 0 and 1 could hide.
        Assert.All(Enum.GetValues<Ease>(), ease => Assert.Equal(0, ease.Evaluate(1e-5f), 0.01f));
        Assert.All(Enum.GetValues<Ease>(), ease => Assert.Equal(1, ease.Evaluate(1 - 1e-5f), 0.01f));
    }

    [Fact]
    public void An_authored_curve_meets_its_keys_and_keeps_a_straight_line_straight()
    {
        Assert.Equal(1.2f, Easing.Through((0, 0), (0.3f, 1.2f), (1, 1))(0.3f));
        Assert.Equal(0.2f, Easing.Through((0, 0), (1, 1))(0.2f), 1e-5f);
    }

    /// <summary>
    /// From 350 to 30 the short way is +40, so half way is 370, read back as 10. By 400 it is 350 +
    /// 200 = 550, read back as 190, and the end is 750, read back as 30.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 10)]
    [InlineData(true, 400, 190)]
    public void A_turn_to_an_angle_takes_the_short_way_and_a_turn_by_one_all_of_it(
        bool by,
        float degrees,
        float halfWay
    )
    {
        node.LocalRotation = 350;
        (by ? node.RotateLocalBy(degrees, 1) : node.RotateLocal(degrees, 1)).Eased(Ease.Linear);
        host.Run(0.5f);
        Assert.Equal(halfWay, node.LocalRotation, 1e-2f);
        host.Run(0.5f);
        Assert.Equal(30, node.LocalRotation, 1e-3f);
    }

    /// <summary>
    /// Both ways are equally short here, so the sign decides: 170 - 180 passes 80, and 170 + 180
    /// passes 260. Both end at 350.
    /// </summary>
    [Theory]
    [InlineData(-180, 80)]
    [InlineData(180, 260)]
    public void A_half_turn_to_an_angle_goes_the_way_it_was_written(float turn, float halfWay)
    {
        node.LocalRotation = 170;
        node.RotateLocal(node.LocalRotation + turn, 1).Eased(Ease.Linear);
        host.Run(0.5f);
        Assert.Equal(halfWay, node.LocalRotation, 1e-2f);
        host.Run(0.5f);
        Assert.Equal(350, node.LocalRotation, 1e-3f);
    }

    [Fact]
    public void An_added_turn_keeps_what_else_turns_the_node_meanwhile()
    {
        node.LocalRotation = 10;
        node.TurnLocalBy(90, 1).Eased(Ease.Linear);
        node.TurnLocalBy(-30, 0.5f).Eased(Ease.Linear);
        host.Run(0.5f);
        Assert.Equal(10 + 45 - 30, node.LocalRotation, 1e-2f);

        // A tween that wrote absolute angles would wipe out this change on its next step.
        node.LocalRotation += 100;
        host.Run(0.5f);
        Assert.Equal(10 + 90 - 30 + 100, node.LocalRotation, 1e-2f);
    }

    [Fact]
    public void A_jump_peaks_above_the_middle_of_its_way()
    {
        // The middle of the way is (2, 1), and the height of 3 is added to it, which gives (2, 4).
        node.JumpLocal(new(4, 2, 0), height: 3, 1).Eased(Ease.Linear);
        host.Run(0.5f);
        Assert.Equal(0, Vector3.Distance(new(2, 4, 0), node.LocalPosition), 1e-3f);
    }

    [Fact]
    public void Wobbles_swing_both_ways_on_their_own_axis_and_end_at_rest()
    {
        node.LocalPosition = new(1, 2, 0);
        node.ShakePosition(new(0, 0.5f, 0), 1, randomness: 0);
        node.PunchScale(new(0.5f), 1);
        List<(Vector3 Position, float Scale)> seen = [];
        // The swings lie between the ends of the run, so the pose is gathered at each step.
        host.Stepped += () => seen.Add((node.LocalPosition, node.LocalScale.X));
        host.Run(1);

        Assert.All(seen, pose => Assert.Equal(1, pose.Position.X));
        Assert.True(seen.Min(pose => pose.Position.Y) < 1.7f && seen.Max(pose => pose.Position.Y) > 2.3f);
        Assert.True(seen.Min(pose => pose.Scale) < 0.7f && seen.Max(pose => pose.Scale) > 1.3f);
        Assert.Equal((new Vector3(1, 2, 0), 1f), seen[^1]);
        // A shake steps by whole pixels, so that what it moves stays on the pixel grid.
        Assert.All(seen, pose => Assert.Equal(0, OffGrid((pose.Position.Y - 2) * View.PixelsPerUnit), 1e-3f));

        static float OffGrid(float pixels) => MathF.Abs(pixels - MathF.Round(pixels));
    }

    /// <summary>
    /// The start counts as waypoint 0. The linear way is 12 long, so its half lies at (2, 4). The
    /// Catmull-Rom curve bulges to 9/16 · 8 = 4.5, and the Bezier takes the first two points as
    /// controls, reaching 3/8 · 8 = 3 with a single segment.
    /// </summary>
    [Theory]
    [InlineData(PathShape.Linear, 2, 4, new[] { 0, 1, 2, 3 })]
    [InlineData(PathShape.CatmullRom, 2, 4.5f, new[] { 0, 1, 2, 3 })]
    [InlineData(PathShape.Bezier, 2, 3, new[] { 0, 1 })]
    public void A_path_takes_its_shape_and_reports_each_waypoint_once(
        PathShape shape,
        float x,
        float y,
        int[] waypoints
    )
    {
        List<int> reached = [];
        node.FollowLocalPath([new(0, 4, 0), new(4, 4, 0), new(4, 0, 0)], 1, shape, reached.Add).Eased(Ease.Linear);
        host.Run(0.5f);
        Assert.Equal(0, Vector3.Distance(new(x, y, 0), node.LocalPosition), 1e-2f);
        host.Run(0.5f);
        Assert.Equal(new(4, 0, 0), node.LocalPosition);
        Assert.Equal(waypoints, reached);
    }
}
