namespace Oddments.Locations.Hangar;

/// <summary>
/// The old airfield's hangar at noon, seen from high up on the crane's gantry, looking down the length of the floor to
/// the open doors and the biplane under repair: the sun falls in slanting shafts through the roof lights above, dust
/// turning in them, and everything casts its shadow down and to the left. The workbench and its pegboard stand at the
/// near left, the roller on its test bed and its console in the middle, the crates and the pendant on the right, and the
/// chained hatch in the floor right below.
/// </summary>
public sealed class HangarTemplate : LocationTemplate<TextData_Hangar>
{
    private const float SheriffSize = 0.6f;

    // The crane's drawing is laid out in units of this many scene units, so that its hook reaches the crates' rings at
    // local height 7.95 and holds a crate 6.3 above the crate's foot.
    private const float CraneUnit = 0.4f;
    private const float RestingHook = 15;

    public override LocName LocName => LocName.Hangar;

    protected override Location Compose(Composer scene, TextData_Hangar texts)
    {
        scene.Music("workshop");
        scene.Animate("dust.yaml", looping: "drift");

        // In plain sight: a washer among the nuts on the floor, a spark plug among the workbench's bolts, a flying helmet
        // on the hooks between the caps.
        scene.Findable("brass-washer");
        scene.Findable("spark-plug");
        scene.Findable("flying-helmet");

        Fruits(scene);
        Mouse(scene);
        Roller(scene);
        Skate(scene);
        Crane(scene, texts);
        ToolBox(scene, texts);

        var (hangar, sheriff, cloud, appear, from) = Sheriff(scene);
        Clue(scene, hangar, sheriff, cloud, appear, from);
        return hangar;
    }

    /// <summary>An apple, a pear and an orange left about the hangar; tapped twice, each goes to the empty crate.</summary>
    private static void Fruits(Composer scene)
    {
        ItemStep<ItemDefDoubleClicked> Fruit(string id) =>
            scene.Make(
                id,
                new ItemDefDoubleClicked
                {
                    isMovedAfterFinished = true,
                    targetToMove = scene[$"{id}-spot"],
                    clickSound = scene.Sound("pick-up"),
                }
            );
        var left = Fruit("apple");
        var centre = Fruit("pear");
        var right = Fruit("orange");
        var basket = scene.Findable("fruit-basket").Following(left, centre, right);
        scene.Remark("fruit-crate");
        var control = scene.Room.Add(
            new FruitBasketControl
            {
                _leftFruit = left.Item,
                _centeredFruit = centre.Item,
                _rightFruit = right.Item,
                _fruitBasket = basket.Item,
            }
        );
        foreach (var fruit in new[] { left, centre, right })
            fruit.Item.OnMoveFinished += control.FruitIsPlaced;
        // Restored, the fruit is already in the basket.
        basket.OnResume(control.FruitIsPlaced);
    }

    /// <summary>A field mouse runs along the skirting under the tool wall.</summary>
    private static void Mouse(Composer scene)
    {
        var legs = scene.Rig("mouse-legs", "mouse.yaml");
        // Only its run makes it catchable, not the start of the search.
        var mouse = scene
            .Findable("field-mouse", new ItemDefClick { disableInteractionAtStart = true })
            .Hides(scene["mouse-legs"]);
        var run = scene.Room.Add(
            new MouseControl
            {
                _idle = legs.Node.Add(new SkeletalAnimationUtility { AnimationData = new(legs, "idle"), Loop = true }),
                _walking = legs.Node.Add(
                    new SkeletalAnimationUtility { AnimationData = new(legs, "walking"), Loop = true }
                ),
                _mouse = scene["mouse-run"],
                _leftPos = scene["mouse-left"],
                _centerPos = scene["mouse-centre"],
                _rightPos = scene["mouse-right"],
                _mouseClick = mouse.Item,
            }
        );
        mouse.Then(run.MouseCollected).Sounds(scene.Sound("mouse"));
        // Off its run it only scurries on: a tap then says when it can be caught, as the texts give it.
        scene.WhenComposed(_ => mouse.Refusal.Says(RefusalKind.TooSlow, mouse.Refusal.remarks[RefusalKind.Locked]));
    }

    /// <summary>
    /// The road roller on its test bed: the console's key starts it and its two buttons roll it forward and back. Its
    /// drum has six raised pads; painted first, it prints them on the floor as it goes forward, and the goggles it was
    /// parked on come out from under it.
    /// </summary>
    private static void Roller(Composer scene)
    {
        var rig = scene.Rig("roller", "roller.yaml");
        // Until it rolls off the goggles, a tap on it points to its console.
        var parked = scene.Remark("roller");
        SkeletalAnimationUtility Play(string name, bool loop = false) =>
            rig.Node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, name), Loop = loop });
        // The brush goes to the drum wherever the roller stands, rolled forward or not.
        rig.Attach(scene["brush-spot"], "drum");
        var brush = scene.Drag("paint-brush", to: "brush-spot", "scrub");
        var roller = scene.Room.Add(
            new RollerControl
            {
                _workingIdle = Play("working", loop: true),
                _workingIdleColored = Play("working-painted", loop: true),
                _stoppedIdle = Play("stopped", loop: true),
                _stoppedIdleColored = Play("stopped-painted", loop: true),
                _moveForward = Play("forward"),
                _moveForwardColored = Play("forward-painted"),
                _moveBack = Play("back"),
                _moveBackColored = Play("back-painted"),
                _waitingIdle = Play("waiting", loop: true),
                _waitingIdleColored = Play("waiting-painted", loop: true),
                _brush = brush.Item,
                _moveForwardClickControl = scene["button-forward"],
                _moveBackClickControl = scene["button-back"],
            }
        );
        brush.Then(roller.BrushIsPlaced).OnResume(roller.BrushIsPlaced);

        var key = scene.Click("roller-key", "motor-start").Shows(scene["roller-key-on"]);
        key.Always(() =>
        {
            roller.EngineStarted();
            roller.StartWorking();
        });
        var forward = scene
            .Make(
                "button-forward",
                new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("button") }
            )
            .After(key);
        var back = scene.Button("button-back", roller.MoveBack, "button");
        back.disableInteractionAtStart = true;
        // Until the roller has gone forward, there is nothing to roll back from.
        back.Node.Add(
            new Refusal
            {
                isWaiting = () => !forward.IsDone,
                comesFirst = () => forward.NextToDo()?.Place ?? forward.Place,
            }
        );
        forward.Item.actionFinishedEvent += () =>
        {
            roller.MoveForward();
            if (brush.Item.IsPlaced)
                scene["floor-print"].FadeActive(true);
        };
        forward.Always(() => parked.EnableInteraction(false));
        forward.Then(() => back.EnableInteraction(true));
        forward.OnResume(() =>
        {
            back.EnableInteraction(true);
            roller.MoveForward();
        });
        scene.Findable("goggles").After(forward);
    }

    /// <summary>A skateboard without wheels under the bench; with both, it rolls along and knocks the hacksaw out.</summary>
    private static void Skate(Composer scene)
    {
        var first = scene.Drag("wheel-front", to: "axle-front", "metal-tap");
        var second = scene.Drag("wheel-back", to: "axle-back", "metal-tap");
        var built = scene.Step("skate-built").Following(first, second).Shows(scene["skate-rolling"]);
        var rolled = scene
            .Swipe("skate-rolling", to: "skate-gone", "slide-up")
            .After(built)
            .Hides(scene["skate-rolling"]);
        var skate = scene.Room.Add(
            new SkateControl
            {
                _wheel1 = first.Item,
                _wheel2 = second.Item,
                _staticSkate = scene["skate"],
                _skateSkeleton = rolled.Item,
                _step = scene["skate"].Add(new HintStepTracker { OnStepCompleted = built.Complete }),
                _sawStep = scene["skate-rolling"].Add(new HintStepTracker()),
            }
        );
        first.Always(skate.WheelIsPlaced);
        second.Always(skate.WheelIsPlaced);
        built.OnResume(() => scene["skate"].SetActive(false));
        scene.Findable("hacksaw").Following(built).After(rolled).Sounds(scene.Sound("metal-drop"));
    }

    private static void Crane(Composer scene, TextData_Hangar texts)
    {
        var game = scene.MiniGame("crane.svg", openedBy: "crane-pendant", intro: texts.CraneGame);
        var crates = scene.Series("crate");
        var piled = scene.Series("piled");
        // The crane's own units: its rail, trolley, hook and both piles of crates.
        Node[] markers = [scene["sweep-left"], scene["sweep-right"], scene["drop-above"]];
        scene.Frame(
            new Vector2(0, 1.65f),
            CraneUnit,
            [crates[0], .. crates.Skip(1), .. piled, scene["trolley"], .. markers]
        );
        // The hook hangs at its resting height under the trolley's middle, in the same units.
        scene.Frame(new Vector2(0, RestingHook), CraneUnit, scene["hook"]);
        foreach (var crate in crates)
        {
            crate.AddRegion(isTrigger: true);
            crate.Tag = CraneControl.BoxTag;
            var ring = scene[$"{crate.Name}-ring"];
            ring.AddRegion(isTrigger: true);
            ring.Tag = CraneControl.PieceTag;
        }
        // Only the first crate answers the hook until it is gone.
        foreach (var crate in crates.Skip(1))
        foreach (var collider in crate.FindAll<Collider>())
            collider.Enabled = false;
        var hook = scene["hook"];
        var tip = scene["hook-tip"];
        tip.AddRegion(isTrigger: true);
        var lever = scene.Make(
            "lever",
            new ItemDefSwipe
            {
                // Each pull leaves it off; the crane frees it again once the hook is back up.
                swipeDirection = [SwipeDirection.down],
                swipeSound = scene.Clip("lever"),
            }
        );
        var badge = scene.Findable("wings-badge").Locked().Following(game).Closes(game);
        // Tapped under the crates, it names them, and the one to move next glows.
        badge.Refusal.Says(RefusalKind.Locked, texts.BadgeUnderCrates).comesFirst = () =>
            crates.FirstOrDefault(crate => crate.IsActiveInHierarchy);
        Node Marker(string id) => scene[id];
        var crane = tip.Add(
            new CraneControl
            {
                _minigame = game.Frame,
                _step = game.Board.Add(new HintStepTracker()),
                _craneHolder = scene["trolley"],
                _hook = hook,
                _moveBoxes = crates,
                _placedBoxes = piled,
                _animatedBox = scene["carried"],
                _symbol = badge.Item,
                _tapLever = lever.Item,
                _minX = Marker("sweep-left").LocalPosition.X,
                _maxX = Marker("sweep-right").LocalPosition.X,
                _dropX = Marker("drop-above").LocalPosition.X,
                _dropSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("wood-drop") }),
                _getSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("chain") }),
                missRemark = texts.CraneMissed,
                lidRemark = texts.CraneOnLid,
            }
        );
        lever.Item.actionFinishedEvent += crane.Pressed;
        lever.Item.actionFinishedEvent += () =>
            lever.Item.Node.RotateLocal(-28, 0.15f).Then(() => lever.Item.Node.RotateLocal(0, 0.3f));
        game.UI.OnRestartClicked += crane.Restart;
        game.UI.OnSkipClicked += crane.Skip;
    }

    private static void ToolBox(Composer scene, TextData_Hangar texts)
    {
        var game = scene.MiniGame("toolbox.svg", openedBy: "toolbox", intro: texts.BoxGame);
        var up = scene.Sprite("button-up");
        var down = scene.Sprite("button-down");
        var buttons = scene
            .Series("push")
            .Select(node => node.Add(new ToolBoxButton { _defaultSprite = up, _pressedSprite = down }))
            .ToArray();
        // Each button takes the one to its right along with it.
        for (var i = 0; i + 1 < buttons.Length; i++)
            buttons[i]._group = [buttons[i + 1]];
        var click = scene.Clip("button");
        foreach (var button in buttons)
            button._sound = button.Node.Add(new SoundPlayActionUtility { clip = click });
        game.Board.Add(new ToolBoxControl { _minigame = game.Frame, _buttons = buttons });
        game.ClosesWhenWon().Shows(scene["toolbox-open"]).Hides(scene["toolbox"]);
        scene.Findable("oil-can").After(game);
    }

    private static (LocHangar, Rig, NarrativeCloud, SkeletalAnimationUtility, Vector3) Sheriff(Composer scene)
    {
        var sheriff = scene.Character("sheriff", "/characters/sheriff.svg", SheriffSize, "sheriff.yaml");
        var appear = sheriff.Node.Add(new SkeletalAnimationUtility { AnimationData = new(sheriff, "walk-in") });
        var cloud = scene.Cloud("sheriff-cloud", sheriff);
        var from = sheriff.Node.Parent!.ToLocal(scene["sheriff-turn"].Position).WithZ(sheriff.Node.LocalPosition.Z);
        // He comes in from the runway at the right, facing left.
        sheriff.Node.LocalScale = sheriff.Node.LocalScale with
        {
            X = -sheriff.Node.LocalScale.X,
        };
        sheriff.Node.SetActive(false);
        var hangar = new LocHangar
        {
            _sheriffCloud = cloud,
            _sheriff = sheriff,
            _sheriffAppear = appear,
            _moveFromPos = from,
        };
        return (hangar, sheriff, cloud, appear, from);
    }

    /// <summary>He comes back with a bolt cutter, which the player takes from him to the hatch's chain.</summary>
    private static void Clue(
        Composer scene,
        LocHangar hangar,
        Rig sheriff,
        NarrativeCloud cloud,
        SkeletalAnimationUtility appear,
        Vector3 from
    )
    {
        var clue = scene.Clue(
            new LastItem_Hangar
            {
                _sheriff = sheriff,
                _loc = hangar,
                _sheriffCloud = cloud,
                _sheriffAppear = appear,
                _moveFromPos = from,
            }
        );
        scene.Remark("hatch-chain");
        var cutter = scene
            .Drag("bolt-cutter", to: "hatch-chain", "snip")
            .Locked()
            .Hides(scene["hatch-chain"])
            .Shows(scene["hatch-open"]);
        var hold = sheriff.Node.Add(
            new SkeletalAnimationUtility { AnimationData = new(sheriff, "holding"), Loop = true }
        );
        var idle = sheriff.Node.Add(new SkeletalAnimationUtility { AnimationData = new(sheriff, "idle"), Loop = true });
        sheriff.Node.Add(
            new SheriffCuterControl
            {
                _cutter = cutter.Item,
                _sheriff = sheriff,
                _idle = idle,
                _withCutter = hold,
            }
        );
        // Back for the clue, he stops by the hatch holding out the cutter, which can then be taken from him.
        var isBack = false;
        hangar.OnClueActivated += _ => isBack = true;
        appear.On(
            "arrived",
            () =>
            {
                if (!isBack)
                    return;
                // Queued, so that the walk still completes and their talk begins.
                sheriff.Queue("holding", loop: true);
                scene["bolt-cutter"].SetActive(true);
                cutter.Item.EnableInteraction(true);
            }
        );
        cutter.Item.actionFinishedEvent += clue.Complete;
    }
}
