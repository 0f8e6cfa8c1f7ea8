namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// Larkfield's airport at night on Christmas Eve, in three rooms. The apron is seen from the snow under the last plane's
/// nose, lit from below by the amber edge lights and from one side by a floodlight; the departures hall is seen from
/// high up at the top of the stopped escalator; the check-in counter is seen straight across its desk under cold strip
/// lights, with the snowy window behind.
/// </summary>
public sealed class Xmas_AirportTemplate : LocationTemplate<TextData_Xmas_Airport>
{
    public const int Apron = 0;
    public const int Hall = 1;
    public const int Counter = 2;
    private const float PersonSize = 0.74f;
    private const float GirlSize = 0.5f;
    private const float PlaneZoom = 2.2f;
    private const float HugSize = 1.1f;
    private const float BoardRoll = 0.12f;

    public override LocName LocName => LocName.Xmas_Airport;

    /// <summary>
    /// Only the apron shows on arrival: the other rooms, the close-ups, the mini-games and the ending are opened by a
    /// click, long after their pixels have been made behind the first frames.
    /// </summary>
    public override IEnumerable<string> ShownLater =>
        new[] { "hall", "counter", "crack", "plane", "toy", "timetable", "ending" }.Select(name =>
            $"{Folder}/{name}.svg"
        );

    protected override Location Compose(Composer scene, TextData_Xmas_Airport texts)
    {
        scene.Music("journey");
        var hall = scene.SideRoom("hall.svg");
        var counter = scene.SideRoom("counter.svg");
        scene.RoomDoor("terminal-door", hall, back: "hall-back");
        scene.RoomDoor("counter-door", counter, back: "counter-back");
        var rooms = scene.Root.Add(new InterscreenController { rooms = [scene.Room, hall, counter] });
        Life(scene);

        // In plain sight among their look-alikes: the snow globe among the kiosk's globes.
        scene.Findable("snow-globe");
        var magnet = scene.Findable("magnet");
        var magnetTool = scene.Tool(magnet, on: "cart-crack", "metal-tap");
        var bolt = Magnet(scene, texts, magnetTool);
        var screwdriver = scene.Findable("screwdriver");
        var (screwdriverTool, plane) = Plane(scene, texts, screwdriver);
        scene.Findable("pilot-wings").After(plane);
        // The wings land on the wands in the snow: from then on a tap there is for them.
        plane.Always(() => scene["wands"].SetActive(false));
        var (banana, paper) = Litter(scene, texts);
        Toy(scene, texts);
        var passport = Escalator(scene, texts);
        var flightNote = Timetable(scene, texts);
        var (passportTool, noteTool) = Counter_(scene, texts, passport, flightNote);

        var clerk = scene["clerk"].Get<Rig>();
        var man = scene["man"].Get<Rig>();
        var jenny = scene.Character("jenny", "/characters/jenny.svg", PersonSize, "jenny.yaml");
        var clue = Clue(scene, rooms, clerk, man);
        return new LocXmas_Airport
        {
            screensController = rooms,
            clue = clue,
            magnet = magnetTool.Item,
            bananaTrash = banana,
            paperTrash = paper,
            screwdriver = screwdriverTool,
            passport = passportTool,
            paperWithCode = noteTool,
            jennyAnim = jenny,
            jennyOutPos = scene["jenny-out"].LocalPosition.X,
            janeInitialNarrative = scene.Cloud("jenny-cloud", jenny),
        };
    }

    private static readonly ParticleStyle Snow = ParticleStyle.Dust with
    {
        Shape = ParticleShape.Disc,
        Rate = 14,
        Area = new(9.5f, 0.2f),
        Direction = -100,
        Spread = 25,
        Speed = (0.3f, 0.6f),
        Lifetime = (7, 10),
        Size = (0.04f, 0.1f),
        Colors = ParticleStyle.Palette("#f6f3ea", "#ffe2b0"),
    };

    private static void Life(Composer scene)
    {
        var snow = Snow;
        scene.Emitter("snowfall", snow);
        scene.Emitter("window-snow", snow with { Rate = 8, Area = new(7, 0.1f) });
        scene.Emitter("counter-snow", snow with { Rate = 8, Area = new(6.5f, 0.1f) });
        scene.Emitter("exhaust", ParticleStyle.Steam with { Rate = 4 });
        scene.Animate("beacons.yaml", looping: "blink");
        FlightBoard(scene);
        scene.Wobbles("metal-tap", "cone-0", "cone-1", "chock");
        scene.Wobbles("bell", "bell-wreath");
        scene.Wobbles("glass-clink", "kiosk-globes");
        scene.Wobbles("paper-rustle", "leaflets");
        // What stands about the apron and the hall and looks as if it might be of use says why it is not.
        foreach (
            var thing in new[]
            {
                "suitcases",
                "snowman",
                "toolbox",
                "torch",
                "wands",
                "hut-stores",
                "grit-bin",
                "trolley",
                "vending",
                "bin",
                "wet-sign",
            }
        )
        {
            scene[thing].EnsureCollider();
            scene.Remark(thing);
        }
    }

    /// <summary>The departures board's panels take turns; it runs from the location's root, so that leaving the hall mid-change cannot stop it.</summary>
    private static void FlightBoard(Composer scene)
    {
        var panels = scene.Series("board");
        var shown = panels[1].LocalPosition.Y;
        scene
            .Root.AddChild("flight board")
            .Add(
                new AirportFlightBoardAnim
                {
                    boards = panels,
                    originPos = shown,
                    upperPos = shown + BoardRoll,
                    lowerPos = shown - BoardRoll,
                    swapDur = 0.22f,
                    timeInterval = 4,
                    isLooping = true,
                }
            );
    }

    /// <summary>The magnet from lost property, used on the baggage cart, fishes the panel's dropped bolt out of a crack.</summary>
    private static FindableStep Magnet(Composer scene, TextData_Xmas_Airport texts, Step magnetUsed)
    {
        var game = scene.MiniGame("crack.svg", openedBy: "cart-crack", intro: texts.davorureMagnetMiniGame_start);
        game.Opener!.After(magnetUsed);
        // The magnet vanishes into the crack: the close-up opens at once, so that its going in is answered.
        magnetUsed.Then(game.Open);
        var bolt = scene.Findable("bolt", new ItemDefClick { disableInteractionAtStart = true });
        var held = scene["hand-magnet"].Add(new ItemDefDrag { dragUpShift = 0, highlightPlacingArea = false });
        var parent = scene["bolt"].Parent!;
        (Vector2 Low, Vector2 High) Window(string id)
        {
            var win = Rect.Around(scene[id].Position.XY(), scene[id].Get<Drawn>().Bounds.Size);
            var (a, b) = (parent.ToLocal(win.Min), parent.ToLocal(win.Max));
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
        var (low, high) = Window("bolt-free");
        var rules = game.Board.Add(
            new BoltMagnetMiniGame
            {
                magnet = held,
                bolt = bolt.Item,
                boltLockedClicker = scene["bolt-stuck"].Add(new ClickCatcher()),
                magnetActionRadius = 0.7f,
                sparkAnim = scene["spark"],
                boltOnMagnetPosTr = scene["magnet-tip"],
                boltWinLeftDownPos = Vector2.Min(low, high),
                boltWinRightUpPos = Vector2.Max(low, high),
                // Drawn up and out of the crack, it is as free as drawn down onto the floor.
                boltWinsAbove = Window("bolt-free-above"),
                boltAvailableLeftDownTr = scene["bolt-reach-low"],
                boltAvailableRightUpTr = scene["bolt-reach-high"],
                boltHookedByMagnetSound = scene.Sound("metal-tap"),
                lockedClickBoltSound = scene.Sound("metal-squeak"),
            }
        );
        scene["bolt-stuck"].EnsureCollider();
        scene["bolt-stuck"].Get<ClickCatcher>().OnClicked.Add(rules.OnBoltLockedClicked);
        rules.OnBoltFreed += () => game.Frame.PlayMiniGameWinAnimation(null, true);
        game.UI.OnSkipClicked += () =>
        {
            game.Frame.EnableMiniGameInteraction(false);
            scene["bolt"]
                .MoveTo(scene["bolt-free"].Position.XY(), 0.8f)
                .Then(() =>
                {
                    rules.Release();
                    game.Frame.EnableMiniGameInteraction(true);
                });
        };
        bolt.Following(game).Closes(game).OnResume(() => scene["bolt"].Position = scene["bolt-free"].Position);
        return bolt;
    }

    /// <summary>The plane's nose: a screwdriver takes the panel off, and the three lamps go into their holders.</summary>
    private static (ItemDefDrag tool, Step done) Plane(Composer scene, TextData_Xmas_Airport texts, FindableStep found)
    {
        var view = scene.CloseUp("plane.svg", openedBy: "plane-panel", zoom: PlaneZoom);
        var tool = scene.Tool(found, on: "plane-panel", "screw");
        var screws = new[] { "screw-slot-0", "screw-slot-1" }
            .Select((id, i) => scene[id].Add(new DragSlot { slotID = i }))
            .ToArray();
        var zoomed = scene["zoom-screwdriver"]
            .Add(
                new ItemDragToSlots
                {
                    slots = screws,
                    dragUpShift = 0,
                    placingAreaRadius = 0.8f,
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                }
            );
        var holders = Enumerable
            .Range(0, 3)
            .Select(i => scene[$"holder-{i}"].Add(new DragSlot { slotID = i }))
            .ToArray();
        var lamps = Enumerable
            .Range(0, 3)
            .Select(i =>
                scene[$"lamp-{i}"]
                    .Add(
                        new ItemDragToSlots
                        {
                            itemID = i,
                            // Each lamp's base fits the socket drawn in its shape, and no other.
                            slots = [holders[i]],
                            dragUpShift = 0,
                            placingAreaRadius = 0.7f,
                            hideAfterInteraction = false,
                            disableInteractionAtStart = true,
                            dropSound = scene.Clip("glass-clink"),
                        }
                    )
            )
            .ToArray();
        // The landing lamp goes in last, between the two that feed its wires.
        lamps[PLaneControl.LastHolder].AdditionalConditionForPlacing += () =>
            holders[0].item is not null && holders[1].item is not null;
        // A lamp tapped while the panel still hides the sockets is told of the screws; the screws themselves, tapped,
        // name the screwdriver that they take, and the one in the view glows.
        var screwsIn = new[] { scene["screw-left"], scene["screw-right"] };
        foreach (var lamp in lamps)
        {
            var refusal = lamp
                .Node.Add(new Refusal())
                .Says(RefusalKind.WrongPlace, texts.lampWrongSocket)
                .Says(RefusalKind.NotYet, texts.landingLampLast)
                .Says(RefusalKind.Locked, texts.lampsBehindPanel);
            refusal.isWaiting = () => screwsIn.Any(screw => screw.IsActive);
        }
        foreach (var screw in screwsIn)
        {
            screw.EnsureCollider();
            var refusal = screw.Add(new Refusal()).Says(RefusalKind.Locked, texts.screwsWantDriver);
            refusal.comesFirst = () => scene["zoom-screwdriver"] is { IsActiveInHierarchy: true } held ? held : null;
            screw.Add(new ItemRemark());
        }
        var frames = scene.Series("sd-frame").Select(node => scene.Sprite(node.Name)).ToArray();
        var turning = scene["sd-anim"].GetOrAdd<SpriteRenderer>();
        turning.Sprite = frames[0];
        FrameAnimObjects Screw(string side) =>
            scene[$"screw-{side}"]
                .Add(
                    new FrameAnimObjects
                    {
                        Items = scene.Series($"screw-{side}-turn"),
                        timeInterval = 0.12f,
                        isLooping = true,
                        isPlayingOnStart = false,
                    }
                );
        var control = scene.Root.Add(
            new PLaneControl
            {
                lampMiniGame = view.Node,
                screwdriver = zoomed,
                lamps = lamps,
                lampSlots = holders,
                lampLights = scene.Series("lamp-light"),
                lampLightInZoomOut = scene.Series("nose-light"),
                miniGameOpenClicker = scene["plane-panel"],
                banner = scene["banner"],
                screwdriverAnim = scene["sd-anim"]
                    .Add(
                        new FrameSpriteAnimation
                        {
                            frames = frames,
                            timeInterval = 0.1f,
                            isLooping = true,
                            isPlayingOnStart = false,
                        }
                    ),
                screwAnimLeft = Screw("left"),
                screwAnimRight = Screw("right"),
                posLeft = scene.LocalPoint("screw-slot-0", "sd-anim").XY(),
                posRight = scene.LocalPoint("screw-slot-1", "sd-anim").XY(),
                bannerDownPos = scene.LocalPoint("banner-down", "banner").Y,
                screwingSound = scene.Sound("ratchet"),
            }
        );
        view.Picture.Add(
            new PlaneMiniGameActivityChecker
            {
                screwdriverBackpack = tool.Item,
                gameZoomedTarget = scene["screw-slot-0"],
                gameZoomedRadius = 0.8f,
                // Let go anywhere on the panel, on either screw, the screwdriver turns them out.
                gameZoomedDrawing = scene.Renderer("banner"),
                defaultTarget = scene["plane-panel"],
                defaultRadius = tool.Item.placingAreaRadius,
            }
        );
        tool.Item.OnActionFinishedCallback += control.OnScrewdriverFromBackpackPlaced;
        var wrong = scene.Drag("flat-screwdriver", to: "plane-panel");
        wrong.Item.isDecoy = true;
        wrong.Item.dragUpShift = 0;
        wrong.Item.OnDecoyPlacedInArea.Add(control.OnWrongScrewdriverPlaced);
        // Let go on the panel again, after the first time's speech, it is still answered.
        wrong.Refusal.Says(RefusalKind.NotYet, texts.flatBlade);
        wrong.Refusal.Says(RefusalKind.WrongPlace, texts.flatBladeNowhere);

        var done = scene.Step("the plane's lamps in");
        control.OnFinished += done.Complete;
        done.Following(tool)
            .OnResume(() =>
            {
                scene["plane-panel"].SetActive(false);
                foreach (var light in scene.Series("nose-light"))
                    light.SetActive(true);
            });
        return (tool.Item, done);
    }

    /// <summary>A banana skin and a paper cup in the snow, put in the sweet tin that serves as a bin; then the tin is taken.</summary>
    private static (ItemDefDrag banana, ItemDefDrag paper) Litter(Composer scene, TextData_Xmas_Airport texts)
    {
        var tin = scene.Findable("sweet-tin", new ItemDefClick { disableInteractionAtStart = true });
        var bin = scene.Room.Add(new TrashBinControl { trashBinCollect = tin.Item, trashCountInBin = 2 });
        var banana = scene.Drag("banana-peel", to: "sweet-tin", "squelch").Then(bin.OnTrashCollected);
        var paper = scene.Drag("paper-cup", to: "sweet-tin", "paper-rustle").Then(bin.OnTrashCollected);
        banana.Item.dragUpShift = paper.Item.dragUpShift = 0;
        // Let go anywhere else, the grit bin's box among them, a piece is sent to the tin.
        banana.Refusal.Says(RefusalKind.WrongPlace, texts.litterInTin);
        paper.Refusal.Says(RefusalKind.WrongPlace, texts.litterInTin);
        tin.Following(banana, paper).OnResume(() => tin.Item.EnableInteraction(true));
        tin.Refusal.Says(RefusalKind.Locked, texts.tinWantsLitter);
        return (banana.Item, paper.Item);
    }

    /// <summary>The girl's picture puzzle on the hall bench; put together, it gives back her toy plane.</summary>
    private static void Toy(Composer scene, TextData_Xmas_Airport texts)
    {
        var girl = scene.Character("girl", "girl.svg", GirlSize, "girl.yaml");
        var game = scene.MiniGame("toy.svg", openedBy: "puzzle-box", intro: texts.davorurePuzzleMiniGame_start);
        var tiles = scene
            .Series("tile")
            .Select(node =>
                node.Add(
                    new ToyTile
                    {
                        sr = node.Get<SpriteRenderer>(),
                        swipeDirection =
                        [
                            SwipeDirection.up,
                            SwipeDirection.down,
                            SwipeDirection.left,
                            SwipeDirection.right,
                        ],
                        disableInteractionAtFinish = false,
                        swipeSound = scene.Clip("wood-slide"),
                    }
                )
            )
            .ToArray();
        // A piece with no free cell beside it says so; one tapped beside two is told to swipe it.
        foreach (var tile in tiles)
            tile.Node.Add(new Refusal())
                .Says(RefusalKind.WrongPlace, texts.tileBlocked)
                .Says(RefusalKind.SwipeIt, texts.tileTwoWays);
        var (tl, br) = (scene.LocalPoint("cell-tl", "tile-0"), scene.LocalPoint("cell-br", "tile-0"));
        var toyGame = game.Board.Add(
            new ToyGame
            {
                readyTiles = tiles,
                tileSprites = [.. tiles.Select(tile => tile.sr.Sprite!)],
                boardLeftTopPos = tl.XY(),
                boardRightDownPos = br.XY(),
            }
        );
        var toy = scene.Findable("toy-plane", new ItemDefClick { disableInteractionAtStart = true });
        var control = game.Board.Add(
            new ToyGameControl
            {
                girlAnim = girl,
                _toyGame = toyGame,
                _miniGame = game.Frame,
                _miniGameUI = game.UI,
                toyCollect = toy.Item,
            }
        );
        toyGame.OnGameWin += () => game.Frame.PlayMiniGameWinAnimation(null, true);
        toy.After(game).Closes(game).OnResume(control.PrepareForSaveState);
    }

    /// <summary>The escalator's button sets it going, and the fire bucket left at the top rides down; under it is the passport.</summary>
    private static FindableStep Escalator(Composer scene, TextData_Xmas_Airport texts)
    {
        var bucket = scene.Findable("fire-bucket", new ItemDefClick { disableInteractionAtStart = true });
        var first = scene["step-first"];
        var look = first.Get<SpriteRenderer>();
        var button = scene["escalator-btn"].Add(new ClickCatcher { clickSound = scene.Sound("button") });
        scene["escalator-btn"].EnsureCollider();
        var control = scene.Root.Add(
            new BucketControl
            {
                startStair = first,
                endStair = scene["step-last"],
                stairCopy = new(() =>
                    new Node("step").Add(
                        new SpriteRenderer
                        {
                            Sprite = look.Sprite,
                            SortingLayer = look.SortingLayer,
                            SortingOrder = look.SortingOrder,
                        }
                    )
                ),
                stairsAnim = scene["escalator"]
                    .Add(
                        new FrameAnimObjects
                        {
                            timeInterval = 0.18f,
                            isLooping = true,
                            isPlayingOnStart = false,
                        }
                    ),
                escalatorBtn = button,
                btnLight = scene.Renderer("btn-light"),
                bucket = bucket.Item,
                bucketTargetPos = scene.LocalPoint("bucket-end", "fire-bucket").XY(),
                bucketMoveDur = 2.4f,
                bucketMoveSound = scene.Sound("metal-slide"),
                escalatorSound = scene.Sound("gears-loop", loop: true),
            }
        );
        button.OnClicked.Add(control.OnEscalatorEnable);
        var running = scene.Step("the escalator started");
        button.OnClicked.Add(() =>
        {
            if (!running.IsDone)
                running.Complete();
        });
        // Tapped before the escalator runs, the bucket says so, and the button glows.
        bucket.Refusal.Says(RefusalKind.Locked, texts.bucketAtTheTop);
        bucket.Refusal.comesFirst = () => running.IsDone ? null : scene["escalator-btn"];
        bucket
            .Following(running)
            .OnResume(() =>
            {
                scene["fire-bucket"].LocalPosition = control.bucketTargetPos.WithZ(0);
                bucket.Item.EnableInteraction(true);
            });
        return scene.Findable("passport").After(bucket);
    }

    /// <summary>The timetable: the line of the flight north, tapped, is copied out by the pen onto a sheet.</summary>
    private static FindableStep Timetable(Composer scene, TextData_Xmas_Airport texts)
    {
        var view = scene.CloseUp("timetable.svg", openedBy: "timetable");
        foreach (var (line, i) in scene.Series("line").Select((line, i) => (line, i)))
            line.AddLabel(texts.timetableLines[i], 30).Color = Color.Hex("#f4e9c8");
        scene["code-written"].AddLabel(texts.flightCode, 40).Color = Color.Hex("#3a2b4a");
        scene["code-note"].AddLabel(texts.flightCode, 40).Color = Color.Hex("#3a2b4a");
        // The blank sheet says what it is for, and answers a tap; the other flights' lines answer one too.
        var prompt = scene["sheet-prompt"];
        prompt.AddLabel(texts.sheetPrompt, 30).Color = Color.Hex("#7a6f86");
        foreach (
            var (id, remark) in new[] { ("sheet-prompt", texts.sheetPrompt) }.Concat(
                Enumerable.Range(0, 4).Select(i => ($"line-{i}", texts.otherFlight))
            )
        )
        {
            scene[id].EnsureCollider();
            scene[id].Add(new Refusal()).Says(RefusalKind.Locked, remark);
            scene[id].Add(new ItemRemark());
        }
        var pen = scene.Animate("pen.yaml");
        var blocker = scene["table-blocker"];
        blocker.EnsureCollider();
        var table = scene.Root.Add(
            new AirportTable
            {
                location = null!,
                pen = scene["pen"],
                penAnimator = pen,
                blocker = blocker,
                paperForAnimation = scene["sheet-writing"],
                paperForCollecting = scene["flight-note"],
                penSound = scene.Sound("write"),
            }
        );
        scene.WhenComposed(location => table.location = location);
        view.Opened.Add(table.OnTabledZoomed);
        var note = scene.Findable("flight-note");
        var written = scene.Step("the flight's code written out");
        var north = scene["line-north"].Add(new CopiedLine { clickSound = scene.Clip("paper-rustle") });
        north.actionFinishedEvent += () =>
        {
            if (written.IsDone)
                return;
            written.Complete();
            prompt.SetActive(false);
            table.OnSeattleLineClicked();
        };
        written.OnResume(() => prompt.SetActive(false));
        note.Following(written);
        return note;
    }

    /// <summary>The check-in desk and the man on the bench: the flight's code gets a brochure, the passport a chocolate coin.</summary>
    private static (ItemDefDrag passport, ItemDefDrag note) Counter_(
        Composer scene,
        TextData_Xmas_Airport texts,
        FindableStep passport,
        FindableStep note
    )
    {
        var clerk = scene.Character("clerk", "clerk.svg", PersonSize, "clerk.yaml");
        var man = scene.Character("man", "man.svg", -PersonSize, "man.yaml");
        var coin = scene.Findable("chocolate-coin", new ItemDefClick { disableInteractionAtStart = true });
        var brochure = scene.Findable("brochure", new ItemDefClick { disableInteractionAtStart = true });
        var noteTool = scene.Tool(note, on: "reception", "paper-rustle");
        // Held out to the clerk or laid on her bell, the sheet is taken.
        noteTool.Item.placingDrawing = clerk;
        noteTool.Item.morePlacingDrawings = [scene.Renderer("reception")];
        noteTool.Refusal.Says(RefusalKind.NotYet, texts.noteBeforeTalk);
        scene["man-hands"].SetParent(man.Node);
        var passportTool = scene.Tool(passport, on: "man-hands", "cloth");
        // Given to the man, anywhere on him: the hint says so, not only to his hands.
        passportTool.Item.placingDrawing = man;
        passportTool.Refusal.Says(RefusalKind.WrongPlace, texts.passportNotHers);
        var control = scene.Root.Add(
            new EmotionAndBrochureControl
            {
                stuffGirlNarrative = scene.Cloud("clerk-cloud", clerk),
                manAnim = man,
                stuffAnim = clerk,
                flightNumberDrag = noteTool.Item,
                emotionCollect = coin.Item,
                brochureCollect = brochure.Item,
            }
        );
        var talked = scene.Step("the clerk asked for the flight's code");
        void Talk()
        {
            control.OnReceptionClicked();
            if (!talked.IsDone)
                talked.Complete();
        }
        scene.Button("reception", Talk, "bell-shop").disableInteractionAtFinish = false;
        // A tap on the clerk herself is answered as the bell is, until she has the code.
        // Their tap areas cover the figures as drawn, not the marks that they stand on.
        clerk.Node.Add(BoxCollider.Over(clerk.LocalBounds));
        clerk
            .Node.Add(new ClickCatcher())
            .OnClicked.Add(() =>
            {
                if (!noteTool.IsDone)
                    Talk();
            });
        // The man, tapped, says what he has lost, or thanks again once it is back.
        man.Node.Add(BoxCollider.Over(man.LocalBounds));
        var manSays = man.Node.Add(new Refusal()).Says(RefusalKind.Locked, texts.manLostPassport);
        man.Node.Add(new ItemRemark());
        noteTool.Following(talked).Shows(scene["brochure"]).Then(control.OnFlightCodePaperPlaced);
        brochure.Following(noteTool).Then(control.OnBrochureCollected).OnResume(control.OnBrochureCollected);
        passportTool
            .Shows(scene["chocolate-coin"])
            .Then(control.OnPassportDropped)
            .Always(() => manSays.Says(RefusalKind.Locked, texts.manHasPassport));
        coin.Following(passportTool).Then(control.OnEmotionCollected).OnResume(control.PrepareForSaveState);
        return (passportTool.Item, noteTool.Item);
    }

    /// <summary>Jenny at the counter, the man's ticket, and the hug in the snow that ends Christmas.</summary>
    private static LastItem_Xmas_Airport Clue(Composer scene, InterscreenController rooms, Rig clerk, Rig man)
    {
        var jenny = scene.Character("jenny-desk", "/characters/jenny.svg", PersonSize, "jenny.yaml");
        var ending = scene.Mount("ending.svg", scene.Root);
        foreach (var renderer in ending.Descendants().SelectMany(node => node.Components.OfType<Renderer>()))
            renderer.SortingLayer = SortingLayers.Overlay;
        var heroine = scene.Character("hug-heroine", "/characters/heroine.svg", HugSize);
        // The hug loops, so that it is still playing when the picture has faded in.
        var hug = scene.Character("hug", "/characters/jenny.svg", -HugSize, "jenny.yaml");
        heroine.SortingLayer = hug.SortingLayer = SortingLayers.Overlay;
        scene.Emitter("snow-ending", Snow).SortingLayer = SortingLayers.Overlay;
        scene.WhenComposed(_ => hug.Play("hug", loop: true));
        var inner = scene["ending-scene"];
        inner.SetActive(false);
        var black = scene.Renderer("ending-black");
        black.Color = new(0, 0, 0, 0);
        var cut = ending.Add(
            new XmasCutScene_End
            {
                _camFocusData = scene.CameraStop("ending-camera", 2.5f),
                _blackBackground = black,
                _innerCutScene = inner,
                _hug = hug,
                _backPack = scene.Backpack.Backpack.Node,
            }
        );
        ending.SetActive(false);
        ending.EnsureCollider();
        ending.Add(new ScreenCover());
        return scene.Clue(
            new LastItem_Xmas_Airport
            {
                interscreenController = rooms,
                stuffAnim = clerk,
                manAnim = man,
                jennyAnim = jenny,
                manNarrative = scene.Cloud("man-cloud", man),
                janeNarrative = scene.Cloud("jenny-desk-cloud", jenny),
                jennyInsidePos = jenny.Node.LocalPosition.X,
                jennyOutsidePos = scene.LocalPoint("jenny-door", "jenny-desk").X,
                _bgMusic = scene.Track("winter"),
                _cutScene = scene.Root.Add(new CutScenesControl { cutScenes = [cut] }),
            }
        );
    }
}
