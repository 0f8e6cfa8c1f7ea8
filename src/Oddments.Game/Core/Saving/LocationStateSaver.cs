namespace Oddments.Core.Saving;

/// <summary>Brings a resumed location's scene back to how its finds left it, where the remote bitmap allows.</summary>
public sealed class LocationStateSaver : Component
{
    private SaveableItem[] items = [];
    private FirebaseControl firebaseControl = null!;

    [Inject]
    public void Constr(FirebaseControl firebaseControl) => this.firebaseControl = firebaseControl;

    /// <summary>In the order in which they are restored.</summary>
    public void SetItems(SaveableItem[] saveableItems) => items = saveableItems;

    protected override void Start() => StartRoutine(RestoreOnceInitialised());

    private IEnumerator RestoreOnceInitialised()
    {
        if (items is not [{ FindableItem: { } first }, ..])
            yield break;
        yield return Wait.Until(() => first.ItemDefClickOwner is { isInitialized: true });
        if (firebaseControl.IsLocationSavesState(first.ItemDefClickOwner.location!.LocName))
            CompleteItemsRelatedStates();
    }

    private void CompleteItemsRelatedStates()
    {
        foreach (var item in items.Where(item => item.FindableItem is { IsCurrentlyFound: true }))
            item.CompleteRelatedState();
    }
}
