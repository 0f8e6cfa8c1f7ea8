/*
 * Each tick finds the hovered control first, because presses, releases and the wheel all rely on
 * it. A press is remembered in pressed until it ends as a click or becomes a drag, when the
 * handlers in dragged take over until release. The static searches rank the active controls by
 * canvas order and serve other code too, such as the Escape key's test of whether a button is
 * covered.
 */
namespace Oddments.Engine.UI;

/// <summary>Finds the control under the pointer and tells it of hovers, presses, clicks, drags and the wheel.</summary>
public sealed class InterfaceInput : FrameSystem
{
    private const float DragThreshold = 12;
    private const int AimSteps = 4;

    private readonly List<IDragHandler> dragged = [];
    private Control? hovered;
    private Control? pressed;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    /// <summary>
    /// The movement of the last held frame, kept because the pointer often does not move in the
    /// frame that releases it.
    /// </summary>
    private Vector2 lastMove;

    public InterfaceInput() =>
        World.Current.Host.Input.InterfaceProbe = static point => FrontAt(point, passing: false) is not null;

    protected internal override FramePhase Phase => FramePhase.Input;

    /// <summary>The frontmost control at a point of the screen.</summary>
    public static Control? ControlAt(Vector2 screenPoint) => FrontAt(screenPoint, passing: true);

    /// <param name="passing">Whether one that <see cref="Control.PassesPressOn"/> counts.</param>
    private static Control? FrontAt(Vector2 screenPoint, bool passing)
    {
        if (!View.Bounds.Contains(screenPoint))
            return null;

        var point = Canvas.ScreenToWorld(screenPoint);
        Control? front = null;
        var frontOrder = int.MinValue;
        var components = World.Current.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
        {
            // An equal order replaces the earlier find, so among equals the later component wins.
            if (
                components[i] is Control control
                && (passing || !control.PassesPressOn)
                && OrderIfHit(control, point) is { } order
                && order >= frontOrder
            )
                (front, frontOrder) = (control, order);
        }
        return front;
    }

    /// <summary>A point of the screen, near its middle, at which a press reaches the control; none while it is covered or away.</summary>
    public static Vector2? AimAt(Control control)
    {
        var bounds = control.Frame.Bounds;
        // Nine shares per axis, from -4/9 to 4/9 of the size, so that the points stay inside the
        // edges. The centre is tried first.
        var steps = Enumerable.Range(-AimSteps, 2 * AimSteps + 1).Select(step => step / (2f * AimSteps + 1));
        return steps
            .SelectMany(x => steps.Select(y => new Vector2(x, y)))
            .OrderBy(share => share.LengthSquared())
            .Select(share => (Vector2?)control.Frame.ToScreen(bounds.Center + bounds.Size * share))
            .FirstOrDefault(point => ControlAt(point!.Value) == control);
    }

    protected internal override void Tick()
    {
        var position = Pointer.Position;
        var move = position - lastPosition;
        lastPosition = position;

        hovered?.IsHovered = false;
        // During a drag nothing is hovered, so the wheel reaches no one either.
        hovered = dragged.Count == 0 ? FrontAt(position, passing: false) : null;
        hovered?.IsHovered = true;

        if (Pointer.WasPressed)
            Press(position);
        else if (Pointer.IsDown)
            Hold(new(position, lastMove = move, pressPosition));
        else if (Pointer.WasReleased)
            Release(position, move);

        if (Pointer.Wheel != 0)
            hovered?.Node.FindAbove<IWheelHandler>()?.OnWheel(Pointer.Wheel);
    }

    private static int? OrderIfHit(Control control, Vector2 point)
    {
        // A node scaled to nothing has no inverse matrix to bring the point into its space.
        if (control.Node.LocalToWorld.GetDeterminant() == 0 || !control.Contains(control.Node.ToLocal(point)))
            return null;

        int? order = null;
        // The nearest canvas gives the order, but the climb goes on to the top, since a clip or a
        // canvas that is off further up also rules the control out. Without a canvas the result is
        // null.
        for (var node = control.Node; node is not null; node = node.Parent)
        {
            if (node.Group?.Clip?.Contains(node.ToLocal(point)) == false)
                return null;
            if (node.Group is null || node.TryGet<Canvas>() is not { } canvas)
                continue;
            if (!canvas.AcceptsInput)
                return null;
            order ??= canvas.Order;
        }
        return order;
    }

    private void Press(Vector2 position)
    {
        // The hovered control was found before this click, so a panel that the click opens does
        // not receive the same press.
        if (ControlAt(position) is { PassesPressOn: true, IsResting: false } passed)
            passed.OnClick();
        (pressed, pressPosition, lastMove) = (hovered is { IsResting: false } ? hovered : null, position, Vector2.Zero);
        pressed?.IsPressed = true;
        pressed?.OnPress(position);
    }

    private void Hold(PointerDrag drag)
    {
        // Exactly 12 away is still a click. Where no handler is found the press stays a click,
        // however far it moves.
        if (pressed is { IsActiveAndEnabled: true } && Vector2.Distance(drag.Position, pressPosition) > DragThreshold)
            TryBeginDrag(pressed.Node, drag);
        if (drag.Delta == Vector2.Zero)
            return;
        foreach (var handler in dragged)
            if (handler is Component { IsActiveAndEnabled: true })
                handler.OnDrag(drag);
    }

    private void TryBeginDrag(Node from, PointerDrag drag)
    {
        // The count is tested only between nodes, so the nearest node with an active handler adds
        // all of its active ones.
        for (var node = from; node is not null && dragged.Count == 0; node = node.Parent)
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is IDragHandler handler and Component { IsActiveAndEnabled: true })
                dragged.Add(handler);
        if (dragged.Count == 0)
            return;

        // Comes before the handlers are called, so that they find the control unpressed and the
        // release has nothing to click.
        TakePressed();
        foreach (var handler in dragged)
            handler.OnBeginDrag(drag);
    }

    private void Release(Vector2 position, Vector2 move)
    {
        var ending = dragged.ToArray();
        dragged.Clear();
        // Handlers switched off during the drag still hear its end; only destroyed ones are left
        // out.
        foreach (var handler in ending)
            if (handler is Component { IsDestroyed: false })
                handler.OnEndDrag(new(position, move == Vector2.Zero ? lastMove : move, pressPosition));

        // Losing focus lets go of the pointer, which must not buy or confirm anything.
        if (TakePressed() is { IsHovered: true } clicked && !World.Current.IsPaused)
            clicked.OnClick();
    }

    private Control? TakePressed()
    {
        var control = pressed;
        pressed = null;
        control?.IsPressed = false;
        return control;
    }
}
