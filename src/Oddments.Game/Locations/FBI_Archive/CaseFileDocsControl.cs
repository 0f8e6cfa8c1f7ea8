namespace Oddments.Locations.FBI_Archive;

/// <summary>An open case file: pages stacked on a left and a right side, turned over one at a time by swipes.</summary>
public sealed class CaseFileDocsControl : Component
{
    public required List<CaseFileDocSwipe> _leftPageDocs;
    public List<CaseFileDocSwipe> _rightPageDocs = [];
    public int _smallistLayerOrder;

    /// <summary>Raised when a page has arrived on its new stack.</summary>
    public Action? OnPageSwiped;

    protected override void Start()
    {
        foreach (var page in _leftPageDocs.Concat(_rightPageDocs).ToArray())
        {
            var each = page;
            page.OnSwiped += direction => RegisterPageSwipe(each, direction);
        }
        PageStacks.ShowWays(_leftPageDocs, _rightPageDocs);
    }

    public void RegisterPageSwipe(CaseFileDocSwipe page, SwipeDirection direction)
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
}
