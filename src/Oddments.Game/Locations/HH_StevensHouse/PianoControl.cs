namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// Joins the piano to its frame and to the parlour: the fallboard is screwed shut, and once the code is played the
/// music box rises out of the piano's top.
/// </summary>
public sealed class PianoControl : Component
{
    public HintStepTracker? _1_MusicBoxHintStepTracker;
    public required PianoMiniGame pianoMiniGame;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public required ItemDefClick musicBox;
    public required float musicBoxTopPos;
    public required Node musicBoxCover;
    public required float musicBoxCoverDownPos;
    public required ItemDefSwipe lidSwipe;
    public SoundInfo? musicBoxAppearSound;

    /// <summary>Puts the game away for good once it is won.</summary>
    public Action? closeGame;
    public int screwsCounter;

    public SceneEvent OnMusicBoxRisen = new();

    protected override void Start()
    {
        miniGameUI.OnSkipClicked += OnSkipClicked;
        pianoMiniGame.OnGameFinished += OnGameFinished;
    }

    public void OnSkipClicked() => StartRoutine(pianoMiniGame.SolveGame());

    public void OnGameFinished()
    {
        Log.Info("OnGameFinished");
        miniGame.PlayMiniGameWinAnimation(
            () =>
            {
                miniGame.CompleteMiniGame();
                closeGame?.Invoke();
                RaiseMusicBox();
            },
            true
        );
    }

    /// <summary>The music box up and the cover down, at once, for a visit that comes back to it.</summary>
    public void ShowMusicBoxRisen()
    {
        musicBox.EnableInteraction(true);
        musicBox.Node.LocalPosition = musicBox.Node.LocalPosition.WithY(musicBoxTopPos);
        musicBoxCover.LocalPosition = musicBoxCover.LocalPosition.WithY(musicBoxCoverDownPos);
    }

    public void OnScrewOpened()
    {
        screwsCounter++;
        lidSwipe.EnableInteraction(screwsCounter > 1);
        if (screwsCounter > 1)
            _1_MusicBoxHintStepTracker?.CompleteStep();
    }

    private void RaiseMusicBox()
    {
        musicBox.EnableInteraction(true);
        musicBox.Node.MoveLocalY(musicBoxTopPos, 1.5f);
        musicBoxCover.MoveLocalY(musicBoxCoverDownPos, 1.5f).Then(OnMusicBoxRisen.Raise);
        SoundManager.PlaySound(musicBoxAppearSound);
    }
}
