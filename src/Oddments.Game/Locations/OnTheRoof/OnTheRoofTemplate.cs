namespace Oddments.Locations.OnTheRoof;

/// <summary>
/// A hospital roof at night, seen along its walkway: the guard's tower at the left with its searchlight, the red
/// chimney with its weathervane in the middle, the stair hut with its lamp, pipes and gate at the right, and the
/// city's lights beyond the parapet.
/// </summary>
public sealed class OnTheRoofTemplate : LocationTemplate<TextData_OnTheRoof>
{
    private const float GuardSize = 0.5f;
    private const float ZoomedGuardSize = 1.3f;

    // The booth's drawing, in pixels: the zoomed guard is cut at its edges.
    private static readonly Vector2 BoothView = new(1920, 920);

    // How far either side of the slick's middle his feet slip, in scene units.
    private const float SlickReach = 0.6f;

    // How far from his feet, along the roof, the sparrow perches on the fallen guard.
    private const float SparrowPerch = 1.1f;

    // The four's first stroke leans from its top to the left.
    private const float StrokeSlant = -30;

    // A mask's width across its stroke, in scene units: the chalk line with room to spare.
    private const float StrokeWidth = 0.3f;

    public override LocName LocName => LocName.OnTheRoof;

    protected override Location Compose(Composer scene, TextData_OnTheRoof texts)
    {
        scene.Music("sneaking");
        scene.Animate("night.yaml", looping: "sweep");
        Cat(scene);

        // In plain sight: the balloon in the aerial's wires, the odd peg on the washing line.
        scene.Findable("balloon");
        scene.Findable("peg");
        Chalk(scene);
        Vane(scene);
        Shadows(scene, texts);
        var tower = Tower(scene, texts);
        Walkway(scene, tower);

        Clue(scene, texts);
        return new LocOnTheRoof();
    }

    private static void Cat(Composer scene)
    {
        scene.Rig("cat", "cat.yaml");
        var cat = scene.Room.Add(new CatControl { catMeow = scene.Sound("cat") });
        scene.Button("cat", cat.OnCatClicked);
    }

    /// <summary>The chalk on the parapet writes a four on the chimney, stroke by stroke.</summary>
    private static void Chalk(Composer scene)
    {
        var number = scene.Findable("four").Locked();
        var strokes = scene.Series("stroke");

        // Each stroke's mask runs straight down from where the chalk starts it to its tip, and is turned into its
        // place; together they uncover the four.
        strokes[0].LocalRotation = StrokeSlant;
        strokes[1].LocalRotation = 90;
        foreach (var stroke in strokes)
        {
            var length = -stroke.Children[0].LocalPosition.Y;
            stroke
                .Add(
                    SpriteMask.Box(
                        Rect.Around(new Vector2(0, -length / 2), new Vector2(StrokeWidth, length + StrokeWidth))
                    )
                )
                .Scope = number.Node;
        }
        number.Item.OnInitialized += () =>
            number.Node.FindAll<Renderer>().ForEach(renderer => renderer.MaskInteraction = MaskInteraction.Inside);
        var chalk = scene.Room.Add(
            new NumberControl
            {
                chalkToDraw = scene["chalk-drawing"],
                numMasks = strokes,
                maskTargetScales = [.. strokes.Select(_ => 1f)],
                numberCollect = number.Item,
                chalkSound = scene.Sound("write"),
            }
        );
        var placed = scene.Drag("chalk", to: "chalk-spot").Then(chalk.OnChalkPlaced);
        number
            .Following(placed)
            .OnResume(() =>
            {
                foreach (var stroke in strokes)
                    stroke.LocalScale = stroke.LocalScale.WithY(1);
            });
    }

    /// <summary>The wheel on the chimney winds the tin cockerel open; it comes loose once it is nearly wide.</summary>
    private static void Vane(Composer scene)
    {
        var cockerel = scene.Findable("weathercock").Locked();
        var wheel = scene.Make(
            "vane-wheel",
            new ItemDefSpin
            {
                spinSpeed = 80,

                // Counted, but never so far that the wheel would finish: it winds between its two stops.
                rotateLapAmount = 10,
                clampTotalRotation = true,
                totalRotationClamp = new(-180, 180),
                disableInteractionAtFinish = false,
                spinSound = scene.Clip("ratchet"),
            }
        );
        scene.Room.Add(
            new VaneWheelControl
            {
                vane = cockerel.Item,
                itemSpin = wheel.Item,
                scaleXStart = 0,
                scaleXEnd = 1,
                interactionThreshold = 0.9f,
            }
        );
        var opened = scene.Step("vane-open");
        // The wheel's script sizes the cockerel on every turn; once it is let go wide enough, it is open.
        wheel.Item.OnTouchedUp += () =>
        {
            if (cockerel.Item.IsInteractionEnabled())
                opened.Complete();
        };
        cockerel.Following(opened).OnResume(() => cockerel.Node.LocalScale = Vector3.One);
    }

    /// <summary>Three pipes in four slots before the lit wall; two of them in the right slots cast a rabbit.</summary>
    private static void Shadows(Composer scene, TextData_OnTheRoof texts)
    {
        var rabbit = scene.Findable("rabbit").Locked();
        var slotNodes = scene.Series("pipe-slot");
        var slots = slotNodes.Select((node, id) => node.Add(new DragSlot { slotID = id })).ToArray();
        var pipes = scene
            .Series("pipe")
            .Select(
                (node, id) =>
                    node.Add(
                        new ItemDragToSlots
                        {
                            itemID = id,
                            slots = slots,
                            placingAreaRadius = 0.5f,
                            dragUpShift = 0,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dropSound = scene.Clip("metal-tap"),
                        }
                    )
            )
            .ToArray();
        var info = slots
            .Select(
                (slot, s) =>
                    new ShadowClassInfo
                    {
                        slot = slot,
                        shadows = [.. Enumerable.Range(0, pipes.Length).Select(p => scene[$"shadow-{s}-{p}"])],
                    }
            )
            .ToArray();
        foreach (var shadow in info.SelectMany(each => each.shadows))
            shadow.SetActive(false);
        var third = scene.Step("third-pipe");
        var cast = scene.Step("rabbit-cast");
        var control = scene.Room.Add(
            new ShadowsControl
            {
                pipes = pipes,
                slotsInfo = info,
                shadowCollect = rabbit.Item,
                pipe3HintStepTracker = scene.Room.Add(new HintStepTracker { OnStepCompleted = third.Complete }),
            }
        );
        rabbit.Item.OnInitialized += () => rabbit.Node.SetActive(false);
        control.OnShadowFormed += () =>
        {
            rabbit.Node.SetActive(true);
            cast.Complete();
        };
        rabbit.Following(third, cast);
        // The lit wall answers a tap until the shadows make their picture, pointing to the pipes that cast them.
        scene.Waits("hut", cast).Says(RefusalKind.Locked, texts.ShadowWall);
        third.OnResume(control.DisablePipesForSaveState);
        cast.OnResume(control.DisablePipesForSaveState);
    }

    /// <summary>The tower guard, his zoomed booth with the pills, the siren, the key and the retry screen.</summary>
    private static SheepControl Tower(Composer scene, TextData_OnTheRoof texts)
    {
        var booth = scene.CloseUp("tower.svg", openedBy: "tower");
        var guard = scene.Character("tower-guard", "guard.svg", GuardSize, "tower-guard.yaml");
        var zoomed = scene.Character("booth-guard", "guard.svg", ZoomedGuardSize, "tower-guard.yaml");
        // He stands behind the booth's counter, his legs below the picture's edge: they are cut at it, so that
        // nothing of him shows over the bar below the booth, nor past the dark of the retry screen.
        scene["booth-view"]
            .AddChild("booth-guard-mask")
            .Add(SpriteMask.Box(Rect.Around(Vector2.Zero, BoothView / View.PixelsPerUnit)))
            .Over(zoomed.Node);
        var pills = scene.Drag("pills", to: "cup", "dice");
        var barrel = scene.Swipe("barrel", to: "barrel-aside", "wood-slide");
        var key = scene.Make(
            "key",
            new ItemDefDrag
            {
                dragUpShift = 0,
                destPosTransform = scene["hatch-lock"],
                dropSound = scene.Clip("key-turn"),
            }
        );
        var retry = scene.Mount("retry.svg", scene.Root);
        foreach (var renderer in retry.Descendants().SelectMany(node => node.Components.OfType<Renderer>()))
            renderer.SortingLayer = SortingLayers.Overlay;
        var caption = scene["retry-caption"].AddLabel(texts.RetryCaption, 48);
        caption.SortingLayer = SortingLayers.Overlay;
        caption.Color = Color.Hex("#f3ead2");
        var button = scene["retry-label"].AddLabel(texts.RetryButton, 44);
        button.SortingLayer = SortingLayers.Overlay;
        button.Color = Color.Hex("#2a2238");
        scene["caught"].EnsureCollider();
        scene["caught"].Add(new ScreenCover());

        var sheep = scene.Findable("sheep").Locked();
        var asleep = scene.Step("guard-asleep");
        var control = scene.Room.Add(
            new SheepControl
            {
                duckHintStepTracker_0 = scene.Room.Add(new HintStepTracker()),
                lightningHintStepTracker_0 = scene.Room.Add(new HintStepTracker()),
                sheepHintStepTracker_0 = scene.Room.Add(new HintStepTracker { OnStepCompleted = asleep.Complete }),
                key = key.Item,
                sleepPills = pills.Item,
                barrel = barrel.Item,
                closeClicker = booth,
                zoomedTower = booth.Node,
                dreamBubble = scene["dream"],
                guard = guard,
                guardZoomed = zoomed,
                pillTr = scene["pouring"],
                retryScreen = scene["caught"],
                sirenLightningSignZoomed = scene["booth-siren"],
                sirenLightningSign = scene["siren"],
                heySound = scene.Sound("whistle"),
                sirenSound = scene.Sound("siren-loop"),
                sippingSound = scene.Sound("gulp"),
                snoringSound = scene.Sound("snore"),
                pillPouringSound = scene.Sound("dice"),
                sheepCollect = sheep.Findable,
            }
        );
        scene.Button("retry-button", control.OnRetryClicked, "ui-click");
        pills.Then(control.OnSleepingPillsPlaced);
        sheep.Following(pills, asleep).Then(() => sheep.Item.EnableInteraction(true));
        asleep.Then(() => sheep.Item.EnableInteraction(true)).OnResume(control.PrepareForSaveState);
        key.Following(asleep, barrel).Shows(scene["hatch-open"]).Hides(scene["hatch"]);
        // The key only drops once he sleeps: the lantern's first hints speak of him and of the barrel, not of a key
        // that nobody has seen yet.
        scene.Findable("lantern").Following(asleep, barrel).After(key);

        // He warns before he catches: a held box of pills while he looks at his cup, or the oil picked up while he is
        // awake, is answered beside him.
        control.warning = scene["booth-guard"].GetOrAdd<Refusal>().Says(RefusalKind.NotYet, texts.GuardWatchesCup);
        var seesOil = scene["tower-guard"].GetOrAdd<Refusal>().Says(RefusalKind.NotYet, texts.GuardSeesOil);
        control.OilPickedUp = () =>
        {
            if (!control.isIdleFinished)
                seesOil.Refuse(RefusalKind.NotYet);
        };
        control.turnSound = scene.Sound("wood-creak");
        return control;
    }

    /// <summary>The walking guard, the oil that floors him, and the sparrow that then sits on him.</summary>
    private static void Walkway(Composer scene, SheepControl tower)
    {
        var walker = scene.Character("walking-guard", "guard.svg", -GuardSize, "walking-guard.yaml");
        var sparrow = scene.Findable("sparrow").Locked();
        var slick = scene.Renderer("slick");
        var middle = slick.Node.LocalPosition.X;
        var control = scene.Room.Add(
            new DuckControl
            {
                duckCollect = sparrow.Item,
                guardAnim = walker,
                oilBottle = scene["oil-bottle"],
                oilStream = scene["oil-stream"],
                oilSpilled = slick,
                rightPos = scene["walk-right"].LocalPosition.XY(),
                leftPos = scene["walk-left"].LocalPosition.XY(),
                moveDur = 5,
                oilBottleRotation = -110,
                oilBottleDur = 1.2f,
                guardOilLeftPosX = middle - SlickReach,
                guardOilRightPosX = middle + SlickReach,
                bodyFallSound = scene.Sound("thud"),
                dizzySound = scene.Sound("boing"),
            }
        );
        var oil = scene.Drag("oil", to: "slick-spot", "pour");
        oil.Then(control.OnOilPlaced).Then(tower.OnOilPlacedForAnotherGuard);
        var slipped = scene.Step("guard-slipped");
        sparrow.Item.OnInitialized += () => sparrow.Node.SetActive(false);
        walker.Completed += name =>
        {
            if (name == DuckControl.FALLING)
            {
                // The sparrow lands on his chest, wherever along the slick he went down.
                sparrow.Node.Position = sparrow.Node.Position.WithX(walker.Node.Position.X + SparrowPerch);
                sparrow.Node.SetActive(true);
                slipped.Complete();
            }
        };
        slipped.Following(oil);
        // Not after his sleep: caught pouring, she may still take the sparrow before the retry screen, and a resumed
        // visit must not find the tower guard asleep for it.
        sparrow.Following(oil, slipped);
        oil.Item.OnTouchedDown += () => tower.OilPickedUp?.Invoke();
        oil.OnResume(() =>
        {
            control.StopGuardWalkingAfterSaveState();
            slick.Node.SetActive(true);
        });
    }

    /// <summary>The back door's hatch, and the safe behind it under a circle of torchlight.</summary>
    private static void Clue(Composer scene, TextData_OnTheRoof texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene
            .MiniGame("safe.svg", openedBy: "door-panel", intro: texts.SafeStartMinigame)
            .KeptWhenPlayed(false);
        var opener = game.Opener!.Item;
        opener.disableInteractionAtStart = true;
        var safe = scene.Safe("dial");
        foreach (var dial in safe.btns)
        {
            dial.disableInteractionAtFinish = false;
            dial.numText?.Color = Color.Hex("#f3e7c6");
        }
        var light = scene["torchlight"].Add(new TransformMouseTracker());
        game.CloseUp!.Opened += () => light.Node.SetActive(true);
        scene.Clue(
            new LastItem_OnTheRoof
            {
                miniGame = game.Frame,
                _miniGameUI = game.UI,
                doorClicker = opener,
                lightCircle = light,
                backDoor = scene["back-door"],
                greenLight = scene["green-light"],
                gate = scene["gate"],
                doorOpenPos = scene.LocalPoint("gate-open", "gate").XY(),
                doorHitSound = scene.Sound("wood-knock"),
                safe = safe,
                bipSound = scene.Sound("beep"),
                doorSlideSound = scene.Sound("door-slide"),
                closeUp = game.CloseUp.Node,
            }
        );
    }
}
