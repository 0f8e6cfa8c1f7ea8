/*
 * Checks animation of things drawn straight into a scene: a group turned into a rig where it
 * stands, and props moved by a PropAnimator. The tests share one small drawing, built anew for
 * each by the constructor, and step time by hand through Host.Run.
 */
namespace Oddments.Engine.Tests.Animation;

public sealed class InSceneAnimationTests : RigStage
{
    /// <summary>
    /// Positions in the tests are in units of 108 pixels from the middle, with y upwards: the dog's
    /// pivot is at (1, 0), its tail at (2, 0) and the hidden ball at (0, 0).
    /// </summary>
    private const string Yard = """
        <svg viewBox="0 0 1920 1080">
          <g id="dog" data-pivot="1068 540">
            <rect x="1048" y="520" width="40" height="40"/><circle id="dog-tail" cx="1176" cy="540" r="10"/>
          </g>
          <circle id="ball" cx="960" cy="540" r="10" class="hidden"/>
        </svg>
        """;

    private readonly Node yard;

    public InSceneAnimationTests() => yard = Host.World.Scene.Add(Drawing.Parse(Yard).Build());

    [Fact]
    public void A_group_becomes_one_renderer_where_it_was_drawn()
    {
        var dog = Rig.InPlace(yard.Find("dog")!, Write("dog.yaml", "idle: {tail.y: -108}"));

        Assert.Same(dog, Assert.Single(dog.Node.FindAll<Renderer>()));
        Assert.True(dog.Covers(new Vector2(1, 0)));
        // The idle pose lifts the tail by 108 pixels, so it covers (2, 1) and no longer (2, 0),
        // where it was drawn.
        Assert.True(dog.Covers(new Vector2(2, 1)));
        Assert.False(dog.Covers(new Vector2(2, 0)));
    }

    [Fact]
    public void A_prop_moves_only_while_enabled_and_only_what_it_has_lines_for()
    {
        var file = Write("throw.yaml", "throw: {ball.y: [0, -216 linear], ball.rotate: 90, ball.show: 1}");
        var ball = yard.Find("ball")!;
        var animator = yard.Find("dog")!.Add(new PropAnimator(file, yard) { Enabled = false });
        Host.Run(1);
        Assert.False(ball.IsActive);

        animator.Enabled = true;
        Host.Run(0.25f);
        // The file has no line for ball.x, so this push must survive both the frames that follow
        // and the reset.
        ball.LocalPosition += Vector3.UnitX;
        Host.Run(0.25f);
        animator.Enabled = false;
        Host.Run(1);
        // Half of the one-second throw has run, which puts y at -108 of -216 pixels, one unit up;
        // the second spent disabled adds nothing. The clockwise 90 reads back as 270.
        AssertAt(1, 1, ball.Position.XY());
        Assert.Equal((true, 270), (ball.IsActive, ball.Rotation));

        animator.ResetPose();
        AssertAt(1, 0, ball.Position.XY());
        Assert.False(ball.IsActive);
    }

    [Fact]
    public void A_prop_is_posed_before_its_event_and_leaves_the_listener_the_last_word()
    {
        var ball = yard.Find("ball")!;
        var animator = yard.Add(new PropAnimator(Write("roll.yaml", "roll: {ball.x: [0, 108 in], events: {1: done}}")));
        animator.On("done", () => ball.LocalPosition *= 3);

        Host.Run(2);

        // The pose at 1 second sets x to 1 and the listener triples it. Posing after the event, or
        // again in the second that follows, would undo the 3.
        AssertAt(3, 0, ball.Position.XY());
        Assert.Throws<ContentException>(() => animator.On("dnoe", () => { }));
    }
}
