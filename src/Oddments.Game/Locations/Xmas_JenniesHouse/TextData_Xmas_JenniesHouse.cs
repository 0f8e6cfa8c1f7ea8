namespace Oddments.Locations.Xmas_JenniesHouse;

public sealed class TextData_Xmas_JenniesHouse : LocationTextsData
{
    public required LocationText WrongPlaceText;
    public required LocationText[] DavorureEntersHouse;
    public required LocationText[] DavorureMetJenny;
    public required LocationText[] JennyAndMom;
    public required LocationText[] ZidozAndJanny;
    public required LocationText PondMinigame;
    public required LocationText LightsMinigame;

    /// <summary>What the brazier says while the gates are shut between it and the player.</summary>
    public required LocalizedString brazierBehindGates;

    /// <summary>What the bell says while the butler is out at the gate.</summary>
    public required LocalizedString bellWhileOut;

    /// <summary>What the cage's handles say while the duck sits on them.</summary>
    public required LocalizedString duckOnHandles;

    /// <summary>What the duck says of the biscuit tin held out to it while the ice still covers the pond.</summary>
    public required LocalizedString duckBehindIce;

    /// <summary>What the letter says when it is handed to Jenny, or tapped, before the two have met.</summary>
    public required LocalizedString letterBeforeMeeting;

    /// <summary>The name on the gatepost's plate.</summary>
    public required LocalizedString houseName;
}
