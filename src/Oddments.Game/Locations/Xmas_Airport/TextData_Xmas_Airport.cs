namespace Oddments.Locations.Xmas_Airport;

public sealed class TextData_Xmas_Airport : LocationTextsData
{
    public required LocationText davorureDragWrongScrewdriver;
    public required LocationText davorureTimetableFirstTimeOpened;
    public required LocationText davorurePuzzleMiniGame_start;
    public required LocationText davorureMagnetMiniGame_start;
    public required LocationText[] initialDialogZidozAndJane;
    public required LocationText[] beforeFlightNumberGivenConversation;
    public required LocationText[] afterFlightNumberGivenConversation;
    public required LocationText afterFlightNumberGivenZidozThanks;
    public required LocationText zidozSpeaksIfNotInsideRoom_3;
    public required LocationText clueJennyAsksZidozAboutSomePider;
    public required LocationText clueZidozToJenny;
    public required LocationText clueManToThem;
    public required LocationText clueZidozToMan;
    public required LocationText clueManAboutTicket;
    public required LocationText clueJennyToMan;
    public required LocationText clueManFinish;

    /// <summary>The timetable's lines, the last being the one to tap, and the code that the pen writes.</summary>
    public required LocalizedString[] timetableLines;
    public required LocalizedString flightCode;

    /// <summary>On the blank sheet under the timetable, until the pen writes; and a tap on another flight's line.</summary>
    public required LocalizedString sheetPrompt;
    public required LocalizedString otherFlight;

    /// <summary>A lamp let go on a socket of another shape, and the landing lamp before the other two.</summary>
    public required LocalizedString lampWrongSocket;
    public required LocalizedString landingLampLast;

    /// <summary>The flat screwdriver let go on the plane's panel.</summary>
    public required LocalizedString flatBlade;
    public required LocalizedString flatBladeNowhere;

    /// <summary>A lamp tapped while the panel's screws are in; a screw tapped.</summary>
    public required LocalizedString lampsBehindPanel;
    public required LocalizedString screwsWantDriver;

    /// <summary>The passport let go anywhere but on the man who lost it.</summary>
    public required LocalizedString passportNotHers;

    /// <summary>The sheet with the code held out to the clerk before she has asked for it.</summary>
    public required LocalizedString noteBeforeTalk;

    /// <summary>A piece of the girl's picture with no free cell that way, and one tapped beside two free cells.</summary>
    public required LocalizedString tileBlocked;
    public required LocalizedString tileTwoWays;

    /// <summary>A tap on the man on the bench, before and after his passport is back.</summary>
    public required LocalizedString manLostPassport;
    public required LocalizedString manHasPassport;

    /// <summary>A piece of litter let go anywhere but on the tin, the grit bin included.</summary>
    public required LocalizedString bucketAtTheTop;
    public required LocalizedString litterInTin;

    /// <summary>A tap on the tin while litter still lies in the snow.</summary>
    public required LocalizedString tinWantsLitter;
}
