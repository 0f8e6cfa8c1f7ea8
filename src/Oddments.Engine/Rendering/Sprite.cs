using System.Collections.Concurrent;
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// A piece of a drawing. It is kept as vectors and rasterised when first drawn: for the window's size, and again at
/// half or double that where it is shown much smaller or larger.
/// </summary>
public sealed class Sprite : ITexture
{
    private const int CoarsestLevel = -3;
    private const int FinestLevel = 2;
    private const int LongestSide = 8192;

    // A room in a deep zoom would otherwise take over a hundred megabytes, and half a second to hand to the graphics card.
    private const int MostScreens = 4;

    // A backdrop is painted in bands of about this many pixels, side by side.
    private const int BandPixels = 300_000;

    // How much larger than its raster a sprite may be shown before it looks blurred. A picked-up thing, a fifth larger,
    // is given the next size once it has settled, as anything is.
    private const float BearableStretch = 1.1f;

    // Frames that a size must be wanted in a row before it is made, while another stands in: a zoom passes through
    // sizes on its way, and each would cost the whole room's pixels.
    private const int SettleFrames = 10;

    private static readonly ConcurrentDictionary<Sprite, bool> Rasterised = new();

    private readonly Task<Raster>?[] rasters = new Task<Raster>?[FinestLevel - CoarsestLevel + 1];

    // For each size not yet made: the first and the last frame in which it was wanted, in every frame drawn between.
    private readonly (int First, int Last)?[] asked = new (int, int)?[FinestLevel - CoarsestLevel + 1];
    private readonly Rect area;
    private readonly Vector2 pivot;
    private float rasterScale;
    private int lateRasters;

    // Counts the times its pixels were freed: a size begun before the last is no longer wanted.
    private int releases;

    /// <summary>The picture, the area it covers and the pivot are all in the drawing's pixels, y down.</summary>
    internal Sprite(string name, SKPicture picture, Rect area, Vector2 pivot)
    {
        (Name, Picture, this.area, this.pivot) = (name, picture, area, pivot);
        Bounds = area.Transformed(FromDrawing);
    }

    public string Name { get; }

    /// <summary>In reference pixels around its pivot, y up.</summary>
    public Rect Bounds { get; }

    internal SKPicture Picture { get; }

    /// <summary>The drawing it was cut from, if any: held so that the drawing is not read again while it is shown.</summary>
    internal Drawing? Drawing { get; set; }

    /// <summary>
    /// Tells sprites apart, and changes when a raster arrives for which another has stood in, and in every frame while a
    /// size waits to be made: the frame that starts it must draw it.
    /// </summary>
    internal int Look =>
        HashCode.Combine(
            this,
            Array.Exists(rasters, static raster => raster is { IsCompleted: false }),
            lateRasters,
            IsSettling ? World.Running?.Frame : 0
        );

    private bool IsSettling
    {
        get
        {
            if (World.Running is not { } world)
                return false;
            lock (rasters)
                for (var i = 0; i < asked.Length; i++)
                    if (rasters[i] is null && asked[i]?.Last >= world.DrawnBefore)
                        return true;
            return false;
        }
    }

    /// <summary>Whether it holds pixels of any size.</summary>
    internal bool IsRasterised => Rasterised.ContainsKey(this);

    private Matrix3x2 FromDrawing => Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(1, -1);

    /// <summary>A rectangle of a drawing in this sprite's coordinates, as a sprite of its own with its pivot in the middle.</summary>
    public Sprite Crop(Rect bounds, float scale = 1)
    {
        Matrix3x2.Invert(FromDrawing, out var toDrawing);
        var cropped = bounds.Transformed(toDrawing);
        using var recorder = new SKPictureRecorder();
        var scaled = cropped.Transformed(Matrix3x2.CreateScale(scale));
        var canvas = recorder.BeginRecording(scaled.ToSkia());
        canvas.Scale(scale);
        canvas.ClipRect(cropped.ToSkia());
        canvas.DrawPicture(Picture);
        return new Sprite(Name, recorder.EndRecording(), scaled, scaled.Center) { Drawing = Drawing };
    }

    /// <summary>The colour at a point given like <see cref="Bounds"/>.</summary>
    public Color ColorAt(Vector2 point)
    {
        if (!Bounds.Contains(point))
            return Color.Clear;
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(0.5f - pivot.X - point.X, 0.5f - pivot.Y + point.Y);
        canvas.DrawPicture(Picture);
        return pixel.GetPixel(0, 0).ToColor();
    }

    /// <summary>The sprite fitted into a square of RGBA pixels, as for the window's icon.</summary>
    public SKBitmap ToBitmap(int side)
    {
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(side / 2f, side / 2f);
        canvas.Scale(side / MathF.Max(area.Width, area.Height));
        canvas.Translate(-area.Center.X, -area.Center.Y);
        canvas.DrawPicture(Picture);
        return bitmap;
    }

    public override string ToString() => Name;

    /// <summary>
    /// Starts rasterising, in the background, what a tree shows when it joins a scene. What it keeps hidden, a panel or
    /// a menu not yet opened, is rasterised once it is shown (see <see cref="PrepareShown"/>), so that what a player
    /// never opens takes no memory.
    /// </summary>
    public static void PrepareAll(Node tree) =>
        Prepare(tree.FindAll<Renderer>(includeInactive: false), World.Current.Host);

    /// <summary>Starts rasterising, in the background, what renderers that have just been shown draw and has no pixels yet.</summary>
    internal static void PrepareShown(IEnumerable<Component> shown, IHost host) =>
        Prepare(shown.OfType<Renderer>().Where(renderer => renderer.IsActiveAndEnabled), host);

    /// <summary>
    /// Rasterises, in the background, what a hidden tree will show once it is shown, has the graphics card take the
    /// pixels off the frame loop, and ends when that is done: a menu can stay on the screen while the one it opens is
    /// made, and a close-up fade in once its pictures are there, rather than a frame wait for them.
    /// </summary>
    public static Task PrepareHidden(Node tree)
    {
        if (World.Current.Host is not { PixelScale: > 0 and var pixelScale } host)
            return Task.CompletedTask;
        List<Sprite> sprites =
        [
            .. tree.FindAll<Renderer>(includeInactive: false)
                .Where(renderer => renderer.Enabled)
                .SelectMany(renderer => renderer.Sprites)
                .Distinct()
                .Where(sprite => !sprite.IsOnCard(pixelScale)),
        ];
        if (sprites.Count == 0)
            return Task.CompletedTask;
        var loader = host.TextureLoader;
        return host.RunInBackground(() =>
            {
                var onCard = new Task[sprites.Count];
                Parallel.For(0, sprites.Count, i => onCard[i] = sprites[i].OnCard(pixelScale, loader));
                return Task.WhenAll(onCard);
            })
            .Unwrap();
    }

    private static List<Sprite> Unprepared(IEnumerable<Renderer> renderers) =>
        [
            .. renderers
                .Where(renderer => renderer.Enabled)
                .SelectMany(renderer => renderer.Sprites)
                .Distinct()
                .Where(sprite => !sprite.IsRasterised),
        ];

    private static void Prepare(IEnumerable<Renderer> renderers, IHost? host)
    {
        if (host is not { PixelScale: > 0 and var pixelScale })
            return;
        var sprites = Unprepared(renderers);
        if (sprites.Count > 0)
            host.RunInBackground(() => Parallel.ForEach(sprites, sprite => sprite.Prepare(pixelScale)));
    }

    /// <summary>Frees the pixels of every sprite but the given ones. One that is drawn again is rasterised again.</summary>
    internal static void ReleaseAllBut(HashSet<Sprite> kept)
    {
        foreach (var sprite in Rasterised.Keys)
            if (!kept.Contains(sprite))
                sprite.Release();
    }

    /// <summary>Whether it has pixels for the window's size that are drawn without the frame loop handing them over.</summary>
    private bool IsOnCard(float pixelScale)
    {
        lock (rasters)
            return pixelScale == rasterScale
                && rasters[-CoarsestLevel] is { IsCompletedSuccessfully: true } raster
                && raster.Result.IsOnCard;
    }

    /// <summary>
    /// Rasterises it for the window's size, unless it is, and hands the pixels to the graphics card; ends once the card
    /// has them, or at once where there is no loader. Safe on any thread.
    /// </summary>
    private Task OnCard(float pixelScale, ITextureLoader? loader)
    {
        Raster raster;
        int begun;
        lock (rasters)
        {
            raster = RasterFor(0, pixelScale);
            begun = releases;
        }
        return raster.OnCard(loader, isWanted: () => Volatile.Read(ref releases) == begun);
    }

    /// <summary>Rasterises ahead of the first draw. Safe on any thread.</summary>
    internal void Prepare(float pixelScale)
    {
        // Pixels of another size may be on the graphics card, where only the frame loop can free them.
        lock (rasters)
            if (!Rasterised.ContainsKey(this))
                RasterFor(0, pixelScale);
    }

    /// <summary>Draws it with its pivot at the canvas's origin, one canvas unit (y up) to a reference pixel.</summary>
    internal void Draw(in DrawContext context) => Draw(context, Tint.Paint(context.Color));

    internal void Draw(in DrawContext context, SKPaint paint)
    {
        var canvas = context.Canvas;
        if (context.FromVectors)
        {
            // A paint that changes nothing would still have the picture drawn into a layer of its own first.
            var toCanvas = FromDrawing.ToSkia();
            var isPlain = paint is { Color.Alpha: 255, ColorFilter: null, BlendMode: SKBlendMode.SrcOver };
            canvas.DrawPicture(Picture, in toCanvas, isPlain ? null : paint);
            return;
        }
        var raster = RasterFor(LevelFor(canvas.TotalMatrix.Stretch(), context.PixelScale), context.PixelScale);

        canvas.Save();
        canvas.Concat(FromDrawing.ToSkia());
        context.Watch?.Note(
            this,
            canvas.TotalMatrix.MapRect(area.ToSkia()).ToRect(),
            Sharpness(raster, canvas.TotalMatrix, context.PixelScale)
        );
        raster.Draw(canvas, paint, context.Hidden);
        canvas.Restore();
    }

    /// <summary>
    /// A raster's pixels to a device pixel, drawn with a transform from the drawing's pixels, against the finest size
    /// that would be made of it. A glow, or a single colour, looks the same from any raster.
    /// </summary>
    private float Sharpness(Raster raster, SKMatrix toDevice, float pixelScale)
    {
        if (raster.IsSoft || raster.IsFlat)
            return float.PositiveInfinity;
        var finest = MathF.Min(
            float.ScaleB(pixelScale, LevelFor(float.PositiveInfinity, pixelScale)),
            LongestSide / MathF.Max(area.Width, area.Height)
        );
        return raster.Scale / MathF.Min(toDevice.Stretch(), finest);
    }

    /// <summary>Whether, drawn with its pivot at a transform's origin, it paints a device rectangle solid.</summary>
    internal bool PaintsSolid(in Matrix3x2 toDevice, Rect device, float pixelScale)
    {
        var matrix = (FromDrawing * toDevice).ToSkia();
        return RasterFor(LevelFor(matrix.Stretch(), pixelScale), pixelScale).PaintsSolid(matrix, device);
    }

    /// <summary>A rectangle of the device that it paints opaque, drawn with its pivot at a transform's origin.</summary>
    internal Rect SolidCore(in Matrix3x2 toDevice, float pixelScale)
    {
        var matrix = (FromDrawing * toDevice).ToSkia();
        return RasterFor(LevelFor(matrix.Stretch(), pixelScale), pixelScale).SolidCore(matrix);
    }

    /// <summary>Its pixels placed like <see cref="Bounds"/>, for showing at so many device pixels to one of its own.</summary>
    /// <param name="canvas">
    /// What they are to be drawn on, if known: on a graphics card they are then taken from its copy there, which a plain
    /// draw keeps too, rather than handed over again for every frame that a shader reads them.
    /// </param>
    internal Pixels PixelsAt(float stretch, float pixelScale, SKCanvas? canvas = null)
    {
        var raster = RasterFor(LevelFor(stretch, pixelScale), pixelScale);
        var (image, covered) = (canvas is null ? raster.Image : raster.ImageFor(canvas), raster.Area);
        var toDrawing =
            Matrix3x2.CreateScale(covered.Width / image.Width, covered.Height / image.Height)
            * Matrix3x2.CreateTranslation(covered.Left, covered.Top);
        return new Pixels(image, toDrawing * FromDrawing);
    }

    Pixels ITexture.UnitPixels()
    {
        var pixelScale = rasterScale > 0 ? rasterScale : 1;
        return PixelsAt(pixelScale, pixelScale).Within(Bounds);
    }

    private int LevelFor(float stretch, float pixelScale)
    {
        var wanted = MathF.Ceiling(MathF.Log2(stretch / pixelScale / BearableStretch));
        var affordable = MathF.Round(
            MathF.Log2(MostScreens * View.Width * View.Height / (area.Width * area.Height)) / 2
        );
        return (int)Math.Clamp(MathF.Min(wanted, MathF.Max(affordable, 0)), CoarsestLevel, FinestLevel);
    }

    private Raster RasterFor(int level, float pixelScale)
    {
        lock (rasters)
        {
            if (pixelScale != rasterScale)
                Release();
            rasterScale = pixelScale;

            var at = level - CoarsestLevel;
            ref var raster = ref rasters[at];
            if (raster is { IsCompleted: true })
                return raster.Result;

            // While another size is at hand, the frame need not wait for this one.
            var standIn = StandIn(at);
            if (raster is null && standIn is not null && !HasSettled(at, standIn))
                return standIn;
            raster ??= StartRaster(float.ScaleB(pixelScale, level), inBackground: standIn is not null);
            return raster.IsCompleted ? raster.Result : standIn ?? raster.Result;
        }
    }

    /// <summary>Of the sizes at hand, the nearest below the one wanted, or else the nearest above it.</summary>
    private Raster? StandIn(int at)
    {
        for (var below = at - 1; below >= 0; below--)
            if (rasters[below] is { IsCompleted: true } raster)
                return raster.Result;
        for (var above = at + 1; above < rasters.Length; above++)
            if (rasters[above] is { IsCompleted: true } raster)
                return raster.Result;
        return null;
    }

    /// <summary>
    /// Whether a size should be made now that another stands in for it. A haze or a glow has no edge to sharpen, so any
    /// raster of it stands for every size. Any other size must have been wanted in each frame drawn for a sixth of a
    /// second, however many frames the window skipped; where frames are drawn only now and then, as for a picture, what
    /// passed between is unknown and the size is made at once, since no frame soon after would show it.
    /// </summary>
    private bool HasSettled(int at, Raster standIn)
    {
        if (standIn.IsSoft)
            return false;
        if (World.Running is not { IsDrawnSteadily: true } world)
            return true;
        var frame = world.Frame;
        var first = asked[at] is { } before && before.Last >= world.DrawnBefore ? before.First : frame;
        asked[at] = (first, frame);
        return frame - first >= SettleFrames;
    }

    private Task<Raster> StartRaster(float scale, bool inBackground)
    {
        Rasterised[this] = true;
        lateRasters += inBackground ? 1 : 0;
        // One that another stands in for is drawn once the graphics card has it, so that the frame loop need not wait.
        var begun = releases;
        return inBackground && World.Running is { } world
            ? world
                .Host.RunInBackground(() =>
                    Rasterise(scale)
                        .OnCard(world.Host.TextureLoader, isWanted: () => Volatile.Read(ref releases) == begun)
                )
                .Unwrap()
            : Task.FromResult(Rasterise(scale));
    }

    private Raster Rasterise(float scale)
    {
        scale = MathF.Min(scale, LongestSide / MathF.Max(area.Width, area.Height));

        // On the pixel grid of the whole drawing, so that a sprite in its place is drawn without resampling.
        var pixels = SKRectI.Ceiling(area.Transformed(Matrix3x2.CreateScale(scale)).ToSkia(), outwards: true);

        // A clear border keeps the edge smooth when the sprite is turned.
        pixels.Inflate(1, 1);
        using var bitmap = new SKBitmap(Math.Max(pixels.Width, 1), Math.Max(pixels.Height, 1));
        var bands = Math.Clamp(pixels.Width * pixels.Height / BandPixels, 1, Environment.ProcessorCount);
        Parallel.For(0, bands, band => PaintRows(bitmap.Height * band / bands, bitmap.Height * (band + 1) / bands));
        return Raster.Of(bitmap, SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(pixels), area.ToSkia());

        void PaintRows(int top, int bottom)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, top, bitmap.Width, bottom));
            canvas.Clear();
            canvas.Translate(-pixels.Left, -pixels.Top);
            canvas.Scale(scale);
            canvas.DrawPicture(Picture);
        }
    }

    /// <summary>Frees its pixels of every size, those still being made too, once they are.</summary>
    internal void Release()
    {
        lock (rasters)
        {
            Interlocked.Increment(ref releases);
            foreach (var raster in rasters)
                if (raster is { IsCompletedSuccessfully: true })
                    raster.Result.Dispose();
                else
                    raster?.ContinueWith(
                        static made => Raster.Abandon(made.Result),
                        TaskContinuationOptions.OnlyOnRanToCompletion
                    );
            Array.Clear(rasters);
            Array.Clear(asked);
            Rasterised.TryRemove(this, out _);
        }
    }
}
