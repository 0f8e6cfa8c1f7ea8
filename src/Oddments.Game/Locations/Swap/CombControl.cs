namespace Oddments.Locations.Swap;

/// <summary>The comb works on the neighbour's hair only once it is wet from the tap and she has had her chocolate.</summary>
public sealed class CombControl : Component
{
    public required ItemDefClick _tapClickable;
    public required ItemDefDrag _scissorsDraggable;
    public required ItemDefClick _chocolate;
    public required ItemDefDrag _comb;

    public void TapClicked() => _comb.isDecoy = !_chocolate.IsPlaced;

    public void ScissorsDragged() { }

    public void ChocolateCollected() => _comb.isDecoy = !_tapClickable.IsPlaced;
}
