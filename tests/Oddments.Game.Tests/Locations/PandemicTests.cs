/*
 * Plays the laboratory location through its water jugs, microscope, sprayer, periodic table,
 * poster and letter safe. Each test has its own session, started in the constructor and ended in
 * Dispose. Open brings up one of the puzzles and returns its control, whose fields are then
 * compared with what the player did. Longer solutions come from the walkthrough class, so a test
 * can break or repeat one part of a known route.
 */
using Oddments.Locations.Pandemic;
using Oddments.Workbench.Walkthroughs;
using Walk = Oddments.Workbench.Walkthroughs.Pandemic;

namespace Oddments.Game.Tests.Locations;

public sealed class PandemicTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Pandemic);

    public PandemicTests() => session.Start(LocName.Pandemic);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void Taps_during_a_pour_are_ignored_so_every_pour_reports_and_the_amounts_stay_whole()
    {
        var jugs = Open<WaterFillControl>("jugs");
        // The first tap lifts the source and the second names the target. Jugs 0, 1 and 2 hold 3,
        // 5 and 8, and only the last starts full.
        Player.Tap("jug-2");
        Player.Tap("jug-1");
        Assert.True(jugs.IsPouring);

        // The source in mid-air, and a second pour at once: neither may stop the pour or pour stale amounts.
        Player.Wait(0.2f);
        // Aims at where the jugs are drawn at this moment, since the source has left its resting
        // place.
        Player.Tap(Aim.OnScreen(Player["jug-2"].Position.XY()));
        Player.Tap(Aim.OnScreen(Player["jug-0"].Position.XY()));
        Player.Until(() => !jugs.IsPouring, "the pour to end");
        Player.Wait(0.5f);

        // Eight into the empty five leaves three behind. The extra taps must change neither the
        // amounts nor the selection, and input has to be open again.
        Assert.Equal([0, 5, 3], jugs._waterColbs.Select(jug => jug.CurrentWaterValue));
        Assert.Empty(jugs.Selected);
        Assert.True(jugs._miniGameUI.IsInteractionEnabled);
        Assert.All(jugs._waterColbs, jug => Assert.True(jug.IsInteractionEnabled()));
        AssertNear(jugs._waterColbs[2].originLocPos, Player["jug-2"].LocalPosition);

        // The next pour starts from the true amounts: five into the empty three leaves two.
        Player.Tap("jug-1");
        Player.Tap("jug-0");
        Player.Until(() => !jugs.IsPouring, "the pour to end");
        Assert.Equal([3, 2, 3], jugs._waterColbs.Select(jug => jug.CurrentWaterValue));
    }

    [Fact]
    public void Lifting_a_jug_twice_lowers_it_and_pouring_into_a_full_jug_only_lowers_the_source()
    {
        var jugs = Open<WaterFillControl>("jugs");
        var big = jugs._waterColbs[2];
        Player.Tap("jug-2");
        Player.Wait(0.5f);
        // Height is measured from the stored resting place, so the jug must have risen by nearly a
        // whole unit before the second tap is tried.
        Assert.True(Player["jug-2"].LocalPosition.Y > big.originLocPos.Y + 0.9f);
        Player.Tap("jug-2");
        Player.Wait(0.5f);
        AssertNear(big.originLocPos, Player["jug-2"].LocalPosition);

        // Jug 2 is already full, so the pair of taps is valid but nothing can flow: no pour
        // starts, the amounts stay, and jug 0 must come down again.
        Player.Tap("jug-0");
        Player.Tap("jug-2");
        Assert.False(jugs.IsPouring);
        Player.Wait(0.5f);
        Assert.Equal([0, 0, 8], jugs._waterColbs.Select(jug => jug.CurrentWaterValue));
        AssertNear(jugs._waterColbs[0].originLocPos, Player["jug-0"].LocalPosition);
    }

    [Fact]
    public void Four_units_win_the_jugs_once_the_tablet_is_taken_and_take_the_skip_away()
    {
        Open<WaterFillControl>("jugs");
        var tablet = session.Location!.Findables.First(findable => findable.Name == "tablet");
        var found = 0;
        Player.Found += (findable, _) => found += findable == tablet ? 1 : 0;
        session.WinAndFindTheSkipGone(Player["jugs/skip"], () => Walk.Measure(Player));

        // Winning does not finish the tablet at once, so the test waits for it before checking
        // that its drawing and the restart button are gone.
        Player.Until(() => tablet.IsCurrentlyFound, "the tablet to be taken");
        Assert.False(Player["jug-1-tablet"].IsActive);
        Assert.False(Player.CanReach("jugs/restart"));
    }

    [Fact]
    public void The_pours_that_the_hint_names_float_the_tablet_in_sight_and_a_tap_on_it_takes_it()
    {
        var jugs = Open<WaterFillControl>("jugs");
        var texts = Player.See<LocPandemic>().LocText<TextData_Pandemic>();
        var answer = texts.hintsData.Single(hint => hint.itemName == "tablet").HintSteps[0].HintSecond;
        // Only the digits are kept from each language's answer, so a translation that names other
        // jugs or another order fails here, before any pour is played.
        var digits = Locale.All.Select(locale => string.Concat(answer.In(locale).Where(char.IsAsciiDigit))).ToList();
        Assert.All(digits, other => Assert.Equal(digits[0], other));

        // The hint names jugs by what they hold when full.
        var pours = digits[0]
            .Chunk(2)
            .Select(pair => pair.Select(digit => Array.IndexOf(PandemicTemplate.JugCapacities, digit - '0')).ToArray());
        var tablets = jugs._waterColbs.Select((_, n) => Player[$"jug-{n}-tablet"]).ToArray();
        foreach (var pour in pours)
        {
            // Checked before every pour, so the tablet may come into sight only after the last one
            // the hint names.
            Assert.All(tablets, drawn => Assert.False(drawn.IsActive));
            Player.Tap($"jug-{pour[0]}");
            Player.Tap($"jug-{pour[1]}");
            Player.Until(() => !jugs.IsPouring, "the pour to end");
        }
        // The jug is searched for and not assumed, since the hint's route decides where the four
        // units end up. FindIndex gives -1 when no jug has them.
        var full = Array.FindIndex(jugs._waterColbs, jug => jug.CurrentWaterValue == WaterFillControl.Goal);
        Assert.True(full >= 0, "No jug holds four after the hint's pours.");
        Assert.True(tablets[full].IsActive);

        Player.Tap($"jug-{full}-tablet");
        var tablet = session.Location!.Findables.First(findable => findable.Name == "tablet");
        Player.Until(() => tablet.IsCurrentlyFound, "the tablet to be taken");
    }

    [Fact]
    public void A_restart_sinks_the_tablet_out_of_sight_again()
    {
        var jugs = Open<WaterFillControl>("jugs");
        // The walkthrough's pours leave the goal amount in jug 1, which is why that jug's tablet
        // is the one watched.
        foreach (var (from, to) in Walk.Pours)
        {
            Player.Tap($"jug-{from}");
            Player.Tap($"jug-{to}");
            Player.Until(() => !jugs.IsPouring, "the pour to end");
        }
        Assert.True(Player["jug-1-tablet"].IsActive);
        Player.Tap("jugs/restart");
        Player.Wait(1.2f);
        Assert.False(Player["jug-1-tablet"].IsActive);
        Assert.False(Player.CanReach("jug-1-tablet"));
    }

    [Fact]
    public void The_slide_stops_at_its_bounds_and_a_flask_puts_it_back_at_once_and_clears_the_smears()
    {
        var microscope = Open<MicroscopeControl>("microscope");
        var plate = microscope._microbs;
        var start = plate.Position;
        // Two swipes more than the plate has steps, so the last ones push against the bound and
        // the plate must stop exactly on it.
        for (var swipe = 0; swipe < PandemicTemplate.PlateSteps + 2; swipe++)
            Player.Swipe("knob-leftright", SwipeDirection.right);
        // A sideways swipe on the vertical knob must do nothing; the Y check below would catch it
        // moving the plate.
        Player.Swipe("knob-updown", SwipeDirection.left);
        Player.Wait(0.3f);
        Assert.Equal(microscope._fromToX.To, plate.LocalPosition.X, 3);
        Assert.Equal(start.Y, plate.Position.Y, 3);

        Player.Swipe("knob-updown", SwipeDirection.down);
        Player.Drag("flask-1", to: "slide-spot");
        // Compared with no wait after the drag, so the plate has to jump back and not glide. The
        // flask itself gets 1.5 seconds before it must be in sight again.
        AssertNear(start, plate.Position);
        Assert.All(microscope._bigMicrobs, smear => Assert.False(smear.IsActive));
        Player.Wait(1.5f);
        Assert.True(Player["flask-1"].IsActive);
    }

    [Fact]
    public void A_flask_poured_anywhere_on_the_view_cleans_the_slide_and_the_label_tracks_the_view_to_the_cross()
    {
        var microscope = Open<MicroscopeControl>("microscope");
        var ring = Player["label-view"];
        var start = ring.Position;

        // Near the rim of the round view, far from its middle.
        var rim = Player["slide-spot"].Position + new Vector3(PandemicTemplate.SlideRadius * 0.8f, 0, 0);
        Player.Drag(Player["flask-0"], rim);
        Player.Wait(0.5f);
        Assert.All(microscope._bigMicrobs, smear => Assert.False(smear.IsActive));

        // As many swipes as there are steps on both axes takes the view all the way into one
        // corner, where the microbe can be reached.
        for (var step = 0; step < PandemicTemplate.PlateSteps; step++)
        {
            Player.Swipe("knob-updown", SwipeDirection.up);
            Player.Swipe("knob-leftright", SwipeDirection.left);
        }
        Player.Wait(0.5f);
        // The ring went right and down over the map, as the slide's bottom right came into view.
        Assert.True(
            ring.Position.X > start.X + 0.1f && ring.Position.Y < start.Y - 0.1f,
            $"{start} to {ring.Position}"
        );
        Assert.True(Player.CanReach("microbe"));

        // The instructions, once closed, are read again from the label.
        Player.Tap("label");
        Player.Wait(0.3f);
        Assert.True(Player.IsSpeechOpen);
    }

    [Fact]
    public void The_sprayer_says_what_it_still_wants_and_tape_waits_for_the_handle()
    {
        // Gives the object's latest remark in English, or null if it has not refused anything yet,
        // in which case the Contains check fails.
        string? Said(string id) => Player[id].Get<Refusal>().LastRemark?.In(Locale.English);
        // What still sticks out of the crate says how it comes out.
        Player.Swipe("crate", SwipeDirection.up);
        Player.Wait(1.5f);
        // Tapped at its drawn position because the mask is still partly in the crate at this
        // point.
        Player.Tap(Aim.OnScreen(Player["face-mask"].Position.XY()));
        Assert.Contains("Still in the crate", Said("face-mask"));
        // With the swipe above this makes three, one for each piece in the crate.
        for (var push = 1; push < 3; push++)
            Player.Swipe("crate", SwipeDirection.up);
        Player.Wait(1.5f);
        Player.Tap("cabinet");
        Player.Wait(0.5f);

        Player.Tap("sprayer-body");
        Assert.Contains("no handle", Said("sprayer-body"));
        // The same drag is made twice: refused here with a reason, accepted below once the handle
        // is on. That shows the order matters and not the place of the drop.
        Player.Drag("tape", to: "tape-spot");
        Assert.Contains("handle goes on first", Said("tape"));

        Player.Drag("handle", to: "handle-spot");
        Player.Tap("sprayer-body");
        Assert.Contains("sticky", Said("sprayer-body"));
        Player.Drag("tape", to: "tape-spot");
        Assert.True(Player["sprayer"].IsActive);
    }

    [Fact]
    public void A_tile_in_another_column_s_gap_is_told_why_and_goes_back()
    {
        // The same tile is tried in both gaps, so its own column is what decides, not whether it
        // can be placed at all.
        Player.Drag("element-0", to: "gap-1");
        Assert.False(Player["element-0"].Get<ItemDefDrag>().IsPlaced);
        Assert.Contains("own colour and mark", Player["element-0"].Get<Refusal>().LastRemark?.In(Locale.English));
        Player.Drag("element-0", to: "gap-0");
        Assert.True(Player["element-0"].Get<ItemDefDrag>().IsPlaced);
    }

    [Fact]
    public void A_tap_on_the_found_eraser_s_card_brings_out_the_belt_that_holds_it()
    {
        var backpack = Player.See<Backpack>();
        // Icons may have no findable, hence the null check; Single also demands that exactly one
        // card belongs to the eraser. It is looked up before the eraser is found.
        var card = session.Get<UIGamePlay>().uiItems.Single(icon => icon.Findable?.Name == "eraser").button;
        Player.Tap("drawer");
        Player.Find("eraser");
        // The belt must be in first, or isShown could be left over from the find and the tap would
        // prove nothing.
        Player.Until(() => !backpack.belt.IsActive, "the belt to go in");

        Player.Tap(card.Frame.ToScreen(card.Frame.Bounds.Center));
        Assert.True(backpack.isShown);
    }

    [Fact]
    public void The_eraser_is_told_to_go_close_up_and_rubbing_there_cleans_the_room_s_poster_too()
    {
        Player.Tap("drawer");
        Player.Find("eraser");
        // Outside the close-up the eraser is refused and the scribbles stay. The same tool used
        // inside it must also clear the drawing in the room, which is checked after leaving.
        Player.Use("eraser", on: "poster");
        Assert.Contains("close up", Player["eraser-tool"].Get<Refusal>().LastRemark?.In(Locale.English));
        Assert.True(Player["poster-scribble"].IsActive);

        // Close up, the scribbles say where the eraser is kept, before it has been on them.
        Player.CloseUp(
            "poster",
            () =>
            {
                Player.Tap("scribble");
                Assert.Contains("backpack", Player["scribble"].Get<Refusal>().LastRemark?.In(Locale.English));
                Player.Use("eraser", on: "scribble-spot");
            }
        );
        Assert.False(Player["poster-scribble"].IsActive);
    }

    // Where a rub across the scribbles ends, as shares of their drawing's width and height from its top left: at
    // either end of the zigzag and on the curl, not only at the poster's middle.
    [Theory]
    [InlineData(0.03f, 0.05f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.92f, 0.85f)]
    public void A_rub_across_the_scribbles_takes_them_off_wherever_it_ends(float across, float down)
    {
        Player.Tap("drawer");
        Player.Find("eraser");
        Player.CloseUp(
            "poster",
            () =>
            {
                var backpack = Player.See<Backpack>();
                var tool = Player["eraser-tool"];
                Player.Wait(1.5f);
                // Taps until the belt is out and the eraser can be used. Waiting the full show or
                // hide time after each tap keeps the next one from meeting the belt halfway.
                while (!backpack.isShown || !tool.Get<ItemInter>().IsInteractionEnabled())
                {
                    Player.Tap(backpack.backpackCollider.Node);
                    Player.Wait(backpack.showHideDuration);
                }
                Player.Until(() => Aim.At(tool) is not null, "the eraser to come out");
                var drawn = Player["scribble"].Get<Renderer>().Bounds;
                // Y grows upward, so the share down is taken off the top edge. On a drawing 2 wide
                // with its left edge at -1, 0.92 across ends at 0.84.
                var end = new Vector2(drawn.Min.X + across * drawn.Width, drawn.Max.Y - down * drawn.Height);
                Player.Drag(tool, end.WithZ(0));
                Player.Wait(0.6f);
            }
        );
        Assert.False(Player["poster-scribble"].IsActive);
    }

    [Fact]
    public void Taking_the_microbe_wins_the_microscope_and_takes_its_skip_away()
    {
        Open<MicroscopeControl>("microscope");
        session.WinAndFindTheSkipGone(Player["microscope/skip"], () => Walk.FindTheMicrobe(Player));
    }

    [Fact]
    public void A_full_board_that_breaks_one_fragment_stays_shut_and_a_restart_sends_every_tile_home()
    {
        var safe = Open<PandemicSafeControl>("safe");
        // ToArray stores the positions now. A lazy query would be read after the restart and
        // compare each tile with itself.
        var spawns = safe._safeBoardLetters.Select(letter => letter.Node.Position).ToArray();
        // Every tile on the board, with the top row's T and A swapped.
        Walk.Spell(Player, ["GGAT", "AAGA", "CCTC", "TGCG"]);
        Player.Wait(0.5f);
        // The swap breaks the top row's G G T A, so a board with no free square must still be
        // refused.
        Assert.False(safe._miniGame.IsSolved);

        Player.Tap("dna/restart");
        Assert.All(safe._safeBoardLetters, letter => Assert.Null(letter.Slot));
        // Zip pairs tiles and starting places by index, so each tile has to return to its own
        // place, not just to any free one.
        Assert.All(safe._safeBoardLetters.Zip(spawns), pair => AssertNear(pair.Second, pair.First.Node.Position));
    }

    /// <summary>
    /// Listens once so that open speech does not block the tap, and again after it for the puzzle's
    /// own instructions. The waits let the puzzle come up before its control is looked for and
    /// returned.
    /// </summary>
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

    /// <summary>
    /// Allows 0.02 units of distance, because positions reached by movement need not match to the
    /// last digit.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}.");
}
