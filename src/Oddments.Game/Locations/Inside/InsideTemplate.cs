/*
 * Wires the laboratory's puzzles together out of steps, where one step's completion unlocks, shows
 * or hides the things of the next. Compose sets out the plain finds and then calls one method for
 * each puzzle. Several puzzles do not advance at the player's action itself but at a named event
 * in the animation it starts, which completes a further step. The computer comes last: its
 * terminal opens the door and completes the location's clue.
 */
namespace Oddments.Locations.Inside;

/// <summary>A night shift in the laboratory, where everything needed to open the locked door has been left lying about.</summary>
public sealed class InsideTemplate : LocationTemplate<TextData_Inside>
{
    /// <summary>How far from its middle a hand holds a knob, in scene units.</summary>
    private const float KnobGrip = 0.4f;

    public override LocName LocName => LocName.Inside;

    protected override Location Compose(Composer scene, TextData_Inside texts)
    {
        var inside = new LocInside();
        scene.Music("sneaking");
        Scenery(scene);

        // In plain sight: a tape reel, a test tube and a valve wheel.
        scene.Findable("pizza");
        scene.Findable("hourglass");
        scene.Findable("lifebuoy");

        scene.Findable("microscope").After(scene.Door("locker", opensTo: "locker-open", "door-metal"));
        // The drawer's front is a separate node that has to appear together with the open drawer.
        scene
            .Findable("floppy")
            .After(scene.Door("drawer", opensTo: "drawer-open", "drawer").Shows(scene["drawer-front"]));
        Television(scene);
        Tarantula(scene);
        Tools(scene, texts);
        Oscilloscope(scene, inside, texts);
        Computer(scene, texts);
        return inside;
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("machines.yaml", looping: "hum");
        scene.Emitter("flask", ParticleStyle.Bubbles with { Rate = 2 });
        scene.Wobbles("glass-clink", "mug", "unused-mug");
        scene.Wobbles("squelch", "mop");
        scene.Wobbles("robot-sad", "robot-head");
        scene.Wobbles("door-locked", "padlock");
        scene["attempts"].AddLabel("4011", 40).Color = Color.Hex("#ff8a70");
    }

    /// <summary>A tap switches it on and further taps change the programme. The fish is on the third.</summary>
    private static void Television(Composer scene)
    {
        var tv = scene.Room.Add(
            new TVControl
            {
                _screens = [.. scene.Series("programme").Select(node => node.Get<SpriteRenderer>())],
                _clickCatcher = scene["tv-button"].Add(new ClickCatcher { clickSound = scene.Sound("switch") }),
                _tunOnSound = scene.Clip("radio-tune"),
            }
        );
        // The set's animation lies disabled until the power button is tapped. Its own events then
        // drive the control: crackle plays the tuning sound, and warm reports that the picture is
        // ready.
        var warmUp = Dormant(scene, "tv.yaml").On("crackle", tv.PlayTVTurnOnSound).On("warm", tv.TurnOnAnimEnded);
        var switchedOn = scene.Click("tv-power", "switch").Always(() => warmUp.Enabled = true);
        scene.Findable("fish").Following(switchedOn);
    }

    /// <summary>She goes into the jar, and the lid from the top of the monitor goes on.</summary>
    private static void Tarantula(Composer scene)
    {
        // Spider and lid are dropped on the same spot and both stay there, so the jar's mouth
        // serves two drags in turn.
        var caught = scene.Drag("spider", to: "jar-mouth", "glass-clink", stays: true);
        var closed = scene.Drag("lid", to: "jar-mouth", "screw", stays: true);
        // In the jar and climbing out again, she waits for the lid, which is pointed out.
        scene.Waits("jar", closed);
        // This narrows the jar's waiting to the time between the two drags: false while the spider
        // is loose, true once she is in, and false again when the lid is on.
        scene["jar"].Get<ItemWaits>().isWaiting = () => caught.IsDone && !closed.IsDone;
        var found = scene.Findable("tarantula").Following(caught, closed);
        var tarantula = scene.Room.Add(
            new TarantulControl
            {
                _tarantul = scene.Rig("rosie", "tarantula.yaml"),
                FF_Tarantul = found.Findable,
                _jarCap = closed.Item,
            }
        );
        caught.Then(tarantula.TarantulPlacedInJar);
        closed.Then(tarantula.JarCapPlaced);
        // Taking the tarantula clears away all that was left at the jar: the dragged spider, the
        // lid and the jar itself.
        found.Hides(caught.Node, closed.Node, scene["jar"]);
    }

    /// <summary>The toolbox gives a hammer for the piggy bank and a wrench for the pipe.</summary>
    private static void Tools(Composer scene, TextData_Inside texts)
    {
        var opened = scene.Door("toolbox", opensTo: "toolbox-open", "latch").Shows(scene["toolbox-front"]);
        // The boxed tool and the one that is dragged later are different nodes. In play a click
        // sends the boxed one along its path; on a resumed visit there is no hop, so it is simply
        // hidden.
        var wrench = scene
            .Click("boxed-wrench", "swish")
            .After(opened)
            .OnResume(() => scene["boxed-wrench"].SetActive(false));
        var hammer = scene
            .Click("boxed-hammer", "swish")
            .After(opened)
            .OnResume(() => scene["boxed-hammer"].SetActive(false));
        var fitted = scene.Drag("pipe", to: "gap", "metal-clang", stays: true).Hides(scene["pipe-shadow"]);
        var tightened = scene.Drag("wrench", to: "gap", "metal-tap");
        tightened.Refusal.Says(RefusalKind.DragIt, texts.wrenchWantsDragging);
        var swung = scene.Drag("hammer", to: "piggy", "swish");
        // The tool box receives both the boxed nodes and their draggable counterparts, as well as
        // the pipe, so it has to be built after all of those steps. The two clicks below then
        // start the hops.
        var box = scene.Room.Add(
            new ToolBox
            {
                _wrench = wrench.Node,
                _hummer = hammer.Node,
                _wrenchDragable = tightened.Item,
                _hummerDragable = swung.Item,
                _pipe = fitted.Item,
                _wrenchSound = scene.Clip("metal-drop"),
                _hummerSound = scene.Clip("thud"),
                _wrenchPath = Hop(wrench.Node, "wrench-apex", "wrench"),
                _hummerPath = Hop(hammer.Node, "hammer-apex", "hammer"),
            }
        );
        wrench.Then(box.MakeWrenchPath);
        hammer.Then(box.MakeHummerPath);
        PiggyBank(scene, hammer, swung);
        Plumbing(scene, fitted, wrench, tightened);

        // Turns scene nodes into path points in the tool's own local space, in the order given:
        // the boxed wrench passes through wrench-apex and ends where the draggable wrench lies.
        Vector3[] Hop(Node tool, params string[] through) => [.. through.Select(id => scene.LocalPoint(id, tool.Name))];
    }

    /// <summary>One blow releases the research budget.</summary>
    private static void PiggyBank(Composer scene, Step hammer, Step swung)
    {
        // The bank breaks when the hammer lands and not when it is dropped: the drag plays the
        // strike, the strike's hit event completes this step, and that swaps the piggy for the
        // shards and frees the coin.
        var smashed = scene.Step("smashed").Following(swung).Sounds(scene.Sound("piggy-smash"));
        var blow = scene.Animate("hammer.yaml").On("hit", smashed.Complete);
        swung.Then(() => blow.Play("strike"));
        scene.Findable("coin").Following(hammer).After(smashed.Hides(scene["piggy"]).Shows(scene["shards"]));
    }

    /// <summary>The mended pipe floats the duck out of the tank, and stops dripping on the cable beside the boot.</summary>
    private static void Plumbing(Composer scene, Step fitted, Step wrench, Step tightened)
    {
        // The drop's end point is measured in the drop's own local space, since it is a height for
        // that node to fall to.
        var drip = scene.Room.Add(
            new WaterDropAnimation
            {
                _waterDrop = scene.Renderer("drop"),
                _spark = scene.Rig("sparks", "sparks.yaml"),
                _targetYPos = scene.LocalPoint("splash", forNode: "drop").Y,
                _sparkSound = scene.Clip("drip-spark"),
            }
        );
        var pipe = scene.Room.Add(new PipeAnimation { _wrenchSound = scene.Clip("ratchet") });
        // Water counts as flowing only at the animation's full event, so the puddle and the tank
        // stay in view while the wrench turns. The duck and the boot both wait for this step.
        var flowing = scene.Step("flowing").Following(tightened).Hides(scene["live-puddle"], scene["tank"]);
        var animation = scene
            .Animate("pipe.yaml")
            .On("turn", pipe.PlayWrenchSound)
            .On("flow", () => SoundManager.PlaySound(scene.Clip("pour")))
            .On("full", flowing.Complete);
        // The drip stops as soon as the wrench is used, before the pipe animation has run its
        // course. A resumed visit plays the mended clip in place of the tightening.
        tightened.Always(drip.StopAnim).Then(() => animation.Play("tighten")).OnResume(() => animation.Play("mended"));

        scene.Wobbles("zap", "live-puddle");
        scene.Wobbles("glass-clink", "tank");
        scene.Findable("duck").Following(fitted, wrench).After(flowing);
        scene.Findable("boot").Following(fitted, wrench).After(flowing);
    }

    /// <summary>Four knobs tune a wave to the stone's, and the hatch gives up the tuning fork.</summary>
    private static void Oscilloscope(Composer scene, Location inside, TextData_Inside texts)
    {
        var game = scene.MiniGame("oscilloscope.svg", openedBy: "scope").Hides(scene["hatch"]);
        // This game does not close on winning, because the fork still has to be taken from the
        // hatch; taking it closes the board and then keeps the oscilloscope from being opened
        // again.
        var fork = scene.Findable("fork").Following(game).Then(game.Close);
        fork.Always(() => game.Opener!.Item.EnableInteraction(false)).Hides(scene["scope-wrong"]);
        // Won on an earlier visit, the fork not taken, it is in the open hatch as the win left it.
        game.OnResume(() => fork.Node.SetActive(!fork.Findable.IsCurrentlyFound));

        // Both waves must have their materials before the knobs are made, as Knob writes a
        // starting value into one and the goal into the other.
        var (wave, target) = (Wave("wave", "#ffc94d"), Wave("stone-wave", "#b678f0"));
        target.Material!.SetFloat("_Width", 11);
        SinusoidButton[] knobs =
        [
            Knob("height", "_Height", new(0.6f, 3.2f), goal: 2.5f),
            Knob("crests", "_Crests", new(2, 7), goal: 5),
            Knob("slide", "_Slide", new(0, 4), goal: 1.6f),
            Knob("lift", "_Lift", new(-1.6f, 1.6f), goal: 0.8f),
        ];
        var waves = game.Board.Add(
            new SinusoidMiniGameControl
            {
                _location = inside,
                _miniGame = game.Frame,
                _sinusoid = wave,
                _sinusoidUnder = target,
                _buttons = knobs,
                FF_Sinusoid = fork.Findable,
                _greenLights = [.. scene.Series("lamp").Select(node => node.Get<SpriteRenderer>())],
                _sinusoidColor = Color.Hex("#8dffa0"),
                _winSound = scene.Clip("win"),
            }
        );
        game.UI.OnSkipClicked += waves.Skip;

        SpriteRenderer Wave(string id, string color)
        {
            var sprite = scene.Renderer(id);
            (sprite.Material, sprite.Color) = (Material.Load("locations/Inside/wave.sksl"), Color.Hex(color));
            return sprite;
        }

        SinusoidButton Knob(string id, string value, Vector2 range, float goal)
        {
            // The player's wave starts at the bottom of the knob's range and the stone's wave
            // holds the goal: height begins at 0.6 and has to reach 2.5, out of at most 3.2. A
            // goal must lie within its range, and the button itself is not told of it.
            wave.Material!.SetFloat(value, range.X);
            target.Material!.SetFloat(value, goal);
            scene[id].Add(new Refusal()).Says(RefusalKind.TurnIt, texts.knobWantsTurning);
            // With a grip of 0.4 the spin speed comes to 30 / 0.4 = 75; a wider grip would lower
            // it. Interaction stays on at the finish so that a knob can be turned again.
            return scene[id]
                .Add(
                    new SinusoidButton
                    {
                        _varName = value,
                        _varValueRange = range,
                        rotateLapAmount = 0.75f,
                        spinSpeed = 30 / KnobGrip,
                        spinSound = scene.Clip("dial"),
                        playSpinSoundPerAngle = 20,
                        disableInteractionAtFinish = false,
                    }
                );
        }
    }

    /// <summary>The login is on the doctor's desk and the password on his coat; the terminal's own pages tell the rest.</summary>
    private void Computer(Composer scene, TextData_Inside texts)
    {
        scene["nameplate"].AddLabel("harlow", 30).Bold = true;
        scene["badge"].AddLabel("8264", 28).Bold = true;

        var game = scene.MiniGame("terminal.svg", openedBy: "computer");
        var opened = game.Opener!;
        // The computer ignores taps at first. Its item and its sleeping animation are both handed
        // to the clue below.
        opened.Item.disableInteractionAtStart = true;
        // This step is shared: the terminal receives it when it is built, and the clue lists it
        // after the opening of the computer, so it has to exist before either.
        var loggedIn = scene.Step("logged in");
        var terminal = new TerminalTemplate(scene, texts.terminal).Build(game, loggedIn);
        // The gap masks the door's leaves, which the keyframes in door.yaml move.
        scene["door-gap"].Add<SpriteMask>().Over(scene["leaves"]);
        scene["leaves"].Add(new PropAnimator($"{Folder}/door.yaml"));
        var door = scene.Room.Add(
            new DoorControl
            {
                _doorOpened = scene.Renderer("doorway"),
                _redLight = scene.Renderer("red-light"),
                _yellowLight = scene.Renderer("yellow-light"),
                _doorSound = scene.Clip("door-slide"),
            }
        );
        var clue = scene.Clue(
            new LastItem_Inside
            {
                _compAnimator = Dormant(scene, "computer.yaml"),
                _comp = opened.Item,
                _compTurnOnSound = scene.Clip("power-on"),
            },
            opened,
            loggedIn
        );
        // Handlers run in the order they were added, so the warning lights stop and the doorway
        // shows before the clue is completed.
        terminal.OnComplete += door.OpenDoor;
        terminal.OnComplete += clue.Complete;
    }

    /// <summary>Keyframes that wait to be enabled.</summary>
    private static PropAnimator Dormant(Composer scene, string file)
    {
        var animator = scene.Animate(file);
        // Disabled as soon as it is made, so the keyframes do not play until some other code sets
        // Enabled, as the television's power button does.
        animator.Enabled = false;
        return animator;
    }
}
