namespace Oddments.Locations.Electronic_Shop;

public sealed class TextData_Electronic_Shop : LocationTextsData
{
    /// <summary>The opening talk at the counter, the heroine first.</summary>
    public required LocationText[] LocationStart;

    /// <summary>The salesman back with the parcel, he first.</summary>
    public required LocationText[] SaleManReturned;

    /// <summary>The sliding blocks' intro.</summary>
    public required LocationText Lamp;

    /// <summary>The bat-and-ball console's intro.</summary>
    public required LocationText Pong;

    /// <summary>What the sheet says, dropped on the copier while its lid is down.</summary>
    public required LocalizedString sheetNeedsLid;

    /// <summary>What the sheet says to a tap: where it is dragged, which the shut lid hides.</summary>
    public required LocalizedString sheetGoesOnGlass;

    /// <summary>What the paper boat says, tapped while it waits at the corner.</summary>
    public required LocalizedString boatWaits;

    /// <summary>What it says, tapped once it has sailed past and goes down the drain.</summary>
    public required LocalizedString boatGone;
}
