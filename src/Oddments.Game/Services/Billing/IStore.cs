namespace Oddments.Services.Billing;

/// <summary>The till. It outlives the scenes that sell through it, and answers its listener on the frame loop.</summary>
public interface IStore
{
    bool IsReady { get; }

    /// <summary>None where earlier purchases come back without being asked for.</summary>
    IStoreExtensions? Extensions { get; }

    IStoreListener? Listener { get; set; }

    Task InitializeServices(string environment);

    void Initialize(IReadOnlyList<ProductDefinition> catalogue);

    Product? Find(string id);

    void InitiatePurchase(Product product);
}

public interface IStoreExtensions
{
    /// <summary>What is restored arrives as purchases.</summary>
    void RestoreTransactions();
}

public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    /// <summary>Grants what was bought. The purchase is complete when this returns.</summary>
    void ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}

public sealed record ProductDefinition(string id, ProductType type);

/// <summary>A product as the store knows it.</summary>
public sealed record Product(ProductDefinition definition, bool availableToPurchase = true);

public enum PurchaseFailureReason
{
    UserCancelled,
    ExistingPurchasePending,
    PaymentDeclined,
}
