/*
 * Holds one digit, its label and whether a tap may change it. A tap changes the cell and then asks
 * the shared SudokuController to check the whole board.
 */
namespace Oddments.Locations.Hospital;

/// <summary>One square of the puzzle: a given digit, or an open one that a tap steps 1, 2, 3, 4, 1, ...</summary>
public sealed class SudokuCell : Component, IPressHandler
{
    public int _value;
    public bool _isFixed;
    public required Label _text;
    private bool _wasFixed;
    private int _initialValue;

    public int GetValue() => _value;

    public bool IsFixed() => _isFixed;

    /// <summary>
    /// Uses the same flag that marks a given digit; _wasFixed keeps the first state, so
    /// ResetInitialState can open the cell again.
    /// </summary>
    public void DisableTouches() => _isFixed = true;

    protected override void Start()
    {
        (_wasFixed, _initialValue) = (_isFixed, _value);
        // An open cell's text is "0", so it stays hidden until the first tap.
        _text.Node.SetActive(_isFixed);
        _text.Text = _value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnPress()
    {
        if (_isFixed || SudokuController.sInstance is not { } controller)
            return;
        controller.PlayClickSound();
        _text.Node.SetActive(true);
        // An empty cell goes from 0 to 1, and 4 goes back to 1, so taps never bring back the empty
        // state.
        _value = _value == SudokuController.FIXED_GRID_SIZE ? 1 : _value + 1;
        _text.Text = _value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        controller.CheckGameState();
    }

    /// <summary>Shows a digit of the solution, growing, without making it the cell's.</summary>
    public void AnimateSolution(float duration, int solutionValue)
    {
        _text.Node.LocalScale = Vector3.Zero;
        _text.Node.SetActive(true);
        _text.Text = solutionValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _text.Node.ScaleTo(1, duration);
    }

    public void ResetInitialState()
    {
        (_isFixed, _value) = (_wasFixed, _initialValue);
        _text.Text = _value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _text.Node.SetActive(_isFixed);
    }
}
