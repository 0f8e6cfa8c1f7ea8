namespace Oddments.Locations.NewLands;

/// <summary>The new antenna fits only once the broken one is off the roof.</summary>
public sealed class AntenaControl : Component
{
    public required ItemDefDrag _antena;
    public required ItemDefSwipe _antenaBroken;

    protected override void Start() => _antena.AdditionalConditionForPlacing += () => _antenaBroken.IsPlaced;
}
