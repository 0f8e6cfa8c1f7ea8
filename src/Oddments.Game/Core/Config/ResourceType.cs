namespace Oddments.Core.Config;

/// <summary>What a player can own and spend. Only coins have a balance.</summary>
public enum ResourceType
{
    Coins = 0,
    None = 3,
}
