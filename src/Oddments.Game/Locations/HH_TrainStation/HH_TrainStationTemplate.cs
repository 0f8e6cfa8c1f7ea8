namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// Larkfield Halt on Halloween night, 1929. The platform is seen from its near end, the station front, the flags and
/// the track running away to the left into the fog that gathers at the far end, under a green night lit by two gas
/// lamps standing on the platform and the moon behind the water tower; the booking hall is seen from high on its
/// gallery, its tiled floor warm with the stove's orange and the hanging lamp's gold.
/// </summary>
public sealed class HH_TrainStationTemplate : LocationTemplate<TextData_HH_TrainStation>
{
    private const float DoorSize = 0.55f;
    private const float MarkGrowth = 1.45f;
    private const float CashierSize = 0.5f;
    private const float MarkWalkTime = 2.4f;
    private const float FadeTime = 0.6f;
    private const float FireflyGlowTime = 9;
    private const float FireflyDarkTime = 4;
    private static readonly Color NightGreen = Color.Hex("#0f1c18");

    public override LocName LocName => LocName.HH_TrainStation;

    /// <summary>
    /// Only the platform and the opening's card of night show on arrival. The night train's pictures follow the line
    /// typed on the card, some three seconds in, and the hall and the two mini-games open later still: all of them are
    /// made behind the first frames.
    /// </summary>
    public override IEnumerable<string> ShownLater =>
        new[] { "cut", "inside", "money", "tiles" }.Select(name => $"{Folder}/{name}.svg");

    protected override Location Compose(Composer scene, TextData_HH_TrainStation texts)
    {
        scene.Music("spooky");
        var inside = scene.SideRoom("inside.svg");
        var station = new LocHH_TrainStation
        {
            _markCloud = null!,
            characterSkinInLocation = CharacterSkin.SheriffGrandfather,
        };
        Platform(scene, out var opener, out var hands, out var lever);
        var tools = Hall(scene, texts, opener, hands);
        var rooms = Rooms(scene, inside, tools.Opener, tools.Hands, lever);
        Life(scene);
        var cashier = Cashier(scene, texts, out var cashierCloud, out var moneyGame);
        Tiles(scene, texts);
        Clue(scene, station, inside, rooms, cashierCloud, moneyGame);
        Opening(scene, station, texts);
        return station;
    }

    private static void Platform(
        Composer scene,
        out FindableStep opener,
        out FindableStep hands,
        out ItemStep<ItemDefSwipe> lever
    )
    {
        // In plain sight: the toffee apple among the apples in the tub, the feather among the crows on the fence.
        scene.Findable("candy-apple");
        scene.Findable("crow-feather");
        opener = scene.Findable("bottle-opener").After(scene.Door("trunk", opensTo: "trunk-open", "chest-open"));
        lever = scene.Flick("lever", "lever", SwipeDirection.down).Hides(scene["steam-cloud"]);
        var handle = scene["lever"];
        lever.Then(() => handle.RotateLocal(40, 0.3f).Eased(Ease.OutBack)).OnResume(() => handle.LocalRotation = 40);
        hands = scene.Findable("clock-hands").After(lever);
        scene.Wobbles("metal-tap", "signal-post");
    }

    private static (BottleOpenerDrag Opener, BackpackItemDrag Hands) Hall(
        Composer scene,
        TextData_HH_TrainStation texts,
        FindableStep opener,
        FindableStep hands
    )
    {
        scene.Findable("lace-glove");

        // The clock beside the ticket window has lost its hands; with them back it strikes and its case swings open.
        var set = scene.Tool(hands, on: "clock-face", "clock-tick").Shows(scene["clock-set"]);
        scene.Waits("clock-face", set);
        var chime = scene.Door("clock-door", opensTo: "clock-door-open", "bell-tower").After(set);
        // Its hints go a step at a time, so that none speaks of hands in the backpack before they are there.
        scene.Findable("platform-ticket").Following(hands, set).After(chime);

        // The opener levers the caps off the bottles on the buffet's shelf; the blue one has a marble in its neck.
        var caps = scene.Series("cap");
        var bottles = Enumerable
            .Range(0, caps.Length)
            .Select(i =>
                scene.Drag(
                    $"bottle-{i}",
                    new ItemDefDrag { disableInteractionAtStart = true },
                    to: "punch-bowl",
                    "pour"
                )
            )
            .ToArray();
        var animated = scene["opener-anim"];
        var tool = new BottleOpenerDrag
        {
            _bottleCaps = caps,
            _bottles = [.. bottles.Select(bottle => bottle.Item)],
            _openerPositions = scene.Series("opener-at"),
            _bottleOpenerAnimated = animated,
        };
        var use = scene.Tool(opener, tool, on: "cap-0", "cork");
        foreach (var cap in caps)
            cap.Add(
                new TweenAnimation
                {
                    Build = node =>
                        node.MoveLocal(node.LocalPosition + new Vector3(0.3f, 0.9f, 0), 0.5f)
                            .Eased(Ease.OutQuad)
                            .Then(() => node.SetActive(false)),
                }
            );
        animated.Add(
            new TweenAnimation
            {
                Build = node =>
                    Tween
                        .Sequence(node)
                        .Append(node.RotateLocal(-35, 0.25f))
                        .Append(node.RotateLocal(0, 0.25f))
                        .Then(tool.MoveToOriginalPos),
            }
        );
        var opened = caps.Select((cap, i) => scene.Step($"cap {i} off", about: cap)).ToArray();
        tool.Opened += i => opened[i].Complete();
        foreach (var (i, step) in opened.Index())
        {
            // Open, the bottle shows its dark mouth and a fizz of bubbles, and a tap on it says to drag the bottle
            // itself, not the opener, to the bowl.
            step.Hides(caps[i])
                .Shows(scene[$"bottle-{i}-open"])
                .OnResume(() =>
                {
                    tool.MarkOpened(i);
                    bottles[i].Item.EnableInteraction(true);
                });
            bottles[i].Following(step);
            bottles[i]
                .Refusal.Says(RefusalKind.Locked, texts.bottleCapped)
                .Says(RefusalKind.DragIt, texts.bottleToBowl);
        }
        use.Following(opened);
        // As the ticket's: the opener is found, then the blue bottle's cap comes off, then the bottle is poured.
        scene.Findable("codd-marble").Following(opener, opened[1]).After(bottles[1]);
        return (tool, set.Item);
    }

    private static LocationsStatesControl Rooms(
        Composer scene,
        Node inside,
        BackpackItemDrag opener,
        BackpackItemDrag hands,
        ItemStep<ItemDefSwipe> lever
    )
    {
        var steam = scene.Emitter("steam-vent", ParticleStyle.Steam);
        lever.Then(steam.Stop).OnResume(steam.Stop);
        var rooms = scene.Root.Add(
            new LocationsStatesControl
            {
                _background = scene.FadeCover(),
                _color = NightGreen,
                _transitionDuration = FadeTime,
                _location_Inside = inside,
                _location_Outside = scene.Room,
                _doorTarget = scene.CameraStop("door-focus", FadeTime),
                _whooshSound = scene.Clip("whoosh"),
                _doorSound = scene.Clip("door-open"),
                _bottleOpener = opener,
                _timeArrows = hands,
                _smokeParticle = steam,
                _leverOpened = lever.Item,
            }
        );
        scene.Button("door-in", rooms.OpenLocationInside, "wood-creak");
        scene.Button("door-out", rooms.OpenLocationOutside, "wood-creak");
        return rooms;
    }

    private static void Life(Composer scene)
    {
        var spirit = scene.Rig("spirit", "spirit.yaml");
        scene.Root.Add(
            new FakeItemsControl
            {
                _spiritIdle = spirit.Node.Add(
                    new SkeletalAnimationUtility { AnimationData = new(spirit, "idle"), Loop = true }
                ),
            }
        );
        var flies = scene.Animate("fireflies.yaml", looping: "glow");
        var timer = scene.Root.AddChild("firefly timer").Add(new TimerUtility { time = FireflyGlowTime });
        var relight = scene.Root.AddChild("firefly relight").Add(new TimerUtility { time = FireflyDarkTime });
        timer.OnComplete.Add(() =>
        {
            flies.Play("out");
            relight.StartTimer();
        });
        relight.OnComplete.Add(() =>
        {
            flies.Play("glow", loop: true);
            timer.StartTimer();
        });
        scene.Root.Add(new FireflyControl { _lightsOff = timer });
        scene.Wobbles("purr", "cat");
    }

    private static Rig Cashier(
        Composer scene,
        TextData_HH_TrainStation texts,
        out NarrativeCloud cloud,
        out MiniGameStep game
    )
    {
        var cashier = scene.Character("cashier-at", "cashier.svg", CashierSize, "cashier.yaml");
        cloud = scene.Cloud("cashier-cloud", cashier);
        game = scene.MiniGame("money.svg", openedBy: "cash-tray", intro: texts.MoneyGame);
        game.Opener!.Item.disableInteractionAtStart = true;
        var notes = scene.Series("note");
        var marks = scene.Series("mark");
        var scribble = scene.Clip("write");
        var items = notes
            .Select(
                (note, i) =>
                {
                    note.EnsureCollider();
                    return note.Add(
                        new MoneyItem
                        {
                            _selectedState = marks[i],
                            _isFake = MoneyFakes[i],
                            _markSound = scribble,
                        }
                    );
                }
            )
            .ToArray();
        var control = game.Board.Add(
            new MoneyContol
            {
                _minigame = game.Frame,
                _items = items,
                _gameOver = scene["frown"],
            }
        );
        game.UI.OnSkipClicked += control.Skip;
        game.UI.OnRestartClicked += control.Restart;
        game.ClosesWhenWon();
        scene.Findable("ticket-punch").After(game);
        return cashier;
    }

    /// <summary>Which of the eight notes are forged: those with a square seal where the sample on the bar has a round one.</summary>
    public static readonly bool[] MoneyFakes = [true, false, false, true, true, false, true, false];

    /// <summary>
    /// How many quarter turns each tile needs, and the cell it belongs in. Every tile starts turned wrong, so that one
    /// that looks right is right: a tile drawn the right way up would want four turns, a full circle, to count.
    /// </summary>
    public static readonly (int Turns, int Cell)[] TileSolution = [(3, 0), (2, 1), (1, 2), (2, 3)];

    private static void Tiles(Composer scene, TextData_HH_TrainStation texts)
    {
        var game = scene.MiniGame("tiles.svg", openedBy: "tile-box", intro: texts.TileGame);
        var cells = scene.Series("cell").Select(cell => cell.EnsureCollider()).ToArray();
        foreach (var cell in cells)
            cell.TakesPress = false;
        var turn = scene.Clip("wood-slide");
        var drop = scene.Clip("wood-tap");
        var pieces = scene
            .Series("piece")
            .Select(
                (piece, i) =>
                {
                    piece.EnsureCollider();
                    return piece.Add(
                        new SquarePieceControl
                        {
                            _rightRotation = TileSolution[i].Turns,
                            _rightIndex = TileSolution[i].Cell,
                            _solutionPos = scene[$"sol-{TileSolution[i].Cell}"],
                            _turnSound = turn,
                            _dropSound = drop,
                        }
                    );
                }
            )
            .ToArray();
        var tile = scene["picture-tile"].SetActive(true);
        var control = game.Board.Add(
            new SquareControl
            {
                _minigame = game.Frame,
                _cells = cells,
                _tileFindable = tile.Get<SpriteRenderer>(),
                _pieces = pieces,
            }
        );
        control._tileFindable.Enabled = false;
        game.UI.OnSkipClicked += control.Skip;
        game.UI.OnRestartClicked += control.Restart;
        var picture = scene
            .Findable("picture-tile")
            .After(game)
            .Closes(game)
            .OnResume(() => control._tileFindable.Enabled = true);
        // A bought skip does the whole of what it is paid for: the mended picture is taken as well, once it shows.
        game.Then(() =>
        {
            if (game.Frame.IsSkipped)
                Tween
                    .Delay(control, SkipTakesPicture)
                    .Then(() =>
                    {
                        if (picture.Node.TryGet<Findable>() is { IsCurrentlyFound: false })
                            picture.Item.clicked();
                    });
        });
    }

    private const float SkipTakesPicture = 0.6f;

    private static void Clue(
        Composer scene,
        LocHH_TrainStation station,
        Node inside,
        LocationsStatesControl rooms,
        NarrativeCloud cashierCloud,
        MiniGameStep money
    )
    {
        var mark = scene.Character("mark-at", "mark.svg", -DoorSize, "mark.yaml");
        mark.Node.SetActive(false);
        var markCloud = scene.Cloud("mark-cloud", mark);
        station._markCloud = markCloud;
        var walk = mark.Node.Add(new SkeletalAnimationUtility { AnimationData = new(mark, "walk"), Loop = true });
        var show = mark.Node.Add(new SkeletalAnimationUtility { AnimationData = new(mark, "show") });
        var clue = scene.Clue(
            new LastItem_HH_TrainStation
            {
                _loc = station,
                _markCloud = markCloud,
                _casierCloud = cashierCloud,
                _showPicture = show,
                _clueRoom = inside,
                _minigameClick = money.Opener!.Item,
                _transitionBackground = rooms._background.Node,
                _doorClosed = scene["street-door"],
                _doorOpened = scene["street-door-open"],
                _walkingAnimation = walk,
                _doorOpenSound = scene
                    .Root.AddChild("door sound")
                    .Add(new SoundPlayActionUtility { clip = scene.Clip("door-open") }),
                _transitionClick = scene["door-out"].Get<ItemDefClick>(),
            }
        );
        // He comes in with the open door and walks to the middle of the hall, and then he talks.
        scene["street-door-open"]
            .Add(
                new MarkWalk
                {
                    _mark = mark.Node,
                    _to = scene["mark-stop"],
                    _time = MarkWalkTime,
                    _growth = MarkGrowth,
                    _steps = scene.Clip("steps"),
                    Arrived = () =>
                    {
                        mark.Play("idle", loop: true);
                        clue.ShowMarkAppearedDialog();
                    },
                }
            );
        show.OnAnimationComplete.Add(clue.Complete);

        // The cashier asks for help with her takings once, and thanks the sheriff when the fakes are found.
        var ask = scene.Click("cashier-grille", "bell-shop").Then(clue.ShowCashierBeforeMinigameDialog);
        money.Following(ask);
        // Her tray says to ask her, and the grille glows, until she has spread out her takings.
        money.Opener!.Following(ask);
        money.Then(clue.ShowCashierAfterMinigameDialog);
    }

    /// <summary>The line typed on black, and the night train's cut scene, drawn over the room and the interface.</summary>
    private static void Opening(Composer scene, LocHH_TrainStation station, TextData_HH_TrainStation texts)
    {
        var set = scene.Mount("cut.svg", scene.Root);
        foreach (var renderer in set.Descendants().SelectMany(node => node.Components.OfType<Renderer>()))
            renderer.SortingLayer = SortingLayers.Overlay;

        // One still shield takes the presses: a collider traced round the moving pictures would be traced again and again.
        var shield = set.AddChild("cut scene shield");
        shield.LocalPosition = new(0, 0, -18);
        shield.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(100))));
        set.Add(new ScreenCover());
        var black = scene.Renderer("black");
        black.Node.SetActive(false);
        var label = scene["intro-text"].AddLabel("", 64);
        label.Color = Color.Hex("#e8dcc0");
        label.SortingLayer = SortingLayers.Overlay;
        label.SortingOrder = 10;
        label.Node.SetActive(false);

        // The line is typed on a card of night that goes with it, before the first picture of the cut scene.
        var card = scene["intro-card"];
        var position = card.Position;
        card.SetParent(label.Node);
        card.Position = position;
        card.Get<Renderer>().SortingOrder = label.SortingOrder - 1;
        var rails = scene["rails"];
        rails.Add(new TweenAnimation { Build = node => node.ShakePosition(new Vector3(0.05f, 0.03f, 0), 2.5f) });
        var cut = scene
            .Root.AddChild("cut scene")
            .Add(
                new TrainStationCutScene
                {
                    _loc = station,
                    _blackBackground = black,
                    _bg_1 = scene["bg-1"],
                    _bg_2 = scene["bg-2"],
                    _sprout = scene.Rig("spout", "spout.yaml"),
                    _rails = rails.Get<TweenAnimation>(),
                    _trainSound = scene.Clip("train-whistle"),
                    _sceneCutSound = scene.Clip("whoosh"),
                    _bgSound_1 = Sound(scene, "crickets-loop", loop: true),
                    _bgSound_2 = Sound(scene, "wind-loop", loop: true),
                    _globalSound = Sound(scene, "train-loop", loop: true),
                    _camFocusDatas = [.. scene.Series("tour").Select(stop => scene.CameraStop(stop.Name, 2.4f))],
                }
            );
        cut.Node.SetActive(false);
        var control = scene.Root.Add(new CutScenesControl { cutScenes = [cut] });
        control.OnCutScenesFinished.Add(() => set.SetActive(false));
        scene.Root.Add(
            new TextWriter
            {
                TypeSound = scene.Clip("typing"),
                IntroStartText = label,
                IntroStartTextLocalizationEvent = texts.IntroText.LocalizedText,
                _cutScene = control,
            }
        );
    }

    private static SoundPlayActionUtility Sound(Composer scene, string name, bool loop = false) =>
        scene.Root.AddChild(name).Add(new SoundPlayActionUtility { clip = scene.Clip(name), isLooping = loop });
}
