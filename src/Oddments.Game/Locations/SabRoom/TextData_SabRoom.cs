namespace Oddments.Locations.SabRoom;

public sealed class TextData_SabRoom : LocationTextsData
{
    public required LocationText tractorIntro;
    public required LocationText[] SabAndZIdozConversation;

    /// <summary>The word over the soda machine's window.</summary>
    public required LocalizedString sodaSign;

    /// <summary>What the padlock and the shutter say to a tap while the padlock is whole.</summary>
    public required LocalizedString padlocked;

    /// <summary>What the cold thermometer by the stove says to a tap before the stove is lit.</summary>
    public required LocalizedString thermometerCold;

    /// <summary>What the stove, its knobs and its slot say to a tap while its slot is empty.</summary>
    public required LocalizedString stoveNeedsGas;

    /// <summary>The same once the gas is in, until a match lights it.</summary>
    public required LocalizedString stoveNeedsFlame;
}
