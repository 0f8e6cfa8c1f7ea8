/*
 * Drives the loading screen, the catalog factory and the location starter through a headless
 * session whose catalog holds the attic. A test changes the catalog or the connection first, makes
 * the request, then lets simulated time pass, since results arrive by callback some frames later.
 * Answers gather in lists, so a missing or repeated callback fails as surely as a wrong one. Two
 * small templates at the end stand for content that still has to be downloaded and content that is
 * no location.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Core.Loading;

public sealed class LoadingTests : IDisposable
{
    /// <summary>
    /// The bar fills by 2.5 a second and halts on the first frame beyond its target, so it may
    /// overshoot by one frame's worth; the 0.001 absorbs rounding.
    /// </summary>
    private const float OneFrameOfFill = 2.5f * Time.FrameLength + 0.001f;

    private readonly GameSession session = AtticTemplate.Session();

    private CatalogObjectsFactory Factory => session.Get<CatalogObjectsFactory>();

    private LoadingScreen Screen => session.World.Persistent.Root.Find<LoadingScreen>()!;

    /// <summary>
    /// The bar's test reads Screen without asking for the factory, so the factory is brought up
    /// here, before any test body runs.
    /// </summary>
    public LoadingTests() => _ = Factory;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_bar_stops_just_past_its_target_and_never_goes_back()
    {
        Screen.Show();
        // The third target lies below the second, so the bar must stay at 0.95. The longest climb,
        // from 0.4 to 0.95, takes 0.22 s at 2.5 a second, within the 0.3 s waited.
        foreach (var (target, expected) in new[] { (0.4f, 0.4f), (0.95f, 0.95f), (0.75f, 0.95f), (1, 1) })
        {
            Screen.SetLoadingProgress(target);
            session.Player.Wait(0.3f);
            Assert.InRange(Screen.progressBar.FillAmount - expected, float.Epsilon, OneFrameOfFill);
        }
    }

    [Fact]
    public void The_picture_keeps_its_size_although_its_art_reaches_past_the_edges()
    {
        var backdrop = Screen.Node.Get<Image>();
        Assert.Equal(backdrop.Sprite!.Bounds.Size.X, backdrop.LocalBounds.Size.X * View.PixelsPerUnit, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_built_in_loader_holds_its_scene_until_the_bar_is_full(bool holds)
    {
        var screen = Screen;
        var load = screen.Load(
            holds ? new SceneLoader(Application.CutScene) : new SceneLoaderFromCatalog(Application.CutScene),
            true
        );
        // A full bar takes 1 / 2.5 = 0.4 s, so at 0.25 s it cannot be full yet.
        session.Player.Wait(0.25f);
        Assert.Equal(Application.MainScene, session.World.Scene.Name);

        session.Player.Until(() => load.IsCompleted);
        Assert.Equal((Application.CutScene, holds), (session.World.Scene.Name, screen.progressBar.FillAmount > 1));
        Assert.False(screen.Node.IsActive);
    }

    [Fact]
    public void Two_copies_of_a_template_are_released_one_by_one_and_only_under_their_key()
    {
        session.Application.Catalog.Add(new Bare("thing"));
        List<Node> copies = [];
        Factory.LoadObject<DrawGroup>("thing", (group, _) => copies.Add(group!.Node));
        Factory.LoadObject<DrawGroup>("thing", (group, _) => copies.Add(group!.Node));
        session.Player.Until(() => copies.Count == 2);

        Factory.ReleaseAsset("thing", copies[0]);
        // The key does not match the copy, so this call must leave copies[1] alone.
        Factory.ReleaseAsset("other", copies[1]);
        session.Step();
        Assert.Equal([false, true], copies.Select(copy => copy.Exists()));

        Factory.ReleaseAsset("thing", copies[1]);
        session.Step();
        Assert.False(copies[1].Exists());
    }

    /// <summary>
    /// In the first row the template exists but carries a DrawGroup and no Location; in the second
    /// the key is not in the catalog.
    /// </summary>
    [Theory]
    [InlineData("thing", "Some dependencies issues or no component of type Location was found for the key thing")]
    [InlineData("nothing", "The catalog has no template 'nothing'.")]
    public void A_failed_load_hides_the_screen_and_reaches_the_caller_as_a_value(string key, string expected)
    {
        session.Application.Catalog.Add(new Bare("thing"));
        List<(Location?, string?, bool)> answers = [];
        Factory.LoadObjectWithLoadingScreen<Location>(
            key,
            (location, error) => answers.Add((location, error?.Message, Screen.Node.IsActive))
        );
        session.Player.Wait(2);
        Assert.Equal([(null, expected, false)], answers);
    }

    [Fact]
    public void A_location_starts_offline_once_the_bar_is_full()
    {
        session.Host.IsOnline = false;
        Assert.Equal(["started"], StartAttic());
        Assert.Equal(AtticTemplate.Name, session.Location?.LocName);
        Assert.True(Screen.progressBar.FillAmount > 1 && !Screen.Node.IsActive);
    }

    [Theory]
    [InlineData("the size query fails")]
    [InlineData("the template is no location")]
    public void A_location_that_cannot_start_always_says_so(string trouble)
    {
        if (trouble == "the size query fails")
            session.Application.Catalog.Remove($"{AtticTemplate.Name}");
        else
            session.Application.Catalog.Add(new Bare($"{AtticTemplate.Name}"));

        // Assert.Single also rules out a "started" beside the error, and a second error.
        Assert.EndsWith(". Reason: Couldn't load location, chigides xi", Assert.Single(StartAttic()));
        Assert.False(session.Location is not null || Screen.Node.IsActive);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void A_location_that_needs_a_download_starts_only_with_a_connection(bool isOnline, int failedSites)
    {
        var catalog = session.Application.Catalog;
        // The indexer fetches the real attic before Add puts the wrapper under the same key, so
        // the wrapper can still build it.
        catalog.Add(new NotYetFetched(catalog[$"{AtticTemplate.Name}"]));
        session.Host.IsOnline = isOnline;

        Assert.Equal([isOnline ? "started" : GameGeneralTexts.Load().noConnectionText.Text], StartAttic());
        Assert.Equal(isOnline, session.Location is not null);
        Assert.Equal(failedSites, session.Host.LogLines.Count(line => line.Message.StartsWith("Web request error: ")));
    }

    /// <summary>
    /// Successes and errors go into one list in the order they come, so a caller can check that
    /// exactly one answer arrived.
    /// </summary>
    private List<string> StartAttic()
    {
        List<string> answers = [];
        session
            .Get<LocationStarter>()
            .StartLocation(AtticTemplate.Name, () => answers.Add("started"), error => answers.Add(error.Message));
        session.Player.Wait(2);
        return answers;
    }

    private sealed class NotYetFetched(Template template) : Template
    {
        public override string Key => template.Key;

        /// <summary>
        /// A size above zero is what makes the starter ask for a connection.
        /// </summary>
        public override long DownloadSize => 1;

        public override Node Build() => template.Build();
    }

    private sealed class Bare(string key) : Template
    {
        public override string Key => key;

        public override Node Build() => new Node(key).Add<DrawGroup>().Node;
    }
}
