namespace Oddments.Locations.Bathroom;

public sealed class TextData_Bathroom : LocationTextsData
{
    public required LocationText[] InitialSabAndZidozDialogue;
    public required LocationText[] LastSabAndZidozDialogue;
    public required LocationText Minigame;

    /// <summary>The valve tapped or turned before the boiler is lit.</summary>
    public required LocalizedString valveCold;
}
