/*
 * Plays the market: Search gathers the items, spends two of them to get the red fish, fills the
 * baskets for the branch and lays the sticks of the seed tray, and Clue waits for Kenjiro and
 * hears him out.
 */
using Oddments.Locations.Market;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Market : Walkthrough
{
    public override LocName LocName => LocName.Market;

    public override void Search(Player player)
    {
        player.Find("hand-net");
        player.Find("wind-chime");
        player.Find("paper-parasol");
        player.Find("copper-mon");
        player.Find("price-tag", () => player.Tap("tub-lid"));
        player.Find("bronze-mon", () => player.Tap("crate"));
        player.Find(
            "red-fish",
            () =>
            {
                // Both the tag and the copper coin come from earlier finds, so those must stay
                // ahead of the fish.
                player.Use("price-tag", on: "price-board");
                player.Use("copper-mon", on: "money-tray");
            }
        );
        player.Find("sakura-branch", () => Beans(player));
        player.MiniGame("seed-tray", solve: () => Sticks(player), collect: () => player.Find("mushroom"));
    }

    /// <summary>Dips the empty scoop and pours it into each small basket in turn.</summary>
    public static void Beans(Player player)
    {
        player.Once(
            "baskets filled",
            () =>
            {
                foreach (var basket in new[] { "left-basket", "right-basket" })
                {
                    player.Drag("scoop-empty", to: "big-basket");
                    // The empty and the full scoop are separate nodes, and the full one can be
                    // dragged only once it has replaced the other.
                    player.Until(() => player["scoop"].IsActiveInHierarchy, "the scoop to be full");
                    player.Drag("scoop", to: basket);
                    // The scoop needs MoveBackSeconds to return, and the next basket's dip starts
                    // from its resting place; the extra 0.2 is a margin.
                    player.Wait(ScoopDraggable.MoveBackSeconds + 0.2f);
                }
            }
        );
    }

    /// <summary>Each stick to its place in the crest.</summary>
    public static void Sticks(Player player)
    {
        // The number of sticks follows the template, with each stick-k paired to the target
        // stick-k-to.
        for (var k = 0; k < Oddments.Locations.Market.MarketTemplate.Sticks.Length; k++)
        {
            player.Drag($"stick-{k}", to: $"stick-{k}-to");
            player.Wait(0.3f);
        }
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["kenjiro"].IsActiveInHierarchy, "Kenjiro to come");
        player.Note("Kenjiro walks in for his fish");
        player.Listen();
    }
}
