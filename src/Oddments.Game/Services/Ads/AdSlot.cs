namespace Oddments.Services.Ads;

/// <summary>The life of one kind of advertisement: load, retry with a doubling delay, show, load the next.</summary>
internal sealed class AdSlot(IAdNetwork network, string kind)
{
    private const float RETRY_SECONDS_MIN = 2;
    private const float RETRY_SECONDS_MAX = 100;
    private const float NetworkPollSeconds = 2;

    private IAd? ad;
    private bool isLoading;
    private float retrySeconds = RETRY_SECONDS_MIN;
    private Action<bool>? onClosed;
    private bool isRewardEarned;

    /// <summary>Gives null when this kind is not wanted; nothing is retried then.</summary>
    public required Func<AdRequest?> NextRequest { get; init; }

    public Action? OnLoaded { get; init; }

    public bool IsReady => onClosed is null && ad is { CanShow: true };

    public void Load()
    {
        if (isLoading || NextRequest() is not { } request)
            return;

        ad?.Dispose();
        ad = null;
        SetLoading(true);
        network.Load(request, OnAnswer);
    }

    /// <summary>Tells <paramref name="onFinished"/> whether a reward was earned: at once, when nothing is ready.</summary>
    public void Show(Action<bool> onFinished)
    {
        if (!IsReady)
        {
            onFinished(false);
            return;
        }

        onClosed = onFinished;
        isRewardEarned = false;
        CrashKeys.SetAdOnScreen(kind, ad!.SourceName ?? "unknown");
        ad.Show(() => isRewardEarned = true);
    }

    private void OnAnswer(IAd? loaded, string? error)
    {
        SetLoading(false);
        if (loaded is null || error is not null)
        {
            Log.Warning($"ADS__ {kind} failed to load: {error}");
            Retry().Forget();
            return;
        }

        ad = loaded;
        retrySeconds = RETRY_SECONDS_MIN;
        loaded.Closed += HandleClosed;
        loaded.FailedToShow += message =>
        {
            Log.Warning($"ADS__ {kind} failed to show: {message}");
            HandleClosed();
        };
        OnLoaded?.Invoke();
    }

    private async Task Retry()
    {
        var wait = retrySeconds;
        retrySeconds = Math.Min(2 * wait, RETRY_SECONDS_MAX);
        await Frames.Delay(wait);
        while (!network.IsReachable)
            await Frames.Delay(NetworkPollSeconds);
        Load();
    }

    private void HandleClosed()
    {
        CrashKeys.SetAdOnScreen("none", "none");
        var onFinished = onClosed;
        onClosed = null;
        onFinished?.Invoke(isRewardEarned);
        Load();
    }

    private void SetLoading(bool value)
    {
        isLoading = value;
        CrashKeys.SetAdLoading(kind, value);
    }
}
