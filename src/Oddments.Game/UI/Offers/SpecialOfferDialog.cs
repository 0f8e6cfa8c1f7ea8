/*
 * Shows the timed offer and sells it. Opening the card signs it up with the offers system, which
 * supplies the product through OnActivated, and with the purchaser, which reports the sale. Until
 * OnActivated has found a product, the buy button does nothing. The two registrations can end at
 * different moments: hide ends the purchaser's, and disabling the node ends the system's.
 */
namespace Oddments.UI.Offers;

/// <summary>The timed offer as a card of its own, which a tap beside it puts away.</summary>
public sealed class SpecialOfferDialog : Component, ISpecialOfferListener, IIAPListener
{
    public required Button darkBgCloseButton;
    public required Label priceText;
    public required Label fakePrice;
    public required Label valueText;
    public required PropAnimator animator;

    private Purchaser purchaser = null!;
    private IAPData? data;

    [Inject]
    public void Construct(Purchaser purchaser) => this.purchaser = purchaser;

    public void show()
    {
        Node.SetActive(true);
        animator.Play("show");
        darkBgCloseButton.Interactable = true;
        SpecialOffersSystem.shared.RegisterListener(this);
        purchaser.RegisterListener(this);
    }

    public void hide()
    {
        // The node stays active until the animation is over; switched off at once, the card would
        // vanish before it had played.
        animator.Play("hide").Completed += _ => Node.SetActive(false);
        purchaser.RemoveListener(this);
        darkBgCloseButton.Interactable = false;
    }

    public void buyClicked()
    {
        if (data is not null)
            purchaser.BuyProduct(data.ID);
    }

    public void OnActivated(MarketItemType type)
    {
        data = purchaser.GetDataByType(type);
        if (data is null)
            return;
        priceText.Text = data.PriceS;
        fakePrice.Text = SpecialOffersSystem.FullPriceOf(data);
        valueText.Localized = data.Contents;
    }

    public void OnTimeTicked(int secondsLeft) { }

    public void OnFinished() => Node.SetActive(false);

    public void OnProductPurchased(Product product)
    {
        if (product.definition.id != data?.ID)
            return;
        // This ends the offer for all registered listeners. While this dialog is one of them, its
        // OnFinished switches the node off before the lines below run.
        SpecialOffersSystem.shared.SpecialOfferWasPurchased(data.ID);
        if (data is { value: > 0, resourceType: not ResourceType.None })
            CollectFX_Invoker.ShowAddResourceFX(data.value, data.resourceType);
        hide();
    }

    public void OnIAPInitialized(bool isSuccess) { }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) { }

    protected override void OnDisable() => SpecialOffersSystem.shared.RemoveListener(this);

    protected override void OnDestroy() => purchaser.RemoveListener(this);
}
