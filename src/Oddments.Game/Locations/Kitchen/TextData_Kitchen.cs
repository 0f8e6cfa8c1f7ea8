namespace Oddments.Locations.Kitchen;

public sealed class TextData_Kitchen : LocationTextsData
{
    /// <summary>The heroine first, then the sheriff, in turn.</summary>
    public required LocationText[] ZidozStart;

    public required LocationText SheriffCard;
    public required LocationText ZidozEnd;

    public required LocationText FridgeMiniGame;
    public required LocationText WatchMiniGame;
    public required LocalizedString CalendarMonth;
    public required LocalizedString CalendarDay;
    public required LocalizedString CalendarYear;

    /// <summary>Said to a tap on the butterfly on the wing.</summary>
    public required LocalizedString butterflyFlying;

    /// <summary>Said to the pot or the soap let go on the dishwasher while it is shut.</summary>
    public required LocalizedString dishwasherShut;

    /// <summary>Said as the dishwasher is shut on the pot without the soap: it washes, but nothing comes clean.</summary>
    public required LocalizedString washWithoutSoap;

    /// <summary>Said to a tap on the shut dishwasher while the pot is inside without the soap.</summary>
    public required LocalizedString dishwasherWantsSoap;
}
