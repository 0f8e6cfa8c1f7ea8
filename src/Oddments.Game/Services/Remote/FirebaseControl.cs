/*
 * Brings up the cloud app and reads typed settings from its remote configuration. InitFirebase
 * checks the dependencies, publishes the app if they are available, and starts loading the
 * configuration without waiting for it. The getters all go through Value, which yields null
 * without an app or a key, so each has its own fallback and can be called at any time. Failures in
 * the check or the loading are logged rather than thrown, and the game starts regardless.
 */
namespace Oddments.Services.Remote;

/// <summary>Starts the cloud services and answers the game's questions to remote configuration.</summary>
public sealed class FirebaseControl(ICloudApp defaultApp, GameConfig gameConfig)
{
    public const string RC_REWARDED_TIME = "REWARDED_AD_DELAY";
    public const string RC_ONLY_PAID_CONSTANT = "ONLY_PAID_CONTENT";
    public const string RC_COIN_HINT_SYSTEM = "COIN_HINT_SYSTEM";
    public const string RC_INTERSTITIAL_MIN_RAM_MB = "INTERSTITIAL_MIN_RAM_MB";
    public const int DEFAULT_INTERSTITIAL_MIN_RAM_MB = 3072;

    private const float SettlingTime = 0.5f;

    /// <summary>
    /// Handed to the remote configuration before the first fetch. They do not apply while there is
    /// no app; then the getters' own fallbacks count.
    /// </summary>
    private static readonly Dictionary<string, long> Defaults = new()
    {
        [RC_REWARDED_TIME] = 2,
        [RC_ONLY_PAID_CONSTANT] = 0,
        [RC_COIN_HINT_SYSTEM] = 0,
        [RC_INTERSTITIAL_MIN_RAM_MB] = DEFAULT_INTERSTITIAL_MIN_RAM_MB,
    };

    /// <summary>Null until the dependency check has passed, and for good when it fails.</summary>
    public ICloudApp? app { get; private set; }

    /// <summary>The start-up has ended, with or without an app.</summary>
    public bool IsInitialized { get; private set; }

    public async Task InitFirebase()
    {
        IsInitialized = false;
        var startTime = World.Current.Host.Now;
        Log.Info("Fire__: Start");

        var status = await CheckDependencies();
        Log.Info("Fire__: Continue");
        Log.Info($"Fire__: DependencyStatus.Available: {status}");
        if (status == DependencyStatus.Available)
        {
            // Must be set before the next call, since FetchRemoteConfig gives up when the app is
            // null.
            app = defaultApp;
            // Not awaited, so a slow network cannot hold up the start. IsInitialized may therefore
            // turn true before fetched values have arrived, and a getter's answer can change
            // later.
            SetRemoteConfigDefaults().Forget();
        }
        else
        {
            Log.Error($"FIRE_ Could not resolve all Firebase dependencies: {status}");
        }
        Utils.PrintTimeDelta(startTime, "Time for firebase initialization");

        // The pause, the flag and the flush also follow a failed check, so code waiting for
        // IsInitialized is released either way.
        await Frames.Delay(SettlingTime);
        IsInitialized = true;
        AnalyticsHelper.FlushPendingLog();
    }

    public bool IsFirebaseReady() => app is not null;

    public bool IsAppFree() => true;

    /// <summary>The seconds between two rewarded advertisements.</summary>
    public int GetTimeForRewarded()
    {
        Log.Info("Fire__: GetTimeForRewarded");
        // Without an app or a value there is no delay at all, whereas the defaults table holds 2.
        return Value(RC_REWARDED_TIME) ?? 0;
    }

    public int GetInterstitialMinRamMb() => Value(RC_INTERSTITIAL_MIN_RAM_MB) ?? DEFAULT_INTERSTITIAL_MIN_RAM_MB;

    /// <summary>
    /// The limit itself is enough: with the default, a device reporting 3072 MB is fit.
    /// </summary>
    public bool IsDeviceFitForInterstitial() => World.Current.Host.MemoryMegabytes >= GetInterstitialMinRamMb();

    /// <summary>Whether an unfinished visit to the location resumes with its scene as it was left.</summary>
    public bool IsLocationSavesState(LocName location)
    {
        var part = gameConfig.GetPartTypeByLocation(location);
        var index = gameConfig.GetLocIndexInPart(location, part);
        // The key is built from the part's name in capitals, so renaming a part also changes which
        // remote key is read. Without a value no location resumes.
        var bitmap = Value(part.ToString().ToUpperInvariant() + "_USE_SAVE_STATE_BITMAP") ?? 0;
        // Each location owns the bit at its index: with a bitmap of 10, binary 1010, indexes 1 and
        // 3 resume and 2 does not. Indexes repeat after 32, so 33 shares bit 1. A negative index,
        // which has no bit, is refused first. The comparison is with zero because bit 31 makes the
        // result negative.
        return index >= 0 && (bitmap & (1 << (index % 32))) != 0;
    }

    private int? Value(string key) =>
        app is not null && app.RemoteConfig.AllValues.TryGetValue(key, out var value) ? (int)value : null;

    /// <summary>
    /// Turns an exception into an ordinary status, so InitFirebase carries on to its end instead of
    /// leaving IsInitialized false.
    /// </summary>
    private async Task<DependencyStatus> CheckDependencies()
    {
        try
        {
            return await defaultApp.CheckAndFixDependencies();
        }
        catch (Exception error)
        {
            Log.Warning($"FIRE_ The dependency check failed: {error.Message}");
            return DependencyStatus.Unavailable;
        }
    }

    /// <summary>
    /// Nobody awaits this task, so it catches and logs its own failures. Defaults are set before
    /// the fetch, so that they are in place if the fetch fails.
    /// </summary>
    private async Task SetRemoteConfigDefaults()
    {
        Log.Info("FIRE__ SetRemoteConfigDefaults");
        Log.Info($"Fire_ remoteConfig: {app?.RemoteConfig is null}");
        try
        {
            await defaultApp.RemoteConfig.SetDefaults(Defaults);
            await FetchRemoteConfig();
        }
        catch (Exception error)
        {
            Log.Warning($"FIRE__ FetchAsync incomplete: Status '{TaskStatus.Faulted}'");
            Log.Warning(error.Message);
        }
    }

    private async Task FetchRemoteConfig()
    {
        if (app?.RemoteConfig is not { } remote)
        {
            Log.Info("FIRE__ Do not use Firebase until it is properly initialized.");
            return;
        }

        Log.Info("Fire__ FetchRemoteConfig");
        // A cache age of zero asks for fresh values at every start instead of accepting recently
        // fetched ones.
        var status = await remote.Fetch(cacheAge: TimeSpan.Zero);
        Log.Info($"Fire__ info.LastFetchStatus: {status}");
        if (status == FetchStatus.Success)
            await ActivateRetrievedRemoteConfigValues(remote);
    }

    /// <summary>
    /// Fetched values take effect only once activated, so the count and the list are logged after
    /// that.
    /// </summary>
    private static async Task ActivateRetrievedRemoteConfigValues(IRemoteConfig remote)
    {
        var fetchTime = World.Current.Host.Now;
        await remote.Activate();
        Log.Info($"Remote data loaded and ready (last fetch time {fetchTime}).");
        Log.Info($"Fire__ count values: {remote.AllValues.Count}");
        foreach (var (key, value) in remote.AllValues)
            Log.Info($"FIRE__ k/v: {key} -> {value}");
    }
}
