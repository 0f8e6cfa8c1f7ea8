namespace Oddments.Engine.Text;

/// <summary>Puts labels where a drawing has left room for them.</summary>
public static class Labels
{
    /// <summary>
    /// Adds a label that fills the rectangle of a node built from a drawing, at a size in reference pixels. A longer
    /// text shrinks, but not below <see cref="Label.SmallestPixels"/>. A node that draws something gets it as a child.
    /// </summary>
    public static Label AddLabel(this Node marker, string text, float pixels, TextAlign align = TextAlign.Center)
    {
        var drawn = marker.Get<Drawn>();
        var node = marker.TryGet<Renderer>() is null ? marker : marker.AddChild($"{marker.Name}-label");
        return node.Add(
            new Label
            {
                Text = text,
                Box = drawn.Bounds,
                Align = align,
                FontSize = pixels / drawn.PixelsPerUnit,
                MinFontSize = MathF.Min(pixels, Label.SmallestPixels) / drawn.PixelsPerUnit,
            }
        );
    }

    /// <inheritdoc cref="AddLabel(Node, string, float, TextAlign)"/>
    public static Label AddLabel(
        this Node marker,
        LocalizedString text,
        float pixels,
        TextAlign align = TextAlign.Center
    )
    {
        var label = marker.AddLabel("", pixels, align);
        label.Localized = text;
        return label;
    }
}
