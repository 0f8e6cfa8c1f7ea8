using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// Applies a pass's masks to one renderer at a time. A lone outline is just a clip; sprites and unions need a
/// layer, which is no larger than what can show.
/// </summary>
internal sealed class Masking
{
    private static readonly SKPaint KeepCovered = new() { BlendMode = SKBlendMode.DstIn };

    private readonly List<Placed> all = [];
    private readonly List<Placed> chosen = [];

    /// <summary>The chosen masks can only be applied by <see cref="Cut"/>, to a layer.</summary>
    public bool NeedsLayer => chosen.Count > 0;

    public void Clear()
    {
        all.Clear();
        chosen.Clear();
    }

    public void Add(SpriteMask mask, in Matrix3x2 worldToDevice)
    {
        var matrix = mask.Node.LocalToWorld * worldToDevice;
        var bounds = mask.LocalBounds.Transformed(matrix);
        if (!bounds.IsEmpty)
            all.Add(new Placed(mask, matrix, bounds));
    }

    /// <summary>Chooses the masks that touch a renderer's device bounds, and returns the part of those that can show.</summary>
    public Rect Begin(SKCanvas canvas, Renderer renderer, Rect bounds)
    {
        chosen.Clear();
        if (renderer.MaskInteraction == MaskInteraction.None)
            return bounds;

        Rect? covered = null;
        foreach (var placed in all)
        {
            if (!placed.Mask.AppliesTo(renderer) || !placed.Bounds.Overlaps(bounds))
                continue;
            chosen.Add(placed);
            covered = covered?.Union(placed.Bounds) ?? placed.Bounds;
        }

        var isInside = renderer.MaskInteraction == MaskInteraction.Inside;
        if (chosen is [{ Mask: { Sprite: null, Path: { } path } } lone])
        {
            canvas.SetMatrix(lone.Matrix.ToSkia());
            canvas.ClipPath(path, isInside ? SKClipOperation.Intersect : SKClipOperation.Difference, antialias: true);
            chosen.Clear();
        }
        return isInside ? covered?.Intersection(bounds) ?? default : bounds;
    }

    /// <summary>Differs whenever the masks over a renderer's device bounds do.</summary>
    public int Look(Renderer renderer, Rect bounds)
    {
        var look = (int)renderer.MaskInteraction;
        if (renderer.MaskInteraction != MaskInteraction.None)
            foreach (var (mask, matrix, covered) in all)
                if (mask.AppliesTo(renderer) && covered.Overlaps(bounds))
                    look = HashCode.Combine(look, matrix, mask.Sprite?.Look, mask.Path);
        return look;
    }

    /// <summary>Erases from the current layer what the chosen masks hide.</summary>
    public void Cut(in DrawContext context, MaskInteraction interaction)
    {
        if (!NeedsLayer)
            return;
        var isInside = interaction == MaskInteraction.Inside;
        if (isInside)
            context.Canvas.SaveLayer(KeepCovered);
        foreach (var placed in chosen)
        {
            context.Canvas.SetMatrix(placed.Matrix.ToSkia());
            placed.Mask.Draw(context, isInside ? SKBlendMode.SrcOver : SKBlendMode.DstOut);
        }
        if (isInside)
            context.Canvas.Restore();
    }

    private readonly record struct Placed(SpriteMask Mask, Matrix3x2 Matrix, Rect Bounds);
}
