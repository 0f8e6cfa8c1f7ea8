/*
 * Offers coins in two ways, by store purchase and by rewarded advertisement, and reports either
 * through onHintPurchased. Show registers the panel with the purchaser and the rewarded timer, and
 * Hide or OnDestroy takes it off both. A purchase runs from Buy, which sets isPurchasing, to
 * OnProductPurchased or OnPurchaseFailed, which clear it. UpdateButtons derives the look of the
 * buttons from that flag and the services, so it has to run again after a change in them.
 */
namespace Oddments.UI.Hints;

/// <summary>Comes up when the coins do not cover a hint: two packs to buy, and coins for watching an advertisement.</summary>
public sealed class HintMarketPanel : HintPanelBase, IIAPListener
{
    public required Button freeCoinsBtn;
    public required Image freeCoinsIcon;
    public required Image freeCoinsTextPanel;
    public required Label freeCoinsText;
    public required Button buyCoins1Btn;
    public required Button buyCoins2Btn;
    public required Label buyCoins1Text;
    public required Label buyCoins2Text;
    public required Label buyCoins1PriceText;
    public required Label buyCoins2PriceText;

    /// <summary>Coins have arrived through this panel.</summary>
    public Action? onHintPurchased;

    private Purchaser _purchaser = null!;
    private IAdsService _adsManager = null!;
    private IAPData coinsData_1 = null!;
    private IAPData coinsData_2 = null!;
    private bool isPurchasing;
    /// <summary>
    /// Where and for which item the panel was last opened, kept because the reward's callback comes
    /// later and logs both.
    /// </summary>
    private LocName loc;
    private string itemName = "";

    public override PanelType panelType => PanelType.MARKET;

    public override float bottomPos => -10;

    /// <summary>
    /// Needs a ready advertisement, no purchase under way and the timer's leave. UpdateButtons and
    /// CoinsForAdsBtn both ask it, so the grey look and the press follow one rule.
    /// </summary>
    private bool IsRewardAvailable =>
        _adsManager.IsRewardedReady() && !isPurchasing && RewardedTimeManager.shared.CanUseRewarded();

    [Inject]
    public void Construct(Purchaser purchaser, IAdsService adsService)
    {
        (_purchaser, _adsManager) = (purchaser, adsService);
        coinsData_1 = purchaser.GetDataByType(MarketItemType.Coin_1)!;
        coinsData_2 = purchaser.GetDataByType(MarketItemType.Coin_3)!;
    }

    public override void Show(Location location, int itemIndex, int hintStepIndex, Action? onShown = null)
    {
        (loc, itemName) = (location.LocName, _hintsProvider.GetHintData(itemIndex).itemName);
        AnalyticsHelper.logHintMarketOpened(loc, itemName);
        base.Show(location, itemIndex, hintStepIndex, onShown);

        freeCoinsText.Text = $"{_resourceAbTestFacade.ResourceCountForHintAfterRewarded()}";
        buyCoins1Text.Text = $"{coinsData_1.value}";
        buyCoins2Text.Text = $"{coinsData_2.value}";
        // A purchase that ends after Hide no longer reports here, so the flag is cleared on each
        // opening; this also refreshes the buttons and prices.
        SetPurchasing(false);
        _purchaser.RegisterListener(this);
        RewardedTimeManager.shared.OnRewardedBecameAvailable += UpdateButtons;
    }

    public override void Hide(Action? onHidden = null)
    {
        StopListening();
        base.Hide(onHidden);
    }

    public void BuyCoins_1() => Buy(coinsData_1);

    public void BuyCoins_2() => Buy(coinsData_2);

    public void CoinsForAdsBtn()
    {
        if (IsRewardAvailable)
            _adsManager.ShowRewarded(OnRewarded, null);
        else
            DialogsManager.ShowNoRewardedDialog();
    }

    /// <summary>
    /// The result is not read, because UpdateButtons asks the purchaser itself.
    /// </summary>
    public void OnIAPInitialized(bool isSuccess) => UpdateButtons();

    public void OnProductPurchased(Product product)
    {
        // An unknown product, or one worth 0, gets no coin effect, yet the purchase still ends and
        // is reported below.
        if (_purchaser.GetDataByID(product.definition.id) is { value: > 0 } data)
            CollectFX_Invoker.ShowAddResourceFX(data.value, data.resourceType);
        SetPurchasing(false);
        onHintPurchased?.Invoke();
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) => SetPurchasing(false);

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        _purchaser.RemoveListener(this);
        RewardedTimeManager.shared.OnRewardedBecameAvailable -= UpdateButtons;
    }

    private void Buy(IAPData pack)
    {
        // IsShown turns false when Hide begins, so a press during the slide down buys nothing.
        if (!IsShown)
            return;
        SetPurchasing(true);
        _purchaser.BuyProduct(pack.idAndroid);
    }

    private void OnRewarded()
    {
        AnalyticsHelper.logHintMarketAction($"{loc}", itemName, "rewarded");
        _resourceAbTestFacade.AddResourceForHintAfterRewarded();
        CollectFX_Invoker.ShowAddResourceFX(
            _resourceAbTestFacade.ResourceCountForHintAfterRewarded(),
            ResourceType.Coins
        );
        // Recorded before UpdateButtons, which asks the timer whether another may be watched.
        RewardedTimeManager.shared.RewardedAdUsed();
        UpdateButtons();
        onHintPurchased?.Invoke();
    }

    private void SetPurchasing(bool purchasing)
    {
        isPurchasing = purchasing;
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        // The free offer stays tappable while grey, so that it can say why there is nothing to watch.
        freeCoinsBtn.Node.Get<Image>().Greyscale =
            freeCoinsIcon.Greyscale =
            freeCoinsTextPanel.Greyscale =
                !IsRewardAvailable;
        buyCoins1Btn.Interactable = buyCoins2Btn.Interactable = _purchaser.isInitialized() && !isPurchasing;
        // Until the store is ready the price labels keep their text; OnIAPInitialized leads back
        // here.
        if (!_purchaser.isInitialized())
            return;
        buyCoins1PriceText.Text = _purchaser.GetPriceForID(coinsData_1.idAndroid);
        buyCoins2PriceText.Text = _purchaser.GetPriceForID(coinsData_2.idAndroid);
    }
}
