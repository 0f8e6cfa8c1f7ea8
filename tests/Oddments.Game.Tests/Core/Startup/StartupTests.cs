/*
 * Starts whole game sessions on in-memory saves and follows them from the start scene, through
 * consent and the intro, to the main scene. Launch creates a session and starts it, AwaitScene
 * lets it run until a named scene is current, and the tests act through the session's player in
 * between. The save decides the path: an empty one leads to the consent question and the intro,
 * while Returning skips both. Further tests break something on the way, such as a scene, the
 * consent service or the stored values, and check whether the start goes on, offers a retry or
 * ends with a fault.
 */
using Microsoft.Extensions.DependencyInjection;
using Oddments.Game.Tests.Fixtures;
using Oddments.Game.Tests.Services;

namespace Oddments.Game.Tests.Core.Startup;

public sealed class StartupTests
{
    /// <summary>
    /// Builds a new store at each read, so sessions launched with it share no saved values. A test
    /// that needs a second session on the same save has to keep its own store.
    /// </summary>
    private static MemoryStore Returning => new() { Values = { ["cons"] = "1", ["is_cut_scene_shown"] = "1" } };

    [Theory]
    [InlineData("1", "typewriter drone running panting whoosh gasp slam typewriter")]
    [InlineData("0", "")]
    public void A_first_start_asks_for_consent_and_shows_the_intro(string soundSwitch, string expectedSounds)
    {
        using var session = Launch(new MemoryStore { Values = { [SoundManager.IS_SFX_ON_KEY] = soundSwitch } });
        var player = session.Player;
        player.Wait(5);
        // Until the player accepts, the loading screen stays away and no consent is stored.
        Assert.False(player.See<LoadingScreen>().IsActiveAndEnabled || Prefs.Has("cons"));

        player.Tap("accept");
        Assert.True(player.See<LoadingScreen>().IsActiveAndEnabled);
        AwaitScene(session, Application.CutScene);
        // The intro is marked as shown as soon as its scene is there, not when it ends; the next
        // test depends on that.
        Assert.Equal((1, 1), (Prefs.GetInt("cons"), Prefs.GetInt("is_cut_scene_shown")));

        // The typewriter may already be playing when the scene is reached, too early for the
        // Started handler, so the list begins with it. With effects switched off the list must
        // stay free of them.
        List<SoundHandle> sounds = [.. Soundscape.Current.Playing.Where(sound => sound.Clip.Name == "typewriter")];
        Soundscape.Current.Started += sounds.Add;
        var closing = player["closing"].Get<Label>();
        player.Until(() => closing.IsActiveAndEnabled, "the closing text");
        // Recording stops once the closing text shows, so the expected list covers the sounds
        // started up to then and leaves out those of the main scene.
        Soundscape.Current.Started -= sounds.Add;
        Assert.True(player["shut"].IsActive && !player["open"].IsActive && !player["opening"].IsActive);
        Assert.Equal(View.CameraSize, Camera.Main!.Size);
        Assert.True(player["top-bar"].IsActiveInHierarchy && player["bottom-bar"].IsActiveInHierarchy);

        AwaitScene(session, Application.MainScene);
        var effects = sounds.Select(sound => sound.Clip.Name).Where(name => !name.Contains("agent"));
        Assert.Equal(expectedSounds, string.Join(' ', effects));
        // Of the recorded sounds, only the typewriter may still play when the main scene has taken
        // over.
        Assert.DoesNotContain(sounds, sound => sound.IsPlaying && sound.Clip.Name != "typewriter");
    }

    [Fact]
    public void A_start_after_an_interrupted_intro_goes_straight_to_the_main_scene()
    {
        var store = new MemoryStore();
        // Disposing the first session in the middle of the intro stands for a game that was closed
        // there. The store outlives it and carries the consent and the intro mark into the second.
        using (var first = Launch(store))
        {
            first.Player.Tap("accept");
            AwaitScene(first, Application.CutScene);
        }

        using var second = Launch(store);
        // Recording starts after Launch and still catches the start scene, because that scene
        // loads in a later step and not within Start.
        var scenes = RecordScenes(second);
        AwaitScene(second, Application.MainScene);
        Assert.Equal([Application.StartScene, Application.MainScene], scenes);
        Assert.True(second.Get<IAdsService>().HasConsent);
    }

    [Fact]
    public void A_later_start_shows_the_bar_for_its_pause_before_the_main_scene_takes_over()
    {
        using var session = Launch(Returning);
        float? shown = null;
        session.Player.Until(
            () =>
            {
                if (session.World.Scene.Name == Application.StartScene)
                    shown ??= session.Player.See<LoadingScreen>().IsActiveAndEnabled ? Time.Now : null;
                return session.World.Scene.Name == Application.MainScene;
            },
            Application.MainScene
        );
        Assert.InRange(Time.Now - shown!.Value, 0.65f, 0.75f);
    }

    [Fact]
    public async Task A_start_takes_what_was_read_ahead_and_a_later_one_reads_its_own()
    {
        // What is read ahead belongs to the application as a whole, not to a session. The first
        // start uses it up, so the second must end up with a config object of its own.
        await Application.ReadAhead().WaitAsync(TestContext.Current.CancellationToken);
        GameConfig ahead;
        using (var first = Launch(Returning))
        {
            AwaitScene(first, Application.MainScene);
            ahead = first.Get<GameConfig>();
        }

        using var second = Launch(Returning);
        var own = second.Get<GameConfig>();
        Assert.NotSame(ahead, own);
        string[] Texts(GameConfig config) =>
            [
                .. config.allParts.Select(part => part.packTitle.In(Locale.English)),
                .. config.products.Select(product => product.title.In(Locale.English)),
            ];
        // Equal texts alone would also pass if both configs had failed to find them, so empty ones
        // are ruled out first.
        Assert.DoesNotContain("", Texts(ahead));
        Assert.Equal(Texts(own), Texts(ahead));
    }

    [Fact]
    public void An_intro_that_cannot_be_loaded_is_passed_over()
    {
        using var session = Launch(new MemoryStore());
        // The scene is taken out while the game waits for consent, before the intro is looked up.
        // The start must log an error and go on to the main scene.
        session.Application.Catalog.Remove(Application.CutScene);
        session.Player.Tap("accept");
        AwaitScene(session, Application.MainScene);
        Assert.Contains(session.Host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("intro"));
    }

    [Fact]
    public void A_main_scene_that_cannot_be_made_ends_the_start_with_the_file_at_fault()
    {
        // Launch would start the game at once, so the session is made by hand to get the
        // unreadable scene into the catalog first.
        using var session = new GameSession(store: Returning);
        session.Application.Catalog.Add(new Unreadable(Application.MainScene));
        session.Application.Start();

        var error = Assert.ThrowsAny<Exception>(() => session.Player.Wait(3));
        // The exception that reaches the player may wrap the content fault, so it is searched for
        // the fault that names the file.
        Assert.Equal(Unreadable.Fault, error.FindContentFault()?.Message);
        Assert.True(session.Host.HasQuit);
        Assert.Equal(Unreadable.Fault, session.Application.Failure?.Message);
        Assert.Equal(Application.StartScene, session.World.Scene.Name);
    }

    /// <summary>
    /// Ending the start takes both conditions: the main scene is not there yet, and a content fault
    /// lies within the error. An ordinary exception, or a content fault once the main scene runs,
    /// leaves the game open and Failure null.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_faulty_file_that_a_script_reads_ends_the_start_only_before_the_main_scene(
        bool isInMainScene,
        bool isContent,
        bool ends
    )
    {
        using var session = Launch(Returning);
        if (isInMainScene)
            AwaitScene(session, Application.MainScene);
        // The content fault is passed as an inner exception, so OnFault has to look beneath the
        // outer one. The expected message joins the file and the fault with a colon.
        Exception error = isContent
            ? new InvalidOperationException("a fault", new ContentException("ui/loading/texts.yaml", "line 2: a fault"))
            : new InvalidOperationException("a fault");

        session.Application.OnFault(error);

        Assert.Equal(ends, session.Host.HasQuit);
        Assert.Equal(ends ? "ui/loading/texts.yaml: line 2: a fault" : null, session.Application.Failure?.Message);
    }

    [Fact]
    public void A_start_that_is_stuck_offers_to_try_again()
    {
        // A service that does not answer leaves the start hanging. The retry button is still out
        // of reach after five seconds, so the tap below has to wait for it.
        var consent = new FakeAdConsent { Answers = false };
        using var session = Launch(Returning, services => services.AddSingleton<IAdConsentService>(consent));
        session.Player.Wait(5);
        Assert.False(session.Player.CanReach("retry"));

        // Must come before the tap: a request made while Answers is false gets no callback at all,
        // so only the new request made by the retry can succeed.
        consent.Answers = true;
        session.Player.Tap("retry");
        AwaitScene(session, Application.MainScene);
    }

    /// <summary>
    /// For example, Required with a failed update but ads allowed gives "Denied Granted Granted
    /// Granted", and no form is shown. Unknown with a failed update gives four times Granted,
    /// though the ads service still reports no consent, since that follows CanRequestAds.
    /// </summary>
    [Theory]
    [InlineData(AdConsentStatus.NotRequired, "", true, "Granted", "Granted")]
    [InlineData(AdConsentStatus.Obtained, "", true, "Granted", "Granted")]
    [InlineData(AdConsentStatus.Required, "", true, "Granted", "Granted")]
    [InlineData(AdConsentStatus.Required, "", false, "Denied", "Denied")]
    [InlineData(AdConsentStatus.Required, "form", false, "Denied", "Denied")]
    [InlineData(AdConsentStatus.Required, "form", true, "Granted", "Granted")]
    [InlineData(AdConsentStatus.Required, "update", false, "Denied", "Denied")]
    [InlineData(AdConsentStatus.Required, "update", true, "Denied", "Granted")]
    [InlineData(AdConsentStatus.Unknown, "update", false, "Granted", "Granted")]
    public void A_failure_is_never_recorded_as_consent_that_was_required(
        AdConsentStatus status,
        string failing,
        bool canRequestAds,
        string analytics,
        string ads
    )
    {
        var consent = new FakeAdConsent
        {
            Status = status,
            Failing = failing,
            CanRequestAds = canRequestAds,
        };
        var cloud = new FakeCloud();
        using var session = Launch(
            Returning,
            services =>
                services
                    .AddSingleton<IAdConsentService>(consent)
                    .AddSingleton<IAnalyticsService>(cloud)
                    .AddSingleton<IAttributionService>(cloud)
        );
        AwaitScene(session, Application.MainScene);

        Assert.Equal($"{analytics} {ads} {ads} {ads}", cloud.AnalyticsConsent);
        // The form is asked for when consent is required and the update went through; a form that
        // then fails still counts as shown.
        Assert.Equal(status == AdConsentStatus.Required && failing != "update", consent.ShowedForm);
        Assert.Equal(canRequestAds, session.Get<IAdsService>().HasConsent);
        // The flag can be null, and comparing it with true treats null as not subject.
        Assert.Equal(
            status is AdConsentStatus.Required or AdConsentStatus.Obtained,
            cloud.Consent.IsSubjectToGdpr == true
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"\u0000 rubbish")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("-2147483648")]
    [InlineData("2147483647")]
    [InlineData("9223372036854775807")]
    public void The_game_starts_and_opens_a_location_with_every_stored_value_damaged(string damage)
    {
        // None of these values may pass for a given consent or a shown intro, so the game has to
        // ask and play the intro again. The coins must not come out negative even where the stored
        // number is.
        using (var session = Launch(new DamagedStore(damage)))
        {
            session.Player.Tap("accept");
            AwaitScene(session, Application.CutScene);
            AwaitScene(session, Application.MainScene);
            session.Player.Wait(3);
            Assert.True(session.Coins >= 0);
        }

        // A new store brings the damage back under every key, as the first session has overwritten
        // some of its own.
        using var visit = AtticTemplate.Session(new DamagedStore(damage));
        visit.Start(AtticTemplate.Name);
        visit.Player.Listen();
        visit.Player.Wait(1);
    }

    private static GameSession Launch(IKeyValueStore store, Action<IServiceCollection>? replaceServices = null)
    {
        var session = new GameSession(store: store, replaceServices: replaceServices);
        session.Application.Start();
        return session;
    }

    /// <summary>
    /// The name serves both as the scene to wait for and as the description of the wait.
    /// </summary>
    private static void AwaitScene(GameSession session, string name) =>
        session.Player.Until(() => session.World.Scene.Name == name, name);

    private static List<string> RecordScenes(GameSession session)
    {
        List<string> names = [];
        // The returned list keeps growing as scenes change, so it is to be read after the wait.
        session.World.SceneChanged += scene => names.Add(scene.Name);
        return names;
    }

    /// <summary>A scene whose drawing is not XML.</summary>
    private sealed class Unreadable(string key) : SceneTemplate
    {
        /// <summary>
        /// Has to match the file and message thrown by Build, joined by a colon, because the tests
        /// compare it with the fault's message.
        /// </summary>
        public const string Fault = "ui/menus/main-menu.svg: '<' is an unexpected token. Line 1, position 11.";

        public override string Key => key;

        public override Node Build() =>
            throw new ContentException("ui/menus/main-menu.svg", "'<' is an unexpected token. Line 1, position 11.");
    }

    /// <summary>Has the same damage under every key that the game has not written or deleted since.</summary>
    private sealed class DamagedStore(string damage) : IKeyValueStore
    {
        private readonly Dictionary<string, string?> written = [];

        public string? Get(string key) => written.GetValueOrDefault(key, damage);

        public void Set(string key, string value) => written[key] = value;

        /// <summary>
        /// Stores null instead of removing the key. Get then finds the key and returns null,
        /// whereas a removed key would show the damage again.
        /// </summary>
        public void Delete(string key) => written[key] = null;

        /// <summary>
        /// Throws so that a game which answers damage by wiping the save fails the test.
        /// </summary>
        public void Clear() => throw new InvalidOperationException("Damage is no reason to wipe the save.");
    }

    /// <summary>
    /// Answers consent requests as a test dictates. Failing names the step that reports an error:
    /// "update", "form" or "options".
    /// </summary>
    private sealed class FakeAdConsent : IAdConsentService
    {
        public AdConsentStatus Status { get; init; } = AdConsentStatus.NotRequired;
        public bool CanRequestAds { get; init; }
        public bool IsPrivacyOptionsRequired => false;
        public string Failing { get; init; } = "";
        public bool Answers { get; set; } = true;
        public bool ShowedForm { get; private set; }

        public void UpdateConsentInformation(Action<FormError?> onUpdated) => Answer("update", onUpdated);

        public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
        {
            // Set before the answer, so it records that the form was requested even if it fails or
            // gets no reply.
            ShowedForm = true;
            Answer("form", onDismissed);
        }

        public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed) => Answer("options", onDismissed);

        private void Answer(string step, Action<FormError?> callback)
        {
            // Answers is checked when the request is made, not when the second is over, so
            // switching it on later does not revive an earlier request. A null error means
            // success.
            if (Answers)
                Tween.Delay(null, 1).Then(() => callback(step == Failing ? new(7, "no answer") : null));
        }
    }
}
