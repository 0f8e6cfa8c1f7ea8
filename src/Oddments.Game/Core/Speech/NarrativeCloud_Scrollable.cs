/*
 * Plays a narrative's voice while its text appears letter by letter at a pace taken from the
 * clip's length. FollowReveal lets AutoScroll keep up with the text until the player touches a
 * text that overflows. The reveal ends in FinishReveal, or in SkipNarrative on an early tap; both
 * go through MarkShown, after which a tap can reach CloseNarrative, which hides the node and runs
 * the callbacks. The first Show also runs Init.
 */
namespace Oddments.Core.Speech;

/// <summary>The kind of speech cloud that plays a voice and reveals the text in time with it, scrolling as it grows.</summary>
public sealed class NarrativeCloud_Scrollable : Component, INarrativeCloud
{
    private const float FastestLetter = 0.04f;
    private const float SlowestLetter = 0.1f;

    public SceneEvent<SpeechState> StateChanged = new();

    public required Label _text;
    public required NarrativeCloud_Scroll _scroll;

    // A portrait's cloud has its tail drawn on.
    public Node? _rightUp;
    public Node? _leftUp;
    public Node? _leftDown;
    public Node? _rightDown;

    /// <summary>Emptied by every close.</summary>
    public NarrativeClosedDelegate? OnNarrativeClose;

    /// <summary>The reveal has finished by itself.</summary>
    public Action? OnNarraiveShown;

    private GameConfig _gameConfig = null!;
    private SoundHandle? _voiceOverSource;
    private AutoScroll? _currentAutoScroll;
    private Narrative? _currentNarrative;
    private Vector3 _initialTextLocalPosition;
    /// <summary>
    /// Set when the player takes hold of an overflowing text. FollowReveal then leaves the label
    /// alone until the next Show, though SkipNarrative still scrolls to the end.
    /// </summary>
    private bool _scrollStoped;
    private bool _inited;

    private float shownAt;

    public bool IsCurrentNarrativeShown { get; private set; }

    /// <summary>The whole text has been on show long enough for a tap to close it.</summary>
    public bool CanClose => IsCurrentNarrativeShown && Speeches.HasBeenOnShow(shownAt);

    /// <summary>
    /// Turns true as soon as the text is whole, a moment before CanClose lets a tap close it.
    /// </summary>
    public bool IsWaitingForTap => IsCurrentNarrativeShown;

    /// <summary>
    /// Must run before the first Show, whose Init reads the config to choose the label's material.
    /// </summary>
    [Inject]
    public void Construct(GameConfig gameConfig) => _gameConfig = gameConfig;

    public void Show(Narrative narrative, NarrativeClosedDelegate? closedCallback)
    {
        // Checked before anything changes, so a narrative without a voice throws and leaves the
        // current speech as it was.
        var clip =
            narrative.VoiceOver?.clip ?? throw new ArgumentException("The narrative has no voice.", nameof(narrative));
        if (!_inited)
            Init();

        // Adds to the callbacks instead of replacing them: if the last speech was never closed,
        // its callback runs at the next close together with this one.
        OnNarrativeClose += closedCallback;
        _currentNarrative = narrative;
        _currentAutoScroll?.Stop();
        _text.KillActions();
        _text.Text = "";
        // An earlier speech may have left the label scrolled, so its height goes back to the one
        // that Init read.
        _text.Node.LocalPosition = new Vector3(_text.Node.LocalPosition.X, _initialTextLocalPosition.Y, 0);
        TurnOffVoiceOverSource();
        _voiceOverSource = SoundManager.PlayGameSound(clip, false, 1, 0);
        _scrollStoped = false;
        IsCurrentNarrativeShown = false;
        _currentAutoScroll = new AutoScroll(_text);
        StateChanged.Raise(SpeechState.Speaking);

        // Spreads the clip over the letters, within limits. For 100 letters, 6 seconds give 0.06
        // each; 2 seconds would give 0.02, which is raised to 0.04, so the text ends after the
        // voice; 20 seconds would give 0.2, which is cut to 0.1, so it ends before.
        var secondsPerLetter = Math.Clamp(clip.Length / narrative.Message.Length, FastestLetter, SlowestLetter);
        _text
            .ShowText(narrative.Message, secondsPerLetter, ShowTextMode.CharacterFixedPosition)
            .SetActionMode(ActionMode.Linear)
            .OnSymbolTyped(FollowReveal)
            .OnComplete(FinishReveal)
            .Invoke();
    }

    public IEnumerator ShowWaitForClose(Narrative narrative) =>
        Speeches.WaitForClose(closed => Show(narrative, closed.Invoke));

    public void OverallColliderClicked() => SkipOrClose();

    /// <summary>
    /// A tap during the reveal completes the text. A tap on a whole text closes it, but does
    /// nothing until CanClose holds, so a quick second tap can't close what has only just appeared.
    /// </summary>
    public void SkipOrClose()
    {
        if (!IsCurrentNarrativeShown)
            SkipNarrative();
        else if (CanClose)
            CloseNarrative();
    }

    /// <summary>
    /// Goes to MarkShown and not to FinishReveal, so OnNarraiveShown is not called for a skipped
    /// reveal.
    /// </summary>
    public void SkipNarrative()
    {
        _text.KillActions();
        TurnOffVoiceOverSource();
        _text.Text = _currentNarrative?.Message ?? "";
        _currentAutoScroll?.ScrollToTheEnd();
        MarkShown();
    }

    public void CloseNarrative()
    {
        // This speech is put away before its callbacks run: one of them may show the next.
        var onClosed = OnNarrativeClose;
        OnNarrativeClose = null;
        Node.SetActive(false);
        TurnOffVoiceOverSource();
        onClosed?.Invoke();
    }

    public void TurnOffVoiceOverSource()
    {
        _voiceOverSource?.Stop();
        _voiceOverSource = null;
    }

    /// <summary>Shows the same tail as the typed kind.</summary>
    public void SetUpClouds(NarrativeCloudTouchToType referenceCloud)
    {
        _rightUp?.SetActive(referenceCloud.RightUp.IsActive);
        _leftUp?.SetActive(referenceCloud.LeftUp.IsActive);
        _leftDown?.SetActive(referenceCloud.LeftDown.IsActive);
        _rightDown?.SetActive(referenceCloud.RightDown.IsActive);
    }

    public void OnSelectedLocaleChanged(Locale locale)
    {
        Log.Info("locale.Identifier.Code: " + locale.Code);
        _text.Material = _gameConfig.GetMaterialPreset(locale.Code) is { } preset ? Material.Load(preset) : null;
    }

    protected override void OnDisable() => StateChanged.Raise(SpeechState.Silent);

    /// <summary>
    /// Without this the static event would go on calling a destroyed component. If Init never ran,
    /// there is nothing to remove and the line has no effect.
    /// </summary>
    protected override void OnDestroy() => Localization.Changed -= OnSelectedLocaleChanged;

    /// <summary>
    /// Must run once only, before any scrolling: a second run would subscribe the handlers again
    /// and could take a scrolled position for the starting one.
    /// </summary>
    private void Init()
    {
        _inited = true;
        _scroll.OnTouchedDown += () =>
        {
            _scrollStoped = true;
            _currentAutoScroll?.Stop();
        };
        _initialTextLocalPosition = _text.Node.LocalPosition;
        OnSelectedLocaleChanged(Localization.Selected);
        Localization.Changed += OnSelectedLocaleChanged;
    }

    private void FollowReveal(int index)
    {
        if (index > 0 && !_scrollStoped)
            _currentAutoScroll?.Scroll(index);
    }

    private void FinishReveal()
    {
        MarkShown();
        OnNarraiveShown?.Invoke();
    }

    private void MarkShown()
    {
        IsCurrentNarrativeShown = true;
        shownAt = Time.Now;
        StateChanged.Raise(SpeechState.WaitingForTap);
    }
}
