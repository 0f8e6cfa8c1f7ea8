namespace Oddments.Toolkit.Items;

/// <summary>Slides with the pointer inside a rectangle, and finishes when it is let go near its target.</summary>
public class ItemDefDragInBounds : ItemInter
{
    /// <summary>The lower and the upper corner, in the parent's units.</summary>
    public FromTo<Vector2> dragBounds;
    public Node? destPosTransform;
    public float placingAreaRadius = 0.5f;

    private float? originPlacingArea;

    protected Vector3 previousMousePos { get; set; }

    private bool IsAtTarget =>
        destPosTransform.Exists()
        && Vector2.Distance(Node.Position.XY(), destPosTransform.Position.XY()) < placingAreaRadius;

    public override void TouchDown(Vector3 mousePos) => previousMousePos = mousePos;

    public override void Dragged(Vector3 mouseWorldPos)
    {
        var moved = Node.Parent!.ToLocal((Node.Position + mouseWorldPos - previousMousePos).XY());
        Node.LocalPosition = Vector2.Clamp(moved, dragBounds.From, dragBounds.To).WithZ(0);
        previousMousePos = mouseWorldPos;
        IsPlaced = IsAtTarget;
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (IsAtTarget)
            ActionFinished();
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        originPlacingArea ??= placingAreaRadius;
        RescalePlacingAreaRadius();
    }

    /// <summary>Leaves <see cref="ItemInter.IsPlaced"/> alone: that follows the dragging.</summary>
    protected override void ActionFinished() => AnnounceFinish();

    protected virtual void RescalePlacingAreaRadius() =>
        placingAreaRadius = originPlacingArea * LocationResizer.ScaleAbove(Node) ?? placingAreaRadius;
}
