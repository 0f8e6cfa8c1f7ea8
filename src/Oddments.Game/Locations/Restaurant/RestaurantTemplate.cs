namespace Oddments.Locations.Restaurant;

/// <summary>
/// Table nine's neighbour at dusk, seen from where a waiter stands by the kitchen's swing door, a little above the long
/// table: the sheriff at its far left, Brann at its right, and behind them the room running back to the tall arched
/// window at the back right, rose and apricot over the street, with table nine empty before it. The wall lamps are lit
/// and the candle's pool of gold lies on the cloth. One waiter comes from the swing door at the left, near; the other
/// waits small at the far end, by his sideboard along the right wall.
/// </summary>
public sealed class RestaurantTemplate : LocationTemplate<TextData_Restaurant>
{
    public const float SheriffSize = 0.82f;
    public const float BrannSize = -1.05f;
    public const float WaiterSize = 0.86f;

    /// <summary>The waiter at his sideboard stands back in the room, by the window.</summary>
    public const float FarWaiterSize = 0.6f;
    public const float WalkTime = 1.8f;

    /// <summary>How much larger the stamp looks under the glass: it is drawn at that size, and rests as a speck.</summary>
    public const float Magnified = 2.6f;

    /// <summary>The menu's three sections of four lines, with their prices; one line of each makes 19.95.</summary>
    public static readonly float[][] Prices =
    [
        [4.20f, 3.45f, 2.95f, 5.10f],
        [9.80f, 8.75f, 13.65f, 11.40f],
        [3.25f, 4.15f, 5.30f, 2.85f],
    ];

    /// <summary>The lines of the order for exactly 19.95: soup, roast and sundae.</summary>
    public static readonly int[] Order = [1, 2, 3];

    /// <summary>The note's digits, and the word that they spell on a telephone's keys.</summary>
    public const string Digits = "5665688";
    public const string Word = "LOOKOUT";

    public const float PlacematSeconds = 60;
    public const int Differences = 6;

    private static readonly string[] PadCaptions =
    [
        "1",
        "2 ABC",
        "3 DEF",
        "4 GHI",
        "5 JKL",
        "6 MNO",
        "7 PQRS",
        "8 TUV",
        "9 WXYZ",
        "*",
        "0",
        "#",
    ];

    public override LocName LocName => LocName.Restaurant;

    protected override Location Compose(Composer scene, TextData_Restaurant texts)
    {
        scene.Music("home");

        // In the open: a cork among the corks, a ring among the napkins' rings, a pick among the cutlery.
        scene.Findable("wine-cork");
        scene.Findable("napkin-ring");
        scene.Findable("lobster-pick");

        var sheriff = scene.Character("sheriff", "/characters/sheriff.svg", SheriffSize, "sheriff-seated.yaml");
        var brann = scene.Character("brann", "brann.svg", BrannSize, "brann.yaml");
        var location = new LocRestaurant
        {
            SheriffCloud = scene.Cloud("sheriff-cloud", sheriff),
            BrannCloud = scene.Cloud("brann-cloud", brann),
            WaiterCloud = null!,
        };
        var waiters = Waiters(scene, location);
        location.WaiterCloud = waiters._waiterFromRight.Cloud!;

        Candle(scene, sheriff);
        Glass(scene, texts);
        var menu = Menu(scene, texts, waiters);
        Cake(scene, location, waiters, menu);
        Sugar(scene, texts);
        Placemat(scene, texts);
        Clue(scene, texts, location, waiters);
        return location;
    }

    private static WaiterControl Waiters(Composer scene, LocRestaurant location)
    {
        Waiter Waiter(string id, string skin, float size, AnimNames walk, AnimNames idle)
        {
            var rig = scene.Character(id, "waiter.svg", size, "waiter.yaml");
            rig.Skin = skin;
            rig.Play(idle.ToString(), loop: true);
            return new Waiter
            {
                Skeleton = rig,
                Move = new(rig.Node.LocalPosition.XY(), scene.LocalPoint($"{id}-to", id).XY()),
                WalkAnim = walk,
                IdleAnim = idle,
            };
        }
        var right = Waiter("waiter-right", "right", FarWaiterSize, AnimNames.walking, AnimNames.idle);
        var left = Waiter("waiter-left", "left", WaiterSize, AnimNames.walking2, AnimNames.idle2);
        // The waiter from the right faces into the room from his station.
        right.Skeleton.Node.LocalScale = right.Skeleton.Node.LocalScale.WithX(-FarWaiterSize);
        right.Cloud = scene.Cloud("waiter-cloud", right.Skeleton);

        var sundae = scene.Findable("sundae");
        var knife = scene.Findable("cake-knife");
        return scene.Room.Add(
            new WaiterControl
            {
                _location = location,
                _waiterFromRight = right,
                _waiterFromLeft = left,
                _movevemtTime = WalkTime,
                _movementEase = Ease.InOutSine,
                _footSteps = scene.Clip("steps-loop"),
                _menu = scene["menu"],
                IceCreamParent = sundae.Node,
                FF_IceCream = sundae.Item,
                CakeKnife = knife.Item,
                _cakeKnifeHolder = scene["knife-board"],
                _clueCode = scene["note"],
            }
        );
    }

    /// <summary>A tap on the matches: the sheriff lights the candle, which burns away and leaves a ring in its holder.</summary>
    private static void Candle(Composer scene, Rig sheriff)
    {
        var ring = scene.Findable("signet-ring");
        var candle = scene["candle"]
            .Add(
                new SherifCanndle
                {
                    _sheriff = sheriff,
                    _candle = scene.Rig("candle", "candle.yaml"),
                    _item = ring.Item,
                }
            );
        var flare = scene.Sound("flame");
        candle.OnCandleFired += (() => SoundManager.PlaySound(flare));
        sheriff.EventRaised += name =>
        {
            if (name == "strike")
                SoundManager.PlaySound(scene.Clip("match"));
        };
        var lit = scene.Click("matches").Then(candle.FireTheCadle);
        lit.OnResume(() =>
        {
            scene["candle"].SetActive(false);
            sheriff.Play(SherifCanndle.Lit, loop: true);
        });
        ring.Following(lit).OnResume(() => ring.Node.SetActive(true));
    }

    /// <summary>The glass slides about the newspaper; over the red speck, the speck is a stamp that can be taken.</summary>
    private static void Glass(Composer scene, TextData_Restaurant texts)
    {
        var stamp = scene.Findable("postage-stamp").Locked();
        var node = scene["glass"];
        var (a, b) = (scene.LocalPoint("glass-min", "glass").XY(), scene.LocalPoint("glass-max", "glass").XY());
        var glass = scene.Make(
            "glass",
            new MagnifyingGlass
            {
                _dragBounds = new(Vector2.Min(a, b), Vector2.Max(a, b)),
                _dragPos = scene.LocalPoint("stamp-spot", "glass").XY(),
                _radius = 0.45f,
                _item = stamp.Item,
                disableInteractionAtFinish = false,
            }
        );
        var over = scene.Step("magnified", about: node);
        // Tapped while it is a speck, it says so, and the glass glows.
        stamp.Refusal.Says(RefusalKind.Locked, texts.stampTooSmall);
        var slide = scene.Clip("paper-rustle");
        glass.Item.OnTouchedDown += () => SoundManager.PlaySound(slide);
        // Under the lens the speck shows as the stamp it is.
        var small = stamp.Node.LocalScale / Magnified;
        stamp.Node.LocalScale = small;
        void Magnify(bool under) => stamp.Node.ScaleTo(under ? small * Magnified : small, 0.25f).Eased(Ease.OutBack);
        glass.Item.OnTouchedUp += () =>
        {
            Magnify(glass.Item.IsOverSpot);
            if (glass.Item.IsOverSpot)
                over.Complete();
        };
        over.OnResume(() =>
        {
            node.LocalPosition = new Vector3(glass.Item._dragPos, node.LocalPosition.Z);
            stamp.Item.EnableInteraction(true);
            stamp.Node.LocalScale = small * Magnified;
        });
        stamp.Following(over);
    }

    /// <summary>The bell brings the menu; the right order brings the sundae.</summary>
    private static MiniGameStep Menu(Composer scene, TextData_Restaurant texts, WaiterControl waiters)
    {
        var bell = scene
            .Click("bell", "bell-shop")
            .Then(waiters.BringMenu)
            .OnResume(() => scene["menu"].SetActive(true));
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("menu.svg", openedBy: "menu", intro: texts.MenuMiniGame).KeptWhenPlayed(false);
        game.Opener!.Following(bell);
        var tick = scene.Clip("write");
        var lines = new List<MenuThick>();
        for (var section = 0; section < Prices.Length; section++)
        for (var line = 0; line < Prices[section].Length; line++)
        {
            var price = Prices[section][line];
            var label = scene[$"price-{section}-{line}"].AddLabel($"{price:0.00}", 40, TextAlign.Right);
            label.Bold = true;
            lines.Add(
                scene[$"line-{section}-{line}"]
                    .Add(
                        new MenuThick
                        {
                            _thick = scene[$"tick-{section}-{line}"],
                            Index = section,
                            Price = price,
                            disableInteractionAtFinish = false,
                            clickSound = tick,
                        }
                    )
            );
        }
        var cash = scene["cash-label"].AddLabel($"{MenuThicksControl.WinPrice:0.00}", 56);
        cash.Bold = true;
        game.Board.Add(
            new MenuThicksControl
            {
                _miniGame = game.Frame,
                _allThicks = [.. lines],
                _correctThicks = [.. Order.Select((line, section) => lines[section * 4 + line])],
            }
        );
        game.Then(game.Close).Then(waiters.BringIceCream);
        scene.StepOf("sundae").Following(bell, game).OnResume(() => scene["sundae"].SetActive(true));
        return game;
    }

    /// <summary>Once the order is in, Brann asks for the cake: the knife comes, and inside the cake is a pig.</summary>
    private static void Cake(Composer scene, LocRestaurant location, WaiterControl waiters, MiniGameStep menu)
    {
        scene.Button("brann-tap", location.ShowBrannClick);
        var asked = scene.Step("cake-asked");
        location.BrannCliclDialogComplete += (
            () =>
            {
                if (menu.IsDone && !asked.IsDone)
                    asked.Complete();
            }
        );
        asked
            .Then(waiters.BringCakeKnife)
            .OnResume(() =>
            {
                scene["menu"].SetActive(false);
                scene["knife-board"].SetActive(true);
            });
        var knife = (FindableStep)scene.StepOf("cake-knife");
        knife.Node.Add<CakeknifeControl>();
        knife.Following(menu, asked);
        var cut = scene.Tool(knife, on: "cake", "chop").Hides(scene["cake"]).Shows(scene["cake-cut"]);
        scene.Findable("marzipan-pig").After(cut);
    }

    private static void Sugar(Composer scene, TextData_Restaurant texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene
            .MiniGame("sugar.svg", openedBy: "sugar-bowl", intro: texts.SugarMiniGame)
            .KeptWhenPlayed(false);
        var cupNodes = scene.Series("cup");
        foreach (var cup in cupNodes)
            cup.Add<DragSlot>();
        var slots = cupNodes.Select(cup => cup.Get<DragSlot>()).ToArray();
        var clink = scene.Clip("glass-clink");
        var cups = cupNodes
            .Select(cup =>
                cup.Add(
                    new GiftBoxCup
                    {
                        slots = slots,
                        placingAreaRadius = 1.6f,
                        hideAfterInteraction = false,
                        disableInteractionAtFinish = false,
                        _initialSugarPlacementPos = new Vector2(0, 1.1f),
                        _otherCupPlacementPos = new Vector2(0, 2.6f),
                        dropSound = clink,
                    }
                )
            )
            .ToArray();
        var plop = scene.Clip("stone-tap");
        var cubes = scene
            .Series("cube")
            .Select(cube =>
                cube.Add(
                    new CupSugar
                    {
                        slots = slots,
                        placingAreaRadius = 1.6f,
                        hideAfterInteraction = false,
                        disableInteractionAtFinish = false,
                        dropSound = plop,
                    }
                )
            )
            .ToArray();
        game.Board.Add(
            new SugarCupsControl
            {
                _miniGame = game.Frame,
                _sugars = cubes,
                _cups = cups,
            }
        );
        game.ClosesWhenWon();
        scene.Findable("sugar-tongs").After(game);
    }

    private static void Placemat(Composer scene, TextData_Restaurant texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene
            .MiniGame("placemat.svg", openedBy: "placemat", intro: texts.DifferenceMiniGame)
            .KeptWhenPlayed(false);
        var found = scene.Clip("correct");
        var detectors = Enumerable
            .Range(0, Differences)
            .Select(i => scene[$"diff-{i}"].EnsureCollider().Node.Add(new ItemDefClick { clickSound = found }))
            .ToArray();
        var clock = scene["clock"].AddLabel($"{PlacematSeconds}", 64);
        clock.Color = Color.Hex("#fbf5e6");
        clock.Bold = true;
        var miss = scene.Clip("wrong");
        var controller = game.Board.Add(
            new DifferenceMiniGame
            {
                _miniGame = game.Frame,
                time = PlacematSeconds,
                _timerText = clock,
                _gameOver = scene["game-over"],
                _detectors = detectors,
                MarkerOf = detector => scene[$"ring-{detector.Node.Name[^1]}"],
            }
        );
        game.Board.Add(new DifferencesFound { _game = controller });
        var wrong = scene["wrong"]
            .EnsureCollider()
            .Node.Add(new ItemDefClick { disableInteractionAtFinish = false, clickSound = miss });
        wrong.OnActionFinishedCallback += controller.WrongClicked;
        game.ClosesWhenWon();
        scene.Findable("paper-crown").After(game);
    }

    private static void Clue(Composer scene, TextData_Restaurant texts, LocRestaurant location, WaiterControl waiters)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("note.svg", openedBy: "note", intro: texts.ClueMiniGame).KeptWhenPlayed(false);
        // The note can be read once the waiter has had his say.
        game.Opener!.Item.disableInteractionAtStart = true;
        location.ClueDialogComplete += () => game.Opener.Item.EnableInteraction(true);
        for (var k = 0; k < PadCaptions.Length; k++)
        {
            var pad = scene[$"pad-{k}"].AddLabel(PadCaptions[k], 26);
            pad.Bold = true;
        }
        var turn = scene.Clip("wood-tap");
        var letters = Digits
            .Select(
                (digit, i) =>
                {
                    scene[$"digit-{i}"].AddLabel($"{digit}", 96).Bold = true;
                    var label = scene[$"tile-{i}"].AddLabel("", 80);
                    label.Bold = true;
                    return scene[$"tile-{i}"]
                        .Add(
                            new NoteLetter
                            {
                                Letters = NoteDecoder.LettersOf(digit),
                                _label = label,
                                disableInteractionAtFinish = false,
                                clickSound = turn,
                            }
                        );
                }
            )
            .ToArray();
        var decoder = game.Board.Add(
            new NoteDecoder
            {
                _miniGame = game.Frame,
                _letters = letters,
                _word = Word,
            }
        );
        var clue = scene.Clue(new LastItem_Restaurant());
        clue.OnClueEnabled += (waiters.BringClueCode);
        decoder.OnRead += (
            () =>
            {
                game.Close();
                clue.Complete();
            }
        );
    }
}
