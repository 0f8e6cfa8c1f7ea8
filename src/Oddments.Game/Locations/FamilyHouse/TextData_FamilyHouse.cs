/*
 * Holds the kitchen's texts: the tutorial's hints, Dad's two speeches and the clue bar's line.
 * LocFamilyHouse reads the speeches and the clue bar; a new required text must also be set
 * wherever this is created.
 */
namespace Oddments.Locations.FamilyHouse;

public sealed class TextData_FamilyHouse : LocationTextsData
{
    public required LocalizedString infoForMilkTutorial;
    public required LocalizedString infoForSlippers;
    public required LocalizedString infoDragToast;
    public required LocalizedString infoClickToast;
    public required LocalizedString infoForSwipeBox;
    public required LocalizedString infoForCereal;
    public required LocalizedString infoFridge_1;
    public required LocalizedString infoFridge_2;
    public required LocalizedString infoMedal;
    public required LocationText fatherSpeech;
    public required LocationText fatherSpeechBackpack;
    public required LocalizedString clueBar;
}
