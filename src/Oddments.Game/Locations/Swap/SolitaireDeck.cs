/*
 * Builds the pack under its own node and hands it to Solitaire, which deals from the list in its
 * shuffled order. CreateDeck appends to the list, so RecreateDeck destroys the old cards and
 * starts an empty list first.
 */
namespace Oddments.Locations.Swap;

/// <summary>The 52 cards, made from one template, and their shuffle.</summary>
public sealed class SolitaireDeck : Component
{
    public required Func<Node, Node> cardTemplate;
    public required IReadOnlyList<Sprite> cardSprites;
    public required Sprite cardBackSprite;
    public List<SolitaireCard> cards = [];

    public void CreateDeck()
    {
        foreach (var suit in Enum.GetValues<SolitaireCard.Suit>())
            for (var rank = SolitaireCard.Rank.Ace; rank <= SolitaireCard.Rank.King; rank++)
            {
                var card = cardTemplate(Node).Get<SolitaireCard>();
                (card.suit, card.rank) = (suit, rank);
                // Sprites must lie suit by suit, Ace to King: the Ace of Hearts is 0 * 13 + 1 - 1
                // = 0 and the King of Spades 3 * 13 + 13 - 1 = 51.
                card.frontSprite = cardSprites[(int)suit * 13 + (int)rank - 1];
                card.backSprite = cardBackSprite;
                card.UpdateCard();
                cards.Add(card);
            }
        Shuffle();
    }

    /// <summary>A forward Fisher-Yates shuffle: a card may stay where it is.</summary>
    public void Shuffle()
    {
        for (var i = 0; i < cards.Count; i++)
        {
            var j = Rng.Range(i, cards.Count);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    public void RecreateDeck()
    {
        foreach (var card in cards)
            if (!card.IsDestroyed)
                card.Node.Destroy();
        cards = [];
        CreateDeck();
    }

    /// <summary>
    /// Returns the deck's own list, not a copy.
    /// </summary>
    public List<SolitaireCard> GetCards() => cards;
}
