using SkiaSharp;

namespace Oddments.Engine.UI;

/// <summary>How an <see cref="Image"/> shows its share: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>Draws a sprite stretched over its node's <see cref="RectFrame"/>.</summary>
public sealed class Image : Renderer
{
    private static readonly SKPaint GreyPaint = new();

    private (Color Tint, SKColorFilter Filter)? grey;
    private (float Amount, Rect Area, SKPath Path)? sector;
    private Rect source;

    public RectFrame Frame { get; private set; } = null!;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value)
                source = value?.Bounds ?? default;
            field = value;
        }
    }

    /// <summary>Fits the sprite into the frame, in the middle, instead of stretching it.</summary>
    public bool PreservesAspect { get; set; }

    /// <summary>Slices the sprite: a rim this many reference pixels wide keeps its size while the middle stretches.</summary>
    public float Border { get; set; }

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    public bool Greyscale { get; set; }

    public override Rect LocalBounds => Sprite is null ? default : Sprite.Bounds.Transformed(Mapping(source, Target));

    internal override int Look =>
        HashCode.Combine(Sprite?.Look, Frame.Bounds, Border, FillAmount, (int)FillMethod, Greyscale);

    internal override IEnumerable<Sprite> Sprites => Sprite is null ? [] : [Sprite];

    private Rect Target
    {
        get
        {
            var bounds = Frame.Bounds;
            var room = bounds.Size / source.Size;
            return PreservesAspect ? Rect.Around(bounds.Center, source.Size * MathF.Min(room.X, room.Y)) : bounds;
        }
    }

    /// <summary>
    /// Makes a detached tree of a drawing's part as drawn, with an image for each sprite. A node's frame is around what
    /// it draws, or around its <c>class="hit"</c> shape.
    /// </summary>
    /// <param name="frame">The top node's frame instead, in pixels. Art that reaches beyond it keeps its size.</param>
    public static Node Build(DrawingPart part, Rect? frame = null)
    {
        var node = new Node(part.Name).SetActive(!part.IsHidden);
        var area =
            frame
            ?? (
                part.Outline is [_, ..] hit ? new(hit.Aggregate(Vector2.Min), hit.Aggregate(Vector2.Max)) : part.Bounds
            );
        node.Add(new Drawn(part, View.PixelsPerUnit));
        node.Add<RectFrame>().Cover(area.Transformed(Matrix3x2.CreateScale(1 / View.PixelsPerUnit)));
        if (part.Sprite is not null)
            node.Add(new Image { Sprite = part.Sprite, source = area });
        foreach (var child in part.Children)
            node.AddChild(Build(child)).LocalPosition = (part.FromPivot(child.Pivot) / View.PixelsPerUnit).WithZ(0);
        return node;
    }

    internal override void Draw(in DrawContext context)
    {
        if (Sprite is null || FillAmount <= 0)
            return;
        var target = Target;
        if (FillAmount < 1)
            ClipToFill(context.Canvas, target);

        if (Border > 0)
            DrawSlices(context, target);
        else
            DrawStretched(context, source, target);
    }

    internal override Rect SolidCore(in Matrix3x2 toDevice, float pixelScale) =>
        Sprite is null || FillAmount < 1 || Border > 0
            ? default
            : Sprite.SolidCore(Mapping(source, Target) * toDevice, pixelScale);

    protected override void OnAdded() => Frame = Node.GetOrAdd<RectFrame>();

    private static Matrix3x2 Mapping(Rect from, Rect to) =>
        Matrix3x2.CreateTranslation(-from.Min)
        * Matrix3x2.CreateScale(to.Size / from.Size)
        * Matrix3x2.CreateTranslation(to.Min);

    /// <summary>One of the nine pieces that a rim cuts a rectangle into.</summary>
    private static Rect Slice(Rect whole, Vector2 rim, int column, int row)
    {
        ReadOnlySpan<Vector2> cuts = [whole.Min, whole.Min + rim, whole.Max - rim, whole.Max];
        return new(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
    }

    private void DrawSlices(in DrawContext context, Rect target)
    {
        var targetRim = Vector2.Min(new(Border / View.PixelsPerUnit), target.Size / 2);
        for (var piece = 0; piece < 9; piece++)
        {
            var from = Slice(source, new(Border), piece % 3, piece / 3);
            var to = Slice(target, targetRim, piece % 3, piece / 3);
            if (from.IsEmpty || to.IsEmpty)
                continue;
            context.Canvas.Save();
            context.Canvas.ClipRect(to.ToSkia());
            DrawStretched(context, from, to);
            context.Canvas.Restore();
        }
    }

    private void DrawStretched(in DrawContext context, Rect from, Rect to)
    {
        context.Canvas.Concat(Mapping(from, to).ToSkia());
        Sprite!.Draw(context, Greyscale ? Grey(context.Color) : Tint.Paint(context.Color));
    }

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        if (FillMethod != FillMethod.Radial)
        {
            var share = Vector2.One.WithElement((int)FillMethod, FillAmount);
            canvas.ClipRect(new Rect(area.Min, area.Min + area.Size * share).ToSkia());
            return;
        }

        if (sector?.Amount != FillAmount || sector?.Area != area)
        {
            using var outline = new SKPathBuilder();
            outline.MoveTo(area.Center.X, area.Center.Y);
            outline.ArcTo(Rect.Around(area.Center, new(area.Size.Length())).ToSkia(), 90, -360 * FillAmount, false);
            sector?.Path.Dispose();
            sector = (FillAmount, area, outline.Detach());
        }
        canvas.ClipPath(sector.Value.Path, antialias: true);
    }

    private SKPaint Grey(Color color)
    {
        if (grey?.Tint != color)
        {
            float[] matrix =
            [
                .. Brightness(color.R),
                .. Brightness(color.G),
                .. Brightness(color.B),
                0,
                0,
                0,
                color.A,
                0,
            ];
            grey?.Filter.Dispose();
            grey = (color, SKColorFilter.CreateColorMatrix(matrix));
        }
        GreyPaint.ColorFilter = grey.Value.Filter;
        return GreyPaint;

        static float[] Brightness(float tint) => [0.3f * tint, 0.59f * tint, 0.11f * tint, 0, 0];
    }
}
