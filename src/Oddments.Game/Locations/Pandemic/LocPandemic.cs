/*
 * Identifies the laboratory as LocName.Pandemic and adds nothing else to Location.
 */
namespace Oddments.Locations.Pandemic;

public sealed class LocPandemic : Location
{
    public override LocName LocName => LocName.Pandemic;
}
