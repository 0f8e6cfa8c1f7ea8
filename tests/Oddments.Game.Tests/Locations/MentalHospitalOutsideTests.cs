/*
 * Plays the location's puzzles through a simulated player and then reads the controls' own state
 * and the refusal remarks. The constructor builds a session on an in-memory store and starts the
 * location; each test then waits for the opening before it touches anything. Drops, pulls and
 * swipes are aimed by node name or by points worked out from bounds and view height, so the checks
 * are about where a gesture lands. The store outlives the session, which lets one test end a
 * session midway and resume from what was saved.
 */
using Oddments.Locations;
using Oddments.Locations.MentalHospitalOutside;
using Walk = Oddments.Workbench.Walkthroughs.MentalHospitalOutside;

namespace Oddments.Game.Tests.Locations;

public sealed class MentalHospitalOutsideTests : IDisposable
{
    /// <summary>
    /// Held apart from the session so that a second session can be opened on the same saved
    /// progress.
    /// </summary>
    private readonly MemoryStore disk = new();
    /// <summary>
    /// Not readonly: the kill test disposes it and puts a resumed session in its place, and Dispose
    /// then ends whichever one is current.
    /// </summary>
    private GameSession session;

    public MentalHospitalOutsideTests()
    {
        session = Playthrough.SessionAt(LocName.MentalHospitalOutside, store: disk);
        session.Start(LocName.MentalHospitalOutside);
    }

    /// <summary>
    /// Looked up through the field on each use, so after the session is replaced it gives the new
    /// session's player, not the old one's.
    /// </summary>
    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Polls the game's own started flag instead of waiting a fixed time. A session resumed from
    /// the store has to go through this again.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>
    /// The camera size is doubled to give the full height, so pulls can be written as fractions of
    /// the view and hold whatever the camera size is.
    /// </summary>
    private static float ViewHeight => 2 * View.CameraSize;

    [Fact]
    public void The_plan_can_be_taken_only_once_every_rock_is_swiped_away_in_any_order()
    {
        WaitForTheOpening();
        var plan = Player["plan"].Get<ItemDefClick>();
        // Begins with rocks 1 and 2 to show that the order of the names does not matter; the plan
        // must stay locked after each.
        foreach (var (rock, way) in new[] { ("rock-1", SwipeDirection.right), ("rock-2", SwipeDirection.up) })
        {
            Player.Swipe(rock, way);
            Player.Wait(0.6f);
            Assert.False(plan.IsInteractionEnabled());
        }
        // Down is a wrong way for this rock: with the other two gone the plan still stays locked,
        // and only the swipe left that follows frees it.
        Player.Swipe("rock-0", SwipeDirection.down);
        Player.Wait(0.6f);
        Assert.False(plan.IsInteractionEnabled());
        Player.Swipe("rock-0", SwipeDirection.left);
        Player.Wait(0.6f);
        Assert.True(plan.IsInteractionEnabled());
    }

    [Fact]
    public void The_worm_stretches_under_a_pull_snaps_back_below_the_mark_and_pops_out_only_above_it()
    {
        WaitForTheOpening();
        var worm = Player.See<ItemWormAnimControl>();
        Player.Tap("flat-stone");
        Player.Wait(0.6f);
        // Scale and position are taken once the flat stone is dealt with and before any pull, as
        // the rest state that a failed pull must restore exactly.
        var rest = worm.Node.LocalScale;
        var start = worm.Node.Position;

        // Down, and then up by 30% of the view: held there, it is thinner and taller, and lets go unpopped.
        Player.Stroke(start, start - new Vector3(0, 0.2f * ViewHeight, 0));
        Assert.Equal(rest, worm.Node.LocalScale);
        // A downward pull must not count as stretch, so the factor stays at zero or below.
        Assert.True(worm.StretchFactor <= 0);
        // Press, move and release are separate calls here, because the stretch can be read only
        // while the worm is still held.
        Player.Press(Aim.OnScreen(start.XY()));
        Player.MoveTo(Aim.OnScreen((start + new Vector3(0, 0.3f * ViewHeight, 0)).XY()));
        // A pull of 0.3 of the view gives a factor of 0.8 to 0.9, just short of full, so letting
        // go must not pop the worm. The later pull of 0.4 is past the mark.
        Assert.InRange(worm.StretchFactor, 0.8f, 0.9f);
        Assert.True(worm.Node.LocalScale.Y > rest.Y && worm.Node.LocalScale.X < rest.X);
        Player.Release();
        Assert.False(worm.IsPopped);
        Assert.Equal(rest, worm.Node.LocalScale);
        // The worm to be collected is a node of its own, inactive for as long as the stretching
        // one has not popped.
        Assert.False(Player["worm"].IsActive);

        Player.Stroke(start, start + new Vector3(0, 0.4f * ViewHeight, 0));
        Assert.True(worm.IsPopped);
        Player.Until(() => Player.CanReach("worm"), "the worm to lie in the gravel");
    }

    /// <summary>
    /// The cases are neither condition, the stone really dragged into place, and the control merely
    /// told so. The last two must give the same shot.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_boy_shoots_from_the_top_once_the_stone_is_under_him_or_he_is_told_it_is(bool stone, bool told)
    {
        WaitForTheOpening();
        var guy = Player.See<GuyControl>();
        if (stone)
            Player.Drag("big-stone", to: "boy-step");
        // Sets the state directly, with the stone left where it was, so the outcome is shown to
        // hang on what the control was told.
        if (told)
            guy.SetRockSet();
        var nut = Player["nut"];
        var starts = new List<Vector2>();
        // The nut's position is captured inside the event, at the moment the shot begins. Read
        // after the wait, it could already have moved along its flight.
        guy._guy.EventRaised += name =>
        {
            if (name == "hiden")
                starts.Add(nut.LocalPosition.XY());
        };

        Player.Tap("boy-hit");
        Player.Until(() => starts.Count > 0, "the shot");
        Assert.Equal(stone || told ? guy._nutTopFlyPos : guy._nutBottomFlyPos, starts[0]);
        Player.Wait(1);
        // The kite comes loose only with the shot from the top; the shot from the bottom must
        // leave it stuck.
        Assert.Equal(stone || told, !Player["kite-stuck"].IsActive);
    }

    /// <summary>
    /// x and y are fractions of the boy's bounds, measured from their lower corner. So 0.5, 0.95 is
    /// the middle of his cap, and -1.5 lies one and a half of his widths beyond his left edge.
    /// </summary>
    [Theory]
    [InlineData("on his cap", 0.5f, 0.95f, true)]
    [InlineData("on his middle", 0.5f, 0.5f, true)]
    [InlineData("at his feet", 0.5f, 0.02f, true)]
    [InlineData("well beside him", -1.5f, 0.5f, false)]
    public void The_stone_let_go_on_any_of_the_boy_goes_under_his_feet(string where, float x, float y, bool lands)
    {
        WaitForTheOpening();
        var boy = Player.See<GuyControl>()._guy.Bounds;
        var stone = Player["big-stone"].Get<ItemDefDrag>();
        Player.Drag(stone.Node, new Vector3(boy.Min + boy.Size * new Vector2(x, y), 0));
        Player.Wait(0.6f);

        // Compared inside Assert.True so that a failure can name the spot of the case.
        Assert.True(lands == stone.IsPlaced, where);
        if (!lands)
            Assert.Contains("to stand on", stone.Node.Get<Refusal>().LastRemark?.In(Locale.English));
    }

    [Fact]
    public void The_worm_tapped_or_pulled_too_little_is_told_to_pull_it_up_further()
    {
        WaitForTheOpening();
        var worm = Player.See<ItemWormAnimControl>();
        Player.Tap("flat-stone");
        Player.Wait(0.6f);
        var refusal = worm.Node.Get<Refusal>();
        var start = worm.Node.Position;

        Player.Tap(worm.Node);
        Player.Wait(0.3f);
        Player.Stroke(start, start + new Vector3(0, 0.2f * ViewHeight, 0));
        // The tap and the short pull must each be answered, which makes two. The pull of 0.2 of
        // the view is well under the mark that pops the worm.
        Assert.Equal(2, refusal.Count);
        Assert.Contains("pull it a long way up", refusal.LastRemark?.In(Locale.English));
        Assert.False(worm.IsPopped);
    }

    [Fact]
    public void The_case_wheels_roll_round_take_no_swipe_mid_roll_and_open_on_the_moons_time()
    {
        WaitForTheOpening();
        Player.Tap("case");
        Player.Listen();
        var control = Player.See<DinamitCaseControl>();
        var wheel = control._slots[0].Slot;
        var frame = Player.See<MiniGame>();

        // Up rolls a wheel back by one and wraps below zero, so 0 becomes 9; down goes forward and
        // wraps 9 to 0.
        Player.Swipe("wheel-0", SwipeDirection.up);
        Assert.Equal(9, wheel.CurrentNumber);
        // The number changes at once while the wheel is still rolling, and until the roll ends it
        // cannot be reached. The waits of 0.4 s let it finish before the next swipe.
        Assert.False(Player.CanReach("wheel-0"));
        Player.Wait(0.4f);
        Player.Swipe("wheel-0", SwipeDirection.down);
        Assert.Equal(0, wheel.CurrentNumber);
        Player.Wait(0.4f);

        // Sideways rolls back, as up does.
        Player.Swipe("wheel-0", SwipeDirection.left);
        Assert.Equal(9, wheel.CurrentNumber);
        Player.Wait(0.4f);
        Player.Swipe("wheel-0", SwipeDirection.down);
        Player.Wait(0.4f);

        // The case must still be unsolved here, since the helper notes the skip's place and the
        // coins before it runs the winning moves.
        session.WinAndFindTheSkipGone(frame.UI._skipButton.Node, () => Walk.SetWheels(Player));
        Assert.True(frame.IsSolved);
        // Checked after the helper has pressed where the skip was, so that press must not have
        // turned a wheel either.
        Assert.Equal(MentalHospitalOutsideTemplate.CaseCode, control._slots.Select(slot => slot.Slot.CurrentNumber));
    }

    [Fact]
    public void The_cases_skip_rolls_every_wheel_to_its_digit_and_is_charged_once()
    {
        WaitForTheOpening();
        Player.Tap("case");
        Player.Listen();
        var control = Player.See<DinamitCaseControl>();
        var frame = Player.See<MiniGame>();
        var coins = session.Coins;
        Player.BuySkip(frame.UI._skipButton.Node);
        Player.Until(() => frame.IsWon, "the case to open");
        // A bought win must leave the same digits showing as a played one, not just open the case.
        Assert.Equal(MentalHospitalOutsideTemplate.CaseCode, control._slots.Select(slot => slot.Slot.CurrentNumber));
        Assert.Equal(coins - 100, session.Coins);
    }

    /// <summary>
    /// Both ways of winning are tried, since the saved result must be the same whether the wheels
    /// were set by hand or the skip was paid for.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_case_opened_stays_open_with_the_flare_in_it_after_a_kill_before_the_flare_is_taken(bool isSkipped)
    {
        WaitForTheOpening();
        Player.Tap("case");
        Player.Listen();
        var frame = Player.See<MiniGame>();
        if (isSkipped)
            Player.BuySkip(frame.UI._skipButton.Node);
        else
            Walk.SetWheels(Player);
        Player.Until(() => frame.IsWon && Player["case-open"].IsActive, "the case to open");
        // Taken after any purchase, so the checks below would show a second charge, or a refund,
        // on resuming.
        var coins = session.Coins;

        // Ends the run with the flare still in the case, then opens a new session on the same
        // store. Only what was saved by then can come back.
        session.Dispose();
        session = Playthrough.SessionAt(LocName.MentalHospitalOutside, store: disk);
        session.Start(LocName.MentalHospitalOutside);
        WaitForTheOpening();
        Assert.Equal(coins, session.Coins);
        Assert.True(Player["case-open"].IsActive);
        // The closed case must be gone as well as the open one shown, or the puzzle could be
        // started again.
        Assert.False(Player["case"].IsActive);
        Assert.Equal(
            MentalHospitalOutsideTemplate.CaseCode,
            Player.See<DinamitCaseControl>()._slots.Select(slot => slot.Slot.CurrentNumber)
        );
        Player.Find("flare");
        Assert.Equal(coins, session.Coins);
    }

    [Fact]
    public void The_bucket_goes_back_until_her_line_is_closed_and_then_brings_the_Admiral_down()
    {
        WaitForTheOpening();
        var bucket = Player["bucket"].Get<ItemDefDrag>();
        // Noted before the first drag, because a refused bucket must return to exactly this place.
        var home = bucket.Node.Position;
        Player.Drag("bucket", to: "admiral-aim");
        Player.Wait(0.6f);
        Assert.False(bucket.IsPlaced);
        Assert.Equal(home, bucket.Node.Position);
        // Before the chase a drop is no miss of the Admiral: on the boy it says what he needs, elsewhere that it waits.
        var says = bucket.Node.Get<Refusal>();
        // Two drops that are refused for different reasons: the boy's centre brings a remark about
        // him, and the empty spot at -6, 3 a general one.
        foreach (
            var (at, remark) in new[]
            {
                (
                    Player["boy"].Get<Rig>().Bounds.Center,
                    "Too wobbly for the boy to stand on. The big stone would hold him."
                ),
                (new Vector2(-6, 3), "Just an empty bucket. Nobody here needs it yet."),
            }
        )
        {
            Player.Drag(bucket.Node, at.WithZ(0));
            Player.Wait(0.6f);
            Assert.Equal(remark, says.LastRemark?.In(Locale.English));
        }

        new Walk().Search(Player);
        // With listening off, the line stays open while isDecoy is read. The bucket must turn real
        // only when the line closes, not when it appears.
        Player.Until(() => Player.IsSpeechOpen, "her line", listening: false, patience: 60);
        Assert.True(bucket.isDecoy);
        Player.Listen();
        Assert.False(bucket.isDecoy);

        var control = Player.See<CrazyManControl>();
        var refusal = bucket.Node.Get<Refusal>();
        // The same empty spot as before, but now that the chase is on the drop counts as a miss
        // and gets a different remark.
        Player.Drag(bucket.Node, new Vector3(-6, 3, 0));
        Player.Wait(0.6f);
        Assert.StartsWith("Missed!", refusal.LastRemark?.In(Locale.English));
        Assert.False(bucket.IsPlaced);

        // Held still for the test, he takes the bucket let go just beside his drawing, as one that has run on.
        control._animator.Enabled = false;
        var man = control._crazyMan.Bounds;
        // Ten pixels, turned into world units, past his right edge: outside the drawing, yet still
        // to be taken as a hit.
        Player.Drag(bucket.Node, new Vector3(man.Max.X + 10 / View.PixelsPerUnit, man.Center.Y, 0));
        Assert.Equal("The_walk_clue_falling", control._crazyMan.Current?.Name);
        // Catching him must not switch the walking animator back on, or it could carry him off
        // during the fall.
        Assert.False(control._animator.Enabled);
        Player.Until(() => Player.IsSpeechOpen, "the two to talk", listening: false);
        // For the talk she must stand at her start position, and a positive X scale means that she
        // is not mirrored.
        Assert.Equal(control._lindaStartPos, control._linda.Node.LocalPosition.XY());
        Assert.True(control._linda.Node.LocalScale.X > 0);
    }
}
