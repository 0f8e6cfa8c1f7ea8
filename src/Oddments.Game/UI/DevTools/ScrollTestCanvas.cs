/*
 * Fills a scroll view with 20 numbered cells. Start passes the data to MyScroller, which hands it
 * to the base view and tells the Scroller the count. In the other direction, each position set on
 * the Scroller goes through OnPositionChanged to the view's UpdatePosition.
 */
namespace Oddments.UI.DevTools;

/// <summary>For trying out the scroll view: fills one with numbered cells.</summary>
public sealed class ScrollTestCanvas : Component
{
    private const int CellCount = 20;

    public required MyScroller myScroller;

    protected override void Start() =>
        myScroller.UpdateData([.. Enumerable.Range(0, CellCount).Select(number => new CellData(number))]);
}

public sealed record CellData(int cellNumber, Sprite? picSprite = null);

public sealed class ScrollCell : GlideCell<CellData, NullContext>
{
    public required Label numberText;

    public override void UpdateContent(CellData item) => numberText.Text = $"{item.cellNumber}";

    /// <summary>
    /// A cell shows the same at every position, so there is nothing to update.
    /// </summary>
    public override void UpdatePosition(float position) { }
}

public sealed class MyScroller : GlideScrollView<CellData>
{
    public required Prefab<ScrollCell> cellPrefab;
    public required Scroller scroller;

    protected override Func<Node, Node> CellTemplate => parent => cellPrefab.Spawn(parent).Node;

    public void UpdateData(IReadOnlyList<CellData> itemsSource)
    {
        UpdateContents(itemsSource);
        Log.Info($"itemsSource.Count: {itemsSource.Count}");
        // The Scroller needs the count to tell when a drag goes beyond the ends: 20 cells give
        // positions 0 to 19.
        scroller.TotalCount = itemsSource.Count;
    }

    /// <summary>
    /// Assigned rather than added, so it replaces any handler set before.
    /// </summary>
    protected override void Initialize() => scroller.OnPositionChanged = UpdatePosition;
}
