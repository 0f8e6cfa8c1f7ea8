namespace Oddments.Core.Speech;

/// <summary>One part of a speech as it appears on a label, letter by letter.</summary>
internal sealed class TypedPart
{
    private readonly Label label;
    private readonly string text;

    // A part begins with the blank that followed the sentence before it, which would indent its first line.
    private int typed;

    public TypedPart(string part, Label label, Label sizingLabel)
    {
        this.label = label;
        text = part.TrimStart();
        typed = text.Length - part.Length;
        sizingLabel.Text = text;
        label.FontSize = sizingLabel.ShownFontSize;
        label.Text = "";
    }

    /// <summary>The letters still to come keep their place, so that no word jumps to the next line as it grows.</summary>
    public void TypeLetter() => label.Text = TextRevealExtensions.WithRestHidden(text, Math.Max(0, ++typed));

    public void Finish() => label.Text = text;
}
