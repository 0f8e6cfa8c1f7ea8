namespace Oddments.Locations.SatosHouse;

/// <summary>
/// The storehouse board's floor: a swipe walks the porter a step, and a drag that is held walks him on, a step at a time,
/// the way the pointer lies from where it was pressed, until it is let go.
/// </summary>
public sealed class StorehouseFloor : ItemDefSwipe
{
    /// <summary>How far from the press the pointer must go before a held drag walks.</summary>
    public const float HoldDistance = 0.4f;

    /// <summary>How long he waits after the first step of a held drag, and between the steps after it.</summary>
    public const float FirstRepeatSeconds = 0.4f;

    public const float RepeatSeconds = 0.25f;

    private Vector2 pressedAt;
    private Vector2 pointerAt;
    private bool isHeld;
    private bool hasWalked;
    private float untilNext;

    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        pressedAt = pointerAt = mousePos.XY();
        isHeld = true;
        hasWalked = false;
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        pointerAt = mouseWorldPos.XY();
        if (!hasWalked && IsInteractionEnabled() && Way() is { } way)
        {
            hasWalked = true;
            untilNext = FirstRepeatSeconds;
            OnSwiped?.Invoke(way);
        }
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        isHeld = false;
    }

    /// <summary>A swipe that walked while it was made has been taken already.</summary>
    public override void Swiped(SwipeDirection dir)
    {
        if (!hasWalked)
            base.Swiped(dir);
    }

    protected override void Update()
    {
        base.Update();
        if (!isHeld || !hasWalked || !IsInteractionEnabled())
            return;
        untilNext -= Time.Delta;
        if (untilNext > 0 || Way() is not { } way)
            return;
        untilNext = RepeatSeconds;
        OnSwiped?.Invoke(way);
    }

    private SwipeDirection? Way()
    {
        var off = pointerAt - pressedAt;
        if (off.Length() < HoldDistance)
            return null;
        return MathF.Abs(off.X) >= MathF.Abs(off.Y)
            ? off.X > 0
                ? SwipeDirection.right
                : SwipeDirection.left
            : off.Y > 0
                ? SwipeDirection.up
                : SwipeDirection.down;
    }
}
