/*
 * Shows a message as typed parts. Show cuts it up and hands the parts to DialogsTextTyping, which
 * calls back through ITextTypingListener as each part starts, gains a letter and is whole;
 * StateChanged passes this on as Speaking and WaitingForTap. Taps go straight to the typing
 * component. After the last part OnTypingOver runs the callback and hides the node, which raises
 * Silent.
 */
namespace Oddments.Core.Speech;

/// <summary>The kind of speech cloud that types a text part by part, a tap for each.</summary>
public sealed class NarrativeCloudTouchToType : Component, INarrativeCloud, ITextTypingListener
{
    public const int MAX_LETTERS_COUNT = 80;

    /// <summary>Just in front of the camera, so that the cloud takes a tap before anything in the scene.</summary>
    public const float FrontDepth = -29;

    public SceneEvent<SpeechState> StateChanged = new();

    public required DialogsTextTyping dialogsTextTyping;
    public required Label messageText;
    public required Label messageFontCorrector;
    public required Node RightUp;
    public required Node LeftUp;
    public required Node LeftDown;
    public required Node RightDown;

    private NarrativeClosedDelegate? closedCallback;
    private TypedPart? part;
    /// <summary>
    /// Counts the calls of Show. If it is 1 before the closing callback and 2 after it, the
    /// callback has begun another message and the node must stay open.
    /// </summary>
    private int shows;

    public void Show(Narrative narrative, NarrativeClosedDelegate? closedCallback) =>
        Show(narrative.Message, closedCallback);

    public void Show(string message, NarrativeClosedDelegate? closedCallback)
    {
        shows++;
        Node.SetActive(true);
        this.closedCallback = closedCallback;
        messageText.Text = "";
        StateChanged.Raise(SpeechState.Silent);
        dialogsTextTyping.StartTyping(Speeches.PartsOf(message, MAX_LETTERS_COUNT), this);
    }

    public IEnumerator ShowWaitForClose(Narrative narrative) => ShowWaitForClose(narrative.Message);

    public IEnumerator ShowWaitForClose(string message) =>
        Speeches.WaitForClose(closed => Show(message, closed.Invoke));

    public bool IsWaitingForTap => dialogsTextTyping.IsWaitingForTap;

    public void OverallColliderClicked() => dialogsTextTyping.Tap();

    /// <summary>
    /// Hides the node without running closedCallback, which only OnTypingOver does.
    /// </summary>
    public void CloseNarrative() => Node.SetActive(false);

    public void OnLetterTyped(char c) => part?.TypeLetter();

    public void OnPartTypingStarted(string partText)
    {
        part = new TypedPart(partText, messageText, messageFontCorrector);
        StateChanged.Raise(SpeechState.Speaking);
    }

    public void OnPartTypingFinished(string partMessage)
    {
        part?.Finish();
        StateChanged.Raise(SpeechState.WaitingForTap);
    }

    public void OnTypingOver()
    {
        // The callback is taken out of its field before it runs: if it calls Show, that stores a
        // new one, which clearing the field afterwards would lose.
        var (show, onClosed) = (shows, closedCallback);
        closedCallback = null;
        onClosed?.Invoke();
        if (show == shows)
            CloseNarrative();
    }

    protected override void Start() => Node.Position = Node.Position.WithZ(FrontDepth);

    protected override void OnDisable() => StateChanged.Raise(SpeechState.Silent);
}
