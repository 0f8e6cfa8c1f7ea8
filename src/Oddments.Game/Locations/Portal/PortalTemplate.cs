using Oddments.Locations.SakeHouse;

namespace Oddments.Locations.Portal;

/// <summary>
/// The old mountain gate at sunrise, seen from low among the cedars, between two great trunks that frame the clearing:
/// the sun comes up at the left behind the torch post and rakes gold across the moss, so every lamp and stone throws
/// its violet shade to the right. The stone ring stands in the red gate between its two lamps, the cedar chest on its
/// runners in front, the storehouse at the right with its rusty lock and boarded shutter.
/// </summary>
public sealed class PortalTemplate : LocationTemplate<TextData_Portal>
{
    private const float YumiSize = 0.68f;
    private const float LordSize = 0.7f;
    private const float BeamSeconds = 1.2f;

    /// <summary>How long a close-up takes to fade shut, after which the farewells begin.</summary>
    private const float CloseUpFadeSeconds = 0.3f;
    private const float AgentAtTheDoorSize = 0.5f;

    /// <summary>How much nearer than the scene the camera sees the kitchen, so that Dad's words keep their size.</summary>
    private const float KitchenZoom = 1.3f;

    /// <summary>Dad by the sink, as tall as the fridge and the window say a man is who stands that near her seat.</summary>
    private const float DadInTheKitchen = 1.2f;

    /// <summary>The plaque's tiles' starting turns, each a quarter turn; the green-edged three must end upright.</summary>
    public static readonly int[] TileStarts = [1, 3, 2, 1, 2, 3];

    /// <summary>Which tiles make the big triangle; the rest turn and never count.</summary>
    public static readonly bool[] InSolution = [true, false, true, false, true, false];

    public override LocName LocName => LocName.Portal;

    /// <summary>The finale's five scenes wait hidden until the very end, so the load need not wait for their pixels.</summary>
    public override IEnumerable<string> ShownLater => [$"{Folder}/finale.svg"];

    protected override Location Compose(Composer scene, TextData_Portal texts)
    {
        scene.Music("lanterns");
        // The moon slab and the bales by the storehouse say what they are.
        scene["hay-bales"].EnsureCollider();
        scene.Remark("hay-bales");
        scene.Remark("slab");
        // The crested casks and the fox say what they are to a tap.
        Remarks(scene, "casks", "fox");
        var yumi = scene.Character("yumi", "/characters/yumi.svg", YumiSize, "/characters/yumi.yaml");
        var lord = scene.Character("lord", "/characters/oshigane.svg", LordSize, "/characters/oshigane.yaml");
        var crystal = scene.Drag(
            "crystal",
            new ItemDefDrag { isDecoy = true, hideAfterInteraction = false },
            to: "crystal-holder",
            "magic"
        );
        crystal.Refusal.Says(RefusalKind.DragIt, texts.CrystalToRing);
        var portal = new LocPortal
        {
            _YumiCloud = scene.Cloud("yumi-cloud", yumi),
            _LordCloud = scene.Cloud("lord-cloud", lord),
            _crystal = crystal.Item,
            ClueBg = scene.Track("tender"),
        };

        // In plain sight among their look-alikes: a fortune slip tied among the votive plaques, a stick by the burner's sticks,
        // a chestnut among the pebbles.
        scene.Findable("fortune-slip");
        scene.Findable("incense-stick");
        scene.Findable("chestnut");
        var lever = scene.Findable("iron-lever");
        var chest = Chest(scene, texts, portal);
        Stones(scene, texts);
        Storehouse(scene, texts, portal, lever);
        Paint(scene, texts, portal, chest);
        Lamps(scene, texts, portal, crystal, yumi, lord);
        scene.Emitter(
            "embers",
            ParticleStyle.Confetti with
            {
                Burst = 0,
                Rate = 2,
                Area = new(0.3f, 0.2f),
                Speed = (0.3f, 0.7f),
                Gravity = new(0.1f, 0.6f),
                Lifetime = (1.2f, 2),
                Size = (0.03f, 0.06f),
                Colors = ParticleStyle.Palette("#ffb03a", "#ffe08a"),
            }
        );
        return portal;
    }

    /// <summary>
    /// The belted chest: both belts swiped off, the lid swiped up; then, with its runners oiled and the heavy jar
    /// moved, a swipe right slides it along and shows the wooden mouse behind it.
    /// </summary>
    private static (Step Opened, HandleStateForMouseAndTriangle State) Chest(
        Composer scene,
        TextData_Portal texts,
        LocPortal portal
    )
    {
        var left = scene.Swipe("belt-left", to: "belt-left-off", "cloth").Hides(scene["belt-left"]);
        var right = scene.Swipe("belt-right", to: "belt-right-off", "cloth").Hides(scene["belt-right"]);
        // A belt comes off to either side and follows a slow drag a little; it says so to a tap or a stroke too short
        // to be a swipe.
        foreach (var belt in new[] { left, right })
        {
            belt.Item.swipeDirection = [SwipeDirection.left, SwipeDirection.right];
            belt.Item.leansWhileDragged = SwipeLean.Slide;
            belt.Refusal.Says(RefusalKind.SwipeIt, texts.BeltSlidesOff);
        }
        var oil = scene.Door("oil-flask", opensTo: "oil-poured", sound: "pour");
        oil.Then(portal.ShowZidozOilsTheRunners);
        var jar = scene.Nudge("heavy-jar", to: "heavy-jar-aside", "wood-slide").Hides(scene["heavy-jar"]);
        var lid = scene.Make(
            "chest",
            new ItemDefSwipe
            {
                // Up while it is shut, then right along the runners: the arrow of its answer shows the way due now.
                swipeDirection = [SwipeDirection.up],
                disableInteractionAtFinish = false,
            }
        );
        var control = scene
            .Room.AddChild("chest control")
            .Add(
                new ChestControl
                {
                    _leftBelt = left.Item,
                    _rightBelt = right.Item,
                    _chest = lid.Item,
                    _chestMoveable = scene["chest-body"],
                    _chestPosition = scene["chest-moved"],
                    _oil = oil.Item,
                    _jar = jar.Item,
                }
            );
        left.Then(control.BeltSwiped);
        right.Then(control.BeltSwiped);
        oil.Then(control.OilIsPlaced);
        jar.Then(control.JarIsPlaced);
        var opened = scene.Step("chest opened", control.OnChestOpened).Following(left, right);
        opened.Sounds(scene.Sound("chest-open")).Shows(scene["chest-open"], scene["blue-jar"]);
        var moved = scene.Step("chest moved", control.OnChestMoved).Following(opened, oil, jar);
        moved
            .Sounds(scene.Sound("wood-slide"))
            .OnResume(() =>
                scene["chest-body"].Position = scene["chest-moved"].Position.WithZ(scene["chest-body"].Position.Z)
            );
        // The runners say they are dry until the oil is on them.
        scene.Remark("runners");
        oil.Always(() => scene["runners"].Get<Refusal>().Says(RefusalKind.Locked, texts.RunnersOiled));
        // The lid says what holds it, and which way it goes; opened, the chest says which way it slides.
        var refusal = lid
            .Refusal.Says(RefusalKind.SwipeIt, texts.LidOpensUp)
            .Says(RefusalKind.NotYet, texts.LidHeldByBelts);
        opened.Always(() =>
        {
            refusal.Says(RefusalKind.SwipeIt, texts.ChestSlidesRight);
            lid.Item.swipeDirection = [SwipeDirection.right];
        });
        control.OnLidHeldShut.Add(() =>
            refusal.Refuse(RefusalKind.NotYet, glows: new[] { left, right }.FirstOrDefault(belt => !belt.IsDone)?.Node)
        );
        control.OnSwipedWrongWay.Add(() => refusal.Refuse(RefusalKind.SwipeIt));
        // Her words say why it will not slide; then what still holds it back glows, the oil flask first, then the jar.
        control.OnChestCouldntBeMoved.Add(() =>
            portal.ShowZidozTriesToMoveRightTheChest(() =>
            {
                var first =
                    !oil.IsDone ? oil
                    : !jar.IsDone ? jar
                    : null;
                if (control.chestIsOpened && first?.Node is { IsActiveInHierarchy: true } node)
                    refusal
                        .Says(RefusalKind.NotYet, first == oil ? texts.OilTheRunners : texts.MoveTheJar)
                        .Refuse(RefusalKind.NotYet, glows: node);
            })
        );
        // Its hints go with her: the belts and the lid, then the oil and the jar, then the slide.
        var mouse = scene.Findable("wooden-mouse").Following(opened, oil, jar).After(moved);
        var handler = scene
            .Room.AddChild("chest state")
            .Add(
                new HandleStateForMouseAndTriangle
                {
                    _chestControl = control,
                    _mouseFindable = mouse.Item,
                    _triangleFindable = null!,
                    _blueJar = scene["blue-jar"],
                }
            );
        mouse.Always(handler.MouseWasCollected);
        return (opened, handler);
    }

    /// <summary>The moon stones by the storehouse, pressed in the order of the phases carved on the gate's step.</summary>
    private static void Stones(Composer scene, TextData_Portal texts)
    {
        var stones = scene.Series("moon-stone").Select(node => node.Add(new ItemDefClick())).ToArray();
        var slab = scene["slab"];
        var done = scene.Step("stones pressed");
        var aside = scene["slab-aside"].Position - slab.Position;
        var control = scene
            .Room.AddChild("stones")
            .Add(
                new StonesControl
                {
                    _stones = stones,
                    _lastPieceAnim = slab.Add(
                        new TweenAnimation
                        {
                            Build = node =>
                                node.MoveLocal(node.LocalPosition + aside, StonesControl.PressSeconds * 3)
                                    .Then(done.Complete),
                        }
                    ),
                    _clickSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("stone-tap") }),
                    _moveStoneSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("stone-slide") }),
                }
            );
        // A stone out of order wobbles, with the wrong-gesture sound and a word on where the order is shown.
        foreach (var stone in stones)
            stone.Node.GetOrAdd<Refusal>().Says(RefusalKind.WrongPlace, texts.StonesWrongOrder);
        control.OnWrongStone = i => stones[i].Node.Get<Refusal>().Refuse(RefusalKind.WrongPlace);
        done.OnResume(() =>
        {
            slab.Position += aside;
            foreach (var stone in stones)
                stone.EnableInteraction(false);
        });
        scene.Findable("bone-whistle").After(done).Always(control.BoneCollected);
        scene["bone-whistle"].SiblingIndex = slab.SiblingIndex - 1;
    }

    /// <summary>
    /// The storehouse: the key on its chain opens the rusty lock; inside is dark until the iron lever prises the
    /// shutter open, and then the kite shows on its shelf.
    /// </summary>
    private static void Storehouse(Composer scene, TextData_Portal texts, LocPortal portal, FindableStep lever)
    {
        var locked = scene.Narration(texts.LockedPlace);
        var doorShut = scene.Button("door-shut", locked.ShowNarrative, "door-locked");
        var lockTap = scene.Button("lock", portal.ShowZidozTriesToOpenRustyLock, "metal-tap");
        var opened = scene.Step("lock opened");
        scene["key"].EnsureCollider();
        var key = scene["key"]
            .Add(
                new DragInRadius
                {
                    radius = 1.3f,
                    _lockCollider = scene["lock"].EnsureCollider(),
                    _slot = lockTap,
                    _keySound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("key-turn") }),
                }
            );
        key.OnLockOpened.Add(opened.Complete);
        key.OnLockOpened.Add(portal.ShowZidozOpensTheLock);
        opened
            .Sounds(scene.Sound("door-open"))
            .Hides(scene["lock"], scene["key"], scene["door-shut"])
            .Shows(scene["door-open"]);
        _ = doorShut;

        var inside = scene.CloseUp("storehouse.svg");
        Remarks(scene, "jars", "boxes", "bales", "sacks", "drawers");
        var enter = scene.Opener("storehouse", inside).After(opened);
        var shutter = scene
            .Tool(lever, on: "shutter", "wood-break")
            .Hides(scene["shutter"])
            .Shows(scene["shutter-open"]);
        shutter.Hides(scene["dark"]);
        var dark = scene.Narration(texts.DarkStorehouse);
        var light = scene.Narration(texts.LightStorehouse);
        var firstLight = scene.Narration(texts.LightStorehouseWithoutEnteringDarkStorehouse);
        foreach (var remark in new[] { dark, light, firstLight })
            remark.Enabled = false;
        var control = scene
            .Room.AddChild("storehouse")
            .Add(
                new StorehouseControl
                {
                    _darkStoreHouse = dark,
                    _lightStoreHouse = light,
                    _lightStoreHouseWithoutDark = firstLight,
                }
            );
        shutter.Then(control.CrawbarUsed);
        // Each remark speaks the first time it is the one switched on as she steps in.
        inside.Opened.Add(() =>
        {
            var remark = new[] { firstLight, light, dark }.FirstOrDefault(d => d.Enabled);
            if (remark is null)
                return;
            remark.ShowNarrative();
            remark.Enabled = false;
        });
        scene.Findable("paper-kite").After(enter, shutter);
    }

    private static void Remarks(Composer scene, params string[] things)
    {
        foreach (var thing in things)
        {
            scene[thing].EnsureCollider();
            scene.Remark(thing);
        }
    }

    /// <summary>
    /// The plaque of triangles makes a wooden triangle; yellow and blue poured into the bowl make green, and a tap on
    /// the bowl paints it. One colour alone paints it wrong, and the bowl is washed out for another try.
    /// </summary>
    private static void Paint(
        Composer scene,
        TextData_Portal texts,
        LocPortal portal,
        (Step Opened, HandleStateForMouseAndTriangle State) chest
    )
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene
            .MiniGame("triangles.svg", openedBy: "plaque", intro: texts.TriangleMinigame)
            .KeptWhenPlayed(false);
        var tiles = scene.Series("tile");
        var control = game.Board.Add(
            new TriangleControl
            {
                _minigame = game.Frame,
                _stones = [],
                _stonesIncludedInSoulution = [],
            }
        );
        var items = tiles
            .Select(
                (node, i) =>
                {
                    node.Add(new ItemDefClick { clickSound = scene.Clip("stone-tap") });
                    var start = TileStarts[i];
                    return node.Add(
                        new TriangleItem
                        {
                            _controller = control,
                            _rightRotation = 0,
                            DrawTurn = () => start,
                        }
                    );
                }
            )
            .ToArray();
        control._stones = [.. tiles.Select(node => node.Get<ItemDefClick>())];
        control._stonesIncludedInSoulution = [.. items.Where((_, i) => InSolution[i])];
        game.ClosesWhenWon().Shows(scene["triangle-bare"]).Then(portal.ShowZidozCreatesTriangle);

        var bowl = scene.Room.AddChild("bowl");
        TweenAnimation Ripple(string id) =>
            scene[id]
                .Add(new TweenAnimation { Build = node => node.ScaleTo(new Vector3(1.06f, 1.2f, 1), 0.25f).Yoyo(2) });
        var green = scene.Step("green mixed");
        var jars = bowl.Add(
            new JarsControl
            {
                _yellowClick = scene["bowl-yellow"],
                _blueClick = scene["bowl-blue"],
                _greenClick = scene["bowl-green"],
                _emptyClick = scene["bowl-empty"],
                _yellowFull = Ripple("bowl-yellow"),
                _blueFull = Ripple("bowl-blue"),
                _greenFull = Ripple("bowl-green"),
                _hintStep = bowl.Add(new HintStepTracker { OnStepCompleted = green.Complete }),
            }
        );
        game.Then(jars.MinigameCompleted);
        var yellow = scene.Drag("yellow-jar", new ItemDefDrag(), to: "bowl-spot", "pour");
        var blue = scene.Drag("blue-jar", new ItemDefDrag(), to: "bowl-spot", "pour").Following(chest.Opened);
        yellow.Refusal.Says(RefusalKind.DragIt, texts.JarToBowl);
        blue.Refusal.Says(RefusalKind.DragIt, texts.JarToBowl);
        yellow.Item.actionFinishedEvent.Add(jars.YellowJarPlaced);
        blue.Item.actionFinishedEvent.Add(jars.BlueJarPlaced);
        // Washed out, the bowl is empty again and both jars stand ready to pour once more.
        void Wash()
        {
            jars.BowlClickedTooSoon();
            foreach (var jar in new[] { yellow.Item, blue.Item })
            {
                if (jar.Node.IsActive)
                    continue;
                jar.ResetItem();
                jar.Node.Position = jar.originPos;
                jar.Node.SetActive(true);
                jar.EnableInteraction(true);
            }
        }
        // Tapped with nothing in it, the bowl says what goes in first; tapped with paint in it before there is a
        // triangle to paint, it is washed out, and says so, with the plaque aglow.
        var empty = scene["bowl-empty"]
            .GetOrAdd<Refusal>()
            .Says(RefusalKind.NotYet, texts.BowlEmpty)
            .Says(RefusalKind.Locked, texts.BowlTooSoon);
        var plaque = scene["plaque"];
        empty.comesFirst = () => plaque;
        scene.Button(
            "bowl-empty",
            () =>
            {
                if (jars._yellowJarPlaced || jars._blueJarPlaced)
                {
                    Wash();
                    empty.Refuse(RefusalKind.Locked);
                }
                else
                    empty.Refuse(RefusalKind.NotYet);
            },
            "splash"
        );
        scene.Button(
            "bowl-yellow",
            () =>
            {
                portal.ShowZidozPaintsYellowTriangle();
                Wash();
            },
            "scrub"
        );
        scene.Button(
            "bowl-blue",
            () =>
            {
                portal.ShowZidozPaintsBlueTriangle();
                Wash();
            },
            "scrub"
        );
        // The bare triangle, tapped or dragged to the bowl, says that the bowl is what paints it.
        scene["triangle-bare"].EnsureCollider();
        scene["triangle-bare"].Add(new Refusal()).Says(RefusalKind.Locked, texts.TrianglePaintedInBowl);
        scene["triangle-bare"].Add(new ItemRemark());
        var painted = scene
            .Click("bowl-green", "scrub")
            .Following(game, green)
            .Hides(scene["triangle-bare"], scene["bowl-green"]);
        painted.Shows(scene["green-triangle"]).Then(portal.ShowZidozPaintsGreenTriangle);
        // Its hints go with her: the plaque, the chest that holds the blue jar, the green mixed, the triangle painted.
        var triangle = scene.Findable("green-triangle").Following(game, chest.Opened, green).After(painted);
        chest.State._triangleFindable = triangle.Item;
        triangle.Always(chest.State.TriangleWasCollected);
    }

    /// <summary>
    /// The farewells free the crystal; in the ring it wakes the beams of the lit lamps, and both beams start the finale.
    /// </summary>
    private static void Lamps(
        Composer scene,
        TextData_Portal texts,
        LocPortal portal,
        ItemStep<ItemDefDrag> crystal,
        Rig yumi,
        Rig lord
    )
    {
        var leftDoor = scene.Door("lamp-door-left", opensTo: "lamp-door-left-open", sound: "wood-creak");
        var rightDoor = scene.Door("lamp-door-right", opensTo: "lamp-door-right-open", sound: "wood-creak");
        var cut = CutScene(scene, portal);
        // Its hints go with her: the crystal into the ring, each lamp's door, then the torch to whichever is dark.
        var clue = scene.Clue(new LastItem_Portal(), crystal, leftDoor, rightDoor);
        var torchNode = scene["torch"];
        clue.Node.Get<Step>().About = torchNode;
        torchNode.EnsureCollider();
        TorchDragControl torch = null!;
        TweenAnimation Beam(string side, Action ended) =>
            scene[$"beam-{side}"]
                .Add(
                    new TweenAnimation
                    {
                        Build = node =>
                        {
                            node.SetActive(true);
                            node.LocalScale = new Vector3(0, 1, 1);
                            return node.ScaleTo(Vector3.One, BeamSeconds)
                                .Eased(Ease.OutSine)
                                .Then(() =>
                                {
                                    ended();
                                    torch.CheckState();
                                });
                        },
                    }
                );
        torch = torchNode.Add(
            new TorchDragControl
            {
                _leftLamp = scene["lamp-left"],
                _rightLamp = scene["lamp-right"],
                _layers = [scene.Renderer("torch")],
                _leftLampDoor = leftDoor.Item,
                _rightLampDoor = rightDoor.Item,
                _fireLeft = scene["fire-left"],
                _fireRight = scene["fire-right"],
                _crystal = crystal.Item,
                _leftLghtBall = scene["ball-left"],
                _rightLghtBall = scene["ball-right"],
                _leftLineAnim = Beam("left", () => torch.LeftAnimEnded()),
                _rightLineAnim = Beam("right", () => torch.RightAnimEnded()),
                _ctscn = cut,
                _clueItem = clue,
                _fireAnim = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("flame") }),
            }
        );
        // The torch let go at a shut lamp, or nowhere near one, is answered: the door or the torch says what to do.
        foreach (var door in new[] { leftDoor, rightDoor })
            door.Refusal.Says(RefusalKind.NotYet, texts.LampDoorShut);
        torch.OnLampShut = door => door.Node.Get<Refusal>().Refuse(RefusalKind.NotYet);
        var torchRefusal = torchNode.GetOrAdd<Refusal>().Says(RefusalKind.WrongPlace, texts.TorchToALamp);
        torch.OnMissedTheLamps = () =>
            torchRefusal.Refuse(RefusalKind.WrongPlace, after: TorchDragControl.MoveBackSeconds);
        var roar = scene.Clip("match");
        torch._OnLeftFireActivated.Add(() => SoundManager.PlaySound(roar));
        torch._OnRightFireActivated.Add(() => SoundManager.PlaySound(roar));
        crystal.Then(torch.CrystalPlaced);
        foreach (var node in new[] { yumi.Node, lord.Node })
            node.SetActive(false);
        var room = scene.Root;
        // Nothing else gates the ending: the farewells begin when every find is made.
        clue.OnClueActivatedEvent += () =>
        {
            portal.SetClueBg();
            yumi.Node.SetActive(true);
            lord.Node.SetActive(true);
            scene["crystal"].SetActive(true);
            // The last find may be made in the storehouse: its close-up shuts first, so that the talk is seen.
            var open = room.FindAll<CloseUp>(includeInactive: false).Where(closeUp => closeUp.IsOpen).ToList();
            if (open.Count == 0)
            {
                portal.ShowYumiAnLordDialog();
                return;
            }
            foreach (var closeUp in open)
                closeUp.Close();
            Tween.Delay(portal, CloseUpFadeSeconds).Then(portal.ShowYumiAnLordDialog);
        };
    }

    /// <summary>The finale's five scenes, mounted over everything and hidden until the beams reach the gate.</summary>
    private static PortalLocationCutScene CutScene(Composer scene, LocPortal portal)
    {
        var set = scene.Mount("finale.svg", scene.Root);
        var front = scene.Character(
            "heroine-front-at",
            "heroine-book.svg",
            2.2f,
            animations: "/characters/heroine-front.yaml"
        );
        var back = scene.Character("heroine-back-at", "/characters/heroine-back.svg", 1.1f);
        var father = scene.Character("father-at", "/characters/father.svg", DadInTheKitchen, "/characters/father.yaml");
        // The kitchen breathes while he speaks: the kettle steams, motes turn in the sun and Marmalade's tail flicks.
        scene.Emitter("kettle-steam", ParticleStyle.Steam with { Rate = 2.5f, Area = new(0.2f, 0) });
        scene.Emitter("sunbeam", ParticleStyle.Motes with { Rate = 3, Area = new(4.4f, 3.6f) });
        scene.Animate("kitchen.yaml", looping: "flick");
        // Tolliver waits by the golden door in his traveller's clothes, the same drawing as on the road here.
        scene.Character("agent-at", "/locations/SakeHouse/agent.svg", AgentAtTheDoorSize);
        foreach (var renderer in set.Descendants().SelectMany(node => node.Components.OfType<Renderer>()))
            renderer.SortingLayer = SortingLayers.Overlay;
        set.EnsureCollider();
        set.Add(new ScreenCover { location = portal });
        var cut = set.Add(
            new PortalLocationCutScene
            {
                location = portal,
                scenes = [.. Enumerable.Range(0, 5).Select(i => scene[$"scene-{i}"])],
                scenesSwitchScreen = scene.Renderer("switch-screen"),
                yellowPortal = scene["golden-door"].Add(new PropAnimator("locations/Portal/door.yaml")),
                portalZoomedScale = Vector2.One,
                portalZoomedPos = scene.LocalPoint("door-zoom-at", "golden-door").XY(),
                cameraSizePortalZoomOut = scene.CameraStop("focus-table", 1.4f, Ease.InOutSine),
                zidozFrontAnim = front.Node,
                zidozLight = scene.Renderer("page-glow"),
                zidozLightColor = Color.Hex("#ffe7a0").WithAlpha(0.6f),
                zidozCamData = scene.CameraStop("focus-page", 3.5f, Ease.InOutSine),
                zidozBackAnim = back.Node,
                portalPart_3 = scene["door-3"],
                part3CamData = scene.CameraStop("focus-walk", 2.5f, Ease.InOutSine),
                portalPart_3ZoomScale = 2.4f,
                zidozBackMoveDownPos = scene.LocalPoint("heroine-in-at", "heroine-back-at").Y,
                camDataScene_4_1 = scene.CameraStop("focus-fall-1", 1.3f, Ease.InOutSine),
                camDataScene_4_2 = scene.CameraStop("focus-fall-2", 1.3f, Ease.InOutSine),
                overallBlackScreen = scene["overall-black"],
                camDataScene_5 = scene.CameraStop("focus-kitchen", 3, Ease.InOutSine),
                fatherCloud = scene.Cloud("father-cloud", father, KitchenZoom),
                transitionSound = scene.Sound("whoosh"),
                bgSound = scene.Sound("portal-loop", loop: true),
                finalSceneBgSound = scene.Track("finale"),
                portalOpenSound = scene.Sound("portal"),
                heartBeatSound = scene.Sound("heartbeat"),
                lastSceneEndsAtAPress = true,
            }
        );
        set.SetActive(false);
        return cut;
    }
}
