namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// The café's fridge, three shelves of square cells. Food dragged from the strip settles on the bottom of the shelf in
/// the column where it is let go, if its cells there are free; with everything in, the door can shut.
/// </summary>
public sealed class FridgeControl : Component
{
    public const float ItemSquareSize = 1.38f;
    private const float SkipTime = 0.7f;
    private const float HumFade = 2;

    public required MiniGame _miniGame;
    public FridgeLevel[] _levels = new FridgeLevel[3];
    public required FridgePieceDrag[] _fridgePieces;
    public required FridgeScroll _scroll;
    public required Node _scrollPiecesParent;
    public SoundPlayActionUtility? _fridgeSound;

    /// <summary>The answers to a piece let go where it cannot stand: away from every shelf, or where it has no room.</summary>
    [Remark]
    public LocalizedString? _offShelfRemark;

    [Remark]
    public LocalizedString? _noRoomRemark;

    private Dictionary<FridgeLevel, List<FridgePieceDrag>> _placedPieces = [];

    protected override void Start()
    {
        InitializeBoards();
        foreach (var piece in _fridgePieces)
        {
            piece.OnTouchedUp += () => Dropped(piece);
            piece.OnTouchedDown += () => PickedUp(piece);
        }
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    /// <summary>The shelves as they start, rows from the top: the jam jars already stand at the back of two.</summary>
    public void InitializeBoards()
    {
        int[][,] grids =
        [
            new int[,]
            {
                { 0, 0, 1, 1, 0 },
                { 0, 0, 0, 0, 0 },
            },
            new int[3, 5],
            new int[,]
            {
                { 0, 0, 1, 1, 0 },
                { 0, 0, 0, 0, 0 },
                { 0, 0, 0, 0, 0 },
            },
        ];
        foreach (var (level, grid) in _levels.Zip(grids))
            level.InitializeLevel(grid);
        _placedPieces = _levels.ToDictionary(level => level, _ => new List<FridgePieceDrag>());
    }

    private bool IsInStrip(FridgePieceDrag piece) => piece.Node.Parent == _scrollPiecesParent;

    private void PickedUp(FridgePieceDrag piece)
    {
        if (!IsInStrip(piece))
            RemovePiece(piece);
    }

    private void Dropped(FridgePieceDrag piece)
    {
        if (HandlePiecePlacement(piece))
        {
            _scroll.RemovePiece(piece);
            return;
        }
        var overShelf = GetFridgeLevelFromPosition(Probe(piece)) is not null;
        if (!IsInStrip(piece))
            _scroll.AddPieceToScroll(piece);
        piece.MoveBackToOriginalPosition();
        Refuse(piece, overShelf);
    }

    /// <summary>A piece that goes back to the strip says why, once home: a tap, a drop off the shelves, no room.</summary>
    private void Refuse(FridgePieceDrag piece, bool overShelf)
    {
        var refusal = piece.Node.GetOrAdd<Refusal>();
        if ((overShelf ? _noRoomRemark : _offShelfRemark) is { } remark)
            refusal.Says(RefusalKind.WrongPlace, remark);
        refusal.Refuse(piece.WasDragged ? RefusalKind.WrongPlace : RefusalKind.DragIt, after: piece.moveBackDuration);
    }

    /// <summary>The point of a piece that says where it is let go: a quarter of its size in from its top-left corner.</summary>
    private static Vector2 Probe(FridgePieceDrag piece)
    {
        var half = piece.HalfSize;
        return piece.Node.Position.XY() + new Vector2(half.X / 2, -half.Y / 2);
    }

    public bool HandlePiecePlacement(FridgePieceDrag piece)
    {
        var probe = Probe(piece);
        var level = GetFridgeLevelFromPosition(probe);
        if (level is null || !level.InversePosToBoardPoint(probe, out var cell))
            return false;
        var top = level.Rows - piece.PieceDescription.Length;
        var left = cell.Column;
        foreach (var (i, j) in piece.Cells())
        {
            var (row, column) = (top + i, left + j);
            if (row < 0 || column < 0 || row >= level.Rows || column >= level.Columns)
                return false;
            if (level.CurrentBoardState[row, column] != 0)
                return false;
        }
        piece.Node.SetParent(level.BoardTransformParent);
        piece.Node.LocalPosition = new(left * ItemSquareSize, -top * ItemSquareSize, 0);
        piece.PlacePiece(top, left);
        PlacePiece(level, piece);
        return true;
    }

    public FridgeLevel? GetFridgeLevelFromPosition(Vector2 point) =>
        _levels.FirstOrDefault(level => level.BoardBounds.Contains(point));

    public void PlacePiece(FridgeLevel level, FridgePieceDrag piece)
    {
        _placedPieces[level].Add(piece);
        level.FillBoardAccordinToPiece(piece, 1);
        CheckForWin();
    }

    public void RemovePiece(FridgePieceDrag piece)
    {
        if (GetLevelByPlacedPiece(piece) is not { } level)
            return;
        _placedPieces[level].Remove(piece);
        level.FillBoardAccordinToPiece(piece, 0);
        piece.ResetPieceCordinates();
    }

    public FridgeLevel? GetLevelByPlacedPiece(FridgePieceDrag piece) =>
        _levels.FirstOrDefault(level => _placedPieces[level].Contains(piece));

    public void CheckForWin()
    {
        if (_fridgePieces.All(piece => piece.Placed))
            Win();
    }

    public void Win()
    {
        _fridgeSound?.StopClipByFade(HumFade);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        InitializeBoards();
        foreach (var piece in _fridgePieces.Where(piece => !IsInStrip(piece)))
        {
            _scroll.AddPieceToScroll(piece);
            piece.BringToDefaultlayer();
            piece.MoveBackToOriginalPosition();
            piece.ResetPieceCordinates();
        }
        // The strip as it was when the fridge was opened, not in the order the pieces came back.
        _scroll.RestoreFirstOrder();
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        var all = Tween.Sequence(this);
        foreach (var piece in _fridgePieces)
        {
            piece.Node.SetParent(piece.CorrectParent);
            var to = new Vector3(
                piece.CorrectCordinate_J * ItemSquareSize,
                -piece.CorrectCordinate_I * ItemSquareSize,
                0
            );
            all.Join(piece.Node.MoveLocal(to, SkipTime));
            all.Join(piece.Node.ScaleTo(new Vector3(1, 1, 0), SkipTime));
        }
        all.Then(Win);
    }
}
