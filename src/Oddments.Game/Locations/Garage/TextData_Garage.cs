namespace Oddments.Locations.Garage;

public sealed class TextData_Garage : LocationTextsData
{
    public required LocationText[] startConversation;
    public required LocationText[] afterClueActivation;
    public required LocationText[] afterClueMiniGame;
    public required LocationText miniGame_TOOLS_start;
    public required LocationText miniGame_CLUE_start;

    /// <summary>What the neighbour's head says to a tap: that it lifts.</summary>
    public required LocalizedString domeLifts;

    /// <summary>What Sab calls out as he dodges a tap that only just misses him.</summary>
    public required LocalizedString sabDodges;

    /// <summary>What a tool let go of on another tool, or on the box's rim, says.</summary>
    public required LocalizedString toolTouches;

    /// <summary>What a tool let go of beside the box says.</summary>
    public required LocalizedString toolOutside;
}
