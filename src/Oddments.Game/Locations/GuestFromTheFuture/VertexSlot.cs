/*
 * Holds at most one chip and reports taps through OnClicked; the rules of movement are in
 * VertexGame. A move there takes the chip with UnpinChip and hands it to the target's PinChip, so
 * a chip belongs to one slot at a time.
 */
namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>A round slot on the compass box's lid; the lines drawn between slots are the ways a chip can go.</summary>
public sealed class VertexSlot : ItemInter
{
    public const float PinTime = 0.3f;

    public int slotIndex;
    public VertexChip? chip;
    public VertexSlot[] adjacentVertices = [];
    public float selectScaleFactor = 1.1f;
    public bool isSelected;

    public Action<VertexSlot>? OnClicked;

    public VertexChip? attachedChip => chip;
    public int index => slotIndex;
    public VertexSlot[] AdjacentVertices => adjacentVertices;
    public bool isBusy => chip is not null;

    public override void clicked()
    {
        base.clicked();
        OnClicked?.Invoke(this);
    }

    public void Select()
    {
        isSelected = true;
        Node.LocalScale = new(originScale * selectScaleFactor, 1);
    }

    public void Deselect()
    {
        isSelected = false;
        Node.LocalScale = new(originScale, 1);
    }

    public void PinChip(VertexChip pinned)
    {
        chip = pinned;
        pinned.Node.SetParent(Node);
        // The slot already counts as busy while the chip slides in, but takes no taps until the
        // slide ends.
        EnableInteraction(false);
        pinned.Node.MoveLocal(Vector3.Zero, PinTime).Eased(Ease.OutCirc).Then(() => EnableInteraction(true));
    }

    /// <summary>
    /// Gives null for an empty slot, and leaves the chip's node under this one until PinChip
    /// reparents it.
    /// </summary>
    public VertexChip? UnpinChip()
    {
        var taken = chip;
        chip = null;
        return taken;
    }
}
