namespace Oddments.Locations.Prison;

/// <summary>One candle on the safe's shelf, with the number cast into its holder.</summary>
public sealed class CandleSafeButton : ItemDefClick
{
    public required int _number;

    public int Number => _number;
}
