namespace Oddments.Services.Remote;

/// <summary>The outside service that takes analytics and serves remote settings, once its check has passed.</summary>
public interface ICloudApp
{
    IAnalyticsService Analytics { get; }
    IRemoteConfig RemoteConfig { get; }

    Task<DependencyStatus> CheckAndFixDependencies();
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>Settings that can be tuned without a new build. Fetched values count only once they are activated.</summary>
public interface IRemoteConfig
{
    /// <summary>The activated values over the defaults.</summary>
    IReadOnlyDictionary<string, long> AllValues { get; }

    Task SetDefaults(IReadOnlyDictionary<string, long> defaults);

    Task<FetchStatus> Fetch(TimeSpan cacheAge);

    Task Activate();
}

public enum FetchStatus
{
    Success,
    Failure,
}
