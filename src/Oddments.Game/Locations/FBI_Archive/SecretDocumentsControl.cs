namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// The secret file: its pages turn like a case file's, and the bottle can be stood on it only while the black page
/// lies on top of a stack. Once it stands, the pages are stuck for good.
/// </summary>
public sealed class SecretDocumentsControl : Component
{
    public required List<SecretDocumentSwipe> _leftPageDocs;
    public List<SecretDocumentSwipe> _rightPageDocs = [];
    public required SecretDocumentSwipe _blackPage;
    public required ItemDefDrag _bottle;
    public int _smallistLayerOrder;
    public Action? OnPageSwiped;

    protected override void Start()
    {
        foreach (var page in _leftPageDocs.Concat(_rightPageDocs).ToArray())
        {
            var each = page;
            page.OnSwiped += direction => RegisterPageSwipe(each, direction);
        }
        PageStacks.ShowWays(_leftPageDocs, _rightPageDocs);
        _bottle.AdditionalConditionForPlacing += BlackPageOnTop;
        _bottle.OnActionFinishedCallback += Freeze;
    }

    public bool BlackPageOnTop() =>
        (_leftPageDocs.Count > 0 && _leftPageDocs[^1] == _blackPage)
        || (_rightPageDocs.Count > 0 && _rightPageDocs[^1] == _blackPage);

    public void RegisterPageSwipe(SecretDocumentSwipe page, SwipeDirection direction)
    {
        if (!PageStacks.Turn(_leftPageDocs, _rightPageDocs, page, direction, out var arrival))
            return;
        page.SetSortingOrder(PageStacks.MovingOrder);
        page.MoveBySwipe(
            direction,
            () =>
            {
                page.SetSortingOrder(arrival + _smallistLayerOrder);
                OnPageSwiped?.Invoke();
            }
        );
    }

    private void Freeze()
    {
        foreach (var page in _leftPageDocs.Concat(_rightPageDocs))
        {
            page.SetDisableInteractionAtFinish(true);
            page.EnableInteraction(false);
        }
    }
}
