/*
 * Identifies this location by overriding LocName with the AtomicStationGates value.
 */
namespace Oddments.Locations.AtomicStationGates;

public sealed class LocAtomicStationGates : Location
{
    public override LocName LocName => LocName.AtomicStationGates;
}
