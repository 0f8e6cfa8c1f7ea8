/*
 * Turns the first character of the entered line into one of five screens and switches to it, or
 * reports an error and stays. The screens that lead back here are assigned after construction,
 * since they need this menu to exist first.
 */
namespace Oddments.Locations.Inside;

/// <summary>The numbered menu. Only a line's first character counts.</summary>
public sealed class MainScreen : ComputerBehaviour
{
    public required InputFieldComputer _inputFieldComputer;
    public required LoginScreen _loginScreen;
    public MainScreenDopMenu _aboutLabMenu = null!;
    public MainScreenDopMenu _aboutOurStaffMenu = null!;
    public MainScreenDopMenu _commandsListMenu = null!;
    public EnterCommandsScreen _enterCommandsScreen = null!;

    protected override InputFieldComputer Line => _inputFieldComputer;

    public void OpenDopMenu(ComputerBehaviour menu) => SwitchTo(menu);

    protected override void Submit(string typed)
    {
        Line.ResetInput();
        // "42" opens what 4 opens; an empty line yields the null character and falls through to
        // the error.
        ComputerBehaviour? chosen = typed.FirstOrDefault() switch
        {
            '0' => _aboutLabMenu,
            '1' => _aboutOurStaffMenu,
            '2' => _commandsListMenu,
            '3' => _enterCommandsScreen,
            '4' => _loginScreen,
            _ => null,
        };
        if (chosen is null)
            ComputorError.ReportError(Errors.IncorrectOptionNumber_0_4);
        else
            OpenDopMenu(chosen);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Line.ResetInput();
    }
}
