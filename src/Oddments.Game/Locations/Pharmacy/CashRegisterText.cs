/*
 * Drives one window of the register by moving a single label down past the window again and again,
 * changing its text at each jump back to the top. ShowSymbol starts the roll and SetUpText sets a
 * symbol at once; both first stop a roll in progress, so the last call wins.
 */
namespace Oddments.Locations.Pharmacy;

/// <summary>One cell of the register's window: its label rolls through the digits to a new symbol.</summary>
public sealed class CashRegisterText : Component
{
    public float _yTopPos = 3.26f;
    public float _bottomYPos = 1.94f;

    public required Label _text;

    private float _initialYPos;
    private bool _isSetUp;
    private Routine? _anim;
    private Tween? _move;

    public bool IsRolling => _anim is { IsDone: false };

    public string GetCurrentTextValue() => _text.Text;

    public void SetUpText(string text)
    {
        FirstSetUp();
        StopRoll();
        _text.Text = text;
        _text.Node.LocalPosition = new(_text.Node.LocalPosition.X, _initialYPos, 0);
    }

    public void ShowSymbol(string text, float duration, Action? onComplete = null)
    {
        FirstSetUp();
        StopRoll();
        _anim = StartRoutine(Roll(text, duration, onComplete));
    }

    private IEnumerator Roll(string text, float duration, Action? onComplete)
    {
        // A step is a tenth of the duration, but the roll has twelve moves: one out, ten digits
        // and one in. A duration of 1 therefore takes about 1.2 seconds.
        var step = duration * 0.1f;
        var label = _text.Node;
        var top = new Vector3(label.LocalPosition.X, _yTopPos, 0);

        yield return _move = label.MoveLocalY(_bottomYPos, step);
        for (var digit = 0; digit < 10; digit++)
        {
            label.LocalPosition = top;
            _text.Text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return _move = label.MoveLocalY(_bottomYPos, step);
        }
        yield return Wait.NextFrame;
        label.LocalPosition = top;
        _text.Text = text;
        yield return _move = label.MoveLocalY(_initialYPos, step);
        // Cleared before the callback, so that IsRolling is already false when the callback asks
        // whether the cells are still.
        _anim = null;
        onComplete?.Invoke();
    }

    private void FirstSetUp()
    {
        if (_isSetUp)
            return;
        _isSetUp = true;
        _initialYPos = _text.Node.LocalPosition.Y;
    }

    /// <summary>
    /// A stopped roll does not call its onComplete, so whoever stops it must do that work.
    /// </summary>
    private void StopRoll()
    {
        _move?.Kill();
        _text.Node.KillTweens();
        if (_anim is not null)
            StopRoutine(_anim);
        _anim = null;
    }
}
