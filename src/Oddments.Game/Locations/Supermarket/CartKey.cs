/*
 * Swaps the hanging picture of the key for a loose sprite while it is held, and swaps it back once
 * it has flown home. The leash is two points that do not follow by themselves, so each step that
 * moves the key calls DrawLeash afterwards.
 */
namespace Oddments.Locations.Supermarket;

/// <summary>
/// The trolley key on its leash: it comes only so far from its hook, the leash following it, and flies back to hang
/// there when let go anywhere but the trolley's lock.
/// </summary>
public sealed class CartKey : ItemDefDrag
{
    public required LineRenderer _line;
    public required Node _lineStartPos;
    public required Node _lineTargetToFollow;
    public required Node _keyHangged;
    public required float _maxDistance;
    public Vector2 _targetPos = new(5.28f, 4.2f);
    public Vector3 _previousMousePos;

    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        if (IsPlaced)
            return;
        srs.SortingLayer = defLayerName;
        srs.SortingOrder = defSortOrder;
        _keyHangged.SetActive(false);
        srs.Enabled = true;
        _line.Enabled = true;
        DrawLeash();
        // Dragged moves the key by the pointer's change since this point, so the key does not jump
        // to the pointer when grabbed off-centre.
        _previousMousePos = mousePos;
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (IsPlaced)
            return;
        var moved = Node.Position + (mouseWorldPos - _previousMousePos);
        var origin = originPos;
        // Each axis is limited separately, so the reach is a square: with the origin at X 3 and a
        // distance of 2, X stays within 1 to 5. Later moves start from the limited position, so
        // the key turns back as soon as the pointer does.
        Node.Position = new Vector3(
            Math.Clamp(moved.X, origin.X - _maxDistance, origin.X + _maxDistance),
            Math.Clamp(moved.Y, origin.Y - _maxDistance, origin.Y + _maxDistance),
            0
        );
        DrawLeash();
        _previousMousePos = mouseWorldPos;
        OnDragging?.Invoke();
    }

    public override void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        srs.Sprite = spriteOrigin;
        Node.MoveLocal(originLocPos, 0.3f)
            .Eased(Ease.OutSine)
            .OnUpdate(DrawLeash)
            .Then(() =>
            {
                DrawLeash();
                srs.SortingLayer = defLayerName;
                srs.MaskInteraction = initialSpriteMaskInteraction;
                OnMovedBack?.Invoke();
                // Hidden only after OnMovedBack has run, so the loose sprite ends up off whatever
                // that callback does to it.
                srs.Enabled = false;
                _keyHangged.SetActive(true);
            });
        Node.RotateLocal(originLocRotationEuler, 0.3f);
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        // _targetPos is in the parent's space, unlike the world positions used while dragging.
        Node.LocalPosition = _targetPos.WithZ(0);
        DrawLeash();
    }

    /// <summary>The leash runs from its hook to the ring of the key.</summary>
    public void DrawLeash()
    {
        // Emptied first so the line keeps exactly two points however often it is redrawn.
        _line.Points.Clear();
        _line.Points.Add(_lineStartPos.Position.XY());
        _line.Points.Add(_lineTargetToFollow.Position.XY());
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        DrawLeash();
    }
}
