namespace Oddments.Locations.MainSquare;

public sealed class TextData_MainSquare : LocationTextsData
{
    public required LocationText[] StartDialogue;
    public required LocationText[] EndDialogue;
    public required LocationText BriefcaseMinigame;
}
