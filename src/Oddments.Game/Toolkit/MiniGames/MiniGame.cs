namespace Oddments.Toolkit.MiniGames;

/// <summary>
/// The frame around a mini-game. It knows no rules, only how far the game has got: a script says
/// <see cref="MarkSolved"/> at the winning move and <see cref="CompleteMiniGame"/> when its win has played out, or
/// <see cref="PlayMiniGameWinAnimation"/> for both. From a paid skip or the winning move until then, and while
/// <see cref="IsBusy"/>, nothing can be pressed, paid for or closed.
/// </summary>
public sealed class MiniGame : Component
{
    /// <summary>The layer of the colliders that keep presses from the board or the scene.</summary>
    internal const string BlockerLayer = "Blocker";

    /// <summary>Swallows the presses on the board while it is enabled.</summary>
    public required Collider miniGameInteractionBlocker;

    /// <summary>Swallows the presses on the whole scene while the game <see cref="IsLocked"/>.</summary>
    public required Collider lockBlocker;

    /// <summary>The collider of what closes the game: switching it off is what blocks the closing.</summary>
    public required Collider closeGameBlocker;

    public required MiniGameWinAnimationController winAnimationController;
    public required MiniGameUI miniGameUI;
    public Location CurrentLocation = null!;
    public MiniGameDataContainer DataContainer = new();
    public SceneEvent OnMiniGameComplete = new();

    /// <summary>The game has started, and was not won on an earlier visit.</summary>
    public SceneEvent Started = new();

    /// <summary>The win has played out, by either of its two endings.</summary>
    public SceneEvent Won = new();

    private CharacterNarrativeController narrator = null!;

    /// <summary>The first words of a game that says its rules itself: said again at a restart.</summary>
    private Narrative? spokenIntro;
    private int paidStages;
    private bool isAnimating;
    private bool hasAnimated;
    private bool hasCompleted;

    public MiniGameUI UI => miniGameUI;

    public bool IsSkipped { get; private set; }
    public bool IsSolved { get; private set; }
    public bool IsWon { get; private set; }

    /// <summary>How many times <see cref="OfferAgain"/> has started a further stage.</summary>
    public int Stage { get; private set; }

    /// <summary>This stage was skipped for coins on an earlier visit that ended before the win was kept: its skip is free.</summary>
    public bool IsSkipPaidFor => (paidStages & 1 << Stage) != 0 && !IsSkipped && !IsSolved;

    /// <summary>The overlay plays a skip paid for by itself, as soon as it could be pressed and nobody speaks over the game.</summary>
    public bool IsSkipOwed => IsSkipPaidFor && !narrator.IsOpened;

    /// <summary>Someone speaks over the game, so that what it shows now would be missed.</summary>
    public bool IsSpokenOver => narrator.IsOpened;

    /// <summary>Set by a script while it plays something that must not be disturbed, such as a paid hint.</summary>
    public bool IsBusy
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool IsLocked => IsBusy || ((IsSkipped || IsSolved) && !IsWon);

    /// <summary>Closing stops a script's routines, so a game that is frozen for one stays open as well.</summary>
    public bool CanClose => !IsLocked && (IsWon || (closeGameBlocker.Enabled && !IsFrozen));

    private bool IsFrozen => miniGameInteractionBlocker.Enabled && !UI.IsInteractionEnabled;

    [Inject]
    public void Construct(CharacterNarrativeController narrator) => this.narrator = narrator;

    public void Initialize()
    {
        CurrentLocation =
            Node.FindAbove<Location>() ?? throw new InvalidOperationException($"{this} is in no location.");
        DataContainer.Initialize(CurrentLocation);
        UI.Initialize(Name, CurrentLocation.LocName);
    }

    // From the left: at the right, her portrait would stand over the controls and hide their labels.
    public void ShowNarrative(Narrative narrative, Action? onComplete = null)
    {
        // A game whose intro is not in its texts' data speaks its rules itself, first.
        if (!HasIntroText && spokenIntro is null)
            spokenIntro = narrative;
        CurrentLocation.ShowCurrentNarrative(narrative, onComplete, isLeft: true);
    }

    private bool HasIntroText =>
        DataContainer.TextsData.InitialText.GetLocationText(DataContainer.CurrentLocation?.textsData) is not null;

    /// <summary>
    /// Says the intro once more, for a player who has closed it and restarts the game to read it again; nothing while
    /// it or another speech is open. Those waiting for its end heard of it the first time and are not told again. A
    /// game that says its rules itself has them said again too.
    /// </summary>
    public bool ShowIntroAgain()
    {
        var texts = DataContainer.TextsData;
        if (narrator.IsOpened)
            return false;
        if (texts.InitialText.GetLocationText(DataContainer.CurrentLocation?.textsData) is not { } intro)
        {
            if (spokenIntro is null)
                return false;
            ShowNarrative(spokenIntro);
            return true;
        }
        if (!texts.InitialTextCompleted)
            return false;
        ShowNarrative(intro.ConvertToNarrative());
        return true;
    }

    public void EnableMiniGameInteraction(bool enable) => miniGameInteractionBlocker.Enabled = !enable;

    public void EnableCloseGameBlocker(bool enable) => closeGameBlocker.Enabled = !enable;

    /// <summary>Blocks the board and withdraws the controls. True only the first time: <c>if (!game.MarkSolved()) return;</c></summary>
    public bool MarkSolved()
    {
        if (IsSolved)
            return false;
        IsSolved = true;
        EnableMiniGameInteraction(false);
        Refresh();
        return true;
    }

    /// <summary>Solves the game, and has won it when the animation ends. Only the first call counts.</summary>
    public void PlayMiniGameWinAnimation(Action? onAnimationComplete, bool disableMiniGameInteraction)
    {
        if (hasAnimated)
            return;
        hasAnimated = isAnimating = true;
        MarkSolved();
        EnableMiniGameInteraction(!disableMiniGameInteraction);
        UI.EnableInteraction(!disableMiniGameInteraction);
        winAnimationController.PlayWinAnimation(() =>
        {
            isAnimating = false;
            onAnimationComplete?.Invoke();
            Finish();
        });
    }

    /// <summary>Solves the game if nothing has yet, and ends its win. Only the first call counts.</summary>
    public void CompleteMiniGame()
    {
        if (hasCompleted)
            return;
        hasCompleted = true;
        MarkSolved();
        OnMiniGameComplete.Raise();
        if (!isAnimating)
            Finish();
    }

    /// <summary>Starts a further stage after one that was solved or skipped: the board and the controls are live again.</summary>
    public void OfferAgain()
    {
        IsSkipped = IsSolved = IsWon = hasAnimated = hasCompleted = false;
        Stage++;
        EnableMiniGameInteraction(true);
        UI.EnableInteraction(true);
        Refresh();
    }

    /// <summary>Kept at once, before the coins are taken: a paid skip must outlast whatever ends the visit.</summary>
    internal void MarkSkipped(bool isPaid)
    {
        IsSkipped = true;
        if (isPaid)
            DataManager.SavePaidSkip(CurrentLocation.LocName, Name, Stage);
        Refresh();
    }

    /// <summary>Puts it back as won on an earlier visit, telling nobody.</summary>
    internal void RestoreAsWon()
    {
        IsWon = hasAnimated = hasCompleted = true;
        MarkSolved();
    }

    protected override void OnAdded()
    {
        UI.Game = this;
        miniGameInteractionBlocker.Enabled = lockBlocker.Enabled = false;
    }

    protected override void Start()
    {
        if (IsWon)
            return;
        paidStages = DataManager.GetPaidSkips(CurrentLocation.LocName, Name);
        var texts = DataContainer.TextsData;
        if (texts.InitialText.GetLocationText(DataContainer.CurrentLocation?.textsData) is { } intro)
            ShowNarrative(intro.ConvertToNarrative(), texts.CompleteInitialText);
        Started.Raise();
    }

    private void Finish()
    {
        // The script's callback may have ended the win already, or started the next stage.
        if (IsWon || !IsSolved)
            return;
        IsWon = true;
        EnableCloseGameBlocker(false);
        Refresh();
        Won.Raise();
    }

    private void Refresh()
    {
        lockBlocker.Enabled = IsLocked;
        UI.RefreshControls();
    }
}

public sealed class MiniGameDataContainer
{
    public Location? CurrentLocation;
    public MiniGameTextsData TextsData = new();

    public void Initialize(Location? location)
    {
        CurrentLocation = location;
        TextsData.CurrentLocationTextData = location?.textsData;
    }
}
