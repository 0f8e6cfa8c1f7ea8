namespace Oddments.Locations.WilsonsApartment;

/// <summary>The intro texts of the flat's four mini-games; the opening and closing speeches are the base ones.</summary>
public sealed class TextData_WilsonsApartment : LocationTextsData
{
    public required LocationText BallMiniGame;
    public required LocationText SafeMiniGame;
    public required LocationText ClueBoxMiniGame;
    public required LocationText CalendarMiniGame;

    /// <summary>The note on the cork board that says how the safe's dial goes.</summary>
    public required LocalizedString SafeNote;

    /// <summary>Said to a tap where the red seven shows on the television, while the counter reads another number.</summary>
    public required LocalizedString sevenAway;
}
