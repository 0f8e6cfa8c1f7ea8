namespace Oddments.Locations.TeaCeremony;

/// <summary>A bowl's shadow on the shelf, which goes while the bowl is lifted and stays away once it is on the stand.</summary>
public sealed class ShadowControl : Component, IPressHandler
{
    public required DragSlot _slot;
    public required ItemDragToSlots _item;
    public required Node _shadow;

    public void OnPress() => _shadow.SetActive(false);

    public void OnRelease() => _shadow.SetActive(!(_slot.item is { } held && held.itemID == _item.itemID));
}
