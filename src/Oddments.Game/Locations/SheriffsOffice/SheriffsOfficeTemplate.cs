namespace Oddments.Locations.SheriffsOffice;

/// <summary>
/// The sheriff's office on a late afternoon, seen low from the doorway into the room: the sun comes in flat through the
/// window blind in the left wall and lies in stripes over the floor and the rug; at the back the wall map, the desk with
/// its computer, pager and radio, the filing cabinet; the cell's bars run from the back wall to the right-hand edge.
/// </summary>
public sealed class SheriffsOfficeTemplate : LocationTemplate<TextData_SheriffsOffice>
{
    private const float SheriffSize = 0.8f;

    // The walk from one end of a bridge to another takes this long on the map.
    private const float TokenLeg = 0.35f;

    // The paint program: how near the head must be tapped to snap to its place, and how far the ears may stray.
    private const float HeadSnap = 1.2f;
    private const float EarNearer = 0.35f;
    private const float EarFarther = 0.6f;
    private const float EarSpread = 25;

    // Held, a scroll button moves the pager's message this far each frame.
    private const float PagerStep = 0.04f;

    // The message's size, at which the longest of its languages fits the screen in four lines.
    private const float PagerTextSize = 56;

    private static readonly Color ScreenGreen = Color.Hex("#8fd6a8");
    private static readonly Color Chosen = new(0.5f, 0.5f, 0.5f);
    private static readonly Color PagerInk = Color.Hex("#2b3a22");

    public override LocName LocName => LocName.SheriffsOffice;

    protected override Location Compose(Composer scene, TextData_SheriffsOffice texts)
    {
        scene.Music("retro");
        // The wanted posters on the wall rustle when tapped.
        scene.Wobbles("paper-rustle", "poster-left", "poster-right");
        // The drawing on the wall is the pattern for the print, and says where the print comes from.
        scene.Remark("teddy-drawing");
        scene.Emitter("steam", ParticleStyle.Steam with { Rate = 3, Speed = (0.3f, 0.5f), Size = (0.08f, 0.14f) });
        // Dust turning in the stripes of evening sun.
        scene.Emitter(
            "sunbeam",
            ParticleStyle.Motes with
            {
                Rate = 3,
                Gravity = new(0.01f, 0.01f),
                Area = new(4.2f, 1.6f),
                Colors = ParticleStyle.Palette("#ffe0a0", "#f7c070"),
            }
        );

        // In plain sight: a spur among the hat stand's hooks and a checker on the biscuit plate.
        scene.Findable("spur");
        scene.Findable("checker");

        var key = scene.Findable("cell-key").After(scene.Swipe("blind", to: "blind-up", "curtain"));
        var cell = scene.Tool(key, on: "cell-lock", "unlock").Hides(scene["cell-door"]).Shows(scene["cell-door-open"]);
        scene.Findable("tin-cup").After(cell);

        var bolt = scene.Findable("wing-bolt").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        Megaphone(scene, texts, bolt);
        Map(scene, texts);
        Computer(scene, texts);
        Pager(scene, texts);

        var sheriff = scene.Character("sheriff", "/characters/sheriff.svg", SheriffSize);
        var office = new LocSheriffsOffice { _sheriffsCloud = scene.Cloud("sheriff-cloud", sheriff) };
        Clue(scene);
        return office;
    }

    private static void Megaphone(Composer scene, TextData_SheriffsOffice texts, FindableStep bolt)
    {
        var game = scene.MiniGame("megaphone.svg", openedBy: "megaphone-bench", intro: texts.MegaphoneMiniGame);
        // Without the bolt there is nothing to do up close, so the megaphone opens once it is found.
        game.Opener!.After(bolt);
        var handle = scene.Swipe("handle", to: "handle-up", "metal-slide");
        var fitted = scene.Tool(bolt, on: "bolt-hole", "screw").Shows(scene["bolt-in"]);
        game.Board.Add(
            new MegaphoneScrewControl
            {
                _bolt = fitted.Item,
                _handle = handle.Item,
                _miniGame = game.Frame,
            }
        );
        fitted.Item.OnActionFinishedCallback += () => game.Frame.PlayMiniGameWinAnimation(null, true);
        scene
            .Findable("megaphone")
            .After(game)
            .Hides(scene["handle"], scene["bolt-in"], scene["socket"], scene["megaphone-bench"])
            // Taken, it is gone from the bench, and there is nothing left to open.
            .Always(() => game.Opener!.Item.EnableInteraction(false))
            .Then(game.Close);
    }

    private static void Map(Composer scene, TextData_SheriffsOffice texts)
    {
        var game = scene.MiniGame("map.svg", openedBy: "wall-map", intro: texts.MapMiniGame);
        var pass = scene.Clip("wood-knock");
        var bridges = Enumerable
            .Range(0, 9)
            .Select(id =>
                scene[$"bridge-{id}"]
                    .Add(
                        new Bridge
                        {
                            ID = id,
                            LeftPoint = scene[$"bridge-{id}-left"],
                            RightPoint = scene[$"bridge-{id}-right"],
                            _X = scene.Renderer($"cross-{id}"),
                            disableInteractionAtFinish = false,
                            disableClickSound = true,
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new BridgeControl
            {
                _miniGame = game.Frame,
                _player = scene["token"],
                _bridges = bridges,
                // The token starts in the town, at the town's end of the bridge from the island.
                _currentPlayerBridgeData = new() { Bridge = bridges[1], Point = BridgeControl.Right },
                _playerMoveTime = TokenLeg,
                _intermediatePosition = scene["detour"],
                _forestPoint = scene["forest"],
                _wrongSound = scene.Clip("wrong-gesture"),
                _bridgePass = pass,
                _bridgeNotPass = scene.Clip("wood-slide"),
            }
        );
        scene.Findable("ranger-patch").After(game).Then(game.Close);
    }

    private static void Computer(Composer scene, TextData_SheriffsOffice texts)
    {
        var game = scene.MiniGame("computer.svg", openedBy: "computer", intro: texts.PaintMiniGame);
        var letters = "qwertyuiopasdfghjklzxcvbnm";
        KeyboardKey[] keys =
        [
            .. letters.Select(letter =>
                scene.Key($"key-{letter}", letter, $"{char.ToUpperInvariant(letter)}", "typing")
            ),
            scene.Key("key-space", ' ', sound: "typing"),
            scene.Key("key-del", SheriffsComputer.DeleteKey, "<", "typing"),
        ];
        var typed = scene["typed"].AddLabel("", 48, TextAlign.Left);
        typed.Color = ScreenGreen;
        typed.Bold = true;

        ComputerShape Template(string id, ShapeType type) => new() { ShapeSr = scene.Renderer(id), Type = type };
        ComputerShapeButton ShapeButton(string name, ShapeType type, ShapeType filled) =>
            scene[$"shape-{name}"]
                .Add(
                    new ComputerShapeButton
                    {
                        Shape = Template($"tpl-{name}", type),
                        FilledShape = Template($"tpl-{name}-filled", filled),
                        disableInteractionAtFinish = false,
                        clickSound = scene.Clip("ui-click"),
                    }
                );
        ComputerShapeButton[] shapes =
        [
            ShapeButton("circle-big", ShapeType.Circle_Big, ShapeType.Circle_Big),
            ShapeButton("circle-small", ShapeType.Circle_Small, ShapeType.Circle_Small),
            ShapeButton("rectangle", ShapeType.Rectangle_Big, ShapeType.Rectangle_Big),
            ShapeButton("triangle", ShapeType.Triangle_Big, ShapeType.Triangle_Big),
        ];
        (string Name, Color Color)[] pots =
        [
            ("black", Color.Black),
            ("red", Color.Hex("#c2553f")),
            ("blue", Color.Hex("#4f78a8")),
            ("yellow", Color.Hex("#f2d64b")),
            ("green", Color.Hex("#5e8a4f")),
        ];
        var colors = pots.Select(pot =>
                scene[$"color-{pot.Name}"]
                    .Add(
                        new ComputerCollorButton
                        {
                            TargetColor = pot.Color,
                            disableInteractionAtFinish = false,
                            clickSound = scene.Clip("drip"),
                        }
                    )
            )
            .ToArray();

        var canvas = scene["canvas"];
        var touch = canvas.Add(
            new ComputerScreenTouchHandler { disableInteractionAtFinish = false, clickSound = scene.Clip("tap") }
        );
        Vector2 OnCanvas(string marker) => canvas.ToLocal(scene[marker].Position).XY();
        var computer = game.Board.Add(
            new SheriffsComputer
            {
                _miniGame = game.Frame,
                _keys = keys,
                _textScreenText = typed,
                _shapesParent = canvas,
                _touchHandler = touch,
                _shapeButtons = shapes,
                _colorButtons = colors,
                _filledTexturesSrs = [scene.Renderer("fill-preview")],
                _textScreen = scene["text-screen"],
                _paintScreen = scene["paint-screen"],
                _bigCirclePos = OnCanvas("head-spot"),
                _smallCirclesPos = [OnCanvas("ear-spot-0"), OnCanvas("ear-spot-1")],
                _bigCircleRadius = HeadSnap,
                _distanceOffsetMin = EarNearer,
                _distanceOffsetMax = EarFarther,
                _angleOffset = EarSpread,
                _errorSound = scene.Clip("beep-error"),
            }
        );
        // The chosen form's button is greyed, as the chosen shape's is.
        var forms = new[] { scene.Renderer("outline-toggle"), scene.Renderer("fill-toggle") };
        void Form(bool filled)
        {
            computer.FillTheShape(filled);
            forms[0].Color = filled ? Color.White : Chosen;
            forms[1].Color = filled ? Chosen : Color.White;
        }
        forms[0].Color = Chosen;
        scene.Button("outline-toggle", () => Form(false), "ui-toggle");
        scene.Button("fill-toggle", () => Form(true), "ui-toggle");
        scene.Button("delete", computer.DeleteLastCreatedShape, "ui-denied");
        scene.Button("tab-text", () => ShowScreen(computer, text: true), "ui-page");
        scene.Button("tab-paint", () => ShowScreen(computer, text: false), "ui-page");
        computer.OnWin += () => game.Frame.PlayMiniGameWinAnimation(null, true);
        scene.Findable("teddy-print").After(game).Sounds(scene.Sound("printer")).Then(game.Close);
    }

    private static void ShowScreen(SheriffsComputer computer, bool text)
    {
        computer._textScreen.SetActive(text);
        computer._paintScreen.SetActive(!text);
    }

    private static void Pager(Composer scene, TextData_SheriffsOffice texts)
    {
        scene.CloseUp("pager.svg", openedBy: "pager");
        // The message hangs from the screen's top, and its area is the screen's, so that every language shows whole;
        // a longer one scrolls until its last line is up at the screen's middle, the label's origin.
        var message = scene["pager-text"].AddLabel(texts.PagerText.LocalizedText, PagerTextSize, TextAlign.TopLeft);
        message.Color = PagerInk;
        message.Bold = true;
        scene["pager-screen"].Add<SpriteMask>().Over(message.Node);
        scene["pager"].Add<PagerControl>();
        foreach (var (id, way) in new[] { ("scroll-up", ScrollMovement.Up), ("scroll-down", ScrollMovement.Down) })
            scene[id]
                .EnsureCollider()
                .Node.Add(
                    new PagerScroll
                    {
                        _text = message,
                        _movement = way,
                        scrollSpeed = PagerStep,
                    }
                );
    }

    private static void Clue(Composer scene)
    {
        var clue = scene.Clue(new LastItem_SheriffsOffice());
        var radio = scene.Click("radio", "radio-tune").Locked();
        var crackle = scene.Sound("static");
        clue.OnClueEnabled += () =>
        {
            SoundManager.PlaySound(crackle);
            radio.Item.EnableInteraction(true);
        };
        radio.Item.OnActionFinishedCallback += clue.Complete;
    }
}
