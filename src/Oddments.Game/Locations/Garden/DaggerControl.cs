namespace Oddments.Locations.Garden;

/// <summary>
/// The dagger on the shrine box's lid, cut into five tiles on a board of two rows and three columns. A tile next to
/// the gap slides into it; once the hilt's tile, which hides the key, is back at the top middle, the board freezes and
/// the key can be taken.
/// </summary>
public sealed class DaggerControl : Component
{
    public const int Rows = 2;
    public const int Columns = 3;

    public required Node[] _boardItems;
    public required DaggerItem _itemWithAKey;
    public required Collider _keyDraggable;
    public (int I, int J) _solutionPos = (0, 1);
    public bool _solved { get; private set; }

    private readonly Vector3[,] _board = new Vector3[Rows, Columns];
    private readonly int[,] _boardState =
    {
        { 1, 1, 1 },
        { 1, 0, 1 },
    };
    private readonly int[,] _layers =
    {
        { 1, 2, 3 },
        { 4, 5, 6 },
    };

    /// <summary>Whether a cell holds a tile.</summary>
    public bool IsOccupied(int i, int j) => _boardState[i, j] == 1;

    protected override void Start()
    {
        for (var i = 0; i < Rows; i++)
        for (var j = 0; j < Columns; j++)
            _board[i, j] = _boardItems[i * Columns + j].Position;
    }

    /// <summary>The way from a tile to the gap beside it and how far off the gap is, or nothing where it has none.</summary>
    public (Vector2 Way, float Length)? WayToGap(DaggerItem item)
    {
        if (_solved || FreeNeighbour(item.IndexI, item.IndexJ) is not (int ni, int nj))
            return null;
        var way = (_board[ni, nj] - _board[item.IndexI, item.IndexJ]).XY();
        return (Vector2.Normalize(way), way.Length());
    }

    private (int, int)? FreeNeighbour(int i, int j)
    {
        foreach (var (ni, nj) in new[] { (i - 1, j), (i + 1, j), (i, j - 1), (i, j + 1) })
            if (ni is >= 0 and < Rows && nj is >= 0 and < Columns && _boardState[ni, nj] == 0)
                return (ni, nj);
        return null;
    }

    public void Clicked(DaggerItem item)
    {
        if (_solved)
            return;
        var (i, j) = (item.IndexI, item.IndexJ);
        if (FreeNeighbour(i, j) is (int ni, int nj))
        {
            _boardState[i, j] = 0;
            _boardState[ni, nj] = 1;
            item.SetIndex(ni, nj);
            item.Node.Position = _board[ni, nj];
            if (item.Node.TryGet<SpriteRenderer>() is { } sprite)
                sprite.SortingOrder = _layers[ni, nj];
        }
        if ((_itemWithAKey.IndexI, _itemWithAKey.IndexJ) != _solutionPos)
            return;
        _solved = true;
        foreach (var piece in _boardItems)
            if (piece.TryGet<Collider>() is { } collider)
                collider.Enabled = false;
        _keyDraggable.Enabled = true;
        OnSolved?.Invoke();
    }

    /// <summary>Once the hilt is home and the key comes free.</summary>
    public Action? OnSolved;
}
