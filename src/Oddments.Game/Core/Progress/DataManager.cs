using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Oddments.Core.Progress;

/// <summary>The player's progress. Every save is written at once; a value that makes no sense reads as absent.</summary>
public static class DataManager
{
    public const string LOC_STATE_KEY = "location_state_";
    public const string LOC_COMPLETED_KEY = "location_completed_";
    public const string TUTORIAL_COMPLETED_KEY = "tutorial_completed";
    public const string TUTORIAL_FOR_BACKPACK_KEY = "tutorial_for_backpack";
    public const string IS_STORE_OPENED_KEY = "store_opened_key";
    public const string IS_PROMO_OPEN_ANAL_SENT = "promo_dialog_open_anal_sent";
    public const string AD_REMOVED_KEY = "is_ad_removed";
    public const string GAME_RATED_TAG = "is_game_rated";
    public const string RESOURCE_COUNT_TAG = "resource_count_";

    /// <summary>
    /// The mini-game stages of a location whose skip was paid for, as a record of each game's name and a bitmask of
    /// its stages. A paid skip is saved with its payment, and a win only with the find that follows it, so this is what
    /// a kill in between leaves to honour.
    /// </summary>
    public const string MINI_GAME_SKIPS_KEY = "mini_game_skips_";

    /// <summary>
    /// The names of the steps played in a location's unfinished search, in the order played: a door opened, a tool used,
    /// a thing moved. A find keeps itself, and what leads to it, but not what was done on the way to a find still to come.
    /// </summary>
    public const string PLAYED_STEPS_KEY = "played_steps_";

    /// <summary>Bit i is set when findable i was found. Bits beyond the location's findables are not removed.</summary>
    public static int GetLocationState(LocName locName) => GetNonNegative(LOC_STATE_KEY + locName, 0);

    public static void SaveLocationState(LocName locName, int locState) =>
        Prefs.SetInt(LOC_STATE_KEY + locName, locState);

    public static bool IsLocationCompleted(LocName locName) => IsSet(LOC_COMPLETED_KEY + locName);

    public static void SaveLocationCompleted(LocName locName, bool isCompleted) =>
        Prefs.SetInt(LOC_COMPLETED_KEY + locName, isCompleted ? 1 : 0);

    public static bool IsTutorialCompleted() => IsSet(TUTORIAL_COMPLETED_KEY);

    public static void SaveTutorialCompleted() => Set(TUTORIAL_COMPLETED_KEY);

    public static bool IsBackpackTutorialShown() => IsSet(TUTORIAL_FOR_BACKPACK_KEY);

    public static void SaveBackpackTutorialShown() => Set(TUTORIAL_FOR_BACKPACK_KEY);

    public static bool IsStoreOpened() => IsSet(IS_STORE_OPENED_KEY);

    public static void SaveStoreOpened() => Set(IS_STORE_OPENED_KEY);

    public static bool IsPromoOpenAnalyticsSent() => IsSet(IS_PROMO_OPEN_ANAL_SENT);

    public static void SavePromoOpenAnalyticsSent() => Set(IS_PROMO_OPEN_ANAL_SENT);

    public static bool IsAdsRemoved() => IsSet(AD_REMOVED_KEY);

    public static void SaveRemoveAds() => Set(AD_REMOVED_KEY);

    public static bool IsAppRated() => IsSet(GAME_RATED_TAG);

    public static void SaveGameRated() => Set(GAME_RATED_TAG);

    public static int LoadResource(ResourceType type, int defaultCount) =>
        GetNonNegative(RESOURCE_COUNT_TAG + type, defaultCount);

    public static void SaveResource(int resourceCount, ResourceType type) =>
        Prefs.SetInt(RESOURCE_COUNT_TAG + type, resourceCount);

    /// <summary>Bit i is set when stage i of the game was skipped for coins in a visit whose win may not have been kept.</summary>
    public static int GetPaidSkips(LocName locName, string game) => ReadPaidSkips(locName).GetValueOrDefault(game);

    public static void SavePaidSkip(LocName locName, string game, int stage)
    {
        var skips = ReadPaidSkips(locName);
        skips[game] = skips.GetValueOrDefault(game) | 1 << stage;
        Prefs.SetString(MINI_GAME_SKIPS_KEY + locName, JsonSerializer.Serialize(skips));
    }

    /// <summary>Once the location is completed its games need nothing more, and a replay starts them afresh.</summary>
    public static void ForgetPaidSkips(LocName locName)
    {
        Prefs.Delete(MINI_GAME_SKIPS_KEY + locName);
        Prefs.Delete(PLAYED_STEPS_KEY + locName);
    }

    /// <summary>The steps played so far in the location's search, in the order played; none when the save makes no sense.</summary>
    public static IReadOnlyList<string> GetPlayedSteps(LocName locName)
    {
        try
        {
            return JsonSerializer.Deserialize<List<string>>(Prefs.GetString(PLAYED_STEPS_KEY + locName, "[]")) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public static void SavePlayedStep(LocName locName, string step)
    {
        var steps = GetPlayedSteps(locName);
        if (!steps.Contains(step))
            Prefs.SetString(PLAYED_STEPS_KEY + locName, JsonSerializer.Serialize(steps.Append(step)));
    }

    /// <summary>
    /// How far a save has got: its finds, completed locations and tutorials. Coins are left out, since spending them is
    /// no step back. The store keeps a backup that holds more rather than copy a save over it.
    /// </summary>
    public static long ProgressIn(IReadOnlyDictionary<string, string> values) =>
        values.Sum(pair =>
            !int.TryParse(pair.Value, CultureInfo.InvariantCulture, out var value) || value < 0 ? 0
            : pair.Key.StartsWith(LOC_STATE_KEY, StringComparison.Ordinal) ? BitOperations.PopCount((uint)value)
            : pair.Key.StartsWith(LOC_COMPLETED_KEY, StringComparison.Ordinal)
            || pair.Key is TUTORIAL_COMPLETED_KEY or TUTORIAL_FOR_BACKPACK_KEY
                ? value == 1 ? 1
                    : 0
            : 0
        );

    /// <summary>The position of the chapter's first unfinished location, or its location count when all are done.</summary>
    public static int GetActiveLocName(PartInfo info) => info.Locations.TakeWhile(IsLocationCompleted).Count();

    /// <summary>The first unfinished location of the whole game, or <see cref="LocName.ComingSoon"/>.</summary>
    public static LocName GetActiveLocNameEndToEndIndex() =>
        GetActiveLocNameEndToEndIndex([.. Enum.GetValues<LocName>().OrderBy(location => (uint)location)]);

    /// <summary>The first unfinished location of the list, or its last when all are done.</summary>
    public static LocName GetActiveLocNameEndToEndIndex(LocName[] locs) =>
        locs.FirstOrDefault(location => !IsLocationCompleted(location), locs[^1]);

    /// <summary>Where Continue leads: the first unfinished location of the story, side quests aside.</summary>
    public static LocName GetActiveLocNameEndToEndIndexNoQuest() =>
        GetActiveLocNameEndToEndIndex(DevelopmentUtils.GetAllNonQuestLocations());

    private static Dictionary<string, int> ReadPaidSkips(LocName locName)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(
                    Prefs.GetString(MINI_GAME_SKIPS_KEY + locName, "{}")
                ) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static bool IsSet(string key) => Prefs.GetInt(key, 0) == 1;

    private static void Set(string key) => Prefs.SetInt(key, 1);

    private static int GetNonNegative(string key, int whenAbsent) =>
        Prefs.GetInt(key, whenAbsent) is >= 0 and var value ? value : whenAbsent;
}
