namespace Oddments.Locations.MainSquare;

/// <summary>
/// The main square in the late sun, looking down the bunting to the clock tower: a lost suitcase, a hoist, a
/// wrecking ball by the music shop, a rolling bin and two drones.
/// </summary>
public sealed class MainSquareTemplate : LocationTemplate<TextData_MainSquare>
{
    private const string Files = "locations/MainSquare/";

    // The wheels' first digits; none reads the combination.
    private static readonly int[] WheelStart = [2, 9, 4, 1];

    // The ball's script reads the pull from x -1.4 to 2.8 in its anchor's parent; at this scale that is the reach of
    // the swing, from the window's side to the crane's.
    private const float AnchorFrameUnit = 0.8f;
    private const float HoistTime = 0.9f;
    private const float BinSpeed = 2.4f;

    // What is left of the shutter's height once it has rolled up into the top of its doorway.
    private const float ShutterRolledUp = 0.08f;

    /// <summary>When, after the rope is hung, the basket swells to show that it goes on the hook.</summary>
    private static readonly float[] BasketBeckons = [0.6f, 2.2f];

    public override LocName LocName => LocName.MainSquare;

    /// <summary>
    /// Only the square shows on arrival: the suitcase's mini-game opens at a tap, long after its pixels have been made
    /// behind the first frames.
    /// </summary>
    public override IEnumerable<string> ShownLater => new[] { "suitcase" }.Select(name => $"{Folder}/{name}.svg");

    protected override Location Compose(Composer scene, TextData_MainSquare texts)
    {
        var room = new LocMainSquare();
        scene.Music("clockwork");
        scene.Wobbles("bell", "statue");
        scene["banner-text"].AddLabel(texts.banner, 40);

        // In plain sight: a rosette among the bunting, the tin pigeon on the lamp, the spoon by the teacup.
        scene.Findable("rosette");
        scene.Findable("pigeon");
        scene.Findable("teaspoon");
        scene.Findable("postcard").After(scene.Door("postbox", opensTo: "postbox-open", "latch"));

        var (suitcase, rope) = Suitcase(scene, texts);
        Hoist(scene, rope, texts);
        WreckingBall(scene, texts);
        Bin(scene, suitcase);
        BroomDrone(scene, texts);
        var clue = KeyDrone(scene);
        room._sebControl = Sab(scene, room);
        scene.Clue(clue.Item, clue.Step);
        return room;
    }

    private static (MiniGameStep Game, FindableStep Rope) Suitcase(Composer scene, TextData_MainSquare texts)
    {
        var game = scene.MiniGame("suitcase.svg", openedBy: "suitcase");
        scene["tag-text"].AddLabel(texts.banner, 34);
        var wheels = scene
            .Series("wheel")
            .Select(
                (wheel, i) =>
                    scene
                        .Make(
                            wheel.Name,
                            new LockerCode
                            {
                                _character = scene[$"digit-{i}"].AddLabel("", 96),
                                _initialNumber = WheelStart[i],
                                swipeDirection = [SwipeDirection.up, SwipeDirection.down],
                                disableInteractionAtFinish = false,
                                swipeSound = scene.Clip("dial"),
                            }
                        )
                        .Item
            )
            .ToArray();
        var locker = game.Board.Add(
            new SuitcaseLocker
            {
                _suitcaseOpened = scene["suitcase-open"],
                _suitcaseClosed = scene["suitcase"],
                _briefcaseSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("chest-open") }),
                _codeSlots = wheels,
                _miniGame = game.Frame,
            }
        );
        game.OnStart(locker.ShowMinigameText).ClosesWhenWon();
        game.UI.OnSkipClicked += locker.Skip;
        game.Hides(scene["suitcase"]).Shows(scene["suitcase-open"]);
        return (game, scene.Findable("rope").After(game));
    }

    /// <summary>The hoist needs its rope before the basket will hang; hung too early, the basket knocks the weight.</summary>
    private static void Hoist(Composer scene, FindableStep ropeFound, TextData_MainSquare texts)
    {
        var rope = scene.Tool(ropeFound, on: "pulley", "rope").Shows(scene["rope-hung"]);
        // Let go anywhere else, the rope says where it goes.
        rope.Refusal.Says(RefusalKind.WrongPlace, texts.ropeGoesOnPulley);
        var weight = scene["weight-pivot"];
        var swing = weight.Add(
            new TweenPlayer(node =>
                Tween
                    .Sequence(node)
                    .Append(node.RotateLocal(24, 0.3f).Eased(Ease.OutSine))
                    .Append(node.RotateLocal(-17, 0.55f).Eased(Ease.InOutSine))
                    .Append(node.RotateLocal(10, 0.45f).Eased(Ease.InOutSine))
                    .Append(node.RotateLocal(-5, 0.35f).Eased(Ease.InOutSine))
                    .Append(node.RotateLocal(0, 0.3f).Eased(Ease.InOutSine))
            )
        );
        var basket = new BallDrag
        {
            _rope = rope.Item,
            _ball = swing,
            _ballAudio = weight.Add(new AudioSource { Clip = scene.Clip("metal-clang") }),
            dragUpShift = 0,
        };
        var hung = scene.Drag("basket", basket, to: "hook", "rope").Following(rope).Shows(scene["basket-hung"]);
        // With the rope hung its hook waits empty: the basket by the bench swells twice to show what goes on it.
        var basketDown = hung.Node;
        rope.Then(() =>
        {
            foreach (var after in BasketBeckons)
                Tween
                    .Delay(basketDown, after)
                    .Then(() =>
                    {
                        if (!hung.IsDone && !Pointer.IsDown)
                            basketDown.PunchScale(new Vector3(0.16f, 0.16f, 0), 0.5f, vibrato: 2);
                    });
        });

        var basketUp = scene["basket-hung"];
        var far = scene["spyglass-far"];
        var hoist = basketUp.Add(
            new TweenPlayer(node =>
            {
                var down = node.LocalPosition;
                var up = down + (scene.LocalPoint("door-sill", forNode: "basket-hung") - scene["hook"].LocalPosition);
                return Tween
                    .Sequence(node)
                    .Append(node.MoveLocal(up, HoistTime).Eased(Ease.InOutSine))
                    .AppendCallback(() => far.SetActive(false))
                    .AppendInterval(0.3f)
                    .Append(node.MoveLocal(down, HoistTime).Eased(Ease.InOutSine));
            })
        );
        hung.Then(() => hoist.Play());
        var hoisted = scene.Step("hoisted", hoist.Completed).Following(hung).Hides(far);
        // Out of reach on the sill, the spyglass says so, and whatever leads to the hoist's lift glows.
        scene.Waits("spyglass-far", hoisted).Says(RefusalKind.Locked, texts.spyglassOutOfReach);
        scene.Findable("spyglass").Following(rope, hung).After(hoisted);
    }

    /// <summary>Pulled back towards the crane and let go, the ball swings past its rest into the music shop's window.</summary>
    private static void WreckingBall(Composer scene, TextData_MainSquare texts)
    {
        var anchor = scene["anchor"];
        var ball = scene["ball"];
        scene.Frame(Vector2.Zero, AnchorFrameUnit, anchor);
        ball.EnsureCollider();
        var shattering = scene.Animate("window.yaml");
        shattering.Enabled = false;
        var musicBox = scene.Findable("music-box").Locked();
        var broken = scene.Step("window broken").Hides(scene["window-glass"]).Shows(scene["window-shards"]);
        shattering.On("broken", broken.Complete);
        musicBox.Following(broken);
        ball.Add(
            new IronBallDrag
            {
                _anchor = anchor,
                _animator = shattering,
                FF_ = musicBox.Item,
                _brokenWindowSound = ball.Add(new SoundPlayActionUtility { clip = scene.Clip("glass-break") }),
                _ballTarget = scene["window-box"].AddRegion(),
                _refusal = ball.Add(new Refusal()).Says(RefusalKind.DragIt, texts.ballPullBack),
            }
        );
    }

    /// <summary>Tilted, the bin rolls on its castors; at the loose kerbstone it tips over and spills.</summary>
    private static void Bin(Composer scene, MiniGameStep suitcase)
    {
        var bin = scene["bin"];
        var fallen = scene["bin-fallen"];
        var falling = fallen.Add(new PropAnimator(Files + "bin.yaml") { Enabled = false });
        var tipped = scene.Step("bin tipped");
        var spill = scene["bin-spill"];
        tipped.OnResume(() =>
        {
            fallen.SetParent(bin.Parent);
            fallen.SetActive(true);
            falling.Enabled = true;
            falling.Play("down_idle", loop: true);
            bin.SetActive(false);
            spill.SetActive(true);
        });
        bin.Add(
            new TrashTilt
            {
                _accelerationMultyplier = BinSpeed,
                _trash = bin.Add(new Body { IsKinematic = true }),
                _leftBorder = scene["bin-left"],
                _rightBorder = scene["bin-right"],
                _rockCollider = scene["kerb"].AddRegion(),
                _binAnimation = falling,
                _vantouse = spill,
                _trashFallAudio = scene.Room.Add(new AudioSource { Clip = scene.Clip("metal-drop") }),
                _hintTracker = tipped.Node.Add(new HintStepTracker { OnStepCompleted = tipped.Complete }),
            }
        );
        // The keys are of no use inside the suitcase's lock.
        // Across the top, clear of the hoist's pulley.
        bin.Add(
            new MotionCue
            {
                motion = DeviceMotion.Tilt,
                isLive = () => suitcase.CloseUp is not { IsOpen: true },
                isAcross = true,
            }
        );
        scene.Findable("sardines").After(tipped);
    }

    /// <summary>The sweeping drone stops when it is tapped; a tap on its broom shakes out a ribbon.</summary>
    private static void BroomDrone(Composer scene, TextData_MainSquare texts)
    {
        var drone = scene["broom-drone"];
        // It starts at the right end of its beat, short of the tilt card in the corner, and goes no faster than a
        // pointer can follow.
        drone.LocalPosition = scene["drone-right"].LocalPosition;
        var flying = drone.Add(new PropAnimator(Files + "broom-drone.yaml"));
        var stopped = scene.Click("broom-drone", "servo");
        var broom = scene.Click("broom", "swish").Locked().Following(stopped);
        // Tapped first, at rest or in flight, it names the drone, which glows wherever it hangs.
        broom.Refusal.Says(RefusalKind.Locked, texts.broomWaitsOnDrone);
        var control = scene.Room.Add(
            new BroomControl
            {
                _dron = drone,
                _dronSkeleton = flying,
                _leftPosition = scene["drone-left"],
                _rightPosition = scene["drone-right"],
                _broom = broom.Item,
            }
        );
        stopped.Always(control.OnDronClicked);
        broom.Always(control.OnBroomClicked);
        scene.Findable("ribbon").After(stopped, broom);
        AnswerTapsOnTheStoppedDrone(scene, texts, stopped, broom);
    }

    /// <summary>
    /// Stopped, the drone lets its propellers tick over and its broom hang still, which shows that the tap took; a
    /// further tap on it says that the broom comes next, and the broom glows.
    /// </summary>
    private static void AnswerTapsOnTheStoppedDrone(Composer scene, TextData_MainSquare texts, Step stopped, Step broom)
    {
        var drone = scene["broom-drone"];
        var propellers = drone.Get<PropAnimator>();
        stopped.Always(() => propellers.Play(BroomControl.IDLE, loop: true));

        var outline = drone.EnsureCollider().Outline;
        var area = new Rect(
            new(outline.Min(point => point.X), outline.Min(point => point.Y)),
            new(outline.Max(point => point.X), outline.Max(point => point.Y))
        );
        var answer = drone.AddChild("drone-stopped");
        var box = answer.Add(BoxCollider.Over(area));
        box.Enabled = false;
        var refusal = answer.Add(new Refusal()).Says(RefusalKind.NotYet, texts.droneStopped);
        answer.Add(new ClickCatcher()).OnClicked += () => refusal.Refuse(RefusalKind.NotYet, glows: scene["broom"]);
        stopped.Always(() => box.Enabled = true);
        broom.Always(() => box.Enabled = false);

        // Most of its beat it hangs still at an end, where a stop alone would show nothing: the tap takes at once, the
        // drone shudders as it holds, and its broom, which comes next, swings free.
        var hanging = scene["broom"];
        stopped.Then(() =>
        {
            drone.PunchScale(new Vector3(0.12f, 0.12f, 0), 0.45f, vibrato: 3);
            Tween
                .Delay(hanging, 0.45f)
                .Then(() => hanging.PunchRotation(new Vector3(0, 0, 16), 0.9f, vibrato: 3, elasticity: 0.6f));
        });
    }

    /// <summary>The clue: the second drone flies over the pharmacy and drops the key to its shutter.</summary>
    private static (LastItem_MainSquare Item, Step Step) KeyDrone(Composer scene)
    {
        var flight = scene.Animate("key-drone.yaml");
        flight.Enabled = false;
        var propellers = scene["key-drone"].Add(new PropAnimator(Files + "key-drone-props.yaml"));
        var unlocked = scene.Drag("key", to: "shutter-lock", "key-turn");
        var clue = flight.Node.Add(
            new ClueControl
            {
                _dron = propellers,
                _key = unlocked.Item,
                _keyForAnimation = scene["key-carried"],
            }
        );
        flight.On("ready", clue.DronIsReadyToDrop).On("end", clue.OnAnimationEnd);
        var item = new LastItem_MainSquare { _clue = flight.Node, _broomDron = scene["broom-drone"] };
        var shutter = scene["shutter"];
        // It rolls up into the top of the doorway, about its top edge, and stays there.
        unlocked.Then(() =>
            shutter
                .ScaleY(ShutterRolledUp, 1.2f)
                .Eased(Ease.InOutSine)
                .OnStart(() => SoundManager.PlaySound(scene.Clip("door-slide")))
                .Then(item.SetClueCompleted)
        );
        return (item, unlocked);
    }

    private static SebMainSquareControl Sab(Composer scene, LocMainSquare room)
    {
        var sab = scene.Character("sab", "sab.svg", scale: 0.8f);
        // His walk off is to a local x of 15.8, which at this origin and scale is well past the right edge.
        scene.Frame(Vector2.Zero, 1, sab.Node);
        return scene.Room.Add(
            new SebMainSquareControl
            {
                _sebCloud = scene.Cloud("sab-cloud", sab),
                _loc = room,
                _seb = sab,
                _robotMove = scene.Clip("robot-step"),
            }
        );
    }
}
