namespace Oddments.Locations.Vacation;

/// <summary>
/// A lakeside holiday spot on a summer afternoon: the writer's old cabin on the left bank, lily leaves across the
/// water, a jetty with a boathouse on the right and a birdhouse on its pole between them.
/// </summary>
public sealed class VacationTemplate : LocationTemplate<TextData_Vacation>
{
    /// <summary>The paint pots' colours, in the order of their ids.</summary>
    public static readonly string[] PotColours = ["9fd3ea", "f2c14e", "3f7fb0", "7a9a4a", "c2473a", "8b6fc0"];

    /// <summary>The pot that each area of the picture wants: sky, sun, lake, hill, her coat, the robot.</summary>
    public static readonly int[] AreaPots = [0, 1, 2, 3, 4, 5];

    /// <summary>The order in which a dropped pot tries the areas: those drawn over others first.</summary>
    private const float HowCardPixels = 32;
    private const float AreaNumberPixels = 44;

    public static readonly int[] AreaOrder = [1, 4, 5, 3, 0, 2];

    public const string Keyboard = "QWERTYUIOPASDFGHJKLZXCVBNM";

    /// <summary>How long the bird stays on its branch after the bell.</summary>
    public const float BirdAway = 6;

    /// <summary>
    /// How far a cast reaches, as the line's stretch: far enough that at either end of its swing the trail still runs
    /// down through the bag's drift, so the bag can be hooked wherever the swing crosses it, not only below the rod.
    /// </summary>
    public const float ShotReach = 3.9f;

    /// <summary>A cast's time, short enough that the bag has not drifted off the trail by the time the hook is down.</summary>
    public const float ShotTime = 0.6f;

    /// <summary>The time of the bag's drift from one end of the lake to the other.</summary>
    public const float BagDrift = 11;

    /// <summary>
    /// How far the line swings to either side, in degrees, and how long a swing from side to side takes: far enough
    /// that its trail reaches the bag at either end of its drift, which keeps within that reach, and slowly enough that a tap as the trail crosses the
    /// bag is not a matter of a reflex.
    /// </summary>
    public const float SwingAngle = 32;

    public const float SwingTime = 2.4f;

    /// <summary>
    /// How near the hook must come to the bag to take it, in scene units: the hook has a size of its own, and the bag
    /// drifts on while the hook goes down to where the trail crossed it.
    /// </summary>
    public const float HookReach = 0.35f;

    // He stands on the jetty, some way back from the bank.
    private const float ManSize = 0.5f;

    public override LocName LocName => LocName.Vacation;

    protected override Location Compose(Composer scene, TextData_Vacation texts)
    {
        var location = new LocVacation();
        scene.Music("journey");
        scene["name-plate"].AddLabel(TypeWriter.TargetText, 26).Color = Color.Hex("#43293a");

        // In plain sight: a shell half in the sand among the pebbles, a sun hat on the straw mat by a straw bag.
        scene.Findable("shell");
        scene.Findable("sunhat");
        foreach (
            var id in (string[])
                [
                    "sun",
                    "woodpile",
                    "flowers",
                    "cabin-door",
                    "sandcastle",
                    "bucket",
                    "boathouse-door",
                    "life-ring",
                    "lake-bag",
                    "rock",
                    "towel",
                    "deckchair",
                    "pebbles",
                    "boat",
                    "man-tap",
                ]
        )
            scene.Remark(id);
        scene.Emitter("chimney", ParticleStyle.Steam);
        Frog(scene, texts);
        Boat(scene, texts);
        Birdhouse(scene, texts);
        Fishing(scene, texts);
        Painting(scene, texts);
        Typewriter(scene);
        Clue(scene, location);
        return location;
    }

    private static void Frog(Composer scene, TextData_Vacation texts)
    {
        var lane = scene["lane"].AddRegion();
        var leaves = scene
            .Series("leaf")
            .Select(
                (node, i) =>
                {
                    var rest = node.LocalPosition.XY();
                    var reach = new Vector2(0, 0.5f + 0.06f * i);
                    return node.Add(
                        new LilyLeaf
                        {
                            _movement = new(rest - reach, rest + reach),
                            _scale = new(0.94f, 1.06f),
                            targetReachDuration = 1.4f + 0.35f * i,
                            _jumpToArea = lane,
                            _jumpFromArea = lane,
                        }
                    );
                }
            )
            .ToArray();
        var click = scene.Make("frog", new ItemDefClick { disableInteractionAtFinish = false, clickSound = null });
        var lily = scene.Findable("lily");
        // It opens on the last leaf, and floats with it.
        lily.Node.SetParent(leaves[^1].Node);
        var frog = scene.Rig("frog", "frog.yaml");
        var shakes = click.Refusal.Says(RefusalKind.NotYet, texts.frogWaits);
        var control = scene.Room.Add(
            new FrogControl
            {
                _frog = frog,
                _frogClick = click.Item,
                _leafs = leaves,
                FF_Frog = lily.Findable,
                _jump = scene.Clip("frog"),
                _frogSound = scene.Clip("boing"),
            }
        );
        control.OnRefused.Add(() => shakes.Refuse(RefusalKind.NotYet));
        // The first tap sets the frog going; the lily only opens once it is over, so its hint waits for the crossing.
        lily.Following(click, scene.Step("frog-crossed", control.OnCrossed, about: frog.Node));
    }

    private static void Boat(Composer scene, TextData_Vacation texts)
    {
        var rope = scene["rope"];
        rope.EnsureCollider();
        var held = scene.Renderer("rope-held");
        held.Enabled = false;
        var boatRope = rope.Add(
            new BoatRope
            {
                _mySr = held,
                _staticRopeSr = scene.Renderer("rope-coil"),
                woodenStick = scene["stick"],
                _boatSound = scene.Clip("rope"),
            }
        );
        var short_ = rope.Add(new Refusal()).Says(RefusalKind.DragIt, texts.ropeToPost);
        boatRope.OnLetGoShort.Add(() => short_.Refuse(RefusalKind.DragIt, after: BoatRope.SlideBackDuration));
        var boat = scene["boat"];
        var moored = scene["boat-moored"].Position;
        var tied = scene.Step("boat-tied", boatRope.OnRopeHanged);
        tied.Then(() => boat.MoveTo(moored.XY() + new Vector2(-0.2f, 0.5f), 1.6f).Eased(Ease.InOutSine))
            .OnResume(() =>
            {
                boat.Position = (moored.XY() + new Vector2(-0.2f, 0.5f)).WithZ(boat.Position.Z);
                rope.Position = scene["stick"].Position.XY().WithZ(rope.Position.Z);
            })
            .Sounds(scene.Sound("splash"));
        scene.Findable("bobber").After(tied);
    }

    private static void Birdhouse(Composer scene, TextData_Vacation texts)
    {
        var timer = scene.Room.Add(new TimerUtility { time = BirdAway });
        var roof = scene.Drag(
            "roof",
            new ItemDefDrag { disableInteractionAtStart = true },
            to: "roof-spot",
            "wood-slide"
        );
        roof.Refusal.Says(RefusalKind.Locked, texts.roofBirdHome).Says(RefusalKind.TooSlow, texts.roofBirdBack);
        roof.Refusal.comesFirst = () => scene["bell"];
        var bird = scene["bird"];
        var nest = bird.LocalPosition;
        var branch = bird.Parent!.ToLocal(scene["branch"].Position);
        var birdSound = scene.Clip("bird");
        scene.Button(
            "bell",
            () =>
            {
                if (roof.IsDone)
                    return;
                SoundManager.PlaySound(birdSound);
                bird.KillTweens();
                bird.JumpLocal(branch, 0.3f, 0.4f);
                roof.Item.EnableInteraction(true);
                // A second ring starts the bird's time afresh: the first countdown must not call it back early.
                timer.StopTimer();
                timer.StartTimer(
                    BirdAway,
                    () =>
                    {
                        if (roof.IsDone)
                            return;
                        bird.JumpLocal(nest, 0.3f, 0.4f);
                        roof.Item.EnableInteraction(false);
                    }
                );
            },
            "bell"
        );
        scene.Room.Add(new BirdhouseControl { _roofDragable = roof.Item, _timer = timer });
        roof.OnResume(() => bird.LocalPosition = branch);
        scene.Findable("feather").After(roof);
    }

    private static void Fishing(Composer scene, TextData_Vacation texts)
    {
        var game = scene.MiniGame("fishing.svg", openedBy: "rod");
        var line = scene["line"];
        var hook = scene["hook"];
        var fishing = line.Add(
            new FishingHook
            {
                _rope = line,
                _hook = hook,
                _fishFacePos = scene["fish-face"],
                _trashHookPos = scene["trash-hook"],
                disableInteractionAtFinish = true,
                _catchItemSound = scene.Clip("splash"),
                _hookMoveSound = scene.Clip("whoosh"),
                _hookOutWater = scene.Clip("pop"),
                _fishOutWater = scene.Clip("squelch"),
                _shotDistanceByRopeScale = ShotReach,
                _shotSpeed = ShotTime,
                _ropeRotate = new(-SwingAngle, SwingAngle),
                _rotateDuration = SwingTime,
            }
        );
        scene["cast-area"].Add(new CastCatcher { _line = fishing });
        // The bag comes to rest on the jetty at (1.97, 15.11) of its parent.
        var bagNode = scene["bag"];
        scene.Frame(FishingHook.TrashRestPoint, 1, scene["bag-rest"], bagNode);
        var bagRegion = bagNode.AddRegion();
        var bag = bagNode.Add(
            new LakeTrashPocket
            {
                _trash = scene.Rig("bag", "bag.yaml"),
                _collider = bagRegion,
                _pathWaypoints = [.. scene.Path("bag-path").Select(point => bagNode.Parent!.ToLocal(point))],
                _pathDuration = BagDrift,
                _hookReach = HookReach,
            }
        );
        var parent = scene["fishes"];
        var rows = Enumerable
            .Range(0, 4)
            .Select(i =>
            {
                var ends = scene.Path($"row-{i}");
                return new FromTo<Vector2>(parent.ToLocal(ends[0]).XY(), parent.ToLocal(ends[^1]).XY());
            })
            .ToArray();
        var control = game.Board.Add(
            new FishingControl
            {
                _miniGame = game.Frame,
                _fishingHook = fishing,
                _hook = hook,
                _trash = bag,
                _fishes = [.. Enumerable.Range(0, 3).Select(Fish)],
                _fishPaths = rows,
                _fishesParent = parent,
                _fishCountPerLine = 4,
            }
        );
        // The way a tap will send the hook, drawn from it as it swings.
        game.Board.Add(new FishingAim { line = fishing });
        // A cast that meets nothing splashes down where it stopped and says when to cast; the card leaves the bag in
        // sight. The hook has no collider of its own to take presses from the line.
        var missed = hook.Add(new Refusal { catchesIn = line, keepsInSight = () => [bagNode] })
            .Says(RefusalKind.TooSlow, texts.fishingMissed);
        var splash = scene.Clip("splash");
        control.OnMissed += () =>
        {
            SoundManager.PlaySound(splash);
            missed.Refuse(RefusalKind.TooSlow);
        };
        game.ClosesWhenWon().Shows(scene["bag-landed"]).Hides(scene["lake-bag"]);
        scene.Findable("flip-flop").After(game);
    }

    private static Prefab<LakeFish> Fish(int kind) =>
        new(() =>
        {
            var node = new Node($"fish-{kind}");
            var rig = node.Add(Rig.Load($"locations/Vacation/fish-{kind}.svg", "locations/Vacation/fish.yaml"));
            node.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(1, 0.45f)))).TakesPress = false;
            return node.Add(
                new LakeFish
                {
                    _skeletonAnimation = rig,
                    _fishCatchAnimation = (LakeFish.FishAnimation)(2 * kind),
                    _fishSwimAnimation = (LakeFish.FishAnimation)(2 * kind + 1),
                }
            );
        });

    private static void Painting(Composer scene, TextData_Vacation texts)
    {
        var game = scene.MiniGame("painting.svg", openedBy: "easel");
        // Said on the board as well as in its intro, for whoever clicked past that.
        scene["how-card"].AddLabel(texts.paintingCard, HowCardPixels).Color = Color.Hex("#43293a");
        var portrait = scene.Findable("portrait");
        var slots = AreaOrder
            .Select(i =>
            {
                var pot = AreaPots[i];
                var area = scene[$"area-{i}"];
                scene[$"area-{i}-number"]
                    .AddLabel((pot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), AreaNumberPixels)
                    .Color = Color.Hex("#5a4650");
                return area.Add(
                    new PaintingSlot
                    {
                        _sr = scene.Renderer($"area-{i}"),
                        _bounds = area.AddRegion(),
                        TargetId = pot,
                    }
                );
            })
            .ToArray();
        var pots = PotColours
            .Select(
                (colour, i) =>
                {
                    var node = scene[$"pot-{i}"];
                    scene[$"pot-{i}-number"]
                        .AddLabel((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34)
                        .Color = Color.Hex("#43293a");
                    node.Name = colour;
                    return node.Add(
                        new PaintingPaint
                        {
                            Id = i,
                            disableInteractionAtFinish = false,
                            dropSound = scene.Clip("squelch"),
                        }
                    );
                }
            )
            .ToArray();
        game.Board.Add(
            new PaintingControl
            {
                _miniGame = game.Frame,
                _paints = pots,
                _slots = slots,
                FF_Painting = portrait.Findable,
                _numbers = [.. AreaOrder.Select(i => scene[$"area-{i}-number"])],
            }
        );
        portrait.Following(game);
        game.Shows(scene["easel-painted"]);
    }

    private static void Typewriter(Composer scene)
    {
        var game = scene.MiniGame("typewriter.svg", openedBy: "typewriter");
        TypeWriterButton Key(string id, string symbol) =>
            scene[id]
                .Add(
                    new TypeWriterButton
                    {
                        Symbol = symbol,
                        _text = scene[$"{id}-label"].AddLabel("", 40),
                        disableInteractionAtFinish = false,
                        clickSound = scene.Clip("typing"),
                    }
                );
        var keys = Keyboard.Select((symbol, k) => Key($"key-{k}", symbol.ToString())).ToList();
        var space = Key("space", " ");
        var paper = scene["paper"];
        var throwTo = paper.Parent!.ToLocal(scene["paper-throw"].Position).XY();
        var top = paper.Parent!.ToLocal(scene["paper-top"].Position).XY();
        var text = scene["paper-text"].AddLabel("", 48);
        text.Color = Color.Hex("#2a2230");
        game.Board.Add(
            new TypeWriter
            {
                _miniGame = game.Frame,
                _buttons = [.. keys, space],
                _space = space,
                _paperType = text,
                _paper = paper,
                _targetThrowPos = throwTo,
                _targetThrowRotation = new Vector3(0, 0, -40),
                _topBringPosition = top,
                _targetThrowDuration = 0.6f,
            }
        );
        game.ClosesWhenWon().Shows(scene["typewriter-open"]);
        scene.Findable("bookshop-card").After(game);
    }

    private static void Clue(Composer scene, LocVacation location)
    {
        var man = scene.Character("man", "repairman.svg", scale: ManSize);
        scene.Frame(LastItem_Vacation.WalkOffPoint.XY(), 1, scene["man-exit"], man.Node);
        var clue = scene.Clue(
            new LastItem_Vacation
            {
                _location = location,
                _man = man,
                _manCloud = scene.Cloud("man-cloud", man),
            }
        );
        // He goes into the boathouse, and the door shuts behind him.
        var shut = scene.Clip("door-close");
        clue.OnWalkedOff += () =>
        {
            man.Node.SetActive(false);
            scene["man-tap"].SetActive(false);
            SoundManager.PlaySound(shut);
            clue.Complete();
        };
    }
}
