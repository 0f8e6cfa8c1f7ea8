using SkiaSharp;

namespace Oddments.Workbench.Playing;

/// <summary>
/// Fails a run where a picture has stood still for a quarter of a second drawn from a raster smaller than it is shown:
/// blurred, as a player would see it. Every quarter of a second it goes through a frame of a sheet's size as the painter
/// would, choosing and making every raster, but draws no pixel.
/// </summary>
public sealed class BlurWatch : IDisposable
{
    private const int Width = 640;
    private const int Height = 360;
    private const int EveryFrames = 15;

    /// <summary>Of a raster's pixels to one on the screen, the fewest that does not look blurred.</summary>
    public const float LeastSharpness = 0.9f;

    private readonly GameSession session;
    private readonly Painter painter = new() { Watch = new RasterWatch() };
    private readonly SKNoDrawCanvas canvas = new(Width, Height);
    private Dictionary<(Renderer, Sprite), Rect> before = [];
    private Dictionary<(Renderer, Sprite), Rect> now = [];

    public BlurWatch(GameSession session)
    {
        this.session = session;
        session.Stepped += Look;
    }

    public void Dispose()
    {
        session.Stepped -= Look;
        canvas.Dispose();
    }

    private void Look()
    {
        if (Time.Frame % EveryFrames != 0)
            return;
        painter.Paint(session.World, canvas, Width, Height);
        now.Clear();
        var screen = new Rect(Vector2.Zero, new Vector2(Width, Height));
        foreach (var (renderer, sprite, bounds, sharpness) in painter.Watch!.Seen)
        {
            if (!bounds.Overlaps(screen))
                continue;
            now[(renderer, sprite)] = bounds;
            if (sharpness < LeastSharpness && before.TryGetValue((renderer, sprite), out var was) && was == bounds)
                throw new PlayException(
                    $"'{renderer.Node.Path}' ({sprite.Name}) has stood still for a quarter of a second drawn blurred, from a raster "
                        + $"{sharpness:P0} of its size on the screen."
                );
        }
        (before, now) = (now, before);
    }
}
