/*
 * Counts an advertisement down and then marks it finished, raising RewardEarned for the rewarded
 * kind. The countdown starts by itself when the component is created. Close may come before or
 * after its end; it removes the node first and raises Closed last.
 */
namespace Oddments.Services.StandIns;

/// <summary>Our own advertisement. An interstitial must be sat out; a rewarded one can be closed early, for nothing.</summary>
public sealed class AdCard : Component
{
    private const int InterstitialSeconds = 3;
    private const int RewardedSeconds = 5;

    public SceneEvent RewardEarned = new();
    public SceneEvent Closed = new();

    public required AdKind kind;
    public required Label seconds;
    public required Label status;
    public required LocalizedString finishedText;
    public required Node finishedMark;
    public required Node closeButton;

    public void Close()
    {
        Node.SetActive(false).Destroy();
        Closed.Raise();
    }

    protected override void OnCreated() => StartRoutine(CountDown());

    private IEnumerator CountDown()
    {
        var isRewarded = kind == AdKind.Rewarded;
        closeButton.SetActive(isRewarded);
        // A rewarded card shows 5, 4, 3, 2, 1 and an interstitial 3, 2, 1, each for a second; zero
        // is never shown.
        for (var left = isRewarded ? RewardedSeconds : InterstitialSeconds; left > 0; left--)
        {
            seconds.Text = $"{left}";
            yield return Wait.Seconds(1);
        }

        seconds.Text = "";
        status.Localized = finishedText;
        finishedMark.SetActive(true);
        // An interstitial's button appears only here; a rewarded card has had its own from the
        // beginning.
        closeButton.SetActive(true);
        if (isRewarded)
            RewardEarned.Raise();
    }
}
