/*
 * Turns pointer positions into cells and cells into lines: a press goes to MouseDownEven, which
 * starts or shortens a line, and a hold to OnMouseDragEvent, which extends it. SolvePuzzle feeds
 * the level's solution through the same two methods. A cell's ID, its background and its place in
 * selectedPaths have to agree, so Append and Truncate change them together, and UpdateLines must
 * follow to redraw. Initialize needs the game's board to be built already.
 */
namespace Oddments.Locations.SecretLab;

/// <summary>Draws and cuts the lines under the pointer. Its node's collider covers the board.</summary>
public sealed class SelectLinesHandler : Component, IPressHandler
{
    public required Prefab<LineRenderer> lineSample;
    public Action? OnLevelSolved;

    /// <summary>With whether that completed the level.</summary>
    public Action<bool>? OnLinesConnected;

    private Collider col = null!;
    private LinesLogic logic = null!;
    private LinesLevel level = null!;
    private LinesGame game = null!;
    private CameraProvider cameraProvider = null!;

    /// <summary>The top left corners of the first cell and of the last, in the world.</summary>
    private Vector2 topLeftPos;
    private Vector2 bottomRightPos;
    /// <summary>
    /// Runs between the top left corners of the first and last cells, so it is one cell short of
    /// the full board: 7 columns of width 1 give 6.
    /// </summary>
    private Vector2 boardSize;

    /// <summary>Each colour's cells, in the order of drawing; the first is always a point.</summary>
    private List<Cell>[] selectedPaths = [];
    private LineRenderer[] lines = [];
    private LinesColorConfig[] configs = [];
    /// <summary>
    /// With prevJ, the cell last pressed or accepted by the drag. It stays put when a move is
    /// refused, so the line goes on only from a neighbour of its end.
    /// </summary>
    private int prevI;
    private int prevJ;

    public IReadOnlyList<IReadOnlyList<Cell>> Paths => selectedPaths;

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public void Initialize(
        LinesLogic linesLogic,
        LinesGame linesGame,
        LinesColorConfig[] colours,
        LinesLevel linesLevel
    )
    {
        (logic, game, configs, level) = (linesLogic, linesGame, colours, linesLevel);
        col = Node.Get<Collider>();
        col.Enabled = true;

        var toCorner = new Vector2(-0.5f, 0.5f) * game.Board[0][0].Size.X;
        topLeftPos = game.Board[0][0].Node.Position.XY() + toCorner;
        bottomRightPos = game.Board[^1][^1].Node.Position.XY() + toCorner;
        boardSize = Vector2.Abs(bottomRightPos - topLeftPos);
        InitializePathsAndLines();
    }

    public void OnPress()
    {
        var (i, j) = CalculatePos(cameraProvider.PointerInWorld);
        MouseDownEven(i, j);
    }

    public void OnHold()
    {
        // The winning press outlives the collider, and must not take its line back.
        if (!col.Enabled)
            return;
        var (i, j) = CalculatePos(cameraProvider.PointerInWorld);
        OnMouseDragEvent(i, j);
    }

    public void OnRelease()
    {
        for (var id = 0; id < selectedPaths.Length; id++)
        {
            // A lone cell is a point with no line drawn from it; longer lines stay, finished or
            // not.
            if (selectedPaths[id].Count != 1)
                continue;
            DestroyPath(selectedPaths[id]);
            UpdateLines(id);
        }
    }

    /// <summary>Clears the board and draws the level's own solution.</summary>
    public void SolvePuzzle()
    {
        Array.ForEach(lines, line => line.Node.Destroy());
        InitializePathsAndLines();
        logic.ResetBoard();
        foreach (var cell in game.Board.SelectMany(row => row))
            cell.UnselectCell();
        StartRoutine(StartSolving());
    }

    private IEnumerator StartSolving()
    {
        foreach (var path in level.solution)
        {
            MouseDownEven(path[0].i, path[0].j);
            foreach (var (i, j) in path)
            {
                // The first step repeats the pressed cell and is ignored, since a cell is not next
                // to itself.
                OnMouseDragEvent(i, j);
                yield return Wait.Seconds(0.08f);
            }
            yield return Wait.Seconds(0.7f);
        }
    }

    private void InitializePathsAndLines()
    {
        // One path per config, not per colour of the level: a spare config would leave its path
        // empty and IsLevelCompleted false.
        selectedPaths = Array.ConvertAll(configs, _ => new List<Cell>());
        lines = Array.ConvertAll(configs, _ => lineSample.Spawn(Node));
        foreach (var (line, config) in lines.Zip(configs))
            line.StartColor = line.EndColor = config.lineColor;
    }

    private Pair CalculatePos(Vector2 pointer)
    {
        // With 7 rows of height 1 and the top at y 6, bottomRightPos.Y is 0; a pointer at 4.5
        // gives (1 - 0.75) * 6 = 1.5, so row 1. A pointer outside the board is clamped to an edge
        // cell.
        var row = (int)((1 - (pointer.Y - bottomRightPos.Y) / boardSize.Y) * (level.N - 1));
        var column = (int)((pointer.X - topLeftPos.X) / boardSize.X * (level.M - 1));
        return new Pair(Math.Clamp(row, 0, level.N - 1), Math.Clamp(column, 0, level.M - 1));
    }

    private void MouseDownEven(int i, int j)
    {
        (prevI, prevJ) = (i, j);
        var cell = logic.GetCell(i, j);
        if (cell.ID == Cell.Free)
            return;

        // A point restarts its colour from that end, even if the line was drawn from the other; a
        // cell along a line stays and loses what follows it.
        if (cell.IsPoint)
        {
            DestroyPath(selectedPaths[cell.ID]);
            Append(cell.ID, cell);
        }
        else
            RemoveTail(selectedPaths[cell.ID], cell, removeSelectedCell: false);
        UpdateLines(cell.ID);
    }

    private void OnMouseDragEvent(int i, int j)
    {
        var (cellFrom, cellCur) = (logic.GetCell(prevI, prevJ), logic.GetCell(i, j));
        var id = cellFrom.ID;
        if (id == Cell.Free || !cellCur.pos.IsNextTo(cellFrom.pos))
            return;
        // Another colour's point cannot be entered, and a finished line cannot grow past its
        // second point; stepping back along the same colour is still allowed.
        if (cellCur.ID != id && (cellCur.IsPoint || IsSecondPoint(cellFrom)))
            return;
        AddLineSegment(id, cellFrom, cellCur);
        (prevI, prevJ) = (i, j);
    }

    private void AddLineSegment(int id, Cell cellFrom, Cell cellCur)
    {
        // The crossed colour is read first because cutting that line resets cellCur.ID to Free.
        var (path, crossed) = (selectedPaths[id], cellCur.ID);
        if (crossed != Cell.Free && crossed != id)
        {
            RemoveTail(selectedPaths[crossed], cellCur, removeSelectedCell: true);
            UpdateLines(crossed);
        }

        // Going back over its own line shortens it: in a, b, c, d, entering b leaves a, b.
        if (path.Contains(cellCur))
        {
            RemoveTail(path, cellCur, removeSelectedCell: false);
            UpdateLines(id);
        }
        else if (!IsSecondPoint(cellFrom))
        {
            Append(id, cellCur);
            UpdateLines(id);
            if (cellCur.IsPoint)
                Connect(path[0]);
        }
    }

    private void Connect(Cell point)
    {
        foreach (var end in new[] { point, point.pairingCell! })
        {
            // Two punches at once would leave it swollen.
            var node = game.CellAt(end.pos).Node;
            node.CompleteTweens();
            node.PunchScale(new Vector3(0.1f), 0.3f, vibrato: 3, elasticity: 1);
        }

        var isCompleted = IsLevelCompleted();
        if (isCompleted)
            StopPlayingAndFinishLevel();
        OnLinesConnected?.Invoke(isCompleted);
    }

    private bool IsSecondPoint(Cell cell) => cell.IsPoint && selectedPaths[cell.ID][0] != cell;

    /// <summary>
    /// Two points at the ends are enough: cells left free do not count against it, and a lone point
    /// does not match.
    /// </summary>
    private bool IsLevelCompleted() =>
        Array.TrueForAll(selectedPaths, path => path is [{ IsPoint: true }, .., { IsPoint: true }]);

    private void StopPlayingAndFinishLevel()
    {
        col.Enabled = false;
        OnLevelSolved?.Invoke();
    }

    private void Append(int id, Cell cell)
    {
        selectedPaths[id].Add(cell);
        cell.ID = id;
        game.CellAt(cell.pos).SelectCell(configs[id]);
    }

    /// <summary>
    /// For a cell at index 2, two cells stay if it is removed and three if it is kept.
    /// </summary>
    private void RemoveTail(List<Cell> path, Cell selectedCell, bool removeSelectedCell) =>
        Truncate(path, path.IndexOf(selectedCell) + (removeSelectedCell ? 0 : 1));

    private void DestroyPath(List<Cell> path) => Truncate(path, 0);

    private void Truncate(List<Cell> path, int length)
    {
        // Cells are freed while the list still holds them; points keep their ID, which is their
        // colour for good.
        foreach (var cell in path.Skip(length))
        {
            game.CellAt(cell.pos).UnselectCell();
            if (!cell.IsPoint)
                cell.ID = Cell.Free;
        }
        path.RemoveRange(length, path.Count - length);
    }

    private void UpdateLines(int id)
    {
        var line = lines[id];
        line.Points.Clear();
        line.Points.AddRange(
            selectedPaths[id].Select(cell => line.Node.ToLocal(game.CellAt(cell.pos).Node.Position).XY())
        );
        // After ResetBoard a picture's own cell may be an old one, so the current cell is looked
        // up by position.
        foreach (var picture in game.Board.SelectMany(row => row))
            picture.Node.Name = logic.GetCell(picture.cell.pos.i, picture.cell.pos.j).ToString();
    }
}
