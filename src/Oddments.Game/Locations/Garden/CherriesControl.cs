namespace Oddments.Locations.Garden;

/// <summary>The cherries picked into the bowl: the bowl can be taken once the last one lies in it.</summary>
public sealed class CherriesControl : Component
{
    public required ItemDefDrag[] _cherries;
    public required ItemDefClick _bowl;
    public required Node _treeWithoutCherries;

    public void CherryDragged()
    {
        var all = _cherries.All(cherry => cherry.IsPlaced);
        _bowl.EnableInteraction(all);
        if (all)
            _treeWithoutCherries.SetActive(true);
    }
}
