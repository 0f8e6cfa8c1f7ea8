namespace Oddments.Toolkit.Items;

/// <summary>Raises an event whenever one of its items finishes and all of them are placed.</summary>
public sealed class ItemIntersActionsUtility : Component
{
    public required ItemInter[] actonItems;
    public SceneEvent OnActionsComplete = new();

    protected override void Start()
    {
        foreach (var item in actonItems)
            item.OnActionFinishedCallback += OnItemFinished;
    }

    private void OnItemFinished()
    {
        if (actonItems.All(item => item.IsPlaced))
            OnActionsComplete.Raise();
    }
}
