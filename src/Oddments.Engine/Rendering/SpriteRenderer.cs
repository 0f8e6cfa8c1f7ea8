namespace Oddments.Engine.Rendering;

/// <summary>Draws a sprite with its pivot at the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    private const float Visible = 0.1f;

    public Sprite? Sprite { get; set; }

    public float PixelsPerUnit { get; set; } = View.PixelsPerUnit;

    private Vector2? size;

    /// <summary>
    /// The drawn size in units: the sprite's own unless set. Set, the sprite is stretched to it about its pivot, as a
    /// fill rising in a cup from a pivot at its foot.
    /// </summary>
    public Vector2 Size
    {
        get => size ?? (Sprite?.Bounds.Size ?? Vector2.Zero) / PixelsPerUnit;
        set => size = value;
    }

    /// <summary>Goes back to the sprite's own size.</summary>
    public void ResetSize() => size = null;

    private Matrix3x2 ToUnits =>
        size is { } set && Sprite is { Bounds: { IsEmpty: false } bounds }
            ? Matrix3x2.CreateScale(set.X / bounds.Width, set.Y / bounds.Height)
            : Matrix3x2.CreateScale(1 / PixelsPerUnit);

    private bool IsFlat => size is { } set && (set.X == 0 || set.Y == 0);

    public override Rect LocalBounds => Sprite?.Bounds.Transformed(ToUnits) ?? default;

    internal override int Look => Sprite?.Look ?? 0;

    internal override IEnumerable<Sprite> Sprites => Sprite is null ? [] : [Sprite];

    private protected override bool HasPaintAt(Vector2 worldPoint) =>
        Matrix3x2.Invert(ToUnits * DrawMatrix, out var toPixels)
        && Sprite?.ColorAt(Vector2.Transform(worldPoint, toPixels)).A > Visible;

    internal override void Draw(in DrawContext context)
    {
        if (IsFlat)
            return;
        var toUnits = ToUnits;
        context.Canvas.Scale(toUnits.M11, toUnits.M22);
        Sprite?.Draw(context);
    }

    internal override bool PaintsSolid(in Matrix3x2 toDevice, Rect device, float pixelScale) =>
        !IsFlat && Sprite?.PaintsSolid(ToUnits * toDevice, device, pixelScale) == true;

    internal override Rect SolidCore(in Matrix3x2 toDevice, float pixelScale) =>
        IsFlat ? default : Sprite?.SolidCore(ToUnits * toDevice, pixelScale) ?? default;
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
