namespace Oddments.Locations.ThePortal;

public sealed class TextData_ThePortal : LocationTextsData
{
    public required LocationText miniGameStartText;
}
