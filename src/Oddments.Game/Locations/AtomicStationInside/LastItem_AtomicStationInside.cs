namespace Oddments.Locations.AtomicStationInside;

/// <summary>The lamp over the reactor door blinks, and the door's memory lock lets her through.</summary>
public sealed class LastItem_AtomicStationInside : ItemClue
{
    public required MemoryButtonsControl _minigame;

    public override void Activate()
    {
        _minigame.EnableClue();
        _minigame.OnMiniGameComplete += () => CompleteClue(true);
    }
}
