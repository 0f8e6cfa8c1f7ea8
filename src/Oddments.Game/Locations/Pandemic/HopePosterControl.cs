namespace Oddments.Locations.Pandemic;

/// <summary>The eraser works on the poster only when it is seen close up.</summary>
public sealed class HopePosterControl : Component
{
    public required ItemDefDrag _ereaser;
    public required Node _bigPoster;

    protected override void Start() => _ereaser.AdditionalConditionForPlacing = () => _bigPoster.IsActiveInHierarchy;
}
