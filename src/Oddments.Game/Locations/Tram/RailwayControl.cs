/*
 * Runs the route panel from its rise to the end of the clue. A tile press calls CheckState through
 * Instance, and a finished track or Skip leads to Complete, which starts the drive animation. The
 * animations that follow end in CompleteClue, which completes the mini game before it tells the
 * listeners of OnMiniGameComplete.
 */
namespace Oddments.Locations.Tram;

/// <summary>The route panel: once every tile lies right, the little tram drives to the power station.</summary>
public sealed class RailwayControl : Component
{
    public required RailwayItem[] _roadItems;
    public required Node _panel;
    public required PropAnimator _winAnimator;
    public required SoundPlayActionUtility _tramMovingSound;
    public required SoundPlayActionUtility _tapSound;
    public Action? OnMiniGameComplete;
    public required MiniGame _miniGame;

    private bool _isMinigameDialogShown;

    public static RailwayControl? Instance { get; private set; }

    public void EnableGame()
    {
        _panel.SetActive(true);
        // The rise is relative, so a second call would lift the panel another 0.35.
        _panel.MoveY(_panel.Position.Y + 0.35f, 1);
    }

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(_miniGame.CurrentLocation.LocText<TextData_Tram>().TramMinigame.ConvertToNarrative());
    }

    public void CheckState()
    {
        _tapSound.PlayClip();
        if (_roadItems.All(tile => tile.IsRight))
            Complete();
    }

    public void Skip() => Complete();

    public void CompleteClue()
    {
        _miniGame.CompleteMiniGame();
        OnMiniGameComplete?.Invoke();
    }

    protected override void Start()
    {
        if (Instance.Exists())
            Node.Destroy();
        else
            Instance = this;
    }

    private void Complete()
    {
        if (!_miniGame.MarkSolved())
            return;
        _winAnimator.Enabled = true;
        _tramMovingSound.PlayClip();
        // After Skip some tiles may still lie wrong, so each is turned to its right rotation as
        // well as closed to presses.
        foreach (var tile in _roadItems)
            tile.LockInPlace();
    }
}
