/*
 * Checks two fields one after the other, with _currentField marking where typing goes. Enter in
 * the first only moves the cursor on, whatever was typed. Enter in the second compares both, and
 * then either opens the menu and raises OnLoggedIn or reports an error.
 */
namespace Oddments.Locations.Inside;

/// <summary>Asks for the doctor's name and number, both of which he has left lying about.</summary>
public sealed class LoginScreen : ComputerBehaviour
{
    private const string login = "harlow";
    private const string password = "8264";

    public required InputFieldComputer _loginField;
    public required InputFieldComputer _passwordField;
    public MainScreen _mainScreen = null!;
    public SceneEvent OnLoggedIn = new();

    private InputFieldComputer? _currentField;

    protected override InputFieldComputer? Line => _currentField;

    public void ResetScreen()
    {
        _loginField.ResetInput();
        _passwordField.ResetInput();
        MoveCursorTo(_loginField);
    }

    protected override void BeginInput() => MoveCursorTo(_loginField);

    protected override void Submit(string typed)
    {
        if (_currentField == _loginField)
        {
            MoveCursorTo(_passwordField);
            return;
        }

        // Compared before ResetScreen, which empties the name field.
        var isDoctor = _loginField.GetTypedValue() == login && typed == password;
        ResetScreen();
        if (isDoctor)
        {
            SwitchTo(_mainScreen);
            OnLoggedIn.Raise();
        }
        else
            ComputorError.ReportError(Errors.IncorrectLogin);
    }

    protected override void OnDisable()
    {
        // The base call switches off the cursor through Line, so the field may be forgotten only
        // afterwards.
        base.OnDisable();
        _currentField = null;
    }

    private void MoveCursorTo(InputFieldComputer field)
    {
        _currentField?.EnableLine(false);
        _currentField = field;
        field.EnableLine(true);
    }
}
