/*
 * Plays the kitchen location and checks the watch with its date strip, the butterfly, the
 * dishwasher and the magnets on the fridge. The constructor only starts the location, so tests
 * wait for the opening themselves or through OpenTheWatch. Most input goes through the player, but
 * the watch tests also set the date and turn the hands by calling the control, which gives exact
 * amounts that a drag would not.
 */
using Oddments.Locations.Kitchen;
using Walk = Oddments.Workbench.Walkthroughs.Kitchen;

namespace Oddments.Game.Tests.Locations;

public sealed class KitchenTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Kitchen);

    public KitchenTests() => session.Start(LocName.Kitchen);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private WatchControl OpenTheWatch()
    {
        WaitForTheOpening();
        Player.Tap("watch");
        Player.Listen();
        return Player.See<WatchControl>();
    }

    /// <summary>
    /// The strip shows three days running in a month of 31. Forward adds one to each slot and 31
    /// becomes 1, so 29, 30, 31 turns into 30, 31, 1; backward takes one away and 1 becomes 31.
    /// </summary>
    [Theory]
    [InlineData(new[] { 22, 23, 24 }, true, new[] { 23, 24, 25 })]
    [InlineData(new[] { 29, 30, 31 }, true, new[] { 30, 31, 1 })]
    [InlineData(new[] { 30, 31, 1 }, true, new[] { 31, 1, 2 })]
    [InlineData(new[] { 1, 2, 3 }, false, new[] { 31, 1, 2 })]
    [InlineData(new[] { 23, 24, 25 }, false, new[] { 22, 23, 24 })]
    public void The_date_strip_steps_through_the_month_and_wraps_at_its_ends(int[] slots, bool forward, int[] expected)
    {
        var watch = OpenTheWatch();
        // The state is set without touching the labels, so the step has to rewrite them all for
        // the last assertion to hold. Spreading into a new collection keeps the test's own array
        // apart from the watch's.
        watch._currentDateState = [.. slots];
        if (forward)
            watch.StepForward();
        else
            watch.StepBack();
        Assert.Equal(expected, watch._currentDateState);
        Assert.Equal(expected.Select(day => day.ToString()), watch._dateNumbers.Select(label => label.Text));
    }

    [Fact]
    public void Two_whole_days_of_the_hands_bring_the_25th_into_the_window_and_one_day_does_not()
    {
        var watch = OpenTheWatch();
        // A day is 8640 of hand rotation. The hands turn by the nail's rotation times the
        // multiplier, so dividing by the negated multiplier gives the nail rotation that moves
        // them by -8640.
        var oneDay = 8640 / -watch._timeAdjustMultyplier;
        Player.Swipe("crown-in", SwipeDirection.right);

        // A day less a little lifts the strip most of the way without a step.
        watch.HandleNailRotating(oneDay * 0.9f);
        Assert.Equal([22, 23, 24], watch._currentDateState);
        // After 0.9 of a day the strip has risen past 0.8 while the dates stand still: the lift
        // shows progress, and only a whole day changes the numbers.
        Assert.True(watch._dateNumbersParent.LocalPosition.Y > 0.8f);
        // A step past the whole day puts the strip back and steps once, and the count starts again.
        watch.HandleNailRotating(oneDay * 0.2f);
        Assert.Equal([23, 24, 25], watch._currentDateState);
        Assert.Equal(0, watch._dateNumbersParent.LocalPosition.Y, 0.001f);
        // The two turns make 1.1 days, yet the count drops to zero and does not keep the extra
        // 0.1. The next step therefore needs a full day of its own, which is why 1.01 is used
        // below.
        Assert.Equal(0, watch._arrowsRoatationSinceTouchedDownOnNail);
        // The 25th is already on the strip but in its last slot. It can be taken only when it
        // reaches the middle one.
        Assert.False(watch.FF_25.IsInteractionEnabled());
        Assert.False(watch._miniGame.IsSolved);

        watch.HandleNailRotating(oneDay * 1.01f);
        Assert.Equal([24, 25, 26], watch._currentDateState);
        Assert.True(watch.FF_25.IsInteractionEnabled());
        Assert.True(watch._miniGame.IsSolved);
        // Unlike the count towards the next day, the total is not reset: 0.9 + 0.2 + 1.01 = 2.11
        // days, or about -18230.
        Assert.Equal(-8640 * 2.11f, watch._arrowsRotation, 1f);
    }

    [Fact]
    public void The_watch_skip_rolls_the_date_on_two_days_and_leaves_the_25th_to_take_for_one_charge()
    {
        var watch = OpenTheWatch();
        var coins = session.Coins;
        Player.BuySkip(watch._miniGame.UI._skipButton.Node);
        // Each of the two steps rolls for SkipStripSeconds, and the extra half second is a margin.
        Player.Wait(WatchControl.SkipStripSeconds * 2 + 0.5f);
        Assert.Equal([24, 25, 26], watch._currentDateState);
        // The skip moves the date alone, so the hands' total stays at zero, whereas turning by
        // hand changes both.
        Assert.Equal(0, watch._arrowsRotation);
        Assert.True(watch._miniGame.IsSolved);
        Player.Wait(1);
        Player.Find("date-25");
        // The balance is read after the 25th has been taken, so a second charge at that point
        // would show as well.
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void The_butterfly_answers_a_tap_on_the_wing_sits_long_enough_to_take_and_once_taken_never_flies_again()
    {
        WaitForTheOpening();
        // Two nodes make up the butterfly: the body is active in flight and "butterfly" while it
        // sits. The tests tell the phases apart by which of them is active.
        var body = Player["butterfly-body"];
        Player.Until(() => body.IsActive, "the butterfly to fly", patience: 40);
        Player.Wait(0.5f);
        Player.Tap("butterfly-body");
        Assert.Contains("fruit bowl", body.Get<Refusal>().LastRemark?.In(Locale.English));

        var landed = body.Position;
        // The condition also records the body's position on every check while it flies. The last
        // value kept is thus the one just before the switch, and can be compared with the place
        // where it sits.
        Player.Until(
            () =>
            {
                if (body.IsActive)
                    landed = body.Position;
                return Player["butterfly"].IsActive;
            },
            "the butterfly to sit down",
            patience: 40
        );
        Assert.False(body.IsActive);
        // It lands where it sits, and stays there long enough to see, reach and tap.
        Assert.Equal(0, Vector2.Distance(Player["butterfly"].Position.XY(), landed.XY()), 0.1f);
        Player.Wait(3);
        Assert.True(Player["butterfly"].IsActive);
        Player.Find("butterfly");
        // The wait gives a taken butterfly time to take off again, which would make the body
        // active.
        Player.Wait(30);
        Assert.False(body.IsActive);
    }

    [Theory]
    [InlineData("held on it as it would fly off", true)]
    [InlineData("a slip of the hand beside it", true)]
    [InlineData("where it sat, once it has flown", false)]
    public void A_press_on_the_butterfly_is_judged_where_it_sits_as_the_button_goes_down(string press, bool takes)
    {
        WaitForTheOpening();
        var (sitting, body) = (Player["butterfly"], Player["butterfly-body"]);
        Player.Until(() => sitting.IsActive, "the butterfly to sit down", patience: 40);
        // The point is taken while the butterfly sits and is reused in every case, even after it
        // has flown, because the place of the press is what is being tested.
        var on = Player.Reach("butterfly");
        var refusals = body.Get<Refusal>().Count;
        switch (press)
        {
            case "held on it as it would fly off":
                // The press comes 0.2 before the rest is over and is held for 0.8, so the release
                // falls about 0.6 after take-off time. The take must count from the moment the
                // button went down.
                Player.Wait(KitchenTemplate.ButterflyRest - 0.2f);
                Player.Press(on);
                Player.Wait(0.8f);
                Player.Release();
                break;
            case "a slip of the hand beside it":
                // An offset of 62 across and -20 down is about 65 from the butterfly and must
                // still count as a hit.
                Player.Tap(on + new Vector2(62, -20));
                break;
            default:
                Player.Until(() => body.IsActive, "the butterfly to fly off", patience: 10);
                // Once it is up, the pause lets the butterfly get away from the spot, so the tap
                // lands where it no longer is.
                Player.Wait(1.5f);
                Player.Tap(on);
                break;
        }
        Player.Wait(0.5f);
        Assert.Equal(takes, sitting.Get<Findable>().IsFound);
        // Refusals are counted from the number before the press. A take must add none, and a tap
        // on the empty spot exactly one, given by the flying body.
        Assert.Equal(takes ? 0 : 1, body.Get<Refusal>().Count - refusals);
    }

    [Fact]
    public void A_wash_with_the_pot_alone_runs_and_lights_up_but_leaves_the_pot_dirty()
    {
        WaitForTheOpening();
        var washer = Player.See<SoupPotControl>();
        // Shut, the dishwasher takes nothing, and says why; a tap on its door shows the way it opens.
        Player.Drag("dirty-pot", to: "dishwasher");
        Assert.False(washer._dirtyPotDraggable.IsPlaced);
        Assert.Contains("shut", Player["dirty-pot"].Get<Refusal>().LastRemark?.In(Locale.English));
        Player.Tap("dishwasher");
        Assert.Equal(1, Player["dishwasher"].Get<Refusal>().Count);

        // The order matters: down opens the door, the pot goes on the rack, and up on the flap
        // shuts it and starts the wash, during which the door takes no input.
        Player.Swipe("dishwasher", SwipeDirection.down);
        Player.Drag("dirty-pot", to: "dishwasher-rack");
        Player.Swipe("dishwasher-flap", SwipeDirection.up);
        Assert.False(washer._doorClosed.IsInteractionEnabled());
        // It runs all the same, but says at once that without the soap the pot stays dirty, and where the soap is.
        var door = Player["dishwasher"].Get<Refusal>();
        Assert.Equal(
            "No soap in it, so this wash won't clean the pot. The soap is in the cupboard under the sink.",
            door.LastRemark?.In(Locale.English)
        );
        // The wash lasts as long as its animation, so the wait is taken from its length and
        // follows any change to it.
        Player.Wait(washer._dishWasher.Length + 0.2f);
        Assert.True(Player["green-light"].IsActive);
        Assert.True(washer._doorClosed.IsInteractionEnabled());
        // The dirty pot is still inside and the clean one has not appeared, although the light
        // shows a finished wash.
        Assert.True(Player["pot-inside"].IsActive);
        Assert.False(Player["soup-pot"].IsActive);
        // A tap on the door now names the soap as well as the way the door opens.
        Player.Tap("dishwasher");
        Assert.Contains("soap from the cupboard under the sink", door.LastRemark?.In(Locale.English));
        // Opened for the next load, it is no longer washed.
        Player.Swipe("dishwasher", SwipeDirection.down);
        Assert.False(Player["green-light"].IsActive);
    }

    [Fact]
    public void A_drag_on_the_magnets_of_the_fridge_door_in_the_room_opens_their_close_up()
    {
        WaitForTheOpening();
        var door = Player["fridge-door"].Position;
        // The stroke starts on the door and moves 0.8 sideways in two steps, so it is a real drag
        // and not a tap, which opens the close-up in the other tests.
        Player.Stroke(door, door + new Vector3(0.4f, 0, 0), door + new Vector3(0.8f, 0, 0));
        Player.Wait(1);
        Assert.True(Player.See<FridgeControl>()._miniGame.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void The_magnet_skip_puts_the_magnets_back_shows_the_yin_yang_and_leaves_nothing_to_drag()
    {
        WaitForTheOpening();
        Player.Tap("fridge-door");
        Player.Listen();
        Player.Wait(1);
        var fridge = Player.See<FridgeControl>();
        var coins = session.Coins;
        // ToArray fixes the positions before anything moves; a lazy query would read them only at
        // the comparison. Depth is set to 0 because that is where the magnets must lie after the
        // skip.
        var home = fridge._items.Select(item => item._initialPosition.WithZ(0)).ToArray();
        var magnet = Player["magnet-3"];
        Player.Stroke(
            magnet.Position,
            magnet.Position + new Vector3(0, -1, 0),
            magnet.Position + new Vector3(0, -2, 0)
        );
        Player.Wait(0.2f);
        // Names and list order differ: "magnet-3" is the item at index 5. The check proves that
        // the stroke moved it, without which the return home below would show nothing.
        Assert.NotEqual(home[5], magnet.LocalPosition);

        Player.BuySkip(fridge._miniGame.UI._skipButton.Node);
        Assert.Equal(home, fridge._items.Select(item => item.Node.LocalPosition));
        // Magnets with their colliders off can no longer be dragged, so the finished picture stays
        // whole.
        Assert.All(fridge._items, item => Assert.False(item._collider.Enabled));
        Assert.True(fridge.FF_YinYang.Node.IsActive);
        Player.Wait(1);
        Player.Find("yin-yang");
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void Pushed_together_by_hand_the_halves_win_the_game_and_withdraw_the_skip_at_once()
    {
        WaitForTheOpening();
        Player.Tap("fridge-door");
        Player.Listen();
        var fridge = Player.See<FridgeControl>();
        session.WinAndFindTheSkipGone(fridge._miniGame.UI._skipButton.Node, () => Walk.PushTheMagnets(Player));
        Assert.True(fridge.FF_YinYang.Node.IsActive);
        // The separate half is switched off as the joined yin-yang appears, so the two are not
        // shown together.
        Assert.False(fridge._yin.Node.IsActive);
    }
}
