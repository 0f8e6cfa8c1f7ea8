namespace Oddments.Locations.Dormitory;

public sealed class TextData_Dormitory : LocationTextsData
{
    public required LocationText LencesMinigame;
    public required LocationText MatchesMinigame;
    public required LocationText LabirinthMiniGame;
    public required LocationText blocksIntro;
    public required LocalizedString bulbWantsFlicks;

    /// <summary>Her answer to a tap on the sheet over the machine, before the search is done.</summary>
    public required LocalizedString clothStaysOn;
}
