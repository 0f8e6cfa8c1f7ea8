namespace Oddments.Locations.Inside;

/// <summary>The doctor's terminal: what its screens share, and the way out.</summary>
public sealed class ComputerControl : Component
{
    public required KeyboardKey[] KeyboardKeys;
    public required ErrorMessage ComputorError;
    public required SpriteRenderer _screen;
    public required Color _blue;
    public required Color _green;
    public required Color _red;
    public required MiniGame _miniGame;

    /// <summary>The door command has been accepted.</summary>
    public SceneEvent OnComplete = new();

    private bool _isMinigameDialogShown;

    public static ComputerControl Instance { get; private set; } = null!;

    /// <summary>It has been red at some time: another colour does not call the alert off.</summary>
    public bool IsScreenRed { get; private set; }

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Inside>().ComputerMinigame.ConvertToNarrative()
        );
    }

    public void MakeScreenRed()
    {
        IsScreenRed = true;
        _screen.Color = _red;
    }

    public void MakeScreenGreen() => _screen.Color = _green;

    public void MakeScreenBlue() => _screen.Color = _blue;

    public void OpenDoor()
    {
        Node.SetActive(false);
        OnComplete.Raise();
    }

    protected override void OnCreated()
    {
        if (Instance.Exists())
            Destroy();
        else
            Instance = this;
    }
}
