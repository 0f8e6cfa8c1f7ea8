/*
 * Runs the coin store while it is open. Show collects the rows, signs up with the purchaser, the
 * offers system and the two sources of news about rewarded videos, and brings the look up to date;
 * hide undoes the sign-ups and calls the opener back. A click on a row goes to the purchaser,
 * whose report returns through OnProductPurchased and closes the store. The free coins take a path
 * of their own, through a video and OnRewarded.
 */
namespace Oddments.UI.Store;

/// <summary>The coin store. The purchaser grants what is bought; the store shows it and closes.</summary>
public sealed class Market : Component, IIAPListener, ISpecialOfferListener
{
    public required Image freeCoinsBg;
    public required Image freeCoinsIcon;
    public required Button freeCoinsButton;
    public required Label freeCoinsPriceText;
    public required Image rewardedIcon;
    public required Material grayscaleMaterial;
    public required Color freeActivePriceColor;
    public required Color freeDisablePriceColor;
    public required Color freeDisableIconColor;

    private IAdsService _adsManager = null!;
    private Purchaser _purchaser = null!;
    private ResourceManager _resourceManager = null!;
    private List<MarketItem> items = [];
    private MarketItemSpecialOffer? curSpecialOfferItem;
    private Action? onClosed;
    private bool isInitialized;

    private bool IsRewardOnOffer => _adsManager.IsRewardedReady() && RewardedTimeManager.shared.CanUseRewarded();

    [Inject]
    public void Construct(IAdsService adsManager, Purchaser purchaser, ResourceManager resourceManager) =>
        (_adsManager, _purchaser, _resourceManager) = (adsManager, purchaser, resourceManager);

    public void Show(Action? onMarketClosed)
    {
        // The rows are found and subscribed to on the first opening only; a second subscription
        // would start two purchases for one click.
        if (!isInitialized)
        {
            isInitialized = true;
            items = Node.FindAll<MarketItem>();
            items.ForEach(item => item.OnClicked += OnClicked);
        }
        Row<MarketItemLarge>(MarketItemType.REMOVE_ADS)?.showItem(!DataManager.IsAdsRemoved());

        onClosed = onMarketClosed;
        Node.SetActive(true);
        _purchaser.RegisterListener(this);
        // Comes after the rows are collected, because OnActivated looks for its poster among them.
        SpecialOffersSystem.shared.RegisterListener(this);
        // Each Show adds one handler here and StopListening takes one off, so a hide has to come
        // between two openings.
        _adsManager.OnRewardedReady += UpdateUI;
        RewardedTimeManager.shared.OnRewardedBecameAvailable += UpdateUI;
        UpdateUI();
    }

    public void hide()
    {
        if (!isInitialized)
            return;
        StopListening();
        Node.SetActive(false);
        // The callback is taken out before it runs. A second hide then can't repeat it, and a
        // callback that opens the store again can hand over a new one without losing it.
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    public void ShowRewardedVideoForCoin()
    {
        if (IsRewardOnOffer)
            _adsManager.ShowRewarded(OnRewarded, null);
        else
            DialogsManager.ShowNoRewardedDialog();
    }

    public void OnClicked(IAPData data)
    {
        if (data.type != MarketItemType.SHOW_AD)
            _purchaser.BuyProduct(data.idAndroid);
        Log.Info($"MKT_ data.name: {data.title}");
        Log.Info($"MKT_ data.type: {data.type}");
        Log.Info($"MKT_ MARKET CLICKED: {data.idAndroid}");
    }

    /// <summary>
    /// An unknown id gives SHOW_AD, and so does a call before the first Show, when there are no
    /// rows yet.
    /// </summary>
    public MarketItemType GetTypeByID(string productID) =>
        items.Find(item => item.IAPData.ID == productID)?.IAPData.type ?? MarketItemType.SHOW_AD;

    public void OnIAPInitialized(bool isSuccess) => UpdateUI();

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) => UpdateUI();

    public void OnProductPurchased(Product product)
    {
        var data = _purchaser.GetDataByID(product.definition.id);
        Log.Info($"MKT_ id: {product.definition.id}");
        Log.Info($"MKT_ name: {data?.title}");
        Log.Info($"MKT_ resourceType: {data?.resourceType}");
        // An unknown product, a value of 0 or no resource means no effect on the screen, but the
        // store still closes.
        if (data is { value: > 0, resourceType: not ResourceType.None })
            CollectFX_Invoker.ShowAddResourceFX(data.value, data.resourceType);
        hide();
    }

    public void OnActivated(MarketItemType type)
    {
        Log.Info($"OnActivated: {type}");
        curSpecialOfferItem = Row<MarketItemSpecialOffer>(type);
        curSpecialOfferItem?.showItem(true);
    }

    public void OnTimeTicked(int secondsLeft) =>
        curSpecialOfferItem?.UpdateTimer(
            Utils.ConvertSecondsToHumanReadableTime(secondsLeft, showHours: true, showMinutes: true)
        );

    public void OnFinished()
    {
        curSpecialOfferItem?.showItem(false);
        // Ticks that come later find no row and do nothing.
        curSpecialOfferItem = null;
    }

    /// <summary>
    /// Covers a store that is destroyed while open; onClosed is not called on this path.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private T? Row<T>(MarketItemType type)
        where T : MarketItem => items.OfType<T>().FirstOrDefault(item => item.IAPData.type == type);

    private void StopListening()
    {
        _purchaser.RemoveListener(this);
        SpecialOffersSystem.shared.RemoveListener(this);
        _adsManager.OnRewardedReady -= UpdateUI;
        RewardedTimeManager.shared.OnRewardedBecameAvailable -= UpdateUI;
    }

    private void OnRewarded()
    {
        var reward = _resourceManager.GameConfig.coinsCountForRewarded;
        // The purchaser takes no part in a video, so the store adds these coins itself.
        _resourceManager.AddResource(reward, ResourceType.Coins);
        UpdateUI();
        RewardedTimeManager.shared.RewardedAdUsed();
        CollectFX_Invoker.ShowAddResourceFX(reward, ResourceType.Coins);
        hide();
    }

    private void UpdateUI()
    {
        foreach (var item in items)
        {
            // The buy buttons work only once the purchaser is initialized. A row whose product
            // isn't found shows "..." in place of its price.
            item.enableInteraction(_purchaser.isInitialized());
            item.updateItem(_purchaser.GetProductByID(item.IAPData.idAndroid));
        }
        MakeFreeButtonActive(IsRewardOnOffer);
    }

    // Only its look: a grey button still answers, with the reason.
    private void MakeFreeButtonActive(bool active)
    {
        // A null material takes the grey off again.
        foreach (var image in (Image[])[freeCoinsBg, freeCoinsIcon, freeCoinsButton.Node.Get<Image>()])
            image.Material = active ? null : grayscaleMaterial;
        rewardedIcon.Color = active ? Color.White : freeDisableIconColor;
        freeCoinsPriceText.Color = active ? freeActivePriceColor : freeDisablePriceColor;
    }
}
