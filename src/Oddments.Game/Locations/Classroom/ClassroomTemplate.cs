/*
 * Builds the classroom by making its items and steps, handing them to the components that animate
 * them, and hooking those components' methods to the steps. Compose lays out the scenery and the
 * plain findables, then runs one helper for each puzzle. Student and Blackboard must come before
 * Meteorite, because the ending takes the controls they return. Within a helper the items come
 * first, since the components require them, and the callbacks last, since they need the component.
 */
namespace Oddments.Locations.Classroom;

/// <summary>A lecture on why nobody is ever hit by a meteorite, which ends when one arrives.</summary>
public sealed class ClassroomTemplate : LocationTemplate<TextData_Classroom>
{
    public override LocName LocName => LocName.Classroom;

    protected override Location Compose(Composer scene, TextData_Classroom texts)
    {
        var classroom = new LocClassroom();
        scene.Music("curious");
        Scenery(scene);

        // In plain sight: a planet, a flag and a phase of the moon.
        scene.Findable("ball");
        scene.Findable("set-square");
        scene.Findable("banana");

        var student = Student(scene);
        HamsterLamp(scene);
        var teacher = Blackboard(scene);
        WormAndPaper(scene);
        Meteorite(scene, teacher, student);

        // The location object is made first and returned last, so its handler can be attached here
        // to tools reaching the backpack.
        scene.Backpack.ToolArrived += classroom.OnBackpackItemCollected;
        return classroom;
    }

    private static void Scenery(Composer scene)
    {
        scene.Remark("wilted");
        scene.Remark("catapult");
        scene.Remark("crack");
        scene.Remark("plane");
        scene.Remark("floor-x");
        scene.Remark("tray-chalk");
        // The rig that comes back is dropped, as no component here drives the sleeper.
        scene.Rig("sleeper", "sleeper.yaml");
        scene.Emitter("volcano", ParticleStyle.Steam with { Rate = 3, Speed = (0.4f, 0.6f) });
        scene.Wobbles("bones", "skeleton");
        scene.Wobbles("bell", "bell");
        scene.Wobbles("dice", "dice");
        scene.Wobbles("munch", "apple");
    }

    /// <summary>A tap makes him lower his book, and then his glasses can be taken.</summary>
    private static GlassesControl Student(Composer scene)
    {
        var student = scene.Room.Add(
            new GlassesControl { studentAnim = scene.Character("student", "student.svg", scale: -1) }
        );
        // This step carries the student's reaction and is also what the glasses wait for, so both
        // hang on the same tap.
        var looksUp = scene.Click("pupil", "book-close").Then(student.OnStudentClicked);
        scene.Findable("glasses").After(looksUp).Always(student.OnGlassesClicked);
        return student;
    }

    /// <summary>The hamster, put in its wheel, lights the bulb.</summary>
    private static void HamsterLamp(Composer scene)
    {
        var hamster = scene.Findable("hamster");
        var running = scene.Tool(hamster, on: "wheel-seat", "mouse");
        // The bulb begins with its interaction disabled, so it cannot be taken while the wheel is
        // still. The control below receives the same item as its lamp.
        var bulb = scene.Findable("bulb", new() { disableInteractionAtStart = true }).Following(hamster, running);
        var wheel = scene.Room.Add(
            new HamsterLampControl
            {
                lamp = bulb.Item,
                hamsterAnim = scene.Rig("wheel", "wheel.yaml"),
                hamsterSound = scene.Sound("wheel-loop", loop: true),
            }
        );
        // Placing the hamster and resuming with it already placed have separate handlers, so a
        // change to the running state may have to be made in both.
        running.Then(wheel.OnHamsterPlaced).OnResume(wheel.EnableHamsterOnWheel);
        bulb.Always(wheel.OnLampCollect).Hides(scene["dark-bulb"]);
    }

    /// <summary>The sponge uncovers the star and the chalk writes the formula, in either order.</summary>
    private static FormulaControl Blackboard(Composer scene)
    {
        var sponge = scene.Drag("sponge", to: "board", "squelch");
        var chalk = scene.Findable("chalk").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        // Chalk and sponge share one target, the board. Whether a drop is accepted while the
        // teacher is busy is decided by the conditions FormulaControl adds to both items in its
        // Start.
        var chalkGiven = scene.Tool(chalk, on: "board");
        var formula = scene.Findable("formula").Following(chalk, chalkGiven);
        // The positions all go through X, which gives them in the teacher's local space, because
        // FormulaControl compares them with his LocalPosition.X and moves him along that axis.
        var teacher = scene.Room.Add(
            new FormulaControl
            {
                teacherAnim = scene.Character("teacher", "teacher.svg"),
                sponge = sponge.Item,
                chalk = chalkGiven.Item,
                chalkOnBoard = scene.Renderer("scribble"),
                formula = formula.Item,
                leftPos = X("teacher"),
                blackboardPosXToRight = X("board-left"),
                blackboardPosXToLeft = X("board-right"),
                teacherStandingPos = X("teacher-stands"),
                moveSpeed = 1.75f,
                stepsSound = scene.Sound("footstep", volume: 0.25f),
                writingSound = scene.Sound("chalk-squeak"),
                cleaningSound = scene.Sound("wiping"),
            }
        );
        sponge.Then(teacher.SpongePlaced);
        // In play he walks over and writes; on resuming he skips the writing and goes straight to
        // his standing place.
        chalkGiven.Then(teacher.ChalkPlaced).OnResume(teacher.HideFormulaAfterSave);

        // This step rests on the event FormulaControl raises when the wiping animation has ended,
        // not on the sponge's drop. The star therefore waits until the scribble has faded.
        var wiped = scene.Step("wiped", teacher.OnBoardWiped).Following(sponge).Hides(scene["scribble"]);
        scene.Findable("star").After(wiped);
        return teacher;

        float X(string marker) => scene.LocalPoint(marker, forNode: "teacher").X;
    }

    /// <summary>Water brings up the worm; four scraps make the geometry sheet.</summary>
    private static void WormAndPaper(Composer scene)
    {
        var can = scene.Findable("can").After(scene.Door("cupboard", opensTo: "cupboard-open"));
        // The watering step swaps the wilted flower for the one in bloom, and further down it also
        // makes the worm grow.
        var watered = scene.Tool(can, on: "soil", "pour").Hides(scene["wilted"]).Shows(scene["bloom"]);
        var worm = scene.Findable("worm").After(can, watered);

        var puzzle = scene.MiniGame("paper.svg", openedBy: "scraps");
        // The same array serves three uses: the controller punches or hides the pieces, the
        // puzzle's start hides them, and the loop below makes them draggable.
        var pieces = scene.Series("piece");
        var sheet = scene.Findable("geometry").After(puzzle).Then(puzzle.Close).Hides(scene["scraps"]);
        var common = scene.Room.Add(
            new ClassroomCommonController
            {
                worm = worm.Node,
                geometryCollect = sheet.Item,
                paperPart = pieces,
                paperCenter = scene["paper-centre"],
                gameFinishedSound = scene.Sound("win"),
                miniGameUI = puzzle.UI,
            }
        );
        watered.Then(common.OnWaterForWormFinished);
        puzzle.OnStart(common.OnMiniGameOpened).Hides(pieces);
        // Zip pairs by position, so the first piece fits the first place, and it silently drops
        // any surplus: four pieces with three places would give three drags. OnPartPlaced finishes
        // at exactly four, so the drawing needs four of each.
        foreach (var (piece, place) in pieces.Zip(scene.Series("place")))
            scene.Drag(piece.Name, to: place.Name, "paper-rustle", stays: true).Then(common.OnPartPlaced);
    }

    /// <summary>
    /// Sets up the ending. The clue receives the teacher and the student so that it can act on both
    /// when the meteorite comes.
    /// </summary>
    private static void Meteorite(Composer scene, FormulaControl teacher, GlassesControl student)
    {
        // The stone starts with its interaction disabled and goes to the clue as its clicker, so
        // it cannot be tapped before the meteorite has fallen.
        var stone = scene.Make(
            "stone",
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("magic") }
        );
        // The with expression copies the smoke style and changes only its colours, leaving the
        // shared style as it was.
        var violetSmoke = ParticleStyle.Smoke with { Colors = ParticleStyle.Palette("#b98ae0a0", "#d9b8f0a0") };
        var clue = scene.Clue(
            new LastItem_Classroom
            {
                formulaControl = teacher,
                glassesControl = student,
                locationParent = scene.Room,
                windows = [.. new[] { "windows", "roof-hole", "crater", "stone" }.Select(scene.Renderer)],
                meteoriteClicker = stone.Item,
                smokeParticles = scene.Emitter("smoke", violetSmoke).Node,
                meteoriteSound = scene.Clip("meteorite"),
                bgSoundAfterMeteorite = scene.Track("wonder"),
            }
        );
        // A tap on the stone hides the stone itself and passes control to the clue. The hints are
        // aimed at the same node.
        stone.Hides(stone.Node).Then(clue.OnMeteoriteClicked);
        clue.HintsTracker.target = stone.Node;
    }
}
