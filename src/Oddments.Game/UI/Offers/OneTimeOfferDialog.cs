/*
 * Runs the one-time offer from its prices to its purchase. SetPurchaseData has to come before
 * Show, because the analytics name is built from the product's type. A first attempt to leave only
 * drops in the question; the dialog closes at a later attempt, or when the purchaser reports that
 * its product was bought.
 */
namespace Oddments.UI.Offers;

/// <summary>Sells a large pack cheaply, and asks once whether the player really means to leave it.</summary>
public sealed class OneTimeOfferDialog : DialogOnWire, IIAPListener
{
    public required RectFrame _areYouSurePopUp;
    public required Label newPriceText;
    public required Label oldPriceText;
    public required Label coinsCountText;

    private Purchaser _purchaser = null!;
    private IAPData? data;
    private int _hideDialogClickCount;
    private bool _canHide;

    private string AnalyticsName => $"OTO_{data?.type}";

    [Inject]
    public void Construct(Purchaser purchaser) => _purchaser = purchaser;

    public void SetPurchaseData(MarketItemType offerType, MarketItemType oldPriceType)
    {
        data = _purchaser.GetDataByType(offerType);
        newPriceText.Text = data?.PriceS ?? "";
        oldPriceText.Text = _purchaser.GetDataByType(oldPriceType)?.PriceS ?? "";
        coinsCountText.Text = data is null ? "" : $"x{data.value}";
    }

    public override void Show(Action? onClosed)
    {
        base.Show(onClosed);
        AnalyticsHelper.LogActionInDialog(AnalyticsName, "Show");
    }

    public override void Hide()
    {
        // The first call asks, calls during the 1.5 s drop do nothing, and the next one after it
        // closes. Nothing here sets the two fields back, so one component asks just once.
        if (_canHide)
            base.Hide();
        else if (_hideDialogClickCount == 0)
            AskWhetherSure();
    }

    public void OnBuyButtonClicked()
    {
        Log.Info($"Data == null: {data is null}");
        if (data is null)
            return;
        AnalyticsHelper.LogActionInDialog(AnalyticsName, "BuyClicked");
        _purchaser.BuyProduct(data.idAndroid);
    }

    public void OnProductPurchased(Product product)
    {
        if (data is null)
            return;
        Log.Info($"data.ID: {data.ID}");
        Log.Info($"product.definition.id: {product.definition.id}");
        // The report may be about another product, which must neither show coins nor close this
        // dialog.
        if (data.ID != product.definition.id)
            return;
        CollectFX_Invoker.ShowAddResourceFX(data.value, ResourceType.Coins);
        // Without this, Hide would answer the purchase with the question.
        _canHide = true;
        Hide();
    }

    public void OnIAPInitialized(bool isSuccess) { }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) { }

    protected override void OnEnable() => _purchaser.RegisterListener(this);

    protected override void OnDisable() => _purchaser.RemoveListener(this);

    private void AskWhetherSure()
    {
        _hideDialogClickCount = 1;
        // The resting height is read first, since the next line overwrites it and the tween has to
        // come back to it.
        var restingY = _areYouSurePopUp.AnchoredY;
        _areYouSurePopUp.AnchoredY = View.Height;
        _areYouSurePopUp.Node.SetActive(true);
        _areYouSurePopUp.MoveAnchoredY(restingY, 1.5f).Eased(Ease.OutElastic, 1, period: 1).Then(() => _canHide = true);
    }
}
