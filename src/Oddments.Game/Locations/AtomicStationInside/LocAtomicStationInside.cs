/*
 * Ties this Location type to LocName.AtomicStationInside and adds no other behaviour.
 */
namespace Oddments.Locations.AtomicStationInside;

public sealed class LocAtomicStationInside : Location
{
    public override LocName LocName => LocName.AtomicStationInside;
}
