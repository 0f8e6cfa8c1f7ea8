namespace Oddments.Locations.Pharmacy;

public sealed class TextData_Pharmacy : LocationTextsData
{
    public required LocationText PillSheetMinigame;
    public required LocationText CashRegisterMinigame;
    public required LocationText MedicinePrepMinigame;
    public required LocationText MedicinePrepWrongStateMinigame;
}
