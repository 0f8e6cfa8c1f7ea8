namespace Oddments.Locations.TeaCeremony;

/// <summary>
/// The alcove's stand before the bronze mirror. Any bowl set on it shows in the mirror; only the bowl whose number is
/// the stand's brings out the pattern that the mirror throws on the wall.
/// </summary>
public sealed class PatternControl : Component
{
    public required Node _pattern;
    public required DragSlot _dragSlot;
    public required SpriteRenderer _mirror;
    public required ItemDragToSlots[] _items;

    /// <summary>Raised when the right bowl stands on the slot.</summary>
    public Action? PatternShown;

    protected override void Start()
    {
        foreach (var bowl in _items)
        {
            bowl.OnItemDroppedOnSlot += BowlIsPlaced;
            bowl.OnItemDropped += BowlIsPlaced;
            bowl.OnMoveFinished += () => BowlIsPlaced(bowl);
            bowl.OnItemTouchedDown += PickedUp;
        }
    }

    public void BowlIsPlaced(ItemDragToSlots bowl)
    {
        var held = _dragSlot.item;
        var right = held is not null && _dragSlot.slotID == bowl.itemID && held == bowl;
        var wasShown = _pattern.IsActive;
        _pattern.SetActive(right);
        _mirror.Enabled = held is not null;
        if (right && !wasShown)
            PatternShown?.Invoke();
    }

    private void PickedUp(ItemDragToSlots bowl)
    {
        var held = _dragSlot.item;
        if (held is null)
            _mirror.Sprite = null;
        _pattern.SetActive(false);
        _mirror.Enabled = !(held is not null && held.itemID == bowl.itemID);
    }
}
