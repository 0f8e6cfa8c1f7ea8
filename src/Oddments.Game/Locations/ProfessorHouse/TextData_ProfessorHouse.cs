namespace Oddments.Locations.ProfessorHouse;

public sealed class TextData_ProfessorHouse : LocationTextsData
{
    /// <summary>The intro of the switch panel.</summary>
    public required LocationText ClueText;

    /// <summary>The intro of the peg board.</summary>
    public required LocationText CheckerMiniGame;

    /// <summary>The peg board's card: how to jump, and what to do when no jump is left.</summary>
    public required LocationText PegRules;
    public required LocationText PegNoMoreMoves;
}
