/*
 * Keeps the puzzle's state in a 3 by 3 array and has the scrollers redraw from it. A finished
 * swipe locks all scrollers, then RowSwiped shifts the array, checks for the win, rebuilds the
 * belts and unlocks them. Restart and Skip go round that path.
 */
namespace Oddments.Locations.RoboLab;

/// <summary>
/// The laboratory's number door: nine numbers on crossing belts, each row and column shifted round by a swipe, until
/// they read 1 to 9 row by row. The rule works on its own board; the belts only show it.
/// </summary>
public sealed class NumberMechanismController : Component
{
    public const int Size = 3;

    public required MiniGame _miniGame;
    public required NumberMechanismScroller[] _scrolls;

    /// <summary>The nine cells, row by row.</summary>
    public required MechanismNumberSlot[] _innerSlots;
    public required Node _greenLight;

    /// <summary>
    /// Must match the numbers the slots start with, since Restart resets both separately. Each
    /// swipe is a cycle of three, an even permutation, so a new layout must be an even permutation
    /// of the winning board. Swapping just two numbers would make it unsolvable.
    /// </summary>
    public static readonly int[,] _boardInitialState =
    {
        { 5, 6, 1 },
        { 8, 9, 4 },
        { 2, 3, 7 },
    };

    public static readonly int[,] _boardWinState =
    {
        { 1, 2, 3 },
        { 4, 5, 6 },
        { 7, 8, 9 },
    };

    private int[,] _boardCurrentState = new int[Size, Size];

    /// <summary>
    /// Hands out the live array, not a copy, and SetInitialState replaces it, so a reference kept
    /// across a restart goes stale.
    /// </summary>
    public int[,] Board => _boardCurrentState;

    /// <summary>
    /// Cloned so that swipes do not write into the shared starting board.
    /// </summary>
    public void SetInitialState() => _boardCurrentState = (int[,])_boardInitialState.Clone();

    public void RegisterRowSwiped(NumberMechanismScroller scroller, SwipeDirection direction)
    {
        var vertical = direction is SwipeDirection.up or SwipeDirection.down;
        // A vertical swipe shifts a column, so J picks the line; a horizontal one uses I.
        var index = vertical ? scroller.ScrollRow_J : scroller.ScrollRow_I;
        var old = new int[Size];
        for (var k = 0; k < Size; k++)
            old[k] = vertical ? _boardCurrentState[k, index] : _boardCurrentState[index, k];
        // Built from a copy of the old line, so no value is overwritten before it is read. Row 5 6
        // 1 becomes 6 1 5 on a left swipe and 1 5 6 on a right one. Adding Size keeps the index
        // from going negative at k = 0.
        var line = new int[Size];
        for (var k = 0; k < Size; k++)
            line[k] = direction switch
            {
                // Up and left take each from the next, the first going round to the end; down and right the reverse.
                SwipeDirection.up or SwipeDirection.left => old[(k + 1) % Size],
                _ => old[(k + Size - 1) % Size],
            };
        for (var k = 0; k < Size; k++)
            if (vertical)
                _boardCurrentState[k, index] = line[k];
            else
                _boardCurrentState[index, k] = line[k];
        CheckForWin();
        scroller.SetRow(line);
        // All belts are rebuilt, because a shifted row also changes one cell in every column.
        foreach (var each in _scrolls)
            each.RebuildRow();
        EnableScrollers(true);
    }

    public void CheckForWin()
    {
        for (var i = 0; i < Size; i++)
        for (var j = 0; j < Size; j++)
            if (_boardCurrentState[i, j] != _boardWinState[i, j])
                return;
        _greenLight.SetActive(true);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Skip()
    {
        foreach (var scroller in _scrolls)
            scroller.ResetSlots();
        // Written after the reset, which would otherwise restore the starting numbers. Cells run
        // row by row: k = 5 is row 1, column 2, and gets 6.
        for (var k = 0; k < _innerSlots.Length; k++)
            _innerSlots[k].SetNumber(_boardWinState[k / Size, k % Size]);
        foreach (var scroller in _scrolls)
            scroller.RebuildRow();
        _greenLight.SetActive(true);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        foreach (var scroller in _scrolls)
            scroller.ResetSlots();
        SetInitialState();
    }

    public void PrintState()
    {
        for (var i = 0; i < Size; i++)
            Log.Info($"{_boardCurrentState[i, 0]} {_boardCurrentState[i, 1]} {_boardCurrentState[i, 2]}");
    }

    protected override void Start()
    {
        var texts = _miniGame.CurrentLocation.LocText<TextData_RoboLab>();
        _miniGame.ShowNarrative(texts.DoorMiniGame.ConvertToNarrative());
        foreach (var scroller in _scrolls)
        {
            scroller.RowSwiped += direction => RegisterRowSwiped(scroller, direction);
            // Locks every belt, not just this one, until RegisterRowSwiped unlocks them, so two
            // crossing lines cannot move at once.
            scroller.OnActionFinishedCallback += () => EnableScrollers(false);
        }
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
        SetInitialState();
    }

    private void EnableScrollers(bool enable)
    {
        foreach (var scroller in _scrolls)
            scroller.EnableInteraction(enable);
    }
}
