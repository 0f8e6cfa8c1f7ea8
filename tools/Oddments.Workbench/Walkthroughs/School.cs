/*
 * Plays the school's search and its clue. Search works outside the classroom first, then enters a
 * close-up of its door for the hand lens, the map and the present. Work that has to come before a
 * find or solve a puzzle is passed along as a callback. The helpers read the game's controls to
 * decide when to go on, and pause for fixed times where they only need a movement to settle.
 */
using Oddments.Locations.School;

namespace Oddments.Workbench.Walkthroughs;

public sealed class School : Walkthrough
{
    public override LocName LocName => LocName.School;

    public override void Search(Player player)
    {
        player.Find("protractor");
        player.Find("paper-plane");
        player.Find("sneaker", () => player.Tap("lost-box"));
        player.Find("wig", () => KnockTwice(player));
        // The wig is found while the principal's scene is still running, so the card game waits
        // for that scene to finish.
        player.Until(() => !player.See<WigControl>().IsRunning, "the principal to have her say and go back in");
        player.MiniGame("boy-hit", solve: () => LayTheCards(player), collect: () => player.Find("golden-card"));
        player.CloseUp(
            "classroom-door",
            () =>
            {
                player.Find("hand-lens", () => ClearTheDesk(player));
                player.MiniGame("wall-map", solve: () => MatchTheMap(player), collect: () => player.Find("medal"));
                player.MiniGame(
                    "present",
                    solve: () => player.EnterCode("digit", PresentControl.Code),
                    collect: () => player.Find("kaleidoscope")
                );
            }
        );
    }

    /// <summary>One knock goes unanswered; two in quick succession bring her out.</summary>
    private static void KnockTwice(Player player)
    {
        // Nothing waits between the two taps, because a pause could turn them into two single
        // knocks.
        player.Tap("door");
        player.Tap("door");
        player.Until(() => player["wig"].Get<ItemDefClick>().IsInteractionEnabled(), "the principal to come out");
    }

    /// <summary>The bell wakes the teacher; then an upward swipe for each pencil and the cap.</summary>
    private static void ClearTheDesk(Player player)
    {
        var control = player.See<MagnifierPencilsCapControl>();
        // With the teacher already awake the bell is skipped, so the method can start on a partly
        // cleared desk.
        if (!control.isTeacherWokenUp)
        {
            player.Swipe("bell-stick", SwipeDirection.right);
            player.Until(() => player["desk-pile"].Get<ItemDefSwipe>().IsInteractionEnabled(), "the bell to ring");
            player.Wait(2.4f);
        }
        // The index is read from the control on each pass, so a swipe that did not count is
        // repeated and items already cleared are not swiped again.
        while (control.swipeIndex < control.swipeItems.Length)
        {
            player.Swipe("desk-pile", SwipeDirection.up);
            player.Wait(0.8f);
        }
    }

    /// <summary>Cards 0, 2, 5 and 7 are the only four that climb in shield, hit and health alike.</summary>
    public static void LayTheCards(Player player)
    {
        // Index() pairs each card with its slot: card 0 goes to slot 0, card 2 to slot 1, card 5
        // to slot 2 and card 7 to slot 3.
        int[] row = [0, 2, 5, 7];
        foreach (var (slot, card) in row.Index())
        {
            player.Drag($"card-{card}", to: $"card-slot-{slot}");
            player.Wait(0.3f);
        }
    }

    /// <summary>Each picture onto the outline of its own shape.</summary>
    public static void MatchTheMap(Player player)
    {
        // The position in MapPlaces is the piece and the value is its slot, so a 3 at position 0
        // would send map-piece-0 to map-slot-3.
        foreach (var (piece, place) in SchoolTemplate.MapPlaces.Index())
        {
            player.Drag($"map-piece-{piece}", to: $"map-slot-{place}");
            player.Wait(0.3f);
        }
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["attendance"].IsActiveInHierarchy, "the principal to leave the attendance sheet");
        player.Note("the attendance sheet is on the floor");
        player.Tap("attendance");
        player.Wait(1);
    }
}
