/*
 * A single linear tween runs from _timer to 0 in _timer seconds, so its value is the time left,
 * and Show draws it at each step. Update pauses and resumes that tween as CoversScene changes. If
 * it runs to its end, TimeUp raises OnFinish and puts up the retry screen; StopTimer, called when
 * the key is placed and when the component is disabled, kills it before that.
 */
namespace Oddments.Locations.AtomicStationReactor;

/// <summary>
/// The reserve's countdown. At zero the hall goes dark, and only leaving and coming back tries again. It waits while a
/// dialog, a hint's panel or the question before leaving covers the hall.
/// </summary>
public sealed class ReactorTimerControl : Component
{
    private const float WarningTime = 20;
    private const float LastSeconds = 10;

    public required Location _loc;
    public float _timer;
    public required Label _timerText;
    public required SpriteRenderer _hazardSrs;
    public required Sprite _hazardRed;
    public Color _hazardTextColor = Color.White;
    public required Node _retryScreen;
    public AudioClip? _tenSecondsRemaining;
    public SceneEvent OnFinish = new();

    private UIGamePlay _uiGamePlay = null!;
    private SoundHandle? _timerAudio;
    private bool _tenSecondsPlayed;
    private Tween? timerTween;
    /// <summary>
    /// No time left gives -1, so the first Show is sure to write the text.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>
    /// Stays true through a pause, since a held tween is still active: IsWaiting is a case of this,
    /// not its opposite.
    /// </summary>
    public bool IsRunning => timerTween is { IsActive: true };

    /// <summary>Held while something covers the hall.</summary>
    public bool IsWaiting => timerTween is { IsActive: true, IsPaused: true };

    [Inject]
    public void Construct(UIGamePlay uiGamePlay) => _uiGamePlay = uiGamePlay;

    public void StartTimer()
    {
        // Puts the full time on the board at once, without waiting for the tween's first step.
        Show(_timer);
        timerTween = Tween.Value(this, _timer, 0, _timer, Show).Eased(Ease.Linear).Then(TimeUp);
    }

    public void StopTimer()
    {
        timerTween?.Kill();
        _timerAudio?.Stop();
    }

    public void OnRetryClicked() => _uiGamePlay.QuitGame();

    protected override void OnDisable() => StopTimer();

    protected override void Update()
    {
        if (timerTween is not { IsActive: true } tween)
            return;
        // The tween's own state is compared too, so Pause and Resume are called only when the
        // cover comes or goes.
        var isCovered = _uiGamePlay.CoversScene;
        if (isCovered && !tween.IsPaused)
            tween.Pause();
        else if (!isCovered && tween.IsPaused)
            tween.Resume();
    }

    private void Show(float t)
    {
        // Both parts round down: 125.7 s left reads 02:05, and the board already shows 00:00
        // during the last second before TimeUp.
        var minutes = (int)MathF.Floor(t / 60);
        var seconds = (int)MathF.Floor(t % 60);
        if (t <= WarningTime)
        {
            _hazardSrs.Sprite = _hazardRed;
            _timerText.Color = _hazardTextColor;
        }
        // Show runs many times below ten seconds, and the flag keeps the sound to the first of
        // them. The handle is kept so that StopTimer can cut the sound short.
        if (t <= LastSeconds && !_tenSecondsPlayed)
        {
            _tenSecondsPlayed = true;
            _timerAudio = SoundManager.PlaySound(_tenSecondsRemaining);
        }
        // The board changes once a second: a frame between writes nothing.
        if (minutes * 60 + seconds == _shownSeconds)
            return;
        _shownSeconds = minutes * 60 + seconds;
        _timerText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:00}:{1:00}",
            minutes,
            seconds
        );
    }

    private void TimeUp()
    {
        OnFinish.Raise();
        _retryScreen.SetActive(true);
        var texts = _loc.LocText<TextData_AtomicStationReactor>();
        _loc.ShowCurrentNarrative(texts.ZidozTimeUp.ConvertToNarrative(), null, isLeft: false);
    }
}
