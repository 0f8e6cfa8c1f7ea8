namespace Oddments.Core.Loading;

/// <summary>Covers a long load. Loaders only move a target; the bar fills towards it at its own pace and never jumps.</summary>
public sealed class LoadingScreen : Component
{
    private const float FillSpeed = 2.5f;

    public required Label progressCounter;
    public required ShadedProgressBar shadedProgressBar;

    private float targetProgress;

    public ShadedProgressBar progressBar => shadedProgressBar;

    private bool HasPassedTarget => shadedProgressBar.FillAmount > targetProgress;

    public void Show()
    {
        Node.SetActive(true);
        targetProgress = 0;
        shadedProgressBar.FillAmount = 0;
    }

    public void Hide() => Node.SetActive(false);

    public void SetLoadingProgress(float progress) => targetProgress = progress;

    public void OnProgressChanged(float progress) => SetLoadingProgress(progress);

    // A screen that another load has hidden no longer fills, and must not hold this one up.
    public Task WaitUntilProgressFinishes() => Frames.Until(() => HasPassedTarget || !IsActiveAndEnabled);

    /// <summary>Runs a loader behind the screen. The task fails with the loader's error, and the screen then stays.</summary>
    public async Task Load(ILoadable loadable, bool shouldCloseAfterCompleting)
    {
        Show();
        await Frames.Delay(0.3f);
        await loadable.Load(OnProgressChanged, WaitUntilProgressFinishes);
        if (this.Exists() && shouldCloseAfterCompleting)
            Hide();
    }

    protected override void Update()
    {
        if (!HasPassedTarget)
            shadedProgressBar.FillAmount += Time.Delta * FillSpeed;
    }
}
