/*
 * Paints the current world once into a bitmap in memory, to be sampled by screen point or written
 * as a PNG; the snapshot owns that bitmap and frees it on disposal.
 */
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>A picture of the running world, for tests and tools.</summary>
public sealed class Snapshot : IDisposable
{
    private Snapshot(SKBitmap bitmap) => Bitmap = bitmap;

    public SKBitmap Bitmap { get; }

    public static Snapshot Take(int width = View.Width, int height = View.Height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        new Painter().Paint(World.Current, canvas, width, height);
        return new Snapshot(bitmap);
    }

    /// <summary>The colour at a screen point of a 16:9 picture.</summary>
    public Color At(Vector2 screenPoint)
    {
        // The width's ratio scales both axes, hence 16:9; bitmap rows run downwards, so y 0 in a
        // picture 720 high reads row 719.
        var pixel = screenPoint * Bitmap.Width / View.Width;
        return Bitmap.GetPixel((int)pixel.X, Bitmap.Height - 1 - (int)pixel.Y).ToColor();
    }

    public void Save(string file) => Save(Bitmap, file);

    public static void Save(SKBitmap bitmap, string file)
    {
        // Made absolute first, so that a bare file name has a folder too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        File.WriteAllBytes(file, png.AsSpan());
    }

    public void Dispose() => Bitmap.Dispose();
}
