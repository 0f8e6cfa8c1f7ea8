namespace Oddments.UI.Store;

/// <summary>One product in the store, with its price on its button.</summary>
public abstract class MarketItem : Component
{
    public required IAPData IAPData;
    public required Button buyButton;
    public required Label priceText;

    public event Action<IAPData>? OnClicked;

    protected string CountText => IAPData.value > 0 ? $"x{IAPData.value}" : "";

    /// <summary>Gives the labels their texts, which follow the language from then on.</summary>
    public virtual void updateLocalizedTexts() { }

    /// <param name="product">None while the store is not ready, or does not know it.</param>
    public virtual void updateItem(Product? product) => priceText.Text = product is null ? "..." : IAPData.PriceS;

    public void clicked() => OnClicked?.Invoke(IAPData);

    public void enableInteraction(bool isEnabled) => buyButton.Interactable = isEnabled;

    protected override void Start() => updateLocalizedTexts();
}

/// <summary>A pack of coins.</summary>
public sealed class MarketItemSmall : MarketItem
{
    public required Label valueText;

    protected override void Start() => valueText.Text = CountText;
}

/// <summary>A product with a title and a description, which comes and goes with the node above it.</summary>
public class MarketItemLarge : MarketItem
{
    public required Label title;
    public required Label description;

    public override void updateLocalizedTexts() =>
        (title.Localized, description.Localized) = (IAPData.title, IAPData.Contents);

    public virtual void showItem(bool isShown)
    {
        Log.Info($"MKT_ isParentNull: {Node.Parent is null}");
        Node.Parent?.SetActive(isShown);
        updateLocalizedTexts();
    }
}

/// <summary>A pack at half price, for a limited time.</summary>
public sealed class MarketItemSpecialOffer : MarketItemLarge
{
    public required Label timerText;
    public required Label oldPriceText;
    public required Label iconCountText;
    public required Label offerTitleName;

    public override void updateItem(Product? product)
    {
        base.updateItem(product);
        oldPriceText.Text = product is null ? "" : SpecialOffersSystem.FullPriceOf(IAPData);
        iconCountText.Text = CountText;
    }

    public void UpdateTimer(string text) => timerText.Text = text;
}
