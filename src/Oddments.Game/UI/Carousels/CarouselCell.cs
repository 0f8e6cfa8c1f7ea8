/*
 * Defines a carousel card and the context through which the carousel shares measurements and
 * callbacks with it. The scroll view calls the card's sealed methods. Each runs the hook that a
 * kind of card overrides and, except for position updates, then raises the matching context
 * callback, so listeners see a card that has finished its own work.
 */
namespace Oddments.UI.Carousels;

/// <summary>What a carousel shares with its cells. Lengths are in canvas units.</summary>
public sealed class CarouselContext<TData>
{
    public float CarouselSize;
    public Vector2 CellSize;
    public Axis ScrollDirection;
    public Action<CarouselCell<TData>>? CellInstantiated;
    public Action<CarouselCell<TData>>? CellRefreshed;
    public Action<CarouselCell<TData>, bool>? CellVisibilityChanged;
}

/// <summary>A card of a carousel. It places itself along the axis; a kind of card fills in the hooks.</summary>
public abstract class CarouselCell<TData> : GlideCell<TData, CarouselContext<TData>>
{
    public sealed override void Initialize()
    {
        OnInitialized();
        Context.CellInstantiated?.Invoke(this);
    }

    public sealed override void SetVisible(bool visible)
    {
        if (visible == IsVisible)
            return;
        base.SetVisible(visible);
        OnVisibilityChanged(visible);
        Context.CellVisibilityChanged?.Invoke(this, visible);
    }

    public sealed override void UpdateContent(TData item)
    {
        Refresh(item);
        Context.CellRefreshed?.Invoke(this);
    }

    public sealed override void UpdatePosition(float position) => OnPositionUpdated(Maths.Clamp01(position));

    protected virtual void OnInitialized() { }

    protected abstract void Refresh(TData data);

    protected virtual void OnVisibilityChanged(bool visible) { }

    protected virtual void OnPositionUpdated(float position)
    {
        // Position 0.5 gives offset 0, while 0 and 1 give minus and plus the full carousel size:
        // two carousel lengths in all, which is why the carousel halves its cell interval.
        var offset = (2 * position - 1) * Context.CarouselSize / Canvas.UnitsPerSceneUnit;
        Node.LocalPosition =
            Context.ScrollDirection == Axis.Horizontal
                ? Node.LocalPosition.WithX(offset)
                : Node.LocalPosition.WithY(-offset);
    }
}
