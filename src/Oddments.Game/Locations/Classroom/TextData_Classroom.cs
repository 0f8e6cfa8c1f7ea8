namespace Oddments.Locations.Classroom;

public sealed class TextData_Classroom : LocationTextsData
{
    public required LocationText backpackTutText;
    public required LocationText geometryMiniGameText;
    public required LocalizedString sunflowerIsThirsty;
    public required LocalizedString catapultStays;
    public required LocalizedString ceilingCrack;
    public required LocalizedString paperPlane;
    public required LocalizedString chalkCross;
}
