/*
 * Waits for a line beginning with 0, then empties it and returns to the menu; any other line
 * brings an error and stays there to be deleted by hand.
 */
namespace Oddments.Locations.Inside;

/// <summary>A page to read, from which 0 leads back to the menu.</summary>
public sealed class MainScreenDopMenu : ComputerBehaviour
{
    public required InputFieldComputer _inputFieldComputer;
    public required MainScreen _mainScreen;

    protected override InputFieldComputer Line => _inputFieldComputer;

    protected override void Submit(string typed)
    {
        if (typed.StartsWith('0'))
        {
            Line.ResetInput();
            SwitchTo(_mainScreen);
        }
        else
            ComputorError.ReportError(Errors.Incorrect_optoin_number_0_to_main_menu);
    }
}
