namespace Oddments.Locations.Pharmacy;

public sealed class TextData_Pharmacy : LocationTextsData
{
    public required LocationText PillSheetMinigame;
    public required LocationText CashRegisterMinigame;
    public required LocationText MedicinePrepMinigame;
    public required LocationText MedicinePrepWrongStateMinigame;

    // What a key of the till answers when it cannot be pressed now.
    public required LocalizedString MortarNotGround;
    public required LocalizedString MortarOverBottle;
    public required LocalizedString tillCounting;
    public required LocalizedString tillPullAfterTimesThree;
    public required LocalizedString tillSignOrPull;
    public required LocalizedString tillOneSign;
}
