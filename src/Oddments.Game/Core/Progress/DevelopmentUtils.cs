namespace Oddments.Core.Progress;

/// <summary>Answers questions about chapters and side quests for code that has no <see cref="GameConfig"/> at hand.</summary>
public sealed class DevelopmentUtils
{
    public const string HintsKeyPattern_HAS_Index = @"{0}_{1}_.+?_\d+$";
    public const string HintsKeyPattern_FOR_CLUE = @"{0}_clue_\d+$";

    private const int LastDayOfYear = 366;

    private readonly GameConfig gameConfig;

    public DevelopmentUtils(GameConfig gameConfig)
    {
        this.gameConfig = gameConfig;
        Shared = this;
    }

    public static DevelopmentUtils Shared { get; private set; } = null!;

    /// <summary>Whether a side quest is in season. A window that does not end after it starts runs over the new year.</summary>
    public static bool IsQuestInActiveDate(GamePartType part, int dayNumber)
    {
        var info = InfoOf(part);
        bool Within(int first, int last) => first <= dayNumber && dayNumber <= last;

        return info.startDay < info.endDay
            ? Within(info.startDay, info.endDay)
            : Within(info.startDay, LastDayOfYear) || Within(0, info.endDay);
    }

    public static GamePartType GetPartTypeOfLocation(LocName location) =>
        Shared.gameConfig.GetPartTypeByLocation(location);

    public static (LocName startLocation, LocName endLocation) GetLocationsRangeForPart(GamePartType part) =>
        (InfoOf(part).startLocation, InfoOf(part).endLocation);

    /// <summary>The story's locations, chapter by chapter as the configuration lists them.</summary>
    public static LocName[] GetAllNonQuestLocations() =>
        [.. Shared.gameConfig.allParts.Where(part => !part.IsSideQuest).SelectMany(part => part.Locations)];

    private static PartInfo InfoOf(GamePartType part) =>
        Shared.gameConfig.GetPartInfo(part) ?? throw new ArgumentException($"config.yaml: allParts has no {part}.");
}
