namespace Oddments.Locations.Escape;

public sealed class TextData_Escape : LocationTextsData
{
    public required LocationText[] SabZidozInitialDialogue;
    public required LocationText SouvenirMachineMinigame;
    public required LocationText GeneratorMinigame;
}
