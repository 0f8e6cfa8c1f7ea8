namespace Oddments.Locations.Xmas_IceRink;

/// <summary>Lets a backpack tool be put down only while the room that it is used in is shown.</summary>
public sealed class ConditionForItems : Component
{
    public required Node _locationThatNeedsToBeOpen;
    public required BackpackItemDrag _draggableItem;

    protected override void Start() =>
        _draggableItem.AdditionalConditionForPlacing += () => _locationThatNeedsToBeOpen.IsActiveInHierarchy;
}
