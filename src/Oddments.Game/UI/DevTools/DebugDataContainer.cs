namespace Oddments.UI.DevTools;

/// <summary>What the developer panel has switched on. The flags are off at every launch; the lists' choices are kept.</summary>
public static class DebugDataContainer
{
    public const string PREV_MAP_KEY = "prev_map_selected";
    public const string PREV_LOC_SELECTED = "prev_loc_selected";

    public static bool IsDebugEnabled { get; set; }
    public static bool ShowPlacingArea { get; set; }
    public static bool ShowCollider { get; set; }
    public static LocName currentLocation { get; set; }
    public static GamePartType currentGamePartType { get; set; }

    public static int GetPrevMap() => Prefs.GetInt(PREV_MAP_KEY);

    public static void SavePrevMapSelected(int i) => Prefs.SetInt(PREV_MAP_KEY, i);

    public static int GetPrevLocationSelected(GamePartType gamePartType) =>
        Prefs.GetInt(PREV_LOC_SELECTED + gamePartType);

    public static void SavePrevLocationSelected(GamePartType gamePartType, int i) =>
        Prefs.SetInt(PREV_LOC_SELECTED + gamePartType, i);
}
