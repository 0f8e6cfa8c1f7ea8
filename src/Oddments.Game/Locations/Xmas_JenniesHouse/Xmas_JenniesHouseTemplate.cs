namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>
/// Jenny's house, seen from the lane's corner on a violet, moonlit night: the near gatepost at the left, the gates and a low
/// wall running away to the right, the frozen pond and the fir behind the bars, the house's long front with its lit windows
/// beyond the wall, the butler's bell on the far gatepost. Inside, the drawing room is seen into its far corner, the
/// stairs coming down the left wall and the fire on the right lighting the boards.
/// </summary>
public sealed class Xmas_JenniesHouseTemplate : LocationTemplate<TextData_Xmas_JenniesHouse>
{
    private const float PersonSize = 0.95f;
    private const float ButlerSize = 0.52f;

    /// <summary>How long the butler stands at the gate, looking about, before he goes back in: long enough to see him.</summary>
    private const float ButlerWait = 4;

    /// <summary>The pieces of the cage, row and column, as the pond's drawing places them.</summary>
    public static readonly (int I, int J)[] CageStart = [(8, 4), (2, 2), (4, 4)];

    /// <summary>The gold rings, column and row.</summary>
    public static readonly Vector2[] CageRings = [new(0, 0), new(8, 2), new(2, 4)];

    /// <summary>The bars between the cells, row and column.</summary>
    public static readonly (int I, int J)[] CageBars = [(0, 5), (2, 7), (3, 0), (3, 8), (4, 1), (6, 7)];

    /// <summary>The shortest way to bring every piece to a ring.</summary>
    public static readonly CageButtonDirecion[] CageSolution =
    [
        CageButtonDirecion.Down,
        CageButtonDirecion.Right,
        CageButtonDirecion.Up,
        CageButtonDirecion.Left,
        CageButtonDirecion.Up,
        CageButtonDirecion.Right,
        CageButtonDirecion.Down,
    ];

    /// <summary>The garland's bulbs: the first five hang on the wire, the rest lie in the tray.</summary>
    public const int WireBulbs = 5;

    public const int TrayBulbs = 5;

    /// <summary>The broken ones on the wire, and the spares that the skip puts in their places.</summary>
    public const int BrokenRed = 1,
        BrokenGreen = 3,
        SpareYellow = 6,
        SpareBlue = 8,
        CrackedSpare = 7;

    public override LocName LocName => LocName.Xmas_JenniesHouse;

    protected override Location Compose(Composer scene, TextData_Xmas_JenniesHouse texts)
    {
        scene.Music("winter");
        var inside = scene.SideRoom("inside.svg");
        Life(scene);
        scene["house-name"].AddLabel(texts.houseName, 30).Color = Color.Hex("#2a2233");

        scene.Findable("mistletoe");
        var branch = scene.Findable("fir-branch");
        var shortbread = scene.Findable("shortbread");
        var gates = scene.CloseUp("gates.svg", openedBy: "gate-latch", zoom: 1.6f);
        var unlatched = scene
            .Tool(branch, on: "latch", "metal-squeak")
            .Hides(scene["gates-shut"], scene["gate-latch"])
            .Shows(scene["gates-open"]);
        unlatched.Then(gates.Close);
        // Tried by hand, the latch says it is out of reach, and the fir branch is shown as what lifts it.
        scene.Waits("latch", unlatched);
        var drill = scene.Findable("hand-drill").After(unlatched);
        var bat = Butler(scene, texts);
        var coal = scene.Findable("coal-lump").Following(bat.Rung);

        var plate = scene.CloseUp("plate.svg", zoom: 1.6f);
        scene.Opener("house-plate", plate).After(unlatched).Refusal.Says(RefusalKind.Locked, texts.brazierBehindGates);
        var lit = scene
            .Tool(coal, on: "plate-grate", "flame")
            .Shows(scene["plate-glow"], scene["plate-glow-close"], scene["door-thawed"])
            .Hides(scene["door-frost"]);
        lit.Then(plate.Close);
        var door = scene.RoomDoor("front-door", inside, back: "inside-back").After(lit);

        var pond = Pond(scene, texts, drill, shortbread, unlatched);
        var tools = new Tools(unlatched.Item, pond.Drilled.Item, pond.Fed.Item, lit.Item);
        scene.Findable("tin-goldfish").After(pond.Drilled, pond.Fed, pond.Game).Closes(pond.Game);

        // Inside: the nutcracker among the wooden soldiers, the basin among the bowls; the garland's angel once it is lit.
        scene.Findable("nutcracker").After(door);
        scene.Findable("pudding-basin").After(door);
        var garland = Garland(scene, texts);
        scene.Findable("glass-angel").After(garland);

        var room = new LocXmas_JenniesHouse { _JennysCloud = null!, BgMusicInTheEnd = scene.Track("tender") };
        Inside(scene, texts, room, inside, tools, gates, pond.Game, plate);
        return room;
    }

    private static void Life(Composer scene)
    {
        var snow = ParticleStyle.Dust with
        {
            Shape = ParticleShape.Disc,
            Rate = 8,
            Area = new(9, 0.2f),
            Direction = -100,
            Spread = 25,
            Speed = (0.3f, 0.55f),
            Lifetime = (8, 10),
            Size = (0.04f, 0.1f),
            Colors = ParticleStyle.Palette("#f3f0ff", "#d9d2f0"),
        };
        scene.Emitter("snowfall", snow);
        scene.Emitter("chimney", ParticleStyle.Steam with { Rate = 4 });
        scene.Wobbles("wood-tap", "lamp-post", "post-box", "snowman");
        scene.Wobbles("bell", "wreath");
    }

    private sealed record ButlerRig(BatControl Control, Step Rung);

    /// <summary>Twice the butler comes down the drive at the bell and goes back; the third time he stays, cross.</summary>
    private static ButlerRig Butler(Composer scene, TextData_Xmas_JenniesHouse texts)
    {
        var butler = scene.Character("butler", "butler.svg", ButlerSize, "butler.yaml");
        SkeletalAnimationUtility Plays(string name) =>
            butler.Node.Add(new SkeletalAnimationUtility { AnimationData = new(butler, name), Loop = true });
        var timer = scene.Root.AddChild("butler's wait").Add(new TimerUtility { time = ButlerWait });
        var bell = scene.Click("bell-pull", "bell");
        var alarm = bell.Item;
        // The bell stays dead while he is out; the script gives it back once he is home.
        alarm.disableInteractionAtFinish = true;
        var control = scene.Root.Add(
            new BatControl
            {
                _butler = butler.Node,
                _startPoint = scene["butler-door"],
                _endPoint = scene["butler-gate"],
                _batCollectables = scene["bat-collectables"],
                _alarm = alarm,
                _waitTimer = timer,
                _normalWalking = Plays("walk"),
                _normalIdle = Plays("idle"),
                _angryWalking = Plays("stomp"),
                _angryIdle = Plays("cross"),
            }
        );
        alarm.OnActionFinishedCallback += control.OnAlarmClicked;
        // A bell is rung again and again, so a ring leaves it unplaced, and a ring while it is dead is answered.
        alarm.OnActionFinishedCallback += alarm.ResetItem;
        timer.OnComplete.Add(control.OnButlerShouldLeave);
        var rung = scene.Step("the butler comes out cross");
        // While he is out the bell is dead: a ring then says to wait for him, never that it came too late.
        bell.Refusal.isWaiting = () => !rung.IsDone;
        bell.Refusal.isReady = () => false;
        bell.Refusal.Says(RefusalKind.Locked, texts.bellWhileOut);
        var third = scene["bat-collectables"];
        control.OnButlerStays.Add(() =>
        {
            if (!rung.IsDone)
                rung.Complete();
        });
        rung.OnResume(() =>
        {
            butler.Node.LocalPosition = scene["butler-gate"].LocalPosition;
            control._attemptsCount = 3;
            third.SetActive(true);
        });
        return new(control, rung);
    }

    private sealed record PondGame(
        MiniGameStep Game,
        ItemStep<BackpackItemDrag> Drilled,
        ItemStep<BackpackItemDrag> Fed
    );

    private sealed record Tools(
        BackpackItemDrag Branch,
        BackpackItemDrag Drill,
        BackpackItemDrag Cookie,
        BackpackItemDrag Coal
    );

    /// <summary>The pond's ice, drilled, shows the keep-net cage; a biscuit draws the duck off its arrows.</summary>
    private static PondGame Pond(
        Composer scene,
        TextData_Xmas_JenniesHouse texts,
        FindableStep drill,
        FindableStep shortbread,
        Step unlatched
    )
    {
        var game = scene.MiniGame("cage.svg", openedBy: "pond", intro: texts.PondMinigame);
        game.Opener!.After(unlatched);
        var drilled = scene.Tool(drill, on: "ice-spot", "drill").Hides(scene["ice"]).ResumesWithout(scene["ice"]);
        var fed = scene
            .Tool(shortbread, on: "duck", "bird")
            .After(drilled)
            .Hides(scene["duck"])
            .Shows(scene["duck-away"]);
        // The tin held out to the duck too early says that the ice comes first, and the ice glows.
        var ice = scene["ice"];
        ice.AddRegion();
        fed
            .Refusal.Says(RefusalKind.NotYet, texts.duckBehindIce)
            .Says(RefusalKind.Locked, texts.duckBehindIce)
            .waitsOn = () => drilled.IsDone ? null : ice;
        var a = scene["grid-a"].Position;
        var b = scene["grid-b"].Position;
        var unit = (b.X - a.X) / (CageGameControl.Size - 1);
        var views = CageStart
            .Select(
                (cell, k) =>
                    scene[$"piece-{k}"]
                        .Add(
                            new CagePieceView
                            {
                                Piece = new CagePiece
                                {
                                    ItemId = k,
                                    I = cell.I,
                                    J = cell.J,
                                },
                                spriteRenderer = scene.Renderer($"piece-{k}"),
                            }
                        )
            )
            .ToArray();
        scene.Frame(new(CageStart[0].J, -CageStart[0].I), unit, views.Select(view => view.Node).ToArray());
        foreach (var view in views)
            view.Node.LocalPosition = view.OwnCoordinates;
        var buttons = new[] { "up", "down", "left", "right" }
            .Select(
                (name, d) =>
                {
                    var arrow = scene
                        .Make(
                            $"arrow-{name}",
                            new CageButton
                            {
                                Direcion = (CageButtonDirecion)d,
                                disableInteractionAtFinish = false,
                                clickSound = scene.Clip("wood-tap"),
                            }
                        )
                        .After(fed);
                    arrow.Refusal.Says(RefusalKind.Locked, texts.duckOnHandles);
                    return arrow.Item;
                }
            )
            .ToArray();
        game.Board.Add(
            new CageGameControl
            {
                miniGame = game.Frame,
                cagePieces = views,
                walls = CageBars.Select(bar => new CageWall(bar.I, bar.J)).ToArray(),
                buttons = buttons,
                pieceMoveSpeed = 0.3f,
                correctPieceSprite = scene.Sprite("piece-lit"),
                cageCorrectSlots = CageRings,
                skipInsturctions = CageSolution,
                arrowsLive = fed,
                pieceMoveSound = scene.Clip("stone-slide"),
                piecePlacedSound = scene.Clip("sparkle"),
            }
        );
        game.Following(fed)
            .Shows(scene["cage-open"])
            .OnResume(() =>
            {
                foreach (var view in views)
                    view.spriteRenderer.Sprite = scene.Sprite("piece-lit");
            });
        return new(game, drilled, fed);
    }

    /// <summary>The garland over the mantel: two of its bulbs are broken, and spares lie in a sliding tray.</summary>
    private static MiniGameStep Garland(Composer scene, TextData_Xmas_JenniesHouse texts)
    {
        var game = scene.MiniGame("garland.svg", openedBy: "garland", intro: texts.LightsMinigame);
        var count = WireBulbs + TrayBulbs;
        var slots = Enumerable
            .Range(0, count)
            .Select(i => scene[$"bulb-{i}"].Add(new DragSlot { slotID = i }))
            .ToArray();
        var click = scene.Clip("glass-clink");
        var bulbs = Enumerable
            .Range(0, count)
            .Select(i =>
                scene[$"bulb-{i}"]
                    .Add(
                        new GerlandBulbs
                        {
                            itemID = i,
                            slots = slots.Where((_, k) => k != i).ToArray(),
                            _bulbLightsOff = scene.Sprite($"bulb-{i}"),
                            _bulbLightsOn = scene.Sprite($"lit-{i}"),
                            IsPlacedOnWire = i < WireBulbs,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dragUpShift = 0,
                            placingAreaRadius = 0.45f,
                            dropSound = click,
                            isOverrideSounds = true,
                        }
                    )
            )
            .ToArray();
        var tray = scene.Make("tray", new ItemDefDragInBounds { dragBounds = new(new(-3.2f, 0), new(0, 0)) }).Item;
        var control = game.Board.Add(
            new GerlandControlller
            {
                _miniGame = game.Frame,
                _bulbs = bulbs,
                _brokenBulbs = [bulbs[BrokenRed], bulbs[BrokenGreen], bulbs[CrackedSpare]],
                _bulbBrokenRed = bulbs[BrokenRed],
                _replaceWithYellow = bulbs[SpareYellow],
                _bulbBrokenGreen = bulbs[BrokenGreen],
                _replaceWithBlue = bulbs[SpareBlue],
                _scrollableArea = tray,
                scrollY = 0,
            }
        );
        _ = control;
        game.ClosesWhenWon(1.2f).Shows(scene["garland-lit"]).Hides(scene["garland"]);
        return game;
    }

    private static void Inside(
        Composer scene,
        TextData_Xmas_JenniesHouse texts,
        LocXmas_JenniesHouse room,
        Node inside,
        Tools tools,
        CloseUp gates,
        MiniGameStep pond,
        CloseUp plate
    )
    {
        var mother = scene.Character("mother", "mother.svg", PersonSize, "mother.yaml");
        var jenny = scene.Character("jenny", "/characters/jenny.svg", PersonSize, "jenny.yaml");
        var jennyCloud = scene.Cloud("jenny-cloud", jenny);
        var momCloud = scene.Cloud("mother-cloud", mother);
        room._JennysCloud = jennyCloud;
        scene.Root.Add(new ScissorsControl());
        SkeletalAnimationUtility Plays(string name) =>
            jenny.Node.Add(new SkeletalAnimationUtility { AnimationData = new(jenny, name), Loop = true });
        var letter = scene
            .Make(
                "letter",
                new ItemDefDrag
                {
                    destPosTransform = scene["jenny-hands"],
                    isDecoy = true,
                    dragUpShift = 0,
                    placingAreaRadius = 1.2f,
                    dropSound = scene.Clip("paper-rustle"),
                }
            )
            .Item;
        jenny.Node.SetActive(false);
        var clue = scene.Clue(
            new LastItem_Xmas_JenniesHouse
            {
                _loc = room,
                _clueRoom = inside,
                _JennySkeleton = jenny.Node,
                _walkingAnim = Plays("walk"),
                _idleAnim = Plays("idle"),
                _endWalkingPosition = scene["jenny-stop"],
                _JennysCloud = jennyCloud,
                _JennysMomCloud = momCloud,
                _letter = letter,
            }
        );
        clue.OnJennyArrived.Add(clue.ShowJennyMetZidozDialog);
        // Found from the garden, she is already by the fire: Odile's tap on her starts the meeting.
        var greet = scene.Button("jenny", clue.ShowJennyMetZidozDialog);
        greet.disableInteractionAtFinish = true;
        greet.disableInteractionAtStart = true;
        clue.OnClueActivatedEvent.Add(() =>
        {
            if (!inside.IsActiveInHierarchy)
                greet.EnableInteraction(true);
        });
        // Handed to Jenny, or tapped, once she is there but before the two have met, the letter says to talk to her
        // first, and she glows.
        var refusal = letter.Node.GetOrAdd<Refusal>();
        refusal.waitsOn = () => letter.IsDecoy && jenny.Node.IsActiveInHierarchy ? jenny.Node : null;
        clue.OnClueActivatedEvent.Add(() =>
            refusal
                .Says(RefusalKind.NotYet, texts.letterBeforeMeeting)
                .Says(RefusalKind.DragIt, texts.letterBeforeMeeting)
        );
        clue.OnMet.Add(() =>
        {
            refusal.remarks.Remove(RefusalKind.NotYet);
            refusal.remarks.Remove(RefusalKind.DragIt);
        });
        letter.OnActionFinishedCallback += () =>
        {
            room.ChangeBgMusic();
            clue.ShowAfterPassingLetterDialog();
        };
        scene.Root.Add(
            new LocationStatesControl
            {
                _branch = tools.Branch,
                _drill = tools.Drill,
                _cookie = tools.Cookie,
                _coal = tools.Coal,
                _letter = letter,
                _gates = gates.Node,
                _pondMinigame = pond.CloseUp!.Node,
                _housePlate = plate.Node,
                _Jenny = jenny.Node,
            }
        );
        inside.Add(
            new InsideHouseController
            {
                _lastItem = clue,
                _loc = room,
                _momCloud = momCloud,
                _fire = [scene.Emitter("hearth", ParticleStyle.Fire with { Area = new(1.4f, 0.1f), Rate = 28 })],
            }
        );
        scene.Animate("twinkle.yaml", looping: "twinkle");
    }
}
