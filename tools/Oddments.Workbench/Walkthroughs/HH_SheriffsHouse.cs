/*
 * Plays a house with an outside and an inside view. Search starts outdoors, goes in for the
 * candle, flowers and book, and comes out again because the candle is used on the carved pumpkin.
 * Go changes the view and is shared by GoOutside and GoInside. Clue goes indoors and answers the
 * telephone once it can be tapped.
 */
using Oddments.Locations.HH_SheriffsHouse;

namespace Oddments.Workbench.Walkthroughs;

public sealed class HH_SheriffsHouse : Walkthrough
{
    public override LocName LocName => LocName.HH_SheriffsHouse;

    public override void Search(Player player)
    {
        GoOutside(player);
        player.Find("carving-knife");
        player.Find("corn-dolly");
        player.Find("postcard", () => player.Tap("mailbox"));
        player.Find("tin-whistle", () => player.Use("carving-knife", on: "pumpkin"));

        GoInside(player);
        player.Find("spectacles");
        player.Find("candle", () => player.Tap("drawer"));
        player.Find(
            "thimble",
            () =>
            {
                // Flowers that are not showing are skipped, so the step also works when some have
                // already been moved.
                for (var i = 0; i < 3; i++)
                    if (player[$"flower-{i}"].IsActiveInHierarchy)
                        player.Drag($"flower-{i}", "vase");
            }
        );
        ReadTheBook(player);
        player.MiniGame("book-open", solve: () => Web(player), collect: () => player.Find("bookmark"));

        GoOutside(player);
        player.Find("cat-bell", () => player.Use("candle", on: "pumpkin-carved"));
    }

    /// <summary>
    /// The door that leads back serves as the sign of arrival: door-in showing means that the
    /// player is outside, and door-out that the player is inside.
    /// </summary>
    public static void GoOutside(Player player) => Go(player, "door-out", player["door-in"]);

    public static void GoInside(Player player) => Go(player, "door-in", player["door-out"]);

    private static void Go(Player player, string door, Node there)
    {
        if (there.IsActiveInHierarchy)
            return;
        player.Tap(door);
        player.Until(() => there.IsActiveInHierarchy && !player["fade cover"].IsActive, "the other room to show");
    }

    /// <summary>Tom holds up his book and says what he found; then it lies open on the rug.</summary>
    public static void ReadTheBook(Player player)
    {
        // Nothing is tapped if the closed book is not showing. Otherwise the wait matters, since
        // the web puzzle is entered through the open book.
        if (!player["book"].IsActiveInHierarchy)
            return;
        player.Tap("book");
        player.Until(() => player["book-open"].IsActiveInHierarchy, "the book to lie open");
    }

    public static void Web(Player player)
    {
        // The knots are tapped in the stored order, with a short pause after each one.
        foreach (var knot in HH_SheriffsHouseTemplate.WebRoute)
        {
            player.Tap(player[$"node-{knot}"]);
            player.Wait(0.15f);
        }
        player.Note("the spider through the web");
        player.Wait(1);
    }

    public override void Clue(Player player)
    {
        GoInside(player);
        player.Until(
            () => player["phone"].Get<ItemDefClick>().IsInteractionEnabled(),
            "the telephone to ring",
            patience: 30
        );
        player.Note("the telephone rings");
        player.Tap("phone");
    }
}
