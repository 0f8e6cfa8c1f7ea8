using Oddments.Locations.Checkpoint;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Checkpoint : Walkthrough
{
    public override LocName LocName => LocName.Checkpoint;

    public override void Search(Player player)
    {
        player.Find("sedge-hat");
        player.Find("geta");
        player.Find("kiseru");
        player.Find("eggplant", () => player.Swipe("boat-mat", SwipeDirection.right));
        player.Find("hanko", () => player.Swipe("notice", SwipeDirection.up));
        player.CloseUp("carved-stone", () => player.Listen());
        player.Find("copper-key", () => player.Tap("spout"));
        player.CloseUp(
            "guard-room",
            () =>
            {
                player.Listen();
                player.Find("bronze-key", () => player.Swipe("rain-cape", SwipeDirection.right));
            }
        );
        player.CloseUp(
            "chest",
            () =>
            {
                player.Listen();
                player.Find(
                    "writing-brush",
                    () =>
                    {
                        player.Use("copper-key", on: "chest-lock");
                        player.Swipe("lock-cover", SwipeDirection.left);
                        player.Use("bronze-key", on: "chest-lock");
                        player.Wait(0.8f);
                    }
                );
            }
        );
        player.MiniGame("tile-box", solve: () => ClearThePile(player), collect: () => player.Find("jade-frog"));
    }

    /// <summary>Takes the pile off pair by pair, in an order found by trying the higher layers' pairs first.</summary>
    public static void ClearThePile(Player player)
    {
        var game = player.See<MahjongGameManager>();
        player.Until(() => game.Placed.Count > 0, "the tiles to be dealt");
        var solution = Solution(game);
        if (solution.Count == 0)
            throw new PlayException($"No way to clear the pile of {game.Placed.Count} tiles.");
        foreach (var (first, second) in solution)
        {
            player.Until(() => first.IsFree() && second.IsFree(), "the pair to be free");
            player.Tap(first.Node);
            player.Tap(second.Node);
            player.Wait(0.6f);
        }
    }

    /// <summary>An order of pairs that clears the board from where it stands, or none if there is none.</summary>
    public static List<(Tile, Tile)> Solution(MahjongGameManager game)
    {
        var tiles = game.Placed.Values.ToArray();
        var index = tiles.Select((tile, i) => (tile, i)).ToDictionary(pair => pair.tile, pair => pair.i);
        var at = tiles
            .Select((tile, i) => (key: (tile.gridX, tile.gridY, tile.layerIndex), i))
            .ToDictionary(p => p.key, p => p.i);
        var above = tiles
            .Select(tile => tile._dependingTilesAbove.Where(index.ContainsKey).Select(t => index[t]).ToArray())
            .ToArray();
        var seen = new HashSet<UInt128>();
        var moves = new List<(Tile, Tile)>();
        var all = UInt128.Zero;
        for (var i = 0; i < tiles.Length; i++)
            all |= UInt128.One << i;
        return Clear(all) ? moves : [];

        bool On(UInt128 left, int i) => (left & (UInt128.One << i)) != 0;

        bool Free(UInt128 left, int i)
        {
            if (above[i].Any(j => On(left, j)))
                return false;
            var (x, y, layer) = (tiles[i].gridX, tiles[i].gridY, tiles[i].layerIndex);
            return !(
                at.TryGetValue((x - 1, y, layer), out var l)
                && On(left, l)
                && at.TryGetValue((x + 1, y, layer), out var r)
                && On(left, r)
            );
        }

        bool Clear(UInt128 left)
        {
            if (left == 0)
                return true;
            if (!seen.Add(left))
                return false;
            var free = Enumerable.Range(0, tiles.Length).Where(i => On(left, i) && Free(left, i)).ToArray();
            var pairs =
                from a in free
                from b in free
                where a < b && tiles[a].tileID == tiles[b].tileID
                orderby tiles[a].layerIndex + tiles[b].layerIndex descending
                select (a, b);
            foreach (var (a, b) in pairs.ToList())
            {
                moves.Add((tiles[a], tiles[b]));
                if (Clear(left & ~(UInt128.One << a) & ~(UInt128.One << b)))
                    return true;
                moves.RemoveAt(moves.Count - 1);
            }
            return false;
        }
    }

    public override void Clue(Player player)
    {
        player.Listen();
        player.Until(() => player["flowers"].Get<ItemDefClick>().IsInteractionEnabled(), "the flowers to be picked");
        player.Tap("flowers");
        player.Listen();
        player.Wait(1.4f);
        player.Note("the guard sneezes");
        player.Tap("gate-way");
    }
}
