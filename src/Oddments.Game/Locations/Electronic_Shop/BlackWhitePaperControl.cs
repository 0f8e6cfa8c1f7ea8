namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// The copier: the sheet goes in only while the lid stands open, and the first time the lid is shut on it the copier
/// reports <see cref="OnCopierTopClosedWithPaper"/>. Shutting the lid on nothing reports nothing.
/// </summary>
public sealed class BlackWhitePaperControl : Component
{
    public required ItemDefDrag _paperDrag;

    /// <summary>The open lid; a swipe shuts it.</summary>
    public required ItemDefSwipe _copierTop;

    public SceneEvent OnCopierTopClosedWithPaper = new();

    protected override void OnCreated()
    {
        _paperDrag.AdditionalConditionForPlacing += () => _copierTop.Node.IsActiveInHierarchy;
        _paperDrag.OnActionFinishedCallback += () => _copierTop.OnActionFinishedCallback += ShutOnPaper;
    }

    private void ShutOnPaper()
    {
        _copierTop.OnActionFinishedCallback -= ShutOnPaper;
        OnCopierTopClosedWithPaper.Raise();
    }
}
