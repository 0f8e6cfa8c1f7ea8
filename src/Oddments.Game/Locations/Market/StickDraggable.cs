namespace Oddments.Locations.Market;

/// <summary>
/// A divider stick of the seed tray. Dragged by its own collider, it drops into the groove under its first segment
/// and covers the further edges that its length reaches; a drop that does not fit sends it back beside the tray.
/// </summary>
public sealed class StickDraggable : PointerFollower
{
    public const float MoveBackSeconds = 0.6f;

    public required SticksGameControl _controller;
    public required SwipeDirection _initialDirection;

    /// <summary>From the first segment's cell to each further cell that the stick covers, and which edge of it.</summary>
    public Vector2[] _occupiedCellsOffset = [];
    public SwipeDirection[] _occupiedDirection = [];
    public required Node _solutionTr;

    /// <summary>Said where it is let go of over a groove that it does not fit, wholly, in its own direction.</summary>
    [Remark]
    public LocalizedString? misfitRemark;

    public int indexI = -1;
    public int indexJ = -1;
    private bool _isPlaced;
    private bool _canDrag = true;
    private Vector3 startPosition;
    private string restingLayer = SortingLayers.MiniGame;

    /// <summary>From the pointer to the stick, as it was taken: the part held stays under the hand, and lands there.</summary>
    private Vector2 grip;

    public SwipeDirection Direction => _initialDirection;
    public int IndexI => indexI;
    public int IndexJ => indexJ;
    public bool IsPlaced => _isPlaced;
    public bool CanDrag => _canDrag;

    private SpriteRenderer Renderer => Node.Get<SpriteRenderer>();

    protected override void Start() => startPosition = Node.Position;

    protected override void OnPointerDown()
    {
        if (!_canDrag)
            return;
        if (_isPlaced)
        {
            _isPlaced = false;
            _controller.RemoveFromBoard(this);
        }
        grip = Node.Position.XY() - PointerInWorld;
        restingLayer = Renderer.SortingLayer;
        Renderer.SortingLayer = SortingLayers.VeryTop;
    }

    protected override void OnPointerDrag()
    {
        if (_canDrag)
            Node.Position = (PointerInWorld + grip).WithZ(Node.Position.Z);
    }

    protected override void OnPointerUp()
    {
        if (!_canDrag)
            return;
        Renderer.SortingLayer = restingLayer;
        if (_controller.TryToPlace(this))
        {
            _isPlaced = true;
            _controller.CheckForWin();
            return;
        }
        SetBoardIndex(-1, -1);
        // A drop that does not fit is answered as it glides home; over a groove, it also says why.
        if (_controller.IsOverAGroove(this))
        {
            var refusal = Node.GetOrAdd<Refusal>();
            if (misfitRemark is not null)
                refusal.Says(RefusalKind.WrongPlace, misfitRemark);
            refusal.Refuse(RefusalKind.WrongPlace, after: MoveBackSeconds);
        }
        else
            SoundManager.PlayWrongGestureSound();
        MoveBackToPlace();
    }

    public void MoveBackToPlace()
    {
        _canDrag = false;
        Node.MoveTo(startPosition, MoveBackSeconds)
            .Then(() =>
            {
                SetBoardIndex(-1, -1);
                Node.Position = startPosition;
                _canDrag = true;
            });
    }

    public void Restart()
    {
        Node.KillTweens();
        SetBoardIndex(-1, -1);
        Node.Position = startPosition;
        _canDrag = true;
    }

    public void MoveToSolution()
    {
        Restart();
        Node.MoveTo(_solutionTr.Position.WithZ(Node.Position.Z), MoveBackSeconds);
    }

    public void SetBoardIndex(int i, int j)
    {
        (indexI, indexJ) = (i, j);
        if (i == -1 && j == -1)
            _isPlaced = false;
    }

    public (Vector2[] Offsets, SwipeDirection[] Directions) GetOffsetCells() =>
        (_occupiedCellsOffset, _occupiedDirection);
}
