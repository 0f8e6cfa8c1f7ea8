namespace Oddments.Toolkit.Actions;

/// <summary>A countdown. Starting another leaves the first running, and only the latest can be stopped.</summary>
public sealed class TimerUtility : Component
{
    public float time;
    public bool autoStart;
    public SceneEvent OnComplete = new();

    private Tween? timerTween;

    public void StartTimer() => StartTimer(time, OnComplete.Raise);

    public void StartTimer(float time, Action? onComplete) => timerTween = Tween.Delay(this, time).Then(onComplete);

    public void StopTimer() => KillTimerTween();

    public void KillTimerTween() => timerTween?.Kill();

    protected override void Start()
    {
        if (autoStart)
            StartTimer();
    }
}
