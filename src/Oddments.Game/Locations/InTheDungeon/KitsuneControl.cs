namespace Oddments.Locations.InTheDungeon;

/// <summary>The box of foxes: it opens when every fox is pressed in or let out as its target says.</summary>
public sealed class KitsuneControl : Component
{
    public required MiniGame _minigame;
    public required KitsuneButton[] _buttons;

    private ItemDefClick Click(KitsuneButton button) => button.Node.Get<ItemDefClick>();

    protected override void Start()
    {
        foreach (var button in _buttons)
            Click(button).OnActionFinishedCallback += () =>
            {
                button.Pressed();
                CheckForWin();
            };
        _minigame.UI.OnRestartClicked += Restart;
        _minigame.UI.OnSkipClicked += Skip;
    }

    public void Restart()
    {
        foreach (var button in _buttons)
            button.Restart();
    }

    public void Skip()
    {
        foreach (var button in _buttons)
        {
            button.SetFinalState();
            Freeze(button);
        }
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void CheckForWin()
    {
        if (!Array.TrueForAll(_buttons, button => button.IsInRightState))
            return;
        foreach (var button in _buttons)
            Freeze(button);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    // The tapped fox is still finishing its tap, which would switch it back on unless told to stay off.
    private void Freeze(KitsuneButton button)
    {
        var click = Click(button);
        click.disableInteractionAtFinish = true;
        click.EnableInteraction(false);
    }
}
