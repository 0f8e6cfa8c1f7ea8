using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>Something that is drawn. Disabling it hides it.</summary>
public abstract class Renderer : Component
{
    // Of the window: what hides less than this is not looked at for what it hides.
    private const float LeastHiding = 1 / 20f;

    private MaterialPainter? materialPainter;

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Material? Material { get; set; }
    public MaskInteraction MaskInteraction { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>One of <see cref="SortingLayers"/>; that of its <see cref="DrawGroup"/> until it is set.</summary>
    public string SortingLayer
    {
        get => OwnLayer ?? Inherited.At(Node).Layer;
        set => OwnLayer = value;
    }

    /// <summary>The order within its layer; that of its <see cref="DrawGroup"/> until it is set.</summary>
    public int SortingOrder
    {
        get => OwnOrder ?? Inherited.At(Node).Order;
        set => OwnOrder = value;
    }

    /// <summary>Holds all that it draws, in its node's units and before any flip.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>Holds all that it draws, in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(DrawMatrix);

    internal string? OwnLayer { get; private set; }
    internal int? OwnOrder { get; private set; }

    internal Matrix3x2 DrawMatrix =>
        FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Node.LocalToWorld : Node.LocalToWorld;

    /// <summary>The sprites whose pixels are worth keeping while this renderer exists.</summary>
    internal virtual IEnumerable<Sprite> Sprites => [];

    /// <summary>Whether it has paint at a world point that no mask hides.</summary>
    public bool Covers(Vector2 worldPoint) =>
        HasPaintAt(worldPoint)
        && (
            MaskInteraction == MaskInteraction.None
            || IsUnderMask(worldPoint) == (MaskInteraction == MaskInteraction.Inside)
        );

    /// <summary>
    /// Differs whenever it would draw something else for a reason of its own: not its pose, colour, material or masks.
    /// One that cannot tell is drawn anew in every frame.
    /// </summary>
    internal virtual int Look => Time.Frame;

    internal abstract void Draw(in DrawContext context);

    /// <summary>
    /// Whether, drawn through a transform from its node to the device, it paints every pixel of a device rectangle
    /// opaque, whatever its colour and material, so that nothing behind it there need be drawn.
    /// </summary>
    internal virtual bool PaintsSolid(in Matrix3x2 toDevice, Rect device, float pixelScale) => false;

    /// <summary>A rectangle of the device that it paints opaque, drawn through a transform; empty if none is known.</summary>
    internal virtual Rect SolidCore(in Matrix3x2 toDevice, float pixelScale) => default;

    /// <summary>Whether something this large on the device may hide enough behind it to be worth knowing.</summary>
    internal static bool MayHideMuch(Rect device, float pixelScale) =>
        device.Width * device.Height >= LeastHiding * View.Width * View.Height * pixelScale * pixelScale;

    internal void DrawThroughMaterial(in DrawContext context)
    {
        if (Material?.Source.Effect is null)
            Draw(context);
        else
            (materialPainter ??= new MaterialPainter(this)).Draw(Material, context);
    }

    protected override void OnDestroy() => materialPainter?.Dispose();

    private protected virtual bool HasPaintAt(Vector2 worldPoint) => Bounds.Contains(worldPoint);

    private bool IsUnderMask(Vector2 worldPoint) =>
        World
            .Current.ActiveComponents.OfType<SpriteMask>()
            .Any(mask =>
                mask.AppliesTo(this)
                && Inherited.At(mask.Node).IsInterface == Inherited.At(Node).IsInterface
                && mask.Contains(worldPoint)
            );
}

/// <summary>What a renderer draws with.</summary>
/// <param name="Canvas">Set to the units of the renderer's node, y up. Its state is restored afterwards.</param>
/// <param name="Color">The renderer's colour with the alpha of its groups.</param>
/// <param name="PixelScale">Device pixels to a reference pixel.</param>
/// <param name="Hidden">A rectangle of the device that is painted opaque later in the frame, and need not be drawn.</param>
/// <param name="Watch">Told of every raster drawn, where a tool watches for blur.</param>
/// <param name="FromVectors">
/// Sprites are drawn from their drawings, as for a single picture at a scale of its own: making rasters of that size
/// would cost more than drawing, and would free the window's.
/// </param>
internal readonly record struct DrawContext(
    SKCanvas Canvas,
    Color Color,
    float PixelScale,
    Rect Hidden = default,
    RasterWatch? Watch = null,
    bool FromVectors = false
);
