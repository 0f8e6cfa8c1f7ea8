using System.Text;
using System.Text.RegularExpressions;

namespace Oddments.Services.Consent;

/// <summary>Respells Hindi for a Kruti Dev font, which has its glyphs at Latin codes and wants them in drawing order.</summary>
public static partial class UnicodeToKruti
{
    private const char Nukta = '\u093c';
    private const string WithoutNukta = "कखगजडढनफयर";
    private const string WithNukta = "\u0958\u0959\u095a\u095b\u095c\u095d\u0929\u095e\u095f\u0931";

    private static readonly string[][] Table = Yaml.Read<string[][]>("ui/consent/kruti-dev.yaml");
    private static readonly string[] array_one = [.. Table.Select(pair => pair[0])];
    private static readonly string[] array_two = [.. Table.Select(pair => pair[1])];

    /// <summary>A consonant, with any joined to its front, and the short i that is drawn before them all.</summary>
    [GeneratedRegex("((?:.\u094d)*.)\u093f")]
    private static partial Regex ShortI { get; }

    /// <summary>A ra with halant after the first character, and the consonant and signs behind which it is drawn.</summary>
    [GeneratedRegex("(?<=.)\u0930\u094d(.[\u0901\u0902\u093e-\u094c]*)", RegexOptions.Singleline)]
    private static partial Regex Reph { get; }

    public static string Convert(string unicode)
    {
        var text = new StringBuilder(unicode);
        Alternate(text, '\'', "^*");
        Alternate(text, '"', "ßÞ");
        foreach (var (plain, dotted) in WithoutNukta.Zip(WithNukta))
            text.Replace($"{plain}{Nukta}", $"{dotted}");

        text = new(Reph.Replace(ShortI.Replace(text.ToString(), "f$1"), "$1Z"));
        foreach (var (letters, glyphs) in array_one.Zip(array_two))
            text.Replace(letters, glyphs);
        return text.ToString();
    }

    private static void Alternate(StringBuilder text, char quote, string openingAndClosing)
    {
        for (int i = 0, seen = 0; i < text.Length; i++)
            if (text[i] == quote)
                text[i] = openingAndClosing[seen++ % 2];
    }
}
