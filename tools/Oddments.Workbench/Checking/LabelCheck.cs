/*
 * Judges the text of labels, either across a whole tree on demand or among the active labels of a
 * running session every few frames. Both ways share one memory of what was measured, so a label is
 * judged again only when its wording changes.
 */
using System.Text.RegularExpressions;

namespace Oddments.Workbench.Checking;

/// <summary>Finds texts that do not fit their boxes, in a tree as it is built or as they come up in a running game.</summary>
public sealed partial class LabelCheck(Findings findings, string subject)
{
    private const int FramesBetweenLooks = 6;

    private readonly HashSet<(Label, string)> seen = [];

    public void Check(Node root) => root.FindAll<Label>().ForEach(Check);

    public void Watch(GameSession session) =>
        session.Stepped += () =>
        {
            if (Time.Frame % FramesBetweenLooks == 0)
                session.World.ActiveComponents.OfType<Label>().ToList().ForEach(Check);
        };

    private static string Plain(string text) => Tag.Replace(text, "").ReplaceLineEndings(" ");

    /// <summary>
    /// The wording is remembered without its bold and color tags and with line breaks as spaces, so
    /// a text that is merely recolored counts as already measured.
    /// </summary>
    private void Check(Label label)
    {
        // A voiced speech scrolls.
        if (!seen.Add((label, Plain(label.Text))) || label.Node.FindAbove<NarrativeCloud_Scroll>() is not null)
            return;

        foreach (var text in label.Misfits())
            findings.Fault(subject, $"\"{Plain(text)}\" does not fit '{label.Node.Parent?.Name}/{label.Name}'");

        var pixels = label.ShownFontSize * View.PixelsPerUnit;
        // Size is judged only for a typed text that fits.
        if (label.Node.FindAbove<DialogsTextTyping>() is not null && label.Fits && pixels < Label.SmallestPixels)
            findings.Warn(subject, $"\"{Plain(label.Text)}\" is typed at only {pixels:0} px: split it or give it room");
    }

    [GeneratedRegex("</?(b|color)[^>]*>")]
    private static partial Regex Tag { get; }
}
