/*
 * Plays the sheriff's house through a real GameSession: the tests tap, drag and wait as a Player
 * and then read the state of the room, web, candle and flower controls. xUnit builds the class
 * anew for each test, so the constructor's session belongs to one test and Dispose ends it. The
 * constructor waits for the location to start, because the tests act at once. Room changes and
 * longer routes are left to Walk, and the spider web tests get to their close-up through
 * OpenTheWeb.
 */
using Oddments.Locations.HH_SheriffsHouse;
using Walk = Oddments.Workbench.Walkthroughs.HH_SheriffsHouse;

namespace Oddments.Game.Tests.Locations;

public sealed class HH_SheriffsHouseTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.HH_SheriffsHouse);

    public HH_SheriffsHouseTests()
    {
        session.Start(LocName.HH_SheriffsHouse);
        session.Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the location to start");
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private LocationsStatesControl Rooms => Player.See<LocationsStatesControl>();

    /// <summary>
    /// Calling a multicast Func directly would give only the last handler's answer, so each handler
    /// is asked on its own and one false is enough to forbid the landing. The condition must be
    /// set: a null one throws.
    /// </summary>
    private static bool MayLand(ItemDefDrag tool) =>
        tool.AdditionalConditionForPlacing!.GetInvocationList().Cast<Func<bool>>().All(test => test());

    /// <summary>
    /// Asks only the handlers bound to a LocationsStatesControl, leaving out whatever else the tool
    /// waits for. With no such handler All would be true, so a true answer proves something only
    /// beside the false ones expected indoors.
    /// </summary>
    private static bool RoomTestHolds(ItemDefDrag tool) =>
        tool.AdditionalConditionForPlacing!.GetInvocationList()
            .Cast<Func<bool>>()
            .Where(test => test.Target is LocationsStatesControl)
            .All(test => test());

    [Fact]
    public void The_uncarved_pumpkin_tapped_rattles_and_the_whistle_s_hints_wait_for_the_knife()
    {
        var hints = session.Get<HintsProvider>();
        var whistle = session.Location!.findableItems.FindIndex(each => each.Node.Name == "tin-whistle");
        // Looks the current step up again at each call, so the same function gives a new text as
        // the play moves on.
        string Hint() =>
            hints.GetHintData(whistle).HintSteps[hints.GetCurrentStepIndex(whistle)].HintSecond.In(Locale.English);

        Player.TapAndHear("pumpkin", "rattles");
        Assert.Contains("carving knife from the bucket", Hint());
        Assert.DoesNotContain("backpack", Hint());
        Player.Find("carving-knife");
        Assert.Contains("carving knife from the backpack onto the big pumpkin", Hint());
        Player.Use("carving-knife", on: "pumpkin");
        Player.Wait(0.6f);
        Assert.Contains("in front of the carved pumpkin", Hint());
        Player.Find("tin-whistle");
    }

    [Fact]
    public void The_knife_and_the_candle_land_only_on_the_porch()
    {
        var rooms = Rooms;
        Assert.True(rooms._location_Outside.IsActive, "the porch shows first");
        Assert.True(RoomTestHolds(rooms._knife) && RoomTestHolds(rooms._candle));

        Walk.GoInside(Player);
        Assert.False(RoomTestHolds(rooms._knife));
        Assert.False(RoomTestHolds(rooms._candle));
        // The room test is one of the handlers that MayLand asks, so its refusal alone must turn
        // the whole answer false.
        Assert.False(MayLand(rooms._candle));

        Walk.GoOutside(Player);
        Assert.True(RoomTestHolds(rooms._knife) && RoomTestHolds(rooms._candle));
    }

    [Fact]
    public void A_clue_on_the_porch_says_so_once_and_rings_only_in_the_parlour_once_the_fade_has_gone()
    {
        var clue = Player.See<LastItem_HH_SheriffsHouse>();
        var receiver = Player["phone"].Get<ItemDefClick>();
        var completed = 0;
        // Counting starts before the clue is activated, so a completion that came too early, on
        // the porch, would push the final count past 1.
        clue.OnClueCompletedEvent.Add(_ => completed++);
        clue.Activate();
        Assert.True(Player.IsSpeechOpen, "the sheriff is told to go in");
        Player.Listen();
        Assert.False(Player["door-out"].Get<ItemDefClick>().IsInteractionEnabled(), "the parlour's way out is shut");

        Player.Tap("door-in");
        var rangWhileFading = false;
        // The condition is asked again and again while the game runs. Listening is off so that a
        // second speech would stay open and be caught by the check below.
        Player.Until(
            () =>
            {
                // Gathered with |= so that one moment of ringing during the fade is remembered,
                // even if the fade is over at the next look.
                rangWhileFading |= receiver.IsInteractionEnabled() && Rooms.IsChanging;
                return receiver.IsInteractionEnabled();
            },
            "the telephone to ring",
            listening: false
        );
        Assert.False(rangWhileFading);
        Assert.True(clue._phoneAnimation.IsPlaying);
        Assert.False(Player.IsSpeechOpen, "no second word of the wrong place");

        Player.Tap("phone");
        Assert.False(clue._phoneAnimation.IsPlaying);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_bouquet_shows_only_once_every_flower_is_in_the_vase()
    {
        Walk.GoInside(Player);
        var flowers = Player.See<FlowersControl>();
        Player.Drag("flower-0", "vase");
        Player.Drag("flower-1", "vase");
        // Two of the three flowers stand in the vase, each shown singly; the bouquet and the
        // thimble must wait for the third.
        Assert.True(flowers._flowers[0].IsActive && flowers._flowers[1].IsActive);
        Assert.False(flowers._bouquet.IsActive);
        Assert.False(Player["thimble"].IsActive);
        Player.Drag("flower-2", "vase");
        Assert.True(flowers._bouquet.IsActive);
        Assert.True(Player["thimble"].IsActive);
    }

    [Fact]
    public void The_candle_glows_unmasked_while_carried_and_is_masked_again_when_it_goes_back()
    {
        Walk.GoInside(Player);
        Player.Find("candle", () => Player.Tap("drawer"));
        var mask = Player.See<CandleMask>();
        Assert.Equal(MaskInteraction.Inside, mask._candleLight.MaskInteraction);
        Player.Until(() => mask._candle.Node.IsActive, "the candle to reach the belt");
        Player.Wait(1.5f);
        var belt = Player.See<Backpack>();
        // A tap on the bag may hide the belt as well as show it, so each tap is followed by the
        // full slide before the candle is asked again.
        while (!mask._candle.IsInteractionEnabled())
        {
            Player.Tap(belt.backpackCollider.Node);
            Player.Wait(belt.showHideDuration);
        }
        // The belt comes out by itself once the candle is in; under the bag, the candle cannot be pressed yet.
        Player.Until(
            () => Aim.Reaches(Aim.OnScreen(mask._candle.Node.Position.XY()), mask._candle.Node),
            "the candle to come out of the bag"
        );
        // Measured only now that the candle is in reach, since the belt's slide moves it and both
        // moves below are offsets from this point.
        var candle = Aim.OnScreen(mask._candle.Node.Position.XY());
        Player.Press(candle);
        Player.MoveTo(candle + new Vector2(150, -150), 0.2f);
        // Read while the button is still held: the mask must be off during the drag, not just
        // after it.
        Assert.Equal(MaskInteraction.None, mask._candleLight.MaskInteraction);
        Player.MoveTo(candle + new Vector2(300, -300), 0.2f);
        Player.Release();
        // The candle was let go away from any use, and needs this second to travel back before its
        // mask is read.
        Player.Wait(1);
        Assert.Equal(MaskInteraction.Inside, mask._candleLight.MaskInteraction);
    }

    /// <summary>
    /// Goes in, reads the book and opens the web, in that order. The speeches are listened to on
    /// the way, and the last one is over before the control is handed back, so a test can tap knots
    /// at once.
    /// </summary>
    private SpiderWebControl OpenTheWeb()
    {
        Walk.GoInside(Player);
        Walk.ReadTheBook(Player);
        Player.Listen();
        Player.Tap("book-open");
        Player.Until(() => Player["spider"].IsActiveInHierarchy, "the web to open");
        Player.Listen();
        return Player.See<SpiderWebControl>();
    }

    /// <summary>
    /// Knots 0 to 7, 8 to 15 and 16 to 23 form three rings round the centre, 24. The order counts:
    /// next, previous, then the rings beside. Knot 23 wraps to 16, then has 22, 15 (23 - 8) and the
    /// centre.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 7, 8 })]
    [InlineData(20, new[] { 21, 19, 12, 24 })]
    [InlineData(24, new[] { 23, 22, 21, 20, 19, 18, 17, 16 })]
    [InlineData(23, new[] { 16, 22, 15, 24 })]
    public void The_web_joins_each_knot_to_its_ring_and_the_rings_beside_it(int knot, int[] neighbours)
    {
        var web = OpenTheWeb();
        Assert.Equal(25, web.NumberOfNodes);
        Assert.Equal(neighbours, web._webState[knot].Neighbours.Select(node => node.Index));
    }

    [Fact]
    public void The_spider_refuses_far_visited_and_early_numbered_knots_and_restart_clears_the_crosses()
    {
        var web = OpenTheWeb();
        var start = HH_SheriffsHouseTemplate.WebStart;
        var spider = web._spider.Position;
        void Tap(int knot)
        {
            Player.Tap(Player[$"node-{knot}"]);
            Player.Wait(0.1f);
        }

        // Its own knot, one out of reach, and the number 7 next to it before 1 to 6: nothing moves.
        foreach (var refused in new[] { start, 0, 22 })
        {
            Tap(refused);
            Assert.Equal(start, web._currentNode);
            Assert.Equal(spider, web._spider.Position);
        }

        // Knot 16 is in reach and bears no number, so the spider moves while the count of numbers
        // reached stays at 0.
        Tap(16);
        Assert.Equal(16, web._currentNode);
        Assert.Equal(0, web._lastTargetIndex);
        Assert.True(Player[$"x-{start}"].IsActive, "the knot left behind is crossed out");
        // The start still lies beside 16, so only its having been visited can be the reason for
        // this refusal.
        Tap(start);
        Assert.Equal(16, web._currentNode);

        Tap(17);
        Tap(18);
        Assert.Equal(1, web._lastTargetIndex);
        Assert.Equal(Player["node-18"].Position.XY(), web._spider.Position.XY());

        // By now three moves are made and one number is reached, so restart has crosses, a
        // position and a count to put back.
        Player.Tap(web._miniGame.UI._restartButton.Node);
        Assert.Equal((start, 0), (web._currentNode, web._lastTargetIndex));
        Assert.All(web._webState, node => Assert.True(node.IsActive && !node._X.Node.IsActive));
        Assert.Equal(spider.XY(), web._spider.Position.XY());
    }

    [Fact]
    public void The_paid_skip_wins_the_web_once()
    {
        var web = OpenTheWeb();
        // One step is made first, so that the skip has to win from a web already begun.
        Player.Tap(Player["node-16"]);
        var coins = session.Coins;
        Player.BuySkip(web._miniGame.UI._skipButton.Node);
        Player.Until(() => web._miniGame.IsWon, "the skip's win");
        Assert.Equal(coins - 100, session.Coins);
        Assert.All(web._webState, node => Assert.True(node.IsActive && node._srs.Color == Color.White));
        Player.Find("bookmark");
    }

    [Fact]
    public void The_web_is_won_by_its_route_and_the_win_takes_the_skip_away()
    {
        var web = OpenTheWeb();
        // The helper gets the skip's button and the winning play, so that it can watch the button
        // go as the route is finished.
        session.WinAndFindTheSkipGone(web._miniGame.UI._skipButton.Node, () => Walk.Web(Player));
        Assert.Equal(SpiderWebControl.TargetIndex, web._lastTargetIndex);
    }
}
