/*
 * Carries a location from loading to its end, with the finds held as bits of one integer. InitGame
 * starts a routine that initialises the location, restores the saved bits, subscribes to finds and
 * to the location's start and end, reports readiness, and then plays the opening. Each find sets a
 * bit and saves; when the bits equal the full mask, the clue is queued until the opening is over.
 * The location's end saves the result and calls FinishGame, which can also be called earlier to
 * break the run off.
 */
namespace Oddments.Core.Run;

/// <summary>Runs one location: keeps and saves what is found, opens the clue once all is, and ends the run.</summary>
public class Game : Component
{
    public required LocationMetricsTracker locMetricsTracker;

    public Action<Location>? OnReadyCallback;
    public Action<Location, bool>? OnGameFinished;

    private CameraProvider cameraProvider = null!;
    private CatalogObjectsFactory catalogObjectsFactory = null!;
    private CharacterNarrativeController narrativeController = null!;
    private GameManager gm = null!;

    /// <summary>Bit i is set when findable i is found.</summary>
    private int locationState;

    /// <summary>The value of <see cref="locationState"/> when all is found.</summary>
    private int showLastElementCondition;

    private bool isLastElementActivated;

    /// <summary>The location of the current run, or of the last one.</summary>
    public Location Location { get; private set; } = null!;

    public bool IsRunning { get; private set; }

    /// <summary>The run is a replay, which saves nothing.</summary>
    public bool IsAlreadyCompleted { get; private set; }

    /// <summary>The opening is over.</summary>
    public bool IsLocationStarted { get; private set; }

    public virtual LocalizedString FindClueText => gm.gameGeneralTexts.lastItemUIText;

    [Inject]
    public void Construct(
        CameraProvider cameras,
        CatalogObjectsFactory factory,
        CharacterNarrativeController narrator
    ) => (cameraProvider, catalogObjectsFactory, narrativeController) = (cameras, factory, narrator);

    public static bool AreAllItemsFound(int state, int mask) => state == mask;

    /// <summary>
    /// The shift binds tighter than the &amp;, so this tests one bit. With state 5 (binary 101),
    /// index 2 gives 5 &amp; 4 = 4, found; index 1 gives 5 &amp; 2 = 0, not found.
    /// </summary>
    public bool IsItemFound(int index) => (locationState & 1 << index) != 0;

    public void LoadGame(Location location, Action<Location>? onReady, Action<Location, bool>? onFinished)
    {
        OnReadyCallback = onReady;
        OnGameFinished = onFinished;
        InitGame(location);
    }

    public virtual void InitGame(Location location)
    {
        Location = location;
        IsRunning = true;
        IsLocationStarted = false;
        // Read once, before the run can save anything, and kept for its whole length. A first
        // completion therefore still counts as a first one after it has been saved.
        IsAlreadyCompleted = DataManager.IsLocationCompleted(location.LocName);
        StartRoutine(WaitAndInitGame());
    }

    /// <summary>Ends the run at whatever point it is, and leaves nothing of it to act in the next.</summary>
    public void FinishGame(bool finishedWhenLocationCompleted)
    {
        // A second call for the same run stops here, so OnGameFinished is not invoked twice.
        if (!IsRunning)
            return;
        // Cleared before the teardown, because IsRunOf reads it: a start or end reported by the
        // location from here on is ignored.
        IsRunning = false;
        StopAllRoutines();
        gm.uiGamePlay.StopClueSequence();
        narrativeController.Dismiss();

        CrashKeys.SetPhase("map");
        catalogObjectsFactory.ReleaseAsset(Location.LocName.ToString(), Location.Node);
        OnGameFinished?.Invoke(Location, finishedWhenLocationCompleted);
        cameraProvider.CameraFocuser.KillTweens();
        cameraProvider.CameraFocuser.ResetToDefaultSize();

        // It is destroyed at the frame's end; until then its routines could still open a speech or move the camera.
        Location.Node.SetActive(false);
    }

    protected override void OnCreated() => gm = GameManager.shared;

    protected virtual IEnumerator WaitAndInitGame()
    {
        // The callbacks below capture this local, not the property, which the next run replaces.
        // IsRunOf compares the two and so turns away a callback from an earlier location.
        var location = Location;
        location.Node.SetActive(true);
        yield return Wait.Seconds(0.1f);

        location.Init();
        // Must come before the loop, where IsItemFound reads the bits loaded here. A replay's
        // findables also get their saved state, since its bits are cleared only after the loop.
        LoadData();
        foreach (var (index, findable) in location.Findables.Index())
        {
            findable.Initialize(index, IsItemFound(index), location.Node);
            findable.OnItemFound += ItemFoundCallback;
            findable.SetUiIcon(gm.uiGamePlay.uiItems[index]);
        }

        isLastElementActivated = false;
        // A replay counts from zero, so its clue waits until everything is found again. Otherwise
        // the findables that report themselves found are added to the saved bits.
        if (IsAlreadyCompleted)
            locationState = 0;
        else
            CountEarlierFinds();
        // A resumed run may have nothing left to find. No find would then trigger the check, so it
        // is made here as well.
        ActivateLastItemIfReady();

        location.OnLocStartedCallback += () =>
        {
            if (IsRunOf(location))
                OnLocationStarted();
        };
        location.OnLocEndedCallback += OnLocationEnded;
        // Readiness is reported before the opening begins, so that the HUD is filled and further
        // end handlers are attached by the time the location starts.
        OnReadyCallback?.Invoke(location);
        location.LocStartPoint();
    }

    protected virtual void OnLocationEnded(Location location, bool isClueFound)
    {
        // The closing speech may end after the player has left; such an end must neither save nor
        // finish another run.
        if (!IsRunOf(location))
            return;
        locMetricsTracker.LocationFinished(location.LocName);
        SaveData(isClueFound);
        if (isClueFound)
            DataManager.ForgetPaidSkips(location.LocName);
        if (IsAlreadyCompleted)
            AnalyticsHelper.logLevelCompletedReplay(location.LocName);
        else
            AnalyticsHelper.logLevelCompleted(location.LocName);
        FinishGame(true);
    }

    protected virtual void SaveItemFound(Findable item)
    {
        // Finding index 3 with state 5 gives 5 | 8 = 13. Setting a bit twice changes nothing, so
        // CountEarlierFinds can pass items that are already recorded.
        locationState |= 1 << item.Index;
        SaveData(false);
    }

    protected virtual void ActivateLastItem()
    {
        // Set before the wait: a find during the opening must not queue a second clue.
        isLastElementActivated = true;
        StartRoutine(ShowClueOnceStarted());
    }

    private IEnumerator ShowClueOnceStarted()
    {
        // Finds can be complete before the opening is over, as in a resumed run. FinishGame stops
        // this routine, so an abandoned run shows no clue.
        yield return Wait.Until(() => IsLocationStarted);
        gm.uiGamePlay.ShowItemForClue(Location.ActivateLastElement);
    }

    private bool IsRunOf(Location location) => IsRunning && location == Location;

    private void CountEarlierFinds()
    {
        // Marking an item as currently found is what lets LocationStateSaver complete its related
        // scene state, so it is done only where an active saver exists.
        foreach (var findable in Location.Findables.Where(findable => findable.IsFound))
        {
            SaveItemFound(findable);
            if (Location.IsLocationStateSavable())
                findable.SetCurrentlyFound(true);
        }
    }

    private void OnLocationStarted()
    {
        IsLocationStarted = true;
        CrashKeys.SetPhase("location");
        locMetricsTracker.LocationStarted(Location.LocName);
        if (IsAlreadyCompleted)
            AnalyticsHelper.logLevelStartedReplay(Location.LocName);
        else
            AnalyticsHelper.logLevelStarted(Location.LocName);
        // With everything found already, the clue is waiting to be shown, and there are no
        // elements left to present.
        if (!AreAllItemsFound(locationState, showLastElementCondition))
            gm.uiGamePlay.ShowScrollingAllTheElements();
    }

    private void ItemFoundCallback(Findable item, bool isFirstFound)
    {
        // The bit must be set before the check, or the last find would not open the clue.
        SaveItemFound(item);
        ActivateLastItemIfReady();
        AnalyticsHelper.logItemFound(Location.LocName, Location.textsData.hintsData[item.Index].itemName);
    }

    private void ActivateLastItemIfReady()
    {
        var allFound = AreAllItemsFound(locationState, showLastElementCondition);
        Log.Info($"+++++= allItemsFound:  {allFound}");
        Log.Info($"+++++= isLastElementActivated:  {isLastElementActivated}");
        if (allFound && !isLastElementActivated)
            ActivateLastItem();
    }

    private void LoadData()
    {
        // Five findables give 32 - 1 = 31, five set bits. The long matters at 32 findables: an int
        // shift by 32 is a shift by 0 and would give mask 0. With no findables the mask is 0, and
        // the clue is ready at once.
        showLastElementCondition = (int)((1L << Location.Findables.Count) - 1);

        // A stray bit in a damaged save would keep the two from ever being equal.
        locationState = DataManager.GetLocationState(Location.LocName) & showLastElementCondition;
    }

    private void SaveData(bool isLocCompleted)
    {
        if (IsAlreadyCompleted)
            return;
        var name = Location.LocName;
        DataManager.SaveLocationState(name, locationState);
        // Completion is only ever added: saving a find passes false, and the stored flag keeps its
        // value.
        DataManager.SaveLocationCompleted(name, isLocCompleted || DataManager.IsLocationCompleted(name));
    }
}
