namespace Oddments.Locations.Xmas_JenniesHouse;

public sealed class TextData_Xmas_JenniesHouse : LocationTextsData
{
    public required LocationText WrongPlaceText;
    public required LocationText[] DavorureEntersHouse;
    public required LocationText[] DavorureMetJenny;
    public required LocationText[] JennyAndMom;
    public required LocationText[] ZidozAndJanny;
    public required LocationText PondMinigame;
    public required LocationText LightsMinigame;

    /// <summary>The name on the gatepost's plate.</summary>
    public required LocalizedString houseName;
}
