namespace Oddments.Locations.RoadCafe;

/// <summary>The magnifier has nothing to look at until the hat is out of the way.</summary>
public sealed class HatControl : Component
{
    public required ItemDefDrag _lupa;
    public required ItemDefSwipe _hat;

    protected override void Start() => _lupa.AdditionalConditionForPlacing += () => _hat.IsPlaced;
}
