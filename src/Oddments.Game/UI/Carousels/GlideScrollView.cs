/*
 * Turns a scroll position into a set of placed cells. Updates go through the private
 * UpdatePosition, which initializes on first use, finds the first item inside the viewport, fills
 * the pool if it falls short and then hands each cell an item and a place, or hides it. Relayout
 * and Refresh repeat the last position, but only Refresh refills visible cells whose item index is
 * unchanged. Subclasses supply the cell template and pass the items to UpdateContents.
 */
namespace Oddments.UI.Carousels;

/// <summary>
/// Shows a list of any length with a small pool of cells. A position is in cells: position k puts item k at
/// <see cref="scrollOffset"/>.
/// </summary>
public abstract class GlideScrollView<TItem, TContext> : Component
    where TContext : new()
{
    /// <summary>The distance between neighbours; the viewport spans 0 to 1.</summary>
    public float cellInterval = 0.2f;
    public float scrollOffset = 0.5f;
    public bool loop;
    public Node? cellContainer;

    /// <summary>The cells are <see cref="readyCellsForPool"/> and no others, so those must cover the viewport.</summary>
    public bool isManualObjectsSet;
    public IReadOnlyList<GlideCell<TItem, TContext>> readyCellsForPool = [];

    public readonly List<GlideCell<TItem, TContext>> pool = [];

    private bool initialized;
    private float currentPosition;

    protected IReadOnlyList<TItem> ItemsSource { get; private set; } = [];
    protected TContext Context { get; } = new();

    /// <summary>Makes the object of one cell under a parent.</summary>
    protected abstract Func<Node, Node> CellTemplate { get; }

    /// <summary>
    /// The second remainder brings negatives into range: -1 of 5 gives (-1 + 5) % 5 = 4. A size of
    /// zero gives 0.
    /// </summary>
    protected static int CircularIndex(int i, int size) => size < 1 ? 0 : (i % size + size) % size;

    protected virtual void Initialize() { }

    protected virtual void UpdateContents(IReadOnlyList<TItem> itemsSource)
    {
        ItemsSource = itemsSource;
        Refresh();
    }

    protected virtual void Relayout() => UpdatePosition(currentPosition, false);

    protected virtual void Refresh() => UpdatePosition(currentPosition, true);

    protected virtual void UpdatePosition(float position) => UpdatePosition(position, false);

    private void UpdatePosition(float position, bool forceRefresh)
    {
        // Initialize must come before the arithmetic below, as an override may set cellInterval or
        // cellContainer.
        if (!initialized)
        {
            Initialize();
            initialized = true;
        }

        currentPosition = position;
        // With position 3, offset 0.5 and interval 0.2 the viewport starts at 3 - 2.5 = 0.5, so
        // item 1 comes first, at 0.1, and item 3 lands on 0.5.
        var atViewportStart = position - scrollOffset / cellInterval;
        var firstIndex = (int)MathF.Ceiling(atViewportStart);
        var firstPosition = (firstIndex - atViewportStart) * cellInterval;
        if (firstPosition + cellInterval * pool.Count < 1)
            ResizePool(firstPosition);
        UpdateCells(firstPosition, firstIndex, forceRefresh);
    }

    private void ResizePool(float firstPosition)
    {
        // In the same example (1 - 0.1) / 0.2 = 4.5 asks for five cells.
        if (!isManualObjectsSet)
            while (pool.Count < MathF.Ceiling((1 - firstPosition) / cellInterval))
                AddToPool(CreateCell());
        else if (pool.Count == 0)
            foreach (var cell in readyCellsForPool)
                AddToPool(cell);
    }

    private GlideCell<TItem, TContext> CreateCell()
    {
        var node = CellTemplate(cellContainer ?? Node);
        return node.TryGet<GlideCell<TItem, TContext>>()
            ?? throw new MissingMemberException(
                $"GlideCell<{typeof(TItem).FullName}, {typeof(TContext).FullName}> component not found in {node.Name}."
            );
    }

    private void AddToPool(GlideCell<TItem, TContext> cell)
    {
        cell.SetContext(Context);
        cell.Initialize();
        cell.SetVisible(false);
        pool.Add(cell);
    }

    private void UpdateCells(float firstPosition, int firstIndex, bool forceRefresh)
    {
        for (var slot = 0; slot < pool.Count; slot++)
        {
            var index = firstIndex + slot;
            var position = firstPosition + slot * cellInterval;
            // The cell is chosen by the index before wrapping, so an item keeps its cell while the
            // view scrolls and the cell that leaves at one end serves the item that enters at the
            // other.
            var cell = pool[CircularIndex(index, pool.Count)];
            if (loop)
                index = CircularIndex(index, ItemsSource.Count);

            if (index < 0 || index >= ItemsSource.Count || position > 1)
            {
                cell.SetVisible(false);
                continue;
            }
            // A visible cell that still has the same item is only moved, which spares a refill on
            // every scroll step.
            if (forceRefresh || cell.Index != index || !cell.IsVisible)
            {
                cell.Index = index;
                cell.SetVisible(true);
                cell.UpdateContent(ItemsSource[index]);
            }
            cell.UpdatePosition(position);
        }
    }
}

/// <summary>A scroll view whose cells share nothing.</summary>
public abstract class GlideScrollView<TItem> : GlideScrollView<TItem, NullContext>;

public sealed class NullContext;
