namespace Oddments.Services.Billing;

/// <summary>A screen that sells something.</summary>
public interface IIAPListener
{
    void OnIAPInitialized(bool isSuccess);

    /// <summary>Called after the product has been granted.</summary>
    void OnProductPurchased(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason);
}
