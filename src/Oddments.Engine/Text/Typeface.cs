using System.Collections.Concurrent;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Oddments.Engine.Text;

/// <summary>A font of the system, by its family's name, to use in place of Open Sans.</summary>
public sealed record TextFont(string Family);

/// <summary>A typeface ready to shape and draw: Open Sans, or a font of the system for a script that it lacks.</summary>
internal sealed class Typeface
{
    /// <summary>Glyphs are prepared at this size and scaled, since scene text is a fraction of a unit high.</summary>
    public const float DrawnSize = 64;

    private static readonly Typeface Regular = new(Embedded("OpenSans-SemiBold.ttf"));
    private static readonly Typeface Bold = new(Embedded("OpenSans-ExtraBold.ttf"));
    private static readonly ConcurrentDictionary<(string Family, bool Bold), Typeface> Fallbacks = new();

    private Typeface(SKTypeface typeface)
    {
        Drawn = new SKFont(typeface, DrawnSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };
        UnitsPerEm = typeface.UnitsPerEm;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public SKFont Drawn { get; }
    public HarfBuzzSharp.Font Shaper { get; }
    public int UnitsPerEm { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    public static Typeface For(int codePoint, bool bold, TextFont? font)
    {
        var own = bold ? Bold : Regular;
        if (codePoint < ' ' || (font is null && own.Has(codePoint)))
            return own;

        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        return SKFontManager.Default.MatchCharacter(font?.Family ?? "sans-serif", style, null, codePoint) is { } match
            ? Fallbacks.GetOrAdd((match.FamilyName, bold), _ => new Typeface(match))
            : own;
    }

    private static SKTypeface Embedded(string name)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(name);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
