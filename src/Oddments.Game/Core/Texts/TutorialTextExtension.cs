namespace Oddments.Core.Texts;

/// <summary>Shows the [bracketed] words of a tutorial text in bold dark red.</summary>
public static class TutorialTextExtension
{
    public const string OPEN_BRACKET_REPLACER = "<b><color=#aa0000ff>";
    public const string CLOSE_BRACKET_REPLACER = "</color></b>";

    public static string ConvertToTutorialText(this LocalizedString? data) =>
        data.Value().Replace("[", OPEN_BRACKET_REPLACER).Replace("]", CLOSE_BRACKET_REPLACER);
}
