/*
 * Builds the shop's scene and wires its puzzles together. Compose sets the music and the small
 * ambient motions, then calls one helper for each puzzle, and the last of them returns the
 * finished location. A helper looks up nodes by their id in the drawing, adds the items and
 * controllers to them, and links their callbacks to steps on which the things to find depend. Many
 * of the steps also carry an OnResume handler, which puts the scene straight into the state that
 * playing the step would have left. A change to what a step does in play therefore usually needs
 * the same change in its handler.
 */
namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// Sparks &amp; Sons at night, seen low from the end of the long glass counter, whose top frames the lower left: the
/// wall of televisions behind it lights the shop a cold cyan, the stockroom's bead curtain hangs in the back wall, and
/// the magenta of a neon sign comes in through the rainy shop window on the right.
/// </summary>
public sealed class Electronic_ShopTemplate : LocationTemplate<TextData_Electronic_Shop>
{
    /// <summary>The cells of the lamp's sliding puzzle, from the top row and the left column, block by block.</summary>
    public static readonly (int I, int J)[][] Blocks =
    [
        [(2, 1), (2, 2), (2, 3)],
        [(3, 3), (3, 4), (3, 5)],
        [(0, 0), (0, 1), (1, 0), (1, 1)],
        [(4, 0), (4, 1), (4, 2)],
        [(5, 0), (6, 0), (7, 0)],
        [(0, 2), (0, 3)],
        [(5, 5), (6, 5), (7, 5)],
        [(1, 4), (1, 5)],
        [(6, 3), (7, 3)],
        [(4, 3), (4, 4), (5, 3), (5, 4)],
    ];

    /// <summary>A cell of the puzzle, in pixels of its drawing.</summary>
    public const float CellPixels = 80;

    /// <summary>The television sets stacked on the wall, each a drawing of its own.</summary>
    public const int TvSets = 9;

    public const float ManSize = 0.8f;
    public const float WalkTime = 2.2f;

    public override LocName LocName => LocName.Electronic_Shop;

    protected override Location Compose(Composer scene, TextData_Electronic_Shop texts)
    {
        scene.Music("retro");

        // In the open: a calculator among the remote controls, a walkie-talkie among the cordless phones.
        scene.Findable("calculator");
        scene.Findable("walkie-talkie");
        // Each set on the wall wobbles on its own, and settles a little askew on its shelf.
        scene.Wobbles("metal-tap", [.. Enumerable.Range(0, TvSets).Select(i => $"tv-{i}"), "turntable"]);
        scene.Animate("life.yaml", looping: "life");
        scene.Emitter(
            "tea",
            ParticleStyle.Steam with
            {
                Rate = 3,
                Speed = (0.25f, 0.4f),
                Size = (0.05f, 0.08f),
                Growth = 2.5f,
                Lifetime = (1.2f, 1.8f),
            }
        );

        Comic(scene);
        Camera(scene);
        Copier(scene, texts);
        foreach (var thing in (string[])["copy-button", "paper-tray", "cat", "satchel"])
            scene.Remark(thing);
        Boat(scene, texts);
        PencilCase(scene);
        Puddle(scene);
        Lamp(scene, texts);
        Console(scene, texts);
        // Clue comes last because it makes the Location that Compose has to return.
        return Clue(scene);
    }

    /// <summary>
    /// The comic slides 130 drawing pixels to either side of the place where it was composed, and
    /// the floppy disk depends on that swipe. Pixels are divided by View.PixelsPerUnit because node
    /// positions are in units.
    /// </summary>
    private static void Comic(Composer scene)
    {
        var comic = scene.Make(
            "comic",
            new ComicBook
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                swipeSound = scene.Clip("page-turn"),
                _leftSwipePos = scene["comic"].LocalPosition.XY() + new Vector2(-130, 0) / View.PixelsPerUnit,
                _rightSwipePos = scene["comic"].LocalPosition.XY() + new Vector2(130, 0) / View.PixelsPerUnit,
            }
        );
        // On resume the comic lies to the left whichever way it was swiped, as the side is not
        // kept here. Its Z stays, so its depth in the scene does not change.
        var aside = comic.Item._leftSwipePos;
        comic.OnResume(() => comic.Node.LocalPosition = new Vector3(aside, comic.Node.LocalPosition.Z));
        scene.Findable("floppy-disk").After(comic);
    }

    /// <summary>The display camera turns on its turntable; its back shows the lens cap hanging from its strap.</summary>
    private static void Camera(Composer scene)
    {
        // Interaction stays on after a swipe, so the camera can be turned again and again.
        var camera = scene.Make(
            "camera",
            new CameraSwpe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("servo"),
            }
        );
        var node = camera.Node;
        // A negative X scale mirrors the drawing to show the back. The absolute value drops the
        // present sign, so that side alone decides: a scale of -0.8 with side 1 goes to 0.8.
        void Face(float side) => node.ScaleX(side * MathF.Abs(node.LocalScale.X), 0.3f).Eased(Ease.InOutSine);
        // A swipe either way turns it round, to its back and to its front again: a player swipes whichever way comes.
        var turned = scene.Step("camera-turned");
        // Turn and the resume handler share this flag, and it must agree with the sign of the
        // node's X scale, or the next swipe would turn the camera to the side it already shows.
        var facesBack = false;
        void Turn()
        {
            facesBack = !facesBack;
            Face(facesBack ? -1 : 1);
            // The step completes on the first turn to the back; later turns still move the camera
            // but leave the step alone.
            if (facesBack && !turned.IsDone)
                turned.Complete();
        }
        camera.Item.OnCameraSwiped_Right += Turn;
        camera.Item.OnCameraSwiped_Left += Turn;
        // Sets the mirrored scale at once, without the tween. With the flag set too, the next
        // swipe brings the front round.
        turned.OnResume(() =>
        {
            facesBack = true;
            node.LocalScale = node.LocalScale.WithX(-MathF.Abs(node.LocalScale.X));
        });
        scene.Findable("lens-cap").After(turned);
    }

    /// <summary>
    /// The lid is two nodes, one shut and one open, of which a swipe shows one and hides the other.
    /// The sheet can be placed while the open lid is active, and the next shutting of the lid
    /// raises the event that completes the copied step, on which the photocopy depends.
    /// </summary>
    private static void Copier(Composer scene, TextData_Electronic_Shop texts)
    {
        var (shut, open) = (scene["copier-lid"], scene["copier-lid-open"]);
        var lift = scene.Flick("copier-lid", "door-open", SwipeDirection.up);
        // It rises a little with the hand, as a lid on its hinges does.
        lift.Item.leansWhileDragged = SwipeLean.Slide;
        var lower = scene.Flick("copier-lid-open", "door-close", SwipeDirection.down);
        // Both lids must stay usable after a swipe: a lid shut on an empty glass has to open again
        // before the sheet can go in.
        lift.Item.disableInteractionAtFinish = lower.Item.disableInteractionAtFinish = false;
        lift.Item.OnActionFinishedCallback += () => Swap(open, shut);
        lower.Item.OnActionFinishedCallback += () => Swap(shut, open);
        var sheet = scene.Drag("sheet", to: "copier-glass", "paper-rustle");
        sheet.Refusal.Says(RefusalKind.NotYet, texts.sheetNeedsLid).Says(RefusalKind.DragIt, texts.sheetGoesOnGlass);
        // The controller gets the open lid, not the shut one: whether that node is active tells it
        // if the sheet may be placed, and the swipe on it is what shuts the copier.
        var copier = scene.Room.Add(new BlackWhitePaperControl { _paperDrag = sheet.Item, _copierTop = lower.Item });
        var copied = scene.Step("copied", copier.OnCopierTopClosedWithPaper).Sounds(scene.Sound("printer"));
        scene.Findable("photocopy").Following(lift, sheet).After(copied);
    }

    /// <summary>
    /// The node to show comes first: Swap(open, shut) leaves the lid open, and Swap(shut, open)
    /// leaves it shut.
    /// </summary>
    private static void Swap(Node shown, Node hidden)
    {
        hidden.SetActive(false);
        shown.SetActive(true);
    }

    /// <summary>
    /// Two things share the boat's place: the findable that is caught while the boat sails, and the
    /// drawing, which answers taps at other times. The controller animates the drawing and is
    /// started once the scene is composed.
    /// </summary>
    private static void Boat(Composer scene, TextData_Electronic_Shop texts)
    {
        var boat = scene["boat"];
        var found = scene.Findable("paper-boat");
        var control = scene.Room.Add(
            new PaperBoatControl
            {
                _boat = scene.Renderer("boat"),
                FF_Boat = found.Item,
                _spawnScale = 0.55f,
                _targetScale = 1,
                _bottomScale = 0.15f,
                _boatSpawnPos = scene.LocalPoint("boat-spawn", "boat").XY(),
                _boatTargetPos = scene.LocalPoint("boat-target", "boat").XY(),
                _boatBottomPos = scene.LocalPoint("boat-bottom", "boat").XY(),
            }
        );
        // Catching the boat switches off its renderer alone; the node itself stays active.
        found.Item.OnActionFinishedCallback += () => boat.Get<SpriteRenderer>().Enabled = false;
        found.OnResume(() =>
        {
            // A running sequence would go on animating a boat that is already found, so it is
            // killed before the node is hidden. The field may still be null if no sequence has
            // been made.
            control.mySequance?.Kill();
            boat.SetActive(false);
        });
        scene.WhenComposed(_ => control.StartAnimation());

        // A tap on it while it waits at the corner, or once it has gone past, says when it can be caught.
        boat.Add(new Refusal());
        // It looks up the Refusal on its own node when tapped, so both components have to sit on
        // the boat. It takes taps only while the findable's node is inactive, which leaves the
        // catch itself to the findable.
        boat.Add(
            new BoatOutOfReach
            {
                boat = control,
                waits = texts.boatWaits,
                gone = texts.boatGone,
            }
        );
    }

    /// <summary>
    /// The case is worked in three stages, each with its own step: it is swiped out of the satchel,
    /// its lid is slid open, and its pencils are swiped out. EraserControl receives the swipes of
    /// all three, and the eraser depends on all three steps.
    /// </summary>
    private static void PencilCase(Composer scene)
    {
        var inBag = scene.Flick("pencil-case", "zip", SwipeDirection.up, SwipeDirection.left);
        var floor = scene["case-floor"];
        // The lid has two stops in lidPos, so it must stay swipeable after the first swipe. Its
        // own swipe sound is off.
        var lid = scene.Make(
            "case-lid",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.right],
                disableInteractionAtFinish = false,
                enableSwipeSound = false,
            }
        );
        scene["case-mouth"].EnsureCollider();
        // The mouth starts without interaction, so that no pencil can be swiped out before it is
        // enabled.
        var mouth = scene.Make(
            "case-mouth",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left],
                disableInteractionAtFinish = false,
                disableInteractionAtStart = true,
                swipeSound = scene.Clip("wood-slide"),
            }
        );
        // Pencils and targets are paired by index, so the drawing needs at least as many targets
        // as pencils; with fewer, the resume loop below would run past the end of the array.
        var pencils = scene.Series("pencil");
        var targets = scene.Series("pencil-to");
        var eraser = scene.Findable("eraser");
        var control = scene.Room.Add(
            new EraserControl
            {
                pencilBackpack = scene.Renderer("pencil-case"),
                pencilFloor = floor.Add(new ClickCatcher()),
                lidSwiper = lid.Item,
                lidPos = [scene.LocalPoint("lid-to-1", "case-lid").XY(), scene.LocalPoint("lid-to-2", "case-lid").XY()],
                pencilCaseItems = pencils,
                itemsTargets = targets,
                holeSwiper = mouth.Item,
                eraserCollect = eraser.Item,
                pencilCaseInfo = scene.Sound("zip"),
                pencilHitInfo = scene.Sound("thud"),
            }
        );
        floor.Get<ClickCatcher>().EnableInteraction(false);

        // Only what sticks out of the satchel's mouth shows, until the case is half way out.
        scene["satchel-mouth"].Add<SpriteMask>();
        control.pencilBackpack.MaskInteraction = MaskInteraction.Inside;
        inBag.Item.OnActionFinishedCallback += control.OnPencilCaseBackpackSwiped;
        lid.Item.OnActionFinishedCallback += control.OnLidSwiped;
        mouth.Item.OnActionFinishedCallback += control.OnPencilSwiped;
        var opened = scene.Step("case-opened", control.OnLidOpened);
        var emptied = scene.Step("case-emptied");
        // Added after OnPencilSwiped, so that the check reads the index as that method leaves it.
        // With 3 pencils the step completes when the index is 3.
        mouth.Item.OnActionFinishedCallback += () =>
        {
            if (control.itemIndex == pencils.Length)
                emptied.Complete();
        };

        // The three resume handlers build on one another: the first shows the case on the floor,
        // the second opens its lid, and the third lays out its pencils.
        inBag.OnResume(() => Swap(floor, inBag.Node));
        opened.OnResume(() =>
        {
            // The last entry of lidPos is the fully open place. The counter is set to the number
            // of stops, 2, to match a lid that has been swiped all the way.
            lid.Node.LocalPosition = new Vector3(control.lidPos[^1], lid.Node.LocalPosition.Z);
            lid.Item.EnableInteraction(false);
            control.lidSwipeCounter = control.lidPos.Length;
        });
        emptied.OnResume(() =>
        {
            // Each pencil takes the X and Y of its target but keeps its own Z, so the order in
            // which the pencils overlap is unchanged.
            for (var i = 0; i < pencils.Length; i++)
                pencils[i].Position = targets[i].Position.WithZ(pencils[i].Position.Z);
            control.itemIndex = pencils.Length;
            mouth.Item.EnableInteraction(false);
        });
        eraser.Following(inBag, opened, emptied).Locked();
    }

    /// <summary>
    /// Placing the rag on the puddle hands over to WetControl, and the wet floor sign depends on
    /// that drag. On resume the sign's stand and the water are simply hidden, with no wiping.
    /// </summary>
    private static void Puddle(Composer scene)
    {
        var rag = scene.Drag("rag", to: "puddle", "cloth");
        var control = scene.Room.Add(
            new WetControl
            {
                signStand = scene["sign-stand"],
                signCollect = scene["wet-floor-sign"],
                water = scene.Renderer("puddle"),
                rag = scene["rag-wipe"],
                ragPoints = scene.Series("wipe"),
                ragAnimDuration = 1.6f,
                singFallSound = scene.Sound("wood-drop"),
                ragCleanSound = scene.Sound("scrub"),
            }
        );
        rag.Then(control.OnRagPlaced);
        rag.OnResume(() =>
        {
            control.signStand.SetActive(false);
            control.water.Node.SetActive(false);
        });
        scene.Findable("wet-floor-sign").Following(rag);
    }

    /// <summary>The bulb lies in a puzzle box of sliding blocks; in the backpack it goes to the bench lamp.</summary>
    private static void Lamp(Composer scene, TextData_Electronic_Shop texts)
    {
        var game = scene.MiniGame("lamp.svg", openedBy: "bulb-box", intro: texts.Lamp);
        // One cell is 80 drawing pixels turned into units, so a block that slides 3 cells moves by
        // 240 pixels of the drawing.
        var cell = CellPixels / View.PixelsPerUnit;
        var slide = scene.Clip("wood-slide");
        // The index ties each entry of Blocks to the node block-0, block-1 and so on, so the two
        // must be kept in the same order. The cells are copied into new records because a move
        // rewrites them in place, while Blocks is static and shared.
        var pieces = Blocks
            .Select(
                (cells, i) =>
                    scene[$"block-{i}"]
                        .Add(
                            new ElectronicPiece
                            {
                                CordinatesUsing = [.. cells.Select(c => new ElectricPieceCordinate(c.I, c.J))],
                                CellSize = cell,
                                swipeSound = slide,
                            }
                        )
            )
            .ToArray();
        // The bulb cannot be tapped until the puzzle is won or skipped, when ElectronicBrainGame
        // enables it. At the start blocks 0, 1, 3 and 9 lie over the cells that must be cleared.
        var bulb = scene.Make(
            "bulb",
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("pick-up") }
        );
        // The bulb in the backpack is a second object, apart from the one in the box.
        // ElectronicBrainGame activates it when the flight of the first one ends.
        var tool = scene.Backpack.AddTool("bulb", scene.Sprite("bulb"), new BackpackItemDrag());
        (tool.destPosTransform, tool.placingAreaRadius) = (scene["lamp-socket"], 0.7f);
        tool.dropSound = scene.Clip("power-on");
        game.Board.Add(
            new ElectronicBrainGame
            {
                _miniGame = game.Frame,
                _pieces = pieces,
                _bulb = bulb.Item,
                _backPack = scene.Backpack.Backpack,
                _bulbInBackpack = tool,
                _shapesParent = scene["shapes"],
                _skipShapes = scene["skip-shapes"],
            }
        );
        // With both steps done, this handler shows the bulb in the backpack and the handler of lit
        // hides it again, so lit must come later in the chain.
        var taken = bulb.Following(game).Closes(game).OnResume(() => tool.Node.SetActive(true));
        var lit = tool
            .Node.Add(new ItemStep<BackpackItemDrag>(tool))
            .Following(taken)
            .Shows(scene["lamp-pool"], scene["lamp-light"])
            .OnResume(() => tool.Node.SetActive(false));
        scene.Findable("headphones").Following(game, taken).After(lit);
    }

    /// <summary>
    /// The console's game is a rally between two paddles, run on the physics bodies set up here.
    /// RallyControl ties together the ball, paddles, buttons, goals and screens, and winning closes
    /// the game and leads to the cartridge.
    /// </summary>
    private static void Console(Composer scene, TextData_Electronic_Shop texts)
    {
        var game = scene.MiniGame("console.svg", openedBy: "console", intro: texts.Pong);
        // Full bounce and no friction, here and on the ball and paddles, keep the ball from losing
        // speed at each touch.
        var walls = scene["walls"].AddWall(bounciness: 1);
        walls.Friction = 0;

        var ballNode = scene["ball"];
        ballNode.AddRegion().Friction = 0;
        // Without gravity the ball does not drift down the screen, and with its rotation frozen a
        // glancing hit cannot set it spinning.
        var ball = ballNode.Add(
            new RallyBall
            {
                _speed = 2.8f,
                _rb = ballNode.Add(new Body { GravityScale = 0, FreezeRotation = true }),
                _walls = walls,
            }
        );
        ballNode.Get<Collider>().Bounciness = 1;

        // The large mass keeps the ball from knocking a paddle away, and the damping brings a
        // paddle to rest when nothing drives it. Both sides use this same body and differ in their
        // Paddle_Speed: 5 for the player and 2 for the computer.
        Body Paddle(Node node)
        {
            var region = node.AddRegion();
            (region.Bounciness, region.Friction) = (1, 0);
            return node.Add(
                new Body
                {
                    GravityScale = 0,
                    FreezeRotation = true,
                    Mass = 1000,
                    Damping = 6,
                }
            );
        }
        var player = scene["paddle-player"];
        var computer = scene["paddle-ai"];
        var playerPaddle = player.Add(new RallyPaddle { Paddle_RigidBody = Paddle(player), Paddle_Speed = 5 });
        var computerPaddle = computer.Add(
            new RallyPlayer_AI
            {
                Paddle_RigidBody = Paddle(computer),
                Paddle_Speed = 2f,
                _ball = ball,
                _aiDeadZone = 0.25f,
            }
        );

        // A goal is a trigger, so the ball passes into it instead of bouncing off as it does from
        // the walls.
        RallyGoal Goal(string id, bool isPlayers)
        {
            scene[id].AddRegion(isTrigger: true);
            return scene[id].Add(new RallyGoal { _ball = ballNode, IsPlayerGoal = isPlayers });
        }

        // The axis is the direction of the button, -1 for left and 1 for right. The collider is
        // there so that the button can be touched.
        RallyControllerButton Button(string id, int axis)
        {
            scene[id].EnsureCollider();
            return scene[id]
                .Add(
                    new RallyControllerButton
                    {
                        _srs = scene.Renderer(id),
                        AxisRow = axis,
                        _activeColor = Color.Hex("#ffb3e3"),
                    }
                );
        }

        // Interaction stays on after a tap, as the game may have to be restarted more than once.
        var restart = scene.Make(
            "tap-to-restart",
            new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("beep") }
        );
        var control = game.Board.Add(
            new RallyControl
            {
                _miniGame = game.Frame,
                _paddle_Player = playerPaddle,
                _paddle_AI = computerPaddle,
                _ball = ball,
                _buttons = [Button("button-left", -1), Button("button-right", 1)],
                _goals = [Goal("goal-bottom", true), Goal("goal-top", false)],
                _gamePlayScreen = scene["screen"],
                _gamerOverScreen = scene["game-over"],
                _winScreen = scene["won"],
                _tapToRestart = restart.Item,
                _textForPoints_Player = scene["score-player"].AddLabel("0/3", 48),
                _textForPoints_AI = scene["score-ai"].AddLabel("0/3", 48),
                _timerText = scene["countdown"].AddLabel("3", 120),
                _levelStartSound = scene.Clip("beep-ok"),
                _levelWinSound = scene.Clip("correct"),
                _levelLooseSound = scene.Clip("beep-error"),
                _hitSound = scene.Clip("bounce"),
            }
        );
        control._textForPoints_Player.Color = Color.Hex("#3fd6e0");
        control._textForPoints_AI.Color = Color.Hex("#ff7ad9");
        control._timerText.Color = Color.Hex("#f6f1e4");
        foreach (var label in new[] { control._textForPoints_Player, control._textForPoints_AI, control._timerText })
            label.SortingOrder = 30;
        // The countdown label starts switched off, so its initial 3 does not show as soon as the
        // board is made.
        control._timerText.Enabled = false;
        game.ClosesWhenWon();
        scene.Findable("cartridge").After(game);
    }

    /// <summary>
    /// The salesman and his parcel make up the room's last clue. The parcel starts without
    /// interaction; once it can be tapped and is taken, it disappears and the clue completes.
    /// </summary>
    private static Location Clue(Composer scene)
    {
        var man = scene.Character("man", "salesman.svg", scale: ManSize);
        var cloud = scene.Cloud("man-cloud", man);
        var parcel = scene.Make(
            "parcel",
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("paper-rustle") }
        );
        // The location and the clue refer to each other, so one must be made first with a gap. The
        // null stands until the assignment below, and nothing may read _lastItem before then.
        var location = new LocElectronic_Shop { _salesManCloud = cloud, _lastItem = null! };
        // The place inside the room is read from where the man was composed, so this has to run
        // before anything moves him.
        var clue = scene.Clue(
            new LastItem_Electronic_Shop
            {
                _loc = location,
                _cloud = cloud,
                _guy = man,
                _box = parcel.Item,
                _walkTime = WalkTime,
                _posOutRoom = scene.LocalPoint("man-out", "man").XY(),
                _posInsideRoom = man.Node.LocalPosition.XY(),
                _clueTracker = parcel.Node.Add(new HintStepTracker()),
            }
        );
        location._lastItem = clue;
        clue.OnWentOut += () => man.Node.SetActive(false);
        parcel.Item.OnActionFinishedCallback += () =>
        {
            parcel.Node.SetActive(false);
            clue.Complete();
        };
        return location;
    }
}
