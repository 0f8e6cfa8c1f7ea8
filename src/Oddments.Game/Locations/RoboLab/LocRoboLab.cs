/*
 * Gives the RoboLab location its name and adds nothing else.
 */
namespace Oddments.Locations.RoboLab;

public sealed class LocRoboLab : Location
{
    public override LocName LocName => LocName.RoboLab;
}
