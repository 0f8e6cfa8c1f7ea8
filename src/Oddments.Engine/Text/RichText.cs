using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Oddments.Engine.Text;

/// <summary>A text with its bold and colour tags taken out and noted on each character. Any other tag is text.</summary>
internal sealed partial class RichText
{
    private readonly List<(bool Bold, SKColor? Color)> styles = [];

    public RichText(string markup, bool bold)
    {
        var plain = new StringBuilder(markup.Length);
        var colors = new Stack<SKColor>();
        var boldDepth = 0;
        var read = 0;

        void TakeUpTo(int end)
        {
            for (; read < end; read++)
            {
                plain.Append(markup[read]);
                styles.Add((bold || boldDepth > 0, colors.TryPeek(out var color) ? color : null));
            }
        }

        foreach (Match tag in Tags().Matches(markup))
        {
            TakeUpTo(tag.Index);
            read += tag.Length;
            if (tag.Value == "<b>")
                boldDepth++;
            else if (tag.Value == "</b>")
                boldDepth = Math.Max(0, boldDepth - 1);
            else if (tag.Value == "</color>")
                colors.TryPop(out _);
            else
                // What is still hidden stays hidden, whatever colours it contains.
                colors.Push(colors.TryPeek(out var outer) && outer.Alpha == 0 ? outer : ColorOf(tag.Groups[1].Value));
        }
        TakeUpTo(markup.Length);
        Plain = plain.ToString();
    }

    public string Plain { get; }

    public bool IsBold(int index) => styles[index].Bold;

    /// <summary>The colour that a tag gives the character, or null for the label's own.</summary>
    public SKColor? ColorAt(int index) => styles[index].Color;

    private static SKColor ColorOf(string value)
    {
        if (value[0] != '#')
            return (uint)System.Drawing.Color.FromName(value).ToArgb();
        var rgba = uint.Parse(value[1..].PadRight(8, 'f'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return BitOperations.RotateRight(rgba, 8);
    }

    [GeneratedRegex("</?b>|</color>|<color=(#[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?|[a-z]+)>")]
    private static partial Regex Tags();
}
