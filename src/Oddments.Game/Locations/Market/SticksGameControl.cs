namespace Oddments.Locations.Market;

/// <summary>
/// The seed tray of four by four cells, whose dividers are loose sticks. It is solved when the sticks lie in exactly
/// the grooves of the crest on the bean seller's curtain: the walls are compared, not which stick lies where.
/// </summary>
public sealed class SticksGameControl : Component
{
    public const int Size = 4;

    public required MiniGame _minigame;
    public required Collider[] _edges;

    /// <summary>The sixteen cells, row by row.</summary>
    public required SticksBoardCell[] _cells;
    public required StickDraggable[] _sticks;
    public required SoundPlayActionUtility _clickSound;

    private SticksBoardCell[][] _matrix = [];

    public SticksBoardCell this[int row, int column] => _matrix[row][column];

    protected override void Start()
    {
        InitBoard();
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
        foreach (var edge in _edges)
            if (edge.Node.TryGet<SpriteRenderer>() is { } slot)
                slot.Enabled = false;
    }

    public void InitBoard()
    {
        _matrix = [.. Enumerable.Range(0, Size).Select(i => _cells[(Size * i)..(Size * i + Size)])];
        foreach (var cell in _cells)
            cell.Restart();
    }

    /// <summary>
    /// Whether a stick lies over the tray, among its grooves, where it was meant to go in: the end that it is laid by,
    /// or the middle of its drawing.
    /// </summary>
    public bool IsOverAGroove(StickDraggable stick)
    {
        Vector2[] points =
        [
            stick.Node.Position.XY(),
            stick.Node.TryGet<SpriteRenderer>()?.Bounds.Center ?? stick.Node.Position.XY(),
        ];
        var tray = _edges.Select(collider => collider.Bounds).Aggregate((a, b) => a.Union(b));
        return points.Any(tray.Contains);
    }

    public bool TryToPlace(StickDraggable stick)
    {
        var at = stick.Node.Position.XY();
        var edge = _edges.FirstOrDefault(collider => collider.Contains(at));
        if (edge?.Node.TryGet<StickEdge>() is not { } slot || slot.direction != stick.Direction)
            return false;
        var (row, column) = slot.cellPos;
        if (!this[row, column].CanPlace(slot.direction))
            return false;

        var (offsets, directions) = stick.GetOffsetCells();
        var covered = new List<(SticksBoardCell Cell, SwipeDirection Direction)>();
        for (var k = 0; k < offsets.Length; k++)
        {
            var (i, j) = (row + (int)offsets[k].X, column + (int)offsets[k].Y);
            if (i is < 0 or >= Size || j is < 0 or >= Size || !this[i, j].CanPlace(directions[k]))
                return false;
            covered.Add((this[i, j], directions[k]));
        }

        stick.SetBoardIndex(row, column);
        this[row, column].PlaceAStick(slot.direction);
        foreach (var (cell, direction) in covered)
            cell.PlaceAStick(direction);
        stick.Node.Position = edge!.Node.Position;
        stick.Node.LocalPosition = stick.Node.LocalPosition.XY().WithZ(0);
        _clickSound.PlayClip();
        return true;
    }

    public void RemoveFromBoard(StickDraggable stick)
    {
        var (row, column) = (stick.IndexI, stick.IndexJ);
        if (row < 0 || column < 0)
            return;
        this[row, column].RemoveStick(stick.Direction);
        var (offsets, directions) = stick.GetOffsetCells();
        for (var k = 0; k < offsets.Length; k++)
        {
            var (i, j) = (row + (int)offsets[k].X, column + (int)offsets[k].Y);
            if (i is >= 0 and < Size && j is >= 0 and < Size)
                this[i, j].RemoveStick(directions[k]);
        }
    }

    public void CheckForWin()
    {
        if (!Array.TrueForAll(_cells, cell => cell.AreSticksPlacedCorrectly()))
            return;
        foreach (var stick in _sticks)
            stick.Enabled = false;
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        InitBoard();
        foreach (var stick in _sticks)
            stick.Restart();
    }

    public void Skip()
    {
        _minigame.EnableMiniGameInteraction(false);
        foreach (var stick in _sticks)
            stick.MoveToSolution();
        _minigame.PlayMiniGameWinAnimation(null, true);
    }
}
