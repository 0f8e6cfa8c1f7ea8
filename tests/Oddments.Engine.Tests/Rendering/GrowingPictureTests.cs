using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

/// <summary>A picture that grows, however it grows, is drawn sharp once it is at rest.</summary>
public sealed class GrowingPictureTests : PictureTest
{
    private const int Width = 960;
    private const int Height = 540;

    // Fine stripes, which a raster of a smaller size smears.
    private const string Stripes = """
        <svg viewBox="0 0 400 200">
          <g id="stripes">
            <rect width="400" height="200" fill="#fff"/>
            <path d="M8 0v200M24 0v200M40 0v200M56 0v200M72 0v200M88 0v200M104 0v200M120 0v200M136 0v200M152 0v200
                     M168 0v200M184 0v200M200 0v200M216 0v200M232 0v200M248 0v200M264 0v200M280 0v200M296 0v200M312 0v200
                     M328 0v200M344 0v200M360 0v200M376 0v200M392 0v200" stroke="#000" stroke-width="3"/>
          </g>
        </svg>
        """;

    public enum Growth
    {
        ScaleTween,
        ParentZoom,
        CameraZoom,
    }

    public enum Painting
    {
        // A window that keeps up draws every frame, and one that falls behind every few.
        EveryFrame,
        EveryThirdFrame,

        // A headless run draws only when a picture is asked for.
        OnlyAtTheEnd,
    }

    public static MatrixTheoryData<Growth, Painting> Cases => new(Enum.GetValues<Growth>(), Enum.GetValues<Painting>());

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_comes_to_rest_at_a_size_is_drawn_from_a_raster_of_that_size_within_a_quarter_second(
        Growth growth,
        Painting painting
    )
    {
        var camera = Camera.Create("camera");
        Host.World.Scene.Add(camera.Node);
        var parent = Host.Add("parent");
        var stripes = parent.AddChild("stripes");
        var sprite = Drawing.Parse(Stripes)["stripes"].Whole;
        stripes.Add(new SpriteRenderer { Sprite = sprite });

        // Drawn small first, so that a coarse raster is at hand to stand in.
        stripes.LocalScale = new(0.25f, 0.25f, 1);
        var repainter = new Repainter();
        using var window = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(window);
        repainter.Paint(Host.World, canvas, Width, Height);

        const float seconds = 0.5f;
        _ = growth switch
        {
            Growth.ScaleTween => stripes.ScaleTo(new Vector2(3, 3), seconds),
            Growth.ParentZoom => parent.ScaleTo(new Vector2(12, 12), seconds),
            _ => Tween.Property(camera, () => camera.Size, size => camera.Size = size, camera.Size / 12, seconds),
        };

        // The growth, then a quarter of a second at rest.
        var frames = (int)MathF.Round((seconds + 0.25f) / Time.FrameLength);
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.Step();
            if (painting == Painting.EveryFrame || (painting == Painting.EveryThirdFrame && frame % 3 == 0))
                repainter.Paint(Host.World, canvas, Width, Height);
        }
        using var atRest = Snapshot.Take(Width, Height);
        if (painting != Painting.OnlyAtTheEnd)
            Assert.Equal(0, Differing(atRest.Bitmap, window));

        // Drawn afresh, with nothing to stand in, it is made at the size it is shown.
        Sprite.ReleaseAllBut([]);
        using var sharp = Snapshot.Take(Width, Height);
        Assert.InRange(Differing(atRest.Bitmap, sharp.Bitmap), 0, Width * Height / 1000);
    }

    private static int Differing(SKBitmap a, SKBitmap b) =>
        a.Bytes.Zip(b.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 40);
}
