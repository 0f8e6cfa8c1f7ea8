namespace Oddments.Engine.Input;

/// <summary>
/// A component that wants the pointer's presses on its node's collider. A press on the interface, a speech over the
/// scene or a game among them, is the interface's: it reaches no handler unless that one asks for it.
/// </summary>
public interface IPressHandler
{
    /// <summary>
    /// Whether a press that lands on the interface over it still comes, as for a game's own buttons while someone
    /// speaks over the game. Asked with each notice of such a press.
    /// </summary>
    bool TakesPressOverInterface => false;

    void OnPress() { }

    /// <summary>Every further frame of the press, the last included, wherever the pointer has gone.</summary>
    void OnHold() { }

    void OnRelease() { }
}

/// <summary>Gives each press to the node of the frontmost collider, which keeps it until the release.</summary>
public sealed class PressDispatcher : FrameSystem
{
    private readonly List<Component> receivers = [];
    private Node? pressed;

    // The press landed on the interface: only the handlers that asked for such a press hear of it.
    private bool isOverInterface;

    protected internal override FramePhase Phase => FramePhase.Input;

    /// <summary>The collider that a press at a screen point would go to: the nearest in z, then the one drawn last.</summary>
    /// <param name="except">One to pass over, as if it were switched off.</param>
    public static Collider? FrontmostAt(Vector2 screenPoint, Collider? except = null)
    {
        // The bars around the view are no way to reach what lies off screen.
        if (!View.Bounds.Contains(screenPoint))
            return null;

        Matrix3x2.Invert(Camera.ScreenMatrix(isInterface: false), out var toWorld);
        var point = Vector2.Transform(screenPoint, toWorld);

        Collider? frontmost = null;
        var components = World.Current.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
            if (
                components[i] is Collider { TakesPress: true, Guards: null } collider
                && collider != except
                && collider.Node.Layer != Node.IgnoreRaycast
                && collider.Contains(point)
            )
                if (frontmost is null || IsInFront(collider.Node, frontmost.Node))
                    frontmost = collider;

        for (var i = 0; frontmost is not null && i < components.Count; i++)
            if (
                components[i] is Collider { Guards: { } guards } guard
                && guard.Node.Layer != Node.IgnoreRaycast
                && guard.Contains(point)
                && guards(frontmost.Node)
            )
                return guard;
        return frontmost;
    }

    protected internal override void Tick()
    {
        if (Pointer.WasPressed)
        {
            pressed = FrontmostAt(Pointer.Position)?.Node;
            isOverInterface = pressed is not null && Pointer.IsOverInterface;
            Send(static handler => ((IPressHandler)handler).OnPress());
            return;
        }

        // Also in the frame of the release, so that what is dragged is let go where the pointer is.
        Send(static handler => ((IPressHandler)handler).OnHold());
        if (Pointer.IsDown)
            return;
        Send(static handler => ((IPressHandler)handler).OnRelease());
        pressed = null;
    }

    private static bool IsInFront(Node node, Node other)
    {
        var (order, otherOrder) = (DrawOrder.Of(node), DrawOrder.Of(other));
        return order.IsLevelWith(otherOrder) ? order.CompareTo(otherOrder) > 0 : order.Depth < otherOrder.Depth;
    }

    private void Send(Action<Component> notice)
    {
        if (pressed is null)
            return;
        receivers.AddRange(pressed.Components);
        foreach (var receiver in receivers)
            if (
                receiver is IPressHandler handler
                && receiver.IsActiveAndEnabled
                && (!isOverInterface || handler.TakesPressOverInterface)
            )
                receiver.Notify(notice);
        receivers.Clear();
    }
}
