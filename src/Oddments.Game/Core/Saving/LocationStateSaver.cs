namespace Oddments.Core.Saving;

/// <summary>
/// Brings a resumed location's scene back to how its finds and the steps played since left it, where the remote bitmap
/// allows, and keeps each step as it is played.
/// </summary>
public sealed class LocationStateSaver : Component
{
    private SaveableItem[] items = [];
    private (string Name, Step Step)[] steps = [];
    private FirebaseControl firebaseControl = null!;

    [Inject]
    public void Constr(FirebaseControl firebaseControl) => this.firebaseControl = firebaseControl;

    /// <summary>In the order in which they are restored.</summary>
    public void SetItems(SaveableItem[] saveableItems) => items = saveableItems;

    /// <summary>The steps that are kept as they are played, each by a name of its own in the location.</summary>
    public void SetSteps((string Name, Step Step)[] playable) => steps = playable;

    protected override void Start() => StartRoutine(RestoreOnceInitialised());

    private IEnumerator RestoreOnceInitialised()
    {
        if (items is not [{ FindableItem: { } first }, ..])
            yield break;
        yield return Wait.Until(() => first.ItemDefClickOwner is { isInitialized: true });
        var locName = first.ItemDefClickOwner.location!.LocName;
        if (!firebaseControl.IsLocationSavesState(locName))
            yield break;
        CompleteItemsRelatedStates();
        // A replay starts afresh and keeps nothing of its own.
        if (DataManager.IsLocationCompleted(locName))
            yield break;
        RestorePlayedSteps(locName);
        foreach (var (name, step) in steps)
            step.Played += () => DataManager.SavePlayedStep(locName, name);
    }

    private void RestorePlayedSteps(LocName locName)
    {
        var played = DataManager.GetPlayedSteps(locName);
        foreach (var name in played)
            Array.Find(steps, each => each.Name == name).Step?.Restore();
    }

    private void CompleteItemsRelatedStates()
    {
        foreach (var item in items.Where(item => item.FindableItem is { IsCurrentlyFound: true }))
            item.CompleteRelatedState();
    }
}
