/*
 * Sets up a headless host and a service container for each launch, and gives the derived tests
 * ways to quit, restart and pause. Launch does the building, both from the constructor and from
 * Restart. Host, Provider and Cloud are replaced at each launch, while Network and Store last for
 * the whole test and keep what they noted.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Game.Tests.Services;

/// <summary>A headless run of the platform services, on fakes or on the local stand-ins.</summary>
public abstract class ServicesTest : IDisposable
{
    private readonly bool usesFakes;

    protected ServicesTest(bool usesFakes = true)
    {
        this.usesFakes = usesFakes;
        Launch(new HeadlessHost());
    }

    protected HeadlessHost Host { get; private set; } = null!;
    protected ServiceProvider Provider { get; private set; } = null!;
    /// <summary>
    /// Resolved at each read, so it belongs to the current launch even after a Restart.
    /// </summary>
    protected FirebaseControl Firebase => Get<FirebaseControl>();
    protected int Coins => Get<ResourceManager>().GetResourceCount(ResourceType.Coins);
    private protected FakeCloud Cloud { get; private set; } = null!;
    private protected FakeAdNetwork Network { get; } = new();
    private protected FakeStore Store { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        Provider.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Get<T>()
        where T : notnull => Provider.GetRequiredService<T>();

    /// <summary>Lets the cloud's check pass and its fetch succeed, without a frame going by.</summary>
    protected void StartCloud()
    {
        // Both answers are in before start-up asks for them. Call this once per launch, since a
        // second SetResult throws.
        Cloud.Check.SetResult(DependencyStatus.Available);
        Cloud.Fetched.SetResult(FetchStatus.Success);
        Firebase.InitFirebase().Forget();
    }

    /// <summary>Quits, and starts again with the same save.</summary>
    protected void Restart(int secondsLater = 0, Action<IKeyValueStore>? meanwhile = null)
    {
        // The host goes first, so that whatever runs on quitting still finds its services. The
        // save is changed only after both are gone; the old host still supplies the store and the
        // clock.
        Host.Dispose();
        Provider.Dispose();
        meanwhile?.Invoke(Host.Store);
        Launch(new HeadlessHost(store: Host.Store) { Now = Host.Now.AddSeconds(secondsLater) });
    }

    protected void Pause(int seconds)
    {
        Host.World.SetPaused(true);
        // Only the clock moves; no frame runs during the pause or after it.
        Host.Now = Host.Now.AddSeconds(seconds);
        Host.World.SetPaused(false);
    }

    private void Launch(HeadlessHost host)
    {
        (Host, Cloud) = (host, new FakeCloud());
        var services = new ServiceCollection();
        // Without fakes, Cloud exists but is not registered, so its lists stay empty.
        if (usesFakes)
        {
            services.AddSingleton<ICloudApp>(Cloud).AddSingleton<IAttributionService>(Cloud);
            services.AddSingleton<ICrashReporter>(Cloud).AddSingleton<IAdNetwork>(Network).AddSingleton<IStore>(Store);
        }
        // The fakes are registered first, so AddPlatformServices must leave them in place: of two
        // registrations the container would resolve the later one.
        Provider = services.AddPlatformServices().BuildServiceProvider();
        Provider.StartPlatformServices();
        host.World.Scene.Services = Provider;
    }
}
