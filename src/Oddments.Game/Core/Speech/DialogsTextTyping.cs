namespace Oddments.Core.Speech;

/// <summary>Is told how a typing goes on.</summary>
public interface ITextTypingListener
{
    void OnLetterTyped(char c);

    void OnPartTypingStarted(string partText);

    void OnPartTypingFinished(string partMessage);

    void OnTypingOver();
}

/// <summary>Types a text part by part. A tap completes the part being typed, or goes on from a finished one.</summary>
public sealed class DialogsTextTyping : Component
{
    public float typeCharInterval = 0.04f;
    public bool isClickedToStartNewText;

    private Routine? typingRoutine;

    // The part came whole while the pointer was held down: that press began on a part still being typed, so its
    // release only shows the part, and the next press goes on.
    private bool isWholeUnderPress;
    private float wholeAt;

    /// <summary>A whole part is on show, and the typing waits for a tap to go on.</summary>
    public bool IsWaitingForTap { get; private set; }

    public void StartTyping(string[] texts, ITextTypingListener listener)
    {
        StopRoutine(typingRoutine);
        IsWaitingForTap = false;
        typingRoutine = StartRoutine(Type(texts, listener));
    }

    public void skipOrClose() => isClickedToStartNewText = true;

    /// <summary>
    /// The player's tap: completes the part being typed, or goes on from a part that was whole at the press and has been
    /// on show for a moment.
    /// </summary>
    public void Tap()
    {
        if (!(IsWaitingForTap && (isWholeUnderPress || !Speeches.HasBeenOnShow(wholeAt))))
            skipOrClose();
    }

    protected override void Update()
    {
        if (!Pointer.IsDown || Pointer.WasPressed)
            isWholeUnderPress = false;
    }

    private IEnumerator Type(string[] parts, ITextTypingListener listener)
    {
        yield return Wait.Seconds(0.4f);
        var interval = typeCharInterval;
        foreach (var part in parts.Where(part => part.Length > 0))
        {
            isClickedToStartNewText = false;
            listener.OnPartTypingStarted(part);
            foreach (var letter in part.TakeWhile(_ => !isClickedToStartNewText))
            {
                listener.OnLetterTyped(letter);
                yield return Wait.Seconds(interval);
            }
            listener.OnPartTypingFinished(part);
            isClickedToStartNewText = false;
            IsWaitingForTap = true;
            isWholeUnderPress = Pointer.IsDown;
            wholeAt = Time.Now;
            yield return Wait.Until(() => isClickedToStartNewText);
            IsWaitingForTap = false;
        }
        listener.OnTypingOver();
    }
}
