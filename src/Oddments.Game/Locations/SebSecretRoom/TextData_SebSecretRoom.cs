namespace Oddments.Locations.SebSecretRoom;

public sealed class TextData_SebSecretRoom : LocationTextsData
{
    public required LocationText[] SabAndZidozInitialDialogue;
    public required LocationText ZidozClueActivated;
    public required LocationText[] DagZidozInitial_Final;
    public required LocationText[] SabZidozInitial_Final;
    public required LocationText[] DagZidozFinish_Final;
    public required LocationText LabirinthMiniGame;
    public required LocationText DoorMiniGame;

    /// <summary>Her answers to a tap on the wash button with nothing in the machine, and on the wringer before a wash.</summary>
    public required LocalizedString machineEmpty;
    public required LocalizedString wringerBeforeWash;

    /// <summary>Her answer when a wash without powder leaves the shirt as muddy as it went in.</summary>
    public required LocalizedString washNoPowder;

    /// <summary>Her answer to the ribbon brought to the doll while she still lies face down.</summary>
    public required LocalizedString dollFaceDown;

    /// <summary>Her answers at the oil lamp: touched by the burning sheet before the flask is tipped, poured into before it is lit.</summary>
    public required LocalizedString lampNotReady;
    public required LocalizedString lampNotLit;

    /// <summary>Her answers to a tap on the lamp: before its wick is lit, and lit but wanting oil.</summary>
    public required LocalizedString lampWantsFlame;
    public required LocalizedString lampWantsOil;

    /// <summary>Her answer when the sheet is let go: once the lamp is lit, burnt away, or let go unlit.</summary>
    public required LocalizedString sheetDone;
    public required LocalizedString sheetBurntAway;
    public required LocalizedString sheetUnlit;

    /// <summary>Her answers to a wrong number pressed on the cupboard's lock: with a number set, and with none.</summary>
    public required LocalizedString lockSlipsBack;
    public required LocalizedString lockWrongFirst;

    /// <summary>Her answer to a tap on the painting while it still hangs over the bear.</summary>
    public required LocalizedString paintingHangs;

    /// <summary>Her answer to a tap on the dancer while she faces away.</summary>
    public required LocalizedString dancerTurned;
}
