namespace Oddments.Locations.Checkpoint;

/// <summary>A kind of tile. Two tiles match when their ids are equal; each tile's own picture is in the drawing.</summary>
public sealed class MahjongTileDefinition
{
    public required string tileID;
    public Sprite? sprite;
}
