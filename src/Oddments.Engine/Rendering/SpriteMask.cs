using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>Where a renderer shows, given the active <see cref="SpriteMask"/>s taken together.</summary>
public enum MaskInteraction
{
    None,
    Inside,
    Outside,
}

/// <summary>
/// An invisible shape that renderers show inside or outside of, by their <see cref="Renderer.MaskInteraction"/>.
/// On a node from a drawing it takes that part's shape. An outline is cheaper than a sprite, so prefer a marker.
/// </summary>
public sealed class SpriteMask : Component
{
    private static readonly SKPaint Fill = new() { IsAntialias = true };

    private Rect outlineBounds;

    /// <summary>Masks by its alpha, in place of any <see cref="Outline"/>.</summary>
    public Sprite? Sprite { get; set; }

    public float PixelsPerUnit { get; set; } = View.PixelsPerUnit;

    /// <summary>A polygon in the node's units.</summary>
    public IReadOnlyList<Vector2> Outline
    {
        get;
        set
        {
            field = value;
            using var builder = new SKPathBuilder();
            builder.AddPoly(value.Select(point => new SKPoint(point.X, point.Y)).ToArray(), close: true);
            Path = builder.Detach();
            outlineBounds = Path.Bounds.ToRect();
        }
    } = [];

    /// <summary>Only renderers at or below this node heed the mask. Without one, all do.</summary>
    public Node? Scope { get; set; }

    internal SKPath? Path { get; private set; }

    /// <summary>Holds its shape, in the node's units.</summary>
    public Rect LocalBounds => Sprite?.Bounds.Transformed(Matrix3x2.CreateScale(1 / PixelsPerUnit)) ?? outlineBounds;

    public static SpriteMask Box(Rect area) =>
        new() { Outline = [area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y)] };

    /// <summary>Scopes the mask to a node and lets every renderer that is there now heed it.</summary>
    public SpriteMask Over(Node scope, MaskInteraction interaction = MaskInteraction.Inside)
    {
        Scope = scope;
        scope.FindAll<Renderer>().ForEach(renderer => renderer.MaskInteraction = interaction);
        return this;
    }

    internal bool AppliesTo(Renderer renderer) => Scope is null || renderer.Node.IsWithin(Scope);

    internal bool Contains(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(Node.LocalToWorld, out var toLocal))
            return false;
        var point = Vector2.Transform(worldPoint, toLocal);
        return Sprite is null
            ? Path?.Contains(point.X, point.Y) == true
            : Sprite.ColorAt(point * PixelsPerUnit).A > 0.5f;
    }

    internal void Draw(in DrawContext context, SKBlendMode blend)
    {
        Fill.BlendMode = blend;
        if (Sprite is not null)
        {
            context.Canvas.Scale(1 / PixelsPerUnit);
            Sprite.Draw(context, Fill);
        }
        else if (Path is not null)
            context.Canvas.DrawPath(Path, Fill);
    }

    protected override void OnAdded()
    {
        if (Sprite is not null || Path is not null || Node.TryGet<Drawn>() is not { } drawn)
            return;
        if (drawn.Part.IsMarker)
            Outline = drawn.Outline;
        else
            (Sprite, PixelsPerUnit) = (drawn.Part.Whole, drawn.PixelsPerUnit);
    }
}
