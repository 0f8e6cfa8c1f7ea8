namespace Oddments.Locations.Vacation;

public sealed class TextData_Vacation : LocationTextsData
{
    /// <summary>The repairman speaks first.</summary>
    public required LocationText[] _repairmanZidozConversation;
    public required LocationText PaintingMiniGame;
    public required LocationText FishingMiniGame;
    public required LocationText TypingMiniGame;

    /// <summary>The card beside the picture by numbers, which says what to do there.</summary>
    public required LocalizedString paintingCard;

    /// <summary>What the rope says when it is tapped, or let go short of the mooring post.</summary>
    public required LocalizedString ropeToPost;

    /// <summary>What the frog's head-shake means.</summary>
    public required LocalizedString frogWaits;

    /// <summary>What the roof says while the bird sits in its house, and once it has come back.</summary>
    public required LocalizedString roofBirdHome;
    public required LocalizedString roofBirdBack;

    /// <summary>What a cast that met nothing says: when to cast.</summary>
    public required LocalizedString fishingMissed;
}
