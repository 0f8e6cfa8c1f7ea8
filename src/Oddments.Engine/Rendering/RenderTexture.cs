using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>A picture that a material can sample.</summary>
public interface ITexture
{
    /// <summary>Its pixels laid over the square from (0, 0) to (1, 1), y up.</summary>
    internal Pixels UnitPixels();
}

/// <summary>An image, and the transform from its pixels to where it belongs.</summary>
internal readonly record struct Pixels(SKImage Image, Matrix3x2 Placement)
{
    /// <summary>The same, measured in shares of an area.</summary>
    public Pixels Within(Rect area) =>
        new(Image, Placement * Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(Vector2.One / area.Size));

    public SKShader ToShader() =>
        Image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear),
            Placement.ToSkia()
        );
}

/// <summary>An off-screen picture. It is transparent until something is drawn into it.</summary>
public sealed class RenderTexture(int width, int height) : ITexture, IDisposable
{
    private static readonly SKImage Blank = SKImage.FromPixelCopy(new SKImageInfo(1, 1), new byte[4]);

    private SKSurface? surface;
    private GRRecordingContext? device;
    private SKImage? image;

    public int Width => width;
    public int Height => height;
    public bool IsDisposed { get; private set; }

    internal SKImage Image => surface is null ? Blank : image ??= surface.Snapshot();

    /// <summary>The given texture if it has this size; otherwise a new one, and the given one is disposed.</summary>
    public static RenderTexture Sized(RenderTexture? texture, int width, int height)
    {
        if (texture is not null && (texture.Width, texture.Height) == (width, height))
            return texture;
        texture?.Dispose();
        return new RenderTexture(width, height);
    }

    public void Dispose()
    {
        IsDisposed = true;
        Release();
    }

    Pixels ITexture.UnitPixels() =>
        new(Image, Matrix3x2.CreateScale(1f / Image.Width, -1f / Image.Height) * Matrix3x2.CreateTranslation(0, 1));

    /// <summary>A cleared canvas on the same device, GL or memory, as the one where the picture will end up.</summary>
    internal SKCanvas Begin(SKCanvas destination) => Begin(destination.Context);

    /// <summary>A cleared canvas on a device, or in memory without one.</summary>
    internal SKCanvas Begin(GRRecordingContext? on)
    {
        var canvas = Continue(on);
        canvas.Clear();
        return canvas;
    }

    /// <summary>A canvas that draws over what the picture holds, on a device or in memory; cleared where it is new.</summary>
    internal SKCanvas Continue(GRRecordingContext? on)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (on != device)
            Release();
        device = on;

        // Let go of the last picture first, or drawing would have to copy it.
        image?.Dispose();
        image = null;
        var info = new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1));
        if (surface is null)
        {
            surface = device is null ? SKSurface.Create(info) : SKSurface.Create(device, budgeted: true, info);
            surface.Canvas.Clear();
        }
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        return canvas;
    }

    /// <summary>
    /// Copies a rectangle of its pixels, from the corner (x, y) counted from the bottom left, into an image, which takes
    /// as many as it holds. Where nothing was drawn the image reads black.
    /// </summary>
    public void ReadPixels(RgbImage into, int x = 0, int y = 0)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var (width, height) = (Math.Min(into.Width, Width - x), Math.Min(into.Height, Height - y));
        if (surface is null || width <= 0 || height <= 0)
        {
            into.Clear();
            return;
        }
        // Opaque pixels read the same either way, and without the division a premultiplied read costs a fraction.
        var rgba = new byte[width * height * 4];
        var read = Read(rgba, SKAlphaType.Premul, x, y, width, height);
        if (read && !IsOpaque(rgba))
            read = Read(rgba, SKAlphaType.Unpremul, x, y, width, height);
        if (read)
            into.Take(rgba, width, height);
        else
            into.Clear();
    }

    // The surface counts rows from the top; the image, like the screen, from the bottom.
    private bool Read(byte[] rgba, SKAlphaType alpha, int x, int y, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        unsafe
        {
            fixed (byte* start = rgba)
                return surface!.ReadPixels(info, (nint)start, width * 4, x, Height - y - height);
        }
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (var at = 3; at < rgba.Length; at += 4)
            if (rgba[at] != 255)
                return false;
        return true;
    }

    private void Release()
    {
        image?.Dispose();
        surface?.Dispose();
        (image, surface) = (null, null);
    }
}
