namespace Oddments.Locations.Friends;

public sealed class TextData_Friends : LocationTextsData
{
    /// <summary>What the agent and the doctor say at the door, line by line, the agent first.</summary>
    public required LocationText[] _agentDoctor;

    /// <summary>The heroine's one line once the two have gone.</summary>
    public required LocationText _davorureMonolog;

    /// <summary>The ring lock's intro.</summary>
    public required LocationText LockMinigame;

    /// <summary>The house number over the door.</summary>
    public required LocalizedString houseNumber;

    /// <summary>Said to a tap through a window on a walk without the mug.</summary>
    public required LocalizedString mugNotCarried;

    /// <summary>Said to a tap through a window on the walk with the mug, while it is behind the wall.</summary>
    public required LocalizedString mugOutOfSight;
}
