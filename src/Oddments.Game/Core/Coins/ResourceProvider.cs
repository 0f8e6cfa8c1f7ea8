namespace Oddments.Core.Coins;

/// <summary>The balance of one resource, and the number that counters show, which lags while coins fly to them.</summary>
public sealed class ResourceProvider
{
    public ResourceProvider(ResourceType type, int defaultCount)
    {
        ResourceType = type;
        ResourceCount = ResourceCounterForUI = DataManager.LoadResource(type, defaultCount);
    }

    /// <summary>The shown number changed. The argument is a difference or the new number, so read the number itself.</summary>
    public event Action<int, ResourceType>? OnResourceCountChanged;

    public ResourceType ResourceType { get; }
    public int ResourceCount { get; private set; }
    public int ResourceCounterForUI { get; private set; }

    /// <summary>Adds to the balance only: the collect effect brings the shown number up.</summary>
    public void AddResource(int amount)
    {
        ResourceCount = Sum(ResourceCount, amount);
        SaveResource();
    }

    public void AddResourceForUI(int delta) => Show(ResourceCounterForUI + delta, delta);

    public void SetResourceForUI(int amount) => Show(amount, amount);

    /// <summary>Pays without asking: a price above the balance leaves nothing.</summary>
    public void UseResource(int amount)
    {
        ResourceCount = Sum(ResourceCount, -amount);
        Show(ResourceCount, -amount);
        Log.Info($"Use resource: {amount}");
    }

    public bool CanUseResource(int amount) => ResourceCount >= amount;

    public void SaveResource() => DataManager.SaveResource(ResourceCount, ResourceType);

    private static int Sum(long count, long change) => (int)Math.Clamp(count + change, 0, int.MaxValue);

    private void Show(int count, int announced)
    {
        ResourceCounterForUI = count;
        OnResourceCountChanged?.Invoke(announced, ResourceType);
        SaveResource();
    }
}
