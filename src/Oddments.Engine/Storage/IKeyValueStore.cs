namespace Oddments.Engine.Storage;

/// <summary>Where the player's progress is kept. A write that has returned is safe.</summary>
public interface IKeyValueStore
{
    /// <summary>
    /// Whether what has been set will still be there at the next start: false while the disk refuses the writes, or
    /// where there is no disk to write to, and the game plays on from memory.
    /// </summary>
    bool IsKept => true;

    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void Clear();
}

/// <summary>A store that lasts as long as the process.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    public Dictionary<string, string> Values { get; init; } = [];

    /// <summary>False where the process is all it lasts for, as when the player has no folder to save in.</summary>
    public bool IsKept { get; set; } = true;

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public void Clear() => Values.Clear();
}
