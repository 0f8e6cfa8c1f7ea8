namespace Oddments.Locations.Pub;

/// <summary>The Loose Screw, a bar kept by robots, where the barman trades gossip for a game of sticks.</summary>
public sealed class LocPub : Location
{
    public override LocName LocName => LocName.Pub;
}
