using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

/// <summary>Which of a sprite's rasters is drawn, and which are made, as a camera zooms in.</summary>
public sealed class SpriteSizeTests : IDisposable
{
    private const string Pictures = """
        <svg viewBox="0 0 1000 1000">
          <defs>
            <radialGradient id="fade">
              <stop offset="0" stop-color="#fd8"/>
              <stop offset="1" stop-color="#fd8" stop-opacity="0"/>
            </radialGradient>
          </defs>
          <rect id="sign" x="100" y="100" width="400" height="300" fill="#28c" stroke="#000" stroke-width="8"/>
          <circle id="glow" cx="700" cy="700" r="280" fill="url(#fade)"/>
        </svg>
        """;

    private readonly HeadlessHost host = new();
    private readonly Drawing drawing = Drawing.Parse(Pictures, "pictures.svg");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_zoom_makes_the_size_it_stays_at_and_none_that_it_passes()
    {
        var sign = drawing["sign"].Sprite!;
        var atRest = Width(sign, 1);

        // Through twice the size in a few frames, to four times, and held there.
        var seen = new[] { 1.5f, 2, 2.5f, 3, 3.5f }.Select(stretch => Width(sign, stretch)).ToList();
        seen.AddRange(Enumerable.Range(0, 12).Select(_ => Width(sign, 4)));

        // The size at hand stands in until the new one has been wanted for a sixth of a second, then that one is drawn.
        var made = seen.FindIndex(width => width != atRest);
        Assert.InRange(made, 10, 14);
        Assert.All(seen[made..], width => Assert.Equal(4 * atRest, width, tolerance: 8));

        // Twice the size was never made: back there, the nearest smaller size stands in again until it settles.
        Assert.Equal(atRest, Width(sign, 2));
    }

    [Fact]
    public void A_glow_is_made_once_whatever_the_zoom_as_it_has_no_edge_to_sharpen()
    {
        var glow = drawing["glow"].Sprite!;
        var atRest = Width(glow, 1);

        var seen = Enumerable.Range(0, 30).Select(_ => Width(glow, 4)).ToList();

        Assert.All(seen, width => Assert.Equal(atRest, width));
    }

    [Fact]
    public void A_new_size_is_drawn_once_the_loader_has_handed_it_to_the_card()
    {
        var loader = new HeldLoader();
        host.TextureLoader = loader;
        var sign = drawing["sign"].Sprite!;
        var atRest = Width(sign, 1);

        var waiting = Enumerable.Range(0, 20).Select(_ => Width(sign, 4)).ToList();
        Assert.All(waiting, width => Assert.Equal(atRest, width));
        Assert.Single(loader.Loads);

        loader.Loads[0].SetResult(new GRBackendTexture(1, 1, false, new GRGlTextureInfo(0x0DE1, 7, 0x8058)));
        // The texture reaches the frame loop a moment later. Drawn in memory here, it goes back to the loader.
        using var canvas = new SKCanvas(new SKBitmap(1, 1));
        Assert.True(SpinWait.SpinUntil(() => Taken(canvas, loader), TimeSpan.FromSeconds(5)));

        Assert.Equal(4 * atRest, Width(sign, 4), tolerance: 8);
    }

    [Fact]
    public void A_size_still_being_made_when_its_sprite_is_freed_is_no_longer_wanted_by_the_loader()
    {
        var loader = new HeldLoader();
        host.TextureLoader = loader;
        var sign = drawing["sign"].Sprite!;
        Width(sign, 1);
        for (var i = 0; i < 20; i++)
            Width(sign, 4);
        Assert.True(loader.IsWanted[0]());

        // As when a location is left during a zoom.
        sign.Release();

        Assert.False(loader.IsWanted[0]());
    }

    [Theory]
    // side: handed to the card alone, or laid on a page
    [InlineData(1500)]
    [InlineData(300)]
    public void A_raster_no_longer_wanted_on_its_way_to_the_card_is_freed_by_the_frame_loop(int side)
    {
        var loader = new HeldLoader();
        using var bitmap = new SKBitmap(side, side);
        using (var painter = new SKCanvas(bitmap))
        {
            painter.Clear(SKColors.Teal);
            painter.DrawRect(10, 10, side / 2f, side / 2f, new SKPaint { Color = SKColors.Coral });
        }
        var area = SKRect.Create(side, side);
        var raster = Raster.Of(bitmap, area, area);
        var wanted = true;
        var onCard = raster.OnCard(loader, isWanted: () => wanted);

        wanted = false;
        foreach (var load in loader.Loads)
            load.SetCanceled(TestContext.Current.CancellationToken);
        using var canvas = new SKCanvas(new SKBitmap(1, 1));
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Raster.TakeLoaded(canvas);
                    TextureAtlas.Place(canvas, loader);
                    return raster.IsDisposed;
                },
                TimeSpan.FromSeconds(5)
            )
        );
        Assert.False(onCard.IsCompletedSuccessfully && raster.IsOnPage);
    }

    private static bool Taken(SKCanvas canvas, HeldLoader loader)
    {
        Raster.TakeLoaded(canvas);
        return loader.Freed.Count == 1;
    }

    /// <summary>The width of the raster that a frame would draw at so many pixels to one of the drawing's, where every frame is drawn.</summary>
    private int Width(Sprite sprite, float stretch)
    {
        host.World.Step(Time.FrameLength);
        host.World.NoteDrawn();
        return sprite.PixelsAt(stretch, pixelScale: 1).Image.Width;
    }

    /// <summary>Takes pictures in, and hands each over when the test says.</summary>
    private sealed class HeldLoader : ITextureLoader
    {
        public List<TaskCompletionSource<GRBackendTexture>> Loads { get; } = [];
        public List<GRBackendTexture> Freed { get; } = [];
        public List<Func<bool>> IsWanted { get; } = [];

        public Task<GRBackendTexture> Load(SKPixmap pixels, Func<bool> isWanted)
        {
            IsWanted.Add(isWanted);
            Loads.Add(new TaskCompletionSource<GRBackendTexture>(TaskCreationOptions.RunContinuationsAsynchronously));
            return Loads[^1].Task;
        }

        public void Free(GRBackendTexture texture) => Freed.Add(texture);
    }
}
