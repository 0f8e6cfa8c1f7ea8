namespace Oddments.UI.Widgets;

/// <summary>The font size for texts of up to so many characters.</summary>
public readonly record struct FontSizeMap(int charsCount, float fontSize);

/// <summary>Picks a font size by a text's length; the last entry serves whatever is longer still.</summary>
public sealed class FontSizeFitter : Component
{
    public required List<FontSizeMap> fontSizeMapping;

    public float GetFontSize(int charsCount) =>
        fontSizeMapping.FirstOrDefault(entry => entry.charsCount >= charsCount, fontSizeMapping[^1]).fontSize;
}
