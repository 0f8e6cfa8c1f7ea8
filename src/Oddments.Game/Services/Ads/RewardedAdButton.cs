/*
 * Mirrors the shared rewarded cooldown on a button while the component is enabled. Refresh sets
 * the whole look from the current state, on enabling and when a cooldown starts or ends, while
 * ShowTime changes the text on each tick. OnDisable must undo each subscription of OnEnable, or
 * the shared manager would go on calling a disabled button.
 */
namespace Oddments.Services.Ads;

/// <summary>Shows the rewarded cooldown on a button: no clicks, a fill that runs down, and the time left.</summary>
public sealed class RewardedAdButton : Component
{
    public required Image progressImage;
    public required Label timerText;
    public required Node timerBg;

    /// <summary>The one on this node, unless set.</summary>
    public Button? button;

    private Tween? fill;

    private static RewardedTimeManager Cooldown => RewardedTimeManager.shared;

    protected override void OnEnable()
    {
        button ??= Node.Get<Button>();
        timerText.Text = "";
        Refresh();
        Cooldown.OnRewardedBecameUnavailable += Refresh;
        Cooldown.OnRewardedBecameAvailable += Refresh;
        Cooldown.OnTimeTick += ShowTime;
    }

    protected override void OnDisable()
    {
        Cooldown.OnRewardedBecameUnavailable -= Refresh;
        Cooldown.OnRewardedBecameAvailable -= Refresh;
        Cooldown.OnTimeTick -= ShowTime;
    }

    private void ShowTime(int seconds) =>
        timerText.Text = Utils.ConvertSecondsToHumanReadableTime(seconds, showHours: false, showMinutes: true);

    private void Refresh()
    {
        fill?.Kill();
        var isCoolingDown = !Cooldown.CanUseRewarded();
        button!.Interactable = !isCoolingDown;
        progressImage.Node.SetActive(isCoolingDown);
        timerBg.SetActive(isCoolingDown);
        if (!isCoolingDown)
            return;

        // Starts from the share left: with 15 of 60 seconds to go, the fill begins at 0.25 and
        // reaches 0 in 15 seconds.
        progressImage.FillAmount = Cooldown.TimeLeftPercent;
        fill = progressImage.FillTo(0, Cooldown.TimeLeft).Eased(Ease.Linear);
    }
}
