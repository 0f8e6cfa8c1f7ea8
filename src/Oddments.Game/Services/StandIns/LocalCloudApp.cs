/*
 * Keeps remote settings in two dictionaries: Fetch fills one from a file, and Activate copies it
 * into the one that AllValues exposes. Until Activate runs, fetched values stay invisible to
 * readers.
 */
namespace Oddments.Services.StandIns;

/// <summary>Always available, and serves remote-config.yaml as the remote configuration.</summary>
public sealed class LocalCloudApp(IAnalyticsService analytics) : ICloudApp, IRemoteConfig
{
    private readonly Dictionary<string, long> values = [];
    private Dictionary<string, long> fetched = [];

    public IAnalyticsService Analytics => analytics;
    public IRemoteConfig RemoteConfig => this;
    public IReadOnlyDictionary<string, long> AllValues => values;

    public Task<DependencyStatus> CheckAndFixDependencies() => Task.FromResult(DependencyStatus.Available);

    public Task SetDefaults(IReadOnlyDictionary<string, long> defaults)
    {
        // A default only fills a gap. If a key already holds 5, a default of 3 leaves it at 5, so
        // defaults may be set after activation without undoing it.
        foreach (var (key, value) in defaults)
            values.TryAdd(key, value);
        return Task.CompletedTask;
    }

    public Task<FetchStatus> Fetch(TimeSpan cacheAge)
    {
        fetched = Yaml.Read<Dictionary<string, long>>("remote-config.yaml");
        return Task.FromResult(FetchStatus.Success);
    }

    public Task Activate()
    {
        // Fetched values win over present ones, while keys absent from the file keep what they
        // had. Before the first Fetch there is nothing to copy.
        foreach (var (key, value) in fetched)
            values[key] = value;
        return Task.CompletedTask;
    }
}
