namespace Oddments.Engine.Rendering;

/// <summary>
/// A picture held in memory as 8 bits of red, green and blue to a pixel, rows from the bottom up, for reading back
/// what a camera drew. It has no alpha: every pixel reads as opaque.
/// </summary>
public sealed class RgbImage(int width, int height)
{
    private readonly byte[] pixels = new byte[Math.Max(width, 0) * Math.Max(height, 0) * 3];

    public int Width => width;
    public int Height => height;

    /// <summary>The colour of a pixel, counted from the bottom left.</summary>
    public Color GetPixel(int x, int y)
    {
        var at = (y * width + x) * 3;
        return new Color(pixels[at] / 255f, pixels[at + 1] / 255f, pixels[at + 2] / 255f, 1);
    }

    internal void Clear() => Array.Clear(pixels);

    /// <summary>Unpremultiplied RGBA rows from the top, dropped onto this image's rows from the bottom.</summary>
    internal void Take(byte[] rgba, int fromWidth, int fromHeight)
    {
        Clear();
        for (var row = 0; row < fromHeight; row++)
        {
            var y = fromHeight - 1 - row;
            for (var x = 0; x < fromWidth; x++)
            {
                var (from, to) = ((row * fromWidth + x) * 4, (y * width + x) * 3);
                pixels[to] = rgba[from];
                pixels[to + 1] = rgba[from + 1];
                pixels[to + 2] = rgba[from + 2];
            }
        }
    }
}
