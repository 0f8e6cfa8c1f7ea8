namespace Oddments.Services.Ads;

/// <summary>Keeps one advertisement of each kind ready, once the player has consented.</summary>
public sealed class AdsService_Google : IAdsService
{
    private readonly IAdNetwork network;
    private readonly FirebaseControl firebaseControl;
    private readonly AdSlot interstitial;
    private readonly AdSlot rewarded;
    private bool isInitialized;

    public AdsService_Google(IAdNetwork network, FirebaseControl firebaseControl, GameConfig config)
    {
        this.network = network;
        this.firebaseControl = firebaseControl;
        interstitial = new AdSlot(network, "interstitial")
        {
            NextRequest = () =>
                WantsInterstitial() ? Request(AdKind.Interstitial, config.services.ID_Interstitial) : null,
        };
        rewarded = new AdSlot(network, "rewarded")
        {
            NextRequest = () => Request(AdKind.Rewarded, config.services.ID_Rewarded),
            OnLoaded = () => OnRewardedReady?.Invoke(),
        };
    }

    public event Action? OnRewardedReady;

    public bool IsAdsRemoved => DataManager.IsAdsRemoved();
    public bool HasConsent { get; set; }

    public void Initialize()
    {
        if (isInitialized)
            return;
        if (!HasConsent)
        {
            Log.Info("ADS__ no consent to request ads, Google Mobile Ads not initialised");
            return;
        }

        isInitialized = true;
        network.Initialize(() =>
        {
            Log.Info("ADS__ Google Mobile Ads initialised");
            rewarded.Load();
            interstitial.Load();
        });
    }

    public bool IsInterstitialReady() => interstitial.IsReady;

    public void ShowInterstitial(Action? onFinished)
    {
        if (IsAdsRemoved)
            onFinished?.Invoke();
        else
            interstitial.Show(_ => onFinished?.Invoke());
    }

    public bool IsRewardedReady() => rewarded.IsReady;

    public void ShowRewarded(Action? onRewarded, Action? onCancel) =>
        rewarded.Show(isRewardEarned => (isRewardEarned ? onRewarded : onCancel)?.Invoke());

    private bool WantsInterstitial()
    {
        if (!IsAdsRemoved && firebaseControl.IsDeviceFitForInterstitial())
            return true;

        Log.Info("ADS__ interstitial not loaded: it can't be shown here");
        return false;
    }

    // "npa" asks for advertisements that are not personalised.
    private AdRequest Request(AdKind kind, string unitId) =>
        new(kind, unitId, new Dictionary<string, string> { ["npa"] = HasConsent ? "0" : "1" });
}
