/*
 * Builds the hospital room and wires its parts together. Compose places the findable things, then
 * lets Cabinet, Sudoku and Radio set up their corners, each needing little more than the scene.
 * Room makes the LocHospital with the father and the wake-up, and Clue comes after it because the
 * nurse's clue keeps a reference to that location. The helpers mostly create components and hand
 * them callbacks, so the order of play is decided later by doors, drags, game wins and the ends of
 * conversations.
 */
namespace Oddments.Locations.Hospital;

/// <summary>
/// A hospital room in the morning, seen from the bed: the blanket and the bed's foot in front, double doors at the
/// left, the window at the right with its light across the floor, a drip stand, a bedside cabinet with a radio, and
/// the over-bed table with a magazine's puzzle and a covered plate.
/// </summary>
public sealed class HospitalTemplate : LocationTemplate<TextData_Hospital>
{
    // People stand beyond the bed's foot, a little smaller than in a room seen from its door.
    private const float PersonSize = 0.8f;

    // The radio's script sends a note to (-3.707, 19.5346) of its parent: at this unit that is a hand's breadth left
    // of the radio's aerial and a little above it.
    private const float NotesUnit = 0.123f;

    /// <summary>
    /// The column's X scale before the first shake: 3.46 + 5.7746 = 9.2346. ThermometerControl's
    /// formula gives the same number at zero progress, so the column sinks from here without a
    /// jump.
    /// </summary>
    private const float FullColumn = ThermometerControl.LowestLevel + ThermometerControl.LevelRange;

    public override LocName LocName => LocName.Hospital;

    protected override Location Compose(Composer scene, TextData_Hospital texts)
    {
        scene.Music("tender");
        scene.Animate("room.yaml", looping: "beat");
        scene.Rig("sill-flower", "flowers.yaml");
        // The corridor's daffodils, seen through the shut door's window: the open doors show them in the corridor.
        scene.Rig("nurse-flower", "flowers.yaml");

        // In plain sight: the paper crane among the get-well cards, one slipper by the other.
        scene.Findable("crane");
        scene.Findable("slipper");
        // This find and the next three are each tied to a door of their own, whose closed and open
        // drawings are named in the call.
        scene.Findable("lollipop").After(scene.Door("sweet-jar", opensTo: "sweet-jar-open", "glass-clink"));
        scene.Findable("jelly").After(scene.Door("cloche", opensTo: "cloche-open", "metal-tap"));
        scene.Findable("hairbrush").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        scene.Findable("xray").After(scene.Door("curtain", opensTo: "curtain-open", "curtain"));
        Cabinet(scene);
        Sudoku(scene, texts);
        Radio(scene);

        // The location has to exist before Clue runs: the clue opens its doors, borrows its
        // conversations and changes its music.
        var room = Room(scene, texts);
        Clue(scene, room);
        return room;
    }

    /// <summary>Both little doors open, and the jar comes out to hang on the drip stand.</summary>
    private static void Cabinet(Composer scene)
    {
        var left = scene.Door("door-left", opensTo: "door-left-open", "latch");
        var right = scene.Door("door-right", opensTo: "door-right-open", "latch");
        // The jar starts with its interaction off. IVJarControl turns it on, so a jar enabled from
        // the start could be dragged out through shut doors.
        var jar = scene
            .Drag(
                "iv-jar",
                new ItemDefDrag { disableInteractionAtStart = true, dragUpShift = 0 },
                to: "iv-hook",
                "glass-clink"
            )
            .Following(left, right)
            .Shows(scene["iv-hung"]);
        var cabinet = scene.Room.Add(
            new IVJarControl
            {
                _leftDoor = left.Item,
                _rightDoor = right.Item,
                _ivDragable = jar.Item,
            }
        );
        // Both doors report to the same check, since either may be opened first. After one door
        // the check yields false and the jar stays off; after the second it yields true.
        left.Always(cabinet.DoorIsOpened);
        right.Always(cabinet.DoorIsOpened);
        scene.Findable("toy-rabbit").After(jar);
    }

    /// <summary>
    /// Lays the puzzle's sixteen cells over the drawing and groups the same cell objects into rows
    /// and boxes, so that a tap on a cell is seen by every group that holds it.
    /// </summary>
    private static void Sudoku(Composer scene, TextData_Hospital texts)
    {
        var game = scene.MiniGame("sudoku.svg", openedBy: "magazine");
        var cells = new SudokuCell[SudokuGrid.Size * SudokuGrid.Size];
        for (var i = 0; i < cells.Length; i++)
        {
            // The index runs row by row: i = 5 gives row 1, column 1, where the given digit is 4.
            // The drawing's digit and cell names must be numbered in the same order.
            var given = SudokuController.Givens[i / SudokuGrid.Size][i % SudokuGrid.Size];
            // The label starts empty because SudokuCell writes the digit itself when it starts,
            // and hides it if the cell is open.
            var label = scene[$"digit-{i}"].AddLabel("", 96);
            if (given == 0)
                label.Color = Color.Hex("#3d6fa0");
            var node = scene[$"cell-{i}"];
            node.EnsureCollider();
            cells[i] = node.Add(
                new SudokuCell
                {
                    _value = given,
                    _isFixed = given != 0,
                    _text = label,
                }
            );
        }
        // Row r takes four cells from index r * 4, so row 2 holds cells 8 to 11.
        var rows = Enumerable
            .Range(0, SudokuGrid.Size)
            .Select(r => new SudokuRow { _row = [.. cells.Skip(r * SudokuGrid.Size).Take(SudokuGrid.Size)] })
            .ToList();
        // A box is named by its top left cell: Box(0, 2) takes columns 2 and 3 of rows 0 and 1,
        // which are cells 2, 3, 6 and 7.
        List<SudokuCell> Box(int top, int left) =>
            [rows[top]._row[left], rows[top]._row[left + 1], rows[top + 1]._row[left], rows[top + 1]._row[left + 1]];
        game.Board.Add(
            new SudokuController
            {
                _cells = rows,
                _box1 = Box(0, 0),
                _box2 = Box(0, 2),
                _box3 = Box(2, 0),
                _box4 = Box(2, 2),
                _minigame = game.Frame,
                _clickSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("write") }),
            }
        );
        // On resuming, the solution is written into the labels alone; the cells' own values are
        // left as they are.
        game.ClosesWhenWon().OnResume(() => ShowSolution(cells));
        scene.Findable("bookmark").After(game);
    }

    /// <summary>
    /// Relies on the cells standing in row order, as Sudoku fills them, and shows each label
    /// because open cells hide theirs at the start.
    /// </summary>
    private static void ShowSolution(SudokuCell[] cells)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i]._text.Text = SudokuController
                .Solution[i / SudokuGrid.Size][i % SudokuGrid.Size]
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
            cells[i]._text.Node.SetActive(true);
        }
    }

    private static void Radio(Composer scene)
    {
        var start = scene["notes-start"];
        var notes = scene.Series("note");
        // The starting mark and the notes share one frame with its zero at the mark, because
        // NotesControl starts a note at zero and floats it to a fixed local point. At 0.123 that
        // point lies about 0.46 to the left and 2.40 up.
        scene.Frame(Vector2.Zero, NotesUnit, [start, .. notes]);
        // NotesControl steps through the three tunes in this order and then begins again; the
        // notes take turns in a queue of their own.
        var radio = scene.Room.Add(
            new NotesControl
            {
                _notes = notes,
                _sounds = Array.ConvertAll(
                    ["music-box", "piano-note", "string-note"],
                    name => scene["radio"].Add(new SoundPlayActionUtility { clip = scene.Clip(name) })
                ),
                _noteAnimStartPos = Vector2.Zero,
            }
        );
        scene.Button("radio", radio.RadioCicked, "switch");
    }

    private static LocHospital Room(Composer scene, TextData_Hospital texts)
    {
        var dad = scene.Character("dad", "/characters/father.svg");
        // The father and his stopping place must share a frame: LocHospital moves him to the
        // stop's local position, which would mean another spot under a different parent.
        scene.Frame(Vector2.Zero, PersonSize, dad.Node, scene["dad-stop"]);
        // The idle animation is given no loop here because LocHospital sets it just before
        // playing; the walk loops from the start.
        var room = new LocHospital
        {
            _cutScene = WakeUp(scene, texts),
            _dad = dad,
            _idleAnimation = dad.Node.Add(new SkeletalAnimationUtility { AnimationData = new(dad, "idle") }),
            _walkAnimation = dad.Node.Add(
                new SkeletalAnimationUtility { AnimationData = new(dad, "walk"), Loop = true }
            ),
            _dadMovePosition = scene["dad-stop"],
            _closedDoors = scene["doors-shut"],
            _openedDoors = scene["doors-open"],
            _cloud = scene.Cloud("dad-cloud", dad),
            BgMusicInTheEnd = scene.Track("sneaking"),
        };
        return room;
    }

    /// <summary>The wake-up is drawn over the room and over the interface, and goes once it has played.</summary>
    private static CutScenesControl WakeUp(Composer scene, TextData_Hospital texts)
    {
        var set = scene.Mount("wake.svg", scene.Root);
        // Every renderer of the set is lifted to the overlay layer, or parts of the room and the
        // interface could be drawn over it.
        foreach (var renderer in set.Descendants().SelectMany(node => node.Components.OfType<Renderer>()))
            renderer.SortingLayer = SortingLayers.Overlay;
        // The label is added after the loop above has run, so its layer has to be set separately.
        var caption = scene["caption"].AddLabel(texts.weekLater, 72);
        caption.Color = Color.Hex("#f4f1ea");
        caption.SortingLayer = SortingLayers.Overlay;
        caption.Node.SetActive(false);
        set.EnsureCollider();
        set.Add(new ScreenCover());
        // The cutscene and its sounds hang on the root and not under the mounted set, so switching
        // the set off at the end does not switch them off as well.
        var wake = scene
            .Root.AddChild("wake-up")
            .Add(
                new HospitalCutscene
                {
                    _blackBackground = scene.Renderer("black"),
                    _eyesDarkBg = scene.Renderer("eyes"),
                    _ceilingBg = scene["ceiling"],
                    _weekLater = scene.Renderer("week-later"),
                    _weekLaterText = caption,
                    _monitorSound = Sound(scene, "beep", loop: true),
                    _heartbeatSound = Sound(scene, "heartbeat", loop: true),
                    _breathSound = Sound(scene, "breath"),
                    _davorureSound = Sound(scene, "steps"),
                    _canYouHearmeSound = Sound(scene, "door-open"),
                    _ceilingPositions = CeilingLooks(scene["ceiling"].LocalPosition),
                }
            );
        wake.OnCutSceneFinished += () => set.SetActive(false);
        // Nothing plays yet: LocHospital starts the cutscene when its opening dialogue is asked
        // for, and the father walks in after it.
        return scene.Root.Add(new CutScenesControl { cutScenes = [wake] });
    }

    // Her eyes wander: up to the lamp, over to the window's side, down towards the door, and back.
    private static Vector3[] CeilingLooks(Vector3 rest) =>
        [rest + new Vector3(0, -0.8f, 0), rest + new Vector3(-2.2f, -0.4f, 0), rest + new Vector3(1.6f, 1.2f, 0)];

    /// <summary>
    /// The one name serves both as the new node's name and as the clip's, and each sound has its
    /// own node. Only the monitor's beep and the heartbeat are asked to loop.
    /// </summary>
    private static SoundPlayActionUtility Sound(Composer scene, string name, bool loop = false) =>
        scene.Root.AddChild(name).Add(new SoundPlayActionUtility { clip = scene.Clip(name), isLooping = loop });

    private static void Clue(Composer scene, LocHospital room)
    {
        var nurse = Person(scene, "nurse", "nurse.svg");
        // The nurse stays hidden until the clue is activated.
        nurse.Node.SetActive(false);
        // The agent gets a stop in his own frame, since the clue walks him to the stop's local
        // position.
        var agent = Person(scene, "agent", "/characters/agent.svg", "agent-stop");
        // Part of the clue, which a later visit plays afresh: a kill before its end plays the game again too.
        var game = scene.MiniGame("thermometer.svg").KeptWhenPlayed(false);
        var column = scene.Renderer("column");
        // ThermometerControl sets the level only on a shake or a skip, so the full column has to
        // be set here.
        column.Node.LocalScale = column.Node.LocalScale.WithX(FullColumn);
        // The glass must go on taking shakes after the first one; ThermometerControl turns it off
        // itself once the game is won.
        var glass = scene.Make("thermometer-glass", new ItemDefShake { disableInteractionAtFinish = false });
        var rattle = scene.Clip("swish");
        glass.Item.OnShake += _ =>
        {
            SoundManager.PlaySound(rattle);
            // A new shake may come before the last wobble, 0.17 seconds long, is over. Stopping it
            // and setting the rotation to zero keeps the tilts from adding up.
            glass.Node.KillTweens();
            glass.Node.LocalRotation = 0;
            Tween
                .Sequence(glass.Node)
                .Append(glass.Node.RotateLocal(-3, 0.05f))
                .Append(glass.Node.RotateLocal(2, 0.06f))
                .Append(glass.Node.RotateLocal(0, 0.06f));
        };
        // One cloud serves both the thermometer game and the clue, so the nurse speaks from the
        // same place in each.
        var nurseCloud = scene.Cloud("nurse-cloud", nurse);
        game.Board.Add(
            new ThermometerControl
            {
                _minigame = game.Frame,
                _nurseCloud = nurseCloud,
                _thermometr = glass.Item,
                _squareTerm = column,
            }
        );
        var thermometer = scene.Button("thermometer", game.Open, "pick-up");
        // The button is off until the nurse has finished talking; LastItem_Hospital then turns it
        // on.
        thermometer.disableInteractionAtStart = true;
        var clue = scene.Clue(
            new LastItem_Hospital
            {
                _thermometer = thermometer,
                _giveThermometer = nurse.Node.Add(new SkeletalAnimationUtility { AnimationData = new(nurse, "give") }),
                _nurse = nurse,
                _nurseFlower = scene["nurse-flower"].Get<Rig>(),
                _nurseIdle = nurse.Node.Add(
                    new SkeletalAnimationUtility { AnimationData = new(nurse, "idle"), Loop = true }
                ),
                _loc = room,
                _nurseCloud = nurseCloud,
                _agent = agent,
                _agentCloud = scene.Cloud("agent-cloud", agent),
                _agentMovePosition = scene["agent-stop"],
                _masksNeedToBeGone = scene["quiet-sign"],
            }
        );
        // Unlike the sudoku, this game is not told to close when won, so it is closed here. The
        // thermometer is put away and the clue goes on to the nurse's parting words.
        game.Then(() =>
        {
            game.Close();
            thermometer.Node.SetActive(false);
            clue.TermometorMiniGameCompleted();
        });
    }

    private static Rig Person(Composer scene, string at, string file, string? stop = null)
    {
        var person = scene.Character(at, file);
        // With a stop, person and stop are framed together so that their local positions can be
        // compared; without one, the person is framed alone.
        scene.Frame(Vector2.Zero, PersonSize, stop is null ? [person.Node] : [person.Node, scene[stop]]);
        return person;
    }
}
