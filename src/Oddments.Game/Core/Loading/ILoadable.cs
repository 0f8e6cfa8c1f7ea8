namespace Oddments.Core.Loading;

/// <summary>Something that is loaded behind the loading screen.</summary>
public interface ILoadable
{
    /// <summary>Gives the handle, and the error if the load failed.</summary>
    event Action<CatalogHandle?, Exception?>? OnLoaded;

    /// <param name="onProgressChanged">Told the progress, from 0 to 1.</param>
    /// <param name="waitUntilCondition">What the loader may wait for before it shows its result.</param>
    Task Load(Action<float>? onProgressChanged, Func<Task> waitUntilCondition);
}
