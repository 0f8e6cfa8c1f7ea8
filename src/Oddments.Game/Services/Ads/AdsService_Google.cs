/*
 * Runs an interstitial and a rewarded slot and turns the close of each into an answer to whoever
 * asked for the show. Initialize starts the network and then both loads. A slot's retry and its
 * close lead back to the same load method, which keeps the cycle going. The callbacks of a show
 * wait in fields until the slot reports the close.
 */
namespace Oddments.Services.Ads;

/// <summary>Keeps one advertisement of each kind ready, once the player has consented.</summary>
public sealed class AdsService_Google : IAdsService
{
    private readonly IAdNetwork network;
    private readonly FirebaseControl firebaseControl;
    private readonly ServiceSettings settings;
    private readonly AdSlot _interstitialAd;
    private readonly AdSlot _rewardedAd;
    private Action? _onInterstitialFinished;
    private Action? _onRewardedAction;
    private Action? _onCancelAction;
    private bool _isRewardEarned;
    private bool _isInitialized;

    public AdsService_Google(IAdNetwork network, FirebaseControl firebaseControl, GameConfig config)
    {
        this.network = network;
        this.firebaseControl = firebaseControl;
        settings = config.services;
        _interstitialAd = new AdSlot(network, "interstitial")
        {
            OnRetry = LoadInterstitialAd,
            OnClosed = HandleInterstitialClosed,
        };
        _rewardedAd = new AdSlot(network, "rewarded")
        {
            OnRetry = LoadRewardedAd,
            OnClosed = HandleRewardedClosed,
            OnLoaded = () => OnRewardedReady?.Invoke(),
        };
    }

    public event Action? OnRewardedReady;

    public bool IsAdsRemoved => DataManager.IsAdsRemoved();
    public bool HasConsent { get; set; }

    public void Initialize()
    {
        if (_isInitialized)
            return;
        // HasConsent must be set before the call. Without it nothing is marked as done, so a later
        // call can still initialise.
        if (!HasConsent)
        {
            Log.Info("ADS__ no consent to request ads, Google Mobile Ads not initialised");
            return;
        }

        // Set before the network answers, so a second call in the meantime doesn't initialise it
        // again.
        _isInitialized = true;
        network.Initialize(() =>
        {
            Log.Info("ADS__ Google Mobile Ads initialised");
            LoadRewardedAd();
            LoadInterstitialAd();
        });
    }

    public bool IsInterstitialReady() => _interstitialAd.IsReady;

    public void ShowInterstitial(Action? onFinished)
    {
        if (IsAdsRemoved || !IsInterstitialReady())
        {
            onFinished?.Invoke();
            return;
        }
        _onInterstitialFinished = onFinished;
        _interstitialAd.Show(onRewardEarned: () => { });
    }

    public bool IsRewardedReady() => _rewardedAd.IsReady;

    public void ShowRewarded(Action? onRewarded, Action? onCancel)
    {
        // Checked before the callbacks are kept: those of an advertisement on screen must survive a second request.
        if (!IsRewardedReady())
        {
            onCancel?.Invoke();
            return;
        }
        (_onRewardedAction, _onCancelAction, _isRewardEarned) = (onRewarded, onCancel, false);
        _rewardedAd.Show(() => _isRewardEarned = true);
    }

    private void LoadInterstitialAd()
    {
        // Checked on each load, so a removal of advertisements takes effect at the next one.
        // Skipping the load also ends the cycle, since no answer or close will follow.
        if (IsAdsRemoved || !firebaseControl.IsDeviceFitForInterstitial())
            Log.Info("ADS__ interstitial not loaded: it can't be shown here");
        else
            _interstitialAd.Load(Request(AdKind.Interstitial, settings.ID_Interstitial));
    }

    private void LoadRewardedAd() => _rewardedAd.Load(Request(AdKind.Rewarded, settings.ID_Rewarded));

    private void HandleInterstitialClosed()
    {
        // Taken out and cleared before the call, so a callback that the caller sets from within
        // onFinished isn't wiped afterwards.
        var onFinished = _onInterstitialFinished;
        _onInterstitialFinished = null;
        onFinished?.Invoke();
        LoadInterstitialAd();
    }

    private void HandleRewardedClosed()
    {
        // The reward counts at the close, not when it is earned. A show that failed also arrives
        // here, with the flag still false from ShowRewarded, and so ends in the cancel callback.
        var outcome = _isRewardEarned ? _onRewardedAction : _onCancelAction;
        _onRewardedAction = _onCancelAction = null;
        outcome?.Invoke();
        LoadRewardedAd();
    }

    // "npa" asks for advertisements that are not personalised.
    private AdRequest Request(AdKind kind, string unitId) =>
        new(kind, unitId, new Dictionary<string, string> { ["npa"] = HasConsent ? "0" : "1" });
}
