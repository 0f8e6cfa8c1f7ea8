namespace Oddments.Locations.RoboLab;

public sealed class TextData_RoboLab : LocationTextsData
{
    public required LocationText WaterMiniGame;
    public required LocationText DoorMiniGame;

    /// <summary>What the tank's board says while its game is played.</summary>
    public required LocalizedString tankCard;

    /// <summary>What a hole of the chest plate says when it is tapped while it glows for its patch.</summary>
    public required LocalizedString holeWantsPatch;

    /// <summary>What she reads on the courier's service card once every other card is back in its rack.</summary>
    public required LocationText ServiceCard;
}
