/*
 * Plays the age mirror location through a simulated player: the change between the room and the
 * hilltop, the magnet over the floor crack, the binoculars, the toy with its turning blocks and
 * the closing scene. The constructor waits until the opening is over, and Dispose ends the
 * session. Several tests stop partway through a change and act there, so their short waits are
 * chosen against the game's own durations. State that the screen does not show is read from the
 * controls' fields.
 */
using Oddments.Locations.TheAgeMirror;
using Walk = Oddments.Workbench.Walkthroughs.TheAgeMirror;

namespace Oddments.Game.Tests.Locations;

public sealed class TheAgeMirrorTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.TheAgeMirror);

    /// <summary>
    /// Waits for the game's own flag rather than a fixed time, so no test acts while the opening is
    /// still running.
    /// </summary>
    public TheAgeMirrorTests()
    {
        session.Start(LocName.TheAgeMirror);
        session.Player.Listen();
        session.Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end");
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private InsideOutideControl Rooms => Player.See<InsideOutideControl>();

    private Node Flash => Player["flash"];

    [Fact]
    public void A_door_to_the_room_already_shown_does_nothing_and_the_coin_and_hammer_land_only_outside()
    {
        var rooms = Rooms;
        // Calling a delegate with several handlers returns only the last one's answer, so the
        // handlers are called one by one and all must agree. At least one must be attached, or the
        // list cannot be read.
        bool CoinMayLand() =>
            rooms._coin.AdditionalConditionForPlacing!.GetInvocationList().Cast<Func<bool>>().All(f => f());
        bool HammerMayLand() =>
            rooms._hammer.AdditionalConditionForPlacing!.GetInvocationList().Cast<Func<bool>>().All(f => f());

        // The visit begins inside, so this asks for the room already shown. It must start neither
        // a flash nor a change.
        rooms.OpenLocation_Inside();
        Assert.False(Flash.IsActive);
        Assert.False(rooms.IsChanging);
        Assert.False(CoinMayLand());
        Assert.False(HammerMayLand());

        // A second tap on the door while the picture whitens does not start it over.
        Player.Tap("door-out");
        Player.Wait(0.5f);
        var white = Flash.Get<RectRenderer>().Alpha;
        Assert.True(white > 0.2f);
        rooms.OpenLocation_Outside();
        // A change that started over would whiten from nothing again, so the alpha must not have
        // dropped below the value read before the second request.
        Assert.True(Flash.Get<RectRenderer>().Alpha >= white);
        Walk.GoOutside(Player);
        Player.Until(() => !rooms.IsChanging, "the hilltop to show");
        Assert.True(rooms._location_Outside.IsActive && !rooms._location_Inside.IsActive);
        rooms.OpenLocation_Outside();
        Assert.False(Flash.IsActive);
        Assert.True(CoinMayLand());
        Assert.True(HammerMayLand());

        Player.Tap("door-in");
        // Only a tenth of a second, to look while the flash is still on.
        Player.Wait(0.1f);
        Assert.True(Flash.IsActive, "the way back in whitens the picture too");
        Player.Until(() => !rooms.IsChanging, "the room at the top to show");
        Assert.True(rooms._location_Inside.IsActive && !rooms._location_Outside.IsActive);
        Assert.False(Flash.IsActive);
    }

    [Fact]
    public void A_clue_that_comes_while_the_rooms_change_waits_for_the_change_and_then_goes_outside()
    {
        var rooms = Rooms;
        Walk.GoOutside(Player);
        Player.Tap("door-in");
        Player.Wait(0.2f);
        Assert.True(rooms.IsChanging);
        var handed = 0;
        // The change under way leads inside, while the clue needs the outside. The request must
        // therefore wait, then bring the hilltop back before it hands over.
        rooms.OpenLocOutsideForClue(() => handed++);
        Player.Until(() => handed > 0, "the clue's hand-over", listening: false, patience: 10);
        // Two more seconds would reveal a second hand-over, or a late change of rooms that undoes
        // the first.
        Player.Wait(2);
        Assert.Equal(1, handed);
        Assert.True(rooms._location_Outside.IsActive && !rooms._location_Inside.IsActive);
        Assert.False(Flash.IsActive);
    }

    [Fact]
    public void The_magnet_let_go_over_the_crack_too_soon_says_to_hold_it_there()
    {
        var magnet = Player["magnet"].Get<MagnetDrag>();
        // A dragged magnet rides dragUpShift above the pointer, so the pointer aims that much
        // below the crack to bring the magnet itself over it.
        var crack = Aim.OnScreen(Player["floor-crack"].Position.XY() - new Vector2(0, magnet.dragUpShift));
        Player.Press(Player.Reach("magnet"));
        Player.MoveTo(crack, 0.3f);
        // Half a second is less than the pull needs, so letting go now has to be refused with
        // advice.
        Player.Wait(0.5f);
        Player.Release();
        Player.Wait(0.5f);

        Assert.False(magnet.IsPulled);
        Assert.Contains("until the thimble comes right up", Player["magnet"].Get<Refusal>().LastRemark?.Text);
    }

    [Fact]
    public void The_magnet_pulls_only_over_the_crack_keeps_the_time_pulled_and_lets_the_thimble_be_once_it_is_up()
    {
        var magnet = Player["magnet"].Get<MagnetDrag>();
        var thimble = Player["steel-thimble"];
        var start = thimble.LocalPosition;
        var crack = Aim.OnScreen(Player["floor-crack"].Position.XY() - new Vector2(0, magnet.dragUpShift));
        // A point four units to the left of the crack and one above it, far enough for the pull to
        // stop.
        var away = Aim.OnScreen(Player["floor-crack"].Position.XY() + new Vector2(-4, 1));

        Player.Press(Player.Reach("magnet"));
        Player.MoveTo(crack, 0.3f);
        Player.Wait(1);
        Assert.True(magnet.IsPulling);
        Assert.True(Player["wave-0"].IsActive);
        var halfway = thimble.LocalPosition;
        Assert.NotEqual(start, halfway);

        Player.MoveTo(away, 0.2f);
        // The time is read only after the magnet has left the crack. It must be exactly the same
        // half a second later, so it neither runs on nor resets.
        var pulled = magnet.PulledSeconds;
        Assert.False(magnet.IsPulling);
        Assert.False(Player["wave-0"].IsActive);
        Player.Wait(0.5f);
        Assert.Equal(pulled, magnet.PulledSeconds);
        Assert.False(thimble.Get<ItemDefClick>().IsInteractionEnabled());
        Player.Release();
        Player.Wait(0.8f);

        // Part way up it looks free; a tap on it says that it is stuck still, and what frees it.
        Player.Tap(Aim.OnScreen(thimble.Position.XY()));
        Player.Wait(0.6f);
        Assert.Contains("Hold the magnet over it", thimble.Get<Refusal>().LastRemark?.In(Locale.English));
        Player.Wait(2.5f);
        Player.Press(Player.Reach("magnet"));

        // Back over the crack it goes on from where it stopped, and needs only the rest of the time.
        Player.MoveTo(crack, 0.2f);
        // Only the time still missing is waited for, with 0.2 s to spare. If the pull had started
        // again from zero, this would be too short and the next check would fail.
        Player.Wait(magnet._magnetHoldTargetDuration - pulled + 0.2f);
        Player.Release();
        Assert.True(magnet.IsPulled);
        // The thimble must stand exactly at its target, not merely near it, and only now can it be
        // taken.
        Assert.Equal(magnet._boltTargetPos, thimble.LocalPosition.XY());
        Assert.True(thimble.Get<ItemDefClick>().IsInteractionEnabled());

        // Now the magnet no longer moves it.
        Player.Press(Player.Reach("magnet"));
        Player.MoveTo(crack, 0.3f);
        Player.Wait(0.5f);
        Assert.False(magnet.IsPulling);
        Player.Release();
        Player.Find("steel-thimble");
    }

    [Fact]
    public void The_binoculars_skip_puts_the_bear_in_view_and_wins_so_that_the_compass_appears()
    {
        Player.Tap("binoculars");
        Player.Listen();
        var view = Player["valley"].Get<BinocularView>();
        var control = Player.See<BinocularBearControl>();
        // The coins are counted before the purchase, so that the price of 100 can be checked as a
        // difference.
        var coins = session.Coins;

        Player.BuySkip(control._minigame.UI._skipButton.Node);
        Player.Until(() => Player["pocket-compass"].IsActive, "the compass to appear");
        // The skip has to leave the view where a real win needs it, on the target position, and
        // then lock it.
        Assert.Equal(control._targetPos, view.Node.LocalPosition.XY());
        Assert.False(view.IsInteractionEnabled());
        Assert.Equal(coins - 100, session.Coins);
        Player.Find("pocket-compass");
    }

    [Fact]
    public void The_toy_opens_its_chest_only_when_head_body_and_feet_are_all_the_bears()
    {
        Player.Tap("toy");
        Player.Wait(0.6f);
        var toy = Player.See<ToyControl>();
        var done = 0;
        toy.OnComplete.Add(() => done++);

        // The head is swiped once to the left and once to the right, and still goes from owl to
        // fox to bear: either direction turns a block on to its next face.
        Player.Swipe("toy-head-owl", SwipeDirection.left);
        Player.Swipe("toy-head-fox", SwipeDirection.right);
        Player.Swipe("toy-body-fox", SwipeDirection.left);
        Assert.True(Player["toy-head-bear"].IsActive && Player["toy-body-bear"].IsActive);
        // Two right blocks out of three are not enough, so nothing is reported and the chest stays
        // closed.
        Assert.Equal(0, done);
        Assert.True(Player["toy-chest"].IsActive);

        // Round the feet go, past the bear's, and back to them.
        Player.Swipe("toy-feet-owl", SwipeDirection.left);
        Player.Swipe("toy-feet-fox", SwipeDirection.left);
        Assert.Equal(1, done);
        Assert.True(Player["toy-chest-open"].IsActive);
        Player.Find("tack-hammer");
    }

    [Fact]
    public void A_slow_drag_along_a_block_turns_it_and_its_face_comes_round_again_where_it_was()
    {
        Player.Tap("toy");
        Player.Wait(0.6f);
        var owl = Player["toy-head-owl"];
        var rest = owl.LocalPosition;
        var from = Aim.OnScreen(owl.Get<Collider>().Bounds.Center);
        Player.Press(from);
        // The first 25 pixels are too few to change the face. The move to 90 below carries the
        // block over to the next one.
        Player.MoveTo(from + new Vector2(-25, 0), 0.5f);
        // Held partway, the block goes with the hand.
        Assert.True(owl.LocalPosition.X < rest.X - 0.05f, $"{owl.LocalPosition} beside {rest}");
        Player.MoveTo(from + new Vector2(-90, 0), 0.8f);
        Player.Release();
        Player.Wait(0.5f);
        Assert.False(owl.IsActive);
        Assert.True(Player["toy-head-fox"].IsActive);
        // The hidden face must be put back at its resting place, or it would appear shifted when
        // its turn comes again.
        Assert.Equal(rest, owl.LocalPosition);
    }

    /// <summary>
    /// The last line can be closed by the player or left to run out. Both ways must complete the
    /// clue, and only once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clue_goes_outside_and_the_last_line_ends_the_chapter_once_whether_it_is_closed_or_left_open(
        bool closed
    )
    {
        new Walk().Search(Player);
        var cut = Player.See<TheAgeMirrorCutScene>();
        var clue = Player.See<LastItem_TheAgeMirror>();
        var completed = 0;
        clue.OnClueCompletedEvent.Add(_ => completed++);

        // Already outside: the clue hands over at once, without a flash.
        Player.Until(() => clue.IsClueActivated || Player["old-heroine"].IsActive, "the clue", listening: false);
        Assert.False(Flash.IsActive);

        // Collects every stage from 1 to 18 at which the blocker was found off, so that a failure
        // names the stages instead of only saying that there was one.
        var unblocked = new List<int>();
        Player.Until(
            () =>
            {
                if (cut.Stage is >= 1 and <= 18 && !cut._interactionBlocker.Enabled)
                    unblocked.Add(cut.Stage);
                return cut.Stage == 19;
            },
            "the last line",
            patience: 90
        );
        Assert.Empty(unblocked);
        // At the last line the blocker has to be off again, and the chapter must not be complete
        // yet.
        Assert.False(cut._interactionBlocker.Enabled);
        Assert.Equal(0, completed);
        if (closed)
        {
            Player.Listen();
            Assert.Equal(1, completed);
        }
        else
        {
            // Left open, the line ends the chapter by itself between 3.5 and 3.5 + 0.7 = 4.2
            // seconds after it appears.
            Player.Wait(3.5f);
            Assert.Equal(0, completed);
            Player.Wait(0.7f);
            Assert.Equal(1, completed);
            Player.Listen();
        }
        // This is longer than the 4.2 seconds allowed above, so a timer still running after the
        // line was closed would have completed the clue a second time by now.
        Player.Wait(4.5f);
        Assert.Equal(1, completed);
    }
}
