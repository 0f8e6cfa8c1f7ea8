namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// The girl's puzzle: nine pieces of a picture on a board of three rows and five columns, whose middle row has a free
/// cell at each end and whose corners are blocked. The pieces start shuffled and are swiped back into their places.
/// </summary>
public sealed class ToyGame : Component
{
    public const int ShufflePasses = 250;
    private const float MoveTime = 0.3f;
    private const float SolveTime = 1;
    private const float SolveJump = 1.2f;

    public required ToyTile[] readyTiles;
    public required Sprite[] tileSprites;
    public Vector2 boardLeftTopPos;
    public Vector2 boardRightDownPos;
    public Action? OnGameWin;

    /// <summary>
    /// Rows, then columns: -1 is blocked, 1 starts with a piece, 0 starts free. Moves don't change
    /// it; board holds the pieces' current cells, with null for an empty one.
    /// </summary>
    public int[][] level { get; } =
    [
        [-1, 1, 1, 1, -1],
        [0, 1, 1, 1, 0],
        [-1, 1, 1, 1, -1],
    ];
    public ToyTile?[][] board { get; private set; } = [];

    /// <summary>
    /// Set by a win or as a skip begins, to keep pieces locked; isWinRaised is set only with
    /// OnGameWin, so a skip can still raise the win after isWon is true.
    /// </summary>
    private bool isWon;
    private bool isWinRaised;

    protected override void Start()
    {
        board = level.Select(row => new ToyTile?[row.Length]).ToArray();
        // Counts the cells marked 1 in row order, so piece 3 with sprite 3 goes to row 1, column
        // 1; both arrays need an entry for each such cell.
        var k = 0;
        for (var i = 0; i < level.Length; i++)
        for (var j = 0; j < level[i].Length; j++)
        {
            if (level[i][j] != 1)
                continue;
            var tile = readyTiles[k];
            tile.Node.SetActive(true);
            tile.Node.LocalScale = Vector3.One;
            tile.Init(tileSprites[k], i, j);
            tile.SetBoardPos(i, j);
            tile.Node.LocalPosition = CalculateTilePos(i, j).WithZ(0);
            tile.OnSwiped += OnTileSwiped;
            tile.OnTapped += OnTileTapped;
            board[i][j] = tile;
            k++;
        }
        ShufflePuzzle();
    }

    /// <summary>
    /// Spreads cells evenly between the two corner points: column 3 of 0 to 4 lies 0.75 of the way
    /// across, and row 1 of 0 to 2 halfway down.
    /// </summary>
    public Vector2 CalculateTilePos(int i, int j)
    {
        var a = Math.Clamp(j / (float)(level[i].Length - 1), 0, 1);
        var b = Math.Clamp(i / (float)(level.Length - 1), 0, 1);
        return new(
            boardLeftTopPos.X + (boardRightDownPos.X - boardLeftTopPos.X) * a,
            boardLeftTopPos.Y + (boardRightDownPos.Y - boardLeftTopPos.Y) * b
        );
    }

    public static (int i, int j) GetTargetPos(ToyTile tile, SwipeDirection dir) =>
        dir switch
        {
            SwipeDirection.up => (tile.I - 1, tile.J),
            SwipeDirection.down => (tile.I + 1, tile.J),
            SwipeDirection.right => (tile.I, tile.J + 1),
            _ => (tile.I, tile.J - 1),
        };

    public bool CanMoveTileTo(int i, int j)
    {
        // The column limit comes from row 0, so all rows must be equally long.
        if (i < 0 || j < 0 || i >= level.Length || j >= level[0].Length)
            return false;
        return level[i][j] != -1 && board[i][j] is null;
    }

    public void OnTileSwiped(ToyTile tile, SwipeDirection dir)
    {
        var (i, j) = GetTargetPos(tile, dir);
        if (!CanMoveTileTo(i, j))
        {
            tile.Node.TryGet<Refusal>()?.Refuse(RefusalKind.WrongPlace);
            return;
        }
        SwipeTile(tile, dir, animating: true);
        // Cells change before the slide is drawn, so the win can be raised while the last piece is
        // still moving.
        CheckForGameOver();
    }

    /// <summary>A tap slides a piece into the one free cell beside it; one with none, or two, says so.</summary>
    public void OnTileTapped(ToyTile tile)
    {
        var free = Enum.GetValues<SwipeDirection>()
            .Where(dir => GetTargetPos(tile, dir) is var (i, j) && CanMoveTileTo(i, j))
            .ToArray();
        if (free is [var only])
            OnTileSwiped(tile, only);
        else
            tile.Node.TryGet<Refusal>()?.Refuse(free is [] ? RefusalKind.WrongPlace : RefusalKind.SwipeIt);
    }

    public void SwipeTile(ToyTile tile, SwipeDirection dir, bool animating)
    {
        var (i, j) = GetTargetPos(tile, dir);
        if (!CanMoveTileTo(i, j))
            return;
        board[tile.I][tile.J] = null;
        tile.SetBoardPos(i, j);
        board[i][j] = tile;
        var to = CalculateTilePos(i, j).WithZ(0);
        if (!animating)
        {
            tile.Node.LocalPosition = to;
            return;
        }
        tile.EnableInteraction(false);
        tile.Node.MoveLocal(to, MoveTime)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                // A win or a skip has locked every piece meanwhile; the move must not free this one again.
                if (!isWon)
                    tile.EnableInteraction(true);
            });
    }

    public void CheckForGameOver()
    {
        if (isWinRaised || !readyTiles.All(tile => tile.IsOnWinPos()))
            return;
        isWon = isWinRaised = true;
        foreach (var tile in readyTiles)
            tile.EnableInteraction(false);
        OnGameWin?.Invoke();
    }

    public void ShufflePuzzle()
    {
        var directions = Enum.GetValues<SwipeDirection>().OrderBy(dir => (int)dir).ToArray();
        for (var pass = 0; pass < ShufflePasses; pass++)
        {
            // Reorders readyTiles itself, so its indexes no longer match tileSprites; the first
            // piece found with a free neighbour then makes this pass's one slide.
            readyTiles.Shuffle();
            var moved = false;
            foreach (var tile in readyTiles)
            {
                foreach (var dir in directions)
                {
                    var (i, j) = GetTargetPos(tile, dir);
                    if (!CanMoveTileTo(i, j))
                        continue;
                    SwipeTile(tile, dir, animating: false);
                    moved = true;
                    break;
                }
                if (moved)
                    break;
            }
        }
    }

    public IEnumerator SolveGame()
    {
        isWon = true;
        foreach (var tile in readyTiles)
            tile.EnableInteraction(false);
        foreach (var tile in readyTiles)
        {
            tile.SetBoardPos(tile.WinI, tile.WinJ);
            tile.Node.JumpLocal(CalculateTilePos(tile.WinI, tile.WinJ).WithZ(0), SolveJump, SolveTime);
        }
        // Gives the jumps time to land; the pieces' cells are already their goals, so the check
        // then raises the win unless it was raised before.
        yield return Wait.Seconds(SolveTime);
        CheckForGameOver();
    }
}
