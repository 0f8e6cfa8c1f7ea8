namespace Oddments.Locations.Tram;

public sealed class TextData_Tram : LocationTextsData
{
    public required LocationText _speechAtEnd;
    public required LocationText TramMinigame;

    /// <summary>The castle tapped while the glass is misted, before the wipers have ever cleared it.</summary>
    public required LocalizedString castleMisted;

    /// <summary>The castle tapped once the glass has misted over again.</summary>
    public required LocalizedString castleMissed;
}
