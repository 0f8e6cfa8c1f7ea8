namespace Oddments.Locations.BrannsBathroom;

/// <summary>
/// Brann's family bathroom in 1989, a cramped corner seen from above: the tub and its shower curtain along the left
/// wall under the frosted window, the toilet in the corner, the vanity and the mirror cabinet on the right wall, and the
/// wicker hamper in front with Brann's handheld egg catcher on its lid, seen from the doorway, whose frame and a hanging
/// towel stand at the near left. The floor holds what the morning left: muddy clothes, a scale, bath toys, laundry. The
/// sun comes through the frosted window and lays its panes across the floor and onto the right wall.
/// </summary>
public sealed class BrannsBathroomTemplate : LocationTemplate<TextData_BrannsBathroom>
{
    /// <summary>Eggs to catch for the win.</summary>
    public const int TargetPoints = 12;

    /// <summary>How far the water in the bowl rises, in pixels of the drawing.</summary>
    public const float WaterRise = 46;

    public static readonly (string Series, Palm Palm)[] Chutes =
    [
        ("tl", Palm.TopLeft),
        ("tr", Palm.TopRight),
        ("bl", Palm.BottomLeft),
        ("br", Palm.BottomRight),
    ];

    public override LocName LocName => LocName.BrannsBathroom;

    protected override Location Compose(Composer scene, TextData_BrannsBathroom texts)
    {
        scene.Music("retro");

        // In the open: a toothbrush among the crayons, a pink curler on the basin, a bubble pipe on the sill.
        scene.Findable("toothbrush");
        scene.Findable("hair-curler");
        scene.Findable("bubble-pipe");
        scene.Findable("shower-cap").After(scene.Door("curtain", opensTo: "curtain-open", "curtain"));
        scene.Findable("talc-tin").After(scene.Door("cabinet", opensTo: "cabinet-open", "door-open"));
        scene.Findable("comic-book").After(scene.Swipe("mat", to: "mat-to", "cloth"));
        scene.Wobbles("wood-tap", "mirror-open");
        Life(scene);

        Toilet(scene);
        Console(scene, texts);
        Clue(scene);
        return new LocBrannsBathroom();
    }

    /// <summary>Steam off the bath, and motes turning in the sunlight that the window lays across the floor.</summary>
    private static void Life(Composer scene)
    {
        scene.Emitter("steam", ParticleStyle.Steam with { Rate = 3, Speed = (0.4f, 0.6f) });
        scene.Emitter(
            "sun-motes",
            ParticleStyle.Dust with
            {
                Rate = 5,
                Lifetime = (2.5f, 4),
                Speed = (0.05f, 0.2f),
                Direction = 60,
                Size = (0.03f, 0.06f),
                Gravity = new(0, -0.05f),
                Area = new(5.2f, 2.4f),
                Spin = 60,
                Colors = ParticleStyle.Palette("#fffbe6", "#fff1b8"),
            }
        );
    }

    /// <summary>
    /// The tablet from the mirror cabinet goes into the cistern; flushed then, the water comes up clean, and a tap on it
    /// at the top fishes out Brann's decoder ring.
    /// </summary>
    private static void Toilet(Composer scene)
    {
        var mirror = scene.Door("mirror", opensTo: "mirror-open", "door-open");
        var tablet = scene.Drag("tablet", to: "cistern-slot", "splash").After(mirror);
        var handle = scene.Flick("handle", "lever", SwipeDirection.down);
        handle.Item.disableInteractionAtFinish = false;

        var dirty = scene["dirty-water"];
        var clearNode = scene["clear-water"];
        var rise = new Vector2(0, WaterRise / View.PixelsPerUnit);
        var low = clearNode.LocalPosition.XY() - rise;
        dirty.LocalPosition = new Vector3(low, dirty.LocalPosition.Z);
        clearNode.LocalPosition = new Vector3(low, clearNode.LocalPosition.Z);
        var clear = scene
            .Make(
                "clear-water",
                new ItemDefClick { clickSound = scene.Clip("bubbles"), disableInteractionAtStart = true }
            )
            .Following(tablet);

        var toilet = scene.Room.Add(
            new ToiletControl
            {
                _handle = handle.Item,
                _toiletTablet = tablet.Item,
                _dirtyWater = dirty,
                _clearWater = clear.Item,
                _waterMovement = new(low, low + rise),
                _goUpSpeed = 0.6f,
                _goDownSpeed = 0.8f,
            }
        );
        handle.Item.OnActionFinishedCallback += () =>
        {
            SoundManager.PlaySound(scene.Clip("pour"), 1);
            toilet.HandleSwiped();
        };
        clear.OnResume(() => handle.Item.Node.Layer = Node.IgnoreRaycast);
        scene.Findable("decoder-ring").After(mirror, tablet, clear);
    }

    private static void Console(Composer scene, TextData_BrannsBathroom texts)
    {
        var game = scene.MiniGame("console.svg", openedBy: "console", intro: texts.Console);
        var board = game.Board;
        var eggSprite = scene.Sprite("egg");
        var eggSound = scene.Clip("wood-tap");
        var holder = board.AddChild("eggs");
        holder.LocalPosition = holder.LocalPosition.WithZ(-0.01f);
        var template = new Prefab<ConsoleEgg>(() =>
        {
            var node = new Node("egg");
            node.Add(
                new SpriteRenderer
                {
                    Sprite = eggSprite,
                    SortingLayer = SortingLayers.MiniGame,
                    SortingOrder = 20,
                }
            );
            return node.Add(new ConsoleEgg { _moveSound = eggSound });
        });

        var eggs = board.Add(
            new ConsoleEggsControl
            {
                _eggTemplate = template,
                _eggsHolder = holder,
                _uiEggs = [.. scene.Series("life").Select(node => node.Get<SpriteRenderer>())],
                _pathPoints =
                [
                    .. Chutes.Select(chute => new ConsolePalmPath
                    {
                        _pathPoints = scene.Series(chute.Series),
                        BelongingPalm = chute.Palm,
                    }),
                ],
            }
        );

        var press = scene.Clip("button");
        var buttons = Enum.GetValues<ConsoleButtonType>()
            .Select(type =>
                scene[$"button-{(int)type}"]
                    .Add(
                        new ConsoleButton
                        {
                            ButtonType = type,
                            _pressedStateXPos = scene[$"button-{(int)type}"].LocalPosition.Y - 8 / View.PixelsPerUnit,
                            disableInteractionAtFinish = false,
                            clickSound = press,
                        }
                    )
            )
            .ToArray();

        var cook = scene["cook"];
        var dark = scene.Renderer("dark");
        var over = scene.Renderer("game-over");
        dark.Enabled = over.Enabled = false;
        var won = scene.Make("won", new ItemDefClick { clickSound = scene.Clip("sparkle") });
        var control = board.Add(
            new ConsoleGameControl
            {
                _miniGame = game.Frame,
                _targetPoints = TargetPoints,
                _character = cook.Add(
                    new ConsoleCharacter
                    {
                        _spriteRenderer = cook.Get<SpriteRenderer>(),
                        _standSprite = scene.Sprite("cook"),
                        _sitSprite = scene.Sprite("cook-sit"),
                    }
                ),
                _eggsControl = eggs,
                _buttons = buttons,
                _pointsText = scene["points"].AddLabel("0/12", 44),
                _uiBlackBg = dark,
                _timerText = scene["countdown"].AddLabel("3", 120),
                _gameOver = over,
                _win = won.Item,
                _collectSound = scene.Clip("correct"),
                _eggFallenSound = scene.Clip("wrong"),
                _looseSound = scene.Clip("lose"),
                _winSound = scene.Clip("win"),
            }
        );
        control._pointsText.Color = Color.Hex("#3b4a33");
        control._pointsText.SortingOrder = 30;
        control._timerText.Color = Color.Hex("#a9bf8e");
        control._timerText.SortingOrder = 30;
        control._timerText.Enabled = false;
        won.Item.OnActionFinishedCallback += control.WinScreenTapped;
        game.ClosesWhenWon();
        scene.Findable("yo-yo").After(game);
    }

    /// <summary>Once everything is found the bath panel drops off its screws, and Brann's workshop is behind it.</summary>
    private static void Clue(Composer scene)
    {
        var clue = new LastItem_BrannsBathroom();
        var panel = scene["bath-panel"];
        var plan = scene.Button("plan", () => { }, "paper-rustle");
        plan.Node.SetActive(false);
        plan.OnActionFinishedCallback += () =>
        {
            plan.EnableInteraction(false);
            plan.Node.SetActive(false);
            clue.Complete();
        };
        var clatter = scene.Clip("metal-drop");
        clue.OnClueEnable += () =>
        {
            SoundManager.PlaySound(clatter, 1);
            scene["workshop"].SetActive(true);
            plan.Node.SetActive(true);
            panel
                .MoveTo(panel.Position + new Vector3(0, -2.2f, 0), 0.5f)
                .Eased(Ease.InQuad)
                .Then(() => panel.SetActive(false));
        };
        scene.Clue(clue);
    }
}
