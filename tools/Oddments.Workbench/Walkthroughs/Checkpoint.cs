/*
 * Plays the checkpoint: Search finds the items and opens the close-ups, and Clue makes the guard
 * sneeze so that the gate can be passed. The copper and bronze keys must both be found before the
 * chest, whose lock takes them one after the other. The tile game is solved by ClearThePile, which
 * gets a full order of pairs from Solution before it touches the first tile.
 */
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
                        // The cover is swiped aside between the two keys, as both are used on the
                        // same lock. The pause then lets the chest open before the brush is taken.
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
        // An undealt board has no pairs, which would look the same as a pile with no solution and
        // throw below.
        player.Until(() => game.Placed.Count > 0, "the tiles to be dealt");
        // The order is worked out once, for the whole pile. Taking a pair frees tiles for later
        // ones, so the pairs must be tapped in just this order.
        var solution = Solution(game);
        if (solution.Count == 0)
            throw new PlayException($"No way to clear the pile of {game.Placed.Count} tiles.");
        foreach (var (first, second) in solution)
        {
            // The tiles that lay over this pair may still be on their way out, so both must be
            // free before either is tapped.
            player.Until(() => first.IsFree() && second.IsFree(), "the pair to be free");
            player.Tap(first.Node);
            player.Tap(second.Node);
            player.Wait(0.6f);
        }
    }

    /// <summary>An order of pairs that clears the board from where it stands, or none if there is none.</summary>
    public static List<(Tile, Tile)> Solution(MahjongGameManager game) => PileSolver.Solve(game.Placed.Values) ?? [];

    public override void Clue(Player player)
    {
        player.Listen();
        // The flowers cannot be picked at once; the click handler shows when they can.
        player.Until(() => player["flowers"].Get<ItemDefClick>().IsInteractionEnabled(), "the flowers to be picked");
        player.Tap("flowers");
        player.Listen();
        player.Wait(1.4f);
        player.Note("the guard sneezes");
        // The gate comes last, after the flowers have made the guard sneeze.
        player.Tap("gate-way");
    }
}
