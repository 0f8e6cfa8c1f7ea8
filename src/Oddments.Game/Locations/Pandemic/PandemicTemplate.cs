namespace Oddments.Locations.Pandemic;

/// <summary>
/// The laboratory where the Great Sneeze was fought, seen down the length of its bench to the window at the far end,
/// where the low morning sun comes in and lays its light along the bench towards us.
/// </summary>
public sealed class PandemicTemplate : LocationTemplate<TextData_Pandemic>
{
    /// <summary>What the safe's answer holds on its free squares, A, C and T: with these every tile lies on the board.</summary>
    public static readonly string[] SafeAnswer = ["GGTA", "AAGA", "CCTC", "TGCG"];

    /// <summary>The tiles in the tray, in the order of their ids.</summary>
    public const string SafeTiles = "GATCGCAGTGACTCAG";

    public static readonly int[] JugCapacities = [3, 5, 8];
    public static readonly int[] JugStart = [0, 0, 8];

    /// <summary>How the fallen tiles lie, in degrees anticlockwise.</summary>
    private static readonly float[] TileTilts = [12, 20, -70];

    /// <summary>How near the middle of the eyepiece's view a flask is taken, in scene units.</summary>
    public const float SlideRadius = 3;

    /// <summary>How far the specimen plate travels each way from its start, in steps.</summary>
    public const int PlateSteps = 3;

    public override LocName LocName => LocName.Pandemic;

    /// <summary>
    /// Only the lab shows on arrival: the poster's close-up and the three mini-games open at a tap, long after their
    /// pixels have been made behind the first frames.
    /// </summary>
    public override IEnumerable<string> ShownLater =>
        new[] { "poster", "dna", "jugs", "microscope" }.Select(name => $"{Folder}/{name}.svg");

    protected override Location Compose(Composer scene, TextData_Pandemic texts)
    {
        var location = new LocPandemic();
        scene.Music("curious");
        scene.Wobbles("clock-tick", "clock");
        scene.Emitter(
            "bubbles",
            ParticleStyle.Bubbles with
            {
                Rate = 3,
                Size = (0.05f, 0.12f),
                Lifetime = (0.8f, 1.4f),
                Area = new(0.2f, 0),
            }
        );
        scene.Emitter("sunbeam", ParticleStyle.Motes with { Rate = 3, Area = new(1.4f, 1.2f) });
        scene.Findable("thermometer");

        // In plain sight: a thermometer among the bottles, a dish among the dishes.
        scene.Findable("petri-dish");
        Crate(scene, texts);
        Poster(scene, texts);
        Table(scene, texts);
        Safe(scene, texts);
        Jugs(scene, location);
        Microscope(scene, location);
        Clue(scene, location);
        return location;
    }

    /// <summary>The crate's lid is pushed up three times; the handle and the tape then go onto the sprayer in the cabinet.</summary>
    private static void Crate(Composer scene, TextData_Pandemic texts)
    {
        var crate = scene.Make(
            "crate",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.up],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("wood-creak"),
            }
        );
        var opened = scene.Step("crate-emptied");
        var cabinet = scene.Door("cabinet", opensTo: "cabinet-open", "door-open");
        var handle = scene
            .Drag("handle", new ItemDefDrag { disableInteractionAtStart = true }, to: "handle-spot", "metal-tap")
            .Shows(scene["handle-on"]);
        var tape = scene
            .Drag("tape", new ItemDefDrag { disableInteractionAtStart = true }, to: "tape-spot", "tape")
            .Hides(scene["sprayer-body"], scene["handle-on"]);
        tape.Refusal.Says(RefusalKind.NotYet, texts.tapeBeforeHandle);

        // The bare sprayer says what it still wants: first a handle, then tape to hold it on.
        var body = scene.Remark("sprayer-body").Node.Get<Refusal>().Says(RefusalKind.Locked, texts.sprayerWantsHandle);
        handle.Always(() => body.Says(RefusalKind.Locked, texts.sprayerWantsTape));
        var mask = scene.Findable("face-mask", new ItemDefClick { disableInteractionAtStart = true }).Following(opened);
        // What sticks out of the crate is what is left in it: a tap on it says how it comes out.
        mask.Refusal.Says(RefusalKind.Locked, texts.stillInCrate);
        handle.Refusal.Says(RefusalKind.Locked, texts.stillInCrate);
        tape.Refusal.Says(RefusalKind.Locked, texts.stillInCrate);
        scene.Findable("sprayer").After(cabinet, handle, tape);
        scene.Room.Add(
            new EquipmentBoxControl
            {
                _tape = tape.Item,
                _matalPart = scene["sprayer-body"],
                _purpleHandle = handle.Item,
            }
        );

        ItemInter[] pieces = [handle.Item, tape.Item, mask.Item];
        var journeys = pieces
            .Select(piece =>
            {
                var path = scene.Path($"{piece.Name}-path");
                var journey = piece.Node.Add(
                    new PathTweenAction
                    {
                        waypoints = [.. path.Skip(1).Select(point => piece.Node.Parent!.ToLocal(point))],
                        duration = 0.8f,
                    }
                );
                journey.OnPathFinished += () => LandFromCrate(piece);
                return journey;
            })
            .ToArray();
        journeys[^1].OnPathFinished += () =>
        {
            if (!opened.IsDone)
                opened.Complete();
        };
        var box = scene.Room.Add(new EquipmentBox { _boxSwipe = crate.Item, _items = journeys });
        box.OnAllItemsRealesed += () => crate.Node.PunchScale(new Vector3(0.04f), 0.3f);

        // Back in a visit whose crate was emptied, the pieces lie where they landed.
        opened.OnResume(() =>
        {
            crate.Item.EnableInteraction(false);
            foreach (var (piece, journey) in pieces.Zip(journeys))
            {
                piece.Node.LocalPosition = journey.waypoints[^1];
                LandFromCrate(piece);
            }
        });
    }

    private static void LandFromCrate(ItemInter piece)
    {
        if (piece is ItemDefDrag drag and not { IsPlaced: true })
            drag.ReinitAtPos(drag.Node.Position.XY());
        piece.EnableInteraction(true);
    }

    /// <summary>Someone scribbled over the poster of hope; an eraser from the drawer takes it off, close up.</summary>
    private static void Poster(Composer scene, TextData_Pandemic texts)
    {
        scene.CloseUp("poster.svg", openedBy: "poster", zoom: 3);
        var drawer = scene.Door("drawer", opensTo: "drawer-open", "drawer");
        var eraser = scene.Findable("eraser").After(drawer);
        var rubbed = scene
            .Tool(eraser, on: "scribble-spot", "scrub")
            .Hides(scene["scribble"], scene["poster-scribble"]);
        rubbed.Refusal.Says(RefusalKind.LookCloser, texts.eraserCloseUp);
        // Rubbed across the scribbles, it is let go wherever the rub ended: anywhere on them takes it.
        rubbed.Item.placingDrawing = scene.Renderer("scribble");
        // Close up, the scribbles themselves say what takes them off, and where it is kept.
        scene.Waits("scribble", rubbed).Says(RefusalKind.Locked, texts.scribbleWantsEraser);
        scene.Findable("stamp").After(rubbed);
        scene.Room.Add(new HopePosterControl { _ereaser = rubbed.Item, _bigPoster = scene["big-poster"] });
    }

    /// <summary>Three tiles fell off the periodic table; hung back, the chalk on its ledge comes to light.</summary>
    private static void Table(Composer scene, TextData_Pandemic texts)
    {
        var tiles = Enumerable
            .Range(0, 3)
            .Select(i => scene.Drag($"element-{i}", to: $"gap-{i}", "wood-tap", stays: true))
            .ToArray();
        // Drawn upright, they lie tilted where they fell, and hang straight once in their gaps.
        foreach (var (tile, tilt) in tiles.Zip(TileTilts))
        {
            tile.Node.LocalEuler = new Vector3(0, 0, tilt);
            tile.Refusal.Says(RefusalKind.WrongPlace, texts.tileOwnColumn);
        }
        var chalk = scene.Findable("chalk").Following([.. tiles]);
        var fade = scene["periodic-table"]
            .Add(
                new ItemsFadeAction
                {
                    ObjectToFade = chalk.Node,
                    fadeSettings = new(0, 1),
                    duration = 0.8f,
                }
            );
        scene.Room.Add(
            new PeriodicTableControl
            {
                _periodicTables = [.. tiles.Select(tile => tile.Item)],
                _periodicTable = fade,
                FF_periodicTable = chalk.Item,
            }
        );
        chalk.OnResume(() => chalk.Node.SetActive(true));
    }

    /// <summary>The sample safe: the lid shows five fragments, and the board must spell them all with every tile.</summary>
    private static void Safe(Composer scene, TextData_Pandemic texts)
    {
        var game = scene.MiniGame("dna.svg", openedBy: "safe", intro: texts.SafeMiniGame);
        var slots = new SafeSlot[PandemicSafeControl.Size, PandemicSafeControl.Size];
        for (var i = 0; i < PandemicSafeControl.Size; i++)
        for (var j = 0; j < PandemicSafeControl.Size; j++)
            slots[i, j] = scene[$"slot-{i}-{j}"]
                .Add(
                    new SafeSlot
                    {
                        I = i,
                        J = j,
                        isSlotReusable = true,
                    }
                );
        var allSlots = slots.Cast<SafeSlot>().ToArray();
        var letters = SafeTiles
            .Select(
                (symbol, k) =>
                    scene[$"tile-{k}"]
                        .Add(
                            new SafeBoardLetter
                            {
                                _symbol = symbol,
                                slots = allSlots,
                                moveToSpawnWhenWrongPlaced = false,
                                disableInteractionAtFinish = false,
                                placingAreaRadius = 0.45f,
                                pickUpSound = scene.Clip("wood-tap"),
                                dropSound = scene.Clip("wood-slide"),
                                isOverrideSounds = true,
                            }
                        )
            )
            .ToArray();

        // Each skip letter flies to a square of the answer that holds its letter.
        var free = SafeAnswer.SelectMany((row, i) => row.Select((symbol, j) => (symbol, slot: slots[i, j]))).ToList();
        var skipLetters = SafeTiles
            .Select(
                (symbol, k) =>
                {
                    var target = free.First(cell => cell.symbol == symbol);
                    free.Remove(target);
                    return scene[$"skip-{k}"].Add(new SafeBoardSkipLetters { TargetSlot = target.slot });
                }
            )
            .ToArray();
        foreach (var letter in skipLetters)
            letter.Srs.Color = letter.Srs.Color.WithAlpha(0);
        game.Board.Add(
            new PandemicSafeControl
            {
                _safeBoardLetters = letters,
                _miniGame = game.Frame,
                _lettersForSkip = skipLetters,
                _lettersForSkipParent = scene["skip-letters"],
            }
        );
        game.ClosesWhenWon().Shows(scene["safe-open"]).Hides(scene["safe"]);
        scene.Findable("sample-vial").After(game);
    }

    /// <summary>Three graduated jugs of 3, 5 and 8 units; four units in one show the tablet floating in it.</summary>
    private static void Jugs(Composer scene, Location location)
    {
        var game = scene.MiniGame("jugs.svg", openedBy: "jugs");
        var tablet = scene.Findable("tablet", new ItemDefClick()).Following(game);
        var jugs = JugCapacities
            .Select(
                (capacity, n) =>
                {
                    var plate = scene[$"jug-{n}-plate"];
                    scene.Frame(new Vector2(0, PlateHeight(JugStart[n])), 1, plate);
                    var water = scene[$"jug-{n}-water"];
                    water.LocalScale = water.LocalScale.WithY((float)JugStart[n] / capacity);
                    var counter = scene.Counter($"jug-{n}-window", JugStart[n], Color.Hex("#43293a"));
                    return scene[$"jug-{n}"]
                        .Add(
                            new WaterColba
                            {
                                WaterColbaFillPos = scene[$"jug-{n}-pour"]
                                    .Add(new WaterColbaFillPos { _water = scene[$"jug-{n}-stream"] }),
                                _water = water,
                                _counterSlot = counter,
                                _counterPlate = plate,
                                _findableImitation = scene[$"jug-{n}-tablet"]
                                    .Add(
                                        new ItemDefClick
                                        {
                                            disableInteractionAtStart = true,
                                            disableInteractionAtFinish = false,
                                            clickSound = scene.Clip("sparkle"),
                                        }
                                    ),
                                FF_4 = tablet.Item,
                                _capacity = capacity,
                                _currentWaterValue = JugStart[n],
                                _waterScalePerSlot = 1f / capacity,
                                _pouringSound = scene.Clip("pour"),
                                disableInteractionAtFinish = false,
                                clickSound = scene.Clip("glass-clink"),
                            }
                        );
                }
            )
            .ToArray();
        var control = game.Board.Add(
            new WaterFillControl
            {
                _loc = location,
                _waterColbs = jugs,
                _miniGameUI = game.UI,
            }
        );
        game.OnStart(control.ShowMiniGameDialogue);
    }

    /// <summary>Where a jug's counter plate stands for an amount, in the units that the jug's script works in.</summary>
    private static float PlateHeight(int amount) => 12 + 0.6f * Math.Clamp(1 - amount / 8f, 0, 1);

    /// <summary>The microscope: a cleaning flask clears the old smears, and the knobs bring the marked corner into view.</summary>
    private static void Microscope(Composer scene, Location location)
    {
        var game = scene.MiniGame("microscope.svg", openedBy: "microscope");
        var plate = scene["plate"];
        scene["view"].Add<SpriteMask>().Over(plate);
        var cleared = scene.Step("slide-cleared");
        var microbe = scene.Findable("microbe").Following(cleared, game);
        var screenFrame = scene.Frame(new Vector2(0.15f, 13.51f), 1, scene["screen-spot"]);
        MicroscopeButton Knob(string id, SwipeDirection[] directions) =>
            scene[id]
                .Add(
                    new MicroscopeButton
                    {
                        _button = scene.Animate($"{id}.yaml"),
                        swipeDirection = directions,
                        disableInteractionAtFinish = false,
                        swipeSound = scene.Clip("ratchet"),
                    }
                );
        var flasks = Enumerable
            .Range(0, 2)
            .Select(k =>
                scene
                    .Make(
                        $"flask-{k}",
                        new ItemDefDrag
                        {
                            // Poured on the slide: taken anywhere over the round view.
                            destPosTransform = scene["slide-spot"],
                            placingAreaRadius = SlideRadius,
                            dropSound = scene.Clip("pour"),
                            isOverrideSounds = true,
                        }
                    )
                    .Item
            )
            .ToArray();
        var span = PlateSteps * MicroscopeControl._moveDelta;
        var control = game.Board.Add(
            new MicroscopeControl
            {
                _miniGame = game.Frame,
                _microscopeButtonUpDown = Knob("knob-updown", [SwipeDirection.up, SwipeDirection.down]),
                _microscopeButtonLeftRight = Knob("knob-leftright", [SwipeDirection.left, SwipeDirection.right]),
                _microbs = plate,
                _colbas = flasks,
                _bigMicrobs = [scene["big-microbe-0"], scene["big-microbe-1"]],
                _miniGameUI = game.UI,
                _screenMicrascope = scene["screen"],
                FF_Microbe = microbe.Item,
                _fromToX = new(plate.LocalPosition.X - span, plate.LocalPosition.X + span),
                _fromToY = new(plate.LocalPosition.Y - span, plate.LocalPosition.Y + span),
            }
        );
        foreach (var flask in flasks)
            flask.actionFinishedEvent += () =>
            {
                if (!cleared.IsDone)
                    cleared.Complete();
                Tween.Delay(control, 0.6f).Then(control.MoveBackColbs);
            };
        cleared.OnResume(() => control._bigMicrobs.ToList().ForEach(smear => smear.SetActive(false)));

        // The skip shows the microbe on the screen, out of the eyepiece's mask.
        game.UI.OnSkipClicked += () =>
        {
            microbe.Node.SetParent(screenFrame);
            microbe.Node.FindAll<Renderer>().ForEach(renderer => renderer.MaskInteraction = MaskInteraction.None);
        };
        game.OnStart(control.ShowInitialDialogu);
        scene["label-view"].Add(new SlideMap { _plate = plate });
        // The instructions are read again by a tap on the label.
        scene.Button(
            "label",
            () =>
                game.Frame.ShowNarrative(location.LocText<TextData_Pandemic>().MicroscopeMiniGame.ConvertToNarrative()),
            "paper-rustle"
        );
    }

    /// <summary>With everything found, the dispatch hatch lights up; in it lies the receipt for the all-clear.</summary>
    private static void Clue(Composer scene, Location location)
    {
        var hatch = scene.Door("hatch", opensTo: "hatch-open", "door-slide");
        hatch.Item.disableInteractionAtStart = true;
        var receipt = scene.Click("receipt", "paper-rustle");
        var clue = scene.Clue(
            new LastItem_Pandemic { _location = location, _sabSound = scene.Clip("beep") },
            hatch,
            receipt
        );
        clue.OnActivate += () =>
        {
            scene["hatch-lamp"].SetActive(true);
            hatch.Item.EnableInteraction(true);
        };
        receipt.Item.actionFinishedEvent += clue.Complete;
    }
}
