namespace Oddments.Locations.OnTheRoof;

public sealed class TextData_OnTheRoof : LocationTextsData
{
    /// <summary>The safe's intro, shown when the close-up first opens.</summary>
    public required LocationText SafeStartMinigame;

    /// <summary>The caption of the screen shown when a guard catches her.</summary>
    public required LocalizedString RetryCaption;

    /// <summary>What the lit wall says to a tap while the pipes cast no picture on it.</summary>
    public required LocalizedString ShadowWall;

    /// <summary>What the tower guard's warning says while the pills are held and he looks at his cup.</summary>
    public required LocalizedString GuardWatchesCup;

    /// <summary>What the tower guard's warning says when the oil is picked up while he is awake.</summary>
    public required LocalizedString GuardSeesOil;

    /// <summary>The retry screen's button.</summary>
    public required LocalizedString RetryButton;
}
