/*
 * Turns a line of text into hummed notes. The constructor reads the whole entry, after which Say
 * can be called for line after line: it strips tags and accents, splits the rest into syllables
 * and has Hum make a note of each. A note's start comes from the syllable's place in the stripped
 * text, at secondsPerLetter a character, so tags take up no time.
 */
using System.Text;
using System.Text.RegularExpressions;
using Oddments.Engine.Audio.Synthesis;

namespace Oddments.Engine.Audio.Notation;

/// <summary>A character's timbre, which hums a line with one note to a syllable, in time with its letters appearing.</summary>
internal sealed partial class Speaker
{
    private const float LongestSyllable = 0.3f;
    private const string Vowels = "aeiouy";

    /// <summary>
    /// One for each letter of Vowels, in the same order; the two must change together.
    /// </summary>
    private static readonly float[] VowelFormants = [900, 700, 520, 600, 420, 520];
    private static readonly int[] Steps = [-5, -3, 0, 0, 2, 4];

    private readonly Tone tone;
    private readonly float secondsPerLetter;
    private readonly float range;
    private readonly float glide;

    public Speaker(Entry entry)
    {
        tone = entry.Tone();
        secondsPerLetter = entry.Number("pace", 0.04f, 0.1f) ?? 0.055f;
        range = entry.Number("range", 0, 3) ?? 1;
        glide = entry.Number("glide", 0, 1) ?? 0.5f;
        entry.RejectUnreadKeys();
    }

    public Arrangement Say(string line)
    {
        // FormD parts a letter from its accent, which the pattern then removes, so "é" counts as
        // one plain "e".
        var text = TagsAndAccents().Replace(line.Normalize(NormalizationForm.FormD), "").ToLowerInvariant();
        var syllables = Syllables().Matches(text);
        var notes = new List<Note>();
        var hash = 17u;
        foreach (Match syllable in syllables)
        {
            // Not GetHashCode, which differs from run to run: a line always has the same tune.
            foreach (var letter in syllable.Value)
                hash = hash * 31 + letter;
            // The hash runs on through the line, so a step depends on the syllables before it as
            // well. Being unsigned, it gives a valid index.
            notes.Add(Hum(syllable, Steps[hash / 7 % Steps.Length]));
        }

        // A line without a vowel or digit, such as "hmm" or "...", still makes one sound.
        if (notes is [])
            notes.Add(new Note(tone with { Length = LongestSyllable, Shape = Shape.Swell }, 0));
        return new Arrangement(notes, Loudness.Voice);
    }

    private Note Hum(Match syllable, int step)
    {
        // Semitones at the start and end: a question rises, an exclamation or full stop falls, and
        // a comma rises slightly. Without punctuation the tune's step decides.
        var (from, to, gain) = syllable.Groups["end"].Value switch
        {
            "?" => (2, 7, 1f),
            "!" => (7, 2, 1.15f),
            "." or "…" => (-3, -5, 0.8f),
            "" => (step + 1, step, 0.9f),
            _ => (0, 2, 0.9f),
        };
        float Hertz(float semitones) => tone.Pitch.At(0) * MathF.Pow(2, semitones * range / 12);

        // A digit is not found among the vowels, and the -1 becomes 0: it is hummed as "a".
        var vowel = Math.Max(0, Vowels.IndexOf(syllable.Groups["vowel"].Value[0]));
        var mouth = VowelFormants[vowel] + tone.Pitch.At(0);
        // Glide sets how far off the note starts: at 0.5 a question starts at 4.5 semitones and
        // reaches 7; at 0 it starts on 7. Three letters at the default pace last 3.4 * 0.055,
        // about 0.19 seconds.
        var sung = tone with
        {
            Pitch = new Contour([Hertz(float.Lerp(to, from, glide)), Hertz(to), Hertz(to)]),
            Low = tone.Low ?? new Contour([mouth / 2, mouth, mouth * 0.6f]),
            Length = Math.Min(LongestSyllable, (syllable.Length + 0.4f) * secondsPerLetter),
        };
        return new Note(sung, syllable.Index * secondsPerLetter, gain);
    }

    [GeneratedRegex(@"<[^>]*>|\p{Mn}")]
    private static partial Regex TagsAndAccents();

    // Consonants, a vowel or digit, and at the end of a word its last consonants and the punctuation after them.
    [GeneratedRegex(@"[\p{L}-[aeiouy]]*(?<vowel>[aeiouy]+|\d)(?:[\p{L}'’-[aeiouy]]*\b(?<end>[?!.…,;:])?)?")]
    private static partial Regex Syllables();
}
