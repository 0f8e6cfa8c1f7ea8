namespace Oddments.Engine.UI;

/// <summary>
/// A node's rectangle on a canvas, in canvas units with y up. The node stands at the pivot. The anchors are shares of
/// the parent's frame: setting them moves nothing, but the anchored position is measured from them, and the frame
/// follows them when the parent's changes.
/// </summary>
public sealed class RectFrame : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 size;
    private Vector2 pivot = Middle;
    private bool isOnNode;

    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>Where the node stands in the rectangle: (0, 0) is the bottom left and (1, 1) the top right.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(size, value);
    }

    public Vector2 Size
    {
        get => size;
        set => Reshape(value, pivot);
    }

    public float Width
    {
        get => size.X;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>The rectangle in the node's own scene units.</summary>
    public Rect Bounds =>
        new(-pivot * size / Canvas.UnitsPerSceneUnit, (Vector2.One - pivot) * size / Canvas.UnitsPerSceneUnit);

    public Vector2 AnchoredPosition
    {
        get => (Node.LocalPosition.XY() - AnchorPoint) * Canvas.UnitsPerSceneUnit;
        set => Node.LocalPosition = (AnchorPoint + value / Canvas.UnitsPerSceneUnit).WithZ(Node.LocalPosition.Z);
    }

    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    private Vector2 AnchorPoint => Node.Parent?.TryGet<RectFrame>() is { } parent ? AnchorIn(parent.Bounds) : default;

    /// <summary>Puts both anchors at one point of the parent: (0.5, 0) is the middle of its bottom edge.</summary>
    public RectFrame AnchoredAt(float x, float y)
    {
        AnchorMin = AnchorMax = new(x, y);
        return this;
    }

    /// <summary>Takes the size and pivot of a rectangle in the node's own scene units. Nothing moves.</summary>
    public RectFrame Cover(Rect bounds)
    {
        size = bounds.Size * Canvas.UnitsPerSceneUnit;
        pivot = bounds.IsEmpty ? Middle : -bounds.Min / bounds.Size;
        return this;
    }

    /// <summary>A point of the screen in the node's own scene units.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) => Node.ToLocal(Canvas.ScreenToWorld(screenPoint));

    /// <summary>A point given in the node's own scene units, on the screen.</summary>
    public Vector2 ToScreen(Vector2 local) => Canvas.WorldToScreen(Node.ToWorld(local));

    protected override void OnAdded() => isOnNode = true;

    private Vector2 AnchorIn(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * pivot);

    private void Reshape(Vector2 newSize, Vector2 newPivot)
    {
        var before = Bounds;
        (size, pivot) = (newSize, newPivot);
        if (!isOnNode || before == Bounds)
            return;
        foreach (var child in Node.Children)
            child.TryGet<RectFrame>()?.Follow(before, Bounds);
    }

    private void Follow(Rect before, Rect after)
    {
        Node.LocalPosition += (AnchorIn(after) - AnchorIn(before)).WithZ(0);
        Size += (AnchorMax - AnchorMin) * (after.Size - before.Size) * Canvas.UnitsPerSceneUnit;
    }
}
