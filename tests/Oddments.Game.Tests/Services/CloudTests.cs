/*
 * Drives analytics, remote settings, crash keys, attribution and the connectivity watcher against
 * FakeCloud, and compares the lines it recorded. The cloud's check and fetch stay pending until a
 * test completes them, so the tests can look at the time before, between and after the answers. A
 * test either calls StartCloud, which completes both, or completes Check and Fetched itself; doing
 * both would throw, as a task source takes one result. Time moves only through the headless host.
 */
namespace Oddments.Game.Tests.Services;

public sealed class CloudTests : ServicesTest
{
    [Fact]
    public void Early_events_wait_for_the_start_up_and_go_out_in_order()
    {
        Firebase.InitFirebase().Forget();
        AnalyticsHelper.logLevelStarted(LocName.Pub);
        AnalyticsHelper.logEvent("a b");
        Host.Run(2);
        // Attribution gets the level start at once, while the analytics events wait for the
        // unanswered check.
        Assert.Equal(["level_started loc_name='Pub' loc_number='21'"], Cloud.Attribution);

        // Fetched is left pending, so start-up must not depend on it. Start-up still takes a
        // moment after the check: not done at 0.4 s, done by 0.6 s.
        Cloud.Check.SetResult(DependencyStatus.Available);
        Host.Run(0.4f);
        Assert.False(Firebase.IsInitialized);
        Assert.Empty(Cloud.Events);

        Host.Run(0.2f);
        Assert.True(Firebase.IsInitialized);
        // One level start becomes two events, by name and by number, and the blank in "a b" is
        // sent as an underscore.
        Assert.Equal(
            ["level_started_by_name loc_name='Pub'", "level_started_by_number loc_number='21'", "a_b"],
            Cloud.Events
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_the_cloud_the_game_starts_on_fallbacks_and_sends_nothing(bool checkThrows)
    {
        // Logged before start-up, so it is waiting when the check fails and must not come out
        // afterwards.
        AnalyticsHelper.logTutStarted();
        Firebase.InitFirebase().Forget();
        if (checkThrows)
            Cloud.Check.SetException(new IOException());
        else
            Cloud.Check.SetResult(DependencyStatus.Unavailable);
        Host.RunUntil(() => Firebase.IsInitialized);
        CrashKeys.Init(Firebase.IsFirebaseReady());
        CrashKeys.SetPhase("location");

        // These fallbacks differ from the defaults of a cloud that did start, where the delay is 2
        // rather than 0.
        Assert.Equal((0, 3072), (Firebase.GetTimeForRewarded(), Firebase.GetInterstitialMinRamMb()));
        Assert.False(Firebase.IsLocationSavesState(LocName.FamilyHouse));
        Assert.Empty(Cloud.Events);
        Assert.Empty(Cloud.Crash);
    }

    [Fact]
    public void The_queue_is_bounded()
    {
        for (var i = 0; i < 5000; i++)
            AnalyticsHelper.logTutStarted();
        StartCloud();
        Host.Run(1);

        // The lower bound matters too: an overfull queue may drop events, but not the whole lot.
        Assert.InRange(Cloud.Events.Count, 1, 1000);
    }

    [Theory]
    [InlineData(FetchStatus.Success, 30)]
    [InlineData(FetchStatus.Failure, 2)]
    [InlineData(null, 2)]
    public void The_defaults_hold_until_a_fetch_succeeds(FetchStatus? outcome, int cooldown)
    {
        // FakeCloud shows served values only after Activate, so 30 stays hidden while the fetch is
        // pending.
        Cloud.Served["REWARDED_AD_DELAY"] = 30;
        Cloud.Check.SetResult(DependencyStatus.Available);
        Firebase.InitFirebase().Forget();
        Host.RunUntil(() => Firebase.IsInitialized);
        Assert.Equal(2, Firebase.GetTimeForRewarded());

        // The null row stands for a fetch that throws; like a reported failure, it must leave the
        // default of 2.
        if (outcome is { } status)
            Cloud.Fetched.SetResult(status);
        else
            Cloud.Fetched.SetException(new TimeoutException());
        Host.Step();

        Assert.Equal(cooldown, Firebase.GetTimeForRewarded());
    }

    [Fact]
    public void A_bitmap_counts_from_its_chapters_first_location()
    {
        // Bits 0, 2 and 14 are set here, and -1 below sets all bits, yet just three locations may
        // come out.
        Cloud.Served["PART_2_USE_SAVE_STATE_BITMAP"] = 0b100_0000_0000_0101;
        Cloud.Served["COMINGSOON_USE_SAVE_STATE_BITMAP"] = -1;
        StartCloud();

        Assert.Equal(
            [LocName.DagsOffice, LocName.AtomicStationReactor, LocName.Vacation],
            Enum.GetValues<LocName>().Where(Firebase.IsLocationSavesState)
        );
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(41, 39)]
    public void Only_an_overlong_name_without_parameters_is_cut(int length, int sent)
    {
        // A name of 40 characters passes whole, while one of 41 is cut to 39, not to 40.
        StartCloud();
        var name = new string('x', length);
        AnalyticsHelper.logEvent(name);
        AnalyticsHelper.logEvent(name, "n", 1);

        Assert.Equal([name[..sent], $"{name} n=1"], Cloud.Events);
    }

    [Fact]
    public void Crash_keys_follow_the_scenes_once_however_often_they_are_started()
    {
        CrashKeys.Init(true);
        CrashKeys.Init(true);
        // The scene loads 2.5 s in and is noted as second 2; a doubled Init must not double any
        // line.
        Host.Run(2.5f);
        Host.World.LoadScene("MainScene", new Node("content"));

        Assert.Equal(
            ["ram_mb=8192", "phase=firebase_ready", "phase_at_s=0", "phase=scene_MainScene", "phase_at_s=2"],
            Cloud.Crash
        );
    }

    [Theory]
    [InlineData(ConsentStatus.Denied, false, null, null, true)]
    [InlineData(ConsentStatus.Granted, false, true, false, false)]
    [InlineData(ConsentStatus.Granted, true, true, true, true)]
    public void Attribution_starts_with_consent_and_a_lasting_id(
        ConsentStatus status,
        bool mayAsk,
        bool? gdpr,
        bool? usage,
        bool ads
    )
    {
        Host.Add("attribution").Add<AppsFlyerInitializer>().Initialize(status, mayAsk);
        // The id follows "init" in the list. It is read before Restart, which replaces Cloud with
        // an empty fake.
        var id = Cloud.Attribution[1];
        Restart();
        Host.Add("attribution").Add<AppsFlyerInitializer>().Initialize(status, mayAsk);

        Assert.Matches("^User_[-0-9a-f]{36}$", id);
        // The second launch must send the id of the first, so it has to come from the save.
        Assert.Equal(["init", id, "consent", "start"], Cloud.Attribution);
        Assert.Equal(new AttributionConsent(gdpr, usage, ads, ads), Cloud.Consent);
    }

    [Fact]
    public void The_connectivity_watcher_announces_only_changes()
    {
        List<bool> announced = [];
        Host.IsOnline = false;
        Get<InternetConnectivityManager>().OnConnectedToInternet += announced.Add;
        Host.Run(1);
        Assert.Equal(3, Cloud.Crash.Count(line => line.StartsWith("CHECK_ Cannot connect")));

        foreach (var isOnline in (bool[])[true, true, false, false, true])
        {
            Host.IsOnline = isOnline;
            Host.Run(6);
        }
        // The offline start is not announced, nor are the repeated states: five settings give
        // three announcements.
        Assert.Equal([true, false, true], announced);
    }
}
