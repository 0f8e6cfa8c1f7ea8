namespace Oddments.Locations.BrannsBathroom;

/// <summary>Brann's family bathroom in 1989. The heroine's usual speeches open and close the visit.</summary>
public sealed class LocBrannsBathroom : Location
{
    public override LocName LocName => LocName.BrannsBathroom;
}
