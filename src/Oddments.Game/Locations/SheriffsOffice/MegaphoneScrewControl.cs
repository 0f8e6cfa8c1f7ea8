namespace Oddments.Locations.SheriffsOffice;

/// <summary>The megaphone on the bench: its bolt goes in only once the handle sits in its socket, and only up close.</summary>
public sealed class MegaphoneScrewControl : Component
{
    public required BackpackItemDrag _bolt;
    public required ItemDefSwipe _handle;
    public required MiniGame _miniGame;

    protected override void Start() => _bolt.AdditionalConditionForPlacing += CanPlaceBolt;

    private bool CanPlaceBolt() => _handle.IsPlaced && _miniGame.Node.IsActiveInHierarchy;
}
