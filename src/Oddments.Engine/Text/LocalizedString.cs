namespace Oddments.Engine.Text;

/// <summary>A text in every language. It is resolved when shown, so it follows a change of language.</summary>
public sealed class LocalizedString(Func<Locale, string> translate)
{
    private readonly Dictionary<string, string> translations = Locale.All.ToDictionary(
        locale => locale.Code,
        translate
    );

    /// <summary>Refers to no entry.</summary>
    public static LocalizedString Empty { get; } = new(_ => "");

    public bool IsEmpty => In(Locale.English) == "";

    /// <summary>The text in the selected language.</summary>
    public string Text => In(Localization.Selected);

    public string In(Locale locale) => translations[locale.Code];

    /// <summary>This text with the same change made in every language, such as a number filled in.</summary>
    public LocalizedString Map(Func<string, string> change) => new(locale => change(In(locale)));

    public override string ToString() => Text;
}
