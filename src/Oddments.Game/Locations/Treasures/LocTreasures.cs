namespace Oddments.Locations.Treasures;

/// <summary>Professor Wilson's vault under his house. The usual speeches open and close the visit.</summary>
public sealed class LocTreasures : Location
{
    public override LocName LocName => LocName.Treasures;
}
