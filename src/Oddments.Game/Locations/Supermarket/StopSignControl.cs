namespace Oddments.Locations.Supermarket;

/// <summary>The cloth wipes the sign only once the cleaner has been sprayed on it.</summary>
public sealed class StopSignControl : Component
{
    public required ItemDefDrag _spray;
    public required ItemDefDrag _cleaner;

    protected override void Start() => _cleaner.AdditionalConditionForPlacing += () => _spray.IsPlaced;
}
