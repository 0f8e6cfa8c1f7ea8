/*
 * Converts rectangles, transforms and colours between the engine's types and Skia's, leaving the
 * direction of y as it is.
 */
using SkiaSharp;

namespace Oddments.Engine.Rendering;

internal static class SkiaConversions
{
    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    public static Rect ToRect(this SKRect rect) => new(new(rect.Left, rect.Top), new(rect.Right, rect.Bottom));

    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so M21 becomes the x skew.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>How much a transform enlarges, along the axis where it does so most.</summary>
    public static float Stretch(this SKMatrix m) =>
        MathF.Max(float.Hypot(m.ScaleX, m.SkewY), float.Hypot(m.SkewX, m.ScaleY));

    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Color ToColor(this SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>
    /// Clamped first, since 1.2 would give 306, too large for a byte; 0.5 gives 127.5, rounded to
    /// 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
