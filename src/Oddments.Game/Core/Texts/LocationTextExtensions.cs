/*
 * Converts location texts to narratives, with MissingText standing in for a null or empty text, so
 * callers get a message to show either way.
 */
using System.Diagnostics.CodeAnalysis;

namespace Oddments.Core.Texts;

/// <summary>Turns the texts of a record into what is shown right now.</summary>
public static class LocationTextExtensions
{
    public const string MissingText = "Achtung! LocalizedString is null or have no translations";

    public static Narrative ConvertToNarrative(this LocationText? locationText)
    {
        var voiceOver = SoundManager.shared.IsVoiceOverOn() ? locationText?.VoiceOver : null;
        // A voice-over without a clip, as an empty text gives, becomes null, so a narrative
        // carries either a playable sound or none.
        return new Narrative(Value(locationText?.LocalizedText), voiceOver?.clip is null ? null : voiceOver);
    }

    public static Narrative[] ConvertToNarrative(this LocationText[] locationText) =>
        Array.ConvertAll(locationText, text => text.ConvertToNarrative());

    public static string Value(this LocalizedString? st) => st.IsAvailable() ? st.Text : MissingText;

    public static bool IsAvailable([NotNullWhen(true)] this LocalizedString? st) => st is { IsEmpty: false };
}
