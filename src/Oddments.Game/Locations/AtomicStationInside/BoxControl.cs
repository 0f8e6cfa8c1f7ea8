namespace Oddments.Locations.AtomicStationInside;

/// <summary>A box bursting with tissues: taped round first, so that the knife can open it without a snowstorm.</summary>
public sealed class BoxControl : Component
{
    public required ItemDefDrag _tape;
    public required ItemDefDrag _knife;
    public required ItemDefClick _boxClosed;

    protected override void Start()
    {
        _tape.AdditionalConditionForPlacing = () => _boxClosed.Node.IsActive;
        _knife.AdditionalConditionForPlacing = () => _tape.IsPlaced;
    }
}
