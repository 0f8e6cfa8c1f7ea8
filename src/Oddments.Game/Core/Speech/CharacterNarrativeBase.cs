namespace Oddments.Core.Speech;

/// <summary>What the two portrait presenters share: the side, the fade-in, the guard against early taps, the close.</summary>
public abstract class CharacterNarrativeBase : Component, ICharacterNarrative
{
    private const float SecondsBeforeTapsCount = 0.5f;

    /// <summary>Holds the clouds, labels and arrows, and is mirrored for a speech at the right.</summary>
    public required Node itemsParent;
    public required Node arrowDialog;
    public required Node arrowMonolog;

    protected Action? closeCallback;
    private Routine? closeButtonRoutine;

    public event Action? OnNarrativeHide;
    public event Action? OnIdleAnimShow;
    public event Action? OnSpeakingAnimShow;

    public bool IsOpened { get; private set; }

    /// <summary>The whole of the part being spoken is on show and waits for a tap.</summary>
    public abstract bool IsWaitingForTap { get; }

    protected bool isCloseButtonEnable { get; private set; }

    public abstract void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction = null);

    public abstract void ShowMonolog(Narrative narrative, Action? closeCallbackAction = null);

    public IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction = null) =>
        Speeches.WaitForClose(closed => ShowDialog(narrative, isLeft, closed + closeCallbackAction));

    public IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction = null) =>
        Speeches.WaitForClose(closed => ShowMonolog(narrative, closed + closeCallbackAction));

    /// <summary>Skins are the controller's business.</summary>
    public void SetSkin(CharacterSkin characterSkin) { }

    public void ShowIdleAnim() => OnIdleAnimShow?.Invoke();

    public void ShowSpeakingAnim() => OnSpeakingAnimShow?.Invoke();

    public virtual void Hide()
    {
        IsOpened = false;
        Node.SetActive(false);

        // Taken before it runs: the callback may open the next speech and set a new one.
        var onClosed = closeCallback;
        closeCallback = null;
        onClosed?.Invoke();
        if (!IsOpened)
            OnNarrativeHide?.Invoke();
    }

    /// <summary>Hides the speech without running its callback.</summary>
    public virtual void Dismiss()
    {
        closeCallback = null;
        Hide();
    }

    /// <summary>Opens one layout, empty, in place of the other.</summary>
    protected void Open(Renderer cloud, Label message, bool isLeft, params ReadOnlySpan<Component> bothLayouts)
    {
        Node.SetActive(true);
        IsOpened = true;
        arrowDialog.SetActive(false);
        arrowMonolog.SetActive(false);
        foreach (var part in bothLayouts)
            part.Node.SetActive(false);

        // The label is mirrored a second time, which leaves it readable.
        TurnTo(isLeft, itemsParent);
        TurnTo(isLeft, message.Node);
        message.Text = "";
        FadeIn(cloud);
        FadeIn(message);

        StopRoutine(closeButtonRoutine);
        closeButtonRoutine = StartRoutine(EnableCloseButtonSoon());
    }

    private static void TurnTo(bool isLeft, Node node)
    {
        var size = MathF.Abs(node.LocalScale.X);
        node.LocalScale = new Vector3(isLeft ? size : -size, size, size);
    }

    private static void FadeIn(Renderer renderer)
    {
        renderer.Node.SetActive(true);
        renderer.KillTweens();
        renderer.Color = renderer.Color.WithAlpha(0);
        renderer.FadeTo(1, 0.7f).After(0.3f);
    }

    private IEnumerator EnableCloseButtonSoon()
    {
        isCloseButtonEnable = false;
        yield return Wait.Seconds(SecondsBeforeTapsCount);
        isCloseButtonEnable = true;
    }
}
