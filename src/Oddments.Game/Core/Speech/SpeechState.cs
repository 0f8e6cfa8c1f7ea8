namespace Oddments.Core.Speech;

/// <summary>What a cloud is doing, for the speaker's mouth and the arrow that invites a tap.</summary>
public enum SpeechState
{
    Silent,
    Speaking,
    WaitingForTap,
}
