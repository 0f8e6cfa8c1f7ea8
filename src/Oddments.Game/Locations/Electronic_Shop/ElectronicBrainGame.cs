namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// The lamp's sliding puzzle: blocks slide along an 8 by 6 board, each as far as it goes, until the six cells over the
/// bulb are clear. The bulb can then be taken, and it flies into the backpack.
/// </summary>
public sealed class ElectronicBrainGame : Component
{
    public const int Rows = 8;
    public const int Columns = 6;
    public const int BoardFreeSpace_Id = 0;
    public const float BulbFlight = 1;

    public required MiniGame _miniGame;
    public required ElectronicPiece[] _pieces;
    public required ItemDefClick _bulb;
    public required Backpack _backPack;
    public required BackpackItemDrag _bulbInBackpack;
    public required Node _shapesParent;
    public required Node _skipShapes;

    private readonly int[,] _currentBoard = new int[Rows, Columns];

    private readonly ElectricPieceCordinate[] _winCordinates =
    [
        new(2, 2),
        new(2, 3),
        new(3, 2),
        new(3, 3),
        new(4, 2),
        new(4, 3),
    ];

    public bool IsWon { get; private set; }

    /// <summary>The id on a cell, for a look at the board.</summary>
    public int this[int i, int j] => _currentBoard[i, j];

    protected override void Start()
    {
        foreach (var piece in _pieces)
            piece.OnSwiped += dir => RegisterPieceSwipe(piece, dir);
        _bulb.OnActionFinishedCallback += TakeBulb;
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
        SetUpBoard();
    }

    public void SetUpBoard()
    {
        for (var i = 0; i < _pieces.Length; i++)
            _pieces[i].Piece_Id = i + 1;
        for (var i = 0; i < Rows; i++)
        for (var j = 0; j < Columns; j++)
            _currentBoard[i, j] = BoardFreeSpace_Id;
        foreach (var piece in _pieces)
            SetBoardSpaceForPiece(piece, piece.Piece_Id);
    }

    /// <summary>
    /// The free cells from one cell on in a direction, up to the edge or another block; none when the next cell is the
    /// block's own, since that cell does not lead the block that way.
    /// </summary>
    public int? GetAvailableMovesFromPosition(int cord_I, int cord_J, int pieceIndex, SwipeDirection dir)
    {
        var (di, dj) = ElectronicPiece.Step(dir);
        var count = 0;
        for (int i = cord_I + di, j = cord_J + dj; i is >= 0 and < Rows && j is >= 0 and < Columns; i += di, j += dj)
        {
            var id = _currentBoard[i, j];
            if (id == pieceIndex)
                return null;
            if (id != BoardFreeSpace_Id)
                break;
            count++;
        }
        return count;
    }

    public void SetBoardSpaceForPiece(ElectronicPiece piece, int Id)
    {
        foreach (var cell in piece.CordinatesUsing)
            _currentBoard[cell.I, cell.J] = Id;
    }

    public void RegisterPieceSwipe(ElectronicPiece piece, SwipeDirection dir)
    {
        if (IsWon)
            return;
        var distance =
            piece
                .CordinatesUsing.Select(cell => GetAvailableMovesFromPosition(cell.I, cell.J, piece.Piece_Id, dir))
                .Where(count => count is not null)
                .Min()
            ?? 0;
        SetBoardSpaceForPiece(piece, BoardFreeSpace_Id);
        piece.MovePiece(distance, dir);
        SetBoardSpaceForPiece(piece, piece.Piece_Id);
        if (_winCordinates.All(cell => _currentBoard[cell.I, cell.J] == BoardFreeSpace_Id))
            Win();
    }

    public void Restart()
    {
        if (IsWon)
            return;
        foreach (var piece in _pieces)
            piece.ResetPiece();
        SetUpBoard();
    }

    public void Skip()
    {
        if (IsWon)
            return;
        IsWon = true;
        foreach (var piece in _pieces)
            piece.EnableInteraction(false);
        _shapesParent.SetActive(false);
        _skipShapes.SetActive(true);
        _miniGame.PlayMiniGameWinAnimation(null, true);
        _bulb.EnableInteraction(true);
    }

    private void Win()
    {
        IsWon = true;
        _miniGame.PlayMiniGameWinAnimation(null, true);
        _bulb.EnableInteraction(true);
        foreach (var piece in _pieces)
            piece.EnableInteraction(false);
    }

    private void TakeBulb()
    {
        _backPack.HideInstantly(true);
        _bulb
            .Node.MoveTo(_backPack.Node.Position.XY(), BulbFlight)
            .Then(() =>
            {
                _bulb.Node.SetActive(false);
                _bulbInBackpack.Node.SetActive(true);
            });
    }
}
