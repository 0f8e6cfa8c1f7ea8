namespace Oddments.Locations.Inside;

public sealed class TextData_Inside : LocationTextsData
{
    public required LocationText ComputerMinigame;
    public required LocationText SinusoidMiniGame;
    public required TerminalTexts terminal;

    /// <summary>Her answer to a tap on the wrench, which is dragged to the dripping joint.</summary>
    public required LocalizedString wrenchWantsDragging;

    /// <summary>Her answer to a tap on a knob of the oscilloscope, or a drag that does not turn it.</summary>
    public required LocalizedString knobWantsTurning;
}

/// <summary>What the computer prints.</summary>
public sealed class TerminalTexts
{
    public required LocalizedString title;
    public required LocalizedString welcome;
    public required LocalizedString howToType;
    public required LocalizedString note;
    public required LocalizedString user;
    public required LocalizedString password;
    public required LocalizedString menu;
    public required LocalizedString aboutLab;
    public required LocalizedString aboutStaff;
    public required LocalizedString commands;
    public required LocalizedString backToMenu;
    public required LocalizedString enterCommand;
    public required LocalizedString cleared;
    public required ComputerErrorMessages errors;
}
