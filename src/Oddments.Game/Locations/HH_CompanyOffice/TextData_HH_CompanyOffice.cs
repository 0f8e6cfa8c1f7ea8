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
}
