namespace Oddments.Engine.Rendering;

/// <summary>Draws a sprite with its pivot at the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    private const float Visible = 0.1f;

    public Sprite? Sprite { get; set; }

    public float PixelsPerUnit { get; set; } = View.PixelsPerUnit;

    public override Rect LocalBounds => Sprite?.Bounds.Transformed(Matrix3x2.CreateScale(1 / PixelsPerUnit)) ?? default;

    internal override int Look => Sprite?.Look ?? 0;

    internal override IEnumerable<Sprite> Sprites => Sprite is null ? [] : [Sprite];

    private protected override bool HasPaintAt(Vector2 worldPoint) =>
        Matrix3x2.Invert(DrawMatrix, out var toLocal)
        && Sprite?.ColorAt(Vector2.Transform(worldPoint, toLocal) * PixelsPerUnit).A > Visible;

    internal override void Draw(in DrawContext context)
    {
        context.Canvas.Scale(1 / PixelsPerUnit);
        Sprite?.Draw(context);
    }

    internal override bool PaintsSolid(in Matrix3x2 toDevice, Rect device, float pixelScale) =>
        Sprite?.PaintsSolid(Matrix3x2.CreateScale(1 / PixelsPerUnit) * toDevice, device, pixelScale) == true;

    internal override Rect SolidCore(in Matrix3x2 toDevice, float pixelScale) =>
        Sprite?.SolidCore(Matrix3x2.CreateScale(1 / PixelsPerUnit) * toDevice, pixelScale) ?? default;
}

/// <summary>Draws a rectangle of its colour: a cover, a dimmed backdrop, a flash.</summary>
public sealed class RectRenderer : Renderer
{
    private static readonly SkiaSharp.SKPaint Paint = new();

    /// <summary>In the node's units. Unless set, far more than a camera sees.</summary>
    public Rect Area { get; set; } = Rect.Around(Vector2.Zero, new Vector2(200));

    public override Rect LocalBounds => Area;

    internal override int Look => 0;

    internal override void Draw(in DrawContext context)
    {
        Paint.Color = context.Color.ToSkia();
        context.Canvas.DrawRect(Area.ToSkia(), Paint);
    }

    internal override bool PaintsSolid(in Matrix3x2 toDevice, Rect device, float pixelScale) =>
        toDevice.M12 == 0 && toDevice.M21 == 0 && Area.Transformed(toDevice).Intersection(device) == device;
}
