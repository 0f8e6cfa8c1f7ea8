namespace Oddments.Core.Speech;

public delegate void NarrativeClosedDelegate();

/// <summary>A speech cloud of either kind.</summary>
public interface INarrativeCloud
{
    void Show(Narrative narrative, NarrativeClosedDelegate? closedCallback);

    IEnumerator ShowWaitForClose(Narrative narrative);

    void OverallColliderClicked();

    void CloseNarrative();

    /// <summary>The whole of what is being said, or of its part, is on show and waits for a tap.</summary>
    bool IsWaitingForTap { get; }
}
