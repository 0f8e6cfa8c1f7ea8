/*
 * Plays the company office location in a running game session and checks its puzzles: the train
 * board, the clock hand, the ledgers, the symbol wheels, the hints, the refusals and the places
 * where tools may land. The constructor starts the location and waits for its opening to end, so a
 * test begins in a playable scene, and Dispose ends the session. Tests mostly act through Player
 * and then read the components' own fields. Waits are part of the steps, since moves and speeches
 * take game time. Tests that run the trains go through OpenTheBoard and LayTheWays before
 * StartAnimate, and those set in the manager's room call Walk.GoIn first.
 */
using Oddments.Locations.HH_CompanyOffice;
using Template = Oddments.Locations.HH_CompanyOffice.HH_CompanyOfficeTemplate;
using Walk = Oddments.Workbench.Walkthroughs.HH_CompanyOffice;

namespace Oddments.Game.Tests.Locations;

public sealed class HH_CompanyOfficeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own session and
    /// nothing a test does to the location carries over to the next.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.HH_CompanyOffice);

    public HH_CompanyOfficeTests()
    {
        session.Start(LocName.HH_CompanyOffice);
        // The opening is listened to before the wait; the wait then holds the test back until
        // IsLocationStarted is true.
        session.Player.Listen();
        session.Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end");
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Calling a multicast Func&lt;bool&gt; directly would return only the last handler's answer,
    /// so the handlers are called one by one and all must agree. The condition has to be set
    /// beforehand: a null one throws here instead of counting as permission.
    /// </summary>
    private static bool MayLand(ItemDefDrag tool) =>
        tool.AdditionalConditionForPlacing!.GetInvocationList().Cast<Func<bool>>().All(test => test());

    /// <summary>
    /// Each row gives a piece with its turn, the side a train comes from and the side it must leave
    /// by, with NO_WAY for a dead end. For example, Tube(0) joins UP and DOWN, so coming from LEFT
    /// gives NO_WAY, while one turn makes it join RIGHT and LEFT. Asking with NO_WAY must give
    /// NO_WAY back.
    /// </summary>
    public static TheoryData<TubeShape, Direction, Direction> Joins =>
        new()
        {
            { new Tube(0), Direction.UP, Direction.DOWN },
            { new Tube(0), Direction.LEFT, Direction.NO_WAY },
            { new Tube(1), Direction.RIGHT, Direction.LEFT },
            { new Angle(0), Direction.UP, Direction.RIGHT },
            { new Angle(2), Direction.DOWN, Direction.LEFT },
            { new Angle(3), Direction.RIGHT, Direction.NO_WAY },
            { new DoubleTube(0), Direction.LEFT, Direction.RIGHT },
            { new DoubleTube(0), Direction.NO_WAY, Direction.NO_WAY },
            { new SwitchControl(2), Direction.UP, Direction.NO_WAY },
            { new SwitchControl(3), Direction.LEFT, Direction.NO_WAY },
            { new EmptyTube(0), Direction.UP, Direction.NO_WAY },
            { new RailSwitch(3), Direction.LEFT, Direction.UP },
        };

    [Theory]
    [MemberData(nameof(Joins))]
    public void Each_piece_joins_the_sides_of_its_turn(TubeShape piece, Direction from, Direction to) =>
        Assert.Equal(to, piece.GetDirection(from));

    [Fact]
    public void Points_lead_down_when_thrown_and_back_when_thrown_again()
    {
        // Unthrown, the points take UP to RIGHT. Thrown, they take RIGHT to DOWN and UP becomes a
        // dead end. A second Flipped must restore the first state, so the flip is a toggle and not
        // a one-way change.
        var points = new RailSwitch(0);
        Assert.Equal(Direction.RIGHT, points.GetDirection(Direction.UP));
        points.Flipped();
        Assert.Equal(Direction.DOWN, points.GetDirection(Direction.RIGHT));
        Assert.Equal(Direction.NO_WAY, points.GetDirection(Direction.UP));
        points.Flipped();
        Assert.Equal(Direction.RIGHT, points.GetDirection(Direction.UP));
    }

    /// <summary>
    /// Gives back a board that is ready to be changed: the intro has been heard, the node is active
    /// and cell [0, 2] holds a piece, which serves as the sign that the board is laid. Setting
    /// turns before that point would meet null cells.
    /// </summary>
    private TrainBoard OpenTheBoard()
    {
        Player.Tap("layout");
        Player.Listen();
        var board = Player.See<TrainBoard>();
        Player.Until(() => board.Node.IsActiveInHierarchy && board._gameBoard[0, 2] is not null, "the board to open");
        Player.Wait(0.5f);
        return board;
    }

    [Fact]
    public void Tapping_away_the_board_s_intro_turns_no_piece_beneath_it()
    {
        Player.Tap("layout");
        // OpenTheBoard is not used here because it listens to the intro itself. The first snapshot
        // has to be taken while the intro is still up, so that the taps which close it fall
        // between the two snapshots.
        var board = Player.See<TrainBoard>();
        Player.Until(() => board._gameBoard[0, 2] is not null, "the board to be laid");
        // Cast flattens the two-dimensional array row by row. An empty cell becomes an empty entry
        // between commas, so every piece keeps its place in the text and a turn of any one of them
        // shows as a difference.
        string Turns() => string.Join(",", board._gameBoard.Cast<TubeShape?>().Select(piece => piece?.GetRotation()));
        var before = Turns();
        Player.Listen();
        Player.Wait(0.6f);
        Assert.Equal(before, Turns());
    }

    /// <summary>
    /// Puts the template's solution on the board without tapping. Each turn is written twice, to
    /// the piece in _gameBoard that answers GetDirection and to the RotateItem of the matching
    /// cell, so that the two agree. The board must be laid already, as a null cell named in the
    /// solution would throw.
    /// </summary>
    private void LayTheWays(TrainBoard board)
    {
        foreach (var ((row, column), turn) in Template.BoardSolution)
        {
            board._gameBoard[row, column]!.SetRotation(turn);
            board._items[row]._row[column].Node.Get<RotateItem>().rotation = turn;
        }
        // DirectionChanged toggles the points, so it is called only while those at [3, 3] have a
        // positive flip direction. This lets the method be called again on the same board, as the
        // restart test does, without throwing them back the wrong way.
        if (((RailSwitch)board._gameBoard[3, 3]!).GetFlipDirection() > 0)
            board._switches[1].DirectionChanged();
    }

    [Fact]
    public void Laid_ways_bring_both_trains_home_and_the_board_is_won_once()
    {
        var board = OpenTheBoard();
        var wins = 0;
        board._minigame.Won += () => wins++;
        LayTheWays(board);
        board.StartAnimate();
        // The second call comes while the first run is under way. It must not start another run
        // that would raise Won a second time.
        board.StartAnimate();
        Player.Wait(12);
        // On failure the message tells which train was stopped and the first point left in each
        // path, which is the quickest way to see where a run went wrong.
        Assert.False(
            board._gameOver.IsActive,
            $"red {board._redTrainNoWay.IsActive} blue {board._blueTrainNoWay.IsActive} at {board._pathRed.FirstOrDefault()} {board._pathBlue.FirstOrDefault()}"
        );
        Assert.True(board.IsWon);
        // The win is already there; the extra two seconds give a late second Won time to arrive
        // before the count is read.
        Player.Wait(2);
        Assert.Equal(1, wins);
        Assert.True(board._redLight.IsActive && board._blueLight.IsActive);
        Assert.False(board._gameOver.IsActive);
        // Once the board is won no piece may turn any more. Empty cells are let through, as they
        // have nothing to lock.
        Assert.All(board._gameBoard.Cast<TubeShape?>(), piece => Assert.True(piece is null || piece._isBlocked));
    }

    [Fact]
    public void A_train_headed_into_the_rocks_meets_a_dead_end_rather_than_nothing()
    {
        var board = OpenTheBoard();
        // The start and the heading are set by hand and MakePathRed is called without
        // StartAnimate, so only the path search is tested. It must answer false; an exception on
        // the way would fail the test too.
        board._gameBoard[3, 1]!.SetRotation(1);
        board._startPointOfRedTrain = new Vector3(1, -3, 0);
        board._moveDirectionRed = Direction.RIGHT;
        Assert.False(board.MakePathRed());
    }

    [Fact]
    public void Unthrown_points_stop_the_red_train_with_its_own_message()
    {
        var board = OpenTheBoard();
        LayTheWays(board);
        // LayTheWays leaves these points as the solution needs them, so one more toggle makes them
        // the only thing wrong on the board. The red train must then stop with its own message and
        // neither of the other two.
        board._switches[1].DirectionChanged();
        board.StartAnimate();
        Player.Until(() => board._gameOver.IsActive, "the red train to stop", patience: 20);
        Assert.True(board._redTrainNoWay.IsActive);
        Assert.False(board._blueTrainNoWay.IsActive || board._wrongStation.IsActive);
        Assert.False(board._isAnimationPlaying);
        board.CloseMinigame();
        Assert.False(board._minigame.Node.IsActive);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_run_ends_it_and_the_next_run_still_wins()
    {
        var board = OpenTheBoard();
        LayTheWays(board);
        // Home is read before the run, because Restart is judged by whether it brings the train
        // back to exactly this position.
        var home = board._redTrain.Position;
        board.StartAnimate();
        Player.Wait(3.2f);
        // Either sign will do as proof that the run had really got going, without which the
        // restart would have nothing to undo.
        Assert.True(board._redLight.IsActive || board._redTrain.Position != home);
        board.Restart();
        Assert.False(board._isAnimationPlaying);
        Assert.False(board._redLight.IsActive || board._blueLight.IsActive);
        Assert.Equal(home, board._redTrain.Position);
        // A movement that outlived the restart would carry the train off again, so its position is
        // checked a second time after a pause.
        Player.Wait(1.5f);
        Assert.Equal(home, board._redTrain.Position);
        board.CloseMinigame();
        Assert.False(board._minigame.Node.IsActive);

        board._minigame.Node.SetActive(true);
        // The ways are laid afresh so that the second run does not depend on what turns the
        // restart left behind.
        LayTheWays(board);
        board.StartAnimate();
        Player.Until(() => board.IsWon, "both trains home after the restart", patience: 30);
    }

    [Fact]
    public void The_skip_stops_the_running_trains_and_wins_once()
    {
        var board = OpenTheBoard();
        var wins = 0;
        board._minigame.Won += () => wins++;
        LayTheWays(board);
        board.StartAnimate();
        Player.Wait(0.8f);
        board.Skip();
        // The position is read right after the skip. Six seconds later it must be the same, and
        // that wait also leaves room for an unwanted second Won from the interrupted run.
        var stopped = board._blueTrain.Position;
        Player.Wait(6);
        Assert.Equal(stopped, board._blueTrain.Position);
        Assert.Equal(1, wins);
        Assert.True(board._redLight.IsActive && board._blueLight.IsActive);
    }

    [Fact]
    public void The_skip_lays_the_board_as_it_is_solved()
    {
        var board = OpenTheBoard();
        board.Skip();
        foreach (var ((row, column), turn) in Template.BoardSolution)
        {
            var piece = board._gameBoard[row, column]!;
            // Turns that look alike count as one. A piece with two distinct positions and a
            // solution turn of 3 must report 3 % 2 = 1.
            Assert.Equal(turn % piece.GetUniquePositionsCount(), piece.GetRotation());
            var drawn = board._items[row]._row[column].Node.LocalEuler.Z;
            // Each turn is drawn as 90 degrees clockwise, that is, a negative angle. Turn 1
            // expects (360 - 90) % 360 = 270, and a node drawn at -90 gives (-90 + 360) % 360 =
            // 270 as well. The added 360 is needed because % keeps the minus sign in C#.
            Assert.Equal((360 - 90 * piece.GetRotation()) % 360, (drawn % 360 + 360) % 360, 0.01f);
        }
        // The two sets of points must end up thrown opposite ways; the sign at [3, 3] is the one
        // LayTheWays brings about too.
        Assert.True(((RailSwitch)board._gameBoard[2, 3]!).GetFlipDirection() > 0);
        Assert.True(((RailSwitch)board._gameBoard[3, 3]!).GetFlipDirection() < 0);
    }

    [Fact]
    public void A_piece_is_locked_while_the_red_train_crosses_it_and_free_again_after()
    {
        var board = OpenTheBoard();
        LayTheWays(board);
        var second = board._gameBoard[1, 2]!;
        board.StartAnimate();
        // Progress is read from the path itself: with two points left and the first at x 1, the
        // train is on the piece held in second. When the first point's x becomes 2 it has moved
        // on, and the lock must be gone.
        Player.Until(
            () => board.indexAnimRed == 0 && board._pathRed.Count == 2 && board._pathRed[0].x == 1,
            "the red train to reach its second piece",
            patience: 5
        );
        Assert.True(second._isBlocked);
        Player.Until(() => board._pathRed[0].x == 2, "the red train to pass on", patience: 5);
        Assert.False(second._isBlocked);
    }

    [Fact]
    public void The_clock_hand_is_set_on_the_eighth_tap_and_unset_by_the_ninth()
    {
        var hand = Player["clock-hand"].Get<ClockArrow>();
        for (var tap = 1; tap <= 9; tap++)
        {
            Player.Tap("clock-hand");
            Player.Wait(0.3f);
            // The comparison covers both directions: the hand must not count as placed on taps one
            // to seven, and the ninth must take it off the mark again.
            Assert.Equal(tap == 8, hand.IsPlaced);
        }
    }

    [Fact]
    public void Eight_quick_taps_anywhere_on_the_clock_face_set_the_hand()
    {
        var hand = Player["clock-hand"].Get<ClockArrow>();
        var face = hand.Node.Get<Collider>().Bounds;
        Assert.True(face.Width * View.PixelsPerUnit >= 56, $"{face}");
        // Low on the face, across from where the hand points at the start, a tap every tenth of a second,
        // quicker than a step of the hand turns.
        var off = Aim.OnScreen(face.Center + new Vector2(-face.Width * 0.3f, -face.Height * 0.25f));
        for (var tap = 0; tap < 8; tap++)
        {
            Player.Press(off);
            session.Host.Input.SetPointerDown(false);
            Player.Wait(0.05f);
        }
        // The taps come faster than the hand turns, so it needs time to catch up. It ends on the
        // mark only if none of the eight was dropped.
        Player.Wait(1);
        Assert.True(hand.IsPlaced);
    }

    /// <summary>
    /// All three angles are the same mark at 120 degrees: -239.9998 + 360 = 120.0002 and 480.0003 -
    /// 360 = 120.0003. Check therefore has to disregard whole turns and allow for a small rounding
    /// error.
    /// </summary>
    [Theory]
    [InlineData(120.0002f)]
    [InlineData(-239.9998f)]
    [InlineData(480.0003f)]
    public void A_hand_that_lands_a_hair_off_the_target_counts_as_on_it(float angle)
    {
        var hand = Player["clock-hand"].Get<ClockArrow>();
        hand.Node.LocalRotation = angle;
        hand.Check();
        Assert.True(hand.IsPlaced);
    }

    [Fact]
    public void The_ledgers_come_out_in_turn_and_the_record_is_free_only_behind_the_third()
    {
        var shelf = Player.See<BooksSwipeControl>();
        var record = Player["staff-record"].Get<ItemDefClick>();
        var outs = new List<int>();
        for (var swipe = 0; swipe < 5; swipe++)
        {
            shelf.OnItemSwiped();
            // Waiting a little longer than the move lets one ledger settle before the next swipe
            // and before the record is tested.
            Player.Wait(BookSwipe.MOVE_DUR + 0.1f);
            outs.Add(Array.FindIndex(shelf.books, book => book.IsOut));
            Assert.Equal(swipe == 2, record.IsInteractionEnabled());
        }
        // After the third ledger the order starts again from the first. FindIndex reports only the
        // first ledger that is out, so the check below it makes sure that no second one is out as
        // well.
        Assert.Equal([0, 1, 2, 0, 1], outs);
        Assert.Single(shelf.books, book => book.IsOut);
    }

    [Fact]
    public void The_record_s_hint_sends_to_the_card_only_once_the_third_ledger_is_out()
    {
        // Hints are looked up by an item's position in findableItems, not by its name, so the
        // position is found first.
        var record = session.Location!.findableItems.FindIndex(item => item.Node.Name == "staff-record");
        var hints = session.Get<HintsProvider>();
        var shelf = Player.See<BooksSwipeControl>();
        for (var swipe = 0; swipe < 2; swipe++)
        {
            Player.Swipe("ledgers", SwipeDirection.down);
            Player.Wait(BookSwipe.MOVE_DUR + 0.1f);
            Assert.Equal(0, hints.GetCurrentStepIndex(record));
        }
        Player.Swipe("ledgers", SwipeDirection.down);
        Player.Wait(BookSwipe.MOVE_DUR + 0.1f);
        Assert.True(shelf.books[BooksSwipeControl.RecordIndex].IsOut);
        Assert.Equal(1, hints.GetCurrentStepIndex(record));
    }

    /// <summary>
    /// Gives the English second hint of the step the named item is on now, so the same call returns
    /// other words as the game moves on. A name that matches no item yields -1, which is passed on
    /// to the provider as it is.
    /// </summary>
    private string Hint(string name)
    {
        var hints = session.Get<HintsProvider>();
        var item = session.Location!.findableItems.FindIndex(each => each.Node.Name == name);
        return hints.GetHintData(item).HintSteps[hints.GetCurrentStepIndex(item)].HintSecond.In(Locale.English);
    }

    [Fact]
    public void The_manager_s_room_hints_go_a_step_at_a_time_and_name_a_tool_only_once_it_is_out()
    {
        // Nothing is out yet: no hint speaks of the backpack, and the torch's sends through the door first.
        string[] inner = ["safe-key", "box-cutter", "electric-torch", "payroll-book", "dismissal-letter"];
        Assert.All(inner, name => Assert.DoesNotContain("backpack", Hint(name)));
        Assert.Contains("glazed door", Hint("electric-torch"));
        Assert.Contains("take the poker", Hint("safe-key"));
        Assert.Contains("clock", Hint("payroll-book"));

        // From here each find or use unlocks just the next link: poker, key box, safe's key, safe,
        // box cutter, parcel, torch, light switch. After each link the hints of items further
        // along must change, while those whose tool is not out yet must still leave the backpack
        // unmentioned.
        Player.Find("stove-poker");
        Assert.Contains("poker from the backpack onto the glass", Hint("safe-key"));
        Assert.DoesNotContain("backpack", Hint("box-cutter"));

        Walk.GoIn(Player);
        Player.Use("stove-poker", on: "key-box");
        Player.Wait(0.6f);
        Assert.Contains("Take the safe's key", Hint("safe-key"));
        Assert.DoesNotContain("backpack", Hint("electric-torch"));

        Player.Find("safe-key");
        Assert.All(
            new[] { "box-cutter", "electric-torch" },
            name => Assert.Contains("safe's key from the backpack onto the safe", Hint(name))
        );
        Player.Use("safe-key", on: "safe");
        Player.Wait(0.3f);
        Assert.Contains("Take the box cutter", Hint("electric-torch"));

        Player.Find("box-cutter");
        Assert.Contains("box cutter from the backpack onto the parcel", Hint("electric-torch"));
        Assert.Contains("parcel by the armchair", Hint("dismissal-letter"));
        Player.Use("box-cutter", on: "parcel");
        Player.Find("electric-torch");
        Assert.Contains("light switch", Hint("dismissal-letter"));
    }

    [Fact]
    public void The_hot_stove_door_tapped_bare_handed_says_so_and_points_to_the_gloves()
    {
        var refusal = Player["stove-door"].Get<Refusal>();
        Player.Tap("stove-door");
        Player.Wait(0.3f);
        Assert.Equal(1, refusal.Count);
        Assert.Contains("hot", refusal.LastRemark!.Text);
        // comesFirst is called to get the node the refusal sends the player to, here the gloves
        // that have to be found before the door can be touched.
        Assert.Equal(Player["gloves"], refusal.comesFirst());
    }

    [Theory]
    [InlineData("clock-case", "hand", false)]
    [InlineData("key-box", "glass", true)]
    [InlineData("safe", "key", true)]
    [InlineData("parcel", "string", true)]
    [InlineData("cabinet", "magpie", true)]
    public void A_shut_thing_tapped_says_what_opens_it(string thing, string words, bool isInside)
    {
        // The clock case can be tapped from where the location starts; the other things are tapped
        // only after going in.
        if (isInside)
            Walk.GoIn(Player);
        Player.TapAndHear(thing, words);
    }

    /// <summary>
    /// The refusal sits on the tool's own node, such as "stove-poker-tool", not on the place it was
    /// dropped. The result is null while the tool has made no remark.
    /// </summary>
    private string? Heard(string tool) => Player[$"{tool}-tool"].Get<Refusal>().LastRemark?.In(Locale.English);

    [Fact]
    public void A_tool_let_go_in_the_wrong_place_says_what_it_is_for_and_the_magpie_waits_for_the_window()
    {
        Player.Find("stove-poker");
        Walk.Clock(Player);
        Player.Find("pearl-necklace");
        // The opened clock case is a wrong place for the necklace, so the general remark is
        // expected. The magpie is the right place at the wrong time, and there the remark must
        // name the window instead.
        Player.Use("pearl-necklace", on: "clock-case-open");
        Player.Wait(0.6f);
        Assert.Contains("shiny", Heard("pearl-necklace"));

        Walk.GoIn(Player);
        Player.Use("stove-poker", on: "desk-drawer");
        Player.Wait(0.6f);
        Assert.Contains("glass", Heard("stove-poker"));
        Player.Use("pearl-necklace", on: "magpie");
        Player.Wait(0.6f);
        Assert.Contains("Open the window", Heard("pearl-necklace"));
        Assert.Equal(Player["window"], Player["pearl-necklace-tool"].Get<Refusal>().waitsOn());
    }

    [Fact]
    public void The_magpie_s_key_opens_the_cabinet_let_go_anywhere_on_its_doors()
    {
        Walk.Clock(Player);
        Player.Find("pearl-necklace");
        Walk.GoIn(Player);
        Player.Swipe("window", SwipeDirection.up);
        Player.Wait(0.5f);
        Player.Use("pearl-necklace", on: "magpie");
        // The key has to be active before it can be dragged, and it appears only some time after
        // the magpie is given the necklace.
        Player.Until(() => Player["brass-key"].IsActive, "the magpie to drop the key");
        Player.Wait(0.5f);
        var doors = Player["cabinet"].Get<SpriteRenderer>().Bounds;
        // The left door's upper panel, well away from the lock between the doors.
        Player.Drag(
            Player["brass-key"],
            new Vector3(doors.Min.X + doors.Width * 0.2f, doors.Center.Y + doors.Height * 0.25f, 0)
        );
        Player.Until(() => Player["cabinet-open"].IsActive, "the cabinet to open");
    }

    [Fact]
    public void The_torch_lands_only_in_the_dark_manager_s_room_and_the_necklace_only_at_the_open_window()
    {
        var torch = Player.See<FlashLightCondition>()._flashLight;
        var necklace = Player.See<NecklaceCondition>()._necklace;
        // The torch is tried in three states: before going in, inside with the light on, and
        // inside with it off. Only the last may accept it, which shows that both the room and the
        // light are asked.
        Assert.False(MayLand(torch));
        Walk.GoIn(Player);
        Assert.False(MayLand(torch), "the bulb is still on");
        Assert.False(MayLand(necklace), "the window is shut");
        Player.Swipe("light-switch", SwipeDirection.down);
        Player.Wait(0.5f);
        Assert.True(MayLand(torch));
        Player.Swipe("window", SwipeDirection.up);
        Player.Wait(0.5f);
        Assert.True(MayLand(necklace));
    }

    [Fact]
    public void The_light_s_hint_steps_are_completed_once_by_the_switch_and_again_by_both()
    {
        var hints = Player.See<InnerRoomHintsHandling>();
        // A fresh tracker replaces the location's own list, so the count starts at nothing and
        // covers only what this test sets off. The repeated callback must add no second
        // completion, whereas CompleteBoth must add one.
        var light = new HintStepTracker();
        var count = 0;
        light.OnStepCompleted += () => count++;
        hints._stepsForLight = [light];
        hints._lightSwitchOff.OnActionFinishedCallback!.Invoke();
        hints._lightSwitchOff.OnActionFinishedCallback!.Invoke();
        Assert.Equal(1, count);
        hints.CompleteBoth();
        Assert.Equal(2, count);
    }

    [Fact]
    public void Symbol_wheels_cycle_and_a_restart_shows_the_first_sign_on_every_one()
    {
        var lockControl = Player.See<SymbolCodeControl>();
        var wheel = lockControl._slots[0];
        lockControl._slots[0].Node.Parent!.SetActive(true);
        var seen = new List<int>();
        for (var tap = 0; tap < 4; tap++)
        {
            wheel.clicked();
            seen.Add(wheel.Index);
        }
        // A wheel starts at 0 and has four signs, so the fourth click brings it from 3 round to 0.
        Assert.Equal([1, 2, 3, 0], seen);
        // The wheel has just come back to 0, so one more click moves it off; otherwise the restart
        // would have nothing to reset on it.
        wheel.clicked();
        lockControl.Restart();
        Assert.All(lockControl._slots, slot => Assert.Equal(0, slot.Index));
        Assert.All(lockControl._slots, slot => Assert.True(slot._slots[0].IsActive && !slot._slots[1].IsActive));
    }

    [Fact]
    public void All_found_in_the_manager_s_room_the_clue_waits_for_grandpa_s_word()
    {
        var clue = Player.See<LastItem_HH_CompanyOffice>();
        Walk.GoIn(Player);
        // Activate alone must not open the clue. It opens only after the speech has been listened
        // to, so the flag is checked on both sides of Listen.
        clue.Activate();
        Assert.False(clue.IsClueActivated);
        Player.Listen();
        Player.Until(() => clue.IsClueActivated, "the clue to open once the speech is closed");
    }
}
