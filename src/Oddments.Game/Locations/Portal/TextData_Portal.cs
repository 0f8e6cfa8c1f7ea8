namespace Oddments.Locations.Portal;

public sealed class TextData_Portal : LocationTextsData
{
    public required LocationText ZidozTriesToMoveRightChestBeofreOpeningIt;
    public required LocationText ZidozTriesToOpenRustyLock;
    public required LocationText ZidozOpensTheLock;

    /// <summary>Her remark on the storehouse door while it is locked.</summary>
    public required LocationText LockedPlace;

    public required LocationText DarkStorehouse;
    public required LocationText LightStorehouse;
    public required LocationText LightStorehouseWithoutEnteringDarkStorehouse;

    /// <summary>The triangle board's intro.</summary>
    public required LocationText TriangleMinigame;

    public required LocationText ZidozCreatesTriangle;
    public required LocationText ZidozPaintsYellowTriangle;
    public required LocationText ZidozPaintsBlueTriangle;
    public required LocationText ZidozPaintsGreenTriangle;

    /// <summary>The four farewells: Yumi, her father, Yumi, her father.</summary>
    public required LocationText[] YumiZidoz_1;
    public required LocationText[] Oshigane_2;
    public required LocationText[] YumiZidoz_3;
    public required LocationText[] OshiganeZidoz_4;
}
