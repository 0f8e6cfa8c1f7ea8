/*
 * Offers the product that removes advertisements and closes when its purchase is reported. It
 * listens to the purchaser from Show until Hide, and without a product it shows an empty price and
 * buys nothing.
 */
namespace Oddments.UI.Offers;

/// <summary>Sells an end to the advertisements between locations.</summary>
public sealed class RemoveAdsDialog : DialogOnWire, IIAPListener
{
    public required IAPData? removeAdsData;
    public required Label priceText;

    private Purchaser purchaser = null!;

    [Inject]
    public void Construct(Purchaser purchaser) => this.purchaser = purchaser;

    public override void Show(Action? onClosed)
    {
        base.Show(onClosed);
        priceText.Text = removeAdsData?.PriceS ?? "";
        purchaser.RegisterListener(this);
    }

    public override void Hide()
    {
        base.Hide();
        purchaser.RemoveListener(this);
    }

    public void OnBuyButtonClicked()
    {
        if (removeAdsData is null)
            return;
        purchaser.BuyProduct(removeAdsData.ID);
        AnalyticsHelper.LogActionInDialog(nameof(RemoveAdsDialog), "BuyClicked");
    }

    public void OnProductPurchased(Product product)
    {
        // Purchases of other products leave the dialog open.
        if (product.definition.id == removeAdsData?.ID)
            Hide();
    }

    public void OnIAPInitialized(bool isSuccess) { }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) { }

    /// <summary>
    /// Covers a node that is switched off without a call to Hide, which would otherwise leave the
    /// dialog listening.
    /// </summary>
    protected override void OnDisable() => purchaser.RemoveListener(this);
}
