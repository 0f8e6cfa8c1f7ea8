/*
 * Listens to the switches, keeps the sum of those that are on, and turns that sum into a needle
 * angle and a red or green lamp. When it equals the target the game is marked solved, the switches
 * are locked, and once the needle has settled the close catcher is enabled; a click there hides
 * the box and raises OnGameFinished. Skipping clears the board and then presses the winning
 * switches through the same click method, so it wins along the same path.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>The power box: the devices that are switched on must add up to exactly what the machine needs.</summary>
public sealed class SwitchersGame : Component
{
    public const int TARGET_VALUE = 100;
    private const int MAX_VALUE = 200;

    public required LocThePortal location;
    public required Node lampRed;
    public required Node lampGreen;
    public required DeviceSwitcher[] allSwitchers;
    public required DeviceSwitcher[] switchersToWin;
    public required Node arrow;
    public required float startAngle;
    public required float endAngle;
    public float arrowRotateDur = 0.3f;
    public required ClickCatcher closeClickCatcher;
    public float rotationShakeValue = 1;
    public float shakeDur = 0.2f;
    public required SoundInfo glitchSound;
    public required MiniGameUI miniGameUI;

    /// <summary>The box has been closed after the win.</summary>
    public Action? OnGameFinished;

    private int currentDeviceValue;

    public void OnBoxClicked()
    {
        Node.SetActive(false);
        OnGameFinished?.Invoke();
    }

    protected override void Start()
    {
        foreach (var switcher in allSwitchers)
            switcher.OnSwitched += OnSwitcherSwitched;
        closeClickCatcher.EnableInteraction(false);
        UpdateArrow();
        miniGameUI.OnSkipClicked += () => StartRoutine(StartSkipping());
        location.ShowMiniGameText();
    }

    private void OnSwitcherSwitched(DeviceSwitcher switcher)
    {
        currentDeviceValue = allSwitchers.Where(each => each.IsOn).Sum(each => each.Value);
        UpdateArrow();
        if (currentDeviceValue == TARGET_VALUE && miniGameUI.Game.MarkSolved())
            StartRoutine(OnGameOver());
    }

    private void UpdateArrow()
    {
        // Zero to MAX_VALUE spans the dial, so the target of 100 is at its middle; a larger sum,
        // such as 223 with the template's six switches all on, stays at the end.
        var share = Math.Clamp((float)currentDeviceValue / MAX_VALUE, 0, 1);
        arrow.KillTweens();
        arrow.RotateLocal(Maths.Lerp(startAngle, endAngle, share), arrowRotateDur).Eased(Ease.OutBack, 1.2f);
        lampGreen.SetActive(currentDeviceValue == TARGET_VALUE);
        lampRed.SetActive(currentDeviceValue != TARGET_VALUE);
    }

    private IEnumerator OnGameOver()
    {
        foreach (var switcher in allSwitchers)
            switcher.EnableInteraction(false);
        yield return Wait.Seconds(arrowRotateDur);

        // Set back by half first, so the shake is centred: with the default 1 it runs from -0.5 to
        // +0.5 around the resting angle.
        arrow.Rotate(-rotationShakeValue / 2);
        arrow
            .RotateLocal(arrow.LocalRotation + rotationShakeValue, shakeDur)
            .Eased(Ease.Linear)
            .Yoyo()
            .After(arrowRotateDur);
        closeClickCatcher.EnableInteraction(true);
        SoundManager.PlaySound(glitchSound);
        miniGameUI.Game.CompleteMiniGame();
    }

    private IEnumerator StartSkipping()
    {
        miniGameUI.Node.SetActive(false);
        // ResetState raises no event, so the sum is cleared by hand before the arrow is drawn.
        currentDeviceValue = 0;
        foreach (var switcher in allSwitchers)
        {
            switcher.EnableInteraction(false);
            switcher.ResetState();
        }
        UpdateArrow();
        yield return Wait.Seconds(0.5f);

        foreach (var switcher in switchersToWin)
        {
            switcher.OnButtonClicked();
            yield return Wait.Seconds(0.3f);
        }
    }
}
