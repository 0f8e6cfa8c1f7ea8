namespace Oddments.Locations.Xmas_Letter;

/// <summary>The toy box and the knob can be put down only in their own close-ups, while those are open.</summary>
public sealed class LocationsStatesControl : Component
{
    public required BackpackItemDrag _toyBox;
    public required BackpackItemDrag _tvButton;
    public required Node _treeMinigame;
    public required Node _tvMinigame;

    protected override void Start()
    {
        _toyBox.AdditionalConditionForPlacing += () => _treeMinigame.IsActiveInHierarchy;
        _tvButton.AdditionalConditionForPlacing += () => _tvMinigame.IsActiveInHierarchy;
    }
}
