/*
 * Plays the NightGuests scene: Search collects the finds, and Clue answers the knock at the door.
 * Two finds have helpers: Project tries the photos in the projector to win the magnifier, and
 * Solve works the ring towers that guard the matchbox. Solve holds no moves itself but replays the
 * list kept in RingTowerControl.
 */
using Oddments.Locations.NightGuests;

namespace Oddments.Workbench.Walkthroughs;

public sealed class NightGuests : Walkthrough
{
    public override LocName LocName => LocName.NightGuests;

    public override void Search(Player player)
    {
        player.Find("candle");
        player.Find("thimble");
        player.Find("scarf");
        player.Find("toffee", () => player.Tap("bag"));
        player.Find("magnifier", () => Project(player));
        player.Find(
            "bus-ticket",
            () =>
            {
                player.Drag("apple", to: "bin-mouth");
                player.Drag("banana", to: "bin-mouth");
                player.Drag("paper", to: "bin-mouth");
            }
        );
        player.Find(
            "cage-bell",
            () =>
            {
                player.Swipe("cage-door", SwipeDirection.left);
                player.Drag("cracker", to: "dish");
                // Leaves the parrot time to come out to the dish before the bell is taken.
                player.Wait(1.2f);
                player.Note("the parrot hops out to its cracker");
            }
        );
        player.MiniGame("puzzle-box", solve: () => Solve(player), collect: () => player.Find("matchbox"));
    }

    /// <summary>Tries the photos in turn: the first two are pushed out again by the next, and the third is the one.</summary>
    public static void Project(Player player)
    {
        // The pillow and the plant are tapped ahead of time, as the photos named after them are
        // dragged further down.
        player.Tap("pillow");
        player.Tap("plant");
        player.Tap("projector");
        player.Drag("photo-bag", to: "projector-slot");
        player.Tap("close-button");
        player.Wait(0.8f);
        player.Note("a meadow: not the one");
        player.Drag("photo-pillow", to: "projector-slot");
        // Only the second photo uses both buttons, open and then close; the other two go straight
        // to close, so the three rounds are not the same steps repeated.
        player.Tap("open-button");
        player.Tap("close-button");
        player.Wait(0.8f);
        player.Note("a shop front: not the one either");
        player.Drag("photo-plant", to: "projector-slot");
        player.Tap("close-button");
        player.Wait(0.8f);
        player.Note("the photograph from the album");
    }

    public static void Solve(Player player)
    {
        // A move is two taps, first the peg to take from and then the peg to put on. The moves
        // must keep their order, since each starts from the towers that the one before it left.
        foreach (var (from, to) in RingTowerControl.Solution)
        {
            player.Tap($"peg-{from}");
            player.Tap($"peg-{to}");
            player.Wait(0.4f);
        }
    }

    public override void Clue(Player player)
    {
        // The door can be clicked only once someone is there, so its click being enabled serves as
        // the sign of the visitor.
        player.Until(() => player["door-shut"].Get<ItemDefClick>().IsInteractionEnabled(), "someone to knock");
        player.Wait(1.5f);
        player.Note("someone knocks");
        player.Tap("door-shut");
        player.Wait(1);
    }
}
