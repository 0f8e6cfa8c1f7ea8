/*
 * Runs the patience game: Start deals, SolitaireCard reports accepted drops to
 * CardPlacedToFoundation or CardRemovedFromTablea, and CheckTheState looks for a win after a
 * foundation drop. The lists hold the state the rules read, while the node tree holds what is
 * drawn and dragged, so a move has to change both. In a column each card after the first hangs on
 * the node of the card before it, so dragging one carries those on it. A source index of -1 means
 * that the card comes from the stock. Foundation lists and the deck must exist before cards are
 * dealt or laid up.
 */
namespace Oddments.Locations.Swap;

/// <summary>
/// Patience on the neighbour's bed table: seven columns, four foundations built by suit from Ace to King, and a stock
/// looked through one card at a time. A foundation carried up to its King wins.
/// </summary>
public sealed class Solitaire : Component
{
    public const float OFFSET = 0.55f;

    /// <summary>
    /// Set in Start; cards and drop zones reach the table through it and treat null as no table.
    /// </summary>
    public static Solitaire? Instance;

    public required MiniGame _minigame;
    public required SolitaireDeck deck;
    public required Node[] tableauPositions;
    public required Node[] foundationPositions;
    public required Node wastePosition;
    public required Node openedCardPosition;
    /// <summary>
    /// Each column runs from the card on its slot to the top card, which is the last entry.
    /// </summary>
    public List<List<SolitaireCard>> tableau = [];
    public List<List<SolitaireCard>> foundations = [];
    /// <summary>
    /// The stock, with its top card last. An opened card stays in this list until it is played.
    /// </summary>
    public List<SolitaireCard> waste = [];
    public SolitaireCard? _lastOpenedCard;
    /// <summary>
    /// How far OnWasteClicked has counted back from the end of waste.
    /// </summary>
    public int _openedCardsCount;
    public bool _isMinigameDialogShown;

    protected override void Start()
    {
        // A second live table removes itself; a destroyed one left in Instance is simply replaced.
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        // With the flag already set, the narrative, the foundation lists and the deal are all
        // passed over; Skip does its own setup if the table is still empty.
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _minigame.ShowNarrative(_minigame.CurrentLocation.LocText<TextData_Swap>().Solitaire.ConvertToNarrative());
        for (var i = 0; i < 4; i++)
            foundations.Add([]);
        deck.CreateDeck();
        DealCards();
    }

    public void DealCards()
    {
        var cards = deck.GetCards();
        var next = 0;
        for (var c = 0; c < tableauPositions.Length; c++)
        {
            var column = new List<SolitaireCard>();
            tableau.Add(column);
            // Column c takes c + 1 cards, so seven columns use 1 + 2 + ... + 7 = 28 of the 52 and
            // leave 24 for the stock.
            for (var i = 0; i <= c; i++)
            {
                var card = cards[next++];
                var slot = tableauPositions[c];
                card.SetOrder(i + 2);
                if (i == 0)
                {
                    card.Node.SetParent(slot, keepWorldPose: false);
                    card.Node.LocalPosition = new Vector3(0, 0, -3);
                }
                else
                {
                    card.Node.SetParent(column[i - 1].Node, keepWorldPose: false);
                    card.Node.LocalPosition = new Vector3(0, -OFFSET, -1);
                }
                // Only the last card dealt to a column lies face up.
                card.isFaceUp = i == c;
                card.UpdateCard();
                card._tableauIndex = c;
                card.Box.Enabled = true;
                column.Add(card);
            }
        }
        for (; next < cards.Count; next++)
        {
            var card = cards[next];
            card.Node.SetParent(wastePosition, keepWorldPose: false);
            card.Node.LocalPosition = Vector3.Zero;
            card.SetOrder(next + 2);
            card.Box.Enabled = false;
            card.isFaceUp = false;
            card.UpdateCard();
            card._tableauIndex = -1;
            waste.Add(card);
        }
    }

    /// <summary>Shows the stock's next card down, and starts again from its top after the last.</summary>
    public void OnWasteClicked()
    {
        if (waste.Count == 0)
            return;
        Log.Info($"Waste__ count = {waste.Count}");
        // Once every card has been counted, the next click starts again from the end of the list.
        if (_openedCardsCount >= waste.Count)
            _openedCardsCount = 0;
        // The card on show is turned down and put back before the next is opened. With one card
        // left both are the same card, which is flipped twice and ends face up.
        if (_lastOpenedCard is { } shown)
        {
            shown.Node.Position = wastePosition.Position.WithZ(shown.Node.Position.Z);
            shown.Flip();
            shown.Box.Enabled = false;
        }
        // With 24 cards, a count of 0 opens index 23 and a count of 1 opens index 22.
        var card = waste[waste.Count - 1 - _openedCardsCount];
        _openedCardsCount++;
        card.Node.Position = openedCardPosition.Position.WithZ(card.Node.Position.Z);
        card.Flip();
        card.Box.Enabled = true;
        _lastOpenedCard = card;
    }

    public void DrawCardFromDeck()
    {
        if (waste.Count == 0)
            return;
        var card = waste[^1];
        // Unlike OnWasteClicked, this takes the card out of the stock.
        waste.RemoveAt(waste.Count - 1);
        card.Node.SetParent(openedCardPosition, keepWorldPose: false);
        card.Node.LocalPosition = Vector3.Zero;
        card.isFaceUp = true;
        card.UpdateCard();
    }

    /// <summary>
    /// Expects a card that the drop zone has already accepted; fromTableauIndex is the column it
    /// leaves, or -1 for the stock.
    /// </summary>
    public void CardPlacedToFoundation(SolitaireCard card, int fromTableauIndex)
    {
        MoveToFoundation(card);
        card.Enabled = false;
        card.Box.Enabled = false;
        // The card is already counted here, so an Ace gets order 2 and the Two above it 3.
        card.SetOrder(foundations[(int)card.suit].Count + 1);
        card.Node.Get<DropZone>().dropZoneType = DropZone.DropZoneType.Foundation;
        if (fromTableauIndex == -1)
        {
            waste.Remove(card);
            _lastOpenedCard = null;
        }
        else
        {
            var column = tableau[fromTableauIndex];
            // Removes the last entry without looking for the card, so the card must be the top of
            // its column.
            column.RemoveAt(column.Count - 1);
            if (column.Count > 0 && !column[^1].isFaceUp)
                column[^1].Flip();
        }
        CheckTheState();
    }

    /// <summary>
    /// Updates the lists only; SolitaireCard has already moved the nodes. The cards lying on the
    /// moved one follow it, and isChild keeps the column left behind from turning up its new top
    /// card.
    /// </summary>
    public void CardRemovedFromTablea(SolitaireCard card, int fromTableauIndex, int toTableauIndex, bool isChild)
    {
        if (fromTableauIndex == toTableauIndex)
            return;
        if (fromTableauIndex == -1)
        {
            tableau[toTableauIndex].Add(card);
            waste.Remove(card);
            _lastOpenedCard = null;
            return;
        }
        var from = tableau[fromTableauIndex];
        if (from.Count == 0)
            return;
        var p = from.IndexOf(card);
        if (p < 0)
            return;
        for (var k = p; k < from.Count; k++)
        {
            from[k]._tableauIndex = toTableauIndex;
            // The first pass raises the moved card's own order, which is then the base for the
            // rest: from p = 2 and order 5, three cards get 8, 12 and 13.
            from[k].SetOrder(k + card._initialSortingOrder + 1);
            tableau[toTableauIndex].Add(from[k]);
        }
        from.RemoveRange(p, from.Count - p);
        if (from.Count > 0 && !isChild && !from[^1].isFaceUp)
            from[^1].Flip();
    }

    /// <summary>Lays a card on its own suit's foundation, wherever it was dropped.</summary>
    public bool MoveToFoundation(SolitaireCard card)
    {
        var index = (int)card.suit;
        if (!IsMoveToFoundationValid(card, index))
            return false;
        card.Node.SetParent(foundationPositions[index], keepWorldPose: false);
        // Read before the card is added, so the Ace lies at -1, the Two at -2, and each later card
        // one step further.
        card.Node.LocalPosition = new Vector3(0, 0, -1 - foundations[index].Count);
        foundations[index].Add(card);
        return true;
    }

    public bool IsMoveToFoundationValid(SolitaireCard card, int foundationIndex)
    {
        if (foundationIndex is < 0 or > 3)
            return false;
        var foundation = foundations[foundationIndex];
        if (foundation.Count == 0)
            return card.rank == SolitaireCard.Rank.Ace;
        var top = foundation[^1];
        return top.suit == card.suit && (int)card.rank == (int)top.rank + 1;
    }

    /// <summary>Won when every foundation that holds cards has its King on top.</summary>
    public void CheckTheState()
    {
        // Empty foundations are passed over: Hearts alone up to the King wins, but a second suit
        // once begun must be finished too.
        foreach (var foundation in foundations)
            if (foundation.Count > 0 && foundation[^1].rank != SolitaireCard.Rank.King)
                return;
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    /// <summary>
    /// Gives null for an index out of range as well as for an empty column, so -1 may be passed.
    /// </summary>
    public SolitaireCard? GetTheTopCardInTableau(int index) =>
        index < 0 || index >= tableau.Count || tableau[index].Count == 0 ? null : tableau[index][^1];

    /// <summary>
    /// Throws on an empty foundation, so callers check its count first.
    /// </summary>
    public SolitaireCard GetTheTopCardInFoundation(int index) => foundations[index][^1];

    /// <summary>
    /// Wins at once, and shows it won: the cards dealt if they are not yet, and every foundation begun, or the first if
    /// none is, carried up to its King from wherever its cards lie.
    /// </summary>
    public void Skip()
    {
        if (tableau.Count == 0)
        {
            while (foundations.Count < 4)
                foundations.Add([]);
            if (deck.GetCards().Count == 0)
                deck.CreateDeck();
            DealCards();
        }
        var begun = foundations.Select((foundation, i) => (foundation, i)).Where(each => each.foundation.Count > 0);
        var suits = begun.Any()
            ? begun.Select(each => (SolitaireCard.Suit)each.i).ToList()
            : [SolitaireCard.Suit.Hearts];
        foreach (var suit in suits)
            for (var rank = foundations[(int)suit].Count + 1; rank <= (int)SolitaireCard.Rank.King; rank++)
                LayUp(deck.GetCards().Single(card => card.suit == suit && (int)card.rank == rank));
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    /// <summary>Takes a card from the stock or a column, the cards on it closing up, and lays it on its foundation.</summary>
    private void LayUp(SolitaireCard card)
    {
        if (waste.Remove(card))
        {
            if (_lastOpenedCard == card)
                _lastOpenedCard = null;
            // Keeps the count within the stock, which has just become one card shorter.
            _openedCardsCount = Math.Min(_openedCardsCount, waste.Count);
        }
        else if (tableau.FirstOrDefault(column => column.Contains(card)) is { } column)
        {
            var at = column.IndexOf(card);
            if (at + 1 < column.Count)
            {
                // The next card takes over this one's parent and place, bringing along the cards
                // nested on it. This has to come before MoveToFoundation, or they would travel to
                // the foundation with their carrier.
                var next = column[at + 1].Node;
                next.SetParent(card.Node.Parent!, keepWorldPose: false);
                next.LocalPosition = card.Node.LocalPosition;
            }
            column.RemoveAt(at);
            if (column.Count > 0 && !column[^1].isFaceUp)
                column[^1].Flip();
        }
        card.isFaceUp = true;
        card.UpdateCard();
        MoveToFoundation(card);
        card.Enabled = false;
        card.Box.Enabled = false;
        card.SetOrder(foundations[(int)card.suit].Count + 1);
        card.Node.Get<DropZone>().dropZoneType = DropZone.DropZoneType.Foundation;
    }

    public void Restart()
    {
        // The lists are walked while they still hold the old cards, then emptied, because
        // DealCards appends to tableau and waste.
        foreach (var card in foundations.SelectMany(f => f).Concat(tableau.SelectMany(c => c)).Concat(waste))
            if (!card.IsDestroyed)
                card.Node.Destroy();
        foundations =
        [
            [],
            [],
            [],
            [],
        ];
        tableau = [];
        waste = [];
        _lastOpenedCard = null;
        _openedCardsCount = 0;
        // The new deck must be made before the deal, which reads its cards.
        deck.RecreateDeck();
        DealCards();
    }
}
