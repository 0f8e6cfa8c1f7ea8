namespace Oddments.Locations.Garden;

public sealed class TextData_Garden : LocationTextsData
{
    /// <summary>The opening talk, Kenjiro first.</summary>
    public required LocationText[] KenjiroZidozStartDialog;

    /// <summary>Her remark the first time she looks into the tea house window.</summary>
    public required LocationText WindowZoomFirstTime;

    /// <summary>Her remark the first time she looks up into the cherry tree.</summary>
    public required LocationText TreeZoomFirstTime;

    public required LocationText FirstTimeLoseText;
    public required LocationText SecondTimeLoseText;

    /// <summary>What a dagger tile with no gap beside it says when it is tapped or dragged.</summary>
    public required LocalizedString TileWithoutGap;
    public required LocalizedString DaggerWhole;

    /// <summary>What the key says, pressed or dragged while the dagger is still in pieces.</summary>
    public required LocalizedString KeyHeldFast;

    /// <summary>What the shrine box's key says, let go of beside every hole, over a hole the door covers, and in a
    /// hole where it does not turn.</summary>
    public required LocalizedString KeyMissesHoles;
    public required LocalizedString KeyHoleCovered;
    public required LocalizedString KeyWrongHole;

    /// <summary>Said where the archery ring is let go of before it is carried onto anything: no arrow is spent.</summary>
    public required LocalizedString RingNotCarried;

    /// <summary>Said where the ring is pressed while the next arrow comes up onto the bow: nothing is shot.</summary>
    public required LocalizedString ArrowNotReady;

    /// <summary>The archery range's intro.</summary>
    public required LocationText ArcheryMinigame;

    /// <summary>The clue's three talks: the lord first, then Kenjiro, then the lord.</summary>
    public required LocationText[] OshiganeZidozDialog_1;
    public required LocationText[] KenjiroZidozDialog_2;
    public required LocationText[] OshiganeZidozDialog_3;
}
