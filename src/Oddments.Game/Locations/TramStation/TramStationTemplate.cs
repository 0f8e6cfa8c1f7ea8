/*
 * Builds the tram stop: Compose creates the location, ties the opening talk to it, and hands the
 * scene to a helper for each larger puzzle. The helpers add control components and join them
 * through steps, so that finds and doors wait on what a control reports. The order of a named
 * series is often puzzle data too, such as which sign belongs on which hook, so reordering one
 * changes the answer.
 */
namespace Oddments.Locations.TramStation;

/// <summary>An autumn evening at a tram stop that has been kept waiting.</summary>
public sealed class TramStationTemplate : LocationTemplate<TextData_TramStation>
{
    public override LocName LocName => LocName.TramStation;

    protected override Location Compose(Composer scene, TextData_TramStation texts)
    {
        var station = new LocTramStation();
        var sab = scene.Character("sab", "/characters/sab.svg", scale: 0.9f);
        // The control needs the location and the location needs the control, so the location is
        // made first and this field filled afterwards. ShowInitialSheriffDialog relies on it being
        // set.
        station._sebControl = scene.Room.Add(
            new SebControl
            {
                _seb = sab,
                _sebCloud = scene.Cloud("sab-cloud", sab),
                _loc = station,
            }
        );
        sab.Play("fibbing", loop: true);
        scene.Music("journey");
        Scenery(scene);

        // In plain sight: a piece of a poster, a scroll of the ironwork and a knob of the railing.
        scene.Findable("handkerchief");
        scene.Findable("pretzel");
        scene.Findable("acorn");
        scene.Findable("toy-tram").After(scene.Door("trunk", opensTo: "trunk-open", "chest-open"));

        var broom = scene.Findable("broom");
        scene.Findable("hedgehog").After(broom, scene.Tool(broom, on: "pile", "leaves").Hides(scene["pile"]));

        BoardAndLocker(scene, texts);
        Toilets(scene);
        Nest(scene);
        CallButton(scene, station);
        return station;
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("breeze.yaml", looping: "breeze");
        scene.Creature("pigeon", "pigeon.yaml", "wings");
        // With no burst and no end, the fall is thin and steady: a rate of 0.6 over a lifetime of
        // about 6.5 keeps some four leaves in the air. Zero gravity and drag leave each at its
        // starting speed.
        scene.Emitter(
            "crown",
            ParticleStyle.Confetti with
            {
                Sprite = scene.Sprite("falling-leaf"),
                Colors = [Color.White],
                Burst = 0,
                Rate = 0.6f,
                Duration = float.PositiveInfinity,
                Lifetime = (6, 7),
                Speed = (0.7f, 1),
                Size = (0.3f, 0.4f),
                Area = new(3, 1),
                Direction = 235,
                Gravity = Vector2.Zero,
                Drag = 0,
                Spin = 70,
            }
        );
        scene.Wobbles("bell", "bell");
        scene.Wobbles("metal-tap", "oil-can", "churn");
    }

    /// <summary>One flap of the board has the moon on it; three others have the numbers that open the locker.</summary>
    private static void BoardAndLocker(Composer scene, TextData_TramStation texts)
    {
        // StationControl plays the flap sound itself, so the swipe's own sound is off. The board
        // must stay usable after a swipe, as reaching a given flap can take several.
        var flicked = scene.Make(
            "board",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.up, SwipeDirection.down],
                enableSwipeSound = false,
                disableInteractionAtFinish = false,
            }
        );
        scene.Room.Add(
            new StationControl
            {
                _stationSwipe = flicked.Item,
                _stationsNames = scene.Series("flap"),
                _labelSwitchSound = flicked.Node.Add(new SoundPlayActionUtility { clip = scene.Clip("flap") }),
            }
        );
        // Plates and texts are paired by position, and Zip ends with the shorter of the two, so a
        // surplus plate would stay without a label.
        foreach (var (plate, stop) in scene.Series("stop").Zip(texts.stops))
            plate.AddLabel(stop, 44);
        scene.Findable("moon").Following(flicked);

        var locker = scene.Safe("digit");
        // These digits must agree with the numbers shown on the flaps, which are the player's only
        // hint to them here.
        scene.WhenComposed(_ => locker.SetUp([5, 3, 8]));
        var unlocked = scene.Step("unlocked", locker.OnSafeUnlocked).Sounds(scene.Sound("door-metal"));
        scene.Findable("cap").After(unlocked.Hides(scene["locker"]).Shows(scene["locker-open"]));
    }

    /// <summary>What was left at each door tells whose sign it needs. Behind the last is a plunger for the drain.</summary>
    private static void Toilets(Composer scene)
    {
        // A hook's ID is its place in the series, and Sign numbers the signs the same way, so sign
        // 2 is right on hook 2 alone.
        DragSlot[] slots =
        [
            .. scene.Series("hook").Select((hook, id) => hook.Add(new DragSlot { slotID = id, isSlotReusable = true })),
        ];
        var door = scene.Door("door", opensTo: "door-open");
        // The door stays shut to taps until ToiletSignControl, which holds it as _toiletSign,
        // enables it.
        door.Item.disableInteractionAtStart = true;
        var signs = scene.Room.Add(
            new ToiletSignControl
            {
                _toiletSign = door.Item,
                _itemDragToSlots = [.. scene.Series("sign").Select(Sign)],
                _dragSlots = slots,
            }
        );
        // Solving raises OnSolved; a resumed visit calls RestoreSolved instead, which hangs and
        // locks the signs without raising the event again.
        var hung = scene.Step("hung", signs.OnSolved).OnResume(signs.RestoreSolved);
        hung.Sounds(scene.Sound("unlock")).Shows(scene["vacant"]);

        var plunger = scene.Findable("plunger").After(hung, door.Following(hung));
        var unblocked = scene.Tool(plunger, on: "drain", "unblock").Hides(scene["puddle"]);
        scene.Findable("frog").After(plunger, unblocked);

        // All signs share the same hooks and stay visible and movable after a drop, so a wrongly
        // hung one can be moved. LockSigns ends that once all match.
        ToiletSign Sign(Node node, int id) =>
            node.Add(
                new ToiletSign
                {
                    itemID = id,
                    slots = slots,
                    placingAreaRadius = 0.7f,
                    dragUpShift = 0,
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                    dropSound = scene.Clip("metal-tap"),
                }
            );
    }

    /// <summary>Under the magpie's sticks are leaves, and under the leaves is the guard's whistle.</summary>
    private static void Nest(Composer scene)
    {
        var game = scene.MiniGame("nest.svg", openedBy: "tree-nest");
        var (sticks, leaves) = (scene.Series("stick"), scene.Series("leaf"));
        // The series must run from the bottom stick to the top one, since NestControl takes later
        // sticks to lie over earlier ones. Sticks stay clickable because a pinned one is tugged
        // again later, and their click sound is off because the control plays its own.
        game.Board.Add(
            new NestControl
            {
                miniGame = game.Frame,
                sticks = Array.ConvertAll(
                    sticks,
                    stick =>
                        stick.Add(new ItemDefClick { disableInteractionAtFinish = false, disableClickSound = true })
                ),
                snores = scene.Series("snore"),
                magpie = scene.Rig("magpie", "magpie.yaml"),
                liftSound = scene.Clip("wood-tap"),
                stirSound = scene.Clip("grumble"),
                wakeSound = scene.Clip("chatter"),
            }
        );
        // LeafDrop moves a leaf in local space, so the points of each path are converted to the
        // space of the leaf's parent. Paths are built from the leaves in order, which keeps the
        // two arrays matched when LeavesControl zips them.
        var fall = game.Board.Add(
            new LeavesControl
            {
                _miniGame = game.Frame,
                _leaves = leaves,
                _path =
                [
                    .. leaves.Select(leaf => Array.ConvertAll(scene.Path($"{leaf.Name}-fall"), leaf.Parent!.ToLocal)),
                ],
            }
        );
        game.Frame.OnMiniGameComplete += fall.OnMiniGameComplete;
        game.Sounds(scene.Sound("win")).Sounds(scene.Sound("leaves")).Hides(sticks);
        // With this flag set, LeavesControl.Start returns before it shows the introduction.
        game.OnResume(() => fall._isMinigameDialogShown = true);
        // Finding the whistle closes the game, not winning it, because the whistle is uncovered on
        // the board only when the leaves have fallen.
        scene.Findable("whistle").After(game).Hides(scene["leaves"], scene["glint"]).Then(game.Close);
    }

    private static void CallButton(Composer scene, Location station)
    {
        var button = scene.Click("call-button", "tram-call");
        var clue = scene.Clue(
            new LastItem_TramStation
            {
                _button = button.Item,
                _lightningSound = scene.Clip("spark"),
                _loc = station,
            }
        );
        // The emitter never runs out by itself; the sparks go when the press hides them.
        scene.Emitter("sparks", ParticleStyle.Sparks with { Rate = 18, Duration = float.PositiveInfinity });
        // Activate raises _activate, which completes this step, so the button cannot come to life
        // before the clue does.
        button.After(scene.Step("live", clue._activate).Shows(scene["sparks"]));
        // The press only silences the crackle and swaps the sparks for the signal here; the clue
        // is completed by the callback that Activate adds to the same button.
        button.Then(clue.StopSparkSound).Hides(scene["sparks"]).Shows(scene["signal"]);
    }
}
