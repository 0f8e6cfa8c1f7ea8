namespace Oddments.Locations.Brann;

/// <summary>
/// Brann's den in the attic at sunset, framed by the roof truss overhead: the desk with his computer and the Morse
/// chart pinned to the rafters on the left, the radio and the crated machine by the yellow door under the round
/// window, the wall safe and the old TV on the right, the green fridge in the corner and a games board on the rug.
/// </summary>
public sealed class BrannTemplate : LocationTemplate<TextData_Brann>
{
    /// <summary>The safe's numbers, as the yellow note on the tea chest under the Morse chart gives them.</summary>
    public static readonly float[] SafeCode = [60, 10, 80];

    /// <summary>International Morse for the chart on the rafters, A to Z.</summary>
    public static readonly string[] MorseChart =
    [
        ".-",
        "-...",
        "-.-.",
        "-..",
        ".",
        "..-.",
        "--.",
        "....",
        "..",
        ".---",
        "-.-",
        ".-..",
        "--",
        "-.",
        "---",
        ".--.",
        "--.-",
        ".-.",
        "...",
        "-",
        "..-",
        "...-",
        ".--",
        "-..-",
        "-.--",
        "--..",
    ];

    public const string KeyLetters = "1234567890qwertyuiopasdfghjklzxcvbnm";

    private const float DeviceRise = 0.5f;
    private const float MorseDot = 0.5f;
    private const float MorseDash = 1.2f;
    private const float HeroineCloseUp = 1.7f;

    /// <summary>How much the camera magnifies the tunnel and the garden while their clouds show.</summary>
    private const float FallZoom = 2;
    private const float GardenZoom = 1.15f;

    public override LocName LocName => LocName.Brann;

    /// <summary>
    /// Only the room shows on arrival: the gadget box's close-up and the three mini-games open at a tap, and the portal's
    /// scenes play at the end, long after their pixels have been made behind the first frames.
    /// </summary>
    public override IEnumerable<string> ShownLater =>
        new[] { "box", "safe", "tv", "computer", "portal" }.Select(name => $"{Folder}/{name}.svg");

    protected override Location Compose(Composer scene, TextData_Brann texts)
    {
        scene.Music("workshop");
        var brann = new LocBrann();
        Labels(scene, texts);

        // In plain sight: a transistor among the parts on the desk, a floppy disk on the comics.
        scene.Findable("transistor");
        scene.Findable("floppy-disk");
        scene.Findable("slinky").After(scene.Door("desk-drawer", opensTo: "desk-drawer-open", "drawer"));

        Dice(scene, texts);
        Fridge(scene);
        Wrench(scene, texts);
        Safe(scene);
        Tv(scene);
        Computer(scene, texts);
        Clue(scene, brann);
        return brann;
    }

    private static void Labels(Composer scene, TextData_Brann texts)
    {
        var ink = Color.Hex("#43293a");
        var note = scene["note-text"].AddLabel(texts.BrannsNote, 26);
        note.Color = ink;
        var code = scene["code-note"].AddLabel(string.Join("\n", SafeCode.Select(n => $"{n}")), 26);
        (code.Color, code.Bold) = (ink, true);
        foreach (var (i, morse) in MorseChart.Index())
        {
            var signs = string.Join("\u2009", morse.Select(sign => sign == '.' ? '\u2022' : '\u2013'));
            var label = scene[$"morse-{i}"].AddLabel($"<b>{(char)('A' + i)}</b>  {signs}", 26);
            label.Color = ink;
        }
    }

    /// <summary>Swiped, the dice is thrown across the board; the sixth throw leaves it to be taken.</summary>
    private static void Dice(Composer scene, TextData_Brann texts)
    {
        var faces = Enumerable.Range(1, 6).Select(n => scene.Sprite($"face-{n}")).ToArray();
        var rolling = scene["dice-roll"];
        var anim = rolling.Add(
            new FrameSpriteAnimation
            {
                frames = faces,
                timeInterval = 0.07f,
                isLooping = true,
                isPlayingOnStart = false,
            }
        );
        var board = scene.Make(
            "dice-board",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right, SwipeDirection.up, SwipeDirection.down],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("swish"),
            }
        );
        var findable = scene.Findable("dice", new ItemDefClick { disableInteractionAtStart = true });
        var dice = scene.Room.Add(
            new DiceControl
            {
                diceAnim = anim,
                diceCollect = findable.Item,
                swiper = board.Item,
                diceSound = scene.Sound("dice"),
                throwMarks = [.. scene.Series("throw")],
            }
        );
        var thrown = scene.Step("thrown six times", about: board.Node);
        var refusal = findable.Locked().Following(board, thrown).Refusal;
        // A tap on it before its time says how many throws are still to come.
        void CountDown() =>
            refusal.Says(
                RefusalKind.Locked,
                texts.dieWantsThrowing.Map(text =>
                    text.Replace("{n}", $"{DiceControl.Throws - dice.swipeCounter}", StringComparison.Ordinal)
                )
            );
        CountDown();
        board.Item.OnActionFinishedCallback += () =>
        {
            dice.OnDiceSwiped();
            CountDown();
            if (dice.swipeCounter == DiceControl.Throws)
                thrown.Complete();
        };
        thrown.OnResume(() =>
        {
            board.Item.EnableInteraction(false);
            dice.swipeCounter = DiceControl.Throws;
            dice.ShowThrows();
        });
    }

    /// <summary>The ball back in its cup, a swipe sets the machine running, and its balls knock out a lamp.</summary>
    private static void Fridge(Composer scene)
    {
        var door = scene.Door("fridge", opensTo: "fridge-open", "door-open");
        var machine = scene["ball-machine"].Add(new PropAnimator("locations/Brann/machine.yaml"));
        var balls = scene.Make(
            "balls",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                leansWhileDragged = SwipeLean.Slide,
                disableInteractionAtStart = true,
                swipeSound = scene.Clip("swish"),
            }
        );
        var lamp = scene.Findable("lamp");
        var fridge = scene.Room.Add(
            new FridgeControl
            {
                ballAnim = machine,
                lampCollect = lamp.Item,
                ballsSwiper = balls.Item,
                ballsHitSound = scene.Sound("wood-tap"),
            }
        );
        var lastBall = scene["mball-3"];
        var ball = scene
            .Drag("ball", to: "ball-slot", "put-down")
            .After(door)
            .Shows(lastBall)
            .Then(fridge.OnBallPlaced)
            .OnResume(() => balls.Item.EnableInteraction(true));
        balls.Item.OnActionFinishedCallback += fridge.OnBallsSwiped;
        // A tap or a drag that does not take shows the way the balls go; before the last ball is in, what comes first.
        balls.Refusal.isWaiting = () => !ball.IsDone;
        balls.Refusal.comesFirst = () => ball.Node;
        balls.OnResume(() => machine.Play(FridgeControl.MOVING_LAMP, loop: true));
        lamp.Following(door, ball, balls).Then(fridge.OnLampCollected);
    }

    /// <summary>A wrench is jammed in the gadget box; turned upside down, the box lets it fall.</summary>
    private static void Wrench(Composer scene, TextData_Brann texts)
    {
        var box = scene.CloseUp("box.svg", openedBy: "gadget-box", zoom: 2.4f);
        var panel = scene["box-panel"];
        var wrench = scene.Findable("wrench", new ItemDefClick { disableInteractionAtStart = true });
        var control = panel.Add(
            new WrenchControl
            {
                wrench = wrench.Item,
                boxPanelZoomed = panel,
                closerClicker = box,
                wrenchDowPos = scene.LocalPoint("wrench-down", "wrench").Y,
                onTheBox = [scene["box-bar"]],
            }
        );
        panel.Add(new MotionCue { motion = DeviceMotion.Tilt, isLive = () => box.IsOpen && !control.isDropped });
        var dropped = scene.Step("shaken loose", control.OnDropped);
        wrench.Locked().Following(scene.StepOf("gadget-box"), dropped);
        // What comes first is in the box itself, not elsewhere in the room.
        wrench.Refusal.Says(RefusalKind.Locked, texts.wrenchIsJammed);
    }

    private static void Safe(Composer scene)
    {
        var game = scene.MiniGame("safe.svg", openedBy: "safe");
        var spinner = scene.Dial("dial", SafeCode);
        var photo = game.Board.Add(
            new PhotoControl
            {
                miniGame = game.Frame,
                miniGameUI = game.UI,
                codeSpinner = spinner,
                safeDoorClosed = scene["safe"],
                safeDoorOpened = scene["safe-open"],
                safeDoorOpenSound = scene.Sound("door-metal"),
                photoStepTracker_0 = scene["safe"].Add(new HintStepTracker()),
            }
        );
        game.Opener!.Then(photo.OnSafeDoorClicked);
        game.UI.OnRestartClicked += spinner.ResetState;
        game.ClosesWhenWon().Hides(scene["safe"]).Shows(scene["safe-open"]);
        scene.Findable("photo").After(game);
    }

    private static void Tv(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("tv.svg", openedBy: "tv").KeptWhenPlayed(false);
        var click = scene.Sound("switch");
        var buttons = Enumerable
            .Range(0, 4)
            .Select(i => scene[$"switch-{i}"].Add(new ClickCatcher { clickSound = click }))
            .ToArray();
        // Pushed up into the socket by a swipe, which a drag shows it following; in the room it is plugged in too.
        var plug = scene.Swipe("plug", to: "plug-in", "switch");
        plug.Item.leansWhileDragged = SwipeLean.Slide;
        plug.Shows(scene["cable-in"], scene["tv-plug-in"]).Hides(scene["cable-out"], scene["tv-plug-out"]);
        var diamond = scene.Findable("diamond", new ItemDefClick { disableInteractionAtStart = true });
        var tv = game.Board.Add(
            new TvControl
            {
                closseClicker = game.CloseUp!,
                btns = buttons,
                screens = [.. Enumerable.Range(0, 4).Select(i => scene[$"screen-{i}"])],
                btnOn = scene.Sprite("switch-on"),
                btnOff = scene.Sprite("switch-off"),
                rhombus = diamond.Item,
                socket = plug.Item,
                screenLight = scene["screen-light"],
                screenLines = scene["screen-lines"],
                miniGameUI = game.UI,
            }
        );
        game.Opener!.Then(tv.OnTvClicked);
        diamond.Locked().Following(game).Closes(game);
    }

    private static void Computer(Composer scene, TextData_Brann texts)
    {
        var game = scene.MiniGame("computer.svg", openedBy: "computer");
        var keys = scene
            .Keys("key", KeyLetters)
            .Append(scene.Key("key-del", MorseControl.Delete, "<"))
            .Append(scene.Key("key-enter", MorseControl.Enter, "\u21b5"))
            .ToArray();
        var screen = Color.Hex("#7cf0a0");
        var field = scene["password-field"].AddLabel("", 60);
        (field.Color, field.Bold) = (screen, true);
        scene["password-prompt"].AddLabel(texts.PasswordPrompt, 40).Color = screen;
        scene["ok-button"].AddLabel(texts.OkCaption, 34).Bold = true;
        scene["clear-button"].AddLabel(texts.ClearCaption, 34).Bold = true;
        var ghost = scene.Findable("ghost", new ItemDefClick { disableInteractionAtStart = true });
        var password = scene.Step("password accepted");
        var morse = scene.Room.Add(
            new MorseControl
            {
                ghostHintStepControl_0 = scene["computer"]
                    .Add(new HintStepTracker { OnStepCompleted = password.Complete }),
                keys = keys,
                passwordField = field,
                miniGameUI = game.UI,
                closerClicker = game.CloseUp!,
                radioLamp = scene["radio-lamp"],
                dotSound = scene.Sound("dot"),
                dashSound = scene.Sound("dash"),
                // Long enough to see each flash and tell a dot from a dash; the tape keeps what was sent.
                dotWait = MorseDot,
                dashWait = MorseDash,
                tape = Tape(scene),
                tapePaper = scene["radio-tape"],
                ghostIconCollect = ghost.Item,
                loadingProgressBar = scene["loading-bar"],
                passwordScreen = scene["password-screen"],
                gameScreen = scene["loading-screen"],
                correctPasswordSound = scene.Sound("beep-ok"),
                wrongPasswordSound = scene.Sound("beep-error"),
                ghostAppearSound = scene.Sound("ghost"),
            }
        );
        scene.Button("ok-button", morse.OnOKClicked, "button");
        scene.Button("clear-button", morse.OnClearClicked, "button");
        scene.Button("radio", morse.OnRadioClicked, "radio-tune");
        game.Opener!.Then(morse.OnCompClicked);
        ghost.Locked().Following(game).Closes(game);
    }

    private static Label Tape(Composer scene)
    {
        var tape = scene["radio-tape-text"].AddLabel("", 34);
        (tape.Color, tape.Bold) = (Color.Hex("#43293a"), true);
        return tape;
    }

    /// <summary>The machine rises, the beam is bent onto the door by the mirror, and the portal takes her.</summary>
    private static void Clue(Composer scene, LocBrann brann)
    {
        var device = scene["portal-device"];
        var mirror = scene.Drag("mirror", to: "mirror-place", "glass-clink", stays: true);
        var clue = new LastItem_Brann
        {
            cutScene = CutScene(scene, brann),
            portalDevice = device,
            portalDevTopPos = device.LocalPosition.Y,
            portalDevDownPos = device.LocalPosition.Y - DeviceRise,
            portalLight = scene["portal-light"],
            portalInterScale = new Vector2(1.4f),
            portalLightLargeScale = new Vector2(4),
            laser_1 = scene["laser-1"],
            laser_2 = scene["laser-2"],
            mirrorDrag = mirror.Item,
        };
        mirror.Item.OnActionFinishedCallback += clue.OnMirrorPlaced;
        scene.Clue(clue);
    }

    /// <summary>The five scenes are drawn over the room and the interface.</summary>
    private static BrannLocationCutScene CutScene(Composer scene, LocBrann brann)
    {
        var set = scene.Mount("portal.svg", scene.Root);
        var front = scene.Character("heroine-front-at", "/characters/heroine-front.svg", HeroineCloseUp);
        var back = scene.Character("heroine-back-at", "/characters/heroine-back.svg", HeroineCloseUp);
        var tiny = scene.Character("tiny-heroine-at", "/characters/heroine-front.svg", 0.5f);
        foreach (var renderer in set.Descendants().SelectMany(node => node.Components.OfType<Renderer>()))
            renderer.SortingLayer = SortingLayers.Overlay;
        set.EnsureCollider();
        set.Add(new ScreenCover());
        var portal = scene["yellow-portal"];
        scene["portal-3"].Add(new PropAnimator("locations/Brann/swirl.yaml")).Play("swirl_3", loop: true);
        scene["scene-4"].Add(new PropAnimator("locations/Brann/garden.yaml")).Play("garden", loop: true);
        var cut = set.Add(
            new BrannLocationCutScene
            {
                location = brann,
                scenes = [.. Enumerable.Range(0, 5).Select(i => scene[$"scene-{i}"])],
                scenesSwitchScreen = scene.Renderer("switch-screen"),
                yellowPortal = portal.Add(new PropAnimator("locations/Brann/portal.yaml")),
                portalZoomedScale = Vector2.One,
                portalZoomedPos = scene.LocalPoint("portal-zoom-at", "yellow-portal").XY(),
                cameraSizePortalZoomOut = scene.CameraStop("focus-portal-out", 1.2f, Ease.InOutSine),
                zidozFrontAnim = front.Node,
                zidozLight = scene.Renderer("zidoz-light"),
                zidozLightColor = Color.Hex("#ffe066").WithAlpha(0.55f),
                zidozCamData = scene.CameraStop("focus-face", 3.5f, Ease.InOutSine),
                zidozBackAnim = back.Node,
                portalPart_3 = scene["portal-3"],
                part3CamData = scene.CameraStop("focus-walk", 2.5f, Ease.InOutSine),
                portalPart_3ZoomScale = 2.2f,
                zidozBackMoveDownPos = scene.LocalPoint("heroine-down-at", "heroine-back-at").Y,
                camDataScene_4_1 = scene.CameraStop("focus-fall-1", 1.2f, Ease.InOutSine),
                camDataScene_4_2 = scene.CameraStop("focus-fall-2", 1.2f, Ease.InOutSine),
                zidozNarrative_4 = scene.Cloud("zidoz-cloud", tiny, FallZoom),
                sheriffNarrative_4 = scene.Cloud("sheriff-cloud", scene.Renderer("sheriff-boots"), GardenZoom),
                overallBlackScreen = scene["overall-black"],
                camDataScene_5 = scene.CameraStop("focus-garden", 3, Ease.InOutSine),
                transitionSound = scene.Sound("whoosh"),
                bgSound = scene.Sound("portal-loop", loop: true),
                finalSceneBgSound = scene.Sound("far-side"),
                portalOpenSound = scene.Sound("portal"),
                heartBeatSound = scene.Sound("heartbeat"),
            }
        );
        set.SetActive(false);
        return cut;
    }
}
