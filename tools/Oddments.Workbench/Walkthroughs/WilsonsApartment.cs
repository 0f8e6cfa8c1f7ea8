/*
 * Plays Wilson's Apartment: Search gathers the items and solves the safe, the calendar and the
 * ball board, and Clue opens the carved box and takes the ticket. Codes, strokes and carvings come
 * from the location's own classes. Where an animation or a counter sets the pace, the methods look
 * up the live control and wait on its state before the next move.
 */
using Oddments.Locations.WilsonsApartment;

namespace Oddments.Workbench.Walkthroughs;

public sealed class WilsonsApartment : Walkthrough
{
    public override LocName LocName => LocName.WilsonsApartment;

    public override void Search(Player player)
    {
        player.Find("bottle-opener");
        player.Find("moccasin");
        player.Find("tassel");
        player.Find("tie-pin", () => player.Tap("drawer"));
        player.Find("lucky-seven", () => WatchTheCounter(player));
        player.Once("frame", () => player.Swipe("frame", SwipeDirection.left));
        player.MiniGame(
            "safe",
            solve: () => player.Dial("dial", WilsonsApartmentTemplate.SafeCode),
            collect: () => player.Find("pearl-necklace")
        );
        player.MiniGame("calendar", solve: () => SortThePages(player), collect: () => player.Find("egg-timer"));
        player.MiniGame("ball-board", solve: () => RollTheStroke(player), collect: () => player.Find("mouth-organ"));
    }

    /// <summary>Opens the set, turns its sound on, flicks through a channel, and waits for the counter to read 7.</summary>
    public static void WatchTheCounter(Player player)
    {
        player.Tap("tv");
        player.Until(() => player["knob"].IsActiveInHierarchy, "the television to open");
        player.Tap("knob");
        player.Tap("channel-up");
        player.Wait(0.3f);
        player.Note("the television");
        var tv = player.See<TV_Control>();
        // The number's node becoming active is the sign that the counter reads 7, which can take a
        // while, hence the long patience.
        player.Until(() => tv.FF_TV_Number.Node.IsActive, "the counter to read 7", patience: 40);
        player.Note("the counter reads 7");
    }

    /// <summary>Swaps neighbours until the Tuesdays run from the 3rd to the 31st.</summary>
    public static void SortThePages(Player player)
    {
        var row = player.See<SwipeToSwitchItemsControl>();
        // A bubble sort played by hand: 3 1 2 becomes 1 3 2 and then 1 2 3 in one pass, as the
        // larger tile is carried along. A row of n tiles needs at most n - 1 passes, and the limit
        // of ten ends the loop if the swipes do not take.
        for (var pass = 0; pass < 10 && !row.CheckForWin(); pass++)
        for (var place = 0; place + 1 < row.currentItemsOrder.Length; place++)
        {
            var tile = row.currentItemsOrder[place];
            if (tile.ItemId < row.currentItemsOrder[place + 1].ItemId)
                continue;
            player.Swipe(tile.Node, SwipeDirection.right);
            // The order is read again from the control at the next place, so the swap has to be
            // finished by then.
            player.Wait(0.35f);
        }
    }

    /// <summary>The marble on peg 3, and a tap on each peg of the stroke after it.</summary>
    public static void RollTheStroke(Player player)
    {
        var stroke = BallBoardControl.WinStroke;
        player.Drag("marble", to: $"point-{stroke[0]}");
        player.Wait(0.3f);
        var control = player.See<BallBoardControl>();
        // Skipping the first peg makes step 0 the second peg of the stroke, so after that tap
        // PointCounter should be 1.
        foreach (var (step, peg) in stroke.Skip(1).Index())
        {
            player.Tap($"point-{peg}");
            // The next peg is tapped only after the marble has arrived and been counted.
            player.Until(() => control.PointCounter == step + 1, "the marble to roll");
            if (step == 4)
                player.Note("half the figure rolled");
            player.Wait(0.1f);
        }
    }

    public override void Clue(Player player)
    {
        player.Listen();
        player.MiniGame("box", solve: () => MatchTheCarvings(player));
        player.Until(() => player["ticket"].IsActive, "the box to open");
        player.Wait(0.5f);
        player.Note("the letters and the ticket");
        player.Tap("ticket");
        player.Listen();
    }

    public static void MatchTheCarvings(Player player)
    {
        // The two halves of a carving are tapped one after the other, with a longer pause after
        // the pair so that it settles before the next begins.
        foreach (var carving in WilsonsApartmentTemplate.Carvings)
        {
            player.Tap($"{carving}-0");
            player.Wait(0.2f);
            player.Tap($"{carving}-1");
            player.Wait(0.6f);
        }
    }
}
