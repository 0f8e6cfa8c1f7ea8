namespace Oddments.Locations.NewLands;

public sealed class TextData_NewLands : LocationTextsData
{
    public required LocationText Minigame;

    /// <summary>The stall's banner: the word that the scissors cut off, and the rest.</summary>
    public required LocalizedString bannerCut;
    public required LocalizedString bannerRest;

    /// <summary>What the pump and the bicycle say when they are tapped or worked the wrong way.</summary>
    public required LocalizedString pumpDown;
    public required LocalizedString pumpUp;
    public required LocalizedString bicycleLacksBoth;
    public required LocalizedString bicycleLacksWheel;
    public required LocalizedString bicycleLacksBars;
    public required LocalizedString antennaIsMetal;

    /// <summary>What a piece of the window says when it is let go in a cell of another shape.</summary>
    public required LocalizedString glassElsewhere;
}
