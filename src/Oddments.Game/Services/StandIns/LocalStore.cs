/*
 * Plays the part of a billing service: Initialize turns the catalogue into products, and
 * InitiatePurchase opens the till and passes the player's answer to the Listener. Set the Listener
 * before Initialize, or it misses OnInitialized. One confirmation can be open at a time, which
 * isConfirming tracks.
 */
namespace Oddments.Services.StandIns;

/// <summary>Stands in for billing: asks the player to confirm, and charges nothing.</summary>
public sealed class LocalStore(GameConfig config) : IStore
{
    private Product[] products = [];
    private bool isConfirming;

    public bool IsReady { get; private set; }

    /// <summary>What was bought is in the save file; there is nowhere else to restore it from.</summary>
    public IStoreExtensions? Extensions => null;

    public IStoreListener? Listener { get; set; }

    public Task InitializeServices(string environment) => Task.CompletedTask;

    public void Initialize(IReadOnlyList<ProductDefinition> catalogue)
    {
        products = [.. catalogue.Select(definition => new Product(definition))];
        // Products and readiness are both set before the listener is told, so it can look products
        // up from inside OnInitialized.
        IsReady = true;
        Listener?.OnInitialized();
    }

    public Product? Find(string id) => products.FirstOrDefault(product => product.definition.id == id);

    public void InitiatePurchase(Product product)
    {
        // A second request fails at once and leaves the open till and its pending answer
        // untouched.
        if (isConfirming)
        {
            Listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        TillTemplate.Open(config.products.First(data => data.ID == product.definition.id), Conclude);
        // Set only after the till has opened: if First finds no matching product and throws, the
        // store is not left locked.
        isConfirming = true;

        void Conclude(bool isBought)
        {
            // Cleared before the listener hears the result, so it can start another purchase from
            // its callback.
            isConfirming = false;
            if (isBought)
                Listener?.ProcessPurchase(product);
            else
                Listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        }
    }
}
