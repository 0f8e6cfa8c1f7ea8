/*
 * Keeps three offers in step with the store, the advertisement service and a running purchase.
 * Show reloads icons, amounts and prices, and UpdateInteraction then decides which buttons
 * respond. Buy raises IsPurchaseProcessing and hands over to the purchaser, whose answer comes
 * back through the listener methods that lower it again. The advertisement path pays its coins in
 * OnRewarded instead. Construct must have run before the panel is shown or enabled, since both use
 * the injected services.
 */
namespace Oddments.Toolkit.MiniGames;

/// <summary>Comes up when the coins do not cover a skip or a hint: coins for watching an advertisement, and two packs.</summary>
public sealed class MiniGameMarketPanel : Component, IIAPListener
{
    /// <summary>
    /// These two constants choose both the pack whose price and amount are displayed and the pack
    /// that is bought, so the label and the purchase cannot drift apart.
    /// </summary>
    public const MarketItemType BUY_1_TYPE_COINS = MarketItemType.Coin_1;
    public const MarketItemType BUY_2_TYPE_COINS = MarketItemType.Coin_3;

    public required SpriteRenderer[] icons;
    public required Label valueRewardedLabel;
    public required Label valueBuy_1_Label;
    public required Label valueBuy_2_Label;
    public required Label price1Label;
    public required Label price2Label;
    public required ClickCatcher rewardedBtn;
    public required ClickCatcher buySkipBtn_1;
    public required ClickCatcher buySkipBtn_2;

    private ResourceManager _resourceManager = null!;
    private ResourceABTestFacade _resourceABTestFacade = null!;
    private IAdsService _adsService = null!;
    private Purchaser _purchaser = null!;
    private GameConfig _gameConfig = null!;

    public bool IsPurchaseProcessing { get; private set; }

    public bool IsPanelShown => Node.IsActive;

    [Inject]
    public void Construct(
        ResourceManager resourceManager,
        ResourceABTestFacade resourceABTestFacade,
        Purchaser purchaser,
        IAdsService adsService
    )
    {
        (_resourceManager, _resourceABTestFacade) = (resourceManager, resourceABTestFacade);
        (_purchaser, _adsService, _gameConfig) = (purchaser, adsService, resourceManager.GameConfig);
    }

    public void Show()
    {
        // Hidden during a purchase, it never heard how that ended.
        IsPurchaseProcessing = false;
        Node.SetActive(true);
        foreach (var icon in icons)
            icon.Sprite = SpriteRefs.Load(_gameConfig.coinsIcons);
        UpdatePanel();
    }

    public void Hide() => Node.SetActive(false);

    public void FreeResourceClicked()
    {
        // Readiness is asked again at the press, since it may have changed after the button was
        // last refreshed.
        if (_adsService.IsRewardedReady())
            _adsService.ShowRewarded(OnRewarded, null);
    }

    public void Buy_1_Clicked() => Buy(BUY_1_TYPE_COINS);

    public void Buy_2_Clicked() => Buy(BUY_2_TYPE_COINS);

    public void OnIAPInitialized(bool isSuccess)
    {
        // Prices are read when the panel is shown, which may be before the store is ready, so they
        // are read again here.
        if (isSuccess)
            UpdatePanel();
    }

    public void OnProductPurchased(Product product)
    {
        Log.Info($"OnProductPurchased for id: {product.definition.id}");
        // Lowered before the lookup, so an id without data, which returns early, does not leave
        // the flag up.
        IsPurchaseProcessing = false;
        if (_purchaser.GetDataByID(product.definition.id) is not { } data)
            return;
        // Only the effect is played here; unlike OnRewarded, this method adds nothing to the
        // balance itself.
        CollectFX_Invoker.ShowAddResourceFX(data.value, data.resourceType);
        Hide();
        UpdateInteraction();
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason)
    {
        Log.Info($"OnPurchaseFailed for id: {product.definition.id}");
        IsPurchaseProcessing = false;
        UpdateInteraction();
    }

    protected override void OnEnable()
    {
        _purchaser.RegisterListener(this);
        _adsService.OnRewardedReady += UpdateInteraction;
    }

    protected override void OnDisable()
    {
        _purchaser.RemoveListener(this);
        _adsService.OnRewardedReady -= UpdateInteraction;
    }

    private void Buy(MarketItemType type)
    {
        if (!_purchaser.isInitialized())
            return;
        // Raised before the purchase starts: an answer arriving within the call then lowers it,
        // rather than being overwritten by a late true.
        IsPurchaseProcessing = true;
        _purchaser.BuyProduct(Pack(type).idAndroid);
        UpdateInteraction();
    }

    private void OnRewarded()
    {
        var coins = _resourceABTestFacade.ResourceCountForHintAfterRewarded();
        _resourceManager.AddResource(coins, ResourceType.Coins);
        CollectFX_Invoker.ShowAddResourceFX(coins, ResourceType.Coins);
        Hide();
    }

    private void UpdatePanel()
    {
        var (pack1, pack2) = (Pack(BUY_1_TYPE_COINS), Pack(BUY_2_TYPE_COINS));
        price1Label.Text = _purchaser.GetPriceForID(pack1.idAndroid);
        price2Label.Text = _purchaser.GetPriceForID(pack2.idAndroid);
        valueRewardedLabel.Text = $"x{_gameConfig.coinsCountForRewarded}";
        valueBuy_1_Label.Text = $"x{pack1.value}";
        valueBuy_2_Label.Text = $"x{pack2.value}";
        UpdateInteraction();
    }

    private void UpdateInteraction()
    {
        // With the store ready, no purchase running and no advertisement loaded, both packs
        // respond and the free offer does not. Once a purchase starts, all three go dead.
        var canBuy = _purchaser.isInitialized() && !IsPurchaseProcessing;
        rewardedBtn.EnableInteraction(_adsService.IsRewardedReady() && !IsPurchaseProcessing);
        buySkipBtn_1.EnableInteraction(canBuy);
        buySkipBtn_2.EnableInteraction(canBuy);
    }

    /// <summary>
    /// A pack missing from the configuration throws, so the mistake surfaces as soon as the labels
    /// are filled, before anyone can press to buy.
    /// </summary>
    private IAPData Pack(MarketItemType type) =>
        _purchaser.GetDataByType(type)
        ?? throw new ContentException("config.yaml", $"expected a product of the type {type}");
}
