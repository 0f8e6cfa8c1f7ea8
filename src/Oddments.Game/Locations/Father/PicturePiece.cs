namespace Oddments.Locations.Father;

/// <summary>
/// A clear card printed with a few digits on a three-by-three grid. Outside the box it is dragged; inside it is
/// swiped up to take it out again. Exactly one of the two is active.
/// </summary>
public sealed class PicturePiece : Component
{
    /// <summary>The nine cells, row by row: 0 is clear, 1 to 9 a printed digit.</summary>
    public int[] state = new int[9];
    public required ItemDefDrag DragComponent;
    public required ItemDefSwipe SwipeComponent;
    public int[,] PieceState = new int[3, 3];

    protected override void Start()
    {
        for (var k = 0; k < 9; k++)
            PieceState[k / 3, k % 3] = state[k];
    }

    public void EnableDrag()
    {
        DragComponent.Node.SetActive(true);
        SwipeComponent.Node.SetActive(false);
        DragComponent.ResetItem();
        DragComponent.EnableInteraction(true);
    }

    public void EnableSwipe(bool enableInteraction)
    {
        DragComponent.Node.SetActive(false);
        SwipeComponent.Node.SetActive(true);
        SwipeComponent.ResetItem();
        SwipeComponent.EnableInteraction(enableInteraction);
    }

    /// <summary>Lays one side of the card, its digits with it, above the cards with lower numbers.</summary>
    public static void SetSortingOrder(ItemInter side, int order)
    {
        foreach (var renderer in side.Node.FindAll<Renderer>())
            renderer.SortingOrder = order;
    }
}
