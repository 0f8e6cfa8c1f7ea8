using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Workbench.Playing;

/// <summary>The whole game running on a host whose frames we step ourselves, with a player at it.</summary>
public sealed class GameSession : IDisposable
{
    private readonly Action step;
    private readonly IDisposable? ownHost;

    /// <summary>A headless game that has not loaded a scene yet.</summary>
    public GameSession(int seed = 1, IKeyValueStore? store = null, Action<IServiceCollection>? replaceServices = null)
        : this(new HeadlessHost(seed, store), replaceServices) { }

    /// <summary>The game on another host, such as a real window.</summary>
    public GameSession(World world, Action step, Action<IServiceCollection>? replaceServices = null)
    {
        this.step = step;
        World = world;
        Application = new Application(world, replaceServices);
        Player = new Player(this);
    }

    private GameSession(HeadlessHost host, Action<IServiceCollection>? replaceServices)
        : this(host.World, () => host.Step(), replaceServices) => ownHost = host;

    public World World { get; }
    public Application Application { get; }
    public Player Player { get; }

    public HeadlessHost Host => (HeadlessHost)World.Host;

    /// <summary>The location being played; none on the menus.</summary>
    public Location? Location => GameManager.shared?.gameMain is { IsRunning: true } run ? run.Location : null;

    public int Coins => Get<ResourceManager>().GetResourceCount(ResourceType.Coins);

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>A headless game in its main scene with no menu showing, past the first start and the tutorial.</summary>
    public static GameSession InMainScene(
        int seed = 1,
        IKeyValueStore? store = null,
        Action<IServiceCollection>? replaceServices = null
    )
    {
        var session = new GameSession(seed, store, replaceServices);
        DataManager.SaveTutorialCompleted();
        session.MarkSeasonNewsRead();
        session.LoadMainScene().HideMainMenu();
        return session;
    }

    /// <summary>A headless game on its main menu, as for a player who has completed the story up to a location.</summary>
    public static GameSession OnMainMenu(LocName reached)
    {
        var session = new GameSession();
        DataManager.SaveTutorialCompleted();
        var part = DevelopmentUtils.GetPartTypeOfLocation(reached);
        foreach (
            var info in session.Get<GameConfig>().allParts.Where(info => !info.IsSideQuest || info.partType == part)
        )
        foreach (var earlier in info.Locations.Where(location => location < reached))
            DataManager.SaveLocationCompleted(earlier, true);
        return session.LoadMainScene();
    }

    public T Get<T>()
        where T : notnull => Application.Services.GetRequiredService<T>();

    /// <summary>Goes straight to the main scene, with the services that the start scene would have started.</summary>
    public GameSession LoadMainScene()
    {
        Get<FirebaseControl>().InitFirebase();
        Get<IAdsService>().HasConsent = true;
        Get<IAdsService>().Initialize();
        var loading = Application.LoadScene(Application.MainScene);
        loading.Forget();
        Player.Until(() => loading.IsCompleted && Get<FirebaseControl>().IsInitialized, "the main scene");
        return this;
    }

    /// <summary>
    /// Marks the side quests as announced, as for a player who has seen the main menu this season: a location started
    /// directly would otherwise have the news open over it, where nothing reads it.
    /// </summary>
    public void MarkSeasonNewsRead()
    {
        foreach (var quest in Get<GameConfig>().allParts.Where(part => part.IsSideQuest))
            Prefs.SetInt(MainMenu.IS_QUEST_SHOWN_TAG + quest.partType, 0);
    }

    /// <summary>Starts a location without the menus, and returns once it is ready and its opening has begun.</summary>
    public Location Start(LocName name)
    {
        HideMainMenu();
        Get<LocationStarter>().StartLocation(name, null, error => throw error);
        Player.Until(() => Location is { IsInitialized: true }, $"{name} to load", listening: false);
        return Location!;
    }

    /// <summary>The same for a test's own template, which takes the place of the real one.</summary>
    public Location Start(LocationTemplate template)
    {
        Application.Catalog.Add(template);
        return Start(template.LocName);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            step();
            Stepped?.Invoke();
        }
    }

    public void Dispose()
    {
        ownHost?.Dispose();
        Application.Dispose();
    }

    private void HideMainMenu() => World.Scene.Root.Find<MainMenu>()?.Hide();
}
