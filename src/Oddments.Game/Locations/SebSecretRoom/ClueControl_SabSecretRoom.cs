/*
 * Plays the closing talks as one routine that waits out each before starting the next, then hands
 * control back through the caller's callback.
 */
namespace Oddments.Locations.SebSecretRoom;

/// <summary>The three talks at the end, each after the last: Doug, then Sab, then Doug again.</summary>
public sealed class ClueControl_SabSecretRoom : Component
{
    public required Location _location;
    public required NarrativeCloud _sabCloud;
    public required NarrativeCloud _dagCloud;

    /// <summary>
    /// Returns before the talks are over, so whatever must follow them belongs in OnComplete, which
    /// may be null.
    /// </summary>
    public void ShowFinalDialogue(Action? OnComplete) => StartRoutine(Talks(OnComplete));

    private IEnumerator Talks(Action? OnComplete)
    {
        var texts = _location.LocText<TextData_SebSecretRoom>();
        // False is isZidozSpeaksFirst: the other speaker opens.
        yield return _location.MakeConversation(_dagCloud, false, texts.DagZidozInitial_Final.ConvertToNarrative());
        yield return _location.MakeConversation(_sabCloud, false, texts.SabZidozInitial_Final.ConvertToNarrative());
        yield return _location.MakeConversation(_dagCloud, false, texts.DagZidozFinish_Final.ConvertToNarrative());
        OnComplete?.Invoke();
    }
}
