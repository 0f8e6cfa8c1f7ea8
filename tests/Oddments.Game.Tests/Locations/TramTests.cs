/*
 * Plays the tram location through a simulated player and checks the castle behind the misted
 * glass, the lock on the hatch, the lamp with the crowbar, and the tile panel. The constructor
 * starts the location and Dispose ends the session. The castle tests depend on exact game time,
 * because the wipers open only a short window in which it can be tapped.
 */
using Oddments.Locations.Tram;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class TramTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Tram);

    public TramTests() => session.Start(LocName.Tram);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_castle_shows_only_briefly_and_a_second_press_does_not_prolong_it()
    {
        Player.Listen();
        Player.Reach("wiper-switch");
        Assert.False(Player.CanReach("castle"));
        Player.Tap("wiper-switch");
        Player.Wait(1.5f);
        Assert.True(Player.CanReach("castle"));
        Player.Tap("wiper-switch");
        // This is 1.5 + 1.1 = 2.6 seconds after the first press but only 1.1 after the second. A
        // second press that started the window again would still leave the castle in reach.
        Player.Wait(1.1f);
        Assert.False(Player.CanReach("castle"));

        Player.Wait(2.5f);
        Player.Find("castle", () => Player.Tap("wiper-switch"));
    }

    [Fact]
    public void The_castle_is_seen_clear_for_two_seconds_and_a_tap_outside_that_says_why()
    {
        Player.Listen();
        var castle = Player["castle"];
        var refusal = castle.Get<Refusal>();
        // The tap goes to a point on the screen, because the castle itself cannot be reached while
        // the glass is misted.
        var middle = Aim.OnScreen(castle.Get<Collider>().Bounds.Center);
        Player.Tap(middle);
        Assert.Contains("red button works the wipers", refusal.LastRemark?.Text);

        Player.Tap("wiper-switch");
        var seen = 0f;
        // Steps through 240 frames, four seconds at 60 a second, and adds up those in which the
        // castle can be tapped and the mist is less than half opaque.
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            Player.Wait(0);
            if (Player.CanReach("castle") && Shown.AlphaOf(Player["mist"]) < 0.5f)
                seen += Time.FrameLength;
        }
        // The glass clears at once: all but a moment of the window that the wipers give.
        Assert.True(seen >= 2.35f, $"the castle was seen clear for {seen:0.00} s");

        // The four seconds have outlasted the window, so this tap comes too late and must not
        // count as a find.
        Player.Tap(middle);
        Assert.Equal("Too slow, it misted over. Press the red button and tap at once.", refusal.LastRemark?.Text);
        Assert.False(Player["castle"].Get<Findable>().IsCurrentlyFound);
    }

    [Fact]
    public void The_hatch_locks_again_when_a_label_is_turned_away()
    {
        // Each digit is the number of taps for the lock at that position. One more tap spoils lock
        // 0, and three further ones bring it round again, since 1 + 3 = 4 is a full turn.
        Tram.TapEach(Player, "lock", "3321");
        Player.Tap("lock-0");
        Assert.False(Player.CanReach("hatch"));
        Tram.TapEach(Player, "lock", "3");
        Assert.True(Player.CanReach("hatch"));
    }

    [Fact]
    public void A_tap_on_the_lamp_box_from_the_room_brings_the_aeroplane_close_and_the_next_lights_it()
    {
        Player.Listen();
        var box = Aim.OnScreen(Player["lights-button"].Get<Renderer>().Bounds.Center);
        Player.Tap(box);
        Player.Wait(1.5f);
        Assert.True(Player["zoom-out"].IsActive, "the aeroplane close");
        // The first tap only brings the aeroplane close, and must not be held against the player
        // as a refused one.
        Assert.Equal(0, Player["lights-button"].Get<Refusal>().Count);

        Player.Tap("lights-button");
        Player.Wait(0.5f);
        Assert.True(Player["lights-on"].IsActive);
    }

    [Fact]
    public void The_crowbar_is_refused_until_the_lamp_is_lit()
    {
        Player.Drag("crowbar", to: "headlamp");
        Assert.False(Player["crowbar"].Get<Step>().IsDone);
    }

    [Fact]
    public void The_solving_tap_locks_the_tiles_and_withdraws_the_skip()
    {
        Player.Listen();
        // The clue is activated directly, which raises the panel without playing the search first.
        session.Location!.clueItem.Activate();
        Player.Until(() => Player.CanReach("tile-0"), "the panel to rise");
        Player.Listen();
        session.WinAndFindTheSkipGone(
            Player.See<RailwayControl>()._miniGame.UI._skipButton.Node,
            () => Tram.TapEach(Player, "tile", "2113" + "101012" + "102101" + "2101112")
        );
        Assert.False(Player.CanReach("tile-0"));
    }
}
