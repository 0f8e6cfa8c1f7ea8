namespace Oddments.Locations.Kitchen;

/// <summary>
/// The Cobbs' kitchen on a summer afternoon in 1989, seen from high in the doorway, looking down into its corner: the
/// counter with the sink and the dishwasher along the left wall, the avocado fridge in the corner, the window on the
/// garden, the stove and the radio shelf along the right wall, and the table in the middle under its orange lamp.
/// </summary>
public sealed class KitchenTemplate : LocationTemplate<TextData_Kitchen>
{
    private const float SheriffSize = 0.8f;

    /// <summary>Long enough to see it settle, reach it and tap it, with time to spare.</summary>
    public const float ButterflyRest = 4;

    /// <summary>
    /// The butterfly's round: from the window down into the fruit bowl, where it sits, out to the window and back to the
    /// bowl, where it sits again, and home. It lands just where it sits, so that what the player follows is what counts.
    /// </summary>
    public static readonly ButterflyPathPoint[] Round =
    [
        new("fly-0", true),
        new("fly-1", false),
        new("fly-2", true),
        new("fly-3", false),
    ];

    public override LocName LocName => LocName.Kitchen;

    protected override Location Compose(Composer scene, TextData_Kitchen texts)
    {
        scene.Music("home");
        var sheriff = scene.Character("sheriff", "/characters/sheriff.svg", SheriffSize);
        var cloud = scene.Cloud("sheriff-cloud", sheriff);
        var kitchen = new LocKitchen { _sheriffCloud = cloud };

        scene["calendar-month"].AddLabel(texts.CalendarMonth, 26).Bold = true;
        scene["calendar-day"].AddLabel(texts.CalendarDay, 54).Bold = true;
        scene["calendar-year"].AddLabel(texts.CalendarYear, 26);

        // In plain sight: the sunglasses on the fridge, the yellow tape among the cassettes.
        scene.Findable("teapot");
        scene.Findable("cassette");
        scene.Findable("ice-lolly").After(scene.Door("freezer", opensTo: "freezer-open", "door-open"));
        scene.Findable("ladle").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        scene.Findable("recipe-card").After(scene.Door("breadbin", opensTo: "breadbin-open", "metal-tap"));

        // Look-alikes of the pot and the recipe card, which say they are not what is wanted.
        scene.Remark("tin");
        scene.Remark("newspaper");

        Butterfly(scene, texts);
        Dishwasher(scene, texts);
        Magnets(scene, texts);
        Watch(scene, texts);
        Clue(scene, kitchen, cloud);
        return kitchen;
    }

    private static void Butterfly(Composer scene, TextData_Kitchen texts)
    {
        var body = scene["butterfly-body"];
        var findable = scene.Findable("butterfly");
        // A tap on it on the wing is answered: it flits on, and the player is told to wait for it to sit.
        var flitting = body.Add(new ClickCatcher());
        var refusal = body.Add(new Refusal()).Says(RefusalKind.TooSlow, texts.butterflyFlying);
        flitting.OnClicked += () => refusal.Refuse(RefusalKind.TooSlow);
        var flap = body.Add(
            new TweenAnimation { Build = node => node.ScaleTo(new Vector3(0.55f, 1, 1), 0.12f).Yoyo() }
        );
        // On the room, since the body itself starts hidden while the butterfly sits.
        var butterfly = scene.Room.Add(
            new ButterflyControl
            {
                _path = Round,
                FF_Butterfly = findable.Item,
                _butterflyBody = body,
                _animator = body.Add(new PropAnimator("locations/Kitchen/butterfly.yaml")),
                _flyAnimation = [flap],
                _restTime = ButterflyRest,
                _tooSlow = refusal,
            }
        );
        // Behind the butterfly and the things on the table: it takes only the presses that nothing else does.
        var seat = scene["butterfly-seat"];
        seat.EnsureCollider();
        seat.Add(new ButterflySeat { butterfly = butterfly });
        findable.Always(() => seat.SetActive(false));
    }

    /// <summary>The dirty pot and the powder go into the open dishwasher; shut, it washes, and the pot is clean.</summary>
    private static void Dishwasher(Composer scene, TextData_Kitchen texts)
    {
        var cupboard = scene.Door("sink-cupboard", opensTo: "sink-cupboard-open", "wood-creak");
        var (inside, flap, shut) = (scene["dishwasher-inside"], scene["dishwasher-flap"], scene["dishwasher"]);
        var closed = shut.Add(
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.down],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("latch"),
            }
        );
        var opened = flap.Add(
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.up],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("latch"),
            }
        );
        // A tap on the door shows the way it opens.
        var shutSays = shut.Add(new Refusal());
        flap.Add(new Refusal());
        var light = scene["green-light"];
        void Open(bool open)
        {
            // The light says that the load shut inside is washed: a new load puts it out.
            if (open)
                light.SetActive(false);
            shut.SetActive(!open);
            flap.SetActive(open);
            inside.SetActive(open);
        }
        closed.OnActionFinishedCallback += () => Open(true);
        opened.OnActionFinishedCallback += () => Open(false);
        var pot = scene.Drag("dirty-pot", to: "dishwasher-rack", "metal-tap").Shows(scene["pot-inside"]);
        var powder = scene.Drag("detergent", to: "dishwasher-rack", "pour").After(cupboard);
        // Either goes in by the whole dishwasher, shut or open: let go on its shut door, it is told to open it first.
        foreach (var load in new[] { pot, powder })
        {
            load.Item.placingDrawing = scene.Renderer("dishwasher");
            load.Item.morePlacingDrawings = [scene.Renderer("dishwasher-inside")];
            load.Refusal.Says(RefusalKind.NotYet, texts.dishwasherShut);
        }
        // Shut on the pot without the soap it still runs, but says at once that the pot will not come clean and
        // where the soap is; until the soap is in, a tap on its door names the soap too.
        opened.OnActionFinishedCallback += () =>
        {
            if (pot.Item.IsPlaced && !powder.Item.IsPlaced)
                shutSays
                    .Says(RefusalKind.NotYet, texts.washWithoutSoap)
                    .Refuse(RefusalKind.NotYet, glows: cupboard.IsDone ? powder.Node : scene["sink-cupboard"]);
        };
        void NameTheSoap()
        {
            if (pot.Item.IsPlaced && !powder.Item.IsPlaced)
                shutSays.Says(RefusalKind.SwipeIt, texts.dishwasherWantsSoap);
            else
                shutSays.remarks.Remove(RefusalKind.SwipeIt);
        }
        pot.Always(NameTheSoap);
        powder.Always(NameTheSoap);
        var washer = scene.Room.Add(
            new SoupPotControl
            {
                _dirtyPotDraggable = pot.Item,
                _powderBottle = powder.Item,
                _doorClosed = closed,
                _doorOpened = opened,
                _washingTimerUtility = scene.Room.Add(new TimerUtility()),
                _greenLight = scene.Renderer("green-light"),
                _dirtyPot = scene.Renderer("pot-inside"),
                _clearPot = scene.Renderer("soup-pot"),
                _dishWasher = scene.Clip("wash"),
            }
        );
        var wash = scene.Step("wash", washer.Washed);
        scene.Findable("soup-pot").Following(pot, powder, wash).OnResume(() => Open(false));
    }

    private static void Magnets(Composer scene, TextData_Kitchen texts)
    {
        var game = scene.MiniGame("fridge.svg", openedBy: "fridge-door", intro: texts.FridgeMiniGame);
        // The magnets on the door in the room are reached for with a drag as often as with a tap.
        game.Opener!.Item.takesDrags = true;
        scene["door-inside"].AddWall();
        scene["drawing-wall"].AddWall();
        scene["list-wall"].AddWall();
        var clack = scene.Clip("magnet");
        FridgeItemDrag Magnet(string id)
        {
            var node = scene[id];
            var collider = node.AddRegion();
            collider.TakesPress = true;
            return node.Add(
                new FridgeItemDrag
                {
                    _rb = node.Add(
                        new Body
                        {
                            GravityScale = 0,
                            Damping = 9,
                            FreezeRotation = true,
                        }
                    ),
                    _collider = collider,
                    _clack = clack,
                }
            );
        }
        var yin = Magnet("yin");
        var yang = Magnet("yang");
        var items = scene.Series("magnet").Select(node => Magnet(node.Name)).Prepend(yang).Prepend(yin).ToArray();
        var touch = scene["yang"].AddChild("yang-touch");
        touch.Add(
            new CircleCollider
            {
                Radius = 70 / View.PixelsPerUnit,
                IsTrigger = true,
                TakesPress = false,
            }
        );
        var findable = scene.Findable("yin-yang").Locked().Following(game).Closes(game);
        game.Board.Add(
            new FridgeControl
            {
                _miniGame = game.Frame,
                _items = items,
                _collisionDetector = touch.Add(new FridgeYangYinCollisionDetector { _fridgeYin = yin.Node }),
                _yin = yin,
                _yang = yang,
                FF_YinYang = findable.Item,
                _positionToFollow = scene["yin-middle"],
            }
        );
    }

    private static void Watch(Composer scene, TextData_Kitchen texts)
    {
        var game = scene.MiniGame("watch.svg", openedBy: "watch", intro: texts.WatchMiniGame);
        // The strip's rest is height 0 in its frame's units, and its numbers lie one unit apart.
        scene.Frame(Vector2.Zero, 1, scene["date-strip"]);
        var labels = scene.Series("date").Select(node => node.AddLabel("", 64)).ToArray();
        scene["date-window"].Add<SpriteMask>().Over(scene["date-strip"]);
        var crown = scene["crown"];
        var pushed = scene.Flick("crown-in", "latch", SwipeDirection.right);
        var nail = crown.Add(
            new WatchNail
            {
                _nailSwipable = pushed.Item,
                _nailCollider = crown.EnsureCollider(),
                _state_1 = scene["crown-ridges-0"],
                _state_2 = scene["crown-ridges-1"],
                _turning = scene.Clip("clock-tick"),
            }
        );
        pushed.Item.OnActionFinishedCallback += nail.Open;
        var findable = scene.Findable("date-25").Locked().Following(pushed, game).Closes(game);
        game.Board.Add(
            new WatchControl
            {
                _miniGame = game.Frame,
                FF_25 = findable.Item,
                _watchNail = nail,
                _hourArrow = scene["hour-hand"],
                _minuteArrow = scene["minute-hand"],
                _dateNumbersParent = scene["date-strip"],
                _dateNumbers = labels,
            }
        );
    }

    /// <summary>The sheriff lays his card on the table; taken, it flies into the backpack, and the visit ends.</summary>
    private static void Clue(Composer scene, LocKitchen kitchen, NarrativeCloud cloud)
    {
        var card = scene.Click("card", "paper-rustle");
        var flight = scene.Room.Add(new SheriffsCard { _backPack = scene.Backpack.Backpack, _card = card.Item });
        var clue = scene.Clue(new LastItem_Kitchen { _loc = kitchen, _cloud = cloud });
        clue.OnClueActivate += () => card.Node.SetActive(true);
        flight.Arrived += clue.Complete;
    }
}
