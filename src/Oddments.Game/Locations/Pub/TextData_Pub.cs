namespace Oddments.Locations.Pub;

public sealed class TextData_Pub : LocationTextsData
{
    public required LocationText BeforeClueDialogue;
    public required LocationText StickMiniGameComplete;
    public required LocationText DartsMinigame;
    public required LocationText PinballMinigame;
}
