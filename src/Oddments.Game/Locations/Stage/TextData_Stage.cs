namespace Oddments.Locations.Stage;

public sealed class TextData_Stage : LocationTextsData
{
    public required LocationText[] DougAndZidozAfterOpeneingTheCurtain;
    public required LocationText[] DoughAndZidozAfterCollectingAllItems;
    public required LocationText[] SebAndZidozSpeech;
    public required LocationText PianoMachineMinigame;
    public required LocationText FiguresMinigame;
    public required LocalizedString tryAgain;

    /// <summary>The names of the notes, as the piano's keys and the sheet show them.</summary>
    public required LocalizedString[] noteNames;
}
