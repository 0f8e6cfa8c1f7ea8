using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

public sealed class CoverTests : PictureTest
{
    private static readonly Color White = new(1, 1, 1);
    private static readonly Color Black = new(0, 0, 0);

    [Theory]
    // alpha, half width of the cover: what shows at the bar's middle and beside the cover
    [InlineData(1f, 100f, 0f, 0f)]
    [InlineData(0.5f, 100f, 0.5f, 0.5f)]
    [InlineData(1f, 2f, 0f, 1f)]
    public void A_cover_hides_what_is_behind_it_only_where_it_is_solid(
        float alpha,
        float halfWidth,
        float middle,
        float beside
    )
    {
        var bar = Bar(isSprite: true);
        bar.Node.LocalScale = new(2, 1, 1);
        Cover(alpha, halfWidth);
        Host.Add("front").Add(new RectRenderer { Area = Rect.Around(new(6, 0), new(1, 1)), SortingOrder = 2 });

        var colors = ColorsAt(0, 4, 6);
        Assert.Equal(middle, colors[0].R, 0.02f);
        Assert.Equal(beside, colors[1].R, 0.02f);
        Assert.Equal(White, colors[2]);
    }

    [Fact]
    public void What_a_solid_cover_hid_is_painted_again_as_it_fades()
    {
        const int width = 480;
        const int height = 270;
        Bar(isSprite: false);
        var cover = Cover(1, 100);
        var repainter = new Repainter();
        using var patched = new SKBitmap(width, height);
        using var canvas = new SKCanvas(patched);

        foreach (var alpha in (float[])[1, 1, 0.6f, 0.3f, 0, 1, 0])
        {
            cover.Color = Black.WithAlpha(alpha);
            repainter.Paint(Host.World, canvas, width, height);
            using var whole = Snapshot.Take(width, height);
            Assert.Equal(whole.Bitmap.Bytes, patched.Bytes);
        }
    }

    private RectRenderer Cover(float alpha, float halfWidth) =>
        Host.Add("cover")
            .Add(
                new RectRenderer
                {
                    Area = Rect.Around(default, new(2 * halfWidth, 200)),
                    Color = Black.WithAlpha(alpha),
                    SortingOrder = 1,
                }
            );
}
