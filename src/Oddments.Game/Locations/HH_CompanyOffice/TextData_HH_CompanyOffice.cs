namespace Oddments.Locations.HH_CompanyOffice;

public sealed class TextData_HH_CompanyOffice : LocationTextsData
{
    /// <summary>Said when all is found while the manager's room shows: the model railway is out in the office.</summary>
    public required LocationText SheriffInOtherRoomClue;

    public required LocationText LocomotiveSortGame;
    public required LocationText TrainsGame;
    public required LocationText SymbolGame;

    /// <summary>Over the model railway, once the last thing is found: where the night train was stopped.</summary>
    public required LocationText[] ClueSpeech;

    /// <summary>What each thing to carry says when it is let go where it does not go: the kind of place it is for.</summary>
    public required LocalizedString glovesWrongPlace;

    public required LocalizedString pokerWrongPlace;
    public required LocalizedString safeKeyWrongPlace;
    public required LocalizedString cutterWrongPlace;
    public required LocalizedString torchWrongPlace;
    public required LocalizedString necklaceWrongPlace;
    public required LocalizedString brassKeyWrongPlace;

    /// <summary>The torch let go under the desk while the bulb still burns.</summary>
    public required LocalizedString torchInTheLight;

    /// <summary>The necklace held out to the magpie through the shut window.</summary>
    public required LocalizedString magpieBehindGlass;
}
