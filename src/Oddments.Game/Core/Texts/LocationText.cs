namespace Oddments.Core.Texts;

/// <summary>A line that somebody speaks. In texts.yaml it may name its "speaker", as may anything around it.</summary>
public sealed class LocationText(LocalizedString text, string speaker = LocationText.DefaultSpeaker)
{
    public const string DefaultSpeaker = "heroine";

    public LocationText(TextTable entry)
        : this(entry.Text, entry.FindInherited("speaker")?.Word ?? DefaultSpeaker) { }

    public LocalizedString LocalizedText { get; } = text;
    public string Speaker { get; } = speaker;

    /// <summary>The speaker's murmur of the line in the selected language.</summary>
    public SoundInfo VoiceOver =>
        new() { clip = LocalizedText.IsEmpty ? null : Voices.Murmur(Speaker, LocalizedText.Text) };
}
