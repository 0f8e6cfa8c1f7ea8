namespace Oddments.Locations.BookStore;

public sealed class TextData_BookStore : LocationTextsData
{
    /// <summary>What the voice on the phone says once the handle is lifted.</summary>
    public required LocationText textFromPhone;

    /// <summary>The jigsaw's intro, shown the first time its box is opened.</summary>
    public required LocationText miniGameText;

    /// <summary>The door sign's two sides.</summary>
    public required LocalizedString signClosed;
    public required LocalizedString signOpen;

    /// <summary>The boards that hang over the shelves, and the sale board in the aisle.</summary>
    public required LocalizedString sectionPoetry;
    public required LocalizedString sectionTravel;
    public required LocalizedString saleBoard;

    /// <summary>What the record says to a tap while its book stands in front of it.</summary>
    public required LocalizedString recordBehindBook;

    /// <summary>What a plate says to a tap while it cannot be taken: not that car, or not while it drives.</summary>
    public required LocalizedString plateNotThisOne;

    /// <summary>What the plate says to a tap once its car has stood and is driving off again.</summary>
    public required LocalizedString plateDroveOff;

    /// <summary>What the customer at the counter asks for, and says again when tapped.</summary>
    public required LocalizedString customerWantsBook;

    /// <summary>What the telephone says to a tap before it rings: it waits until the search is done.</summary>
    public required LocalizedString phoneSilent;

    /// <summary>What the switch plate says to a tap while its screws hold it: a screwdriver frees it.</summary>
    public required LocalizedString switchScrewedOn;
}
