namespace Oddments.Locations.HH_StevensHouse;

/// <summary>
/// The Stevens farm, Halloween night 1929, in three rooms. The porch, seen low from the gate up the leaf-strewn path,
/// the moon behind the roof and the lanterns on the steps; Steve's parlour, seen from the corner behind the stove,
/// red firelight from below and the cold moon at the window; and the yard, seen from high in the hayloft door, the
/// scarecrow, the pumpkin patch and the railway line far off in the fog.
/// </summary>
public sealed class HH_StevensHouseTemplate : LocationTemplate<TextData_HH_StevensHouse>
{
    private const int Porch = 0;
    private const int Parlour = 1;
    private const int Yard = 2;
    private const float SteveDoorSize = 0.37f;
    private const float SteveSize = 0.6f;
    private const float SteveYardSize = 0.42f;
    private const float SteveWalkSpeed = 3.2f;
    private const float TonicTurn = -70;
    private const float MusicBoxRise = 0.9f;
    private const float CoverSink = -0.9f;
    private const float BlockLabelPixels = 88;
    private const float KeyLabelPixels = 40;
    private const float HeapReach = 1.1f;
    private const float BarrowReach = 1.3f;
    private const string BlockDrawing = "locations/HH_StevensHouse/block.svg";
    private const float HammerRaised = 35;
    private const float HammerDown = -15;

    public override LocName LocName => LocName.HH_StevensHouse;

    protected override Location Compose(Composer scene, TextData_HH_StevensHouse texts)
    {
        scene.Music("spooky");
        var parlour = scene.SideRoom("parlour.svg");
        var yard = scene.SideRoom("yard.svg");
        scene.Animate("night.yaml", looping: "flicker");
        scene.Wobbles("wood-tap", "rocking-chair", "corn-sheaf", "milk-crate", "porch-swing");
        scene.Wobbles("metal-tap", "weather-vane", "lantern-hook", "kettle", "fire-irons", "milk-churn");
        scene.Wobbles("paper-rustle", "calendar", "almanac");

        var rooms = scene.Root.Add(new InterscreenController { rooms = [scene.Room, parlour, yard] });
        var steveAtDoor = scene.Character("steve-door", "steve.svg", SteveDoorSize, "steve.yaml");
        var steveSeated = scene.Character("steve-seat", "steve.svg", SteveSize, "steve.yaml");
        var steveYard = scene.Character("steve-yard", "steve.svg", -SteveYardSize, "steve.yaml");
        steveAtDoor.Node.SetActive(false);

        var house = new LocHH_StevensHouse
        {
            characterSkinInLocation = CharacterSkin.SheriffGrandfather,
            steveNarrative = scene.Cloud("steve-door-cloud", steveAtDoor),
            doorKnockSound = scene.Sound("wood-knock"),
            frontDoorOpened = scene["front-door-open"],
            frontDoorClosed = scene["front-door"],
            enterRoom_2_Clicker = RoomButton(scene, rooms, "to-parlour", Parlour),
            screen_1 = scene.Room,
            screen_2 = parlour,
            laxativeDragForScreen_2 = null!,
            oilForScreen_1 = null!,
            broomForScreen_1 = null!,
        };
        var exitPorch = RoomButton(scene, rooms, "to-porch", Porch);
        var toYard = RoomButton(scene, rooms, "to-yard", Yard);
        var backFromYard = RoomButton(scene, rooms, "to-house", Parlour);
        rooms.enterButtons = [house.enterRoom_2_Clicker, toYard];
        rooms.exitButtons = [exitPorch, backFromYard];

        // The door: a knock, and Steve opens it and talks; he goes back in, and the way in stays open.
        var knock = scene.Click("front-door", "wood-knock").Then(house.OnDoorClicked);
        knock.Item.disableClickSound = true;
        var talked = scene
            .Step("steve talked", house.OnDoorTalkDone)
            .Following(knock)
            .OnResume(house.RestoreDoorOpened);
        var steveDoorStand = steveAtDoor.Node;
        knock.Then(() => steveDoorStand.SetActive(true));
        house.OnDoorTalkDone.Add(() => steveDoorStand.SetActive(false));

        // In plain sight: the prune tonic among the milk bottles, and in the parlour the hammer among the fire irons.
        var tonic = scene.Findable("prune-tonic");
        var hammer = scene.Findable("hammer").Following(talked);
        var oil = scene.Findable("oil-can").Following(talked);

        var key = BackDoorKey(scene, toYard);
        var poured = Steve(scene, house, rooms, tonic, steveSeated, key.Item);
        key.Following(poured);
        // Its hints go a step at a time: the tonic is found and the door knocked at before the parlour is spoken of.
        var broom = scene.Findable("broom").Following(tonic, talked, poured, key);

        Mailbox(scene, house, talked, oil, texts);
        Leaves(scene, house, broom);
        Shed(scene, house, rooms, talked, hammer);
        Bee(scene, rooms);
        var plugged = Lamp(scene, texts, talked);
        Piano(scene, texts, house, talked, plugged);
        Words(scene, texts, house, talked);
        Fence(scene, texts, key);

        Clue(scene, texts, house, rooms, yard, steveYard, backFromYard);
        return house;
    }

    private static ClickCatcher RoomButton(Composer scene, InterscreenController rooms, string id, int room)
    {
        var button = scene[id].Add(new ClickCatcher { clickSound = scene.Sound("steps") });
        button.OnClicked.Add(() => rooms.SwitchToScreen(room));
        return button;
    }

    /// <summary>Steve at his table in the parlour, the hole in the ceiling over him, and the key he keeps.</summary>
    private static Step Steve(
        Composer scene,
        LocHH_StevensHouse house,
        InterscreenController rooms,
        FindableStep tonic,
        Rig steve,
        ItemDefDrag key
    )
    {
        var pour = scene.Tool(tonic, on: "mug", "pour");
        var laxative = pour.Item;
        laxative.hideAfterInteraction = true;
        house.laxativeDragForScreen_2 = laxative;
        var hole = scene.Make("ceiling-hole", new ItemDefDoubleClicked { disableInteractionAtFinish = false });
        var control = scene.Root.Add(
            new FindKeyControl
            {
                steveAnim = steve,
                key = key,
                keyFloorPos = scene["key-floor"],
                laxative = laxative,
                laxativeRotate = scene["tonic-pour"],
                laxativeRotateEndRotation = TonicTurn,
                laxativeParticles = scene["tonic-drops"],
                mugOnTable = scene["mug-drained"],
                steveKeyDropPos = scene["steve-key-drop"],
                steveOutPos = scene["steve-exit"],
                steveMovingSpeed = SteveWalkSpeed,
                holeClicker = hole.Item,
                holeRocksParticles = scene.Emitter("hole-dust", ParticleStyle.Smoke),
                table = scene["chair-pushed"],
                interscreenController = rooms,
                steveRoom2Narrative = scene.Cloud("steve-seat-cloud", steve),
                drinkSound = scene.Sound("gulp"),
                tapSound = scene.Sound("wood-tap"),
                ceilDustSound = scene.Sound("rocks-fall"),
                keyDropSound = scene.Sound("keys"),
            }
        );
        control.holeRocksParticles!.PlaysOnEnable = false;
        scene["tonic-pour"].SetActive(false);
        scene["chair-pushed"].SetActive(false);
        hole.Item.actionFinishedEvent.Add(control.OnCeilHoleClicked);
        return pour.OnResume(control.ShowSteveGone);
    }

    /// <summary>The key that Steve drops opens the back door to the yard.</summary>
    private static ItemStep<ItemDefDrag> BackDoorKey(Composer scene, ClickCatcher toYard)
    {
        scene["to-yard"].SetActive(false);
        return scene
            .Drag("key", new ItemDefDrag { disableInteractionAtStart = true }, to: "back-door-lock", "key-turn")
            .Hides(scene["back-door"])
            .Shows(scene["back-door-open"], toYard.Node);
    }

    /// <summary>The mailbox by the gate: oil on the lock, the lock turned, the door swung open on a letter.</summary>
    private static void Mailbox(
        Composer scene,
        LocHH_StevensHouse house,
        Step talked,
        FindableStep oil,
        TextData_HH_StevensHouse texts
    )
    {
        var oiling = scene.Tool(oil, on: "mailbox-lock", "squelch");
        house.oilForScreen_1 = oiling.Item;
        var lockStep = scene.Make(
            "mailbox-lock",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtFinish = false,
            }
        );
        lockStep.Refusal.Says(RefusalKind.NotYet, texts.mailboxRusted);
        var lockSwipe = lockStep.Item;
        var door = scene.Flick("mailbox-door", "metal-squeak", SwipeDirection.left);
        door.Item.disableInteractionAtStart = true;
        var post = scene.Root.Add(
            new PostControl
            {
                postDoor = door.Item,
                oilMove = scene["oil-stroke"],
                lockSwipe = lockSwipe,
                oilPos_1 = scene["oil-stroke"].LocalPosition.XY(),
                oilPos_2 = scene.LocalPoint("oil-stroke-end", "oil-stroke").XY(),
                lockNotMoveSound = scene.Sound("door-locked"),
                lockMovedSound = scene.Sound("key-turn"),
                oilSoundSound = scene.Sound("squelch"),
            }
        );
        oiling.Then(post.OnOilPlaced).OnResume(() => post.isOilPlaced = true);
        var turned = scene
            .Step("mailbox lock turned", post.OnLockOpened)
            .Following(oiling)
            .OnResume(() =>
            {
                lockSwipe.Node.Rotation = post.lockOriginRotation + 180;
                lockSwipe.EnableInteraction(false);
                door.Item.EnableInteraction(true);
            });
        door.Following(turned).Hides(scene["mailbox-door"]).Shows(scene["mailbox-door-open"]);
        // As the broom's, its hints go a step at a time: the way in, the oil can, then each thing done at the box.
        scene.Findable("letter").Following(talked, oil, oiling, turned).After(door);
    }

    /// <summary>The leaves on the path: swept into a heap, scooped, tipped into the wheelbarrow.</summary>
    private static void Leaves(Composer scene, LocHH_StevensHouse house, FindableStep broom)
    {
        var sweep = scene.Tool(broom, on: "leaves-spot", "swish");
        house.broomForScreen_1 = sweep.Item;
        var sweeping = scene.Animate("broom.yaml");
        var scoop = scene
            .Make(
                "scoop",
                new ItemDefDrag
                {
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                    dragUpShift = 0,
                    pickUpSound = scene.Clip("metal-slide"),
                }
            )
            .Item;
        scoop.destPosTransform = scene["leaves-spot"];
        scoop.placingAreaRadius = HeapReach;
        var leaves = scene.Series("leaf");
        var barrow = scene.Root.Add(
            new WheelborrowControl
            {
                leaves = leaves,
                leavesTargets = scene.Series("barrow-leaf"),
                broom = scene["broom-sweep"],
                broomAnimator = sweeping,
                broomAnim = "sweep",
                wheelbarrowCollect = scene["silver-spoon"],
                scoopWithLeaves = scoop,
                leavesDropStartPos = scene["barrow-tip"],
                leavesSound = scene.Sound("leaves"),
            }
        );
        scene["broom-sweep"].SetActive(false);
        sweeping.On("swept", barrow.OnAnimFinished);
        sweeping.On("rustle", barrow.OnLeavesMovedEvent);
        // The swept heap shows the handle of what lay under the leaves, until the leaves go into the barrow with it.
        var peek = scene["spoon-peek"];
        sweeping.On("uncovered", () => peek.SetActive(true));
        barrow.OnCollectShown.Add(() => peek.SetActive(false));
        sweep.Then(barrow.OnBroomPlaced);

        // Dropped on the heap the scoop counts whether or not it is a decoy yet: the sweep decides when it can scoop.
        var onLeaves = false;
        void OnHeap()
        {
            if (onLeaves)
                return;
            onLeaves = true;
            scoop.destPosTransform = scene["barrow"];
            scoop.placingAreaRadius = BarrowReach;
            barrow.OnScoopDragLeaves();
        }
        scoop.OnDecoyPlacedInArea.Add(OnHeap);
        scoop.OnActionFinishedCallback += () =>
        {
            if (!onLeaves)
                OnHeap();
            else
            {
                scoop.EnableInteraction(false);
                barrow.OnScoopDragOnWheelbarrow();
            }
        };
        var tipped = scene
            .Step("leaves tipped", barrow.OnCollectShown)
            .Following(sweep)
            .OnResume(() =>
            {
                foreach (var leaf in leaves)
                    leaf.SetActive(false);
                scoop.Node.SetActive(false);
                scene["barrow-full"].SetActive(true);
            });
        barrow.OnCollectShown.Add(() => scene["barrow-full"].SetActive(true));
        scene.Findable("silver-spoon").Following(broom, sweep, tipped);
    }

    /// <summary>The shed's padlock, knocked off with the hammer; the boiler that made the fog is inside.</summary>
    private static void Shed(
        Composer scene,
        LocHH_StevensHouse house,
        InterscreenController rooms,
        Step talked,
        FindableStep hammer
    )
    {
        var strike = scene.Tool(hammer, on: "shed-padlock");
        var shed = scene.Root.Add(
            new HangarControl
            {
                hammerAnim = scene["hammer-swing"],
                hammerStartPos = scene["hammer-from"],
                hammerEndPos = scene["hammer-to"],
                padLockOnDoor = scene["shed-padlock"],
                padLockBroken = scene["padlock-broken"],
                interscreenController = rooms,
                hammerHitSound = scene.Sound("hammer"),
                lockDropSound = scene.Sound("metal-drop"),
            }
        );
        scene["hammer-from"].LocalRotation = HammerRaised;
        scene["hammer-to"].LocalRotation = HammerDown;
        strike.Then(shed.OnHammerPlaced);
        var open = scene
            .Step("shed open", shed.OnLockBroken)
            .Following(strike)
            .Sounds(scene.Sound("door-open"))
            .Shows(scene["shed-door-open"], scene["padlock-broken"])
            .Hides(scene["shed-door"], scene["shed-padlock"]);
        scene.Findable("boiler").Following(talked, hammer).After(open).Then(house.OnBoilerFound);
    }

    /// <summary>The hive under the eaves: a double knock sends out a bee, which is caught on the wing.</summary>
    private static void Bee(Composer scene, InterscreenController rooms)
    {
        var hive = scene.Make("beehive", new ItemDefDoubleClicked { disableInteractionAtFinish = false });
        var bees = scene.Root.Add(
            new BeeHive
            {
                interscreenController = rooms,
                hiveClicker = hive.Item,
                beeTr = scene["bee"],
                beeHivePos = scene["bee-home"],
                beeOutHivePos = scene["bee-out"],
                leftBottom = scene["bee-area-from"],
                rightTop = scene["bee-area-to"],
                beeSound = scene.Sound("fly-loop", loop: true),
                beehiveTapSound = scene.Sound("wood-tap"),
            }
        );
        hive.Item.actionFinishedEvent.Add(bees.OnHiveClicked);
        var flying = scene.Step("bee out").Following(hive).OnResume(bees.OnHiveClicked);
        hive.Then(flying.Complete);
        scene.Findable("bee").Following(flying).Then(bees.OnBeeCollected);
    }

    /// <summary>How far round the hung lamp's picture a lamp let go still hangs: over all of the dark corner.</summary>
    private const float DarkCornerMargin = 0.7f;

    /// <summary>The oil lamp hung on one of the beam's hooks, and the plug whose wire lights the piano's music.</summary>
    private static Step Lamp(Composer scene, TextData_HH_StevensHouse texts, Step talked)
    {
        // The other hooks of the beam already hold herbs, a rope and a ladle: only the empty one takes the lamp.
        DragSlot[] hooks = [scene["hook-0"].Add(new DragSlot { slotID = 0 })];
        hooks[0].Node.SetActive(false);
        var lamp = scene
            .Make(
                "oil-lamp",
                new ItemDragToSlots
                {
                    slots = hooks,
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                    dragUpShift = 0,
                    placingAreaRadius = 0.8f,
                    moveToSpawnWhenWrongPlaced = false,
                    dropSound = scene.Clip("metal-tap"),
                    isOverrideSounds = true,
                }
            )
            .Item;
        (lamp.Node.TryGet<Refusal>() ?? lamp.Node.Add(new Refusal())).Says(RefusalKind.WrongPlace, texts.lampWrongHook);
        // Let go anywhere over the dark corner or on its empty hook, the lamp is hung there: that is where a player
        // holds it up to see.
        lamp.placingDrawing = scene.Renderer("hook-0");
        lamp.placingMargin = DarkCornerMargin;
        var watch = scene["pocket-watch"];
        var lampControl = scene.Root.Add(
            new LampControl
            {
                lamp = lamp,
                lampLight = scene["lamp-light"],
                slots = hooks,
                lampCollect = watch,
            }
        );
        scene["lamp-light"].SetActive(false);
        var hung = scene
            .Step("lamp on the first hook", lampControl.OnCollectShown)
            .Following(talked)
            // Hung where it lights the nail, the lamp stays: its glow would otherwise cover what it shows.
            .Then(() => lamp.EnableInteraction(false))
            .OnResume(() =>
            {
                lamp.EnableInteraction(false);
                lamp.srs.Enabled = false;
                hooks[0].Node.SetActive(true);
                lamp.Node.Position = hooks[0].Node.Position.WithZ(lamp.Node.Position.Z);
                watch.SetActive(true);
            });
        scene.Findable("pocket-watch").Following(hung);

        scene["wire"]
            .Add(
                new LineRenderer
                {
                    Width = 0.06f,
                    StartColor = Color.Hex("#2c1a24"),
                    EndColor = Color.Hex("#2c1a24"),
                    SortingOrder = 40,
                }
            );
        var plug = scene.Drag("plug", to: "socket", "switch", stays: true);
        plug.Item.dragUpShift = 0;
        scene.Root.Add(
            new WirePlugControl
            {
                wireLine = scene["wire"].Get<LineRenderer>(),
                plug = plug.Item,
                startAngle = 0,
            }
        );
        plug.Following(talked).Shows(scene["sheet-lit"], scene["lamp-glow"]);
        return plug;
    }

    /// <summary>The piano: two screws hold its fallboard, the code plays from the lit sheet, the music box rises.</summary>
    private static void Piano(
        Composer scene,
        TextData_HH_StevensHouse texts,
        LocHH_StevensHouse house,
        Step talked,
        Step plugged
    )
    {
        var fallboard = scene.Flick("fallboard", "wood-slide", SwipeDirection.up);
        fallboard.Item.disableInteractionAtStart = true;
        var game = scene.MiniGame("piano.svg", openedBy: "piano-keys", intro: texts.sheriff_piano_minigame_started);
        var keyClip = scene.Clip("piano-note");
        var keys = scene
            .Series("key")
            .Select(
                (node, k) =>
                    node.Add(
                        new PianoKeyNew
                        {
                            numberLabel = scene[$"key-number-{k}"].AddLabel("", KeyLabelPixels),
                            clickSound = keyClip.Transposed(k),
                        }
                    )
            )
            .ToArray();
        var dummy = scene["key-dummy"]
            .Add(new PianoKeyNew { numberLabel = scene["key-number-dummy"].AddLabel("2", KeyLabelPixels) });
        var wrong = scene["wrong-label"];
        wrong.AddLabel(texts.pianoWrong, 64).Color = Color.Hex("#f4e3c0");
        var piano = game.Board.Add(
            new PianoMiniGame
            {
                miniGame = game.Frame,
                pianoKeys = keys,
                key_2_disabled = dummy,
                wrongSound = scene.Sound("wrong"),
                wrongLabel = wrong,
            }
        );
        var musicBox = scene.Findable("music-box");
        var control = game.Board.Add(
            new PianoControl
            {
                pianoMiniGame = piano,
                miniGame = game.Frame,
                miniGameUI = game.UI,
                musicBox = musicBox.Item,
                musicBoxTopPos = scene["music-box"].LocalPosition.Y + MusicBoxRise,
                musicBoxCover = scene["piano-lid"],
                musicBoxCoverDownPos = scene["piano-lid"].LocalPosition.Y + CoverSink,
                lidSwipe = fallboard.Item,
                musicBoxAppearSound = scene.Sound("music-box"),
                closeGame = game.Close,
            }
        );
        var screws = scene
            .Series("screw")
            .Select(screw =>
                scene
                    .Click(screw.Name, "screw")
                    .Hides(screw)
                    .Then(control.OnScrewOpened)
                    .OnResume(() => control.screwsCounter++)
                    .Following(talked)
            )
            .ToArray();
        fallboard
            .Following(screws)
            .Hides(scene["fallboard"])
            .Shows(scene["fallboard-up"])
            .OnResume(() => fallboard.Item.EnableInteraction(false));
        // The code can be read only once the lamp lights the music, so the game waits for the plug too.
        game.After(fallboard, plugged).OnResume(control.ShowMusicBoxRisen);
        musicBox.After(game).Then(house.OnMusicBoxFound);
    }

    /// <summary>The toy chest's lid is a board of letter blocks round a turntable, which spells its own password.</summary>
    private static void Words(Composer scene, TextData_HH_StevensHouse texts, LocHH_StevensHouse house, Step talked)
    {
        var game = scene.MiniGame("wordblocks.svg", openedBy: "toy-chest", intro: texts.sheriff_word_minigame_started);
        // The picture card names the bear in the blocks' own letters, which read alike in every language.
        foreach (var (index, letter) in WordGame.winSet.Index())
            scene[$"bear-letter-{index}"].AddLabel($"{letter}", 40).Color = Color.Hex("#3a2030");
        var sample = scene["block"];
        sample.SetActive(false);
        var click = scene.Sound("wood-tap");
        WordGame? words = null;
        Block MakeBlock(Node board)
        {
            var node = board.AddChild(Drawing.Load(BlockDrawing).Build());
            node.Name = "block";
            node.EnsureCollider();
            var label = node.Find("letter")!.AddLabel("", BlockLabelPixels);
            label.Color = Color.Hex("#3a2030");
            var block = node.Add(new Block { spinLabel = label, clickSound = click });
            node.Add(new SwipeRelay { swiped = direction => words!.OnBlockSwiped(block, direction) });

            // A tap on the block in the turntable sends it out at the open side, as a swipe would; one on the border
            // slides it, where it can move, and is answered where it can't.
            var refusal = node.Add(new Refusal());
            block.OnClicked.Add(() =>
            {
                if (ReferenceEquals(words!.spinner.BlockInside, block))
                    words.BlockInSpinnerClicked();
                else if (!words.OnBlockTapped(block))
                {
                    refusal.Says(
                        RefusalKind.NotYet,
                        words.spinner.BlockInside is null ? texts.blockNotAtTurntable : texts.blockNotBesideGap
                    );
                    refusal.Refuse(RefusalKind.NotYet);
                }
            });
            return block;
        }
        var spinnerNode = scene["spinner"];
        var spinner = spinnerNode.Add(
            new Spinner { blockPosition = scene["spinner-seat"], clickSound = scene.Sound("wood-creak") }
        );
        var swiper = scene.Make(
            "swipe-area",
            new ItemDefSwipe { swipeDirection = Enum.GetValues<SwipeDirection>(), disableInteractionAtFinish = false }
        );
        var board = game.Board;
        words = game.Board.Add(
            new WordGame
            {
                blockSample = MakeBlock,
                spinner = spinner,
                gameSwiper = swiper.Item,
                leftTopPos = board.ToLocal(scene["cell-first"].Position.XY()),
                rightBottomPos = board.ToLocal(scene["cell-last"].Position.XY()),
                blockMoveSound = scene.Sound("wood-slide"),
                noMoveForBlockSound = scene.Sound("wrong-gesture"),
                winSound = scene.Sound("correct"),
                miniGame = game.Frame,
            }
        );
        var boots = scene.Findable("boots");
        game.Board.Add(
            new WordFromBlocksControl
            {
                wordGame = words,
                miniGameUI = game.UI,
                wordCollect = boots.Item,
                wordTopPos = scene["word-top"],
                wordBottomPos = scene["word-bottom"],
            }
        );
        game.After(talked);
        boots.After(game).Then(house.OnBootsFound).Then(words.StopGameAnimation);
    }

    /// <summary>The fence of painted planks in the yard, with a cake behind it.</summary>
    private static void Fence(Composer scene, TextData_HH_StevensHouse texts, Step key)
    {
        var game = scene.MiniGame("planks.svg", openedBy: "fence", intro: texts.sheriff_cake_minigame_started);
        var planks = scene.Series("plank");
        var cake = scene.Findable("cake");
        var control = game.Board.Add(
            new CakeControl
            {
                planks =
                [
                    .. planks.Select(plank => plank.Add(new ClickCatcher { clickSound = scene.Sound("wood-creak") })),
                ],
                plankSprites_0 = [.. planks.Select((_, i) => scene.Sprite($"face-a-{i}"))],
                plankSprites_1 = [.. planks.Select((_, i) => scene.Sprite($"face-b-{i}"))],
                emptyPlank = scene.Sprite("face-empty"),
                cakeCollect = cake.Item,
                miniGame = game.Frame,
                miniGameUI = game.UI,
            }
        );
        game.After(key);
        cake.After(game).Then(control.OnCakeCollected).Then(game.Close);
    }

    private static void Clue(
        Composer scene,
        TextData_HH_StevensHouse texts,
        LocHH_StevensHouse house,
        InterscreenController rooms,
        Node yard,
        Rig steve,
        ClickCatcher backFromYard
    )
    {
        var dig = scene.Drag("shovel", to: "dig-spot", "dig");
        var shovel = dig.Item;
        // Let go on the dig before the wind has taken the tin sheet off it, the shovel says what it waits for, and the
        // sheet glows.
        var sheet = scene["roof-sheet"];
        LastItem_HH_StevensHouse? clueRef = null;
        sheet.AddRegion();
        dig.Refusal.Says(RefusalKind.NotYet, texts.shovelUnderSheet).waitsOn = () =>
            sheet.IsActiveInHierarchy && !clueRef!.isRoofPartBlownAway ? sheet : null;
        var pumpkin = scene.Make("pumpkin", new ItemDefDrag { hideAfterInteraction = false, dragUpShift = 0 }).Item;
        pumpkin.destPosTransform = scene["steve-head"];
        pumpkin.placingAreaRadius = 1.2f;
        var chestLid = scene.Make(
            "chest-lid",
            new ItemDefSwipe { swipeDirection = [SwipeDirection.up], swipeSound = scene.Clip("wood-creak") }
        );
        var chestOpen = scene.Make("chest-clasp", new ItemDefClick { clickSound = scene.Clip("unlock") });
        chestLid.Node.SetActive(false);
        chestOpen.Node.SetActive(false);
        var end = scene["the-end"]
            .Add(
                new TheEndController
                {
                    backpack = null,
                    camFocusData = scene.CameraStop("end-view", 2.5f),
                    wholeInteractionBlocker = Blocker(scene),
                    title = scene.Renderer("end-title"),
                    fog = scene.Renderer("end-fog"),
                    darkOverlay = scene.Renderer("end-dark"),
                    endMusicSound = scene.Sound("train-whistle"),
                    scaryFogSound = scene.Sound("ghost"),
                    trainSound = scene.Sound("train-loop"),
                    darkHitSound = scene.Sound("gong"),
                }
            );
        scene.WhenComposed(_ => end.backpack = scene.Root.Find<Backpack>()?.Node);
        var clue = scene.Clue(
            new LastItem_HH_StevensHouse
            {
                theEndController = end,
                roofPart = scene["roof-sheet"],
                roofPartTarget = scene["roof-sheet-to"],
                stevenAnim = steve,
                chestAnim = scene.Rig("chest", "chest.yaml"),
                backTreeAnim = scene.Rig("back-trees", "backtrees.yaml"),
                frontTreeAnim = scene.Rig("front-tree", "fronttree.yaml"),
                scarecrowAnim = scene.Rig("scarecrow", "scarecrow.yaml"),
                shovel = shovel,
                pumpkin = pumpkin,
                backButton = backFromYard.Node,
                steveOutPos = scene["steve-yard-from"],
                steveTalkPos = scene["steve-yard-talk"],
                pumpkinLowerPos = scene["pumpkin-low"],
                pumpkinUpperPos = scene["pumpkin-high"],
                pumpkinOnHeadPosition = scene["pumpkin-on-head"],
                chestSwiper = chestLid.Item,
                chestClicker = chestOpen.Item,
                stevenNarrativeScreen3 = scene.Cloud("steve-yard-cloud", steve),
                windSound = scene.Sound("wind"),
                shovelDigSound = scene.Sound("dig"),
                chestOpenSound = scene.Sound("chest-open"),
                markHitSound = scene.Sound("punch"),
                dangerMusic = scene.Track("danger"),
            }
        );
        clueRef = clue;
        shovel.OnActionFinishedCallback += clue.OnShovelPlaced;
        chestLid.Item.OnActionFinishedCallback += clue.OnChestSwiped;
        chestOpen.Item.OnActionFinishedCallback += clue.OnChestClicked;
        pumpkin.OnActionFinishedCallback += clue.OnPumpkinPlaced;
        // The yard's way in and way out tell the finale where the player is.
        rooms.enterButtons[1].OnClicked.Add(clue.EnterRoom_3);
        backFromYard.OnClicked.Add(clue.LeaveRoom_3);
    }

    private static Node Blocker(Composer scene)
    {
        var blocker = scene.Root.AddChild("end blocker");
        blocker.LocalPosition = new(0, 0, -18);
        blocker.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(100))));
        blocker.SetActive(false);
        return blocker;
    }
}
