/*
 * Checks that what lies behind a solid cover is left out of the drawing without the picture coming
 * out wrong. The first test samples colours around a cover. The other two paint frame after frame
 * into one bitmap through a Repainter and compare it, byte for byte, with a Snapshot drawn whole.
 * Because that bitmap keeps its pixels between frames, anything the Repainter fails to paint again
 * shows up as a difference.
 */
using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

public sealed class CoverTests : PictureTest
{
    private static readonly Color White = new(1, 1, 1);
    private static readonly Color Black = new(0, 0, 0);

    /// <summary>
    /// The last case tells the two samples apart: a cover of half width 2 ends at x = 2, so it
    /// hides the bar at 0 and leaves it in sight at 4.
    /// </summary>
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
        // Order 2 puts this above the cover's 1, so it has to stay white in every case, even where
        // the cover spans the whole view.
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

        // The repeated 1 is a frame in which nothing changes. The final step from 1 to 0 uncovers
        // everything at once, with no half transparent frame between.
        foreach (var alpha in (float[])[1, 1, 0.6f, 0.3f, 0, 1, 0])
        {
            cover.Color = Black.WithAlpha(alpha);
            repainter.Paint(Host.World, canvas, width, height);
            using var whole = Snapshot.Take(width, height);
            Assert.Equal(whole.Bitmap.Bytes, patched.Bytes);
        }
    }

    [Fact]
    public void Nothing_of_the_scene_under_a_solid_panel_of_the_interface_is_drawn_until_the_panel_goes()
    {
        // Large enough for the panel's raster to be told where it is solid.
        const int width = 1920;
        const int height = 1080;
        Host.Add("room").Add(new RectRenderer { Color = new Color(0.2f, 0.5f, 0.9f) });
        // A figure low in the room, all of it under the panel; a strip that reaches above the panel.
        var figure = Host.Add("figure")
            .Add(new CountedRect { Area = Rect.Around(new(0, -4.7f), new(2, 0.4f)), Color = White });
        Host.Add("strip")
            .Add(new CountedRect { Area = Rect.Around(new(5, -3.5f), new(1, 3)), Color = new Color(1, 0.3f, 0.2f) });
        var panel = Host.Add("hud")
            .AddChild(
                Image.Build(
                    Drawing
                        .Parse(
                            """
                            <svg viewBox="0 0 1920 1080">
                              <g id="panel"><rect y="920" width="1920" height="160" fill="#c82"/><path d="M0 922h1920" stroke="#333" stroke-width="4"/></g>
                            </svg>
                            """
                        )
                        .Root,
                    Rect.Around(default, View.Size)
                )
            )
            .Add<Canvas>()
            .Node;
        var repainter = new Repainter();
        using var patched = new SKBitmap(width, height);
        using var canvas = new SKCanvas(patched);

        // where the figure stands, whether the panel shows, and whether the figure is drawn in the frame
        (float X, bool Panel, bool Drawn)[] frames =
        [
            (0, true, false),
            (3, true, false),
            (3, false, true),
            (-3, true, false),
        ];
        foreach (var (x, shows, drawn) in frames)
        {
            figure.Node.LocalPosition = new(x, 0, 0);
            panel.SetActive(shows);
            var before = figure.Draws;
            repainter.Paint(Host.World, canvas, width, height);

            // Checked before the Snapshot, which draws the scene itself and could raise the count
            // too.
            Assert.Equal(drawn, figure.Draws > before);
            using var whole = Snapshot.Take(width, height);
            Assert.Equal(whole.Bitmap.Bytes, patched.Bytes);
            // Row 32 from the bottom is the figure's middle, 0.3 units above the lower edge. The
            // panel's #c82 has a red of 204 / 255 = 0.8 and the white figure has 1.
            Assert.Equal(shows ? 0.8f : 1, whole.At(new(960 + 108 * x, 32)).R, 0.02f);
        }
    }

    /// <summary>
    /// A half width of 100 makes a cover 200 units wide, far past both sides of the view. Its order
    /// of 1 leaves room for something in front at 2.
    /// </summary>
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
