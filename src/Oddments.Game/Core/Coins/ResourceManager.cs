/*
 * Routes each request to the ResourceProvider of the given type, which keeps and saves both the
 * balance and the number shown on counters. Coins are the one type with a provider. Changes to the
 * shown number come back through OnResourceCountChanged, so listeners need only this class.
 */
namespace Oddments.Core.Coins;

/// <summary>The player's purse.</summary>
public sealed class ResourceManager
{
    private readonly ResourceProvider[] allProviders;

    public ResourceManager(GameConfig config)
    {
        GameConfig = config;
        var coins = new ResourceProvider(ResourceType.Coins, config.defaultCoinsCount);
        // The lambda reads the event at each raise, so listeners that subscribe after construction
        // are heard too.
        coins.OnResourceCountChanged += (amount, type) => OnResourceCountChanged?.Invoke(amount, type);
        allProviders = [coins];
    }

    /// <inheritdoc cref="ResourceProvider.OnResourceCountChanged"/>
    public event Action<int, ResourceType>? OnResourceCountChanged;

    public GameConfig GameConfig { get; }

    /// <summary>
    /// The enum's value is the index: Coins is 0, while None is 3 and throws
    /// IndexOutOfRangeException.
    /// </summary>
    public ResourceProvider GetResourceProvider(ResourceType type) => allProviders[(int)type];

    /// <inheritdoc cref="ResourceProvider.AddResource"/>
    public void AddResource(int amount, ResourceType type) => GetResourceProvider(type).AddResource(amount);

    public void UseResource(int amount, ResourceType type) => GetResourceProvider(type).UseResource(amount);

    /// <summary>
    /// Compares with the balance, not the shown number, which may lag behind it.
    /// </summary>
    public bool HasEnoughResource(int amount, ResourceType type) => GetResourceProvider(type).CanUseResource(amount);

    /// <summary>Steps the shown number and leaves the balance.</summary>
    public void AddResourceForManager(int amount, ResourceType type) =>
        GetResourceProvider(type).AddResourceForUI(amount);

    public void SetResourceForUI(int amount, ResourceType type) => GetResourceProvider(type).SetResourceForUI(amount);

    public int GetResourceCount(ResourceType type) => GetResourceProvider(type).ResourceCount;

    public int GetResourceCountForUI(ResourceType type) => GetResourceProvider(type).ResourceCounterForUI;
}
