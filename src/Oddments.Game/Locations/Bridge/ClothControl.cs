namespace Oddments.Locations.Bridge;

/// <summary>A cloth snagged on the rail, worked from peg to peg; at the last peg it comes free to be taken.</summary>
public sealed class ClothControl : Component
{
    public required DragSlot[] slots;
    public required ItemDragToSlots clothDrag;
    public required Findable clothCollect;

    protected override void Start()
    {
        clothDrag.OnTouchedDown += OnClothTouched;
        clothDrag.OnItemDroppedOnSlot += OnClothDropped;
    }

    private void OnClothTouched()
    {
        foreach (var slot in slots)
            slot.Node.SetActive(false);
        clothDrag.Node.Get<Renderer>()!.Enabled = true;
    }

    private void OnClothDropped(ItemDragToSlots cloth)
    {
        var slot = cloth.curSlot!;
        cloth.Node.Get<Renderer>()!.Enabled = false;
        // At the last peg the cloth slips free: what hangs there now is the cloth to take, and once taken the rail is bare.
        var isFree = slot.slotID + 1 == slots.Length;
        slot.Node.SetActive(!isFree);
        if (!isFree)
            return;
        clothCollect.Node.SetActive(true);
        cloth.Node.SetActive(false);
    }
}
