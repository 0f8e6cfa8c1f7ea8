namespace Oddments.Locations.BookStore;

public sealed class TextData_BookStore : LocationTextsData
{
    /// <summary>What the voice on the phone says once the handle is lifted.</summary>
    public required LocationText textFromPhone;

    /// <summary>The jigsaw's intro, shown the first time its box is opened.</summary>
    public required LocationText miniGameText;
}
