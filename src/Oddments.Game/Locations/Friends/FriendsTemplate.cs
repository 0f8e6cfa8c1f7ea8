namespace Oddments.Locations.Friends;

/// <summary>
/// Dr Harlow's cottage at dusk, seen from the lane at an angle: the sandstone front runs away to the right, its near
/// window large and its far one small, the green door between them under a fanlight of three arcs. Past the far gable
/// the lane's lamps and houses recede under a violet sky; the garden hedge and the gateposts frame the foreground.
/// A flowerbed with a stone angel, the standpipe and its tub, a plank on the wall and the red mailbox fill the garden.
/// </summary>
public sealed class FriendsTemplate : LocationTemplate<TextData_Friends>
{
    private const float WindowSize = 0.62f;
    private const float StepSize = 0.66f;

    /// <summary>The agent strides off; the old doctor takes longer, and her line is read before the end.</summary>
    private const float AgentWalkOffTime = 4.5f;
    private const float DoctorWalkOffTime = 9;

    /// <summary>The fanlight's digits, outer arc to inner: the lock's rings, outer to inner, must show them under the notch.</summary>
    public const string HouseNumber = "716";

    /// <summary>Each ring's digit under the notch at its start.</summary>
    public static readonly int[] StartDigits = [1, 7, 2];

    public override LocName LocName => LocName.Friends;

    /// <summary>
    /// Only the garden shows on arrival: the mailbox's lock opens at a tap, long after its pixels have been made
    /// behind the first frames.
    /// </summary>
    public override IEnumerable<string> ShownLater => [$"{Folder}/lock.svg"];

    protected override Location Compose(Composer scene, TextData_Friends texts)
    {
        scene.Music("sneaking");
        scene.Animate("smoke.yaml", looping: "drift");
        // The fanlight over the door has three arcs of glass, each painted with one digit of the house number.
        for (var i = 0; i < HouseNumber.Length; i++)
        {
            var place = i;
            scene[$"house-number-{i}"].AddLabel(texts.houseNumber.Map(number => number[place..(place + 1)]), 22).Bold =
                true;
        }

        // In plain sight: a snail on the stones, an acorn on the flags, a tennis ball on the hedge.
        scene.Findable("snail");
        scene.Findable("acorn");
        scene.Findable("tennis-ball");
        scene.Findable("brooch").After(scene.Door("flowerpot", opensTo: "flowerpot-up", "stone-slide"));

        Angel(scene);
        Water(scene);
        Plank(scene);
        var walker = Mug(scene, texts);
        Lock(scene, texts);

        var location = new LocFriends { BgMusicInTheEnd = scene.Track("tender") };
        Clue(scene, location, walker);
        return location;
    }

    private static void Angel(Composer scene)
    {
        var lyre = scene
            .Drag("lyre", new ItemDefDrag { dragUpShift = 0 }, to: "angel-hands", "bell")
            .Shows(scene["angel-lyre"]);
        var halo = scene
            .Drag("halo", new ItemDefDrag { dragUpShift = 0 }, to: "angel-head", "glass-clink")
            .Shows(scene["angel-halo"]);
        var angel = scene
            .Findable("angel", new ItemDefClick { disableInteractionAtStart = true })
            .Following(lyre, halo)
            .Hides(scene["angel-lyre"], scene["angel-halo"]);
        var control = scene.Room.Add(
            new AngelControl
            {
                _lyre = lyre.Item,
                _nimb = halo.Item,
                _angel = angel.Item,
            }
        );
        lyre.Always(control.OnAngelPartDragged);
        halo.Always(control.OnAngelPartDragged);
    }

    private static void Water(Composer scene)
    {
        var rig = scene.Rig("water", "water.yaml");
        SkeletalAnimationUtility State(string name) =>
            rig.Node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, name), Loop = true });
        SoundPlayActionUtility Sound(string name) =>
            rig.Node.AddChild(name).Add(new SoundPlayActionUtility { clip = scene.Clip(name) });
        var valve = scene.Make(
            "valve",
            new ItemDefSpin
            {
                rotateLapAmount = 1,
                spinSpeed = 160,
                blockCounterclockwiseSpin = true,
                spinSound = scene.Clip("metal-squeak"),
            }
        );
        var hose = scene
            .Drag("hose", new ItemDefDrag { dragUpShift = 0 }, to: "tap-spout", "metal-tap")
            .Shows(scene["hose-fitted"]);
        var tap = scene.Room.Add(
            new BinocularsControl
            {
                _hose = hose.Item,
                _valve = valve.Item,
                _waterWithHose = State("flowing"),
                _waterWithoutHose = State("spill"),
                _idleWithHose = State("ready"),
                _withHoseWater = Sound("pour"),
                _withoutHoseWater = Sound("splash"),
            }
        );
        valve.Then(tap.ValveSpinEnded);
        hose.Then(tap.HoseIsPlaced);
        scene.Findable("toy-boat").After(valve, hose).OnResume(tap.ValveSpinEnded);
    }

    private static void Plank(Composer scene)
    {
        var plank = scene.Make(
            "plank",
            new WoodCustomSwipe
            {
                _movePointLeft = scene["plank-left"],
                _movePointRight = scene["plank-right"],
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                isMovedAfterFinished = true,
                changeRotation = true,
                finalRotation = new(0, 0, 97),
                swipeSound = scene.Clip("wood-slide"),
            }
        );
        scene.Findable("hedgehog").After(plank);
    }

    /// <summary>He paces his room, seen only through the glass; on every other walk he carries his mug.</summary>
    private static Rig Mug(Composer scene, TextData_Friends texts)
    {
        var walker = scene.Character(
            "doctor-walk",
            "/characters/harlow.svg",
            scale: -WindowSize,
            animations: "doctor.yaml"
        );
        walker.Node.SiblingIndex = scene["window-frames"].SiblingIndex;
        // Seen through the glass he takes no press himself: the tap and the sills beside his walk stay within reach.
        if (walker.Node.TryGet<Collider>() is { } body)
            body.TakesPress = false;
        var mug = scene.Findable("mug").Locked();
        walker.Attach(mug.Item.Node, "heldF");
        mug.Item.Node.LocalPosition = new Vector3(0, 0.25f, 0);
        scene["window-glass"].Add<SpriteMask>().Over(walker.Node);
        var walks = new[] { "stroll", "pacing" }
            .Select(name =>
                walker.Node.Add(new SkeletalAnimationUtility { AnimationData = new(walker, name), Loop = true })
            )
            .ToArray();
        // The halo waits on the small window's sill, and its tap area reaches up over the mug's way past the glass: a
        // press there while the mug can be taken is the mug's.
        var halo = scene["halo"];
        Collider reach = mug.Item.Node.Get<Collider>() switch
        {
            CircleCollider hit => new CircleCollider { Radius = hit.Radius, Offset = hit.Offset },
            PolygonCollider hit => new PolygonCollider { Points = hit.Points },
            BoxCollider hit => new BoxCollider { Size = hit.Size, Offset = hit.Offset },
            _ => throw new InvalidOperationException("The mug has no tap area of its own."),
        };
        reach.Guards = pressed => pressed == halo;
        reach.Enabled = false;
        mug.Item.Node.Add(reach);
        var control = scene.Room.Add(
            new MugControl
            {
                _doctor = walker.Node,
                _leftPos = scene["walk-left"],
                _rightPos = scene["walk-right"],
                _mug = mug.Item,
                _windowLeft = scene["window-left"].EnsureCollider(),
                _windowRight = scene["window-right"].EnsureCollider(),
                _walkingStates = walks,
                _reachOver = reach,
                _notCarried = texts.mugNotCarried,
                _outOfSight = texts.mugOutOfSight,
            }
        );
        scene["window-left"].Get<Collider>().TakesPress = false;
        scene["window-right"].Get<Collider>().TakesPress = false;
        AnswerTapsThroughTheGlass(scene, texts, control);
        return walker;
    }

    /// <summary>
    /// A tap through a window while the mug shows in it takes the mug, wherever on the pane it lands; while the mug
    /// cannot be taken, on a walk without it or while it is behind the wall, the tap is told which. Behind the glass's
    /// picture, so that the mug and all drawn before the frames take their taps first.
    /// </summary>
    private static void AnswerTapsThroughTheGlass(Composer scene, TextData_Friends texts, MugControl control)
    {
        var glass = scene["window-glass"];
        foreach (var window in new[] { control._windowLeft, control._windowRight })
        {
            var answer = glass.AddChild($"{window.Name}-answer");
            answer.Position = window.Bounds.Center.WithZ(glass.Position.Z);
            var box = answer.Add(new BoxCollider());
            box.Size = Vector2.Abs(answer.ToLocal(window.Bounds.Max) - answer.ToLocal(window.Bounds.Min));
            var refusal = answer.Add(new Refusal());
            answer.Add(new ClickCatcher()).OnClicked += () =>
            {
                if (control.IsOfferedIn(window))
                    control._mug.clicked();
                else
                    refusal.Says(RefusalKind.TooSlow, control.WhyNotYet).Refuse(RefusalKind.TooSlow);
            };
            control._mug.OnActionFinishedCallback += () => box.Enabled = false;
        }
    }

    private static void Lock(Composer scene, TextData_Friends texts)
    {
        var game = scene
            .MiniGame("lock.svg", openedBy: "mailbox", intro: null)
            .ClosesWhenWon()
            .Shows(scene["mailbox-open"])
            .Hides(scene["mailbox"]);
        var click = scene.Clip("dial");
        var parts = new CircledLockPart[3];
        for (var i = 0; i < parts.Length; i++)
        {
            var ring = scene[$"ring-{i}"];
            // Each digit stands with its foot to the centre, so that it reads upright when turned under the notch.
            for (var k = 0; k < 10; k++)
            {
                var digit = scene[$"digit-{i}-{k}"];
                digit.AddLabel($"{k}", i < 2 ? 44 : 34).Bold = true;
                digit.LocalRotation = -DigitAngle(k);
            }
            ring.EnsureCollider();
            var code = HouseNumber[i] - '0';
            parts[i] = ring.Add(
                new CircledLockPart
                {
                    startRotZ = DigitAngle(StartDigits[i]),
                    rightRotation = DigitAngle(code),
                    _clickSound = ring.Add(new SoundPlayActionUtility { clip = click }),
                }
            );
        }
        var key = scene.Make(
            "key",
            new KeyDraggable
            {
                destPosTransform = scene["keyhole"],
                isDecoy = true,
                dragUpShift = 0,
                dragScaleFactor = 1,
            }
        );
        var center = scene["lock-center"];
        var lockControl = game.Board.Add(
            new CircledLock
            {
                _parts = parts,
                _minigame = game.Frame,
                _key = key.Item,
                _center = center,
                _skipKey = scene["skip-key"],
                _keySound = center.Add(new SoundPlayActionUtility { clip = scene.Clip("key-turn") }),
            }
        );
        key.Item.OnActionFinishedCallback += () =>
        {
            scene["skip-key"].SetActive(true);
            lockControl.RotateKey();
        };
        game.UI.OnSkipClicked += lockControl.Skip;
        game.UI.OnRestartClicked += lockControl.Restart;
        scene.Findable("postcard").After(game);
    }

    /// <summary>The ring's angle that brings digit <paramref name="digit"/> under the notch.</summary>
    public static int DigitAngle(int digit) => digit * 36 % 360;

    private static void Clue(Composer scene, LocFriends location, Rig walker)
    {
        var agent = scene.Character("agent", "/characters/agent.svg", scale: -StepSize * 1.1f);
        var doctor = scene.Character("doctor", "/characters/harlow.svg", scale: StepSize);
        agent.Node.SetActive(false);
        doctor.Node.SetActive(false);
        PathTweenAction Path(Rig who, string id, float time) =>
            who.Node.Add(
                new PathTweenAction
                {
                    waypoints = scene.Path(id),
                    duration = time,
                    ease = Ease.Linear,
                }
            );
        var agentPath = Path(agent, "agent-path", AgentWalkOffTime);
        var doctorPath = Path(doctor, "doctor-path", DoctorWalkOffTime);
        var clue = scene.Clue(
            new LastItem_Friends
            {
                _location = location,
                _closedDoor = scene["door-shut"],
                _openedDoor = scene["door-open"],
                _agent = agent.Node,
                _doctor = doctor.Node,
                _doctorInTheWindow = walker.Node,
                _agentMesh = agent,
                _doctorMesh = doctor,
                _agentWalking = agent.Node.Add(new SkeletalAnimationUtility { AnimationData = new(agent, "walk") }),
                _doctorWalking = doctor.Node.Add(
                    new SkeletalAnimationUtility { AnimationData = new(doctor, "walking") }
                ),
                _agentCloud = scene.Cloud("agent-cloud", agent),
                _doctorCloud = scene.Cloud("doctor-cloud", doctor),
                _agentPath = agentPath,
                _doctorPath = doctorPath,
            }
        );
        agentPath.OnPathFinished += clue.ShowDavorureDialog;
        doctorPath.OnPathFinished += clue.Complete;
    }
}
