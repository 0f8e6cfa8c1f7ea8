namespace Oddments.Core.Speech;

/// <summary>What portraits and clouds do alike.</summary>
internal static class Speeches
{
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
