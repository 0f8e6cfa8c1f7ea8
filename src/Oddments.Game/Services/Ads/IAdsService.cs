namespace Oddments.Services.Ads;

/// <summary>Advertisements as the game sees them. Every show answers exactly once, also when there is nothing to show.</summary>
public interface IAdsService
{
    event Action? OnRewardedReady;

    bool IsAdsRemoved { get; }
    bool HasConsent { get; set; }

    /// <summary>Starts loading, once a run and only with consent.</summary>
    void Initialize();

    bool IsInterstitialReady();

    void ShowInterstitial(Action? onFinished);

    bool IsRewardedReady();

    void ShowRewarded(Action? onRewarded, Action? onCancel);
}
