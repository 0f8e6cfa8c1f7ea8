namespace Oddments.Core.Config;

/// <summary>A product of the store.</summary>
public sealed class IAPData
{
    public MarketItemType type;
    public ProductType productType;
    public string idAndroid = "";
    public string idIos = "";
    public LocalizedString title = LocalizedString.Empty;

    /// <summary>"{0}" stands for <see cref="value"/>.</summary>
    public LocalizedString description = LocalizedString.Empty;

    /// <summary>In US dollars.</summary>
    public float hardcodedPrice;

    /// <summary>How much of <see cref="resourceType"/> is granted.</summary>
    public int value;
    public ResourceType resourceType = ResourceType.None;

    public string PriceS => $"${hardcodedPrice}";
    public float PriceF => hardcodedPrice;
    public string ID => idAndroid;

    /// <summary>The description with the amount filled in.</summary>
    public LocalizedString Contents => description.Map(text => string.Format(text, value));

    internal void ReadTexts(TextTable texts) =>
        (title, description) = (texts[nameof(title)].Text, texts[nameof(description)].Text);
}

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
