namespace Oddments.Locations.TeaCeremony;

public enum DangoPiece
{
    EMPTY = 0,
    WHITE_BALL = 1,
    PINK_BALL = 2,
    GREEN_BALL = 3,
}

/// <summary>
/// The dango board: three sticks of three places each, with a spot above each stick where one ball can wait. Only a
/// ball free above can be lifted; it falls to the lowest free place of the stick it is dropped on, or to the spot when
/// the stick is full. Every ball at its colour's height wins: pink at the top, white in the middle, green at the bottom.
/// </summary>
public sealed class DangoControl : Component
{
    public const int Rows = 4;
    public const int Columns = 3;

    public readonly DangoPiece[,] _initialBoard =
    {
        { DangoPiece.GREEN_BALL, DangoPiece.PINK_BALL, DangoPiece.PINK_BALL },
        { DangoPiece.PINK_BALL, DangoPiece.EMPTY, DangoPiece.EMPTY },
        { DangoPiece.WHITE_BALL, DangoPiece.WHITE_BALL, DangoPiece.EMPTY },
        { DangoPiece.GREEN_BALL, DangoPiece.GREEN_BALL, DangoPiece.WHITE_BALL },
    };

    public required MiniGame _minigame;
    public required Collider[] _columns;
    public required Collider[] _emptyColumns;
    public required Node[] _cellsObjects;
    public required DangoPieceDraggable[] _pieces;
    public SoundPlayActionUtility? _placeSound;

    public DangoPiece[,] _board { get; private set; } = new DangoPiece[Rows, Columns];
    public Node[,] _cells { get; private set; } = new Node[Rows, Columns];

    protected override void Start()
    {
        Build();
        foreach (var piece in _pieces)
            piece.Initialize();
        _minigame.UI.OnRestartClicked += Restart;
        _minigame.UI.OnSkipClicked += Skip;
    }

    private void Build()
    {
        _board = (DangoPiece[,])_initialBoard.Clone();
        for (var r = 0; r < Rows; r++)
        for (var c = 0; c < Columns; c++)
            _cells[r, c] = _cellsObjects[Columns * r + c];
    }

    public Node GetCell(int row, int column) => _cells[row, column];

    public bool CanDrag(int row, int column) => row <= 1 || _board[row - 1, column] == DangoPiece.EMPTY;

    public bool TryToPlace(DangoPieceDraggable ball)
    {
        var p = ball.Node.Position.XY();
        var (r0, c0) = (ball.IndexI, ball.IndexJ);
        (int Row, int Column)? target = null;
        for (var i = 0; i < _emptyColumns.Length && target is null; i++)
            if (_emptyColumns[i].Contains(p) && _board[0, i] == DangoPiece.EMPTY)
                target = (0, i);
        if (target is null)
        {
            var c = Array.FindIndex(_columns, column => column.Contains(p));
            if (c < 0)
                return false;
            for (var r = Rows - 1; r >= 0 && target is null; r--)
                if (_board[r, c] == DangoPiece.EMPTY || (r, c) == (r0, c0))
                    target = (r, c);
            if (target is null)
                return false;
        }
        var (tr, tc) = target.Value;
        ball.SetBoardIndex(tr, tc);
        ball.Node.Position = _cells[tr, tc].Position.XY().WithZ(ball.Node.Position.Z);
        ball.Node.LocalPosition = ball.Node.LocalPosition.XY().WithZ(0);
        _board[r0, c0] = DangoPiece.EMPTY;
        _board[tr, tc] = ball.PieceType;
        _placeSound?.PlayClip();
        return true;
    }

    public void CheckForWin()
    {
        if (_pieces.All(piece => piece.IsInRightPlace()))
            _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        Build();
        foreach (var piece in _pieces)
        {
            piece.Initialize();
            piece.Restart();
        }
    }

    public void Skip()
    {
        _minigame.EnableMiniGameInteraction(false);
        foreach (var piece in _pieces)
            piece.MoveToSolution();
        _minigame.PlayMiniGameWinAnimation(null, true);
    }
}
