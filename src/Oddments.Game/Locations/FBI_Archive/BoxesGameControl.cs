namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// Five archive boxes on a shelf of two rows and four columns. A swipe pushes a box one column aside, where it drops
/// as low as it can; a box with another on top of it is stuck. Purple and yellow above green and blue, anywhere on
/// the shelf, wins.
/// </summary>
public sealed class BoxesGameControl : Component
{
    public const int Rows = 2;
    public const int Columns = 4;

    public required MiniGame _miniGame;
    public required BoxesGameSwipe[] _boxes;
    public float _movementDelta = 3.3f;
    public AudioClip? _boxSwipe;
    public SceneEvent OnWin = new();

    /// <summary>What a box says when a swipe cannot move it, so that no try goes unanswered.</summary>
    [Remark]
    public LocalizedString? heldDownRemark;

    [Remark]
    public LocalizedString? columnFullRemark;

    [Remark]
    public LocalizedString? sidewaysRemark;

    private readonly int[,] _initialState =
    {
        { (int)BoxColor.None, (int)BoxColor.Purple, (int)BoxColor.None, (int)BoxColor.None },
        { (int)BoxColor.Silver, (int)BoxColor.Blue, (int)BoxColor.Yellow, (int)BoxColor.Green },
    };

    private readonly int[,] _winState =
    {
        { (int)BoxColor.Purple, (int)BoxColor.Yellow },
        { (int)BoxColor.Green, (int)BoxColor.Blue },
    };

    private int[,] _currentState = new int[Rows, Columns];

    /// <summary>The shelf now, row 0 at the top: a copy.</summary>
    public int[,] State => (int[,])_currentState.Clone();

    /// <summary>The colour in a cell now, row 0 at the top.</summary>
    public BoxColor this[int row, int column] => (BoxColor)_currentState[row, column];

    protected override void Start()
    {
        _currentState = (int[,])_initialState.Clone();
        foreach (var box in _boxes)
        {
            var each = box;
            box.OnSwiped += direction => RegisterBoxSwipe(each, direction);
        }
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    public void RegisterBoxSwipe(BoxesGameSwipe box, SwipeDirection direction)
    {
        if (IsHeldDown(_currentState, box.Current_I, box.Current_J))
        {
            Refuse(box, heldDownRemark);
            return;
        }
        var step = direction switch
        {
            SwipeDirection.left when box.Current_J > 0 => -1,
            SwipeDirection.right when box.Current_J < Columns - 1 => 1,
            _ => 0,
        };
        if (step != 0 && !Move(box, step))
        {
            Refuse(box, columnFullRemark);
            return;
        }
        SoundManager.PlaySound(_boxSwipe, 1);
        if (step == 0)
            Refuse(box, sidewaysRemark);
        CheckWin();
    }

    private static void Refuse(BoxesGameSwipe box, LocalizedString? remark)
    {
        var refusal = box.Node.GetOrAdd<Refusal>();
        if (remark is not null)
            refusal.Says(RefusalKind.SwipeIt, remark);
        refusal.Refuse(RefusalKind.SwipeIt);
    }

    /// <summary>Into the neighbouring column, on top of what stands there; false when that column is full.</summary>
    private bool Move(BoxesGameSwipe box, int step)
    {
        var column = box.Current_J + step;
        var row = Landing(_currentState, column);
        if (row < 0)
            return false;
        var height = Rows - 1 - row;
        _currentState[row, column] = (int)box.Color;
        _currentState[box.Current_I, box.Current_J] = (int)BoxColor.None;
        box.Current_I = row;
        box.Current_J = column;
        box.ChangeSortingOrder(height + 1);
        var at = box.Node.LocalPosition;
        box.Node.LocalPosition = new Vector3(at.X + step * _movementDelta, height * _movementDelta, 0);
        return true;
    }

    private void CheckWin()
    {
        foreach (var _ in Wins(_currentState))
            OnWin.Raise();
    }

    /// <summary>The start of every visit and restart, row 0 at the top.</summary>
    public int[,] InitialState => (int[,])_initialState.Clone();

    /// <summary>Each top-left cell from which the pattern stands on the shelf.</summary>
    public IEnumerable<(int Row, int Column)> Wins(int[,] shelf)
    {
        var corner = _winState[0, 0];
        for (var i = 0; i < Rows; i++)
        for (var j = 0; j < Columns; j++)
            if (shelf[i, j] == corner && Matches(shelf, i, j))
                yield return (i, j);
    }

    private bool Matches(int[,] shelf, int top, int left)
    {
        if (top + _winState.GetLength(0) > Rows || left + _winState.GetLength(1) > Columns)
            return false;
        for (var i = 0; i < _winState.GetLength(0); i++)
        for (var j = 0; j < _winState.GetLength(1); j++)
            if (shelf[top + i, left + j] != _winState[i, j])
                return false;
        return true;
    }

    /// <summary>Whether a box stands on the one in this cell, which then cannot move.</summary>
    public static bool IsHeldDown(int[,] shelf, int row, int column) =>
        row > 0 && shelf[row - 1, column] != (int)BoxColor.None;

    /// <summary>The row where a box pushed into this column lands, as low as it can; -1 when the column is full.</summary>
    public static int Landing(int[,] shelf, int column)
    {
        var row = Rows - 1;
        while (row >= 0 && shelf[row, column] != (int)BoxColor.None)
            row--;
        return row;
    }

    public void Restart()
    {
        foreach (var box in _boxes)
            box.Restart();
        _currentState = (int[,])_initialState.Clone();
    }

    public void Skip()
    {
        foreach (var box in _boxes)
            box.Node.SetActive(false);
        Restart();
        OnWin.Raise();
    }
}
