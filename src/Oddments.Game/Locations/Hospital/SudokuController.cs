/*
 * Judges the sudoku and ends it. Each tap on an open cell leads to CheckGameState, which calls Win
 * once every row, column and box is full and free of repeats. The skip reaches Win by another way,
 * by showing the solution without changing the cells' values. Start must run first, since it fills
 * the list of boxes and sets the instance through which the cells report.
 */
namespace Oddments.Locations.Hospital;

/// <summary>The cells of one row, from left to right.</summary>
public sealed class SudokuRow
{
    public required List<SudokuCell> _row;
}

/// <summary>The puzzle on the bed table's magazine: won when no row, column or box repeats a digit.</summary>
public sealed class SudokuController : Component
{
    public const float SkipStep = 0.15346f;

    /// <summary>
    /// Cells find their controller here and ignore taps while it is null.
    /// </summary>
    public static SudokuController? sInstance;
    public static int FIXED_GRID_SIZE = SudokuGrid.Size;

    public required List<SudokuRow> _cells;
    public required List<SudokuCell> _box1;
    public required List<SudokuCell> _box2;
    public required List<SudokuCell> _box3;
    public required List<SudokuCell> _box4;
    public required MiniGame _minigame;
    public required SoundPlayActionUtility _clickSound;
    private readonly List<List<SudokuCell>> _boxes = [];

    public static readonly int[][] Solution =
    [
        [1, 2, 4, 3],
        [3, 4, 2, 1],
        [4, 1, 3, 2],
        [2, 3, 1, 4],
    ];

    /// <summary>The digits printed in the magazine; zeros are the player's. They allow the one solution alone.</summary>
    public static readonly int[][] Givens =
    [
        [1, 0, 0, 3],
        [0, 4, 0, 1],
        [4, 0, 0, 0],
        [0, 3, 0, 0],
    ];

    private readonly int[][] _solution = [.. Solution.Select(row => row.ToArray())];

    protected override void Start()
    {
        // A second controller removes its own node while the first is still alive; once that one
        // is destroyed, a new one may take its place.
        if (sInstance is { IsDestroyed: false } && sInstance != this)
        {
            Node.Destroy();
            return;
        }
        sInstance = this;
        _boxes.AddRange([_box1, _box2, _box3, _box4]);
        _minigame.ShowNarrative(
            _minigame.CurrentLocation.LocText<TextData_Hospital>().SudokuStartMinigame.ConvertToNarrative()
        );
        _minigame.UI.OnRestartClicked += Restart;
        _minigame.UI.OnSkipClicked += StartSkipAnimation;
    }

    public void PlayClickSound() => _clickSound.PlayClip();

    /// <summary>
    /// Returns at the first group that fails. An empty cell fails its row, so an unfinished board
    /// is never won.
    /// </summary>
    public void CheckGameState()
    {
        var n = FIXED_GRID_SIZE;
        for (var r = 0; r < n; r++)
            if (!AllDifferent(_cells[r]._row))
                return;
        for (var c = 0; c < n; c++)
            if (!AllDifferent([.. _cells.Select(row => row._row[c])]))
                return;
        foreach (var box in _boxes)
            if (!AllDifferent(box))
                return;
        Win();
    }

    public void Win()
    {
        // Locks the cells first, so that no tap can change the board or win it again during the
        // animation.
        DisableTouches();
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void DisableTouches()
    {
        foreach (var row in _cells)
        foreach (var cell in row._row)
            cell.DisableTouches();
    }

    public void Restart()
    {
        foreach (var row in _cells)
        foreach (var cell in row._row)
            if (!cell.IsFixed())
            {
                cell._value = 0;
                cell._text.Text = "0";
                cell._text.Node.SetActive(false);
            }
    }

    /// <summary>Writes the solution into the open cells one by one, and wins.</summary>
    public void StartSkipAnimation() => StartRoutine(Skip());

    private IEnumerator Skip()
    {
        _minigame.EnableMiniGameInteraction(false);
        yield return Wait.NextFrame;
        // Cells the player has filled are still open and get overwritten too. With the ten open
        // cells of this puzzle the writing takes about 1.53 seconds, and the win follows half a
        // second later.
        for (var i = 0; i < FIXED_GRID_SIZE; i++)
        for (var j = 0; j < FIXED_GRID_SIZE; j++)
        {
            var cell = _cells[i]._row[j];
            if (cell.IsFixed())
                continue;
            cell.AnimateSolution(SkipStep, _solution[i][j]);
            yield return Wait.Seconds(SkipStep);
        }
        yield return Wait.Seconds(0.5f);
        // Win is called directly because the cells' values were not changed, so a check of the
        // board could still fail.
        Win();
    }

    private bool AllDifferent(List<SudokuCell> cells)
    {
        for (var j = 0; j < FIXED_GRID_SIZE; j++)
        {
            var value = cells[j].GetValue();
            // Zero means empty and must fail here, even when it occurs only once.
            if (value == 0)
                return false;
            for (var k = j + 1; k < FIXED_GRID_SIZE; k++)
                if (cells[k].GetValue() == value)
                    return false;
        }
        return true;
    }
}
