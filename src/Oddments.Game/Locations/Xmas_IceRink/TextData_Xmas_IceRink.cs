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

    /// <summary>The answer to a press on the snow heap once it is pushed aside.</summary>
    public required LocalizedString heapPushed;

    /// <summary>Where the crate goes, said when it is let go on no place; and why it is no use where it is set down.</summary>
    public required LocalizedString crateGoes;

    public required LocalizedString crateTooFar;

    /// <summary>Said to a tap on the earmuffs while they hang out of reach, before the crate stands under the sign.</summary>
    public required LocalizedString earmuffsOutOfReach;

    /// <summary>Where each part of the coffee goes, said when it is let go elsewhere.</summary>
    public required LocalizedString filterGoes;

    public required LocalizedString coffeeGoes;
    public required LocalizedString potGoes;

    /// <summary>The answer to food let go away from every shelf of the fridge.</summary>
    public required LocalizedString foodOffShelf;

    /// <summary>The answer to food let go over a shelf whose floor has no room for it there.</summary>
    public required LocalizedString foodNoRoom;
}
