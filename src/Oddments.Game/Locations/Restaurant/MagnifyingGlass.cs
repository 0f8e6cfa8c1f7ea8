namespace Oddments.Locations.Restaurant;

/// <summary>
/// A magnifying glass slid about inside its rectangle on the table. Let go over the spot, it makes what lies there
/// big enough to pick up; let go anywhere else, that thing is out of reach again.
/// </summary>
public sealed class MagnifyingGlass : ItemInter
{
    public FromTo<Vector2> _dragBounds;
    public Vector2 _dragPos;
    public float _radius = 0.5f;
    public required ItemDefClick _item;

    private Vector3 _previousMousePos;

    public bool IsOverSpot => Vector2.Distance(Node.LocalPosition.XY(), _dragPos) < _radius;

    public override void TouchDown(Vector3 mousePos) => _previousMousePos = mousePos;

    public override void Dragged(Vector3 mouseWorldPos)
    {
        var world = (Node.Position + (mouseWorldPos - _previousMousePos)).WithZ(0);
        var local = Node.Parent!.ToLocal(world).XY();
        local = Vector2.Clamp(local, _dragBounds.From, _dragBounds.To);
        Node.LocalPosition = new Vector3(local, 0);
        _previousMousePos = mouseWorldPos;
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        _item.EnableInteraction(IsOverSpot);
    }
}
