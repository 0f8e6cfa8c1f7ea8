/*
 * Registers the game's services in two lifetimes: singletons for the application, scoped services
 * for the main scene. In each installer InstallBindings records factories without running them,
 * and StartServices then resolves chosen services so that their factories run at once. The scene's
 * factories search SceneContents for components, so the scope must be able to supply it by the
 * time they run.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Core.Wiring;

/// <summary>The services that live as long as the application.</summary>
public static class GameContextInstaller
{
    public static void InstallBindings(IServiceCollection services) =>
        services
            .AddPlatformServices()
            .AddSingleton(_ => new SoundManager(GeneralSoundData.Load()))
            .AddSingleton(_ => GameGeneralTexts.Load())
            .AddSingleton(_ => World.Current.Persistent.Add(nameof(MainThreadDispatcher)).Add<MainThreadDispatcher>());

    /// <summary>Creates those that are reached through statics.</summary>
    public static void StartServices(IServiceProvider services)
    {
        services.StartPlatformServices();
        // The results are dropped on purpose: resolving is what builds a singleton, and the
        // container keeps the instance for later callers.
        services.GetRequiredService<SoundManager>();
        services.GetRequiredService<MainThreadDispatcher>();
    }
}

/// <summary>The services that live as long as the main scene.</summary>
public static class MainSceneContextInstaller
{
    /// <summary>
    /// Registration order does not matter to the factories, since each asks the provider for what
    /// it needs when it runs.
    /// </summary>
    public static void InstallBindings(IServiceCollection services) =>
        services
            .AddInjected<LocationStarter>()
            .AddScoped(provider => new CatalogObjectsFactory(
                new(LoadingScreenTemplate.Build),
                provider.GetRequiredService<Catalog>()
            ))
            .AddFromScene<HintsController>()
            .AddFromScene<UIGamePlay>()
            .AddFromScene<TutInfoPanel>()
            .AddFromScene<TutorialManager>()
            .AddScoped(provider => CreateCameraProvider(provider.GetRequiredService<SceneContents>()))
            .AddInjected<CollectFX_Invoker>()
            .AddInjected<DialogsManager>()
            .AddInjected<HintsProvider>()
            .AddFromScene<TopUIPanelCollectFXTargetPositions>()
            .AddScoped(provider => CreateNarrator(provider.GetRequiredService<SceneContents>()));

    /// <summary>Creates those that must exist before the scene's components do.</summary>
    public static void StartServices(IServiceProvider services)
    {
        // The first request in a scope creates the service, so without these calls it would not
        // exist until something else asked for it.
        services.GetRequiredService<CollectFX_Invoker>();
        services.GetRequiredService<DialogsManager>();
        services.GetRequiredService<HintsProvider>();
        services.GetRequiredService<CharacterNarrativeController>();
    }

    private static CameraProvider CreateCameraProvider(SceneContents scene)
    {
        // The IsInterface flag splits the cameras. First throws when a kind is absent, and with
        // several of one kind the first found is used.
        var cameras = scene.FindAll<Camera>();
        return new CameraProvider(
            cameras.First(camera => camera.IsInterface),
            cameras.First(camera => !camera.IsInterface),
            scene.Find<CameraFocuser>()
        );
    }

    private static CharacterNarrativeController CreateNarrator(SceneContents scene) =>
        new(
            scene.Find<CharacterNarrative>(),
            scene.Find<CharacterNarrative_Scrollable>(),
            [.. scene.FindAll<CharacterNarrativeAnimation>()]
        );

    /// <summary>A service that is given others through its constructor, then through its injected method.</summary>
    private static IServiceCollection AddInjected<T>(this IServiceCollection services)
        where T : class =>
        services.AddScoped(provider =>
        {
            // Injection comes after construction, so a constructor cannot yet use what the
            // injected method brings.
            var service = ActivatorUtilities.CreateInstance<T>(provider);
            Injector.Inject(service, provider);
            return service;
        });

    /// <summary>
    /// The lookup happens at the first request, and the scope then hands out that same component.
    /// </summary>
    private static IServiceCollection AddFromScene<T>(this IServiceCollection services)
        where T : Component => services.AddScoped(provider => provider.GetRequiredService<SceneContents>().Find<T>());
}
