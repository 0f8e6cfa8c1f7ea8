namespace Oddments.Locations.RoadCafe;

public sealed class TextData_RoadCafe : LocationTextsData
{
    public required LocationText[] DoctorAndZidozConversation;
    public required LocationText BurgerMinigame;

    /// <summary>Her answers to the broom, tapped, or let go on the leaves before the window or the dustpan.</summary>
    public required LocalizedString broomWantsDragging;

    public required LocalizedString leavesBlowIn;
    public required LocalizedString leavesNeedDustpan;
}
