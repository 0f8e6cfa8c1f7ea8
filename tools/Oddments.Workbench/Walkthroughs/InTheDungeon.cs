/*
 * Plays the dungeon: Search gathers the items, looks at the plaque through the window and sets the
 * nine foxes, and Clue brings down the guard and leaves by the doorway.
 */
using Oddments.Locations.InTheDungeon;

namespace Oddments.Workbench.Walkthroughs;

public sealed class InTheDungeon : Walkthrough
{
    public override LocName LocName => LocName.InTheDungeon;

    public override void Search(Player player)
    {
        player.Find("straw-sandal");
        player.Find("prayer-beads");
        player.Find("daruma");
        player.Find("rice-ball", () => player.Tap("bowl-lid"));
        player.Find("dice", () => player.Tap("loose-stone"));
        player.Find("bamboo-rod");
        // The rod has to be found on the step before, as it is what gets used on the bundle.
        player.Find("paper-charm", () => player.Use("bamboo-rod", on: "bundle"));
        player.CloseUp(
            "window",
            () =>
            {
                player.Listen();
                player.Note("the shrine's plaque");
            }
        );
        player.MiniGame("kitsune-box", solve: () => PressTheFoxes(player), collect: () => player.Find("kanzashi"));
    }

    /// <summary>Taps each fox that is not yet as the plaque shows it.</summary>
    public static void PressTheFoxes(Player player)
    {
        // Foxes already right are skipped, since a tap would change them. Each is tapped at most
        // once, so one tap must be enough to put a wrong one right.
        for (var i = 0; i < 9; i++)
            if (!player[$"fox-{i}"].Get<KitsuneButton>().IsInRightState)
            {
                player.Tap($"fox-{i}");
                player.Wait(0.2f);
            }
    }

    public override void Clue(Player player)
    {
        // The carpet accepts a swipe only from a certain moment, so its state is the signal to
        // act.
        player.Until(() => player["carpet"].Get<ItemDefSwipe>().IsInteractionEnabled(), "the guard to draw");
        player.Note("the guard draws his katana");
        player.Swipe("carpet", SwipeDirection.left);
        player.Wait(1.2f);
        player.Note("the guard is down");
        player.Listen();
        player.Tap("doorway");
    }
}
