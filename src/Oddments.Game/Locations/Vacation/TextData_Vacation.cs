namespace Oddments.Locations.Vacation;

public sealed class TextData_Vacation : LocationTextsData
{
    /// <summary>The repairman speaks first.</summary>
    public required LocationText[] _repairmanZidozConversation;
    public required LocationText PaintingMiniGame;
    public required LocationText FishingMiniGame;
    public required LocationText TypingMiniGame;
}
