namespace Oddments.Services.Crashes;

/// <summary>Tells the crash reporter what the game is doing. Silent until <see cref="Init"/> has succeeded.</summary>
public static class CrashKeys
{
    private static ICrashReporter? reporter;
    private static bool _isReady;
    private static DateTimeOffset startTime;

    /// <summary>Begins a run that reports to <paramref name="crashReporter"/>.</summary>
    public static void Use(ICrashReporter crashReporter) =>
        (reporter, _isReady, startTime) = (crashReporter, false, World.Current.Host.Now);

    /// <summary>Adds a line to the reporter's log, ready or not.</summary>
    public static void Note(string line) => reporter?.Log(line);

    public static void Init(bool isFirebaseReady)
    {
        if (_isReady || !isFirebaseReady)
            return;

        _isReady = true;
        Set("ram_mb", $"{World.Current.Host.MemoryMegabytes}");
        SetPhase("firebase_ready");
        World.Current.SceneChanged += scene => SetPhase($"scene_{scene.Name}");
    }

    public static void SetPhase(string phase)
    {
        if (!_isReady)
            return;

        Set("phase", phase);
        Set("phase_at_s", $"{(int)(World.Current.Host.Now - startTime).TotalSeconds}");
    }

    public static void SetAdLoading(string kind, bool isLoading) => Set($"ad_loading_{kind}", isLoading ? "1" : "0");

    public static void SetAdOnScreen(string kind, string source)
    {
        Set("ad_on_screen", kind);
        Set("ad_source", source);
    }

    private static void Set(string key, string value)
    {
        if (_isReady)
            reporter?.SetCustomKey(key, value);
    }
}
