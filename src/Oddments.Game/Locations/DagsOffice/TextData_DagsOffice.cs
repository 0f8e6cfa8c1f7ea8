namespace Oddments.Locations.DagsOffice;

public sealed class TextData_DagsOffice : LocationTextsData
{
    public required LocationText[] zidozAndDoungSpeechAtStart;
    public required LocationText rustyShoulder;
    public required LocationText[] beforeCollectingKey;
    public required LocationText[] afterCollectingKey;
    public required LocationText PackageText;
    public required LocationText WrongNumberText;
    public required LocationText TVMinigame;
    public required LocationText SafeMinigame;
    public required LocationText PhoneMinigame;

    /// <summary>What the handle's place says while the cup has no glue on it.</summary>
    public required LocalizedString handleNeedsGlue;

    /// <summary>What an antenna says to a tap: the way it is turned.</summary>
    public required LocalizedString antennaWantsDragging;

    /// <summary>What the telephone says to a tap once the sunflower is had: nothing more is to be ordered.</summary>
    public required LocalizedString phoneNoMoreOrders;
}
