namespace Oddments.Services.Consent;

/// <summary>The privacy window's languages, which are more than the game's own, and the one that is chosen.</summary>
public sealed class UserConsentLocalization(List<UserConsentLanguage> languages)
{
    public const string EnglishIso = "en-US";

    public IReadOnlyList<UserConsentLanguage> localizations => languages;
    public string currentLanguage { get; private set; } = "";
    public int currentLanguageIndex { get; private set; }

    public UserConsentLanguage Current => languages[currentLanguageIndex];

    /// <summary>The table, set to the system's language.</summary>
    public static UserConsentLocalization Load()
    {
        var table = new UserConsentLocalization(Yaml.Read<List<UserConsentLanguage>>("ui/consent/languages.yaml"));
        table.SetLanguage(World.Current.Host.Locale);
        return table;
    }

    /// <summary>Chooses the entry for that language and region, else one for the language, else English.</summary>
    public void SetLanguage(string code)
    {
        currentLanguage = string.Join('-', code.Split('-').Take(2)).ToLowerInvariant();
        Log.Info($"{UserConsentManager.LogTag} Lang ISO {currentLanguage}");

        var entry =
            languages.Find(language => language.languageIso.Equals(currentLanguage, StringComparison.OrdinalIgnoreCase))
            ?? languages.Find(language => LanguageOf(language.languageIso) == LanguageOf(currentLanguage));
        if (entry is null)
            Log.Error($"{UserConsentManager.LogTag} Can't find language with iso {currentLanguage}!");
        currentLanguageIndex = languages.IndexOf(
            entry ?? languages.First(language => language.languageIso == EnglishIso)
        );
    }

    // The table has Hebrew under its former code.
    private static string LanguageOf(string code) =>
        code.Split('-')[0] is var language && language == "he" ? "iw" : language;
}
