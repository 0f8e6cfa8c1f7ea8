using System.Text.RegularExpressions;

namespace Oddments.Engine.Audio.Notation;

/// <summary>A written note or chord and how long it is held, both counted in bars.</summary>
internal readonly record struct Mark(string Text, double Start, double Length);

/// <summary>
/// Reads music such as <c>C5 - E5 G5 | A5 . G5</c>. The marks of a bar share it evenly; "-" holds the one before and
/// "." is a rest.
/// </summary>
internal static partial class Bars
{
    private const string Letters = "C D EF G A B";

    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
    };

    public static (List<Mark> Marks, int BarCount) Read(string text)
    {
        var bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var marks = new List<Mark>();
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var words = Words(bars[bar]);
            var step = 1.0 / words.Length;
            for (var i = 0; i < words.Length; i++)
                if (words[i] == "-" && marks.Count > 0)
                    marks[^1] = marks[^1] with { Length = marks[^1].Length + step };
                else
                    marks.Add(new Mark(words[i], bar + i * step, step));
        }

        marks.RemoveAll(mark => mark.Text == ".");
        return (marks, bars.Length);
    }

    public static string[] Words(string text) => text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Semitones above C-1 of a name such as "F#4", so that middle C is 60.</summary>
    public static int? NoteNumber(string name) =>
        Root(name) is (var root, [>= '0' and <= '8' and var octave]) ? root + 12 * (octave - '0' + 1) : null;

    /// <summary>The semitones above C of a chord such as "Bbm7": root, third, fifth and any fourth note.</summary>
    public static int[]? Chord(string name) =>
        Root(name) is var (root, rest) && Qualities.TryGetValue(rest, out var steps)
            ? [.. steps.Select(step => root + step)]
            : null;

    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    private static (int Semitone, string Suffix)? Root(string name) =>
        RootPattern().Match(name) is { Success: true, Groups: var groups }
            ? (Letters.IndexOf(name[0]) + groups[1].Length - groups[2].Length, groups[3].Value)
            : null;

    [GeneratedRegex("^[A-G](#?)(b?)(.*)$")]
    private static partial Regex RootPattern();
}
