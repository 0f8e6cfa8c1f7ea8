/*
 * A `Follower` on a node with a collider writes down each callback of `PointerFollower` with the
 * pointer's place in the parent's units. The tests press, move and release in world coordinates,
 * which `OnScreen` turns into view pixels, and step the host after each change so that it is
 * noticed. They then compare the whole list, which checks order, number and coordinates at once.
 */
namespace Oddments.Engine.Tests.Input;

public sealed class PointerFollowerTests : IDisposable
{
    private static readonly Vector2 Centre = View.Size / 2;

    private readonly HeadlessHost host = new();
    private readonly Node parent;
    private readonly Follower follower;

    public PointerFollowerTests()
    {
        // A turned and scaled parent: its own units are half a world unit, and its x points up the screen.
        parent = host.Add("parent");
        parent.LocalPosition = new(1, 1, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new(0.5f, 0.5f, 1);
        // Local (-2, 2) is halved to (-1, 1), turned to (-1, -1) and moved by (1, 1) to the
        // world's origin, which is where the tests press.
        var node = parent.AddChild("handle");
        node.LocalPosition = new(-2, 2, 0);
        node.Add<BoxCollider>();
        follower = node.Add<Follower>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_press_is_followed_in_the_parents_terms_to_its_release_wherever_the_pointer_goes()
    {
        Press(Vector2.Zero);
        host.Step();
        // World (3, 1) is (2, 0) from the parent, (0, -2) once turned back and (0, -4) in its
        // units. The second move to the same spot must add no drag.
        MoveTo(new(3, 1));
        MoveTo(new(3, 1));
        MoveTo(new(3, -4));
        host.Input.SetPointerDown(false);
        host.Step();

        Assert.Equal(["down (-2, 2)", "drag (0, -4)", "drag (-10, -4)", "up (-10, -4)"], follower.Heard);
    }

    [Fact]
    public void What_lies_in_front_and_the_interface_keep_the_press_away()
    {
        var blocker = host.Add("blocker");
        // A lower z is nearer to the viewer, so the blocker takes the press first.
        blocker.LocalPosition = new(0, 0, -1);
        blocker.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new(40))));
        Tap();
        Assert.Empty(follower.Heard);

        // With the blocker gone, only the interface probe, which claims every point, can keep the
        // press away.
        blocker.SetActive(false);
        host.Input.InterfaceProbe = _ => true;
        Tap();
        Assert.Empty(follower.Heard);

        host.Input.InterfaceProbe = null;
        Tap();
        Assert.Equal(["down (-2, 2)", "up (-2, 2)"], follower.Heard);
    }

    private void Tap()
    {
        Press(Vector2.Zero);
        host.Input.SetPointerDown(false);
        host.Step();
    }

    private void Press(Vector2 world)
    {
        host.Input.MovePointer(OnScreen(world));
        host.Input.SetPointerDown(true);
        host.Step();
    }

    private void MoveTo(Vector2 world)
    {
        host.Input.MovePointer(OnScreen(world));
        host.Step();
    }

    private static Vector2 OnScreen(Vector2 world) => Centre + world * View.PixelsPerUnit;

    private sealed class Follower : PointerFollower
    {
        public List<string> Heard { get; } = [];

        protected override void OnPointerDown() => Note("down");

        protected override void OnPointerDrag() => Note("drag");

        protected override void OnPointerUp() => Note("up");

        private void Note(string what)
        {
            // Rounding to thousandths keeps float errors out of the compared text.
            var at = Vector2.Round(PointerInParent * 1000) / 1000;
            Heard.Add($"{what} ({at.X}, {at.Y})");
        }
    }
}
