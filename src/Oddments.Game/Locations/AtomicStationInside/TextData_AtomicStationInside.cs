namespace Oddments.Locations.AtomicStationInside;

public sealed class TextData_AtomicStationInside : LocationTextsData
{
    public required LocationText MemoryMinigame;

    /// <summary>What the last shift left among the tissues.</summary>
    public required LocalizedString note;

    public required LocalizedString showAgain;
    public required LocalizedString open;

    /// <summary>The knife on the box before the tape.</summary>
    public required LocalizedString knifeNeedsTape;

    /// <summary>The fuse behind the vent's slats, tapped before the tweezers have brought it up.</summary>
    public required LocalizedString fuseOutOfReach;

    /// <summary>The panel's lever, tapped or swiped before the fuse is in its clip.</summary>
    public required LocalizedString leverWantsFuse;

    /// <summary>The crane's button pressed while the hook is over no canister.</summary>
    public required LocalizedString craneMissesCanister;

    /// <summary>The same while it carries the canister and is not over the pad.</summary>
    public required LocalizedString craneMissesPad;

    /// <summary>The same once the canister is down on the pad.</summary>
    public required LocalizedString craneIsDone;

    /// <summary>What the canister says to a tap before the crane has set it down: too heavy, the crane must lift it.</summary>
    public required LocalizedString canisterNeedsCrane;
}
