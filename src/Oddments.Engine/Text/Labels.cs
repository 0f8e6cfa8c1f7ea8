using SkiaSharp;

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

    /// <summary>
    /// The node's drawn picture with the labels written on it and on its children, as one sprite, as for an icon of a
    /// card whose words come from the texts. The words are those of the language selected now.
    /// </summary>
    public static Sprite WithLabels(this Node node)
    {
        var drawn = node.Get<Drawn>();
        var part = drawn.Part;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(part.Area.ToSkia());
        canvas.DrawPicture(part.Whole.Picture);
        foreach (var label in LabelsUnder(node))
        {
            var offset = OffsetWithin(node, label.Node) * drawn.PixelsPerUnit;
            canvas.Save();
            canvas.Translate(part.Pivot.X + offset.X, part.Pivot.Y - offset.Y);
            canvas.Scale(drawn.PixelsPerUnit, -drawn.PixelsPerUnit);
            label.Draw(new DrawContext(canvas, label.Color, drawn.PixelsPerUnit));
            canvas.Restore();
        }
        return new Sprite(node.Name, recorder.EndRecording(), part.Area, part.Pivot);
    }

    private static IEnumerable<Label> LabelsUnder(Node node) =>
        node
            .Children.Where(child => child.IsActive)
            .SelectMany(LabelsUnder)
            .Prepend(node.TryGet<Label>())
            .OfType<Label>();

    // Labels are written on drawings that are neither turned nor scaled within them, so offsets simply add up.
    private static Vector2 OffsetWithin(Node node, Node inner) =>
        inner == node ? Vector2.Zero : inner.LocalPosition.XY() + OffsetWithin(node, inner.Parent!);
}
