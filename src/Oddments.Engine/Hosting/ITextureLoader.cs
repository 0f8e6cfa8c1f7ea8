using SkiaSharp;

namespace Oddments.Engine.Hosting;

/// <summary>
/// Hands pixels to the graphics card on a thread of its own. A large picture can take the card a twentieth of a second
/// to take in, which the frame loop would show as a stall.
/// </summary>
public interface ITextureLoader
{
    /// <summary>
    /// Safe on any thread. The pixels must stay as they are until it completes. It is cancelled, with nothing made, where
    /// the picture is no longer wanted when its turn comes.
    /// </summary>
    Task<GRBackendTexture> Load(SKPixmap pixels, Func<bool> isWanted);

    /// <summary>Frees a texture that no picture took over, and its handle. Safe on any thread.</summary>
    void Free(GRBackendTexture texture);

    /// <summary>
    /// A loaded texture as a picture that the frame loop's context draws, or none: then the texture is freed. On the
    /// frame loop.
    /// </summary>
    SKImage? Adopt(GRContext? gpu, GRBackendTexture? texture)
    {
        if (texture is null)
            return null;
        var image = gpu is null
            ? null
            : SKImage.FromAdoptedTexture(gpu, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888);
        if (image is null)
            Free(texture);
        return image;
    }
}
