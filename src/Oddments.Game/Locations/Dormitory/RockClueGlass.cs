namespace Oddments.Locations.Dormitory;

/// <summary>A lens, and the beams that it makes when it rests in the holder.</summary>
public sealed class RockClueGlass : ItemDragToSlots
{
    public required Node[] LasersToEnable;

    /// <summary>It rests in a slot, which <see cref="ItemDragToSlots.IsPlaced"/> never says.</summary>
    public bool IsPlacedOverriden;

    public override void TouchDown(Vector3 point)
    {
        IsPlacedOverriden = false;
        base.TouchDown(point);
    }

    public override void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        IsPlacedOverriden = false;
        if (curSlot is not null)
            MakeSpawnItsOrigin();
        base.MoveBackToOriginalPosition(OnMovedBack);
    }

    public void Shine(bool on) => Array.ForEach(LasersToEnable, laser => laser.SetActive(on));

    protected override void ActionFinished()
    {
        IsPlacedOverriden = true;
        base.ActionFinished();
    }
}
