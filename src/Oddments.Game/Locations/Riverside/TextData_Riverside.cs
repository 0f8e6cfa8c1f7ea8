namespace Oddments.Locations.Riverside;

public sealed class TextData_Riverside : LocationTextsData
{
    /// <summary>Her line when the picture falls while she is outside the house.</summary>
    public required LocationText WrongPlaceForClueActivation;

    /// <summary>Her remark on the first two planks whose iron touches other iron.</summary>
    public required LocationText FirstTimeOverlapingText;

    /// <summary>Her line once she is in the house after the picture fell.</summary>
    public required LocationText ZidozNoticesFallenPicture;

    /// <summary>Her remark the first time she steps into the house.</summary>
    public required LocationText EntersTheHouseFirstTime;

    /// <summary>Her line over the fallen picture; closing it ends the location.</summary>
    public required LocationText OnClueDialog;

    /// <summary>The strongbox's intro.</summary>
    public required LocationText SafeZoom;

    /// <summary>The jetty's intro.</summary>
    public required LocationText Bridge;

    /// <summary>The jetty's rule, painted on the board over it, where it stays while the planks are laid.</summary>
    public required LocalizedString BridgeRule;

    /// <summary>Said by the wooden fish let go on the fish stone's row beside the gap.</summary>
    public required LocalizedString fishToGap;

    /// <summary>What the fish stone says to a tap once the wooden fish is in its row.</summary>
    public required LocalizedString fishStoneWhole;

    /// <summary>Said by a plank let go off every free gap of the jetty.</summary>
    public required LocalizedString plankMissesGap;

    /// <summary>Said by a plank sent back for its iron, once her own remark on it has been made.</summary>
    public required LocalizedString plankIronTouches;
}
