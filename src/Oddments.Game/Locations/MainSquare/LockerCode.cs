namespace Oddments.Locations.MainSquare;

/// <summary>One number wheel of the suitcase: a swipe down shows the next digit, a swipe up the one before.</summary>
public sealed class LockerCode : ItemDefSwipe
{
    public required Label _character;
    public int _initialNumber;

    private int _currentNumber;

    public string GetCharacter() => _currentNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shows <paramref name="text"/> on the wheel; the digit that it reads stays as it was.</summary>
    public void SetCharacter(string text) => _character.Text = text;

    protected override void Start()
    {
        base.Start();
        _currentNumber = _initialNumber;
        SetCharacter(GetCharacter());
        OnSwiped += RegisterCodeSwipe;
    }

    private void RegisterCodeSwipe(SwipeDirection direction)
    {
        _currentNumber = direction switch
        {
            SwipeDirection.down => (_currentNumber + 1) % 10,
            SwipeDirection.up => (_currentNumber + 9) % 10,
            _ => _currentNumber,
        };
        SetCharacter(GetCharacter());
        SuitcaseLocker.Instance?.OnCodeChanged();
    }
}
