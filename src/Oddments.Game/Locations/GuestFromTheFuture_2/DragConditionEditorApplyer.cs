namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>Lets a drag item be placed only while another thing is shown.</summary>
public sealed class DragConditionEditorApplyer : Component
{
    public required ItemDefDrag item;
    public required Node transformToBeActive;

    protected override void Start() => StartRoutine(AddCondition());

    private IEnumerator AddCondition()
    {
        yield return Wait.Until(() => item.isInitialized);
        item.AdditionalConditionForPlacing += () => transformToBeActive.IsActiveInHierarchy;
    }
}
