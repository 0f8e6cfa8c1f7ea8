namespace Oddments.Locations.Xmas_Letter;

public sealed class TextData_Xmas_Letter : LocationTextsData
{
    public required LocationText WrongPlaceForClueActivation;
    public required LocationText[] IntroDialog;
    public required LocationText ShapesMinigame;
    public required LocationText DishesMinigame;
    public required LocationText TVKnobMinigame;
    public required LocationText ToolBoxOpenMinigame;
    public required LocationText TreeMinigame;
    public required LocationText BriefcaseMinigame;

    /// <summary>The words that fade in over black at the end of the opening.</summary>
    public required LocalizedString christmasEve;

    /// <summary>Dad's label on the fridge, with the toolbox's code.</summary>
    public required LocalizedString toolboxNote;

    /// <summary>The quiz on the television's second channel, with the briefcase's numbers.</summary>
    public required LocalizedString quizNumbers;

    /// <summary>The board game's lid.</summary>
}
