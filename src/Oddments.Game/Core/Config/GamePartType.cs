namespace Oddments.Core.Config;

/// <summary>The five chapters of the story and the two seasonal side quests.</summary>
public enum GamePartType
{
    ComingSoon = -1,
    Part_1 = 0,
    Part_2 = 1,
    Part_3 = 2,
    Part_4 = 3,
    Part_5 = 4,
    PartHalloween = 5,
    PartXmas = 6,
}
