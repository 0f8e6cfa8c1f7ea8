namespace Oddments.Locations.AtomicStationGates;

/// <summary>A battery that joins the end of the row it is dropped on, if there is room, and can be lifted out again.</summary>
public sealed class ClueBattery : ItemDefDrag
{
    private const float SettleTime = 0.2f;

    /// <summary>
    /// What is seen of it. The node is the battery's left end at rest and jumps to the pointer when it is picked up;
    /// the picture stays behind, so that it is held by the point where it was taken.
    /// </summary>
    public required Node _picture;

    private BatteryInfo _batteryInfo = null!;
    private Node? _initialDestTransform;
    private bool _isPlacedInTopLine;
    private bool _isPlacedInBottomLine;

    private static BatteriesController Box => BatteriesController.Instance;

    public void CHangeDestPosition(Node? destination) => destPosTransform = destination;

    /// <summary>The node goes to the pointer itself: the picture, left where it was, is what keeps the grip.</summary>
    protected override void ShiftUnderMousePos(Vector2 mousePos) => Node.Position = mousePos.WithZ(Node.Depth);

    public override void TouchDown()
    {
        var seenAt = _picture.Position;
        base.TouchDown();
        _picture.KillTweens();
        _picture.Position = seenAt;
    }

    public override void TouchUp(bool isDragged)
    {
        var seenAt = _picture.Position;
        base.TouchUp(isDragged);
        _picture.Position = seenAt;
        _picture.MoveLocal(Vector2.Zero, SettleTime);
    }

    protected override void Start()
    {
        base.Start();
        _batteryInfo = Node.Get<BatteryInfo>();
        _initialDestTransform = destPosTransform;
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();

        // The winning drop locked the batteries before the base freed this one again.
        if (Box.IsWon)
            EnableInteraction(false);
    }

    protected override bool IsInsidePlaceableArea(Node? destTransform, float r)
    {
        LeaveRow();
        _isPlacedInTopLine = Box.IsInsideTopLine(Node.Position.XY());
        _isPlacedInBottomLine = Box.IsInsideBottomLine(Node.Position.XY());
        if (!Box.OnItemPlaced(_batteryInfo, _isPlacedInTopLine, _isPlacedInBottomLine))
            return false;
        CHangeDestPosition(Box.GetRightPosition(_isPlacedInTopLine, _isPlacedInBottomLine));
        return true;
    }

    protected override void TouchUpOutsideDestPlace()
    {
        base.TouchUpOutsideDestPlace();
        LeaveRow();
    }

    private void LeaveRow()
    {
        CHangeDestPosition(_initialDestTransform);
        Box.OnItemRemoved(_batteryInfo, _isPlacedInTopLine, _isPlacedInBottomLine);
        _isPlacedInTopLine = _isPlacedInBottomLine = false;
    }
}
