/*
 * Tests the wait between rewarded ads, which RewardedTimeManager keeps across restarts, pauses,
 * damaged saves and a missing cloud. RewardedAdUsed starts the wait, and its length comes from the
 * remote settings. Each launch has a new FakeCloud, so StartWithCooldownOf30 is called again after
 * a Restart when a test needs the 30 seconds.
 */
namespace Oddments.Game.Tests.Services;

public sealed class CooldownTests : ServicesTest
{
    /// <summary>
    /// Looked up at each use, so no test holds on to an instance across a Restart.
    /// </summary>
    private static RewardedTimeManager Cooldown => RewardedTimeManager.shared;

    [Theory]
    [InlineData(10, 20)]
    [InlineData(-10, 40)]
    [InlineData(29, null)]
    [InlineData(40, null)]
    public void The_cooldown_runs_on_while_the_game_is_closed(int secondsLater, int? left)
    {
        // 10 s away leave 30 - 10 = 20, and a clock set back by 10 s leaves 40. After 29 s the
        // reward already counts as free, which null stands for.
        StartWithCooldownOf30();
        Cooldown.RewardedAdUsed();
        Restart(secondsLater);
        StartWithCooldownOf30();

        Assert.Equal(left, Cooldown.CanUseRewarded() ? null : Cooldown.TimeLeft);
    }

    [Theory]
    [InlineData("yesterday", "0")]
    [InlineData("9223372036854775807", "5")]
    [InlineData("-9223372036854775808", "0")]
    [InlineData("", "2000000000")]
    public void Damaged_values_neither_throw_nor_lock_the_reward_away(string savedAt, string left)
    {
        // The values are planted between the two launches, so the quitting game cannot overwrite
        // them.
        Restart(meanwhile: store =>
        {
            store.Set(RewardedTimeManager.LAST_TIME_ENTERED_KEY, savedAt);
            store.Set(RewardedTimeManager.TIME_LEFT_KEY, left);
        });
        StartWithCooldownOf30();
        // A row with 5 s left may count them down; none may hold the reward longer.
        Host.Run(5.1f);

        Assert.True(Cooldown.CanUseRewarded());
    }

    [Fact]
    public void Without_the_cloud_a_cooldown_ends_within_the_call()
    {
        List<string> heard = [];
        Cooldown.OnRewardedBecameUnavailable += () => heard.Add("unavailable");
        Cooldown.OnRewardedBecameAvailable += () => heard.Add("available");

        // The cloud is never started and no frame runs, so both events must come from inside this
        // call.
        Cooldown.RewardedAdUsed();

        Assert.Equal(["unavailable", "available"], heard);
    }

    [Fact]
    public void A_pause_or_a_quit_before_the_cloud_has_started_does_not_wipe_the_cooldown()
    {
        StartWithCooldownOf30();
        Cooldown.RewardedAdUsed();
        Restart();
        // This launch never starts the cloud, yet it pauses and quits. The time still counts: 30 -
        // 5 - 5 = 20.
        Host.Step();
        Pause(5);
        Restart(secondsLater: 5);
        StartWithCooldownOf30();

        Assert.Equal((false, 20), (Cooldown.CanUseRewarded(), Cooldown.TimeLeft));
    }

    [Fact]
    public void The_button_shows_the_cooldown_and_is_freed_by_a_long_pause()
    {
        StartWithCooldownOf30();
        var node = Host.Add("reward");
        var button = node.Add<Button>();
        var view = node.Add(
            new RewardedAdButton
            {
                progressImage = node.AddChild("fill").Add<Image>(),
                timerText = node.AddChild("time").Add<Label>(),
                timerBg = node.AddChild("plate"),
            }
        );

        Cooldown.RewardedAdUsed();
        // 14.9 of 30 s are left, shown as 00:15 with the image about half filled.
        Host.Run(15.1f);
        Assert.Equal((false, true, "00:15"), (button.Interactable, view.timerBg.IsActive, view.timerText.Text));
        Assert.Equal(0.5f, view.progressImage.FillAmount, tolerance: 0.01f);

        // No frame follows, so the resume itself must free the button.
        Pause(300);
        Assert.Equal(
            (true, false, false),
            (button.Interactable, view.timerBg.IsActive, view.progressImage.Node.IsActive)
        );
    }

    private void StartWithCooldownOf30()
    {
        // Set before the fetch succeeds, because Activate copies what is served at that moment.
        Cloud.Served["REWARDED_AD_DELAY"] = 30;
        StartCloud();
        Host.Step();
    }
}
