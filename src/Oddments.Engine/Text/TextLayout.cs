/*
 * Fits a shaped text into a box once, in the constructor, and then draws it any number of times.
 * The constructor searches for a font size, wraps at that size and stores a top left corner for
 * each character. Draw turns those corners into glyph blobs on its first call and keeps them until
 * Dispose. Widths and offsets come from the shaped text in ems, so multiplying by the font size
 * gives box units.
 */
using SkiaSharp;

namespace Oddments.Engine.Text;

/// <summary>A text sized, wrapped and aligned in a box, in the box's own units with y up.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float CapitalHeight = 0.714f;
    private const int SizeSearchSteps = 8;

    // A box made from a text's own measure must hold that text, whatever the rounding.
    private const float Slack = 1.001f;

    private readonly ShapedText text;
    private readonly TextStyle style;
    private readonly Vector2[] topLefts;
    /// <summary>
    /// Null until the first Draw and again after Dispose, which frees the native blobs.
    /// </summary>
    private (SKTextBlob Blob, SKColor? Color)[]? runs;

    public TextLayout(ShapedText text, TextStyle style, Rect box)
    {
        this.text = text;
        this.style = style;
        FontSize = LargestSizeIn(box.Size);
        Fits = FitsIn(box.Size, FontSize, out var lines);
        LineCount = lines.Count;
        var size = Measure(lines, FontSize);

        topLefts = new Vector2[text.Text.Length];
        // The enum runs row by row, so Center, 4, gives column 1 and row 1. Halved below, 0, 1 and
        // 2 become none, half and all of the spare room.
        var (column, row) = ((int)style.Align % 3, (int)style.Align / 3);
        // Several lines too tall for the box start at its top whatever the alignment, so that the
        // first line stays inside and the excess runs out below.
        var overflows = lines.Count > 1 && box.Height > 0 && size.Y > box.Height;
        var top = box.Max.Y - (overflows ? 0 : (box.Height - size.Y) * row / 2);
        var left = box.Min.X + (box.Width - size.X) * column / 2;
        Area = new Rect(new(left, top - size.Y), new(left + size.X, top));
        for (var n = 0; n < lines.Count; n++, top -= LineHeight)
        {
            var line = lines[n];
            var x = box.Min.X + (box.Width - line.Width * FontSize) * column / 2;
            foreach (var i in Bidi.VisualOrder(text.Levels, line.Start, line.End))
            {
                topLefts[i] = new Vector2(x, top);
                x += text.Advances[i] * FontSize;
            }
            // Trailing blanks and the line feed are in no line, so they get the spot where the pen
            // stopped.
            var next = n + 1 < lines.Count ? lines[n + 1].Start : topLefts.Length;
            topLefts.AsSpan(line.End..next).Fill(new Vector2(x, top));
        }
    }

    public float FontSize { get; }
    public bool Fits { get; }
    public int LineCount { get; }
    public Rect Area { get; }
    public int CharacterCount => topLefts.Length;

    private float LineHeight => style.LineHeight * FontSize;

    public Rect CharacterBox(int index) =>
        Rect.Between(topLefts[index], topLefts[index] + new Vector2(text.Advances[index] * FontSize, -LineHeight));

    /// <summary>Draws on a canvas whose y points up. A tag's colour is used for a fill, and only its alpha for a stroke.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKColor color)
    {
        runs ??= BuildRuns();
        var scale = FontSize / Typeface.DrawnSize;
        canvas.Save();
        // The blobs have y down and are laid out at DrawnSize, so this both resizes and flips
        // them.
        canvas.Scale(scale, -scale);
        foreach (var (blob, tagged) in runs)
        {
            var tint = paint.Style == SKPaintStyle.Fill ? tagged ?? color : color;
            // The alphas multiply: 128 under a tag of 128 gives 64.
            paint.Color = tint.WithAlpha((byte)(color.Alpha * (tagged?.Alpha ?? 255) / 255));
            canvas.DrawText(blob, 0, 0, paint);
        }
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var run in runs ?? [])
            run.Blob.Dispose();
        runs = null;
    }

    private float LargestSizeIn(Vector2 room)
    {
        var (low, high) = (style.MinSize, style.MaxSize);
        if (low >= high || FitsIn(room, high, out _))
            return high;
        // A failed size only lowers high, so low is either a size that fitted or the untested
        // MinSize. Eight halvings narrow a range of 64 to 0.25.
        for (var step = 0; step < SizeSearchSteps; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = FitsIn(room, middle, out _) ? (middle, high) : (low, middle);
        }
        return low;
    }

    /// <summary>A side of no length sets no limit, so a label without a box is a line of text around a point.</summary>
    private bool FitsIn(Vector2 room, float size, out List<TextLine> lines)
    {
        var width = room.X > 0 ? room.X * Slack : float.PositiveInfinity;
        var height = room.Y > 0 ? room.Y * Slack : float.PositiveInfinity;
        lines = text.Wrap(style.Wraps ? width / size : float.PositiveInfinity, out var splitsWord);
        var needed = Measure(lines, size);
        // A single line has no neighbour to keep its distance from.
        return !splitsWord && needed.X <= width && (lines.Count == 1 ? size : needed.Y) <= height;
    }

    /// <summary>
    /// Wrap returns at least one line even for an empty text, so Max has something to work on.
    /// </summary>
    private Vector2 Measure(List<TextLine> lines, float size) =>
        new Vector2(lines.Max(line => line.Width), lines.Count * style.LineHeight) * size;

    private (SKTextBlob, SKColor?)[] BuildRuns()
    {
        // Centres capitals in the line: at a line height of 1.2 the baseline lies 0.957 ems down,
        // leaving 0.243 above and below them.
        var baseline = (style.LineHeight + CapitalHeight) / 2;
        SKPoint PositionOf(Glyph glyph)
        {
            var ems = topLefts[glyph.Character] / FontSize + glyph.Offset;
            return new SKPoint(ems.X * Typeface.DrawnSize, (baseline - ems.Y) * Typeface.DrawnSize);
        }

        using var builder = new SKTextBlobBuilder();
        // ToArray must run the query here, before the builder is disposed.
        return text
            .Glyphs.GroupBy(glyph => (glyph.Font, Color: text.Source.ColorAt(glyph.Character)))
            .Where(run => run.Key.Color?.Alpha != 0)
            .Select(run =>
            {
                builder.AddPositionedRun(
                    [.. run.Select(glyph => glyph.Id)],
                    run.Key.Font.Drawn,
                    [.. run.Select(PositionOf)]
                );
                return (builder.Build()!, run.Key.Color);
            })
            .ToArray();
    }
}
