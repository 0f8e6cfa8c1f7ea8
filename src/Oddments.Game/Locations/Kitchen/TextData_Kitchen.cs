namespace Oddments.Locations.Kitchen;

public sealed class TextData_Kitchen : LocationTextsData
{
    /// <summary>The heroine first, then the sheriff, in turn.</summary>
    public required LocationText[] ZidozStart;

    public required LocationText SheriffCard;
    public required LocationText ZidozEnd;

    public required LocationText WatchMiniGame;
    public required LocalizedString CalendarMonth;
    public required LocalizedString CalendarDay;
    public required LocalizedString CalendarYear;
}
