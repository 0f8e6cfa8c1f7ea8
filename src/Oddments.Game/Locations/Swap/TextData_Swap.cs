namespace Oddments.Locations.Swap;

public sealed class TextData_Swap : LocationTextsData
{
    public required LocationText[] ZidozAndLindaDialog;
    public required LocationText Threads;

    /// <summary>What a thread says, tapped while another lies across it.</summary>
    public required LocalizedString ThreadHeld;
    public required LocationText Solitaire;
    public required LocationText[] ClueStartDialog;
    public required LocationText[] EndDialog;
}
