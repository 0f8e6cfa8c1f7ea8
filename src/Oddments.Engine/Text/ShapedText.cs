using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Oddments.Engine.Text;

/// <summary>A glyph, placed in ems from the left end of the baseline of the character it belongs to.</summary>
internal readonly record struct Glyph(Typeface Font, ushort Id, int Character, Vector2 Offset);

/// <summary>One line of a wrapped text: its characters without the trailing blanks, and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text turned into glyphs, measured in ems so that it can be wrapped at any size.</summary>
internal sealed class ShapedText
{
    // A ligature would show its second letter before a reveal has reached it.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];

    private readonly bool[] startsCluster;

    public ShapedText(RichText source, TextFont? preferred)
    {
        Source = source;
        Levels = Bidi.Levels(Text);
        Advances = new float[Text.Length];
        startsCluster = new bool[Text.Length];

        Typeface? font = null;
        var runStart = 0;
        var index = 0;
        foreach (var rune in Text.EnumerateRunes())
        {
            var next =
                font != null && Joins(rune) && font.Has(rune.Value)
                    ? font
                    : Typeface.For(rune.Value, source.IsBold(index), preferred);
            if (font != null && (next != font || Levels[index] != Levels[runStart]))
            {
                Shape(font, runStart, index);
                runStart = index;
            }
            font = next;
            index += rune.Utf16SequenceLength;
        }
        if (font != null)
            Shape(font, runStart, index);
    }

    public RichText Source { get; }
    public string Text => Source.Plain;
    public byte[] Levels { get; }
    public List<Glyph> Glyphs { get; } = [];

    /// <summary>Each character's width. Of characters shaped into one cluster, the first has all of it.</summary>
    public float[] Advances { get; }

    /// <summary>Breaks after blanks and hyphens; inside a word only when the word alone is wider than a line.</summary>
    public List<TextLine> Wrap(float width, out bool splitsWord)
    {
        var lines = new List<TextLine>();
        var (start, breakAt, used) = (0, 0, 0f);
        splitsWord = false;
        for (var i = 0; i < Text.Length; i++)
        {
            var c = Text[i];
            if (c == '\n')
            {
                lines.Add(Line(start, i));
                (start, used) = (i + 1, 0);
                continue;
            }
            if (i > start && !IsBlank(c) && (IsBlank(Text[i - 1]) || (Text[i - 1] is '-' or '—' && char.IsLetter(c))))
                breakAt = i;

            used += Advances[i];
            if (used <= width || i == start || IsBlank(c) || !startsCluster[i])
                continue;

            splitsWord |= breakAt <= start;
            var end = breakAt > start ? breakAt : i;
            lines.Add(Line(start, end));
            (start, used, i) = (end, 0, end - 1);
        }
        lines.Add(Line(start, Text.Length));
        return lines;
    }

    private static bool IsBlank(char c) => c is ' ' or '\u200b';

    private static bool Joins(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private TextLine Line(int start, int end)
    {
        while (end > start && IsBlank(Text[end - 1]))
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Advances[i];
        return new TextLine(start, end, width);
    }

    private void Shape(Typeface font, int start, int end)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(Text, start, end - start);
        buffer.Direction = Levels[start] % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        font.Shaper.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var character = (int)infos[i].Cluster;
            if (char.IsControl(Text[character]))
                continue;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / font.UnitsPerEm;
            offset.X += Advances[character];
            Glyphs.Add(new Glyph(font, (ushort)infos[i].Codepoint, character, offset));
            Advances[character] += (float)positions[i].XAdvance / font.UnitsPerEm;
            startsCluster[character] = true;
        }
    }
}
