namespace Oddments.Locations.Pub;

public sealed class TextData_Pub : LocationTextsData
{
    public required LocationText BeforeClueDialogue;
    public required LocationText StickMiniGameComplete;
    public required LocationText DartsMinigame;
    public required LocationText PinballMinigame;

    // Words in the pictures: the barman's clouds over the sticks, the slate by the dartboard, the flipper keys.
    public required LocationText sticksStart;
    public required LocationText sticksWrong;
    public required LocationText sticksLost;
    public required LocationText dartsSlate;
    public required LocationText flipperKeys;
    public required LocationText flipperKeysRight;

    /// <summary>What a bolt says when dropped anywhere but on the barman.</summary>
    public required LocalizedString boltWrongPlace;

    /// <summary>What the counter's bolt says to a tap: it is not taken, but dragged to the barman, who is named.</summary>
    public required LocalizedString boltStaysOnCounter;
}
