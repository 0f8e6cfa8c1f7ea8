namespace Oddments.Core.Texts;

/// <summary>The few texts that belong to no location and no screen.</summary>
public sealed class GameGeneralTexts
{
    public required LocalizedString lastItemUIText;
    public required LocalizedString noConnectionText;

    /// <summary>Has no full stop: the reason follows it.</summary>
    public required LocalizedString locationLoadingErrorText;

    /// <summary>Told once when the disk stops taking the player's progress.</summary>
    public required LocalizedString progressNotKeptText;

    public static GameGeneralTexts Load() => TextTable.Load<GameGeneralTexts>("texts.yaml");
}
