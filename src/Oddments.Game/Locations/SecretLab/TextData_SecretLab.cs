namespace Oddments.Locations.SecretLab;

public sealed class TextData_SecretLab : LocationTextsData
{
    public required LocationText[] zidozAndSoldierDialog;
    public required LocationText miniGameStartText;

    /// <summary>What she writes on the guard's letter.</summary>
    public required LocationText[] applicationLines;

    /// <summary>What the big sign by the gate says.</summary>
    public required LocalizedString labSign;

    /// <summary>Her answer to a tap on the hammer, which is dragged to the sign's nails.</summary>
    public required LocalizedString hammerWantsDragging;

    /// <summary>Her answer to a tap on the van's dusty hatch, which is rubbed clean.</summary>
    public required LocalizedString dustWantsRubbing;
}
