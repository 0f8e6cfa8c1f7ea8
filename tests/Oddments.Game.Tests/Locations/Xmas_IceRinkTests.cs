/*
 * Plays the ice rink and its café through a real game session and checks its hints, skaters,
 * fridge puzzle, refusals and the meeting with Peter. Each test gets its own session from xUnit's
 * new instance, and Dispose ends it. The constructor only starts the location: a test calls
 * WaitForTheOpening itself, which lets it attach a listener before the opening has run. Anything
 * inside the café needs the same order first, namely uncovering the scraper, clearing the door's
 * ice and going in. Tests act through Player and the walkthrough helpers and read the components'
 * fields for the result.
 */
using Oddments.Locations.Xmas_IceRink;
using Oddments.UI.Hints;
using Walk = Oddments.Workbench.Walkthroughs.Xmas_IceRink;

namespace Oddments.Game.Tests.Locations;

public sealed class Xmas_IceRinkTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Xmas_IceRink);

    public Xmas_IceRinkTests() => session.Start(LocName.Xmas_IceRink);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Has to come before a test's first input. The 120 seconds are a limit, and the wait ends as
    /// soon as the location reports itself started.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    [Fact]
    public void The_hints_of_the_cafe_s_finds_begin_at_its_frozen_door_until_she_goes_in()
    {
        WaitForTheOpening();
        string[] inside = ["coffee-cup", "mince-pie", "skate-key"];
        // Starts every find at false, so the flags can tell a step completed too early from one
        // completed by going in.
        var done = inside.ToDictionary(id => id, _ => false);
        foreach (var id in inside)
        {
            var first = Player[id].Get<HintsTracker>().HintStepTrackers[0];
            Assert.Same(Player["cafe-door"], first.target);
            // The loop variable is new in each round, so each handler marks its own find and not
            // the last one.
            first.OnStepCompleted += () => done[id] = true;
        }
        Player.Find("ice-scraper", () => Player.Swipe("snow-heap", SwipeDirection.left));
        Player.Use("ice-scraper", on: "door-ice");
        // Clearing the ice only makes the door usable. The first hint step must stay open until
        // she has actually gone through.
        Assert.All(inside, id => Assert.False(done[id]));
        Walk.GoInside(Player);
        Assert.All(inside, id => Assert.True(done[id]));
    }

    /// <summary>
    /// Runs once for each direction, since the heap has to clear the scraper whichever way it is
    /// pushed.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.left)]
    [InlineData(SwipeDirection.right)]
    public void A_swipe_either_way_uncovers_the_scraper_and_a_tap_on_its_handle_takes_it(SwipeDirection direction)
    {
        WaitForTheOpening();
        Player.Swipe("snow-heap", direction);
        Player.Wait(1);
        var scraper = Player["ice-scraper"];
        var drawn = scraper.Get<Collider>().Bounds;
        // If the heap still overlapped the scraper, it could take the tap meant for the handle.
        Assert.False(Player["snow-heap"].Get<Collider>().Bounds.Overlaps(drawn));
        // The red handle is the scraper's left end.
        Player.Tap(Aim.OnScreen(new Vector2(drawn.Min.X + drawn.Width * 0.15f, drawn.Center.Y)));
        Player.Until(
            () => session.Location!.Findables.First(each => each.Name == "ice-scraper").IsCurrentlyFound,
            "the scraper to be taken",
            patience: 2
        );
    }

    /// <summary>
    /// Gives the drop point for a cell, counting columns to the right and rows downward from the
    /// board's position, with the cell size scaled as the board is. The 0.08 nudge moves the point
    /// off the grid line and into the cell: row 1, column 2 with cells of size c gives (2c + 0.08,
    /// -c - 0.08) from the board.
    /// </summary>
    private Vector3 Cell(int shelf, int row, int column)
    {
        var board = Player[$"shelf {shelf} board"];
        var corner =
            board.Position.XY() + new Vector2(column, -row) * FridgeControl.ItemSquareSize * board.LocalScale.X;
        return (corner + new Vector2(0.08f, -0.08f)).WithZ(0);
    }

    [Fact]
    public void A_touch_on_the_scarf_away_from_the_tree_is_answered_but_neither_catches_it_nor_stops_the_girl()
    {
        WaitForTheOpening();
        var scarf = Player["scarf"];
        var item = scarf.Get<SkaterSkarf>();
        var treeLeft = Player["tree-left"].Position.X;
        // The scarf must be active, right of -8 and at least one unit left of the tree, so the
        // press is sure to miss the catching place.
        Player.Until(
            () => scarf.IsActiveInHierarchy && scarf.Position.X > -8 && scarf.Position.X < treeLeft - 1,
            "the girl to skate short of the tree",
            patience: 60
        );
        var before = scarf.Position.X;
        // The press is held for 0.3 seconds and only then released, so a girl who stopped under
        // the finger would show the same position afterwards.
        Player.Press(Aim.OnScreen(scarf.Position.XY()));
        Assert.False(item.IsCaught);
        Player.Wait(0.3f);
        Player.Release();
        Assert.NotEqual(before, scarf.Position.X);
        var refusal = scarf.Get<Refusal>();
        // One held press earns one answer, however long it lasts.
        Assert.Equal(1, refusal.Count);
        Assert.Equal(item.missRemark, refusal.LastRemark);
    }

    [Fact]
    public void The_girl_passes_the_tree_every_crossing_of_hers_slowly_enough_to_be_caught_there()
    {
        WaitForTheOpening();
        var scarf = Player["scarf"];
        var (left, right) = (Player["tree-left"].Position.X, Player["tree-right"].Position.X);
        bool ByTree() => scarf.Position.X > left && scarf.Position.X < right;
        // Starts the count with her away from the tree, otherwise the first pass would be measured
        // from its middle and come out too short.
        Player.Until(() => !ByTree(), "the girl to be away from the tree");
        var passes = new List<(float From, float To)>();
        float? since = null;
        var start = Time.Now;
        // Looks every 0.05 seconds, so a pass is measured to about that precision. One still under
        // way when the 70 seconds end is not recorded.
        while (Time.Now - start < 70)
        {
            Player.Wait(0.05f);
            // The time of entry is kept by ??= for as long as she stays, and leaving stores the
            // pass and clears it. Entering at 10.0 and leaving at 12.5 records a pass of 2.5
            // seconds.
            if (ByTree())
                since ??= Time.Now;
            else if (since is { } from)
                (passes, since) = ([.. passes, (from, Time.Now)], null);
        }
        // At least two passes in seventy seconds, each long enough to see her there, reach and press.
        Assert.True(passes.Count >= 2, $"{passes.Count} passes by the tree");
        Assert.All(passes, pass => Assert.True(pass.To - pass.From >= 2, $"{pass.To - pass.From:0.00} s by the tree"));
        // Her scarf takes a press of at least 56 pixels each way.
        var area = scarf.Get<Collider>().Bounds;
        // The smaller side decides, converted from world units to pixels, so a long but thin area
        // does not pass.
        Assert.True(Math.Min(area.Width, area.Height) * View.PixelsPerUnit >= 56, $"{area.Size * View.PixelsPerUnit}");
    }

    [Fact]
    public void Whenever_the_skating_starts_again_the_girl_is_at_the_tree_within_a_crossing()
    {
        WaitForTheOpening();
        var scarf = Player["scarf"];
        var (left, right) = (Player["tree-left"].Position.X, Player["tree-right"].Position.X);
        var skating = Player.See<SkaterControl>().Node;
        // Switching the node off and on makes the skating begin afresh, wherever she was at that
        // moment.
        skating.SetActive(false);
        skating.SetActive(true);
        // The 14 seconds are the bound under test: a restart that left her waiting far from the
        // tree would run past it.
        Player.Until(() => scarf.Position.X > left && scarf.Position.X < right, "the girl at the tree", patience: 14);
    }

    [Fact]
    public void The_earmuffs_out_of_reach_say_so_and_point_to_the_crate()
    {
        WaitForTheOpening();
        Player.Tap(Aim.OnScreen(Player["earmuffs"].Position.XY()));
        var refusal = Player["earmuffs"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        // Only the word is looked for, so the remark may be reworded as long as it still names the
        // crate. A missing remark fails too.
        Assert.Contains("crate", refusal.LastRemark?.In(Locale.English));
        Assert.Same(Player["crate"], refusal.comesFirst());
    }

    [Fact]
    public void Food_rests_on_the_floor_of_its_shelf_and_a_taken_floor_or_the_hanging_jars_refuse_it()
    {
        WaitForTheOpening();
        Player.Find("ice-scraper", () => Player.Swipe("snow-heap", SwipeDirection.left));
        Player.Use("ice-scraper", on: "door-ice");
        Walk.GoInside(Player);
        Player.MiniGame(
            "fridge",
            solve: () =>
            {
                var fridge = Player.See<FridgeControl>();
                // Holds the pieces that are on no shelf, so having it as parent shows that a
                // refused piece has gone back.
                var strip = fridge._scrollPiecesParent;
                var (butter, pudding, cheese) = (
                    Player["piece-butter"].Get<FridgePieceDrag>(),
                    Player["piece-pudding"].Get<FridgePieceDrag>(),
                    Player["piece-cheese"].Get<FridgePieceDrag>()
                );

                // A one-line piece let go over the top row of a three-row shelf drops to its floor.
                Walk.Bring(Player, butter.Node);
                // Let go at row 0, column 2 of shelf 1, it must report (2, 2): the column is kept
                // and the row falls to the floor.
                Player.Drag(butter.Node, Cell(1, 0, 2));
                Assert.True(butter.Placed);
                Assert.Equal((2, 2), (butter.Cordiante_I, butter.Cordiante_J));

                // Its floor taken, the pudding is refused, though it would fit a row higher.
                Walk.Bring(Player, pudding.Node);
                // Column 2 of the floor now holds the butter. The pudding is aimed one row above
                // it and must not come to rest on top.
                Player.Drag(pudding.Node, Cell(1, 1, 2));
                Player.Wait(0.6f);
                Assert.False(pudding.Placed);
                Assert.Same(strip, pudding.Node.Parent);

                // On the top shelf the jars hang in columns 2 and 3: a two-line piece there is refused.
                Walk.Bring(Player, cheese.Node);
                Player.Drag(cheese.Node, Cell(0, 0, 1));
                Player.Wait(0.6f);
                Assert.False(cheese.Placed);

                // The milk, three cells tall, let go with most of it over the lowest shelf, goes to that shelf and
                // not to the one above, where the upper quarter of it hangs.
                var milk = Player["piece-milk"].Get<FridgePieceDrag>();
                Walk.Bring(Player, milk.Node);
                var cell = FridgeControl.ItemSquareSize * Player["shelf 2 board"].WorldScale.Y;
                // The drop is off the grid by 0.4 of a cell to the right and 0.3 down, so being
                // placed shows that a piece snaps to a cell and needs no exact hit.
                Player.Drag(milk.Node, Cell(2, 0, 4) + new Vector3(cell * 0.4f, -cell * 0.3f, 0));
                Assert.True(milk.Placed);
                Assert.Same(Player["shelf 2 board"], milk.Node.Parent);
                // Dragging a shelved piece back to the tray takes it off the shelf, and its parent
                // is the strip once more.
                Player.Drag(milk.Node, Player["tray"].Position);
                Player.Wait(0.6f);
                Assert.Same(strip, milk.Node.Parent);

                // Picked up again, the butter frees its cells at once.
                Walk.Bring(Player, butter.Node);
                // The butter goes straight from shelf 1 to shelf 0, so one move has to clear the
                // old cells and fill the new ones.
                Player.Drag(butter.Node, Cell(0, 1, 2));
                Assert.Equal(0, fridge._levels[1].CurrentBoardState[2, 2]);
                // Zero marks a free cell and one a taken cell. Anchored at (1, 2), the butter also
                // covers column 3, in the row beneath the jars.
                Assert.Equal(1, fridge._levels[0].CurrentBoardState[1, 3]);
                Assert.Equal((1, 2), (butter.Cordiante_I, butter.Cordiante_J));

                // Finishes the puzzle from here, with the butter already on a shelf, since the pie
                // is collected only after the fridge is solved.
                Walk.Pack(Player);
            },
            collect: () => Player.Find("mince-pie")
        );
    }

    [Fact]
    public void The_tray_shows_all_the_food_every_refused_drop_says_why_and_restart_lays_the_tray_out_as_it_began()
    {
        WaitForTheOpening();
        Player.Find("ice-scraper", () => Player.Swipe("snow-heap", SwipeDirection.left));
        Player.Use("ice-scraper", on: "door-ice");
        Walk.GoInside(Player);
        var texts = Player.See<LocXmas_IceRink>().LocText<TextData_Xmas_IceRink>();
        Player.MiniGame(
            "fridge",
            solve: () =>
            {
                var fridge = Player.See<FridgeControl>();
                // The tray's size is given in pixels and turned into world units, because the
                // pieces' bounds are in world units.
                var trayBox = Rect.Around(Player["tray"].Position.XY(), new Vector2(1040, 348) / View.PixelsPerUnit);
                // Builds a new array on each call, so the places stored in start do not follow the
                // pieces when they move.
                Vector3[] Places() => [.. fridge._fridgePieces.Select(piece => piece.Node.Position)];
                var start = Places();
                // Every piece lies whole inside the tray, none under another.
                foreach (var piece in fridge._fridgePieces)
                {
                    var drawn = piece.srs.Bounds;
                    // With upright rectangles, both opposite corners lying inside the tray prove
                    // that the whole piece does.
                    Assert.True(
                        trayBox.Contains(drawn.Min) && trayBox.Contains(drawn.Max),
                        $"{piece.Node.Name} {drawn}"
                    );
                    var area = piece.Node.Get<Collider>().Bounds.Size * View.PixelsPerUnit;
                    // The limit sits just below 56 pixels, so rounding in the conversion does not
                    // fail a piece of exactly that size.
                    Assert.True(Math.Min(area.X, area.Y) >= 55.9f, $"{piece.Node.Name} takes a press of {area}");
                }

                var (cheese, milk, butter) = (
                    Player["piece-cheese"].Get<FridgePieceDrag>(),
                    Player["piece-milk"].Get<FridgePieceDrag>(),
                    Player["piece-butter"].Get<FridgePieceDrag>()
                );
                // Let go in the tray, off every shelf.
                Player.Drag(cheese.Node, (trayBox.Center + new Vector2(0, 1)).WithZ(0));
                Player.Wait(0.8f);
                var refusal = cheese.Node.Get<Refusal>();
                // One unit above the tray's centre there is no shelf, so the remark is about
                // missing the shelves and not about lack of room.
                Assert.Equal((1, texts.foodOffShelf), (refusal.Count, refusal.LastRemark));
                // Over the jars, with no room down to the floor.
                Player.Drag(cheese.Node, Cell(0, 0, 2));
                Player.Wait(0.8f);
                // The count runs on over the piece's refusals, so 2 means that this drop added
                // exactly one, with a different reason.
                Assert.Equal((2, texts.foodNoRoom), (refusal.Count, refusal.LastRemark));
                // Tapped, not dragged.
                Player.Tap(milk.Node);
                Player.Wait(0.8f);
                // The milk keeps its own count, so the cheese's two refusals do not show here.
                Assert.Equal(1, milk.Node.Get<Refusal>().Count);

                // Two pieces on shelves, the strip pushed along: Restart puts every piece back where it began.
                Player.Drag(milk.Node, Cell(2, 0, 4));
                Player.Drag(butter.Node, Cell(1, 0, 0));
                // Both must really be on shelves first, or the restart would have nothing to undo.
                Assert.True(milk.Placed && butter.Placed);
                fridge._miniGame.UI.OnRestartClicked!();
                Player.Wait(1);
                // Pairs the places by index, which relies on the list of pieces keeping its order
                // through a restart. A hundredth of a unit is allowed for rounding.
                Assert.All(
                    start.Zip(Places()),
                    pair =>
                        Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.01f, $"{pair.First} {pair.Second}")
                );
                // Packing everything after the restart shows that the cells were freed as well,
                // and not only the pieces moved back.
                Walk.Pack(Player);
            },
            collect: () => Player.Find("mince-pie")
        );
    }

    [Fact]
    public void The_crate_and_the_coffee_machine_say_where_things_go_and_the_scenery_answers_a_tap()
    {
        WaitForTheOpening();
        var texts = Player.See<LocXmas_IceRink>().LocText<TextData_Xmas_IceRink>();
        // Gives null when nothing has been said yet, so a thing that stayed silent fails the
        // checks below.
        LocalizedString? Said(string id) => Player[id].Get<Refusal>().LastRemark;

        Player.Tap("flask-and-tin");
        Assert.NotNull(Said("flask-and-tin"));
        // The crate set down on the ice, or on a place short of the sign, says so.
        Player.Drag(Player["crate"], Player["snow-heap"].Position);
        Player.Wait(1);
        Assert.Equal(texts.crateGoes, Said("crate"));
        // This place does take an aim, but it is short of the sign, so the remark has to differ
        // from the one for bare ice.
        Player.Drag("crate", "crate-slot-1");
        Player.Wait(1);
        Assert.Equal(texts.crateTooFar, Said("crate"));

        Player.Swipe("snow-heap", SwipeDirection.left);
        Player.Find("ice-scraper");
        // Pushed aside, the heap says there is nothing more under it.
        Player.Tap(Aim.OnScreen(Player["snow-heap"].Get<Collider>().Bounds.Center));
        // The answer is kept on a node of its own, apart from the heap that was swiped.
        Assert.Equal(texts.heapPushed, Said("snow-heap pushed"));
        Player.Use("ice-scraper", on: "door-ice");
        Walk.GoInside(Player);
        Player.Tap("coffee-machine");
        Assert.NotNull(Said("coffee-machine"));
        // The sack takes neither the filter nor the tin, so dropping each of them there brings out
        // the remark on where it belongs.
        Player.Drag(Player["filter"], Player["coffee-sack"].Position);
        Player.Wait(1);
        Assert.Equal(texts.filterGoes, Said("filter"));
        Player.Drag("filter", "filter-slot");
        Player.Drag(Player["coffee-tin"], Player["coffee-sack"].Position);
        Player.Wait(1);
        Assert.Equal(texts.coffeeGoes, Said("coffee-tin"));
    }

    [Fact]
    public void A_skater_passing_in_front_of_a_thing_takes_none_of_the_presses_meant_for_it()
    {
        WaitForTheOpening();
        var mitten = Player["lost-mitten"];
        // Read once, since the mitten lies still while the skaters pass over it.
        var at = mitten.Get<Collider>().Bounds.Center;
        var skaters = new[] { "skater-0", "skater-1", "skater-2" }.Select(id => Player[id]).ToArray();
        var refusal = mitten.Get<Refusal>();
        // Each of them crosses the ice in turn: a press on the mitten while one skates over it still reaches it.
        foreach (var skater in skaters)
        {
            // Only the horizontal distance counts, within 0.15 units. The long limit leaves time
            // for each skater's turn on the ice.
            Player.Until(
                () => Math.Abs(skater.Position.X - at.X) < 0.15f,
                $"{skater.Name} over the mitten",
                patience: 90
            );
            var before = refusal.Count;
            Player.Tap(Aim.OnScreen(at));
            // Checked right after the tap, while the skater is still over the mitten. Exactly one
            // more refusal means that the press went through to it once.
            Assert.Equal(before + 1, refusal.Count);
        }
    }

    [Fact]
    public void Peter_comes_only_after_the_cafe_speech_and_his_tap_shuts_the_cafe_until_he_has_talked()
    {
        var rink = session.Location!;
        var completions = 0;
        // Attached before the opening is waited out, so that a completion at any later moment is
        // counted.
        rink.clueItem.OnClueCompletedCallback += _ => completions++;
        WaitForTheOpening();
        new Walk().Search(Player);

        // Found in the café, the clue first waits for Odile's words.
        var peter = Player["peter"];
        var control = peter.Get<PeterClueControl>();
        // The speech must still be open when this wait ends, because the next check needs Peter
        // held back while Odile is talking.
        Player.Until(() => Player.IsSpeechOpen, "Odile to speak in the café", listening: false);
        Player.Wait(1);
        Assert.False(control._canSkate);
        Player.Listen();
        Assert.True(control._canSkate);

        Walk.GoOutside(Player);
        Player.Until(() => Math.Abs(peter.Position.X) < 6, "Peter to skate into view", patience: 60);
        Player.Tap(peter);
        var door = Player["cafe-door"].Get<LocationEntryExitClicker>();
        // Both sides of the café door shut at the tap itself, before he has reached the boards, so
        // she cannot walk out on the talk.
        Assert.False(door.IsInteractionEnabled());
        Assert.False(Player["cafe-exit"].Get<LocationEntryExitClicker>().IsInteractionEnabled());
        Assert.False(control._canSkate);

        // He glides to the boards at his skating speed.
        var speed = (control._path.To - control._path.From) / control._skiDuration;
        var from = peter.LocalPosition.XY();
        Player.Wait(0.5f);
        // Half a second should cover half the speed, give or take a fifth. A path of 20 units in
        // 10 seconds gives 2 a second, so he must have moved between 0.8 and 1.2.
        Assert.InRange(Vector2.Distance(from, peter.LocalPosition.XY()), speed * 0.4f, speed * 0.6f);
        Player.Until(() => Player.IsSpeechOpen, "Peter to reach the boards", listening: false, patience: 30);
        // He has to stand exactly on the talking place by the time the speech opens.
        Assert.Equal(control._dialogPos, peter.LocalPosition.XY());
        Player.Until(() => completions > 0, "the talk to end the clue", patience: 60);
        // The wait above is content with one completion or more, so this is what catches the clue
        // being completed twice.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Each_reflection_plays_its_skaters_animation_at_his_time_and_stumbles_when_he_does()
    {
        WaitForTheOpening();
        for (var index = 0; index < 3; index++)
        {
            var skater = Player[$"skater-{index}"].Get<Rig>();
            var echo = Player[$"skater-{index}-echo"].Get<Rig>();
            Player.Wait(0.2f);
            Assert.Equal(skater.Current?.Name, echo.Current?.Name);
            // Only the skater is told to play, so the reflection can have the new animation only
            // by following him.
            skater.Play("almost falls down2", loop: true);
            Player.Wait(0.3f);
            Assert.Equal("almost falls down2", echo.Current?.Name);
            // The same animation is not enough: the two clocks may differ by 0.05 seconds at most,
            // or the reflection would visibly lag.
            Assert.Equal(skater.Current!.Time, echo.Current!.Time, 0.05f);
            // Goes back to the usual animation to show that the reflection follows out of a
            // stumble as well as into it.
            skater.Play("skateing", loop: true);
            Player.Wait(0.3f);
            Assert.Equal("skateing", echo.Current?.Name);
        }
    }
}
