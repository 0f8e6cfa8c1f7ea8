namespace Oddments.Locations.Stage;

public sealed class TextData_Stage : LocationTextsData
{
    public required LocationText[] DougAndZidozAfterOpeneingTheCurtain;
    public required LocationText[] DoughAndZidozAfterCollectingAllItems;
    public required LocationText[] SebAndZidozSpeech;
    public required LocationText PianoMachineMinigame;
    public required LocationText FiguresMinigame;
    public required LocalizedString tryAgain;

    /// <summary>The usher's book and throne, tapped while he sits, and the book while he stands on the throne's side.</summary>
    public required LocalizedString usherSeated;
    public required LocalizedString usherStands;
    public required LocalizedString swipeThrone;

    /// <summary>The brass wheel, tapped or turned the wrong way; the curtain, tapped while it is down.</summary>
    public required LocalizedString turnWheel;
    public required LocalizedString curtainWaits;

    /// <summary>The wire cutters let go off the lamp's rope.</summary>
    public required LocalizedString cuttersMissed;

    /// <summary>A figure laid in a hollow of another shape.</summary>
    public required LocalizedString figureMisfits;

    /// <summary>The names of the notes, as the piano's keys and the sheet show them.</summary>
    public required LocalizedString[] noteNames;
}
