/*
 * Lets one ball follow the pointer, while DangoControl keeps the board and judges each drop. A
 * press notes where the ball stood, holding moves it, and release asks TryToPlace, which either
 * sets a new index and leads to the win check or sends the ball gliding back. DangoControl must
 * call Initialize before a drag, since the index starts at -1.
 */
namespace Oddments.Locations.TeaCeremony;

/// <summary>One dango ball, carried by the pointer from its place to another stick.</summary>
public sealed class DangoPieceDraggable : Component, IPressHandler
{
    public const float MoveBackSeconds = 0.6f;

    public required DangoControl _controller;
    public DangoPiece _pieceType;
    public (int Row, int Column) _initialIndex;
    public int _solutionRaw;
    public required Node _solutionTr;
    public Vector3 _upShift = new(0, 0.5f, 0);

    public int IndexI { get; private set; } = -1;
    public int IndexJ { get; private set; } = -1;
    public bool _canDrag { get; private set; } = true;
    public DangoPiece PieceType => _pieceType;

    private Vector3 _startPos;
    private Vector3 _lastPosition;
    private Camera cam = null!;

    [Inject]
    public void Construct(CameraProvider cameras) => cam = cameras.MainCamera;

    private SpriteRenderer? Sprite => Node.TryGet<SpriteRenderer>();

    private bool Movable => _canDrag && _controller.CanDrag(IndexI, IndexJ);

    public void Initialize()
    {
        (IndexI, IndexJ) = _initialIndex;
        Node.Position = _controller.GetCell(IndexI, IndexJ).Position.XY().WithZ(Node.Position.Z);
        Node.LocalPosition = Node.LocalPosition.XY().WithZ(0);
        _startPos = Node.Position;
    }

    public void OnPress()
    {
        if (!Movable)
            return;
        // Kept for a drop that is refused, when the ball glides back here.
        _lastPosition = Node.Position;
        Sprite?.SortingLayer = SortingLayers.VeryTop;
    }

    public void OnHold()
    {
        if (Movable)
            Node.Position = cam.ScreenToWorld(Pointer.Position).XY().WithZ(Node.Position.Z) + _upShift;
    }

    public void OnRelease()
    {
        if (!Movable)
            return;
        Sprite?.SortingLayer = SortingLayers.MiniGame;
        if (_controller.TryToPlace(this))
            _controller.CheckForWin();
        else
            MoveBackToPlace();
    }

    public void MoveBackToPlace()
    {
        // Closed while the ball glides, so that it cannot be caught midway and a wrong
        // _lastPosition noted.
        _canDrag = false;
        Node.MoveTo(_lastPosition, MoveBackSeconds)
            .Then(() =>
            {
                Node.Position = _lastPosition;
                _canDrag = true;
            });
    }

    /// <summary>Back at its start at once, whatever it was doing.</summary>
    public void Restart()
    {
        Node.KillTweens();
        Node.Position = _startPos;
        // Set by hand, because a glide killed above may not have reached the step that sets it.
        _canDrag = true;
    }

    public void MoveToSolution()
    {
        Restart();
        Node.MoveTo(_solutionTr.Position.XY().WithZ(Node.Position.Z), MoveBackSeconds);
    }

    /// <summary>
    /// Only the row counts: a ball with _solutionRaw 3 is right at the bottom of any stick.
    /// </summary>
    public bool IsInRightPlace() => IndexI == _solutionRaw;

    public void SetBoardIndex(int row, int column) => (IndexI, IndexJ) = (row, column);
}
