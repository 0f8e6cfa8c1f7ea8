namespace Oddments.UI.Widgets;

public static class Extensioner
{
    /// <summary>Not just the children: every node below, active or not, each before its own.</summary>
    public static Node[] GetChildren(this Node tr) => [.. tr.Descendants()];
}
