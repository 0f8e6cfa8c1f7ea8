/*
 * Each train moves in a loop of its own: a routine waits a frame, a look ahead checks the train's
 * piece and the next cell, a tween carries it across, and the tween's callback starts the next
 * look. The board array holds the same piece objects that the turning and switch components
 * change, so a look sees the board as it stands at that moment. One failed look ends the run for
 * both trains; the second lamp to light wins it. Start has to record the trains' first placing
 * before InitializeBoard can put it back.
 */
namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The company's model railway: a board of five by five pieces, a red and a blue train and their stations. The player
/// turns straights and curves, throws the two switches and presses start; both trains then run at once, a piece at a
/// time, and each must reach its own station. A train that runs off the track, into a dead end or buffers ends the run.
/// </summary>
public sealed class TrainBoard : Component
{
    private const int Size = 5;
    private const float CrossTime = 0.5f;
    /// <summary>
    /// With the delay the turn ends 0.1 + 0.3 = 0.4 s into a crossing of 0.5 s, so a train already
    /// faces its way out when it leaves the piece.
    /// </summary>
    private const float TurnTime = 0.3f;
    private const float TurnDelay = 0.1f;

    public required MiniGame _minigame;
    public required SoundPlayActionUtility _trainSound;
    public required Node _redTrain;
    public required Node _blueTrain;
    public required Node _redLight;
    public required Node _blueLight;
    public required Node _gameOver;
    public required Node _redTrainNoWay;
    public required Node _blueTrainNoWay;
    public required Node _wrongStation;
    public required ItemDefClick _startButton;
    public Node? _findableItem;
    /// <summary>
    /// Entry j of row i must be the piece that stands at x = j, y = -i. InitializeBoard files
    /// pieces by their position, but HandleAnimation and LayTheSolution find them again by these
    /// indexes.
    /// </summary>
    public List<TrainRow> _items = [];
    /// <summary>
    /// In board units, x is the column and y the negative row. It moves on with the train during a
    /// run, which is why Start keeps a copy.
    /// </summary>
    public Vector3 _startPointOfRedTrain;
    public Vector3 _endPointOfRedTrain;
    public Vector3 _startPointOfBlueTrain;
    public Vector3 _endPointOfBlueTrain;
    public FlipItem[] _switches = [];

    public TubeShape?[,] _gameBoard = new TubeShape?[Size, Size];
    public Node?[,] _boardElements = new Node?[Size, Size];
    /// <summary>
    /// Refilled by each look: after a successful one it holds exactly two segments, the train's own
    /// cell and the next. A segment's x is the row and its y the column.
    /// </summary>
    public List<WaterPathSegment> _pathRed = [];
    public List<WaterPathSegment> _pathBlue = [];
    /// <summary>
    /// The side the train comes in by, not its heading: UP means it enters from above and runs
    /// down.
    /// </summary>
    public Direction _moveDirectionRed = Direction.UP;
    public Direction _moveDirectionBlue = Direction.DOWN;
    public bool _redTrainReachedDestination;
    public bool _blueTrainReachedDestination;
    /// <summary>
    /// Shared by both trains. It is raised while looking ahead, and only read once a look fails, to
    /// choose the message.
    /// </summary>
    public bool _isInWrongStation;
    public bool _isAnimationPlaying;
    public int indexAnimRed;
    public int indexAnimBlue;

    private Vector3 _initialStartPointRed;
    private Vector3 _initialStartPointBlue;
    private Vector3 _initialRedPosition;
    private Vector3 _initialRedScale;
    private Vector3 _initialRedRotation;
    private Vector3 _initialBluePosition;
    private Vector3 _initialBlueScale;
    private Vector3 _initialBlueRotation;
    /// <summary>
    /// Gains a routine with every step of either train and is emptied by StopRuns.
    /// </summary>
    private readonly List<Routine> _runs = [];
    /// <summary>
    /// Not cleared once set: Restart then returns at once and IsSettingUp stays false.
    /// </summary>
    private bool _isWon;

    public static TrainBoard? Instance { get; private set; }

    /// <summary>Whether the board waits to be set and started: no run, no game over, not won.</summary>
    public bool IsSettingUp => !_isAnimationPlaying && !_isWon && !_gameOver.IsActive;

    public bool IsWon => _isWon;

    protected override void Start()
    {
        _initialRedPosition = _redTrain.Position;
        _initialRedScale = _redTrain.LocalScale;
        _initialRedRotation = _redTrain.LocalEuler;
        _initialBluePosition = _blueTrain.Position;
        _initialBlueScale = _blueTrain.LocalScale;
        _initialBlueRotation = _blueTrain.LocalEuler;
        _initialStartPointRed = _startPointOfRedTrain;
        _initialStartPointBlue = _startPointOfBlueTrain;
        // A second live board removes itself and never lays its pieces; a destroyed one still held
        // here does not count and is replaced.
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        InitializeBoard();
    }

    // A board left behind with its location must not keep the next visit's board from registering.
    protected override void OnDestroy()
    {
        // A duplicate that destroyed itself in Start must not unregister the board that is in use,
        // hence the comparison.
        if (Instance == this)
            Instance = null;
    }

    public void InitializeBoard()
    {
        Log.Info("InitializeBoard");
        _redTrain.Position = _initialRedPosition;
        _redTrain.LocalEuler = _initialRedRotation;
        _redTrain.LocalScale = _initialRedScale;
        _blueTrain.Position = _initialBluePosition;
        _blueTrain.LocalEuler = _initialBlueRotation;
        _blueTrain.LocalScale = _initialBlueScale;
        _startPointOfRedTrain = _initialStartPointRed;
        _startPointOfBlueTrain = _initialStartPointBlue;
        _moveDirectionRed = Direction.UP;
        _moveDirectionBlue = Direction.DOWN;
        _pathRed = [];
        _pathBlue = [];
        _gameBoard = new TubeShape?[Size, Size];
        _boardElements = new Node?[Size, Size];
        indexAnimRed = 0;
        indexAnimBlue = 0;
        for (var i = 0; i < _items.Count; i++)
        for (var j = 0; j < _items[i]._row.Count; j++)
        {
            var item = _items[i]._row[j];
            // The cell stays null, which MakePath takes for a dead end.
            if (item.Type == Tubes.EMPTY_TUBE)
                continue;
            // The cell comes from where the node stands, so of two pieces in one cell the later in
            // the list is kept.
            var (row, column) = Cell(item.Node.LocalPosition);
            var piece = item.TubeShape;
            _gameBoard[row, column] = piece;
            if (piece.CanRotate() && item.Type is not (Tubes.SWITCH or Tubes.END_TUBE or Tubes.SWITCH_CONTROL))
            {
                // On the first pass there is no turner yet, and the piece keeps the turn it got
                // when it was created. On a restart the turner exists, so the turn is drawn again,
                // or set back to the fixed one.
                var turner = item.Node.TryGet<RotateItem>();
                if (turner is null)
                    turner = item.Node.Add(new RotateItem());
                else
                    item.ResetRotation();
                // A quarter turn still under way would write its own result into the piece when it
                // finished, over the turn just set. A stopped routine does not reach the line that
                // clears the flag, so that is done here.
                turner.StopAllRoutines();
                turner.rotating = false;
                turner.SetStartRotation(piece.GetRotation(), piece.GetUniquePositionsCount(), piece, i, j);
            }
            item.Node.LocalEuler = new Vector3(0, 0, -90 * piece.GetRotation());
            _boardElements[row, column] = item.Node;
        }
    }

    /// <summary>The cell of a point in the board's units: column from x, row from y, each cut toward zero.</summary>
    public static (int Row, int Column) Cell(Vector3 point) => (Math.Abs((int)point.Y), (int)point.X);

    /// <summary>
    /// Leaving a cell by one side means entering the next by the opposite one.
    /// </summary>
    public static Direction convertDirection(Direction lastMove)
    {
        Log.Info($"lastMove = {lastMove}");
        return lastMove switch
        {
            Direction.UP => Direction.DOWN,
            Direction.DOWN => Direction.UP,
            Direction.RIGHT => Direction.LEFT,
            Direction.LEFT => Direction.RIGHT,
            _ => Direction.NO_WAY,
        };
    }

    public bool MakePathRed()
    {
        var direction = _moveDirectionRed;
        var start = _startPointOfRedTrain;
        var result = MakePath(
            _pathRed,
            ref direction,
            ref start,
            _endPointOfRedTrain,
            _endPointOfBlueTrain,
            ref _redTrainReachedDestination
        );
        // Kept for the next look, which starts in the cell this one found and must know the side
        // the train enters it by.
        _moveDirectionRed = direction;
        return result;
    }

    public bool MakePathBlue()
    {
        var direction = _moveDirectionBlue;
        var start = _startPointOfBlueTrain;
        var result = MakePath(
            _pathBlue,
            ref direction,
            ref start,
            _endPointOfBlueTrain,
            _endPointOfRedTrain,
            ref _blueTrainReachedDestination
        );
        _moveDirectionBlue = direction;
        return result;
    }

    /// <summary>
    /// Looks one cell ahead: whether the train's piece lets it through from the side it came in by, and which cell it
    /// comes to. A cell off the board or without a piece is a dead end.
    /// </summary>
    private bool MakePath(
        List<WaterPathSegment> path,
        ref Direction moveDirection,
        ref Vector3 startPoint,
        Vector3 ownEnd,
        Vector3 otherEnd,
        ref bool reached
    )
    {
        path.Clear();
        var (row, column) = Cell(startPoint);
        // A look that fails here or below leaves fewer than two segments, so the path may be
        // animated only after a result of true.
        if (!OnBoard(row, column) || _gameBoard[row, column] is not { } piece)
            return false;
        path.Add(new WaterPathSegment(row, column, piece.GetTubesType(), moveDirection));
        Log.Info($"Path moveDirection = {moveDirection}");
        Log.Info($"Path gameBoard[curX][curY] = {piece.GetTubeType()}");
        var exit = piece.GetDirection(moveDirection);
        Log.Info($"Path.currX, currY = {row} {column} {exit}");
        switch (exit)
        {
            case Direction.UP:
                row--;
                break;
            case Direction.DOWN:
                row++;
                break;
            case Direction.RIGHT:
                column++;
                break;
            case Direction.LEFT:
                column--;
                break;
            case Direction.NO_WAY:
                return false;
        }
        if (!OnBoard(row, column) || _gameBoard[row, column] is not { } next)
            return false;
        Log.Info($"Path.Add = {next.GetTubesType()}");
        // A train leaving row 2, column 1 to the RIGHT enters row 2, column 2 from the LEFT.
        path.Add(new WaterPathSegment(row, column, next.GetTubesType(), convertDirection(exit)));
        moveDirection = convertDirection(exit);
        // The flag goes up while the train has yet to cross both this piece and the station's, so
        // it means the way is settled, not that the train has arrived.
        if (Cell(ownEnd) == (row, column))
        {
            reached = true;
            return true;
        }
        // The wrong station does not fail this look. The train rolls on to it, and the flag picks
        // the message when a later look finds no way.
        if (Cell(otherEnd) == (row, column))
            _isInWrongStation = true;
        Log.Info("MakePath__ path.Count == 2");
        return moveDirection != Direction.NO_WAY;
    }

    private static bool OnBoard(int row, int column) => row is >= 0 and < Size && column is >= 0 and < Size;

    public void StartAnimate()
    {
        // The button takes the press before its click is done: only a board being set up may start.
        if (!IsSettingUp)
            return;
        // Set before anything else, so that a second press finds IsSettingUp false.
        _isAnimationPlaying = true;
        _startButton.EnableInteraction(false);
        _trainSound.PlayClip();
        _runs.Add(StartRoutine(StartMovingRed()));
        _runs.Add(StartRoutine(StartMovingBlue()));
    }

    public IEnumerator StartMovingRed()
    {
        // The wait lets the caller add this routine to _runs before a failed look can call
        // GameOver, which stops what that list holds.
        yield return null;
        if (_redTrainReachedDestination)
            yield break;
        if (MakePathRed())
        {
            StartAnimationRed();
            yield break;
        }
        // Of the three messages exactly one is left showing: the other train's is hidden, and the
        // flag decides between the remaining two.
        _blueTrainNoWay.SetActive(false);
        _redTrainNoWay.SetActive(!_isInWrongStation);
        _wrongStation.SetActive(_isInWrongStation);
        GameOver();
    }

    public IEnumerator StartMovingBlue()
    {
        yield return null;
        if (_blueTrainReachedDestination)
            yield break;
        if (MakePathBlue())
        {
            StartAnimationBlue();
            yield break;
        }
        _redTrainNoWay.SetActive(false);
        _blueTrainNoWay.SetActive(!_isInWrongStation);
        _wrongStation.SetActive(_isInWrongStation);
        GameOver();
    }

    public void StartAnimationRed()
    {
        var n = _pathRed.Count;
        // With two segments, an ordinary step crosses index 0 and looks again at index 1, because
        // the second cell is the first of the next look. Once the station is found, index 1 is
        // crossed too, and index 2 lights the lamp.
        if (indexAnimRed >= n - 1 && !_redTrainReachedDestination)
        {
            indexAnimRed = 0;
            var last = _pathRed[^1];
            // Turns row and column back into a point: row 2, column 3 gives (3, -2, 0), which Cell
            // reads as the same cell.
            _startPointOfRedTrain = new Vector3(last.y, -last.x, 0);
            _runs.Add(StartRoutine(StartMovingRed()));
            return;
        }
        if (indexAnimRed >= n && _redTrainReachedDestination)
        {
            _redLight.SetActive(true);
            // The other lamp is asked as well as the flag, since the flag is raised before that
            // train has come in.
            if (_blueTrainReachedDestination && _blueLight.IsActive)
                Win();
            return;
        }
        var segment = _pathRed[indexAnimRed];
        var piece = _gameBoard[segment.x, segment.y]!;
        // The piece under the train is held against turning until it is crossed. Pieces elsewhere
        // can still be turned during the run.
        piece.BlockItem(true);
        Log.Info($"Animate {segment.x} {segment.y}");
        Log.Info($"Animate {segment.y} {-segment.x}");
        HandleAnimation(
            segment,
            _redTrain,
            () =>
            {
                piece.BlockItem(false);
                indexAnimRed++;
                StartAnimationRed();
            }
        );
    }

    public void StartAnimationBlue()
    {
        var n = _pathBlue.Count;
        if (indexAnimBlue >= n - 1 && !_blueTrainReachedDestination)
        {
            indexAnimBlue = 0;
            // Frees both pieces held for this step; the next look decides which are held next.
            foreach (var step in _pathBlue)
                _gameBoard[step.x, step.y]?.BlockItem(false);
            var last = _pathBlue[^1];
            _startPointOfBlueTrain = new Vector3(last.y, -last.x, 0);
            _runs.Add(StartRoutine(StartMovingBlue()));
            return;
        }
        if (indexAnimBlue >= n && _blueTrainReachedDestination)
        {
            _blueLight.SetActive(true);
            if (_redTrainReachedDestination && _redLight.IsActive)
                Win();
            return;
        }
        // Unlike the red train, this one holds the next piece too while it crosses the present
        // one.
        foreach (var step in _pathBlue)
            _gameBoard[step.x, step.y]?.BlockItem(true);
        var segment = _pathBlue[indexAnimBlue];
        Log.Info($"Animate {segment.x} {segment.y}");
        Log.Info($"Animate {segment.y} {-segment.x}");
        HandleAnimation(
            segment,
            _blueTrain,
            () =>
            {
                indexAnimBlue++;
                StartAnimationBlue();
            }
        );
    }

    /// <summary>Runs a train across one piece along its points, turning it to face its way out, in half a second.</summary>
    public void HandleAnimation(WaterPathSegment segment, Node train, Action onComplete)
    {
        var piece = _gameBoard[segment.x, segment.y]!;
        var item = _items[segment.x]._row[segment.y];
        var scale = train.LocalScale;
        var rotation = piece.GetRotation();
        // Both the points and the angle depend on the piece's turn and the side of entry, so they
        // are read as the crossing begins.
        var points = item.GetWaypoints(rotation, segment.cameFrom);
        var angle = item.GetRotation(rotation, segment.cameFrom);
        train.FollowPath(points, CrossTime).Eased(Ease.Linear).Then(onComplete);
        train.RotateLocal(new Vector3(0, 0, angle), TurnTime).After(TurnDelay);
        train.LocalScale = scale;
    }

    public void Win()
    {
        // Both trains may come home in the same frame: the board is won once.
        if (_isWon)
            return;
        _isWon = true;
        _trainSound.StopClip();
        BlockAll(true);
        _minigame.UI.EnableInteraction(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void GameOver()
    {
        // Lets CloseMinigame work again, while the game over node keeps IsSettingUp false until
        // Restart hides it.
        _isAnimationPlaying = false;
        _trainSound.StopClip();
        StopRuns();
        BlockAll(true);
        _gameOver.SetActive(true);
    }

    public bool GameIsOver() => _gameOver.IsActive;

    public void Restart()
    {
        if (_isWon)
            return;
        _trainSound.StopClip();
        _isInWrongStation = false;
        // Has to come before InitializeBoard, or a live tween would go on moving a train that was
        // just put back.
        StopRuns();
        // A restart in the middle of a run ends the run: the lamps go out and the game may be closed again.
        _isAnimationPlaying = false;
        _redLight.SetActive(false);
        _blueLight.SetActive(false);
        _startButton.EnableInteraction(true);
        _gameOver.SetActive(false);
        _redTrainReachedDestination = false;
        _blueTrainReachedDestination = false;
        InitializeBoard();
        // The new array holds the same piece objects, which still carry the lock from GameOver.
        BlockAll(false);
    }

    public void Skip()
    {
        // The trains stop where they are before the lamps light, and the board is laid as it is solved.
        StopRuns();
        LayTheSolution();
        _gameOver.SetActive(false);
        _redLight.SetActive(true);
        _blueLight.SetActive(true);
        Win();
    }

    /// <summary>The turns that lay both trains' ways, cell by cell.</summary>
    public ((int Row, int Column) Cell, int Turn)[] _solution = [];

    /// <summary>Which way each switch's points lead once the board is solved, in the order of <c>_switches</c>.</summary>
    public int[] _solutionFlips = [];

    private void LayTheSolution()
    {
        foreach (var ((row, column), turn) in _solution)
        {
            if (_gameBoard[row, column] is not { } piece)
                continue;
            // Brings the turn into the piece's distinct positions: with two of them, a turn of 3
            // becomes 1.
            var to = turn % piece.GetUniquePositionsCount();
            piece.SetRotation(to);
            var node = _items[row]._row[column].Node;
            if (node.TryGet<RotateItem>() is { } turner)
            {
                turner.StopAllRoutines();
                (turner.rotating, turner.rotation) = (false, to);
            }
            node.LocalEuler = new Vector3(0, 0, -90 * to);
        }
        foreach (var (i, flip) in _switches.Index())
            if (i < _solutionFlips.Length && flip.Node.Get<TrainItem>().TubeShape is RailSwitch points)
                if (Math.Sign(points.GetFlipDirection()) != _solutionFlips[i])
                {
                    // After a game over the blade is locked and DirectionChanged would do nothing.
                    // Win locks it again.
                    flip.BlockItem(false);
                    flip.DirectionChanged();
                }
    }

    public void CloseMinigame()
    {
        if (!_isAnimationPlaying)
            _minigame.Node.SetActive(false);
    }

    private void StopRuns()
    {
        // Routines and tweens both have to go, as each starts the other: a finished crossing calls
        // for the next look, and a look starts the next crossing.
        foreach (var run in _runs)
            StopRoutine(run);
        _runs.Clear();
        _redTrain.KillTweens();
        _blueTrain.KillTweens();
    }

    private void BlockAll(bool block)
    {
        // Pieces and blades carry separate locks: RotateItem asks the piece's, the levers ask the
        // blade's. Empty cells come up in this loop as null.
        foreach (var piece in _gameBoard)
            piece?.BlockItem(block);
        foreach (var flip in _switches)
            flip.BlockItem(block);
    }
}
