/*
 * Measures the runs of a location in seconds and turns the end of each into the parameters in
 * LastReport. LocationStarted opens a run, and LocationFinished, OnBackClicked or quitting ends
 * it. A quit leaves its record in the preferences as JSON, which the next LocationStarted reports
 * and then deletes. Pauses add up in timeInPause, from a time stored at the start of each pause.
 */
using System.Globalization;
using System.Text.Json;

namespace Oddments.Services.Analytics;

/// <summary>How a run of a location ended. The member names are the keys of the stored JSON.</summary>
public sealed record FinishData(int level_number, string level_name, int level_count, int time, string result);

/// <summary>Counts the runs, times each without its pauses, and remembers one that was cut short by quitting.</summary>
public sealed class LocationMetricsTracker : Component
{
    private const string LevelCountKey = "level_count_pref_key";
    private const string GameQuitKey = "game_quit_key";
    private const string TIME_IN_PAUSE_KEY = "time_in_pause";

    private int gamesPlayedCount;
    private long levelStartedTime;
    private bool isLevelStarted;
    private LocName location;
    private int timeInPause;

    /// <summary>The report on the last run that ended. No service receives it.</summary>
    public IReadOnlyList<EventParameter> LastReport { get; private set; } = [];

    private static long Now => (long)(World.Current.Host.Now.DateTime - DateTime.UnixEpoch).TotalSeconds;

    private int TimePlayed => (int)(Now - levelStartedTime);

    public void LocationStarted(LocName loc)
    {
        (location, timeInPause, levelStartedTime, isLevelStarted) = (loc, 0, Now, true);
        // Must come before the delete below, which removes the record. The record carries its own
        // level and count, so the values just set for the new run don't affect it.
        if (ReadQuitRecord() is { } cutShort)
            SendLevelFinishData(cutShort);
        Prefs.Delete(GameQuitKey);
        Prefs.SetInt(LevelCountKey, ++gamesPlayedCount);
    }

    public void LocationFinished(LocName loc)
    {
        location = loc;
        // Started at 1000, finished at 1300 and paused for 60 seconds, a run is reported with 240.
        SendLevelFinishData(Finish("win", TimePlayed - timeInPause));
        isLevelStarted = false;
        Prefs.Delete(GameQuitKey);
    }

    public void OnBackClicked()
    {
        if (!isLevelStarted)
            return;

        // Cleared so that a second click, a pause or a quit after leaving doesn't touch a run that
        // is over.
        isLevelStarted = false;
        SendLevelFinishData(Finish("leave", TimePlayed));
        Prefs.Delete(GameQuitKey);
        Prefs.Delete(TIME_IN_PAUSE_KEY);
    }

    public void SendLevelFinishData(FinishData finishData) =>
        LastReport = [
            ("level_number", $"{finishData.level_number}"),
            ("level_name", finishData.level_name),
            new("level_count", finishData.level_count),
            ("result", finishData.result),
            new("time", finishData.time),
        ];

    /// <summary>
    /// A count that isn't positive falls back to 1, and so does int.MaxValue, which the increment
    /// in LocationStarted would overflow.
    /// </summary>
    protected override void OnCreated() =>
        gamesPlayedCount = Prefs.GetInt(LevelCountKey) is > 0 and < int.MaxValue and var count ? count : 1;

    protected override void OnApplicationPause(bool isPaused)
    {
        if (!isLevelStarted)
            return;

        // Paused at 1100 and resumed at 1160, a run gains 60 seconds of pause. A stored time from
        // before the run started belongs to an earlier one and is ignored, and a clock set back
        // during the pause adds 0.
        if (isPaused)
            Prefs.SetString(TIME_IN_PAUSE_KEY, Now.ToString(CultureInfo.InvariantCulture));
        else if (long.TryParse(Prefs.GetString(TIME_IN_PAUSE_KEY), out var pausedAt) && pausedAt >= levelStartedTime)
            timeInPause += (int)Math.Max(0, Now - pausedAt);
    }

    protected override void OnApplicationQuit()
    {
        if (!isLevelStarted)
            return;

        Prefs.SetString(GameQuitKey, JsonSerializer.Serialize(Finish("closed_game", TimePlayed - timeInPause)));
        Prefs.Delete(TIME_IN_PAUSE_KEY);
    }

    private static FinishData? ReadQuitRecord()
    {
        try
        {
            var record = Prefs.Has(GameQuitKey)
                ? JsonSerializer.Deserialize<FinishData>(Prefs.GetString(GameQuitKey))
                : null;
            // JSON can be well formed and still lack the names, which then come out null. Such a
            // record is dropped like an unreadable one, so that a bad entry can't stop a new run.
            return record is { level_name: not null, result: not null } ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private FinishData Finish(string result, int time) =>
        new((int)location + 1, $"{location}", gamesPlayedCount, time, result);
}
