namespace Oddments.Locations.HH_SheriffsHouse;

public sealed class TextData_HH_SheriffsHouse : LocationTextsData
{
    /// <summary>The sheriff first, then the voice on the line; it ends the location.</summary>
    public required LocationText[] PhoneDialog;

    /// <summary>The boy, when the sheriff takes a look at his book.</summary>
    public required LocationText BookBoyDialog;

    public required LocationText WrongLocationClueText;

    /// <summary>The intro of the spider on the book's last page.</summary>
    public required LocationText BookMiniGame;
}
