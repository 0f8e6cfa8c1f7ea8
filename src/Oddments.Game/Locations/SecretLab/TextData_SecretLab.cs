namespace Oddments.Locations.SecretLab;

public sealed class TextData_SecretLab : LocationTextsData
{
    public required LocationText[] zidozAndSoldierDialog;
    public required LocationText miniGameStartText;

    /// <summary>What she writes on the guard's letter.</summary>
    public required LocationText[] applicationLines;

    /// <summary>What the big sign by the gate says.</summary>
    public required LocalizedString labSign;
}
