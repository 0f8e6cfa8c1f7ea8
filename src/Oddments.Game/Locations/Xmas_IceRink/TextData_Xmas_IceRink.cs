namespace Oddments.Locations.Xmas_IceRink;

public sealed class TextData_Xmas_IceRink : LocationTextsData
{
    /// <summary>Odile first, then Peter, in turn, once he has skated over to the boards.</summary>
    public required LocationText[] Conversation;

    /// <summary>Her line when everything is found while she is in the café.</summary>
    public required LocationText ZidozClueWhenInside;

    /// <summary>The county map's intro.</summary>
    public required LocationText MapGame;

    /// <summary>The fridge's intro.</summary>
    public required LocationText FridgeGame;

    /// <summary>What she says on first stepping into the café, where the skates are hired out.</summary>
    public required LocationText SkateRentalRoom;

    /// <summary>The answer to a press on the girl's scarf while she is away from the tree.</summary>
    public required LocalizedString scarfAwayFromTree;

    /// <summary>The answer to food let go away from every shelf of the fridge.</summary>
    public required LocalizedString foodOffShelf;

    /// <summary>The answer to food let go over a shelf whose floor has no room for it there.</summary>
    public required LocalizedString foodNoRoom;
}
