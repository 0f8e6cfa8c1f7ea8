namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The Larkfield Railway Company's office after hours, and the manager's room behind it. Grandpa Pickett's opening
/// and closing speeches are the location's own, said as every location says them.
/// </summary>
public sealed class LocHH_CompanyOffice : Location
{
    public override LocName LocName => LocName.HH_CompanyOffice;
}
