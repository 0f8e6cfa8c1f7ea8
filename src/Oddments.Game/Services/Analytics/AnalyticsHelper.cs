/*
 * Turns what the player does into named events with parameters, through static methods that work
 * on the instance built last. The analytics events meet in the logEvent overload that takes an
 * array, which sends them if the cloud app exists and queues them if not; FlushPendingLog empties
 * that queue. Level starts and first completions also go to attribution, past the queue.
 */
namespace Oddments.Services.Analytics;

/// <summary>
/// The one place that reports what the player does. Events raised before the cloud app exists wait in a queue;
/// without an instance, logging does nothing.
/// </summary>
public sealed class AnalyticsHelper : IDisposable
{
    /// <summary>
    /// Bounds the memory used while there is no app. Once 500 events wait, later ones are dropped
    /// and the earliest are kept.
    /// </summary>
    private const int MaxPendingEvents = 500;
    private const int MaxNameLength = 40;

    private static AnalyticsHelper? instance;

    private readonly FirebaseControl firebaseControl;
    private readonly IAttributionService attribution;
    private readonly List<(string Name, EventParameter[] Parameters)> pendingEvents = [];

    public AnalyticsHelper(FirebaseControl firebaseControl, IAttributionService attribution)
    {
        this.firebaseControl = firebaseControl;
        this.attribution = attribution;
        instance = this;
    }

    public void Dispose()
    {
        // An older helper disposed of after a newer one was built must not take the newer one
        // away.
        if (instance == this)
            instance = null;
    }

    /// <summary>Sends the queued events in order, or drops them when there is no app to take them.</summary>
    public static void FlushPendingLog()
    {
        if (instance is null)
            return;

        foreach (var (name, parameters) in instance.pendingEvents)
            instance.firebaseControl.app?.Analytics.LogEvent(name, parameters);
        // Without this a second flush would send the same events again.
        instance.pendingEvents.Clear();
    }

    public static void logEvent(string name)
    {
        // An overlong name is cut one short of the limit; reports are keyed by the names as they were first sent.
        var fitted = name.Length > MaxNameLength ? name[..(MaxNameLength - 1)] : name;
        // A name of 45 characters is sent with 39, one of exactly 40 stays whole. Each space
        // becomes one underscore, so the length no longer changes. The overloads with parameters
        // take their names as given.
        logEvent(fitted.Replace(' ', '_'), []);
    }

    public static void logEvent(string name, string parameterName, string value) =>
        logEvent(name, [new(parameterName, value)]);

    public static void logEvent(string name, string parameterName, int value) =>
        logEvent(name, [new(parameterName, value)]);

    public static void logEvent(string name, EventParameter[] parameters)
    {
        // The queue keeps the array itself, not a copy, so a caller must not change it after
        // logging.
        if (instance?.firebaseControl.app is { } app)
            app.Analytics.LogEvent(name, parameters);
        else if (instance?.pendingEvents is { Count: < MaxPendingEvents } queue)
            queue.Add((name, parameters));
    }

    /// <summary>Attribution events are never queued.</summary>
    public static void LogAttribution(string name, EventParameter[] values) =>
        instance?.attribution.SendEvent(name, values);

    public static void logTutStarted() => logEvent("tutorial_started");

    public static void logLevelStarted(LocName location) => LogLevel("level_started", location);

    public static void logLevelStartedReplay(LocName location) => logEvent($"level_started_replay_{location}");

    public static void logLevelCompleted(LocName location) => LogLevel("level_passed", location);

    public static void logLevelCompletedReplay(LocName location)
    {
        logEvent($"level_passed_replay_{location}");
        // The number is the enum value plus one: a location with the value 4 is sent as
        // level_passed_replay_5.
        logEvent($"level_passed_replay_{(int)location + 1}");
    }

    public static void logLocCompletionTime(LocName location, int seconds)
    {
        // One event name goes out twice, with the seconds first as text and then as an integer: 75
        // seconds give time_s "75" and time_d 75.
        logEvent($"level_{location}_time", "time_s", $"{seconds}");
        logEvent($"level_{location}_time", "time_d", seconds);
    }

    public static void logPlayButtonToOpenLocation() => logEvent("play_button_to_open_loc");

    public static void logItemFound(LocName location, string itemName) => LogItem("item_found", location, itemName);

    public static void logItemFoundAfterHint(LocName location, string itemName) =>
        LogItem("item_found_hint", location, itemName);

    public static void logClueActivated(LocName location, string itemName) =>
        LogItem("clue_available_", location, itemName);

    public static void logClueFound(LocName location, string itemName) => LogItem("clue_found", location, itemName);

    /// <summary>
    /// The tuples become parameters through the implicit conversion of EventParameter, which takes
    /// text. That is why the flag is interpolated, and it arrives as "True" or "False".
    /// </summary>
    public static void LogHintUsed(LocName location, string itemName, bool isDetailed) =>
        logEvent("hint_used", [("item_name", $"{location}_{itemName}"), ("is_detailed", $"{isDetailed}")]);

    public static void LogHintUsedByID(string hintKey) => logEvent("hint_used_id", "hint_id", hintKey);

    public static void logHintClickedAdShown(LocName location, string itemName) =>
        logEvent($"hint_requested_with_ad_{location}_{itemName}");

    public static void logHintMarketOpened(LocName location, string itemName) =>
        LogItem("hint_market_opened", location, itemName);

    public static void logHintMarketAction(string locName, string itemName, string action) =>
        logEvent("hint_market_action", "hint_purchased", $"{action}_{locName}_{itemName}");

    public static void LogGetSkipFromMarketPanel(string locName, string gameName, string action) =>
        logEvent("skip_get", [("location", locName), ("gameName", gameName), ("action", action)]);

    public static void LogMiniGameUIAction(string gameName, string action, LocName location) =>
        logEvent($"mini_game_{action}", "game_name", $"{gameName}_{location}");

    public static void LogPartCompletedDialogShown(GamePartType part) => logEvent($"part_completed_shown_{part}");

    public static void logFacebookButtonClicked(GamePartType part) => logEvent($"facebook_clicked_{part}");

    public static void LogActionInDialog(string dialogName, string action) =>
        logEvent("dialog_action", [("dialog_name", dialogName), ("action", action)]);

    /// <summary>
    /// One parameter for each status, numbered from 0 in the order given: three statuses give
    /// adapter_0, adapter_1 and adapter_2.
    /// </summary>
    public static void LogAdInitialized(IEnumerable<string> statuses) =>
        logEvent("ad_initialized", [.. statuses.Select((status, i) => new EventParameter($"adapter_{i}", status))]);

    public static void LogAddLoadError(int errorCode, string adType, string mediationNetwork) =>
        logEvent(
            "ad_error",
            [("errorCode", $"{errorCode}"), ("adType", adType), ("mediationFramework", mediationNetwork)]
        );

    /// <summary>
    /// Both numbers share one text value: location 3 and value 100 are sent as "3_100".
    /// </summary>
    public static void LogPurchase(int location, int value) => logEvent("purchase", "loc_value", $"{location}_{value}");

    /// <summary>
    /// Location and item are joined in one value, so an item is counted separately for each
    /// location.
    /// </summary>
    private static void LogItem(string name, LocName location, string itemName) =>
        logEvent(name, "item_name", $"{location}_{itemName}");

    /// <summary>
    /// Analytics gets two events, such as level_started_by_name and level_started_by_number, with
    /// one parameter each. Attribution gets a single level_started with both parameters, and gets
    /// it at once even while analytics events are queued.
    /// </summary>
    private static void LogLevel(string name, LocName location)
    {
        EventParameter byName = ("loc_name", $"{location}");
        EventParameter byNumber = ("loc_number", $"{(int)location}");
        logEvent($"{name}_by_name", [byName]);
        logEvent($"{name}_by_number", [byNumber]);
        LogAttribution(name, [byName, byNumber]);
    }
}
