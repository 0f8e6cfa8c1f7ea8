namespace Oddments.Locations.School;

public sealed class TextData_School : LocationTextsData
{
    /// <summary>Once the wig is taken; the principal first.</summary>
    public required LocationText[] principalAndSheriffDialog;

    /// <summary>When she comes out bald for good; the principal first.</summary>
    public required LocationText[] clueDialog;

    public required LocationText geoGameText;
    public required LocationText cardsGameText;

    /// <summary>What the pile on the teacher's desk says to a tap while she sleeps on it.</summary>
    public required LocalizedString pileUnderElbow;
}
