using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>The pixels of a sprite at one size, and the area of its drawing that they cover.</summary>
/// <remarks>A small one goes onto a page of the <see cref="TextureAtlas"/>, and is drawn from there.</remarks>
internal sealed record Raster(SKImage Image, SKRect Area) : IDisposable
{
    // The clear border, and the pixel in which the edge is smoothed.
    private const int Margin = 2;

    // In pixels: what rounding leaves of a transform that should have cancelled out.
    private const float Unnoticeable = 0.01f;

    // Of 255: how far neighbouring pixels of a haze or a glow may differ, for smoothing to change nothing one could see.
    private const int SoftStep = 3;

    // In its pixels: how far what hides part of it may shake before the pieces round it are cut again.
    private const float HoleSlack = 16;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly ConcurrentQueue<(Raster Raster, SKPixmap Pixels, Task<GRBackendTexture> Loaded)> Loaded =
        new();

    private static readonly ConcurrentQueue<Raster> Abandoned = new();

    private readonly TaskCompletionSource<Raster> onCard = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private ITextureLoader? loader;
    private Func<bool>? isWanted;
    private bool isLoading;

    private readonly Lock gate = new();
    private readonly SKSizeI size = Image.Info.Size;
    private SKColor? onlyColour;
    private RasterCoverage coverage = RasterCoverage.Whole;
    private (SKImage Image, SKShader? Smooth, SKShader? Sharp) shaders;
    private SKVertices? mesh;
    private SKRect aroundHole = SKRect.Empty;
    private SKVertices? aroundMesh;
    private SKImage? image = Image;
    private (AtlasPage Page, SKRect Rectangle)? onPage;
    private bool isDisposed;

    /// <summary>Its own pixels; one on a page has them cut out of it when asked.</summary>
    public SKImage Image
    {
        get
        {
            lock (gate)
                return image ??= onPage!.Value.Page.Cut(SKRectI.Round(onPage.Value.Rectangle));
        }
    }

    public bool IsOnPage => onPage is not null;

    /// <summary>Whether it is drawn without the frame loop handing its pixels to the graphics card first.</summary>
    public bool IsOnCard
    {
        get
        {
            lock (gate)
                return onlyColour is not null || onPage is not null || image is { IsTextureBacked: true };
        }
    }

    public bool IsDisposed
    {
        get
        {
            lock (gate)
                return isDisposed;
        }
    }

    /// <summary>A haze or a glow: large, and without an edge anywhere, so that it looks the same however it is sampled.</summary>
    public bool IsSoft { get; private init; }

    /// <summary>Of one colour all over, and drawn as a rectangle of it.</summary>
    public bool IsFlat => onlyColour is not null;

    /// <summary>Its pixels to one of the drawing's.</summary>
    public float Scale => size.Width / Area.Width;

    /// <summary>Offered to the atlas, and neither placed on a page nor told to stay alone.</summary>
    public bool IsWaitingForPage { get; private set; }

    /// <summary>Made for a sprite whose pixels were freed meanwhile: nothing will draw or free it but the frame loop.</summary>
    public bool IsAbandoned => isWanted?.Invoke() == false;

    /// <param name="painted">The area without the bitmap's clear border.</param>
    public static Raster Of(SKBitmap bitmap, SKRect area, SKRect painted)
    {
        bitmap.SetImmutable();
        if (!IsOneColour(bitmap))
        {
            var raster = new Raster(SKImage.FromBitmap(bitmap), area)
            {
                coverage = RasterCoverage.Of(bitmap, mayBeSolid: MayHideMuch(painted)),
                IsSoft = IsLarge(bitmap) && HasNoEdge(bitmap),
            };
            if (raster.coverage.Pieces is null && TextureAtlas.Takes(bitmap.Width, bitmap.Height))
            {
                raster.IsWaitingForPage = true;
                TextureAtlas.Offer(raster);
            }
            return raster;
        }
        var pixel = SKImage.FromPixelCopy(bitmap.Info.WithSize(1, 1), bitmap.GetAddress(Margin, Margin));
        return new Raster(pixel, painted) { onlyColour = bitmap.GetPixel(Margin, Margin) };
    }

    /// <summary>Draws it on a canvas set to the drawing's pixels, whose transform it may change.</summary>
    /// <param name="hidden">A rectangle of the device that is painted opaque later in the frame.</param>
    public void Draw(SKCanvas canvas, SKPaint paint, Rect hidden = default)
    {
        // A tap area painted too faintly to leave a pixel: there is no mesh to draw, and nothing would show.
        if (coverage.Pieces is [])
            return;
        if (onlyColour is { } colour)
        {
            var own = paint.Color;
            paint.Color = colour.WithAlpha((byte)MathF.Round(colour.Alpha * own.Alpha / 255f));
            canvas.DrawRect(Area, paint);
            paint.Color = own;
        }
        else if (HoleFor(canvas.TotalMatrix, hidden) is { } hole)
        {
            // What stands in front mostly stays where it is, or only shakes: the mesh is cut round a hole a little
            // smaller than the real one, and kept while that still lies inside it.
            if (!Keeps(aroundHole, hole))
            {
                aroundMesh?.Dispose();
                var cut = SKRect.Inflate(hole, -HoleSlack, -HoleSlack);
                cut = IsBlank(cut) ? hole : cut;
                var shown = PiecesAround(cut);
                (aroundHole, aroundMesh) = (cut, shown.Length == 0 ? null : Mesh(shown, ToArea));
            }
            if (aroundMesh is null)
                return;
            DrawMesh(canvas, paint, aroundMesh, smooth: !IsSoft && PlaceOnPixelGrid(canvas.TotalMatrix) is null);
        }
        else if (PlaceOnPixelGrid(canvas.TotalMatrix) is { } corner)
        {
            // Smoothing would change nothing here, at several times the cost.
            if (coverage.Pieces is { } pieces)
                DrawMesh(canvas, paint, mesh ??= Mesh(pieces, ToArea), smooth: false);
            else
            {
                canvas.ResetMatrix();
                DrawWhole(
                    canvas,
                    SKRect.Create(corner.X, corner.Y, size.Width, size.Height),
                    SKSamplingOptions.Default,
                    paint
                );
            }
        }
        else if (coverage.Pieces is { } pieces)
            DrawMesh(canvas, paint, mesh ??= Mesh(pieces, ToArea), smooth: !IsSoft);
        else
            DrawWhole(canvas, Area, IsSoft ? SKSamplingOptions.Default : Smooth, paint);
    }

    /// <summary>
    /// Has a loader hand its pixels to the graphics card, unless they go onto a page. The task completes once it can be
    /// drawn without the frame loop handing them over: when its texture or its page is there. At once without a loader.
    /// </summary>
    /// <param name="isWanted">Whether its sprite still wants it. Once not, its pixels go to no card or page, and are freed.</param>
    public Task<Raster> OnCard(ITextureLoader? loader, Func<bool>? isWanted = null)
    {
        SKImage own;
        this.isWanted = isWanted;
        if (IsAbandoned)
            Dispose();
        lock (gate)
        {
            if (loader is null || isDisposed || onlyColour is not null || image is not { IsTextureBacked: false })
            {
                onCard.TrySetResult(this);
                return onCard.Task;
            }
            if (IsWaitingForPage || isLoading)
                return onCard.Task;
            (this.loader, isLoading, own) = (loader, true, image!);
        }
        var pixels = own.PeekPixels();
        loader
            .Load(pixels, isWanted: () => !IsDisposed && !IsAbandoned)
            .ContinueWith(loaded => Loaded.Enqueue((this, pixels, loaded)), TaskScheduler.Default);
        return onCard.Task;
    }

    /// <summary>
    /// Puts in place the textures loaded since the last frame, and frees those abandoned. On the frame loop, before
    /// drawing.
    /// </summary>
    public static void TakeLoaded(SKCanvas canvas)
    {
        while (Loaded.TryDequeue(out var load))
            load.Raster.Adopt(canvas.Context as GRContext, load.Pixels, load.Loaded);
        while (Abandoned.TryDequeue(out var raster))
            raster.Dispose();
    }

    /// <summary>Has the frame loop free it, as its texture may be on the graphics card. Safe on any thread.</summary>
    public static void Abandon(Raster raster) => Abandoned.Enqueue(raster);

    private void Adopt(GRContext? gpu, SKPixmap pixels, Task<GRBackendTexture> loaded)
    {
        var texture = loader!.Adopt(gpu, loaded.IsCompletedSuccessfully ? loaded.Result : null);
        pixels.Dispose();
        if (IsAbandoned)
            Dispose();
        lock (gate)
        {
            isLoading = false;
            if (isDisposed || texture is null)
                texture?.Dispose();
            else
            {
                image!.Dispose();
                image = texture;
            }
            if (isDisposed)
            {
                image?.Dispose();
                image = null;
            }
        }
        onCard.TrySetResult(this);
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            IsWaitingForPage = false;

            // A loader may be reading the pixels; they go once it has done.
            if (!isLoading)
            {
                image?.Dispose();
                image = null;
            }
            onPage?.Page.Leave(this);
            onPage = null;
        }
        DisposeShaders();
        mesh?.Dispose();
        aroundMesh?.Dispose();
    }

    /// <summary>Lays it on a page, and lets go of its own pixels.</summary>
    /// <returns>False if it was disposed meanwhile.</returns>
    public bool MoveTo(AtlasPage page, SKRectI rectangle)
    {
        if (IsAbandoned)
            Dispose();
        lock (gate)
        {
            if (isDisposed)
                return false;
            IsWaitingForPage = false;
            onPage = (page, rectangle);
            image!.Dispose();
            image = null;
            onCard.TrySetResult(this);
            return true;
        }
    }

    /// <summary>Copies its own pixels into a page's, unless it was disposed meanwhile. Safe on any thread.</summary>
    public void CopyTo(SKBitmap page, SKPointI at)
    {
        lock (gate)
        {
            if (isDisposed || image is not { } own)
                return;
            var into = page.GetPixels() + at.Y * page.RowBytes + at.X * page.BytesPerPixel;
            own.ReadPixels(page.Info.WithSize(own.Width, own.Height), into, page.RowBytes, 0, 0);
        }
    }

    /// <summary>Takes its pixels off its page, into a texture of its own.</summary>
    public void LeavePage()
    {
        lock (gate)
        {
            if (onPage is not var (page, rectangle))
                return;
            image ??= page.Cut(SKRectI.Round(rectangle));
            onPage = null;
            page.Leave(this);
        }
    }

    /// <summary>Keeps it out of the atlas: drawn from a texture of its own, as a large one is.</summary>
    public void StayAlone()
    {
        IsWaitingForPage = false;
        onCard.TrySetResult(this);
    }

    /// <summary>
    /// A rectangle of the device whose every pixel it paints opaque, drawn through this transform: none if it is turned,
    /// or has no such rectangle worth knowing.
    /// </summary>
    public Rect SolidCore(in SKMatrix toDevice)
    {
        if (toDevice.SkewX != 0 || toDevice.SkewY != 0)
            return default;
        var solid =
            onlyColour is { Alpha: 255 } ? Area
            : coverage.Core.IsEmpty ? SKRect.Empty
            // On the pixel grid each of its pixels is copied as it is; elsewhere smoothing mixes the pixels just inside
            // its edge with those beside them, outside.
            : ToArea.MapRect(
                PlaceOnPixelGrid(toDevice) is null ? SKRect.Inflate(coverage.Core, -1, -1) : coverage.Core
            );
        var device = SKRectI.Floor(toDevice.MapRect(solid), inwards: true);
        return device.IsEmpty ? default : ((SKRect)device).ToRect();
    }

    /// <summary>Whether, drawn through this transform to the device, it paints every pixel of a rectangle there opaque.</summary>
    public bool PaintsSolid(in SKMatrix toDevice, Rect device)
    {
        // Turned, as by a tilting camera, the rectangle is looked up by the box around its corners in the raster.
        var isTurned = toDevice.SkewX != 0 || toDevice.SkewY != 0;
        if (onlyColour is { } colour)
            return colour.Alpha == 255
                && (
                    isTurned
                        ? toDevice.TryInvert(out var back) && Contains(Area, back.MapRect(device.ToSkia()).ToRect())
                        : Contains(toDevice.MapRect(Area), device)
                );

        // The pixels under the rectangle, with those beside them that smoothing mixes in.
        var toPixels = toDevice.PreConcat(ToArea);
        if (!toPixels.TryInvert(out var fromDevice))
            return false;
        var under = fromDevice.MapRect(device.ToSkia());
        var box = PlaceOnPixelGrid(toDevice) is null
            ? SKRectI.Ceiling(SKRect.Inflate(under, 1, 1), outwards: true)
            : SKRectI.Round(under);
        return coverage.IsSolid(box);
    }

    /// <summary>
    /// Fills pieces of it with the picture as a whole would be drawn there: sampled across the pieces' edges, where an
    /// image cut to each would stop at them. The pieces go to the graphics card as one mesh, whose triangles share
    /// their corners, so that none is drawn twice or left out along an edge however the raster is turned.
    /// </summary>
    private void DrawMesh(SKCanvas canvas, SKPaint paint, SKVertices pieces, bool smooth)
    {
        var image = ImageFor(canvas);
        if (shaders.Image != image)
        {
            DisposeShaders();
            shaders = (image, null, null);
        }
        ref var shader = ref smooth ? ref shaders.Smooth : ref shaders.Sharp;
        shader ??= image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            smooth ? Smooth : SKSamplingOptions.Default,
            ToArea
        );

        // The mesh has no colours of its own: the shader alone paints it.
        paint.Shader = shader;
        canvas.DrawVertices(pieces, SKBlendMode.Dst, paint);
        paint.Shader = null;
    }

    /// <summary>
    /// The rectangle of its pixels that a rectangle of the device hides: null if it hides none. A turned raster is drawn
    /// whole, as the cuts would meet its tiles' edges midway.
    /// </summary>
    private SKRect? HoleFor(in SKMatrix toDevice, Rect hidden)
    {
        if (hidden.IsEmpty || onPage is not null || toDevice.SkewX != 0 || toDevice.SkewY != 0)
            return null;
        if (!toDevice.PreConcat(ToArea).TryInvert(out var toPixels))
            return null;

        // Smoothing mixes the pixels just inside the hidden edge with those beside them, outside.
        var whole = SKRect.Create(size.Width, size.Height);
        var hole = SKRect.Intersect(SKRect.Inflate(toPixels.MapRect(hidden.ToSkia()), -1, -1), whole);
        return hole.IsEmpty ? null : hole;
    }

    /// <summary>
    /// Whether the mesh cut round one hole still serves for another: drawing a little more than is hidden changes no
    /// pixel, but a hole grown far beyond the cut would leave much drawn for nothing.
    /// </summary>
    private static bool Keeps(SKRect cut, SKRect hole)
    {
        if (IsBlank(cut) || !hole.Contains(cut))
            return false;
        var core = SKRect.Inflate(hole, -2 * HoleSlack, -2 * HoleSlack);
        return IsBlank(core) || cut.Contains(core);
    }

    private static bool IsBlank(SKRect rectangle) => rectangle.Width <= 0 || rectangle.Height <= 0;

    /// <summary>Its pieces less a rectangle of its pixels: none if that hides all.</summary>
    private SKRect[] PiecesAround(SKRect hole)
    {
        var whole = SKRect.Create(size.Width, size.Height);
        List<SKRect> shown = [];
        foreach (var piece in coverage.Pieces ?? [whole])
        {
            if (!piece.IntersectsWith(hole))
            {
                shown.Add(piece);
                continue;
            }
            var (top, bottom) = (Math.Max(piece.Top, hole.Top), Math.Min(piece.Bottom, hole.Bottom));
            SKRect[] around =
            [
                new(piece.Left, piece.Top, piece.Right, top),
                new(piece.Left, bottom, piece.Right, piece.Bottom),
                new(piece.Left, top, Math.Max(piece.Left, hole.Left), bottom),
                new(Math.Min(piece.Right, hole.Right), top, piece.Right, bottom),
            ];
            shown.AddRange(around.Where(rectangle => !rectangle.IsEmpty));
        }
        return [.. shown];
    }

    /// <summary>Two triangles to a piece, placed in the drawing's pixels, and painted from the same place in the shader.</summary>
    private static SKVertices Mesh(SKRect[] pieces, SKMatrix toArea)
    {
        var corners = new List<SKPoint>(pieces.Length * 6);
        foreach (var piece in pieces)
        {
            var rectangle = toArea.MapRect(piece);
            var (topLeft, bottomRight) = (
                new SKPoint(rectangle.Left, rectangle.Top),
                new SKPoint(rectangle.Right, rectangle.Bottom)
            );
            var (topRight, bottomLeft) = (
                new SKPoint(rectangle.Right, rectangle.Top),
                new SKPoint(rectangle.Left, rectangle.Bottom)
            );
            corners.AddRange([topLeft, topRight, bottomRight, topLeft, bottomRight, bottomLeft]);
        }
        var points = corners.ToArray();
        return SKVertices.CreateCopy(SKVertexMode.Triangles, points, points, colors: null);
    }

    private void DisposeShaders()
    {
        shaders.Smooth?.Dispose();
        shaders.Sharp?.Dispose();
        shaders = default;
    }

    private void DrawWhole(SKCanvas canvas, SKRect where, SKSamplingOptions sampling, SKPaint paint)
    {
        if (onPage is var (page, rectangle))
            canvas.DrawImage(page.Image, rectangle, where, sampling, paint);
        else
            canvas.DrawImage(ImageFor(canvas), where, sampling, paint);
    }

    private SKMatrix ToArea =>
        SKMatrix.CreateScaleTranslation(Area.Width / size.Width, Area.Height / size.Height, Area.Left, Area.Top);

    private static bool Contains(SKRect outer, Rect inner) => outer.ToRect().Intersection(inner) == inner;

    // Smaller ones hide little behind them but under a deep zoom, which is rare and short. Told by the area, so that a
    // wide strip such as the HUD's bottom panel counts as much as a square of as many pixels.
    private static bool MayHideMuch(SKRect painted) => painted.Width * painted.Height >= MathF.Pow(View.Height / 4f, 2);

    private static bool IsLarge(SKBitmap bitmap) => Math.Min(bitmap.Width, bitmap.Height) >= View.Height / 4;

    /// <summary>A veil or a cover: large, and the same colour all over. One pixel does for it.</summary>
    private static bool IsOneColour(SKBitmap bitmap)
    {
        if (!IsLarge(bitmap))
            return false;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = Margin; y < bitmap.Height - Margin; y++)
            if (
                pixels
                    .Slice(y * bitmap.Width + Margin, bitmap.Width - 2 * Margin)
                    .ContainsAnyExcept(pixels[Margin * bitmap.Width + Margin])
            )
                return false;
        return true;
    }

    /// <summary>
    /// Whether it has no edge anywhere: the nearest pixel then looks as the smoothed mix of four would, at a fraction of
    /// the graphics card's work, however it is scaled or turned.
    /// </summary>
    private static bool HasNoEdge(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        var row = bitmap.RowBytes;
        var width = Vector<byte>.Count;
        var step = new Vector<byte>(SoftStep);
        for (var at = 0; at + row + 4 + width <= pixels.Length; at += width)
        {
            var here = new Vector<byte>(pixels[at..]);
            if (
                Vector.GreaterThanAny(Apart(here, new Vector<byte>(pixels[(at + 4)..])), step)
                || Vector.GreaterThanAny(Apart(here, new Vector<byte>(pixels[(at + row)..])), step)
            )
                return false;
        }
        return true;

        static Vector<byte> Apart(Vector<byte> one, Vector<byte> other) =>
            Vector.Max(one, other) - Vector.Min(one, other);
    }

    /// <summary>Where its corner lands, if each of its pixels lands on one of the device's.</summary>
    private Vector2? PlaceOnPixelGrid(in SKMatrix m)
    {
        var toDevice = new Matrix3x2(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
        var corner = Vector2.Round(Vector2.Transform(new(Area.Left, Area.Top), toDevice));
        return
            Lands(new(Area.Left, Area.Top), Vector2.Zero)
            && Lands(new(Area.Right, Area.Top), new(size.Width, 0))
            && Lands(new(Area.Left, Area.Bottom), new(0, size.Height))
            ? corner
            : null;

        bool Lands(Vector2 point, Vector2 pixel) =>
            Vector2.Distance(Vector2.Transform(point, toDevice), corner + pixel) < Unnoticeable;
    }

    /// <summary>
    /// Once the graphics card has the pixels, we keep no copy of them. One still waiting for a page is drawn from memory
    /// until it has one. The texture counts against the context's budget: one made outside it stayed in the driver's
    /// memory once disposed, tens of megabytes for each location played, where the budget frees it when purged.
    /// </summary>
    public SKImage ImageFor(SKCanvas canvas)
    {
        var own = Image;
        if (
            !IsWaitingForPage
            && !isLoading
            && !own.IsTextureBacked
            && canvas.Context is GRContext gpu
            && own.ToTextureImage(gpu, false, budgeted: true) is { } texture
        )
        {
            lock (gate)
            {
                own.Dispose();
                image = own = texture;
            }
        }
        return own;
    }
}
