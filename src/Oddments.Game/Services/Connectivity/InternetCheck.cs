/*
 * Probes the configured addresses one at a time and stops at the first that answers, so a single
 * reachable site is enough. The newest instance publishes itself in a static property until it is
 * disposed.
 */
namespace Oddments.Services.Connectivity;

/// <summary>Asks the configured sites in turn whether the internet is there.</summary>
public sealed class InternetCheck : IDisposable
{
    private readonly IWebProbe probe;
    private readonly ICrashReporter crashReporter;
    private readonly string[] sites;

    public InternetCheck(IWebProbe probe, ICrashReporter crashReporter, GameConfig config)
    {
        this.probe = probe;
        this.crashReporter = crashReporter;
        sites = config.services.internetCheckSites;
        Current = this;
    }

    public static InternetCheck? Current { get; private set; }

    public async Task<bool> IsConnected()
    {
        foreach (var (i, site) in sites.Index())
        {
            // Null is the probe's success, so the pattern matches only a failure, which is logged
            // before the next site is tried.
            if (await probe.Get(site) is not { } error)
                return true;

            crashReporter.Log($"CHECK_ Cannot connect, site: {site}, i: {i}, error: {error}");
            Log.Info($"Web request error: {error}");
        }
        // Also reached when no sites are configured.
        return false;
    }

    public void Dispose()
    {
        // A later instance may have taken the place, and must not be cleared by an older one.
        if (Current == this)
            Current = null;
    }
}
