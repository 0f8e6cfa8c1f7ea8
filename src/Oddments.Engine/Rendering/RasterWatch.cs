namespace Oddments.Engine.Rendering;

/// <summary>
/// What a painter drew from sprites' rasters, for tools that look for blur: where each was drawn, and how many of its
/// raster's pixels fell to a pixel of the screen, against as many as the sizes that are made would give it.
/// </summary>
public sealed class RasterWatch
{
    private Renderer? drawing;

    /// <summary>What the last frame drew, back to front.</summary>
    public List<Drawn> Seen { get; } = [];

    /// <param name="Bounds">In the device's pixels.</param>
    /// <param name="Sharpness">
    /// Its raster's pixels to a pixel on the screen, or to one at the finest size that is made of it, if that is less: 1
    /// is as sharp as it can be drawn, 0.5 as blurred as a picture shown at twice its size.
    /// </param>
    public readonly record struct Drawn(Renderer Renderer, Sprite Sprite, Rect Bounds, float Sharpness);

    internal void Begin() => Seen.Clear();

    internal void Drawing(Renderer renderer) => drawing = renderer;

    internal void Note(Sprite sprite, Rect bounds, float sharpness)
    {
        if (drawing is not null)
            Seen.Add(new Drawn(drawing, sprite, bounds, sharpness));
    }
}
