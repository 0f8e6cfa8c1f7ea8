/*
 * Plays single puzzles of the police office (typewriter, switch box, radio and safe) in an unusual
 * order or at an awkward moment and checks what can then be reached. Each test gets its own
 * session, as xUnit creates the class anew for it.
 */
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class PoliceOfficeTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.PoliceOffice);

    public PoliceOfficeTests() => session.Start(LocName.PoliceOffice);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_typewriter_waits_for_its_sheet_when_the_carriage_is_returned_first()
    {
        Player.Swipe("carriage", SwipeDirection.right);
        Player.Wait(10);
        Assert.False(Player.CanReach("form"));

        // The carriage is not swiped again: the early return must still count once the sheet is
        // in.
        Player.Find("form", () => Player.Drag("blank", to: "typewriter"));
    }

    [Fact]
    public void The_shut_switch_box_refuses_the_scissors()
    {
        Player.Drag("half-scissors", to: "socket");
        Assert.False(Player["half-scissors"].Get<Step>().IsDone);
    }

    [Fact]
    public void The_radio_cover_comes_loose_with_the_last_screw_even_if_the_player_looks_away()
    {
        Player.Find("screwdriver", () => Player.Tap("drawer"));
        Player.CloseUp(
            "wireless",
            () =>
            {
                Player.Tap("turn");
                Player.Use("screwdriver", on: "works");
                Player.Wait(0.5f);
                // The last screw is still turning, so the cover is out of reach when the close-up
                // is left.
                Assert.False(Player.CanReach("cab"));
            }
        );
        Player.Wait(5);

        Player.Tap("wireless");
        // Up is a wrong direction and must leave the speaker covered; only the swipe to the right
        // bares it.
        Player.Swipe("cab", SwipeDirection.up);
        Player.Wait(2);
        Assert.False(Player.CanReach("speaker"));
        Player.Find("speaker", () => Player.Swipe("cab", SwipeDirection.right));
    }

    [Fact]
    public void The_radio_cover_cannot_be_flicked_from_under_a_screw_that_still_turns()
    {
        Player.Find("screwdriver", () => Player.Tap("drawer"));
        Player.Tap("wireless");
        Player.Tap("turn");
        Player.Use("screwdriver", on: "works");

        Player.Reach("cab");
        // The last screw has to be gone by the time the cover can be reached, or a quick flick
        // would pass it.
        Assert.False(Player["screw-3"].IsActive);
    }

    [Fact]
    public void The_safe_is_explained_only_when_it_is_first_opened()
    {
        new PoliceOffice().Search(Player);
        Player.Tap("safe-door");
        Player.Wait(1);
        Assert.True(Player.IsSpeechOpen);

        // The safe is closed between the two taps, so the second is a real reopening and must lead
        // straight to the dial.
        Player.Tap("safe/close");
        Player.Tap("safe-door");
        Player.Wait(1);
        Assert.False(Player.IsSpeechOpen);
        Assert.True(Player.CanReach("dial"));
    }
}
