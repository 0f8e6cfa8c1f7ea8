/*
 * Plays the portal location through a simulated player and checks that its steps open only in the
 * right order: the corner and the map, the sack and the battery, the switches and the lever. The
 * constructor starts the location and Dispose ends the session. The shared walkthrough supplies
 * longer stretches, such as cutting the ropes, so each test can go straight to the step it is
 * about.
 */
using Oddments.Locations.ThePortal;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class ThePortalTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.ThePortal);

    public ThePortalTests() => session.Start(LocName.ThePortal);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_corner_waits_for_the_glass_to_break_and_the_map_for_the_last_chart()
    {
        // The same drag is made twice. Before the case is broken it must leave the step undone,
        // and it is repeated once the chart can be reached.
        Player.Drag("corner", to: "gap");
        Assert.False(Player["corner"].Get<Step>().IsDone);

        Player.Find("hammer", () => Player.Tap("toolbox"));
        Player.Use("hammer", on: "case");
        Player.Reach("star-chart");
        Player.Drag("corner", to: "gap");
        Player.Swipe("star-chart", SwipeDirection.left);
        // The blueprint is still unswiped, so the map must not be there yet.
        Assert.False(Player.See<MapControl>().mapCollect.Node.IsActive);

        Player.Find("map", () => Player.Swipe("blueprint", SwipeDirection.up));
    }

    [Fact]
    public void The_scissors_go_back_to_their_pocket_and_the_battery_stops_the_rattling()
    {
        Player.Find("scissors", () => Player.Tap("drawer"));
        // The place in the pocket is noted before the scissors are used, as the mark for their
        // return.
        var pocket = Player["scissors-tool"].LocalPosition;
        Player.Find("battery", () => ThePortal.CutRopes(Player));
        Player.Use("scissors", on: "ropes");
        Player.Wait(1);
        Assert.True(Player["scissors-tool"].IsActive);
        Assert.InRange(Vector3.Distance(pocket, Player["scissors-tool"].LocalPosition), 0, 0.01f);

        Player.Tap("button");
        Player.Until(() => Player["horn-off"].LocalRotation > 1, "the horn to rattle");
        Player.Use("battery", on: "bay");
        Player.Wait(0.1f);
        Assert.Equal(0, Player["horn-off"].LocalRotation);
        // The battery only silences the horn. The tune must stay out of reach until the button is
        // pressed again.
        Assert.False(Player.CanReach("tune"));

        Player.Find("tune", () => Player.Tap("button"));
    }

    [Fact]
    public void The_hanging_sack_says_what_holds_it_up()
    {
        Player.Tap("sack");
        Assert.Equal(
            "The bag hangs by two ropes. Something could cut them.",
            Player["sack"].Get<Refusal>().LastRemark?.In(Locale.English)
        );
    }

    [Fact]
    public void A_resumed_visit_has_the_sack_on_the_floor()
    {
        Player.Find("scissors", () => Player.Tap("drawer"));
        Player.Find("battery", () => ThePortal.CutRopes(Player));
        Player.LeaveLocation();
        // The location is started again on the same session, so what was done in the first visit
        // has to carry over.
        session.Start(LocName.ThePortal);
        Player.Listen();

        var control = Player.See<LoudspeakerControl>();
        Assert.Equal(
            (false, false, true),
            (control.rope_2.IsActive, control.bagFull.IsActive, control.bagGround.IsActive)
        );
    }

    [Fact]
    public void Only_a_hundred_frees_the_lever_and_it_withdraws_the_skip_and_the_switches()
    {
        new ThePortal().Search(Player);
        Player.Tap("box");
        Flip(0, 1, 3);
        Assert.False(Player.CanReach("lever"));

        // Switch 0 is tapped in both calls and so ends as it began, which leaves 1, 3 and 5
        // flipped as the winning set.
        session.WinAndFindTheSkipGone(Player.See<SwitchersGame>().miniGameUI._skipButton.Node, () => Flip(5, 0));
        Player.Reach("lever");
        Assert.False(Player.CanReach("switch-0"));

        void Flip(params int[] switches) => Array.ForEach(switches, index => Player.Tap($"switch-{index}"));
    }
}
