namespace Oddments.Locations.BookStore;

/// <summary>
/// A bookshop on a wet evening, seen from behind its counter down the aisle: shelves with a rolling ladder run back
/// along the left wall to the shop front, whose window lets the grey rain light in and whose green door carries the
/// sign; a trolley of new books frames the view at the left, the counter at the right.
/// </summary>
public sealed class BookStoreTemplate : LocationTemplate<TextData_BookStore>
{
    // The customer is a little smaller out in the street than at the counter.
    private const float StreetSize = 0.42f;
    private const float ShopSize = 0.65f;
    private const float ClockUnit = 1;

    public override LocName LocName => LocName.BookStore;

    protected override Location Compose(Composer scene, TextData_BookStore texts)
    {
        scene.Music("curious");
        Labels(scene, texts);

        // In plain sight: spectacles among the books on the table, a quill in the ink, an umbrella with the sticks.
        scene.Findable("spectacles");
        scene.Findable("quill");
        scene.Findable("umbrella");

        Shelf(scene, texts);
        PageBook(scene);
        Switch(scene, texts);
        Clock(scene);
        Customer(scene, texts);
        Cars(scene, texts);
        PopUp(scene);
        Jigsaw(scene);

        var shop = new LocBookStore { phoneNarrative = scene.Cloud("phone-cloud", scene.Renderer("phone-handle")) };
        var phone = scene.Click("phone-handle", "pick-up").Locked();
        phone.Refusal.Says(RefusalKind.Locked, texts.phoneSilent);
        scene.Clue(
            new LastItem_BookStore
            {
                phoneHandle = phone.Item,
                phoneHandleToSpeak = scene["phone-handle-up"],
                phoneRingSound = scene.Sound("phone-loop", loop: true),
                finalBgMusic = scene.Track("sneaking"),
            }
        );
        scene.WhenComposed(location =>
        {
            var clue = (LastItem_BookStore)location.clueItem;
            clue.phoneHandle.OnActionFinishedCallback += clue.OnHandleClicked;
        });
        return shop;
    }

    private static void Shelf(Composer scene, TextData_BookStore texts)
    {
        var swipe = scene.Make(
            "shelf-swipe",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("book-slide"),
            }
        );
        var lift = scene.LocalPoint("book-out", "shelf-book-0") - scene["shelf-book-0"].LocalPosition;
        var books = scene
            .Series("shelf-book")
            .Select(node => new BookOnShelf
            {
                tr = node,
                posIn = node.LocalPosition.XY(),
                posOut = node.LocalPosition.XY() + new Vector2(0, lift.Y),
            })
            .ToArray();
        var record = scene.Findable("record").Locked();
        record.Refusal.Says(RefusalKind.Locked, texts.recordBehindBook);
        var shelf = scene.Room.Add(
            new RecordControl
            {
                recordCollect = record.Item,
                itemToSwipe = swipe.Item,
                books = books,
            }
        );
        swipe.Item.OnSwiped += _ => shelf.OnItemSwiped();
    }

    private static void PageBook(Composer scene)
    {
        var closeUp = scene.CloseUp("book.svg");
        var opener = scene.Opener("page-book", closeUp);
        var swiper = scene.Make(
            "page-swipe",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("page-turn"),
            }
        );
        var stone = scene.Findable("moonstone").Locked();
        var book = scene.Room.Add(
            new StoneControl
            {
                bookAnim = scene.Rig("tome", "book.yaml"),
                bookSwiper = swiper.Item,
                stone = stone.Item,
            }
        );
        opener.Then(book.OnBookClicked);
        stone.Then(book.StoneCollected);
    }

    private static void Switch(Composer scene, TextData_BookStore texts)
    {
        var drawer = scene.Door("counter-drawer", opensTo: "counter-drawer-open", "drawer");
        var screwdriver = scene.Findable("screwdriver").After(drawer);
        var plate = scene.Findable("light-switch").Locked();
        plate.Refusal.Says(RefusalKind.Locked, texts.switchScrewedOn);
        var switcher = scene.Room.Add(
            new SwitcherControl
            {
                screwdriverToAnim = scene["screwdriver-turning"],
                switcherCollect = plate.Item,
                screws = scene.Series("screw"),
                screwdriverRotationStart = new(0, 0, -20),
                screwdriverRotationEnd = new(0, 0, 20),
            }
        );
        var used = scene.Tool(screwdriver, on: "light-switch", "screw").Then(switcher.ScrewdriverPlaced);
        plate.Following(used);
    }

    private static void Clock(Composer scene)
    {
        var game = scene.MiniGame("clock.svg", openedBy: "clock");
        var ring = scene.Findable("ring").Locked();
        var clicker = scene["clock-face-hit"].Add(new ClickCatcher { clickSound = scene.Clip("clock-wind") });
        var clock = game.Board.Add(
            new ClockControl
            {
                clockAnim = scene.Rig("clockwork", "clock.yaml"),
                miniGame = game.Frame,
                ring = ring.Item,
                clockClicker = clicker,
            }
        );
        clicker.OnClicked += clock.OnClockClicked;
        game.Opener!.Item.OnActionFinishedCallback += clock.OpenClock;
        ring.Then(game.Close);
    }

    private static void Customer(Composer scene, TextData_BookStore texts)
    {
        var sign = scene
            .Flick("door-sign", "paper-rustle", SwipeDirection.down, SwipeDirection.up)
            .Shows(scene["door-sign-open"])
            .Hides(scene["door-sign"]);
        var book = scene.Drag("sale-book", new ItemDefDrag { dragUpShift = 0 }, to: "customer-hands", "book-slide");
        // The hints go step by step: the sign, then the book for the customer, then his money.
        var money = scene.Findable("banknote").After(sign, book);

        var walkway = scene.Room.AddChild("customer");
        // Out in the street he is seen only through the glass, behind the window's frame and what stands before it.
        var street = scene.Room.AddChild("street-walk");
        street.SiblingIndex = scene["window-frame"].SiblingIndex;
        var outside = Person(scene, street, "street-man", StreetSize);
        var inside = Person(scene, walkway, "shop-man", ShopSize);
        walkway.SiblingIndex = scene["counter-front"].SiblingIndex;
        var control = walkway
            .AddChild("customer-pace")
            .Add(
                new MoneyControl
                {
                    money = money.Item,
                    bookDrag = book.Item,
                    manOutside = outside,
                    manInside = inside,
                    doorOpened = scene["door-open"],
                    doorClosed = scene["door-shut"],
                    manOutStartPos = Local(scene, "street-start", walkway),
                    manOutEndPos = Local(scene, "street-door", walkway),
                    manInEndPos = Local(scene, "shop-counter", walkway),
                    manInEndScale = new(ShopSize, ShopSize),
                    manInsideBackStartPos = Local(scene, "shop-counter", walkway),
                    manInsideBackDoorPos = Local(scene, "shop-door", walkway),
                    walkingSound = scene.Sound("steps"),
                    doorOpenSound = scene.Sound("door-open"),
                }
            );
        control.Node.LocalScale = new Vector3(StreetSize, StreetSize, 1);
        scene["window-glass"].Add<SpriteMask>().Over(street);
        sign.Then(control.OnDoorTitleSwiped);
        book.Following(sign).Then(control.OnBookPlaced);
        money.Then(control.OnMoneyCollected);

        // At the counter he asks for his book, and asks again when tapped: the red book glows, with the way to him.
        inside
            .Node.Add(new Refusal { comesFirst = () => book.Node, keepsInSight = () => [book.Node] })
            .Says(RefusalKind.Locked, texts.customerWantsBook);
        var asks = inside.Node.Add(new ItemRemark { disableInteractionAtStart = true });
        control.OnWaitingForBook += () =>
        {
            asks.EnableInteraction(true);
            asks.clicked();
        };
        book.Then(() => asks.EnableInteraction(false));
    }

    private static Rig Person(Composer scene, Node parent, string at, float size)
    {
        var rig = parent.AddChild(at).Add(Rig.Load("locations/BookStore/customer.svg"));
        rig.Node.LocalPosition = new Vector3(Local(scene, at, parent), 0);
        rig.Node.LocalScale = new Vector3(size, size, 1);
        return rig;
    }

    /// <summary>The painted words: the door sign's two sides, the section boards and the sale board in the aisle.</summary>
    private static void Labels(Composer scene, TextData_BookStore texts)
    {
        scene["sign-text"].AddLabel(texts.signClosed, 30).Bold = true;
        scene["sign-open-text"].AddLabel(texts.signOpen, 30).Bold = true;
        scene["section-0"].AddLabel(texts.sectionPoetry, 26);
        scene["section-1"].AddLabel(texts.sectionTravel, 26);
        // In three close lines where a language needs them.
        scene["sale-text"].AddLabel(texts.saleBoard, 26).LineHeight = 1.1f;
    }

    private static Vector2 Local(Composer scene, string id, Node parent) => parent.ToLocal(scene[id].Position).XY();

    private static void Cars(Composer scene, TextData_BookStore texts)
    {
        var car = scene["car"];
        var plate = scene.Findable("plate").Locked();
        plate.Refusal.Says(RefusalKind.Locked, texts.plateNotThisOne);
        var control = scene.Room.Add(
            new CarControl
            {
                car = car,
                numberItem = plate.Item,
                numSprites = [.. scene.Series("plate").Select(node => node.Get<Drawn>().Part.Whole)],
                carStartPos = scene.LocalPoint("car-start", "car").XY(),
                carStopPos = scene.LocalPoint("car-stop", "car").XY(),
                carEndPos = scene.LocalPoint("car-end", "car").XY(),
                carSound = scene.Sound("car-pass"),
            }
        );
        scene["window-glass"].Add<SpriteMask>().Over(car);
        plate.Then(control.OnNumberCollected);
        // Tapped while its car drives in, or on another car, the plate is not yet to be had; only once its car has
        // stood and drives off is a tap too late.
        plate.Refusal.isReady = () => !plate.IsDone && control.HasStoppedWithLastPlate;
        plate.Refusal.Says(RefusalKind.TooSlow, texts.plateDroveOff);
        TheCarTakesThePlatesTap(scene, car, plate);
    }

    /// <summary>
    /// The car takes a tap on it, through the window, as one on its plate: a car that moves on while the player
    /// reaches for the plate is answered, and one that stands with the yellow plate gives it up. Behind the plate,
    /// which takes its own taps first.
    /// </summary>
    private static void TheCarTakesThePlatesTap(Composer scene, Node car, FindableStep plate)
    {
        var body = car.AddChild("car-body");
        body.SiblingIndex = 0;
        body.LocalPosition = Vector3.Zero;
        body.Add(BoxCollider.Over(car.Get<Drawn>().Bounds));
        var glass = scene["window-glass"].AddRegion().Bounds;
        var item = plate.Item;
        body.Add(new ClickCatcher()).OnClicked += () =>
        {
            if (item.IsPlaced || !glass.Contains(Camera.Main!.ScreenToWorld(Pointer.Position).XY()))
                return;
            if (item.IsInteractionEnabled())
                item.clicked();
            else
                plate.Refusal.Refuse(plate.Refusal.IsMissed ? RefusalKind.TooSlow : RefusalKind.Locked);
        };
        plate.Always(() => body.SetActive(false));
    }

    private static void PopUp(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("popup.svg", openedBy: "popup-book").KeptWhenPlayed(false);
        var swipes = new[] { SwipeDirection.left, SwipeDirection.right };
        ItemDefSwipe Swiper(string id, string sound) =>
            scene
                .Make(
                    id,
                    new ItemDefSwipe
                    {
                        swipeDirection = swipes,
                        disableInteractionAtFinish = false,
                        swipeSound = scene.Clip(sound),
                    }
                )
                .Item;
        var anvil = scene.Findable("anvil").Locked();
        var leftTab = Swiper("tab-left", "paper-rustle");
        var rightTab = Swiper("tab-right", "paper-rustle");
        var tape = scene["tape"];
        // The strip runs on between the wheels, and is seen only over its track.
        scene["tape-window"].Add<SpriteMask>().Over(tape);
        var strip = tape.LocalPosition.X;
        var smith = game.Board.Add(
            new BlacksmithControl
            {
                miniGame = game.Frame,
                miniGameUI = game.UI,
                frontStage = scene["stage"],
                bookAnim = scene.Rig("popcover", "popup.yaml"),
                leftArrow = leftTab,
                rightArrow = rightTab,
                anvilCollect = anvil.Item,
                handLeft = scene["hand-left"],
                handRight = scene["hand-right"],
                leftOutPos = leftTab.Node.LocalPosition.X,
                leftInPos = leftTab.Node.LocalPosition.X + 0.9f,
                rightOutPos = rightTab.Node.LocalPosition.X,
                rightInPos = rightTab.Node.LocalPosition.X - 0.9f,
                handLeftUpRot = 0,
                handLeftDownRot = -38,
                handRightUpRot = 0,
                handRightDownRot = 38,
                wheelTapePos = [strip + 1.8f, strip, strip - 1.8f],
                tapeSwiper = Swiper("tape-swipe", "paper-rustle"),
                tape = tape,
                wheel_1 = scene["wheel-1"],
                wheel_2 = scene["wheel-2"],
                hammerHitSound = scene.Sound("metal-tap"),
            }
        );
        game.OnStart(smith.OpenGame);
        // The first time the book opens, both tabs give a little push inwards along their channels, the way they go.
        var nudges = new List<Tween>();
        var shown = false;
        smith.opened = () =>
        {
            if (shown)
                return;
            shown = true;
            nudges.Add(leftTab.Node.PunchPosition(new Vector3(0.14f, 0, 0), 0.9f, vibrato: 4, elasticity: 0.3f));
            nudges.Add(rightTab.Node.PunchPosition(new Vector3(-0.14f, 0, 0), 0.9f, vibrato: 4, elasticity: 0.3f));
        };
        void Settle() => nudges.ForEach(nudge => nudge.Complete());
        leftTab.OnSwiped += _ => Settle();
        rightTab.OnSwiped += _ => Settle();
        game.UI.OnSkipClicked += Settle;
        anvil.Following(game).Then(game.Close);
    }

    private static void Jigsaw(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("jigsaw.svg", openedBy: "puzzle-box").KeptWhenPlayed(false);
        var wizard = scene.Findable("wizard").Locked();
        var pieces = scene
            .Series("piece")
            .Select(
                (node, k) =>
                    node.Add(
                        new PuzzleItemDrag
                        {
                            destPosTransform = scene[$"spot-{k}"],
                            dragUpShift = 0,
                            dragScaleFactor = 1,
                            placingAreaRadius = 0.5f,
                            // A laid piece stays on the board, so that the picture grows as it is made.
                            hideAfterInteraction = false,
                            pickUpSound = scene.Clip("wood-tap"),
                            dropSound = scene.Clip("wood-slide"),
                        }
                    )
            )
            .ToArray();
        var puzzle = game.Board.Add(
            new PuzzleControl
            {
                wizardItem = wizard.Item,
                puzzleItems = pieces,
                miniGame = game.Frame,
                miniGameUI = game.UI,
            }
        );
        foreach (var piece in pieces)
            piece.OnActionFinishedCallback += puzzle.OnItemPlaced;
        game.Opener!.Item.OnActionFinishedCallback += puzzle.OnPuzzleBoxClicked;
        wizard.Following(game).Then(game.Close);
    }
}
