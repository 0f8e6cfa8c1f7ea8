/*
 * Identifies the room as Dormitory and otherwise relies on Location.
 */
namespace Oddments.Locations.Dormitory;

public sealed class LocDormitory : Location
{
    public override LocName LocName => LocName.Dormitory;
}
