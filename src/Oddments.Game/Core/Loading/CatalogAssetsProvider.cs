/*
 * Polls the catalog's handle for progress, lets the caller hold the result back, then awaits the
 * template and raises OnLoaded. ReleaseAsset gives the handle back later.
 */
namespace Oddments.Core.Loading;

/// <summary>Carries one load of a template from the catalog. Its task never fails: errors go to <see cref="OnLoaded"/>.</summary>
public sealed class CatalogAssetsProvider(Catalog catalog, string assetKey) : ILoadable
{
    private const float PollInterval = 0.1f;
    private const float AsGoodAsDone = 0.99f;

    private CatalogHandle? handle;

    public event Action<CatalogHandle?, Exception?>? OnLoaded;

    public Template? loadedObject { get; set; }

    public async Task Load(Action<float>? onProgressChanged, Func<Task> waitUntilCondition)
    {
        Exception? failure = null;
        try
        {
            handle = catalog.Load(assetKey);
            float progress;
            do
            {
                // The value is read before the delay and tested after it, so even a load that is
                // done at once reports its progress and waits one interval.
                progress = handle.Progress;
                onProgressChanged?.Invoke(progress);
                await Frames.Delay(PollInterval);
            } while (progress < AsGoodAsDone);

            await waitUntilCondition();
            // A failed load throws here and lands in the catch below.
            loadedObject = await handle.Task;
        }
        catch (Exception error)
        {
            failure = error;
        }
        // The handle is null when catalog.Load itself threw.
        OnLoaded?.Invoke(handle, failure);
    }

    public void ReleaseAsset()
    {
        if (loadedObject is not null)
            handle?.Release();
    }
}
