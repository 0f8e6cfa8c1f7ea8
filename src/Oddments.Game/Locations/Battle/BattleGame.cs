namespace Oddments.Locations.Battle;

/// <summary>Something played in a location that a script starts and that reports its own end.</summary>
public interface IGameplayProvider
{
    void StartGame(Action? onGameFinished);

    void StopGame();

    void RestartGame();

    string GetGameName();
}

/// <summary>
/// The fist fight of the sheriff and Waldo, from the sheriff's eyes. Waldo's fall ends it; the sheriff's shows the
/// restart screen, from which a new round starts with both at full health.
/// </summary>
public sealed class BattleGame : Component, IGameplayProvider
{
    public required PlayerSheriff sheriff;
    public required PlayerWaldo waldo;
    public required BattleData data;
    public required BattleUI battleUI;

    public Action? OnGameFinished;

    /// <summary>The duel's intro, if it has one: the first round starts once it has been read.</summary>
    public MiniGameTextsData? introText;

    private AudioSource bgMusicSource = null!;
    private bool isInit;

    /// <summary>The end has begun: the panels slide away and <see cref="OnGameFinished"/> follows.</summary>
    public bool IsOver { get; private set; }

    /// <summary>How long the buttons stay off as a round opens, past the clicks that closed the speeches before it.</summary>
    public const float OpeningHold = 1;

    public void StartGame(Action? onGameFinished = null)
    {
        if (!isInit)
            Init();
        // No blow is struck from under the intro: the buttons wait for it to be read and closed.
        battleUI.EnableInteraction(false);
        if (introText is null)
            StartGameInner();
        else
            introText.WaitUntilInitialTextCompleted(StartGameInner);
    }

    public void StopGame() { }

    // The duel is fought again from the start, as its own restart screen does.
    public void RestartGame() => StartGame();

    public string GetGameName() => "BoxingDuel";

    private void Init()
    {
        isInit = true;
        bgMusicSource = Node.Get<AudioSource>();
        sheriff.Init(waldo, data);
        waldo.Init(sheriff, data);
        sheriff.OnLostTheBattle += OnSheriffLost;
        waldo.OnLostTheBattle += OnWaldoLost;
        waldo.OnDeadAnimFinished += GameOver;
        battleUI.OnRestartGameClicked += StartGameInner;
        battleUI.OnSkipGameClicked += OnSkipGameClicked;
        battleUI.OnSheriffMoved += waldo.Engage;
        battleUI.Init(data);
    }

    private void StartGameInner()
    {
        sheriff.ResetState();
        waldo.ResetState();
        battleUI.HoldOff(OpeningHold);
        waldo.StartPlaying();
        SoundManager.PlaySound(data.battleStart);
        bgMusicSource.KillTweens();
        bgMusicSource.Volume = 0;
        bgMusicSource.FadeTo(1, 1);
        SoundManager.shared.PlaySound(bgMusicSource, data.battleBgSound, true, 0);
    }

    private void OnSheriffLost()
    {
        battleUI.ShowRestartScreen();
        waldo.StopPlaying();
        bgMusicSource.Stop();
    }

    private void OnWaldoLost() => battleUI.EnableInteraction(false);

    private void OnSkipGameClicked()
    {
        battleUI.EnableInteraction(false);
        GameOver();
    }

    private void GameOver()
    {
        if (IsOver)
            return;
        IsOver = true;
        waldo.StopPlaying();
        battleUI.HideUI(() =>
        {
            bgMusicSource.FadeTo(0, 1).Then(bgMusicSource.Stop);
            SoundManager.PlaySound(data.battleWin);
            OnGameFinished?.Invoke();
        });
    }
}
