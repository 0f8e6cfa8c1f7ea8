/*
 * Assembles the cellar and its duel from named scene nodes. Compose calls one method per puzzle;
 * each makes the draggable, swipeable or clickable steps, hands their items to a controller
 * component and connects the events between them. Following and After tie a find to the steps
 * before it, and OnResume handlers set the scene to a step's result without playing it. Found
 * objects link the puzzles, as the file does for the wheel, and Clue builds the closing fight and
 * the talk around it.
 */
namespace Oddments.Locations.Battle;

/// <summary>
/// The cellar under the old mill, seen from the top of the stairs over the rail, into the corner where the brick wall
/// meets the limewashed one: a bare bulb over Brann's chair pools yellow light on the flagstones, and a grate high in
/// the back wall lets in a cold strip of moonlight. The duel is a view of its own, through the sheriff's eyes.
/// </summary>
public sealed class BattleTemplate : LocationTemplate<TextData_Battle>
{
    /// <summary>
    /// Scales for the character drawings. The agent and the sheriff share the first; Waldo's is
    /// larger because he is seen up close on the duel's board.
    /// </summary>
    private const float PeopleSize = 0.78f;
    private const float BrannSize = 0.9f;
    private const float WaldoSize = 1.75f;

    // The duel's tuning: nine clean hits fell either fighter and a guarded one costs little. Waldo draws back for 2.4 s
    // before his blow lands, time for a person to see the swing, reach the guard and press it, and the guard holds
    // longer than that, so one raised the moment the swing shows is still up when it lands; he waits a few seconds after
    // the bell, and the sheriff's fist reloads fast enough to win in well under a minute.
    private static BattleData Tuning(Composer scene) =>
        new()
        {
            hpForPunch = 0.12f,
            hpForBlock = 0.02f,
            punchLoadTime = 1.2f,
            blockLoadTime = 1.4f,
            blockDurationForSheriff = 2.6f,
            minTimeForAction = 4,
            maxTimeForAction = 5.5f,
            openingPause = 4,
            punchClip = scene.Sound("punch"),
            sheriffGetHit = scene.Sound("thud"),
            sheriffBlock = scene.Sound("wood-knock"),
            waldoGetHit = scene.Sound("thud"),
            waldoBlock = scene.Sound("wood-knock"),
            battleStart = scene.Sound("bell"),
            battleWin = scene.Sound("win"),
            battleBgSound = scene.Track("danger").clip,
        };

    public override LocName LocName => LocName.Battle;

    protected override Location Compose(Composer scene, TextData_Battle texts)
    {
        scene.Music("danger");
        scene.Wobbles("metal-tap", "bucket", "paint-cans");
        scene.Animate("bulb.yaml");

        // In the open: a file among the tools on the pegboard, a mouthguard among the soap bars on the sink.
        var file = scene.Findable("metal-file");
        scene.Findable("mouthguard");

        // This must come before Clue, which fetches the Rig from the brann node for his speech
        // cloud.
        Brann(scene, texts);
        Camera(scene, texts);
        Winch(scene);
        Barrel(scene, texts);
        Cooler(scene, texts);
        // Created before Wheel runs, because the mallet's swipe there calls OnHammerSwiped on this
        // same object, which Compose then returns.
        var battle = new LocBattle
        {
            hammerSwipe = scene["mallet-swipe"],
            hammerCollect = scene["mallet"],
            jumpPower = 1.2f,
        };
        // The file found above is passed on, since the wheel puzzle turns that find into its tool.
        Wheel(scene, texts, file, battle);
        Clue(scene, texts);
        return battle;
    }

    /// <summary>
    /// Two routes meet here: the bag flicked off, and the knife opened up close and then dragged to
    /// the rope. BagControl keeps track of both and frees the chair when they are done, and the
    /// chair in turn leads to the boxing glove.
    /// </summary>
    private static void Brann(Composer scene, TextData_Battle texts)
    {
        var brann = scene.Character("brann", "brann.svg", BrannSize);
        // The sack comes up off his head: a swipe another way is answered with the way, and its arrow shows that one.
        var bag = scene.Flick("bag-on-head", "cloth", SwipeDirection.up);
        var knifeView = scene.CloseUp("pocketknife.svg", zoom: 2);
        var knifeBig = scene.Flick("knife-big", null, SwipeDirection.left, SwipeDirection.right);
        // The first swipe may bring out the corkscrew, so the knife has to take another.
        // BagControl switches it off itself once the blade is out.
        knifeBig.Item.disableInteractionAtFinish = false;
        // Each tool swings out the way it lies folded; a tap, or the corkscrew brought out, says which way the blade is.
        var whichWay = knifeBig.Refusal.Says(RefusalKind.SwipeIt, texts.knifeWhichWay);
        knifeBig.Item.OnSwiped += way =>
        {
            // BagControl listens to the same swipe and shows the corkscrew; this handler only adds
            // the hint about the way the blade lies.
            if (way == SwipeDirection.left)
                whichWay.Refuse(RefusalKind.SwipeIt);
        };
        // Each folded tool is the counterpart of its open drawing, so hiding or showing the open
        // one in BagControl is enough to switch the pair.
        scene["blade-folded"].Add(new ShownWhile { isShown = () => !scene["blade"].IsActive });
        scene["cork-folded"].Add(new ShownWhile { isShown = () => !scene["corkscrew"].IsActive });
        // Serves two callers: a tap by the player, and BagControl, which clicks it by code shortly
        // after the blade swings out.
        var closer = scene["knife-done"].Add(new ClickCatcher());
        closer.OnClicked += knifeView.Close;
        var opener = scene["knife-clicker"].Add(new ClickCatcher { clickSound = scene.Sound("pick-up") });
        opener.OnClicked += knifeView.Open;
        var knife = scene.Drag("knife", to: "rope-tied", "snip");
        // BagControl enables the drag when the blade is out and takes it back if the corkscrew is
        // shown instead.
        knife.Item.disableInteractionAtStart = true;
        var chair = scene.Swipe("chair", to: "chair-aside", "wood-slide");
        // BagControl.UpdateClickInteraction frees the chair once the bag is off and the rope is
        // cut.
        chair.Item.disableInteractionAtStart = true;

        // A step with no item of its own: BagControl completes it through ropeStepTracker_0 as the
        // blade comes out.
        var opened = scene.Step("blade-out");
        var sack = scene.Findable("sack").Following(bag);
        // The coil waits for both the opened blade and the cut, so the steps before it run in that
        // order.
        var ropeCoil = scene.Findable("rope-coil").Following(opened, knife);
        // The stand position is written straight to the LocalPosition of Brann's node, so it has
        // to be a point in the space that node is placed in, which is why it is converted from the
        // marker here.
        var control = scene.Room.Add(
            new BagControl
            {
                ropeStepTracker_0 = scene["knife-big"].Add(new HintStepTracker { OnStepCompleted = opened.Complete }),
                bottleStepTracker_1 = scene["knife-done"].Add(new HintStepTracker()),
                anim = brann,
                bagToThrow = bag.Node,
                bagThrowTarget = scene["bag-landing"],
                bagCollect = sack.Item,
                bagSwipe = bag.Item,
                ropeCollect = ropeCoil.Item,
                brannClicker = scene["brann-clicker"].Add(new ClickCatcher { clickSound = scene.Sound("wood-creak") }),
                bagJumpPower = 1.4f,
                brannStandPos = scene.LocalPoint("brann-stand", "brann").XY(),
                corkscrew = scene["corkscrew"],
                blade = scene["blade"],
                knife = knifeBig.Item,
                knifeZoomedCloser = closer,
                knifeDrag = knife.Item,
                knifeClicker = opener,
                bladeSmall = scene["knife-blade"],
                corkscrewSmall = scene["knife-cork"],
                chairSwipe = chair.Item,
                knifeSwipeInfo = scene.Sound("metal-slide"),
            }
        );
        control.brannClicker.OnClicked += control.OnBrannClicked;
        // The finished swipe and the finished drag only start BagControl's sequences; its flags
        // change when those end.
        bag.Item.OnActionFinishedCallback += control.OnBagSwiped;
        knife.Item.OnActionFinishedCallback += control.OnKnifePlaced;
        knife.Hides(scene["rope-tied"]);
        // A later visit finds Brann as the earlier one left him.
        bag.ResumesWithout(bag.Node).OnResume(control.RestoreBagSwiped);
        // This and the bag's handler may run in either order, before or after BagControl starts.
        // With both restored, Brann ends up standing.
        knife.OnResume(control.RestoreRopeCut);
        scene.Findable("boxing-glove").After(chair);
    }

    /// <summary>
    /// The camcorder is a close-up with four tape buttons. Pressing back completes the rewind step,
    /// on which the skull sign depends; DeathSignControl runs the tape and is told when the sign
    /// has been collected.
    /// </summary>
    private static void Camera(Composer scene, TextData_Battle texts)
    {
        var view = scene.CloseUp("camcorder.svg", openedBy: "camera");
        scene["tape-note"].AddLabel(texts.tapeNote.LocalizedText, 30);
        var tape = scene.Rig("tape", "tape.yaml");
        // Builds the four tape buttons alike, so that a disabled one is tinted the same grey-brown
        // on all of them.
        ClickCatcher Button(string id, string sound) =>
            scene[id]
                .Add(
                    new ClickCatcher
                    {
                        clickSound = scene.Sound(sound),
                        changeDisableStateColor = true,
                        disableStateColor = Color.Hex("#8a7f74"),
                    }
                );
        var sign = scene.Findable("skull-sign").Locked();
        // The view must contain a node called close; without it the lookup gives null and
        // composing fails here.
        var control = view.Node.Add(
            new DeathSignControl
            {
                cameraAnim = tape,
                playBtn = Button("btn-play", "button"),
                pauseBtn = Button("btn-pause", "button"),
                backBtn = Button("btn-back", "tape"),
                forwardBtn = Button("btn-forward", "button"),
                signCollect = sign.Item,
                closerClicker = view.Node.Find("close")!.Add(new ClickCatcher()),
            }
        );
        view.Opened += control.OnCameraShown;
        control.playBtn.OnClicked += control.OnPlayClicked;
        control.pauseBtn.OnClicked += control.OnPauseClicked;
        // Completed by the back button's second handler. Handlers run in the order they were
        // added, so DeathSignControl has dealt with the press before the step counts as done.
        var rewind = scene.Step("rewound");
        control.backBtn.OnClicked += control.OnBackClicked;
        control.backBtn.OnClicked += rewind.Complete;
        // At the tape's end already: forward only clicks.
        control.forwardBtn.OnClicked += () => tape.TimeScale = 1;
        sign.Following(rewind)
            .Then(() =>
            {
                // The closer is enabled after the control has handled the find, so this setting is
                // the one that remains.
                control.OnSignCollected();
                // Once the sign is out, the view can be closed again.
                control.closerClicker.EnableInteraction(true);
            });
    }

    /// <summary>
    /// Spinning the valve is the only step before the brass gear. GearControl gets the valve, the
    /// rope and the two markers for the hook's low and high places.
    /// </summary>
    private static void Winch(Composer scene)
    {
        // Takes two full laps, and counterclockwise turning is blocked.
        var valve = scene.Make(
            "valve",
            new ItemDefSpin
            {
                rotateLapAmount = 2,
                spinSpeed = 75,
                blockCounterclockwiseSpin = true,
                spinSound = scene.Clip("ratchet"),
            }
        );
        var rope = scene.Renderer("winch-rope");
        rope.Material = Material.Load("locations/Battle/rope.sksl");
        var gear = scene.Findable("brass-gear").Following(valve).Locked();
        scene.Room.Add(
            new GearControl
            {
                valveSpinner = valve.Item,
                rope = rope,
                gearCollect = gear.Item,
                hook = scene["hook"],
                hookLowerPos = scene["hook-low"],
                hookUpperPos = scene["hook-high"],
            }
        );
        // The valve is not spun again on a later visit, so the hook is put straight at its upper
        // marker.
        valve.OnResume(() => scene["hook"].Position = scene["hook-high"].Position);
    }

    /// <summary>
    /// The rusty lock is dropped into the barrel, LockControl cleans it, and the padlock can then
    /// be found. The lid and the side of the barrel only react to taps.
    /// </summary>
    private static void Barrel(Composer scene, TextData_Battle texts)
    {
        var dunk = scene.Drag("rusty-lock", to: "barrel", "splash");
        dunk.Refusal.Says(RefusalKind.DragIt, texts.padlockWantsReagent)
            .Says(RefusalKind.WrongPlace, texts.padlockWrongPlace);
        var rust = scene.Renderer("lock-rust");
        // The rust is drawn by a shader with a fade value, which the resume handler below sets
        // directly.
        rust.Material = Material.Load("locations/Battle/rust.sksl");
        var padlock = scene.Findable("padlock").Following(dunk).Locked();
        var lid = scene["barrel-lid"];
        // The lid node carries the clicker and is also the node that rocks, while the side's
        // clicker shakes the lock inside.
        var control = scene.Room.Add(
            new LockControl
            {
                barrelZoomed = scene["lock-in-barrel"],
                barrelClickerToOpen = scene["barrel-lid"]
                    .Add(new ClickCatcher { clickSound = scene.Sound("wood-knock") }),
                barrelClickerToClose = scene["barrel-side"]
                    .Add(new ClickCatcher { clickSound = scene.Sound("splash") }),
                reagentParticles = scene.Emitter("bubbles", ParticleStyle.Bubbles),
                rustOnLock = rust,
                lockCollect = padlock.Item,
                cleanDur = 2.5f,
            }
        );
        // The lid rocks on the rim, and a tap on the barrel's side stirs the reagent.
        control.barrelClickerToOpen.OnClicked += () => lid.RotateLocal(-8, 0.15f).Yoyo(2);
        control.barrelClickerToClose.OnClicked += () =>
            scene["lock-in-barrel"].ShakePosition(new Vector3(0.03f, 0, 0), 0.3f);
        dunk.Item.OnActionFinishedCallback += control.OnLockPlacedInReagent;
        // OnLockPlacedInReagent is not called on a later visit. The lock is shown in the barrel
        // and the fade set to 1 at once, so no cleaning is played.
        dunk.OnResume(() =>
        {
            scene["lock-in-barrel"].SetActive(true);
            rust.Material.SetFloat(LockControl.RUST_FADE_NAME, 1);
        });
    }

    /// <summary>
    /// A chain of four drags: the empty cup goes to the cooler and is filled, the full cup goes to
    /// the bowl, the rag is dipped there, and the wet rag wipes the plate. MetalPlateControl plays
    /// what happens between them; the opening and closing of the large cooler is wired here.
    /// </summary>
    private static void Cooler(Composer scene, TextData_Battle texts)
    {
        var emptyCup = scene.Drag("cup-empty", to: "cooler-slot", "glass-clink");
        var rag = scene.Drag("rag", to: "bowl", "cloth");
        var fullCup = scene.Drag("cup-full", to: "bowl", "glass-clink");
        var wetRag = scene.Drag("rag-wet", to: "tin-plate", "cloth");
        emptyCup.Refusal.Says(RefusalKind.WrongPlace, texts.cupWrongPlace);
        fullCup.Refusal.Says(RefusalKind.WrongPlace, texts.fullCupWrongPlace);
        // The rag has its own answer for being used too early, as the bowl needs water first.
        rag.Refusal.Says(RefusalKind.NotYet, texts.ragNotYet);
        wetRag.Refusal.Says(RefusalKind.WrongPlace, texts.ragWrongPlace);
        // Finishing the dry rag's drag brings up the wet one, a separate node with its own target.
        rag.Shows(scene["rag-wet"]);
        // Once wiped, the paint stays gone on a later visit.
        wetRag.ResumesWithout(scene["graffiti"]);
        // The plate depends on all four drags, not just the last, so it becomes a find only after
        // the whole chain.
        var plate = scene.Findable("tin-plate").Following(emptyCup, fullCup, rag, wetRag).Locked();
        // The backdrop closes the large cooler. The control receives this same catcher as
        // hideClicker, so both sides can switch it.
        var hide = scene["cooler-backdrop"].Add(new ClickCatcher());
        var control = scene.Room.Add(
            new MetalPlateControl
            {
                cupDrag = fullCup.Item,
                cupRotate = scene["cup-pouring"],
                waterInRotatingCap = scene.Renderer("pouring-water"),
                finalRot = 115,
                cupWaterStream = scene["pour-stream"],
                waterInBowl = scene.Renderer("bowl-water"),
                coolerLarge = scene["cooler-large"],
                cupSmallInCooler = scene["cooler-cup"],
                coolerClicker = scene["cooler-clicker"].Add(new ClickCatcher { clickSound = scene.Sound("pick-up") }),
                hideClicker = hide,
                coolerButton = scene["cooler-tap"].Add(new ClickCatcher { clickSound = scene.Sound("button") }),
                waterInCup = scene.Renderer("cooler-cup-water"),
                waterStream = scene["cooler-stream"],
                rag = rag.Item,
                ragWet = wetRag.Item,
                metalPlateCollect = plate.Item,
                graffiti = scene.Renderer("graffiti"),
                ragCleaning = scene["rag-wiping"],
                ragCleaningPoints = scene.Series("wipe"),
                cleanDur = 2,
                pourWaterSound = scene.Sound("pour"),
                ragCleanSound = scene.Sound("scrub"),
            }
        );
        var large = scene["cooler-large"];
        // Added before the handler that clicks the cooler open, so the control has dealt with the
        // placed cup by the time the close-up appears.
        emptyCup.Item.OnActionFinishedCallback += control.OnEmptyCupPlaced;
        // The cup stands under the cooler's tap, seen, until it comes out full; set there, the cooler opens up close.
        scene["cup-in-cooler"]
            .Add(new ShownWhile { isShown = () => emptyCup.IsDone && !fullCup.IsDone && !scene["cup-full"].IsActive });
        emptyCup.Item.OnActionFinishedCallback += () => control.coolerClicker.Click();
        // Its own closer is off while the cup fills; whenever the big cooler opens, the closer works again.
        control.coolerClicker.OnClicked += () =>
        {
            // The cooler is shown and its closer enabled together; without the second line a
            // closer switched off earlier would leave the player unable to leave the view.
            large.SetActive(true);
            hide.EnableInteraction(true);
        };
        hide.OnClicked += () => large.SetActive(false);
        control.coolerButton.OnClicked += () =>
        {
            // Switched off before the control starts the filling, so a second tap cannot start it
            // again.
            control.coolerButton.EnableInteraction(false);
            control.OnCoolerButtonClicker();
        };
    }

    /// <summary>
    /// The longest chain in the room: the file cuts the bar, the wheel is swiped until it drops,
    /// the fallen wheel goes on the cart's axle, and a swipe then frees the mallet. WheelControl
    /// plays the filing and the fall, while LocBattle handles the mallet.
    /// </summary>
    private static void Wheel(Composer scene, TextData_Battle texts, FindableStep file, LocBattle battle)
    {
        // The tool step is built from the find itself, so the file has to be collected before it
        // can be used on the bar.
        var filing = scene.Tool(file, on: "bar");
        filing.Refusal.Says(RefusalKind.WrongPlace, texts.fileWrongPlace);
        // Both directions are accepted and the wheel stays usable after a swipe, so it can be
        // pushed to and fro rather than only once.
        var wheel = scene.Make(
            "wheel",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("wood-slide"),
            }
        );
        // The wheel is not made through Drag or Flick here, so its refusal component is fetched,
        // or added if there is none.
        scene["wheel"].GetOrAdd<Refusal>().Says(RefusalKind.NotYet, texts.wheelStoppedByBentEnd);
        var floorWheel = scene.Drag("wheel-floor", to: "cart-axle", "wood-knock");
        // Completed by WheelControl through the tracker on the wheel, since no single item's
        // finish marks the fall.
        var dropped = scene.Step("wheel-dropped");
        // Converts a marker into the wheel's coordinates, for positions that are applied to the
        // wheel itself.
        Vector2 At(string marker) => scene.LocalPoint(marker, "wheel").XY();
        // The saw's two pairs of points belong to different nodes, the blade and its holder, and
        // cannot be exchanged. barDownPos is taken from where the bar stands now: at a local
        // height of 1 it would be 0.65.
        var control = scene.Room.Add(
            new WheelControl
            {
                wheelStepTracker_2 = scene["wheel"].Add(new HintStepTracker { OnStepCompleted = dropped.Complete }),
                saw = scene["saw-blade"],
                sawParent = scene["saw-holder"],
                bar = scene["bar"],
                wheelSwiper = wheel.Item,
                wheelDropDown = scene["wheel-falling"],
                wheelDrag = floorWheel.Item,
                sawStartPos = scene.LocalPoint("saw-start", "saw-blade").XY(),
                sawEndPos = scene.LocalPoint("saw-end", "saw-blade").XY(),
                sawBarStartPos = scene.LocalPoint("saw-bar-start", "saw-holder").XY(),
                sawBarEndPos = scene.LocalPoint("saw-bar-end", "saw-holder").XY(),
                barDownPos = scene["bar"].LocalPosition.Y - 0.35f,
                wheelLeftPos = At("wheel-left"),
                wheelRightPos = At("wheel-right"),
                wheelBarPos = At("wheel-off"),
                wheelDropSound = scene.Sound("thud"),
                sawToSound = scene.Sound("saw"),
                sawFromSound = scene.Sound("saw"),
            }
        );
        filing.Item.OnActionFinishedCallback += control.OnSawPlaced;
        // The bar filed through and the wheel fallen stay so on a later visit, the mallet not found yet.
        filing.KeptWhenPlayed().OnResume(control.RestoreBarCut);
        dropped.KeptWhenPlayed().OnResume(control.RestoreWheelDropped);
        // The fallen wheel needs both the cut and the drop. Setting it on the axle shows the
        // cart's own wheel.
        floorWheel.Following(filing, dropped).Shows(scene["cart-wheel"]);
        // The swipe is tied to the mounted wheel, so the mallet cannot be freed before the cart is
        // repaired.
        var hammer = scene.Flick("mallet-swipe", "swish", SwipeDirection.right).After(floorWheel);
        hammer.Item.OnActionFinishedCallback += battle.OnHammerSwiped;
        // LocBattle's jump is not replayed on a later visit; only the node that was swiped is put
        // away.
        hammer.OnResume(() => scene["mallet-swipe"].SetActive(false));
        scene.Findable("mallet").Following(filing, dropped, floorWheel, hammer);
    }

    /// <summary>
    /// Builds the duel from the inside out: health bars, fighters, buttons, the UI, the game that
    /// runs them and the cue signs. All of it is then handed to the closing clue along with the
    /// speech clouds. The fighters know nothing of each other until BattleGame.Init introduces
    /// them.
    /// </summary>
    private static void Clue(Composer scene, TextData_Battle texts)
    {
        var agent = scene.Character("agent", "/characters/agent.svg", PeopleSize, "agent.yaml");
        var sheriff = scene.Character("sheriff", "/characters/sheriff.svg", PeopleSize, "sheriff.yaml");
        var game = scene.MiniGame("duel.svg", intro: texts.duelIntro).WinShines(scene.Renderer("hp-waldo-fill"));
        // One set of tuning values serves the whole duel: BattleGame passes this object to both
        // fighters and to the UI.
        var data = Tuning(scene);
        var waldo = scene.Character("waldo", "waldo.svg", WaldoSize);
        // The bar is clipped by a mask that slides left by the fill's own width. If the fill were
        // 300 pixels wide at 100 pixels per unit and the mask stood at X 2, it would range from 2
        // at full health down to -1 at none.
        HP_Progress Bar(string name) =>
            scene[$"hp-{name}"]
                .Add(
                    new HP_Progress
                    {
                        secondProgress = scene[$"hp-{name}-trail"],
                        progressMask = Masking(scene, $"hp-{name}-mask", $"hp-{name}-fill"),
                        maskMinPos =
                            scene[$"hp-{name}-mask"].LocalPosition.X
                            - scene.Sprite($"hp-{name}-fill").Bounds.Width / View.PixelsPerUnit,
                        maskMaxPos = scene[$"hp-{name}-mask"].LocalPosition.X,
                    }
                );
        // The fist numbered 1 is the right one, matching the choice PlayerSheriff makes. The
        // fists' places in the scene are where a punch ends, and the start markers are converted
        // because they are assigned as local positions.
        var sheriffFighter = scene["fists"]
            .Add(
                new PlayerSheriff
                {
                    hpProgress = Bar("sheriff"),
                    handsPunch_1 = scene["fist-right"],
                    handsPunch_2 = scene["fist-left"],
                    handsBlock = scene["guard"],
                    handsPunchPosStart_1 = scene.LocalPoint("fist-right-start", "fist-right").XY(),
                    handsPunchPosStart_2 = scene.LocalPoint("fist-left-start", "fist-left").XY(),
                }
            );
        var waldoFighter = waldo.Node.Add(new PlayerWaldo { hpProgress = Bar("waldo") });
        // Makes one fight button with its caption. Here the mask over the button's face stays
        // still and the shade moves, so Masking is asked to return the shade; moved by its own
        // height, it leaves the face clear.
        HitButtonForBattle FightButton(string id, LocationText caption)
        {
            scene[$"{id}-label"].AddLabel(caption.LocalizedText, 34).Color = Color.Hex("#fff3d6");
            var button = scene[id]
                .Add(
                    new HitButtonForBattle
                    {
                        progressMask = Masking(scene, $"{id}-face", $"{id}-shade", $"{id}-shade"),
                        progressUpperPos = scene.Sprite($"{id}-shade").Bounds.Height / View.PixelsPerUnit,
                        clickSound = scene.Sound("button"),
                    }
                );
            return button;
        }
        var red = scene.Renderer("red-screen");
        var restart = scene["restart-screen"];
        scene["restart-title"].AddLabel(texts.duelLost.LocalizedText, 56).Color = Color.Hex("#5a2a20");
        scene["restart-caption"].AddLabel(texts.duelRestart.LocalizedText, 36).Color = Color.Hex("#3a2418");
        // The paid skip stands on the restart screen, and goes with it.
        game.UI.Node.SetParent(restart);
        // Gets the same UI object that was just moved under the restart screen, along with the
        // screen itself, so that it can show them after a defeat.
        var ui = game.Board.Add(
            new BattleUI
            {
                locBg = scene["duel-room"],
                topPanel = scene["top-panel"],
                bottomPanel = scene["bottom-panel"],
                sheriffRedScreen = red,
                sheriff = sheriffFighter,
                punchButton = FightButton("punch", texts.duelPunch),
                blockButton = FightButton("block", texts.duelBlock),
                miniGameUI = game.UI,
                restartGameScreen = restart,
            }
        );
        // Connected here because the handlers belong to the UI, which takes the finished buttons
        // when it is created.
        ui.punchButton.OnClicked += ui.OnPunchClicked;
        ui.blockButton.OnClicked += ui.OnBlockClicked;
        scene["restart-button"].Add(new ClickCatcher { clickSound = scene.Sound("button") }).OnClicked +=
            ui.RestartClicked;
        // Both are hidden at first; BattleGame asks the UI for the restart screen when the sheriff
        // loses.
        game.UI.Node.SetActive(false);
        restart.SetActive(false);
        // With an intro text given, the first round waits until it has been read. Later rounds,
        // started from the restart screen, skip that wait.
        var duel = game.Board.Add(
            new BattleGame
            {
                sheriff = sheriffFighter,
                waldo = waldoFighter,
                data = data,
                battleUI = ui,
                introText = game.Frame.DataContainer.TextsData,
            }
        );
        // BattleGame.Init fetches an AudioSource from its own node, the board, so this has to be
        // in place before the duel starts.
        game.Board.Add<AudioSource>();
        // Both cue signs carry the same word, and their place tells which button is meant.
        foreach (var cue in new[] { "punch-now", "guard-now" })
            scene[$"{cue}-label"].AddLabel(texts.duelNow, 34).Color = Color.Hex("#43293a");
        game.Board.Add(
            new StrikeCue
            {
                game = duel,
                ui = ui,
                punchNow = scene["punch-now"],
                guardNow = scene["guard-now"],
            }
        );

        // Brann's cloud is attached to the rig already standing in the cellar, whereas the agent
        // and the sheriff were created above for this scene.
        var clue = scene.Clue(
            new LastItem_Battle
            {
                sheriffCloud = scene.Cloud("sheriff-cloud", sheriff),
                agentCloud = scene.Cloud("agent-cloud", agent),
                littleRascalCloud = scene.Cloud("brann-cloud", scene["brann"].Get<Rig>()),
                agentAnim = agent,
                sheriffAnim = sheriff,
                agentOutPos = scene["agent-out"],
                agentStandPos = scene["agent-stand"],
                battleGame = duel,
                battleGameUI = ui,
                backpack = scene.Backpack.Backpack,
                battleNode = game.Frame.Node,
            }
        );
        clue.OnDuelOver += () =>
        {
            // The mini-game is completed while its view is still open, and only then closed.
            game.Frame.CompleteMiniGame();
            game.Close();
        };
    }

    /// <summary>A mask drawn over a shape, which clips the shape alone as it moves.</summary>
    private static Node Masking(Composer scene, string mask, string shape, string? moved = null)
    {
        // The mask component is placed over this one shape, so the rest of the board is drawn
        // unclipped.
        scene[mask].Add<SpriteMask>().Over(scene[shape]);
        // Returns the node that the caller should move: the mask itself for the health bars, or
        // the shade for the fight buttons.
        return scene[moved ?? mask];
    }
}
