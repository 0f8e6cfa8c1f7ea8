/*
 * Takes one advertisement at a time through load, show and close. Load disposes of the one held
 * and asks the network, whose answer lands in OnAnswer. A failure waits in Retry and then calls
 * OnRetry, so the owner decides whether to call Load again. Closing and failing to show both end
 * in HandleClosed, which hands control back through OnClosed.
 */
namespace Oddments.Services.Ads;

/// <summary>Holds the advertisement of one kind, from its request to its close, and retries with a doubling delay.</summary>
internal sealed class AdSlot(IAdNetwork network, string kind)
{
    private const float RETRY_SECONDS_MIN = 2;
    private const float RETRY_SECONDS_MAX = 100;
    private const float NetworkPollSeconds = 2;

    private IAd? ad;
    private bool isLoading;
    private float retrySeconds = RETRY_SECONDS_MIN;
    private bool isOnScreen;

    /// <summary>Asked for the next load when the wait after a failed one is over.</summary>
    public required Action OnRetry { get; init; }

    /// <summary>Also told when the advertisement failed to show.</summary>
    public required Action OnClosed { get; init; }

    public Action? OnLoaded { get; init; }

    public bool IsReady => !isOnScreen && ad is { CanShow: true };

    public void Load(AdRequest request)
    {
        // A request made while another is pending is dropped, so one answer is awaited at a time.
        if (isLoading)
            return;

        ad?.Dispose();
        ad = null;
        SetLoading(true);
        network.Load(request, OnAnswer);
    }

    /// <summary>Only while <see cref="IsReady"/>.</summary>
    public void Show(Action onRewardEarned)
    {
        isOnScreen = true;
        CrashKeys.SetAdOnScreen(kind, ad!.SourceName ?? "unknown");
        ad.Show(onRewardEarned);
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
        // The doubled value is for the next failure, not this one. Failures in a row wait 2, 4, 8,
        // 16, 32, 64 and then 100 seconds, as 128 exceeds the maximum; a loaded advertisement sets
        // it back to 2.
        retrySeconds = Math.Min(2 * wait, RETRY_SECONDS_MAX);
        await Frames.Delay(wait);
        while (!network.IsReachable)
            await Frames.Delay(NetworkPollSeconds);
        OnRetry();
    }

    private void HandleClosed()
    {
        CrashKeys.SetAdOnScreen("none", "none");
        isOnScreen = false;
        OnClosed();
    }

    private void SetLoading(bool value)
    {
        isLoading = value;
        CrashKeys.SetAdLoading(kind, value);
    }
}
