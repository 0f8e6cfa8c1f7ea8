namespace Oddments.Locations.AtomicStationInside;

/// <summary>
/// The power station's hall at night, seen high from a corner of the gantry, over its rail and the crane's beam: the
/// long left wall runs away to the reactor door far off to the right, and robots may not pass the yellow line.
/// </summary>
public sealed class AtomicStationInsideTemplate : LocationTemplate<TextData_AtomicStationInside>
{
    /// <summary>The notch with the hook on its plate, whose cable runs up to the crane.</summary>
    private const int CraneNotch = 3;

    public override LocName LocName => LocName.AtomicStationInside;

    protected override Location Compose(Composer scene, TextData_AtomicStationInside texts)
    {
        var location = new LocAtomicStationInside();
        scene.Music("sneaking");
        Scenery(scene);

        // In plain sight: a torch on the yellow line, a clipboard among the notices, a sock among the tissues.
        scene.Findable("torch");
        scene.Findable("clipboard");
        scene.Findable("sock");

        scene["shift-note"].AddLabel(texts.note, 30).Color = Color.Hex("#43293a");
        scene.Findable("shift-note").After(scene.Swipe("tissues", to: "tissues-aside", "paper-rustle"));
        scene.Findable("thermos").After(scene.Door("locker", opensTo: "locker-open", "door-metal"));
        Box(scene, texts);
        var fuse = Tweezers(scene, texts);
        Crane(scene, Reactor(scene, fuse, texts), texts);
        Lock(scene, texts);
        return location;
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("hum.yaml", looping: "hum");
        scene.Wobbles("metal-tap", "extinguisher", "bucket");
        scene.Wobbles("clock-tick", "clock");
        // Drawn where a player looks for something that cuts, they say that they do not.
        scene.Remark("floor-sign");
        scene.Remark("red-tin");
    }

    /// <summary>Taped round first, so that the knife can open it without a snowstorm of tissues.</summary>
    private static void Box(Composer scene, TextData_AtomicStationInside texts)
    {
        var closed = scene["box"]
            .Add(new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("cloth") });
        var taped = scene.Drag("tape", to: "box-seam", "tape").Shows(scene["box-tape"]);
        var drawer = scene.Door("drawer", opensTo: "drawer-open", "drawer");
        var cut = scene
            .Drag("knife", to: "box-seam", "paper-tear")
            .After(drawer)
            .Hides(scene["box"], scene["box-tape"])
            .Shows(scene["box-open"]);
        cut.Refusal.Says(RefusalKind.NotYet, texts.knifeNeedsTape);
        scene.Room.Add(
            new BoxControl
            {
                _tape = taped.Item,
                _knife = cut.Item,
                _boxClosed = closed,
            }
        );
        scene.Findable("earmuffs").After(taped, cut);
    }

    /// <summary>The fuse lies behind the vent's slats, out of reach of fingers.</summary>
    private static FindableStep Tweezers(Composer scene, TextData_AtomicStationInside texts)
    {
        var firstAid = scene.Door("first-aid", opensTo: "first-aid-open", "latch");
        var tweezers = scene.Drag("tweezers", to: "grille-slot", "metal-tap").After(firstAid);
        // The first try slips: the fuse is in reach only once the second has brought it up to the slot's lip.
        var lifted = scene.Step("fuse-lifted", about: scene["grille-slot"]);
        var fuse = scene
            .Findable("fuse", new ItemDefClick { disableInteractionAtStart = true })
            .Following(firstAid, tweezers, lifted);
        fuse.Refusal.Says(RefusalKind.Locked, texts.fuseOutOfReach);
        var control = scene.Room.Add(
            new BulletMiniGameControl
            {
                FF_Bullet = fuse.Item,
                _twezers = tweezers.Item,
                _animator = Dormant(scene, "tweezers.yaml"),
            }
        );
        control._animator.On("done", control.AnimCompleted);
        control.OnFuseInReach += lifted.Complete;
        return fuse;
    }

    /// <summary>With the fuse in, the lever can be swiped along its five notches; the hook's notch powers the crane.</summary>
    private static (Step FuseIn, Step Powered) Reactor(
        Composer scene,
        FindableStep fuse,
        TextData_AtomicStationInside texts
    )
    {
        var lever = scene.Make(
            "panel-slot",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtStart = true,
                disableInteractionAtFinish = false,
                enableSwipeSound = false,
            }
        );
        // Dead until the fuse is in: it says what the panel's empty clip is for.
        lever.Refusal.Says(RefusalKind.Locked, texts.leverWantsFuse);
        var reactor = scene.Room.Add(
            new ReactorControl
            {
                _handles =
                [
                    .. Enumerable
                        .Range(0, 5)
                        .Select(i => new ReactorHandle
                        {
                            _handle = scene.Renderer($"lever-{i}"),
                            _reactorGlow = scene.Renderer($"notch-glow-{i}"),
                            _reactorCheckToActivate = scene.Renderer($"notch-lamp-{i}"),
                            IsReactorWorking = i == CraneNotch,
                        }),
                ],
                _swipeDetector = lever.Item,
                _reactorOn = scene.Clip("power-on"),
                _reactorOff = scene.Clip("lever"),
            }
        );
        var fuseIn = scene
            .Tool(fuse, on: "fuse-holder", "latch")
            .Shows(scene["fuse-in"])
            .Always(reactor.EnableReactorControl);
        var powered = scene.Step("powered").Following(lever).OnResume(() => reactor.ShowHandle(CraneNotch));
        reactor.OnReactorWorking += () =>
        {
            if (reactor.HandleIndex == CraneNotch && !powered.IsDone)
                powered.Complete();
        };
        return (fuseIn, powered);
    }

    /// <summary>The trolley swings along the beam; its button catches the canister, and then sets it down on the pad.</summary>
    private static void Crane(Composer scene, (Step FuseIn, Step Powered) reactor, TextData_AtomicStationInside texts)
    {
        var canister = scene.Findable("canister", new ItemDefClick { disableInteractionAtStart = true });
        canister.Refusal.Says(RefusalKind.Locked, texts.canisterNeedsCrane);
        var glow = scene.Renderer("canister-glow");
        glow.Material = Material.Load("Materials/Reveal");
        glow.Material.SetFloat("_P", 0);
        var trolley = scene["trolley"];
        var crane = scene.Room.Add(
            new Crane
            {
                _body = scene.Renderer("trolley"),
                _maxRightXPos = scene.LocalPoint("crane-end", "trolley").X,
                _canister = canister.Node,
                FF_Canister = canister.Item,
                _canisterShader = glow,
                _canisterCatchBounds = scene["catch-bounds"].AddRegion(),
                _canisterLandBounds = scene["land-bounds"].AddRegion(),
                _animator = Dormant(scene, "crane.yaml"),
                _canisterLandEffect = scene.Clip("reveal"),
                _craneDrop = scene.Clip("chain"),
            }
        );
        var pad = scene["pad"];
        var padArea = pad.AddRegion();
        var control = scene.Room.Add(
            new CraneControl
            {
                _crane = crane,
                _craneButton = scene["crane-button"]
                    .Add(new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("button") }),
                _missed = scene["crane-button"].Add(new Refusal()),
                _pad = pad,
                _missesCanister = texts.craneMissesCanister,
                _missesPad = texts.craneMissesPad,
                _alreadyDown = texts.craneIsDone,
            }
        );
        var powered = reactor.Powered;
        var caught = scene.Step("caught").Following(powered);

        // The hook comes down wherever the trolley stopped; the canister slides the last bit under it, and is let
        // down onto the middle of the pad, where it glows.
        crane
            ._animator.On("grab", () => canister.Node.MoveX(trolley.Position.X, 0.2f))
            .On("lowering", () => canister.Node.MoveX(padArea.Bounds.Center.X, 0.9f).Eased(Ease.InOutSine))
            .On("caught", crane.CanisterCatchAnimCompleted)
            .On("caught", caught.Complete)
            .On("landed", crane.CanisterLandAnimCompleted);
        powered.Then(control.EnableCrane);
        canister.Following(reactor.FuseIn, powered, caught).Hides(scene["canister-glow"]);
    }

    /// <summary>The reactor door's memory lock, which the lamp over it wakes when all else is done.</summary>
    private static void Lock(Composer scene, TextData_AtomicStationInside texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("memory.svg", openedBy: "reactor-door").KeptWhenPlayed(false);
        game.Opener!.Item.disableInteractionAtStart = true;
        scene["repeat-label"].AddLabel(texts.showAgain, 40).Color = Color.Hex("#43293a");
        scene["check-label"].AddLabel(texts.open, 40).Color = Color.Hex("#43293a");
        var control = scene.Room.Add(
            new MemoryButtonsControl
            {
                _repeat = scene["repeat"]
                    .Add(new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("button") }),
                _check = scene["check"]
                    .Add(new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("key-turn") }),
                _buttons =
                [
                    .. scene
                        .Series("button")
                        .Select(
                            (node, i) =>
                                node.Add(
                                    new MemoryButton
                                    {
                                        _index = i,
                                        _glow = scene.Renderer($"button-{i}-glow"),
                                        disableInteractionAtStart = true,
                                        disableInteractionAtFinish = false,
                                        clickSound = scene.Clip("beep"),
                                    }
                                )
                        ),
                ],
                _redLock = scene.Renderer("lock-red"),
                _greenLock = scene.Renderer("lock-green"),
                _doorClickCatcher = game.Opener.Item,
                _light = scene.Renderer("door-lamp-lit"),
                _lampMask = scene.Renderer("door-lamp"),
                _correctSound = scene.Clip("correct"),
                _wrongError = scene.Clip("beep-error"),
                _doorOpened = scene.Clip("door-slide"),
                _miniGame = game.Frame,
            }
        );
        // The order lights at the lock's own quick pace; each button says where it came, and stays written a while.
        scene.Room.Add(
            new MemoryOrderNumbers
            {
                _control = control,
                _numbers =
                [
                    .. Enumerable
                        .Range(0, 8)
                        .Select(i =>
                        {
                            var label = scene[$"button-{i}-number"].AddLabel("", 40);
                            label.Color = Color.Hex("#43293a");
                            label.Bold = true;
                            return label;
                        }),
                ],
            }
        );
        game.OnStart(control.ShowMinigameText)
            .WonBy(control.OnMiniGameComplete)
            .WinShines(scene.Renderer("lock-green"));
        game.UI.OnSkipClicked += control.Skip;
        scene.Clue(new LastItem_AtomicStationInside { _minigame = control });
    }

    /// <summary>Keyframes that wait to be enabled.</summary>
    private static PropAnimator Dormant(Composer scene, string file)
    {
        var animator = scene.Animate(file);
        animator.Enabled = false;
        return animator;
    }
}
