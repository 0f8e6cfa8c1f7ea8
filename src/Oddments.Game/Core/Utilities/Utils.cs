/*
 * Gathers helpers for the connection check, for time texts and for timing the start-up.
 */
namespace Oddments.Core.Utilities;

public static partial class Utils
{
    /// <summary>Whether any of the configured sites answers.</summary>
    public static async Task<bool> CheckInternetConnectionAsync()
    {
        // Sites are tried in their configured order and the first answer ends the search; an empty
        // list gives false.
        foreach (var (i, site) in GameConfig.Load().services.internetCheckSites.Index())
        {
            if (await World.Current.Host.CanReach(new Uri(site)))
                return true;

            const string error = "no answer";
            CrashKeys.Note($"CHECK_ Cannot connect, site: {site}, i: {i}, error: {error}");
            Log.Info($"Web request error: {error}");
        }
        return false;
    }

    /// <summary>A countdown's text: "01:05" without hours, "01:02:05" with both, "05" with hours but no minutes.</summary>
    public static string ConvertSecondsToHumanReadableTime(int secondsCount, bool showHours, bool showMinutes)
    {
        // 3725 seconds split into 1, 2 and 5, shown as "01:02:05" with both flags, "02:05" without
        // hours and "05" without minutes.
        var (hours, minutes, seconds) = (secondsCount / 3600, secondsCount % 3600 / 60, secondsCount % 60);
        return (showHours, showMinutes) switch
        {
            (false, _) => $"{minutes:00}:{seconds:00}",
            (true, false) => $"{seconds:00}",
            (true, true) => $"{hours:00}:{minutes:00}:{seconds:00}",
        };
    }

    /// <summary>
    /// Days come first and hours stay below 24: a span of 26 hours reads "01:02:00:00".
    /// </summary>
    public static string ConvertTimeSpanToHumanReadableTime(TimeSpan span) =>
        $"{span.Days:00}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";

    /// <summary>Logs how long a step of the start-up took.</summary>
    public static void PrintTimeDelta(DateTimeOffset lastTime, string message) =>
        Log.Info($"TIME Elapsed__ {(World.Current.Host.Now - lastTime).TotalSeconds} -> {message}");
}
