/*
 * Checks the sharpness that a painter reports to its RasterWatch for each raster it draws. Show
 * puts a picture of the drawing into the world under its id, Painted steps the host and paints
 * once, and Of finds a picture's entry again by that id. The tests read only the reports, so the
 * canvas need not keep any pixels.
 */
using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

/// <summary>How sharp a painter tells each raster was drawn, for the tools that fail a run on blur.</summary>
public sealed class RasterWatchTests : PictureTest
{
    private const int Width = 960;
    private const int Height = 540;

    private const string Pictures = """
        <svg viewBox="0 0 1000 1000">
          <defs>
            <radialGradient id="fade">
              <stop offset="0" stop-color="#fd8"/>
              <stop offset="1" stop-color="#fd8" stop-opacity="0"/>
            </radialGradient>
          </defs>
          <rect id="sign" x="100" y="100" width="200" height="100" fill="#28c" stroke="#000" stroke-width="8"/>
          <circle id="glow" cx="700" cy="700" r="280" fill="url(#fade)"/>
        </svg>
        """;

    private readonly Drawing drawing = Drawing.Parse(Pictures);
    private readonly Painter painter = new() { Watch = new RasterWatch() };
    private readonly SKNoDrawCanvas canvas = new(Width, Height);

    [Theory]
    // A picked-up thing grows by a fifth; a zoom may stop anywhere.
    [InlineData(1f)]
    [InlineData(1.2f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void What_stands_at_a_size_is_drawn_from_at_least_nine_tenths_of_the_pixels_it_covers(float scale)
    {
        Show("sign", scale);

        var sharpness = Painted(frames: 30).Single().Sharpness;

        // Below 1 the raster has fewer pixels than it covers. The upper bound keeps it from being
        // made needlessly large.
        Assert.InRange(sharpness, 0.9f, 2.2f);
    }

    [Fact]
    public void A_size_that_stands_in_is_told_as_blurred_and_a_glow_never_is()
    {
        var sign = Show("sign", 0.25f);
        var glow = Show("glow", 1);
        // Lets the sign's raster be made at the small size before it grows.
        Painted(frames: 1);
        sign.LocalScale = glow.LocalScale = new(3, 3, 1);

        // Drawn every frame, as in a window: the small size stands in until the new one is made.
        var seen = Enumerable.Range(0, 20).Select(_ => Painted(frames: 1).ToList()).ToList();

        // From 0.25 to 3 the sign grows twelvefold, so a raster that had up to 2.2 pixels for each
        // one covered falls to at most 2.2 / 12 = 0.18.
        Assert.All(seen[..5], frame => Assert.InRange(Of(frame, "sign"), 0, 0.2f));
        Assert.InRange(Of(seen[^1], "sign"), 0.9f, 2.2f);
        // A soft glow loses nothing by being enlarged, so it is reported as infinitely sharp even
        // while its size has just changed.
        Assert.All(seen, frame => Assert.Equal(float.PositiveInfinity, Of(frame, "glow")));
    }

    private Node Show(string id, float scale)
    {
        var node = Host.Add(id);
        node.Add(new SpriteRenderer { Sprite = drawing[id].Sprite });
        node.LocalScale = new(scale, scale, 1);
        return node;
    }

    /// <summary>
    /// Paints once after the steps, however many there are, so the list holds the report of a
    /// single paint.
    /// </summary>
    private List<RasterWatch.Drawn> Painted(int frames)
    {
        Host.Step(frames);
        painter.Paint(Host.World, canvas, Width, Height);
        return painter.Watch!.Seen;
    }

    /// <summary>
    /// Single also makes sure that the renderer was reported exactly once in the frame.
    /// </summary>
    private static float Of(List<RasterWatch.Drawn> frame, string id) =>
        frame.Single(drawn => drawn.Renderer.Node.Name == id).Sharpness;
}
