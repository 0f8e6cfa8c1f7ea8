namespace Oddments.Locations.Xmas_Letter;

/// <summary>The television's channel knob, buried under cards and tinsel: it turns once they are all swept off.</summary>
public sealed class TVButtonControl : Component
{
    public required ItemDefClick _tvButton;
    public required ItemDefSwipe[] _blockingItems;

    public void ItemPlaced() => _tvButton.EnableInteraction(Array.TrueForAll(_blockingItems, item => item.IsPlaced));
}
