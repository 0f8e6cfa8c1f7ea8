namespace Oddments.Locations.Inside;

/// <summary>A bare line that knows only the door and the way back, and never complains. No other screen leads to it.</summary>
public sealed class ClearScreen : ComputerBehaviour
{
    public required InputFieldComputer _inputFieldComputer;
    public required MainScreen _mainScreen;

    protected override InputFieldComputer Line => _inputFieldComputer;

    protected override void Submit(string typed)
    {
        Line.ResetInput();
        if (typed == EnterCommandsScreen.OPEN_DOOR && ComputerControl.Instance.IsScreenRed)
            ComputerControl.Instance.OpenDoor();
        else if (typed == "0")
        {
            Node.SetActive(false);
            _mainScreen.Node.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Line.ResetInput();
    }
}
