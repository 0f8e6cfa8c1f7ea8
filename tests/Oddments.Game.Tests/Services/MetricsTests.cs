/*
 * Tests two trackers of play time. LocationMetricsTracker saves an unfinished run when the game
 * quits, and reports and deletes that record when the next run starts; LocPlayTimeTracker sends
 * the time of a finished location unless pauses spoiled it. StartRun begins a run in the current
 * launch, so it is called again after a Restart.
 */
namespace Oddments.Game.Tests.Services;

public sealed class MetricsTests : ServicesTest
{
    [Fact]
    public void A_run_cut_short_by_quitting_is_reported_at_the_next_start_without_its_pauses()
    {
        StartRun();
        // 5.5 s of play and a pause of 30 s are recorded as 5: whole seconds, without the pause.
        Host.Run(5.5f);
        Pause(30);
        Restart();
        Assert.Equal(
            """{"level_number":22,"level_name":"Pub","level_count":2,"time":5,"result":"closed_game"}""",
            Prefs.GetString("game_quit_key")
        );

        var tracker = StartRun();
        Assert.Contains(("result", "closed_game"), tracker.LastReport);
        Assert.Equal((false, 3), (Prefs.Has("game_quit_key"), Prefs.GetInt("level_count_pref_key")));

        // A finished run must leave no record when the game quits.
        tracker.LocationFinished(LocName.Pub);
        Restart();
        Assert.False(Prefs.Has("game_quit_key"));
    }

    [Theory]
    [InlineData("{\"level_number\":")]
    [InlineData("{\"time\":\"soon\"}")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("-7")]
    public void Damaged_records_read_as_absent(string damaged)
    {
        // Even -7, a readable number, is refused: the run counter then starts as on an empty save
        // and stands at 2 after the run begins.
        Prefs.SetString("game_quit_key", damaged);
        Prefs.SetString("level_count_pref_key", damaged);

        Assert.Empty(StartRun().LastReport);
        Assert.Equal((false, 2), (Prefs.Has("game_quit_key"), Prefs.GetInt("level_count_pref_key")));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    public void A_pause_spoils_the_play_time_unless_a_reward_caused_it(int pauses, bool isRewarded, bool isSent)
    {
        StartCloud();
        var timer = new LocPlayTimeTracker();
        Host.Run(7.5f);
        // One rewarded ad excuses one pause, so a second pause spoils the time after all.
        if (isRewarded)
            timer.rewardedShowEvent();
        for (var i = 0; i < pauses; i++)
        {
            timer.appPaused(true);
            timer.appPaused(false);
        }
        timer.locFinishedEvent(LocName.Pub);

        // The 7.5 s are sent as 7, in two events: once as text and once as a number.
        Assert.Equal(isSent ? ["level_Pub_time time_s='7'", "level_Pub_time time_d=7"] : [], Cloud.Events);
    }

    private LocationMetricsTracker StartRun()
    {
        var tracker = Host.Add("metrics").Add<LocationMetricsTracker>();
        tracker.LocationStarted(LocName.Pub);
        return tracker;
    }
}
