namespace Oddments.Locations.Restaurant;

public sealed class TextData_Restaurant : LocationTextsData
{
    /// <summary>The talk at the table as the search begins, Odile first.</summary>
    public required LocationText[] ZidozAndSheriffStart;

    /// <summary>Brann's line after it, and the sheriff's after his.</summary>
    public required LocationText BrannStart;
    public required LocationText SheriffStart;

    /// <summary>The waiter and Odile over the note from table nine, the waiter first.</summary>
    public required LocationText[] ZidozWaiterClue;

    /// <summary>The closing talk, Odile first.</summary>
    public required LocationText[] SheriffZidozAfterClue;

    /// <summary>The intros of the note, the placemat, the menu and the sugar bowl.</summary>
    public required LocationText ClueMiniGame;
    public required LocationText DifferenceMiniGame;
    public required LocationText MenuMiniGame;
    public required LocationText SugarMiniGame;

    /// <summary>What Brann says when he is tapped.</summary>
    public required LocationText BrannClick;

    /// <summary>What the stamp says while it is a speck too small to take.</summary>
    public required LocalizedString stampTooSmall;
}
