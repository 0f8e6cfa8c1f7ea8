namespace Oddments.Locations.NewLands;

public sealed class TextData_NewLands : LocationTextsData
{
    public required LocationText Minigame;

    /// <summary>The stall's banner: the word that the scissors cut off, and the rest.</summary>
    public required LocalizedString bannerCut;
    public required LocalizedString bannerRest;
}
