namespace Oddments.Locations.Escape;

/// <summary>The fence at the alley's end: it starts once the alley is shown, and the fence's cut completes it.</summary>
public sealed class LastItem_Escape : ItemClue
{
    public SceneEvent OnClueStart = new();
    public required Node _loc_2;

    public override void Initialize(Location location) => this.location = location;

    public override void Activate()
    {
        if (!_loc_2.IsActiveInHierarchy)
            StartRoutine(StartWhenOutside());
        else
            OnClueStart.Raise();
    }

    public void CompeteLastItem() => CompleteClue(true);

    private IEnumerator StartWhenOutside()
    {
        yield return Wait.Until(() => _loc_2.IsActiveInHierarchy);
        yield return Wait.Seconds(1);
        OnClueStart.Raise();
    }
}
