namespace Oddments.Locations.Checkpoint;

/// <summary>
/// Finds an order of pairs that clears the tiles still on the board, trying the higher layers' pairs first and
/// remembering the piles already found to be dead ends.
/// </summary>
public static class PileSolver
{
    /// <summary>How many piles it looks at before it gives up and calls the pile unknown.</summary>
    public const int Patience = 200_000;

    /// <summary>The pairs in order; empty when the pile cannot be cleared; none when it looked too long to say.</summary>
    public static List<(Tile, Tile)>? Solve(IEnumerable<Tile> placed)
    {
        var tiles = placed.ToArray();
        var index = tiles.Select((tile, i) => (tile, i)).ToDictionary(pair => pair.tile, pair => pair.i);
        var at = tiles
            .Select((tile, i) => (key: (tile.gridX, tile.gridY, tile.layerIndex), i))
            .ToDictionary(p => p.key, p => p.i);
        var above = tiles
            .Select(tile =>
                tile._dependingTilesAbove.Where(index.ContainsKey).Aggregate(UInt128.Zero, (m, t) => m | Bit(index[t]))
            )
            .ToArray();
        var sides = tiles
            .Select(tile =>
                at.TryGetValue((tile.gridX - 1, tile.gridY, tile.layerIndex), out var l)
                && at.TryGetValue((tile.gridX + 1, tile.gridY, tile.layerIndex), out var r)
                    ? Bit(l) | Bit(r)
                    : UInt128.Zero
            )
            .ToArray();
        var seen = new HashSet<UInt128>();
        var moves = new List<(Tile, Tile)>();
        var all = UInt128.Zero;
        for (var i = 0; i < tiles.Length; i++)
            all |= Bit(i);
        var gaveUp = false;
        if (Clear(all))
            return moves;
        return gaveUp ? null : [];

        bool Free(UInt128 left, int i) => (left & above[i]) == 0 && (sides[i] == 0 || (left & sides[i]) != sides[i]);

        bool Clear(UInt128 left)
        {
            if (left == 0)
                return true;
            if (!seen.Add(left))
                return false;
            if (seen.Count > Patience)
            {
                gaveUp = true;
                return false;
            }
            var free = Enumerable.Range(0, tiles.Length).Where(i => (left & Bit(i)) != 0 && Free(left, i)).ToArray();
            var pairs =
                from a in free
                from b in free
                where a < b && tiles[a].tileID == tiles[b].tileID
                orderby tiles[a].layerIndex + tiles[b].layerIndex descending
                select (a, b);
            foreach (var (a, b) in pairs.ToList())
            {
                moves.Add((tiles[a], tiles[b]));
                if (Clear(left & ~Bit(a) & ~Bit(b)))
                    return true;
                moves.RemoveAt(moves.Count - 1);
                if (gaveUp)
                    return false;
            }
            return false;
        }
    }

    private static UInt128 Bit(int i) => UInt128.One << i;
}
