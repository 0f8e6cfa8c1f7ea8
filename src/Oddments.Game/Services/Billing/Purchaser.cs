/*
 * Stands between the store and the screens that sell. Init keeps the catalogue, makes this object
 * the store's listener and starts the store. BuyProduct merely opens a purchase; its outcome comes
 * back through ProcessPurchase or OnPurchaseFailed. What was bought is granted first, then
 * reported to attribution, then told to the registered screens. Init must come before any purchase
 * arrives, because granting needs the catalogue and the resource manager.
 */
using System.Globalization;

namespace Oddments.Services.Billing;

/// <summary>Starts purchases, grants what was bought and tells the screens that sell.</summary>
public sealed class Purchaser(IStore storeController) : IStoreListener
{
    /// <summary>
    /// A set, so a screen that registers twice is still told once.
    /// </summary>
    private readonly HashSet<IIAPListener> listeners = [];
    private ResourceManager resourceManager = null!;

    /// <summary>A timed offer was bought; carries the product's id and comes before the listeners are told.</summary>
    public event Action<string>? SpecialOfferWasPurchased;

    public IAPData[] IAPData { get; private set; } = [];

    /// <summary>
    /// Null until the store is ready, and also where it has no extensions, so a request to restore
    /// then does nothing.
    /// </summary>
    private IStoreExtensions? storeExtensionProvider => isInitialized() ? storeController.Extensions : null;

    public void Init(IAPData[] iapData, ResourceManager resourceManager)
    {
        IAPData = iapData;
        this.resourceManager = resourceManager;
        // Set before the store starts, so that its answers find a listener.
        storeController.Listener = this;
        StartStore().Forget();
    }

    public bool isInitialized() => storeController.IsReady;

    public void RegisterListener(IIAPListener listener)
    {
        listeners.Add(listener);
        // A screen that registers late has missed the news of the start, so it is told at once.
        if (isInitialized())
            listener.OnIAPInitialized(true);
    }

    public void RemoveListener(IIAPListener listener) => listeners.Remove(listener);

    public void BuyProduct(string id)
    {
        if (!isInitialized())
            return;

        Log.Info($"MKT: id in Purchase: {id}");
        if (storeController.Find(id) is { availableToPurchase: true } product)
            storeController.InitiatePurchase(product);
    }

    public IAPData? GetDataByID(string id) => IAPData.FirstOrDefault(data => data.idAndroid == id);

    public IAPData? GetDataByType(MarketItemType type) => IAPData.FirstOrDefault(data => data.type == type);

    /// <summary>
    /// An id missing from the catalogue gives a placeholder text here, and 0 in GetPriceForIDValue,
    /// instead of an exception.
    /// </summary>
    public string GetPriceForID(string id) => GetDataByID(id)?.PriceS ?? "...";

    public float GetPriceForIDValue(string id) => GetDataByID(id)?.PriceF ?? 0;

    public Product? GetProductByID(string id) => isInitialized() ? storeController.Find(id) : null;

    public void restorePurchasesBtn() => storeExtensionProvider?.RestoreTransactions();

    void IStoreListener.OnInitialized() => TellInitialized(true);

    void IStoreListener.OnInitializeFailed(string reason) => TellInitialized(false);

    void IStoreListener.OnPurchaseFailed(Product product, PurchaseFailureReason reason) =>
        Tell(listener => listener.OnPurchaseFailed(product, reason));

    void IStoreListener.ProcessPurchase(Product product)
    {
        // Returning completes the purchase, so an unknown product ends here with nothing granted
        // and no screen told.
        if (GetDataByID(product.definition.id) is not { } data)
        {
            Log.Warning($"MKT: nothing to grant for the unknown product {product.definition.id}");
            return;
        }

        Grant(data);
        AnalyticsHelper.LogAttribution(
            "af_purchase",
            [
                ("af_currency", "USD"),
                ("af_revenue", data.hardcodedPrice.ToString(CultureInfo.InvariantCulture)),
                ("af_quantity", "1"),
                ("af_content_type", $"{data.productType}"),
            ]
        );
        Tell(listener => listener.OnProductPurchased(product));
    }

    private async Task StartStore()
    {
        // The store outlives scenes, so it may be ready already. It is then not initialised again,
        // and the screens hear of success at once.
        if (isInitialized())
        {
            TellInitialized(true);
            return;
        }

        try
        {
            await storeController.InitializeServices("production");
        }
        catch (Exception error)
        {
            Log.Warning($"Game services init error: {error.Message}");
        }

        // Reached whether or not the services started, since an error above is only logged. The
        // screens hear false for now, and true once the store calls OnInitialized.
        TellInitialized(false);
        // Entries with a blank id can't be asked for in the store and stay out of its catalogue.
        var onSale = IAPData.Where(data => !string.IsNullOrWhiteSpace(data.idAndroid));
        storeController.Initialize([.. onSale.Select(data => new ProductDefinition(data.idAndroid, data.productType))]);
    }

    private void Grant(IAPData data)
    {
        switch (data.type)
        {
            // CoinLastTypeIndex is the exclusive end of the range, not a pack. A new coin type
            // must have a value between Coin_1 and it, or it would be paid for without adding
            // coins.
            case >= MarketItemType.Coin_1 and < MarketItemType.CoinLastTypeIndex:
                resourceManager.AddResource(data.value, ResourceType.Coins);
                AnalyticsHelper.LogPurchase((int)DataManager.GetActiveLocNameEndToEndIndex(), data.value);
                break;
            case MarketItemType.SPECIAL_OFFER_25 or MarketItemType.SPECIAL_OFFER_15:
                // An offer that names no resource was still paid for.
                var resource = data.resourceType == ResourceType.None ? ResourceType.Coins : data.resourceType;
                resourceManager.AddResource(data.value, resource);
                SpecialOfferWasPurchased?.Invoke(data.ID);
                break;
            case MarketItemType.REMOVE_ADS:
                DataManager.SaveRemoveAds();
                break;
        }
    }

    private void TellInitialized(bool isSuccess) => Tell(listener => listener.OnIAPInitialized(isSuccess));

    private void Tell(Action<IIAPListener> news)
    {
        // Over a copy: a screen that closes on the news removes itself.
        foreach (var listener in listeners.ToArray())
            news(listener);
    }
}
