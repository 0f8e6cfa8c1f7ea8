using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

public sealed class TextureAtlasTests : PictureTest
{
    private const int Side = 1200;
    private static readonly SKPoint Middle = new(500, 230);

    // Pictures that the tests before left waiting in this process are placed first, on pages of their own, or
    // they would share the pages that these tests count on.
    public TextureAtlasTests()
    {
        using var canvas = new SKCanvas(new SKBitmap(1, 1));
        for (var frame = 0; frame <= 20; frame++)
            TextureAtlas.Place(canvas);
    }

    [Theory]
    // scale, turn: on the pixel grid, and smoothed
    [InlineData(1f, 0f)]
    [InlineData(1.37f, 0f)]
    [InlineData(0.8f, 23f)]
    public void Rasters_moved_onto_shared_pages_look_as_they_did_and_keep_their_own_pixels(float scale, float turn)
    {
        // Enough for two pages, in sizes that leave rows ragged; each has hard edges up to its clear border.
        var bitmaps = Enumerable.Range(0, 14).Select(i => Bitmap(1000 - 37 * i, 380 + 23 * (i % 4), i)).ToList();
        var rasters = bitmaps.ConvertAll(bitmap =>
        {
            var area = SKRect.Create(-1, -1, bitmap.Width, bitmap.Height);
            return Raster.Of(bitmap, area, area);
        });
        using var canvas = new SKCanvas(new SKBitmap(1, 1));

        PlaceAll(canvas, rasters);

        for (var i = 0; i < rasters.Count; i++)
        {
            using var own = SKBitmap.FromImage(rasters[i].Image);
            Assert.Equal(bitmaps[i].Bytes, own.Bytes);

            using var fromPage = DrawnAt(Side, Middle, scale, turn, (canvas, paint) => rasters[i].Draw(canvas, paint));
            using var image = SKImage.FromBitmap(bitmaps[i]);
            var sampling = scale == 1 ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear);
            using var alone = DrawnAt(
                Side,
                Middle,
                scale,
                turn,
                (canvas, paint) =>
                    canvas.DrawImage(image, SKRect.Create(-1, -1, image.Width, image.Height), sampling, paint)
            );
            var (one, other) = (alone.Bytes, fromPage.Bytes);
            var differences = Enumerable.Range(0, one.Length).Count(at => Math.Abs(one[at] - other[at]) > 1);
            Assert.InRange(differences, 0, one.Length / 10_000);
        }
        rasters.ForEach(raster => raster.Dispose());
    }

    [Fact]
    public void A_page_left_mostly_unused_hands_its_last_rasters_textures_of_their_own()
    {
        var bitmaps = Enumerable.Range(0, 6).Select(i => Bitmap(300, 300, i)).ToList();
        var rasters = bitmaps.ConvertAll(bitmap =>
        {
            var area = SKRect.Create(-1, -1, bitmap.Width, bitmap.Height);
            return Raster.Of(bitmap, area, area);
        });
        using var canvas = new SKCanvas(new SKBitmap(1, 1));
        PlaceAll(canvas, rasters);

        // Two thirds of it in use is not worth copying; a third is.
        rasters[0..2].ForEach(raster => raster.Dispose());
        TextureAtlas.Place(canvas);
        Assert.All(rasters[2..], raster => Assert.True(raster.IsOnPage));
        rasters[2..4].ForEach(raster => raster.Dispose());
        TextureAtlas.Place(canvas);

        Assert.All(rasters[4..], raster => Assert.False(raster.IsOnPage));
        for (var i = 4; i < 6; i++)
        {
            using var own = SKBitmap.FromImage(rasters[i].Image);
            Assert.Equal(bitmaps[i].Bytes, own.Bytes);
        }
        rasters[4..].ForEach(raster => raster.Dispose());
    }

    private static void PlaceAll(SKCanvas canvas, List<Raster> rasters)
    {
        // Offered rasters wait for a frame without new ones, or for long enough.
        for (var frame = 0; frame < 30 && !rasters.TrueForAll(raster => raster.IsOnPage); frame++)
            TextureAtlas.Place(canvas);
        Assert.All(rasters, raster => Assert.True(raster.IsOnPage));
    }

    /// <summary>A picture with a clear border of one pixel, painted in stripes up to it.</summary>
    private static SKBitmap Bitmap(int width, int height, int seed)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.ClipRect(SKRect.Create(1, 1, width - 2, height - 2));
        using var paint = new SKPaint();
        for (var x = 1; x < width - 1; x += 7)
        {
            paint.Color = new SKColor(
                (byte)(40 * seed + x),
                (byte)(x * 3),
                (byte)(255 - seed * 9),
                (byte)(x % 2 == 0 ? 255 : 140)
            );
            canvas.DrawRect(SKRect.Create(x, 1, 7, height - 2), paint);
        }
        return bitmap;
    }
}
