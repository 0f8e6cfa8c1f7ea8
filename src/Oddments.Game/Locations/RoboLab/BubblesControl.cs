namespace Oddments.Locations.RoboLab;

/// <summary>
/// The buoyancy test: floats in water tubes, each lifted by its own button, to be held in their marks all at once.
/// </summary>
public sealed class BubblesControl : Component
{
    public const float FlashDuration = 0.1f;

    public required MiniGame _miniGame;
    public required BubbleBall[] _bubbleBalls;
    public required ItemDefClick[] _buttons;
    public Color _buttonsClickColor = Color.Hex("#9fe6f2");

    private bool _won;

    public bool IsWon => _won;

    public void Check()
    {
        if (_won || _bubbleBalls.Any(ball => !ball.IsPlaced))
            return;
        foreach (var ball in _bubbleBalls)
            ball.StopBall();
        Win();
    }

    public void Win()
    {
        foreach (var button in _buttons)
            button.EnableInteraction(false);
        _won = true;
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Skip()
    {
        foreach (var ball in _bubbleBalls)
            ball.SetRightPos();
        Win();
    }

    protected override void Start()
    {
        // A visit that comes back to a won tank opens it only for what it gave, with nothing to explain.
        if (!_miniGame.IsWon)
            _miniGame.ShowNarrative(
                _miniGame.CurrentLocation.LocText<TextData_RoboLab>().WaterMiniGame.ConvertToNarrative()
            );
        foreach (var ball in _bubbleBalls)
            ball.OnBallPlaced += Check;
        foreach (var button in _buttons)
            button.OnActionFinishedCallback += () => Flash(button);
        _miniGame.UI.OnSkipClicked += Skip;
    }

    private void Flash(ItemDefClick button)
    {
        var sprite = button.sr;
        sprite.KillTweens();
        sprite.ColorTo(_buttonsClickColor, FlashDuration).Then(() => sprite.ColorTo(Color.White, FlashDuration));
    }
}
