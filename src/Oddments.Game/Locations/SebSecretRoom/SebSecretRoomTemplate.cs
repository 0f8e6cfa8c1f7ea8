namespace Oddments.Locations.SebSecretRoom;

/// <summary>
/// Sab's den under the roof at dusk, seen low from the hatch he came up by: the attic runs away under its two slopes to
/// the gable, with the painting and its letters on it; Mina's bed under the left slope by the chimney, the table with
/// the candle and the oil lamp before the gable, a skylight in the right slope over the cupboard in the knee wall, and
/// the washing machine by it.
/// </summary>
public sealed class SebSecretRoomTemplate : LocationTemplate<TextData_SebSecretRoom>
{
    private const float SabSize = 0.72f;
    private const float DougSize = 0.9f;

    /// <summary>The cupboard lock's buttons, numbered clockwise from the top.</summary>
    public const int LockButtons = 9;

    /// <summary>The numbers on the balloons of Mina's drawing over her bed.</summary>
    private const float BalloonDigitPixels = 30;

    /// <summary>How far the painting tilts on its hook for each letter pressed in, in degrees.</summary>
    private const float PaintingTiltPerLetter = 3;

    /// <summary>
    /// The album's page, drawn at 0.82 of the close-up so that the bed shows round it: its places are this many pixels
    /// apart across.
    /// </summary>
    private const float AlbumColumnPixels = 420 * 0.82f;

    // The labyrinth's holes as drawn, in pixels.
    private const float HoleRadius = 36;
    private const float GoalRadius = 40;
    private const float BallRadius = 24;

    public override LocName LocName => LocName.SebSecretRoom;

    protected override Location Compose(Composer scene, TextData_SebSecretRoom texts)
    {
        scene.Music("tender");
        scene.Wobbles("wood-tap", "labyrinth");

        // In plain sight: a crayon among the pencils, a yo-yo on the bedpost.
        scene.Findable("crayon");
        scene.Findable("yo-yo");
        Washing(scene, texts);
        Letters(scene, texts);
        Cupboard(scene, texts);
        Candle(scene, texts);
        Doll(scene, texts);
        Album(scene);
        Labyrinth(scene);

        var sab = Sab(scene, "sab");
        var sabBack = Sab(scene, "sab-back");
        sabBack.Node.SetActive(false);
        var doug = scene["doug"].Add(Rig.Load("characters/doug.svg"));
        doug.Node.LocalScale = new(-DougSize, DougSize, 1);
        var location = new LocSebSecretRoom
        {
            _sab = scene["sab"]
                .Add(
                    new SabControl_SecretRoom
                    {
                        _location = null!,
                        _sab = sab,
                        _sabCloud = scene.Cloud("sab-cloud", sab),
                        _targetPosOutOfScreen = scene.LocalPoint("sab-gone", forNode: "sab").X,
                    }
                ),
            _clue = scene.Root.Add(
                new ClueControl_SabSecretRoom
                {
                    _location = null!,
                    _sabCloud = scene.Cloud("sab-back-cloud", sabBack),
                    _dagCloud = scene.Cloud("doug-cloud", doug),
                }
            ),
            BgMusicInTheEnd = scene.Track("danger"),
        };
        var dougStop = doug.Node.LocalPosition.X;
        doug.Node.LocalPosition += new Vector3(2.2f, 0, 0);
        doug.Node.SetActive(false);
        Clue(scene, texts, location, doug, dougStop, sabBack);
        scene.WhenComposed(_ =>
        {
            location._sab._location = location;
            location._clue._location = location;
        });
        return location;
    }

    private static Rig Sab(Composer scene, string at)
    {
        var sab = scene[at].Add(Rig.Load("characters/sab.svg"));
        sab.Node.LocalScale = new(-SabSize, SabSize, 1);
        return sab;
    }

    /// <summary>The dirty shirt and the powder go in, the button washes and the wringer on top squeezes the shirt out.</summary>
    private static void Washing(Composer scene, TextData_SebSecretRoom texts)
    {
        var machine = scene.Rig("machine", "machine.yaml");
        var powder = scene.Drag("powder", to: "powder-spot", "pour").Shows(scene["powder-in"]);
        var shirtIn = scene.Drag("dirty-shirt", to: "door-spot", "cloth");
        var wash = scene.Make(
            "wash-button",
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("button") }
        );
        var wring = scene.Make(
            "wringer",
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("ratchet") }
        );
        var shirt = scene
            .Findable("shirt", new ItemDefClick { disableInteractionAtStart = true })
            .Following(shirtIn, powder, wash, wring);
        var control = scene.Room.Add(
            new WashingControl
            {
                _washingMachine = machine,
                _washingPouder = powder.Item,
                _turnOnButton = wash.Item,
                _washEndButton = wring.Item,
                _pouder = scene.Renderer("powder-in"),
                FF_Shirt = shirt.Item,
                _washingMAchine = scene.Clip("motor-loop"),
                _squizeRoller = scene.Clip("ratchet"),
            }
        );
        shirtIn.Then(control.DirtyShirtPlaced).Then(() => wash.Item.EnableInteraction(true));
        // Each waits for the one before, and says so when tapped too soon.
        var empty = wash.Refusal.Says(RefusalKind.Locked, texts.machineEmpty);
        (empty.isWaiting, empty.comesFirst) = (() => !shirtIn.IsDone, () => shirtIn.Node);
        var unwashed = wring.Refusal.Says(RefusalKind.Locked, texts.wringerBeforeWash);
        (unwashed.isWaiting, unwashed.comesFirst) = (() => !wring.IsDone, () => wash.Node);
        // The drum and the powder drawer, tapped before they are filled, show what goes in them.
        scene.Waits("door-spot", shirtIn);
        scene.Waits("powder-spot", powder);
        wash.Then(() => wring.Node.PunchRotation(new Vector3(0, 0, 6), 0.3f));
        // A wash without powder turns the shirt round and gives it back muddy: she says what it lacks.
        wash.Refusal.Says(RefusalKind.NotYet, texts.washNoPowder);
        machine.Completed += name =>
        {
            if (name == "washing_end")
                shirt.Node.FadeActive(true);
            else if (name == "washing_not_good")
                wash.Refusal.Refuse(RefusalKind.NotYet);
        };
        wring.Then(() => wring.Node.RotateLocal(-50, 0.3f));

        // Back in a visit that washed the shirt, it lies clean on the machine.
        shirt.OnResume(() => shirt.Node.SetActive(true));
        wash.OnResume(() => scene["powder-in"].SetActive(false));
    }

    /// <summary>Four wooden letters under the painting; pressed in, all four, they let it swing down off the bear.</summary>
    private static void Letters(Composer scene, TextData_SebSecretRoom texts)
    {
        SebLetter Letter(string id) =>
            scene[id].Add(new SebLetter { disableInteractionAtFinish = false, clickSound = scene.Clip("wood-tap") });
        var letters = new[] { "letter-b", "letter-e", "letter-s", "letter-t" }.Select(Letter).ToArray();
        var pressed = scene.Step("letters-pressed");
        var be = scene.Step("b-and-e");
        var painting = scene.Animate("painting.yaml");
        painting.Enabled = false;
        var bear = scene.Findable("bear", new ItemDefClick { disableInteractionAtStart = true }).Following(be, pressed);
        var control = scene.Room.Add(
            new SebBearControl
            {
                _letters = letters,
                _painting = painting,
                FF_Bear = bear.Item,
                _track = be.Node.Add(new HintStepTracker { OnStepCompleted = () => Once(be) }),
                E = letters[1],
                B = letters[0],
            }
        );
        // The painting slips on its hook a little more with each letter pressed in, and comes down with all four.
        var frame = scene["painting"];
        foreach (var letter in letters)
            letter.OnActionFinishedCallback += () =>
            {
                if (letters.All(each => each.IsClicked))
                    Once(pressed);
                else
                    frame.RotateLocal(letters.Count(each => each.IsClicked) * PaintingTiltPerLetter, 0.3f);
            };
        bear.Node.SetActive(true);
        // A tap on the painting says what brings it down, and the next letter to press glows.
        bear.Refusal.Says(RefusalKind.Locked, texts.paintingHangs);
        bear.Refusal.comesFirst = () => letters.FirstOrDefault(each => !each.IsClicked)?.Node;
        pressed.OnResume(() =>
        {
            painting.Enabled = true;
            foreach (var letter in letters)
            {
                letter.EnableInteraction(false);
                letter.Node.LocalScale = letter._clickedScale;
                letter.sr.Color = SebLetter.PressedShade;
            }
            bear.Item.EnableInteraction(true);
        });
        _ = control;
    }

    private static void Once(Step step)
    {
        if (!step.IsDone)
            step.Complete();
    }

    /// <summary>
    /// The cupboard's lock turns for the numbers on the balloons of Mina's drawing over her bed, lowest first; inside are
    /// the roller skates.
    /// </summary>
    private static void Cupboard(Composer scene, TextData_SebSecretRoom texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("lock.svg", openedBy: "cupboard").KeptWhenPlayed(false);
        foreach (
            var (balloon, number) in new[] { "balloon-0", "balloon-1", "balloon-2" }.Zip(DoorHandleControl.Combination)
        )
            scene[balloon].AddLabel(number.ToString(), BalloonDigitPixels).Color = Color.Hex("#43293a");
        var buttons = Enumerable
            .Range(1, LockButtons)
            .Select(n =>
            {
                scene[$"digit-{n}"].AddLabel(n.ToString(), 52).Color = Color.Hex("#43293a");
                var button = scene[$"number-{n}"]
                    .Add(
                        new DoorHandleNumber
                        {
                            _number = n,
                            disableInteractionAtFinish = false,
                            clickSound = scene.Clip("button"),
                            _flash = scene.Renderer($"number-{n}-ring"),
                        }
                    );
                button.Flash.Color = ColorExtensions.WhiteTransperantColor;
                return button;
            })
            .ToArray();
        // The windows over the hub show the numbers set so far, and their rim flashes with each press.
        Label SetDigit(int i)
        {
            var digit = scene[$"set-{i}"].AddLabel("", 44);
            digit.Color = Color.Hex("#43293a");
            return digit;
        }
        // Its card keeps the buttons in sight, to be pressed again at once.
        var slipsBack = scene["set-plate"].Add(new Refusal()).Says(RefusalKind.NotYet, texts.lockSlipsBack);
        slipsBack.keepsInSight = () => buttons.Select(button => button.Node);
        var setFlash = scene.Renderer("set-flash");
        setFlash.Color = ColorExtensions.WhiteTransperantColor;
        game.Board.Add(
            new DoorHandleControl
            {
                _miniGame = game.Frame,
                _handleNumbers = buttons,
                _handle = scene["handle"],
                _targetZRotation = -80,
                _rightNumberColor = Color.Hex("#7fd3a0"),
                _worngNumberColor = Color.Hex("#e0605a"),
                _setDigits = [.. Enumerable.Range(0, DoorHandleControl.Combination.Count).Select(SetDigit)],
                _slipsBack = slipsBack,
                _slipsBackRemark = texts.lockSlipsBack,
                _wrongFirstRemark = texts.lockWrongFirst,
                _setFlash = setFlash,
            }
        );
        game.ClosesWhenWon().Shows(scene["cupboard-open"], scene["skates"]).Hides(scene["cupboard"]);
        scene.Findable("skates").After(game);
    }

    /// <summary>
    /// The sheet catches fire at the candle and, once the flask is tipped, lights the oil lamp; the flask poured into the
    /// lit lamp gives it up.
    /// </summary>
    private static void Candle(Composer scene, TextData_SebSecretRoom texts)
    {
        var tipped = scene.Make(
            "flask",
            new ItemDefSwipe
            {
                // Over towards the lamp that it pours into.
                swipeDirection = [SwipeDirection.right],
                swipeSound = scene.Clip("glass-clink"),
                disableInteractionAtFinish = false,
            }
        );

        // Poured into a lamp not yet lit, the flask comes back upright, to be tipped and poured again.
        var poured = scene.Drag(
            "flask-tipped",
            new ItemDefDrag { disableInteractionAtFinish = false },
            to: "lamp-spot",
            "pour"
        );
        var lit = scene.Step("lamp-lit");
        var filled = scene.Step("lamp-filled");
        poured.Item.OnActionFinishedCallback += () =>
        {
            if (lit.IsDone)
                Once(filled);
        };
        var lamp = scene.Findable("oil-lamp").Following(tipped, lit, filled).Hides(scene["lamp"]);
        Rig Flame(string id) => scene.Rig(id, "flame.yaml");
        var sheet = scene
            .Make(
                "sheet",
                new ListForCandle
                {
                    _candleLight = scene["candle-flame"].AddRegion(isTrigger: true),
                    _oilCan = scene["lamp"].AddRegion(isTrigger: true),
                    _darkList = scene.Renderer("sheet-burnt"),
                    _endPoint = scene["sheet-tip"],
                    _lights = [Flame("sheet-flame-0"), Flame("sheet-flame-1")],
                    _oilCanLight = Flame("lamp-flame"),
                    _colbaSwipable = tipped.Item,
                    _colbaDragable = poured.Item,
                    _swipableColbaPath =
                    [
                        .. scene.Path("flask-path").Select(point => scene["flask"].Parent!.ToLocal(point)),
                    ],
                    FF_OilCan = lamp.Findable,
                    _burnSound = scene.Clip("flame"),
                    _step = lit.Node.Add(new HintStepTracker { OnStepCompleted = () => Once(lit) }),
                    dragUpShift = 0,
                    isPickSoundOn = false,
                }
            )
            .Item;
        scene["lamp-glass"].Add<SpriteMask>();

        // The lamp answers a burning sheet brought before the flask is tipped, and a flask poured before it burns.
        var atLamp = scene["lamp"]
            .Add(new Refusal())
            .Says(RefusalKind.NotYet, texts.lampNotReady)
            .Says(RefusalKind.WrongPlace, texts.lampNotLit);
        sheet.OnLampNotReady = () => atLamp.Refuse(RefusalKind.NotYet);
        poured.Item.OnActionFinishedCallback += () =>
        {
            if (!lit.IsDone)
                atLamp.Refuse(RefusalKind.WrongPlace);
        };
        // The drag answers a sheet let go anywhere; it says why it is back in its place.
        var letGo = scene["sheet"].GetOrAdd<Refusal>();
        (sheet._doneRemark, sheet._burntRemark, sheet._unlitRemark) = (
            texts.sheetDone,
            texts.sheetBurntAway,
            texts.sheetUnlit
        );
        sheet.OnLetGo = wasBurning =>
            letGo.Says(
                RefusalKind.WrongPlace,
                sheet.IsOilCanLightOn ? sheet._doneRemark
                    : wasBurning ? sheet._burntRemark
                    : sheet._unlitRemark
            );

        // The candle stays in its holder, and a tap on the lamp says what it wants next.
        scene.Remark("candle");
        var lampTap = scene.Remark("lamp-tap").Node.Get<Refusal>().Says(RefusalKind.Locked, texts.lampWantsFlame);
        lit.Always(() => lampTap.Says(RefusalKind.Locked, texts.lampWantsOil));
        lamp.Hides(scene["lamp-tap"]);
        poured.Then(() => tipped.Node.LocalEuler = Vector3.Zero);
        lamp.Node.SetActive(false);
        _ = sheet;
    }

    /// <summary>The rag doll lies face down; a swipe up sits her up, and the ribbon then goes into her hair.</summary>
    private static void Doll(Composer scene, TextData_SebSecretRoom texts)
    {
        var doll = scene
            .Make("doll", new ItemDefSwipe { swipeDirection = [SwipeDirection.up], swipeSound = scene.Clip("cloth") })
            .Hides(scene["doll"])
            .Shows(scene["doll-up"]);
        var ribbon = scene.Drag("ribbon", to: "ribbon-spot", "cloth");
        ribbon.Refusal.Says(RefusalKind.NotYet, texts.dollFaceDown);
        // Sat up, she answers a tap: her hair still wants the ribbon.
        scene.Remark("doll-up");
        scene.Room.Add(new DollControl { _doll = doll.Item, _ribbon = ribbon.Item });
        scene.Findable("rag-doll").After(doll, ribbon).Hides(scene["doll-up"]);
    }

    /// <summary>Mina's album: the two halves of her photo with Sab slide on the page until they meet.</summary>
    private static void Album(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("album.svg", openedBy: "album").KeptWhenPlayed(false);
        var snapshot = scene
            .Findable("snapshot", new ItemDefClick { disableInteractionAtStart = true })
            .Following(game);
        AlbomPuzzleSlot Piece(string id, int row) =>
            scene[id]
                .Add(
                    new AlbomPuzzleSlot
                    {
                        Current_I = row,
                        Current_J = 0,
                        swipeDirection =
                        [
                            SwipeDirection.up,
                            SwipeDirection.down,
                            SwipeDirection.left,
                            SwipeDirection.right,
                        ],
                        disableInteractionAtFinish = false,
                        swipeSound = scene.Clip("paper-rustle"),
                    }
                );
        var right = Piece("piece-right", 0);
        var left = Piece("piece-left", 1);
        scene.Frame(
            Vector2.Zero,
            AlbumColumnPixels / View.PixelsPerUnit / AlbomPuzzleControl.HorizontalMovementDelta,
            right.Node,
            left.Node
        );

        // Whole, the photo sits in the bottom row: the left half where it starts, the right one beside it.
        left._skipSolvePos = left.Node.LocalPosition.XY();
        right._skipSolvePos = left._skipSolvePos + new Vector2(AlbomPuzzleControl.HorizontalMovementDelta, 0);
        game.Board.Add(
            new AlbomPuzzleControl
            {
                _miniGame = game.Frame,
                _slots = [right, left],
                _pictureLeftPartSlot = left,
                FF_Dog = snapshot.Item,
            }
        );
        game.OnResume(() =>
        {
            left.SetOnRightPosition();
            right.SetOnRightPosition();
        });
    }

    /// <summary>A ball in a wooden labyrinth, tilted about by the keys or the right button, round four holes to the gold one.</summary>
    private static void Labyrinth(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("labyrinth.svg", openedBy: "labyrinth").KeptWhenPlayed(false);
        var locket = scene.Findable("locket").Following(game);
        scene["box-edge"].AddWall();
        foreach (var wall in scene.Series("wall"))
            wall.AddWall();
        var ballNode = scene["ball"];
        ballNode.Add(new Body { GravityScale = 0, FreezeRotation = true });
        ballNode.Add(
            new CircleCollider
            {
                Radius = BallRadius / View.PixelsPerUnit,
                TakesPress = false,
                Friction = 0,
            }
        );
        var ball = ballNode.Add(
            new ItemDefDeviceTilt
            {
                tiltActionType = ItemDefDeviceTilt.TiltActionType.MoveItem,
                tiltMovementType = ItemDefDeviceTilt.TiltMovementType.AllDirections,
                accelerationMultyplier = -LabirinthBoard.TopSpeed,
            }
        );
        LabirinthHole Hole(Node node, float pixels)
        {
            node.Add(
                new CircleCollider
                {
                    Radius = pixels / View.PixelsPerUnit,
                    IsTrigger = true,
                    TakesPress = false,
                }
            );
            return node.Add(new LabirinthHole { _ball = ballNode });
        }
        game.Board.Add(
            new LabirinthBoard
            {
                _miniGame = game.Frame,
                _ball = ball,
                _holes = [.. scene.Series("hole").Select(hole => Hole(hole, HoleRadius))],
                _winHole = Hole(scene["goal"], GoalRadius),
                FF_Labirinth = locket.Item,
            }
        );
        game.OnResume(() => ballNode.SetActive(false));
    }

    /// <summary>With everything found the jewellery box can be opened; the dancer's face hides the capsule.</summary>
    private static void Clue(
        Composer scene,
        TextData_SebSecretRoom texts,
        LocSebSecretRoom location,
        Rig doug,
        float dougStop,
        Rig sab
    )
    {
        var lid = scene
            .Make(
                "jewel-box",
                new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("chest-open") }
            )
            .Hides(scene["jewel-box"])
            .Shows(scene["jewel-box-open"]);
        var face = scene.Make(
            "dancer-face",
            new ItemDefClick
            {
                disableInteractionAtStart = true,
                disableInteractionAtFinish = false,
                clickSound = scene.Clip("pop"),
            }
        );
        var capsule = scene.Make(
            "capsule",
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("reveal") }
        );
        var box = scene["jewel-box-open"]
            .Add(
                new JewelryBoxControl
                {
                    _figure = scene.Rig("dancer", "dancer.yaml"),
                    _face = face.Item,
                    _boxSound = scene["jewel-box-open"]
                        .Add(
                            new SoundPlayActionUtility
                            {
                                clip = scene.Clip("music-box"),
                                isLooping = true,
                                volume = 0.6f,
                            }
                        ),
                }
            );
        var clue = scene.Clue(new LastItem_SebSecretRoom { _location = location }, lid, face, capsule);
        // A tap on her while she faces away is answered: she comes round again.
        face.Refusal.Says(RefusalKind.TooSlow, texts.dancerTurned).Says(RefusalKind.Locked, texts.dancerTurned);
        scene.Room.Add(
            new CapsuleSequence
            {
                _clue = clue,
                _location = location,
                _box = box,
                _lid = lid.Item,
                _capsule = capsule.Item,
                _doug = doug,
                _sab = sab,
                _dougStop = dougStop,
            }
        );
    }
}
