namespace Oddments.Locations.ThePortal;

public sealed class TextData_ThePortal : LocationTextsData
{
    public required LocationText miniGameStartText;

    /// <summary>What the hanging bag says to a tap.</summary>
    public required LocalizedString sackHangs;
}
