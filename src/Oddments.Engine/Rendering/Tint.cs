/*
 * Turns a colour into one shared paint: the opaque colour becomes a cached multiplying filter, and
 * the alpha goes into the paint itself.
 */
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>The paint that multiplies an image or a layer by a colour.</summary>
internal static class Tint
{
    private const int MostFilters = 256;

    private static readonly SKPaint Shared = new();
    private static readonly Dictionary<SKColor, SKColorFilter> Filters = [];

    /// <summary>Good until the next call.</summary>
    public static SKPaint Paint(Color color)
    {
        var tint = color.ToSkia();
        Shared.Color = SKColors.White.WithAlpha(tint.Alpha);
        // Half-transparent red gives white at half alpha plus the filter for opaque red, so fades
        // of one colour share a filter; white needs none.
        Shared.ColorFilter = tint.WithAlpha(255) == SKColors.White ? null : Filter(tint.WithAlpha(255));
        return Shared;
    }

    private static SKColorFilter Filter(SKColor tint)
    {
        if (Filters.TryGetValue(tint, out var filter))
            return filter;
        // A full cache is emptied whole before the next new colour.
        if (Filters.Count == MostFilters)
        {
            foreach (var old in Filters.Values)
                old.Dispose();
            Filters.Clear();
        }
        return Filters[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
