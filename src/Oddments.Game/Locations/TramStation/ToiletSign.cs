namespace Oddments.Locations.TramStation;

/// <summary>An enamel sign that reports being hung over a door, whichever it is.</summary>
public sealed class ToiletSign : ItemDragToSlots
{
    public Action? OnSlotPlaced;

    protected override void ActionFinished()
    {
        base.ActionFinished();
        OnSlotPlaced?.Invoke();
    }
}
