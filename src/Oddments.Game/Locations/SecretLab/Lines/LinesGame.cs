/*
 * Builds a grid of pictures from a LinesLevel and leaves the play to SelectLinesHandler, whose
 * events come back here as a sound and as OnGameFinished. Initialize only ties up the skip button;
 * StartGame must run before a skip, because it makes the logic and the cells that solving uses.
 */
namespace Oddments.Locations.SecretLab;

/// <summary>Lays out the join-the-pairs board, and answers its skip.</summary>
public sealed class LinesGame : Component
{
    public required Prefab<BoardCell> cellSample;
    public required SelectLinesHandler selectionHandler;
    public required Node topLeftCellPos;
    public required Node rightBottomCellPos;
    public required LinesColorConfig[] configs;
    public required SoundInfo linesConnectedSound;
    public required Collider col;
    public required MiniGameUI miniGameUI;
    public required Collider closerCollider;
    public Action? OnGameFinished;

    private LinesLogic logic = null!;

    public BoardCell[][] Board { get; private set; } = [];
    public LinesLevel Level { get; private set; } = null!;

    public void Initialize() => miniGameUI.OnSkipClicked += Skip;

    public void StartGame(LinesLevel level)
    {
        (Level, logic) = (level, new LinesLogic(level));
        // The handler measures the board from these cells, so they have to exist before its
        // Initialize.
        CreateCells();
        selectionHandler.Initialize(logic, this, configs, level);
        selectionHandler.OnLinesConnected += OnLinesConnected;
        selectionHandler.OnLevelSolved += OnLevelSolved;
    }

    public void EnableInteraction(bool enable) => col.Enabled = enable;

    public BoardCell CellAt(Pair pos) => Board[pos.i][pos.j];

    private void CreateCells()
    {
        Board = new BoardCell[Level.N][];
        for (var i = 0; i < Level.N; i++)
        {
            Board[i] = new BoardCell[Level.M];
            for (var j = 0; j < Level.M; j++)
            {
                var cell = logic.GetCell(i, j);
                var picture = Board[i][j] = cellSample.Spawn(Node);
                SetCellPos(picture, i, j);
                // A point's ID is its index among the level's paths, so configs needs an entry for
                // each path; a free cell's ID is -1 and must not be looked up.
                picture.Initialize(cell, cell.IsPoint ? configs[cell.ID].pointSprite : null);
            }
        }
    }

    private void SetCellPos(BoardCell cell, int i, int j)
    {
        var (first, last) = (topLeftCellPos.Position.XY(), rightBottomCellPos.Position.XY());
        // The fraction of the way from first cell to last: column 3 of 7 gives 3 / 6 = 0.5. The
        // board needs at least two rows and two columns, or this divides by zero.
        var share = new Vector2(j / (Level.M - 1f), i / (Level.N - 1f));
        cell.Node.Position = (first + (last - first) * share).WithZ(Node.Depth);
    }

    private void OnLinesConnected(bool isLevelCompleted) => SoundManager.PlaySound(linesConnectedSound);

    private void OnLevelSolved() => OnGameFinished?.Invoke();

    private void Skip()
    {
        EnableInteraction(false);
        // Returns at once while a routine draws the lines; the finish comes later through
        // OnLevelSolved, as in play.
        selectionHandler.SolvePuzzle();
        miniGameUI.EnableInteraction(false);
        closerCollider.Node.SetActive(false);
    }
}
