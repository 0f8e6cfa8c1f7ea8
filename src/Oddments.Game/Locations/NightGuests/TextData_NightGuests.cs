namespace Oddments.Locations.NightGuests;

public sealed class TextData_NightGuests : LocationTextsData
{
    /// <summary>The talk at the door: the visitor first, then the heroine, in turn.</summary>
    public required LocationText[] EndDialogue;

    /// <summary>The intro of the ring puzzle.</summary>
    public required LocationText PuzzleMinigame;
}
