namespace Oddments.Locations.NewLands;

/// <summary>A garden on a hill above Cogwell, where the lawn is still mown and nobody plays.</summary>
public sealed class NewLandsTemplate : LocationTemplate<TextData_NewLands>
{
    private const float ArrivalTime = 2.6f;

    // Painted large, and shrunk to fit the longer words of other languages.
    private const float BannerPixels = 40;
    private static readonly Color BannerInk = Color.Hex("#dd5f4f");

    // Keeps the cut-off word clear of the dotted line and of the card's torn edge.
    private static readonly Vector2 CutMargin = new(0.06f, 0.08f);

    public override LocName LocName => LocName.NewLands;

    protected override Location Compose(Composer scene, TextData_NewLands texts)
    {
        scene.Music("wonder");
        Scenery(scene);

        // In plain sight: a flying island, a branch and a curl of the hut's trim.
        scene.Findable("spinning-top");
        scene.Findable("boomerang");
        scene.Findable("chameleon");

        Moonflower(scene);
        Banner(scene, texts);
        Ball(scene, texts);
        Bicycle(scene, texts);
        Antenna(scene, texts);
        Window(scene, texts);
        Wind(scene);
        return Arrival(scene);
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("hill.yaml", looping: "idle");
        foreach (var (index, cloud) in scene.Series("cloud").Index())
            cloud.Add(new BgCloudMovement { _move = new(-11, 11), _duration = 150 + 45 * index });
        scene.Wobbles("robot-happy", "mower");
        scene.Wobbles("bubbles", "boat");
        scene.Wobbles("glass-clink", "jug");
    }

    /// <summary>The door shrinks away, and its violet glare lifts from the view.</summary>
    private static LocNewLands Arrival(Composer scene)
    {
        var (portal, glare) = (scene["portal"].SetActive(true), scene["glare"].SetActive(true));
        scene.Rig("portal", "portal.yaml");
        glare.EnsureCollider();
        var fading = portal.Add(
            new SkeletonDoColor
            {
                targetColor = Color.White.WithAlpha(0),
                duration = ArrivalTime,
                ease = Ease.InQuad,
            }
        );
        fading.OnComplete += () => portal.SetActive(false);
        return new LocNewLands { _portal = fading, _bg = scene.Room.Add(new TweenPlayer(_ => Clear())) };

        Tween Clear()
        {
            SoundManager.PlaySound(scene.Sound("portal"));
            return glare.FadeActive(false, ArrivalTime);
        }
    }

    /// <summary>The one plant that has gone thirsty blooms when it is watered.</summary>
    private static void Moonflower(Composer scene)
    {
        var watering = scene.Animate("watering.yaml");
        var watered = scene.Drag("can", to: "bud", "watering").Then(() => watering.Play("pour"));
        var grown = scene.Step("grown").Following(watered).Hides(scene["bud-shut"]);
        watering.On("grown", grown.Complete);
        scene.Findable("moonflower").After(grown);
    }

    /// <summary>The scissors from the letter box cut "HELP" off "HELP YOURSELF".</summary>
    private static void Banner(Composer scene, TextData_NewLands texts)
    {
        var card = scene["help"];
        var cutWord = card.AddLabel(texts.bannerCut, BannerPixels);
        cutWord.Box = new(cutWord.Box.Min + CutMargin, cutWord.Box.Max - CutMargin);
        Paint(cutWord);
        Paint(scene["banner-rest"].AddLabel(texts.bannerRest, BannerPixels));
        var scissors = scene.Findable("scissors").After(scene.Door("letter-box", opensTo: "letter-box-open", "latch"));
        var cut = scene.Tool(scissors, on: "banner");
        var help = scene.Findable("help", new() { disableInteractionAtStart = true }).Following(scissors, cut);
        help.Findable.uiIcon = card.WithLabels();
        var control = scene.Room.Add(new HelpControl { _help = help.Item, _scissorsCut = scene.Clip("snip") });
        var cutting = scene.Animate("banner.yaml");
        cutting.On("snip", control.PlayScissorsCutSound);
        cutting.On("landed", control.AnimEnded);
        cut.Then(() => cutting.Play("cut"));

        static void Paint(Label word) => (word.Color, word.LineHeight) = (BannerInk, 1.05f);
    }

    /// <summary>The bellows are flicked down and up until the ball is round.</summary>
    private static void Ball(Composer scene, TextData_NewLands texts)
    {
        var (scale, position) = BallPumpCntrol.Full;
        var skin = scene["ball-flat"];
        var flat = scene.Frame(position.XY(), unit: 1.24f, skin).AddChild("ball swelling");
        (flat.LocalPosition, flat.LocalScale) = (position, new(scale, scale, 1));
        skin.SetParent(flat);
        (flat.LocalPosition, flat.LocalScale) = (new(0.11f, 8.81f, 0), new(scale, 0.1f, 1));

        scene.Room.Add(
            new BallPumpCntrol
            {
                _pump = scene["pump"].Add(new ItemDefSwipe()),
                _ball = flat,
                FF_Ball = scene.Findable("ball").OnResume(() => flat.SetActive(false)).Findable,
                _pumpSound = scene.Clip("pump"),
                _pushDown = texts.pumpDown,
                _liftFirst = texts.pumpUp,
            }
        );
        scene.StepOf("ball").OnResume(() => scene["pump"].Get<ItemDefSwipe>().EnableInteraction(false));
    }

    /// <summary>The wheel stands among the flowers. The handlebars are in the mower's shed, whose roof a bird sits on.</summary>
    private static void Bicycle(Composer scene, TextData_NewLands texts)
    {
        var wheel = scene.Drag("wheel", to: "bicycle-place", "ratchet").Shows(scene["wheel-fitted"]);
        var bird = scene.Click("bird", "taking-off").OnResume(() => scene["bird"].SetActive(false));
        var roof = scene.Swipe("roof", to: "roof-off", "wood-slide").Following(bird).Hides(scene["roof"]);
        (roof.Item.disableInteractionAtStart, roof.Item.swipeDirection) = (true, Enum.GetValues<SwipeDirection>());
        var bars = scene.Drag("handlebars", to: "bicycle-place", "bell").After(roof).Shows(scene["handlebars-fitted"]);
        var bicycle = scene.Findable("bicycle").Following(wheel, bird, roof, bars);
        bicycle.Always(() => scene["bicycle-frame"].SetActive(false));

        // Tapped while it is in pieces, it says what it still lacks.
        var frame = scene["bicycle-frame"];
        var lacks = frame.Add(new Refusal());
        frame.Add(new ClickCatcher()).OnClicked += () =>
            lacks
                .Says(
                    RefusalKind.Locked,
                    (wheel.IsDone, bars.IsDone) switch
                    {
                        (false, false) => texts.bicycleLacksBoth,
                        (false, true) => texts.bicycleLacksWheel,
                        _ => texts.bicycleLacksBars,
                    }
                )
                .Refuse(RefusalKind.Locked);

        var control = scene.Room.Add(
            new BicycleControl
            {
                _roofSwipe = roof.Item,
                FF_Bike = bicycle.Item,
                _wheel = wheel.Item,
                _steeringWheel = bars.Item,
            }
        );
        var flight = scene.Animate("bird.yaml");
        flight.On("gone", control.AnimEnded);
        bird.Then(() => flight.Play("fly"));
    }

    /// <summary>A sound antenna, which has been holding up beans, calls down a satellite.</summary>
    private static void Antenna(Composer scene, TextData_NewLands texts)
    {
        var broken = scene.Swipe("antenna-broken", to: "antenna-off", "spring").Hides(scene["antenna-broken"]);
        broken.Item.swipeDirection = Enum.GetValues<SwipeDirection>();
        var fitted = scene.Drag("antenna", to: "mast", "radio-tune").Shows(scene["antenna-fitted"]);
        fitted.Refusal.Says(RefusalKind.DragIt, texts.antennaIsMetal);
        scene.Room.Add(new AntenaControl { _antena = fitted.Item, _antenaBroken = broken.Item });

        var satellite = scene.Findable("satellite").Following(broken).After(fitted);
        fitted.Then(() => satellite.Node.FadeActive(true).Then(() => SoundManager.PlaySound(scene.Sound("beep-ok"))));
    }

    /// <summary>Nine pieces of stained glass make the messengers' badge, which the letter box also wears.</summary>
    private static void Window(Composer scene, TextData_NewLands texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("window.svg", openedBy: "porthole").KeptWhenPlayed(false);
        var slots = scene.Series("slot").Select((node, id) => node.Add(new DragSlot { slotID = id })).ToArray();
        var pieces = scene.Series("glass");
        var control = game.Board.Add(
            new WindowControl
            {
                _glasses = [.. pieces.Select(Glass)],
                _windowFull = scene.Renderer("pane"),
                _windowSymbol = scene.Findable("badge").Following(game).Then(game.Close).Item,
                _miniGameUI = game.UI,
                _winSound = scene.Clip("magic"),
                _miniGame = game.Frame,
            }
        );
        game.OnStart(control.ShowMinigameText).Hides(pieces).Shows(scene["porthole-mended"]);
        game.OnResume(() => scene["pane"].SetActive(true));

        WindowGlass Glass(Node node, int id)
        {
            (node.Position, node.LocalScale) = (scene[$"rest-{id}"].Position, new(0.6f, 0.6f, 1));
            // Let go outside every cell, or in a cell of another shape, it slides home with a wobble and says so. A
            // piece only ever sits in its own cell, so that cell is always free for it.
            node.Add(new Refusal()).Says(RefusalKind.WrongPlace, texts.glassElsewhere);
            return node.Add(
                new WindowGlass
                {
                    itemID = id,
                    slots = [slots[id]],
                    placingAreaRadius = 1,
                    dragUpShift = 0,
                    dropSound = scene.Clip("glass-clink"),
                }
            );
        }
    }

    private static void Wind(Composer scene)
    {
        var door = scene["door"];
        var roll = scene["door-aside"].Position - door.Position;
        scene.Frame((WindControl.OpenPosition - roll).XY(), unit: 1, door);
        var doorway = scene.Click("doorway", "beep");
        doorway.Item.disableInteractionAtStart = true;
        var wind = scene.Room.Add(
            new WindControl
            {
                _door = door,
                _doorClicker = doorway.Item,
                _trees = scene.Rig("oak", "tree.yaml"),
                _trees_1 = scene.Rig("sapling", "tree.yaml"),
                _windSound = scene.Clip("gust"),
                _leavesSound = scene.Clip("leaves"),
                _doorOpenSound = scene.Clip("door-slide"),
            }
        );
        scene.Clue(new LastItem_NewLands { _windControl = wind });
    }
}
