namespace Oddments.Locations.TramStation;

/// <summary>Frees an item once every door has its own sign.</summary>
public sealed class ToiletSignControl : Component
{
    public required ItemInter _toiletSign;
    public required ToiletSign[] _itemDragToSlots;
    public required DragSlot[] _dragSlots;
    public SceneEvent OnSolved = new();

    /// <summary>Hangs the signs where an earlier visit left them.</summary>
    public void RestoreSolved()
    {
        foreach (var sign in _itemDragToSlots)
            sign.Node.Position = _dragSlots.First(slot => slot.ID == sign.ID).Node.Position.WithZ(sign.Node.Depth);
        LockSigns();
    }

    protected override void Start()
    {
        foreach (var sign in _itemDragToSlots)
            sign.OnSlotPlaced += RegisterPlacement;
    }

    private void RegisterPlacement()
    {
        Log.Info("Sign__ RegisterPlacement");
        if (_dragSlots.Any(slot => slot.item?.itemID != slot.slotID))
            return;
        LockSigns();
        _toiletSign.EnableInteraction(true);
        OnSolved.Raise();
    }

    private void LockSigns()
    {
        foreach (var sign in _itemDragToSlots)
        {
            // The last sign's drop ends by initialising it anew, which would otherwise set it free again.
            sign.disableInteractionAtStart = sign.disableInteractionAtFinish = true;
            sign.EnableInteraction(false);
        }
    }
}
