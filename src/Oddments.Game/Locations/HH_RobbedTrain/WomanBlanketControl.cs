namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>The shivering passenger waits by the track: the blanket lands on her only while the outside shows.</summary>
public sealed class WomanBlanketControl : Component
{
    public required BackpackItemDrag _blanket;
    public required Node _locationOutside;

    protected override void Start() =>
        _blanket.AdditionalConditionForPlacing += () => _locationOutside.IsActiveInHierarchy;
}
