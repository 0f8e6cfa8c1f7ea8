namespace Oddments.Locations.NightRoad;

/// <summary>
/// The milestone's triangle of cells. A piece dropped on a cell takes it, sending home whatever lay there; once every
/// cell holds its own piece turned the right way, the pieces fade into the whole picture beneath them and the tile
/// shows over it.
/// </summary>
public sealed class TriangleControl : Component
{
    private const float PiecesFade = 0.5f;
    private const float TileFade = 2;

    public required MiniGame _minigame;
    public required List<Collider> _cells;
    public required Node _tileFindable;
    public required List<TrianglePieceControl> _pieces;

    /// <summary>The carving whole, shown under the pieces as they fade, so that the frame is not left empty.</summary>
    public Node? _picture;
    public required SoundPlayActionUtility _placedSound;
    public required SoundPlayActionUtility _rotateSound;
    public TrianglePieceControl?[] _board = [];

    /// <summary>The board of this visit; one whose node is gone counts as none.</summary>
    public static TriangleControl? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    protected override void Start()
    {
        if (Instance is null)
            Instance = this;
        else
            Node.Destroy();
        _board = new TrianglePieceControl?[_cells.Count];
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
    }

    public void ItemPlaced(TrianglePieceControl piece, Vector3 point)
    {
        var target = _cells.FindIndex(cell => cell.Contains(point.XY()));
        Vacate(piece);
        if (target < 0)
        {
            piece.MoveToTheOriginPos();
            return;
        }
        if (_board[target] is { } other && other != piece)
            other.MoveToTheOriginPos();
        else
            _placedSound.PlayClip();
        piece.SetInCoordinates(target, _cells[target].Node.Position);
        _board[target] = piece;
    }

    public void CheckTheState()
    {
        if (Array.Exists(_board, piece => piece is null || !piece.IsInTheRightPlaceWithRightPosition()))
            return;
        foreach (var piece in _pieces)
            piece.Sprite.FadeTo(0, PiecesFade);
        Win();
    }

    public void Win()
    {
        var tile = _tileFindable.Get<SpriteRenderer>();
        tile.Enabled = true;
        tile.FadeTo(1, TileFade);
        _picture?.SetActive(true);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Skip()
    {
        foreach (var piece in _pieces)
            piece.MoveToRightPlace();
        Win();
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

    public void Rotated() => _rotateSound.PlayClip();

    private void Vacate(TrianglePieceControl piece)
    {
        if (piece.GetIndex() is var index and not -1 && _board[index] is not null)
            _board[index] = null;
    }
}
