namespace Oddments.Locations.Hangar;

/// <summary>
/// The toolbox's lock: a row of push buttons, each of which takes its neighbours along. It opens when exactly the three
/// buttons that the roller printed on the floor are in.
/// </summary>
public sealed class ToolBoxControl : Component
{
    /// <summary>The buttons to be in, counted from the left: the roller's print shows the second, fourth and fifth.</summary>
    public static readonly int[] Solution = [1, 3, 4];

    public static ToolBoxControl? Instance { get; private set; }

    public required MiniGame _minigame;
    public required ToolBoxButton[] _buttons;
    public List<int> _solution = [.. Solution];

    protected override void Start()
    {
        if (Instance.Exists() && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void ButtonPressed()
    {
        for (var i = 0; i < _buttons.Length; i++)
            if (_buttons[i].IsPressed() != _solution.Contains(i))
                return;
        Win();
    }

    public void Win() => _minigame.PlayMiniGameWinAnimation(null, true);

    public void Skip()
    {
        foreach (var button in _buttons)
            button.ResetState();
        foreach (var index in _solution)
            _buttons[index].Press();
        Win();
    }

    public void Restart()
    {
        foreach (var button in _buttons)
            button.ResetState();
    }
}
