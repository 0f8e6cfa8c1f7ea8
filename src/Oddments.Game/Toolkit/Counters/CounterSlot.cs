namespace Oddments.Toolkit.Counters;

/// <summary>
/// One wheel of a counter: a digit that rolls past a window. Its number changes at once and the label catches up, so
/// wait for one roll to end before asking for the next.
/// </summary>
public class CounterSlot : Component
{
    private const int HighestDigit = 9;

    /// <summary>Holds a character from the start, and its parent has the same units and origin as the mask.</summary>
    public required Label _slotText;
    public required SpriteMask _slotMask;
    public int _currentNumber;
    public SlotMovementType _slotMovementType;

    private Vector3 textInitialLocalPosition;

    /// <summary>Where a digit is out of sight: below or left of the window, and above or right of it.</summary>
    private FromTo<Vector2> textMoveData;

    public enum SlotMovementType
    {
        Vertical,
        Horizontal,
    }

    public int CurrentNumber => _currentNumber;

    public void InitializeCounterSlot(Label text, SpriteMask mask)
    {
        (_slotText, _slotMask) = (text, mask);
        Write(_currentNumber);
    }

    /// <summary>One step up, from 9 to 0. It takes twice the duration.</summary>
    public void AddNumberAndShow(float duration, Action? onComplete = null)
    {
        _currentNumber = _currentNumber < HighestDigit ? _currentNumber + 1 : 0;
        Roll([_currentNumber], textMoveData.To, textMoveData.From, duration, onComplete);
    }

    /// <summary>One step down, from 0 to 9, rolling the other way. It takes twice the duration.</summary>
    public void SubscribeNumberAndShow(float duration, Action? onComplete = null)
    {
        _currentNumber = _currentNumber > 0 ? _currentNumber - 1 : HighestDigit;
        Roll([_currentNumber], textMoveData.From, textMoveData.To, duration, onComplete);
    }

    /// <summary>Rolls through every value on the way, always in the direction of a step up.</summary>
    public void ShowNumber(int number, float duration, Action? onComplete = null)
    {
        if (number is > HighestDigit or < -HighestDigit)
            number = 0;
        if (number == _currentNumber)
        {
            onComplete?.Invoke();
            return;
        }

        var way = number - _currentNumber;
        int[] values = [.. Enumerable.Range(1, Math.Abs(way)).Select(i => _currentNumber + i * Math.Sign(way))];
        _currentNumber = number;
        Roll(values, textMoveData.To, textMoveData.From, duration / values.Length, onComplete);
    }

    protected override void Start()
    {
        var (digit, window) = (_slotText.CharacterBox(0).Size, _slotMask.LocalBounds);
        textMoveData = new(window.Min - new Vector2(digit.X), window.Max + new Vector2(digit.Y));
        textInitialLocalPosition = _slotText.Node.LocalPosition;
    }

    /// <summary>Slides the shown digit out and each value in after it; the last one stays.</summary>
    private void Roll(int[] values, Vector2 entry, Vector2 exit, float slideTime, Action? onComplete)
    {
        var label = _slotText.Node;
        var roll = Tween.Sequence(label);
        foreach (var value in values)
            roll.Append(label.MoveLocal(InLineWith(exit), slideTime))
                .AppendCallback(() =>
                {
                    label.LocalPosition = InLineWith(entry);
                    Write(value);
                });
        roll.Append(label.MoveLocal(textInitialLocalPosition, slideTime)).Then(onComplete);
    }

    private Vector3 InLineWith(Vector2 point) =>
        _slotMovementType == SlotMovementType.Vertical
            ? new(_slotText.Node.LocalPosition.X, point.Y, 0)
            : new(point.X, _slotText.Node.LocalPosition.Y, 0);

    private void Write(int value) => _slotText.Text = $"{value}";
}
