namespace Oddments.UI.Carousels;

/// <summary>One of the few objects that a <see cref="GlideScrollView{TItem, TContext}"/> shows all its items with.</summary>
public abstract class GlideCell<TItem, TContext> : Component
{
    /// <summary>Of the item it was last given.</summary>
    public int Index { get; set; } = -1;

    public bool IsVisible => Node.IsActive;

    protected TContext Context { get; private set; } = default!;

    public void SetContext(TContext context) => Context = context;

    public virtual void Initialize() { }

    public virtual void SetVisible(bool visible) => Node.SetActive(visible);

    public abstract void UpdateContent(TItem item);

    /// <param name="position">From 0 to 1 across the viewport.</param>
    public abstract void UpdatePosition(float position);
}
