namespace Oddments.Locations.Pandemic;

public sealed class TextData_Pandemic : LocationTextsData
{
    public required LocationText ClueText;
    public required LocationText WaterMiniGame;
    public required LocationText MicroscopeMiniGame;
    public required LocationText SafeMiniGame;
    public required LocalizedString sprayerWantsHandle;
    public required LocalizedString sprayerWantsTape;
    public required LocalizedString tapeBeforeHandle;
    public required LocalizedString eraserCloseUp;

    /// <summary>The scribbles on the poster, close up, tapped or rubbed before the eraser has gone on them.</summary>
    public required LocalizedString scribbleWantsEraser;

    /// <summary>Said to a tap on what is still in the crate.</summary>
    public required LocalizedString stillInCrate;
    public required LocalizedString tileOwnColumn;
}
