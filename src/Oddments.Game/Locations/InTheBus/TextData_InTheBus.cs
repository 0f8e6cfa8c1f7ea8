namespace Oddments.Locations.InTheBus;

public sealed class TextData_InTheBus : LocationTextsData
{
    /// <summary>Once the newspaper is down, the agent first.</summary>
    public required LocationText[] ClueZidozAgentConversation;

    public required LocationText MemoryGame;
    public required LocationText PlateGame;
}
