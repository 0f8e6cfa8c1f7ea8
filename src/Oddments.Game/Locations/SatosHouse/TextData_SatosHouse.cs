namespace Oddments.Locations.SatosHouse;

public sealed class TextData_SatosHouse : LocationTextsData
{
    /// <summary>Her line when the footsteps reach the study's screen.</summary>
    public required LocationText SatoHasReturned;

    /// <summary>The bar put to the neighbour's window again, after her apple.</summary>
    public required LocationText TryingToOpenWomanWindowSecondTime;

    /// <summary>The bar put to a window that she cannot reach without the ladder.</summary>
    public required LocationText TryingToOpenWithoutLadder;

    public required LocationText AfterThrowingAnApple;

    /// <summary>The fair copy of the plot comes to the top of the pile.</summary>
    public required LocationText FindsAnEvidence;

    /// <summary>The neighbour first, then the heroine, in turn.</summary>
    public required LocationText[] WomanIsAngry;

    /// <summary>Everything is found while she is still outside.</summary>
    public required LocationText WrongPlaceForClueActivation;

    /// <summary>The bar tapped, once the ladder stands: it is dragged up to a window.</summary>
    public required LocalizedString DragTheBar;

    /// <summary>The bar let go away from both windows.</summary>
    public required LocalizedString BarMissesTheWindows;

    /// <summary>The storehouse board's intro.</summary>
    public required LocationText Sokoban;
}
