namespace Oddments.Locations.Bridge;

/// <summary>Where a swing lands, and where the hand holds its stick.</summary>
public enum HitSide
{
    left = 0,
    middle = 1,
    right = 2,
}

/// <summary>How eagerly the agent swings.</summary>
public enum AgentState
{
    idle = 0,
    fight_hard = 1,
    fight_soft = 2,
}
