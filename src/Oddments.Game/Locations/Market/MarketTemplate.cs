namespace Oddments.Locations.Market;

/// <summary>
/// The fish market at noon, seen from the shade of a stall and down the street between the stalls: the fish seller's
/// stall under its blue awning recedes at the left, the bean seller's bench of baskets and her crested curtain under
/// straw at the right, and the street runs on between smaller stalls to the castle. The sun stands high behind the
/// viewer, so each awning throws a short blue shade over its counter. Kenjiro walks in from the right.
/// </summary>
public sealed class MarketTemplate : LocationTemplate<TextData_Market>
{
    private const float SellerSize = 0.78f;
    private const float KenjiroSize = -0.84f;
    private const float KenjiroWalk = 2.2f;

    /// <summary>How far the second coin lies from the first in the backpack, by the first coin's own measure.</summary>
    private const float SecondCoinOffset = 0.15f;

    /// <summary>The crest on the bean seller's curtain: the top and left edges, by (row, column), that hold a stick.</summary>
    public static readonly (int Row, int Column)[] UpWalls =
    [
        (0, 0),
        (0, 1),
        (0, 2),
        (0, 3),
        (1, 1),
        (1, 2),
        (3, 1),
        (3, 2),
    ];

    public static readonly (int Row, int Column)[] LeftWalls =
    [
        (0, 0),
        (1, 0),
        (2, 0),
        (3, 0),
        (1, 1),
        (2, 1),
        (1, 3),
        (2, 3),
    ];

    /// <summary>Each stick by its number: the edge of its first segment and how many cells it covers.</summary>
    public static readonly (SwipeDirection Direction, int Length)[] Sticks =
    [
        (SwipeDirection.up, 3),
        (SwipeDirection.up, 1),
        (SwipeDirection.left, 3),
        (SwipeDirection.left, 1),
        (SwipeDirection.up, 2),
        (SwipeDirection.up, 2),
        (SwipeDirection.left, 2),
        (SwipeDirection.left, 2),
    ];

    public override LocName LocName => LocName.Market;

    protected override Location Compose(Composer scene, TextData_Market texts)
    {
        scene.Music("workshop");
        var seller = scene.Character(
            "seller",
            "/characters/fish-seller.svg",
            SellerSize,
            "/characters/fish-seller.yaml"
        );
        var kenjiro = scene.Character("kenjiro", "/characters/kenjiro.svg", KenjiroSize, "/characters/kenjiro.yaml");
        var market = new LocMarket
        {
            characterSkinInLocation = CharacterSkin.ZidozDisguised,
            ClueBg = scene.Track("journey"),
            _kenjiroCloud = scene.Cloud("kenjiro-cloud", kenjiro),
        };

        // In plain sight: the hand net among the spoons, the chime among the bells, the parasol among the parasols.
        scene.Findable("hand-net");
        scene.Findable("wind-chime");
        scene.Findable("paper-parasol");
        Fish(scene, market, seller);
        Beans(scene, texts);
        Tray(scene, texts);
        Life(scene);
        Clue(scene, market, kenjiro);
        return market;
    }

    /// <summary>
    /// The red fish costs three coins; the cheap tag from the tub says two. The seller refuses the one coin until the
    /// tag is on her board and the second coin, from under the crate, is with it.
    /// </summary>
    private static void Fish(Composer scene, LocMarket market, Rig seller)
    {
        var coin = scene.Findable("copper-mon");
        var tag = scene.Findable("price-tag").After(scene.Door("tub-lid", opensTo: "tub-lid-open", "wood-tap"));
        var second = scene.Findable("bronze-mon").After(scene.Nudge("crate", to: "crate-moved", "wood-slide"));
        var touch = scene.Button("fish-touch", () => { }, "squelch");
        var worker = scene.Room.Add(
            new MarketWorkerControl
            {
                _cheapPricetagIsPlaced = scene["tag-placed"],
                _coin = new BackpackItemDrag { isDecoy = true },
                _fish = null!,
                _fishTouch = touch,
                _workerCloud = scene.Cloud("seller-cloud", seller),
                _loc = market,
            }
        );
        touch.actionFinishedEvent += worker.FishTouched;
        scene.Button("scales", worker.AngryDialog, "chain");

        var tagged = scene
            .Tool(tag, on: "price-board", "paper-rustle")
            .Shows(scene["tag-placed"])
            .Then(worker.PriceTagIsPlaced)
            .OnResume(worker.PriceTagIsPlaced);
        second.Always(worker.SecondCoinFound);

        // Found, the second coin joins the first in the backpack, so that the belt shows the two coins Haru counts.
        var bronze = scene.Sprite("bronze-mon");
        second.Always(() =>
        {
            if (worker._coin.Node.Find("second coin") is not null)
                return;
            var with = worker._coin.Node.AddChild("second coin");
            // Lying half over the first, as coins lie in a heap.
            with.LocalPosition = new(SecondCoinOffset, -SecondCoinOffset, -0.01f);
            with.LocalScale = new(0.85f, 0.85f, 1);
            with.Add(
                new SpriteRenderer
                {
                    Sprite = bronze.Crop(bronze.Bounds),
                    MaskInteraction = MaskInteraction.Inside,
                    SortingOrder = worker._coin.Node.Get<SpriteRenderer>().SortingOrder + 1,
                }
            );
        });

        var paid = scene.Tool(coin, worker._coin, on: "money-tray", "metal-tap").Following(tagged, second);
        paid.Item.OnDecoyPlacedInArea.Add(worker.NotEnoughCoins);
        // Haru says why she does not take it yet, and no card speaks over her.
        paid.Item.isDecoyAnsweredByScript = true;
        // Paid where a player would pay: on her tray, held out to Haru herself, or laid on the fish that is bought.
        paid.Item.placingDrawing = scene.Renderer("money-tray");
        paid.Item.morePlacingDrawings = [seller, scene.Renderer("fish-touch")];
        // Let go anywhere but on her tray, the coin is answered as it slides home, not in silence.
        paid.Item.Node.Add(new Refusal());
        paid.Then(worker.CoinIsPlaced).Hides(scene["fish-touch"]);
        var fish = scene.Findable("red-fish").Following(tag, tagged).After(paid);
        worker._fish = fish.Item;
    }

    /// <summary>
    /// The empty scoop is dipped into the big basket, and the full scoop poured into each small one; with both filled
    /// the bean seller's sign lets the sakura branch go.
    /// </summary>
    private static void Beans(Composer scene, TextData_Market texts)
    {
        var branch = scene.Findable("sakura-branch");
        branch.Item.disableInteractionAtStart = true;
        branch.Refusal.Says(RefusalKind.Locked, texts.BranchForTwoBaskets);
        var filled = scene.Step("baskets filled");
        var scoopNode = scene["scoop"];
        var collider = scoopNode.AddRegion();
        collider.TakesPress = true;
        var big = scene.Renderer("big-basket");
        // The small baskets take no presses, but the scoop's answer puts a glow round one still empty.
        foreach (var basket in new[] { "left-basket", "right-basket" })
            scene[basket].EnsureCollider().TakesPress = false;
        var scoop = scoopNode.Add(
            new ScoopDraggable
            {
                _sakuraBranch = branch.Item,
                _step = filled.Node.Add(new HintStepTracker { OnStepCompleted = filled.Complete }),
                _leftBasket = scene["left-basket"],
                _rightBasket = scene["right-basket"],
                _layers = [.. scoopNode.FindAll<SpriteRenderer>()],
                _beansInLeft = scene["beans-left"],
                _beansInRight = scene["beans-right"],
                _initialEmptyPos = scene["empty-spot"],
                _scoopEmpty = scene["scoop-empty"],
                _beansInScoop = scene["beans-in-scoop"],
                _centeredBasket = big,
                _centeredBasketStates =
                [
                    big.Sprite!,
                    scene.Sprite("big-basket-1"),
                    scene.Sprite("big-basket-2"),
                    scene.Sprite("big-basket-3"),
                ],
                _putWithScoop = scoopNode.Add(new SoundPlayActionUtility { clip = scene.Clip("leaves") }),
                missedRemark = texts.ScoopMissed,
                fullBasketRemark = texts.ScoopBasketFull,
            }
        );
        var dip = scene
            .Make("scoop-empty", new ItemDefDrag { hideAfterInteraction = true, disableInteractionAtFinish = false })
            .Item;
        dip.destPosTransform = scene["big-basket"];
        dip.placingAreaRadius = 1;
        dip.dragUpShift = 0;
        dip.dropSound = scene.Clip("leaves");
        // The empty scoop let go anywhere but in the big basket, a small one included, says where it is filled.
        dip.Node.GetOrAdd<Refusal>().Says(RefusalKind.WrongPlace, texts.ScoopEmpty);
        dip.OnActionFinishedCallback += () =>
        {
            scoop.EmptyScoopFilled();
            scoop._beansInScoop.SetActive(true);
            scoopNode.SetActive(true);
            dip.ReinitAtOriginPos();
            dip.Node.SetActive(false);
        };
        filled.OnResume(() =>
        {
            scoop._beansInLeft.SetActive(true);
            scoop._beansInRight.SetActive(true);
            scoop._scoopEmpty.SetActive(false);
            branch.Item.EnableInteraction(true);
        });
        branch.Following(filled);
    }

    /// <summary>The seed tray's loose dividers, laid as the curtain's crest shows; the tray then opens on a mushroom.</summary>
    private static void Tray(Composer scene, TextData_Market texts)
    {
        var game = scene.MiniGame("sticks.svg", openedBy: "seed-tray", intro: texts.SticksMinigame);
        var cells = Enumerable
            .Range(0, SticksGameControl.Size * SticksGameControl.Size)
            .Select(i =>
            {
                var (row, column) = (i / SticksGameControl.Size, i % SticksGameControl.Size);
                return game
                    .Board.AddChild($"cell {row} {column}")
                    .Add(
                        new SticksBoardCell
                        {
                            _solutionUpShouldBePlaced = UpWalls.Contains((row, column)),
                            _solutionLeftShouldBePlaced = LeftWalls.Contains((row, column)),
                        }
                    );
            })
            .ToArray();
        var edges = new List<Collider>();
        for (var row = 0; row < SticksGameControl.Size; row++)
        for (var column = 0; column < SticksGameControl.Size; column++)
            foreach (var direction in new[] { SwipeDirection.up, SwipeDirection.left })
            {
                var slot = scene[$"slot-{row}-{column}-{direction}"];
                slot.Add(new StickEdge { cellPos = (row, column), direction = direction });
                edges.Add(slot.AddRegion());
            }
        var control = game.Board.Add(
            new SticksGameControl
            {
                _minigame = game.Frame,
                _edges = [.. edges],
                _cells = cells,
                _sticks = [],
                _clickSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("wood-knock") }),
            }
        );
        control._sticks =
        [
            .. Sticks.Select(
                (stick, k) =>
                {
                    var node = scene[$"stick-{k}"];
                    node.AddRegion().TakesPress = true;
                    var along = stick.Direction == SwipeDirection.up ? new Vector2(0, 1) : new Vector2(1, 0);
                    return node.Add(
                        new StickDraggable
                        {
                            _controller = control,
                            _initialDirection = stick.Direction,
                            _occupiedCellsOffset = [.. Enumerable.Range(1, stick.Length - 1).Select(n => along * n)],
                            _occupiedDirection = [.. Enumerable.Repeat(stick.Direction, stick.Length - 1)],
                            _solutionTr = scene[$"stick-{k}-to"],
                            misfitRemark = texts.StickDoesNotFit,
                        }
                    );
                }
            ),
        ];
        game.ClosesWhenWon().Hides(scene["seed-tray"]).Shows(scene["seed-tray-open"]).Sounds(scene.Sound("chest-open"));
        scene.Findable("mushroom").After(game);
    }

    private static void Life(Composer scene)
    {
        scene.Animate("banner.yaml", looping: "flutter");
        scene.Emitter("steam", ParticleStyle.Steam with { Rate = 3 });
        scene.Wobbles("cloth", "cat", "dog");
        scene.Wobbles("wood-tap", "water-bucket", "flower-bucket");
    }

    /// <summary>
    /// With everything found Kenjiro walks in from the right for his red fish, and the tune changes; he sees the
    /// knot on her map, and the end of their talk ends the visit.
    /// </summary>
    private static void Clue(Composer scene, LocMarket market, Rig kenjiro)
    {
        var at = scene["kenjiro"];
        var stand = at.Position;
        var from = scene["kenjiro-from"].Position;
        at.SetActive(false);
        var clue = scene.Clue(new LastItem_Market());
        clue.OnClueActivatedEvent += () =>
        {
            market.SetClueBg();
            at.Position = from;
            at.SetActive(true);
            kenjiro.Play("walk", loop: true);
            at.MoveTo(stand, KenjiroWalk)
                .Eased(Ease.Linear)
                .Then(() =>
                {
                    kenjiro.Play("nod");
                    kenjiro.Queue("idle", loop: true);
                    market.ShowDialog();
                });
        };
    }
}
