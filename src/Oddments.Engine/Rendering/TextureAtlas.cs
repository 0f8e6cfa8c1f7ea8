using System.Collections.Concurrent;
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// Gathers small rasters onto shared textures. The graphics card draws pictures that come from one texture in a single
/// batch, where each texture of its own costs a draw: a person of twenty parts, or a shelf of things, is then one draw.
/// </summary>
/// <remarks>
/// A raster is offered when it is made, on any thread, and placed on a page at the start of a later frame. A page is
/// never drawn into again. It is freed with the last raster on it; once less than half of it is in use, the rasters left
/// are copied to textures of their own, so that a few pictures that outlive a location do not keep all of its pages.
/// </remarks>
internal static class TextureAtlas
{
    /// <summary>Of a page's side, in pixels; a raster may take up to half of it.</summary>
    public const int PageSide = 2048;

    // Between neighbours, so that no sampling ever reaches across.
    private const int Gap = 1;

    // Frames that a raster may wait while others keep coming.
    private const int LongestWait = 20;

    private static readonly ConcurrentQueue<Raster> Offered = new();
    private static readonly ConcurrentQueue<AtlasPage> Sparse = new();
    private static readonly ConcurrentQueue<Filled> Loaded = new();
    private static int offers;
    private static (int Offers, int Frames) waited;

    /// <summary>Has a page that is mostly unused emptied at the start of the next frame.</summary>
    public static void Thin(AtlasPage page) => Sparse.Enqueue(page);

    public static bool Takes(int width, int height) => Math.Max(width, height) <= PageSide / 2;

    public static void Offer(Raster raster)
    {
        Offered.Enqueue(raster);
        Interlocked.Increment(ref offers);
    }

    /// <summary>
    /// Puts what was offered on new pages, once a frame has gone by without more: the parts of a person, or every picture
    /// at a new zoom, arrive together and should share a page. The pages are textures where the canvas is drawn on the
    /// graphics card, and pictures in memory where not. With a loader, pages are filled and handed to the card off the
    /// frame loop, and opened at the start of a later frame.
    /// </summary>
    public static void Place(SKCanvas canvas, ITextureLoader? loader = null)
    {
        var gpu = canvas.Context as GRContext;
        while (Sparse.TryDequeue(out var page))
            page.Empty();
        while (Loaded.TryDequeue(out var filled))
            filled.Open(gpu);
        if (Offered.IsEmpty)
            return;
        var now = Volatile.Read(ref offers);
        var isQuiet = now == waited.Offers;
        waited = (now, waited.Frames + 1);
        if (!isQuiet && waited.Frames < LongestWait)
            return;
        waited = (now, 0);
        var waiting = new List<Raster>();
        while (Offered.TryDequeue(out var raster))
            if (raster.IsAbandoned)
                raster.Dispose();
            else if (raster.IsWaitingForPage)
                waiting.Add(raster);

        // Tallest first, row by row: rows of like heights waste little.
        waiting.Sort(static (a, b) => b.Image.Height.CompareTo(a.Image.Height));
        for (var start = 0; start < waiting.Count; )
        {
            var (slots, height) = Shelve(waiting, start);
            var rasters = waiting.GetRange(start, slots.Count);
            var rectangles = rasters.Select((raster, i) => SKRectI.Create(slots[i], raster.Image.Info.Size)).ToList();
            if (gpu is not null && loader is not null)
                FillInBackground(loader, rasters, rectangles, height);
            else
                Fill(gpu, rasters, rectangles, height);
            start += slots.Count;
        }
    }

    /// <summary>Where the rasters from one onwards go on a page, as many as fit, and the page's height.</summary>
    private static (List<SKPointI> Slots, int Height) Shelve(List<Raster> rasters, int start)
    {
        var slots = new List<SKPointI>();
        var (x, y, bottom) = (0, 0, 0);
        for (var i = start; i < rasters.Count; i++)
        {
            var (width, height) = (rasters[i].Image.Width, rasters[i].Image.Height);
            if (x + width > PageSide)
                (x, y) = (0, bottom + Gap);
            if (y + height > PageSide)
                break;
            slots.Add(new SKPointI(x, y));
            (x, bottom) = (x + width + Gap, Math.Max(bottom, y + height));
        }
        return (slots, bottom);
    }

    private static void Fill(GRContext? gpu, List<Raster> rasters, List<SKRectI> rectangles, int height)
    {
        using var pixels = Paint(rasters, rectangles, height);
        var inMemory = SKImage.FromBitmap(pixels);
        // Within the context's budget, as a raster's own texture is, so that a page let go is freed (see Raster).
        var image = gpu is null ? inMemory : inMemory.ToTextureImage(gpu, false, budgeted: true);
        if (image != inMemory)
            inMemory.Dispose();
        MakePage(image, gpu, rasters, rectangles);
    }

    private static void FillInBackground(
        ITextureLoader loader,
        List<Raster> rasters,
        List<SKRectI> rectangles,
        int height
    ) =>
        Task.Run(async () =>
        {
            var pixels = Paint(rasters, rectangles, height);
            var view = pixels.PeekPixels();
            GRBackendTexture? texture = null;
            try
            {
                texture = await loader.Load(
                    view,
                    isWanted: () => !rasters.TrueForAll(static raster => raster.IsDisposed)
                );
            }
            catch (Exception error) when (error is ObjectDisposedException or TaskCanceledException) { }
            view.Dispose();
            Loaded.Enqueue(new Filled(loader, texture, pixels, rasters, rectangles));
        });

    /// <summary>The page's pixels: each raster's own where it goes, clear between. Safe on any thread.</summary>
    private static SKBitmap Paint(List<Raster> rasters, List<SKRectI> rectangles, int height)
    {
        var pixels = new SKBitmap(Math.Min(PageSide, rectangles.Max(static rectangle => rectangle.Right)), height);
        pixels.Erase(SKColors.Transparent);
        for (var i = 0; i < rasters.Count; i++)
            rasters[i].CopyTo(pixels, rectangles[i].Location);
        pixels.SetImmutable();
        return pixels;
    }

    private static void MakePage(SKImage? image, GRContext? gpu, List<Raster> rasters, List<SKRectI> rectangles)
    {
        if (image is null)
            rasters.ForEach(static raster => raster.StayAlone());
        else
            new AtlasPage(image, gpu).Hold(rasters, rectangles);
    }

    /// <summary>A page filled off the frame loop, whose texture the loader has made.</summary>
    private sealed record Filled(
        ITextureLoader Loader,
        GRBackendTexture? Texture,
        SKBitmap Pixels,
        List<Raster> Rasters,
        List<SKRectI> Rectangles
    )
    {
        public void Open(GRContext? gpu)
        {
            var image = Loader.Adopt(gpu, Texture);

            // Where the card would not take it, the frame loop hands it over after all.
            if (image is null && gpu is not null && !Rasters.TrueForAll(static raster => raster.IsDisposed))
            {
                using var inMemory = SKImage.FromBitmap(Pixels);
                image = inMemory.ToTextureImage(gpu, false, budgeted: true);
            }
            Pixels.Dispose();
            MakePage(image, gpu, Rasters, Rectangles);
        }
    }
}

/// <summary>A shared texture, and the rasters that still lie on it.</summary>
internal sealed class AtlasPage(SKImage image, GRContext? gpu)
{
    private readonly List<(Raster Raster, SKRectI Rectangle)> rasters = [];
    private long usedPixels;
    private bool isSparse;

    public SKImage Image { get; } = image;

    /// <summary>Lays rasters on it, in the rectangles where their pixels were copied.</summary>
    public void Hold(List<Raster> all, List<SKRectI> rectangles)
    {
        lock (rasters)
            for (var i = 0; i < all.Count; i++)
            {
                rasters.Add((all[i], rectangles[i]));
                usedPixels += rectangles[i].Width * (long)rectangles[i].Height;
            }
        for (var i = 0; i < all.Count; i++)
            if (!all[i].MoveTo(this, rectangles[i]))
                Leave(all[i]);
    }

    /// <summary>One raster's rectangle, as an image of its own.</summary>
    public SKImage Cut(SKRectI rectangle) => gpu is null ? Image.Subset(rectangle) : Image.Subset(gpu, rectangle);

    /// <summary>Lets go of a raster; the page is freed with its last, and thinned out once most of it is unused.</summary>
    public void Leave(Raster raster)
    {
        lock (rasters)
        {
            var at = rasters.FindIndex(held => ReferenceEquals(held.Raster, raster));
            usedPixels -= rasters[at].Rectangle.Width * (long)rasters[at].Rectangle.Height;
            rasters.RemoveAt(at);
            if (rasters.Count == 0)
                Image.Dispose();
            else if (!isSparse && usedPixels * 2 < Image.Width * (long)Image.Height)
            {
                isSparse = true;
                TextureAtlas.Thin(this);
            }
        }
    }

    /// <summary>Gives each raster left a texture of its own, which frees the page.</summary>
    public void Empty()
    {
        List<Raster> left;
        lock (rasters)
            left = rasters.ConvertAll(static held => held.Raster);
        left.ForEach(static raster => raster.LeavePage());
    }
}
