/*
 * Decides where a dragged tool ends up when it is let go. TouchUp keeps it where it lies if it is
 * inside the box and its collider meets nothing on ContactLayer; over the box but touching, it is
 * handled as a decoy; elsewhere it returns to its starting place. ToolsMiniGame listens to the
 * callbacks for tinting and for the win check.
 */
namespace Oddments.Locations.Garage;

/// <summary>A tool that may lie anywhere in the toolbox where it touches nothing, and be picked up again.</summary>
public sealed class ToolDrag : ItemDefDrag
{
    /// <summary>The layer of all that a tool must not touch.</summary>
    public const string ContactLayer = "MiniGame";

    public required Node bottomLeftBoxPos;
    public required Node topRightBoxPos;
    public Action<ToolDrag>? OnToolPlaced;
    public Action<ToolDrag, List<Collider>>? OnDrag;

    /// <summary>
    /// Where the tool lay at Start. Later drops leave it unchanged, so a packed tool can still be
    /// sent out.
    /// </summary>
    private Vector3 originOutOfBoxPos;

    public void ReinitOnOutsidePosition() => ReinitAtPos(originOutOfBoxPos.XY());

    public bool IsOverToolBox()
    {
        // Tests the node's position, not the tool's outline; a point exactly on an edge is
        // outside.
        var (at, min, max) = (Node.Position, bottomLeftBoxPos.Position, topRightBoxPos.Position);
        return at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y;
    }

    public bool HasIntersection() => Contacts().Count > 0;

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        OnDrag?.Invoke(this, Contacts());
    }

    public override void TouchUp(bool isDragged)
    {
        var isAccepted = IsOverToolBox() && !HasIntersection();
        if (isAccepted)
        {
            var droppedAt = Node.Position;
            TouchUpInsideDestArea(Node.Parent!);
            ReinitAtPos(droppedAt.XY());
        }
        else if (IsOverToolBox())
        {
            Log.Info("Place as decoy when has intersection");
            PlacedAsDecoy();
            Node.Get<Refusal>().Refuse(RefusalKind.NotYet, after: moveBackDuration);
        }
        else
        {
            ReinitOnOutsidePosition();
            if (isDragged)
                Node.Get<Refusal>().Refuse(RefusalKind.WrongPlace);
        }

        OnTouchedUp?.Invoke();
        // Raised after OnTouchedUp, so the tints are cleared before the win check runs.
        if (isAccepted)
            OnToolPlaced?.Invoke(this);
    }

    protected override void Start()
    {
        base.Start();
        originOutOfBoxPos = Node.Position;
    }

    private List<Collider> Contacts() => attachedCollider.FindOverlaps(ContactLayer, includeTriggers: false);
}
