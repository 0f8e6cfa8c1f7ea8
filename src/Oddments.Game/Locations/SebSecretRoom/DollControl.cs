namespace Oddments.Locations.SebSecretRoom;

/// <summary>The rag doll: the ribbon goes into her hair only once she has been sat up.</summary>
public sealed class DollControl : Component
{
    public required ItemDefSwipe _doll;
    public required ItemDefDrag _ribbon;

    protected override void Start() => _ribbon.AdditionalConditionForPlacing += () => _doll.IsPlaced;
}
