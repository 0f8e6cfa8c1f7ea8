namespace Oddments.UI.Coins;

/// <summary>Plays the effect for coins that are already in the balance, and lets the counters catch up as they land.</summary>
public sealed class CollectFX_Invoker
{
    public const string Key = "CollectResource_FX";

    private readonly CatalogObjectsFactory factory;
    private readonly ResourceManager resources;

    public CollectFX_Invoker(CatalogObjectsFactory factory, ResourceManager resources)
    {
        (this.factory, this.resources) = (factory, resources);
        shared = this;
    }

    public static CollectFX_Invoker shared { get; private set; } = null!;

    public static void ShowAddResourceFX(int addedHintsCount, ResourceType resourceType, Action? onFxFinished = null) =>
        shared.factory.LoadObject<CollectHintFX>(
            Key,
            (effect, _) =>
            {
                if (effect is not null)
                    shared.Play(effect, addedHintsCount, resourceType, onFxFinished);
            }
        );

    /// <remarks>
    /// The counter climbs as the coins land, from what it showed, and never past what the purse holds less the coins
    /// still in the air: coins spent meanwhile are gone from it at once, and do not come back as the rest land.
    /// </remarks>
    private void Play(CollectHintFX effect, int amount, ResourceType type, Action? onFxFinished)
    {
        effect.StartShowFX(
            amount,
            type,
            (_, landed) =>
                resources.SetResourceForUI(
                    Math.Max(
                        resources.GetResourceCountForUI(type),
                        resources.GetResourceCount(type) - (amount - landed)
                    ),
                    type
                ),
            () =>
            {
                resources.SetResourceForUI(resources.GetResourceCount(type), type);
                onFxFinished?.Invoke();
                factory.ReleaseAsset(Key, effect.Node);
            }
        );
    }
}
