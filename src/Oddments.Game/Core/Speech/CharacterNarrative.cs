/*
 * Shows a speech in one of two layouts, dialog or monolog, and lets dialogsTextTyping drive it.
 * ShowDialog and ShowMonolog first point the current fields at their layout, then Show opens it
 * and starts the typing with this object as listener. The typing reports back as each part starts,
 * gains letters and finishes, and its end hides the speech. Taps go the other way, from
 * narrativeButtonClicked to the typing.
 */
namespace Oddments.Core.Speech;

/// <summary>The portrait presenter for a speech without a voice: types it part by part, a tap for each.</summary>
public sealed class CharacterNarrative : CharacterNarrativeBase, ITextTypingListener
{
    public const int MAX_LETTERS_COUNT_IN_MESSAGE = 70;

    public required DialogsTextTyping dialogsTextTyping;
    public required Renderer cloudDialog;
    public required Renderer cloudMonolog;
    public required Label messageDialogText;
    public required Label messageMonologText;
    public required Label dialogSizingLabel;
    public required Label monologSizingLabel;
    public required float arrowDialogOriginY;
    public required float arrowMonologOriginY;

    private Renderer currentCloud = null!;
    private Label currentMessage = null!;
    private Label currentSizingLabel = null!;
    private Node arrow = null!;
    private float arrowOriginY;
    private TypedPart? part;

    public override bool IsWaitingForTap => IsOpened && dialogsTextTyping.IsWaitingForTap;

    public override void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction = null)
    {
        (currentCloud, currentMessage, currentSizingLabel) = (cloudDialog, messageDialogText, dialogSizingLabel);
        (arrow, arrowOriginY) = (arrowDialog, arrowDialogOriginY);
        // Comes after the current fields are set, because Show and the typing callbacks work on
        // whichever layout they name.
        Show(narrative, isLeft, closeCallbackAction);
    }

    public override void ShowMonolog(Narrative narrative, Action? closeCallbackAction = null)
    {
        (currentCloud, currentMessage, currentSizingLabel) = (cloudMonolog, messageMonologText, monologSizingLabel);
        (arrow, arrowOriginY) = (arrowMonolog, arrowMonologOriginY);
        Show(narrative, isLeft: true, closeCallbackAction);
    }

    public void narrativeButtonClicked()
    {
        // Open turns this off for the first 0.5 seconds, so a tap left over from before the speech
        // does not reach the typing.
        if (isCloseButtonEnable)
            dialogsTextTyping.Tap();
    }

    /// <summary>
    /// The letter itself is not used: the call only moves the current part on by one, and does
    /// nothing before a first part has started.
    /// </summary>
    public void OnLetterTyped(char c) => part?.TypeLetter();

    public void OnPartTypingStarted(string partText)
    {
        // Made anew for each part and bound to the layout in use, so progress through the last
        // part does not carry over.
        part = new TypedPart(partText, currentMessage, currentSizingLabel);
        ShowSpeakingAnim();
        RestArrow();
    }

    public void OnPartTypingFinished(string partMessage)
    {
        ShowIdleAnim();
        part?.Finish();
        MoreCue.Bounce(arrow.SetActive(true), arrowOriginY);
    }

    public void OnTypingOver() => Hide();

    public override void Hide()
    {
        // The arrow is null until a first speech has chosen a layout, and Dismiss can call this on
        // a presenter that has never been opened.
        if (IsOpened)
            RestArrow();
        base.Hide();
    }

    private void Show(Narrative narrative, bool isLeft, Action? onClosed)
    {
        // A speech that was cut off by this one still has its close reported.
        closeCallback += onClosed;
        Open(currentCloud, currentMessage, isLeft, cloudDialog, cloudMonolog, messageDialogText, messageMonologText);
        // Idle goes before the typing starts, so that it cannot override the speaking animation
        // that OnPartTypingStarted asks for.
        ShowIdleAnim();
        dialogsTextTyping.StartTyping(Speeches.PartsOf(narrative.Message, MAX_LETTERS_COUNT_IN_MESSAGE), this);
    }

    private void RestArrow() => MoreCue.Rest(arrow.SetActive(false), arrowOriginY);
}
