namespace Oddments.Locations.Carnival;

public sealed class TextData_Carnival : LocationTextsData
{
    /// <summary>The opening talk with the sheriff, the heroine first.</summary>
    public required LocationText[] InitialZidozSheriffConversation;

    /// <summary>When he comes back with the prize, he first.</summary>
    public required LocationText[] BeforeClueZidozSheriffConversation;

    /// <summary>Over the photograph, the heroine first.</summary>
    public required LocationText[] AfterClueZidozSheriffConversation;

    public required LocationText MoleGame;
    public required LocationText SpotGame;
    public required LocationText BalloonGame;

    /// <summary>The words on the booths' boards.</summary>
    public required LocalizedString DartsSign;
    public required LocalizedString SpotSign;
    public required LocalizedString MoleSign;
    public required LocalizedString PhotoSign;

    /// <summary>On a booth's card when a game is lost.</summary>
    public required LocalizedString BoothLost;
}
