namespace Oddments.Locations.Swap;

/// <summary>
/// One hand of the ward clock: each press turns it a twelfth of the dial clockwise, and a hand dragged round follows
/// the pointer and settles on the twelfth nearest where it is let go.
/// </summary>
public sealed class ArrowCircledMove : Component, IPressHandler
{
    public const int Step = 30;

    /// <summary>How far the pointer goes, in world units, before a press becomes a drag.</summary>
    private const float DragThreshold = 0.12f;

    public required ClockControl _clockControl;

    /// <summary>The angle that wins, in degrees anticlockwise from twelve, 0 to 359.</summary>
    public required int _rightRotation;

    public int _currRotation;

    private Vector2 downWorld;
    private bool isPressed;
    private bool isDragged;

    /// <summary>Whether the hand is being dragged round, for tests and the sheet.</summary>
    public bool IsDragged => isDragged;

    public void OnPress()
    {
        isPressed = true;
        isDragged = false;
        downWorld = PointerInWorld;
        _currRotation -= Step;
        Node.LocalRotation = _currRotation;
        _currRotation = Normalised(Node.LocalRotation);
        _clockControl.ArrowIsMoved();
    }

    public void OnHold()
    {
        if (!isPressed || !Enabled)
            return;
        var pointer = PointerInWorld;
        if (!isDragged && Vector2.Distance(pointer, downWorld) < DragThreshold)
            return;
        var from = Node.Position.XY();
        if (Vector2.Distance(pointer, from) < DragThreshold)
            return;
        isDragged = true;
        Node.LocalRotation = AngleTo(from, pointer);
    }

    public void OnRelease()
    {
        if (!isPressed)
            return;
        isPressed = false;
        if (!isDragged)
            return;
        isDragged = false;
        if (!Enabled)
            return;
        _currRotation = Normalised(MathF.Round(Node.LocalRotation / Step) * Step);
        Node.LocalRotation = _currRotation;
        _clockControl.ArrowIsMoved();
    }

    /// <summary>The angle, anticlockwise from twelve, at which a hand turning about <paramref name="from"/> points at <paramref name="to"/>.</summary>
    public static float AngleTo(Vector2 from, Vector2 to) =>
        MathF.Atan2(-(to.X - from.X), to.Y - from.Y) * 180 / MathF.PI;

    private static int Normalised(float degrees) => ((int)MathF.Round(degrees) % 360 + 360) % 360;

    private static Vector2 PointerInWorld => Camera.Main!.ScreenToWorld(Pointer.Position).XY();

    public bool IsInRightRotation()
    {
        Log.Info($"Rotations___ {_currRotation} {_rightRotation}");
        return _currRotation == _rightRotation;
    }

    public void ShowSolution() => Node.LocalRotation = _rightRotation;

    public void ResetState()
    {
        Node.LocalRotation = 0;
        _currRotation = 0;
    }
}
