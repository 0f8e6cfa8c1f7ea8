/*
 * Runs the sliding-block board on a grid derived from the cells that the bricks hold. A swipe is
 * measured against that grid, then the brick's cells, the grid and the node on screen all move on
 * by the same distance. After that the head brick either wins or the gate is set to match its way
 * down. A skip starts the solution animation, and SolutionAnimationComplete leads to the same Win.
 */
namespace Oddments.Locations.Dormitory;

/// <summary>Blocks that slide as far as they can. The head block must come down to the gate in the bottom edge.</summary>
public sealed class WoodenBrainGameController : Component
{
    public const int Rows = 5;
    public const int Columns = 4;

    public required List<WoodenBrainGameBrick> _bricks;
    public required Findable FF_Brick;
    public required SpriteRenderer _cell;
    public required Node _gate;
    public required ShineDistributionAnimation _shineDistributionAnimation;
    public required MiniGameUI _miniGameUI;
    public required PropAnimator _solutionAnimator;
    public SceneEvent OnMiniGameComplete = new();

    /// <summary>1 where a brick lies.</summary>
    private readonly int[,] board = new int[Rows, Columns];
    private WoodenBrainGameBrick _headBrick = null!;

    /// <summary>
    /// The grid must be rebuilt after any change to a brick's cells, or later distances are
    /// measured against old places.
    /// </summary>
    public void InitBoard()
    {
        Array.Clear(board);
        foreach (var (row, column) in _bricks.SelectMany(brick => brick.CordinatesUsing))
            board[row, column] = 1;
    }

    public void RegisterBrickSwipe(WoodenBrainGameBrick brick, SwipeDirection direction)
    {
        // Measured first, while the grid and the brick's cells still agree on its old place.
        var distance = Distance(brick, direction);
        brick.CordinatesUsing = brick.CordinatesUsing.ConvertAll(cell => cell.Moved(direction, distance));
        InitBoard();
        if (distance > 0)
            brick.PlaySwipeSound();
        brick.MoveBrick(distance, direction);
        Log.Info($"Move index {distance}");

        // A head that reaches the gate sideways has not won yet: it takes a downward swipe, even
        // one that moves it 0 cells.
        if (direction == SwipeDirection.down && brick == _headBrick && IsHeadAtGate(afterRows: 0))
            Win();
        else
            CheckForGateToOpen();
    }

    public void CheckForGateToOpen()
    {
        // The gate opens ahead of the head, as soon as one full slide down would end on it.
        var isWayClear = IsHeadAtGate(afterRows: Distance(_headBrick, SwipeDirection.down));
        _gate.KillTweens();
        _gate.ScaleTo(new Vector3(isWayClear ? 0 : 1, 1, 1), 0.4f);
    }

    public void Win()
    {
        if (!_miniGameUI.Game.MarkSolved())
            return;
        LockBricks();
        _shineDistributionAnimation.PlayAnimation(() =>
        {
            _cell.Node.SetActive(false);
            _headBrick.Node.SetActive(false);
            OnMiniGameComplete.Raise();
        });
    }

    public void Restart()
    {
        _bricks.ForEach(brick => brick.MoveBackToOriginalPosition());
        InitBoard();
    }

    public void Skip()
    {
        Restart();
        LockBricks();
        _solutionAnimator.Enabled = true;
    }

    public void SolutionAnimationComplete() => Win();

    protected override void Start()
    {
        _miniGameUI.OnRestartClicked += Restart;
        _miniGameUI.OnSkipClicked += Skip;
        InitBoard();
        foreach (var brick in _bricks)
            brick.OnSwiped += direction => RegisterBrickSwipe(brick, direction);
        // Last throws when no brick is flagged, and the gate check below needs this field.
        _headBrick = _bricks.Last(brick => brick.IsHeadBrick);
        CheckForGateToOpen();
    }

    /// <summary>
    /// The block is rigid, so its most hindered cell decides: runs of 2 and 1 give 1.
    /// </summary>
    private int Distance(WoodenBrainGameBrick brick, SwipeDirection direction) =>
        brick.CordinatesUsing.Min(cell => FreeRun(brick, cell, direction));

    private int FreeRun(WoodenBrainGameBrick brick, WoodenBrickCordinates from, SwipeDirection direction)
    {
        var run = 0;
        for (
            var cell = from.Moved(direction);
            cell is (>= 0 and < Rows, >= 0 and < Columns);
            cell = cell.Moved(direction)
        )
        {
            // The brick's own cells are passed over uncounted: from (1, 0), with (2, 0) its own
            // and rows 3 and 4 free, the run is 2.
            if (board[cell.CordinateI, cell.CordinateJ] == 0)
                run++;
            else if (!brick.CordinatesUsing.Contains(cell))
                break;
        }
        return run;
    }

    private bool IsHeadAtGate(int afterRows)
    {
        // With 2 rows still to slide, the head must now fill columns 1 and 2 of row 5 - 1 - 2 = 2.
        var row = Rows - 1 - afterRows;
        return _headBrick.CordinatesUsing.Contains(new(row, 1)) && _headBrick.CordinatesUsing.Contains(new(row, 2));
    }

    private void LockBricks()
    {
        foreach (var brick in _bricks)
        {
            brick.disableInteractionAtFinish = true;
            brick.EnableInteraction(false);
        }
    }
}
