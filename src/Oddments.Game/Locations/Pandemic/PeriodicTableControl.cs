namespace Oddments.Locations.Pandemic;

/// <summary>The fallen tiles of the periodic table, hung back in any order; the last one fades the whole table in.</summary>
public sealed class PeriodicTableControl : Component
{
    public required ItemDefDrag[] _periodicTables;
    public required ItemsFadeAction _periodicTable;
    public required ItemDefClick FF_periodicTable;

    protected override void Start()
    {
        foreach (var piece in _periodicTables)
            piece.OnActionFinishedCallback += CheckComplete;
    }

    private void CheckComplete()
    {
        if (!_periodicTables.All(piece => piece.IsPlaced))
            return;
        FF_periodicTable.Node.SetActive(true);
        _periodicTable.Fade();
    }
}
