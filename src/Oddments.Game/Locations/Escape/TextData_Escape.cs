namespace Oddments.Locations.Escape;

public sealed class TextData_Escape : LocationTextsData
{
    public required LocationText[] SabZidozInitialDialogue;
    public required LocationText SouvenirMachineMinigame;
    public required LocationText GeneratorMinigame;

    /// <summary>What the fence, the generator's lever and the wire cutters say to a tap before their turn.</summary>
    public required LocalizedString fenceLater;
    public required LocalizedString leverWaits;
    public required LocalizedString cuttersWait;
}
