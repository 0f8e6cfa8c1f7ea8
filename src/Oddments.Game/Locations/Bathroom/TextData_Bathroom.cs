namespace Oddments.Locations.Bathroom;

public sealed class TextData_Bathroom : LocationTextsData
{
    public required LocationText[] InitialSabAndZidozDialogue;
    public required LocationText[] LastSabAndZidozDialogue;
    public required LocationText Minigame;

    /// <summary>The valve tapped or turned before the boiler is lit.</summary>
    public required LocalizedString valveCold;

    /// <summary>The floor by the crumbs tapped while the cockroach hides behind the basket.</summary>
    public required LocalizedString cockroachHides;
}
