/*
 * Plays the DagsOffice location through a simulated player and checks its telephone orders,
 * delivery robot, television antennas, cup and safe. xUnit builds a new instance for each test
 * case, so the constructor starts a fresh session, hears out the opening speech, and Dispose ends
 * it. Tests that order by number go through Call, which must find the telephone reachable in the
 * room and returns once the reply has been heard. Whether "hole-4" can be reached serves
 * throughout as the sign that the telephone is open. Waits are in game seconds and are set against
 * the courier's ten, so changing one can move a check to the wrong side of the robot's leaving.
 */
using Oddments.Locations.DagsOffice;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class DagsOfficeTests : IDisposable
{
    /// <summary>A courier waits this long at its stop before it leaves.</summary>
    private const float CourierWait = 10;

    private readonly GameSession session = Playthrough.SessionAt(LocName.DagsOffice);

    public DagsOfficeTests()
    {
        session.Start(LocName.DagsOffice);
        Player.Listen();
    }

    private Player Player => session.Player;
    /// <summary>
    /// Looked up again on each access, so the robot and flower below are read as they stand at that
    /// moment, not as they were when the test began.
    /// </summary>
    private DeliveryControl Courier => Player.See<DeliveryControl>();
    private Node Robot => Courier._deliveryRobot.Node;
    private Node Flower => Courier._sunflowerSipable.Node;
    private Node PhoneSkip => Player.See<DeliveryPhoneControl>()._UI._skipButton.Node;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// A null second value marks a wrong number: 044 and 388 must leave the robot at its stop in
    /// the named idle animation, while 123 must not bring it there.
    /// </summary>
    [Theory]
    [InlineData("044", "idle_clock")]
    [InlineData("388", "idle_cube")]
    [InlineData("123", null)]
    public void Each_number_on_the_card_brings_its_delivery_and_any_other_is_a_wrong_number(
        string number,
        string? waiting
    )
    {
        Call(number);
        // Together with the half second at the end of Call this is long enough for the robot to
        // arrive, yet well short of the ten seconds after which it leaves.
        Player.Wait(2);

        if (waiting is null)
            Assert.NotEqual(Courier._targetPos.X, Robot.LocalPosition.X, 0.01f);
        else
        {
            Assert.Equal(Courier._targetPos.X, Robot.LocalPosition.X, 0.01f);
            Assert.Equal(waiting, Courier._deliveryRobot.Current?.Name);
        }
        // Neither the clock, the cube nor a wrong number may show the sunflower.
        Assert.False(Flower.IsActiveInHierarchy);

        // The telephone can be used again; it is the sunflower that leads on.
        Player.Wait(CourierWait);
        Player.Tap("phone-case");
        DagsOffice.Order(Player);
        DagsOffice.TakeSunflower(Player);
    }

    [Fact]
    public void Once_the_sunflower_is_had_a_tap_on_the_telephone_says_no_more_is_ordered()
    {
        // 468 is the number that brings the sunflower, here and in the tests below.
        Call("468");
        DagsOffice.TakeSunflower(Player);
        Player.Wait(3);

        // Aimed at a point on the screen, the middle of the telephone's collider, so the tap goes
        // to whatever answers there after the win.
        Player.Tap(Aim.OnScreen(Player["phone-case"].Get<Collider>().Bounds.Center));
        Player.Wait(1);
        var refusal = Player["phone-case"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Equal("I have the sunflower. No more orders today.", refusal.LastRemark?.In(Locale.English));
        Assert.False(Player.CanReach("hole-4"), "the telephone opened onto holes that the won game covers");
    }

    [Fact]
    public void The_sunflower_courier_waits_its_whole_ten_seconds_in_view_once_the_answer_is_put_away()
    {
        Call("468");
        // The ten seconds are measured from here, when the flower can first be reached, not from
        // the end of the call.
        Player.Until(() => Player.CanReach(Flower), "the courier to bring the sunflower");

        // Most of the wait is left once it stands there, with its last seconds beeped out.
        Player.Wait(CourierWait - 0.5f);
        // 9.5 seconds have passed since the flower came within reach, so it must still be there.
        Assert.True(Player.CanReach(Flower), "the courier left before its ten seconds at the stop");
        Assert.Equal(Courier._targetPos.X, Robot.LocalPosition.X, 0.01f);

        // Three more seconds make 12.5, past the ten, so by now the robot must have gone and taken
        // the flower with it.
        Player.Wait(3);
        Assert.False(Flower.IsActiveInHierarchy, "the courier never left");
    }

    [Fact]
    public void A_sunflower_ordered_while_the_clock_waits_is_not_taken_away_by_the_clock_robot_leaving()
    {
        Call("044");
        // The second call is made while the clock robot still stands at the stop, so two leaving
        // times overlap. The first must not carry off the second delivery.
        Call("468");

        // Past the clock robot's leave, and before the sunflower robot's own.
        Player.Wait(CourierWait - 4);
        Assert.True(Player.CanReach(Flower), "the sunflower went with the clock robot");
        Assert.Equal(Courier._targetPos.X, Robot.LocalPosition.X, 0.01f);
        Assert.False(Courier._deliveryRobot.FlipX);

        // And once the sunflower is swiped, it waits for it to be taken.
        Player.Swipe(Flower, SwipeDirection.left);
        // Twelve seconds outlast the courier's ten, so finding the sunflower afterwards shows that
        // once swiped it no longer leaves with the robot.
        Player.Wait(CourierWait + 2);
        Player.Find("sunflower");
    }

    [Fact]
    public void A_skip_bought_while_the_clock_waits_brings_a_sunflower_robot_that_stays()
    {
        Call("044");
        Player.Tap("phone-case");
        // Read before the purchase, because only a drop from this amount shows that the skip was
        // paid for.
        var coins = session.Coins;
        Player.BuySkip(PhoneSkip);
        Assert.True(session.Coins < coins);

        // What was paid for is the sunflower itself, off the tray and ready to take.
        Player.Wait(CourierWait + 4);
        // "sunflower" is the loose thing in the room, apart from the flower on the tray that the
        // Flower property gives. Fourteen seconds have passed, longer than any leave still pending
        // from the clock.
        Assert.True(Player.CanReach("sunflower"), "the room is blocked, or the skip left the sunflower on the tray");
        Assert.Equal(Courier._targetPos.X, Robot.LocalPosition.X, 0.01f);
        Assert.False(Player.CanReach("phone-case"));

        // Nothing ordered may send it off: the telephone is not to be had after the skip.
        Courier.DeliverClock();
        // The clock was ordered by a direct call, since the telephone is out of reach. Another
        // fourteen seconds give that order time to send the robot off if it could.
        Player.Wait(CourierWait + 4);
        Assert.Equal(Courier._targetPos.X, Robot.LocalPosition.X, 0.01f);
        DagsOffice.TakeSunflower(Player);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("slow drag")]
    [InlineData("drag from its top")]
    [InlineData("tap on the courier")]
    public void The_sunflower_comes_off_the_tray_however_a_hand_takes_it(string how)
    {
        Call("468");
        Player.Until(() => Player.CanReach(Flower), "the courier to bring the sunflower");
        // Measured only once the flower is within reach, so the points derived from it match where
        // the tray has stopped.
        var area = Flower.Get<Collider>().Bounds;
        // Picks where the hand goes down: 0.1 below the flower's top edge, on the robot's body, or
        // by default the flower's middle.
        var from = how switch
        {
            "drag from its top" => new Vector2(area.Center.X, area.Max.Y - 0.1f),
            // The middle of its body, clear of the tray.
            "tap on the courier" => Robot.Position.XY() + new Vector2(0.2f, 1.2f),
            _ => area.Center,
        };
        // Both names beginning with "tap" go this way. "slow drag" and "drag from its top" fall to
        // the other branch.
        if (how.StartsWith("tap", StringComparison.Ordinal))
            Player.Tap(Aim.OnScreen(from));
        else
        {
            // Pulls one unit to the left over a second and a half, slow enough to be a drag and
            // not a flick.
            Player.Press(Aim.OnScreen(from));
            Player.MoveTo(Aim.OnScreen(from + new Vector2(-1, 0)), seconds: 1.5f);
            Player.Release();
        }

        Player.Wait(1);
        Assert.True(Player.CanReach("sunflower"), $"a {how} left the sunflower on the tray");
    }

    [Fact]
    public void Antennas_rise_with_their_tips_and_stay_in_sight_however_far_they_are_dragged()
    {
        Player.Tap("tv");
        Player.Wait(1);
        Player.Listen();
        foreach (var antenna in Player.See<TVControl>()._antenas)
        {
            var start = antenna.Node.Get<Collider>().Bounds;
            // Four units is meant to overshoot, so the antenna meets the end of its range during
            // the drag.
            Player.Drag(antenna.Node, antenna.Node.Position + new Vector3(0, 4, 0));
            var end = antenna.Node.Get<Collider>().Bounds;
            Assert.True(end.Max.Y > start.Max.Y, $"{antenna.Node.Name} went down as it was dragged up");
            // An antenna whose collider is switched off by the drag cannot be reached, and that is
            // accepted. One still enabled has to stay within reach.
            Assert.True(Player.CanReach(antenna.Node) || !antenna.Node.Get<Collider>().Enabled);
        }
        Player.Wait(1.2f);
        Assert.True(Player.CanReach("letter"));
    }

    [Fact]
    public void An_antenna_is_taken_by_its_rod_and_a_tap_or_a_drag_that_cannot_turn_it_says_how_it_turns()
    {
        Player.Tap("tv");
        Player.Wait(1);
        Player.Listen();
        foreach (var antenna in Player.See<TVControl>()._antenas)
        {
            var area = antenna.Node.Get<Collider>().Bounds;
            var pivot = antenna.Node.Position.XY();
            // The rod leans away from its pivot, so the tip is the top corner of the box on the
            // side where the box's centre lies. With the pivot at x 0 and a box from -2 to 0, the
            // centre is -1 and the tip is at x -2.
            var tip = new Vector2(area.Center.X < pivot.X ? area.Min.X : area.Max.X, area.Max.Y);
            // A little under half way up the rod: from a pivot at (0, 0) to a tip at (-2, 3) this
            // gives (-0.9, 1.35).
            var rod = Vector2.Lerp(pivot, tip, 0.45f);

            // A tap, and a drag down against the end of its range, are answered with the way it turns.
            Player.Tap(Aim.OnScreen(rod));
            var refusal = antenna.Node.Get<Refusal>();
            Assert.Equal(1, refusal.Count);
            Assert.StartsWith("Drag it up by its rod", refusal.LastRemark?.In(Locale.English));
            // The downward pull comes before any upward one, while the antenna still rests at the
            // end of its range, so it cannot turn and must add a second refusal.
            Player.Press(Aim.OnScreen(rod));
            Player.MoveTo(Aim.OnScreen(rod - new Vector2(0, 0.6f)), seconds: 1);
            Player.Release();
            Assert.Equal(2, refusal.Count);

            // Read after the refused drag, so a change can only come from the upward drag that
            // follows.
            var angle = antenna.CurrentAngle;
            Player.Press(Aim.OnScreen(rod));
            Player.MoveTo(Aim.OnScreen(rod + new Vector2(0, 0.6f)), seconds: 1);
            Player.Release();
            Assert.NotEqual(angle, antenna.CurrentAngle);
            // Still two: a drag that turns the antenna gives no refusal.
            Assert.Equal(2, refusal.Count);
        }
    }

    [Fact]
    public void The_handle_says_why_the_cup_takes_it_only_once_glued()
    {
        var handle = Player["handle"];
        // Tried before any glue is used, so the cup must refuse the handle.
        Player.Drag("handle", to: "cup-broken");
        Player.Wait(0.5f);

        var refusal = handle.Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Equal("It won't hold without glue.", refusal.LastRemark?.In(Locale.English));
        var tube = Player["glue"];
        // Noted before mending, since MendCup uses the tube and the test needs the place it must
        // return to.
        var home = tube.Position;
        DagsOffice.MendCup(Player);

        // The tube goes back to its place, and the mended cup is taken by a tap on its middle.
        Player.Wait(1);
        Assert.Equal(home.XY(), tube.Position.XY());
        Player.Tap(Aim.OnScreen(Player["cup"].Get<Collider>().Bounds.Center));
        Player.Wait(1);
        // Passes when the cup is either inactive or out of reach, as both mean the tap took it.
        Assert.False(
            Player["cup"].IsActiveInHierarchy && Player.CanReach("cup"),
            "the mended cup is not taken by its middle"
        );
    }

    [Fact]
    public void The_zoomed_telephone_closes_with_its_button_and_with_escape()
    {
        Player.Tap("phone-case");
        Player.Wait(1);
        Player.Listen();
        Player.Tap(Player.See<DeliveryPhoneControl>()._closeButton!);
        Player.Wait(1);
        // Closed means both: the case can be tapped in the room again and the dial's holes cannot.
        Assert.True(Player.CanReach("phone-case") && !Player.CanReach("hole-4"));

        Player.Tap("phone-case");
        Player.Wait(1);
        Player.Strike(Key.Escape);
        Player.Wait(1);
        Assert.True(Player.CanReach("phone-case") && !Player.CanReach("hole-4"));
    }

    [Fact]
    public void The_telephone_says_how_it_is_dialled_before_the_camera_closes_in_on_the_dial()
    {
        var phone = Player.See<DeliveryPhoneControl>();
        // The room's camera size, taken before the tap, is the measure for both checks below.
        var wide = Camera.Main!.Size;
        Player.Tap("phone-case");
        Player.Wait(1.5f);
        Assert.True(phone.IsIntroOpen && Player.IsSpeechOpen);
        // A second and a half after the tap the speech is still open, and the camera must not have
        // moved.
        Assert.Equal(wide, Camera.Main!.Size, 0.01f);

        Player.Listen();
        Player.Wait(1);
        // A smaller size is a closer view. From a room size of 5 the camera must get below 4.5, so
        // a tiny drift would not pass.
        Assert.True(Camera.Main!.Size < wide * 0.9f, "the camera stayed in the room");
        Assert.True(Player.CanReach("hole-4"));
    }

    [Fact]
    public void A_tap_on_the_dial_in_the_room_opens_the_telephone()
    {
        // Makes sure the telephone starts closed, without which the last check would prove
        // nothing.
        Assert.False(Player.CanReach("hole-4"));
        Player.Tap(Aim.OnScreen(Player["dial-grip"].Position.XY()));
        Player.Wait(1);
        Player.Listen();
        Assert.True(Player.CanReach("hole-4"));
    }

    [Fact]
    public void The_last_drum_withdraws_the_skip_and_the_safe_cannot_be_closed_while_it_opens()
    {
        Player.Tap("safe-front");
        Player.Wait(1);
        Player.Listen();
        session.WinAndFindTheSkipGone(
            Player["safe/skip"],
            () =>
            {
                // The half second belongs to the winning act, so the checks that follow fall while
                // the safe is still opening.
                DagsOffice.TurnDrums(Player);
                Player.Wait(0.5f);
            }
        );
        Assert.False(Player.CanReach("safe/close"));
        Assert.False(Player.CanReach("badge"));

        // By three seconds after the last drum the badge must be there to find.
        Player.Wait(2.5f);
        Player.Find("badge");
    }

    /// <summary>Opens the telephone, dials, and hears the reply to its end.</summary>
    private void Call(string number)
    {
        Player.Tap("phone-case");
        DagsOffice.Dial(Player, number);
        // This wait does not listen, which leaves the reply open for the Listen that follows it.
        Player.Until(() => Player.IsSpeechOpen, "the telephone to answer", listening: false);
        Player.Listen();
        Player.Wait(0.5f);
    }
}
