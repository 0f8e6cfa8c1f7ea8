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
        if (box.Current_I > 0 && _currentState[box.Current_I - 1, box.Current_J] != (int)BoxColor.None)
            return;
        var step = direction switch
        {
            SwipeDirection.left when box.Current_J > 0 => -1,
            SwipeDirection.right when box.Current_J < Columns - 1 => 1,
            _ => 0,
        };
        if (step != 0 && !Move(box, step))
            return;
        SoundManager.PlaySound(_boxSwipe, 1);
        CheckWin();
    }

    /// <summary>Into the neighbouring column, on top of what stands there; false when that column is full.</summary>
    private bool Move(BoxesGameSwipe box, int step)
    {
        var column = box.Current_J + step;
        var height = 0;
        var row = Rows - 1;
        while (row >= 0 && _currentState[row, column] != (int)BoxColor.None)
        {
            height++;
            row--;
        }
        if (row < 0)
            return false;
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
        var corner = _winState[0, 0];
        for (var i = 0; i < Rows; i++)
        for (var j = 0; j < Columns; j++)
            if (_currentState[i, j] == corner && Matches(i, j))
                OnWin.Raise();
    }

    private bool Matches(int top, int left)
    {
        if (top + _winState.GetLength(0) > Rows || left + _winState.GetLength(1) > Columns)
            return false;
        for (var i = 0; i < _winState.GetLength(0); i++)
        for (var j = 0; j < _winState.GetLength(1); j++)
            if (_currentState[top + i, left + j] != _winState[i, j])
                return false;
        return true;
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
