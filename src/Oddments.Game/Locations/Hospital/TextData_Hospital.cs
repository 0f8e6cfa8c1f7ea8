/*
 * Holds the hospital's texts: the location, the clue and the two mini-games read their lines from
 * here, and the template takes the wake-up's caption.
 */
namespace Oddments.Locations.Hospital;

public sealed class TextData_Hospital : LocationTextsData
{
    public required LocationText[] StartDialogue;
    public required LocationText[] NurseDialogue;
    public required LocationText[] AgentDialogue;
    public required LocationText ThermometerStartMinigame;
    public required LocationText ThermometerWinMinigame;
    public required LocationText SudokuStartMinigame;

    /// <summary>The caption after the wake-up.</summary>
    public required LocalizedString weekLater;
}
