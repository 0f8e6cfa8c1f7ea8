/*
 * Builds the inn's scene from named nodes and ties its puzzles together as steps. Compose calls
 * the builders in turn; they look up nodes by id, add components to them and link the findables to
 * earlier steps. The back room's door comes first because the teapot, Sato's steam and the sushi
 * stand are given its step. Samurai has to run before Clue, which reads the rig from the sato
 * node. OnResume handlers bring a restored visit to the state its finished steps would have left.
 */
namespace Oddments.Locations.SakeHouse;

/// <summary>
/// The Moon and Sun inn at sunset, seen from behind its counter at the innkeeper's height: the low sun comes in under
/// the street door's indigo curtain and lays long gold bars across the earthen floor. Behind the paper screens is the
/// back room, lit by one paper floor lamp, where Sato drinks and the agent comes to meet him.
/// </summary>
public sealed class SakeHouseTemplate : LocationTemplate<TextData_SakeHouse>
{
    private const float GuardSize = 0.8f;
    /// <summary>
    /// Measured in the scaled stage's units per second, so 1.6 here is 1.6 × 0.8 = 1.28 in the
    /// room.
    /// </summary>
    private const float GuardSpeed = 1.6f;
    private const float SatoSize = 0.78f;
    private const float AgentSize = 0.8f;

    /// <summary>One cell of the board, in the drawing's pixels.</summary>
    public const float CellPixels = 130;

    public override LocName LocName => LocName.SakeHouse;

    protected override Location Compose(Composer scene, TextData_SakeHouse texts)
    {
        scene.Music("sneaking");
        var inn = new LocSakeHouse
        {
            ClueBg = scene.Track("danger"),
            characterSkinInLocation = CharacterSkin.ZidozDisguised,
        };
        var backRoom = scene.SideRoom("back-room.svg");
        var door = scene.RoomDoor("back-door", to: backRoom, back: "back-exit", sound: "door-slide");

        // In plain sight among their look-alikes: the banded flask among the flasks, the paddle among the ladles.
        scene.Findable("tokkuri");
        scene.Findable("shamoji");
        Guard(scene);
        Lantern(scene);
        Poster(scene, texts);
        Board(scene, texts);

        scene.Findable("teapot").Following(door);
        Samurai(scene, door);
        Sushi(scene, texts, door);
        Life(scene);
        Clue(scene, inn, backRoom);
        return inn;
    }

    /// <summary>The guard's round by the door; oil from the shelf's jar brings him over, and down.</summary>
    private static void Guard(Composer scene)
    {
        var oil = scene.Findable("oil-jar");
        var at = scene["guard"];
        // The guard's size sits on a parent because GuardAngryControl.SetGuardScaleX overwrites
        // his own X scale with 1 or -1 whenever he turns. The parent takes his sibling index, so
        // he keeps his place in the room's order.
        var stage = scene.Room.AddChild("guard's round");
        stage.LocalScale = new(GuardSize, GuardSize, 1);
        stage.SiblingIndex = at.SiblingIndex;
        at.SetParent(stage);
        var guard = scene.Character("guard", "/characters/guard.svg", 1, "guard.yaml");
        var jitte = scene.Findable("jitte", new ItemDefClick { disableInteractionAtStart = false });
        // The control moves him with MoveLocal, so its points must be in the stage's space, worked
        // out after the stage is scaled.
        var Local = (string id) => stage.ToLocal(scene[id].Position.XY());
        // The control reads the guard's Y scale from the node it is on, so scaling this one would
        // stretch him. He stops 0.5 below the oil spot in room units: -0.5 / 0.8 = -0.625 on the
        // stage.
        var round = scene
            .Room.AddChild("guard")
            .Add(
                new GuardAngryControl
                {
                    guardAnim = guard,
                    walkPoints = new(Local("guard-from"), Local("guard-to")),
                    walkSpeed = GuardSpeed,
                    findableItem = jitte.Item,
                    oilPotPos = Local("oil-spot") + new Vector2(0, -0.5f / GuardSize),
                    slipSound = scene.Clip("slide-down"),
                }
            );
        var poured = scene.Tool(oil, on: "oil-spot", "squelch").Shows(scene["oil-puddle"]).Then(round.OilPoured);
        jitte.Following(poured);
        // With the oil poured but the jitte not picked up, a restored visit has to bring the jitte
        // out again. OilPoured is rerun for that, with the guard already on the spot so that he
        // has no way to walk before he slips.
        poured.OnResume(() =>
        {
            if (jitte.Findable.IsCurrentlyFound)
                return;
            guard.Node.LocalPosition = round.oilPotPos.WithZ(guard.Node.LocalPosition.Z);
            round.OilPoured();
        });
    }

    /// <summary>The carry lantern hung in the storeroom's doorway takes its dark away.</summary>
    private static void Lantern(Composer scene)
    {
        // LanternDrag sets the shadow's alpha to near / far, both less 0.5. If the lantern starts
        // 4.5 from the shadow, far is 4; at 2.5 away near is 2 and the alpha 0.5, and at 0.5 away
        // it reaches 0.
        var lantern = scene.Drag(
            "carry-lantern",
            new LanternDrag { shadowSrs = scene.Renderer("shadow"), hideAfterInteraction = false },
            to: "lantern-hook",
            "wood-tap"
        );
        scene.Findable("kendama").After(lantern);
    }

    /// <summary>Her wanted poster, which she remarks on the first time she looks at it.</summary>
    private static void Poster(Composer scene, TextData_SakeHouse texts)
    {
        var poster = scene.CloseUp("poster.svg", openedBy: "wanted-poster");
        poster.Node.Add(new ZoomedState { initTextDisplayer = scene.Narration(texts.WantedPosterOpen) });
    }

    /// <summary>The inn's board game: roll the sun into the sun's cell and the moon into the moon's.</summary>
    private static void Board(Composer scene, TextData_SakeHouse texts)
    {
        var game = scene.MiniGame("board.svg", openedBy: "game-box", intro: texts.BallMiniGameOpen);
        var origin = scene["cell-origin"];
        // On this root one unit is one cell, with column j at x = j and row i at y = -i. Position
        // and scale must be set before Brick reads a local position, for its offsets are counted
        // in cells.
        var root = origin.Parent!.AddChild("ball board");
        root.Position = origin.Position;
        var unit = CellPixels / View.PixelsPerUnit;
        root.LocalScale = new(unit, unit, 1);

        // Records how far the brick's node lies from its first cell at (J, -I): a node at (0.5, 0)
        // whose first cell is row 0, column 0 gets (0.5, 0). At least one cell is needed, and
        // Resting and MakeBall reckon from the first.
        BlockView Brick(string id, params Block[] cells)
        {
            var node = scene[id];
            node.SetParent(root);
            var view = node.Add(
                new BlockView
                {
                    Blocks = [.. cells],
                    moveOffset = node.LocalPosition.XY() - new Vector2(cells[0].J, -cells[0].I),
                }
            );
            return view;
        }
        Block Cell(string id, int i, int j, BlockType type, BlockColor color, params EntranceOptions[] sides) =>
            new()
            {
                I = i,
                J = j,
                Type = type,
                Color = color,
                EntranceOptions = sides,
                boardRoot = root,
                swipeInput = Swiped(scene[id]),
            };
        // A tap on a block says to swipe it, and a swipe that moves nothing says why.
        ItemDefSwipe Swiped(Node cell)
        {
            cell.Add(new Refusal())
                .Says(RefusalKind.SwipeIt, texts.BlockTapped)
                .Says(RefusalKind.NotYet, texts.BlockStuck);
            // Stays live after a swipe, since a brick may have to be moved more than once.
            return cell.Add(
                new ItemDefSwipe
                {
                    swipeDirection = Enum.GetValues<SwipeDirection>(),
                    disableInteractionAtFinish = false,
                }
            );
        }

        var (up, down, left, right) = (
            EntranceOptions.Up,
            EntranceOptions.Down,
            EntranceOptions.Left,
            EntranceOptions.Right
        );
        var (plain, head, link) = (BlockColor.Default, BlockType.HeadNode, BlockType.Link);
        // Cells are given as row, then column, with the sides they are open on. Brick d is the
        // moon's blue cell, open at the top, and e the sun's red one, open on the left. If a
        // starting cell changes, check the solution below, which is written out by hand.
        var a = Brick(
            "brick-a",
            Cell("cell-a0", 0, 0, head, plain, right, down),
            Cell("cell-a1", 0, 1, head, plain, left, right, down)
        );
        var b = Brick("brick-b", Cell("cell-b0", 1, 3, head, plain, up, down, left));
        var chute = Cell("cell-c0", 2, 1, link, plain, up, right);
        var c = Brick("brick-c", chute);
        var d = Brick("brick-d", Cell("cell-d0", 2, 0, head, BlockColor.Blue, up));
        var e = Brick("brick-e", Cell("cell-e0", 4, 2, head, BlockColor.Red, left));

        Vector3 At(float x, float y) => root.ToWorld(new Vector3(x, y, 0));
        Node Point(Node brick, float x, float y)
        {
            var point = brick.AddChild("path");
            point.Position = At(x, y).WithZ(brick.Position.Z);
            return point;
        }
        // The bent chute: in at the top and out at the right, or back the other way.
        chute.Link = new LinkBlock
        {
            linkEntrances =
            [
                new LinkEntrance
                {
                    // Entered from above, the ball runs from the top edge of cell (2, 1) through
                    // its middle at (1, -2) to its right edge, and OffsetJ = 1 points on to column
                    // 2. The other entrance takes the same points backwards and points up to row
                    // 1.
                    Entrance = up,
                    DirPointingAfterEntrance = right,
                    OffsetJ = 1,
                    pathPointsTrs = [Point(c.Node, 1, -1.5f), Point(c.Node, 1, -2), Point(c.Node, 1.5f, -2)],
                },
                new LinkEntrance
                {
                    Entrance = right,
                    DirPointingAfterEntrance = up,
                    OffsetI = -1,
                    pathPointsTrs = [Point(c.Node, 1.5f, -2), Point(c.Node, 1, -2), Point(c.Node, 1, -1.5f)],
                },
            ],
        };

        // A ball starts in its brick's first cell and is parented to the brick, so that it rides
        // along when the brick moves.
        Ball MakeBall(string id, BlockView brick, BlockColor color)
        {
            var node = scene[id];
            node.SetParent(brick.Node);
            var cell = brick.Blocks[0];
            return node.Add(
                new Ball
                {
                    I = cell.I,
                    J = cell.J,
                    Color = color,
                }
            );
        }
        var sun = MakeBall("ball-sun", a, BlockColor.Red);
        var moon = MakeBall("ball-moon", b, BlockColor.Blue);

        // Reverses the sum in Brick, for a first cell at row i, column j: with an offset of (0.5,
        // 0), row 1 and column 0 give (0.5, -1).
        Vector3 Resting(BlockView brick, int i, int j) =>
            new(brick.moveOffset.X + j, brick.moveOffset.Y - i, brick.Node.LocalPosition.Z);
        // Brick a goes to row 1, columns 0 and 1, b to (1, 2) and e to (2, 2). The sun then rolls
        // right to (1, 1), down into the chute and out into e; the moon rolls left along row 1 and
        // down into d. Bricks take 3 × 0.6 and balls 2 × 3 × 0.3, so the clip lasts 3.6 seconds.
        var solution = game.Board.Add(
            new SolutionAnimator
            {
                bricks = [(a.Node, Resting(a, 1, 0)), (b.Node, Resting(b, 1, 2)), (e.Node, Resting(e, 2, 2))],
                balls =
                [
                    (sun.Node, e.Node, [At(1, -1), At(1, -2), At(2, -2)]),
                    (moon.Node, d.Node, [At(1, -1), At(0, -1), At(0, -2)]),
                ],
            }
        );

        var mirror = scene.Findable("bronze-mirror", new ItemDefClick { disableInteractionAtStart = true });
        game.Board.Add(
            new BallMoonAndSunControl
            {
                miniGame = game.Frame,
                animator = solution,
                blockViews = [a, b, c, d, e],
                balls = [sun, moon],
                findableItem = mirror.Item,
                winSound = scene.Clip("win"),
                brickMoveSound = scene.Clip("wood-slide"),
                ballMoveSound = scene.Clip("bounce"),
            }
        );
        mirror.Following(game).Closes(game);
    }

    /// <summary>Sato steams until the steam is taken; then he fans himself, and once the window is open he lays the fan down.</summary>
    private static void Samurai(Composer scene, Step door)
    {
        var sato = scene.Character("sato", "/characters/sato.svg", SatoSize);
        SkeletalAnimationUtility Anim(string name, string then) =>
            scene["sato"].Add(new SkeletalAnimationUtility { AnimationData = new(sato, name), Then = then });
        var idle = Anim("calm", "calm");
        var fan = Anim("fanning", "fanning");
        var putDown = Anim("fan-down", "calm");

        var shut = scene.Flick("window", "door-slide", SwipeDirection.right);
        shut.Item.disableInteractionAtFinish = false;
        var open = scene["window-open"]
            .Add(
                new ItemDefSwipe
                {
                    swipeDirection = [SwipeDirection.left],
                    swipeSound = scene.Clip("door-slide"),
                    disableInteractionAtFinish = false,
                }
            );
        var samurai = scene["sato"]
            .Add(
                new SamuraiControl
                {
                    idleSitting = idle,
                    fanAnim = fan,
                    fanPutDownAnim = putDown,
                    window = shut.Item,
                }
            );
        // SamuraiControl locks the window when he starts to fan. Without this unlocking it could
        // not be opened afterwards, and he would not lay the fan down.
        fan.OnAnimationComplete += () => shut.Item.EnableInteraction(true);
        // OpenWindow starts the fan-down animation only if he has been fanning with the steam
        // gone. If the steam was taken while the window stood open, he sits calm, and the window
        // must be shut and opened again.
        shut.Item.OnActionFinishedCallback += () =>
        {
            scene["window"].SetActive(false);
            scene["window-open"].SetActive(true);
            samurai.OpenWindow();
        };
        open.OnActionFinishedCallback += () =>
        {
            scene["window-open"].SetActive(false);
            scene["window"].SetActive(true);
            samurai.CloseWindow();
        };

        var steam = scene.Findable("steam").Following(door).Then(samurai.SteamFromEarsCollected);
        // Sets flags only; SamuraiControl.Start reads them and starts the fanning again if the fan
        // is not yet down.
        steam.OnResume(samurai.SetSteamCollectedForSave);
        var uchiwa = scene.Findable("uchiwa").Following(steam, shut);
        putDown.OnAnimationComplete += () => scene["uchiwa"].SetActive(true);
        // He lays the fan down when the window opens, so a restored visit shows it open. The flag
        // keeps Start from making him fan again.
        uchiwa.OnResume(() =>
        {
            samurai.SetFanPlacedForSave();
            scene["window"].SetActive(false);
            scene["window-open"].SetActive(true);
        });
    }

    /// <summary>The sushi stand: the tuna is wanted, with the chopsticks, not the fingers.</summary>
    private static void Sushi(Composer scene, TextData_SakeHouse texts, Step door)
    {
        var game = scene.MiniGame("sushi.svg", openedBy: "sushi-stand", intro: texts.SushiMiniGameStart).After(door);
        // The prefix decides what a piece counts as: the three ids that start with tuna become
        // rightFishes, while all ten are targets for the chopsticks.
        var pieces = new[]
        {
            "tuna-0",
            "salmon-0",
            "egg-0",
            "tuna-1",
            "roll-0",
            "egg-1",
            "tuna-2",
            "roll-1",
            "salmon-1",
            "roll-2",
        };
        // Locked until SushiStick frees it, when the last tuna is taken or the skip has run.
        var shell = scene.Findable("painted-shell", new ItemDefClick { disableInteractionAtStart = true });
        var hand = scene.Button("sushi-plate", () => { }, "tap");
        hand.actionFinishedEvent += scene.Narration(texts.SushiMiniGameEatWithHand).ShowMonolog;
        var sticks = scene["chopsticks"];
        sticks.EnsureCollider();
        // A point 6 to the right and 5 up in the world, turned into the parent's space because
        // SushiStick flies there with MoveLocal.
        var outside = sticks.Parent!.ToLocal(sticks.Position.XY() + new Vector2(6, 5));
        sticks.Add(
            new SushiStick
            {
                miniGame = game.Frame,
                findableItem = shell.Item,
                shadows = [scene.Renderer("chopsticks-shadow")],
                targetColliders = [.. pieces.Select(id => scene[id].AddRegion())],
                rightFishes = [.. pieces.Where(id => id.StartsWith("tuna")).Select(id => scene[id])],
                handClick = hand,
                overlapPointTr = scene["chopsticks-tip"],
                dragOutOfScreenPos = outside,
                upShift = 0.3f,
                scaleFactor = 1.1f,
                takeSushiSound = scene.Clip("pop"),
            }
        );
        shell.Following(game).Closes(game);
    }

    /// <summary>
    /// Movement and air for the room. Nothing these calls return is kept, so no step waits on them.
    /// </summary>
    private static void Life(Composer scene)
    {
        scene.Wobbles("wood-tap", "cat");
        scene.Emitter("kettle-steam", ParticleStyle.Steam with { Rate = 3 });
        scene.Emitter("back-kettle-steam", ParticleStyle.Steam with { Rate = 2 });
        scene.Emitter("sunbeam", ParticleStyle.Dust with { Rate = 4, Area = new(3.2f, 1.6f) });
    }

    /// <summary>
    /// With everything found the back room's screen shuts behind her; once she is in there, the agent comes in and sits
    /// with Sato, and they talk.
    /// </summary>
    private static void Clue(Composer scene, LocSakeHouse inn, Node backRoom)
    {
        var agent = scene.Character("agent", "agent.svg", AgentSize, "agent.yaml");
        agent.Node.SetActive(false);
        var sato = scene["sato"].Get<Rig>();
        scene.Clue(
            new LastItem_SakeHouse
            {
                _loc = inn,
                clueLocTr = backRoom,
                exitClicker = scene["back-exit"].Get<LocationEntryExitClicker>(),
                agentSkeleton = agent,
                agentCloud = scene.Cloud("agent-cloud", agent),
                samuraiCloud = scene.Cloud("sato-cloud", sato),
                _clueMiddleSound = backRoom.Add(new SoundPlayActionUtility { clip = scene.Clip("door-slide") }),
            }
        );
        // The inn's tune gives way to the clue's once the agent has sat down.
        agent.Completed += name =>
        {
            // The same rig also plays the sitting loop, so the name is checked. The inn's music
            // was already stopped when the agent appeared.
            if (name == LastItem_SakeHouse.ComeInAnimation)
                inn.SetClueBg();
        };
    }
}
