namespace Oddments.Locations.Tram;

public sealed class TextData_Tram : LocationTextsData
{
    public required LocationText _speechAtEnd;
    public required LocationText TramMinigame;
}
