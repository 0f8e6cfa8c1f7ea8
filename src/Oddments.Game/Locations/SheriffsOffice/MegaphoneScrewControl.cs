namespace Oddments.Locations.SheriffsOffice;

/// <summary>The megaphone on the bench: its bolt goes in only once the handle sits in its socket, and only up close.</summary>
public sealed class MegaphoneScrewControl : Component
{
    public required BackpackItemDrag _bolt;
    public required ItemDefSwipe _handle;
    public required MiniGame _miniGame;

    /// <summary>How long the bolt flies into its hole when the skip is bought.</summary>
    public const float BoltFlight = 0.5f;

    protected override void Start()
    {
        _bolt.AdditionalConditionForPlacing += CanPlaceBolt;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    /// <summary>The paid skip fits the handle and drives the bolt home, as the player would.</summary>
    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        if (!_handle.IsPlaced)
            _handle.Swiped(_handle.swipeDirection[0]);
        if (_bolt.destPosTransform is not { } hole)
            return;
        _bolt.TouchDown();
        _bolt.Node.MoveTo(hole.Position, BoltFlight).Then(() => _bolt.TouchUp(true));
    }

    private bool CanPlaceBolt() => _handle.IsPlaced && _miniGame.Node.IsActiveInHierarchy;
}
