namespace Oddments.Core.Run;

/// <summary>The script on a location's top node: its findables, texts and clue, and how it opens and closes.</summary>
public abstract class Location : Component
{
    /// <summary>A findable's place here is its bit in the save, its icon in the HUD and its entry in the hints.</summary>
    public List<Findable> findableItems = [];

    // Every location has these two, and its template supplies them.
    public LocationTextsData textsData = null!;
    public ItemClue clueItem = null!;

    public SoundInfo? bgMusic;
    public CharacterSkin characterSkinInLocation;

    public Action? OnLocStartedCallback;
    public Action<Location, bool>? OnLocEndedCallback;
    public Action<Location>? OnClueActivated;

    private CharacterNarrativeController _characterNarrativeController = null!;
    private HintsProvider _hintsProvider = null!;
    private Backpack? _backpack;
    private LocationStateSaver? _stateSaver;

    public abstract LocName LocName { get; }

    /// <summary>
    /// What the bar says once all is found, for a clue that is not looked for, such as a speech that comes by itself;
    /// otherwise the game's own words.
    /// </summary>
    public virtual LocalizedString? ClueBarText => null;

    public bool IsInitialized { get; set; }
    public LocationTextsData LocTextData => textsData;
    public IReadOnlyList<Findable> Findables => findableItems;
    public Backpack? Backpack => _backpack;

    [Inject]
    public void Construct(CharacterNarrativeController characterNarrativeController, HintsProvider hintsProvider)
    {
        _characterNarrativeController = characterNarrativeController;
        _hintsProvider = hintsProvider;
    }

    public virtual void Init()
    {
        _characterNarrativeController.SetSkin(characterSkinInLocation);
        _backpack = Node.Find<Backpack>();
        _stateSaver = Node.Find<LocationStateSaver>();
        foreach (var node in Node.GetChildren())
        {
            node.TryGet<ItemInter>()?.InitializeItem(this);
            node.TryGet<ItemForBackpack>()?.backpack = _backpack;
            node.LocalScale = node.LocalScale.WithZ(1);
        }
        InitializeCurrentHintsState();
        clueItem.Initialize(this);
        SetLocEndedCallback();
        IsInitialized = true;
    }

    /// <summary>The opening: music and the first speech, whose end starts the location.</summary>
    public virtual void LocStartPoint()
    {
        PlayBgMusic();
        ShowInitialSheriffDialog(() => OnLocStartedCallback?.Invoke(), isMonolog: true);
    }

    public void ActivateLastElement()
    {
        clueItem.Activate();
        OnClueActivated?.Invoke(this);
        AnalyticsHelper.logClueActivated(LocName, clueItem.Name);
    }

    /// <summary>The closing: the last speech, whose end ends the run.</summary>
    public void LocEndPoint(bool isClueFound)
    {
        ShowFinalSheriffDialog(
            () =>
            {
                SoundManager.shared.StopLocationBgMusic();
                OnLocEndedCallback?.Invoke(this, isClueFound);
            },
            isMonolog: true
        );
        AnalyticsHelper.logClueFound(LocName, clueItem.Name);
    }

    /// <summary>Its music fades in over the menus' theme; a location with none is played in silence.</summary>
    public void PlayBgMusic()
    {
        if (bgMusic?.clip is null)
            SoundManager.shared.StopLocationBgMusic();
        else
            SoundManager.shared.PlayLocationBgMusic(bgMusic);
    }

    public bool IsLocationStateSavable() => _stateSaver is { IsActiveAndEnabled: true };

    public T LocText<T>()
        where T : LocationTextsData =>
        textsData as T ?? throw new InvalidCastException($"Cannot cast textData to type {typeof(T).Name}");

    public void ShowCurrentNarrative(Narrative narrative, Action? onCompleted, bool isLeft) =>
        _characterNarrativeController.ShowDialog(narrative, isLeft, () => onCompleted?.Invoke());

    public IEnumerator ShowCurrentNarrativeWaiting(Narrative narrative, bool isLeft)
    {
        var isClosed = false;
        ShowCurrentNarrative(narrative, () => isClosed = true, isLeft);
        yield return Wait.Until(() => isClosed);
    }

    /// <summary>The narrator and a cloud speak the lines in turn.</summary>
    public IEnumerator MakeConversation(
        NarrativeCloud cloud,
        bool isZidozSpeaksFirst,
        bool isZidozLeft,
        Action? OnFinished,
        params Narrative[] narratives
    )
    {
        var isNarratorsTurn = isZidozSpeaksFirst;
        foreach (var narrative in narratives)
        {
            yield return isNarratorsTurn
                ? _characterNarrativeController.ShowDialogWaitForClose(narrative, isZidozLeft, null)
                : cloud.ShowWaitForClose(narrative);
            isNarratorsTurn = !isNarratorsTurn;
        }
        OnFinished?.Invoke();
    }

    public IEnumerator MakeConversation(
        NarrativeCloud cloud,
        bool isZidozSpeaksFirst,
        bool isZidozLeft,
        params Narrative[] narratives
    ) => MakeConversation(cloud, isZidozSpeaksFirst, isZidozLeft, OnFinished: null, narratives);

    public IEnumerator MakeConversation(
        NarrativeCloud cloud,
        bool isZidozSpeaksFirst,
        Action? OnFinished,
        params Narrative[] narratives
    ) => MakeConversation(cloud, isZidozSpeaksFirst, isZidozLeft: false, OnFinished, narratives);

    public IEnumerator MakeConversation(NarrativeCloud cloud, bool isZidozSpeaksFirst, params Narrative[] narratives) =>
        MakeConversation(cloud, isZidozSpeaksFirst, isZidozLeft: false, OnFinished: null, narratives);

    protected virtual void SetLocEndedCallback() => clueItem.OnClueCompletedCallback += LocEndPoint;

    /// <summary>A replacement must call <paramref name="dialogProcessFinished"/> exactly once, or the run never starts.</summary>
    protected virtual void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        Speak(textsData.zidozSpeechAtStart, nameof(textsData.zidozSpeechAtStart), dialogProcessFinished, isMonolog);

    /// <summary>A replacement must call <paramref name="dialogProcessFinished"/> exactly once, or the run never ends.</summary>
    protected virtual void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        Speak(textsData.zidozSpeechAtEnd, nameof(textsData.zidozSpeechAtEnd), dialogProcessFinished, isMonolog);

    protected override void OnDestroy() => SoundManager.StopAllSounds();

    private void Speak(LocationText? text, string key, Action onClosed, bool isMonolog)
    {
        var narrative =
            text?.ConvertToNarrative()
            ?? throw new ContentException($"locations/{LocName}/texts.yaml", $"'{key}' is missing");
        if (isMonolog)
            _characterNarrativeController.ShowMonolog(narrative, onClosed);
        else
            _characterNarrativeController.ShowDialog(narrative, isLeft: true, onClosed);
    }

    private void InitializeCurrentHintsState()
    {
        _hintsProvider.InitializeLocationState(findableItems.Count + 1, textsData.hintsData);
        var trackers = findableItems.Select(findable => findable.HintsTracker).Append(clueItem.HintsTracker);
        foreach (var (item, tracker) in trackers.Index())
        foreach (var (step, stepTracker) in tracker.HintStepTrackers.Index())
            stepTracker.OnStepCompleted += () => _hintsProvider.CompleteStep(item, step);
    }
}
