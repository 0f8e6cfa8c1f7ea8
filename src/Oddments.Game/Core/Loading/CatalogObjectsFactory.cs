/*
 * Turns catalog keys into live instances in the current scene. Both load methods create a
 * provider, subscribe to its OnLoaded and start it without awaiting; the second also drives the
 * shared loading screen. OnAssetLoaded then builds the instance, logs any error and calls back
 * with a component or an error. The provider is kept under the key and the node's identity, which
 * is how ReleaseAsset finds it again.
 */
namespace Oddments.Core.Loading;

/// <summary>Loads templates by key into the scene, and releases them. Errors reach the caller's callback as values.</summary>
public sealed class CatalogObjectsFactory
{
    private readonly Catalog catalog;
    private readonly LoadingScreen _loadingScreen;
    /// <summary>
    /// Two instances of one template have separate entries, each with its own provider, so
    /// releasing one leaves the other's handle alone.
    /// </summary>
    private readonly Dictionary<string, CatalogAssetsProvider> loadedAssets = [];

    public CatalogObjectsFactory(Prefab<LoadingScreen> loadingScreen, Catalog catalog)
    {
        this.catalog = catalog;
        _loadingScreen = loadingScreen.Spawn(World.Current.Persistent.Root);
        _loadingScreen.Hide();
        Sprite.PrepareAll(_loadingScreen.Node);
    }

    public static string GetKeyForDictionary(string key, Node go) => $"{key}_{go.Identity}";

    public void LoadObject<T>(string key, Action<T?, Exception?>? onAssetLoaded)
        where T : Component
    {
        var provider = new CatalogAssetsProvider(catalog, key);
        // Subscribe before calling Load: when the catalog throws at once, the event is raised
        // before Load returns.
        provider.OnLoaded += (_, error) => OnAssetLoaded(key, onAssetLoaded, provider, error);
        provider.Load(null, () => Task.CompletedTask).Forget();
    }

    public void LoadObjectWithLoadingScreen<T>(string key, Action<T?, Exception?>? onAssetLoaded)
        where T : Component
    {
        var provider = new CatalogAssetsProvider(catalog, key);
        _loadingScreen.Show();
        provider.OnLoaded += (_, error) =>
        {
            // Hidden on failure too, and before the callback runs, so the callback may show the
            // screen again for another load.
            _loadingScreen.Hide();
            OnAssetLoaded(key, onAssetLoaded, provider, error);
        };
        provider.Load(_loadingScreen.SetLoadingProgress, _loadingScreen.WaitUntilProgressFinishes).Forget();
    }

    /// <summary>Destroys an instance that was loaded under this key; anything else is left alone.</summary>
    public void ReleaseAsset(string key, Node go)
    {
        // Looks up and removes in one step, so a second release of the same node finds nothing and
        // returns.
        if (!loadedAssets.Remove(GetKeyForDictionary(key, go), out var provider))
            return;
        go.Destroy();
        provider.ReleaseAsset();
    }

    private void OnAssetLoaded<T>(
        string key,
        Action<T?, Exception?>? onAssetLoadedCallback,
        CatalogAssetsProvider provider,
        Exception? error
    )
        where T : Component
    {
        T? component = null;
        // Building can fail even after a good load, for instance when the component is missing.
        // Such an error is passed on like a load error, with a null component.
        try
        {
            if (error is null)
                component = Instantiate<T>(key, provider);
        }
        catch (Exception failure)
        {
            error = failure;
        }

        // A key that the catalog lacks is an ordinary failure. Anything else is a fault in our content or wiring.
        if (error is KeyNotFoundException && !catalog.Contains(key) || error is MissingMemberException)
            Log.Error(error.Message);
        else if (error is not null)
            Log.Exception(error, $"the template '{key}'");
        onAssetLoadedCallback?.Invoke(component, error);
    }

    private T Instantiate<T>(string key, CatalogAssetsProvider provider)
        where T : Component
    {
        // Reached only when the load reported no error, so the template is there.
        var instance = provider.loadedObject!.Build();
        var component =
            instance.TryGet<T>()
            ?? throw new MissingMemberException(
                $"Some dependencies issues or no component of type {typeof(T).Name} was found for the key {key}"
            );
        Sprite.PrepareAll(instance);
        World.Current.Scene.Add(instance);

        var instanceKey = GetKeyForDictionary(key, instance);
        Log.Info($"Loaded dic key: {instanceKey}");
        // Recorded last, once nothing before it has thrown, so the table holds only instances that
        // were added to the scene.
        loadedAssets[instanceKey] = provider;
        return component;
    }
}
