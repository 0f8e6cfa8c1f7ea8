namespace Oddments.Locations.Restaurant;

/// <summary>
/// The clock of the placemat's spot-the-difference: it runs from the end of the intro, a tap that misses costs ten
/// seconds, and at nought a game-over card blocks the pictures until the player starts again. Which differences are
/// found, and the win, are <see cref="DifferencesFound"/>'s.
/// </summary>
public sealed class DifferenceMiniGame : Component
{
    public const float Penalty = 10;

    public required MiniGame _miniGame;
    public float time = 60;
    public required Label _timerText;
    public required Node _gameOver;
    public ItemDefClick[] _itemIntersForHandeling = [];
    public required ItemDefClick[] _detectors;

    /// <summary>How each detector shows that it was found.</summary>
    public required Func<ItemDefClick, Node> MarkerOf;

    private Tween? timerTween;
    private int enabling;

    public float CurrentTime { get; private set; }

    /// <summary>Won or skipped: the clock stays stopped and nothing starts it again.</summary>
    public bool IsWon { get; private set; }

    public bool IsOver => _gameOver.IsActive;

    protected override void Start() => _miniGame.UI.OnRestartClicked += Restart;

    protected override void OnEnable()
    {
        var mine = ++enabling;
        _miniGame.DataContainer.TextsData.WaitUntilInitialTextCompleted(() =>
        {
            if (mine == enabling && Node.IsActiveInHierarchy)
                Restart();
        });
    }

    protected override void OnDisable()
    {
        enabling++;
        KillTimerTween();
    }

    protected override void OnDestroy() => KillTimerTween();

    public void Restart()
    {
        if (IsWon)
            return;
        foreach (var item in _itemIntersForHandeling)
            item.ResetItem();
        foreach (var detector in _detectors)
        {
            detector.EnableInteraction(true);
            MarkerOf(detector).SetActive(false);
        }
        _miniGame.EnableMiniGameInteraction(true);
        _gameOver.SetActive(false);
        StartTimer(time, GameOver);
    }

    public void WrongClicked()
    {
        if (IsWon || IsOver)
            return;
        KillTimerTween();
        CurrentTime -= Penalty;
        if (CurrentTime <= 0)
        {
            _timerText.Text = "0";
            GameOver();
        }
        else
            StartTimer(CurrentTime, GameOver);
    }

    public void StopTimer() => KillTimerTween();

    public void KillTimerTween()
    {
        timerTween?.Kill();
        timerTween = null;
    }

    /// <summary>The last difference was found, or the skip was paid for.</summary>
    public void MarkWon()
    {
        IsWon = true;
        KillTimerTween();
        _gameOver.SetActive(false);
    }

    public void GameOver()
    {
        KillTimerTween();
        _gameOver.SetActive(true);
        _miniGame.EnableMiniGameInteraction(false);
    }

    public void StartTimer(float t, Action OnComplete)
    {
        KillTimerTween();
        CurrentTime = t;
        Show();
        timerTween = Tween
            .Value(
                this,
                t,
                0,
                t,
                value =>
                {
                    CurrentTime = value;
                    Show();
                }
            )
            .Eased(Ease.Linear)
            .Then(OnComplete);
    }

    private void Show() => _timerText.Text = $"{(int)CurrentTime}";
}
