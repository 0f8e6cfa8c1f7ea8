/*
 * Composes the reactor hall out of puzzles that feed one another. Compose sets up the mood and the
 * loose finds, then calls one helper per puzzle; each helper makes its steps, hands their items to
 * a control component and hooks the control's methods to the steps' completion. The order of the
 * calls matters: Lift returns the wrench and geiger steps that Fuel and Geiger build on, and
 * Countdown returns the timer that Reactor passes to its control. Following ties a step to the
 * ones before it, while OnResume and ResumesWithout settle what a resumed visit shows.
 */
namespace Oddments.Locations.AtomicStationReactor;

/// <summary>
/// The reactor hall at dawn, seen from the high gallery: the reserve is running out while she gets the reactor ready.
/// </summary>
public sealed class AtomicStationReactorTemplate : LocationTemplate<TextData_AtomicStationReactor>
{
    // Fifteen minutes: a first visit takes eight to twelve, with the lamp panel the longest part.
    private const float CountdownSeconds = 900;
    /// <summary>
    /// The glow gets this alpha before BreathReactor first fades it towards 1, so it is faint
    /// rather than missing during the opening wait.
    /// </summary>
    private const float BreathRest = 0.15f;
    /// <summary>
    /// Row i becomes _lightsTurnOnIndex of the node button-i. The order of rows therefore matters,
    /// and Lights needs at least three of them, since its skip sequence names buttons 0 to 2.
    /// </summary>
    private static readonly int[][] ButtonLists =
    [
        [2, 5],
        [5, 6],
        [3, 4, 6],
    ];

    public override LocName LocName => LocName.AtomicStationReactor;

    protected override Location Compose(Composer scene, TextData_AtomicStationReactor texts)
    {
        var location = new LocAtomicStationReactor();
        scene.Music("danger");

        // Doug's key came with her from his office.
        var key = scene.Backpack.AddTool("key", scene.Sprite("key-picture"), new BackpackItemDrag());
        // The key is shown from the start instead of being earned in this room. Its target,
        // placing radius, drop sound and refusal are set only later, in Reactor.
        key.Node.SetActive(true);

        var breath = scene.Renderer("breath");
        breath.Alpha = BreathRest;
        scene.Room.Add(new BreathReactor { _breath = breath, _breathClip = scene.Clip("reactor-breath") });

        scene.Emitter("motes", ParticleStyle.Motes);
        scene.Findable("logbook");
        // The mop waits on the locker door, while the logbook and the gloves have no condition
        // here.
        scene.Findable("mop").After(scene.Door("locker", opensTo: "locker-open", "door-metal"));
        scene.Findable("gloves");

        var (wrench, geiger) = Lift(scene, texts);
        Fuel(scene, wrench);
        Geiger(scene, geiger);
        Crane(scene, texts);
        Lights(scene);
        var timer = Countdown(scene, location, texts);
        Reactor(scene, key, timer, texts);
        return location;
    }

    /// <summary>
    /// Makes the lift and what it brings up. The two drag steps are returned because other helpers
    /// attach their own consequences to them; the lunchbox is complete here and stays local.
    /// </summary>
    private static (ItemStep<ItemDefDrag>, ItemStep<ItemDefDrag>) Lift(
        Composer scene,
        TextData_AtomicStationReactor texts
    )
    {
        var wrench = scene.Drag("wrench", to: "valve", "metal-clang");
        // Unlike the wrench, the geiger is told not to hide once it has been dropped at the pool,
        // because the counter goes on working there.
        var geiger = scene.Drag(
            "geiger",
            new ItemDefDrag { hideAfterInteraction = false, dragScaleFactor = 1 },
            to: "pool",
            "put-down"
        );
        var lunchbox = scene.Findable("lunchbox");
        var button = scene.Make("lift-button", new ItemDefClick());
        // A named step stands between the button and the cargo, so all three items follow one
        // event: pressing the button completes it.
        var called = scene.Step("lift-called");
        button.Then(called.Complete);
        lunchbox.Following(called);
        wrench.Following(called);
        geiger.Following(called);

        // Open, the door has slid up into the housing above the shaft, as high as the housing is.
        var door = scene["lift-door"];
        // The control gets the same three items that follow the call step, so an item added to the
        // lift belongs in both places. GetOrAdd reuses a Refusal already on the button instead of
        // adding a second.
        scene.Room.Add(
            new LiftControl
            {
                _items = [wrench.Item, geiger.Item, lunchbox.Item],
                _doorClosed = door,
                _doorTargetPos = scene.LocalPoint("lift-housing", "lift-door").XY(),
                _button = button.Item,
                _liftSound = scene.Clip("lift-ride"),
                _lit = scene["lift-button-lit"],
                _sendsDown = button.Node.GetOrAdd<Refusal>().Says(RefusalKind.NotYet, texts.liftSendsDown),
            }
        );
        return (wrench, geiger);
    }

    private static void Fuel(Composer scene, ItemStep<ItemDefDrag> wrench)
    {
        // The canister can't be dragged at first. It follows the wrench step, and FuelControl
        // receives its item along with the fuel renderers.
        var canister = scene.Drag("canister", new ItemDefDrag { disableInteractionAtStart = true }, to: "feed", "pour");
        // Its hints start at the valve: the wrench comes up in the lift, and opens the valve.
        var walkieTalkie = scene.Findable("walkie-talkie").Following(wrench, canister);
        var water = scene.Room.Add(
            new WaterControl { _wrenchSound = scene.Clip("wrench"), _waterSound = scene.Clip("fuel-run") }
        );
        var fuel = scene.Room.Add(
            new FuelControl
            {
                _fuelInCanister = scene.Renderer("canister-fuel"),
                _fuelInCistern = scene.Renderer("cistern-fuel"),
                _canister = canister.Item,
                _energySlots = [.. scene.Series("energy").Select(node => node.Get<SpriteRenderer>())],
                FF_Energy = walkieTalkie.Item,
            }
        );
        // A Y scale of 0 flattens the fuel to nothing, so the canister starts empty. The resume
        // handler above empties the cistern in the same way.
        scene["canister-fuel"].LocalScale = new(1, 0, 1);
        canister.Following(wrench);
        // A visit that resumes past the valve finds the tank run dry into the canister.
        wrench.OnResume(() => scene["cistern-fuel"].LocalScale = new(1, 0, 1));
        // Using the wrench runs these in order: the wrench sound, the fuel animation, then the
        // water sound. A resumed visit gets the emptied cistern from OnResume instead.
        wrench.Then(water.PlayWrenchSound).Then(fuel.StartFuelAnimation).Then(water.PlayWaterSound);
        canister.Then(() => SoundManager.PlaySound(scene.Clip("energy")));
    }

    private static void Geiger(Composer scene, ItemStep<ItemDefDrag> geiger)
    {
        var goggles = scene.Findable("goggles").Following(geiger);
        // The with expression copies the smoke style with a duration of 1.5, leaving the shared
        // style as it was. Quiet keeps the smoke from starting as soon as its node is enabled.
        var counter = scene.Room.Add(
            new GeigerControl
            {
                _smoke = Quiet(scene.Emitter("smoke", ParticleStyle.Smoke with { Duration = 1.5f })),
                FF_Geiger = goggles.Item,
                _geiger = scene.Renderer("geiger-body"),
                _arrow = scene["geiger-needle"],
                _radiationSound = scene.Clip("geiger-ticks"),
                _boomSound = scene.Clip("geiger-boom"),
            }
        );
        geiger.Then(counter.TurnOnCounter).ResumesWithout(scene["geiger"]);
    }

    private static void Crane(Composer scene, TextData_AtomicStationReactor texts)
    {
        // All four directions are accepted although no position has more than two ways out,
        // because CraneControl answers an impossible swipe with the ways that are open.
        var swipe = scene.Make(
            "crane",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.up, SwipeDirection.down, SwipeDirection.left, SwipeDirection.right],
                enableSwipeSound = false,
            }
        );
        // Spoken when the crane is swiped left while the toy still hangs in the grab; that swipe
        // moves nothing.
        swipe.Refusal.Says(RefusalKind.NotYet, texts.craneHoldsToy);
        // CraneControl completes this step, not a tap. Swiping up and then right goes from Initial
        // through Up to UpRight, and once that last animation has run the toy appears and the step
        // is done.
        var atDuct = scene.Step("crane-at-duct", about: scene["crane"]);
        var ufo = scene.Findable("ufo").Following(atDuct);
        // These texts must agree with CraneControl's transitions: from Up, for example, it goes
        // down or right. A state without an entry would still refuse, but without setting words
        // for that place.
        scene.Room.Add(
            new CraneControl
            {
                _animator = scene.Animate("crane.yaml"),
                _craneSwipe = swipe.Item,
                FF_UFO = ufo.Item,
                _craneSound = scene.Clip("crane-move"),
                _atDuct = atDuct,
                _waysFrom =
                {
                    [CraneControl.CraneStates.Initial] = texts.craneGoesUpOrRight,
                    [CraneControl.CraneStates.Up] = texts.craneGoesDownOrRight,
                    [CraneControl.CraneStates.UpRight] = texts.craneGoesLeft,
                    [CraneControl.CraneStates.Right] = texts.craneGoesLeft,
                },
            }
        );
    }

    private static void Lights(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("lights.svg", openedBy: "panel").KeptWhenPlayed(false);
        // ToArray runs the lazy query once, so the control's button list and its skip sequence
        // share the same objects. The buttons stay enabled after a press because the puzzle needs
        // them repeatedly.
        var buttons = ButtonLists
            .Select(
                (list, i) =>
                    scene
                        .Make(
                            $"button-{i}",
                            new LightsButton
                            {
                                _lightsTurnOnIndex = list,
                                disableInteractionAtFinish = false,
                                // Its lever, slid rather than pressed, works it too.
                                takesDrags = true,
                                clickSound = scene.Clip("button"),
                            }
                        )
                        .Item
            )
            .ToArray();
        // The cranks are plain click items added straight to their nodes, not steps, so turning
        // one completes nothing by itself.
        var left = Crank(scene, "left-crank");
        var right = Crank(scene, "right-crank");
        var skipBlocker = game.Board.AddChild("skip blocker");
        skipBlocker.Layer = "Blocker";
        // Centred on the board's origin and switched off below, so it doesn't cover the puzzle
        // during normal play. The control receives it as _skipBlocker.
        var skipCollider = skipBlocker.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(1000))));
        skipCollider.Enabled = false;

        var coils = scene.Findable("coils").Following(game);
        // Range(1, 6) starts at 1 and counts six, giving lamp-1 to lamp-6. _skipClickers is an
        // ordered sequence with repeats, seven entries in which buttons 1 and 2 each come twice,
        // so neither sort it nor remove duplicates.
        var control = game
            .Board.AddChild("lights-control")
            .Add(
                new LightsMiniGameControl
                {
                    _lightsButtons = buttons,
                    _diskLights = [.. Enumerable.Range(1, 6).Select(Lamp)],
                    _leftRotateDiskButton = left,
                    _rightRotateDiskButton = right,
                    _leftDisk = scene.Renderer("left-disk"),
                    _rightDisk = scene.Renderer("right-disk"),
                    _miniGameInteractionBlocker = game.Frame.miniGameInteractionBlocker,
                    FF_Coils = coils.Item,
                    _coils = scene["coils-dead"].Add(new ItemDefClick { disableInteractionAtFinish = false }),
                    _redGlowLights = [.. scene.Series("glow").Select(node => node.Get<SpriteRenderer>())],
                    _energySound = scene.Clip("energy"),
                    _skipClickers = [buttons[0], buttons[1], buttons[2], left, buttons[2], right, buttons[1]],
                    _skipBlocker = skipCollider,
                    _step_0 = game.Board.Add(new HintStepTracker()),
                    _miniGame = game.Frame,
                }
            );
        // The opening text is tied to the start of the game, and the board closes only after the
        // control reports completion.
        game.OnStart(control.ShowMinigameText).WonBy(control.OnComplete).Then(game.Close);
        game.UI.OnSkipClicked += control.Skip;
        game.UI.OnRestartClicked += control.Restart;
        // On a resumed visit with the coils already taken, the dead ones are hidden directly,
        // without replaying the game.
        coils.OnResume(() => scene["coils-dead"].SetActive(false));

        // Each lamp starts with its index equal to its id: lamp-3 has 3 for both.
        DiskLight Lamp(int id) => scene[$"lamp-{id}"].Add(new DiskLight { LightID = id, LightIndex = id });
    }

    /// <summary>
    /// Changes the emitter it is given and returns that same one, so it can be used inside an
    /// initializer.
    /// </summary>
    private static ParticleEmitter Quiet(ParticleEmitter emitter)
    {
        emitter.PlaysOnEnable = false;
        return emitter;
    }

    // A crank turned by a drag round it turns its disk as a tap does.
    private static ItemDefClick Crank(Composer scene, string id) =>
        scene[id]
            .Add(
                new ItemDefClick
                {
                    disableInteractionAtFinish = false,
                    takesDrags = true,
                    clickSound = scene.Clip("ratchet"),
                }
            );

    private static ReactorTimerControl Countdown(
        Composer scene,
        LocAtomicStationReactor location,
        TextData_AtomicStationReactor texts
    )
    {
        var retry = scene["retry"];
        // The label's 15:00 is written by hand and must match CountdownSeconds: 900 / 60 = 15
        // minutes.
        var timer = scene.Room.Add(
            new ReactorTimerControl
            {
                _loc = location,
                _timer = CountdownSeconds,
                _timerText = scene["timer-text"].AddLabel("15:00", 72),
                _hazardSrs = scene.Renderer("hazard"),
                _hazardRed = scene.Sprite("hazard-red"),
                _hazardTextColor = Color.Hex("#e0523f"),
                _retryScreen = retry,
                _tenSecondsRemaining = scene.Clip("ten-seconds"),
            }
        );
        timer._timerText.Color = Color.Hex("#c9f24a");
        scene["retry-caption"].AddLabel(texts.RetryCaption, 44).Bold = true;
        scene.Button("retry-button", timer.OnRetryClicked, "ui-click");
        // The clock waits for the opening dialogue to finish, so reading it costs no time.
        location.OnInitialfDialogFinished.Add(timer.StartTimer);
        return timer;
    }

    private static void Reactor(
        Composer scene,
        BackpackItemDrag key,
        ReactorTimerControl timer,
        TextData_AtomicStationReactor texts
    )
    {
        // The ceiling dust is quiet until played, and comes from a strip 12 wide and only 0.1
        // high.
        var reactor = scene.Room.Add(
            new ReactorControl
            {
                _reactor = scene.Rig("reactor", "reactor.yaml"),
                _key = key,
                _background = scene.Room,
                _mask = scene["gallery"],
                _rocksSound = scene.Clip("rocks"),
                _cinematicSound = scene.Clip("cinematic"),
                _rocksParticle =
                [
                    Quiet(scene.Emitter("ceiling", ParticleStyle.Dust with { Direction = -90, Area = new(12, 0.1f) })),
                ],
                _timer = timer,
                _clueAppear = scene.Clip("cap-open"),
            }
        );
        (key.destPosTransform, key.placingAreaRadius) = (scene["keyhole"], 1.2f);
        // This is the answer to trying the key while the cap over the keyhole is still shut.
        key.Node.GetOrAdd<Refusal>().Says(RefusalKind.NotYet, texts.keyCapShut);
        key.dropSound = scene.Clip("key-turn");
        // The room's last clue works through the reactor control, so it is made after it.
        scene.Clue(new LastItem_AtomicStationReactor { _reactor = reactor });
    }
}
