namespace Oddments.Locations.DagsOffice;

/// <summary>The caretaker's office at dusk, seen from high in its corner: a wall telephone, a safe, a television.</summary>
public sealed class DagsOfficeTemplate : LocationTemplate<TextData_DagsOffice>
{
    private const float DougSize = 0.95f;
    private const float SabSize = 0.72f;
    private const float CourierSize = 1.5f;

    /// <summary>The courier's body and tray in its own units, from the point it stands on; behind the flower.</summary>
    private static readonly Vector2 CourierReachMiddle = new(-0.33f, 0.79f);

    private static readonly Vector2 CourierReachSize = new(1.4f, 1.6f);
    private const float CourierReachDepth = 0.05f;

    /// <summary>The drums' start pictures; picture i belongs in drum i.</summary>
    private static readonly int[] DrumStart = [2, 0, 3, 1];

    // The antennas turn ten degrees for each unit of drag in their parent's terms: a parent at this scale makes that
    // about forty degrees for a scene unit.
    private const float AntennaFrameScale = 0.25f;

    // The phone script moves the overlay to (1.4, 14.62) at 0.306 of its size as the camera closes in, and back to
    // (0, 0.2) at full size; the handset rests at (2.04, 19.08) and lifts to (1.76, 20.17). Their parents take
    // these in.
    private const float ZoomShare = 0.306f;
    private static readonly Vector2 OverlayAtRest = new(0, 0.2f);
    private static readonly Vector2 OverlayZoomed = new(1.4f, 14.62f);
    private static readonly Vector2 HandsetAtRest = new(2.04f, 19.08f);
    private const float HandsetFrameScale = 0.4f;

    /// <summary>Where a close-up's button sits from the middle of the view, in its pixels.</summary>
    private static readonly Vector2 CloseFromCentre = new(870, 360);

    public override LocName LocName => LocName.DagsOffice;

    protected override Location Compose(Composer scene, TextData_DagsOffice texts)
    {
        scene.Music("workshop");
        scene.Wobbles("metal-tap", "mop");

        // In plain sight: a whistle among the keys, a mitten by a rag, a snail among the buns.
        scene.Findable("whistle");
        scene.Findable("mitten");
        scene.Findable("snail");

        Books(scene);
        Lamp(scene);
        Cup(scene, texts);
        var oil = scene
            .Findable("oilcan")
            .After(scene.Door("cabinet-drawer", opensTo: "cabinet-drawer-open", "drawer"));
        Safe(scene);
        Television(scene, texts);
        var (delivery, flower) = Courier(scene);
        var doug = People(scene, oil);
        Phone(scene, texts, delivery, flower);

        scene.Clue(new LastItem_DagsOffice { _control = doug });
        return new LocDagsOffice { _dougControl = doug };
    }

    private static void Books(Composer scene)
    {
        scene.Room.Add(new ShelfBooksControl());
        var red = Book(scene, "book-red", SwipeDirection.left);
        var green = Book(scene, "book-green", SwipeDirection.right);
        scene.Findable("harmonica").After(red, green);
    }

    private static ItemStep<ShelfBook> Book(Composer scene, string id, SwipeDirection way)
    {
        var book = scene.Make(
            id,
            new ShelfBook
            {
                swipeDirection = [way],
                leansWhileDragged = SwipeLean.Slide,
                swipeSound = scene.Clip("wood-slide"),
                isMovedAfterFinished = true,
                targetToMove = scene[$"{id}-out"],
            }
        );
        return book.OnResume(() => book.Node.Position = scene[$"{id}-out"].Position.WithZ(book.Node.Position.Z));
    }

    private static void Lamp(Composer scene)
    {
        var lamp = new FakeLampControl
        {
            swipeDirection = [SwipeDirection.left, SwipeDirection.right],
            leansWhileDragged = SwipeLean.Turn,
            disableInteractionAtFinish = false,
            swipeSound = scene.Clip("metal-squeak"),
            _srs = scene.Renderer("lamp"),
        };
        var swung = scene.Make("lamp", lamp);
        swung.OnResume(() => lamp._srs.FlipX = true);
        scene.Findable("spring").After(swung);
    }

    private static void Cup(Composer scene, TextData_DagsOffice texts)
    {
        var glueing = scene.Animate("glue.yaml");
        var tube = scene["glue"];
        var home = tube.Position;
        var glued = scene.Drag("glue", to: "cup-broken", stays: true);
        // Its glue on, the tube goes back to its place on the desk, clear of the cup that it would hide.
        glueing.Completed += _ => tube.MoveTo(home.XY(), 0.4f).Eased(Ease.OutSine);
        var handle = scene.Drag("handle", to: "cup-broken");
        handle.Refusal.Says(RefusalKind.NotYet, texts.handleNeedsGlue);
        var cup = scene.Room.Add(new CupControl { _cupHand = handle.Item, _glue = scene.Clip("glue-squeeze") });
        glueing.On("squeeze", cup.PlayGlueSound).On("set", cup.GlueAnimEnded);
        glued
            .Then(() => glueing.Play("glue"))
            .OnResume(() =>
            {
                cup.GlueAnimEnded();
                tube.Position = home;
            });
        var mended = scene.Step("mended").Following(glued, handle).Hides(scene["cup-broken"], scene["glue-blob"]);
        handle.Then(mended.Complete);
        scene.Findable("cup").After(mended);
    }

    private static void Safe(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("safe.svg", openedBy: "safe-front").KeptWhenPlayed(false);
        var sprites = Enumerable.Range(0, DrumStart.Length).Select(i => scene.Sprite($"evo-pic-{i}")).ToArray();
        var slots = scene
            .Series("drum")
            .Select(
                (drum, i) =>
                    new EvolutionSlot
                    {
                        Srs = scene.Renderer($"drum-{i}-picture"),
                        Swipe = scene
                            .Make(
                                drum.Name,
                                new ItemDefSwipe
                                {
                                    swipeDirection = [SwipeDirection.up, SwipeDirection.down],
                                    leansWhileDragged = SwipeLean.Slide,
                                    disableInteractionAtFinish = false,
                                    enableSwipeSound = false,
                                }
                            )
                            .Item,
                        CurrentIndex = DrumStart[i],
                    }
            )
            .ToArray();
        var back = scene.Make(
            "safe-body",
            new ItemDefClick { disableInteractionAtFinish = false, disableClickSound = true }
        );
        var inside = scene.Renderer("safe-inside");
        inside.Material = Material.Load("Materials/Reveal");
        var safe = scene["drums"]
            .Add(
                new EvolutionOrderControl
                {
                    _sprites = sprites,
                    _slots = slots,
                    _tanagramBg = inside,
                    _openedDoor = scene["safe-door-open"],
                    _miniGameUI = game.UI,
                    _winSound = scene.Clip("win"),
                    _slotsMoveY = new(
                        slots[0].Swipe.Node.LocalPosition.Y + 1.2f,
                        slots[0].Swipe.Node.LocalPosition.Y - 1.2f
                    ),
                    _swipeSound = scene.Clip("safe-drum"),
                    _drawerSound = scene.Clip("safe-open"),
                    _blackBg = back.Item,
                    _miniGame = game.Frame,
                }
            );
        game.OnStart(safe.ShowMinigameText).WonBy(game.Frame.OnMiniGameComplete);
        game.Shows(scene["safe-open"], scene["safe-inside"], scene["safe-door-open"]).Hides(scene["drums"]);
        scene.Findable("badge").After(game).Then(game.Close);
    }

    private static void Television(Composer scene, TextData_DagsOffice texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("tv.svg", openedBy: "tv").KeptWhenPlayed(false);
        var screen = scene.Renderer("tv-screen");
        screen.Material = Material.Load("locations/DagsOffice/TvNoise.sksl");
        var letter = scene.Findable("letter", new() { disableInteractionAtStart = true });
        letter.Node.Get<SpriteRenderer>().Color = letter.Node.Get<SpriteRenderer>().Color.WithAlpha(0);
        var tv = game.Board.Add(
            new TVControl
            {
                _antenas =
                [
                    // Each follows its tip: dragged up, it rises from its slant towards upright, where the
                    // picture is best, and never further, so that it stays clear of the other and of the set.
                    Antenna(scene, texts, "antenna-left", -30, -25, flip: true),
                    Antenna(scene, texts, "antenna-right", 30, 25, flip: false),
                ],
                _noiseSrs = screen,
                FF_Letter = letter.Item,
                _miniGame = game.Frame,
            }
        );
        game.OnStart(tv.ShowMinigameText);
        game.UI.OnSkipClickedEvent += tv.Skip;
        game.UI.OnRestartClickedEvent += tv.Restart;
        letter.Following(game).Then(game.Close).OnResume(() => screen.Material.SetFloat(TVControl.NoiseStrength, 0));
    }

    private static TVAntena Antenna(
        Composer scene,
        TextData_DagsOffice texts,
        string id,
        float to,
        float target,
        bool flip
    )
    {
        var holder = scene[$"{id}-holder"];
        var antenna = scene[id];
        antenna.Add(new Refusal()).Says(RefusalKind.DragIt, texts.antennaWantsDragging);
        holder.LocalScale = new(AntennaFrameScale, AntennaFrameScale, 1);
        antenna.LocalScale = new(1 / AntennaFrameScale, 1 / AntennaFrameScale, 1);
        return antenna.Add(
            new TVAntena
            {
                _rotate = new(0, to),
                _targetRot = target,
                _flipMovement = flip,
            }
        );
    }

    private static (DeliveryControl, ItemStep<SunflowerOnTray>) Courier(Composer scene)
    {
        // A rig replaces the parts drawn inside it, so the flower to be swiped leaves the robot first, for the place
        // on the tray that it has when the robot stands at its stop.
        var flowerNode = scene["courier-flower"];
        var offset = (flowerNode.Position - scene["courier"].Position) * CourierSize;
        flowerNode.SetParent(scene.Room);
        flowerNode.Position = scene["courier-stop"].Position + offset.WithZ(0);
        flowerNode.LocalScale = new(CourierSize, CourierSize, 1);

        var robot = scene.Rig("courier", "courier.yaml");
        robot.Node.LocalScale = new(CourierSize, CourierSize, 1);
        // It waits out of sight, where it goes back to, with its tray too.
        robot.Node.Position = scene["courier-gone"].Position.WithZ(robot.Node.Position.Z);
        // However the hand takes it off the tray, it comes off: the robot does not wait long.
        var flower = scene.Make(
            "courier-flower",
            new SunflowerOnTray
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.down, SwipeDirection.up, SwipeDirection.right],
                leansWhileDragged = SwipeLean.Slide,
                swipeSound = scene.Clip("pick-up"),
            }
        );
        var sunflower = scene.Findable("sunflower").After(flower);
        flower.Hides(flower.Node);
        var hint = scene.Step("ordered").Following();
        var delivery = scene.Room.Add(
            new DeliveryControl
            {
                _phoneRegister = null!,
                _deliveryRobot = robot,
                _sunflowerSipable = flower.Item,
                FF_SunFlower = sunflower.Item,
                _targetPos = scene.LocalPoint("courier-stop", forNode: "courier").XY(),
                _goPos = scene.LocalPoint("courier-gone", forNode: "courier").XY(),
                _robotSound = scene.Clip("courier"),
                _hurrySound = scene.Clip("beep"),
                _hintStep = hint.Node.Add(new HintStepTracker { OnStepCompleted = hint.Complete }),
            }
        );
        // The whole robot takes a tap too, which hands over what its tray holds: a hand reaching for a moving
        // robot does not always find the flower itself.
        var reach = robot.Node.AddChild("courier-reach");
        reach.LocalPosition = new(0, 0, CourierReachDepth);
        reach.Add(BoxCollider.Over(Rect.Around(CourierReachMiddle, CourierReachSize)));
        reach.Add(new ClickCatcher()).OnClicked += delivery.TakeFromTray;
        return (delivery, flower);
    }

    private static DougKeyControl People(Composer scene, FindableStep oil)
    {
        var doug = scene["doug"].Add(Rig.Load("characters/doug.svg", "locations/DagsOffice/doug.yaml"));
        doug.Node.LocalScale = new(-DougSize, DougSize, 1);
        var sab = scene["sab"].Add(Rig.Load("characters/sab.svg", "locations/DagsOffice/sab.yaml"));
        sab.Node.LocalScale = new(-SabSize, SabSize, 1);

        scene["doug-shoulder"].SetParent(doug.Node);
        var oiled = scene.Tool(oil, on: "doug-shoulder", "pour");
        var key = scene.Make("doug-key", new ItemDefClick { clickSound = scene.Clip("keys") });
        scene["doug-key"].SetParent(doug.Node);

        var slot = scene.Backpack.Backpack.Node.AddChild("reactor-key").Add(new SpriteRenderer()).Node;
        slot.LocalPosition = new(0, 0, -1);
        slot.SetActive(false);

        var control = scene.Room.Add(
            new DougKeyControl
            {
                _oil = oiled.Item,
                _key = key.Item,
                _doug = doug,
                _sab = sab,
                _dougMove = new(Local("doug-away", doug.Node), Local("doug-hands", doug.Node)),
                _sabMove = new(Local("sab-away", sab.Node), default),
                _dougNarrative = scene.Cloud("doug-cloud", doug),
                _location = null!,
                _backPack = scene.Backpack.Backpack,
                _backPackSlot = slot.Get<SpriteRenderer>(),
                _moveSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("doug-steps") }),
            }
        );
        scene.WhenComposed(location => control._location = location);
        return control;

        Vector2 Local(string marker, Node node) => node.Parent!.ToLocal(scene[marker].Position).XY();
    }

    private static void Phone(
        Composer scene,
        TextData_DagsOffice texts,
        DeliveryControl delivery,
        ItemStep<SunflowerOnTray> flower
    )
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGameInRoom("phone", openedBy: "phone-case").KeptWhenPlayed(false);
        var holes = scene.Series("hole");
        var dial = scene["dial"];
        // Finger holes sit closer together than the least tap area: each takes exactly its drawn circle.
        foreach (var hole in holes)
            hole.AddRegion().TakesPress = true;
        var buttons = holes
            .Select(
                (hole, digit) =>
                    hole.Add(
                        new TelephoneButton
                        {
                            _number = digit,
                            _circle = dial,
                            _targetRotation = -(50 + 28 * (digit == 0 ? 9 : digit - 1)),
                        }
                    )
            )
            .ToArray();
        scene["dial-grip"].Add(new Lookat { _circle = dial });
        // Each hole shows its digit, and turns with the dial as on a real telephone.
        foreach (var (hole, digit) in holes.Select((hole, digit) => (hole, digit)))
            hole.AddLabel(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 15).Bold = true;

        var number = scene["number-window"].AddLabel("", 17);
        foreach (
            var (id, digits) in new[] { ("order-sunflower", "468"), ("order-clock", "044"), ("order-cube", "388") }
        )
            scene[id].AddLabel(digits, 30).Bold = true;

        var zoom = scene["phone-zoom"];
        zoom.SetParent(scene.Root);
        var cover = BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(100)));
        var blockerNode = scene.Room.AddChild("phone-blocker");
        blockerNode.LocalPosition = new(0, 0, -0.5f);
        var blocker = blockerNode.Add(cover);
        blocker.Enabled = false;
        var back = scene.Room.AddChild("phone-back");
        back.LocalPosition = new(0, 0, -0.6f);
        back.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(100))));
        var backClick = back.Add(
            new ItemDefClick
            {
                disableInteractionAtStart = true,
                disableInteractionAtFinish = false,
                disableClickSound = true,
            }
        );
        scene["phone"].LocalPosition = scene["phone"].LocalPosition.WithZ(-1);

        // The script switches its own node off after each order, so it has one of its own.
        var phone = scene
            .Room.AddChild("phone-line")
            .Add(
                new DeliveryPhoneControl
                {
                    _blackBg = scene
                        .Make(
                            "phone-plate",
                            new ItemDefClick { disableInteractionAtFinish = false, disableClickSound = true }
                        )
                        .Item,
                    _phoneClick = game.Opener!.Item,
                    _zoomData = zoom.Add(
                        new CamFocusData { camOrthoSize = View.CameraSize * ZoomShare, focusAnimDuration = 0.6f }
                    ),
                    _telephoneButtons = buttons,
                    _telephoneCloud = scene.Cloud("phone-cloud", scene["phone-case"].Get<SpriteRenderer>()),
                    _loc = null!,
                    _phoneNumberCalled = scene.Clip("dial-run"),
                    _phonePutDown = scene.Clip("handset-down"),
                    _deliveryControl = delivery,
                    _telephoneTop = scene["handset"],
                    _text = number,
                    _UI = game.UI,
                    _restartBtn = game.UI._restartButton.Node,
                    _backBg = backClick,
                    _backBlocker = blocker,
                    _miniGame = game.Frame,
                    _dialGrip = scene["dial-grip"].Get<Collider>(),
                }
            );
        phone._closeButton = CloseButton(scene, zoom, phone.Back);
        delivery._phoneRegister = game.Opener.Item;
        delivery._ordersAreOver = () => game.Frame.IsWon;
        var noMoreOrders = game.Opener.Refusal.Says(RefusalKind.Locked, texts.phoneNoMoreOrders);
        // Out of the telephone's game, whose cover lies over it once won.
        var answer = game.Opener.Node.AddChild("no-more-orders");
        answer.LocalPosition = Vector3.Zero;
        answer.SetParent(scene.Room, keepWorldPose: true);
        answer.LocalPosition = answer.LocalPosition.WithZ(scene["phone"].LocalPosition.Z - 0.1f);
        delivery._noMoreOrders = answer.Add(new PolygonCollider { Points = game.Opener.Node.EnsureCollider().Outline });
        delivery._noMoreOrders.Enabled = false;
        answer.Add(new ClickCatcher()).OnClicked += () => noMoreOrders.Refuse(RefusalKind.Locked);
        delivery._phone = phone;
        game.OnStart(phone.ShowMinigameText).WonBy(delivery.SunflowerServed);
        // The flower is on offer once the game is won, so a visit that comes back to the found sunflower finds the
        // telephone's game over too.
        flower.Following(game);
        game.UI.Node.SetActive(true);
        scene.WhenComposed(location =>
        {
            phone._loc = location;
            Frames(scene, game, zoom);
        });
    }

    /// <summary>
    /// The zoomed telephone's way back, where every close-up has its own: at the top right of the zoomed view, at the
    /// size of a close-up's.
    /// </summary>
    private static Node CloseButton(Composer scene, Node zoom, Action back)
    {
        var close = Drawing.Load("props/close-up.svg").Build().Find("close")!;
        close.SetParent(scene.Room, keepWorldPose: false);
        close.Add(new DrawGroup { SortingLayer = SortingLayers.Overlay });
        close.LocalScale = new(ZoomShare, ZoomShare, 1);
        scene.WhenComposed(_ =>
            close.Position = (zoom.Position.XY() + CloseFromCentre * ZoomShare / View.PixelsPerUnit).WithZ(-0.7f)
        );
        var button = close.Add(
            new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("ui-close") }
        );
        button.actionFinishedEvent += back;
        close.Add(new SceneEscape { Pressed = back, Order = CanvasOrder.Hud - 1 });
        return close;
    }

    /// <summary>Sets the parents that turn the phone script's fixed numbers into this room's places.</summary>
    private static void Frames(Composer scene, MiniGameStep game, Node zoom)
    {
        // The overlay's own parent stands still where the camera rests, at the view's scale.
        var gameNode = game.Frame.Node;
        gameNode.Get<ViewAnchor>().Enabled = false;
        var restCentre = new Vector2(0, 0);
        var toZoom = zoom.Position.XY() - restCentre;
        var share = toZoom.Y / (OverlayZoomed.Y - OverlayAtRest.Y);
        zoom.Position = (restCentre + (OverlayZoomed - OverlayAtRest) * share).WithZ(zoom.Position.Z);

        var overlay = game.UI.Node;
        var frame = gameNode.AddChild("overlay-frame");
        overlay.SetParent(frame);
        frame.LocalScale = new(share, share, 1);
        // It stays at the phone's depth, in front of what leaves the zoom.
        frame.Position = (restCentre - OverlayAtRest * share).WithZ(gameNode.Position.Z);
        var inner = overlay.AddChild("overlay-inner");
        foreach (var child in overlay.Children.Where(child => child != inner).ToArray())
            child.SetParent(inner, keepWorldPose: false);
        inner.LocalScale = new(1 / share, 1 / share, 1);
        overlay.LocalPosition = OverlayAtRest.WithZ(overlay.LocalPosition.Z);

        // The handset likewise, in a smaller frame.
        var handset = scene["handset"];
        var handsetFrame = scene["handset-frame"];
        var rest = handsetFrame.LocalPosition.XY() + handset.LocalPosition.XY();
        handsetFrame.LocalScale = new(HandsetFrameScale, HandsetFrameScale, 1);
        handsetFrame.LocalPosition = (rest - HandsetAtRest * HandsetFrameScale).WithZ(0);
        handset.LocalScale = new(1 / HandsetFrameScale, 1 / HandsetFrameScale, 1);
        handset.LocalPosition = HandsetAtRest.WithZ(0);
    }
}
