namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The Larkfield Railway Company's office on Halloween night, 1929. The office is seen from the public side of the
/// clerks' counter, through the arch of its brass grille, lit green and gold by the desk lamp and cold from the moon in
/// the tall window behind; the manager's room is seen from high above his desk, under one bare bulb, until the bulb is
/// switched off and only a torch's beam is left.
/// </summary>
public sealed class HH_CompanyOfficeTemplate : LocationTemplate<TextData_HH_CompanyOffice>
{
    private const float FadeTime = 0.6f;
    private const float BookPull = 100;
    private const float TorchRadius = 150;
    private static readonly Color LampGreen = Color.Hex("#10231c");

    /// <summary>The hour hand starts at twelve and goes back an hour a tap; the card by the clock shows eight.</summary>
    public const float ClockTarget = 120;

    /// <summary>The chalked order of the night train, slot by slot: which piece stands in each.</summary>
    public static readonly int[] Consist = [0, 3, 1, 2, 4];

    /// <summary>The symbol each wheel of the cabinet's lock must show, as the company's crest has them.</summary>
    public static readonly int[] SymbolCode = [2, 0, 3, 1];

    /// <summary>The rail board, row by row: what lies in each cell.</summary>
    public static readonly Tubes[,] Board =
    {
        { Tubes.TUBE, Tubes.ANGLE, Tubes.SWITCH_CONTROL, Tubes.TUBE, Tubes.END_TUBE },
        { Tubes.ANGLE, Tubes.TUBE, Tubes.TUBE, Tubes.ANGLE, Tubes.ANGLE },
        { Tubes.TUBE, Tubes.ANGLE, Tubes.CROSS, Tubes.SWITCH, Tubes.EMPTY_TUBE },
        { Tubes.EMPTY_TUBE, Tubes.TUBE, Tubes.ANGLE, Tubes.SWITCH, Tubes.ANGLE },
        { Tubes.ANGLE, Tubes.SWITCH_CONTROL, Tubes.EMPTY_TUBE, Tubes.END_TUBE, Tubes.TUBE },
    };

    /// <summary>The turns that lay both trains' ways, and the one switch that must be thrown (the red train's).</summary>
    public static readonly ((int Row, int Column) Cell, int Turn)[] BoardSolution =
    [
        ((1, 2), 0),
        ((3, 2), 0),
        ((3, 1), 0),
        ((2, 1), 1),
        ((1, 3), 1),
        ((1, 4), 3),
    ];

    /// <summary>Which way each switch's points lead on the solved board: the red train's thrown, the blue one's not.</summary>
    public static readonly int[] SolutionFlips = [1, -1];

    public static readonly (int Row, int Column) RedStart = (0, 2);
    public static readonly (int Row, int Column) RedEnd = (4, 3);
    public static readonly (int Row, int Column) BlueStart = (4, 1);
    public static readonly (int Row, int Column) BlueEnd = (0, 4);

    public override LocName LocName => LocName.HH_CompanyOffice;

    protected override Location Compose(Composer scene, TextData_HH_CompanyOffice texts)
    {
        scene.Music("curious");
        var inner = scene.SideRoom("inner.svg");
        var office = new LocHH_CompanyOffice { characterSkinInLocation = CharacterSkin.SheriffGrandfather };
        var rooms = Rooms(scene, inner);
        var poker = Office(scene, texts, out var necklace);
        InnerRoom(scene, texts, inner, poker, necklace);
        scene.Wobbles("bell", "magpie");
        scene.Wobbles("wood-knock", "desk-drawer");
        Clue(scene, office, inner);
        return office;
    }

    private static CompanyOfficeLocChange Rooms(Composer scene, Node inner)
    {
        var rooms = scene.Root.Add(
            new CompanyOfficeLocChange
            {
                _background = scene.FadeCover(),
                _color = LampGreen,
                _transitionDuration = FadeTime,
                _location_Inside = inner,
                _location_Outside = scene.Room,
                _doorTarget = scene.CameraStop("door-focus", FadeTime),
                _whooshSound = scene.Clip("whoosh"),
                _doorSound = scene.Clip("door-open"),
                _walkSound = scene.Clip("steps"),
                _doorOpen = scene["door-in-open"],
            }
        );
        scene.Button("door-in", rooms.OpenSecondRoom, "latch");
        scene.Button("door-out", rooms.OpenMainRoom, "latch");
        return rooms;
    }

    private static FindableStep Office(Composer scene, TextData_HH_CompanyOffice texts, out FindableStep necklace)
    {
        // In plain sight: the poker leaning on the stove's flank, iron against iron.
        var poker = scene.Findable("stove-poker");
        Ledgers(scene);

        // The stove's door is too hot for a bare hand; the gloves on the floor take it.
        var gloves = scene.Drag("gloves", to: "stove-door", "latch");
        scene["gloves"].Add(new GlovesCondition { _gloves = gloves.Item, _glovesOnFloor = scene["gloves"] });
        gloves.Hides(scene["stove-door"]).Shows(scene["stove-door-open"]);
        gloves.Refusal.Says(RefusalKind.WrongPlace, texts.glovesWrongPlace);
        scene.Waits("stove-door", gloves);
        scene.Findable("scorched-photograph").After(gloves);

        // The stopped clock, set to the hour pencilled on the card beside it, lets its case swing open.
        var hand = scene.Make(
            "clock-hand",
            new ClockArrow
            {
                _targetRotation = ClockTarget,
                _clickSound = scene.Clip("clock-tick"),
                disableInteractionAtFinish = false,
            }
        );
        var handNode = scene["clock-hand"];
        hand.Hides(scene["clock-case"])
            .Shows(scene["clock-case-open"])
            .Sounds(scene.Sound("bell-tower"))
            .OnResume(() => handNode.LocalRotation = ClockTarget);
        necklace = scene.Findable("pearl-necklace").After(hand);
        scene.Waits("clock-case", hand);

        Wagons(scene, texts);
        Trains(scene, texts);
        return poker;
    }

    private static void Ledgers(Composer scene)
    {
        var shelf = scene.Make(
            "ledgers",
            new ItemDefSwipe
            {
                swipeDirection = Enum.GetValues<SwipeDirection>(),
                swipeSound = scene.Clip("wood-slide"),
                disableInteractionAtFinish = false,
            }
        );
        var pull = new Vector2(0, -BookPull / View.PixelsPerUnit);
        var books = scene
            .Series("ledger")
            .Select(node =>
                node.Add(
                    new BookSwipe
                    {
                        tr = node,
                        posIn = node.LocalPosition.XY(),
                        posOut = node.LocalPosition.XY() + pull,
                    }
                )
            )
            .ToArray();
        // The card is seen, and its hint moves on, once the third ledger is out: a first swipe only pulls the first.
        var thirdOut = scene.Step("third ledger out", about: scene["ledgers"]);
        var record = scene
            .Findable("staff-record", new ItemDefClick { disableInteractionAtStart = true })
            .Following(thirdOut);

        var control = scene.Root.Add(
            new BooksSwipeControl
            {
                recordCollect = record.Item,
                itemToSwipe = shelf.Item,
                books = books,
            }
        );
        shelf.Item.actionFinishedEvent += control.OnItemSwiped;
        shelf.Item.actionFinishedEvent += () =>
        {
            if (books[BooksSwipeControl.RecordIndex].IsOut && !thirdOut.IsDone)
                thirdOut.Complete();
        };
    }

    private static void Wagons(Composer scene, TextData_HH_CompanyOffice texts)
    {
        var game = scene.MiniGame("wagons.svg", openedBy: "wagon-box", intro: texts.LocomotiveSortGame);
        var slots = scene
            .Series("slot")
            .Select((slot, i) => slot.Add(new DragSlot { slotID = i, isSlotReusable = true }))
            .ToArray();
        var pieces = scene
            .Series("wagon")
            .Select(
                (node, kind) =>
                {
                    var slot = Array.IndexOf(Consist, kind);
                    return node.Add(
                        new LocomativeTrain
                        {
                            itemID = slot,
                            slots = slots,
                            disableInteractionAtFinish = false,
                            TargetPosition = node.Parent!.ToLocal(slots[slot].Node.Position).XY(),
                        }
                    );
                }
            )
            .ToArray();
        var control = game.Board.Add(new LocomotiveControl { _miniGame = game.Frame, _trains = pieces });
        game.ClosesWhenWon();
        scene.Findable("tin-locomotive").After(game);
        _ = control;
    }

    private static void Trains(Composer scene, TextData_HH_CompanyOffice texts)
    {
        var game = scene.MiniGame("trains.svg", openedBy: "layout", intro: texts.TrainsGame);
        var cells = new Node[5, 5];
        for (var r = 0; r < 5; r++)
        for (var c = 0; c < 5; c++)
            cells[r, c] = scene[$"rail-{r}-{c}"];
        var first = cells[0, 0];
        var unit = (cells[0, 1].Position.X - first.Position.X) / first.Parent!.WorldScale.X;
        var frame = scene.Frame(Vector2.Zero, unit, [.. cells.Cast<Node>()]);
        var rows = new List<TrainRow>();
        var switches = new List<FlipItem>();
        for (var r = 0; r < 5; r++)
        {
            var row = new TrainRow();
            for (var c = 0; c < 5; c++)
            {
                // Cells are read from the position cut toward zero: each piece must sit exactly on its whole numbers.
                var node = cells[r, c];
                node.LocalPosition = new Vector3(c, -r, node.LocalPosition.Z);
                var kind = Board[r, c];
                var item = node.Add(
                    new TrainItem
                    {
                        _type = kind,
                        _fixedStartRotation = kind switch
                        {
                            Tubes.SWITCH => 3,
                            Tubes.SWITCH_CONTROL or Tubes.END_TUBE or Tubes.CROSS or Tubes.EMPTY_TUBE => 0,
                            _ => -1,
                        },
                        _animationPath = kind == Tubes.EMPTY_TUBE ? [] : [.. scene.Series($"rail-{r}-{c}-p")],
                    }
                );
                if (kind is Tubes.TUBE or Tubes.ANGLE)
                    node.EnsureCollider();
                if (kind == Tubes.SWITCH)
                    switches.Add(node.Add(new FlipItem()));
                row._row.Add(item);
            }
            rows.Add(row);
        }
        var lever = scene.Clip("lever");
        foreach (var (i, flip) in switches.Index())
            scene[$"lever-{i}"].EnsureCollider().Node.Add(new SwitchButton { _item = flip, _sound = lever });
        var start = scene.Make("start-button", new ItemDefClick { clickSound = scene.Clip("button") });
        start.Item.Node.Add<StartButton>();
        var blue = scene["blue-train"];
        blue.LocalRotation = 180;
        var board = game.Board.Add(
            new TrainBoard
            {
                _minigame = game.Frame,
                _trainSound = scene
                    .Root.AddChild("train sound")
                    .Add(new SoundPlayActionUtility { clip = scene.Clip("train-loop"), isLooping = true }),
                _redTrain = scene["red-train"],
                _blueTrain = blue,
                _redLight = scene["red-light"],
                _blueLight = scene["blue-light"],
                _gameOver = scene["game-over"],
                _redTrainNoWay = scene["red-no-way"],
                _blueTrainNoWay = scene["blue-no-way"],
                _wrongStation = scene["wrong-station"],
                _startButton = start.Item,
                _items = rows,
                _startPointOfRedTrain = Point(RedStart),
                _endPointOfRedTrain = Point(RedEnd),
                _startPointOfBlueTrain = Point(BlueStart),
                _endPointOfBlueTrain = Point(BlueEnd),
                _switches = [.. switches],
                _solution = BoardSolution,
                _solutionFlips = SolutionFlips,
            }
        );
        game.UI.OnSkipClicked += board.Skip;
        game.UI.OnRestartClicked += board.Restart;
        game.ClosesWhenWon();
        scene.Findable("map-pin").After(game);
        _ = frame;
    }

    private static Vector3 Point((int Row, int Column) cell) => new(cell.Column, -cell.Row, 0);

    private static void InnerRoom(
        Composer scene,
        TextData_HH_CompanyOffice texts,
        Node inner,
        FindableStep poker,
        FindableStep necklace
    )
    {
        // The poker breaks the glass of the key box ("in case of fire"); the safe's spare key hangs in it.
        var smash = scene.Tool(poker, on: "key-box", "glass-break");
        scene.Root.Add(new HammerAdditionalCondition { _hammer = smash.Item, _secondLoc = inner });
        smash.Hides(scene["key-box"]).Shows(scene["key-box-broken"]);
        smash.Refusal.Says(RefusalKind.WrongPlace, texts.pokerWrongPlace);
        scene.Waits("key-box", smash);
        // Hints here go a step at a time, so that none names a tool before it is out or a room before its way in:
        // each find that leads to another is a step of its hints, as is each use of it.
        var safeKey = scene.Findable("safe-key").Following(poker).After(smash);
        var unlock = scene.Tool(safeKey, on: "safe", "key-turn");
        scene.Root.Add(new StetascopeAddtionalCondition { _item = unlock.Item, _safe = scene["safe"] });
        unlock.Hides(scene["safe"]).Shows(scene["safe-open"]);
        unlock.Refusal.Says(RefusalKind.WrongPlace, texts.safeKeyWrongPlace);
        scene.Waits("safe", unlock);
        var cutter = scene.Findable("box-cutter").Following(safeKey).After(unlock);
        var cut = scene.Tool(cutter, on: "parcel", "snip");
        scene.Root.Add(new BoxCutterCondition { _item = cut.Item, _locationInside = inner });
        cut.Hides(scene["parcel"]).Shows(scene["parcel-open"]);
        cut.Refusal.Says(RefusalKind.WrongPlace, texts.cutterWrongPlace);
        scene.Waits("parcel", cut);
        var torch = scene.Findable("electric-torch").Following(safeKey, unlock, cutter).After(cut);

        // The magpie on the sill will trade the key in its beak for something that shines, once the window is up.
        var window = scene.Swipe("window", to: "window-open", "slide-up");
        window.Item.Node.SetActive(true);
        window.Hides(scene["window"]).Shows(scene["window-open"]);
        var trade = scene.Tool(necklace, on: "magpie", "wings");
        scene.Root.Add(
            new NecklaceCondition
            {
                _necklace = trade.Item,
                _innerLoc = inner,
                _window = window.Item,
            }
        );
        trade.Following(window);
        trade
            .Refusal.Says(RefusalKind.WrongPlace, texts.necklaceWrongPlace)
            .Says(RefusalKind.NotYet, texts.magpieBehindGlass)
            .waitsOn = () => window.IsDone ? null : window.Node;
        var bird = scene["magpie"];
        trade
            .Then(() =>
                bird.MoveLocal(bird.LocalPosition + new Vector3(6, 3, 0), 1.2f).Then(() => bird.SetActive(false))
            )
            .OnResume(() => bird.SetActive(false));
        var key = scene.Drag("brass-key", to: "cabinet-lock", "key-turn").After(trade);
        key.Hides(scene["cabinet"]).Shows(scene["cabinet-open"]);
        // The key is taken anywhere on the cabinet's doors, not only on the small lock between them.
        key.Item.placingDrawing = scene.Renderer("cabinet");
        key.Item.morePlacingDrawings = [scene.Renderer("cabinet-lock")];
        key.Refusal.Says(RefusalKind.WrongPlace, texts.brassKeyWrongPlace);
        scene.Waits("cabinet", key);
        var symbols = Symbols(scene, texts);
        symbols.After(key);
        scene.Findable("payroll-book").Following(necklace, window, trade, key).After(symbols);

        // Only in the dark does the torch show what lies under the desk.
        var lightOff = scene.Flick("light-switch", "switch", SwipeDirection.down);
        lightOff.Hides(scene["light-switch"]).Shows(scene["switch-off"], scene["room-dark"]);
        var shine = scene.Tool(torch, on: "torch-spot", "switch");
        scene.Root.Add(
            new FlashLightCondition
            {
                _flashLight = shine.Item,
                _secondRoom = inner,
                _lightSwitchOn = scene["light-switch"],
            }
        );
        shine.Following(lightOff);
        shine
            .Refusal.Says(RefusalKind.WrongPlace, texts.torchWrongPlace)
            .Says(RefusalKind.NotYet, texts.torchInTheLight)
            .waitsOn = () => lightOff.IsDone ? null : lightOff.Node;
        var beam = Torch(scene);
        shine.Shows(scene["torch-dark"], scene["beam"]);
        var letter = scene.Findable("dismissal-letter").Following(torch, lightOff).After(shine);
        beam.Over(scene["dismissal-letter"]);
        letter.Then(() =>
        {
            scene["torch-dark"].SetActive(false);
            scene["beam"].SetActive(false);
        });
        letter.OnResume(() =>
        {
            scene["torch-dark"].SetActive(false);
            scene["beam"].SetActive(false);
        });

        var hints = scene.Root.Add(new InnerRoomHintsHandling { _key = key.Item, _lightSwitchOff = lightOff.Item });
        _ = hints;
    }

    private static SpriteMask Torch(Composer scene)
    {
        var dark = scene.Renderer("torch-dark");
        var beam = scene["beam"];
        // The pool is placed in the units of the overlay's parent, where the beam's mask lives.
        var parent = dark.Node.Parent!;
        var bounds = dark.LocalBounds;
        var min = parent.ToLocal(dark.Node.ToWorld(bounds.Min.WithZ(0))).XY();
        var max = parent.ToLocal(dark.Node.ToWorld(bounds.Max.WithZ(0))).XY();
        var radius = TorchRadius / View.PixelsPerUnit;
        var material = Material.Load("locations/HH_CompanyOffice/torch.sksl");
        material.SetVector(
            "_Frame",
            new Vector4(Vector2.Min(min, max), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y))
        );
        material.SetVector("_Radius", new Vector4(radius, 0, 0, 0));
        material.SetVector(FlashLightControl.PositionName, new Vector4(beam.LocalPosition, 0));
        dark.Material = material;
        dark.Node.EnsureCollider();
        var corner = Vector2.Min(min, max);
        dark.Node.Add(
            new FlashLightControl
            {
                _blackBackground = dark,
                _mask = beam,
                // The pool stays under the hand that drags it, as a torch held would.
                _moveSpeed = 1,
                _clampPos = new(
                    corner + new Vector2(radius * 0.5f),
                    Vector2.Max(min, max) - new Vector2(radius * 0.5f)
                ),
            }
        );
        var circle = Enumerable
            .Range(0, 32)
            .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 32), MathF.Sin(i * MathF.Tau / 32)) * radius * 0.85f)
            .ToArray();
        return beam.Add(new SpriteMask { Outline = circle });
    }

    private static MiniGameStep Symbols(Composer scene, TextData_HH_CompanyOffice texts)
    {
        var game = scene.MiniGame("symbols.svg", openedBy: "symbol-lock", intro: texts.SymbolGame);
        var click = scene.Clip("ratchet");
        var wheels = scene
            .Series("wheel")
            .Select(
                (node, i) =>
                {
                    node.EnsureCollider();
                    return node.Add(
                        new SymbolCodeSlot
                        {
                            _slots = [.. scene.Series($"sym-{i}")],
                            TargetIndex = SymbolCode[i],
                            disableInteractionAtFinish = false,
                            clickSound = click,
                        }
                    );
                }
            )
            .ToArray();
        game.Board.Add(new SymbolCodeControl { _miniGame = game.Frame, _slots = wheels });
        game.ClosesWhenWon();
        return game;
    }

    private static void Clue(Composer scene, LocHH_CompanyOffice office, Node inner)
    {
        var clue = scene.Clue(new LastItem_HH_CompanyOffice { _locationInner = inner, _location = office });
        var run = scene
            .Root.AddChild("layout run")
            .Add(
                new LayoutRun
                {
                    _clue = clue,
                    _location = office,
                    _train = scene["clue-train"],
                    _route = scene.Path("clue-route"),
                    _farmLamp = scene["farm-lamp"],
                    _sound = scene
                        .Root.AddChild("layout sound")
                        .Add(new SoundPlayActionUtility { clip = scene.Clip("train-whistle") }),
                }
            );
        clue.OnClueActivatedEvent += run.Run;
    }
}
