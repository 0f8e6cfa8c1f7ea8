/*
 * Runs a box-pushing puzzle on a grid copied from a fixed level. Swipes and the skip's scripted
 * moves both go through TryMovePlayer, which changes the grid, the position fields and the drawn
 * pieces together, so these must stay in step. InitState has to run before any move, as it fills
 * the grid and the lists of boxes and goals. Each accepted move first stores a snapshot for the
 * single undo, and each push ends with the win check, which stops the swiping and plays the
 * mini-game's win animation.
 */
namespace Oddments.Locations.SatosHouse;

public enum TileType
{
    Empty = 0,
    Wall = 1,
    Box = 2,
    Goal = 3,
    Player = 4,
    /// <summary>
    /// Written when a push ends on a goal; the win check counts boxes by this value.
    /// </summary>
    BoxOnGoal = 5,
    PlayerOnGoal = 6,
}

/// <summary>One row of the board's cell markers, as the drawing lays them out.</summary>
public sealed class SokobanRaw
{
    public List<Node> _raw = [];
}

/// <summary>
/// Sato's storehouse board: a little porter is swiped about a nine by nine floor and pushes three rice bales onto the
/// three marked places. The last move can be taken back once; the skip plays a fixed solution of 63 moves.
/// Cells are (row, column); a piece on (x, y) stands at (y, -x) in the board's space, one unit a cell.
/// </summary>
public sealed class SokobanGameControl : Component
{
    /// <summary>
    /// The skip waits this long before every move but the first and once after the last: 63 waits,
    /// or about 15.75 seconds.
    /// </summary>
    public const float SkipStepSeconds = 0.25f;

    private const TileType W = TileType.Wall;
    private const TileType E = TileType.Empty;
    private const TileType G = TileType.Goal;
    private const TileType B = TileType.Box;
    private const TileType P = TileType.Player;

    /// <summary>
    /// Play must not write to this shared array, so InitState works on a clone. The porter starts
    /// at row 4, column 5.
    /// </summary>
    public static readonly TileType[,] Level =
    {
        { W, W, W, W, W, W, W, E, E },
        { W, W, W, E, E, W, W, E, E },
        { W, E, E, E, E, W, W, W, W },
        { W, E, E, E, G, W, W, W, W },
        { W, W, W, E, W, P, G, W, W },
        { W, W, W, E, B, B, E, W, W },
        { E, E, W, E, E, B, E, W, W },
        { E, E, W, G, E, W, W, W, W },
        { E, E, W, W, W, W, W, W, W },
    };

    private const SwipeDirection U = SwipeDirection.up;
    private const SwipeDirection D = SwipeDirection.down;
    private const SwipeDirection L = SwipeDirection.left;
    private const SwipeDirection R = SwipeDirection.right;

    /// <summary>From the start, every one is taken, and the last puts the last bale in its place.</summary>
    public static readonly SwipeDirection[] Solution =
    [
        R,
        D,
        D,
        L,
        L,
        D,
        L,
        U,
        U,
        U,
        U,
        R,
        U,
        L,
        D,
        D,
        D,
        D,
        R,
        R,
        R,
        U,
        U,
        L,
        D,
        R,
        D,
        L,
        L,
        D,
        L,
        U,
        U,
        U,
        U,
        R,
        U,
        U,
        L,
        D,
        D,
        D,
        D,
        D,
        U,
        R,
        R,
        D,
        R,
        U,
        L,
        L,
        L,
        U,
        U,
        L,
        L,
        U,
        R,
        R,
        U,
        R,
        D,
    ];

    public required MiniGame _minigame;
    public required ItemDefSwipe _swipe;
    public List<SokobanRaw> _cells = [];
    public Node? _player;
    /// <summary>
    /// Paired by index with boxPositions, which InitState fills row by row: the first three are (5,
    /// 4), (5, 5) and (6, 5). A missing or null piece is not drawn, but its box still counts in the
    /// rules.
    /// </summary>
    public Node?[] _boxes = [];
    public required SoundPlayActionUtility _moveSound;
    public required SoundPlayActionUtility _boxSound;

    /// <summary>The control that takes back the last move; out of reach while the skip plays.</summary>
    public ItemDefClick? _undo;

    /// <summary>
    /// Until InitState runs the board has no cells, so IsOnBoard refuses every move.
    /// </summary>
    public TileType[,] grid = new TileType[0, 0];
    /// <summary>
    /// Counts rows, since X is the row; gridHeight counts columns.
    /// </summary>
    public int gridWidth;
    public int gridHeight;
    public (int X, int Y) playerPosition;
    public List<(int X, int Y)> boxPositions = [];
    /// <summary>
    /// The lasting record of the goals, because the grid loses a goal's marker when the porter
    /// walks over it.
    /// </summary>
    public List<(int X, int Y)> goalPositions = [];

    private TileType[,]? previousGrid;
    private (int X, int Y) previousPlayerPosition;
    private List<(int X, int Y)>? previousBoxPositions;
    public bool canUndo;

    /// <summary>True while the skip's moves are playing.</summary>
    public bool IsSkipping { get; private set; }

    protected override void Start()
    {
        _minigame.UI.OnRestartClicked += Restart;
        _minigame.UI.OnSkipClicked += Skip;
        InitState();
        _swipe.OnSwiped += direction => TryMovePlayer(direction);
    }

    public void InitState()
    {
        grid = (TileType[,])Level.Clone();
        (gridWidth, gridHeight) = (grid.GetLength(0), grid.GetLength(1));
        boxPositions.Clear();
        goalPositions.Clear();
        for (var x = 0; x < gridWidth; x++)
        for (var y = 0; y < gridHeight; y++)
            switch (grid[x, y])
            {
                case TileType.Box:
                    boxPositions.Add((x, y));
                    break;
                case TileType.Goal:
                    goalPositions.Add((x, y));
                    break;
                case TileType.Player:
                    playerPosition = (x, y);
                    Place(_player, playerPosition);
                    break;
                case TileType.BoxOnGoal:
                    boxPositions.Add((x, y));
                    goalPositions.Add((x, y));
                    break;
            }
        PlaceBoxes();
        // A snapshot from before the reset would bring back the old position.
        DropUndo();
    }

    public void Restart()
    {
        InitState();
        _swipe.EnableInteraction(true);
    }

    public void Skip()
    {
        // The solution holds only from the starting layout. Restart also turns swiping on, so the
        // switches below must come after it.
        Restart();
        _swipe.EnableInteraction(false);
        _minigame.EnableMiniGameInteraction(false);
        _undo?.EnableInteraction(false);
        StartRoutine(PlaySolution());
    }

    private IEnumerator PlaySolution()
    {
        IsSkipping = true;
        for (var i = 0; i < Solution.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(SkipStepSeconds);
            // Moves directly, so it works with swiping off. The last push wins through the same
            // check as a player's.
            TryMovePlayer(Solution[i]);
        }
        yield return Wait.Seconds(SkipStepSeconds);
        IsSkipping = false;
    }

    /// <summary>
    /// Rows grow downwards, so up is -1 in X: from (4, 5) it leads to (3, 5), a wall, and the move
    /// is refused.
    /// </summary>
    public static (int X, int Y) Offset(SwipeDirection direction) =>
        direction switch
        {
            SwipeDirection.up => (-1, 0),
            SwipeDirection.down => (1, 0),
            SwipeDirection.right => (0, 1),
            _ => (0, -1),
        };

    private bool IsOnBoard((int X, int Y) cell) =>
        cell.X >= 0 && cell.X < gridWidth && cell.Y >= 0 && cell.Y < gridHeight;

    /// <summary>
    /// Returns a reference, so assigning to it writes into the grid. The cell must be on the board,
    /// or the array access throws.
    /// </summary>
    private ref TileType At((int X, int Y) cell) => ref grid[cell.X, cell.Y];

    public bool IsGoalPosition((int X, int Y) cell) => goalPositions.Contains(cell);

    /// <summary>
    /// Returns whether the porter moved. A refusal by a wall, the edge or a blocked box changes
    /// nothing and keeps the earlier undo.
    /// </summary>
    public bool TryMovePlayer(SwipeDirection direction)
    {
        var d = Offset(direction);
        var p = playerPosition;
        var t = (X: p.X + d.X, Y: p.Y + d.Y);
        if (!IsOnBoard(t))
            return false;
        switch (At(t))
        {
            case TileType.Empty or TileType.Goal:
                SaveUndo();
                Place(_player, t);
                // Even a goal is left as Empty here. The solution's first two moves do so at (4,
                // 6), yet a bale pushed there later still becomes BoxOnGoal, because a push asks
                // goalPositions and accepts either kind of free cell.
                At(p) = TileType.Empty;
                playerPosition = t;
                At(t) = TileType.Player;
                _moveSound.PlayClip();
                return true;
            case TileType.Box or TileType.BoxOnGoal:
                var b = (X: t.X + d.X, Y: t.Y + d.Y);
                // Only one box can be pushed at a time. At the start, down from (4, 5) meets a box
                // at (5, 5) with another behind it at (6, 5), so nothing moves.
                if (!IsOnBoard(b) || At(b) is not (TileType.Empty or TileType.Goal))
                    return false;
                SaveUndo();
                var box = boxPositions.IndexOf(t);
                if (box < 0)
                {
                    Log.Error($"Box not found in boxPositions list at: {t}");
                    return false;
                }
                At(b) = IsGoalPosition(b) ? TileType.BoxOnGoal : TileType.Box;
                // Replaced in place, so the box keeps its index and with it its drawn piece.
                boxPositions[box] = b;
                Place(box < _boxes.Length ? _boxes[box] : null, b);
                At(t) = TileType.Player;
                At(p) = IsGoalPosition(p) ? TileType.Goal : TileType.Empty;
                playerPosition = t;
                Place(_player, t);
                // Must follow the grid and list updates, since it looks up each box's new cell. A
                // plain step moves no box and needs no check.
                CheckWinCondition();
                _boxSound.PlayClip();
                return true;
            default:
                return false;
        }
    }

    public void UndoLastMove()
    {
        // Taking a move back under the skip's feet would leave its remaining moves walking into walls.
        if (IsSkipping)
            return;
        if (!canUndo || previousGrid is null || previousBoxPositions is null)
        {
            Log.Info("No move to undo or cannot undo further.");
            return;
        }
        grid = (TileType[,])previousGrid.Clone();
        playerPosition = previousPlayerPosition;
        boxPositions = [.. previousBoxPositions];
        Place(_player, playerPosition);
        PlaceBoxes();
        // The snapshot is spent, so a second undo in a row only logs a message.
        DropUndo();
        _swipe.EnableInteraction(true);
    }

    public bool CheckWinCondition()
    {
        // Without this, a board with neither goals nor boxes would count as won, with zero equal
        // to zero.
        if (goalPositions.Count == 0)
            return false;
        var placed = boxPositions.Count(cell => At(cell) == TileType.BoxOnGoal);
        // Both counts must match: every goal filled and no box left over, here three of each.
        if (placed != goalPositions.Count || placed != boxPositions.Count)
            return false;
        _swipe.EnableInteraction(false);
        _undo?.EnableInteraction(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
        return true;
    }

    private void SaveUndo()
    {
        // Taken before the move changes anything. The grid and list are copied because the move
        // alters both in place.
        previousGrid = (TileType[,])grid.Clone();
        previousPlayerPosition = playerPosition;
        previousBoxPositions = [.. boxPositions];
        canUndo = true;
    }

    private void DropUndo()
    {
        canUndo = false;
        previousGrid = null;
        previousBoxPositions = null;
    }

    private void PlaceBoxes()
    {
        for (var i = 0; i < boxPositions.Count && i < _boxes.Length; i++)
            Place(_boxes[i], boxPositions[i]);
    }

    private static void Place(Node? piece, (int X, int Y) cell)
    {
        // Keeps the piece's own depth. The porter's start at (4, 5) becomes local x 5, y -4.
        if (piece is not null)
            piece.LocalPosition = new Vector3(cell.Y, -cell.X, piece.LocalPosition.Z);
    }
}
