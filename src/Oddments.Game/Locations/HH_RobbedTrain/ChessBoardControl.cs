namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>
/// The dining car's folding board, eight cells by eight, and the shaped pieces that must cover it. A piece dropped on
/// the board snaps to the cell under its top-left corner if every cell it covers is free; a full board wins, however it
/// was covered.
/// </summary>
public sealed class ChessBoardControl : Component
{
    public const float SquareSize = 1.47f;
    public const int Side = 8;
    private const float HalfSquare = SquareSize / 2;
    private const float SkipTime = 0.7f;

    public required MiniGame _miniGame;
    public required Node _piecesParent;
    public ChessBoardPieceDrag[] _pieces = [];
    public required ChessBoardScroll _scroll;
    public AudioClip? _placementSound;

    /// <summary>Rows by columns: 0 free, 1 covered.</summary>
    public int[,] Board { get; } = new int[Side, Side];

    protected override void Start()
    {
        foreach (var piece in _pieces)
        {
            var it = piece;
            it.OnTouchedDown += () => PieceTouchedDown(it);
            it.OnTouchedUp += () => PieceTouchedUp(it);
        }
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    private void PieceTouchedDown(ChessBoardPieceDrag piece)
    {
        if (piece.Node.Parent == _piecesParent)
            RemovePiece(piece);
    }

    private void PieceTouchedUp(ChessBoardPieceDrag piece)
    {
        if (HandlePiecePlacement(piece))
        {
            _scroll.RemovePiece(piece);
            return;
        }
        if (piece.Node.Parent == _piecesParent)
            _scroll.AddPieceToScroll(piece);
        piece.MoveBackToOriginalPosition();
    }

    /// <summary>Snaps the piece to the cell under its anchor, if all the cells it would cover are free.</summary>
    public bool HandlePiecePlacement(ChessBoardPieceDrag piece)
    {
        var p = _piecesParent.ToLocal(piece.Node.Position);
        var (c, negativeRow) = InversePosToBoardPoint(new Vector2(p.X + HalfSquare, p.Y - HalfSquare));
        var r = -negativeRow;
        if (r >= Side || c >= Side)
            return false;
        foreach (var (i, j) in piece.Cells)
            if (r + i >= Side || c + j >= Side || Board[r + i, c + j] != 0)
                return false;
        piece.Node.SetParent(_piecesParent);
        piece.Node.LocalPosition = new Vector3(c * SquareSize, -r * SquareSize, 0);
        (piece.Cordiante_I, piece.Cordiante_J) = (r, c);
        PlacePiece(piece);
        SoundManager.PlaySound(_placementSound, 1);
        return true;
    }

    /// <summary>
    /// A board-local point as a column and a negative row, each truncated toward zero, so that column 0 and row 0 take
    /// a little more than a cell. Points left of or above the board come out past its end.
    /// </summary>
    public static (int Column, int NegativeRow) InversePosToBoardPoint(Vector2 point)
    {
        var a = (int)(point.X / SquareSize);
        var b = (int)(point.Y / SquareSize);
        return a < 0 || b > 0 ? (Side, -Side) : (a, b);
    }

    public void PlacePiece(ChessBoardPieceDrag piece)
    {
        FillBoardAccordinToPiece(piece, 1);
        CheckForWin();
    }

    public void RemovePiece(ChessBoardPieceDrag piece)
    {
        FillBoardAccordinToPiece(piece, 0);
        (piece.Cordiante_I, piece.Cordiante_J) = (-1, -1);
    }

    public void FillBoardAccordinToPiece(ChessBoardPieceDrag piece, int value)
    {
        foreach (var (i, j) in piece.Cells)
            Board[piece.Cordiante_I + i, piece.Cordiante_J + j] = value;
    }

    public void CheckForWin()
    {
        foreach (var cell in Board)
            if (cell != 1)
                return;
        Win();
    }

    public void Win() => _miniGame.PlayMiniGameWinAnimation(null, true);

    public void Restart()
    {
        Array.Clear(Board);
        foreach (var piece in _pieces.Where(piece => piece.Node.Parent == _piecesParent))
        {
            _scroll.AddPieceToScroll(piece);
            piece.BringToDefaultLayer();
            piece.MoveBackToOriginalPosition();
            (piece.Cordiante_I, piece.Cordiante_J) = (-1, -1);
        }
    }

    /// <summary>The pieces glide to the solution while the board's own record stays as it was.</summary>
    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        var scales = Tween.Sequence(this);
        foreach (var piece in _pieces)
        {
            piece.Node.KillTweens();
            piece.Node.SetParent(_piecesParent);
            piece.Node.MoveLocal(
                new Vector3(piece.CorrectCordinate_J * SquareSize, -piece.CorrectCordinate_I * SquareSize, 0),
                SkipTime
            );
            scales.Join(piece.Node.ScaleTo(new Vector2(1, 1), SkipTime));
        }
        scales.Then(Win);
    }
}
