/*
 * Identifies the location as Vacation; VacationTemplate creates it and fills the scene.
 */
namespace Oddments.Locations.Vacation;

public sealed class LocVacation : Location
{
    public override LocName LocName => LocName.Vacation;
}
