/*
 * Holds a colour as four floats and reads it from hex text; the arithmetic treats each channel by
 * itself and clamps nothing, so results can leave the range from 0 to 1.
 */
using System.Globalization;

namespace Oddments.Engine.Rendering;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not #rrggbb or #rrggbbaa.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            return false;
        // The hex specifier alone admits no sign, blank or "0x" among the digits.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Six digits carry no alpha, so they move up a byte and an opaque one is put below:
        // "#ff8000" becomes 0xff8000ff, read as 1, 0.502, 0 and 1.
        if (digits.Length == 6)
            bits = bits << 8 | 0xff;
        color = new((bits >> 24) / 255f, (bits >> 16 & 0xff) / 255f, (bits >> 8 & 0xff) / 255f, (bits & 0xff) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
