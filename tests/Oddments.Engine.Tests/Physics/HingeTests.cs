/*
 * Flippers, balls and bumpers are put together on a headless host to check hinges and fast
 * contacts. A hinge pins its body at the node's position and keeps its angle within `Limits`;
 * gravity pulls the flipper down, and `Twister` pushes it up with a torque renewed in each fixed
 * step. `TagListener` on a ball records what it hits. Scenes are first left to settle where a test
 * needs rest, then driven and measured.
 */
namespace Oddments.Engine.Tests.Physics;

public sealed class HingeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_flipper_hangs_at_its_lower_limit_and_a_torque_each_step_holds_it_at_its_upper_one_about_its_pivot()
    {
        var node = host.Add("flipper");
        node.Position = new(1, 2, 0);
        // The box reaches from 0 to 2 along x, so the pivot is at its end and its weight turns it
        // down to the lower limit.
        node.Add(new BoxCollider { Size = new(2, 0.3f), Offset = new(1, 0) });
        var body = node.Add(new Body { Mass = 1 });
        var hinge = node.Add(new Hinge { Limits = (-30, 30) });
        var pusher = node.Add<Twister>();

        host.Run(1);
        Assert.Equal(-30, hinge.Angle, 2.5f);
        // The remainder brings the difference into -180 to 180, so a rotation given as 330 passes
        // as well as -30.
        Assert.Equal(0, MathF.IEEERemainder(node.Rotation + 30, 360), 2.5f);

        pusher.Torque = 60;
        host.Run(0.5f);
        Assert.Equal(30, hinge.Angle, 2.5f);
        Assert.Equal(0, Vector2.Distance(new(1, 2), node.Position.XY()), 0.02f);

        pusher.Torque = 0;
        host.Run(1);
        Assert.Equal(-30, hinge.Angle, 2.5f);

        // Without the hinge nothing holds the pivot, so the whole body falls.
        hinge.Enabled = false;
        host.Run(0.5f);
        Assert.True(node.Position.Y < 1.5f, "unpinned, it falls");
        Assert.True(body.Velocity.Y < 0);
    }

    [Fact]
    public void A_flipper_bats_a_resting_ball_up_and_the_ball_hears_the_flipper_by_its_tag()
    {
        var flipper = host.Add("flipper");
        flipper.Tag = "Flipper";
        flipper.Add(new BoxCollider { Size = new(2, 0.3f), Offset = new(1, 0) });
        flipper.Add(new Body { Mass = 1 });
        flipper.Add(new Hinge { Limits = (0, 40) });
        var pusher = flipper.Add<Twister>();
        var ball = host.Add("ball");
        // The flipper's top is at 0.15 and the ball's radius is 0.2, so the ball starts 0.05 above
        // it and has a second to settle before the swing.
        ball.Position = new(1.2f, 0.4f, 0);
        ball.Add(new CircleCollider { Radius = 0.2f });
        var ballBody = ball.Add(new Body { Mass = 0.2f });
        var heard = ball.Add<TagListener>().Heard;

        host.Run(1);
        Assert.Contains("Flipper", heard);
        pusher.Torque = 80;
        host.Run(0.3f);

        Assert.True(ballBody.Velocity.Y > 2, $"the ball goes up at {ballBody.Velocity.Y}");
    }

    [Fact]
    public void A_flipper_swung_hard_keeps_to_its_stops_and_sends_a_ball_resting_on_it_up_as_fast_as_it_moved_under_it()
    {
        const float along = 0.7f;
        var flipper = host.Add("flipper");
        flipper.Rotation = -22;
        flipper.Add(new BoxCollider { Size = new(0.9f, 0.2f), Offset = new(0.45f, 0) });
        var body = flipper.Add(new Body { Mass = 1 });
        var hinge = flipper.Add(new Hinge { Limits = (0, 50) });
        flipper.Add<Twister>().Torque = 2000;
        var ball = host.Add("ball");
        // The ball's centre lies 0.7 along the flipper and 0.241 off its middle line: half the
        // thickness, 0.1, plus the radius, 0.14, and a gap of 0.001.
        var rest = Maths.Direction(-22) * along + Maths.Direction(68) * 0.241f;
        ball.Position = new(rest.X, rest.Y, 0);
        ball.Add(new CircleCollider { Radius = 0.14f, Friction = 0.02f });
        var ballBody = ball.Add(new Body { GravityScale = 0.6f, FreezeRotation = true });

        var (underBall, widest, fastest) = (0f, 0f, 0f);
        // The swing is over within a few frames, so the peaks are gathered frame by frame; a
        // reading at the end would miss them.
        for (var i = 0; i < 10; i++)
        {
            host.Step(1);
            // Degrees a second become radians, and times the distance from the pivot that is the
            // speed of the flipper's surface under the ball.
            underBall = MathF.Max(underBall, MathF.Abs(body.AngularVelocity) * Maths.DegreesToRadians * along);
            widest = MathF.Max(widest, hinge.Angle);
            fastest = MathF.Max(fastest, ballBody.Velocity.Y);
        }

        Assert.InRange(widest, 45, 60);
        Assert.True(fastest > 0.9f * underBall, $"the ball goes up at {fastest}, the flipper under it at {underBall}");
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(120f)]
    public void A_ball_at_full_speed_does_not_pass_through_a_thin_wall_or_a_thin_bumper(float speed)
    {
        host.Add("wall")
            .Add(
                new BoxCollider
                {
                    Offset = new(3, 0),
                    Size = new(0.05f, 4),
                    IsWall = true,
                }
            );
        var bumper = host.Add("bumper");
        bumper.Add(new BoxCollider { Offset = new(-3, 0), Size = new(0.05f, 4) });
        bumper.Add(new Body { IsKinematic = true });
        var ball = host.Add("ball");
        ball.Add(new CircleCollider { Radius = 0.1f });
        var body = ball.Add(new Body { GravityScale = 0, Mass = 0.1f });

        // Divided by the mass of 0.1, this impulse gives exactly `speed`. Even at 40 the ball
        // covers about 0.67 in a sixtieth of a second, far more than the wall's 0.05, and
        // unhindered it would be 8 units away after the run.
        body.AddImpulse(new(speed * 0.1f, 0));
        host.Run(0.2f);
        Assert.InRange(ball.Position.X, -3, 3);
        body.Velocity = new(-speed, 0);
        host.Run(0.2f);
        Assert.InRange(ball.Position.X, -3, 3);
    }

    [Fact]
    public void A_fast_ball_that_bounces_off_a_bumper_within_one_step_is_heard_by_it()
    {
        var bumper = host.Add("bumper");
        bumper.Tag = "Bumper";
        bumper.Add(new CircleCollider { Radius = 0.3f, Bounciness = 1 });
        bumper.Add(new Body { IsKinematic = true });
        var ball = host.Add("ball");
        ball.Position = new(-1, 0, 0);
        ball.Add(new CircleCollider { Radius = 0.14f, Bounciness = 1 });
        var body = ball.Add(new Body { GravityScale = 0 });
        var heard = ball.Add<TagListener>().Heard;

        // The gap between the surfaces is 1 - 0.3 - 0.14 = 0.56, crossed in 0.007 seconds, so the
        // touch can begin and end between two steps and must still be reported.
        body.Velocity = new(80, 0);
        host.Run(0.2f);

        Assert.True(body.Velocity.X < 0, "it bounced");
        Assert.Contains("Bumper", heard);
    }

    [Fact]
    public void A_frozen_body_stays_where_a_script_puts_it_and_falls_from_rest_once_released()
    {
        var ball = host.Add("ball");
        ball.Add(new CircleCollider { Radius = 0.2f });
        var body = ball.Add(new Body());
        // The ball needs speed before it is frozen, so that the test can show the freeze discards
        // it.
        host.Run(0.5f);
        Assert.True(body.Velocity.Y < -3);

        body.FreezePosition = body.FreezeRotation = true;
        host.Run(0.5f);
        ball.Position = new(4, 5, 0);
        host.Run(0.5f);
        Assert.Equal(new Vector3(4, 5, 0), ball.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);

        body.FreezePosition = body.FreezeRotation = false;
        host.Step(1);
        // One frame of gravity adds little. A speed above 3 kept from before the freeze would fall
        // outside this range.
        Assert.InRange(body.Velocity.Y, -0.5f, 0);
        host.Run(0.5f);
        Assert.True(ball.Position.Y < 4.5f);
    }

    private sealed class Twister : Component
    {
        public float Torque { get; set; }

        /// <summary>
        /// A torque acts for one step only, so a lasting push has to be added again in every fixed
        /// step.
        /// </summary>
        protected internal override void FixedUpdate()
        {
            if (Torque != 0)
                Node.Get<Body>().AddTorque(Torque);
        }
    }

    private sealed class TagListener : Component, ICollisionHandler
    {
        public List<string> Heard { get; } = [];

        public void OnCollisionEnter(Collider other) => Heard.Add(other.Node.Tag);
    }
}
