namespace Oddments.Locations.Swap;

/// <summary>
/// One card. Face up it can be dragged, with every card lying on it, and dropped on a column or a foundation that
/// takes it; anywhere else it goes back.
/// </summary>
public sealed class SolitaireCard : Component, IPressHandler
{
    public const int DraggedOrder = 100;

    public enum Suit
    {
        Hearts = 0,
        Diamonds = 1,
        Clubs = 2,
        Spades = 3,
    }

    public enum Rank
    {
        Ace = 1,
        Two,
        Three,
        Four,
        Five,
        Six,
        Seven,
        Eight,
        Nine,
        Ten,
        Jack,
        Queen,
        King,
    }

    public Suit suit;
    public Rank rank;
    public bool isFaceUp;
    public SpriteRenderer spriteRenderer = null!;
    public Sprite? frontSprite;
    public Sprite? backSprite;
    public Vector3 offset;
    public bool isDragging;
    public Vector3 originalPosition;
    public Node? originalParent;
    public int _initialSortingOrder;
    public int _tableauIndex = -1;

    public bool IsRed => suit is Suit.Hearts or Suit.Diamonds;

    public BoxCollider Box => Node.Get<BoxCollider>();

    protected override void OnCreated() => spriteRenderer = Node.Get<SpriteRenderer>();

    protected override void Start() => Node.Name = $"{suit} {rank}";

    public void UpdateCard() => spriteRenderer.Sprite = isFaceUp ? frontSprite : backSprite;

    public void Flip()
    {
        isFaceUp = !isFaceUp;
        UpdateCard();
    }

    public void SetOrder(int order)
    {
        spriteRenderer.SortingOrder = order;
        _initialSortingOrder = order;
    }

    public int GetOrder() => spriteRenderer.SortingOrder;

    public void SetTableaIndex(int index) => _tableauIndex = index;

    public int GetTableauIndex() => _tableauIndex;

    /// <summary>Lays the cards on this one just above it, each a level higher than the one below.</summary>
    public void ChangeChildrenOrder() => GetAllChildren(Node, 1, _initialSortingOrder);

    /// <summary>The cards nested on a card, from the one directly on it upward, each given the order base + depth.</summary>
    public List<SolitaireCard> GetAllChildren(Node parent, int depth) => GetAllChildren(parent, depth, DraggedOrder);

    private static List<SolitaireCard> GetAllChildren(Node parent, int depth, int baseOrder)
    {
        var found = new List<SolitaireCard>();
        foreach (var child in parent.Children)
            if (child.TryGet<SolitaireCard>() is { } card)
            {
                card.SetOrder(baseOrder + depth);
                found.Add(card);
                found.AddRange(GetAllChildren(child, depth + 1, baseOrder));
            }
        return found;
    }

    /// <summary>
    /// Every other collider whose upright box meets this card's, edges touching included and depth left aside; those
    /// switched off count too, such as the cards lying on foundations.
    /// </summary>
    public static List<Collider> GetOverlappingObjectsIgnoringZ(BoxCollider box) =>
        box.FindBoxOverlaps(Solitaire.Instance?.Node ?? box.Node.Scene!.Root);

    void IPressHandler.OnPress()
    {
        if (!isFaceUp)
            return;
        offset = Node.Position - PointerAt(Node.Depth);
        isDragging = true;
        originalPosition = Node.LocalPosition;
        originalParent = Node.Parent;
        spriteRenderer.SortingOrder = DraggedOrder;
        GetAllChildren(Node, 1);
    }

    void IPressHandler.OnHold()
    {
        if (!isFaceUp || !isDragging)
            return;
        Node.Position = PointerAt(Node.Depth) + offset;
    }

    void IPressHandler.OnRelease()
    {
        if (!isFaceUp || !isDragging)
            return;
        isDragging = false;
        spriteRenderer.SortingOrder = _initialSortingOrder;
        ChangeChildrenOrder();
        if (Solitaire.Instance is not { } table)
        {
            GoBack();
            return;
        }
        foreach (var candidate in GetOverlappingObjectsIgnoringZ(Box))
        {
            Log.Info($"DropZone__ name = {candidate.Node.Name}");
            if (candidate.Node.TryGet<DropZone>() is not { } zone || !zone.IsValidDrop(this))
                continue;
            if (zone.dropZoneType == DropZone.DropZoneType.Foundation)
            {
                table.CardPlacedToFoundation(this, _tableauIndex);
                _tableauIndex = -1;
            }
            else
                DropOnColumn(table, zone);
            return;
        }
        GoBack();
    }

    private void DropOnColumn(Solitaire table, DropZone zone)
    {
        Log.Info("RemoveCard = IsValidDrop");
        var target = zone.Column;
        if (target == _tableauIndex)
        {
            GoBack();
            return;
        }
        if (table.GetTheTopCardInTableau(target) is not { } top)
        {
            Node.SetParent(zone.Node);
            Node.LocalPosition = new Vector3(0, 0, -3);
            SetOrder(2);
        }
        else
        {
            Node.SetParent(top.Node);
            Node.LocalPosition = new Vector3(0, -Solitaire.OFFSET, -1);
            SetOrder(top.GetOrder() + 1);
        }
        ChangeChildrenOrder();
        var from = _tableauIndex;
        _tableauIndex = target;
        table.CardRemovedFromTablea(this, from, target, false);
    }

    private void GoBack()
    {
        Node.SetParent(originalParent);
        Node.LocalPosition = originalPosition;
    }

    /// <summary>The scene point under the pointer, at a depth.</summary>
    private static Vector3 PointerAt(float depth)
    {
        Matrix3x2.Invert(Camera.ScreenMatrix(isInterface: false), out var toWorld);
        return Vector2.Transform(Pointer.Position, toWorld).WithZ(depth);
    }
}
