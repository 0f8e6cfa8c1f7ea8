namespace Oddments.Locations.Swap;

public sealed class TextData_Swap : LocationTextsData
{
    public required LocationText[] ZidozAndLindaDialog;
    public required LocationText Threads;
    public required LocationText Solitaire;
    public required LocationText[] ClueStartDialog;
    public required LocationText[] EndDialog;
}
