/*
 * Plays the Vacation location through simulated input: the birdhouse roof, the boat rope, the
 * frog's crossing, and the fishing, painting and typewriter games. Each test gets its own session,
 * started in the constructor and ended by Dispose. The games are entered through OpenGame, which
 * returns the control under test, while the rest act on the scene directly. Several tests first
 * stop, move or hide moving things, so that a cast or jump meets a known position. Full solutions
 * come from the shared walkthrough, and AssertNear compares positions with a small tolerance.
 */
using Oddments.Locations.Vacation;
using Walk = Oddments.Workbench.Walkthroughs.Vacation;

namespace Oddments.Game.Tests.Locations;

public sealed class VacationTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Vacation);

    public VacationTests() => session.Start(LocName.Vacation);

    private Player Player => session.Player;

    private TextData_Vacation Texts => Player.See<LocVacation>().LocText<TextData_Vacation>();

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_roof_comes_off_when_dragged_down_off_the_birdhouse_a_second_after_the_bell()
    {
        Player.Listen();
        Player.Tap("bell");
        Player.Wait(1);
        var roof = Player["roof"];
        // The distance is given in pixels and divided by the pixels per unit, since positions are
        // in world units. Subtracting it from Y drags the roof downwards.
        Player.Drag(roof, roof.Position - new Vector3(0, 260f / View.PixelsPerUnit, 0));
        Player.Wait(0.5f);
        Player.Find("feather");
    }

    [Fact]
    public void The_roof_says_to_ring_the_bell_before_it_and_again_once_the_bird_is_back()
    {
        Player.Listen();
        var roof = Player["roof"].Get<Refusal>();
        // The screen point is taken once, before the bell, so both taps land on the same spot
        // whatever the bird is doing.
        var onRoof = Aim.OnScreen(Player["roof"].Position.XY());
        Player.Tap(onRoof);
        Assert.Equal(Texts.roofBirdHome.Text, roof.LastRemark?.Text);

        Player.Tap("bell");
        // One second more than the bird's absence, so the second tap comes after its return and
        // gets the other remark.
        Player.Wait(VacationTemplate.BirdAway + 1);
        Player.Tap(onRoof);
        Assert.Equal(Texts.roofBirdBack.Text, roof.LastRemark?.Text);
    }

    [Fact]
    public void A_second_ring_gives_the_bird_its_whole_time_away_again()
    {
        Player.Listen();
        var roof = Player["roof"].Get<ItemDefDrag>();
        Player.Tap("bell");
        // With T for BirdAway, the second ring comes at about T - 1 and the first check at 2T - 2,
        // when the first ring's time has run out. The last check, at about 2T - 0.5, is half a
        // second past the end of the second ring's time.
        Player.Wait(VacationTemplate.BirdAway - 1);
        Player.Tap("bell");
        Player.Wait(VacationTemplate.BirdAway - 1);
        Assert.True(roof.IsInteractionEnabled(), "The bird came home on the first ring's time.");
        Player.Wait(1.5f);
        Assert.False(roof.IsInteractionEnabled());
    }

    [Theory]
    [InlineData(0.08f, true)]
    [InlineData(0.25f, false)]
    public void The_rope_hangs_only_when_let_go_close_to_the_stick_and_otherwise_slides_back(float short_, bool hangs)
    {
        Player.Listen();
        var rope = Player.See<BoatRope>();
        var stick = rope.woodenStick.Position.XY();
        // Lets go on the line itself, short_ before the stick, so distance alone decides the
        // outcome: 0.08 is close enough to hang and 0.25 is not.
        Player.Drag(rope.Node, (stick - rope.direction.XY() * short_).WithZ(0));

        // Compared exactly, not within a tolerance: a rope that hangs is put on the stick's very
        // position at the moment of release, before any time passes.
        Assert.Equal(hangs, rope.Node.Position.XY() == stick);
        Player.Wait(BoatRope.SlideBackDuration + 0.2f);
        AssertNear(hangs ? stick : rope.initialPos, rope.Node.Position.XY());
        // Let go short, it says where it goes.
        Assert.Equal(hangs ? null : Texts.ropeToPost.Text, rope.Node.Get<Refusal>().LastRemark?.Text);
        // The bobber can be clicked once the rope hangs, and stays out of reach while it does not.
        Assert.Equal(
            hangs,
            session.Location!.Findables.First(f => f.Name == "bobber").ItemDefClickOwner.IsInteractionEnabled()
        );
    }

    [Fact]
    public void The_rope_keeps_to_the_line_and_the_box_between_its_start_and_the_stick()
    {
        Player.Listen();
        var rope = Player.See<BoatRope>();
        var start = rope.initialPos;
        var stick = rope.woodenStick.Position.XY();

        // Away from the stick it does not move at all; sideways it moves only along the line.
        Player.Press(Aim.OnScreen(rope.Node.Position.XY()));
        // The stick lies up and to the left of the start, so a pull down and to the right points
        // away from it, and the rope is held at its start.
        Player.MoveTo(Aim.OnScreen(start + new Vector2(1, -1)));
        AssertNear(start, rope.Node.Position.XY());
        Player.MoveTo(Aim.OnScreen(start + new Vector2(-0.3f, 0)));
        var along = rope.Node.Position.XY() - start;
        Assert.True(along.Length() > 0.05f);
        // The cross product of two parallel vectors is zero. A move of (-0.2, 0.2) along a
        // direction of (-0.7, 0.7) gives -0.14 + 0.14 = 0, while any step off the line leaves a
        // remainder. Three decimals allow for rounding.
        Assert.Equal(0, along.X * rope.direction.Y - along.Y * rope.direction.X, 3);

        // Far past the stick, it stops on it.
        Player.MoveTo(Aim.OnScreen(stick + new Vector2(-3, 3)));
        AssertNear(stick, rope.Node.Position.XY());
        Player.Release();
    }

    [Fact]
    public void The_frog_refuses_a_leaf_outside_the_reeds_and_after_the_last_leaf_gives_the_lily_and_no_more_jumps()
    {
        Player.Listen();
        var frog = Player.See<FrogControl>();
        var first = frog._leafs[0];
        // The leaves drift, so the test waits until the first one is outside its jump area. A tap
        // made earlier could be accepted as a jump.
        Player.Until(() => !first._jumpToArea.Contains(first.Node.Position.XY()), "the first leaf to drift off");
        var at = frog._frog.Node.Position;
        Player.Tap("frog");
        // Waits as long as a jump would take, so that a jump wrongly begun would show in the
        // index, the leaf and the position checked next.
        Player.Wait(FrogControl.JumpDuration);
        Assert.Equal(0, frog.JumpIndex);
        Assert.Null(frog.CurrentLeaf);
        AssertNear(at.XY(), frog._frog.Node.Position.XY());
        Assert.Equal(Texts.frogWaits.Text, frog._frog.Node.Get<Refusal>().LastRemark?.Text);

        Walk.CrossTheLake(Player);
        Assert.Same(frog._leafs[^1], frog.CurrentLeaf);
        // It lands where the leaf has floated to, and floats on with it.
        Player.Wait(1);
        AssertNear(frog._leafs[^1].Node.Position.XY(), frog._frog.Node.Position.XY());
        Assert.True(frog.FF_Frog.Node.IsActive);
        Assert.False(frog._frogClick.IsInteractionEnabled());
    }

    [Fact]
    public void The_lily_hint_speaks_of_the_crossing_until_the_frog_is_on_the_last_leaf()
    {
        Player.Listen();
        var frog = Player.See<FrogControl>();
        // Hints are looked up by an item's index in the findable list, so the lily's index is
        // found by name and does not depend on the order of the list.
        var lily = session.Location!.findableItems.FindIndex(item => item.Node.Name == "lily");
        var hints = session.Get<HintsProvider>();
        // A local function, not a stored text: the step index is asked for again at each call, so
        // the same call gives the new hint as the crossing moves on.
        string Hint() =>
            hints.GetHintStep(LocName.Vacation, lily, hints.GetCurrentStepIndex(lily)).Step!.HintSecond.Text;

        Assert.Contains("first leaf", Hint());
        var first = frog._leafs[0];
        // The opposite wait to the refused jump: the leaf must be inside its area when the frog is
        // tapped, or the index would stay at 0.
        Player.Until(() => first._jumpToArea.Contains(first.Node.Position.XY()), "the first leaf to float in");
        Player.Tap("frog");
        Player.Wait(FrogControl.JumpDuration);
        Assert.Equal(1, frog.JumpIndex);
        // On its way, with no lily yet: the hint speaks of the jumps still to make, not of the lily.
        Assert.DoesNotContain("lily", Hint());
        Assert.Contains("last leaf", Hint());

        Walk.CrossTheLake(Player);
        Assert.True(frog.FF_Frog.Node.IsActive);
        Assert.Contains("pink lily", Hint());
    }

    [Fact]
    public void The_trail_from_the_hook_swings_with_the_line_and_ends_where_a_shot_reaches()
    {
        var control = OpenGame<FishingControl>("rod");
        var hook = control._fishingHook;
        var aim = Player.See<FishingAim>();
        // Nothing in the way, so that the shot runs its full length.
        control._trash.StopMovement();
        control._trash.Node.Position += new Vector3(30, 0, 0);
        foreach (var fish in control.Fishes)
            fish.Node.SetActive(false);
        // The line must hang well off the vertical. A trail that ignored the swing and pointed
        // straight down would then end away from the place the shot reaches.
        Player.Until(() => hook.IsSwinging && MathF.Abs(hook._rope.Rotation) > 10, "the line to swing out");
        Assert.True(aim.IsShown);
        Player.Tap("line");
        Assert.False(aim.IsShown, "no trail while the hook is out");
        // Where the trail last ended, as the tap let go.
        var end = aim.End;
        var furthest = control._hook.Position.XY();
        // The condition also does the measuring. At each poll it keeps the hook's position if that
        // is farther from the rope's pivot than the last one kept, and it ends the wait when the
        // line swings again, so furthest holds the turning point of the shot.
        Player.Until(
            () =>
            {
                if (
                    Vector2.Distance(hook._rope.Position.XY(), control._hook.Position.XY())
                    > Vector2.Distance(hook._rope.Position.XY(), furthest)
                )
                    furthest = control._hook.Position.XY();
                return hook.IsSwinging;
            },
            "the line to come back",
            listening: false,
            patience: 10
        );
        // The furthest point is sampled as the hook moves, so it can fall a little short of the
        // true end. The 0.15 allows for that.
        Assert.True(Vector2.Distance(end, furthest) < 0.15f, $"The shot reached {furthest}, the trail ended at {end}.");
        Player.Wait(0.1f);
        Assert.True(aim.IsShown);
    }

    [Fact]
    public void A_cast_that_meets_nothing_is_answered_with_when_to_cast()
    {
        var control = OpenGame<FishingControl>("rod");
        var hook = control._fishingHook;
        control._trash.StopMovement();
        control._trash.Node.Position += new Vector3(30, 0, 0);
        foreach (var fish in control.Fishes)
            fish.Node.SetActive(false);
        var missed = Player["hook"].Get<Refusal>();

        Player.Until(() => hook.IsSwinging, "the line to swing");
        Player.Tap("line");
        // Counted straight after the cast too, so that the one refusal found later is known to
        // come from the line's return and not from the tap.
        Assert.Equal(0, missed.Count);
        Player.Until(() => hook.IsSwinging, "the line to come back", patience: 10);
        Assert.Equal(1, missed.Count);
        Assert.Equal(Texts.fishingMissed.Text, missed.LastRemark?.Text);
    }

    /// <summary>
    /// The side picks the end of the swing: the signed angle times side must pass 24, so -25
    /// degrees counts for side -1 and 25 degrees for side 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Near_either_end_of_its_swing_a_cast_still_reaches_down_through_the_bag(int side)
    {
        var control = OpenGame<FishingControl>("rod");
        var hook = control._fishingHook;
        var bag = control._trash;
        foreach (var fish in control.Fishes)
            fish.Node.SetActive(false);
        bag.StopMovement();
        // The offset from the bag's node to the centre of its collider. It is needed because the
        // hook meets the collider, while the test can place just the node.
        var middle = bag._collider.Bounds.Center - bag.Node.Position.XY();
        // The waypoints are local to the bag's parent, so each is turned into world space before
        // the lowest is taken. Adding the offset gives the height of the collider's centre at the
        // bottom of its drift.
        var deepest = bag._pathWaypoints.Min(point => bag.Node.Parent!.ToWorld(point).Y) + middle.Y;

        Player.Until(
            () => hook.IsSwinging && Maths.DeltaAngle(0, hook._rope.Rotation) * side > 24,
            "the line near the end of its swing"
        );
        Player.Tap("line");
        // The line holds its angle as it shoots: the bag lies across its way, as low as it ever drifts.
        var pivot = hook._rope.Position.XY();
        var down = Vector2.Normalize(control._hook.Position.XY() - pivot);
        // Follows the line from the pivot to that depth. With the pivot at Y 3, the depth at -1
        // and down.Y at -0.9, the length is -4 / -0.9, about 4.44, and the point lies that far
        // along the line.
        var onTrail = pivot + down * ((deepest - pivot.Y) / down.Y);
        // Takes the offset off again, so that the collider's centre, not the node, lands on the
        // line's way. Z is kept as it was.
        bag.Node.Position = (onTrail - middle).WithZ(bag.Node.Position.Z);

        // A cast ends in one of two ways, with the bag hooked or with the line swinging again, and
        // the wait stops at either. The assertion after it tells them apart.
        Player.Until(() => control._miniGame.IsSolved || hook.IsSwinging, "the cast to end", patience: 10);
        Assert.True(
            control._miniGame.IsSolved,
            $"A cast at {Maths.DeltaAngle(0, hook._rope.Rotation)} degrees fell short of the bag."
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bag_held_at_either_end_of_its_drift_can_still_be_fished_out(bool atTheFarEnd)
    {
        var control = OpenGame<FishingControl>("rod");
        var bag = control._trash;
        // The drift is stopped before the bag is placed, or it would carry the bag away from the
        // end under test. The waypoints are local, hence LocalPosition.
        bag.StopMovement();
        bag.Node.LocalPosition = atTheFarEnd ? bag._pathWaypoints[^1] : bag._pathWaypoints[0];

        Walk.Fish(Player);
        Assert.True(control._miniGame.IsSolved);
    }

    [Fact]
    public void A_fish_in_the_way_is_caught_before_the_bag_goes_back_to_its_row_and_waits_before_it_swims_again()
    {
        var control = OpenGame<FishingControl>("rod");
        var hook = control._fishingHook;
        Assert.True(control._hook.Position.Y > 0, "The hook hangs above the middle of the view, as a skip needs.");

        // The line hangs straight down; a fish and the bag lie right under it, the fish nearer.
        Player.Until(() => MathF.Abs(hook._rope.Rotation) < 2, "the line to hang straight down");
        var fish = control.Fishes[0];
        fish.StopFishMovement();
        fish.ReadyForPull = false;
        control._trash.StopMovement();
        // The fish is placed 1 unit under the hook and the bag 1.2 units lower, 2.2 under it. Both
        // lie on the cast's way, and the fish is met first.
        var below = control._hook.Position.XY() - new Vector2(0, 1);
        fish.Node.Position = below.WithZ(fish.Node.Position.Z);
        control._trash.Node.Position = (below - new Vector2(0, 1.2f)).WithZ(control._trash.Node.Position.Z);
        Player.Tap("line");
        Assert.False(hook.IsSwinging);

        Player.Until(() => hook.IsSwinging, "the line to come back", patience: 10);
        // The bag lay on the same line, so a game still unsolved shows that the cast ended at the
        // fish.
        Assert.False(control._miniGame.IsSolved);
        AssertNear(fish.MovePath.From, fish.Node.LocalPosition.XY());
        // A second after the line is back the fish is still at the start of its path, which shows
        // the pause before it swims.
        Player.Wait(1);
        Assert.False(fish.ReadyForPull);
        AssertNear(fish.MovePath.From, fish.Node.LocalPosition.XY());
    }

    [Fact]
    public void A_tap_or_a_drag_let_go_anywhere_on_the_lake_casts_the_line()
    {
        var control = OpenGame<FishingControl>("rod");
        var hook = control._fishingHook;
        var lake = Player["cast-area"].Get<Collider>().Bounds;
        // Low on the left, far from the line: the sand under the water.
        var far = new Vector2(lake.Min.X + lake.Width * 0.1f, lake.Min.Y + lake.Height * 0.1f);

        Player.Until(() => hook.IsSwinging, "the line to swing");
        Player.Tap(Aim.OnScreen(far));
        Assert.False(hook.IsSwinging);

        Player.Until(() => hook.IsSwinging, "the line to come back", patience: 10);
        // The stroke starts on the lake, runs up and to the right, and is let go 2 units across
        // and 1 up. The release casts the line, just as the tap did.
        Player.Stroke(far.WithZ(0), (far + new Vector2(1, 0.5f)).WithZ(0), (far + new Vector2(2, 1)).WithZ(0));
        Assert.False(hook.IsSwinging);
    }

    [Fact]
    public void Hooking_the_bag_wins_the_fishing_and_takes_its_skip_away()
    {
        OpenGame<FishingControl>("rod");
        session.WinAndFindTheSkipGone(Player["fishing/skip"], () => Walk.Fish(Player));
    }

    [Fact]
    public void A_wrong_pot_hides_the_finished_picture_again_and_a_restart_leaves_it_white()
    {
        var painting = OpenGame<PaintingControl>("easel");
        // Dropped off the picture, among the other pots, it only goes back.
        Player.Drag(VacationTemplate.PotColours[0], to: "pot-5-number");
        Player.Wait(PaintingSlot.FadeDuration + 0.2f);
        Assert.All(painting._slots, slot => Assert.Null(slot.CurrentPaint));

        // The picture is finished but not taken, so the game stays open and a wrong pot can still
        // undo it.
        Walk.Paint(Player, collect: false);
        Assert.True(painting.FF_Painting.Node.IsActive);
        // The finished picture lies over the areas, and their numbers are not drawn on it.
        var numbers = VacationTemplate.AreaPots.Select((_, i) => Player[$"area-{i}-number"]).ToList();
        Assert.All(numbers, number => Assert.False(number.IsActiveInHierarchy));
        // Pot 0 is a wrong colour for area 1. Once its fade has had time to end, the picture is
        // hidden and the numbers show again.
        Player.Drag(VacationTemplate.PotColours[0], to: "area-1-number");
        Player.Wait(PaintingSlot.FadeDuration + 0.2f);
        Assert.False(painting.FF_Painting.Node.IsActive);
        Assert.All(numbers, number => Assert.True(number.IsActiveInHierarchy));

        Player.Tap("painting/restart");
        // No wait comes after the restart, so the areas must be white at once and not fade back.
        Assert.All(painting._slots, slot => Assert.Equal(Color.White, slot._sr.Color));
        Assert.All(painting._slots, slot => Assert.Null(slot.CurrentPaint));
        Assert.False(painting.FF_Painting.Node.IsActive);
    }

    [Fact]
    public void Taking_the_painted_picture_wins_it_and_takes_its_skip_away()
    {
        OpenGame<PaintingControl>("easel");
        session.WinAndFindTheSkipGone(Player["painting/skip"], () => Walk.Paint(Player));
    }

    [Fact]
    public void The_sheet_takes_no_more_than_sixteen_letters_a_restart_throws_it_away_and_the_name_wins()
    {
        var typewriter = OpenGame<TypeWriter>("typewriter");
        Assert.False(Player["space"].Get<TypeWriterButton>().IsInteractionEnabled());
        // Six letters, a space and nine letters fill the sheet's sixteen places. The two typed
        // next must leave the text unchanged, and a full sheet with the wrong name must not win.
        Walk.Type(Player, "GARCIA DAVORURES");
        Walk.Type(Player, "DA");
        Assert.Equal("GARCIA DAVORURES", typewriter.TypedText);
        Assert.False(typewriter._miniGame.IsSolved);

        Player.Tap("typewriter/restart");
        // The old sheet is thrown away and a new one fed in, one after the other. The text is
        // checked after both, when the space key is disabled again as on the first empty sheet.
        Player.Wait(typewriter._targetThrowDuration + TypeWriter.FeedDuration + 0.2f);
        Assert.Equal("", typewriter._paperType.Text);
        Assert.False(Player["space"].Get<TypeWriterButton>().IsInteractionEnabled());

        session.WinAndFindTheSkipGone(Player["typewriter/skip"], () => Walk.Type(Player));
    }

    [Fact]
    public void A_paid_skip_throws_the_typed_sheet_away_types_the_name_and_cannot_be_closed_meanwhile()
    {
        var typewriter = OpenGame<TypeWriter>("typewriter");
        Walk.Type(Player, "GARC");
        var coins = session.Coins;
        Player.BuySkip(typewriter._miniGame.UI._skipButton.Node);
        Player.Listen();
        // The wait covers the throw, the feed and three letter pauses, which puts the check in the
        // middle of the typing: the first three letters are there and the game is not yet solved.
        Player.Wait(typewriter._targetThrowDuration + TypeWriter.FeedDuration + TypeWriter.SkipLetterPause * 3);
        Assert.StartsWith("DAV", typewriter.TypedText);
        Assert.False(typewriter._miniGame.CanClose);
        Assert.False(typewriter._miniGame.IsSolved);

        Player.Until(() => typewriter._miniGame.IsWon, "the typed name to win", patience: 12);
        Assert.Equal(TypeWriter.TargetText, typewriter._paperType.Text);
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void The_name_typed_on_the_keyboard_opens_the_typewriter()
    {
        var typewriter = OpenGame<TypeWriter>("typewriter");
        foreach (var letter in TypeWriter.TargetText)
        {
            // The length before the press lets the hold end as soon as this letter has arrived.
            // The next key is then pressed on a sheet that already has it, which keeps the letters
            // in order.
            var typed = typewriter.TypedText.Length;
            // The space has its own key. Any other letter is parsed as the key of the same name,
            // so 'D' becomes Key.D, and a character with no such key would throw.
            Player.Hold(
                letter == ' ' ? Key.Space : Enum.Parse<Key>(letter.ToString()),
                () => typewriter.TypedText.Length > typed
            );
        }
        Assert.Equal(TypeWriter.TargetText, typewriter.TypedText);
        Player.Until(() => typewriter._miniGame.IsSolved, "the typewriter to open");
    }

    /// <summary>
    /// Taps the opener and lets 0.8 s pass in two parts, listening before and after the first, and
    /// then fetches the control. Callers can act on the game at once.
    /// </summary>
    private T OpenGame<T>(string opener)
        where T : Component
    {
        Player.Listen();
        Player.Tap(opener);
        Player.Wait(0.5f);
        Player.Listen();
        Player.Wait(0.3f);
        return Player.See<T>();
    }

    /// <summary>
    /// Passes when the points are less than 0.02 world units apart, which allows for rounding and
    /// small steps of movement.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}.");
}
