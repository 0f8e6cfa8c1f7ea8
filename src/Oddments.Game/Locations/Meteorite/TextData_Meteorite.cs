namespace Oddments.Locations.Meteorite;

public sealed class TextData_Meteorite : LocationTextsData
{
    /// <summary>The agent speaks first.</summary>
    public required LocationText[] zidozAndAgentConversation;
}
