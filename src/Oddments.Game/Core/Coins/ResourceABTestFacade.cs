/*
 * Prices hints and skips in coins, reading each amount from GameConfig on every call and handing
 * it to the ResourceManager. Each purchase is a pair of calls: the HasEnough method asks, then the
 * matching Use method pays. The two are not linked, so a caller must ask before it pays.
 */
namespace Oddments.Core.Coins;

/// <summary>The price list: what hints and skips cost, whether the player can afford them, and paying for them.</summary>
public sealed class ResourceABTestFacade(ResourceManager resourceManager)
{
    private GameConfig Config => resourceManager.GameConfig;

    public int ResourceCountForHint() => Config.coinsResourceForHint;

    public bool HasEnoughResourceForHint() => CanPay(ResourceCountForHint());

    public void UseResourceForHint() => Pay(ResourceCountForHint());

    public int ResourceCountForDetailedHint() => Config.coinsResourceForDetailedHint;

    public bool HasEnoughResourceForDetailedHint() => CanPay(ResourceCountForDetailedHint());

    public void UseResourceForDetailedHint() => Pay(ResourceCountForDetailedHint());

    public int ResourceCountForMiniGameHint() => Config.coinsResourceForMiniGameHint;

    public bool HasEnoughResourceForMiniGameHint() => CanPay(ResourceCountForMiniGameHint());

    public void UseResourceForMiniGameHint() => Pay(ResourceCountForMiniGameHint());

    public int ResourceCountForSkip() => Config.coinsResourceForSkip;

    public bool HasEnoughResourceForSkip() => CanPay(ResourceCountForSkip());

    public void UseResourceForSkip() => Pay(ResourceCountForSkip());

    public int ResourceCountForHintAfterRewarded() => Config.coinsCountForRewarded;

    /// <summary>
    /// Raises the saved balance only; the number on the counters stays until AddResourceForManager
    /// or SetResourceForUI moves it.
    /// </summary>
    public void AddResourceForHintAfterRewarded() =>
        resourceManager.AddResource(ResourceCountForHintAfterRewarded(), ResourceType.Coins);

    private bool CanPay(int price) => resourceManager.HasEnoughResource(price, ResourceType.Coins);

    /// <summary>
    /// Does not refuse a price above the balance: paying 50 out of 30 leaves 0.
    /// </summary>
    private void Pay(int price) => resourceManager.UseResource(price, ResourceType.Coins);
}
