/*
 * Plays the airport location through a real game session and checks the rules of its puzzles from
 * the outside. The constructor starts the location and waits out the opening, so a test body
 * begins with the scene ready for input, and xUnit builds a new instance for each test, which
 * gives each its own session until Dispose ends it. Tests act through Player and the walkthrough
 * helpers, then read the components' own state to see what the input did. Some set a flag or open
 * a game directly where only the rule behind it is under test.
 */
using Oddments.Locations.Xmas_Airport;
using Walk = Oddments.Workbench.Walkthroughs.Xmas_Airport;

namespace Oddments.Game.Tests.Locations;

public sealed class Xmas_AirportTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Xmas_Airport);

    public Xmas_AirportTests()
    {
        session.Start(LocName.Xmas_Airport);
        // The location counts as started only after its opening, so a test that acted earlier
        // could have its first tap fall into the opening.
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void Apron_things_land_only_on_the_apron_and_counter_things_only_at_the_counter_before_the_clue()
    {
        var airport = Player.See<LocXmas_Airport>();
        ItemDefDrag[] apron = [airport.magnet, airport.bananaTrash, airport.paperTrash, airport.screwdriver];
        ItemDefDrag[] counter = [airport.passport, airport.paperWithCode];
        // Invoking a multicast Func returns only the last subscriber's answer, so the invocation
        // list is taken apart and every condition must hold. An item with no condition attached
        // throws here rather than passing.
        static bool Lands(ItemDefDrag item) =>
            item.AdditionalConditionForPlacing!.GetInvocationList().Cast<Func<bool>>().All(condition => condition());

        // Each room is tried against both groups, so an item that landed everywhere would fail as
        // surely as one that landed nowhere. The sheet with the code is left out because being at
        // the counter is not enough for it.
        foreach (
            var room in new[] { Xmas_AirportTemplate.Apron, Xmas_AirportTemplate.Hall, Xmas_AirportTemplate.Counter }
        )
        {
            Walk.GoTo(Player, room);
            Assert.All(apron, item => Assert.Equal(room == Xmas_AirportTemplate.Apron, Lands(item)));
            Assert.Equal(room == Xmas_AirportTemplate.Counter, Lands(airport.passport));
        }

        // The flight's code also waits for the clerk's first talk; the clue shuts both for good.
        Assert.False(Lands(airport.paperWithCode));
        // The loop ended at the counter, so this flag is the only thing that changes between the
        // two checks of the sheet.
        Player.See<EmotionAndBrochureControl>().isReceptionCLicked = true;
        Assert.True(Lands(airport.paperWithCode));
        // The player has not left the counter, so a refusal from here on can come only from the
        // clue.
        airport.clue.IsClueActivated = true;
        Assert.All(counter, item => Assert.False(Lands(item)));
    }

    [Fact]
    public void The_bolt_drawn_up_and_out_of_the_crack_is_freed_as_drawn_down()
    {
        Walk.GoTo(Player, Xmas_AirportTemplate.Apron);
        // Single throws unless exactly one step is opened by the cart's crack, so a renamed or
        // doubled opener fails here and not later in the stroke.
        var game = Player
            .See<LocXmas_Airport>()
            .Node.FindAll<MiniGameStep>()
            .Single(step => step.Opener?.Name == "cart-crack");
        game.Open();
        // The close up must be showing and its shield down before a stroke can reach the magnet.
        // Comparing with != true also lets a step without a close up through.
        Player.Until(
            () => game.Board.IsActiveInHierarchy && game.CloseUp?.shield.Enabled != true,
            "the crack close up"
        );
        var rules = Player.See<BoltMagnetMiniGame>();
        // Both positions are read before the stroke, since the magnet and the bolt move with it.
        var (magnet, bolt) = (Player["hand-magnet"].Position, Player["bolt"].Position);

        // Drawn up past the crack's top edge, over the cart's plate, it comes out as it does drawn down to the floor.
        // The bolt hangs under the magnet's tip, so the hand stops that much higher.
        var above = Player["bolt-free-above"].Position + (magnet - Player["magnet-tip"].Position);
        // Checked beforehand so that the same check after the stroke proves the stroke freed the
        // bolt.
        Assert.False(Player["bolt"].Get<ItemDefClick>().IsInteractionEnabled());
        // The hand first goes to the bolt to hook it, then rises by way of the halfway point, so
        // the bolt is led along the crack in two legs.
        Player.Stroke(magnet, bolt, (bolt + above) / 2, above);
        Player.Wait(0.5f);
        Assert.True(Player["bolt"].Get<ItemDefClick>().IsInteractionEnabled());
        Assert.False(rules.isBoltHookedByMagnet);
    }

    [Fact]
    public void The_picture_refuses_corners_and_filled_cells_and_once_won_no_piece_wakes_again()
    {
        Walk.GoTo(Player, Xmas_AirportTemplate.Hall);
        Player.Tap("puzzle-box");
        Player.Listen();
        var game = Player.See<ToyGame>();
        Player.Until(() => game.board.Length == 3, "the board to be laid");

        // A piece in the top row has a corner or a wall or a neighbour on every side but, at most, one free cell.
        var corner = game.readyTiles.First(tile => tile.I == 0 && tile.J == 1);
        // For the piece at row 0, column 1, left is the corner (0, 0) and up is (-1, 1), outside
        // the board. The two swipes below ask for those same moves.
        Assert.False(game.CanMoveTileTo(0, 0));
        Assert.False(game.CanMoveTileTo(-1, 1));
        game.SwipeTile(corner, SwipeDirection.up, animating: true);
        game.SwipeTile(corner, SwipeDirection.left, animating: true);
        Assert.Equal((0, 1), (corner.I, corner.J));
        // A refused swipe must leave the piece awake, or a single wrong move would lock it for the
        // rest of the game.
        Assert.True(corner.IsInteractionEnabled());

        session.WinAndFindTheSkipGone(Player["toy/skip"], () => Walk.SolvePuzzle(Player));
        // Leaves time for a piece's slide to finish after the win, so that one woken by the end of
        // its movement would be caught below.
        Player.Wait(0.6f);
        Assert.All(game.readyTiles, tile => Assert.False(tile.IsInteractionEnabled()));
        Assert.Equal(ToyGameControl.GirlHappy, Player["girl"].Get<Rig>().Current?.Name);
        Player.Find("toy-plane");
    }

    [Fact]
    public void The_bucket_tapped_before_the_escalator_runs_names_the_button_and_waits_on_it()
    {
        Walk.GoTo(Player, Xmas_AirportTemplate.Hall);
        var texts = Player.See<LocXmas_Airport>().LocText<TextData_Xmas_Airport>();
        var bucket = Player["fire-bucket"];
        var refusal = bucket.Get<Refusal>();
        Player.Tap(Aim.OnScreen(bucket.Get<Collider>().Bounds.Center));
        Player.Wait(0.1f);
        // The count and the text are compared as one pair, so a tap that was answered twice, or
        // not at all, fails along with a wrong remark.
        Assert.Equal(
            (1, texts.bucketAtTheTop.In(Locale.English)),
            (refusal.Count, refusal.LastRemark?.In(Locale.English))
        );
        Assert.Same(Player["escalator-btn"], refusal.comesFirst());

        Player.Tap("escalator-btn");
        // Asked straight after the tap, without waiting for the ride: pressing the button is
        // enough to lift the refusal.
        Assert.Null(refusal.comesFirst());
        Player.Find("fire-bucket");
    }

    [Fact]
    public void With_sound_off_the_screws_still_come_out_and_the_landing_lamp_waits_for_the_other_two()
    {
        // Must be set before the screws are turned. If their removal hung on the end of a sound,
        // the wait for both screws below would run out after its 8 seconds.
        SoundManager.shared.SetSFXOn(false);
        Walk.GoTo(Player, Xmas_AirportTemplate.Hall);
        Player.Find("screwdriver");
        Walk.GoTo(Player, Xmas_AirportTemplate.Apron);
        Player.Use("screwdriver", on: "plane-panel");
        Player.Until(() => Player["zoom-screwdriver"].IsActiveInHierarchy, "the panel close up");
        Player.Wait(0.6f);
        // Before the screws are out, a tap on a lamp or on a screw is answered.
        var texts = Player.See<LocXmas_Airport>().LocText<TextData_Xmas_Airport>();
        foreach (
            var (id, remark) in new[] { ("lamp-0", texts.lampsBehindPanel), ("screw-left", texts.screwsWantDriver) }
        )
        {
            Player.Tap(Aim.OnScreen(Player[id].Get<Collider>().Bounds.Center));
            Player.Wait(0.1f);
            Assert.Equal(remark.In(Locale.English), Player[id].Get<Refusal>().LastRemark?.In(Locale.English));
        }
        Player.Drag("zoom-screwdriver", to: "screw-slot-0");
        // The screwdriver is dragged to one slot only, yet both screws are awaited. A lamp that
        // accepts input is the sign that the panel is clear.
        Player.Until(() => Player["lamp-2"].Get<ItemInter>().IsInteractionEnabled(), "both screws out", patience: 8);

        var plane = Player.See<PLaneControl>();
        // The last holder is tried first, while the other two are empty: the slot must stay empty
        // and the game must go on.
        Player.Drag("lamp-2", to: "holder-2");
        Player.Wait(0.6f);
        Assert.Null(plane.lampSlots[PLaneControl.LastHolder].item);
        Assert.True(plane.lampMiniGame.IsActive);

        Player.Drag("lamp-0", to: "holder-0");
        Player.Wait(0.5f);
        // Lamp 0 lights its own nose light at once, while light 2 stays dark because its lamp was
        // turned away earlier.
        Assert.True(Player["nose-light-0"].IsActive);
        Assert.False(Player["nose-light-2"].IsActive);
        Player.Drag("lamp-1", to: "holder-1");
        Player.Wait(0.5f);
        // The same drag that was refused before is accepted now that holders 0 and 1 are filled,
        // and it ends the game.
        Player.Drag("lamp-2", to: "holder-2");
        Player.Wait(1.5f);
        Assert.False(plane.lampMiniGame.IsActive);
        Assert.All(Enumerable.Range(0, 3), k => Assert.True(Player[$"nose-light-{k}"].IsActive));
        Player.Find("pilot-wings");
    }

    /// <summary>
    /// Runs once for each screw, since letting go on either one has to bring out both.
    /// </summary>
    [Theory]
    [InlineData("screw-left")]
    [InlineData("screw-right")]
    public void The_screwdriver_from_the_backpack_turns_the_screws_out_when_let_go_on_them_in_the_close_up(string screw)
    {
        Walk.GoTo(Player, Xmas_AirportTemplate.Hall);
        Player.Find("screwdriver");
        Walk.GoTo(Player, Xmas_AirportTemplate.Apron);
        Player.CloseUp(
            "plane-panel",
            () =>
            {
                Player.Use("screwdriver", on: screw);
                Player.Until(
                    () => Player["lamp-2"].Get<ItemInter>().IsInteractionEnabled(),
                    "both screws out",
                    patience: 8
                );
                Player.Drag("lamp-0", to: "holder-0");
                Player.Drag("lamp-1", to: "holder-1");
                // Goes last, because its holder refuses a lamp until the other two are in place.
                Player.Drag("lamp-2", to: "holder-2");
            }
        );
        Player.Find("pilot-wings");
    }

    [Fact]
    public void The_escalator_brings_the_bucket_down_once_then_its_button_stops_and_starts_the_steps()
    {
        Walk.GoTo(Player, Xmas_AirportTemplate.Hall);
        var escalator = Player.See<BucketControl>();
        Assert.Equal(escalator.stairCount, escalator.stairs.Count);
        Player.Tap("escalator-btn");
        Player.Until(() => escalator.isBucketMoved, "the bucket to ride down", patience: 6);
        // An exact comparison, so the ride has to end on the target itself and not merely close to
        // it.
        Assert.Equal(escalator.bucketTargetPos, Player["fire-bucket"].LocalPosition.XY());

        // The first tap left the steps running, so the next one stops them and the one after
        // starts them again, with the button's light following each time.
        foreach (var running in new[] { false, true })
        {
            Player.Tap("escalator-btn");
            Assert.Equal(running, escalator.stairsAnim.IsPlaying);
            Assert.Equal(running, escalator.btnLight.Enabled);
        }
    }

    [Fact]
    public void The_written_sheet_is_taken_by_itself_and_the_clerk_or_her_bell_takes_it_once_she_has_asked()
    {
        Walk.GoTo(Player, Xmas_AirportTemplate.Hall);
        Player.CloseUp(
            "timetable",
            () =>
            {
                Player.Listen();
                Player.Tap("line-north");
                Player.Until(() => Player["flight-note"].IsActiveInHierarchy, "the pen to finish", patience: 6);
                // While the sheet is out but not yet taken, the blocker covers the timetable.
                Assert.True(Player["table-blocker"].IsActiveInHierarchy);
                // No tap is sent here. The sheet has to count as found without one, within 3
                // seconds.
                Player.Until(
                    () => Player["flight-note"].Get<Findable>().IsCurrentlyFound,
                    "the sheet to be taken by itself",
                    patience: 3
                );
            }
        );

        Walk.GoTo(Player, Xmas_AirportTemplate.Counter);
        var note = Player.See<LocXmas_Airport>().paperWithCode;
        // The clerk has not asked yet, so the drop is refused and the sheet explains why. The
        // identical drop succeeds once the reception has been tapped and heard out.
        Player.Use("flight-note", on: "clerk");
        Assert.False(note.IsPlaced);
        Assert.Equal(
            Player.See<LocXmas_Airport>().LocText<TextData_Xmas_Airport>().noteBeforeTalk.In(Locale.English),
            note.Node.Get<Refusal>().LastRemark?.In(Locale.English)
        );
        Player.Tap("reception");
        Player.Listen();
        Player.Use("flight-note", on: "clerk");
        Player.Until(() => note.IsPlaced, "the clerk to take the sheet");
    }

    [Fact]
    public void The_clerk_tapped_asks_for_the_code_as_her_bell_does_and_the_man_tapped_says_what_he_lost()
    {
        Walk.GoTo(Player, Xmas_AirportTemplate.Counter);
        var texts = Player.See<LocXmas_Airport>().LocText<TextData_Xmas_Airport>();
        // Tapped on the coat, well above the mark that he sits on.
        var man = Player["man"].Get<Rig>().Bounds;
        // Aims at 60 percent of the figure's height: with feet at -2 and a height of 5, the tap
        // lands at y = 1.
        Player.Tap(Aim.OnScreen(new Vector2(man.Center.X, man.Min.Y + man.Height * 0.6f)));
        Player.Wait(0.1f);
        Assert.Equal(
            texts.manLostPassport.In(Locale.English),
            Player["man"].Get<Refusal>().LastRemark?.In(Locale.English)
        );
        var clerk = Player["clerk"].Get<Rig>().Bounds;
        Player.Tap(Aim.OnScreen(new Vector2(clerk.Center.X, clerk.Min.Y + clerk.Height * 0.6f)));
        Player.Listen();
        // This is the flag that the written sheet waits for, so tapping the clerk opens the same
        // way forward as her bell.
        Assert.True(Player.See<EmotionAndBrochureControl>().isReceptionCLicked);
    }

    [Fact]
    public void A_tapped_piece_slides_into_the_one_free_cell_beside_it_and_one_with_none_says_so()
    {
        Walk.GoTo(Player, Xmas_AirportTemplate.Hall);
        Player.Tap("puzzle-box");
        Player.Listen();
        var game = Player.See<ToyGame>();
        Player.Until(() => game.board.Length == 3, "the board to be laid");
        var texts = Player.See<LocXmas_Airport>().LocText<TextData_Xmas_Airport>();
        // Counts the directions in which a piece could move, asking the game's own rule for each
        // neighbouring cell. Zero means the piece is stuck, and one means that a tap has a single
        // possible meaning.
        int Free(ToyTile tile) =>
            Enum.GetValues<SwipeDirection>()
                .Count(dir => ToyGame.GetTargetPos(tile, dir) is var (i, j) && game.CanMoveTileTo(i, j));

        var stuck = game.readyTiles.First(tile => Free(tile) == 0);
        Player.Tap(stuck.Node);
        Player.Wait(0.1f);
        Assert.Equal(texts.tileBlocked.In(Locale.English), stuck.Node.Get<Refusal>().LastRemark?.In(Locale.English));

        var free = game.readyTiles.First(tile => Free(tile) == 1);
        var was = (free.I, free.J);
        Player.Tap(free.Node);
        Player.Wait(0.6f);
        Assert.NotEqual(was, (free.I, free.J));
    }
}
