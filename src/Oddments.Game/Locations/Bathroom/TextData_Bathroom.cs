namespace Oddments.Locations.Bathroom;

public sealed class TextData_Bathroom : LocationTextsData
{
    public required LocationText[] InitialSabAndZidozDialogue;
    public required LocationText[] LastSabAndZidozDialogue;
    public required LocationText Minigame;
}
