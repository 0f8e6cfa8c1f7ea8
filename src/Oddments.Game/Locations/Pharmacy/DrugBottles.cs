namespace Oddments.Locations.Pharmacy;

/// <summary>An ingredient's bottle, poured by dropping it on the mortar. A sealed one refuses.</summary>
public sealed class DrugBottles : ItemDefDrag
{
    public char _bottleSymbol;
    public bool _isAvailableForFill = true;

    public char Symbol => _bottleSymbol;

    public bool IsAvailableForFill => _isAvailableForFill;
}
