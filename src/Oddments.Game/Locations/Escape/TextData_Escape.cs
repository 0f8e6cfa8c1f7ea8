namespace Oddments.Locations.Escape;

public sealed class TextData_Escape : LocationTextsData
{
    public required LocationText[] SabZidozInitialDialogue;
    public required LocationText SouvenirMachineMinigame;
    public required LocationText GeneratorMinigame;

    /// <summary>
    /// What the fence, the generator's lever and the wire cutters say to a tap before their turn; the fence says what
    /// comes next once it has stung, and once its power is off.
    /// </summary>
    public required LocalizedString fenceLater;
    public required LocalizedString fenceLive;
    public required LocalizedString fenceOff;
    public required LocalizedString leverWaits;
    public required LocalizedString cuttersWait;

    /// <summary>What the wig says when it is let go before the singer has come out of her room.</summary>
    public required LocalizedString wigWaitsForSinger;

    /// <summary>What the wig says when it is let go off the singer once she is out.</summary>
    public required LocalizedString wigOnHead;
}
