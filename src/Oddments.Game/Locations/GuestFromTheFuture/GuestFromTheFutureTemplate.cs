using Oddments.Locations.GuestFromTheFuture.Sky;

namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>
/// The Cobbs' front garden at noon in the summer of 1989, seen through the gap in the front picket fence: the white
/// clapboard house and its porch on the left, the shed and the dog's kennel in the middle, the apple tree with its
/// swing on the right. The sun stands high, so everything sits on its own short shadow and the tree drops a pool of
/// dappled shade. Odile lies in the petunia bed along the front.
/// </summary>
public sealed class GuestFromTheFutureTemplate : LocationTemplate<TextData_GuestFromTheFuture>
{
    /// <summary>The letters on the lock's first two buttons.</summary>
    public const string Letters = "ABCDEF";

    /// <summary>The pictures on its third, in order.</summary>
    public static readonly string[] Symbols = ["star", "heart", "bolt", "anchor", "leaf"];

    /// <summary>B, C and the bolt: the initials and the flash painted on Brann's go-kart.</summary>
    public static readonly int[] MailCode = [1, 2, 2];

    /// <summary>The Kite, as chalked on the flagstone: its stars in the order of the line.</summary>
    public static readonly int[] Kite = [0, 1, 2, 3, 4, 5];

    /// <summary>The lines of the compass box: a ring of six slots, and the middle joined to the top and the bottom.</summary>
    public static readonly (int, int)[] Lines = [(0, 1), (1, 2), (2, 3), (3, 4), (4, 5), (5, 0), (6, 0), (6, 3)];

    /// <summary>Each chip's slot at the start, and its home slots: triangles and rings change places.</summary>
    public static readonly (int Start, int[] Homes)[] Chips = [(1, [4, 5]), (2, [4, 5]), (4, [1, 2]), (5, [1, 2])];

    private const float PeopleScale = 0.62f;

    // Brann holds the bottle out on an arm turned by 60 degrees; it stands upright in his hand, and so does the place
    // where it is taken.
    private const float BottleUpright = -60;

    public override LocName LocName => LocName.GuestFromTheFuture;

    protected override Location Compose(Composer scene, TextData_GuestFromTheFuture texts)
    {
        scene.Music("retro");
        var mom = scene.Character("mom-at", "mom.svg", scale: PeopleScale * 1.05f, animations: "mom.yaml");
        var brann = scene.Character("brann-at", "brann.svg", scale: -PeopleScale, animations: "brann.yaml");
        var heroine = scene.Character(
            "heroine-at",
            "/characters/heroine.svg",
            scale: PeopleScale,
            animations: "heroine.yaml"
        );
        var location = new LocGuestFromTheFuture
        {
            characterSkinInLocation = CharacterSkin.Sheriff,
            momNarrative = scene.Cloud("mom-cloud", mom),
            brannNarrative = scene.Cloud("brann-cloud", brann),
            brannAnim = brann,
        };

        // In plain sight: the roller skate on the lawn and the straw hat caught on the rose bush.
        scene.Findable("roller-skate");
        Hat(scene, mom);
        Axe(scene);
        Dog(scene);
        Swing(scene, texts);
        MailLock(scene);
        Jar(scene, texts);
        Stars(scene, texts);
        Compass(scene, texts);
        Clue(scene, brann, heroine);
        return location;
    }

    private static void Hat(Composer scene, Rig mom)
    {
        var hat = scene.Findable("straw-hat");
        var badge = scene.Findable("smiley-badge");
        var control = scene.Room.Add(new EmotionsControl { momAnim = mom, emotionCollect = badge.Item });
        var worn = scene
            .Tool(hat, on: "mom-hat-spot", "cloth")
            .Then(control.OnHatPlaced)
            .OnResume(control.PrepareSaveState);
        badge.Following(worn);
    }

    private static void Axe(Composer scene)
    {
        var axe = scene.Findable("axe").After(scene.Door("shed-door", opensTo: "axe", "door-open"));
        var branch = scene.Findable("branch");
        var control = scene.Room.Add(
            new BranchControl
            {
                branchFalling = scene["branch-falling"],
                branchCollect = branch.Item,
                axeAnim = scene["axe-swing"],
                axeStartPos = scene["axe-swing"].LocalPosition.XY() + new Vector2(0.3f, 0.6f),
                axeEndPos = scene["axe-swing"].LocalPosition.XY(),
                axeStartRot = 40,
                axeEndRot = -10,
                axeHitSound = scene.Sound("chop"),
                branchHitSound = scene.Sound("thud"),
            }
        );
        var chopped = scene
            .Tool(axe, on: "tree")
            .Then(control.OnAxePlaced)
            .OnResume(() => scene["branch-falling"].SetActive(false));
        branch.Following(chopped);
    }

    private static void Dog(Composer scene)
    {
        var dog = scene.Rig("dog", "dog.yaml");
        var clicker = dog.Node.Add(new ClickCatcher());
        var bone = scene.Drag("bone", new ItemDefDrag { dragUpShift = 0 }, to: "bone-hole", "dig");
        var control = scene.Room.Add(
            new DogControl
            {
                dogAnim = dog,
                dogTarget = scene["dog-target"],
                ball = scene["ball"],
                ballTarget = scene["ball-target"],
                bone = bone.Item,
                ballMoveDur = 0.9f,
                dogMoveDur = 1.6f,
                bounceDur = 0.5f,
                dogSound = scene.Sound("dog"),
                ballHitSound = scene.Sound("bounce"),
                ballBounceSound = scene.Sound("leaves"),
                bounceCurve = Easing.Through((0, 0), (0.45f, 1), (0.7f, 0.82f), (1, 1)),
            }
        );
        clicker.OnClicked += control.OnDogClicked;
        var thrown = scene
            .Drag("ball", new ItemDefDrag { hideAfterInteraction = false, dragUpShift = 0 }, to: "ball-throw", "swish")
            .Then(control.OnBallThrown)
            .OnResume(() =>
            {
                scene["ball"].LocalPosition = scene["ball-target"].LocalPosition;
                control.PrepareSaveState();
            });
        bone.Following(thrown);
        // Its hints follow the ball thrown, then the bone buried, so that none speaks of a guarded bone once the dog is off.
        scene.Findable("dog-whistle").After(thrown, bone);
    }

    private static void Swing(Composer scene, TextData_GuestFromTheFuture texts)
    {
        var planks = scene.Series("plank");
        var swiper = scene["planks"]
            .Add(
                new ItemDefSwipe
                {
                    swipeDirection = Enum.GetValues<SwipeDirection>(),
                    disableInteractionAtFinish = false,
                    enableSwipeSound = false,
                    // The pile follows a drag on it, slow or quick, before the top plank flies off.
                    leansWhileDragged = SwipeLean.Slide,
                }
            );
        // A tap on the pile, or a drag too short to be a swipe, is told how the planks come off; the pile wobbles, those
        // still on the seat with it.
        scene["planks"].Add(new Refusal()).Says(RefusalKind.SwipeIt, texts.planksSwipeOff);
        var lawn = scene["planks"].Parent;
        foreach (var plank in planks)
            plank.SetParent(scene["planks"]);
        var swing = scene.Drag(
            "swing",
            new ItemDefDrag
            {
                hideAfterInteraction = false,
                dragUpShift = 0,
                disableInteractionAtStart = true,
            },
            to: "swing-back",
            "rope"
        );
        var control = scene.Room.Add(
            new SwingControl
            {
                plankSwiper = swiper,
                swingDrag = swing.Item,
                planks = planks,
                planksTargetsLeft = scene.Series("plank-left"),
                planksTargetsRight = scene.Series("plank-right"),
                plankSound = scene.Sound("wood-drop"),
            }
        );
        var cleared = scene.Step("planks-cleared");
        control.OnPlankThrown += plank =>
        {
            // It leaves the pile as it flies, upright, so that it wobbles no more with the others.
            plank.SetParent(lawn);
            plank.LocalRotation = 0;
            if (control.IsCleared && !cleared.IsDone)
                cleared.Complete();
        };
        cleared.OnResume(() =>
        {
            for (var i = 0; i < planks.Length; i++)
            {
                planks[i].SetParent(lawn);
                planks[i].Position = control.planksTargetsRight[i].Position;
            }
            control.plankIndex = planks.Length;
            swiper.EnableInteraction(false);
            swing.Item.EnableInteraction(true);
        });
        swing.Following(cleared);
        // Its hints follow the planks coming off, then the push, so that none tells of planks that are gone.
        scene.Findable("harmonica").After(cleared, swing);
    }

    private static void MailLock(Composer scene)
    {
        var game = scene.MiniGame("lock.svg", openedBy: "mailbox-shut").ClosesWhenWon(0.3f);
        var buttons = new ItemSafeNumBtn[3];
        for (var i = 0; i < 2; i++)
        {
            var label = scene[$"btn-{i}-text"].AddLabel("A", 96);
            label.Bold = true;
            buttons[i] = scene[$"btn-{i}"].Add(new SafeBtnLetter { letters = Letters, numText = label });
        }
        buttons[2] = scene["btn-2"]
            .Add(
                new SafeBtnSymbols
                {
                    sr = scene.Renderer("btn-2-face"),
                    symbols = Array.ConvertAll(Symbols, name => scene.Sprite($"sym-{name}")),
                }
            );
        var mailLock = game.Board.Add(new MailLock { btns = buttons });
        game.Board.Add(
            new LetterControl
            {
                lockShackle = scene["shackle"],
                lockShackleTopPos = scene["shackle"].LocalPosition.Y + 0.6f,
                mailboxDoorOpen = scene["mailbox-open"],
                mailboxDoorClose = scene["mailbox-shut"],
                mailLock = mailLock,
                miniGame = game.Frame,
                miniGameUI = game.UI,
                metalFlapSound = scene.Sound("metal-tap"),
                unlockSound = scene.Sound("unlock"),
                combination = MailCode,
            }
        );
        game.OnResume(() =>
        {
            scene["mailbox-shut"].SetActive(false);
            scene["mailbox-open"].SetActive(true);
        });
        scene.Findable("birthday-card").After(game);
    }

    private static void Jar(Composer scene, TextData_GuestFromTheFuture texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("jar.svg", openedBy: "jar", intro: texts.miniGameJarText).KeptWhenPlayed(false);
        var coins = scene.Rig("coins", "coins.yaml");
        var shaker = scene.Make("jar-glass", new ItemDefShake { disableInteractionAtFinish = false });
        // A tap on the jar is told how it is shaken.
        shaker.Node.GetOrAdd<Refusal>();
        var penny = scene.Findable("penny");
        var control = game.Board.Add(
            new CoinsControl
            {
                coinsAnim = coins,
                itemShaker = shaker.Item,
                jarZoomedCloser = game.Frame.closeGameBlocker,
                coinCollect = penny.Item,
                coinsSound = scene.Sound("coins"),
                miniGameUI = game.UI,
                boutMarks = scene.Series("bout"),
            }
        );
        penny.Following(game).Then(control.OnCoinCollected).Then(game.Close);
    }

    private static void Stars(Composer scene, TextData_GuestFromTheFuture texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene
            .MiniGame("stars.svg", openedBy: "telescope", intro: texts.MiniGameConstellationText)
            .KeptWhenPlayed(false);
        var stars = scene
            .Series("star")
            .Select(node => node.Add(new Sky.Node { glow = scene.Renderer($"{node.Name}-glow") }))
            .ToArray();
        var lineNode = game.Board.AddChild("star-line");
        lineNode.SiblingIndex = stars[0].Node.SiblingIndex;
        var line = lineNode.Add(
            new LineRenderer
            {
                Width = 0.08f,
                StartColor = Color.Hex("#f7e08a"),
                EndColor = Color.Hex("#f7e08a"),
            }
        );
        var starGame = game.Board.Add(
            new StarGame
            {
                line = line,
                stars = stars,
                winPathState = Array.ConvertAll(Kite, i => stars[i]),
                connectSound = scene.Sound("bell"),
                winSound = scene.Sound("correct"),
            }
        );
        var chart = scene.Findable("star-chart");
        game.Board.Add(
            new StarsControl
            {
                telescope = game.Opener!.Item,
                starGame = starGame,
                miniGame = game.Frame,
                miniGameUI = game.UI,
                starsCollect = chart.Item,
                starsSelectedSound = scene.Sound("sparkle"),
            }
        );
        chart.Following(game).Then(game.Close);
    }

    private static void Compass(Composer scene, TextData_GuestFromTheFuture texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene
            .MiniGame("compass.svg", openedBy: "compass-box", intro: texts.miniGameCompassText)
            .KeptWhenPlayed(false);
        var slots = scene
            .Series("slot")
            .Select((node, i) => node.Add(new VertexSlot { slotIndex = i, disableInteractionAtFinish = false }))
            .ToArray();
        foreach (var (a, b) in Lines)
            slots[a].adjacentVertices = [.. slots[a].adjacentVertices, slots[b]];
        var chips = scene.Series("chip");
        foreach (var (i, (start, homes)) in Chips.Index())
        {
            var chip = chips[i].Add(new VertexChip { originIndices = homes });
            slots[start].chip = chip;
            chip.Node.SetParent(slots[start].Node);
        }
        var vertexGame = game.Board.Add(
            new VertexGame
            {
                slots = slots,
                clickSound = scene.Sound("wood-tap"),
                fireSound = scene.Sound("correct"),
            }
        );
        var compass = scene.Findable("scout-compass", new ItemDefClick { disableInteractionAtStart = true });
        var lid = scene["lid"];
        game.Board.Add(
            new CompassControl
            {
                vertexGame = vertexGame,
                miniGame = game.Frame,
                miniGameUI = game.UI,
                compassCollect = compass.Item,
                boxLid = lid,
                boxLidInterPos = scene["lid-mid"],
                boxLidFinalPos = scene["lid-off"],
            }
        );
        game.OnResume(() =>
        {
            lid.LocalPosition = scene["lid-off"].LocalPosition;
            compass.Item.EnableInteraction(true);
        });
        compass.Following(game).Then(game.Close);
    }

    private static void Clue(Composer scene, Rig brann, Rig heroine)
    {
        var bottle = scene.Drag(
            "ammonia",
            new ItemDraggedFromAnim { disableInteractionAtStart = true, dragUpShift = 0 },
            to: "nose",
            "pop"
        );
        brann.Attach(bottle.Node, "heldF");
        bottle.Node.LocalRotation = BottleUpright;
        scene.Clue(
            new LastItem_GuestFromTheFuture
            {
                zidozAnim = heroine,
                brannAnim = brann,
                ammoniaDrag = bottle.Item,
                zidozNarrativeCloud = scene.Cloud("heroine-cloud", heroine),
                zidozWakeUpSound = scene.Sound("breath"),
            }
        );
    }
}
