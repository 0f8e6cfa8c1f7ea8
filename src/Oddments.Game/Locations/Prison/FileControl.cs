namespace Oddments.Locations.Prison;

/// <summary>The putty knife reaches the putty only once the cover over it has been pushed aside.</summary>
public sealed class FileControl : Component
{
    public required ItemDefDrag _puttyKnife;
    public required ItemDefSwipe _cover;

    protected override void Start() => _puttyKnife.AdditionalConditionForPlacing += () => _cover.IsPlaced;
}
