/*
 * Plays the Friends location through a simulated player and checks the ring lock on the mailbox,
 * the mug carried past the windows, the angel, the hose, the plank, the closing scene and the
 * house number. The constructor starts a session and Dispose ends it, and xUnit makes a new
 * instance for each case, so cases share nothing. Tests that play wait for the opening first,
 * while the two on the house number read the texts and labels straight away. The lock tests go
 * through OpenTheLock, Ring and TapRing, and compare a ring's logical angle with the angle its
 * node is drawn at.
 */
using Oddments.Locations.Friends;
using Walk = Oddments.Workbench.Walkthroughs.Friends;

namespace Oddments.Game.Tests.Locations;

public sealed class FriendsTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Friends);

    public FriendsTests() => session.Start(LocName.Friends);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>
    /// Listen clears the speech that follows the tap, so that the next taps reach the rings.
    /// </summary>
    private CircledLock OpenTheLock()
    {
        WaitForTheOpening();
        Player.Tap("mailbox");
        Player.Listen();
        return Player.See<CircledLock>();
    }

    private CircledLockPart Ring(int i) => Player[$"ring-{i}"].Get<CircledLockPart>();

    /// <summary>
    /// Taps the ring at its digit node, looked up afresh each time because the node moves as the
    /// ring turns. The middle of the ring would not do, as the rings lie over one another.
    /// </summary>
    private void TapRing(int i) => Player.Tap(Aim.OnScreen(Player[$"digit-{i}-0"].Position.XY()));

    /// <summary>
    /// The key counts as in when it rests within 0.05 units of the keyhole; a refused key glides
    /// back and fails this.
    /// </summary>
    private bool KeyIsIn => Vector2.Distance(Player["key"].Position.XY(), Player["keyhole"].Position.XY()) < 0.05f;

    /// <summary>
    /// One row strokes from left to right and the other from right to left, each starting on the
    /// wall on its own side of the plank.
    /// </summary>
    [Theory]
    [InlineData(1250, 1330)]
    [InlineData(1310, 1240)]
    public void A_swipe_across_the_lower_end_of_the_plank_from_beside_it_moves_it(float fromX, float toX)
    {
        // The plank is a finger thin: a stroke across it starts on the wall beside it.
        WaitForTheOpening();
        // Both points have the same height, so the stroke is level.
        Player.Press(new(fromX, View.Height - 520));
        Player.MoveTo(new(toX, View.Height - 520), 0.3f);
        Player.Release();
        Player.Wait(0.6f);
        Assert.True(Player["plank"].Get<ItemDefSwipe>().IsPlaced);
        Player.Find("hedgehog");
    }

    [Fact]
    public void A_tap_anywhere_on_the_pane_that_the_mug_shows_through_takes_it()
    {
        WaitForTheOpening();
        var control = Player.See<MugControl>();
        var mug = control._mug;
        Player.Until(() => control.IsOfferedIn(control._windowLeft), "the mug in the large window", patience: 60);

        // The far side of the pane from the mug, well clear of the mug's own tap area.
        var pane = control._windowLeft.Bounds;
        var mugAt = mug.attachedCollider.Bounds.Center;
        // Picks the side away from the mug, 0.4 inside the pane's edge. A mug left of the centre
        // gives a point near the right edge, otherwise one near the left.
        var aim = new Vector2(mugAt.X < pane.Center.X ? pane.Max.X - 0.4f : pane.Min.X + 0.4f, pane.Center.Y);
        // Guards the test itself: if the point lay on the mug, the tap would prove nothing about
        // the pane.
        Assert.False(mug.attachedCollider.Contains(aim));
        Player.Tap(Aim.OnScreen(aim));
        Assert.True(mug.IsPlaced);
    }

    [Fact]
    public void A_ring_steps_36_degrees_clockwise_a_tap_round_to_its_start_and_the_key_goes_in_only_once_every_ring_is_right()
    {
        var control = OpenTheLock();
        var outer = Ring(0);
        // The ring starts at the angle of its start digit, which is 36 here.
        Assert.Equal(FriendsTemplate.DigitAngle(FriendsTemplate.StartDigits[0]), outer.rotationZ);

        // From 36 a tap goes to 0, the next wraps to 324; ten taps in all come back to the start.
        var seen = new List<float>();
        for (var tap = 0; tap < 10; tap++)
        {
            TapRing(0);
            seen.Add(outer.rotationZ);
        }
        // The list shows the wrap: after 0 comes 324, not -36, so the logical angle stays from 0
        // up to 360.
        Assert.Equal([0, 324, 288, 252, 216, 180, 144, 108, 72, 36], seen);
        // The drawn rotation must agree with the logical one after the full round, hence the
        // tolerance for a float.
        Assert.Equal(36, PointerFollowerAngle(outer), 0.01f);
        // Only the ring pressed turns, though the others lie under its box.
        Assert.Equal(FriendsTemplate.DigitAngle(FriendsTemplate.StartDigits[1]), Ring(1).rotationZ);

        // With two rings right the key is refused and goes back.
        for (var i = 0; i < 2; i++)
            while (Ring(i).rotationZ != Ring(i).rightRotation)
                TapRing(i);
        Player.Drag("key", to: "keyhole");
        Player.Wait(1);
        Assert.False(KeyIsIn);
        // The decoy flag is what makes the keyhole refuse the key, and it stays set while any ring
        // is wrong.
        Assert.True(control._key.isDecoy);

        // The tap that puts the last ring right locks them all and lets the key in; the skip goes at once.
        while (Ring(2).rotationZ != Ring(2).rightRotation)
            TapRing(2);
        Assert.False(control._key.isDecoy);
        // A ring is locked by switching its collider off, so a later tap cannot spoil the
        // solution.
        Assert.All(control._parts, ring => Assert.False(ring.Node.Get<Collider>().Enabled));
        session.WinAndFindTheSkipGone(control._minigame.UI._skipButton.Node, () => Player.Drag("key", to: "keyhole"));
        Assert.True(KeyIsIn);
        Player.Wait(CircledLock.KeyTurnTime / 2);
        // Halfway through the key's turn the game is not yet won, although the skip has already
        // gone. That gap is where a skip could be bought for a lock already solved.
        Assert.False(control._minigame.IsWon);
        Player.Wait(CircledLock.KeyTurnTime / 2 + 1.5f);
        // The sign depends on the way the centre turns, so the size of the half turn is compared.
        Assert.Equal(180, MathF.Abs(Player["lock-center"].LocalRotation), 0.5f);
        Player.Find("postcard");
    }

    /// <summary>
    /// Brings the drawn angle into 0 to 360. The remainder keeps its sign in C#, so -36 % 360 is
    /// -36; adding 360 gives 324, and the second remainder turns a full 360 back into 0.
    /// </summary>
    private static float PointerFollowerAngle(CircledLockPart ring) => (ring.Node.LocalRotation % 360 + 360) % 360;

    [Fact]
    public void Restart_turns_the_rings_back_and_leaves_the_key_refused_and_the_skip_turns_the_lock_once_for_one_charge()
    {
        var control = OpenTheLock();
        TapRing(0);
        TapRing(1);
        Player.Tap(control._minigame.UI._restartButton.Node);
        // Checks the logical angle and the drawn one for all three rings, as a restart that reset
        // just one of them would leave the picture and the rule apart.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(FriendsTemplate.DigitAngle(FriendsTemplate.StartDigits[i]), Ring(i).rotationZ);
            Assert.Equal(Ring(i).startRotZ, PointerFollowerAngle(Ring(i)), 0.01f);
        }
        Assert.True(control._key.isDecoy);

        var coins = session.Coins;
        Player.BuySkip(control._minigame.UI._skipButton.Node);
        Assert.True(Player["skip-key"].IsActive);
        // Read right after the purchase, so the skip has put the rings in place before the key
        // starts to turn.
        Assert.All(control._parts, ring => Assert.Equal(ring.rightRotation, PointerFollowerAngle(ring), 0.01f));
        Player.Wait(CircledLock.KeyTurnTime + 1.5f);
        Assert.True(control._minigame.IsSolved);
        Assert.Equal(coins - 100, session.Coins);
        Player.Find("postcard");
        // The coins are counted again once the postcard is found, to show that neither the turning
        // lock nor the find charges a second time.
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void A_tap_through_a_window_is_told_whether_the_mug_comes_and_the_mug_takes_a_tap_as_soon_as_it_shows()
    {
        WaitForTheOpening();
        var control = Player.See<MugControl>();
        var mug = control._mug;
        var window = control._windowRight;
        var answer = Player["window-right-answer"].Get<Refusal>();
        // The first walk is without the mug, which is what the answer below depends on.
        Assert.False(control.IsCarrying);
        Player.Tap(Aim.OnScreen(window.Bounds.Center));
        Assert.Equal(
            "No mug on this walk. He brings it next time. Tap it then.",
            answer.LastRemark?.In(Locale.English)
        );

        // The walk with the mug: before it reaches the glass a tap there says to wait for it.
        Player.Until(() => control.IsCarrying, "the walk with the mug", patience: 20);
        Player.Tap(Aim.OnScreen(window.Bounds.Center));
        Assert.Equal(
            "He has his mug this time. Tap it while he carries it past a window.",
            answer.LastRemark?.In(Locale.English)
        );

        // Half of it shows at the window's edge, its middle still behind the wall: what shows takes the tap.
        Player.Until(
            () =>
                mug.attachedCollider.Bounds.Intersection(window.Bounds).Size.X > mug.attachedCollider.Bounds.Size.X / 3,
            "the mug to come into the window",
            patience: 20
        );
        // The wait above ends at just over a third of the mug's width, so its middle is still
        // outside the window. A test on the middle alone would refuse this tap.
        Assert.False(window.Bounds.Contains(mug.Node.Position.XY()));
        // It passes low in the small window, over which the halo on the sill reaches.
        var shows = mug.attachedCollider.Bounds.Intersection(window.Bounds).Center;
        // The halo's tap area covers the same point, so this also checks that the mug wins the tap
        // over it.
        Assert.True(Player["halo"].Get<Collider>().Contains(shows));
        Player.Tap(Aim.OnScreen(shows));
        Assert.True(mug.IsPlaced);
    }

    [Fact]
    public void The_mug_can_be_taken_only_on_the_walk_that_carries_it_and_only_behind_a_window_and_then_he_stops()
    {
        WaitForTheOpening();
        var control = Player.See<MugControl>();
        var mug = control._mug;
        // Collects the numbers of the walks on which the mug could be taken, counted from 0.
        var enabledOn = new HashSet<int>();
        var walk = 0;
        var lastIndex = control._animIndex;
        var turnedAt = 0f;
        var elapsed = 0f;
        // 2.2 durations cover the first two walks in full and the start of a third.
        while (elapsed < control._walkingDuration * 2.2f)
        {
            // Advances a single frame at a time, so that a moment when the mug is wrongly on offer
            // cannot slip by between checks.
            session.Step();
            elapsed += Time.FrameLength;
            // A change of the animation index marks a turn, which begins the next walk and
            // restarts the grace time.
            if (control._animIndex != lastIndex)
                (walk, lastIndex, turnedAt) = (walk + 1, control._animIndex, elapsed);
            // At the turn the walk itself offers it, and the window test takes it back in the next frame.
            if (!mug.IsInteractionEnabled() || elapsed - turnedAt <= Time.FrameLength * 1.5f)
                continue;
            enabledOn.Add(walk);
            var at = mug.attachedCollider.Bounds;
            // Some of it shows through the glass. The window test sees where the mug was a frame ago: a step of his
            // walk is allowed.
            Assert.True(By(control._windowLeft.Bounds, at) || By(control._windowRight.Bounds, at), $"the mug at {at}");
        }
        // The first walk is the stroll without it; the second carries it past both windows.
        Assert.Equal([1], enabledOn);

        Player.Until(mug.IsInteractionEnabled, "the mug in a window", patience: 40);
        Player.Tap(mug.Node);
        Assert.True(mug.IsPlaced);
        // Lets the walk he is on run out, so that the two positions compared below are taken after
        // he should have stopped.
        Player.Wait(control._walkingDuration + 0.5f);
        var stoppedAt = control._doctor.Position;
        Player.Wait(2);
        Assert.Equal(stoppedAt, control._doctor.Position);
    }

    /// <summary>
    /// Widens the window by 0.06 in all, 0.03 on each side, and leaves its height alone.
    /// </summary>
    private static bool By(Rect window, Rect mug) =>
        Rect.Around(window.Center, window.Size + new Vector2(0.06f, 0)).Overlaps(mug);

    [Fact]
    public void The_angel_needs_both_its_lyre_and_its_halo_and_a_hose_fitted_first_waits_for_the_tap()
    {
        WaitForTheOpening();
        var angel = Player.See<AngelControl>()._angel;
        Player.Drag("lyre", to: "angel-hands");
        // With the lyre alone the angel still cannot be used; the halo is what completes it.
        Assert.False(angel.IsInteractionEnabled());
        Player.Drag("halo", to: "angel-head");
        Assert.True(angel.IsInteractionEnabled());

        var water = Player["water"].Get<Rig>();
        // Fitted while the valve is shut, the hose makes the water ready but brings no boat.
        Player.Drag("hose", to: "tap-spout");
        Assert.Equal("ready", water.Current?.Name);
        Assert.False(Player["toy-boat"].IsActive);
        // Two full turns; the sign gives the direction.
        Player.Turn(Player["valve"], -720, seconds: 2);
        Assert.Equal("flowing", water.Current?.Name);
        Player.Find("toy-boat");
    }

    /// <summary>
    /// Either direction solves it, but the plank must come to rest at the end it was swiped
    /// towards.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.left, "plank-left")]
    [InlineData(SwipeDirection.right, "plank-right")]
    public void The_plank_goes_the_way_it_is_swiped_and_bares_the_hedgehog(SwipeDirection direction, string end)
    {
        WaitForTheOpening();
        Player.Swipe("plank", direction);
        Player.Wait(1.5f);
        Assert.True(Vector2.Distance(Player["plank"].Position.XY(), Player[end].Position.XY()) < 0.05f);
        Player.Find("hedgehog");
    }

    [Fact]
    public void After_the_talk_at_the_door_her_line_follows_the_agent_off_and_the_visit_ends_a_second_after_the_doctor_is_gone()
    {
        WaitForTheOpening();
        // Finds the hidden things first, since the closing scene starts after the search.
        new Walk().Search(Player);
        var clue = Player.See<LastItem_Friends>();
        Player.Until(() => clue._agentCloud.Node.IsActive, "the agent to speak", patience: 20);
        Assert.False(clue._doctorInTheWindow.IsActive);
        Assert.True(clue._openedDoor.IsActive);
        Assert.False(clue._closedDoor.IsActive);

        // The handler is attached before the wait, so the end of the path cannot be missed.
        var doctorGone = false;
        clue._doctorPath.OnPathFinished += () => doctorGone = true;
        Player.Until(() => doctorGone, "the doctor to walk off", patience: 60);
        // At the moment he is gone the visit is still open; it ends within the short wait below,
        // after her line has been heard.
        Assert.False(DataManager.IsLocationCompleted(LocName.Friends));
        Assert.False(clue.IsClueActivated);
        Player.Listen();
        Player.Until(() => DataManager.IsLocationCompleted(LocName.Friends), "the visit to end", patience: 5);
    }

    [Fact]
    public void The_mailbox_s_hint_reads_out_the_house_number_over_the_door_in_every_language()
    {
        var texts = Player.See<LocFriends>().LocText<TextData_Friends>();
        // Single throws unless exactly one hint belongs to the postcard.
        var answer = texts.hintsData.Single(hint => hint.itemName == "postcard").HintSteps[0].HintSecond;
        // The digits are picked out of the whole sentence and joined, so a translation with any
        // other number in it would fail too.
        foreach (var locale in Locale.All)
            Assert.Equal(FriendsTemplate.HouseNumber, string.Concat(answer.In(locale).Where(char.IsAsciiDigit)));
    }

    [Fact]
    public void The_fanlight_carries_the_house_number_from_its_outer_arc_inward_in_every_language()
    {
        var digits = Enumerable.Range(0, 3).Select(i => Player[$"house-number-{i}"]).ToArray();
        // Stacked at the crown of the arch, the outer arc's digit stands highest.
        Assert.True(digits[0].Position.Y > digits[1].Position.Y && digits[1].Position.Y > digits[2].Position.Y);
        // Order matters: the labels are joined from index 0, the outermost arc, so the number
        // reads from the outside in.
        var labels = digits.Select(digit => digit.Find<Label>()!.Localized!).ToArray();
        foreach (var locale in Locale.All)
            Assert.Equal(FriendsTemplate.HouseNumber, string.Concat(labels.Select(label => label.In(locale))));
    }
}
