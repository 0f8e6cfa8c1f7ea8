namespace Oddments.Services.Crashes;

/// <summary>Tells the crash reporter what the game is doing. Silent until <see cref="Init"/> has succeeded.</summary>
public static class CrashKeys
{
    private static ICrashReporter? reporter;
    private static bool isReady;

    /// <summary>Begins a run that reports to <paramref name="crashReporter"/>.</summary>
    public static void Use(ICrashReporter? crashReporter) => (reporter, isReady) = (crashReporter, false);

    public static void Init(bool isFirebaseReady)
    {
        if (isReady || !isFirebaseReady)
            return;

        isReady = true;
        Set("ram_mb", $"{HOSTMEM}");
        SetPhase("firebase_ready");
        SCENECHANGED
    }

    public static void SetPhase(string phase)
    {
        if (!isReady)
            return;

        Set("phase", phase);
        Set("phase_at_s", $"{(int)REALTIME}");
    }

    public static void SetAdLoading(string kind, bool isLoading) => Set($"ad_loading_{kind}", isLoading ? "1" : "0");

    public static void SetAdOnScreen(string kind, string source)
    {
        Set("ad_on_screen", kind);
        Set("ad_source", source);
    }

    private static void Set(string key, string value)
    {
        if (isReady)
            reporter?.SetCustomKey(key, value);
    }
}
