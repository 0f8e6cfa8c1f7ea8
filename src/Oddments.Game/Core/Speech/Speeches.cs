namespace Oddments.Core.Speech;

/// <summary>What portraits and clouds do alike.</summary>
internal static class Speeches
{
    /// <summary>
    /// How long a whole part is on show before a tap may take it away: the second press of a double click, or a press
    /// made just as the part came whole, leaves it to be read.
    /// </summary>
    public const float LeastShownSeconds = 0.35f;

    /// <summary>Whether a part that came whole at that time has been on show long enough to be tapped away.</summary>
    public static bool HasBeenOnShow(float wholeAt) => Time.Now - wholeAt >= LeastShownSeconds;

    /// <summary>Shows a speech, handing it a close callback, and waits until that has run.</summary>
    public static IEnumerator WaitForClose(Action<Action> show)
    {
        var isOpen = true;
        show(() => isOpen = false);
        yield return Wait.While(() => isOpen);
    }

    /// <summary>A message as the parts in which it is typed.</summary>
    public static string[] PartsOf(string message, int longestPart) =>
        message.Length > longestPart ? DialogsMessageSplitter.SplitMessageCustom(message, longestPart) : [message];
}
