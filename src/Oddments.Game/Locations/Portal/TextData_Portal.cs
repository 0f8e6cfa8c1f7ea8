namespace Oddments.Locations.Portal;

public sealed class TextData_Portal : LocationTextsData
{
    public required LocationText ZidozTriesToMoveRightChestBeofreOpeningIt;

    /// <summary>Dad's words in the kitchen at home, the finale's last scene.</summary>
    public required LocationText DadAtHome;
    public required LocationText ZidozTriesToOpenRustyLock;
    public required LocationText ZidozOpensTheLock;

    /// <summary>What a belt says to a tap or a stroke that does not swipe it off.</summary>
    public required LocalizedString BeltSlidesOff;

    /// <summary>What the lid says to a swipe up while a belt still holds it.</summary>
    public required LocalizedString LidHeldByBelts;

    /// <summary>What the shut chest and the open one say to a tap or a swipe the wrong way.</summary>
    public required LocalizedString LidOpensUp;

    public required LocalizedString ChestSlidesRight;

    /// <summary>What the chest's runners say to a tap once they are oiled; before, they say they are dry.</summary>
    public required LocalizedString RunnersOiled;

    /// <summary>What the open chest says, swiped right before the oil and the jar are seen to, by what glows.</summary>
    public required LocalizedString OilTheRunners;

    public required LocalizedString MoveTheJar;

    /// <summary>Her remark as the oil runs along the chest's runners.</summary>
    public required LocationText ZidozOilsTheRunners;

    /// <summary>What a lamp's shut door says to the torch let go at it.</summary>
    public required LocalizedString LampDoorShut;

    /// <summary>What the torch says, let go or tapped far from both lamps.</summary>
    public required LocalizedString TorchToALamp;

    /// <summary>What the bowl says, tapped with no paint in it.</summary>
    public required LocalizedString BowlEmpty;
    public required LocalizedString BowlTooSoon;
    public required LocalizedString JarToBowl;
    public required LocalizedString CrystalToRing;
    public required LocalizedString TrianglePaintedInBowl;

    /// <summary>What a moon stone pressed out of the moon's order says as they all rise.</summary>
    public required LocalizedString StonesWrongOrder;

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
