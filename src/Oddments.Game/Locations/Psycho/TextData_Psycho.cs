namespace Oddments.Locations.Psycho;

public sealed class TextData_Psycho : LocationTextsData
{
    /// <summary>Linda first, then the heroine, in turn.</summary>
    public required LocationText[] LindaZidozClue;

    /// <summary>The talk that ends the visit, in the same order.</summary>
    public required LocationText[] LindaZidozAfterClue;

    public required LocationText DominoMiniGame;
    public required LocationText RorschachTestMiniGame;
}
