namespace Oddments.Locations.Supermarket;

/// <summary>A corner supermarket in the summer of 1989. She opens and closes it with her usual speeches.</summary>
public sealed class LocSupermarket : Location
{
    public override LocName LocName => LocName.Supermarket;
}
