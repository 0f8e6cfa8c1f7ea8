using Oddments.Engine.Audio.Notation;

namespace Oddments.Engine.Audio;

/// <summary>Voice-over without recordings: a soft murmur made from a line's text, in its speaker's timbre.</summary>
public static class Voices
{
    private const string File = "voices.yaml";

    private static readonly Lazy<Dictionary<string, Speaker>> Cast = new(() =>
        Yaml.ReadMapping(File)
            .ToDictionary(pair => $"{pair.Key}", pair => new Speaker(new Entry(File, $"{pair.Key}", pair.Value)))
    );

    public static IReadOnlyCollection<string> Speakers => Cast.Value.Keys;

    /// <summary>The clip lasts about as long as the text takes to read. Tags in the text are passed over.</summary>
    public static AudioClip Murmur(string speaker, string text) =>
        Cast.Value.TryGetValue(speaker, out var timbre)
            ? new AudioClip($"voice:{speaker}", timbre.Say(text))
            : throw new ContentException(
                File,
                $"there is no speaker '{speaker}'; expected one of {string.Join(", ", Speakers)}"
            );
}
