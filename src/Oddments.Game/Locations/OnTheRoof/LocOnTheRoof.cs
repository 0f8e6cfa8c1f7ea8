namespace Oddments.Locations.OnTheRoof;

/// <summary>A guarded roof at night. She opens and closes it with her usual speeches.</summary>
public sealed class LocOnTheRoof : Location
{
    public override LocName LocName => LocName.OnTheRoof;
}
