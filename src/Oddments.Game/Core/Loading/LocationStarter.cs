namespace Oddments.Core.Loading;

/// <summary>How the menus start a location: checks that it can be loaded, loads it and hands it to the run.</summary>
public sealed class LocationStarter
{
    private const string FixedReason = "Couldn't load location, chigides xi";

    private CatalogObjectsFactory factory = null!;
    private GameConfig config = null!;
    private GameGeneralTexts texts = null!;

    [Inject]
    public void Construct(
        CatalogObjectsFactory catalogObjectsFactory,
        GameConfig gameConfig,
        GameGeneralTexts generalTexts
    ) => (factory, config, texts) = (catalogObjectsFactory, gameConfig, generalTexts);

    /// <summary>Calls exactly one of the two callbacks. The error's message is meant for the player.</summary>
    public void StartLocation(LocName locName, Action? onStarted, Action<Exception>? onFailedToStart) =>
        Start(locName, onStarted, onFailedToStart).Forget();

    /// <summary>What the player is told when a location could not be loaded.</summary>
    public Exception LoadingError() => new($"{texts.locationLoadingErrorText.Value()}. Reason: {FixedReason}");

    private async Task Start(LocName locName, Action? onStarted, Action<Exception>? onFailedToStart)
    {
        var key = locName.ToString();
        if (await FindObstacle(key) is { } obstacle)
        {
            onFailedToStart?.Invoke(obstacle);
            return;
        }

        factory.LoadObjectWithLoadingScreen<Location>(
            key,
            (location, _) =>
            {
                if (location is null)
                {
                    onFailedToStart?.Invoke(LoadingError());
                    return;
                }
                GameManager.shared.StartGame(config.GetPartTypeByLocation(locName), location);
                onStarted?.Invoke();
            }
        );
    }

    private async Task<Exception?> FindObstacle(string key)
    {
        try
        {
            return await Utils.CanLoadCatalogAsset(key) ? null : new Exception(texts.noConnectionText.Value());
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return LoadingError();
        }
    }
}
