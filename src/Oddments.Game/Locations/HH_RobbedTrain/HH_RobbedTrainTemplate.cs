namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>
/// The robbed gold train in the fog. The track is seen from high on the embankment, the carriages running away to the
/// upper left, lit from below right by a red flare on the ballast and by the platelayer's hand lamp; the first-class
/// carriage is seen straight down its aisle under a swinging oil lamp; the mail van is seen from beside its blasted
/// door, its long wall running back to the stove, a cold shaft of fog light from the door at the left against the
/// stove's orange at the right.
/// </summary>
public sealed class HH_RobbedTrainTemplate : LocationTemplate<TextData_HH_RobbedTrain>
{
    private const float FadeTime = 0.6f;
    private const float PersonSize = 0.5f;
    private const float AngleWindow = 10;

    /// <summary>How long a won game stays open with its rosette before it closes.</summary>
    private const float RosetteTime = 1.6f;
    private static readonly Color MidnightBlue = Color.Hex("#10142a");

    /// <summary>The guard's memo on the van's slate reads 2, 5, 9: the dial's numbers, thirty degrees apart.</summary>
    public static readonly int[] Combination = [2, 5, 9];

    /// <summary>Each piece's shape, lines from the top with x for a cell, and the row and column of its anchor.</summary>
    public static readonly (string Shape, int Row, int Column)[] Pieces =
    [
        ("xxx|x..|x..", 0, 0),
        ("xx|xx", 0, 3),
        ("xxx|.xx", 0, 5),
        ("xx|x.|x.", 1, 1),
        ("x.|xx|.x", 1, 5),
        ("xxx|x..", 2, 2),
        (".x|.x|xx", 2, 6),
        ("x.|xx|.x", 3, 0),
        ("xxx|x..", 3, 3),
        ("x.|xx|x.", 4, 2),
        ("xx|x.|xx", 4, 4),
        ("x.|xx|x.", 5, 0),
        ("xxx|.x.", 5, 5),
        ("..x.|xxxx", 6, 1),
        ("..x|xxx", 6, 5),
    ];

    /// <summary>The board and the strip are drawn at half the pieces' size; pieces wait in the strip smaller still.</summary>
    private const float BoardScale = 0.5f;

    /// <summary>
    /// The board lies on the table seen from the seat across it, so that its depth is shortened to this share of its
    /// width: its pieces, laid on it or waiting in the tray, lie on the table as well.
    /// </summary>
    private const float Foreshortening = 0.72f;
    private const float StripPieceScale = 0.55f;
    private const float PieceRise = 1.0f;

    public override LocName LocName => LocName.HH_RobbedTrain;

    protected override Location Compose(Composer scene, TextData_HH_RobbedTrain texts)
    {
        scene.Music("sneaking");
        var carriage = scene.SideRoom("carriage.svg");
        var van = scene.SideRoom("van.svg");
        var train = new LocHH_RobbedTrain
        {
            _workerCloud = null!,
            characterSkinInLocation = CharacterSkin.SheriffGrandfather,
        };
        var rooms = Rooms(scene, carriage, van);
        var (blanket, stethoscope) = Carriage(scene, texts);
        Track(scene, train, rooms, blanket);
        Van(scene, texts, stethoscope);
        return train;
    }

    private static RobbedTrainLocationChangeControl Rooms(Composer scene, Node carriage, Node van)
    {
        var rooms = scene.Root.Add(
            new RobbedTrainLocationChangeControl
            {
                _background = scene.FadeCover(),
                _color = MidnightBlue,
                _transitionDuration = FadeTime,
                _location_Inside = carriage,
                _location_Outside = scene.Room,
                _location_InsideTrain_2 = van,
                _doorTarget = scene.CameraStop("door-focus", FadeTime),
                _insideTrainData_2 = scene.CameraStop("van-focus", FadeTime),
                _whooshSound = scene.Clip("wind"),
                _insideTrainSound = scene.Clip("wood-creak"),
                _doorSound = scene.Clip("door-slide"),
            }
        );
        scene.Button("door-in", rooms.OpenInsideTrainFromOutside, "door-open");
        scene.Button("door-out", rooms.OpenLocationOutside, "door-close");
        scene.Button("door-van", rooms.OpenInsideTrain_2, "latch");
        scene.Button("door-back", rooms.OpenInsideTrainFromSecondLoc, "latch");
        return rooms;
    }

    private static void Track(
        Composer scene,
        LocHH_RobbedTrain train,
        RobbedTrainLocationChangeControl rooms,
        FindableStep blanket
    )
    {
        // In plain sight: one spike among those the robbers drew from the rails.
        scene.Findable("railway-spike");
        scene.Findable("waltz-record").After(scene.Door("mailbags", opensTo: "mailbags-moved", "cloth"));

        var woman = scene.Character("woman-at", "woman.svg", PersonSize, "woman.yaml");
        var wrap = scene.Tool(blanket, on: "woman-area", "cloth");
        wrap.Then(() => woman.Play("warm", loop: true)).OnResume(() => woman.Play("warm", loop: true));
        scene.Root.Add(new WomanBlanketControl { _blanket = wrap.Item, _locationOutside = scene.Room });
        scene.Findable("opera-glasses").After(wrap);

        var sparks = scene.Emitter("flare-tip", ParticleStyle.Sparks);
        sparks.Play();
        var worker = scene.Character("worker-at", "worker.svg", -PersonSize, "worker.yaml");
        var cloud = scene.Cloud("worker-cloud", worker);
        train._workerCloud = cloud;
        var clue = scene.Clue(
            new LastItem_HH_RobbedTrain
            {
                _clueRoom = scene.Room,
                _transitionBackground = rooms._background.Node,
                _location = train,
                _workerCloud = cloud,
            }
        );

        // The worker's talk leaves the giant footprint in the ballast to be looked at; a look at it ends the clue.
        var print = scene["footprint"];
        var look = print.Add(new ItemDefClick { disableInteractionAtFinish = true });
        look.actionFinishedEvent.Add(clue.Complete);
        clue.OnClueActivatedEvent.Add(() => print.SetActive(true));
    }

    private static (FindableStep Blanket, FindableStep Stethoscope) Carriage(
        Composer scene,
        TextData_HH_RobbedTrain texts
    )
    {
        scene.Animate("lamps.yaml", looping: "swing");
        var blanket = scene.Findable("blanket");
        scene.Findable("bowler-hat");
        var stethoscope = scene
            .Findable("brass-stethoscope")
            .After(scene.Door("doctor-bag", opensTo: "doctor-bag-open", "latch"));

        var game = scene.MiniGame("board.svg", openedBy: "chess-box", intro: texts.ChessMiniGame);
        var grid = game.Board.AddChild("grid");
        grid.Position = scene["board-origin"].Position;
        grid.LocalScale = new Vector3(BoardScale, BoardScale * Foreshortening, 1);
        var strip = scene["strip"];
        var tray = strip.AddChild("strip pieces");
        tray.Position = scene["strip-origin"].Position;
        tray.LocalScale = new Vector3(BoardScale, BoardScale * Foreshortening, 1);
        var pieces = Pieces
            .Select(
                (piece, k) =>
                {
                    var node = scene[$"piece-{k}"];
                    node.SetParent(tray);
                    node.LocalPosition = new Vector3(0, PieceRise, 0);
                    node.LocalScale = new Vector3(StripPieceScale, StripPieceScale, 1);
                    return node.Add(
                        new ChessBoardPieceDrag
                        {
                            PieceDescription =
                            [
                                .. piece
                                    .Shape.Split('|')
                                    .Select(line => new PieceLineDescription([.. line.Select(c => c == 'x')])),
                            ],
                            CorrectCordinate_I = piece.Row,
                            CorrectCordinate_J = piece.Column,
                            dragScaleFactor = 1,
                        }
                    );
                }
            )
            .ToArray();
        var scroll = strip.Add(
            new ChessBoardScroll
            {
                _transformToScroll = tray,
                _pieces = [.. pieces],
                _slideSound = scene.Clip("wood-slide"),
            }
        );
        var control = game.Board.Add(
            new ChessBoardControl
            {
                _miniGame = game.Frame,
                _piecesParent = grid,
                _pieces = pieces,
                _scroll = scroll,
                _placementSound = scene.Clip("wood-tap"),
            }
        );
        game.ClosesWhenWon(RosetteTime);
        scene.Findable("chess-knight").After(game);
        return (blanket, stethoscope);
    }

    private static void Van(Composer scene, TextData_HH_RobbedTrain texts, FindableStep stethoscope)
    {
        foreach (var thing in new[] { "coat", "mug", "lamp", "stove" })
            scene.Remark(thing);
        scene.Findable("coal-lump");
        scene.Findable("gold-coin").After(scene.Nudge("parcel", to: "parcel-to", "wood-slide"));

        var game = scene.MiniGame("safe.svg", openedBy: "safe", intro: texts.SafeMiniGame);
        var listen = scene.Tool(stethoscope, on: "listen-spot", "metal-tap").Shows(scene["stethoscope-on"]);
        var dial = scene["dial"].Add(new SafeDialRotate());
        var control = game.Board.Add(
            new SafeControl
            {
                _miniGame = game.Frame,
                _dial = dial,
                _correctPoints =
                [
                    .. Combination.Select(
                        (number, i) => new CorrectSafePoint { Rotation = number * 30, Glow = scene[$"glow-{i}"] }
                    ),
                ],
                _stethoscope = listen.Item,
                _angleOffset = AngleWindow,
                _correctPoint = scene.Clip("dial"),
                _correctPointHold = scene.Clip("heartbeat"),
                _pointPassed = scene.Clip("unlock"),
            }
        );
        listen.OnResume(control.Listen);
        game.Following(listen);
        game.ClosesWhenWon(RosetteTime);
        scene.Findable("timetable").After(game);
    }
}
