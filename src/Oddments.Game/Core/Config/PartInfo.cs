namespace Oddments.Core.Config;

/// <summary>A chapter or side quest: an unbroken run of locations, with its texts and pictures.</summary>
public sealed class PartInfo
{
    public GamePartType partType;
    public LocalizedString packTitle = LocalizedString.Empty;
    public LocalizedString packInfo = LocalizedString.Empty;
    public LocalizedString partOverText = LocalizedString.Empty;
    public LocalizedString partReadyText = LocalizedString.Empty;
    public string packIcon = "";
    public string lockedIcon = "";
    public string questIcon = "";

    /// <summary>The location whose completion opens a side quest.</summary>
    public LocName chapterAvailableLocation;

    public LocName startLocation;
    public LocName endLocation;
    public bool IsSideQuest;

    /// <summary>The days of the year between which a side quest is announced.</summary>
    public int startDay;
    public int endDay;

    public int LocationsCount => endLocation - startLocation + 1;

    public IEnumerable<LocName> Locations =>
        Enumerable.Range(0, Math.Max(0, LocationsCount)).Select(index => startLocation + index);

    internal void ReadTexts(TextTable texts)
    {
        packTitle = texts[nameof(packTitle)].Text;
        packInfo = texts[nameof(packInfo)].Text;
        partOverText = texts[nameof(partOverText)].Text;
        partReadyText = texts[nameof(partReadyText)].Text;
    }
}
