/*
 * Takes typed commands and acts on exact matches. Submit routes each one: colours and the door go
 * to ComputerControl through Obey, cls rearranges this screen, and 0 or exit leave through
 * LeaveFor. The door needs two facts kept in different places, _isScreenClear here and IsScreenRed
 * in ComputerControl, and this class never sets the first back to false.
 */
namespace Oddments.Locations.Inside;

/// <summary>The command line. The door obeys only once the screen has been made red and cleared, in either order.</summary>
public sealed class EnterCommandsScreen : ComputerBehaviour
{
    public const string OPEN_DOOR = "open door";

    private const string CLEAR_COMMAND = "cls";
    private const string COLOR_BLUE = "color blue";
    private const string COLOR_GREEN = "color green";
    private const string COLOR_RED = "color red";
    private const string EXIT_THE_SYSTEM = "exit";

    public required InputFieldComputer _inputFieldComputer;
    public required MainScreen _mainScreen;
    public required LoginScreen _loginScreen;
    public required Label _titleText;
    public required Label _enterCommandText;
    public required Label _clearScreenText;
    public required RectFrame _inputRect;

    /// <summary>Where the line goes on a cleared screen.</summary>
    public required RectFrame _clearScreenInputField;

    private bool _isScreenClear;

    protected override InputFieldComputer Line => _inputFieldComputer;

    public void OpenClearScreen()
    {
        _isScreenClear = true;
        _titleText.Node.SetActive(false);
        ComputorError.HideErrorMessage();
        // TerminalTemplate puts this frame on the typed line's own node, so moving it moves the
        // line.
        _inputRect.Node.Position = _clearScreenInputField.Node.Position;
        _inputRect.Size = _clearScreenInputField.Size;
        _enterCommandText.Node.SetActive(false);
        _clearScreenText.Node.SetActive(true);
        SoundManager.PlaySound(CorrectSound);
    }

    protected override void BeginInput()
    {
        base.BeginInput();
        // LeaveFor has shown the title again, so a cleared screen must be laid out anew each time
        // it is entered.
        if (_isScreenClear)
            OpenClearScreen();
    }

    protected override void Submit(string typed)
    {
        var computer = ComputerControl.Instance;
        Line.ResetInput();
        switch (typed)
        {
            case CLEAR_COMMAND:
                OpenClearScreen();
                break;
            case OPEN_DOOR:
                // The colour may change in between: red, cls, blue and then the door command still
                // opens it, since blue leaves IsScreenRed true. Until both conditions hold, the
                // command passes without an error.
                if (computer.IsScreenRed && _isScreenClear)
                    Obey(computer.OpenDoor);
                break;
            case COLOR_RED:
                Obey(computer.MakeScreenRed);
                break;
            case COLOR_GREEN:
                Obey(computer.MakeScreenGreen);
                break;
            case COLOR_BLUE:
                Obey(computer.MakeScreenBlue);
                break;
            case "0":
                LeaveFor(_mainScreen);
                break;
            case EXIT_THE_SYSTEM:
                LeaveFor(_loginScreen);
                break;
            default:
                ComputorError.ReportError(Errors.EnterValidCommand);
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Drops a half-typed command, so that the prompt is empty on return.
        Line.ResetInput();
    }

    private void Obey(Action command)
    {
        command();
        SoundManager.PlaySound(CorrectSound);
    }

    private void LeaveFor(ComputerBehaviour screen)
    {
        _titleText.Node.SetActive(true);
        SwitchTo(screen);
    }
}
