namespace Oddments.Toolkit.Items;

/// <summary>A place that holds one <see cref="ItemDragToSlots"/>.</summary>
public class DragSlot : Component
{
    public int slotID;

    /// <summary>It takes a new item while occupied, and sends the old one home.</summary>
    public bool isSlotReusable;

    /// <summary>The occupant; none while that is being held.</summary>
    public ItemDragToSlots? item;
    public BoolReference[] conditionsForSlot = [];

    public int ID => slotID;
    public bool IsSlotReusable => isSlotReusable;

    public bool IsSlotAvailable() => conditionsForSlot.All(condition => condition.GetBoolValue());
}
