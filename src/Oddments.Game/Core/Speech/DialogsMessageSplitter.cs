namespace Oddments.Core.Speech;

/// <summary>Cuts a long speech into parts at the ends of its sentences, and at each '/', which is dropped.</summary>
public static class DialogsMessageSplitter
{
    private static readonly HashSet<char> separators = ['.', '?', '!', '/', '\u3002'];

    /// <summary>Each part takes as many sentences as fit the limit, and at least one.</summary>
    public static string[] SplitMessageCustom(string message, int maxCharactersCountMessage)
    {
        List<string> parts = [];
        foreach (var piece in Pieces(message))
        {
            if (parts.Count > 0 && parts[^1].Length + piece.Length <= maxCharactersCountMessage)
                parts[^1] += piece;
            else
                parts.Add(piece);
        }
        return [.. parts];
    }

    private static IEnumerable<string> Pieces(string message)
    {
        var start = 0;
        for (var i = 0; i < message.Length; i++)
        {
            if (!separators.Contains(message[i]) || message.AsSpan(i).StartsWith(".."))
                continue;
            yield return message[start..(message[i] == '/' ? i : i + 1)];
            start = i + 1;
        }
        if (start < message.Length)
            yield return message[start..];
    }
}
