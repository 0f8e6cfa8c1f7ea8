/*
 * Assembles the power station location from named parts of its drawing: things to find, the small
 * puzzles that release them, and the battery mini-game at the end. Compose calls a helper for each
 * puzzle; the helpers create steps, hand the steps' items to control components and wire callbacks
 * between them. Following and After chain the steps, Then reacts to progress, and OnResume
 * restores the look of what was done on an earlier visit. The last clue opens the battery box,
 * whose win closes the game and starts the closing dialogue.
 */
namespace Oddments.Locations.AtomicStationGates;

/// <summary>Nightfall at the power station, whose gates have gone flat.</summary>
public sealed class AtomicStationGatesTemplate : LocationTemplate<TextData_AtomicStationGates>
{
    /// <summary>
    /// Scale of the guard's visitor on both axes, applied to the rig as a whole.
    /// </summary>
    private const float SabSize = 0.72f;

    // Three sets of these fill the top row, but only 9 + 5 leaves a way to fill the bottom one.
    private static readonly int[] BatteryLengths = [9, 3, 5, 4, 8, 3, 3];
    /// <summary>
    /// Indices into BatteryLengths, from left to right: batteries 0 and 2 give 9 + 5 = 14, the
    /// length of the top row.
    /// </summary>
    private static readonly int[] TopSolution = [0, 2];
    /// <summary>
    /// Batteries 1, 3 and 5 give 3 + 4 + 3 = 10, the length of the bottom row. The two solutions
    /// must not share an index, because a battery can lie in one row at a time.
    /// </summary>
    private static readonly int[] BottomSolution = [1, 3, 5];

    public override LocName LocName => LocName.AtomicStationGates;

    protected override Location Compose(Composer scene, TextData_AtomicStationGates texts)
    {
        var location = new LocAtomicStationGates();
        scene.Music("curious");
        Scenery(scene);

        // In plain sight: the end of a power line, a hazard stripe and a bend of pipe.
        scene.Findable("plug");
        scene.Findable("bee");
        scene.Findable("saxophone");

        // The inner call makes the step that has to come first: the cone is nudged aside, and
        // below it the locker is opened, before the find behind it counts.
        scene.Findable("hedgehog").After(scene.Nudge("cone", to: "cone-aside", "wood-slide"));
        scene.Findable("helmet").After(scene.Door("locker", opensTo: "locker-open", "door-metal"));
        Star(scene);
        Flag(scene);
        Pipes(scene);
        BuriedCan(scene);
        Windsock(scene);
        Finale(scene, location);
        return location;
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("night.yaml", looping: "night");
        scene.Emitter("fumes", ParticleStyle.Bubbles with { Rate = 1.5f, Colors = ParticleStyle.Palette("#b6f57a") });
        scene.Wobbles("owl", "owl");
        scene.Wobbles("metal-tap", "mailbox");
        scene.Wobbles("frog", "frog");
    }

    /// <summary>The brightest star is out only now and then.</summary>
    private static void Star(Composer scene)
    {
        // The star starts out untouchable. StarControl receives both its renderer and its item, so
        // the twinkle and the click concern the same star.
        var star = scene.Findable("star", new() { disableInteractionAtStart = true });
        var twinkle = star.Node.Add(new StarControl { _star = scene.Renderer("star"), _starClick = star.Item });
        star.Then(twinkle.OnItemCollected);
    }

    /// <summary>The rope, flicked down, sends the flag up.</summary>
    private static void Flag(Composer scene)
    {
        var rope = scene.Make("rope", new ItemDefSwipe { swipeDirection = [SwipeDirection.down] });
        // Starts disabled because FlagControl enables the click once the hoisting animation has
        // ended.
        var flag = scene.Findable("flag", new() { disableInteractionAtStart = true }).Following(rope);
        var pole = scene.Room.Add(
            new FlagControl
            {
                _flagSwipe = rope.Item,
                _flagClick = flag.Item,
                _flagAnim = scene.Rig("hoist", "hoist.yaml"),
                _flag = scene["masthead"],
                _sound = Source(scene, "hoisting"),
            }
        );
        // Taking the flag calls the same method through FlagControl, so a resumed visit shows the
        // pole as it was left.
        flag.OnResume(pole.ShowBarePole);
    }

    /// <summary>The mended gas pipe fills a weather balloon.</summary>
    private static void Pipes(Composer scene)
    {
        var left = scene.Swipe("pipe-left", to: "pipe-left-aside", "metal-slide");
        var right = scene.Swipe("pipe-right", to: "pipe-right-aside", "metal-slide");
        // This step has no gesture of its own: it is completed through the HintStepTracker that
        // PipeControl holds as its hint step.
        var parted = scene.Step("parted").Following(left, right);
        var fitted = scene.Drag("pipe", to: "gap", "metal-clang", stays: true);
        var pipes = scene.Room.Add(
            new PipeControl
            {
                _leftPipe = left.Item,
                _rightPipe = right.Item,
                _middlePipe = fitted.Item,
                _hintStep = parted.Node.Add(new HintStepTracker { OnStepCompleted = parted.Complete }),
            }
        );
        // Both pipes call the check, so it also runs after whichever of them is moved last.
        left.Then(pipes.CheckHintState);
        right.Then(pipes.CheckHintState);
        fitted.Sounds(scene.Sound("steam")).Hides(scene["limp-balloon"], scene["leak"]);

        // Completed by the animation's "full" event and not by the drop of the pipe, so the
        // balloon cannot be taken while it is still filling.
        var filled = scene.Step("filled").Following(fitted);
        var filling = scene.Animate("balloon.yaml");
        fitted.Then(() => filling.Play("fill"));
        filling.On("full", filled.Complete);
        scene.Findable("balloon").Following(parted).After(filled);
    }

    /// <summary>The detector finds the spot and the shovel digs there.</summary>
    private static void BuriedCan(Composer scene)
    {
        // Made before the detector, which needs a reference to it, and disabled at the start.
        var shovel = new ShovelControl
        {
            disableInteractionAtStart = true,
            _shovelAnim = scene.Rig("digging", "digging.yaml"),
            _can = scene["dug-up"],
            _digSource = Source(scene, "dig"),
        };
        // Stays visible after use and keeps its size while dragged. The three sprites and the
        // cross are its means of showing how near the spot is.
        var detector = new MetalDetector
        {
            hideAfterInteraction = false,
            dragScaleFactor = 1,
            _boarder = scene["waste-ground"].AddRegion(),
            _correctMetalDetector = scene.Sprite("detector-lit"),
            _defaultSprite = scene.Sprite("detector"),
            _nearSprite = scene.Sprite("detector-near"),
            _shovel = shovel,
            _cross = scene["cross"],
            _sound = Source(scene, "detector-beep"),
        };
        var swept = scene.Drag("detector", detector, to: "spot");
        // On a resumed visit the detector goes back to where it lay at first, not to the spot.
        swept.OnResume(() => detector.Node.Position = detector.originPos);
        // Digging hides the cross that marked the spot; on a resumed visit ShowHole sets the
        // shovel's side of the scene.
        var dug = scene.Drag("shovel", shovel, to: "spot").Hides(scene["cross"]).OnResume(shovel.ShowHole);
        scene.Findable("can").Following(swept, dug);
    }

    /// <summary>With the ladder against the hut, a robot can reach the button that lets out the windsock.</summary>
    private static void Windsock(Composer scene)
    {
        var robots = scene.Room.Add(
            new WindsockControl
            {
                _leftRobot = scene.Rig("peeker", "peeker.yaml"),
                _rightRobot = scene.Rig("climber", "climber.yaml"),
                _windSock = scene["windsock-out"],
                _button = scene["button"],
                _buttonClickSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("button") }),
            }
        );
        var ladder = scene.Drag("ladder", to: "ladder-place", "metal-drop", stays: true);
        // The ladder starts out turned by 86 degrees, nearly a quarter turn; on a resumed visit
        // the callback below sets it to 0 directly.
        ladder.Node.LocalRotation = 86;
        ladder.Shows(scene["climber"]).Always(robots.OnStairsDragged).OnResume(() => ladder.Node.LocalRotation = 0);
        scene.Findable("windsock").Following(ladder);
    }

    /// <summary>Fresh batteries open the gates and wake their guard.</summary>
    private static void Finale(Composer scene, Location location)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("batteries.svg").KeptWhenPlayed(false);
        // Builds the board's pieces and links them to the mini-game before the callbacks below are
        // attached to the box.
        var box = BatteryBox(scene, game);
        var guard = scene.Rig("bollard", "bollard.yaml");
        var figure = scene["sab-stop"].Add(Rig.Load("characters/sab.svg", $"locations/{location.LocName}/sab.yaml"));
        figure.Node.LocalScale = new(SabSize, SabSize, 1);
        // The target X and the clouds are taken while the figure still stands at "sab-stop".
        // Moving it to "sab-start" any earlier would make the target equal to the start.
        var sab = scene.Room.Add(
            new SabControlGates
            {
                _location = location,
                _sab = figure,
                _sabCloud = scene.Cloud("sab-cloud", figure),
                _securityCloud = scene.Cloud("bollard-cloud", guard),
                _targetXPos = figure.Node.LocalPosition.X,
                _moveSound = scene.Clip("sab-steps"),
            }
        );

        // His cloud was aimed at where he will stand.
        figure.Node.Position = scene["sab-start"].Position;

        // The handlers are chained in this order: the board is closed, the powered picture
        // appears, then the dialogue begins.
        game.Then(game.Close).Shows(scene["powered"]).Then(sab.ShowDialogueAfterBataries);
        // The box raises this when the opening animation of the gates has ended, so the music and
        // the guard change with the gates already open.
        box.OnClueComplete += () =>
        {
            SoundManager.shared.PlayLocationBgMusic(scene.Track("wonder"));
            guard.Play("halt", loop: true);
        };
        // The guard doffs once, and the looping welcome is queued behind it so that it does not
        // cut the gesture short.
        sab.TruthTold += () =>
        {
            guard.Play("doff");
            guard.Queue("welcome", loop: true);
            SoundManager.PlaySound(scene.Clip("fanfare"));
            scene.Emitter("confetti", ParticleStyle.Confetti);
        };
        // Activating the last clue is what opens the mini-game.
        scene.Clue(new LastItem_AtomicStationGates { _sab = sab })._activate += game.Open;
    }

    private static BatteriesController BatteryBox(Composer scene, MiniGameStep game)
    {
        // Zip pairs the nodes with the lengths in series order, so the drawing's numbering must
        // match BatteryLengths. ToArray runs Battery once per node; a lazy sequence would add the
        // components again at each pass.
        var batteries = scene.Series("battery").Zip(BatteryLengths, Battery).ToArray();
        var box = game.Board.Add(
            new BatteriesController
            {
                _topLineCollider = scene["top-row"].AddRegion(),
                _bottomLineCollider = scene["bottom-row"].AddRegion(),
                _startPointOfTopLine = scene["top-start"],
                _startPointOfBottomLine = scene["bottom-start"],
                _redCircle = scene["red-lamp"],
                _greenCircle = scene["green-lamp"],
                _allBatteries = Array.ConvertAll(batteries, battery => battery.Node.Get<ClueBattery>()),
                _topLineSolution = Array.ConvertAll(TopSolution, i => batteries[i]),
                _bottomLineSolution = Array.ConvertAll(BottomSolution, i => batteries[i]),
                _minigame = game.Board,
                _winSound = scene.Clip("charged"),
                _doors = scene.Rig("gates", "gates.yaml"),
                _openingSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("gates-open") }),
                _miniGame = game.Frame,
            }
        );
        // OnMinigameFinished is raised after the board has faded, so the win counts for the
        // frame's step then and not at the last drop.
        game.OnStart(box.ShowMinigameText).WonBy(box.OnMinigameFinished);
        game.UI.OnSkipClicked += box.WinFromSkip;
        return box;

        BatteryInfo Battery(Node node, int length)
        {
            // Interaction stays on after a drop so that a battery can be lifted out of its row
            // again.
            var item = new ClueBattery
            {
                hideAfterInteraction = false,
                disableInteractionAtFinish = false,
                dragScaleFactor = 1,
                _picture = scene[$"{node.Name}-picture"],
            };
            // "top-start" is just the first destination: ClueBattery replaces it at each accepted
            // drop with the end of the row it joins.
            scene.Drag(node.Name, item, to: "top-start", "latch");
            // Must be on the node before ClueBattery starts, since its Start fetches the
            // BatteryInfo from there.
            return node.Add(new BatteryInfo { length = length, _batteryRightPosition = scene[$"{node.Name}-end"] });
        }
    }

    /// <summary>
    /// Adds a new AudioSource to the room at each call, so the controls do not share one.
    /// </summary>
    private static AudioSource Source(Composer scene, string clip) =>
        scene.Room.Add(new AudioSource { Clip = scene.Clip(clip) });
}
