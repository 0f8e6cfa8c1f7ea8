/*
 * These tests cover which collider a press at a point of the view reaches, and who hears of it
 * until it ends. `FrontmostAt` is asked directly for the choice of collider, while the course of a
 * press is played through the host's input and frames. `Target` puts its colliders at the world's
 * origin, so they tie until a test moves or changes one.
 */
namespace Oddments.Engine.Tests.Input;

public sealed class PressDispatcherTests : IDisposable
{
    private static readonly Vector2 Centre = View.Size / 2;

    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_nearest_collider_takes_the_press_and_the_draw_order_breaks_ties()
    {
        var (first, second) = (Target("first"), Target("second"));
        Assert.Same(second, PressDispatcher.FrontmostAt(Centre));

        // A higher sorting layer turns the tie around, but the next step shows that it counts only
        // at equal depth: a nearer collider wins whatever its layer.
        first.Node.Add(new DrawGroup { SortingLayer = SortingLayers.MiniGame });
        Assert.Same(first, PressDispatcher.FrontmostAt(Centre));

        second.Node.LocalPosition = new(0, 0, -1);
        Assert.Same(second, PressDispatcher.FrontmostAt(Centre));

        second.TakesPress = false;
        Assert.Same(first, PressDispatcher.FrontmostAt(Centre));

        // The untouchable layer passes presses through whatever the collider says.
        second.TakesPress = true;
        second.Node.Layer = Node.IgnoreRaycast;
        Assert.Same(first, PressDispatcher.FrontmostAt(Centre));

        first.Node.SetActive(false);
        Assert.Null(PressDispatcher.FrontmostAt(Centre));
    }

    [Fact]
    public void A_press_is_aimed_through_the_camera()
    {
        var target = Target("target");
        target.Node.Position = new(4, 0, 0);
        var camera = Camera.Create("camera");
        host.World.Scene.Add(camera.Node).Position = new(4, 0, -30);
        // Size is half the view's height, so 540 pixels make a unit and the box's edge, half a
        // unit out, lies 270 pixels from the centre, between the two points tried.
        camera.Size = 1;

        Assert.Same(target, PressDispatcher.FrontmostAt(Centre + new Vector2(260, 0)));
        Assert.Null(PressDispatcher.FrontmostAt(Centre + new Vector2(280, 0)));
    }

    [Fact]
    public void A_press_in_the_bars_beside_the_view_reaches_nothing()
    {
        var target = Target("half off screen");
        // Centred on the view's right edge, the box also covers the point 10 pixels beyond it, so
        // only the view's bounds can refuse that press.
        target.Node.Position = new(View.CameraSize * View.Aspect, 0, 0);
        Assert.Same(target, PressDispatcher.FrontmostAt(new(View.Width - 10, Centre.Y)));
        Assert.Null(PressDispatcher.FrontmostAt(new(View.Width + 10, Centre.Y)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pressed_node_keeps_the_press_to_its_end(bool endsByLosingFocus)
    {
        Target("behind");
        var target = Target("a");
        target.Node.Add(new Listener("b", heard));
        target.Node.Add(new Listener("disabled", heard) { Enabled = false });
        host.Input.MovePointer(Centre);
        host.Input.SetPointerDown(true);
        host.Step();

        // Neither a disabled collider nor a pointer that has left may take the press from its
        // node.
        target.Enabled = false;
        host.Input.MovePointer(Vector2.Zero);
        if (endsByLosingFocus)
            host.World.SetPaused(true);
        else
            host.Input.SetPointerDown(false);
        // Three frames run, yet the list allows one release per listener, and no hold after it.
        host.Step(3);

        Assert.Equal(["a press", "b press", "a hold", "b hold", "a release", "b release"], heard);
    }

    private BoxCollider Target(string name)
    {
        var node = host.Add(name);
        node.Add(new Listener(name, heard));
        return node.Add<BoxCollider>();
    }

    /// <summary>
    /// Listeners share one list, so the order between them is checked too.
    /// </summary>
    private sealed class Listener(string name, List<string> heard) : Component, IPressHandler
    {
        public void OnPress() => heard.Add($"{name} press");

        public void OnHold() => heard.Add($"{name} hold");

        public void OnRelease() => heard.Add($"{name} release");
    }
}
