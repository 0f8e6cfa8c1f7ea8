namespace Oddments.Locations.WilsonsApartment;

/// <summary>
/// Wilson's ball board: seven pegs joined by eleven grooves. The ball is dropped on a peg, and each tap on a
/// neighbouring peg rolls it along the groove between, drawing a trail; a groove is rolled once. All eleven rolled, in
/// one stroke, is the win. Only the two pegs with an odd number of grooves, 3 and 5, can start a stroke that ends.
/// </summary>
public sealed class BallBoardControl : Component
{
    public const int Free = 0;
    public const int Travelled = 1;
    public const int NoLine = -1;
    public const float SkipSeconds = 3;

    /// <summary>How far the ball rolls from its peg before the trail sets out after it.</summary>
    private const float TrailStart = 0.3f;

    /// <summary>The lines of the board, by point index.</summary>
    public static readonly (int From, int To)[] Lines =
    [
        (0, 1),
        (0, 2),
        (1, 2),
        (1, 3),
        (1, 4),
        (2, 4),
        (2, 5),
        (3, 4),
        (3, 6),
        (4, 5),
        (5, 6),
    ];

    /// <summary>A stroke through every line, which the skip plays.</summary>
    public static readonly int[] WinStroke = [3, 1, 0, 2, 1, 4, 2, 5, 4, 3, 6, 5];

    public required MiniGame _miniGame;
    public required ItemDragToSlots _ballDraggable;
    public required Node _ball;
    public float _ballMoveDuratioon = 0.45f;
    public required BallPoint[] _points;
    public required LineRenderer _line;
    public required Vector3[] _winLinePositions;
    public int[,] _board = NewBoard();
    public BallPoint? _currentPoint;
    public int _winPoints = Lines.Length;
    public bool isBallPlaced;
    public int _pointCounter;

    private bool _won;

    public BallPoint? CurrentPoint => _currentPoint;

    public int PointCounter => _pointCounter;

    public bool IsWon => _won;

    public static int[,] NewBoard()
    {
        var board = new int[7, 7];
        for (var i = 0; i < 7; i++)
        for (var j = 0; j < 7; j++)
            board[i, j] = NoLine;
        foreach (var (from, to) in Lines)
            board[from, to] = board[to, from] = Free;
        return board;
    }

    protected override void Start()
    {
        _ballDraggable.OnItemDroppedOnSlot += ball => ball.Node.SetActive(false);
        foreach (var point in _points)
            point.Point.OnActionFinishedCallback += () => RegisterOnPointClicked(point);
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
        _ball.SetActive(false);
    }

    /// <summary>Called once the ball has been dropped on a slot.</summary>
    public void StartGamePlay()
    {
        if (_ballDraggable.curSlot is not { } slot)
            return;
        isBallPlaced = true;
        _currentPoint = Array.Find(_points, point => point.Index == slot.slotID) ?? _points[0];
        _ball.Position = slot.Node.Position.WithZ(_ball.Position.Z);
        _ball.SetActive(true);
        _line.Points.Clear();
        _line.Points.Add(_currentPoint.Point.Node.LocalPosition.XY());
    }

    public bool CanGoToThePoint(BallPoint current, BallPoint target) => _board[current.Index, target.Index] == Free;

    public bool CheckForWin() => _pointCounter == _winPoints;

    public void EnableInteraction(bool enable)
    {
        _miniGame.EnableMiniGameInteraction(enable);
        _miniGame.UI.EnableInteraction(enable);
    }

    public void RegisterOnPointClicked(BallPoint point)
    {
        if (!isBallPlaced || _currentPoint is not { } current || !CanGoToThePoint(current, point))
            return;
        _board[current.Index, point.Index] = _board[point.Index, current.Index] = Travelled;
        EnableInteraction(false);
        var from = current.Point.Node.LocalPosition.XY();
        _ball
            .MoveTo(point.Point.Node.Position.WithZ(_ball.Position.Z), _ballMoveDuratioon)
            .Eased(Ease.Linear)
            .OnUpdate(() =>
            {
                if (Vector2.Distance(_ball.LocalPosition.XY(), from) <= TrailStart)
                    return;
                Trail(_pointCounter + 2);
                _line.Points[^1] = _ball.LocalPosition.XY();
            })
            .Then(() => Arrive(point));
    }

    public void Restart()
    {
        if (_won)
            return;
        for (var i = 0; i < 7; i++)
        for (var j = 0; j < 7; j++)
            if (_board[i, j] == Travelled)
                _board[i, j] = Free;
        _pointCounter = 0;
        _currentPoint = _points[0];
        isBallPlaced = false;
        _ball.KillTweens();
        _ballDraggable.ResetAtSpawnPos();
        _ballDraggable.ResetItem();
        _ballDraggable.Node.SetActive(true);
        _line.Points.Clear();
        _ball.SetActive(false);
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        _ball.KillTweens();
        _ball.SetActive(true);
        _ballDraggable.Node.SetActive(false);
        _line.Points.Clear();
        _ball.LocalPosition = _winLinePositions[0];
        _ball
            .FollowLocalPath(
                _winLinePositions,
                SkipSeconds,
                onWaypoint: waypoint =>
                {
                    Trail(waypoint + 2);
                    _line.Points[waypoint] = _winLinePositions[waypoint].XY();
                    _line.Points[waypoint + 1] = _winLinePositions[waypoint].XY();
                }
            )
            .Eased(Ease.Linear)
            .OnUpdate(() =>
            {
                if (_line.Points.Count > 0)
                    _line.Points[^1] = _ball.LocalPosition.XY();
            })
            .Then(() =>
            {
                // The last waypoint has no leg after it: its trailing point is the end of the stroke.
                if (_line.Points.Count > _winLinePositions.Length)
                    _line.Points.RemoveAt(_line.Points.Count - 1);
                _line.Points[^1] = _winLinePositions[^1].XY();
                _pointCounter = _winPoints;
                Win();
                _miniGame.EnableMiniGameInteraction(true);
            });
    }

    private void Arrive(BallPoint point)
    {
        Trail(_pointCounter + 2);
        _line.Points[_pointCounter + 1] = point.Point.Node.LocalPosition.XY();
        _currentPoint = point;
        _pointCounter++;
        if (CheckForWin())
            Win();
        else
            EnableInteraction(true);
    }

    /// <summary>Gives the trail this many points, each new one where the last one was.</summary>
    private void Trail(int count)
    {
        while (_line.Points.Count > count)
            _line.Points.RemoveAt(_line.Points.Count - 1);
        while (_line.Points.Count < count)
            _line.Points.Add(_line.Points.Count > 0 ? _line.Points[^1] : _ball.LocalPosition.XY());
    }

    private void Win()
    {
        if (_won)
            return;
        _won = true;
        _miniGame.UI.EnableInteraction(false);
        foreach (var point in _points)
        {
            point.Point.SetDisableInteractionAtFinish(true);
            point.Point.EnableInteraction(false);
        }
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }
}
