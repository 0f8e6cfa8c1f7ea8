namespace Oddments.Locations.WilsonsApartment;

/// <summary>Professor Wilson's flat, with nobody at home. The usual speeches open and close the visit.</summary>
public sealed class LocWilsonsApartment : Location
{
    public override LocName LocName => LocName.WilsonsApartment;
}
