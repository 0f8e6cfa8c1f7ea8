namespace Oddments.Core.Speech;

/// <summary>The room for text in a cloud, and the parts that either kind of cloud puts there.</summary>
/// <param name="Size">In the node's units, around it.</param>
/// <param name="Pixels">The size of a short text.</param>
/// <param name="SmallestPixels">The size of a long one. A voiced text that is longer still scrolls.</param>
internal sealed record TextWindow(Node Node, Vector2 Size, float Pixels, float SmallestPixels)
{
    // Typed text cannot scroll, and one very long sentence is better small than spilt.
    private const float LastResortPixels = 20;

    /// <summary>The label that is typed on, and the hidden one that finds the size for a whole part.</summary>
    public (Label Shown, Label Sizing) AddTypedLabels()
    {
        var sizing = AddLabel("sizing", LastResortPixels);
        sizing.Enabled = false;
        return (AddLabel("message", null), sizing);
    }

    /// <summary>Makes a voice-over cloud of <paramref name="cloud"/>. The window needs a gesture detector besides.</summary>
    public NarrativeCloud_Scrollable AddScrollingCloud(Node cloud, Node bar, Node thumb)
    {
        var label = AddLabel("message", SmallestPixels);
        Node.Add(
            new DrawGroup
            {
                Clip = label.Box with { Min = label.Box.Min - Vector2.UnitX, Max = label.Box.Max + Vector2.UnitX },
            }
        );
        var scroll = new NarrativeCloud_Scroll
        {
            _text = label,
            _scrollBg = bar,
            _scrollPointer = thumb,
            _startPointerYPos = thumb.LocalPosition.Y,
            _endPointerYPos = -thumb.LocalPosition.Y,
        };
        return cloud.Add(new NarrativeCloud_Scrollable { _text = label, _scroll = Node.Add(scroll) });
    }

    private Label AddLabel(string name, float? smallestPixels) =>
        Node.AddChild(name)
            .Add(
                new Label
                {
                    Size = Size,
                    Align = TextAlign.Left,
                    FontSize = Pixels / View.PixelsPerUnit,
                    MinFontSize = smallestPixels / View.PixelsPerUnit,
                }
            );
}
