namespace Oddments.Locations.Xmas_Letter;

/// <summary>
/// The Wrens' front room on Christmas Eve, seen low from the hearth rug down the room to its back wall: the fire in the
/// chimney breast at the right lights the boards and throws long shadows towards us, while the window behind the sofa
/// is cold blue with snow and the bird table. The front door is in the left wall, the bare corner for the tree beside
/// it, the bookcase with the old television and the unclaimed suitcase on top by the chimney, the kitchen's lit arch in
/// the right wall, and the board game laid out on the rug before us. The kitchen is a second room, seen from across its
/// table under a hanging lamp.
/// </summary>
public sealed class Xmas_LetterTemplate : LocationTemplate<TextData_Xmas_Letter>
{
    private const float DadSize = 0.78f;
    private const int SixIndex = 0;
    private const int QuizChannel = 1;

    /// <summary>The numbers that the television's quiz shows, and the briefcase's dial takes.</summary>
    public static readonly float[] BriefcaseCode = [25, 70, 45];

    /// <summary>The toolbox's wheels, from Dad's label on the fridge.</summary>
    public static readonly int[] ToolboxCode = [4, 1, 7];

    /// <summary>Toys by number; the tree's hooks are drawn in their shapes, in the same order.</summary>
    public const int Toys = 5;

    /// <summary>The shaped pieces of the board game: the first five fit its hollows, the last two fit none.</summary>
    public const int Shapes = 5;

    public override LocName LocName => LocName.Xmas_Letter;

    /// <summary>
    /// Only the living room shows on arrival: the kitchen, the tree's dressing and the four other mini-games open at a
    /// tap, long after their pixels have been made behind the first frames.
    /// </summary>
    public override IEnumerable<string> ShownLater =>
        new[] { "kitchen", "dressing", "shapes", "television", "briefcase-lock", "toolbox-lock" }.Select(name =>
            $"{Folder}/{name}.svg"
        );

    protected override Location Compose(Composer scene, TextData_Xmas_Letter texts)
    {
        scene.Music("winter");
        var kitchen = scene.SideRoom("kitchen.svg");
        var arch = scene.RoomDoor("kitchen-arch", kitchen, back: "kitchen-back");
        Life(scene);

        // In plain sight: the candy cane among the striped stockings, the gingerbread man among the biscuits.
        scene.Findable("candy-cane");
        var cushion = scene.Nudge("cushion", to: "cushion-moved", "cloth");
        var baubles = scene.Findable("bauble-box").After(cushion);
        // The other cushion hides nothing, and says where to look instead.
        scene.Remark("plain-cushion");
        var tree = Tree(scene, texts, cushion, baubles);
        scene.Findable("jingle-bell").Following(Birds(scene));
        Shapes_(scene, texts);
        scene.Findable("gingerbread-man");
        Cocoa(scene);
        Dishes(scene, texts, arch);
        var knob = Toolbox(scene, texts, arch);
        var tv = Television(scene, texts, knob);
        Briefcase(scene, texts, tv);

        scene.Root.Add(
            new LocationsStatesControl
            {
                _toyBox = tree.Box,
                _tvButton = tv.Knob,
                _treeMinigame = tree.Game.CloseUp!.Node,
                _tvMinigame = tv.Game.CloseUp!.Node,
            }
        );
        var room = Room(scene, texts);
        Clue(scene, room);
        return room;
    }

    private static void Life(Composer scene)
    {
        // The flames are drawn; what flies off them is a flicker of small tongues and the odd rising ember.
        scene.Emitter(
            "hearth",
            ParticleStyle.Fire with
            {
                Area = new(0.9f, 0.05f),
                Rate = 16,
                Size = (0.07f, 0.14f),
                Lifetime = (0.35f, 0.6f),
            }
        );
        scene.Emitter(
            "hearth",
            ParticleStyle.Sparks with
            {
                Rate = 3,
                Spread = 30,
                Gravity = new(0, 0.5f),
                Speed = (0.8f, 1.6f),
            }
        );
        scene.Emitter(
            "snowfall",
            ParticleStyle.Dust with
            {
                Shape = ParticleShape.Disc,
                // Within the window's panes: each flake melts away before it would reach the sill.
                Rate = 7,
                Area = new(2.9f, 0.2f),
                Direction = -95,
                Spread = 12,
                Speed = (0.25f, 0.4f),
                Lifetime = (4, 5.5f),
                Gravity = new(0, -0.02f),
                Size = (0.04f, 0.09f),
                Colors = ParticleStyle.Palette("#f4f8ff", "#dbe7f6"),
            }
        );
        scene.Emitter("pot-steam", ParticleStyle.Steam with { Rate = 5 });
        scene.Animate("lights.yaml", looping: "twinkle");
        scene.Wobbles("wood-tap", "rocking-horse", "clock");
        scene.Wobbles("glass-clink", "kitchen-jars");
    }

    private sealed record TreeGame(MiniGameStep Game, BackpackItemDrag Box);

    /// <summary>How long the dressed tree is shown with its star before the star comes loose into the hand.</summary>
    private const float StarComesLoose = 1.2f;

    /// <summary>Toys from the box on their hooks, the star on top and the lights round it; the star is then kept.</summary>
    private static TreeGame Tree(Composer scene, TextData_Xmas_Letter texts, Step cushion, FindableStep baubles)
    {
        var game = scene.MiniGame("dressing.svg", openedBy: "tree", intro: texts.TreeMinigame);
        var hooks = Enumerable
            .Range(0, Toys)
            .Select(i => scene[$"hook-{i}"].Add(new DragSlot { slotID = i }))
            .ToArray();
        var ring = scene.Clip("glass-clink");
        var toys = Enumerable
            .Range(0, Toys)
            .Select(i =>
                scene[$"toy-{i}"]
                    .Add(
                        new ItemDragToSlots
                        {
                            itemID = i,
                            slots = hooks,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dragUpShift = 0,
                            placingAreaRadius = 0.6f,
                            dropSound = ring,
                            isOverrideSounds = true,
                        }
                    )
            )
            .ToArray();
        var star = scene.Drag("star", to: "star-spot", "sparkle").Shows(scene["star-placed"]);
        star.Item.dragUpShift = 0;
        var lights = scene.Drag("lights", to: "lights-spot", "switch").Shows(scene["lights-placed"]);
        lights.Item.dragUpShift = 0;
        var goldStar = scene.Findable("gold-star");
        var control = game.Board.Add(
            new ChristmasTreeControl
            {
                _miniGame = game.Frame,
                _toys = toys,
                _star = star.Item,
                _starPlaced = scene["star-placed"],
                FF_Star = goldStar.Item,
                _lights = lights.Item,
                _lightsPlaced = scene["lights-placed"],
                _allSlots = hooks,
            }
        );
        game.WonBy(control.OnItemsPlaced)
            .OnResume(() =>
            {
                foreach (var (i, toy) in toys.Index())
                    toy.Node.Position = hooks[i].Node.Position;
                scene["star"].SetActive(false);
                scene["lights"].SetActive(false);
                scene["lights-placed"].SetActive(true);
            });
        var unpacked = scene
            .Tool(baubles, on: "box-spot", "chest-open")
            .Shows(scene["box-open"], scene["toys"])
            .ResumesWithout(scene["box-open"]);
        // Its hints wait for the box to be found before they speak of it in the backpack.
        goldStar.Following(cushion, baubles, unpacked, game).Closes(game);
        // Dressed, the tree gives up its star into the hand, and the close-up closes on it: nothing is left to do there.
        game.Then(() =>
            Tween
                .Delay(control, StarComesLoose)
                .Then(() =>
                {
                    if (goldStar.Node.TryGet<Findable>() is { IsCurrentlyFound: false })
                        goldStar.Item.clicked();
                })
        );
        game.Shows(scene["tree-dressed"]).Hides(scene["tree"]);
        return new(game, unpacked.Item);
    }

    private static Step Birds(Composer scene)
    {
        var flap = scene.Clip("wings");
        BirdRig Bird(string name)
        {
            var rig = scene.Rig(name, "birds.yaml");
            return new(
                rig,
                rig.Node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, "idle"), Loop = true }),
                rig.Node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, "fly"), Loop = true })
            );
        }
        var (green, orange) = (Bird("green-bird"), Bird("orange-bird"));
        var bell = scene["jingle-bell"];
        var birds = scene.Room.Add(
            new BirdsControl
            {
                _flyingSound = scene["green-bird"].Add(new SoundPlayActionUtility { clip = flap, isLooping = true }),
                _greenBird = green.Rig.Node,
                _greenBirdIdle = green.Idle,
                _greenBirdFlying = green.Flying,
                _greenBirdPositions = scene.Series("green-perch"),
                _orangeBird = orange.Rig.Node,
                _orangeBirdIdle = orange.Idle,
                _orangeBirdFlying = orange.Flying,
                _orangeBirdPositions = scene.Series("orange-perch"),
                _birdsCollectable = bell,
            }
        );
        var flown = scene.Step("both birds on the feeder");
        scene.Button("green-bird", birds.GreenBirdClicked, "bird");
        scene.Button("orange-bird", birds.OrangeBirdClicked, "bird");
        birds.OnCollectableShown += () =>
        {
            if (!flown.IsDone)
                flown.Complete();
        };
        flown.OnResume(() => bell.SetActive(true));
        return flown;
    }

    private sealed record BirdRig(Rig Rig, SkeletalAnimationUtility Idle, SkeletalAnimationUtility Flying);

    /// <summary>A six starts the board game; its tray of shaped hollows holds the reindeer.</summary>
    private static void Shapes_(Composer scene, TextData_Xmas_Letter texts)
    {
        var faces = scene.Series("face").Select(face => scene.Sprite(face.Name)).ToArray();
        var roll = scene["die-roll"].Add(new FrameSpriteAnimation { frames = faces, isPlayingOnStart = false });
        var die = scene.Flick("die", "dice");
        die.Item.disableInteractionAtFinish = false;
        // It goes with the hand while the flick is made, so a slow one is seen to be taken.
        die.Item.leansWhileDragged = SwipeLean.Slide;
        var dice = scene.Room.Add(
            new BarretteDiceControl
            {
                diceAnim = roll,
                swiper = die.Item,
                diceSound = scene.Sound("dice"),
            }
        );
        die.Item.OnSwiped += _ => dice.OnDiceSwiped();
        var six = scene.Step("a six rolled");
        dice.OnRolled += face =>
        {
            if (face == SixIndex && !six.IsDone)
                six.Complete();
        };
        six.Following(die).OnResume(() => scene["die"].Get<SpriteRenderer>().Sprite = faces[SixIndex]);

        var game = scene.MiniGame("shapes.svg", openedBy: "game-box", intro: texts.ShapesMinigame);
        game.Opener!.After(six);
        var slots = Enumerable
            .Range(0, Shapes)
            .Select(i => scene[$"hollow-{i}"].Add(new DragSlot { slotID = i }))
            .ToArray();
        var knock = scene.Clip("wood-tap");
        var pieces = scene
            .Series("piece")
            .Select(
                (node, i) =>
                    node.Add(
                        new ItemDragToSlots
                        {
                            itemID = i,
                            slots = slots,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dragUpShift = 0,
                            placingAreaRadius = 0.55f,
                            dropSound = knock,
                            isOverrideSounds = true,
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new BarretteFiguresControl
            {
                _miniGame = game.Frame,
                _correctItems = pieces[..Shapes],
                _allItems = pieces,
                _slots = slots,
            }
        );
        game.ClosesWhenWon().Hides(scene["game-box"]).Shows(scene["game-box-open"]);
        scene.Findable("toy-reindeer").After(game);
    }

    private static void Cocoa(Composer scene)
    {
        var fill = scene.Renderer("mug-fill");
        var mug = scene.Findable("cocoa-mug");
        var cup = mug.Item;
        var (pot, tin, straw) = (
            scene.Drag("milk-pot", to: "mug-spot", "pour"),
            scene.Drag("cocoa-tin", to: "mug-spot", "pour"),
            scene.Drag("straw", to: "mug-spot", "wood-tap")
        );
        foreach (var drag in new[] { pot, tin, straw })
            drag.Item.dragUpShift = 0;
        var cocoa = scene["mug"]
            .Add(
                new HotCacaoControl
                {
                    _cacao = tin.Item,
                    _milk = pot.Item,
                    _straw = straw.Item,
                    _cacaoCupFindable = cup,
                    _cacaoPowder = scene["mug-powder"],
                    _cacaoFill = fill,
                    _milkSprite = scene.Sprite("fill-milk"),
                    _milkWithCacaoSprite = scene.Sprite("fill-cocoa"),
                }
            );
        scene["mug"].Add<CacaoControl>();
        scene.Root.Add(
            new MilkPotDragControl
            {
                _pot = pot.Item,
                _goneWhileDragging = [scene["pot-steam"]],
                _boilSound = scene["milk-pot"]
                    .Add(
                        new SoundPlayActionUtility
                        {
                            clip = scene.Clip("boil-loop"),
                            isLooping = true,
                            volume = 0.4f,
                        }
                    ),
            }
        );
        pot.Then(cocoa.MilkIsFilled);
        tin.Then(cocoa.CacaoIsFilled);
        straw.Then(cocoa.CheckForCompleteState);
        var made = scene.Step("cocoa made");
        foreach (var drag in new[] { pot, tin, straw })
            drag.Then(() =>
            {
                if (cup.Node.IsActive && !made.IsDone)
                    made.Complete();
            });
        made.Following(pot, tin, straw).Hides(scene["mug"]).OnResume(() => cup.Node.SetActive(true));
        mug.Following(made);
    }

    /// <summary>The sink: three dishes soaped, rinsed and racked in turn. The cherry in the last is kept.</summary>
    private static void Dishes(Composer scene, TextData_Xmas_Letter texts, Step arch)
    {
        var dish = scene.Rig("clean-dish", "sink.yaml");
        SkeletalAnimationUtility Play(string name) =>
            dish.Node.Add(new SkeletalAnimationUtility { AnimationData = new(dish, name) });
        var (soap, soapCherry) = (Play("soap"), Play("soap_cherry"));
        var sponge = scene
            .Make(
                "sponge",
                new ItemDefDrag
                {
                    destPosTransform = scene["clean-dish"],
                    placingAreaRadius = 0.9f,
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                    dragUpShift = 0,
                    pickUpSound = scene.Clip("squelch"),
                }
            )
            .Item;
        var plate = scene
            .Make(
                "clean-dish",
                new ItemDefDrag
                {
                    destPosTransform = scene["rack-spot"],
                    placingAreaRadius = 1,
                    disableInteractionAtStart = true,
                    dragUpShift = 0,
                    dropSound = scene.Clip("dishes"),
                }
            )
            .Item;
        HintStepTracker Track() => scene["sink"].Add(new HintStepTracker());
        var dishes = scene["sink"]
            .Add(
                new DishesControl
                {
                    _sponge = sponge,
                    _cleanDish = plate,
                    _placedDishes = scene.Series("racked"),
                    _spongeSound = scene["sponge"].Add(new SoundPlayActionUtility { clip = scene.Clip("scrub") }),
                    _waterSound = scene["tap"].Add(new SoundPlayActionUtility { clip = scene.Clip("water-loop") }),
                    _soapDish = soap,
                    _soapDishWithCherry = soapCherry,
                    _waterDish = Play("rinse"),
                    _waterDishWithCherry = Play("rinse_cherry"),
                    _firstDishSoaping = Track(),
                    _firstDishWatering = Track(),
                    _firstDishPlacing = Track(),
                    _secondDishSoaping = Track(),
                    _secondDishWatering = Track(),
                    _secondDishPlacing = Track(),
                    _finalDishSoaping = Track(),
                    _finalDishWatering = Track(),
                }
            );
        soap.OnAnimationComplete += dishes.SetDishSoaped;
        soapCherry.OnAnimationComplete += dishes.SetDishSoaped;
        sponge.OnActionFinishedCallback += dishes.SpongeIsPlaced;
        sponge.OnDecoyPlacedInArea += dishes.SpongeIsPlaced;
        scene.Button("tap", dishes.CraneClicked, "splash");
        var game = scene.MiniGameInRoom("sink", intro: texts.DishesMinigame);
        var next = Play("dirty");
        plate.OnActionFinishedCallback += () =>
        {
            dishes.PlaceCleanedDish();
            if (dishes.CleanedDishes < DishesControl.sTotalDishesCount)
                // The next dish from the pile comes into the sink, still dirty, once the drop has quite finished
                // with this one and hidden it.
                Tween
                    .Delay(dishes, 0)
                    .Then(() =>
                    {
                        plate.ReinitAtOriginPos();
                        plate.EnableInteraction(false);
                        next.PlayAnimation();
                    });
            else
                game.Frame.PlayMiniGameWinAnimation(null, true);
        };
        game.Shows(scene.Series("racked")).Hides(scene["clean-dish"]);
        // Its hints go with her: through the arch first, then in the kitchen.
        scene.Findable("glace-cherry").Following(arch).After(game);
    }

    /// <summary>Dad's toolbox under the table, locked with the three wheels of his label on the fridge.</summary>
    private static FindableStep Toolbox(Composer scene, TextData_Xmas_Letter texts, Step arch)
    {
        scene["fridge-note"].AddLabel(texts.toolboxNote, 28).Color = Color.Hex("#43293a");
        var game = scene.MiniGame("toolbox-lock.svg", openedBy: "toolbox", intro: texts.ToolBoxOpenMinigame);
        var safe = scene.Safe("wheel");
        safe.SetUp(ToolboxCode);
        game.UI.OnSkipClicked += () =>
        {
            game.Frame.EnableMiniGameInteraction(false);
            safe.StartRoutine(safe.SolveCodeAnimating());
        };
        game.WonBy(safe.OnSafeUnlocked).ClosesWhenWon(1.2f).Hides(scene["toolbox"]).Shows(scene["toolbox-open"]);
        return scene.Findable("tv-knob").Following(arch).After(game);
    }

    private sealed record TvGame(MiniGameStep Game, BackpackItemDrag Knob);

    /// <summary>The old set on the bookcase: cards and tinsel off its panel, the spare knob on, and round to the quiz.</summary>
    private static TvGame Television(Composer scene, TextData_Xmas_Letter texts, FindableStep knob)
    {
        var game = scene.MiniGame("television.svg", openedBy: "tv", intro: texts.TVKnobMinigame);
        scene["quiz-label"].AddLabel(texts.quizNumbers, 64).Color = Color.Hex("#fff4d6");
        var swipes = scene
            .Series("tv-clutter")
            .Select(node =>
            {
                var swipe = scene.Flick(node.Name, "paper-rustle", SwipeDirection.left, SwipeDirection.right);
                swipe.Item.isMovedAfterFinished = true;
                swipe.Item.targetToMove = scene[$"{node.Name}-off"];
                return swipe;
            })
            .ToArray();
        var turn = scene.Button("knob", () => { }, "switch");
        turn.disableInteractionAtStart = true;
        var buttons = scene.Root.Add(
            new TVButtonControl { _tvButton = turn, _blockingItems = [.. swipes.Select(swipe => swipe.Item)] }
        );
        foreach (var swipe in swipes)
            swipe.Then(buttons.ItemPlaced);
        var channels = scene["screen"]
            .Add(
                new TVChannelsControl
                {
                    _channels = scene.Series("channel"),
                    _tvButton = scene["knob"],
                    _sounds = Array.ConvertAll(
                        ["static", "applause", "music-box"],
                        name =>
                            scene["screen"]
                                .AddChild(name)
                                .Add(new SoundPlayActionUtility { clip = scene.Clip(name), volume = 0.5f })
                    ),
                }
            );
        turn.actionFinishedEvent += channels.ButtonClicked;
        var fitted = scene.Tool(knob, on: "knob-spot", "screw").Shows(scene["knob"]);
        channels.OnChannel += channel =>
        {
            if (channel == QuizChannel && !game.IsDone)
                game.Frame.PlayMiniGameWinAnimation(null, true);
        };
        game.UI.OnSkipClicked += () =>
        {
            game.Frame.EnableMiniGameInteraction(false);
            foreach (var swipe in swipes)
                swipe.Node.SetActive(false);
            scene["knob"].SetActive(true);
            while (channels.Channel != QuizChannel)
                channels.ButtonClicked();
        };
        // It stays open to look at again: the quiz is where the briefcase's numbers are.
        game.Following(fitted)
            .Shows(scene["room-quiz"])
            .OnResume(() =>
            {
                foreach (var swipe in swipes)
                    swipe.Node.SetActive(false);
                scene["knob"].SetActive(true);
                channels._index = QuizChannel;
            });
        return new(game, fitted.Item);
    }

    /// <summary>Dad's briefcase by the sofa, its dial set to the quiz's three numbers.</summary>
    private static void Briefcase(Composer scene, TextData_Xmas_Letter texts, TvGame tv)
    {
        var game = scene.MiniGame("briefcase-lock.svg", openedBy: "briefcase", intro: texts.BriefcaseMinigame);
        var dial = scene.Dial("dial", BriefcaseCode);
        dial.OnLockFinished += () => game.Frame.PlayMiniGameWinAnimation(null, true);
        game.UI.OnSkipClicked += () =>
        {
            game.Frame.EnableMiniGameInteraction(false);
            dial.StartRoutine(dial.SkipLock());
        };
        game.UI.OnRestartClicked += dial.ResetState;
        game.ClosesWhenWon(1.2f).Hides(scene["briefcase"]).Shows(scene["briefcase-open"]);
        scene.Findable("fountain-pen").After(tv.Game, game);
    }

    private static LocXmas_Letter Room(Composer scene, TextData_Xmas_Letter texts)
    {
        var dad = scene.Character("dad", "dad.svg", DadSize, "dad.yaml");
        SkeletalAnimationUtility Plays(string name, bool loop = true) =>
            dad.Node.Add(new SkeletalAnimationUtility { AnimationData = new(dad, name), Loop = loop });
        var blocker = scene.Root.AddChild("opening blocker");
        blocker.LocalPosition = new(0, 0, -18);
        blocker.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(100))));
        return new LocXmas_Letter
        {
            _dadCloud = scene.Cloud("dad-cloud", dad),
            _closedDoor = scene["door-closed"],
            _tree = scene["tree"],
            _idleWithoutTree = Plays("idle"),
            _dadWalking = Plays("carry"),
            _dadWalkingWithoutTree = Plays("walk_out"),
            _dadIdle = Plays("carry_idle"),
            _endTimer = scene.Root.AddChild("door timer").Add(new TimerUtility { time = 1 }),
            _blocker = blocker,
            _cutScene = Opening(scene, texts),
            _dadSkeleton = dad.Node,
            _dadEndPosition = scene["dad-stop"],
            _walkingSound = dad.Node.Add(
                new SoundPlayActionUtility { clip = scene.Clip("steps-loop"), isLooping = true }
            ),
        };
    }

    /// <summary>The opening is drawn over the room and the interface, and goes once it has played.</summary>
    private static CutScenesControl Opening(Composer scene, TextData_Xmas_Letter texts)
    {
        var set = scene.Mount("opening.svg", scene.Root);
        foreach (var renderer in set.Descendants().SelectMany(node => node.Components.OfType<Renderer>()))
            renderer.SortingLayer = SortingLayers.Overlay;
        var words = scene["eve-words"].AddLabel(texts.christmasEve, 110);
        words.Color = Color.Hex("#ffe9a8");
        words.SortingLayer = SortingLayers.Overlay;
        words.Node.SetActive(false);
        // The glow goes with the words; the burst has a node of its own, or it would bring the words back.
        scene["eve-glow"].SetParent(words.Node);
        var spot = set.AddChild("eve-burst");
        spot.Position = words.Node.Position;
        var burst = spot.Add(
            new ParticleEmitter(
                ParticleStyle.Glitter with
                {
                    // Dots rather than stars: a thousand star outlines at once cost a frame its budget.
                    Shape = ParticleShape.Disc,
                    Spin = 0,
                    Rate = 0,
                    Speed = (1.5f, 5),
                    Lifetime = (1.2f, 2.6f),
                    Size = (0.06f, 0.16f),
                    Gravity = new(0, -1.2f),
                    Area = new(7, 1.2f),
                }
            )
        );
        burst.SortingLayer = SortingLayers.Overlay;
        burst.PlaysOnEnable = false;
        SoundPlayActionUtility Sound(string name, bool loop = false) =>
            set.AddChild(name).Add(new SoundPlayActionUtility { clip = scene.Clip(name), isLooping = loop });
        var cut = set.Add(
            new LatterCutScene_Start
            {
                _cameraPath = new(Focus(scene, "cam-corner", 2.2f), Focus(scene, "cam-door", 2.4f)),
                _blackBackground = scene.Renderer("black"),
                _text = words,
                _magicSound = Sound("magic"),
                _walkingSound = Sound("steps-gravel", loop: true),
                _kidsCheeringSound = Sound("kids-cheer"),
                _anim = set.Add(new DissapearAnimation { _sprite = scene["eve-glow"], _particle = burst }),
            }
        );
        set.SetActive(false);
        set.EnsureCollider();
        set.Add(new ScreenCover());
        return scene.Root.Add(new CutScenesControl { cutScenes = [cut] });
    }

    private static CamFocusData Focus(Composer scene, string marker, float duration)
    {
        var drawn = scene[marker];
        var focus = scene.Root.AddChild($"{marker} camera");
        focus.Position = drawn.Position;
        return focus.Add(
            new CamFocusData { camOrthoSize = drawn.Get<Drawn>().Bounds.Height / 2, focusAnimDuration = duration }
        );
    }

    /// <summary>
    /// Once all is found the suitcase topples off the bookcase; from the kitchen it is found lying on the rug. Its key
    /// from the mantel opens it on the letter, and a tap on that ends the visit.
    /// </summary>
    private static void Clue(Composer scene, LocXmas_Letter room)
    {
        var top = scene["suitcase-top"];
        var floor = scene["suitcase-floor"];
        var key = scene
            .Make(
                "suitcase-key",
                new SuitcaseKeyDragControl
                {
                    _dropSprite = scene.Sprite("suitcase-key"),
                    _dragSprite = scene.Sprite("key-upright"),
                    destPosTransform = scene["suitcase-lock"],
                    disableInteractionAtStart = true,
                    dragUpShift = 0,
                    dropSound = scene.Clip("key-turn"),
                }
            )
            .Item;
        var thud = scene.Clip("thud");
        var fall = scene.Animate("suitcase.yaml");
        fall.Enabled = false;
        fall.On(
            "landed",
            () =>
            {
                top.SetActive(false);
                floor.SetActive(true);
                key.EnableInteraction(true);
                SoundManager.PlaySound(thud);
            }
        );
        var clue = scene.Clue(
            new LastItem_Xmas_Letter
            {
                _loc = room,
                _clueRoom = scene.Room,
                _suitcaseOnTheFloor = floor,
                _suitcaseAnimation = fall,
            }
        );
        clue.OnClueActivatedEvent += () =>
        {
            if (scene.Room.IsActiveInHierarchy)
                return;
            top.SetActive(false);
            key.EnableInteraction(true);
        };
        var letter = scene["letter"];
        key.OnActionFinishedCallback += () =>
        {
            floor.SetActive(false);
            scene["suitcase-open"].SetActive(true);
            letter.SetActive(true);
            SoundManager.PlaySound(scene.Clip("chest-open"));
        };
        scene.Button("letter", clue.Complete, "paper-rustle").disableInteractionAtFinish = true;
    }
}
