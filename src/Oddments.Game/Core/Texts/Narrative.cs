namespace Oddments.Core.Texts;

/// <summary>A speech ready to show: its text in the player's language and, if it is to be heard, its recording.</summary>
public sealed class Narrative(string message, SoundInfo? voiceOverSound = null)
{
    public string Message { get; } = message;
    public SoundInfo? VoiceOver { get; } = voiceOverSound;
}
