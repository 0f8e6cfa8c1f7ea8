/*
 * Plays the Yumi location through the Player: Search gathers the items, most of them after a tap
 * that uncovers them, and ends with the balance, while Clue opens the cage door.
 */
using Oddments.Locations.Yumi;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Yumi : Walkthrough
{
    public override LocName LocName => LocName.Yumi;

    public override void Search(Player player)
    {
        player.Find("sake-cup");
        player.Find("tea-whisk");
        player.Find("origami-crane");
        player.Find("thread-spool", () => player.Tap("tansu-drawer"));
        player.Find("inkstone", () => player.Tap("rice-bale"));
        player.Find("wooden-mallet", () => player.Tap("chest-lid"));
        // The mallet has to be found first, since it is what gets the netsuke out of the crate.
        player.Find("netsuke", () => player.Use("wooden-mallet", on: "crate"));
        player.MiniGame("balance", solve: () => Balance(player), collect: () => player.Find("coral-comb"));
    }

    /// <summary>The five-band weight on the second hook and the two-band weight on the first pull twelve, as the box does.</summary>
    public static void Balance(Player player)
    {
        // Each pair names a weight and its hook, so (5, 1) would drag weight-5 to hook-1.
        foreach (var (weight, hook) in BalanceControl.SkipHangs)
        {
            player.Drag($"weight-{weight}", to: $"hook-{hook}");
            player.Wait(0.5f);
        }
    }

    public override void Clue(Player player)
    {
        // The door may not take a tap at first, so its click handler is asked until it does.
        player.Until(() => player["cage-door"].Get<ItemDefClick>().IsInteractionEnabled(), "the latch to be free");
        player.Tap("cage-door");
        player.Wait(1.8f);
        player.Note("Yumi bows in the doorway");
        player.Listen();
    }
}
