namespace Oddments.Locations.School;

/// <summary>A picture of the worksheet, dragged to its place on the town map; a pencil line runs back to where it began.</summary>
public sealed class MatchMapDragItem : ItemDragToSlots
{
    public required DragSlot winSlot;
    public required LineRenderer line;
    public int Index { get; set; }
    public Node tr = null!;
    public Vector3[] linePos = new Vector3[2];

    public DragSlot WinSlot => winSlot;
    public bool IsInWinPosition => curSlot is { } slot && slot.slotID == winSlot.slotID;

    public void Setup(int index) => Index = index;

    protected override void Start()
    {
        base.Start();
        tr = Node;
        linePos[0] = linePos[1] = tr.Position;
        line.Points.Clear();
        line.Points.AddRange([linePos[0].XY(), linePos[1].XY()]);
    }

    protected override void Update()
    {
        base.Update();
        linePos[1] = tr.Position.WithZ(0);
        line.Points[1] = linePos[1].XY();
    }
}
