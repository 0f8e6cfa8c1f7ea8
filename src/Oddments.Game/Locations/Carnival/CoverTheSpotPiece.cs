namespace Oddments.Locations.Carnival;

/// <summary>A tin disc of the spot booth: picked up, carried and dropped once; where it lands it stays until a restart.</summary>
public sealed class CoverTheSpotPiece : PointerFollower
{
    public const int DraggedOrder = 10;

    public Vector3 offset;
    private bool _isPlaced;
    private int _initialSortingOrder;

    public bool IsBeingDragged { get; private set; }

    public bool IsPlaced() => _isPlaced;

    private SpriteRenderer Sprite => Node.Get<SpriteRenderer>();

    public int InitialSortingOrder => _initialSortingOrder;

    protected override void OnCreated() => _initialSortingOrder = Sprite.SortingOrder;

    protected override void OnPointerDown()
    {
        IsBeingDragged = true;
        offset = Node.Position - PointerInWorld.WithZ(Node.Position.Z);
        Sprite.SortingOrder = DraggedOrder;
    }

    protected override void OnPointerDrag()
    {
        if (IsBeingDragged)
            Node.Position = PointerInWorld.WithZ(Node.Position.Z) + offset;
    }

    protected override void OnPointerUp()
    {
        if (!IsBeingDragged)
            return;
        // Let go over the interface, it stays where it is and can be taken up again.
        if (OnUITouchChecker.IsPointerOverUIObject())
        {
            IsBeingDragged = false;
            return;
        }
        _isPlaced = true;
        Node.Get<Collider>().Enabled = false;
        IsBeingDragged = false;
        SpotCoverageChecker.Instance!.CheckTheState();
        Sprite.SortingOrder = _initialSortingOrder + SpotCoverageChecker.Instance.GetPlacedPiecesCount();
    }

    /// <summary>Back to where it began, free to be taken again.</summary>
    public void ResetPiece(Vector3 localPosition)
    {
        Node.KillTweens();
        Node.LocalPosition = localPosition;
        _isPlaced = false;
        IsBeingDragged = false;
        Node.Get<Collider>().Enabled = true;
        Sprite.SortingOrder = _initialSortingOrder;
    }
}
