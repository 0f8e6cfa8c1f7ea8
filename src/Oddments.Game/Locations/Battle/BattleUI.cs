namespace Oddments.Locations.Battle;

/// <summary>
/// The duel's controls and effects: the punch and block buttons, the shake and red flash of a hit, the restart screen
/// after a defeat (with the paid skip from the second defeat on), and the panels that slide away at the end.
/// </summary>
public sealed class BattleUI : Component
{
    public required Node locBg;
    public required Node topPanel;
    public required Node bottomPanel;
    public required SpriteRenderer sheriffRedScreen;
    public required PlayerSheriff sheriff;
    public required HitButtonForBattle punchButton;
    public required HitButtonForBattle blockButton;
    public required MiniGameUI miniGameUI;
    public required Node restartGameScreen;

    public Action? OnRestartGameClicked;
    public Action? OnSkipGameClicked;

    /// <summary>The player has punched or raised the guard.</summary>
    public Action? OnSheriffMoved;

    private bool isFirstTimeLose;
    private bool isOver;
    private BattleData _data = null!;

    public bool IsRestartShown => restartGameScreen.IsActive;

    public void Init(BattleData data)
    {
        _data = data;
        sheriff.OnGetPunch += OnSheriffGetsPunch;
        sheriffRedScreen.Node.SetActive(false);
        miniGameUI.OnSkipClicked += SkipClicked;
        isFirstTimeLose = true;
    }

    public void OnPunchClicked()
    {
        punchButton.DisableInteractionAndStartProgress(_data.punchLoadTime);
        sheriff.MakePunch(null);
        OnSheriffMoved?.Invoke();
    }

    public void OnBlockClicked()
    {
        blockButton.DisableInteractionAndStartProgress(_data.blockLoadTime);
        sheriff.BlockBlow(null);
        OnSheriffMoved?.Invoke();
    }

    public void RestartClicked()
    {
        OnRestartGameClicked?.Invoke();
        restartGameScreen.SetActive(false);
        punchButton.Node.SetActive(true);
        blockButton.Node.SetActive(true);
    }

    public void SkipClicked()
    {
        OnSkipGameClicked?.Invoke();
        restartGameScreen.SetActive(false);
    }

    public void ShowRestartScreen()
    {
        restartGameScreen.SetActive(true);
        miniGameUI.Node.SetActive(!isFirstTimeLose);
        isFirstTimeLose = false;
        punchButton.Node.SetActive(false);
        blockButton.Node.SetActive(false);
    }

    /// <summary>
    /// Keeps both buttons off for a moment as a round opens, so that the clicks that closed the speeches before it, and
    /// the ones that follow them, are not taken for blows.
    /// </summary>
    public void HoldOff(float seconds)
    {
        EnableInteraction(false);
        Tween
            .Delay(this, seconds)
            .Then(() =>
            {
                if (!isOver)
                    EnableInteraction(true);
            });
    }

    public void EnableInteraction(bool enable)
    {
        punchButton.IsHeldOff = blockButton.IsHeldOff = !enable;
        punchButton.EnableInteraction(enable);
        blockButton.EnableInteraction(enable);
    }

    public void HideUI(Action onHidden)
    {
        isOver = true;
        topPanel.MoveLocalY(topPanel.LocalPosition.Y + 5, 0.7f);
        bottomPanel.MoveLocalY(bottomPanel.LocalPosition.Y - 5, 0.7f).Then(onHidden);
    }

    private void OnSheriffGetsPunch(bool blocked)
    {
        locBg.KillTweens();
        locBg.ShakePosition(new Vector3(0.1f, 0, 0), 0.8f, vibrato: 8, randomness: 90);
        if (blocked)
            return;
        var red = sheriffRedScreen;
        red.Node.SetActive(true);
        red.KillTweens();
        red.Color = red.Color with { A = 0.4f };
        red.FadeTo(0, 0.65f).Then(() => red.Node.SetActive(false));
    }
}
