namespace Oddments.Locations.NightGuests;

/// <summary>The waste-paper basket: with the apple core, the banana skin and the paper in it, the ticket shows.</summary>
public sealed class BinControl : Component
{
    public required ItemDefClick _binFindable;
    public required ItemDefDrag _apple;
    public required ItemDefDrag _banana;
    public required ItemDefDrag _paper;
    public required Node[] _needToGone;

    public void ItemPlacedInBin()
    {
        var full = _apple.IsPlaced && _banana.IsPlaced && _paper.IsPlaced;
        _binFindable.Node.SetActive(full);
        if (!full)
            return;
        foreach (var node in _needToGone)
            node.SetActive(false);
    }
}
