/*
 * Checks the ads service against a simulated network and clock: consent, retry delays, rewards and
 * ad removal. StartAds gives consent and initialises, the tests fill or fail the recorded
 * requests, and the callbacks write to heard, so its order shows which outcome came when.
 */
namespace Oddments.Game.Tests.Services;

public sealed class AdsTests : ServicesTest
{
    private readonly List<string> heard = [];

    private IAdsService Ads => Get<IAdsService>();

    [Fact]
    public void Nothing_loads_without_consent_and_withdrawn_consent_marks_later_requests()
    {
        Ads.Initialize();
        ShowRewarded();
        ShowInterstitial();
        Assert.Equal(["cancelled", "finished"], heard);
        Assert.Empty(Network.Requests);

        StartAds();
        StartAds();
        Ads.HasConsent = false;
        var ad = Network.Fill(AdKind.Rewarded);
        ShowRewarded();
        ad.Close();

        Assert.Equal(1, Network.Initializations);
        // The first two loads went out with consent. The third replaces the used ad after consent
        // was withdrawn, so only it carries "1".
        Assert.Equal(["0", "0", "1"], Network.Requests.Select(each => each.Request.Extras["npa"]));
    }

    [Fact]
    public void Failed_loads_wait_twice_as_long_each_time_until_one_succeeds()
    {
        // With this much memory no interstitial is requested, as the last assertion confirms, so
        // the newest request is always the rewarded one that SecondsUntilRetry fails.
        Host.MemoryMegabytes = 2048;
        StartAds();
        // The wait doubles from 2 to 64, then stops at 100 instead of 128.
        Assert.Equal([2, 4, 8, 16, 32, 64, 100, 100], Enumerable.Range(0, 8).Select(_ => SecondsUntilRetry()));

        Ads.OnRewardedReady += () => heard.Add("ready");
        var ad = Network.Fill(AdKind.Rewarded);
        ShowRewarded();
        ad.Fail();

        Assert.Equal(["ready", "cancelled"], heard);
        Assert.Equal(2, SecondsUntilRetry());
        Assert.Equal(0, Network.Count(AdKind.Interstitial));
    }

    [Fact]
    public void A_retry_waits_for_the_network()
    {
        StartAds();
        Network.IsReachable = false;
        Network.Requests[1].Answer(null, null);
        Host.Run(30);
        Assert.Equal(1, Network.Count(AdKind.Interstitial));

        Network.IsReachable = true;
        // Just past the first delay of 2.
        Host.Run(2.1f);
        Assert.Equal(2, Network.Count(AdKind.Interstitial));
    }

    [Fact]
    public void A_reward_is_given_at_the_close_survives_a_second_request_and_does_not_carry_over()
    {
        CrashKeys.Init(true);
        StartAds();
        var watched = Network.Fill(AdKind.Rewarded);
        ShowRewarded();
        Assert.Equal(["ad_on_screen=rewarded", "ad_source=unknown"], Cloud.Crash[^2..]);
        watched.EarnReward!();
        // Refused while an ad is on screen, without costing the reward already earned.
        Ads.ShowRewarded(null, () => heard.Add("busy"));
        watched.Close();

        var abandoned = Network.Fill(AdKind.Rewarded);
        ShowRewarded();
        abandoned.Close();

        Assert.Equal(["busy", "rewarded", "cancelled"], heard);
    }

    [Fact]
    public void An_interstitial_loaded_before_ad_removal_is_never_shown()
    {
        StartAds();
        var ad = Network.Fill(AdKind.Interstitial);
        DataManager.SaveRemoveAds();
        ShowInterstitial();

        Assert.Equal(["finished"], heard);
        // The ad is still unused, so the removal stopped it, not a spent ad.
        Assert.True(ad.CanShow);
    }

    private void StartAds()
    {
        Ads.HasConsent = true;
        Ads.Initialize();
    }

    private void ShowRewarded() => Ads.ShowRewarded(() => heard.Add("rewarded"), () => heard.Add("cancelled"));

    private void ShowInterstitial() => Ads.ShowInterstitial(() => heard.Add("finished"));

    /// <summary>
    /// Fails the newest request and measures the time until another appears, rounded to whole
    /// seconds.
    /// </summary>
    private int SecondsUntilRetry()
    {
        var (count, failedAt) = (Network.Requests.Count, Time.Now);
        Network.Requests[^1].Answer(null, "no fill");
        Host.RunUntil(() => Network.Requests.Count > count, timeoutSeconds: 300);
        return (int)MathF.Round(Network.Requests[^1].At - failedAt);
    }
}
