/*
 * Runs a puzzle of toggles: a click flips a button's state, fades its colour and checks the whole
 * set, which wins when the lit buttons are exactly the right ones. Skip clears the board and then
 * clicks the right buttons, so it wins by the same path.
 */
namespace Oddments.Locations.Treasures;

/// <summary>A door of sign buttons: it opens when every right sign is lit and no false one is.</summary>
public sealed class TreasuresDoorControl : Component
{
    private const float LightTime = 1;
    private const float ResetTime = 0.5f;

    public required MiniGame _miniGame;
    public required DoorButton[] _fakeButtons;
    public required DoorButton[] _rightButtons;
    public Color _buttonsSelectedColor = new(1f, 0.78f, 0.3f);

    private IEnumerable<DoorButton> Buttons => _fakeButtons.Concat(_rightButtons);

    protected override void Start()
    {
        foreach (var button in Buttons)
            button.Click.OnActionFinishedCallback += () => RegisterOnButtonCliked(button);
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Treasures>().DoorMiniGame.ConvertToNarrative()
        );
    }

    public void RegisterOnButtonCliked(DoorButton button)
    {
        button.IsSelected = !button.IsSelected;
        Fade(button, button.IsSelected ? _buttonsSelectedColor : Color.White, LightTime);
        CheckForWin();
    }

    public void CheckForWin()
    {
        // With right signs 1, 3, 5 and 7, lighting those and 0 does not win; putting 0 out then
        // does.
        if (!_fakeButtons.Any(button => button.IsSelected) && _rightButtons.All(button => button.IsSelected))
            Win();
    }

    public void Win() => _miniGame.PlayMiniGameWinAnimation(null, true);

    public void Restart()
    {
        foreach (var button in Buttons)
        {
            button.IsSelected = false;
            Fade(button, Color.White, ResetTime);
        }
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        // A click toggles, so a right sign that was already lit would go out if the board were not
        // cleared first.
        Restart();
        foreach (var button in _rightButtons)
            button.Click.clicked();
    }

    private static void Fade(DoorButton button, Color to, float seconds)
    {
        // A quick second click can come while the last fade still runs; ending that one keeps two
        // tweens from fighting over the colour.
        button.Glow?.Kill();
        button.Glow = button.Click.sr.ColorTo(to, seconds);
    }
}

/// <summary>One sign of the door, and whether it is lit.</summary>
public sealed class DoorButton
{
    public required ItemDefClick Click;
    public bool IsSelected;

    /// <summary>The colour tween that is running on it.</summary>
    internal Tween? Glow;
}
