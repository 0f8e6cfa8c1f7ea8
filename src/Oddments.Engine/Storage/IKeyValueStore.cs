namespace Oddments.Engine.Storage;

/// <summary>Where the player's progress is kept. A write that has returned is safe.</summary>
public interface IKeyValueStore
{
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void Clear();
}

/// <summary>A store that lasts as long as the process.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    public Dictionary<string, string> Values { get; init; } = [];

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public void Clear() => Values.Clear();
}
