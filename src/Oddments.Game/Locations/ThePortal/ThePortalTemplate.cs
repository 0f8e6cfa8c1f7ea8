/*
 * Builds the whole hall from the composer: dressing, two plain findables and two behind doors,
 * three puzzle chains that each turn a found tool into a further find, and the machine with its
 * closing cut scenes. The puzzle builders declare their steps first, then add a control component
 * with the scene's nodes and sounds, and last wire steps and control to each other. Steps hold the
 * order of play while the controls do the moving; where a result takes time or several actions, a
 * separate step is completed by the control's event.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>The hall of the Bureau's door machine, which has never opened a door until tonight.</summary>
public sealed class ThePortalTemplate : LocationTemplate<TextData_ThePortal>
{
    // On the overlay layer, above the backpack.
    private const int CloseShotOrder = 100;
    /// <summary>
    /// Above the close shot at 100 and the heroine's 101, so the fades cover both of them when the
    /// shot changes.
    /// </summary>
    private const int BlackOrder = 200;

    /// <summary>Only one choice of these makes a hundred, and three others come within three of it.</summary>
    private static readonly int[] Powers = [34, 63, 48, 15, 41, 22];
    /// <summary>
    /// Indexes into Powers: 63 + 15 + 22 = 100, the target of SwitchersGame. Skipping presses just
    /// these after locking the switches, so a changed power needs a new choice here, or the skip
    /// ends without a win.
    /// </summary>
    private static readonly int[] RightSwitches = [1, 3, 5];

    public override LocName LocName => LocName.ThePortal;

    protected override Location Compose(Composer scene, TextData_ThePortal texts)
    {
        // Made ahead of the scene's parts because the power box and the opening cut scene need it
        // for their narratives; the same object is returned.
        var hall = new LocThePortal();
        scene.Music("wonder");
        Scenery(scene);

        // In plain sight: a valve and a coil of the ring.
        scene.Findable("knocker");
        scene.Findable("reel");

        // The volunteer's luggage, and his understudy.
        scene.Findable("bottle").After(scene.Door("suitcase", opensTo: "suitcase-open", "latch"));
        scene.Findable("teddy").After(scene.Door("dust-sheet", opensTo: "dust-sheet-off", "cloth"));

        Fan(scene);
        Map(scene);
        Loudspeaker(scene, texts);
        Machine(scene, hall);
        return hall;
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("hall.yaml", looping: "idle");
        scene.Emitter("leak", ParticleStyle.Steam with { Rate = 3, Speed = (0.4f, 0.6f) });
        scene.Wobbles("boing", "cone");
        scene.Wobbles("metal-tap", "hard-hat");
        scene.Wobbles("bell", "telephone");
    }

    /// <summary>One of the levers is a crowbar, which takes the grill off the fan.</summary>
    private static void Fan(Composer scene)
    {
        var crowbar = scene.Findable("crowbar");
        var pried = scene.Tool(crowbar, on: "vent", "metal-clang");
        // Starts disabled; FanControl enables it once the grill has been pried loose.
        var fan = scene.Findable("fan", new() { disableInteractionAtStart = true }).Following(crowbar, pried);
        var control = scene.Room.Add(
            new FanControl
            {
                crowbar = scene["prying"],
                grill = scene["grill"],
                grillMoveTarget = scene["grill-down"],
                fan = fan.Item,
                squeackSound = scene.Sound("metal-squeak"),
            }
        );
        pried.Then(() => control.crowbar.SetActive(true)).Then(control.OnCrowbarTarget);
        // On resuming there is no prying to watch, so the grill is put straight where the throw
        // would have left it.
        pried.OnResume(() => control.grill.Position = control.grillMoveTarget.Position);
    }

    /// <summary>The hammer breaks the case; then two charts are flicked off the map, and its corner is put back.</summary>
    private static void Map(Composer scene)
    {
        var hammer = scene.Findable("hammer").After(scene.Door("toolbox", opensTo: "toolbox-open", "latch"));
        var struck = scene.Tool(hammer, on: "case");
        // Kept apart from the tool step because the blows take time: the control completes it
        // after the last swing, and the charts come after it.
        var broken = scene.Step("broken").Following(struck);
        var topChart = scene.Swipe("star-chart", to: "star-chart-off", "paper-rustle").After(broken);
        var uncovered = scene.Swipe("blueprint", to: "blueprint-off", "paper-rustle").After(topChart);
        // The directions are all the values of the enum, so a chart can be flicked off whichever
        // way the player swipes.
        foreach (var chart in new[] { topChart, uncovered })
            chart.Hides(chart.Node).Item.swipeDirection = [.. Enum.GetValues<SwipeDirection>()];
        var mended = scene.Drag("corner", to: "gap", "tape").Shows(scene["corner-fitted"]);
        // The corner is not accepted in its gap while the glass is whole, even if it is dragged
        // there.
        mended.Item.AdditionalConditionForPlacing += () => broken.IsDone;
        var map = scene.Findable("map").Following(hammer, broken, uncovered, mended);

        // The control tweens between the angles of these two markers, so each blow turns the
        // hammer through 75 degrees, from -25 to 50.
        scene["hammer-raised"].LocalRotation = -25;
        scene["hammer-down"].LocalRotation = 50;
        var control = scene.Room.Add(
            new MapControl
            {
                mapCollect = map.Item,
                hammerForGlass = scene["striking"],
                startHitPos = scene["hammer-raised"],
                endHitPos = scene["hammer-down"],
                brokenState = scene.Series("glass"),
                hitSounds = [scene.Clip("glass-clink"), scene.Clip("glass-crack"), scene.Clip("glass-break")],
                hitDuration = 0.35f,
                ease = Ease.InQuad,
            }
        );
        struck.Then(control.OnHammerPlaced).OnResume(control.RestoreBrokenGlass);
        control.OnGlassBroken += broken.Complete;
        // Only the second chart reports: it comes after the first, so both are off by then.
        uncovered.Always(control.OnLastMapSwiped);
        mended.Always(control.OnMapPiecePlaced);
        map.Always(() => scene["torn-map"].SetActive(false));
    }

    /// <summary>Two snips bring down the bag with the battery, on which the loudspeaker plays its tune.</summary>
    private static void Loudspeaker(Composer scene, TextData_ThePortal texts)
    {
        var scissors = scene.Findable("scissors").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        var snipped = scene.Tool(scissors, on: "ropes", "snip");
        // One snip is not enough: the control raises its event on the second, and that completes
        // this step, which the battery follows.
        var cutDown = scene.Step("cut-down").Following(snipped);
        var battery = scene.Findable("battery").Following(scissors, snipped, cutDown);
        var powered = scene.Tool(battery, on: "bay", "power-on").Shows(scene["battery-fitted"]);
        var playing = scene.Step("playing");
        var tune = scene.Findable("tune").Following(battery, powered, playing);

        // Rope and heap are paired by index, and the control uses the first two of each. A rope
        // falls to its heap's position and takes its scale on landing, hence the flattened heaps.
        var (ropes, heaps) = (scene.Series("rope"), scene.Series("rope-down"));
        foreach (var heap in heaps)
            heap.LocalScale = new(0.8f, 0.2f, 1);
        var button = scene["button"].Add(new ClickCatcher { clickSound = scene.Sound("button") });
        var control = scene.Room.Add(
            new LoudspeakerControl
            {
                scissors = snipped.Item,
                rope_1 = ropes[0],
                rope_2 = ropes[1],
                ropeTarget_1 = heaps[0],
                ropeTarget_2 = heaps[1],
                dropSpeed = 9,
                bagFull = scene["sack"],
                bagGround = scene["sack-down"],
                redButtonClicker = button,
                redButton = scene.Renderer("button"),
                workingLoudspeakerSound = scene.Sound("tannoy", loop: true),
                glitchSound = scene.Sound("crackling"),
                redBtnPressed = scene.Sprite("button-pressed"),
                redBtnDefault = scene.Sprite("button"),
                loudspeakerOnTr = scene["horn-on"],
                loudspeakerOffTr = scene["horn-off"],
            }
        );
        var sack = scene.Animate("sack.yaml");
        snipped.Then(() => sack.Play("lurch")).Item.actionFinishedEvent += control.OnScissorsPlacedRope_1;
        control.OnGreenBatteryAppeared += cutDown.Complete;
        cutDown.Then(() => sack.Play("fall")).Sounds(scene.Sound("sack-falls"));
        // Sets the end state of the fall at once: both ropes and the full bag gone, the bag on the
        // ground shown.
        cutDown.OnResume(() =>
        {
            foreach (var hanging in ropes.Append(control.bagFull))
                hanging.SetActive(false);
            control.bagGround.SetActive(true);
        });
        button.OnClicked += control.OnRedButtonClicked;

        // Tapped while it hangs, the bag says what holds it up.
        var hangs = control.bagFull.Add(new Refusal()).Says(RefusalKind.Locked, texts.sackHangs);
        control.bagFull.Add(new ClickCatcher()).OnClicked += () => hangs.Refuse(RefusalKind.Locked);
        // A press completes the playing step only from here on. Placing the battery has also
        // popped the button out, so the next click is the one that starts the tune; without the
        // battery a press only crackles.
        powered.Always(control.OnGreenBatteryPlaced).Then(() => button.OnClicked += playing.Complete);
        tune.Always(control.OnSoundCollected).Hides(scene["waves"]);
    }

    /// <summary>The stone rises from the pedestal, the power box lights up, and its lever starts the cut scenes.</summary>
    private void Machine(Composer scene, LocThePortal hall)
    {
        var machine = scene.Rig("machine", "machine.yaml");
        var box = scene["box"].Add<ClickCatcher>();
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("switches.svg").KeptWhenPlayed(false);
        box.OnClicked += game.Open;
        // The flask is masked by the shaft it travels in, between the flask-down point and its
        // drawn height.
        scene["shaft"].Add<SpriteMask>().Over(scene["flask"]);
        scene.Emitter("sparks", ParticleStyle.Sparks with { Rate = 12, Duration = float.PositiveInfinity });

        // Completed through the hint tracker, which LastItem_ThePortal triggers when the won box
        // is closed; the backpack is hidden by this step, ahead of the cut scenes.
        var started = scene.Step("started").Hides(scene.Backpack.Backpack.Node);
        // The flask's drawn height is read here as the top of its rise. That has to happen before
        // Initialize lowers the flask, or start and end would be the same.
        scene.Clue(
            new LastItem_ThePortal
            {
                hintStepTracker_1 = started.Node.Add(new HintStepTracker { OnStepCompleted = started.Complete }),
                switchersGame = Switches(scene, game, hall),
                switchersMiniBoxLampOff = scene["lamp-off"],
                switchersMiniBoxLampOn = scene["lamp-on"],
                switchersMiniBoxLampOnGreen = scene["lamp-green"],
                switchersMiniClicker = box,
                crystalFlask = scene["flask"],
                flaskDownPos = scene.LocalPoint("flask-down", forNode: "flask").Y,
                flaskUpPos = scene["flask"].LocalPosition.Y,
                portalDoor_1 = scene["hatch-0"],
                portalDoor_2 = scene["hatch-1"],
                portalDoorTarget_1 = scene["hatch-open-0"],
                portalDoorTarget_2 = scene["hatch-open-1"],
                sparks = scene["sparks"],
                laser = scene["laser"],
                stoneLight = scene["stone-light"],
                _clueCutScene = CutScenes(scene, hall, machine),
                _portalColbas = machine,
                wakingSound = scene.Sound("waking"),
            },
            started
        );
    }

    private static SwitchersGame Switches(Composer scene, MiniGameStep game, LocThePortal hall)
    {
        // Select is lazy, so ToArray makes each switch once; the game's two lists below must hold
        // the same objects.
        var switches = Powers.Select(Switch).ToArray();
        // Marks read 0, 50, 100 and so on; the one at index 2 is the target and gets the larger
        // label.
        foreach (var (index, mark) in scene.Series("mark").Index())
            mark.AddLabel($"{index * 50}", index == 2 ? 44 : 30);

        var lever = scene["lever"].Add(new ClickCatcher { clickSound = scene.Sound("lever") });
        game.Frees(lever.Node).Shows(scene["lever-ready"]).Hides(scene["lever-guard"]);
        var control = game.Frame.Node.Add(
            new SwitchersGame
            {
                location = hall,
                lampRed = scene["red"],
                lampGreen = scene["green"],
                allSwitchers = switches,
                switchersToWin = [.. RightSwitches.Select(index => switches[index])],
                arrow = scene["needle"],
                startAngle = 70,
                endAngle = -70,
                closeClickCatcher = lever,
                glitchSound = scene.Sound("surge"),
                miniGameUI = game.UI,
            }
        );
        // A total of 0 gives this same angle, so the needle does not swing when the game starts.
        // With 100 it stands at 0, halfway between 70 and -70.
        control.arrow.LocalRotation = control.startAngle;
        // The game disables the lever at its start and enables it after the win, so this click is
        // what closes the solved box.
        lever.OnClicked += control.OnBoxClicked;
        return control;

        // Runs once per entry of Powers; the index picks the nodes and sprites by name. The label
        // is left empty because DeviceSwitcher writes its value there at start. The lit window
        // sprite is shared, while each switch has its own unlit one.
        DeviceSwitcher Switch(int power, int index)
        {
            var id = $"switch-{index}";
            var switcher = scene[id]
                .Add(
                    new DeviceSwitcher
                    {
                        value = power,
                        numberText = scene[$"{id}-power"].AddLabel("", 52),
                        bgSR = scene.Renderer($"{id}-window"),
                        bgOnSprite = scene.Sprite("window-lit"),
                        bgOffSprite = scene.Sprite($"{id}-window"),
                        stateOn = scene[$"{id}-on"],
                        stateOff = scene[$"{id}-off"],
                        clickCatcher = scene[id].Add<ClickCatcher>(),
                        turnOffSound = scene.Sound("switch"),
                        turnOnSound = scene.Sound("switch-on"),
                    }
                );
            switcher.clickCatcher.OnClicked += switcher.OnButtonClicked;
            return switcher;
        }
    }

    private CutScenesControl CutScenes(Composer scene, Location hall, Rig machine)
    {
        // One renderer serves both cut scenes, clear at first, so each finds the alpha the other
        // left.
        var black = scene
            .Root.AddChild("black")
            .Add(
                new RectRenderer
                {
                    Color = Color.Black.WithAlpha(0),
                    SortingLayer = SortingLayers.Overlay,
                    SortingOrder = BlackOrder,
                }
            );
        var portal = scene.Character("doorway", "door.svg");
        portal.Node.SetActive(false);
        scene["door-shut"].Add(new PropAnimator($"{Folder}/latecomer.yaml"));

        var opening = scene
            .Root.AddChild("opening")
            .Add(
                new PortalCutScene
                {
                    _location = hall,
                    _portal = portal,
                    _portalColbas = machine,
                    _zidozFront = CloseShot(scene),
                    _blackBacground = black,
                    _doorOpened = scene["door-ajar"],
                    _doorClosed = scene["door-shut"],
                    _doorFocusData = Focus(scene, "shot-door", seconds: 0.2f),
                    _doorSound = scene.Clip("rattling"),
                    _portalColbasWorkSound = scene.Clip("spinning-up"),
                    _portalOpenSound = scene.Clip("door-opens"),
                    _zidozBreathing = scene.Clip("gale"),
                }
            );

        // She takes the stone while the screen is black.
        opening.OnCutSceneFinished += () =>
            Tween.Delay(black, 1).Then(() => Array.ForEach(["stone", "stone-light", "laser", "sparks"], Hide));
        // Order matters: the opening ends with a clear screen, and the walk begins with a
        // one-second fade to black. The stone and its lights are hidden one second after the
        // opening finishes, timed for the end of that fade.
        return scene.Root.Add(
            new CutScenesControl
            {
                cutScenes = [opening, WalkIn(scene, black)],
                backgroundSound = scene.Sound("portal-loop", volume: 0.4f, loop: true),
                startDelay = 0.6f,
            }
        );

        void Hide(string id) => scene[id].SetActive(false);
    }

    /// <summary>Her face in the light of the door. The set hangs from her node, so it comes and goes with her.</summary>
    private Rig CloseShot(Composer scene)
    {
        var set = scene.Mount("close-shot.svg", scene.Root);
        var heroine = Heroine(scene["facing"], "heroine-front", scale: 3.1f);
        heroine.Node.SetParent(scene.Root);
        set.SetParent(heroine.Node);
        set.Add(new DrawGroup { SortingLayer = SortingLayers.Overlay, SortingOrder = CloseShotOrder });
        set.Add(new ScreenCover());
        (heroine.SortingLayer, heroine.SortingOrder) = (SortingLayers.Overlay, CloseShotOrder + 1);
        scene.Rig("gale", "gale.yaml");
        return heroine;
    }

    private PortalCutScenePortalGo WalkIn(Composer scene, Renderer black)
    {
        var heroine = Heroine(scene["leaving"], "heroine-back", scale: 1.25f);
        heroine.Attach(scene["stone-held"], "heldB");
        // Her walk out is watched with nothing of the room's play over it, through to the black.
        var node = scene.Root.AddChild("walk-in").SetActive(false);
        node.Add(new ScreenCover());
        // The camera times match the walks: 5 s for the first, which is the default of
        // _walkAnimDuration, and 2 s for the second, which is fixed in Play. Change them in pairs.
        return node.Add(
            new PortalCutScenePortalGo
            {
                _zidozBack = heroine,
                _blackBackground = black,
                _cameraInitialPortalFocus = Focus(scene, "shot-ring", seconds: 5),
                _cameraPortalFocusInside = Focus(scene, "shot-city", seconds: 2),
                _initialZidozTarget = scene.LocalPoint("threshold", forNode: "leaving").XY(),
                _initialZidozScale = new(0.58f),
                _portalInsideZidozTarget = scene.LocalPoint("beyond", forNode: "leaving").XY(),
                _portalInsideZidozScale = new(0.26f),
                _walkSound = node.Add(new SoundPlayActionUtility { clip = scene.Clip("steps-loop"), isLooping = true }),
                _poirtalCloseSound = scene.Clip("threshold"),
                _portalFemaleSound = scene.Clip("through"),
            }
        );
    }

    private Rig Heroine(Node marker, string name, float scale)
    {
        // Hidden until a cut scene shows the rig's node, which is this marker; where it is drawn
        // is where she first stands.
        marker.SetActive(false).LocalScale = new(scale, scale, 1);
        return marker.Add(Rig.Load($"characters/{name}.svg", $"{Folder}/{name}.yaml"));
    }

    /// <summary>A move of the camera to the rectangle of a marker.</summary>
    private static CamFocusData Focus(Composer scene, string id, float seconds)
    {
        var marker = scene[id];
        // The cut scenes focus on a local position, so the marker is moved to the root to have it
        // counted from there.
        marker.SetParent(scene.Root);
        // An orthographic size is half the visible height: a marker 8 units high gives 4 and fills
        // the screen from top to bottom.
        return marker.Add(
            new CamFocusData { camOrthoSize = marker.Get<Drawn>().Bounds.Height / 2, focusAnimDuration = seconds }
        );
    }
}
