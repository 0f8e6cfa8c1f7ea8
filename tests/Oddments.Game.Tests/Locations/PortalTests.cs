/*
 * Plays the portal location: lamps and torch, crystal, finale, chest, moon stones, key, plaque,
 * jars, hints and storehouse. Each test runs in its own session and first waits for the opening to
 * end, since the location counts as started only then. Moves go through the player where a gesture
 * is under test, while some tests set state or call a control directly to reach a late stage
 * quickly. Results are read from node visibility, from the controls' fields and from counters
 * hooked to their events before the action.
 */
using Oddments.Locations.Portal;
using Oddments.Locations.SakeHouse;
using Walk = Oddments.Workbench.Walkthroughs.Portal;

namespace Oddments.Game.Tests.Locations;

public sealed class PortalTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Portal);

    public PortalTests() => session.Start(LocName.Portal);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The opening's speech is listened to first, and then the location's own started flag is
    /// awaited. The generous patience leaves room for a long opening.
    /// </summary>
    private void WaitForTheOpening()
    {
        Player.Listen();
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 60);
    }

    private bool Shows(string id) => Player[id].IsActiveInHierarchy;

    private TorchDragControl Torch => Player["torch"].Get<TorchDragControl>();

    /// <summary>Carries the torch to a screen point a little off a lamp, and lets go.</summary>
    private void CarryTheTorch(Vector2 to)
    {
        var torch = Player["torch"];
        // After a release the torch glides home and cannot be dragged until it is back, so a
        // second carry has to wait for it.
        Player.Until(() => Torch._canDrag, "the torch to be back");
        Player.Press(Aim.OnScreen(torch.Position.XY()));
        // The pointer stops short of the target by _upShift, so that the torch, with that shift
        // added, is what arrives at the target.
        Player.MoveTo(Aim.OnScreen(to - Torch._upShift.XY()), 0.4f);
        Player.Release();
        Player.Wait(0.8f);
    }

    private Vector2 Lamp(string side) => Player[$"lamp-{side}"].Position.XY();

    private void PlaceTheCrystal()
    {
        // The crystal is switched on and made draggable in earnest by hand, which spares the tests
        // the play that would normally yield it. The drag into the holder is still a real one.
        Player["crystal"].SetActive(true);
        Player["crystal"].Get<ItemDefDrag>().isDecoy = false;
        Player.Drag("crystal", to: "crystal-holder");
        Player.Wait(0.5f);
    }

    [Fact]
    public void The_torch_lights_only_an_open_lamp_it_is_let_go_near_and_always_glides_back()
    {
        WaitForTheOpening();
        var start = Player["torch"].LocalPosition;
        var (torch, door) = (Player["torch"].Get<Refusal>(), Player["lamp-door-left"].Get<Refusal>());
        // Two units to the side is too far from the lamp to count as near it, so this carry is
        // refused by the torch and not by the lamp's door.
        CarryTheTorch(Lamp("left") + new Vector2(2, 0));
        Assert.False(Shows("fire-left") || Shows("fire-right"));
        CarryTheTorch(Lamp("left"));
        Assert.False(Shows("fire-left"));
        // Let go nowhere near a lamp the torch says so, and at the shut lamp its door does.
        Assert.Equal((1, 1), (torch.Count, door.Count));
        Player.Tap("lamp-door-left");
        CarryTheTorch(Lamp("left"));
        // The counts are unchanged, so a successful lighting is not answered as a refusal too.
        Assert.Equal((1, 1), (torch.Count, door.Count));
        Assert.True(Shows("fire-left"));
        Assert.False(Shows("fire-right"));
        // With no crystal in its holder a lit lamp shows only its fire; ball and beam wait for the
        // crystal.
        Assert.False(Shows("ball-left"));
        Assert.False(Shows("beam-left"));
        Player.Until(() => Torch._canDrag, "the torch to be back");
        Assert.True(Vector3.Distance(start, Player["torch"].LocalPosition) < 0.01f);
    }

    [Fact]
    public void The_crystal_wakes_the_beams_of_lit_lamps_and_the_finale_plays_once_to_the_completed_clue()
    {
        WaitForTheOpening();
        Player.Tap("lamp-door-left");
        Player.Tap("lamp-door-right");
        CarryTheTorch(Lamp("left"));
        // Both lamps are lit before the crystal is set, so neither may report itself ready yet.
        // Setting the crystal afterwards must wake both at once.
        Assert.False(Torch.leftAnimReady);
        CarryTheTorch(Lamp("right"));
        Assert.False(Shows("ball-left") || Shows("ball-right"));
        var clue = Player.See<ItemClue>();
        var completions = 0;
        clue.OnClueCompletedEvent.Add(_ => completions++);
        PlaceTheCrystal();
        Assert.True(Shows("ball-left") && Shows("ball-right"));
        Player.Until(() => Torch.IsCutSceneStarted, "the finale to begin");
        // Relit lamps replay their beams and report again; the finale is not started over.
        CarryTheTorch(Lamp("left"));
        // Gives the relit lamp time to replay its beam before CheckState is called once more by
        // hand, which makes two further chances for a second start.
        Player.Wait(1.5f);
        Torch.CheckState();
        var finale = Player.See<PortalLocationCutScene>();
        Player.Until(() => completions > 0, "the finale to end", patience: 200);
        // The extra seconds leave room for a wrongly repeated completion to show up in the
        // counter.
        Player.Wait(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_finale_hides_the_hud_and_the_backpack_while_it_is_on_screen_and_neither_takes_a_press()
    {
        WaitForTheOpening();
        var ui = GameManager.shared.uiGamePlay;
        var hud = ui.canvas.Node.Get<DrawGroup>();
        var bag = Player.See<Backpack>();
        var backpack = bag.Node.Get<DrawGroup>();
        // True if either the settings button or the backpack can be hit, so false means that both
        // are out of reach. True alone does not prove that both respond.
        bool Reachable() =>
            InterfaceInput.AimAt(ui.settingsButton) is not null || Aim.At(bag.backpackCollider.Node) is not null;
        Assert.Equal((1f, 1f, true), (hud.Alpha, backpack.Alpha, Reachable()));
        var finale = Player.See<PortalLocationCutScene>();
        finale.StartCutScene(null);
        Player.Wait(1);
        // Whatever the room turns back on meanwhile stays unseen and out of reach.
        ui.EnableCanvasInteraction(true);
        bag.EnableInteraction(true);
        Player.Wait(0.1f);
        Assert.Equal((0f, 0f, false), (hud.Alpha, backpack.Alpha, Reachable()));
        // Switching the finale's node off must restore both groups at once, as nothing is waited
        // for before the check.
        finale.Node.SetActive(false);
        Assert.Equal((1f, 1f, true), (hud.Alpha, backpack.Alpha, Reachable()));
    }

    [Fact]
    public void With_the_sound_off_the_finale_still_ends_and_its_last_scene_lasts_by_the_final_tune()
    {
        SoundManager.shared.SetSFXOn(false);
        SoundManager.shared.SetMusicOn(false);
        WaitForTheOpening();
        var finale = Player.See<PortalLocationCutScene>();
        var done = false;
        finale.StartCutScene(() => done = true);
        Assert.Equal(0, finale.CurrentScene);
        // Scene 4 is the last one, the kitchen; scenes are counted from 0, as the check above
        // shows.
        Player.Until(() => finale.CurrentScene == 4, "the kitchen", patience: 60);
        Assert.Null(finale.bgMusicAudio);
        var L = finale.FinalClipLength;
        Assert.True(L > 1);
        // The kitchen fades in over the switch's last 0.4 s; its own part lasts 0.95 L + 2.6 s.
        Player.Wait(PortalLocationCutScene.SwitchBackSeconds + 0.95f * L + 2.5f);
        // With L = 10, for example, the kitchen is due to end 12.1 s after the switch back. This
        // check falls at 12 s and the next allows up to 12.5 s, so an end that is too early or too
        // late fails.
        Assert.False(done);
        Player.Until(() => done, "the finale's end", patience: 0.5f);
        Assert.True(Player["overall-black"].IsActive);
    }

    [Fact]
    public void Dad_speaks_in_the_kitchen_and_a_press_ends_the_finale_only_once_his_words_are_closed()
    {
        WaitForTheOpening();
        var finale = Player.See<PortalLocationCutScene>();
        var done = false;
        finale.StartCutScene(() => done = true);
        Player.Until(() => finale.CurrentScene == 4, "the kitchen", patience: 60);
        Player.Wait(PortalLocationCutScene.SwitchBackSeconds + 4);
        // His words are up long past the moment a press could end the scene, and the presses are theirs.
        Assert.True(finale.fatherCloud.IsActiveAndEnabled);
        Assert.False(finale.GoOnCue.Exists());
        // Each round looks at the cloud before tapping, so no tap is spent once it has closed. A
        // stray one would end the finale and spoil the check that follows.
        Player.Until(
            () =>
            {
                if (finale.fatherCloud.IsActiveAndEnabled)
                    Player.Tap(Aim.OnScreen(Player["scene-4"].Position.XY()));
                return !finale.fatherCloud.IsActiveAndEnabled;
            },
            "his words to close",
            patience: 20
        );
        // Closing his words must not end the scene by itself, even after three seconds; only the
        // next press may.
        Player.Wait(3);
        Assert.False(done);
        // The speeches' arrow then says that a press goes on, and one does.
        Assert.True(finale.GoOnCue is { IsActiveInHierarchy: true });
        Player.Tap(Aim.OnScreen(Player["scene-4"].Position.XY()));
        // The black screen and the music's fading take under three seconds; the tune itself lasts far longer.
        Player.Wait(3);
        Assert.True(done);
        Assert.False(finale.GoOnCue.Exists());
    }

    [Fact]
    public void The_chest_opens_only_with_both_belts_off_and_slides_only_once_oiled_and_unblocked()
    {
        WaitForTheOpening();
        var chest = Player.See<ChestControl>();
        Player.Swipe("belt-left", SwipeDirection.left);
        var lid = Player["chest"].Get<Refusal>();
        // One belt is still on, so the lid stays shut and counts its first refusal.
        Player.Swipe("chest", SwipeDirection.up);
        Assert.False(chest.chestIsOpened);
        // Held down by the other belt, the lid says so; a swipe the chest never takes is answered too.
        Assert.Equal(1, lid.Count);
        Player.Swipe("chest", SwipeDirection.left);
        Assert.Equal(2, lid.Count);
        var refused = 0;
        chest.OnChestCouldntBeMoved.Add(() => refused++);
        // Right is the way the chest slides, but it is not oiled yet. This refusal is reported
        // through the chest's own event, which is counted apart from the lid's.
        Player.Swipe("chest", SwipeDirection.right);
        Assert.Equal(1, refused);
        Player.Listen();
        // A belt comes off whichever way it is swiped sideways.
        Player.Swipe("belt-right", SwipeDirection.left);
        Player.Swipe("chest", SwipeDirection.up);
        Assert.True(chest.chestIsOpened && Shows("blue-jar"));
        Player.Tap("oil-flask");
        // Oiled now, yet the heavy jar still blocks it, so the event fires a second time. The
        // count must stay at 2 once the jar is gone and the chest moves.
        Player.Swipe("chest", SwipeDirection.right);
        Assert.Equal(2, refused);
        Player.Listen();
        Player.Tap("heavy-jar");
        Player.Wait(0.6f);
        var from = Player["chest-body"].Position;
        Player.Swipe("chest", SwipeDirection.right);
        Player.Wait(ChestControl.MoveSeconds + 0.2f);
        Assert.True(Player["chest-body"].Position.X > from.X + 1);
        Assert.Equal(2, refused);
    }

    [Fact]
    public void A_wrong_moon_stone_lets_every_stone_rise_and_the_moon_in_order_slides_the_slab()
    {
        WaitForTheOpening();
        var stones = Player.See<StonesControl>();
        var slab = Player["slab"].Position;
        // Stone 1 is pressed twice running, and the second press is the wrong one.
        foreach (var i in new[] { 0, 1, 1 })
        {
            Player.Tap($"moon-stone-{i}");
            Player.Wait(0.4f);
        }
        // Back at 0, the sequence starts over, and since every stone is enabled again the right
        // order can be tried at once.
        Assert.Equal(0, stones._lastClickedStone);
        Assert.All(stones._stones, stone => Assert.True(stone.IsInteractionEnabled()));
        // The stone pressed a second time, and it alone, answered the press.
        Assert.Equal([0, 1, 0, 0], stones._stones.Select(stone => stone.Node.Get<Refusal>().Count));
        Walk.PressTheStones(Player);
        Assert.All(stones._stones, stone => Assert.False(stone.IsInteractionEnabled()));
        Assert.True(Player["slab"].Position.X > slab.X + 0.5f);
        // A stone pressed in the right order stays sunk below the height it started from.
        Assert.True(Player["moon-stone-1"].Position.Y < Player["moon-stone-1"].Get<ItemDefClick>().originPos.Y);
    }

    [Fact]
    public void The_key_stays_on_its_chain_and_a_plain_tap_tries_the_rusty_lock()
    {
        WaitForTheOpening();
        var key = Player["key"];
        var drag = key.Get<DragInRadius>();
        var rest = key.Position;
        Player.Press(Aim.OnScreen(rest.XY()));
        // The pointer goes about 6.7 units away (the root of 36 + 9), beyond the chain's length,
        // so the key must stop at the radius and not follow.
        Player.MoveTo(Aim.OnScreen(rest.XY() + new Vector2(-6, -3)), 0.4f);
        Assert.InRange(Vector3.Distance(rest, key.Position), drag.radius - 0.01f, drag.radius + 0.01f);
        Player.Release();
        // Dragging is barred while the key glides back, and allowed again only when
        // MoveBackSeconds have passed.
        Assert.False(drag._canDrag);
        Player.Wait(DragInRadius.MoveBackSeconds + 0.1f);
        Assert.True(drag._canDrag);
        Assert.True(Vector3.Distance(rest, key.Position) < 0.01f);
        var tried = 0;
        // Hooked up after the drag, so the counter holds only what the plain tap does.
        drag._slot.actionFinishedEvent.Add(() => tried++);
        Player.Tap("key");
        Assert.Equal(1, tried);
        Assert.True(Player.IsSpeechOpen);
        Player.Listen();
        Walk.OpenTheLock(Player);
        Assert.True(Shows("door-open"));
    }

    [Fact]
    public void Four_taps_bring_a_tile_round_restart_brings_back_the_first_turns_and_a_skip_wins_once()
    {
        WaitForTheOpening();
        Player.Tap("plaque");
        Player.Listen();
        var board = Player.See<TriangleControl>();
        var tile = Player["tile-0"].Get<TriangleItem>();
        var first = tile._rotation;
        for (var i = 0; i < 4; i++)
        {
            Player.Tap("tile-0");
            // While one tile turns, all of them are locked. The wait of 0.45 s lets the turn
            // finish, since a tap made sooner would be lost.
            Assert.All(board._stones, stone => Assert.False(stone.IsInteractionEnabled()));
            Player.Wait(0.45f);
        }
        // The rotation is equal again and not four steps higher, so it wraps round instead of
        // counting on.
        Assert.Equal(first, tile._rotation);
        Player.Tap("tile-2");
        Player.Wait(0.45f);
        // Tile 2 is one turn away from its start here, so the restart has something to undo. The
        // comparison covers every tile that belongs to the solution.
        board.Restart();
        Player.Wait(0.3f);
        Assert.All(board._stonesIncludedInSoulution, item => Assert.Equal(item._initialRotation, item._rotation));
        var wins = 0;
        board._minigame.Won.Add(() => wins++);
        // Two skips and one more check of the solved board make three chances to win, of which
        // only the first may count.
        board.Skip();
        board.Skip();
        board.CheckTheState();
        Player.Wait(3);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void Yellow_and_blue_in_either_order_leave_only_green_and_one_colour_alone_washes_out()
    {
        WaitForTheOpening();
        var jars = Player.See<JarsControl>();
        // With nothing poured in yet, a tap on the bowl is answered.
        Player.Tap("bowl-empty");
        Assert.Equal(1, Player["bowl-empty"].Get<Refusal>().Count);
        var green = 0;
        jars._hintStep.OnStepCompleted += () => green++;
        // Called directly in place of solving the plaque. With it done, yellow and blue mix to a
        // green that completes the hint step.
        jars.MinigameCompleted();
        foreach (var blueFirst in new[] { true, false })
        {
            if (blueFirst)
                jars.BlueJarPlaced();
            else
                jars.YellowJarPlaced();
            Assert.False(Shows("bowl-empty"));
            if (blueFirst)
                jars.YellowJarPlaced();
            else
                jars.BlueJarPlaced();
            Assert.True(Shows("bowl-green") && !Shows("bowl-yellow") && !Shows("bowl-blue"));
            // Emptying the bowl ends each pass, so the second order also starts from an empty
            // bowl.
            jars.BowlClickedTooSoon();
            Assert.True(Shows("bowl-empty") && !Shows("bowl-green"));
        }
        // One completion for each order of pouring; the event must not also fire for the first
        // colour alone.
        Assert.Equal(2, green);
        Player.Drag("yellow-jar", to: "bowl-spot");
        Player.Wait(0.5f);
        Assert.False(Shows("yellow-jar"));
        Player.Tap("bowl-yellow");
        Assert.True(Player.IsSpeechOpen);
        Player.Listen();
        // The jar is back and its flag is cleared, so the colour can be poured again.
        Assert.True(Shows("yellow-jar") && !jars._yellowJarPlaced);
    }

    [Fact]
    public void The_green_triangle_hint_goes_from_the_plaque_to_the_chest_the_jars_and_the_bowl()
    {
        WaitForTheOpening();
        // Hints are asked for by the item's index in the location's list, so that index is found
        // by node name and not written in.
        var triangle = session.Location!.findableItems.FindIndex(item => item.Node.Name == "green-triangle");
        var hints = session.Get<HintsProvider>();
        // The current step is looked up on every call, so the same function gives a new text as
        // the puzzle advances.
        string Hint() =>
            hints.GetHintStep(LocName.Portal, triangle, hints.GetCurrentStepIndex(triangle)).Step!.HintSecond.Text;

        Assert.Contains("plaque", Hint());
        Assert.DoesNotContain("storehouse", Hint());
        Player.MiniGame("plaque", solve: () => Walk.TurnTheTiles(Player));
        Player.Listen();
        // The blue jar is shut in the chest: the hint opens the chest before it names the jar.
        Assert.Contains("belts", Hint());
        Player.Swipe("belt-left", SwipeDirection.left);
        Player.Swipe("belt-right", SwipeDirection.right);
        // The opening is waited for, because the hint moves on to the blue jar only when the chest
        // counts as open.
        Player.Once("chest opened", () => Player.Swipe("chest", SwipeDirection.up));
        Player.Listen();
        Assert.Contains("blue jar", Hint());
        Player.Drag("yellow-jar", to: "bowl-spot");
        Player.Wait(0.3f);
        Player.Drag("blue-jar", to: "bowl-spot");
        Player.Wait(0.6f);
        Assert.Contains("green bowl", Hint());
        Player.Tap("bowl-green");
        Player.Listen();
        Assert.Contains("Take the green triangle", Hint());
    }

    [Fact]
    public void The_clue_hint_goes_from_the_crystal_to_each_shut_lamp_door_and_then_to_the_torch()
    {
        WaitForTheOpening();
        // The clue takes the index just past the last findable item, hence Count: with five items,
        // at 0 to 4, it would be 5.
        var clue = session.Location!.findableItems.Count;
        var hints = session.Get<HintsProvider>();
        string Hint() => hints.GetHintStep(LocName.Portal, clue, hints.GetCurrentStepIndex(clue)).Step!.HintSecond.Text;

        Assert.Contains("crystal", Hint());
        PlaceTheCrystal();
        // Set in the ring, the crystal is named no more: the lamps' doors are, whichever is still shut.
        Assert.DoesNotContain("crystal", Hint());
        Assert.Contains("left stone lamp", Hint());
        // The left door is opened first, so the hint must pass on to the right one, and to the
        // torch only when both are open.
        Player.Tap("lamp-door-left");
        Assert.Contains("right stone lamp", Hint());
        Player.Tap("lamp-door-right");
        Assert.Contains("torch", Hint());
    }

    [Fact]
    public void Paint_tapped_in_the_bowl_before_the_triangle_is_made_washes_out_and_says_the_plaque_comes_first()
    {
        WaitForTheOpening();
        var jars = Player.See<JarsControl>();
        // The plaque is left unsolved here, which is what sets this case apart from the mixing
        // test.
        Player.Drag("yellow-jar", to: "bowl-spot");
        Player.Wait(0.5f);
        Assert.True(jars._yellowJarPlaced);

        Player.Tap("bowl-empty");
        Player.Wait(0.6f);

        var refusal = Player["bowl-empty"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("plaque", refusal.LastRemark?.In(Locale.English));
        // The paint is not lost: the jar is back, its flag is cleared and the bowl is empty.
        Assert.True(Shows("yellow-jar") && !jars._yellowJarPlaced && Shows("bowl-empty"));
    }

    [Fact]
    public void The_farewells_wait_for_the_storehouse_close_up_to_shut_when_the_last_find_is_made_in_it()
    {
        WaitForTheOpening();
        // The close-up is found upwards from the kite that lies in it, and opened directly without
        // the steps that lead there.
        var storehouse = Player["paper-kite"].FindAbove<CloseUp>()!;
        storehouse.Open();
        Player.Wait(0.5f);

        Player.See<LocPortal>().ActivateLastElement();
        Player.Wait(0.1f);
        // The close-up begins to shut almost at once, but its node may stay active while it does;
        // the check a second later expects the node gone and the farewell begun.
        Assert.False(storehouse.IsOpen);
        Player.Wait(1);

        Assert.True(Player.IsSpeechOpen);
        Assert.False(storehouse.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void Her_storehouse_remark_follows_whether_she_went_in_before_the_shutter_was_prised_open()
    {
        WaitForTheOpening();
        var store = Player.See<StorehouseControl>();
        Assert.True(store._darkStoreHouse.Enabled);
        // Used while the dark remark is still enabled, that is, before she has gone in. The dark
        // remark is dropped and the variant without it takes its place.
        store.CrawbarUsed();
        Assert.True(store._crowbarUsed);
        Assert.False(store._darkStoreHouse.Enabled);
        Assert.True(store._lightStoreHouseWithoutDark.Enabled);
        Assert.False(store._lightStoreHouse.Enabled);
        // Switched off by hand so that the second call starts with both earlier remarks disabled;
        // from that state it must enable _lightStoreHouse.
        store._lightStoreHouseWithoutDark.Enabled = false;
        store.CrawbarUsed();
        Assert.True(store._lightStoreHouse.Enabled);
    }
}
