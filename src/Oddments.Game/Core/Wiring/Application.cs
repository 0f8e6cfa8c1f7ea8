using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Core.Wiring;

/// <summary>A template for one of the application's scenes.</summary>
public abstract class SceneTemplate : Template
{
    /// <summary>Creates the services that must exist before the scene's components do.</summary>
    public virtual void StartServices(IServiceProvider services) { }
}

/// <summary>The game on a world: the project's services, the catalog, and the scene that is loaded, which is a scope.</summary>
public sealed class Application : IDisposable
{
    public const string Title = "Oddments";
    public const string StartScene = "StartScene";
    public const string CutScene = "CutScene";
    public const string MainScene = "MainScene";

    private readonly ServiceProvider projectServices;
    private IServiceScope? sceneScope;
    private CatalogHandle? sceneHandle;
    private CatalogHandle? startSceneAhead;

    /// <param name="world">The world to run on.</param>
    /// <param name="replaceServices">Lets tests put fakes in place of the outside services.</param>
    public Application(World world, Action<IServiceCollection>? replaceServices = null)
    {
        Current = this;
        // The start scene's drawings are rasterised on other cores while the services below start.
        startSceneAhead = Catalog.Load(StartScene);
        var services = new ServiceCollection().AddSingleton(Catalog).AddScoped<SceneContents>();
        GameContextInstaller.InstallBindings(services);
        MainSceneContextInstaller.InstallBindings(services);
        replaceServices?.Invoke(services);

        world.Persistent.Services = projectServices = services.BuildServiceProvider(validateScopes: true);
        GameContextInstaller.StartServices(projectServices);
    }

    public static Application Current { get; private set; } = null!;

    /// <summary>
    /// What kept the game from starting: a scene that it needs could not be made, or content read while starting was
    /// faulty. Once it is set the host is asked to end.
    /// </summary>
    public Exception? Failure { get; private set; }

    /// <summary>Whether the main scene is in place, after which a fault no longer stops the start.</summary>
    public bool IsStarted { get; private set; }

    public Catalog Catalog { get; } = Catalog.Discover(typeof(Application).Assembly);

    /// <summary>Those of the loaded scene, which include the project's.</summary>
    public IServiceProvider Services => sceneScope?.ServiceProvider ?? projectServices;

    /// <summary>
    /// Reads, on other cores and in the order they will be wanted, the configuration, the services' sounds and the
    /// drawings that every game needs. Call it before the window opens: the start-up's own waits then hide the work.
    /// </summary>
    public static Task ReadAhead()
    {
        GameConfig.ReadAhead();
        // The services' first sounds, which come before any drawing but the start scene's.
        var sounds = Task.Run(GeneralSoundData.Load);
        var drawings = Task.Run(() =>
        {
            string[] shared = ["ui/hud", "ui/hints", "ui/speech", "ui/mini-game", "characters", "props"];
            IEnumerable<string>[] batches =
            [
                new StartSceneTemplate().Drawings,
                MenusTemplate.Drawings,
                shared.SelectMany(folder => Content.List(folder, "*.svg")),
            ];
            var spareCores = new ParallelOptions
            {
                MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount - 2, 1),
            };
            foreach (var batch in batches)
                Parallel.ForEach(batch, spareCores, path => Drawing.Load(path));
        });
        return Task.WhenAll(sounds, drawings);
    }

    /// <summary>Begins as the player's game does.</summary>
    public void Start() => LoadScene(StartScene).Forget();

    /// <summary>Prepares a scene in the background and, once <paramref name="hold"/> is over, puts it in place of the current one.</summary>
    /// <remarks>
    /// Without the start or the main scene the game cannot go on, so a failure to make either ends it; that of the
    /// intro is its caller's, which goes on to the main scene.
    /// </remarks>
    public async Task LoadScene(string name, Func<Task>? hold = null)
    {
        var ahead = name == StartScene ? Interlocked.Exchange(ref startSceneAhead, null) : null;
        var handle = ahead ?? Catalog.Load(name);
        SceneTemplate template;
        Node contents;
        try
        {
            template = (SceneTemplate)await handle.Task;
            await (hold?.Invoke() ?? Task.CompletedTask);
            contents = template.Build();
        }
        catch (Exception error) when (name != CutScene)
        {
            handle.Release();
            Stop(error);
            return;
        }

        Sprite.PrepareAll(contents);
        var scope = projectServices.CreateScope();
        scope.ServiceProvider.GetRequiredService<SceneContents>().Root = contents;
        template.StartServices(scope.ServiceProvider);

        var (oldScope, oldHandle) = (sceneScope, sceneHandle);
        (sceneScope, sceneHandle) = (scope, handle);
        World.Current.LoadScene(name, contents, scope.ServiceProvider);
        oldScope?.Dispose();
        oldHandle?.Release();
        IsStarted |= name == MainScene;
    }

    /// <summary>
    /// Hears of what a script threw. A faulty content file met before the main scene is in place ends the start, since
    /// the game would wait for what can never come.
    /// </summary>
    public void OnFault(Exception error)
    {
        if (!IsStarted && error.FindContentFault() is { } fault)
            Stop(fault, isLogged: true);
    }

    private void Stop(Exception error, bool isLogged = false)
    {
        if (Failure is not null)
            return;
        Failure = error;
        if (!isLogged)
            Log.Exception(error, "the start, which cannot go on");
        World.Current.Host.Quit();
    }

    public void Dispose()
    {
        sceneScope?.Dispose();
        projectServices.Dispose();
    }
}

public static class StartFaults
{
    /// <summary>The faulty content file behind an error, however deep it lies among the errors that carry it.</summary>
    public static ContentException? FindContentFault(this Exception error) =>
        error switch
        {
            ContentException fault => fault,
            AggregateException { InnerExceptions: var all } => all.Select(FindContentFault)
                .FirstOrDefault(found => found is not null),
            { InnerException: { } inner } => inner.FindContentFault(),
            _ => null,
        };
}

/// <summary>Lets a scene's components be bound as services of its scope.</summary>
public sealed class SceneContents
{
    public Node? Root { get; set; }

    public T Find<T>()
        where T : class =>
        Root?.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public List<T> FindAll<T>()
        where T : class => Root?.FindAll<T>() ?? [];
}
