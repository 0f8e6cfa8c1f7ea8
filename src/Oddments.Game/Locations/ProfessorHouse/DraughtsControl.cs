/*
 * Runs the peg board's rules over a grid of pieces whose active nodes stand for pegs. A press, by
 * the player or from the stored solution, changes the piece's own state and then reaches
 * PieceSelected, which carries out a jump or records a selection, clears old markers, offers
 * landing places and tests for a win or a dead end. A jump therefore takes two presses, with the
 * selected indexes kept between them. FillTheBoard has to number the pieces first, since they
 * report themselves by index.
 */
namespace Oddments.Locations.ProfessorHouse;

/// <summary>
/// The professor's peg board, three rows of eight: a peg jumps over its neighbour along a row or a column into the
/// hole behind, and the jumped peg is taken off. One peg left is the win; when no jump is left the card says so and
/// the player restarts. Skip wins at once, or plays the stored solution jump by jump.
/// </summary>
public sealed class DraughtsControl : Component
{
    public const float SolutionStepSeconds = 0.5f;

    public required MiniGame _minigame;
    public required List<DraughtsRow> _board;
    public required CheckersInforPanelControl _infoPanel;

    /// <summary>
    /// Row of the chosen peg, with its column in the next field; -1 in both means that none is
    /// chosen.
    /// </summary>
    public int _selectedIndexI = -1;
    public int _selectedIndexY = -1;

    /// <summary>Fifteen jumps from the full top rows, each as its start and its landing place.</summary>
    public readonly List<Vector2> solution = Jumps(
        (0, 3, 2, 3),
        (0, 2, 2, 2),
        (2, 2, 2, 4),
        (1, 0, 1, 2),
        (0, 5, 2, 5),
        (2, 5, 2, 3),
        (0, 6, 2, 6),
        (0, 0, 0, 2),
        (0, 2, 2, 2),
        (2, 2, 2, 4),
        (0, 7, 2, 7),
        (2, 7, 2, 5),
        (2, 5, 2, 3),
        (0, 4, 2, 4),
        (2, 3, 2, 5)
    );

    public static DraughtsControl? Instance { get; private set; }

    private IEnumerable<DraughtsPiece> Pieces => _board.SelectMany(row => row._row);

    private DraughtsPiece At(int i, int j) => _board[i]._row[j];

    protected override void OnCreated()
    {
        if (Instance.Exists() && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        FillTheBoard();
        _minigame.ShowNarrative(
            _minigame.CurrentLocation.LocText<TextData_ProfessorHouse>().CheckerMiniGame.ConvertToNarrative()
        );
    }

    public void FillTheBoard()
    {
        for (var i = 0; i < _board.Count; i++)
        for (var j = 0; j < _board[i]._row.Count; j++)
            At(i, j).SetIndexes(i, j);
        // SetIndexes has just switched every node on, so the last row can be emptied only after
        // that loop.
        foreach (var hole in _board[^1]._row)
            hole.Node.SetActive(false);
        _selectedIndexI = _selectedIndexY = -1;
    }

    public void PieceSelected(int indexI, int indexJ, bool wasMarked)
    {
        if (wasMarked && _selectedIndexI >= 0)
        {
            // The landing piece has dropped its own marker and stays active as the new peg, so
            // only the start and the place between are left to clear. From (0, 3) to (2, 3) the
            // columns match, and the loop over i takes off (1, 3).
            At(_selectedIndexI, _selectedIndexY).Move();
            var (fromI, toI) = (Math.Min(_selectedIndexI, indexI), Math.Max(_selectedIndexI, indexI));
            var (fromJ, toJ) = (Math.Min(_selectedIndexY, indexJ), Math.Max(_selectedIndexY, indexJ));
            Log.Info("Draughts__ fromI = " + fromI);
            Log.Info("Draughts__ toI = " + toI);
            Log.Info("Draughts__ fromJ = " + fromJ);
            Log.Info("Draughts__ toJ = " + toJ);
            if (fromI == toI)
                for (var j = fromJ + 1; j < toJ; j++)
                    At(indexI, j).Move();
            else if (fromJ == toJ)
                for (var i = fromI + 1; i < toI; i++)
                    At(i, indexJ).Move();
            _selectedIndexI = _selectedIndexY = -1;
        }
        else
            (_selectedIndexI, _selectedIndexY) = (indexI, indexJ);

        // Old markers are active nodes, so they must go before new moves are sought, or they would
        // pass for pegs to jump over.
        foreach (var piece in Pieces)
            if (piece._indexI != indexI || piece._indexJ != indexJ)
                piece.Deselect();
        if (!wasMarked)
            ShowAvailablePositions(indexI, indexJ);
        CheckTheState();
    }

    public List<Vector2> GetAvailableMoves(int i, int j)
    {
        var moves = new List<Vector2>();
        foreach (var (di, dj) in (ReadOnlySpan<(int, int)>)[(0, -2), (0, 2), (2, 0), (-2, 0)])
        {
            var (ti, tj) = (i + di, j + dj);
            if (ti < 0 || tj < 0 || ti >= _board.Count || tj >= _board[0]._row.Count)
                continue;
            var landing = At(ti, tj);
            var jumped = At(i + di / 2, j + dj / 2);
            if (!landing.Node.IsActive && !landing.IsMarked() && jumped.Node.IsActive)
                moves.Add(new Vector2(ti, tj));
        }
        return moves;
    }

    public void ShowAvailablePositions(int i, int j)
    {
        foreach (var place in GetAvailableMoves(i, j))
            At((int)place.X, (int)place.Y).MarkAsAvailable();
    }

    public void CheckTheState()
    {
        // Markers are active and counted too, but one appears only where a peg can jump another,
        // so they cannot bring the count to 1.
        var pegs = Pieces.Count(piece => piece.Node.IsActive);
        if (pegs == 1)
        {
            foreach (var piece in Pieces)
                piece.Enabled = false;
            _minigame.PlayMiniGameWinAnimation(null, true);
            return;
        }
        var moveLeft = false;
        foreach (var piece in Pieces)
        {
            Log.Info("_board[i]._row[j].IsMarked()");
            // A marked landing place no longer passes as a hole in GetAvailableMoves, so the
            // marker itself has to stand for the move it offers.
            if (piece.IsMarked() || (piece.Node.IsActive && GetAvailableMoves(piece._indexI, piece._indexJ).Count > 0))
            {
                moveLeft = true;
                break;
            }
        }
        if (!moveLeft)
            _infoPanel.ShowNoMoreMoves();
    }

    public void Restart()
    {
        FillTheBoard();
        _infoPanel.ShowGeneralText();
    }

    public void SkipMinigame()
    {
        foreach (var piece in Pieces)
            piece.Enabled = false;
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void SkipMinigameStepByStep()
    {
        // The stored jumps fit only the starting layout. They press the pieces by direct calls, so
        // disabling the pieces below does not stop them.
        Restart();
        foreach (var piece in Pieces)
            piece.Enabled = false;
        _minigame.EnableMiniGameInteraction(false);
        StartRoutine(ShowSolution());
    }

    public IEnumerator ShowSolution()
    {
        foreach (var place in solution)
        {
            // Starts and landings alternate: one press marks the landing, the next one jumps.
            // Thirty presses make 15 jumps, and the last of them wins through CheckTheState.
            At((int)place.X, (int)place.Y).SelectFfromSkip();
            yield return Wait.Seconds(SolutionStepSeconds);
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate that destroyed itself in OnCreated must not clear the reference to the first
        // control.
        if (Instance == this)
            Instance = null;
    }

    private static List<Vector2> Jumps(params (int I, int J, int ToI, int ToJ)[] jumps) =>
        [.. jumps.SelectMany(jump => new[] { new Vector2(jump.I, jump.J), new Vector2(jump.ToI, jump.ToJ) })];
}
