/*
 * Builds the location's steps and wires them together. Compose sets the music, creates the room
 * and the findables in plain sight, then leaves each puzzle to a method of its own. Such a method
 * creates the draggable, clickable or findable steps, hands their items to a controller component,
 * and subscribes the controller to their events. After and Following tie a step to the ones before
 * it, while the OnResume handlers restore the look that finished steps leave behind.
 */
namespace Oddments.Locations.NightGuests;

/// <summary>
/// The flat over the bookshop at night, seen from the middle of the room: the door and the coat hooks at the left, the
/// parrot's cage before the bookcase, the projector on its desk under the screen, the armchair, the lamp on the
/// bedside table, and the bed under the moonlit window at the right.
/// </summary>
public sealed class NightGuestsTemplate : LocationTemplate<TextData_NightGuests>
{
    private const float VisitorSize = 0.85f;
    private const float DoctorSize = 1.5f;
    private const float HeroineCloseUp = 1.7f;
    /// <summary>
    /// Given to the focus-fall stop. The other three stops get no time, because the cut scene
    /// changes to them while the screen is black.
    /// </summary>
    private const float FallTime = 1;
    private const float KnockShake = 0.04f;

    public override LocName LocName => LocName.NightGuests;

    /// <summary>
    /// Puzzle and Clue are given the room because their components speak through it; the other
    /// methods need the scene alone.
    /// </summary>
    protected override Location Compose(Composer scene, TextData_NightGuests texts)
    {
        scene.Music("sneaking");
        var room = new LocNightGuests { BgMusicInTheEnd = scene.Track("danger") };

        // In plain sight: the candle among the books, the thimble among the spools, the scarf over the chair.
        scene.Findable("candle");
        scene.Findable("thimble");
        scene.Findable("scarf");
        // The bag's door is itself a step, and the toffee comes after it.
        scene.Findable("toffee").After(scene.Door("bag", opensTo: "bag-open", "zip"));
        Projector(scene);
        Bin(scene);
        Parrot(scene);
        Puzzle(scene, room);
        Clue(scene, room);
        return room;
    }

    private static void Projector(Composer scene)
    {
        var pillow = scene.Door("pillow", opensTo: "pillow-lifted", "cloth");
        var plant = scene.Door("plant", opensTo: "plant-moved", "leaves");
        // Interaction stays on after a drop because a photo can be pushed out and dragged in
        // again; the dropped photo hides itself, as it is then inside the projector. The originals
        // and the floor copies share these settings.
        ItemStep<ItemDefDrag> Photo(string id) =>
            scene.Drag(
                id,
                new ItemDefDrag { disableInteractionAtFinish = false, hideAfterInteraction = true },
                to: "projector-slot",
                "paper-rustle"
            );
        var (bag, underPillow, behindPlant) = (Photo("photo-bag"), Photo("photo-pillow"), Photo("photo-plant"));
        // These two photos wait for the thing that covers them to be moved; the one by the bag has
        // no such condition.
        underPillow.After(pillow);
        behindPlant.After(plant);
        // The order must match ClockControl.FloorCopy: first the photo near the bag, then the one
        // under the pillow, then the one behind the plant.
        var floor = new[] { Photo("photo1-floor"), Photo("photo2-floor"), Photo("photo3-floor") };

        var screen = scene.Rig("screen", "screen.yaml");
        var slot = scene.Rig("slot", "slot.yaml");
        // Puts each named animation on the rig's own node as a separate component, so the clock
        // can start one without knowing the rig or the name.
        SkeletalAnimationUtility Plays(Rig rig, string name, bool loop = false) =>
            rig.Node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, name), Loop = loop });
        var hint = scene["projector"].Add(new HintStepTracker());
        var clock = scene.Room.Add(
            new ClockControl
            {
                _photoNearTheBag = bag.Item,
                _photoUnderThePillow = underPillow.Item,
                _photoBehindThePlant = behindPlant.Item,
                _photo1 = Plays(screen, "photo1", loop: true),
                _photo2 = Plays(screen, "photo2", loop: true),
                _photo3 = Plays(screen, "photo3", loop: true),
                _projectorSound = scene["projector"].Add(new SoundPlayActionUtility { clip = scene.Clip("camera") }),
                _openProjector = null!,
                _closeProjector = null!,
                _photoOnTheFloor1 = floor[0].Item,
                _photoOnTheFloor2 = floor[1].Item,
                _photoOnTheFloor3 = floor[2].Item,
                _openEmpty = Plays(slot, "open-empty"),
                _openWithCardRed = Plays(slot, "open-red"),
                _openWithCardGreen = Plays(slot, "open-green"),
                _hintStep = hint,
            }
        );
        // The buttons need the clock's handlers, so the clock has to exist first and its two
        // button fields are filled in here. Nothing may use those fields before this point.
        clock._openProjector = scene.Button("open-button", clock.OpenButtonClicked, "latch");
        clock._closeProjector = scene.Button("close-button", clock.CloseButtonClicked, "switch");
        var lid = scene["slot-lid"];
        scene.Button(
            "projector",
            () =>
            {
                // The toggle comes first because the lid reads the new state: after the first
                // click _isOpened is true and the lid is hidden.
                clock.ProjectorIsClicked();
                lid.SetActive(!clock._isOpened);
            },
            "metal-slide"
        );
        // A floor copy reports to the same handler as its original, so the clock records the same
        // PhotoType whichever of the two was dragged in. A crossed pair would show the wrong
        // picture and push out the wrong copy.
        bag.Item.actionFinishedEvent += clock.PhotoNearTheBagIsPlaced;
        floor[0].Item.actionFinishedEvent += clock.PhotoNearTheBagIsPlaced;
        underPillow.Item.actionFinishedEvent += clock.PhotoUndrThePillowIsPlaced;
        floor[1].Item.actionFinishedEvent += clock.PhotoUndrThePillowIsPlaced;
        behindPlant.Item.actionFinishedEvent += clock.PhotoBehindThePlantIsPlaced;
        floor[2].Item.actionFinishedEvent += clock.PhotoBehindThePlantIsPlaced;

        // Placing the last photo is not enough: this step completes when the close button throws
        // that photo on the screen and the clock completes its hint step.
        var shown = scene.Step("photograph shown").Following(behindPlant);
        hint.OnStepCompleted += shown.Complete;
        // Repeats the lasting effects of CloseButtonClicked for the last photo, the picture and
        // the two disabled buttons, without the sound or another completion of the hint step.
        shown.OnResume(() =>
        {
            clock._photo3.PlayAnimation();
            clock._openProjector.EnableInteraction(false);
            clock._closeProjector.EnableInteraction(false);
        });
        scene.Findable("magnifier").After(shown);
    }

    private static void Bin(Composer scene)
    {
        ItemStep<ItemDefDrag> Rubbish(string id) => scene.Drag(id, to: "bin-mouth", "paper-rustle");
        var (apple, banana, paper) = (Rubbish("apple"), Rubbish("banana"), Rubbish("paper"));
        // The ticket follows all three pieces, in step with the test in BinControl, which wants
        // every one of them placed.
        var ticket = scene.Findable("bus-ticket").Following(apple, banana, paper);
        var crumbs = scene["crumbs"];
        var bin = scene.Room.Add(
            new BinControl
            {
                _binFindable = ticket.Item,
                _apple = apple.Item,
                _banana = banana.Item,
                _paper = paper.Item,
                _needToGone = [crumbs],
            }
        );
        // The pieces share one handler that checks all three, so they may be dropped in any order.
        // After two drops the ticket's node is still switched off; the third shows it and hides
        // the crumbs.
        foreach (var rubbish in new[] { apple, banana, paper })
            rubbish.Item.actionFinishedEvent += bin.ItemPlacedInBin;
        // During play ItemPlacedInBin hides the crumbs; a resumed ticket gets the same result
        // here.
        ticket.OnResume(() => crumbs.SetActive(false));
    }

    private static void Parrot(Composer scene)
    {
        var bird = scene.Rig("parrot", "parrot.yaml");
        var cracker = scene.Drag("cracker", to: "dish", "put-down", stays: true);
        var door = scene
            .Flick("cage-door", "latch", SwipeDirection.left)
            .Hides(scene["cage-door"])
            .Shows(scene["cage-door-open"]);
        // Taken as a local point because it is assigned to the bird's LocalPosition when the bell
        // resumes.
        var perch = scene.LocalPoint("parrot-perch", "parrot");
        // The bell depends on both the open door and the placed cracker, and the same three items
        // go to ParrotControl, which hears of each through the events below.
        var bell = scene.Findable("cage-bell").Locked().Following(door, cracker);
        var parrot = scene.Room.Add(
            new ParrotControl
            {
                _cracker = cracker.Item,
                _door = door.Item,
                _parrot = bird.Node,
                _moveAnimPoint = perch,
                _jumpAnim = bird.Node.Add(new SkeletalAnimationUtility { AnimationData = new(bird, "jump") }),
                _idleAnim = bird.Node.Add(
                    new SkeletalAnimationUtility { AnimationData = new(bird, "idle"), Loop = true }
                ),
                _parrotSound = bird.Node.Add(new SoundPlayActionUtility { clip = scene.Clip("parrot") }),
                _parrotFindable = bell.Item,
            }
        );
        cracker.Item.actionFinishedEvent += parrot.CrackerIsPlaced;
        door.Item.actionFinishedEvent += parrot.DoorIsOpened;
        // Puts the bird straight on its perch, with no jump played.
        bell.OnResume(() => bird.Node.LocalPosition = perch);
    }

    private static void Puzzle(Composer scene, LocNightGuests room)
    {
        var game = scene.MiniGame("brain.svg", openedBy: "puzzle-box");
        var feet = scene.Series("foot");
        var sound = game.Board;
        SoundPlayActionUtility Clip(string name) =>
            sound.AddChild(name).Add(new SoundPlayActionUtility { clip = scene.Clip(name) });
        // Measures come from marker nodes in the drawing: with ring-step at Y 1.5 and the first
        // foot at 1.2, a ring is 0.3 high. The first foot is read by index, so the series must not
        // be empty.
        var tower = game.Board.Add(
            new RingTowerControl
            {
                _rings = scene.Series("ring"),
                _pegFeet = [.. feet.Select(foot => foot.Position)],
                _ringHeight = scene["ring-step"].Position.Y - feet[0].Position.Y,
                _liftY = scene["ring-lift"].Position.Y,
                _minigame = game.Frame,
                _liftSound = Clip("wood-tap"),
                _dropSound = Clip("wood-drop"),
                _refuseSound = Clip("wrong"),
            }
        );
        game.Board.Add(new BrainMinigameDialog { _location = room });
        for (var peg = 0; peg < RingTowerControl.Pegs; peg++)
        {
            // A fresh copy for each round. The lambdas would otherwise share the loop variable,
            // and after the loop every button would report the value of Pegs.
            var each = peg;
            scene.Button($"peg-{peg}", () => tower.PegTapped(each));
        }
        game.ClosesWhenWon();
        scene.Findable("matchbox").After(game);
    }

    private static void Clue(Composer scene, LocNightGuests room)
    {
        var knock = scene.Clip("wood-knock");
        var door = scene["door-shut"];
        // One round is the knock sound, a shake of 0.5 seconds and a pause of 1.1, so a knock
        // comes every 1.6 seconds until OpenTheDoor stops the loop.
        var shake = door.Add(
            new TweenAnimation
            {
                Build = node =>
                    Tween
                        .Sequence(node)
                        .AppendCallback(() => SoundManager.PlaySound(knock))
                        .Append(node.ShakePosition(new Vector3(KnockShake, 0, 0), 0.5f, vibrato: 24, randomness: 0))
                        .AppendInterval(1.1f)
                        .Looped(),
            }
        );
        // Disabled at first, so the door cannot be opened before Activate enables it along with
        // the knocking.
        var click = door.Add(
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("door-open") }
        );

        var agent = scene.Character("agent", "/characters/agent.svg", VisitorSize);
        // Both visitors start hidden: the agent appears when the door's click finishes, the doctor
        // when Talk begins.
        agent.Node.SetActive(false);
        var doctor = scene.Character("orderly", "/characters/harlow.svg", VisitorSize, "doctor.yaml");
        doctor.Node.SetActive(false);

        var clue = scene.Clue(
            new LastItem_NightGuests
            {
                _loc = room,
                _openedDoor = scene["door-open"],
                _closedDoor = door,
                _knockingSymbol = scene["knocking"],
                _doorAnim = shake,
                _doorClick = click,
                _character = agent,
                _movePosition = scene["agent-stop"].LocalPosition,
                _idleAnim = agent.Node.Add(new SkeletalAnimationUtility { AnimationData = new(agent, "idle") }),
                _walkAnim = agent.Node.Add(new SkeletalAnimationUtility { AnimationData = new(agent, "walk") }),
                _cloud = scene.Cloud("agent-cloud", agent),
                _additionalCharacter = doctor.Node,
                _cutScene = CutScene(scene),
            }
        );
        // Handlers run in the order they were added, so the agent is active before OpenTheDoor
        // starts his walk.
        click.actionFinishedEvent += () => agent.Node.SetActive(true);
        click.actionFinishedEvent += clue.OpenTheDoor;
        // The last link: the clue completes when the cut scenes finish, not when the conversation
        // ends.
        clue._cutScene.OnCutScenesFinished += clue.Complete;
    }

    /// <summary>The injection is drawn over the room and the interface, and stays until the location ends.</summary>
    private static CutScenesControl CutScene(Composer scene)
    {
        var set = scene.Mount("night.svg", scene.Root);
        var heroine = scene.Character("heroine", "/characters/heroine-front.svg", HeroineCloseUp, "heroine.yaml");
        var doctor = scene.Character("doctor", "/characters/harlow.svg", DoctorSize, "doctor.yaml");
        doctor.Attach(scene["syringe"], "heldF");
        // Done after the figures and the syringe are in place; a renderer added to the set later
        // would miss the overlay layer.
        foreach (var renderer in set.Descendants().SelectMany(node => node.Components.OfType<Renderer>()))
            renderer.SortingLayer = SortingLayers.Overlay;
        set.EnsureCollider();
        set.Add(new ScreenCover());

        var black = scene.Renderer("black");
        // Starts clear, since the first cut in the scene fades it up to black.
        black.Alpha = 0;
        var eyes = scene.Renderer("eyes");
        // This material has to offer the value named by NightGuestsCutScene.RadiusName, which the
        // cut scene tweens to narrow and shut the eyes.
        eyes.Material = Material.Load("locations/NightGuests/Eyes.sksl");
        var cut = set.Add(
            new NightGuestsCutScene
            {
                _zidozSkeleton = heroine,
                _doctorSkeleton = doctor,
                _doctorFaceFocusData = scene.CameraStop("focus-face"),
                _cameraFallFocusData = scene.CameraStop("focus-fall", FallTime),
                _injectFocusData = scene.CameraStop("focus-inject"),
                _manFullSize = scene.CameraStop("focus-man"),
                _blackBackground = black,
                _eyes = eyes,
                _zidozHolderParrent = scene["holder"],
                _spark = scene.Renderer("spark"),
                _femaleShoutAhh = scene.Clip("ouch"),
                _scream = scene.Clip("surprise"),
                _fallSound = scene.Clip("thud"),
                _breath = scene.Clip("breath"),
            }
        );
        // The set stays hidden until its scene is due. The control that plays it sits on the root
        // instead, so hiding the set does not switch the control off.
        set.SetActive(false);
        return scene.Root.Add(new CutScenesControl { cutScenes = [cut] });
    }
}
