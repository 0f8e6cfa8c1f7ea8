namespace Oddments.Locations.InTheBus;

/// <summary>The number 9 bus on a wet afternoon. She opens and closes it with her usual speeches.</summary>
public sealed class LocInTheBus : Location
{
    public override LocName LocName => LocName.InTheBus;
}
