namespace Oddments.Locations.SakeHouse;

/// <summary>
/// Sato at his table, steaming with temper. With the steam gone and the window shut he fans himself; once the window is
/// open again he puts the fan down on the table. A restored visit sets the flags through the two save entry points.
/// </summary>
public sealed class SamuraiControl : Component
{
    public required SkeletalAnimationUtility idleSitting;
    public required SkeletalAnimationUtility fanAnim;
    public required SkeletalAnimationUtility fanPutDownAnim;
    public required ItemDefSwipe window;

    public bool _fanAnimPlayed { get; private set; }
    public bool _steamCollected { get; private set; }
    public bool _fanPlacedOnTable { get; private set; }
    public bool _isWindowOpened { get; private set; }
    public bool _isSteamCollectedFromSaveState { get; private set; }

    protected override void Start()
    {
        if (_isSteamCollectedFromSaveState && !_fanPlacedOnTable)
            SteamFromEarsCollected();
    }

    public void SteamFromEarsCollected()
    {
        if (_isWindowOpened)
            idleSitting.PlayAnimation();
        else
        {
            window.EnableInteraction(false);
            fanAnim.PlayAnimation();
            _fanAnimPlayed = true;
        }
        _steamCollected = true;
    }

    public void OpenWindow()
    {
        _isWindowOpened = true;
        if (_steamCollected && _fanAnimPlayed && !_fanPlacedOnTable)
        {
            fanPutDownAnim.PlayAnimation();
            _fanPlacedOnTable = true;
        }
    }

    public void CloseWindow()
    {
        _isWindowOpened = false;
        if (_steamCollected && !_fanAnimPlayed)
        {
            window.EnableInteraction(false);
            fanAnim.PlayAnimation();
        }
        if (_steamCollected)
            _fanAnimPlayed = true;
    }

    public void SetSteamCollectedForSave() => _steamCollected = _isSteamCollectedFromSaveState = true;

    public void SetFanPlacedForSave() => _fanPlacedOnTable = true;
}
