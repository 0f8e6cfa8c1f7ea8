namespace Oddments.Locations.Market;

public sealed class TextData_Market : LocationTextsData
{
    /// <summary>The fish seller's greeting as the visit starts.</summary>
    public required LocationText WomanIntroducingHerself;

    /// <summary>What she snaps when her scales are tapped.</summary>
    public required LocationText WomanAngry;

    public required LocationText TouchesRedFishFirstTime;

    /// <summary>Every later touch of the red fish.</summary>
    public required LocationText TouchesRedFishSecondTime;

    /// <summary>The coin offered before the cheap price tag is on the fish.</summary>
    public required LocationText NotEnoghtMoney;

    /// <summary>The coin offered at the cheap price, while she still has only one.</summary>
    public required LocationText OneCoinINsteadOfTwo;

    public required LocationText ZidozBoughtTheFish;

    /// <summary>What the bean seller's scoop says: empty, let go away from the big basket; full, away from both small
    /// baskets, and over one that holds beans already.</summary>
    public required LocalizedString ScoopEmpty;
    public required LocalizedString ScoopMissed;
    public required LocalizedString ScoopBasketFull;

    /// <summary>What the sakura branch says to a tap before the two small baskets are full: the bean seller's price.</summary>
    public required LocalizedString BranchForTwoBaskets;

    /// <summary>What a divider says, let go of over a groove where it does not lie wholly on free grooves of its way.</summary>
    public required LocalizedString StickDoesNotFit;

    /// <summary>The seed tray's intro.</summary>
    public required LocationText SticksMinigame;

    /// <summary>Kenjiro first, then the heroine, in turn.</summary>
    public required LocationText[] KenjiroDialog;
}
