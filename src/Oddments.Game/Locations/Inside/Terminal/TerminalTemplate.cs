/*
 * Assembles the terminal from named markers in the scene. Build creates the screens first, then
 * the error line and the ComputerControl they share, and finally ties the opened door to the
 * mini-game. Screens links the screens to one another, with Page and CommandLine making those that
 * lead back to the menu; Line, Frame and Print supply the pieces they are made of.
 */
namespace Oddments.Locations.Inside;

/// <summary>Builds the doctor's terminal: its keyboard, and its screens from the markers of terminal.svg.</summary>
internal sealed class TerminalTemplate(Composer scene, TerminalTexts texts)
{
    private const float TextPixels = 32;

    private static readonly Color Phosphor = Color.Hex("#e2ffe6");
    private static readonly Color Amber = Color.Hex("#ffd166");

    private readonly AudioClip accepted = scene.Clip("beep-ok");

    public ComputerControl Build(MiniGameStep game, Step loggedIn)
    {
        // Screens returns the login screen because its event is what completes the step.
        Screens().OnLoggedIn += loggedIn.Complete;
        scene["note"].AddLabel("", TextPixels).Localized = texts.note;
        var error = new ErrorMessage
        {
            _errorText = Print("error", null, Amber),
            _errorSound = scene.Clip("beep-error"),
            Errors = texts.errors,
        };
        // The screens already exist by now but look up ComputerControl.Instance in their Start,
        // which therefore has to run after this. The control sits on the mini-game frame's node,
        // so OpenDoor deactivates that whole node.
        var computer = game.Frame.Node.Add(
            new ComputerControl
            {
                KeyboardKeys = Keyboard(),
                ComputorError = game.Board.Add(error),
                _screen = scene.Renderer("glass"),
                _blue = Color.Hex("#1f4a96"),
                _green = Color.Hex("#14603f"),
                _red = Color.Hex("#a3202c"),
                _miniGame = game.Frame,
            }
        );
        // Sets the starting colour without touching IsScreenRed, which stays false until the red
        // command.
        computer.MakeScreenGreen();
        game.OnStart(computer.ShowMinigameText).WonBy(computer.OnComplete);
        return computer;
    }

    /// <summary>
    /// Letters are lower case only, as are the commands, which are compared exactly. Delete and
    /// Enter carry codes that KeyPressed handles before it would turn them into characters.
    /// </summary>
    private KeyboardKey[] Keyboard() =>
        [
            .. scene.Keys("key", "1234567890qwertyuiopasdfghjklzxcvbnm"),
            scene.Key("key-space", ' '),
            scene.Key("key-delete", ComputerBehaviour.DeleteKey),
            scene.Key("key-enter", ComputerBehaviour.EnterKey),
        ];

    private LoginScreen Screens()
    {
        Print("login-text", texts.welcome);
        Print("login-help", texts.howToType);
        Print("user-caption", texts.user, Amber);
        Print("password-caption", texts.password, Amber);
        var login = scene["login"]
            .Add(
                new LoginScreen
                {
                    _loginField = Line("user-line"),
                    _passwordField = Line("password-line"),
                    CorrectSound = accepted,
                }
            );

        Print("menu-text", texts.menu);
        // Login and menu refer to each other, so the login is made without its menu and gets it
        // here.
        var menu = login._mainScreen = scene["menu"]
            .Add(
                new MainScreen
                {
                    _inputFieldComputer = Line("menu-line"),
                    _loginScreen = login,
                    CorrectSound = accepted,
                }
            );
        menu._aboutLabMenu = Page("lab", texts.aboutLab, menu);
        menu._aboutOurStaffMenu = Page("staff", texts.aboutStaff, menu);
        menu._commandsListMenu = Page("manual", texts.commands, menu);
        menu._enterCommandsScreen = CommandLine(menu, login);
        scene["bare"]
            .Add(
                new ClearScreen
                {
                    _inputFieldComputer = Line("bare-line"),
                    _mainScreen = menu,
                    CorrectSound = accepted,
                }
            );
        return login;
    }

    /// <summary>
    /// The id is a prefix: "lab" uses the markers lab, lab-text, lab-back and lab-line.
    /// </summary>
    private MainScreenDopMenu Page(string id, LocalizedString text, MainScreen menu)
    {
        Print($"{id}-text", text);
        Print($"{id}-back", texts.backToMenu, Amber).Align = TextAlign.TopRight;
        return scene[id]
            .Add(
                new MainScreenDopMenu
                {
                    _inputFieldComputer = Line($"{id}-line"),
                    _mainScreen = menu,
                    CorrectSound = accepted,
                }
            );
    }

    /// <summary>
    /// Needs both screens, as 0 leads to the menu and exit to the login. The typed line and
    /// _inputRect share one marker, while cleared-line only lends its position and size.
    /// </summary>
    private EnterCommandsScreen CommandLine(MainScreen menu, LoginScreen login) =>
        scene["command"]
            .Add(
                new EnterCommandsScreen
                {
                    _inputFieldComputer = Line("command-line"),
                    _mainScreen = menu,
                    _loginScreen = login,
                    _titleText = Print("title", texts.title, Amber),
                    _enterCommandText = Print("command-text", texts.enterCommand),
                    _clearScreenText = Print("cleared-text", texts.cleared),
                    _inputRect = Frame("command-line"),
                    _clearScreenInputField = Frame("cleared-line"),
                    CorrectSound = accepted,
                }
            );

    private InputFieldComputer Line(string id)
    {
        // The prompt has to be set before the component is added, which reads it from the label at
        // that moment.
        Print(id, null).Text = "> ";
        return scene[id].Add<InputFieldComputer>();
    }

    private RectFrame Frame(string id) => scene[id].Add<RectFrame>().Cover(scene[id].Get<Drawn>().Bounds);

    /// <summary>
    /// A null text leaves the label to be filled by code, as for errors and typed lines.
    /// </summary>
    private Label Print(string id, LocalizedString? text, Color? color = null)
    {
        var label = scene[id].AddLabel("", TextPixels, TextAlign.TopLeft);
        (label.Localized, label.Color, label.Bold) = (text, color ?? Phosphor, true);
        return label;
    }
}
