/*
 * Starts runs for the menus and keeps the HUD in step with them. StartGame shows the HUD under a
 * dark cover and hands the location to Game with two callbacks: one fills the HUD and lifts the
 * cover when the location is ready, the other reports the end and hides the HUD. One instance is
 * shared, and Game fetches it when created, so it has to exist by then.
 */
namespace Oddments.Core.Run;

/// <summary>Where the menus start a run and hear of its end. It connects the run to the HUD.</summary>
public sealed class GameManager : Component
{
    public required UIGamePlay uiGamePlay;
    public required HintsController hintsController;
    public required Game gameMain;
    public required GameGeneralTexts gameGeneralTexts;

    /// <summary>With <see cref="bottomPoint"/>, the bounds of the play area above the HUD.</summary>
    public required Node topPoint;
    public required Node bottomPoint;

    /// <summary>The sparkle of a found item.</summary>
    public required Prefab<CollectEffect> collectEffect;

    /// <summary>Gives the part of the run, and whether the location was completed.</summary>
    public Action<GamePartType, bool>? OnGameEndedEvent;

    private CameraProvider cameraProvider = null!;
    private Game? game;
    private LocPlayTimeTracker? locPlayTimeTracker;
    /// <summary>
    /// Kept from StartGame because Game does not know the part, which the end event must report.
    /// </summary>
    private GamePartType _currentGamePartTypeActive;

    public static GameManager shared { get; private set; } = null!;

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public void StartGame(GamePartType gamePartType, Location loadedLocation)
    {
        _currentGamePartTypeActive = gamePartType;
        Log.Info($"PP_ +++ StartGame _currentGamePartTypeActive: {gamePartType}");
        cameraProvider.ResetMainCameraToOriginSize();
        game = gameMain;
        uiGamePlay.Node.SetActive(true);
        uiGamePlay.ShowDarkStartCover(true);
        game.LoadGame(loadedLocation, OnLocationReady, OnGameEnded);
    }

    /// <summary>
    /// Does nothing before the first StartGame, when game is null, or between runs, when FinishGame
    /// returns at once.
    /// </summary>
    public void BackButtonClicked() => game?.FinishGame(false);

    protected override void OnCreated()
    {
        // A second instance destroys itself and leaves the first in place.
        if (shared.Exists())
            Destroy();
        else
            shared = this;
    }

    protected override void OnDestroy()
    {
        // The check keeps a destroyed duplicate from clearing the reference to the instance still
        // in use.
        if (shared == this)
            shared = null!;
    }

    protected override void OnApplicationPause(bool isPaused) => locPlayTimeTracker?.appPaused(isPaused);

    private void OnLocationReady(Location location)
    {
        uiGamePlay.ResetUIItemsState();
        uiGamePlay.ShowDarkStartCover(false);
        uiGamePlay.Init(location, location.ClueBarText ?? gameMain.FindClueText);
        hintsController.location = location;
        if (gameMain.IsAlreadyCompleted)
            return;
        // The handler captures the local, so it reports to this run's tracker even after the field
        // holds a newer one. Replays return above and are not timed.
        var tracker = locPlayTimeTracker = new LocPlayTimeTracker();
        location.OnLocEndedCallback += (ended, _) => tracker.locFinishedEvent(ended.LocName);
    }

    private void OnGameEnded(Location location, bool completed)
    {
        OnGameEndedEvent?.Invoke(_currentGamePartTypeActive, completed);
        Log.Info($"PP_ +++ OnGameEnded _currentGamePartTypeActive: {_currentGamePartTypeActive}");
        uiGamePlay.ResetUIItemsState();
        uiGamePlay.Node.SetActive(false);
        SoundManager.shared.StopLocationBgMusic();
    }
}
