/*
 * Plays the book shop: Search finds the items, handing the longer ones to the static methods
 * below, and Clue answers the telephone. Those methods mostly make a gesture and then wait until
 * the item or its control is ready, because the animations in between take time. The screwdriver
 * from the counter drawer must be found before Unscrew uses it. The pop-up book and the puzzle box
 * are mini-games, each with a solving step and a collecting step.
 */
using Oddments.Locations.BookStore;

namespace Oddments.Workbench.Walkthroughs;

public sealed class BookStore : Walkthrough
{
    public override LocName LocName => LocName.BookStore;

    public override void Search(Player player)
    {
        player.Find("spectacles");
        player.Find("quill");
        player.Find("umbrella");
        player.Find("record", () => SwipeShelf(player));
        player.Find("moonstone", () => player.CloseUp("page-book", () => TurnPages(player)));
        player.Find("screwdriver", () => player.Tap("counter-drawer"));
        player.Find("light-switch", () => Unscrew(player));
        player.Find("ring", () => player.CloseUp("clock", () => TurnClock(player)));
        player.Find("banknote", () => Sell(player));
        player.Find("plate", () => CatchPlate(player));
        player.MiniGame("popup-book", () => Smith(player), () => player.Find("anvil"));
        player.MiniGame("puzzle-box", () => Jigsaw(player), () => player.Find("wizard"));
    }

    public override void Clue(Player player)
    {
        // The handset cannot be used until the telephone rings, so its click handler serves as the
        // sign of the ringing.
        player.Until(() => player["phone-handle"].Get<ItemDefClick>().IsInteractionEnabled(), "the telephone to ring");
        player.Wait(1);
        player.Note("the telephone rings");
        player.Tap("phone-handle");
    }

    /// <summary>The first swipe pulls out the first book; the second pulls out the one before the record.</summary>
    public static void SwipeShelf(Player player)
    {
        player.Swipe("shelf-swipe", SwipeDirection.left);
        player.Wait(0.7f);
        player.Swipe("shelf-swipe", SwipeDirection.left);
        player.Wait(0.7f);
    }

    public static void TurnPages(Player player)
    {
        // One swipe turns one page, and the second's wait lets it settle before the next. The
        // stone is then found here, inside the close-up's callback, although Search has an outer
        // Find for it as well.
        for (var page = 0; page < StoneControl.TOTAL_SWIPE_COUNT; page++)
        {
            player.Swipe("page-swipe", SwipeDirection.left);
            player.Wait(1);
        }
        player.Find("moonstone");
    }

    public static void Unscrew(Player player)
    {
        player.Use("screwdriver", on: "light-switch");
        player.Until(() => player["light-switch"].Get<ItemDefClick>().IsInteractionEnabled(), "the screws to come out");
    }

    public static void TurnClock(Player player)
    {
        player.Tap("clock-face-hit");
        player.Until(() => player["ring"].Get<ItemDefClick>().IsInteractionEnabled(), "the clock's face to lift");
        player.Find("ring");
    }

    public static void Sell(Player player)
    {
        player.Swipe("door-sign", SwipeDirection.down);
        // The book can be handed over only when the customer stands idle at the counter; the sign
        // alone just brings him in.
        player.Until(() => player["customer-pace"].Get<MoneyControl>().isManInIdle, "the customer at the counter");
        player.Drag("sale-book", to: "customer-hands");
        player.Until(() => player["banknote"].IsActive, "the customer to pay");
    }

    /// <summary>
    /// Makes no gesture at all: the plate comes round by itself, and the wait has a longer patience
    /// of 40 for that.
    /// </summary>
    public static void CatchPlate(Player player)
    {
        player.Until(
            () => player["plate"].Get<ItemDefClick>().IsInteractionEnabled(),
            "the car with the last plate",
            patience: 40
        );
        player.Wait(0.3f);
    }

    public static void Smith(Player player)
    {
        player.Until(() => player["stage"].IsActive, "the pop-up book to open");
        player.Wait(0.3f);
        player.Swipe("tab-left", SwipeDirection.right);
        player.Wait(0.6f);
        player.Swipe("tab-right", SwipeDirection.left);
        player.Wait(0.6f);
        // Counting from picture 0, this many swipes lead to the picture numbered AnvilPicture. If
        // that were 3, the swipes would go 0 to 1, 1 to 2 and 2 to 3.
        for (var picture = 0; picture < BlacksmithControl.AnvilPicture; picture++)
        {
            player.Swipe("tape-swipe", SwipeDirection.left);
            player.Wait(1.1f);
        }
    }

    public static void Jigsaw(Player player)
    {
        // Piece k belongs on spot k, for k from 0 to 19. Pieces already placed are passed over, so
        // a half-finished puzzle can be taken up again.
        for (var k = 0; k < 20; k++)
            if (!player[$"piece-{k}"].Get<PuzzleItemDrag>().IsPlaced)
                player.Drag($"piece-{k}", to: $"spot-{k}");
        player.Wait(1);
    }
}
