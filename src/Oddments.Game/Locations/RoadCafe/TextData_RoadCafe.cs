namespace Oddments.Locations.RoadCafe;

public sealed class TextData_RoadCafe : LocationTextsData
{
    public required LocationText[] DoctorAndZidozConversation;
    public required LocationText BurgerMinigame;
}
