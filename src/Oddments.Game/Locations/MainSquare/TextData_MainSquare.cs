namespace Oddments.Locations.MainSquare;

public sealed class TextData_MainSquare : LocationTextsData
{
    public required LocationText[] StartDialogue;
    public required LocationText[] EndDialogue;
    public required LocationText BriefcaseMinigame;

    /// <summary>The welcome banner over the square, and the suitcase's luggage tag: the flight that never came.</summary>
    public required LocalizedString banner;

    /// <summary>What the rope, let go of anywhere but the pulley, says: where it goes.</summary>
    public required LocalizedString ropeGoesOnPulley;

    /// <summary>What the wrecking ball says to a swipe or a short pull: drag it back and let go.</summary>
    public required LocalizedString ballPullBack;

    /// <summary>What the broom says to a tap before the drone is stopped: the drone comes first.</summary>
    public required LocalizedString broomWaitsOnDrone;

    /// <summary>What the drone says to a tap once it has stopped: the broom comes next.</summary>
    public required LocalizedString droneStopped;

    /// <summary>What the spyglass on the sill says to a tap before the basket has brought it down: the hoist can.</summary>
    public required LocalizedString spyglassOutOfReach;
}
