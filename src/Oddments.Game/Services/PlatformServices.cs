/*
 * Registers the game's services in a container and then starts those that nobody requests.
 * AddPlatformServices comes first, while the container is being put together, and
 * StartPlatformServices runs on the finished provider. The latter needs a current World, from
 * which it takes the clock and the persistent node.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Oddments.Services.StandIns;

namespace Oddments.Services;

/// <summary>Wires the configuration, the purse and the outside services.</summary>
public static class PlatformServices
{
    /// <summary>Whatever was registered before, such as a real service or a test's fake, takes a stand-in's place.</summary>
    public static IServiceCollection AddPlatformServices(this IServiceCollection services)
    {
        // TryAdd does nothing if the type is already registered, so replacements must be
        // registered before this method is called.
        services.TryAddSingleton(_ => GameConfig.Load());
        services.TryAddSingleton<IAnalyticsService, LocalAnalytics>();
        services.TryAddSingleton<IAttributionService, LocalAttribution>();
        services.TryAddSingleton<ICrashReporter, LocalCrashReporter>();
        services.TryAddSingleton<ICloudApp, LocalCloudApp>();
        services.TryAddSingleton<IAdConsentService, NoConsentRequired>();
        services.TryAddSingleton<IAdNetwork, LocalAdNetwork>();
        services.TryAddSingleton<IStore, LocalStore>();
        services.TryAddSingleton<IAdsService, AdsService_Google>();

        // These are added unconditionally, so unlike the ones above, an earlier registration of
        // the same type does not win when a single service is requested.
        return services
            .AddSingleton<FirebaseControl>()
            .AddSingleton<AnalyticsHelper>()
            .AddSingleton<InternetConnectivityManager>()
            .AddSingleton<ResourceManager>()
            .AddSingleton<ResourceABTestFacade>()
            .AddSingleton<DevelopmentUtils>()
            .AddSingleton(provider => provider.GetRequiredService<GameConfig>().products)
            .AddScoped(CreatePurchaser);
    }

    /// <summary>Creates the services that are reached through statics, and so are never asked for.</summary>
    public static void StartPlatformServices(this IServiceProvider provider)
    {
        // The reporter comes first, so that anything the services below note while they are being
        // created already has somewhere to go.
        CrashKeys.Use(provider.GetRequiredService<ICrashReporter>());
        // The results are dropped on purpose: asking for a singleton is what constructs it, and
        // the container keeps it.
        provider.GetRequiredService<AnalyticsHelper>();
        provider.GetRequiredService<ResourceABTestFacade>();
        provider.GetRequiredService<DevelopmentUtils>();

        var persistent = World.Current.Persistent;
        // A provider that is already set stays. The assignment precedes the new component, which
        // therefore finds the services in place.
        persistent.Services ??= provider;
        persistent.Add(nameof(RewardedTimeManager)).Add<RewardedTimeManager>();
    }

    /// <summary>
    /// Runs once per scope. Init is called here so that no one receives a purchaser without its
    /// products and resource manager.
    /// </summary>
    private static Purchaser CreatePurchaser(IServiceProvider provider)
    {
        var purchaser = new Purchaser(provider.GetRequiredService<IStore>());
        purchaser.Init(provider.GetRequiredService<IAPData[]>(), provider.GetRequiredService<ResourceManager>());
        return purchaser;
    }
}
