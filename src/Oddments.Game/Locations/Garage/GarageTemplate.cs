/*
 * Builds the garage: its loose finds, small chains of locks and tools, the robot neighbour, the
 * toolbox packing game and the closing repair. Compose calls one helper per puzzle, and the later
 * ones take what earlier ones made, so their order matters. Steps are joined by callbacks: Then
 * runs a step's consequence, while OnResume puts the scene into the state that the step leaves
 * behind. Behaviour with a state of its own lives in components such as ChipController and
 * LastItem_Garage, which are created and wired here.
 */
namespace Oddments.Locations.Garage;

/// <summary>A workshop where everything stopped in the middle of a job, and a patient who would rather not be next.</summary>
public sealed class GarageTemplate : LocationTemplate<TextData_Garage>
{
    public override LocName LocName => LocName.Garage;

    protected override Location Compose(Composer scene, TextData_Garage texts)
    {
        scene.Music("workshop");
        Scenery(scene);

        // In plain sight: a spanner and a stopcock.
        scene.Findable("fork");
        scene.Findable("steering-wheel");

        // The door is itself a step, and the kettle waits for it. The skate below waits for the
        // tarpaulin's swipe in the same way.
        scene.Findable("kettle").After(scene.Door("bonnet", opensTo: "bonnet-open", "door-metal"));
        scene.Findable("skate").After(scene.Swipe("tarpaulin", to: "tarpaulin-aside", "cloth"));
        DrainAndLocker(scene);
        Vice(scene);
        Neighbour(scene, texts);

        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var packing = scene.MiniGame("packing.svg", openedBy: "toolbox-open").KeptWhenPlayed(false);
        // Has no opener, unlike the packing game: LastItem_Garage keeps its frame hidden and shows
        // it once Sab is caught.
        var repair = scene.MiniGame("repair.svg");
        var sab = scene.Character("sab", "sab.svg");
        var patient = scene.Character("patient", "patient.svg", scale: -1);
        // Needs both rigs, since each gets a cloud, and comes before Toolbox, whose game holds a
        // reference to the location.
        var garage = Visit(scene, sab, patient);
        Toolbox(scene, texts, packing, garage);
        Repair(scene, texts, repair, sab, patient);
        return garage;
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("draught.yaml", looping: "draught");
        scene.Emitter("cable-end", ParticleStyle.Sparks with { Rate = 4 });
        scene.Wobbles("car-horn", "horn");
        scene.Wobbles("radio-tune", "radio");
        scene.Wobbles("boing", "cone");
    }

    /// <summary>The magnet fishes the locker's key out of the drain.</summary>
    private static void DrainAndLocker(Composer scene)
    {
        var magnet = scene.Findable("magnet");
        // The sunken key is part of the fishing animation, which plays only from Then below. On
        // resuming it is therefore hidden directly.
        var fished = scene.Tool(magnet, on: "drain", "whoosh").OnResume(() => scene["sunken-key"].SetActive(false));
        var key = scene.Findable("key").Following(magnet, fished);
        var clink = scene.Sound("keys");
        // The animation's own cues time the result: the clink sounds at "bite", and the key that
        // can be picked up appears only at "landed".
        var fishing = scene
            .Animate("fishing.yaml")
            .On("bite", () => SoundManager.PlaySound(clink))
            .On("landed", () => key.Node.SetActive(true));
        fished.Then(() => fishing.Play("fish"));
        var unlocked = scene.Tool(key, on: "keyhole", "unlock").Hides(scene["locker"]).Shows(scene["locker-open"]);
        scene.Findable("goggles").After(key, unlocked);
    }

    /// <summary>Oil from the red chest frees the rusty vice, which lets go of the egg.</summary>
    private static void Vice(Composer scene)
    {
        var oil = scene.Findable("oil").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        var oiled = scene.Tool(oil, on: "vice-screw", "oiling");
        // Starts disabled although it follows the oiling, because the vice still has to open: the
        // "loose" cue of the animation turns the egg on.
        var egg = scene.Findable("egg", new() { disableInteractionAtStart = true }).Following(oil, oiled);
        var oiling = scene.Animate("vice.yaml").On("loose", () => egg.Item.EnableInteraction(true));
        // Played live, the vice goes through "oil"; on resuming it plays "open" instead.
        oiled.Then(() => oiling.Play("oil")).OnResume(() => oiling.Play("open"));
    }

    /// <summary>A flick upwards lifts the dome of his head off the chip.</summary>
    private static void Neighbour(Composer scene, TextData_Garage texts)
    {
        var rig = scene.Rig("robot", "robot.yaml");
        // ItemRobot ignores a swipe in any direction but this one, so a sideways flick neither
        // finishes the step nor opens the head.
        var robot = scene.Make("robot", new ItemRobot { swipeDirection = SwipeDirection.up });
        // Stays disabled after the swipe until ChipController has played the opening to its end
        // and enables it.
        var chip = scene.Findable("chip", new() { disableInteractionAtStart = true }).Following(robot);
        var control = scene.Room.Add(
            new ChipController
            {
                chip = chip.Item,
                robotAnim = rig,
                robotMoveSound = scene.Sound("servo"),
            }
        );
        var groan = scene.Sound("robot-sad");
        robot.Item.OnRobotClicked += control.OnRobotClicked;
        robot.Item.OnRobotClicked += () => SoundManager.PlaySound(groan);
        // A tap stirs him, and says how his head opens.
        var lifts = robot.Refusal.Says(RefusalKind.SwipeIt, texts.domeLifts);
        robot.Item.OnRobotClicked += () => lifts.Refuse(RefusalKind.SwipeIt);
        // The direction is dropped because ItemRobot has already checked it before raising the
        // event.
        robot.Item.OnRobotSwiped += _ => control.OnRobotSwiped();
        // Skips the opening and shows the head without its chip. The call also sets the
        // controller's flag, which keeps its shut idle from playing afterwards.
        robot.OnResume(control.PlayRobotNoChipAnim);
    }

    /// <summary>Sab is drawn where he talks, so that his cloud can aim at him, and then sent outside.</summary>
    private static LocGarage Visit(Composer scene, Rig sab, Rig patient)
    {
        // Built while Sab still stands at his talking place: both his cloud and sebEndPos are
        // taken from there. Moving him to sebStartPos any earlier would make the end of his walk
        // the same as its start.
        var garage = new LocGarage
        {
            sebAnim = sab,
            sebNarrative = scene.Cloud("sab-cloud", sab),
            sebClueNarrative = scene.Cloud("patient-cloud", patient),
            sebStartPos = scene.LocalPoint("outside", forNode: "sab").XY(),
            sebEndPos = sab.Node.LocalPosition.XY(),
            blockCollider = scene["opening-blocker"].EnsureCollider(),
        };
        sab.Node.LocalPosition = garage.sebStartPos.WithZ(0);

        var step = scene.Sound("robot-step", volume: 0.3f);
        // Any event from Sab's rig sounds a step, whatever its name, so an event added to his
        // animations for another purpose would be heard too.
        sab.EventRaised += _ => SoundManager.PlaySound(step);
        return garage;
    }

    /// <summary>Eight tools fill the box; packed, it shuts and can be taken.</summary>
    private static void Toolbox(Composer scene, TextData_Garage texts, MiniGameStep packing, LocGarage garage)
    {
        var (tools, places, rims) = (scene.Series("tool"), scene.Series("packed"), scene.Series("rim"));
        // The packed places and the rims get regions as obstacles; the loose tools are left out
        // here.
        foreach (var obstacle in places.Concat(rims))
            obstacle.AddRegion();
        // Tools, places and rims all share the layer that ToolDrag names for contacts, so a node
        // left off it would not be among them.
        foreach (var node in tools.Concat(places).Concat(rims))
            node.Layer = ToolDrag.ContactLayer;

        var game = packing.Frame.Node.Add(
            new ToolsMiniGame
            {
                location = garage,
                frame_1 = scene.Renderer("rim-0"),
                frame_2 = scene.Renderer("rim-1"),
                frame_3 = scene.Renderer("rim-2"),
                tools = [.. tools.Select(Tool)],
                toolsOnPlaces = places,
                bottomBoxPos = scene["box-bottom-left"],
                miniGameUI = packing.UI,
                intersectMaterial = Material.Load("locations/Garage/InTheWay.sksl"),
            }
        );
        var fanfare = scene.Sound("win");
        game.OnGameFinished += () => SoundManager.PlaySound(fanfare);

        // The open belt would lie over the loose tools.
        packing.CloseUp!.Opened += () => scene.Backpack.Backpack.HideInstantly(false);
        // Turns off the open toolbox that leads into the game, so that it does not start the
        // packing again.
        packing.Always(() => packing.Opener!.Item.EnableInteraction(false));

        // The shut toolbox is the prize of the packing game. On resuming, the open one is hidden
        // so that the two do not stand there together.
        var toolbox = scene
            .Findable("toolbox")
            .Following(packing)
            .OnResume(() => scene["toolbox-open"].SetActive(false));
        // Moves between the board and the two toolboxes. gameDownPos lies one view height below
        // the board, converted from pixels to units: a view 1000 pixels high at 100 pixels per
        // unit would put it 10 units lower.
        scene.Room.Add(
            new ToolboxControl
            {
                game = game,
                toolboxBg = packing.Board,
                toolboxOpened = scene["toolbox-open"],
                toolboxClosed = toolbox.Item,
                gameDownPos = packing.Board.LocalPosition.Y - View.Height / View.PixelsPerUnit,
                toolsSound = scene.Sound("tools-rattle"),
            }
        );

        // Makes a loose node draggable within the two corners of the box. It is called from the
        // tools initialiser above, once for each node in the series.
        ToolDrag Tool(Node node)
        {
            // A tool that touches another, or lies outside the box, is refused aloud.
            node.GetOrAdd<Refusal>()
                .Says(RefusalKind.NotYet, texts.toolTouches)
                .Says(RefusalKind.WrongPlace, texts.toolOutside);
            return node.Add(
                new ToolDrag
                {
                    bottomLeftBoxPos = scene["box-bottom-left"],
                    topRightBoxPos = scene["box-top-right"],
                    dragScaleFactor = 1,
                    dragUpShift = 0,
                    hideAfterInteraction = false,
                    dropSound = scene.Clip("metal-tap"),
                }
            );
        }
    }

    /// <summary>The blueprint behind the bench gives the order, and the bolt's head shows which bit fits.</summary>
    private static void Repair(Composer scene, TextData_Garage texts, MiniGameStep repair, Rig sab, Rig patient)
    {
        // The order here is the order of fitting: index 0 becomes handPart_1, and so on. All three
        // share the arm as their target and start as decoys, until LastItem_Garage clears that
        // flag after its intro.
        var parts = new[] { "piston", "sleeve", "hand" }
            .Select(id => scene.Drag(id, new ItemDefDrag { isDecoy = true }, to: "arm", "latch"))
            .ToArray();
        var bolt = scene.Drag("bolt", to: "arm", "metal-tap");
        var screwdriver = scene.Drag("screwdriver", to: "elbow");
        // Reusable, because a wrong bit has to come out again and make room for another.
        var holder = scene["holder"].Add(new DragSlot { isSlotReusable = true });
        var triangle = Bit("bit-triangle");

        // Stands for catching Sab. The catcher's click completes it, and the clue is given it as
        // well.
        var caught = scene.Step("caught");
        var catcher = sab.Node.Add(
            new SabCatcher
            {
                rig = sab,
                clickSound = scene.Sound("boing"),
                dodgeSound = scene.Sound("giggle"),
                dodgeRemark = texts.sabDodges,
            }
        );
        var clue = scene.Clue(
            new LastItem_Garage
            {
                clueRobotMiniGame = repair.Frame.Node,
                robotAnim = patient,
                movingRascalSeb = sab,
                movingRascalSebClicker = catcher,
                triangleScrew = bolt.Item,
                triangleBit = triangle,
                handPart_1 = parts[0].Item,
                handPart_2 = parts[1].Item,
                handPart_3 = parts[2].Item,
                screwDriver = screwdriver.Item,
                screwdriverBitSlot = holder,
                drillRight = scene.Sound("screwing"),
                robotHappy = scene.Sound("robot-happy"),
                robotOw = scene.Sound("robot-ow"),
                miniGameUI = repair.UI,
            },
            caught
        );
        // The limits of the run are measured in Sab's own local space, as his position is.
        var chase = sab.Node.Add(
            new SebChase
            {
                sebAnim = sab,
                leftX = scene.LocalPoint("chase-left", forNode: "sab").X,
                rightX = scene.LocalPoint("chase-right", forNode: "sab").X,
            }
        );
        // The catch goes round in a ring: the clue lets Sab flee, a click on him completes the
        // step, and the step sets the flag that the clue's routine is waiting for.
        clue.OnRascalFled += chase.Flee;
        catcher.OnClicked += caught.Complete;
        caught.Then(clue.OnRascalClicked);

        parts[0].Then(clue.onHandPart_1_Placed);
        parts[1].Then(clue.onHandPart_2_Placed);
        parts[2].Then(clue.onHandPart_3_Placed);
        bolt.Then(clue.OnTriangleBoltPlaced);
        screwdriver.Then(clue.OnScrewdriverPlaced);
        // A bit dropped on the holder makes the clue read the holder again. Let go elsewhere, the
        // triangular bit does the same, since it may just have left the holder; the other bits
        // only send the screwdriver back.
        foreach (var bit in new[] { triangle, Bit("bit-square"), Bit("bit-cross"), Bit("bit-star") })
        {
            bit.OnItemDroppedOnSlot += _ => clue.OnBIT_Placed();
            bit.OnTouchUpOutsideArea += bit == triangle ? clue.OnBIT_Placed : clue.OnBIT_WrongPlaced;
        }

        // Reads holder, so the slot has to exist before the first call.
        RobotScrew Bit(string id) =>
            scene[id]
                .Add(
                    new RobotScrew
                    {
                        slots = [holder],
                        placingAreaRadius = 1,
                        dragUpShift = 0,
                        changeDestParent = true,
                        hideAfterInteraction = false,
                        dropSound = scene.Clip("ratchet"),
                    }
                );
    }
}
