namespace Oddments.Locations.RoboLab;

/// <summary>
/// The robot works at noon: an assembly hall under high windows, the test capsule on the left, the card rack and the
/// laboratory's number door in the middle, and the buoyancy tank on the right.
/// </summary>
public sealed class RoboLabTemplate : LocationTemplate<TextData_RoboLab>
{
    /// <summary>How many scene units one of the door's own units is: its belts step 2.9 across and 3 down.</summary>
    private const float DoorUnit = 0.75f;

    /// <summary>How many scene units one of the slab panel's own units is.</summary>
    private const float PanelUnit = 2;

    /// <summary>How many scene units a float in the tank rises for a puff.</summary>
    private const float TankUnit = 0.8f;

    /// <summary>
    /// How high the middle of each float's mark lies above its rest, in puffs. A mark is a puff and three quarters tall: the
    /// floats sink back nearly as fast as they rise, so marks any higher or narrower would ask for more taps a second than a
    /// hand on a mouse moving between three buttons can make.
    /// </summary>
    public static readonly float[] Marks = [1.5f, 2.5f, 1.25f];

    public const float TankTop = 5;

    private const float HowCardPixels = 30;

    /// <summary>How many shapes each switch steps through.</summary>
    private const int SymbolCount = 4;

    /// <summary>How far the crane arm swings each way, in degrees.</summary>
    private const float ArmSwing = 9;

    /// <summary>How long the wall fan takes to turn once, in seconds.</summary>
    private const float FanTurn = 1.6f;

    /// <summary>How long the capsule takes to fill, in seconds.</summary>
    private const float FillDuration = 2;

    /// <summary>How far the key turns once it is in, in degrees, and how long it takes.</summary>
    public const float KeyTurn = 90;

    private const float KeyTurnTime = 0.4f;

    /// <summary>The water that the key lets in, spraying out through the crack until it is taped.</summary>
    private static readonly ParticleStyle Leak = new()
    {
        Shape = ParticleShape.Streak,
        Rate = 22,
        Lifetime = (0.6f, 0.9f),
        Speed = (1.4f, 2.2f),
        Direction = 200,
        Spread = 40,
        Size = (0.08f, 0.13f),
        Gravity = new(0, -6),
        FadeFrom = 0.7f,
        Colors = ParticleStyle.Palette("#3c9fd0", "#6cc4ea"),
    };

    /// <summary>Where each slab starts: row, column.</summary>
    public static readonly (int I, int J)[] SlabStarts = [(0, 0), (1, 1), (2, 0), (2, 1)];

    public override LocName LocName => LocName.RoboLab;

    protected override Location Compose(Composer scene, TextData_RoboLab texts)
    {
        scene.Music("clockwork");
        Life(scene);
        scene.Findable("antenna");
        scene.Findable("pliers");
        scene.Findable("voice-box").After(scene.Door("locker", opensTo: "locker-open", "door-metal"));
        Capsule(scene);
        MicroscopeStage(scene);
        Switches(scene);
        Panel(scene, texts);
        Tank(scene, texts);
        Clue(scene, texts);
        return new LocRoboLab();
    }

    /// <summary>The hall works on around her: the crane arm swings, the fan turns, the capsule's pipe steams, the tank's tubes bubble.</summary>
    private static void Life(Composer scene)
    {
        scene["arm"].RotateLocal(ArmSwing, 2.4f).Eased(Ease.InOutSine).Yoyo();
        scene["fan"]
            .Add(new TweenAnimation { Build = node => node.RotateLocalBy(-360, FanTurn).Eased(Ease.Linear).Looped() });
        scene.Emitter("vent", ParticleStyle.Steam with { Rate = 2, Speed = (0.3f, 0.5f) });
        for (var t = 0; t < Marks.Length; t++)
            scene.Emitter($"tube-bubbles-{t}", ParticleStyle.Bubbles with { Rate = 1.5f, Area = new(0.2f, 0) });
        scene.Wobbles("robot-talk", "trolley-bot");
    }

    /// <summary>The key turned in its base and the crack taped, the capsule fills and the clockwork fish swims up.</summary>
    private static void Capsule(Composer scene)
    {
        var water = scene["capsule-water"];
        water.LocalScale = water.LocalScale.WithY(0);
        var pour = scene.Clip("pour");
        var key = scene.Drag("key", to: "key-spot", "key-turn", stays: true);
        var tape = scene.Drag("tape", to: "tape-spot", "tape", stays: true);
        scene.Room.Add(
            new Capsule_1
            {
                _key = key.Item,
                _tape = tape.Item,
                _waterAnim = () => water.ScaleY(1, FillDuration).OnStart(() => SoundManager.PlaySound(pour, 0.6f)),
            }
        );
        scene.Findable("robofish").After(key, tape);

        // The key is seen to turn in its hole; with the crack still open the water that it lets in only sprays out
        // through the glass, which shows both what the key does and where the tape must go.
        // Beside the crack's marker, not on it: the tape is let go on what the marker draws.
        var crack = scene["tape-spot"];
        var spray = crack.Parent!.AddChild("leak");
        spray.Position = crack.Position;
        var leak = spray.Add(new ParticleEmitter(Leak) { PlaysOnEnable = false });
        key.Then(() =>
        {
            key.Node.RotateLocal(KeyTurn, KeyTurnTime).Eased(Ease.OutBack);
            if (!tape.IsDone)
                leak.Play();
        });
        tape.Then(leak.Stop);

        // Back in a visit that sealed it, the capsule stands full.
        void FillIfSealed()
        {
            if (key.IsDone && tape.IsDone)
            {
                water.LocalScale = water.LocalScale.WithY(1);
                leak.Stop();
            }
            else if (key.IsDone)
                leak.Play();
        }
        key.OnResume(() =>
        {
            key.Node.LocalRotation = KeyTurn;
            FillIfSealed();
        });
        tape.OnResume(FillIfSealed);
    }

    /// <summary>A tap on the microscope runs its stage out and back, which knocks a wing nut out from under it.</summary>
    private static void MicroscopeStage(Composer scene)
    {
        var stage = scene["stage"];
        var from = stage.LocalPosition.XY();
        var to = scene.LocalPoint("stage-out", forNode: "stage").XY();
        var microscope = stage.Add(new Microscope { _animate = new(from, to) });
        var tapped = scene.Click("microscope", "servo");
        var ran = scene.Step("stage-ran", microscope.OnComplete);
        tapped.Item.actionFinishedEvent += microscope.Animate;
        scene.Findable("wing-nut").After(ran);
    }

    /// <summary>Two switches that step through four symbols each; the chart on the wall says which pair opens the hatch.</summary>
    private static void Switches(Composer scene)
    {
        ItemDefClick Switch(string id) =>
            scene
                .Make(id, new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("switch") })
                .Item;
        var red = Switch("red-switch");
        var green = Switch("green-switch");
        // Each press steps its window's shape, and the window bumps so that the change is seen.
        foreach (var (button, window) in new[] { (red, "red-window"), (green, "green-window") })
        {
            var shown = scene[window];
            button.actionFinishedEvent += () => shown.PunchScale(new Vector3(0.22f, 0.22f, 0), 0.35f, vibrato: 2);
        }
        var sprocket = scene.Findable("sprocket", new ItemDefClick());
        var control = scene.Room.Add(
            new SwitchesControl
            {
                _switchForRed = red,
                _switchForGreen = green,
                FF_Symbol = sprocket.Item,
                _redSymbolSrs = scene.Renderer("red-window"),
                _greenSymbolSrs = scene.Renderer("green-window"),
                _redSymbols = [.. Enumerable.Range(0, SymbolCount).Select(k => scene.Sprite($"red-sym-{k}"))],
                _greenSymbols = [.. Enumerable.Range(0, SymbolCount).Select(k => scene.Sprite($"green-sym-{k}"))],
            }
        );
        // Under each window a row of lamps, one a step, lights the step it rests on: the shapes are seen to go round.
        foreach (
            var (button, window, symbols, colour) in new[]
            {
                (red, control._redSymbolSrs, control._redSymbols, "red"),
                (green, control._greenSymbolSrs, control._greenSymbols, "green"),
            }
        )
        {
            var lamps = Enumerable.Range(0, SymbolCount).Select(k => scene[$"{colour}-step-{k}"]).ToArray();
            button.actionFinishedEvent += () =>
            {
                for (var k = 0; k < SymbolCount; k++)
                    lamps[k].SetActive(window.Sprite == symbols[k]);
            };
        }
        // Once the sprocket is taken the switches have nothing more to show, and would only bring it back.
        sprocket.Always(() =>
        {
            red.EnableInteraction(false);
            green.EnableInteraction(false);
        });
    }

    /// <summary>The chest plate of a half-built robot: four slabs slid until the plate's two holes show, then two patches.</summary>
    private static void Panel(Composer scene, TextData_RoboLab texts)
    {
        scene.CloseUp("panel.svg", openedBy: "panel", zoom: 2);
        var slabs = SlabStarts
            .Select(
                (start, n) =>
                    scene[$"slab-{n}"]
                        .Add(
                            new Slab
                            {
                                Current_I = start.I,
                                Current_J = start.J,
                                disableInteractionAtFinish = false,
                                enableSwipeSound = false,
                            }
                        )
            )
            .ToArray();
        scene.Frame(new Vector2(-5.163f, 7.026f), PanelUnit, [.. slabs.Select(slab => slab.Node)]);
        var upper = scene.Drag("upper-paper", to: "upper-hole", "paper-rustle", stays: true);
        var bottom = scene.Drag("bottom-paper", to: "bottom-hole", "paper-rustle", stays: true);
        var slid = scene.Step("slabs-slid");
        var patched = scene.Step("panel-patched");
        foreach (var paper in new[] { upper, bottom })
            paper.Then(() =>
            {
                if (!patched.IsDone)
                    patched.Complete();
            });
        var tracker = scene.Room.Add<HintStepTracker>();
        tracker.OnStepCompleted += () =>
        {
            if (!slid.IsDone)
                slid.Complete();
        };
        // Its hints go in the player's order: the slide, then the patch.
        var lungs = scene.Findable("lungs").Following(slid).After(patched);
        var control = scene.Room.Add(
            new SlabsControl
            {
                _slabs = slabs,
                _upperPaper = upper.Item,
                _bottomPaper = bottom.Item,
                _upperFFPos = scene["upper-lungs"],
                _bottomFFPos = scene["bottom-lungs"],
                FF_Lungs = lungs.Findable,
                _slideSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("metal-slide") }),
                _hintTracker = tracker,
                _lockSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("latch") }),
                _holeGlows = [scene.Renderer("upper-glow"), scene.Renderer("bottom-glow")],
            }
        );
        // A glowing hole, tapped, says that it waits for a patch, and the patch that fits it glows.
        foreach (var (glow, paper) in new[] { ("upper-glow", upper), ("bottom-glow", bottom) })
        {
            var hole = scene[glow];
            var answer = hole.Add(new Refusal()).Says(RefusalKind.NotYet, texts.holeWantsPatch);
            hole.Add(new ClickCatcher()).OnClicked += () => answer.Refuse(RefusalKind.NotYet, glows: paper.Node);
        }
        // Back in a visit whose slabs were slid, they rest where they were left.
        slid.OnResume(() =>
        {
            (int I, int J)[] solved = [(1, 0), (0, 1), (2, 0), (1, 1)];
            foreach (var (slab, (i, j)) in slabs.Zip(solved))
                control.Move(slab, i, j);
            control.CheckForWin();
            control.BeckonPapers();
        });
    }

    /// <summary>The buoyancy tank: three floats, each lifted by its button's puff, to be held in their marks at once.</summary>
    private static void Tank(Composer scene, TextData_RoboLab texts)
    {
        var game = scene.MiniGame("bubbles.svg", openedBy: "tank");
        // Said on the board as well as in its intro, for whoever clicked past that.
        scene["how-card"].AddLabel(texts.tankCard, HowCardPixels).Color = Color.Hex("#43293a");
        var balls = Enumerable
            .Range(0, Marks.Length)
            .Select(t =>
            {
                var node = scene[$"ball-{t}"];
                scene.Frame(Vector2.Zero, TankUnit, node);
                // The zone is the dashed mark as drawn, not a box of the marker's unit size.
                var marker = scene[$"zone-{t}"];
                var zone = marker.Add(BoxCollider.Over(marker.Get<Drawn>().Bounds));
                zone.TakesPress = false;
                return node.Add(
                    new BubbleBall
                    {
                        _glow = scene[$"glow-{t}"],
                        _target = scene.Renderer($"target-{t}"),
                        _clampPosition = new(0, TankTop),
                        _targetBounds = zone,
                    }
                );
            })
            .ToArray();
        var bubbles = ParticleStyle.Bubbles with { Duration = 0.4f, Rate = 30, Area = new(0.8f, 0) };
        var buttons = Enumerable
            .Range(0, Marks.Length)
            .Select(t =>
            {
                var button = scene.Make(
                    $"button-{t}",
                    new BallsButton
                    {
                        _bubbleTemplate = bubbles,
                        _bubblesParent = scene[$"bubbles-{t}"],
                        _volume = 0.7f,
                        disableInteractionAtFinish = false,
                        clickSound = scene.Clip("bubbles"),
                    }
                );
                button.Item.actionFinishedEvent += balls[t].AddForce;
                return (ItemDefClick)button.Item;
            })
            .ToArray();
        game.Board.Add(
            new BubblesControl
            {
                _miniGame = game.Frame,
                _bubbleBalls = balls,
                _buttons = buttons,
            }
        );
        scene.Findable("gauge").After(game);

        // Back in a visit that won it, the floats sit in their marks.
        game.OnResume(() =>
        {
            foreach (var ball in balls)
                ball.SetRightPos();
        });
    }

    /// <summary>
    /// With everything found the rack's lamp lights by the courier's card; once it is read, the number door to the
    /// laboratory wakes, and its belts must read one to nine.
    /// </summary>
    private static void Clue(Composer scene, TextData_RoboLab texts)
    {
        var card = scene.Click("sab-card", "paper-rustle");
        card.Item.disableInteractionAtStart = true;
        var door = scene.MiniGame("door.svg", openedBy: "number-door");
        door.Opener!.Item.disableInteractionAtStart = true;
        Door(scene, door);
        var clue = scene.Clue(new LastItem_RoboLab(), card, door);
        var lampOn = scene.Clip("power-on");
        clue.OnActivate += () =>
        {
            SoundManager.PlaySound(lampOn);
            scene["rack-lamp"].SetActive(true);
            card.Item.EnableInteraction(true);
        };
        card.Item.actionFinishedEvent += () =>
            scene
                .Root.Get<Location>()
                .ShowCurrentNarrative(
                    texts.ServiceCard.ConvertToNarrative(),
                    () =>
                    {
                        scene["door-lamp"].SetActive(true);
                        door.Opener.Item.EnableInteraction(true);
                    },
                    isLeft: false
                );
        door.ClosesWhenWon()
            .Sounds(scene.Sound("door-slide"))
            .Shows(scene["door-open"])
            .Hides(scene["number-door"])
            .Then(clue.CompleteLastItemAction);
    }

    private static void Door(Composer scene, MiniGameStep door)
    {
        var board = NumberMechanismController.Size;
        var rows = new NumberMechanismScroller[board];
        var columns = new NumberMechanismScroller[board];
        var cells = new MechanismNumberSlot[board * board];
        var start = NumberMechanismController._boardInitialState;
        MechanismNumberSlot Slot(string id, int number)
        {
            var node = scene[id];
            var box = node.Get<Drawn>().Bounds;
            var label = node.AddChild($"{id}-label")
                .Add(
                    new Label
                    {
                        Text = $"{number}",
                        Box = box,
                        FontSize = box.Size.Y * 0.6f,
                        Bold = true,
                        Wraps = false,
                    }
                );
            return node.Add(new MechanismNumberSlot { _number = number, _text = label });
        }
        for (var i = 0; i < board; i++)
        for (var j = 0; j < board; j++)
            cells[board * i + j] = Slot($"cell-{i}-{j}", start[i, j]);
        var rowWraps = Enumerable
            .Range(0, board)
            .Select(i => (Slot($"row-{i}-a", start[i, board - 1]), Slot($"row-{i}-b", start[i, 0])))
            .ToArray();
        var columnWraps = Enumerable
            .Range(0, board)
            .Select(j => (Slot($"col-{j}-a", start[board - 1, j]), Slot($"col-{j}-b", start[0, j])))
            .ToArray();
        var all = cells
            .Concat(rowWraps.SelectMany(w => new[] { w.Item1, w.Item2 }))
            .Concat(columnWraps.SelectMany(w => new[] { w.Item1, w.Item2 }))
            .Select(slot => slot.Node)
            .ToArray();
        var frame = scene.Frame(Vector2.Zero, DoorUnit, all);
        scene["window"].Add<SpriteMask>().Over(frame);

        NumberMechanismScroller Belt(
            string id,
            string grip,
            ScrollMovementType type,
            int index,
            MechanismNumberSlot[] line
        )
        {
            var belt = scene.Renderer(id);
            belt.Material = Material.Load("locations/RoboLab/belt.sksl");
            belt.Material.SetFloat("_Axis", (int)type);
            var scroller = new NumberMechanismScroller
            {
                _spriteRenderer = belt,
                _slotsInControl = line,
                movementType = type,
                ScrollRow_I = type == ScrollMovementType.Horizontal ? index : 0,
                ScrollRow_J = type == ScrollMovementType.Vertical ? index : 0,
                swipeDirection =
                    type == ScrollMovementType.Horizontal
                        ? [SwipeDirection.left, SwipeDirection.right]
                        : [SwipeDirection.up, SwipeDirection.down],
                swipeSound = scene.Clip("gears"),
                // Off after its own swipe too, until the shift is on the board: a second slide from halfway would
                // leave the picture behind the numbers. The controller turns every belt on again.
                disableInteractionAtFinish = true,
            };
            return scene.Make(grip, scroller).Item;
        }
        for (var i = 0; i < board; i++)
            rows[i] = Belt(
                $"row-belt-{i}",
                $"row-grip-{i}",
                ScrollMovementType.Horizontal,
                i,
                [rowWraps[i].Item1, cells[board * i], cells[board * i + 1], cells[board * i + 2], rowWraps[i].Item2]
            );
        for (var j = 0; j < board; j++)
            columns[j] = Belt(
                $"col-belt-{j}",
                $"col-grip-{j}",
                ScrollMovementType.Vertical,
                j,
                [columnWraps[j].Item1, cells[j], cells[board + j], cells[2 * board + j], columnWraps[j].Item2]
            );
        door.Board.Add(
            new NumberMechanismController
            {
                _miniGame = door.Frame,
                _scrolls = [.. rows, .. columns],
                _innerSlots = cells,
                _greenLight = scene["green-light"],
            }
        );
    }
}
