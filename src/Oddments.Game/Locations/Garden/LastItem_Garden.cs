namespace Oddments.Locations.Garden;

/// <summary>Her word with the lord: the scene starts the talk when this is activated, and the talk completes it.</summary>
public sealed class LastItem_Garden : ItemClue
{
    public override void Initialize(Location location) => base.Initialize(location);

    public override void Activate() => base.Activate();
}
