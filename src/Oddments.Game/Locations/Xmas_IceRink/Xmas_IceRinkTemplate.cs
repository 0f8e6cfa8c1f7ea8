namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// The rink on the green at blue hour, seen from high on the café's balcony, over its rail, which climbs from the
/// lower left to the café, and down onto the ice: the ice narrows away past the hire hut, small beyond the boards at
/// the left, to the far boards, the crowd and the tall tree, the town beyond, the last pink of the sky low behind the
/// roofs, skaters on their reflections and the lamps' warm pools on the ice; the café's end wall and door run steeply
/// away at the right. The café is a second room, seen level from across its tables under
/// three hanging lamps.
/// </summary>
public sealed class Xmas_IceRinkTemplate : LocationTemplate<TextData_Xmas_IceRink>
{
    // Each skater keeps to a lane of her own, and the nearer the lane the larger its skater: the girl's is furthest.
    private const float GirlSize = 0.42f;
    private const float ManSize = 0.46f;
    private const float BoySize = 0.5f;

    /// <summary>How strongly the ice gives back a skater.</summary>
    private const float ReflectionAlpha = 0.28f;
    private const float PeterSize = 0.5f;
    private const float PeterCrossing = 7;

    // Slow enough that the girl is in front of the tree for three seconds, time to reach her scarf.
    private const float SkaterCrossing = 12;

    /// <summary>Just past the view's edges, so that the girl is soon back in sight.</summary>
    private const float RinkEnd = 10;
    private const float ScarfStretch = 1.6f;
    private const float FridgeScale = 0.528f;

    /// <summary>Small enough that the tray shows every piece of food at once; a piece taken is carried at shelf size.</summary>
    private const float TrayScale = 0.29f;

    /// <summary>A piece in the tray is drawn a little smaller than its place there, so that no two seem one.</summary>
    private const float InTray = 0.9f;
    private const float NeckHeight = 2.9f;

    /// <summary>Each piece of food, its shelf and its top-left cell there (row, column) in the packing that the skip shows.</summary>
    public static readonly (string Piece, int Shelf, int Row, int Column)[] Packing =
    [
        ("cheese", 0, 0, 0),
        ("butter", 0, 1, 2),
        ("jam", 0, 0, 4),
        ("bottles", 1, 0, 0),
        ("pudding", 1, 1, 2),
        ("milk", 2, 0, 4),
        ("crate", 2, 0, 0),
        ("pies", 2, 1, 2),
    ];

    public static readonly PieceDescription[][] Shapes =
    [
        [new(true, true), new(true, true)],
        [new(true, true)],
        [new(true), new(true)],
        [new(true, false), new(true, false), new(true, true)],
        [new(false, true, false), new(true, true, true)],
        [new(true), new(true), new(true)],
        [new(true, true), new(true, true), new(true, true)],
        [new(true, true), new(true, true)],
    ];

    public const int Counties = 6;

    public override LocName LocName => LocName.Xmas_IceRink;

    protected override Location Compose(Composer scene, TextData_Xmas_IceRink texts)
    {
        scene.Music("winter");
        var rink = new LocXmas_IceRink();
        var cafe = scene.SideRoom("cafe.svg");
        scene.Room.Add<SkatingOutsideLoc>();

        // In plain sight: the hat among the hats, the puck among the skate guards, the cone among the wooden ones.
        scene.Findable("woolly-hat");
        scene.Findable("hockey-puck");
        scene.Findable("pine-cone");
        scene.Remark("stick-bucket");
        scene.Remark("lost-mitten");
        scene.Remark("flask-and-tin");
        var scraper = scene.Findable("ice-scraper").After(SnowHeap(scene, texts));
        Crate(scene, texts);
        var door = Doors(scene, cafe, scraper);
        Coffee(scene, texts, door);
        Fridge(scene, texts, door);
        Map(scene, texts, door);
        scene.Findable("sugar-tongs");
        scene.Findable("cinnamon-stick");
        Skaters(scene, texts);
        Life(scene);
        Clue(scene, rink, cafe, door);
        var greeted = false;
        door.Then(() =>
        {
            if (greeted)
                return;
            greeted = true;
            rink.ShowCurrentNarrative(texts.SkateRentalRoom.ConvertToNarrative(), null, isLeft: false);
        });
        return rink;
    }

    private static Step SnowHeap(Composer scene, TextData_Xmas_IceRink texts)
    {
        var heap = scene.Make(
            "snow-heap",
            new SnowSwipe
            {
                // The heap finishes once its push is over, not at the swipe.
                swipeDirection = [],
                swipeSound = scene.Clip("swish"),
                _leftPos = scene.LocalPoint("snow-left", "snow-heap").XY(),
                _rightPos = scene.LocalPoint("snow-right", "snow-heap").XY(),
            }
        );
        var left = heap.Item._leftPos;
        heap.Item.OnSwiped += direction =>
        {
            if (direction is SwipeDirection.left or SwipeDirection.right)
                SoundManager.PlaySound(scene.Clip("stone-slide"));
        };
        // Pushed aside, it has nothing more under it, and a press on it says so.
        var pushed = heap.Node.AddChild("snow-heap pushed");
        pushed.Add(new PolygonCollider { Points = [.. heap.Node.EnsureCollider().Outline] });
        pushed.Add(new Refusal()).Says(RefusalKind.Locked, texts.heapPushed);
        pushed.Add(new ItemRemark());
        pushed.SetActive(false);
        return heap.Always(() => pushed.SetActive(true)).OnResume(() => heap.Node.LocalPosition = left.WithZ(0));
    }

    /// <summary>The crate of the hire hut, set down where the scuffed boards under the sign show it always stands, reaches the earmuffs hung on it.</summary>
    private static void Crate(Composer scene, TextData_Xmas_IceRink texts)
    {
        var slots = Enumerable
            .Range(0, 3)
            .Select(id => scene[$"crate-slot-{id}"].Add(new DragSlot { slotID = id, isSlotReusable = true }))
            .ToArray();
        var crate = scene.Make(
            "crate",
            new ItemDragToSlots
            {
                slots = slots,
                hideAfterInteraction = false,
                disableInteractionAtFinish = false,
                dragUpShift = 0,
                placingAreaRadius = 1.2f,
                dropSound = scene.Clip("wood-drop"),
                isOverrideSounds = true,
            }
        );
        crate.Refusal.Says(RefusalKind.WrongPlace, texts.crateGoes);
        // Set down on the ice elsewhere, it stays, and says that the earmuffs are still out of reach from there.
        crate.Item.OnActionFinishedCallback += () =>
        {
            if (crate.Item.curSlot is { slotID: not 0 })
                crate.Refusal.Refuse(RefusalKind.NotYet);
        };
        crate.Refusal.Says(RefusalKind.NotYet, texts.crateTooFar);
        var sign = scene.Room.AddChild("hire sign").Add(new BoxSignControl { _boxDragable = crate.Item });
        var slot = slots[0].Node;
        var placed = scene
            .Step("the crate under the sign", sign.OnBoxPlacedCorrectly)
            .Always(() => crate.Item.EnableInteraction(false))
            .OnResume(() => crate.Node.Position = slot.Position.WithZ(crate.Node.Position.Z));
        // Out of reach, they say why, and the crate that would reach them glows.
        var earmuffs = scene.Findable("earmuffs").After(placed);
        earmuffs.Refusal.Says(RefusalKind.Locked, texts.earmuffsOutOfReach).comesFirst = () =>
            placed.IsDone ? null : crate.Node;
    }

    /// <summary>The café's latch is frozen until the scraper clears it; then its door goes in and out.</summary>
    private static ItemStep<LocationEntryExitClicker> Doors(Composer scene, Node cafe, FindableStep scraper)
    {
        var scraped = scene.Tool(scraper, on: "door-ice", "glass-wipe").Hides(scene["door-ice"]);
        scene.Room.Add(
            new ConditionForItems { _locationThatNeedsToBeOpen = scene.Room, _draggableItem = scraped.Item }
        );
        var door = scene.RoomDoor("cafe-door", cafe, back: "cafe-exit", sound: "door-open");
        door.Item.disableInteractionAtStart = true;
        door.After(scraped);
        scraped.Always(() => door.Item.EnableInteraction(true));
        return door;
    }

    /// <summary>
    /// Filter, coffee and then the pot into the machine: the cup fills, and a full cup is there to take. The machine
    /// shows its three places (the basket with its handle, the hinged hopper, the warming plate) and a tap on it tells
    /// their order; each part let go elsewhere says where it goes.
    /// </summary>
    private static void Coffee(Composer scene, TextData_Xmas_IceRink texts, Step door)
    {
        scene.Remark("coffee-machine");
        scene.Remark("coffee-sack");
        var filter = scene.Make(
            "filter",
            new FilterDrag
            {
                destPosTransform = scene["filter-slot"],
                hideAfterInteraction = false,
                placingAreaRadius = 0.8f,
                dropSound = scene.Clip("paper-rustle"),
            }
        );
        StaysInPlace(filter.Item);
        filter.Refusal.Says(RefusalKind.WrongPlace, texts.filterGoes);
        filter.Item.srs.Enabled = false;
        filter.Always(() => filter.Item.srs.Enabled = true);
        var coffee = scene
            .Make(
                "coffee-tin",
                new ItemDefDrag
                {
                    destPosTransform = scene["coffee-slot"],
                    placingAreaRadius = 0.8f,
                    dropSound = scene.Clip("pour"),
                }
            )
            .After(filter);
        coffee.Refusal.Says(RefusalKind.WrongPlace, texts.coffeeGoes);
        var pot = scene
            .Make(
                "coffee-pot",
                new CoffeePotDrag
                {
                    _steam = scene["pot-steam"],
                    _coffee = coffee.Item,
                    destPosTransform = scene["pot-slot"],
                    hideAfterInteraction = false,
                    placingAreaRadius = 0.8f,
                    dropSound = scene.Clip("glass-clink"),
                }
            )
            .After(coffee);
        pot.Refusal.Says(RefusalKind.WrongPlace, texts.potGoes);
        StaysInPlace(pot.Item);
        var fill = scene.Renderer("cup-coffee");
        var machine = scene
            .Root.AddChild("coffee machine")
            .Add(
                new CoffeeControl
                {
                    _coffeeFilled = fill,
                    _spriteFillTargetAmount = fill.Size.Y,
                    _coffeeFillDuration = 2.5f,
                }
            );
        fill.Size = fill.Size with { Y = 0 };
        pot.Then(() =>
        {
            SoundManager.PlaySound(scene.Clip("pour"));
            machine.PotPlaced();
        });
        var filled = scene.Step("the cup filled", machine.Filled).Hides(scene["cup-coffee"]).Following(pot);
        scene.Findable("coffee-cup").After(door, filled);
    }

    /// <summary>Once in the machine, a part goes back among the café's things, or it would show over the close-ups.</summary>
    private static void StaysInPlace(ItemDefDrag item) =>
        (item.setDestLayer, item.destLayerName, item.destSortingOrder) = (
            true,
            item.srs.SortingLayer,
            item.srs.SortingOrder
        );

    private static void Fridge(Composer scene, TextData_Xmas_IceRink texts, Step door)
    {
        var game = scene.MiniGame("fridge.svg", openedBy: "fridge", intro: texts.FridgeGame);
        var levels = Enumerable
            .Range(0, 3)
            .Select(k =>
            {
                var origin = scene[$"shelf-{k}"];
                var board = origin.Parent!.AddChild($"shelf {k} board");
                board.Position = origin.Position;
                board.LocalScale = new(FridgeScale, FridgeScale, 1);
                // A piece goes to the shelf under the point a quarter of its size in from its top-left corner, which
                // lies above the middle that a player aims with. So the drop area is moved up by that much: from a
                // quarter of the tallest piece above the shelf to a quarter of a cell above its floor, so that food
                // held mostly over a shelf goes to that shelf, and not to the one above.
                var cell = FridgeControl.ItemSquareSize * board.WorldScale.Y;
                var tallest = Shapes.Max(shape => shape.Length);
                var top = origin.Parent!.AddChild($"shelf {k} drop top");
                top.Position = origin.Position + new Vector3(0, cell * tallest / 4, 0);
                var end = scene[$"shelf-{k}-end"];
                var bottom = origin.Parent!.AddChild($"shelf {k} drop bottom");
                bottom.Position = end.Position + new Vector3(0, cell / 4, 0);
                return new FridgeLevel
                {
                    _topLeftPos = top,
                    _bottomRightPos = bottom,
                    BoardTransformParent = board,
                };
            })
            .ToArray();
        // The strip rests with all the food in the tray, each piece standing on the tray's floor.
        var stripAt = scene["strip"];
        var tray = stripAt.Parent!.AddChild("food tray");
        tray.Position = stripAt.Position;
        tray.LocalScale = new(TrayScale, TrayScale, 1);
        var strip = tray.AddChild("food strip");
        strip.Add(BoxCollider.Over(Rect.Between(new(-17.5f, 5), new(16.2f, -0.8f))));
        var pick = scene.Clip("pick-up");
        var pieces = Packing
            .Select(
                (solution, k) =>
                {
                    var node = scene[$"piece-{solution.Piece}"];
                    node.SetParent(strip, keepWorldPose: false);
                    node.LocalPosition = new(0, Shapes[k].Length * FridgeControl.ItemSquareSize * InTray, 0);
                    node.LocalScale = new(InTray, InTray, 1);
                    // A piece one cell across is taken, in the tray, from a band as wide as a fingertip.
                    var drawn = node.Get<Drawn>().Bounds;
                    var least = DrawnColliders.SmallestTapArea / View.PixelsPerUnit / (TrayScale * InTray);
                    if (Math.Min(drawn.Width, drawn.Height) < least)
                        node.Add(BoxCollider.Over(Rect.Around(drawn.Center, Vector2.Max(drawn.Size, new(least)))));
                    return node.Add(
                        new FridgePieceDrag
                        {
                            PieceDescription = Shapes[k],
                            CorrectCordinate_I = solution.Row,
                            CorrectCordinate_J = solution.Column,
                            CorrectParent = levels[solution.Shelf].BoardTransformParent,
                            pickUpSound = pick,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                        }
                    );
                }
            )
            .ToArray();
        var scroll = strip.Add(
            new FridgeScroll
            {
                _pieces = [.. pieces],
                _transformToScroll = strip,
                _scrollSpeed = 1 / FridgeScale,
            }
        );
        scene["tray"].Add(new SpriteMask()).Over(strip);
        var hum = game.Board.Add(
            new SoundPlayActionUtility
            {
                clip = scene.Clip("hum-loop"),
                isLooping = true,
                volume = 0.4f,
            }
        );
        game.OnStart(() => hum.PlayClip());
        game.Board.Add(
            new FridgeControl
            {
                _miniGame = game.Frame,
                _levels = levels,
                _fridgePieces = pieces,
                _scroll = scroll,
                _scrollPiecesParent = strip,
                _fridgeSound = hum,
                _offShelfRemark = texts.foodOffShelf,
                _noRoomRemark = texts.foodNoRoom,
            }
        );
        game.ClosesWhenWon().Hides(scene["fridge"]).Shows(scene["fridge-shut"]).Sounds(scene.Sound("door-close"));
        scene.Findable("mince-pie").After(door, game);
    }

    private static void Map(Composer scene, TextData_Xmas_IceRink texts, Step door)
    {
        var game = scene.MiniGame("map.svg", openedBy: "county-map", intro: texts.MapGame);
        var slots = Enumerable
            .Range(0, Counties)
            .Select(id => scene[$"county-slot-{id}"].Add(new DragSlot { slotID = id }))
            .ToArray();
        var paper = scene.Clip("paper-rustle");
        var counties = Enumerable
            .Range(0, Counties)
            .Select(id =>
                scene[$"county-{id}"]
                    .Add(
                        new ItemDragToSlots
                        {
                            itemID = id,
                            slots = slots,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dragUpShift = 0,
                            placingAreaRadius = 0.6f,
                            dropSound = paper,
                            isOverrideSounds = true,
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new MapControl
            {
                _miniGame = game.Frame,
                _counties = counties,
                _slots = slots,
            }
        );
        game.ClosesWhenWon().Sounds(scene.Sound("map-unlock"));
        scene.Findable("skate-key").After(door, game);
    }

    /// <summary>
    /// Three skaters take turns across the ice. The girl's long scarf can be caught as she passes the tree and pulled
    /// out to its length: the tree shakes and its straw stars fall to the snow. Once they are taken, the ice clears.
    /// </summary>
    private static void Skaters(Composer scene, TextData_Xmas_IceRink texts)
    {
        var girl = scene.Character("skater-1", "skater-girl.svg", GirlSize, "skaters.yaml");
        var man = scene.Character("skater-0", "skater-man.svg", ManSize, "skaters.yaml");
        var boy = scene.Character("skater-2", "skater-boy.svg", BoySize, "skaters.yaml");
        girl.Node.Add(
            new SkateGirlControl { _behindHomePos = scene.LocalPoint("snow-right", "skater-1").XY(), _ = girl }
        );

        var scarfNode = scene["scarf"];
        scarfNode.SetParent(girl.Node);
        scarfNode.LocalPosition = new(0, NeckHeight, -0.01f);
        var longScarf = scene["scarf-long"];
        longScarf.SetParent(scarfNode, keepWorldPose: false);
        longScarf.LocalPosition = Vector3.Zero;
        var stretched = longScarf.Get<SpriteRenderer>();
        stretched.Enabled = false;
        var rest = scarfNode.LocalScale.X;

        var stars = scene.Findable("straw-stars");
        var scarf = scene.Make(
            "scarf",
            new SkaterSkarf
            {
                _sprite = stretched,
                _scratchBounds = new(rest, rest * ScarfStretch),
                _touchBoundsForTree = new(
                    scene.LocalPoint("tree-left", "skater-1").X,
                    scene.LocalPoint("tree-right", "skater-1").X
                ),
                _stratchSound = scene.Clip("cloth"),
                _skater = girl,
                _stars = stars.Item,
                missRemark = texts.scarfAwayFromTree,
            }
        );
        Rig[] rigs = [man, girl, boy];
        string[] files = ["skater-man.svg", "skater-girl.svg", "skater-boy.svg"];
        float[] sizes = [ManSize, GirlSize, BoySize];
        for (var i = 0; i < rigs.Length; i++)
            OnTheIce(scene, rigs[i], i, files[i], sizes[i]);
        var control = scene
            .Room.AddChild("skating")
            .Add(
                new SkaterControl
                {
                    // The girl sets off first, so that she is soon at the tree whenever the skating starts again,
                    // as it does each time the rink is come back to.
                    _skaters = [.. new[] { girl, man, boy }.Select(rig => new Skater(rig, rig.Node))],
                    _path = new(-RinkEnd, RinkEnd),
                    _skiDuration = SkaterCrossing,
                    _skarf = scarf.Item,
                    _stars = stars.Item,
                }
            );
        foreach (var rig in rigs)
            rig.Node.LocalPosition = rig.Node.LocalPosition with { X = -RinkEnd };

        var tree = scene["tree"];
        var rustle = scene.Clip("leaves");
        scarf.Then(() =>
        {
            SoundManager.PlaySound(rustle);
            tree.KillTweens();
            tree.PunchRotation(new Vector3(0, 0, 4), 0.6f);
            girl.Play("skateing2", loop: true);
            scarf.Item.ResetMoving();
        });
        stars.Following(scarf).Then(control.MakeSkatersGo);
        scarf.Then(() => stars.Node.SetActive(true));
    }

    /// <summary>
    /// A skater glides over the ice with his violet shadow under his skates and his reflection, dim and upside down,
    /// under him; both lie on the ice, under the cones and penguins, and follow him across the rink, and the
    /// reflection skates, stumbles and stops as he does.
    /// </summary>
    private static void OnTheIce(Composer scene, Rig skater, int index, string file, float size)
    {
        scene[$"skate-shadow-{index}"].Add(new IceEcho { skater = skater.Node });
        var echo = scene.Character($"skater-{index}-echo", file, size, "skaters.yaml");
        echo.Node.LocalScale = new(size, -size, 1);
        echo.Node.Add(
            new IceEcho
            {
                skater = skater.Node,
                of = skater,
                mirror = echo,
            }
        );
        echo.Color = Color.Hex("#8fb6d6");
        echo.Alpha = ReflectionAlpha;
    }

    private static void Life(Composer scene)
    {
        scene.Emitter("snowfall", ParticleStyle.Dust with { Rate = 14, Area = new(20, 6) });
    }

    /// <summary>
    /// With everything found Peter skates in and crosses from end to end until tapped; he then glides over to the
    /// boards and talks. From the tap on, the café's door stays shut, or his glide would be cut short there.
    /// </summary>
    private static void Clue(Composer scene, LocXmas_IceRink rink, Node cafe, ItemStep<LocationEntryExitClicker> door)
    {
        var peter = scene.Character("peter", "peter.svg", PeterSize, "peter.yaml");
        var tap = peter.Node.Add(
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("bell") }
        );
        var clue = scene.Clue(new LastItem_Xmas_IceRink { _locationCaffee = cafe, _loc = rink });
        var control = peter.Node.Add(
            new PeterClueControl
            {
                _peter = peter,
                _dialogPos = scene.LocalPoint("peter-meet", "peter").XY(),
                _skiDuration = PeterCrossing,
                _cloud = scene.Cloud("peter-cloud", peter),
                _loc = rink,
                _last = clue,
            }
        );
        peter.Node.LocalPosition = peter.Node.LocalPosition with { X = control._path.From };
        var exit = scene["cafe-exit"].Get<LocationEntryExitClicker>();
        clue.OnClueActivatedEvent += () =>
        {
            tap.EnableInteraction(true);
            control.StartSkating();
        };
        tap.OnActionFinishedCallback += () =>
        {
            door.Item.EnableInteraction(false);
            exit.EnableInteraction(false);
        };
    }
}
