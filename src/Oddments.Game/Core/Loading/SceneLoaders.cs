namespace Oddments.Core.Loading;

/// <summary>Replaces the scene as soon as the new one is ready.</summary>
public class SceneLoaderFromCatalog(string sceneName) : ILoadable
{
    // A scene's loader reports through its task alone.
    public event Action<CatalogHandle?, Exception?>? OnLoaded
    {
        add { }
        remove { }
    }

    public virtual Task Load(Action<float>? onProgressChanged, Func<Task> waitUntilCondition) =>
        Replace(onProgressChanged, hold: null);

    protected Task Replace(Action<float>? onProgressChanged, Func<Task>? hold)
    {
        onProgressChanged?.Invoke(1);
        return Application.Current.LoadScene(sceneName, hold);
    }
}

/// <summary>Holds the new scene back until the bar is full.</summary>
public sealed class SceneLoader(string sceneName) : SceneLoaderFromCatalog(sceneName)
{
    public override Task Load(Action<float>? onProgressChanged, Func<Task> waitUntilCondition) =>
        Replace(onProgressChanged, waitUntilCondition);
}
