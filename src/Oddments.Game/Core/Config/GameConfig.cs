namespace Oddments.Core.Config;

/// <summary>The game's tuning, chapters, products and links, from config.yaml. Pictures are named as "file.svg#id".</summary>
public sealed class GameConfig
{
    public int defaultCoinsCount;
    public int coinsResourceForSkip;
    public int coinsResourceForHint;
    public int coinsResourceForDetailedHint;
    public int coinsResourceForMiniGameHint;
    public int coinsCountForRewarded;
    public PartInfo[] allParts = [];
    public string coinsIcons = "";

    public Color useHintPanelTextColor;
    public Color hintDefaultTextColor;
    public Color hintCompletedTextColor;

    public string AndroidRatingURI = "";
    public string iOSRatingURI = "";
    public string AppStore_BRANN_Link = "";
    public string GooglePlay_BRANN_StoreLink = "";
    public string AppStore_NOVIR_Link = "";
    public string GooglePlay_NOVIR_Link = "";
    public string FacebookPageLink = "";
    public string InstagramPageLink = "";
    public string TikTokPageLink = "";
    public string termsLink = "";
    public string privacyLink = "";

    public LocaleToPresetInfo[] LocaleToPresetInfo = [];
    public IAPData[] products = [];
    public ServiceSettings services = new();

    private static Task<GameConfig>? readAhead;

    /// <summary>Starts reading the configuration on another core; the next <see cref="Load"/> takes what it read.</summary>
    public static void ReadAhead() => readAhead = Task.Run(Read);

    /// <summary>A configuration of its own for each caller, read now unless it was read ahead.</summary>
    public static GameConfig Load() =>
        Interlocked.Exchange(ref readAhead, null) is { } ahead ? ahead.GetAwaiter().GetResult() : Read();

    private static GameConfig Read()
    {
        var config = Yaml.Read<GameConfig>("config.yaml");
        var texts = TextTable.Load("config-texts.yaml");
        foreach (var part in config.allParts)
            part.ReadTexts(texts["chapters"][$"{part.partType}"]);
        foreach (var product in config.products)
            product.ReadTexts(texts["products"][$"{product.type}"]);
        return config;
    }

    public static string GetMapCatalogKey(GamePartType type) => $"Map_{type}";

    public PartInfo? GetPartInfo(GamePartType partType) => allParts.FirstOrDefault(part => part.partType == partType);

    /// <summary>The earliest chapter that holds the location, or <see cref="GamePartType.ComingSoon"/>.</summary>
    public GamePartType GetPartTypeByLocation(LocName locName) =>
        Enum.GetValues<GamePartType>()
            .OrderBy(part => (uint)part)
            .FirstOrDefault(part => GetLocIndexInPart(locName, part) >= 0, GamePartType.ComingSoon);

    /// <summary>The location's position in a chapter, or -1 when it is not in it.</summary>
    public int GetLocIndexInPart(LocName locName, GamePartType part) =>
        GetPartInfo(part) is { } info && info.startLocation <= locName && locName <= info.endLocation
            ? locName - info.startLocation
            : -1;

    /// <summary>The name of the material for text in a language; none when it is drawn plain.</summary>
    public string? GetMaterialPreset(string localeCode) =>
        LocaleToPresetInfo.FirstOrDefault(entry => entry.localeCode == localeCode)?.materialPreset;
}

public sealed class LocaleToPresetInfo
{
    public string localeCode = "";
    public string materialPreset = "";
}

/// <summary>The addresses, keys and unit ids of the outside services.</summary>
public sealed class ServiceSettings
{
    public string[] internetCheckSites = [];
    public string devKey = "";
    public string appleAppId = "";
    public string ID_Interstitial = "";
    public string ID_Rewarded = "";
}
