namespace Oddments.Locations.InTheDungeon;

public sealed class TextData_InTheDungeon : LocationTextsData
{
    /// <summary>The guard first, then the heroine, in turn.</summary>
    public required LocationText[] GuardZidozDialog;

    /// <summary>Her thought once the katana is out.</summary>
    public required LocationText ZidozBeforeNeutralizing;

    /// <summary>Her line once the guard is down.</summary>
    public required LocationText ZidozAfterNeutralizing;

    /// <summary>What she says the first time she looks out of the window.</summary>
    public required LocationText WindowZoom;

    /// <summary>The box of foxes' intro.</summary>
    public required LocationText BoxMinigame;
}
