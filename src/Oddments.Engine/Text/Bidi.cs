namespace Oddments.Engine.Text;

/// <summary>
/// Orders mixed left-to-right and right-to-left text: the plain case of the Unicode algorithm, without explicit
/// embeddings. A character of an odd level runs right to left.
/// </summary>
internal static class Bidi
{
    public static byte[] Levels(string text)
    {
        var levels = new byte[text.Length];
        var first = text.AsSpan().IndexOfAnyInRange('\u0590', '\u08ff');
        if (first < 0)
            return levels;

        var isRightToLeft = !text[..first].Any(char.IsLetter);
        var (baseLevel, leftToRight) = isRightToLeft ? ((byte)1, (byte)2) : ((byte)0, (byte)0);
        var previous = baseLevel;
        var neutralsFrom = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var runsRightToLeft = c is >= '\u0590' and <= '\u08ff' && !char.IsDigit(c);
            if (!runsRightToLeft && !char.IsLetterOrDigit(c))
                continue;

            levels[i] = runsRightToLeft ? (byte)1 : leftToRight;
            levels.AsSpan(neutralsFrom..i).Fill(previous == levels[i] ? previous : baseLevel);
            (previous, neutralsFrom) = (levels[i], i + 1);
        }
        levels.AsSpan(neutralsFrom).Fill(baseLevel);

        // Brackets that ran in different directions would both open the same way.
        for (var i = 0; i < text.Length; i++)
            if (text[i] == ')' && text.LastIndexOf('(', i) is >= 0 and var opening)
                levels[i] = levels[opening];
        return levels;
    }

    /// <summary>The indices of one line's characters as they stand from left to right.</summary>
    public static int[] VisualOrder(byte[] levels, int start, int end)
    {
        var order = Enumerable.Range(start, end - start).ToArray();
        for (var level = 2; level >= 1; level--)
        {
            for (var i = 0; i < order.Length; i++)
            {
                var from = i;
                while (i < order.Length && levels[order[i]] >= level)
                    i++;
                Array.Reverse(order, from, i - from);
            }
        }
        return order;
    }
}
