namespace Oddments.Engine.Text;

/// <summary>Where a text stands in its box.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>What decides a text's layout. It takes the largest size between the two at which it fits.</summary>
internal readonly record struct TextStyle(float MaxSize, float MinSize, TextAlign Align, bool Wraps, float LineHeight);
