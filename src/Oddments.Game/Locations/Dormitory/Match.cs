namespace Oddments.Locations.Dormitory;

/// <summary>A match, whose slots show only while it is held and which lies the way its slot does.</summary>
public sealed class Match : ItemDragToSlots
{
    public void SetSlots(DragSlot[] slots) => this.slots = slots;

    public override void TouchDown()
    {
        base.TouchDown();
        ShowSlots(true);
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        ShowSlots(false);
    }

    protected override void TouchUpInsideDestArea(Node target)
    {
        base.TouchUpInsideDestArea(target);
        Node.Euler = target.Euler;
    }

    private void ShowSlots(bool show) => Array.ForEach(slots, slot => slot.Node.SetActive(show));
}
