namespace Oddments.Locations.Swap;

public sealed class TextData_Swap : LocationTextsData
{
    public required LocationText[] ZidozAndLindaDialog;
    public required LocationText Threads;

    /// <summary>What a thread says, tapped while another lies across it.</summary>
    public required LocalizedString ThreadHeld;

    /// <summary>What the comb says, tried before the haircut, before the tap is on, and before the chocolate is taken.</summary>
    public required LocalizedString CombCutFirst;

    public required LocalizedString CombDry;
    public required LocalizedString CombChocolate;

    /// <summary>What the comb says, let go anywhere but on her fringe, as at the sink.</summary>
    public required LocalizedString CombToFringe;
    public required LocationText Solitaire;
    public required LocationText[] ClueStartDialog;
    public required LocationText[] EndDialog;
}
