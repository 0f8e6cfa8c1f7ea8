namespace Oddments.Locations.Stage;

/// <summary>
/// The Grand Theatre, seen from a box at the left: the proscenium and its curtain recede to the right over the stalls,
/// and Doug's last act waits behind the curtain. Raised, it shows the prompt side's fly ropes in the wing beyond.
/// </summary>
public sealed class StageTemplate : LocationTemplate<TextData_Stage>
{
    // The piano machine's eight keys, from middle C up an octave.
    private static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 11, 12];

    // The tune on its sheet, as keys; a rest falls between its phrases when the skip plays it.
    private static readonly int[] Tune = [4, 2, 2, 3, 1, 1, 0, 2, 4, 7];
    private static readonly int[] PhraseEnds = [2, 5];

    // Pixels on the sheet: a step of the staff, and how far above a note's middle the arrow points at it.
    private const float StaffStep = 18;
    private const float ArrowAbove = 96;

    public override LocName LocName => LocName.Stage;

    protected override Location Compose(Composer scene, TextData_Stage texts)
    {
        var stage = new LocStage { BgMusicInTheEnd = scene.Track("danger") };
        scene.Music("fairground");
        Scenery(scene);

        // In plain sight: a rose among the footlights, a programme on a seat below the stage, a hat that crowns the cabinet.
        scene.Findable("rose");
        scene.Findable("programme");
        scene.Findable("top-hat");

        var dag = Curtain(scene, texts, stage);
        Usher(scene, texts);
        DollsChair(scene);
        Piano(scene, texts);
        Cabinet(scene, texts);
        LastAct(scene, stage, dag);
        return stage;
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("flames.yaml", looping: "flicker");
        scene.Wobbles("bell", "bucket");
    }

    /// <summary>The crank raises the curtain on Doug's cardboard home, with the crown on its floor.</summary>
    private static DagControl Curtain(Composer scene, TextData_Stage texts, LocStage stage)
    {
        var crank = scene.Make(
            "crank",
            new ItemDefSpin
            {
                rotateLapAmount = 2,
                spinSpeed = 80,
                blockCounterclockwiseSpin = true,
                spinSound = scene.Clip("crank"),
            }
        );
        // Turned the wrong way, or tapped, it says which way it turns; the curtain, tapped, points to it.
        crank.Refusal.Says(RefusalKind.TurnClockwise, texts.turnWheel);
        scene.Waits("curtain", crank).Says(RefusalKind.Locked, texts.curtainWaits);
        var curtain = scene["curtain"];
        var rise = scene["curtain-up"].Position.Y - scene["curtain-down"].Position.Y;
        var down = curtain.LocalPosition.Y;
        scene.Room.Add(
            new TasselsControl
            {
                _mechanism = crank.Item,
                _curtain = curtain,
                _curtainMove = new(down, down + rise),
            }
        );
        var curtainArea = curtain.EnsureCollider();

        var uncovered = scene.Step("uncovered");
        var tiara = scene.Findable("tiara").After(uncovered);
        tiara.Node.Add(
            new CheckWheaterItemIsUnderCurtain
            {
                _curtainMechanism = crank.Item,
                _curtainCollider = curtainArea,
                _step = uncovered.Node.Add(new HintStepTracker { OnStepCompleted = uncovered.Complete }),
            }
        );

        var doug = scene.Character("doug", "/characters/doug.svg", scale: 0.85f, animations: "doug.yaml");
        var sab = scene.Character("sab", "/characters/sab.svg", scale: -0.5f, animations: "sab.yaml");
        sab.Play(nameof(DagControl.SabAnimNames.sab_stage_idle), loop: true);
        var cutters = scene.Drag("cutters", to: "cleat", "snip");
        cutters.Item.disableInteractionAtStart = true;
        cutters.Refusal.Says(RefusalKind.WrongPlace, texts.cuttersMissed);
        var dag = scene.Room.Add(
            new DagControl
            {
                _curtainMechanism = crank.Item,
                _curtainCollider = curtainArea,
                _dougsCollider = scene["doug-head"].AddRegion(),
                _dag = doug,
                lastItem = null!,
                _lampSound = scene.Clip("lamp-swing"),
                _fallSound = scene.Clip("lamp-land"),
                _sab = sab,
                _sabCloud = scene.Cloud("sab-cloud", sab),
                _targetPos = scene["sab-out"].LocalPosition.XY(),
                _targetScale = new(-0.8f, 0.8f),
                _cutters = cutters.Item,
                _doorOpened = scene["door-open"],
                _doorClosed = scene["door-closed"],
                _doorOpen = scene.Clip("door-open"),
                _location = stage,
                _dagCloud = scene.Cloud("dag-cloud", doug),
            }
        );

        // A visit that comes back after the curtain went up finds it up, and Doug's first talk over.
        uncovered.OnResume(() =>
        {
            curtain.LocalPosition = curtain.LocalPosition with { Y = down + rise };
            crank.Item.EnableInteraction(false);
            dag.SetUpSaveState();
        });
        return dag;
    }

    /// <summary>The usher stands for five seconds when tapped; his chair pulled away meanwhile, the book under it shows.</summary>
    private static void Usher(Composer scene, TextData_Stage texts)
    {
        var robot = scene.Rig("robot", "robot.yaml");
        var stands = scene.Click("robot-tap", "servo");
        var pulled = scene.Make(
            "chair-pull",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.right],
                disableInteractionAtStart = true,
                enableSwipeSound = false,
            }
        );
        var book = scene.Findable("libretto", new() { disableInteractionAtStart = true }).Following(stands, pulled);
        var usher = scene.Room.Add(
            new BookControl
            {
                _robot = robot,
                _chairSwipe = pulled.Item,
                _robotClick = stands.Item,
                _book = book.Item,
                _chairSwipeSound = scene.Clip("wood-slide"),
            }
        );
        stands.Item.OnActionFinishedCallback += () =>
        {
            usher.RobotClicked();
            pulled.Item.EnableInteraction(true);
        };
        pulled.Item.OnActionFinishedCallback += () =>
        {
            SoundManager.PlaySound(scene.Clip("wood-slide"));
            usher.ChairSwiped();
            book.Item.EnableInteraction(true);
        };
        book.Then(usher.BookColected);

        // The book and the throne say what they wait for, by name, in whichever order they are tried, and never that
        // the player was too slow: what glows is the step to take now.
        var chairWaits = pulled.Refusal;
        chairWaits.isWaiting = () => !book.IsDone;
        chairWaits.isReady = () => false;
        chairWaits.comesFirst = () => usher.IsStanding ? null : stands.Node;
        chairWaits.Says(RefusalKind.SwipeIt, texts.swipeThrone);
        var bookWaits = book.Refusal;
        bookWaits.isReady = () => false;
        bookWaits.comesFirst = () => usher.IsStanding ? pulled.Node : stands.Node;
        void Remarks()
        {
            chairWaits.Says(RefusalKind.Locked, texts.usherSeated);
            bookWaits.Says(RefusalKind.Locked, usher.IsStanding ? texts.usherStands : texts.usherSeated);
        }
        Remarks();
        usher.Moved += Remarks;
    }

    /// <summary>Its two legs lie about the stage; once both are back, the doll's chair can be taken.</summary>
    private static void DollsChair(Composer scene)
    {
        var legs = new[] { "leg-0", "leg-1" }.Select(leg => scene.Drag(leg, to: "toy-chair", "wood-tap")).ToArray();
        var chair = scene.Findable("chair").Following(legs).Hides(scene["toy-chair"], scene["toy-chair-one"]);
        // Tapped before its legs are back, it says so and shows the next leg to bring.
        scene.Waits("toy-chair", chair);
        // A leg put back is the chair's too, and says the same.
        scene.Waits("toy-chair-one", chair);
        scene.Room.Add(
            new ChairControl
            {
                _chairLeg = legs[0].Item,
                _chairLeg_1 = legs[1].Item,
                _chairOneLeg = scene["toy-chair-one"],
                FF_Chair = chair.Findable,
            }
        );
    }

    /// <summary>The piano machine plays the tune on its sheet back to the player, and opens its top to the right one.</summary>
    private static void Piano(Composer scene, TextData_Stage texts)
    {
        var game = scene.MiniGame("piano.svg", openedBy: "piano");
        var keys = scene
            .Series("key")
            .Select(
                (node, index) =>
                    node.Add(
                        new PianoKey
                        {
                            _keyNote = (PianoNotes)(index % 7),
                            _octave = 4 + index / 7,
                            disableInteractionAtFinish = false,
                            clickSound = scene.Clip("piano-note").Transposed(Semitones[index]),
                        }
                    )
            )
            .ToArray();
        foreach (var (index, key) in keys.Index())
            scene[$"keyname-{index}"].AddLabel(texts.noteNames[index % 7], 48);

        var notes = scene
            .Series("note")
            .Select(
                (node, index) =>
                    node.Add(
                        new PianoNote
                        {
                            _note = (PianoNotes)(Tune[index] % 7),
                            _octave = 4 + Tune[index] / 7,
                            _line = Tune[index],
                            _rightPlayedNote = scene.Sprite("note-right"),
                            _wrongPlayedNote = scene.Sprite("note-wrong"),
                        }
                    )
            )
            .ToArray();
        foreach (var (index, step) in Tune.Index())
            scene[$"name-{index}"].AddLabel(texts.noteNames[step % 7], 40);

        // The arrow's height for each line of the staff, from the lowest note's.
        var arrow = scene["arrow"];
        var pixel = 1 / arrow.Get<Drawn>().PixelsPerUnit;
        var lowest = notes[Array.IndexOf(Tune, 0)].Node.Position;
        var heights = Enumerable
            .Range(0, 8)
            .Select(line =>
                arrow.Parent!.ToLocal((lowest + new Vector3(0, (line * StaffStep + ArrowAbove) * pixel, 0)).XY()).Y
            )
            .ToArray();

        var tryAgain = scene["try-again"].AddLabel(texts.tryAgain, 60);
        tryAgain.Color = Color.White.WithAlpha(0);
        var rest = game.Board.AddChild("rest").Add(new PianoKey { _keyNote = PianoNotes.Decoy });
        var piano = game.Board.Add(
            new PianoControl
            {
                _pianoNotes = notes,
                _keys = keys,
                _arrow = arrow.Add(new PianoArrow { _arrowYPosByLine = heights }),
                _miniGame = game.Frame,
                _tryAgain = tryAgain,
                _initialNoteKey = keys[Tune[0]],
                _keyPressedColor = Color.Hex("#c9b8f0"),
                _keyStartColor = Color.Hex("#f6d77a"),
                _pianoTopOpenSound = scene.Clip("lid"),
                _correctNotes =
                [
                    .. Tune.SelectMany(
                        (key, index) => PhraseEnds.Contains(index) ? [keys[key], rest] : new[] { keys[key] }
                    ),
                ],
                _delayBetweenKeyPlays = 0.4f,
            }
        );
        var tune = scene.Clip("tune");
        scene.Button("sheet", () => SoundManager.PlaySound(tune));
        game.OnStart(piano.ShowMinigameText);
        game.Then(piano.PlayPianoSound).Hides(scene["lid"]).Shows(scene["piano-open"]);
        scene.Findable("metronome").After(game).Then(game.Close);
    }

    /// <summary>The props cabinet's hollows are carved to the shapes of its four figures.</summary>
    private static void Cabinet(Composer scene, TextData_Stage texts)
    {
        var game = scene.MiniGame("cabinet.svg", openedBy: "cabinet");
        DragSlot[] hollows = [.. scene.Series("hollow").Select((node, id) => node.Add(new DragSlot { slotID = id }))];
        ItemDragToSlots[] figures =
        [
            .. scene
                .Series("figure")
                .Select(
                    (node, id) =>
                        node.Add(
                            new ItemDragToSlots
                            {
                                itemID = id,
                                slots = hollows,
                                placingAreaRadius = 1.2f,
                                dragUpShift = 0,
                                hideAfterInteraction = false,
                                disableInteractionAtFinish = false,
                                dropSound = scene.Clip("figure-in"),
                            }
                        )
                ),
        ];
        foreach (var figure in figures)
            figure.Node.Add(new Refusal()).Says(RefusalKind.WrongPlace, texts.figureMisfits);
        SpriteRenderer[] inPlace = [.. scene.Series("placed").Select(node => scene.Renderer(node.Name))];
        foreach (var renderer in inPlace)
            renderer.Enabled = false;
        var cabinet = game.Board.Add(
            new MedalControl
            {
                _figures = figures,
                _minigame = game.Frame,
                _doorOpenSound = scene.Clip("door-open"),
                _dragSlots = inPlace,
            }
        );
        game.OnStart(cabinet.ShowMinigameText);
        game.Then(cabinet.PlayDoorSound).Shows(scene["cabinet-open"]);
        scene.Findable("fan").After(game).Then(game.Close);
    }

    /// <summary>Once all is found Doug locks the doors; Sab brings the cutters, and the cut line drops the lamp on Doug.</summary>
    private static void LastAct(Composer scene, LocStage stage, DagControl dag)
    {
        var clue = scene.Clue(new LastItem_Stage());
        dag.lastItem = clue;
        clue.LastItemActivate += dag.OpenTheDoor;
        // Doug's ring of keys, once the curtain is up, says whose they are until he goes to lock the doors with them.
        scene["doug-keys"].AddRegion().TakesPress = true;
        var keys = scene.Remark("doug-keys");
        clue.LastItemActivate += () => keys.Node.SetActive(false);
        var lamp = scene.Animate("lamp.yaml", looping: "sway");
        scene
            .StepOf("cutters")
            .Hides(scene["lamp-line"], scene["lamp-beam"])
            .Shows(scene["rope-end"])
            .Then(() =>
            {
                lamp.Play("drop");
                dag.PlayLampFallAnimation();
                stage.ChangeBackgroundMusic();
            });
        clue.HintsTracker.target = scene["cleat"];
    }
}
