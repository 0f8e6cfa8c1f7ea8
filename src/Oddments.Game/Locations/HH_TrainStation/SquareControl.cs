namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// The four tiles of the booking hall's broken picture and the frame they belong in. Each tile is dragged into a cell
/// and tapped to turn; when every cell holds its own tile the right way up, the tiles fade into the mended picture.
/// </summary>
public sealed class SquareControl : Component
{
    private const int CellCount = 4;

    public required MiniGame _minigame;
    public Collider[] _cells = [];
    public required SpriteRenderer _tileFindable;
    public SquarePieceControl[] _pieces = [];

    private SquarePieceControl?[] _board = [];

    public static SquareControl? Instance { get; private set; }

    /// <summary>The tile in each cell, or none.</summary>
    public IReadOnlyList<SquarePieceControl?> Board => _board;

    protected override void Start()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        _board = new SquarePieceControl?[CellCount];
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void ItemPlaced(SquarePieceControl piece, Vector2 worldPoint)
    {
        var cell = Array.FindIndex(_cells, cell => cell.Contains(worldPoint));
        if (piece._index != -1 && _board[piece._index] is not null)
            _board[piece._index] = null;
        if (cell < 0)
        {
            piece.MoveToTheOriginPos();
            return;
        }
        if (_board[cell] is { } occupant)
        {
            occupant.MoveToTheOriginPos();
            _board[cell] = null;
        }
        piece.SetInCoordinates(cell, _cells[cell].Node.Position);
        _board[cell] = piece;
    }

    public void CheckTheState()
    {
        if (
            _board.Any(piece =>
                piece is null || piece._rotation != piece._rightRotation || piece._index != piece._rightIndex
            )
        )
            return;
        foreach (var piece in _pieces)
            piece.Renderer.FadeTo(0, 0.5f);
        Win();
    }

    public void Win()
    {
        _tileFindable.Enabled = true;
        _tileFindable.Alpha = 0;
        _tileFindable.FadeTo(1, 2);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        foreach (var piece in _pieces)
        {
            piece.MoveToTheOriginPos();
            piece.ResetRotation();
        }
        Array.Clear(_board);
    }

    public void Skip()
    {
        foreach (var piece in _pieces)
            piece.MoveToRightPlace();
        Win();
    }
}
