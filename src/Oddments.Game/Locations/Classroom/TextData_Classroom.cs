/*
 * Holds the classroom's localized texts, of which LocClassroom shows backpackTutText in its panel.
 */
namespace Oddments.Locations.Classroom;

public sealed class TextData_Classroom : LocationTextsData
{
    public required LocationText backpackTutText;
    public required LocationText geometryMiniGameText;
}
