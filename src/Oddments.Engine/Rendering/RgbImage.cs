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

    /// <summary>
    /// How many pixels are nearer a colour than a squared distance, the four channels counted from 0 to 1 and the
    /// image's alpha as 1. The same as measuring each <see cref="GetPixel"/>, at a small part of the cost.
    /// </summary>
    public int CountNear(Color color, float squaredDistance)
    {
        // Each channel holds one of 256 values, so the distances along it are worked out once.
        var (red, green, blue) = (new float[256], new float[256], new float[256]);
        for (var value = 0; value < 256; value++)
        {
            var (r, g, b) = (value / 255f - color.R, value / 255f - color.G, value / 255f - color.B);
            (red[value], green[value], blue[value]) = (r * r, g * g, b * b);
        }
        var alpha = 1 - color.A;
        var alphaSquared = alpha * alpha;
        var count = 0;
        for (var at = 0; at < pixels.Length; at += 3)
            if (red[pixels[at]] + green[pixels[at + 1]] + blue[pixels[at + 2]] + alphaSquared < squaredDistance)
                count++;
        return count;
    }

    internal void Clear() => Array.Clear(pixels);

    /// <summary>Unpremultiplied RGBA rows from the top, dropped onto this image's rows from the bottom.</summary>
    internal void Take(byte[] rgba, int fromWidth, int fromHeight)
    {
        Clear();
        for (var row = 0; row < fromHeight; row++)
        {
            var from = rgba.AsSpan(row * fromWidth * 4, fromWidth * 4);
            var to = pixels.AsSpan((fromHeight - 1 - row) * width * 3, fromWidth * 3);
            for (int x = 0, at = 0; x < from.Length; x += 4, at += 3)
            {
                to[at] = from[x];
                to[at + 1] = from[x + 1];
                to[at + 2] = from[x + 2];
            }
        }
    }
}
