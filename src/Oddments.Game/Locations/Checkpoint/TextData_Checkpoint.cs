namespace Oddments.Locations.Checkpoint;

public sealed class TextData_Checkpoint : LocationTextsData
{
    /// <summary>The guard's three conversations, the guard first and the heroine answering.</summary>
    public required LocationText[] GuardText_1;
    public required LocationText[] GuardText_2;
    public required LocationText[] GuardText_3;

    /// <summary>Her remark the first time she looks into the guard room.</summary>
    public required LocationText ZidozGuardRoomLookInsideFirstTime;

    /// <summary>Her remark the first time she looks at the carved stone.</summary>
    public required LocationText HieroglyphFirstTime;

    /// <summary>Her remark the first time she looks at the chest.</summary>
    public required LocationText ChestZoomFirstTime;

    /// <summary>The tiles' intro.</summary>
    public required LocationText Mahjong;

    /// <summary>Her answer to a tap on the travellers' capes outside, which are not the guard's.</summary>
    public required LocalizedString capesOutside;

    /// <summary>On the card shown while no two free tiles match, which points to the frame's restart.</summary>
    public required LocalizedString noPairsLeft;

    /// <summary>On the same card once a hint finds that the tiles left can no longer all be paired off.</summary>
    public required LocalizedString pileLost;

    /// <summary>Her answer to a tap on the guard once she has her idea, before the flowers are picked.</summary>
    public required LocalizedString guardBeforeFlowers;

    /// <summary>Her answer to a tap on the way through the gate while the bar is down.</summary>
    public required LocalizedString gateShut;

    /// <summary>Her answer to a tap on the guard while he sneezes.</summary>
    public required LocalizedString guardSneezing;

    /// <summary>What a key says, dropped on the chest while its free keyhole is still under the cover.</summary>
    public required LocalizedString keyholeCovered;

    public required LocationText ZidozClueActivated;
    public required LocationText ZidozCollectsSpecialFlowers;
}
