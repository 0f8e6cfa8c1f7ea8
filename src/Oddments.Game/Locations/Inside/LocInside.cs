namespace Oddments.Locations.Inside;

/// <summary>The laboratory at night, with one locked door.</summary>
public sealed class LocInside : Location
{
    public override LocName LocName => LocName.Inside;
}
