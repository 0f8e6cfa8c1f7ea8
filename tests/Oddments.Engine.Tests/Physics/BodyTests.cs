/*
 * Small physics scenes are built on a headless host, run for some frames or seconds, and judged by
 * where bodies end up, how fast they move and which contacts they heard. `Ball` makes the usual
 * moving body, and `Listener` keeps triggers and collisions in one list, so their order is checked
 * as well. Expected values are worked out from the scene's measures, with a tolerance where the
 * simulation only comes close.
 */
namespace Oddments.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ball_falls_through_tap_areas_and_triggers_and_comes_to_rest_inside_its_walls()
    {
        // A wall holds a ball on its inside: the floor is at -4 and the ball's radius is 0.5, so
        // it rests at -3.5. The tap area is neither wall nor trigger and must not be heard.
        host.Add("tank").Add(new BoxCollider { Size = new(8), IsWall = true });
        host.Add("tap area").Add(new BoxCollider { Offset = new(0, -1) });
        host.Add("hoop").Add(new BoxCollider { Offset = new(0, -2), IsTrigger = true });
        var ball = Ball(Vector2.Zero);
        var heard = ball.Node.Add<Listener>().Heard;

        host.Run(3);

        Assert.Equal(-3.5f, ball.Node.Position.Y, 0.03f);
        Assert.Equal(["enter hoop", "exit hoop", "bump tank"], heard);
    }

    [Fact]
    public void A_kinematic_body_keeps_its_velocity_and_goes_on_from_where_a_script_puts_it()
    {
        var body = host.Add("cart").Add(new Body { IsKinematic = true, Velocity = new(2, 0) });
        host.Run(1);
        // Two units a second from x 10 gives 12 after a second, and the z a script chose must
        // survive the simulation.
        body.Node.Position = new(10, 1, -3);
        host.Run(1);

        Assert.Equal(0, Vector3.Distance(new(12, 1, -3), body.Node.Position), 0.05f);
    }

    [Fact]
    public void A_body_moved_to_a_position_pushes_others_aside_and_stays_there()
    {
        var pushed = Ball(new(1.2f, 0));
        (pushed.GravityScale, pushed.Damping) = (0, 20);
        var pusher = host.Add("pusher").Add(new Body { IsKinematic = true });
        // The outline is hollow at the back and flat in front, with its front edge at 0.5. At the
        // end that edge is at 2.5, so a ball of radius 0.5 must be at 3 or beyond, less a little
        // slack.
        pusher.Node.Add(
            new PolygonCollider { Points = [new(-1, -1), new(0.5f, -1), new(0.5f, 1), new(-1, 1), new(0, 0)] }
        );

        for (var i = 1; i <= 20; i++)
        {
            pusher.MovePosition(new(i * 0.1f, 0));
            host.Step(2);
        }
        host.Run(1);

        Assert.Equal(2, pusher.Node.Position.X, 1e-3f);
        Assert.InRange(pushed.Node.Position.X, 2.95f, 4);
    }

    [Fact]
    public void A_bouncy_wall_sends_a_ball_back_until_it_is_disabled()
    {
        var wall = host.Add("wall")
            .Add(
                new BoxCollider
                {
                    Offset = new(2, 0),
                    IsWall = true,
                    Bounciness = 1,
                }
            );
        var ball = Ball(Vector2.Zero);
        (ball.GravityScale, ball.Mass) = (0, 2);
        // An impulse of 8 on a mass of 2 gives a speed of 4. The ball meets the wall's near side
        // after one unit, a quarter of a second, and is on its way back when the half second ends.
        ball.AddImpulse(new(8, 0));
        host.Run(0.5f);
        Assert.Equal(-4, ball.Velocity.X, 0.01f);

        wall.Enabled = false;
        ball.Velocity = new(4, 0);
        // From about 0, a second at speed 4 leads well past the wall, whose far side is at 2.5.
        host.Run(1);
        Assert.True(ball.Node.Position.X > 3);
    }

    [Fact]
    public void A_force_pushes_for_one_step_and_drag_brings_the_ball_to_rest_through_a_zone_it_enters_and_leaves()
    {
        host.Add("zone")
            .Add(
                new BoxCollider
                {
                    Offset = new(1.5f, 0),
                    Size = new(1),
                    IsTrigger = true,
                }
            );
        var pushed = Ball(Vector2.Zero);
        var idle = Ball(new(0, 3));
        foreach (var ball in new[] { pushed, idle })
            (ball.GravityScale, ball.Damping) = (0, 2);
        var heard = pushed.Node.Add<Listener>().Heard;

        pushed.AddForce(new(360, 0));
        host.Step(2);
        // Speed gained is force times step, reduced by the drag of that same step. A force that
        // lasted a second step would give about twice as much and fail.
        Assert.Equal(360 * Time.FixedDelta / (1 + 2 * Time.FixedDelta), pushed.Velocity.X, 0.3f);
        host.Run(4);

        // Seven units a second, which the drag takes away at twice the speed a second: it glides three and a half units.
        Assert.InRange(pushed.Node.Position.X, 3.2f, 3.7f);
        Assert.True(pushed.Velocity.Length() < 0.01f);
        // Compared exactly: a body that nothing pushes may not drift at all.
        Assert.Equal(new Vector3(0, 3, 0), idle.Node.Position);
        Assert.Equal(["enter zone", "exit zone"], heard);

        // This kick gives the script something to cancel: with velocity cleared and position set,
        // the ball must stay put. It now lies in the zone, so one more enter is heard and no exit.
        pushed.AddForce(new(0, 360));
        host.Step(2);
        (pushed.Velocity, pushed.AngularVelocity) = (Vector2.Zero, 0);
        pushed.Node.Position = new(1.5f, 0, 0);
        host.Run(1);
        Assert.Equal(new Vector3(1.5f, 0, 0), pushed.Node.Position);
        Assert.Equal(["enter zone", "exit zone", "enter zone"], heard);
    }

    private Body Ball(Vector2 position)
    {
        var node = host.Add("ball");
        node.Position = position.WithZ(0);
        node.Add<CircleCollider>();
        return node.Add<Body>();
    }

    private sealed class Listener : Component, ITriggerHandler, ICollisionHandler
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Name}");

        public void OnCollisionEnter(Collider other) => Heard.Add($"bump {other.Name}");
    }
}
