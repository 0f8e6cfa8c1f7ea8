namespace Oddments.Locations.SabRoom;

/// <summary>A playroom under nine years of dust, where every find charges a sleeping robot a little more.</summary>
public sealed class SabRoomTemplate : LocationTemplate<TextData_SabRoom>
{
    public override LocName LocName => LocName.SabRoom;

    protected override Location Compose(Composer scene, TextData_SabRoom texts)
    {
        var room = new LocSabRoom();
        scene.Music("curious");
        scene.Animate("room.yaml", looping: "drift");
        scene.Wobbles("squeak", "teddy");
        scene.Wobbles("xylophone", "xylophone");
        scene.Wobbles("spring", "jack");

        // In plain sight: a tree on the hill and one of the pictures on the wall.
        scene.Findable("lollipop");
        scene.Findable("stamp");

        Radio(scene);
        Flower(scene);
        Pipe(scene);
        ToyBox(scene);
        Rocks(scene);
        Vacuum(scene);
        SodaMachine(scene, Newspaper(scene), texts);
        Stove(scene, Car(scene), Sandpaper(scene), texts);
        Pen(scene, texts);
        Sab(scene, room);
        return room;
    }

    /// <summary>The radio plays its notes into the air.</summary>
    private static void Radio(Composer scene)
    {
        var radio = scene.Click("radio", "switch");
        var notes = scene.Findable("notes").After(radio);
        scene.Room.Add(
            new NotesControl
            {
                _radio = radio.Item,
                _notes = notes.Item,
                _radioSound = scene.Clip("radio-song"),
            }
        );
    }

    /// <summary>Water opens the bud, and lets the butterfly out.</summary>
    private static void Flower(Composer scene)
    {
        var flower = scene.Room.Add(new FlyControl { _flowerOpen = scene.Clip("magic") });
        var animator = scene.Animate("flower.yaml");
        var watered = scene.Drag("can", to: "flowerpot", "pour").Then(() => animator.Play("water"));
        var opened = scene.Step("flower opened").Following(watered).Hides(scene["bud"]).Shows(scene["bloom"]);
        animator.On("open", flower.PlayOpenFlowerSound).On("open", opened.Complete);
        scene.Findable("butterfly").After(opened);
    }

    /// <summary>The saw cuts the message pipe, and what was blocking it drops out.</summary>
    private static void Pipe(Composer scene)
    {
        var pipe = scene.Room.Add(
            new BananaControl
            {
                pipeLong = scene["pipe"],
                sawSound_1 = scene.Clip("saw-push"),
                sawSound_2 = scene.Clip("saw-pull"),
                pipeTurnSound = scene.Clip("metal-squeak"),
                bananaDrop = scene.Clip("squelch"),
                loopsCount = 4,
            }
        );

        // It is drawn as it hangs once it is sawn through.
        pipe.pipeLong.LocalRotation = 14;
        var animator = scene.Animate("saw.yaml");
        var sawing = scene.Drag("saw", to: "pipe-cut").Then(() => animator.Play("cut"));
        var dropped = scene.Step("banana dropped").Following(sawing).Then(pipe.OnBananaDropped);
        dropped.OnResume(pipe.ActivateSavedState).ResumesWithout(scene["stuck"]);
        animator
            .On("started", pipe.OnSawAnimationStarted)
            .On("stroke", pipe.OnSawAnimationStepCompleted)
            .On("dropped", dropped.Complete);
        scene.Findable("banana").After(dropped);
    }

    /// <summary>The baseball is the third thing out of the toy box.</summary>
    private static void ToyBox(Composer scene)
    {
        var baseball = scene.Findable("baseball").Locked();
        var landings = scene.Series("landing");
        foreach (var landing in landings)
            landing.GetOrAdd<SpriteRenderer>().SortingOrder = 1;
        var box = scene.Room.Add(
            new BaseballController
            {
                items = [scene["boot"], scene["duck"], baseball.Node],
                itemsTargets = landings,
                dropSounds = [scene.Sound("thud"), scene.Sound("squeak"), scene.Sound("bounce")],
                swiper = scene.Flick("toy-box", "wood-knock").Item,
                jumpPower = 1.6f,
                duration = 0.8f,
            }
        );
        box.swiper.disableInteractionAtFinish = false;
        box.swiper.OnSwiped += _ => box.OnBoxSwiped();
        baseball.OnResume(box.ActivateSavedState);
    }

    /// <summary>Mina's rock collection has buried a spare hand.</summary>
    private static void Rocks(Composer scene)
    {
        var rocks = Array.ConvertAll(
            scene.Series("rock"),
            rock => scene.Swipe(rock.Name, to: $"{rock.Name}-aside", "stone-slide")
        );
        foreach (var rock in rocks)
            rock.Item.swipeDirection = Enum.GetValues<SwipeDirection>();
        var hand = scene.Findable("hand").Locked();
        var heap = scene.Room.Add(
            new RobotHandControl { _rocks = [.. rocks.Select(rock => rock.Item)], FF_Hand = hand.Item }
        );
        hand.Following(scene.Step("rocks cleared", heap.OnHandFreed).Following(rocks));
    }

    /// <summary>Plugged in, the vacuum cleaner can be sent over the dust that hides the watch.</summary>
    private static void Vacuum(Composer scene)
    {
        var cord = new LineRenderer
        {
            IsInWorld = true,
            Width = 0.06f,
            Color = Color.Hex("#43293a"),
        };
        var plug = new VacumShteker
        {
            hideAfterInteraction = false,
            _lineRenderer = scene["cord"].Add(cord),
            _shtekerPosToFollow = scene["plug"],
            _initialRopePos = scene["cord-start"],
            _angleTop = scene["cord-up"],
            _posToFollowAfterDrag = scene["socket"],
        };
        var plugged = scene
            .Drag("plug", plug, to: "socket", "power-on")
            .OnResume(plug.StretchCordToSocket)
            .Shows(scene["vacuum-awake"]);
        var swept = scene.Make("vacuum", new VacumCleaner { swipeDirection = [SwipeDirection.left] }).After(plugged);
        var watch = scene.Findable("watch").Locked().Following(plugged, swept);
        swept.ResumesWithout(scene["dirt"]);
        scene.Room.Add(
            new WirstWatchControl
            {
                _vacumCleaner = swept.Item,
                _dirt = scene.Renderer("dirt"),
                _wirtWatch = watch.Item,
                _dirtPosForVacum = scene.LocalPoint("vacuum-stop", forNode: "vacuum").XY(),
                _vacumSound = scene.Clip("vacuuming"),
            }
        );
    }

    /// <summary>The newspaper in the closet is wrapped round the cutter. The step is unwrapping it.</summary>
    private static Step Newspaper(Composer scene)
    {
        scene.Button("closet", () => Swing(open: true), "door-open");
        var thrown = scene.Flick("newspaper", "paper-rustle").ResumesWithout(scene["newspaper"]);
        var unwrapped = scene.Door("parcel", opensTo: "wrapping", "paper-tear").Following(thrown);
        scene.Room.Add(
            new NewspaperControl
            {
                _closetClosed = scene.Button("closet-door", () => Swing(open: false), "door-close"),
                _newspaperInCloset = thrown.Item,
                _newspaperOnFloor = unwrapped.Item,
                _endPos = scene.LocalPoint("parcel", forNode: "newspaper"),
            }
        );
        return unwrapped;

        void Swing(bool open)
        {
            scene["closet"].SetActive(!open);
            scene["closet-open"].SetActive(open);
        }
    }

    /// <summary>No code opens the padlock, but the cutter does.</summary>
    private static void SodaMachine(Composer scene, Step unwrapped, TextData_SabRoom texts)
    {
        var sign = scene["soda-sign"].AddLabel(texts.sodaSign, 44);
        (sign.Bold, sign.Wraps, sign.Color) = (true, false, Color.Hex("#39968f"));
        var cut = scene.Drag("cutter", to: "hasp", "metal-tap").After(unwrapped);
        var shutter = scene
            .Flick("shutter", "door-slide", SwipeDirection.up)
            .Locked()
            .Following(cut)
            .Hides(scene["shutter"]);
        scene["cutter-shut"].LocalRotation = 18;
        var machine = scene.Room.Add(
            new SodaController
            {
                codeSafe = scene.Safe("digit"),
                shuttersSwipe = shutter.Item,
                lockClosed = scene["padlock"],
                lockOpened = scene["padlock-cut"],
                cutterStart = scene["cutter-open"],
                cutterFinal = scene["cutter-shut"],
                cutterSound = scene.Sound("lock-snap"),
            }
        );
        cut.Then(machine.OnCutterPlaced).OnResume(() => machine.ShowLock(isCut: true));

        // Tapped while the padlock is whole, the shutter and the padlock say what holds it.
        shutter.Refusal.Says(RefusalKind.Locked, texts.padlocked);
        var padlock = scene["padlock"];
        var holds = padlock.Add(new Refusal()).Says(RefusalKind.Locked, texts.padlocked);
        // Both point to what comes first: once it is found, the cutter glows, with the way from it to the padlock.
        holds.comesFirst = () => shutter.Refusal.comesFirst();
        padlock.Add(new ClickCatcher()).OnClicked += () => holds.Refuse(RefusalKind.Locked);
        scene.Findable("soda").Following(unwrapped, cut).After(shutter);
    }

    /// <summary>With its wheels and trunk the car drives off, and uncovers the gas. The step is its leaving.</summary>
    private static Step Car(Composer scene)
    {
        var driven = scene.Nudge("car", to: "car-parked", "car-horn").Locked();
        driven.Item.moveDuration = 1;
        var car = scene.Room.Add(new CommonControl { car = driven.Item });
        car.OnWheelPlacedEvent += () => scene["car-blocks"].FadeActive(false);
        return driven.Following(
            Fit("wheel-0").Always(car.OnWheelPlaced),
            Fit("wheel-1").Always(car.OnWheelPlaced),
            Fit("trunk").Always(car.OnTrunkPlaced)
        );

        Step Fit(string part) => scene.Drag(part, to: "chassis", "ratchet").Shows(scene[$"car-{part}"]);
    }

    /// <summary>Behind three books and a sheet of sandpaper is the match. The step is pulling off the sheet.</summary>
    private static Step Sandpaper(Composer scene)
    {
        var sheet = scene.Click("sandpaper", "scrub").Locked().Hides(scene["sandpaper"]);
        var books = scene.Flick("books", "wood-slide", SwipeDirection.left, SwipeDirection.right).Item;
        books.disableInteractionAtFinish = false;
        var shelf = scene.Room.Add(
            new SandpaperControl
            {
                sandpaper = sheet.Item,
                itemToSwipe = books,
                items = scene.Series("book"),
                posLeft = Stops("shelf-left"),
                posRight = Stops("shelf-right"),
            }
        );
        return sheet.OnResume(shelf.SetItemsToTargetPos);

        float[] Stops(string series) => Array.ConvertAll(scene.Series(series), stop => stop.LocalPosition.X);
    }

    /// <summary>The lit stove overheats the thermometer, and melts the crayons that are cast into a die.</summary>
    private static void Stove(Composer scene, Step carDriven, Step sandpaperOff, TextData_SabRoom texts)
    {
        var gas = scene.Drag("gas", to: "burner", "screw").After(carDriven).Shows(scene["gas-fitted"]);
        var lit = scene.Drag("match", to: "burner", "flame").After(sandpaperOff).Following(gas).Shows(scene["flames"]);
        lit.Item.pickUpSound = scene.Clip("match");
        var pot = scene.Drag("pot", to: "burner", "metal-tap");
        var poured = scene.Drag("hot-pot", to: "mould").After(pot).Following(lit).Shows(scene["mould-wax"]);
        var mould = scene.Door("mould", opensTo: "mould-open", "latch").Locked().Following(poured);

        var wax = scene.Renderer("wax-solid");
        var stove = scene.Room.Add(
            new D20Control
            {
                waxBox = mould.Item,
                potDragToBox = poured.Item,
                match = lit.Item,
                fireOnMatch = scene["match-flame"],
                rotatePot = scene["pouring-pot"],
                startRot = -25,
                endRot = -70,
                waxSolid = wax,
                waxMelted = scene.Renderer("wax-melted"),
                stream = scene["stream"],
                watSolidStart = wax.Node.LocalPosition.Y,
                watSolidEnd = wax.Node.LocalPosition.Y - 0.25f,
                stoveWorkSound = scene.Sound("fire-loop", volume: 0.3f),
                waxMeltingSound = scene.Sound("bubbles"),
                waxPouringSound = scene.Sound("pour"),
                temperatureSound = scene.Sound("slide-up", volume: 0.5f),
                arrowTr = scene["needle"],
                arrowStartRot = 75,
                arrowEndRot = -75,
                blueThermometer = scene["cold-thermometer"],
                redThermometer = scene["thermometer"],
                soundInfo = scene.Sound("too-hot", volume: 0.4f, loop: true),
                heatingTime = 7,
            }
        );
        // The cold gauge by the stove, and the stove itself with its knobs and its slot, tapped before the stove is lit,
        // say what they wait for, and what comes first glows: the gas, then the books that hide the match, the sheet
        // of sandpaper behind them, and the match.
        var (books, sheet) = (scene["books"], scene["sandpaper"].Get<ItemDefClick>());
        Node Wanted() =>
            !gas.IsDone ? gas.Node
            : sandpaperOff.IsDone ? lit.Node
            : sheet.IsInteractionEnabled() ? sheet.Node
            : books;
        var cold = scene.Waits("cold-thermometer", lit).Says(RefusalKind.Locked, texts.thermometerCold);
        var unlit = scene.Waits("stove", lit).Says(RefusalKind.Locked, texts.stoveNeedsGas);
        cold.comesFirst = unlit.comesFirst = Wanted;
        gas.Always(() => unlit.Says(RefusalKind.Locked, texts.stoveNeedsFlame));
        gas.Always(stove.OnGasPlaced);
        lit.Always(stove.OnMatchPlaced);
        pot.Always(stove.OnPotPlaced);
        poured.Then(stove.OnMeltedWaxPlaced);

        scene
            .Findable("thermometer")
            .Following(carDriven, gas, sandpaperOff, lit)
            .Always(stove.OnThermometerCollected)
            .ResumesWithout(stove.blueThermometer);
        scene.Findable("die").Following(lit, pot, poured).After(mould);
    }

    /// <summary>The tractor in the floating pen delivers the flowers, and that wins a heart.</summary>
    private static void Pen(Composer scene, TextData_SabRoom texts)
    {
        var game = scene.MiniGame("pen.svg", openedBy: "toy-pen", intro: texts.tractorIntro);
        var heart = scene.Findable("heart").Locked().Following(game).Closes(game);
        var (tractor, bubble) = (scene["tractor"], scene["bubble"]);
        var tilting = scene.Frame(
            Vector2.Zero,
            unit: 2,
            scene["pen-axis"],
            scene["barrel"],
            tractor,
            bubble,
            heart.Node
        );
        var pen = tilting.Add(
            new PenTilt
            {
                _accelerationMultyplier = 5,
                _tractor = tractor.Add(new Body { IsKinematic = true }),
                _bubble = bubble.Add(new Body { IsKinematic = true }),
                FF_Hearth = heart.Item,
                _boyFlower = scene.Renderer("boy-flowers"),
                _girlFlower = scene.Renderer("girl-flowers"),
                _tractorFlower = scene.Renderer("tractor-flowers"),
                _giveFlowers = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("win") }),
                _takeFlowers = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("correct") }),
                miniGame = game.Frame,
            }
        );
        scene["barrel"].Add(new ItemMultipurpose()).OnClicked += pen.OnBasePressed;
        game.Board.Add(new MotionCue { motion = DeviceMotion.Tilt, isLive = () => !game.Frame.IsSolved });
        game.UI.OnSkipClicked += pen.Skip;
    }

    /// <summary>Every find charges him. Once all three lights are green, a tap wakes him.</summary>
    private static void Sab(Composer scene, LocSabRoom room)
    {
        var sab = scene.Character("sab", "sab.svg", scale: 0.8f);
        var control = new SabControl
        {
            _sab = sab,
            _sabClickCatcher = scene["sleeper"].Add(new ItemDefClick { disableInteractionAtStart = true }),
            _sabCloud = scene.Cloud("sab-cloud", sab),
            _location = room,
            _sabEnergy = scene["charging"],
            _redLight = Light("red-light", "#ff6a55"),
            _yellowLight = Light("yellow-light", "#ffd84d"),
            _greenLight = Light("green-light", "#7cf07c"),
            _wireOn = scene.Renderer("wire-on"),
            _wireOff = scene.Renderer("wire-off"),
            _energyFullCharged = scene.Clip("charged"),
            _sabMoveSound = scene.Clip("waking"),
        };
        scene.Clue(new LastItem_SabRoom { _sabControl = scene.Room.Add(control) });

        SpriteRenderer Light(string id, string colour)
        {
            var light = scene.Renderer(id);
            light.Color = Color.Hex(colour);
            return light;
        }
    }
}
