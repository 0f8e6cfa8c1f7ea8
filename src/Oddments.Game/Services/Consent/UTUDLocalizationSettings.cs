namespace Oddments.Services.Consent;

/// <summary>The user-tracking usage description, which says what becomes of the player's data, in every language.</summary>
public sealed class UTUDLocalizationSettings
{
    private const string File = "ui/consent/data-use.yaml";

    public List<UTUDLocalization> localizations = [];

    public static UTUDLocalizationSettings Load() => Yaml.Read<UTUDLocalizationSettings>(File);

    public string TextFor(string code) =>
        localizations.Find(entry => entry.Code == code)?.LocalizedText
        ?? throw new ContentException(File, $"the language '{code}' is missing");
}

public sealed class UTUDLocalization
{
    public string Code = "";
    public string LocalizedText = "";
}
