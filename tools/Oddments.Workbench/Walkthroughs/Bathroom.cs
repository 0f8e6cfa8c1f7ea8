/*
 * Plays the bathroom scene by sending gestures through a Player. Search asks for the items one by
 * one, and where an item needs some move first, the call carries a callback that makes it. The
 * order matters: the sponge must be in hand before it is used on the dust for the flower. Clue
 * plays the separate moment at the window.
 */
namespace Oddments.Workbench.Walkthroughs;

public sealed class Bathroom : Walkthrough
{
    public override LocName LocName => LocName.Bathroom;

    public override void Search(Player player)
    {
        player.Find("snorkel");
        player.Find("starfish");
        player.Find("comb", () => player.Tap("drawer"));
        player.Find("perfume", () => player.Tap("cabinet"));
        player.Find("duck", () => Shower(player));
        player.Find("sponge", () => player.Tap("suds"));
        player.Find("flower", () => player.Use("sponge", on: "dust"));
        player.Find("seahorse", () => player.Drag("book", to: "mirror"));
        player.Find("powder", () => ClearUnderBasin(player));
        player.Find("cockroach", () => AwaitCockroach(player));
        player.Find(
            "feather",
            () => player.MiniGame("feather-drawer", () => SortStrips(player), () => player.Find("feather"))
        );
    }

    public override void Clue(Player player)
    {
        player.Reach("window-open");
        player.Note("the window is open");
        player.Tap("window-open");
        player.Wait(1.6f);
        player.Note("the lights go out");
    }

    public static void SortStrips(Player player)
    {
        // Entry n is the id of the strip that must end at place n, so strip-2 belongs at place 0
        // and strip-0 at place 6.
        int[] order = [2, 4, 6, 1, 5, 3, 0];
        foreach (var (place, id) in order.Index())
        {
            var strip = player[$"strip-{id}"];
            // Places are settled from left to right, so moving a strip left never passes one
            // already settled. The index is read once and each swipe is counted as one step: a
            // strip at index 3 bound for place 0 gets three swipes, and one already in place gets
            // none.
            for (var at = strip.Get<Locations.Bathroom.FeatherDrawerItem>().CurrentIndex; at > place; at--)
                player.Swipe(strip, SwipeDirection.left);
        }
    }

    private static void Shower(Player player)
    {
        player.Tap("chain");
        player.Turn(player["valve"], -540, seconds: 1.5f);
        player.Note("the shower runs");
    }

    private static void ClearUnderBasin(Player player)
    {
        player.Tap("curtain-left");
        player.Swipe("box", SwipeDirection.left);
    }

    /// <summary>
    /// Only the horizontal distance is compared, so a difference in height between the runner and
    /// the crumbs does not hold up the wait.
    /// </summary>
    private static void AwaitCockroach(Player player) =>
        player.Until(
            () => MathF.Abs(player["runner"].Position.X - player["crumbs"].Position.X) < 0.01f,
            "the cockroach to come out"
        );
}
