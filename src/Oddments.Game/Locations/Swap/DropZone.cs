/*
 * Decides whether a dragged card may land here, for SolitaireCard to ask on release. The same
 * component serves empty places and cards: on a card's node the column comes from that card,
 * elsewhere from tableauIndex. Top cards are read from Solitaire.Instance, so the answer follows
 * the table's lists and not the node the card was dropped over.
 */
namespace Oddments.Locations.Swap;

/// <summary>Somewhere a card may be dropped: a column's slot, a foundation's place, or a card lying in either.</summary>
public sealed class DropZone : Component
{
    public enum DropZoneType
    {
        Foundation = 0,
        Tableau = 1,
    }

    public DropZoneType dropZoneType;
    public int tableauIndex = -1;

    public bool IsValidDrop(SolitaireCard card) =>
        dropZoneType == DropZoneType.Foundation ? IsValidFoundationDrop(card) : IsValidTableauDrop(card);

    /// <summary>The column it stands for: that of the card carrying it, or its own.</summary>
    public int Column => Node.TryGet<SolitaireCard>() is { } carrier ? carrier.GetTableauIndex() : tableauIndex;

    public bool IsValidTableauDrop(SolitaireCard card)
    {
        // A card still in the stock has column -1, so nothing can be laid on it.
        if (Column < 0)
            return false;
        var top = GetTopCard();
        if (top is null)
            return card.rank == SolitaireCard.Rank.King;
        // A black Seven (7) goes on a red Eight, since 8 == 7 + 1.
        return IsAlternatingColor(card, top) && (int)top.rank == (int)card.rank + 1;
    }

    public bool IsValidFoundationDrop(SolitaireCard card)
    {
        if (Node.TryGet<SolitaireCard>() is null)
            return card.rank == SolitaireCard.Rank.Ace;
        var top = GetTopCardInFoundation();
        // The last test refuses a card that carries others, because a foundation takes one card at
        // a time.
        return top is not null
            && card.suit == top.suit
            && (int)card.rank == (int)top.rank + 1
            && card.Node.Children.All(child => child.TryGet<SolitaireCard>() is null);
    }

    public SolitaireCard? GetTopCardInFoundation()
    {
        if (Node.TryGet<SolitaireCard>() is not { } carrier || Solitaire.Instance is not { } table)
            return null;
        var foundation = table.foundations[(int)carrier.suit];
        return foundation.Count > 0 ? table.GetTheTopCardInFoundation((int)carrier.suit) : null;
    }

    public SolitaireCard? GetTopCard() => Solitaire.Instance?.GetTheTopCardInTableau(Column);

    public static bool IsAlternatingColor(SolitaireCard a, SolitaireCard b) => a.IsRed != b.IsRed;
}
