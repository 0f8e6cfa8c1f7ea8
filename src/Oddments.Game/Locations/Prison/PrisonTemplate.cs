namespace Oddments.Locations.Prison;

/// <summary>
/// The cell at night, seen from high up by its barred window in the near right corner and looking across to the far
/// left one: the cot's wall opens out on the left, the bars' wall runs steeply away from us to the corner, and the moon
/// behind us lays the window's bars in shadow across the floor and the cot; beyond the bars two lamps light the patrol
/// robot's corridor, which runs away with them.
/// </summary>
public sealed class PrisonTemplate : LocationTemplate<TextData_Prison>
{
    // On the overlay layer, above the backpack.
    private const int BlackOrder = 200;

    // Slow enough that the screw shows in the slot for some five seconds of each turn: time to see it, reach it and tap.
    private const float FanTurn = 12;

    /// <summary>
    /// How far round the slot the screw still counts as in it, in scene units: a screw half past its edge still shows a
    /// corner through the gap, and a player who saw it there taps it.
    /// </summary>
    private const float SlotLeeway = 0.15f;
    private const float PortalScale = 0.14f;

    public static readonly Color LitCandle = Color.Hex("#f4c25a");

    public override LocName LocName => LocName.Prison;

    protected override Location Compose(Composer scene, TextData_Prison texts)
    {
        var cell = new LocPrison();
        scene.Music("sneaking");
        scene.Rig("lamp", "lamp.yaml");

        // In plain sight: a spider on the wall over the cot, a pawn among the cushions.
        scene.Findable("spider");
        scene.Findable("pawn");
        scene.Findable("cheese").After(scene.Door("hatch", opensTo: "hatch-open", "door-metal"));

        var (robot, locker) = Robot(scene, texts);
        Putty(scene, texts);
        Chain(scene);
        CandleSafe(scene, texts);
        Clue(scene, texts, cell, robot, locker);
        return cell;
    }

    private static (RobotControl, Step) Robot(Composer scene, TextData_Prison texts)
    {
        var patrol = scene.Character("robot", "robot.svg", animations: "robot.yaml");
        var tapped = scene.Make(
            "robot",
            new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("robot-talk") }
        );
        patrol.Node.EnsureCollider();

        var board = scene.Swipe("board", to: "board-off", "wood-slide").Hides(scene["board"]);
        var screw = scene.Findable("screw", new ItemDefClick { disableInteractionAtStart = true }).Following(board);
        scene["fan"].RotateLocalBy(-360, FanTurn).Eased(Ease.Linear).Looped();
        var slot = scene["vent-slot"];
        slot.Add<SpriteMask>().Over(scene["fan"]);
        var visible = slot.Add(BoxCollider.Over(slot.Get<Drawn>().Bounds.Grown(SlotLeeway)));
        visible.TakesPress = false;
        // Turned on behind the wall, the screw is still looked for in the slot where it was seen.
        screw.Refusal.catchesIn = slot;
        TheSlotTakesTheTap(scene["fan"], visible, screw);

        var toy = scene.Drag("toy", to: "toy-spot", "robot-happy", stays: true);
        // Held up anywhere at the bars it is shown to him; it is then set down at their foot.
        toy.Item.placingDrawing = scene.Renderer("bars");
        toy.Refusal.Says(RefusalKind.WrongPlace, texts.toyAtTheBars);
        // Held out at the bars while he is far along the corridor, it is not seen: he glows, to be waited for.
        toy.Refusal.Says(RefusalKind.NotYet, texts.toyTooFar).waitsOn = () => patrol.Node;
        var watch = scene["watch-area"];
        var watching = watch.Add(BoxCollider.Over(watch.Get<Drawn>().Bounds));
        watching.TakesPress = false;
        // His round gives the moment: while he is near enough to see it, the toy on the cot swells.
        scene.Room.Add(
            new ToyCue
            {
                _robot = patrol.Node,
                _seenFrom = watching,
                _toy = toy.Item,
            }
        );
        var key = scene
            .Drag("key", new ItemDefDrag { initItselfAtStart = false }, to: "locker-lock", "key-turn")
            .Following(toy);
        var locker = key.Shows(scene["locker-open"]).Hides(scene["locker"]);
        scene.Findable("comic").Following(toy).After(locker);

        var control = scene.Room.Add(
            new RobotControl
            {
                _robot = patrol,
                _walk = new(
                    scene.LocalPoint("patrol-left", forNode: "robot").XY(),
                    scene.LocalPoint("patrol-right", forNode: "robot").XY()
                ),
                _depthScale = new(0.9f, 1.08f),
                _robotClick = tapped.Item,
                FF_Screw = screw.Item,
                _board = board.Item,
                _screwVisablePart = visible,
                _playBot = toy.Item,
                _playBotVisableArea = watching,
                _key = key.Item,
                _doorPos = scene.LocalPoint("robot-door", forNode: "robot").XY(),
                _keyPos = scene.LocalPoint("key-rest", forNode: "key").XY(),
                _keyDropSound = scene["key"].Add(new SoundPlayActionUtility { clip = scene.Clip("keys") }),
            }
        );
        return (control, locker);
    }

    /// <summary>
    /// The screw turns on while the player reaches for it, so a tap anywhere in the slot takes it while it shows
    /// there, and is answered as a tap on it while it does not. Just behind the fan, so that the screw's own drawing
    /// takes its own taps first.
    /// </summary>
    private static void TheSlotTakesTheTap(Node fan, Collider slot, FindableStep screw)
    {
        var reach = fan.Parent!.AddChild("screw-reach");
        reach.SiblingIndex = fan.SiblingIndex;
        var area = slot.Bounds;
        reach.Position = area.Center.WithZ(fan.Position.Z);
        reach.Add(new BoxCollider { Size = Vector2.Abs(reach.ToLocal(area.Max) - reach.ToLocal(area.Min)) });
        var item = screw.Item;
        reach.Add(new ClickCatcher()).OnClicked += () =>
        {
            if (item.IsPlaced)
                return;
            if (item.IsInteractionEnabled())
                item.clicked();
            else
                screw.Refusal.Refuse(screw.Refusal.IsMissed ? RefusalKind.TooSlow : RefusalKind.Locked);
        };
        screw.Always(() => reach.SetActive(false));
    }

    /// <summary>The poster is pushed aside, and the putty knife digs the file out of the crack behind it.</summary>
    private static void Putty(Composer scene, TextData_Prison texts)
    {
        var poster = scene.Swipe("poster", to: "poster-off", "paper-rustle").Hides(scene["poster"]);
        var knife = scene.Drag("putty-knife", to: "putty", "scrub").Hides(scene["putty"]);
        // Let go on the poster over the putty, it says so, and the poster glows.
        knife.Refusal.Says(RefusalKind.NotYet, texts.puttyUnderPoster).waitsOn = () =>
            poster.IsDone ? null : poster.Node;
        scene.Room.Add(new FileControl { _puttyKnife = knife.Item, _cover = poster.Item });
        scene.Findable("file").After(poster, knife);
    }

    /// <summary>Pulled right down, the robot's hand swings the chain into the shelf, and the paper plane drops.</summary>
    private static void Chain(Composer scene)
    {
        var hand = scene["robot-hand"];
        hand.EnsureCollider();
        var rest = hand.Parent!.ToLocal(hand.Position).Y;
        var lever = hand.Add(
            new RobotHand
            {
                _chain = scene["chain"],
                _pos = new(rest - 1.6f, rest),
                _rotation = new(-28, 0),
            }
        );
        var swung = scene.Step("swung", lever.OnFullPull).Sounds(scene.Sound("chain")).Hides(scene["plane-on-shelf"]);
        scene.Findable("paper-plane").After(swung);
    }

    private static void CandleSafe(Composer scene, TextData_Prison texts)
    {
        var game = scene.MiniGame("candles.svg", openedBy: "safe", intro: texts.CandleSafeStart);
        var candles = scene
            .Series("candle")
            .Select(
                (node, i) =>
                    scene
                        .Make(
                            node.Name,
                            new CandleSafeButton
                            {
                                _number = i + 1,
                                disableInteractionAtFinish = false,
                                clickSound = scene.Clip("match"),
                            }
                        )
                        .Item
            )
            .ToArray();
        game.Board.Add(
            new CandleSafeControl
            {
                _miniGame = game.Frame,
                _buttons = candles,
                _wrongGlow = scene.Renderer("wrong-glow"),
                _rightGlow = scene.Renderer("right-glow"),
                _selectedColor = LitCandle,
            }
        );
        game.ClosesWhenWon().Shows(scene["safe-open"]).Hides(scene["safe"]);
        scene.Findable("dice").After(game);
    }

    private void Clue(Composer scene, TextData_Prison texts, LocPrison cell, RobotControl robot, Step locker)
    {
        var doug = scene.Character("doug", "/characters/doug.svg", scale: 0.9f, animations: "doug.yaml");
        var walkIn = scene["doug-way"].Add(new PropAnimator($"{Folder}/walk-in.yaml") { Enabled = false });
        scene["doug-way"].SetActive(false);
        var events = scene["doug-way"].Add<DagAnimEvent>();
        walkIn.On("arrived", events.InvokeAnimationEvent).On("walk", () => doug.Play("walking", loop: true));

        var shocker = scene.Drag("shocker", to: "doug-hit", "zap").After(locker);
        // Set on the sill, the eye lights the patch of rug where the stone goes.
        var eye = scene.Drag("eye", to: "eye-spot", "glass-clink", stays: true).Shows(scene["eye-light"]);
        var rock = scene.Drag("rock", to: "rock-spot", "stone-slide", stays: true);
        shocker.Refusal.Says(RefusalKind.NotYet, texts.shockerTooSoon);
        rock.Refusal.Says(RefusalKind.NotYet, texts.stoneBeforeEye).waitsOn = () => eye.IsDone ? null : eye.Node;
        var control = scene.Room.Add(
            new PrisonControl
            {
                _doorClosed = scene["door-shut"],
                _doorOpened = scene["door-open"],
                _robotControl = robot,
                _dagAnimator = walkIn,
                _dag = doug,
                _eye = eye.Item,
                _shocker = shocker.Item,
                _dougCloud = scene.Cloud("doug-cloud", doug),
                _location = cell,
                _rock = rock.Item,
            }
        );
        events.Event += control.DagAnimCompleted;
        shocker.Then(control.ShockerPlaced);

        // Its hints go with her: the shocker onto Doug, his eye onto the sill, then her stone onto the moonlit floor.
        var clue = scene.Clue(new LastItem_Prison { _prisonControl = control }, shocker, eye);
        clue.Node.Get<Step>().About = rock.Node;
        var cutScenes = CutScene(scene, cell);
        rock.Then(() => cutScenes.PlayCutScenes(clue.Complete));
    }

    /// <summary>The portal, her walk into it, the great portal and the lamp; all of it waits hidden until then.</summary>
    private CutScenesControl CutScene(Composer scene, LocPrison cell)
    {
        var portal = scene.Character("portal", "portal.svg", animations: "portal.yaml");
        portal.Node.SetActive(false);
        var big = scene.Character("portal-big", "portal.svg", scale: 0.55f, animations: "portal.yaml");
        var inBig = big
            .Node.AddChild("heroine-in-portal")
            .Add(Rig.Load("characters/heroine-back.svg", $"{Folder}/heroine-back.yaml"));
        inBig.Node.LocalScale = new(0.5f, 0.5f, 1);
        big.Node.SetActive(false);
        var heroine = scene.Character(
            "zidoz",
            "/characters/heroine-back.svg",
            scale: 0.7f,
            animations: "heroine-back.yaml"
        );
        heroine.Node.SetActive(false);
        heroine.Node.Add(
            new SkeletonDoColor
            {
                skeletonAnimation = heroine,
                targetColor = Color.White,
                duration = 1,
            }
        );
        var fade = heroine.Node.Add(
            new SkeletonDoColor
            {
                skeletonAnimation = heroine,
                targetColor = ColorExtensions.WhiteTransperantColor,
                duration = 2,
            }
        );
        // Once the lights go out the portals and Odile glow over the dark, and the fades to black still cover them.
        foreach (var glowing in new[] { portal.Node, big.Node, heroine.Node })
        {
            var group = glowing.GetOrAdd<DrawGroup>();
            (group.SortingLayer, group.SortingOrder) = (SortingLayers.Overlay, BlackOrder - 1);
        }
        var rock = scene.Renderer("rock");
        var set = scene.Root.AddChild("portal-scene");
        var play = set.Add(
            new ClueCutScene
            {
                _location = cell,
                _portal = portal,
                _light = scene["lamp"].Get<Rig>(),
                _zidoz = heroine,
                _portalBig = big,
                _zidozInBigPortal = inBig,
                _yellowLight = scene.Renderer("yellow-light"),
                _rockShine = rock.Node.Add(new ShineDistributionAnimation { srs = rock, animationDuration = 1.2f }),
                _locParent = scene.Room,
                _blackBackground = Black(scene, "flicker", BlackOrder - 2, alpha: 0.8f),
                _backPack = scene.Backpack.Backpack.Node,
                _blackBgForCam = Black(scene, "black", BlackOrder, alpha: 0),
                _portalZoomData = Focus(scene, "shot-portal", seconds: 5),
                _lightZoomData = Focus(scene, "shot-lamp", seconds: 0.6f),
                _portalBigZoom = Focus(scene, "shot-big", seconds: 1.5f),
                _zidozFade = fade,
                _zidozTargetPos = scene.LocalPoint("zidoz-stop", forNode: "zidoz").XY(),
                _zidozTargetScale = new Vector2(heroine.Node.LocalScale.X * 0.8f),
                _zidozPortalPos = scene.LocalPoint("zidoz-mouth", forNode: "zidoz").XY(),
                _bg = scene.Track("wonder").clip!,
                _portalOpen = scene.Clip("portal"),
                _womenAhh = scene.Clip("surprise"),
                _electric = scene.Clip("zap"),
                _glassBreak = scene.Clip("glass-break"),
                _glassCrack = scene.Clip("glass-crack"),
                _stepSound = set.Add(new SoundPlayActionUtility { clip = scene.Clip("steps-loop"), isLooping = true }),
                _lightWhoosh = scene.Clip("whoosh"),
                _earthQuake = scene.Clip("quake-loop"),
                _completeSound = scene.Clip("fanfare"),
            }
        );
        // From the rock's shine to the last black the scene is the whole screen: no interface, no backpack.
        set.Add(new ScreenCover());
        set.SetActive(false);
        return scene.Root.Add(new CutScenesControl { cutScenes = [play] });
    }

    private static Renderer Black(Composer scene, string name, int order, float alpha)
    {
        var black = scene
            .Root.AddChild(name)
            .Add(
                new RectRenderer
                {
                    Color = Color.Black.WithAlpha(alpha),
                    SortingLayer = SortingLayers.Overlay,
                    SortingOrder = order,
                }
            );
        black.Node.SetActive(alpha == 0);
        return black;
    }

    /// <summary>A move of the camera to the rectangle of a marker.</summary>
    private static CamFocusData Focus(Composer scene, string id, float seconds)
    {
        var marker = scene[id];
        marker.SetParent(scene.Root);
        return marker.Add(
            new CamFocusData { camOrthoSize = marker.Get<Drawn>().Bounds.Height / 2, focusAnimDuration = seconds }
        );
    }
}
