/*
 * Hands a voiced speech to a cloud, which reveals it and reports when the text is whole or the
 * speech is to close. Show silences the previous cloud, opens the chosen layout and then starts
 * the new cloud. OnNarrativeButtonClicked decides what a tap means from the cloud's state, and
 * isShownUnderPress keeps one press from both completing the text and closing it.
 */
namespace Oddments.Core.Speech;

/// <summary>The portrait presenter for a speech with a voice: one tap cuts the reveal short, the next one closes.</summary>
public sealed class CharacterNarrative_Scrollable : CharacterNarrativeBase
{
    public required NarrativeCloud_Scrollable _narrativeCloudDialog;
    public required NarrativeCloud_Scrollable _narrativeCloudMonolog;
    public required Label _messageDialogText;
    public required Label _messageMonologText;

    private NarrativeCloud_Scrollable? _currentCloud;

    // The reveal ended while the pointer was held down: the release of a press begun on an unfinished text only
    // leaves it whole.
    private bool isShownUnderPress;

    public override bool IsWaitingForTap => IsOpened && _currentCloud is { IsCurrentNarrativeShown: true };

    public override void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction = null) =>
        Show(narrative, _narrativeCloudDialog, _messageDialogText, isLeft, closeCallbackAction);

    public override void ShowMonolog(Narrative narrative, Action? closeCallbackAction = null) =>
        Show(narrative, _narrativeCloudMonolog, _messageMonologText, isLeft: true, closeCallbackAction);

    public void OnNarrativeButtonClicked()
    {
        if (!isCloseButtonEnable || _currentCloud is null)
            return;
        // A tap on a whole text either closes the speech or does nothing; it must not fall through
        // to the skip below.
        if (_currentCloud.IsCurrentNarrativeShown)
        {
            if (!isShownUnderPress && _currentCloud.CanClose)
                Hide();
            return;
        }
        ShowIdleAnim();
        _currentCloud.SkipNarrative();
    }

    public override void Dismiss()
    {
        // The voice is stopped while the cloud is still active, before the base class deactivates
        // this node.
        _currentCloud?.TurnOffVoiceOverSource();
        base.Dismiss();
    }

    protected override void Start()
    {
        foreach (var cloud in new[] { _narrativeCloudDialog, _narrativeCloudMonolog })
        {
            cloud.OnNarrativeClose += Hide;
            cloud.OnNarraiveShown += ShowIdleAnim;
            // Records whether the pointer was down at the moment the text became whole, whatever
            // completed it.
            cloud.OnNarraiveShown += () => isShownUnderPress = Pointer.IsDown;
        }
    }

    protected override void Update()
    {
        // A fresh press clears the mark even if no update saw the pointer up in between, so that
        // press can close the speech.
        if (!Pointer.IsDown || Pointer.WasPressed)
            isShownUnderPress = false;
    }

    private void Show(
        Narrative narrative,
        NarrativeCloud_Scrollable cloud,
        Label message,
        bool isLeft,
        Action? onClosed
    )
    {
        closeCallback = onClosed;
        Log.Info("Subscribe callback");
        Log.Info("micanum em");
        // Must precede the assignment below, which loses the reference: a dialog's voice would
        // otherwise run on under a monolog.
        _currentCloud?.TurnOffVoiceOverSource();
        _currentCloud = cloud;
        Open(
            cloud.Node.Get<Renderer>(),
            message,
            isLeft,
            _narrativeCloudDialog,
            _narrativeCloudMonolog,
            _messageDialogText,
            _messageMonologText
        );
        ShowSpeakingAnim();
        // Comes after Open, which activates the cloud's node and blanks the label; the other way
        // round, text already placed there would be wiped.
        cloud.Show(narrative, null);
    }
}
