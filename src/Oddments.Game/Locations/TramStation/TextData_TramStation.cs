namespace Oddments.Locations.TramStation;

public sealed class TextData_TramStation : LocationTextsData
{
    public required LocationText[] StartDialogue;
    public required LocationText _beforeClueDialogue;
    public required LocationText NestMinigame;

    /// <summary>What is written on the flaps of the board, in their order.</summary>
    public required LocalizedString[] stops;
}
