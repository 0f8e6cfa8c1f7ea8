namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// One box on the shelf. It takes swipes but accepts no direction of its own, so it never finishes: the shelf moves
/// it.
/// </summary>
public sealed class BoxesGameSwipe : ItemDefSwipe
{
    public BoxColor Color { get; set; }
    public int Current_I;
    public int Current_J;
    private SpriteRenderer _srs = null!;
    private int _initialLayerOrder;
    private int _initial_I;
    private int _initial_J;
    private Vector3 _startPosition;

    /// <summary>Replaces the item's own initialisation: a box keeps its collider on, and notes where it began.</summary>
    protected override void Initialize(Location? loc)
    {
        _srs = Node.GetOrAdd<SpriteRenderer>();
        _initialLayerOrder = _srs.SortingOrder;
        _initial_I = Current_I;
        _initial_J = Current_J;
        _startPosition = Node.LocalPosition;
    }

    public void Restart()
    {
        Node.LocalPosition = _startPosition;
        ChangeSortingOrder(_initialLayerOrder);
        Current_I = _initial_I;
        Current_J = _initial_J;
    }

    public void ChangeSortingOrder(int order) => _srs.SortingOrder = order;

    /// <summary>Said when it is tapped: how a box moves.</summary>
    [Remark]
    public LocalizedString? tapRemark;

    public override void clicked()
    {
        var refusal = Node.GetOrAdd<Refusal>();
        if (tapRemark is not null)
            refusal.Says(RefusalKind.SwipeIt, tapRemark);
        refusal.Refuse(RefusalKind.SwipeIt);
    }
}
