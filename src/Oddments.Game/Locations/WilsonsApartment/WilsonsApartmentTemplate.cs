namespace Oddments.Locations.WilsonsApartment;

/// <summary>
/// Professor Wilson's flat at night, seen from the doorway straight down the room to the window at its far end. The
/// only lights are the television's blue glow on the left and the standard lamp's mustard pool on the right; the
/// street lamp shows through the window. The picture over the sideboard hangs on one nail, and swings
/// aside to show the wall safe; the note on the cork board says how its dial goes.
/// </summary>
public sealed class WilsonsApartmentTemplate : LocationTemplate<TextData_WilsonsApartment>
{
    /// <summary>The safe's dial, as the note on the cork board gives it.</summary>
    public static readonly float[] SafeCode = [20, 65, 35];

    /// <summary>The Tuesdays of October 1989, the dates of the calendar's loose pages from left to right.</summary>
    public static readonly int[] Tuesdays = [3, 10, 17, 24, 31];

    /// <summary>The carved pairs on the lid of Wilson's puzzle box.</summary>
    public static readonly string[] Carvings = ["leaf", "moon", "star"];

    /// <summary>Which way the frame swings about its nail for each swipe.</summary>
    public static readonly FramePlugSwipeData[] FrameSwings =
    [
        new(SwipeDirection.left, 62),
        new(SwipeDirection.right, -62),
    ];

    private const float FernSway = 3;
    private const float TrailWidth = 22;
    private static readonly Color Trail = Color.Hex("#e0b23a");

    public override LocName LocName => LocName.WilsonsApartment;

    protected override Location Compose(Composer scene, TextData_WilsonsApartment texts)
    {
        scene.Music("curious");
        var flat = new LocWilsonsApartment();

        // In the open: a bottle opener by the teacup, a moccasin under the armchair, a tassel hanging from a book.
        scene.Findable("bottle-opener");
        scene.Findable("moccasin");
        scene.Findable("tassel");
        scene.Findable("tie-pin").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));

        Life(scene);
        Television(scene, texts);
        Safe(scene, texts);
        Calendar(scene, texts);
        BallBoard(scene, texts);
        Clue(scene, texts);
        return flat;
    }

    private static void Life(Composer scene)
    {
        var fern = scene["fern"];
        fern.LocalRotation = -FernSway;
        fern.RotateLocal(FernSway, 2.2f).Eased(Ease.InOutSine).Yoyo();
        scene.Wobbles("wood-tap", "lamp", "clock");
        scene.Emitter("dust", ParticleStyle.Dust with { Rate = 1.5f });
    }

    /// <summary>
    /// How long the counter stays at each number: the red seven shows for as long, time enough to see it and reach it
    /// after the six has warned of it.
    /// </summary>
    public const float CounterStep = 2;

    /// <summary>The set plays as soon as it is looked at; the knob turns its sound on and off.</summary>
    private static void Television(Composer scene, TextData_WilsonsApartment texts)
    {
        var game = scene.MiniGame("tv.svg", openedBy: "tv");
        var channels = scene.Series("channel");
        var findable = scene.Findable("lucky-seven").Closes(game);

        // Where the seven shows, a tap while it is away is told to wait for the counter to come round to it.
        var spot = scene["seven-spot"].EnsureCollider().Node;
        var away = spot.Add(new Refusal()).Says(RefusalKind.TooSlow, texts.sevenAway);
        spot.Add(new ClickCatcher()).OnClicked += () => away.Refuse(RefusalKind.TooSlow);
        findable.Always(() => spot.SetActive(false));
        var counter = scene["counter"].AddLabel("0", 46);
        counter.Bold = true;
        counter.Color = Color.Hex("#f4e7b0");
        var tv = new TV_Control
        {
            _miniGame = game.Frame,
            _channels = channels,
            _noSignalChannel = channels[2],
            _noSignalSound = game.Board.Add(
                new SoundPlayActionUtility
                {
                    clip = scene.Clip("static"),
                    isLooping = true,
                    volume = 0.4f,
                }
            ),
            _tvNoise = game.Board.Add(
                new SoundPlayActionUtility
                {
                    clip = scene.Clip("radio-tune"),
                    isLooping = true,
                    volume = 0.3f,
                }
            ),
            _channelChangeScreen = scene["flicker"],
            _text = counter,
            FF_TV_Number = findable.Item,
            _waitTime = CounterStep,
        };
        scene["counter"].Add(tv);
        scene.Button("channel-up", tv.MoveForward, "button");
        scene.Button("channel-down", tv.MoveBackward, "button");
        var knob = scene["knob"];
        scene.Button(
            "knob",
            () =>
            {
                tv.TurnOn(!tv._turnedOn);
                knob.RotateLocal(tv._turnedOn ? -90 : 0, 0.2f);
                if (!tv._turnedOn)
                {
                    tv._tvNoise.StopClip();
                    tv._noSignalSound.StopClip();
                }
            },
            "switch"
        );
    }

    /// <summary>The frame swings aside on its nail; behind it, a wall safe with a dial.</summary>
    private static void Safe(Composer scene, TextData_WilsonsApartment texts)
    {
        scene["safe-note"].AddLabel(texts.SafeNote, 20).Color = Color.Hex("#2f3f6e");
        var swung = scene.Make(
            "frame",
            new FramePlugSwipe { _swipeDatas = FrameSwings, swipeSound = scene.Clip("wood-creak") }
        );
        swung.OnResume(() => swung.Node.LocalRotation = FrameSwings[0].TargetRotation_Z);
        var game = scene.MiniGame("safe.svg", openedBy: "safe", intro: texts.SafeMiniGame).After(swung);
        var dial = scene.Dial("dial", SafeCode);
        dial.OnLockFinished += () => game.Frame.PlayMiniGameWinAnimation(null, true);
        game.UI.OnSkipClicked += () => dial.StartRoutine(dial.SkipLock());
        game.UI.OnRestartClicked += dial.ResetState;
        game.ClosesWhenWon();
        scene.Findable("pearl-necklace").After(game.Shows(scene["safe-open"]).Hides(scene["safe"]));
    }

    /// <summary>The calendar's loose pages go back in the order of their dates: every one a Tuesday.</summary>
    private static void Calendar(Composer scene, TextData_WilsonsApartment texts)
    {
        var game = scene.MiniGame("calendar.svg", openedBy: "calendar", intro: texts.CalendarMiniGame);
        foreach (var (i, page) in scene.Series("date").Index())
            page.AddLabel($"{Tuesdays[i]}", 120).Color = Color.Hex("#43293a");
        var places = scene.Series("page").Select(page => page.Position.X).Order().ToArray();
        var row = scene.Row("page", "page-turn");
        row.OnActionFinished += () => game.Frame.PlayMiniGameWinAnimation(null, true);
        game.UI.OnRestartClicked += row.Restart;
        game.UI.OnSkipClicked += () =>
        {
            row.EnableItemsInteraction(false);
            foreach (var item in row.swipeToSwitchItems)
                item.Node.MoveX(places[item.ItemId], 0.4f);
            game.Frame.PlayMiniGameWinAnimation(null, true);
        };
        game.ClosesWhenWon();
        scene.Findable("egg-timer").After(game.Shows(scene["calendar-straight"]).Hides(scene["calendar"]));
    }

    /// <summary>Seven pegs and eleven grooves, to be rolled in one stroke.</summary>
    private static void BallBoard(Composer scene, TextData_WilsonsApartment texts)
    {
        var game = scene.MiniGame("balls.svg", openedBy: "ball-board", intro: texts.BallMiniGame);
        var pegs = scene.Series("point");
        var slots = pegs.Select((peg, i) => peg.Add(new DragSlot { slotID = i, isSlotReusable = true })).ToArray();
        var points = pegs.Select(
                (peg, i) =>
                    new BallPoint
                    {
                        Index = i,
                        Point = peg.Add(
                            new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("wood-tap") }
                        ),
                    }
            )
            .ToArray();
        var marble = scene.Make(
            "marble",
            new ItemDragToSlots
            {
                slots = slots,
                dragUpShift = 0,
                hideAfterInteraction = false,
                dropSound = scene.Clip("stone-tap"),
            }
        );
        var ball = scene["ball"];
        // Under the pegs, which so hold the ends of each groove's stretch of trail.
        var trail = ball.Parent!.AddChild("trail");
        trail.SiblingIndex = pegs[0].SiblingIndex;
        var line = trail.Add(
            new LineRenderer
            {
                Width = TrailWidth / View.PixelsPerUnit,
                Color = Trail,
                StartColor = Trail,
                EndColor = Trail,
            }
        );
        var control = game.Board.Add(
            new BallBoardControl
            {
                _miniGame = game.Frame,
                _ballDraggable = marble.Item,
                _ball = ball,
                _points = points,
                _line = line,
                _winLinePositions = [.. BallBoardControl.WinStroke.Select(i => pegs[i].LocalPosition)],
            }
        );
        var roll = scene.Clip("stone-slide");
        marble.Item.OnItemDroppedOnSlot += _ => control.StartGamePlay();
        foreach (var point in points)
            point.Point.OnActionFinishedCallback += () =>
            {
                if (control.PointCounter > 0 || control.isBallPlaced)
                    SoundManager.PlaySound(roll);
            };
        game.ClosesWhenWon();
        scene.Findable("mouth-organ").After(game);
    }

    /// <summary>Once all else is found, Wilson's puzzle box is opened on the table: three carved pairs in its lid.</summary>
    private static void Clue(Composer scene, TextData_WilsonsApartment texts)
    {
        var clue = new LastItem_WilsonsApartment();
        var game = scene.MiniGame("box.svg", intro: texts.ClueBoxMiniGame);
        var pairs = scene.Pairs(Carvings);
        pairs.OnMiniGameComplete += () => game.Frame.PlayMiniGameWinAnimation(null, true);
        game.UI.OnSkipClicked += pairs.Skip;
        game.ClosesWhenWon();
        game.Shows(scene["letters"], scene["ticket"]).Hides(scene["clue-box"]);
        var ticket = scene.Button("ticket", () => { }, "paper-rustle");
        ticket.OnActionFinishedCallback += () =>
        {
            ticket.EnableInteraction(false);
            ticket.Node.SetActive(false);
            clue.Complete();
        };
        clue.OnClueStart += game.Open;
        scene.Clue(clue, game);
    }
}
