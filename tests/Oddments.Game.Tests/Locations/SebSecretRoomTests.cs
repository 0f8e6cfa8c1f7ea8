using Oddments.Locations.SebSecretRoom;
using Oddments.Workbench.Walkthroughs;
using Walk = Oddments.Workbench.Walkthroughs.SebSecretRoom;

namespace Oddments.Game.Tests.Locations;

public sealed class SebSecretRoomTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.SebSecretRoom);

    public SebSecretRoomTests() => session.Start(LocName.SebSecretRoom);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_swipe_during_a_slide_lands_on_a_place_and_a_restart_puts_both_halves_back()
    {
        var album = Open<AlbomPuzzleControl>("album");
        var right = album._slots[0];
        var start = right.Node.LocalPosition;

        // Right, then at once down: the second move starts from the place, not from where the half is in its slide.
        Player.Swipe("piece-right", SwipeDirection.right);
        Player.Swipe("piece-right", SwipeDirection.left);
        Player.Wait(0.5f);
        AssertNear(start, right.Node.LocalPosition);
        Assert.Equal((0, 0), (right.Current_I, right.Current_J));

        // Up from the top row and left from the left column go nowhere.
        Player.Swipe("piece-right", SwipeDirection.up);
        Player.Swipe("piece-left", SwipeDirection.left);
        Player.Swipe("piece-right", SwipeDirection.right);
        Player.Wait(0.5f);
        AssertNear(start + new Vector3(AlbomPuzzleControl.HorizontalMovementDelta, 0, 0), right.Node.LocalPosition);
        Assert.False(album.FF_Dog.IsInteractionEnabled());

        Player.Tap("album/restart");
        AssertNear(start, right.Node.LocalPosition);
        Assert.Equal((0, 0), (right.Current_I, right.Current_J));
        Assert.Equal((1, 0), (album._pictureLeftPartSlot.Current_I, album._pictureLeftPartSlot.Current_J));
    }

    [Fact]
    public void The_whole_photo_wins_the_album_and_takes_its_skip_away()
    {
        Open<AlbomPuzzleControl>("album");
        session.WinAndFindTheSkipGone(Player["album/skip"], () => Walk.JoinThePhoto(Player));
        Assert.True(Player["snapshot"].Get<ItemDefClick>().IsInteractionEnabled());
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, new[] { 1, 0 }, false)]
    [InlineData(new[] { 1, 1, 0 }, new[] { 0, 0, 1 }, false)]
    [InlineData(new[] { 0, 1, 0, 0, 0 }, new[] { 1, 0, 1, 2, 3 }, true)]
    public void A_right_press_moves_the_lock_on_and_a_wrong_one_back(int[] steps, int[] progress, bool opens)
    {
        // A step names the combination's next number (0) or a number that is not next (1).
        var lockControl = Open<DoorHandleControl>("cupboard");
        var seen = new List<int>();
        var slips = lockControl._slipsBack!;
        foreach (var step in steps)
        {
            var next = DoorHandleControl.Combination[lockControl._correctOrderIndex];
            var number = step == 0 ? next : next % SebSecretRoomTemplate.LockButtons + 1;
            var wrongs = slips.Count;
            Player.Tap($"number-{number}");
            seen.Add(lockControl._correctOrderIndex);
            // The windows show the numbers set so far, and a wrong press is answered.
            var set = string.Concat(DoorHandleControl.Combination.Take(lockControl._correctOrderIndex));
            Assert.Equal(set, string.Concat(lockControl._setDigits.Select(digit => digit.Text)));
            Assert.Equal(wrongs + step, slips.Count);
            if (step == 1)
                Assert.Contains(
                    seen.Count > 1 && seen[^2] > 0 ? "slips back" : "does not come first",
                    slips.LastRemark?.In(Locale.English)
                );
        }
        Player.Wait(1.5f);

        Assert.Equal(progress, seen);
        Assert.Equal(opens, lockControl._miniGame.IsSolved);
    }

    [Fact]
    public void A_hole_swallows_the_ball_only_over_its_centre_and_it_comes_back_at_the_start()
    {
        var board = Open<LabirinthBoard>("labyrinth");
        var ball = board._ball;
        var hole = board._holes[0];
        var radius = hole.Node.Get<CircleCollider>().Bounds.Size.X / 2;

        // On the rim the ball rolls on.
        ball.Node.Position = hole.Node.Position + new Vector3(radius * 1.2f, 0, 0);
        session.Step(3);
        Assert.True(ball.IsInteractionEnabled());

        // Over the middle it drops, shrinks and is back at its start; meanwhile no hole reports it again.
        ball.Node.Position = hole.Node.Position + new Vector3(radius * 0.3f, 0, 0);
        session.Step(3);
        Assert.False(ball.IsInteractionEnabled());
        AssertNear(hole.Node.Position.XY().WithZ(ball.Node.Position.Z), ball.Node.Position);
        board.RegisterOnHoleCollide(board._holes[1]);
        Player.Wait(LabirinthBoard.FallDuration + 0.2f);
        Assert.True(ball.IsInteractionEnabled());
        Assert.True(Vector2.Distance(ball.originPos.XY(), ball.Node.Position.XY()) < 0.1f);
        Assert.Equal(1, ball.Node.LocalScale.X, 3);
    }

    [Fact]
    public void Rolled_at_full_tilt_the_ball_never_passes_a_wall()
    {
        var board = Open<LabirinthBoard>("labyrinth");
        var ball = board._ball.Node;
        var wall = Player["wall-0"];

        // Straight down at the thin wall under the first lane, as hard as the box can be tilted.
        var frames = 0;
        Player.Hold(Key.Down, () => ball.Position.Y < wall.Position.Y + 0.5f || ++frames > 120);
        var top = wall.Get<Collider>().Bounds.Max.Y;
        Player.Wait(1);
        Assert.True(ball.Position.Y > top, $"The ball at {ball.Position.Y} is through the wall's top at {top}.");
    }

    [Fact]
    public void The_lamp_lights_only_from_a_burning_sheet_once_the_flask_is_tipped_and_a_dropped_sheet_burns_away()
    {
        Player.Listen();
        var sheet = Player.See<ListForCandle>();
        var tip = Player["sheet-tip"];
        Vector2 TipAt(string id) => Aim.OnScreen((sheet.Node.Position + Player[id].Position - tip.Position).XY());

        // The lamp, the candle and a flask swiped away from the lamp each say what they want.
        Player.Tap("lamp-tap");
        Assert.Contains("wants a flame", Player["lamp-tap"].Get<Refusal>().LastRemark?.In(Locale.English));
        Player.Tap("candle");
        Assert.Contains("stays in its holder", Player["candle"].Get<Refusal>().LastRemark?.In(Locale.English));
        Player.Swipe("flask", SwipeDirection.left);
        Player.Wait(0.6f);
        Assert.False(Player["flask-tipped"].IsActive);
        Assert.Contains("right", Player["flask"].Get<Refusal>().LastRemark?.In(Locale.English));

        // Burning, but with the flask upright, the lamp stays dark; let go, the sheet burns away and lies unlit.
        Player.Press(Player.Reach("sheet"));
        Player.MoveTo(TipAt("candle-flame"));
        Player.MoveTo(TipAt("lamp"));
        Assert.True(sheet.IsLightOn);
        Assert.False(sheet.IsOilCanLightOn);
        var lamp = Player["lamp"].Get<Refusal>();
        Assert.Equal(1, lamp.Count);
        Assert.Contains("Tip it first", lamp.LastRemark?.In(Locale.English));
        Player.Release();
        Player.Wait(0.6f);
        Assert.Contains("burnt away", Player["sheet"].Get<Refusal>().LastRemark?.In(Locale.English));
        Assert.False(sheet.IsLightOn);
        Assert.False(sheet._darkList.Node.IsActive);
        AssertNear(sheet.originPos, sheet.Node.Position);

        // The flask poured in before the lamp is lit comes back upright, to be tipped again.
        Player.Swipe("flask", SwipeDirection.right);
        Player.Until(() => Player["flask-tipped"].IsActive, "the flask to tip");
        Player.Drag("flask-tipped", to: "lamp-spot");
        Assert.Equal(2, lamp.Count);
        Assert.Contains("Light the lamp's wick first", lamp.LastRemark?.In(Locale.English));
        Assert.True(Player["flask"].IsActive);
        Assert.True(sheet._colbaSwipable.IsInteractionEnabled());
        Assert.False(Player["oil-lamp"].IsActive);

        Walk.LightTheLamp(Player);
        var lampTap = Player["lamp-tap"].Get<Refusal>();
        Assert.Contains("wants its oil", lampTap.remarks[RefusalKind.Locked].In(Locale.English));
        Assert.True(sheet.IsOilCanLightOn);
        Assert.True(Player["oil-lamp"].IsActive);
        Assert.False(sheet._colbaSwipable.IsInteractionEnabled());
    }

    [Fact]
    public void The_sheet_catches_by_whichever_end_it_is_held_in_the_flame_and_lights_the_lamp_brought_so()
    {
        var sheet = Player.See<ListForCandle>();
        Player.Swipe("flask", SwipeDirection.right);
        Player.Until(() => Player["flask-tipped"].IsActive, "the flask to tip");
        var drawn = sheet.Node.Get<Collider>().Bounds;
        Vector2 Middle(string id) => Aim.OnScreen(Player[id].Get<Collider>().Bounds.Center);
        // Taken by either end, as a person takes it, and brought with the pointer to the flame.
        foreach (var end in new[] { drawn.Min.X + drawn.Size.X * 0.2f, drawn.Max.X - drawn.Size.X * 0.2f })
        {
            Player.Press(Aim.OnScreen(new Vector2(end, drawn.Center.Y)));
            Player.MoveTo(Middle("candle-flame"));
            Assert.True(sheet.IsLightOn, "The sheet held in the flame did not catch.");
            Player.MoveTo(Middle("lamp"));
            Assert.True(sheet.IsOilCanLightOn, "The burning sheet brought to the lamp did not light it.");
            Player.Release();
            Player.Wait(1);
            // Put out again, so that the other end is tried on a dark lamp too.
            sheet.IsOilCanLightOn = false;
        }
    }

    [Fact]
    public void A_wash_without_powder_leaves_the_shirt_dirty_and_lets_the_button_be_pressed_again()
    {
        Player.Listen();
        var washing = Player.See<WashingControl>();
        // Tapped too soon, the button and the wringer each say what comes first.
        void TapOn(string id) => Player.Tap(Aim.OnScreen(Player[id].Get<Collider>().Bounds.Center));
        TapOn("wash-button");
        Assert.Contains("Nothing to wash yet", Player["wash-button"].Get<Refusal>().LastRemark?.In(Locale.English));
        TapOn("wringer");
        Assert.Contains("Wash one first", Player["wringer"].Get<Refusal>().LastRemark?.In(Locale.English));
        // The empty drum and drawer point to what goes in them.
        TapOn("door-spot");
        TapOn("powder-spot");
        Assert.Equal((1, 1), (Player["door-spot"].Get<Refusal>().Count, Player["powder-spot"].Get<Refusal>().Count));
        Player.Drag("dirty-shirt", to: "door-spot");
        Player.Tap("wash-button");
        Player.Until(() => washing._turnOnButton.IsInteractionEnabled(), "the wash to fail");
        Assert.False(washing._washEndButton.IsInteractionEnabled());
        Assert.Contains("wants powder", Player["wash-button"].Get<Refusal>().LastRemark?.In(Locale.English));

        Player.Drag("powder", to: "powder-spot");
        Player.Tap("wash-button");
        Player.Until(() => washing._washEndButton.IsInteractionEnabled(), "the wash to end");
        Player.Tap("wringer");
        Player.Until(() => washing.FF_Shirt.IsInteractionEnabled(), "the shirt to be wrung");
    }

    [Fact]
    public void A_letter_pressed_twice_springs_back_and_the_b_and_e_step_counts_once_pressed()
    {
        Player.Listen();
        var bear = Player.See<SebBearControl>();
        var steps = 0;
        bear._track.OnStepCompleted += () => steps++;
        // Pressed in, a letter sits smaller and in shadow; pressed again, it is back as it was.
        Player.Tap("letter-b");
        Player.Wait(0.4f);
        Assert.Equal(SebLetter.PressedShade, bear.B.sr.Color);
        Assert.True(bear.B.Node.LocalScale.X < 0.85f);
        Player.Tap("letter-b");
        Player.Wait(0.4f);
        Assert.False(bear.B.IsClicked);
        Assert.Equal(Color.White, bear.B.sr.Color);
        Assert.Equal(1, bear.B.Node.LocalScale.X, 0.01f);
        Player.Tap("letter-e");
        Assert.Equal(1, steps);

        Player.Tap("letter-s");
        Player.Tap("letter-t");
        Assert.False(bear.FF_Bear.IsInteractionEnabled());

        // Three in, the painting hangs askew; tapped, it says what brings it down, and the B glows.
        Player.Wait(0.4f);
        Assert.True(Player["painting"].LocalEuler.Z > 5, "The painting does not show how many letters are in.");
        Player.Tap(Aim.OnScreen(Player["bear"].Get<Collider>().Bounds.Center));
        var remark = Player["bear"].Get<Refusal>();
        Assert.Contains("all four letters", remark.LastRemark?.In(Locale.English));
        Assert.Equal(Player["letter-b"], remark.comesFirst());
        Player.Tap("letter-b");
        Player.Wait(1);
        Assert.True(bear.FF_Bear.IsInteractionEnabled());
        Assert.All(bear._letters, letter => Assert.False(letter.IsInteractionEnabled()));
    }

    [Fact]
    public void The_shut_jewellery_box_says_what_it_waits_for_and_the_dancer_faces_front_long_enough_to_tap()
    {
        Player.Listen();
        void TapOn(string id) => Player.Tap(Aim.OnScreen(Player[id].Get<Collider>().Bounds.Center));
        TapOn("jewel-box");
        Assert.Contains("all else", Player["jewel-box"].Get<Refusal>().LastRemark?.In(Locale.English));

        // Everything found, the box opens, and the dancer turns: her face takes a tap for two seconds and more.
        Player["jewel-box"].Get<ItemDefClick>().EnableInteraction(true);
        Player.Tap("jewel-box");
        var face = Player["dancer-face"].Get<ItemDefClick>();
        Player.Until(face.IsInteractionEnabled, "the dancer to face the front");
        var front = Time.Now;
        Player.Until(() => !face.IsInteractionEnabled(), "the dancer to turn away");
        Assert.True(Time.Now - front >= 2, $"Her face took a tap for only {Time.Now - front:0.00} s.");

        // Tapped while she faces away, she says so, and the capsule waits.
        TapOn("dancer-face");
        Assert.Contains("turned away", Player["dancer-face"].Get<Refusal>().LastRemark?.In(Locale.English));
        Assert.False(Player["capsule"].IsActive);
        Player.Until(face.IsInteractionEnabled, "the dancer to face the front again");
        Player.Tap("dancer-face");
        Player.Until(() => Player["capsule"].Get<ItemDefClick>().IsInteractionEnabled(), "the capsule");
    }

    private T Open<T>(string opener)
        where T : Component
    {
        Player.Listen();
        Player.Tap(opener);
        Player.Wait(0.5f);
        Player.Listen();
        Player.Wait(0.3f);
        return Player.See<T>();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}.");
}
