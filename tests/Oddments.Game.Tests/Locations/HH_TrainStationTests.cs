/*
 * Plays the train station through a GameSession that the constructor starts and brings past its
 * opening, so each test begins with the player in control. The tests act through Player and Walk,
 * then read the rooms, bottle opener, banknotes and tiles directly from their controls. xUnit
 * makes a new instance, and so a new session, for each test. Waits in seconds let fades and
 * movements run, while Until is used where the moment of the change is not fixed.
 */
using Oddments.Locations.HH_TrainStation;
using TextWriter = Oddments.Locations.HH_TrainStation.TextWriter;
using Walk = Oddments.Workbench.Walkthroughs.HH_TrainStation;

namespace Oddments.Game.Tests.Locations;

public sealed class HH_TrainStationTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.HH_TrainStation);

    public HH_TrainStationTests()
    {
        // The order matters: the opening can be watched only once the location has started, and
        // the tests tap things that are wanted after it.
        session.Start(LocName.HH_TrainStation);
        session.Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the location to start");
        Walk.WatchOpening(session.Player);
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private LocationsStatesControl Rooms => Player.See<LocationsStatesControl>();

    /// <summary>
    /// Asks each handler separately, since a plain call would return only the last one's answer and
    /// hide an earlier refusal.
    /// </summary>
    private static bool MayLand(ItemDefDrag tool) =>
        tool.AdditionalConditionForPlacing!.GetInvocationList().Cast<Func<bool>>().All(test => test());

    [Fact]
    public void The_typed_line_takes_three_seconds()
    {
        // The opening is already over, so the test switches the cut and its label on by hand to
        // type the line again.
        Player["cut"].SetActive(true);
        var label = Player["intro-text"].Get<Label>();
        label.Node.SetActive(true);
        var writer = Player.See<TextWriter>();
        var text = writer.IntroStartTextLocalizationEvent.Value();
        var typed = false;
        // The second argument is the time for one character, so the whole takes three seconds
        // whatever the length: 60 characters would get 0.05 s each. The waits close in on that
        // from both sides, at 2.75 s and at 3.1 s.
        label
            .ShowText(text, 3f / text.Length, ShowTextMode.CharacterFixedPosition)
            .OnComplete(() => typed = true)
            .Invoke();
        Player.Wait(2.75f);
        Assert.False(typed);
        Player.Wait(0.35f);
        Assert.True(typed);
    }

    [Fact]
    public void The_rooms_change_behind_the_fade_the_tools_land_only_inside_and_the_shut_steam_stays_shut()
    {
        var rooms = Rooms;
        Assert.False(MayLand(rooms._bottleOpener));
        Assert.False(MayLand(rooms._timeArrows));

        Player.Tap("door-in");
        // Short enough to fall in the first part of the fade, where the change has begun but the
        // old room must still be shown.
        Player.Wait(0.3f);
        Assert.True(rooms.IsChanging);
        Assert.True(rooms._location_Outside.IsActive, "the platform shows until the picture is dark");
        Player.Until(() => !rooms.IsChanging, "the hall to show");
        Assert.True(rooms._location_Inside.IsActive && !rooms._location_Outside.IsActive);
        Assert.False(rooms._background.Node.IsActive);
        Assert.True(MayLand(rooms._bottleOpener) && MayLand(rooms._timeArrows));

        // Back outside the steam starts again, until the lever has shut it off.
        Walk.GoOutside(Player);
        Assert.True(rooms._smokeParticle.IsEmitting);
        Player.Swipe("lever", SwipeDirection.down);
        Player.Wait(0.5f);
        Assert.False(rooms._smokeParticle.IsEmitting);
        // Coming back out is what started the steam before, so the same trip is made again to show
        // that the lever's work outlasts it.
        Walk.GoInside(Player);
        Walk.GoOutside(Player);
        Assert.False(rooms._smokeParticle.IsEmitting);
    }

    [Fact]
    public void A_clue_outside_says_so_once_and_opens_the_door_only_once_the_hall_shows_and_the_fade_has_gone()
    {
        var clue = Player.See<LastItem_HH_TrainStation>();
        var shut = Player["street-door"];
        // Activated while the platform shows, so the clue has to wait for the hall instead of
        // opening the street door now.
        clue.Activate();
        Assert.True(Player.IsSpeechOpen, "the sheriff is told to go in");
        Player.Listen();

        Player.Tap("door-in");
        var openedWhileFading = false;
        Player.Until(
            () =>
            {
                // The fade counts as present for as long as _background is active. The |= keeps a
                // single early opening from being lost at a later look.
                openedWhileFading |= !shut.IsActive && Rooms._background.Node.IsActive;
                return !shut.IsActive;
            },
            "the street door to open",
            listening: false
        );
        Assert.False(openedWhileFading);
        // Read at the moment the street door opens, before any talk is listened to, because the
        // way out is expected to be shut during it.
        Assert.False(Player["door-out"].Get<ItemDefClick>().IsInteractionEnabled(), "the way out is shut for the talk");
        Assert.False(Player.IsSpeechOpen, "no second word of the wrong place");
    }

    [Fact]
    public void The_opener_stays_until_every_bottle_is_open_in_any_order_and_an_open_cap_refuses_it()
    {
        Walk.GoOutside(Player);
        Player.Find("bottle-opener", () => Player.Tap("trunk"));
        Walk.GoInside(Player);
        var opener = Player.See<BottleOpenerDrag>();

        // The last bottle in the row first: the opener must not be put away yet.
        Walk.OpenCap(Player, 2);
        Assert.False(Player["cap-2"].IsActive);
        Assert.True(opener.Node.IsActive && !opener.IsPlaced);
        // Taking off its cap is what frees a bottle: number 2 can now be handled, while number 0,
        // still capped, cannot.
        Assert.True(opener._bottles[2].IsInteractionEnabled());
        Assert.False(opener._bottles[0].IsInteractionEnabled());

        // On the open bottle's place it is refused, and the neighbouring cap in reach is not tried instead.
        Player.Drag(opener.Node, Player["opener-at-2"]);
        // Gives the refused opener time to settle, so that a cap opened late by mistake would show
        // in the next check.
        Player.Wait(0.8f);
        Assert.True(Player["cap-1"].IsActive);
        Assert.False(opener._bottles[1].IsInteractionEnabled());

        // A capped bottle tapped names the opener; one opened shows its fizzing mouth and, tapped, says to drag the bottle.
        var bottle = Player["bottle-1"].Get<Refusal>();
        Player.Tap(Aim.OnScreen(Player["bottle-1"].Get<Collider>().Bounds.Center));
        Player.Wait(0.3f);
        Assert.Contains("opener", bottle.LastRemark!.In(Locale.English));
        Walk.OpenCap(Player, 0);
        // Bottles 2 and 0 are open, which is two of three, so the opener must still be out for
        // bottle 1.
        Assert.True(opener.Node.IsActive);
        Walk.OpenCap(Player, 1);
        Assert.True(opener.AreAllOpened);
        Assert.False(opener.Node.IsActive);
        Assert.True(Player["bottle-1-open"].IsActiveInHierarchy);
        Player.Tap("bottle-1");
        Player.Wait(0.6f);
        Assert.Contains("drag the bottle itself", bottle.LastRemark!.In(Locale.English));
        // The marble comes from pouring the open bottle, so this also proves that the bottle can
        // be dragged once the opener is gone.
        Player.Find("codd-marble", () => Player.Drag("bottle-1", "punch-bowl"));
    }

    [Fact]
    public void The_marble_and_the_ticket_speak_of_a_tool_in_the_backpack_only_once_it_is_there()
    {
        var hints = session.Get<HintsProvider>();
        // Finds the item by its node's name, then reads the step it stands at now. A name that is
        // not among the findable items gives -1 and fails at the lookup.
        string Hint(string name)
        {
            var item = session.Location!.findableItems.FindIndex(each => each.Node.Name == name);
            return hints.GetHintData(item).HintSteps[hints.GetCurrentStepIndex(item)].HintSecond.In(Locale.English);
        }

        Assert.Contains("trunk", Hint("codd-marble"));
        Assert.DoesNotContain("backpack", Hint("codd-marble"));
        Assert.DoesNotContain("backpack", Hint("platform-ticket"));

        Walk.GoOutside(Player);
        Player.Find("bottle-opener", () => Player.Tap("trunk"));
        Assert.Contains("bottle opener from the backpack onto the blue bottle's cap", Hint("codd-marble"));
        // The opener belongs to the marble alone: finding it must not change what is said of the
        // ticket, whose tool is still missing.
        Assert.DoesNotContain("backpack", Hint("platform-ticket"));
        Player.Find("clock-hands", () => Player.Swipe("lever", SwipeDirection.down));
        Assert.Contains("clock hands from the backpack", Hint("platform-ticket"));

        // Each then moves on with what is done in the hall, and not a step later.
        Walk.GoInside(Player);
        Player.Wait(1);
        Walk.OpenCap(Player, 1);
        Assert.False(Player["cap-1"].IsActive);
        Assert.Contains("Drag the open blue bottle", Hint("codd-marble"));
        Player.Use("clock-hands", on: "clock-face");
        Assert.Contains("little door", Hint("platform-ticket"));
    }

    [Fact]
    public void The_cash_tray_tapped_before_the_cashier_is_asked_says_to_ask_her_and_the_grille_glows()
    {
        Walk.GoInside(Player);
        var refusal = Player["cash-tray"].Get<Refusal>();
        Player.Tap(Aim.OnScreen(Player["cash-tray"].Get<Collider>().Bounds.Center));
        Player.Wait(0.3f);
        Assert.Equal(1, refusal.Count);
        Assert.Contains("Ask the cashier first", refusal.LastRemark!.In(Locale.English));
        // Besides its words, the refusal points to the node that has to be dealt with first, here
        // the cashier's grille.
        Assert.Equal(Player["cashier-grille"], refusal.comesFirst());
    }

    [Fact]
    public void Four_marks_are_judged_at_once_a_wrong_choice_blocks_the_notes_and_restart_and_skip_mend_it()
    {
        Walk.GoInside(Player);
        Walk.AskTheCashier(Player);
        Player.Listen();
        var money = Player.See<MoneyContol>();
        var fakes = HH_TrainStationTemplate.MoneyFakes;
        // The table holds true for a fake, by note number. This picks the first genuine note, the
        // one used below as the wrong choice.
        var real = Array.FindIndex(fakes, fake => !fake);
        var fakeIndices = Enumerable.Range(0, fakes.Length).Where(i => fakes[i]).ToArray();

        // A mark taken back does not count.
        Player.Tap(Player[$"note-{real}"]);
        Player.Tap(Player[$"note-{real}"]);
        Assert.Equal(0, money.Count);

        // Three fakes and one genuine note make four marks, and the fourth brings the judgement:
        // the frown shows and the notes lock without a win.
        foreach (var i in fakeIndices.Take(3).Append(real))
            Player.Tap(Player[$"note-{i}"]);
        Assert.True(Player["frown"].IsActive);
        Assert.All(money._items, item => Assert.False(item.Collider.Enabled));
        Assert.False(money._minigame.IsSolved);

        Player.Tap(money._minigame.UI._restartButton.Node);
        Assert.False(Player["frown"].IsActive);
        Assert.Equal(0, money.Count);
        // Restart must undo both halves of the failure, the locked colliders and the marks, or the
        // notes could not be tried again.
        Assert.All(money._items, item => Assert.True(item.Collider.Enabled && !item.IsSelected));

        // A wrong mark is left standing on purpose, so that the skip has to take it off as well as
        // mark the fakes.
        Player.Tap(Player[$"note-{real}"]);
        var coins = session.Coins;
        Player.BuySkip(money._minigame.UI._skipButton.Node);
        Player.Until(() => money._minigame.IsWon, "the skip's win");
        Assert.Equal(coins - 100, session.Coins);
        // Compared note by note, so a mark on a genuine note fails just as a missing one on a fake
        // does.
        Assert.All(Enumerable.Range(0, fakes.Length), i => Assert.Equal(fakes[i], Player[$"mark-{i}"].IsActive));
    }

    [Fact]
    public void Tiles_take_their_cells_send_an_occupant_home_and_win_at_the_turn_that_sets_the_last_one_right()
    {
        Walk.GoInside(Player);
        Player.Tap("tile-box");
        Player.Listen();
        var control = Player.See<SquareControl>();
        var pieces = control._pieces;

        Player.Drag(pieces[0].Node, Player["cell-3"]);
        Assert.Same(pieces[0], control.Board[3]);
        // Cell 3 is already taken by piece 0, which must give way to the newcomer. An _index of -1
        // means that a piece lies in no cell.
        Player.Drag(pieces[1].Node, Player["cell-3"]);
        Assert.Same(pieces[1], control.Board[3]);
        Assert.Equal(-1, pieces[0]._index);

        // Lifted and put back in its own cell, it stays there, unturned.
        var own = Aim.OnScreen(Player["cell-3"].Position.XY());
        Player.Press(own);
        // A tap turns a tile, so the pointer is moved well away and back to make this a drag;
        // otherwise the rotation checked below would be 1.
        Player.MoveTo(own + new Vector2(80, 40), 0.2f);
        Player.MoveTo(own, 0.2f);
        Player.Release();
        Assert.Same(pieces[1], control.Board[3]);
        Assert.Equal(0, pieces[1]._rotation);

        // Out of the frame it goes home and frees its cell.
        Player.Drag(pieces[1].Node, Player["sample"]);
        Assert.Null(control.Board[3]);
        Assert.Equal(-1, pieces[1]._index);

        // Each entry gives the turns and the cell for the piece of the same number. Only the first
        // three are laid, which keeps piece 3 for the winning turn.
        foreach (var (i, (turns, cell)) in HH_TrainStationTemplate.TileSolution.Index().Take(3))
        {
            Player.Drag(pieces[i].Node, Player[$"cell-{cell}"]);
            for (var t = 0; t < turns; t++)
                Player.Tap(pieces[i].Node);
        }
        Assert.False(control._minigame.IsSolved, "three right tiles and an empty cell");

        // Every tile starts turned wrong, so that none wants a full turn to count, and the last wins at the turn that
        // first shows it the right way up.
        Assert.All(HH_TrainStationTemplate.TileSolution, tile => Assert.InRange(tile.Turns, 1, 3));
        Player.Drag(pieces[3].Node, Player["cell-3"]);
        // The last tile now lies in its right cell but is still unturned, so its place alone must
        // not solve the picture.
        Assert.Equal(0, pieces[3]._rotation);
        Assert.False(control._minigame.IsSolved);
        var seen = new List<int>();
        // Stops at the turn that solves it; five taps are the limit if none does. The record [1,
        // 2] shows that the first turn was not enough and the second was.
        for (var t = 0; t < 5; t++)
        {
            Player.Tap(pieces[3].Node);
            seen.Add(pieces[3]._rotation);
            if (control._minigame.IsSolved)
                break;
        }
        Assert.Equal([1, 2], seen);
        // Solved is true straight after the tap, but the win is reported later and has to be
        // waited for.
        Player.Until(() => control._minigame.IsWon, "the win");
        Player.Find("picture-tile");
    }

    [Fact]
    public void A_bought_skip_of_the_tiles_takes_the_mended_picture_too()
    {
        Walk.GoInside(Player);
        Player.Tap("tile-box");
        Player.Listen();
        var control = Player.See<SquareControl>();
        var picture = session.Location!.Findables.First(each => each.Name == "picture-tile");
        Player.BuySkip(control._minigame.UI._skipButton.Node);
        // Nothing here taps the picture, so it can count as found only if the skip takes it too.
        Player.Until(() => picture.IsCurrentlyFound, "the picture to be taken", patience: 8);
        Player.Until(() => !control.Node.IsActiveInHierarchy, "the tiles to close", patience: 4);
    }

    [Fact]
    public void A_second_visit_has_working_mini_games()
    {
        // Leaves and starts again within one session, so anything kept from the first visit would
        // still be about on the second.
        session.Player.LeaveLocation();
        session.Start(LocName.HH_TrainStation);
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the location to start again");
        Walk.WatchOpening(Player);
        Walk.GoInside(Player);
        Walk.AskTheCashier(Player);
        Player.Listen();
        Walk.Notes(Player);
        // Instance is shared through the class, so it must now give the control of this visit and
        // not the one left behind by the first.
        Assert.Same(Player.See<MoneyContol>(), MoneyContol.Instance);
        Player.Until(() => Player.See<MoneyContol>()._minigame.IsWon, "the notes' win on the second visit");
    }
}
