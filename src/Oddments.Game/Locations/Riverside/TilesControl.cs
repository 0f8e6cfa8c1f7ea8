namespace Oddments.Locations.Riverside;

/// <summary>The broken roof tile: once every piece lies in its place, the pieces give way to the whole tile.</summary>
public sealed class TilesControl : Component
{
    public required ItemDefDrag[] _pieces;
    public required Node _tile;
    public required Node _allPieces;

    public void Check()
    {
        if (!_pieces.All(piece => piece.IsPlaced))
            return;
        _allPieces.SetActive(false);
        _tile.SetActive(true);
    }
}
