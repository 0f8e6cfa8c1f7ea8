namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// Yumi's song on the four-string guitar. Notes fall down the strings in time with the tune; every mistake tears a
/// heart, and with every heart torn the song starts over. Reaching the end of the song wins, however many notes
/// were played. The win lets the reward note float up rather than playing the frame's animation.
/// </summary>
public sealed class GuitarControl : Component
{
    public const float LeadIn = 1;
    public const float FadeOutSeconds = 3;

    public required MiniGame miniGame;
    public required Prefab<GuitarNoteDefault> guitarNoteDefaultTemplate;
    public required Prefab<GuitarNoteLong> guitarNoteLongTemplate;
    public required GuitarHearth[] hearts;
    public required GuitarButton[] buttons;
    public required GuitarTouchControl touchControl;
    public required float durationToTarget;
    public required float distanceToTarget;
    public GuitarGameLevel gameLevel = GuitarGameLevel.Song();
    public required Node notesSpawnParent;

    /// <summary>Lets the reward note float up, once the song is won.</summary>
    public required TweenAnimation noteAnim;
    public required Vector2[] notesSpawnPositions;
    public required ItemDefClick blackBackground;
    public required ItemDefClick findableNote;
    public required SoundInfo gameMusicBG;
    public required AudioSource bgSource;

    /// <summary>Shown while the biwa waits for the player's first strike of a song.</summary>
    public Node? readySign;

    private readonly List<GuitarNote> _spawnedNotes = [];
    private float speed;
    private Routine? gameCoroutine;
    private int _mistakeIndex;
    private bool _isShowingLooseDialogFirstTime;
    private bool _isShowingInitialDialogFirstTime;

    public int Mistakes => _mistakeIndex;
    public bool IsWon { get; private set; }
    public bool IsSongPlaying => gameCoroutine is { IsDone: false } && touchControl.IsListening;

    /// <summary>Whether a song waits for the player's first strike, so that none starts before she is ready.</summary>
    public bool IsWaitingForReady => touchControl.onReady is not null;

    /// <summary>The notes now falling.</summary>
    public IEnumerable<GuitarNote> FallingNotes =>
        _spawnedNotes.Where(note => note.Exists() && note.Node.IsActiveInHierarchy && !note.Completed);

    private Location Location => miniGame.CurrentLocation;

    private TextData_GuestFromTheFuture_2 Texts => Location.LocText<TextData_GuestFromTheFuture_2>();

    protected override void Start()
    {
        speed = distanceToTarget / durationToTarget;
        miniGame.UI.OnRestartClicked += InitGameplay;
        miniGame.UI.OnSkipClicked += Skip;
        foreach (var button in buttons)
            button.OnMistake += MakeMistake;
        blackBackground.OnActionFinishedCallback += ResetLocationBackgroundState;
        findableNote.OnActionFinishedCallback += ResetLocationBackgroundState;
        InitGameplay();
    }

    protected override void OnEnable()
    {
        // The first opening starts from Start, once the fields are ready.
        if (speed > 0 && !IsWon)
            InitGameplay();
    }

    protected override void OnDisable()
    {
        touchControl.IsListening = false;
        StopWaiting();
        bgSource.Stop();
    }

    public void InitGameplay()
    {
        StopRoutine(gameCoroutine);
        touchControl.IsListening = false;
        StopWaiting();
        ShowInitialDialog(() =>
        {
            bgSource.Stop();
            ResetState();
            miniGame.EnableMiniGameInteraction(true);
            miniGame.UI.EnableInteraction(true);
            readySign?.SetActive(true);
            touchControl.onReady = () =>
            {
                readySign?.SetActive(false);
                gameCoroutine = StartRoutine(StartGame());
            };
        });
    }

    private void StopWaiting()
    {
        touchControl.onReady = null;
        readySign?.SetActive(false);
    }

    public void ShowInitialDialog(Action OnComplete)
    {
        if (_isShowingInitialDialogFirstTime)
        {
            OnComplete();
            return;
        }
        _isShowingInitialDialogFirstTime = true;
        // From the left, clear of the game's restart button at the right.
        Location.ShowCurrentNarrative(Texts.GuitarMiniGameStart.ConvertToNarrative(), OnComplete, isLeft: true);
    }

    public void PlayBgMusic(float delay)
    {
        SoundManager.ReduceLocationBgMusicVolume(0);
        SoundManager.shared.PlaySound(bgSource, gameMusicBG.clip, isLooping: false, delay: Math.Max(0, delay));
    }

    public GuitarNote SpawnNote(GuitarGameLevelNote note, Vector2 spawnPos, float delay)
    {
        GuitarNote spawned =
            note.noteType == GuitarNoteType.Long
                ? guitarNoteLongTemplate.Spawn(notesSpawnParent)
                : guitarNoteDefaultTemplate.Spawn(notesSpawnParent);
        spawned.Node.LocalPosition = new Vector3(spawnPos, 0);
        return spawned;
    }

    public void MakeMistake()
    {
        if (_mistakeIndex >= hearts.Length)
            return;
        hearts[_mistakeIndex++].Break();
        if (_mistakeIndex == hearts.Length)
            StartRoutine(Loose());
    }

    public void ResetState()
    {
        foreach (var heart in hearts)
            heart.Reset();
        _mistakeIndex = 0;
        foreach (var note in _spawnedNotes)
            if (note.Exists())
                note.DestroyNote();
        _spawnedNotes.Clear();
        foreach (var button in buttons)
            button.ResetZone();
    }

    public void Skip()
    {
        StopRoutine(gameCoroutine);
        ResetState();
        Win();
    }

    public void Win()
    {
        if (IsWon)
            return;
        IsWon = true;
        touchControl.IsListening = false;
        StopWaiting();
        miniGame.EnableMiniGameInteraction(false);
        miniGame.UI.EnableInteraction(false);
        foreach (var button in buttons)
            button.EnableInteraction(false);
        noteAnim.Node.SetActive(true);
        noteAnim.Play();
        bgSource.FadeTo(0, FadeOutSeconds);
        miniGame.CompleteMiniGame();
    }

    public void ShowLooseDialog()
    {
        if (_isShowingLooseDialogFirstTime)
        {
            InitGameplay();
            return;
        }
        _isShowingLooseDialogFirstTime = true;
        // From the left, clear of the game's restart button at the right.
        Location.ShowCurrentNarrative(Texts.GuitarLooseFirstTime.ConvertToNarrative(), InitGameplay, isLeft: true);
    }

    public void ResetLocationBackgroundState()
    {
        bgSource.Stop();
        SoundManager.ReduceLocationBgMusicVolume(1);
    }

    private IEnumerator StartGame()
    {
        yield return Wait.Seconds(LeadIn);
        touchControl.IsListening = true;
        var notes = gameLevel.levelNotes;
        PlayBgMusic(durationToTarget - notes[0].time);
        // Each note is due by the song's clock, not by the one before it: waits end on frames, and chained they would
        // drift later and later behind the music.
        var started = Time.Now - notes[0].time;
        foreach (var note in notes)
        {
            var due = started + note.time;
            yield return Wait.Until(() => Time.Now >= due);
            Spawn(note, lateBy: Time.Now - due);
        }
        yield return Wait.Seconds(durationToTarget);
        var last = notes[^1];
        var zone = Array.Find(buttons, button => button.lineNumber == last.stringNumber);
        if (zone is not null && _spawnedNotes[^1].Exists())
            yield return Wait.Seconds(_spawnedNotes[^1].GetCompleteDuration(zone.Node.Position.XY()));
        Win();
    }

    /// <summary>Spawns a note where it would be had it come on time.</summary>
    private void Spawn(GuitarGameLevelNote note, float lateBy)
    {
        var spawned = SpawnNote(note, notesSpawnPositions[note.stringNumber] - new Vector2(0, speed * lateBy), 0);
        spawned.note = note;
        spawned.speed = speed;
        _spawnedNotes.Add(spawned);
    }

    private IEnumerator Loose()
    {
        touchControl.IsListening = false;
        StopWaiting();
        miniGame.EnableMiniGameInteraction(false);
        miniGame.UI.EnableInteraction(false);
        StopRoutine(gameCoroutine);
        bgSource.Stop();
        foreach (var note in _spawnedNotes)
            if (note.Exists())
                note.DestroyNote();
        yield return Wait.Seconds(0.5f);
        ShowLooseDialog();
    }
}
