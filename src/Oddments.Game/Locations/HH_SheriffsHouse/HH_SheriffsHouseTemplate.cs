namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>
/// The sheriff's house on Halloween dusk. The porch is seen at an angle from the garden path off to the left of the
/// house, its front running away to the right, its side wall running back beside it and the garden gate standing open
/// at the near right, lit from below by the pumpkins on the steps and from behind by the parlour's curtained windows,
/// under a sky with no moon, amber over the hills. The parlour is seen from the rug at a boy's height into its far
/// corner, the fireplace and window on one wall, the bookcase, telephone and sideboard on the other, lit low from the
/// left by the fire, which throws the furniture's shadows to the right; the corner by the telephone falls into plum
/// shadow.
/// </summary>
public sealed class HH_SheriffsHouseTemplate : LocationTemplate<TextData_HH_SheriffsHouse>
{
    private const float FadeTime = 0.7f;
    private const float BoySize = 0.85f;
    private const float RingTime = 1.1f;
    private const float RingPause = 0.9f;
    private static readonly Color PlumDusk = Color.Hex("#24142a");

    /// <summary>The spider's knot at the start, the knots that carry the numbers 1 to 7, and the one way through.</summary>
    public const int WebStart = 23;

    public static readonly int[] WebTargets = [18, 14, 13, 20, 12, 6, 22];

    public static readonly int[] WebRoute =
    [
        16,
        17,
        18,
        10,
        9,
        8,
        15,
        14,
        13,
        21,
        20,
        12,
        4,
        5,
        6,
        7,
        0,
        1,
        2,
        3,
        11,
        19,
        24,
        22,
    ];

    public override LocName LocName => LocName.HH_SheriffsHouse;

    protected override Location Compose(Composer scene, TextData_HH_SheriffsHouse texts)
    {
        scene.Music("spooky");
        var inside = scene.SideRoom("inside.svg");
        var house = new LocHH_SheriffsHouse
        {
            _phoneCloud = null!,
            characterSkinInLocation = CharacterSkin.SheriffGrandfather,
        };
        var carve = Porch(scene);
        var candle = Lantern(scene, carve, Parlour(scene, texts));
        var rooms = Rooms(scene, inside, carve.Item, candle);
        Life(scene);
        Clue(scene, house, inside, rooms);
        return house;
    }

    private static ItemStep<BackpackItemDrag> Porch(Composer scene)
    {
        // In plain sight: the knife among the trowels in the bucket, the corn dolly among the corn stalks.
        var knife = scene.Findable("carving-knife");
        scene.Findable("corn-dolly");
        scene.Findable("postcard").After(scene.Door("mailbox", opensTo: "mailbox-open", "latch"));
        var carve = scene.Tool(knife, on: "pumpkin", "chop").Hides(scene["pumpkin"]).Shows(scene["pumpkin-carved"]);
        // Tapped before it is carved, the pumpkin rattles with what is inside it, and says that it wants carving.
        scene.Waits("pumpkin", carve);
        var rattle = scene.Clip("keys");
        scene["pumpkin"].Get<ItemWaits>().OnTouchedUp += () =>
        {
            if (!carve.IsDone)
                SoundManager.PlaySound(rattle);
        };
        // Its hints speak of the knife in the backpack only once it is there.
        scene.Findable("tin-whistle").Following(knife).After(carve);
        return carve;
    }

    private static FindableStep Parlour(Composer scene, TextData_HH_SheriffsHouse texts)
    {
        scene.Findable("spectacles");
        var candle = scene.Findable("candle").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        Flowers(scene);
        Book(scene, texts);
        return candle;
    }

    private static void Flowers(Composer scene)
    {
        var flowers = scene.Root.Add(
            new FlowersControl
            {
                _flowers = [.. Enumerable.Range(0, 3).Select(i => scene[$"vase-flower-{i}"])],
                _bouquet = scene["bouquet"],
            }
        );
        var tied = scene.Step("bouquet tied").Shows(scene["bouquet"]);
        var placed = Enumerable
            .Range(0, 3)
            .Select(i =>
                scene
                    .Drag($"flower-{i}", to: "vase", "cloth")
                    .Shows(scene[$"vase-flower-{i}"])
                    .Then(() =>
                    {
                        flowers.FLowerIsPlaced();
                        if (flowers._bouquet.IsActive)
                            tied.Complete();
                    })
            )
            .ToArray();
        tied.Following(placed);
        scene.Findable("thimble").After(tied);
    }

    private static void Book(Composer scene, TextData_HH_SheriffsHouse texts)
    {
        var boy = scene.Character("boy-at", "boy.svg", -BoySize, "boy.yaml");
        var cloud = scene.Cloud("boy-cloud", boy);
        var look = scene.Click("book", "page-turn").Hides(scene["book"]).Shows(scene["book-open"]);
        scene.Root.Add(new BookControl { _detector = look.Item, _cloud = cloud });

        var game = scene.MiniGame("web.svg", openedBy: "book-open", intro: texts.BookMiniGame).After(look);
        var knots = scene
            .Series("node")
            .Select(
                (knot, i) =>
                    knot.Add(
                        new WebNode
                        {
                            _X = scene.Renderer($"x-{i}"),
                            Target = Array.IndexOf(WebTargets, i) is var t and >= 0
                                ? new(true, t + 1)
                                : SpiderTarget.None,
                            clickSound = null,
                            disableClickSound = true,
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new SpiderWebControl
            {
                _miniGame = game.Frame,
                _spider = scene["spider"],
                _initialNode = WebStart,
                _webState = knots,
                _activeColor = Color.Hex("#f6c65a"),
                _errorSound = scene.Clip("wrong"),
                _correctSound = scene.Clip("bell"),
                _move = scene.Clip("string-note"),
            }
        );
        scene.Findable("bookmark").After(game).Closes(game);
    }

    private static LocationsStatesControl Rooms(
        Composer scene,
        Node inside,
        BackpackItemDrag knife,
        BackpackItemDrag candle
    )
    {
        var rooms = scene.Root.Add(
            new LocationsStatesControl
            {
                _background = scene.FadeCover(),
                _color = PlumDusk,
                _transitionDuration = FadeTime,
                _location_Inside = inside,
                _location_Outside = scene.Room,
                _doorTarget = scene.CameraStop("door-focus", FadeTime),
                _whooshSound = scene.Clip("whoosh"),
                _doorSound = scene.Clip("door-open"),
                _knife = knife,
                _candle = candle,
            }
        );
        scene.Button("door-in", rooms.OpenLocationInside, "wood-creak");
        scene.Button("door-out", rooms.OpenLocationOutside, "wood-creak");
        return rooms;
    }

    /// <summary>
    /// The candle into the carved pumpkin lights it, and its glow finds the cat's bell under the rocking chair. In its
    /// pocket the candle's flame keeps inside the belt; carried, its glow shows all round it.
    /// </summary>
    private static BackpackItemDrag Lantern(Composer scene, ItemStep<BackpackItemDrag> carve, FindableStep found)
    {
        var lit = scene
            .Tool(found, on: "pumpkin-carved", "match")
            .Following(carve)
            .Shows(scene["pumpkin-lit"], scene["lantern-face"]);
        scene.Findable("cat-bell").After(lit);
        var candle = lit.Item;

        // The carved pumpkin is hidden until the knife has been at it, and must stay when the candle goes in.
        candle.endDestTransformOn = true;
        // Centred on the flame that the candle's drawing has at its wick.
        var light = candle.Node.AddChild("candle light");
        light.LocalPosition = new(-0.05f, 0.42f, 0);
        var glow = light.Add(
            new SpriteRenderer { Sprite = scene.Sprite("candle-glow"), MaskInteraction = MaskInteraction.Inside }
        );
        scene.Root.Add(new CandleMask { _candleLight = glow, _candle = candle });
        return candle;
    }

    private static void Life(Composer scene)
    {
        scene.Animate("life.yaml", looping: "flicker");
        scene.Wobbles("purr", "cat");
        scene.Wobbles("wood-creak", "rocking-chair");
        scene.Wobbles("crow", "crow");
    }

    private static void Clue(Composer scene, LocHH_SheriffsHouse house, Node inside, LocationsStatesControl rooms)
    {
        var ring = scene.Clip("phone-ring");
        var telephone = scene["telephone"];
        var bell = telephone.Add(
            new TweenAnimation
            {
                Build = node =>
                    Tween
                        .Sequence(node)
                        .AppendCallback(() => SoundManager.PlaySound(ring))
                        .Append(node.ShakeRotation(new Vector3(0, 0, 9), RingTime))
                        .AppendInterval(RingPause)
                        .Looped(),
            }
        );
        var receiver = scene.Click("phone", "pick-up");
        receiver.Item.disableInteractionAtStart = true;
        house._phoneCloud = scene.Cloud("phone-cloud", scene.Renderer("telephone"));
        var clue = scene.Clue(
            new LastItem_HH_SheriffsHouse
            {
                _loc = house,
                _clueRoom = inside,
                _transitionBackground = rooms._background.Node,
                _phoneAnimation = bell,
                _phoneClick = receiver.Item,
                _transitionClick = scene["door-out"].Get<ItemDefClick>(),
                _bg = scene.Track("sneaking"),
            }
        );
        receiver.Then(clue.Complete);
    }
}
