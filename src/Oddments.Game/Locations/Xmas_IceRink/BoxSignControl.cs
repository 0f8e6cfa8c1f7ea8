namespace Oddments.Locations.Xmas_IceRink;

/// <summary>The crate of the skate hire: set down on the place that the sign marks, it lets Odile reach the sign.</summary>
public sealed class BoxSignControl : Component
{
    public required ItemDragToSlots _boxDragable;
    public SceneEvent OnBoxPlacedCorrectly = new();

    protected override void Start() =>
        _boxDragable.OnActionFinishedCallback += () =>
        {
            if (_boxDragable.curSlot is { slotID: 0 })
                OnBoxPlacedCorrectly.Raise();
        };
}
