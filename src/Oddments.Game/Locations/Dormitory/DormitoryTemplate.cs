/*
 * Wires the ids of the room's drawing to behaviour. Compose calls private helpers, each of which
 * sets up its own chain of finds, tools or a mini-game; the stone is the one piece made in Compose
 * and handed on, to Machine. Within a helper, the result of one step goes into After, Hides or
 * Shows of another, so the order of declarations follows the order of play. The puzzle helpers
 * build a controller component, give it nodes and sounds, and tie its completion event back to the
 * game through WonBy or a step. Machine also registers the clue whose portal ends the visit.
 */
namespace Oddments.Locations.Dormitory;

/// <summary>Odile's half-unpacked attic room, with three puzzles and a machine that the last tenant left.</summary>
public sealed class DormitoryTemplate : LocationTemplate<TextData_Dormitory>
{
    /// <summary>The way through the maze, as each tile's row and column.</summary>
    private const string MazeRoute =
        "90 80 70 71 72 62 52 51 41 42 43 33 32 22 21 11 01 02 12 13 23 24 14 15 05 06 16 17 18 19 09";

    /// <summary>With this unit, the machine shrinks to the size at which scene.svg draws it.</summary>
    private const float MachineUnit = 1.3f;

    /// <summary>
    /// LocDormitory returns the same value, so change the two together.
    /// </summary>
    public override LocName LocName => LocName.Dormitory;

    protected override Location Compose(Composer scene, TextData_Dormitory texts)
    {
        scene.Music("home");
        Scenery(scene);

        // She has had the stone all along, so it takes the belt's first pocket.
        var stone = scene.Backpack.AddTool("stone", scene.Sprite("stone"), new BackpackItemDrag());
        // No find in the scene yields the stone, so its node is activated here and not by a step.
        stone.Node.SetActive(true);

        // In plain sight: the moon, a wheel and a pencil.
        scene.Findable("button");
        scene.Findable("yo-yo");
        scene.Findable("toothbrush");

        Luggage(scene);
        Wardrobe(scene);
        Lamp(scene, texts);
        SlidingBlocks(scene, texts);
        Maze(scene);
        Matches(scene);
        Machine(scene, texts, stone);
        return new LocDormitory();
    }

    /// <summary>
    /// Dressing alone: no result is kept, so no step of the puzzles can wait on anything set up
    /// here.
    /// </summary>
    private static void Scenery(Composer scene)
    {
        scene.Creature("pigeon", "pigeon.yaml", "coo");
        scene.Creature("fish", "fish.yaml", "bubbles");
        // The with expression makes a copy, so the shared Steam style keeps its own rate and
        // speed.
        scene.Emitter("tea", ParticleStyle.Steam with { Rate = 2, Speed = (0.3f, 0.5f) });
        scene.Wobbles("bell", "alarm-clock");
        scene.Wobbles("music-box", "record-player");
        scene.Wobbles("glass-clink", "marbles");
        scene.Wobbles("leaves", "plant");
    }

    /// <summary>The scissors under the pillow open the taped box, and the key in the drawer the trunk.</summary>
    private static void Luggage(Composer scene)
    {
        // Both halves of this method have one shape: something moved uncovers a tool, the tool
        // opens a container, and the container gives up a find. Each variable feeds the next line,
        // so the lines can't be reordered freely.
        var scissors = scene.Findable("scissors").After(scene.Nudge("pillow", to: "pillow-aside", "cloth"));
        var cut = scene.Tool(scissors, on: "box", "tape").Hides(scene["box-shut"]).Shows(scene["box-open"]);
        scene.Waits("box", cut);
        // Waits for two steps, having the scissors and using them on the box. The snow globe below
        // depends on the key and the trunk in the same way.
        scene.Findable("octopus").After(scissors, cut);

        var drawer = scene.Door("drawer", opensTo: "drawer-open", "drawer").Shows(scene["drawer-front"]);
        var key = scene.Findable("key").After(drawer);
        var unlocked = scene.Tool(key, on: "trunk", "chest-open").Hides(scene["trunk-shut"]).Shows(scene["trunk-open"]);
        scene.Waits("trunk", unlocked);
        scene.Findable("snow-globe").After(key, unlocked);
    }

    /// <summary>The dress, pushed to either side, uncovers the ukulele.</summary>
    private static void Wardrobe(Composer scene)
    {
        // The two end points are taken as local points for the dress because GreenDress moves its
        // node in local coordinates.
        var dress = scene["dress"]
            .Add(
                new GreenDress
                {
                    swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                    swipeSound = scene.Clip("curtain"),
                    _leftPos = scene.LocalPoint("dress-left", forNode: "dress").XY(),
                    _rightPos = scene.LocalPoint("dress-right", forNode: "dress").XY(),
                }
            );
        // A tap says which way it goes.
        dress.Node.Add(new Refusal());
        // The step is done when the slide ends, not when the swipe begins. Which side was chosen
        // isn't kept: a resumed visit lays the dress at the left even if it was pushed right, and
        // then stops it from taking swipes.
        var aside = scene
            .Step("dress aside", dress.OnMoveFinished)
            .OnResume(() => dress.Node.Position = scene["dress-left"].Position)
            .OnResume(() => dress.EnableInteraction(false));
        scene.Findable("ukulele").After(aside);
    }

    /// <summary>Screwed in, the bulb lights and draws a moth. A swipe anywhere on the lamp turns it.</summary>
    private static void Lamp(Composer scene, TextData_Dormitory texts)
    {
        // Down is left out, so a downward swipe isn't among the accepted ones. The socket's height
        // is converted for the bulb's node because LampBulb animates the bulb's local Y towards
        // it.
        var bulb = new LampBulb
        {
            swipeDirection = [SwipeDirection.left, SwipeDirection.right, SwipeDirection.up],
            swipeSound = scene.Clip("bulb-squeak"),
            _bulb = scene["bulb"],
            _finalYPos = scene.LocalPoint("socket", forNode: "bulb").Y,
        };
        // LampBulb passes its finish on to the base class only at the third swipe, so the light
        // and the sound wait for that one. A resumed visit has no swipes to raise the bulb, so it
        // is put straight into the socket.
        var lit = scene
            .Make("lamp", bulb)
            .Sounds(scene.Sound("power-on"))
            .Shows(scene["lamplight"], scene["bulb-lit"])
            .OnResume(() => scene["bulb"].Position = scene["socket"].Position);
        lit.Refusal.Says(RefusalKind.SwipeIt, texts.bulbWantsFlicks);
        scene.Findable("moth").After(lit);
    }

    /// <summary>The block with the key on it, brought down to the gate, frees the owl from its cage.</summary>
    private static void SlidingBlocks(Composer scene, TextData_Dormitory texts)
    {
        var game = scene.MiniGame("blocks.svg", openedBy: "puzzle-box", intro: texts.blocksIntro);
        var owl = scene.Findable("owl").After(game).Closes(game).Hides(scene["small-owl"]);
        // ToList matters: Brick adds a component to its node, and a lazy query would add another
        // each time it was enumerated.
        var bricks = scene.Series("brick").Select(node => Brick(scene, node)).ToList();
        // The first brick of the series has to be the one with the key on it, since it is marked
        // as the head here and also carries the winning shine below.
        bricks[0].IsHeadBrick = true;

        // Starts disabled, so the recorded solution doesn't run by itself when the board opens.
        // The controller gets a reference to it.
        var solution = game.Board.Add(new PropAnimator("locations/Dormitory/solution.yaml") { Enabled = false });
        var puzzle = game.Board.Add(
            new WoodenBrainGameController
            {
                _bricks = bricks,
                FF_Brick = owl.Findable,
                _cell = scene.Renderer("cage"),
                _gate = scene["gate"],
                _shineDistributionAnimation = bricks[0]
                    .Node.Add(new ShineDistributionAnimation { animationSound = scene.Clip("win") }),
                _miniGameUI = game.UI,
                _solutionAnimator = solution,
            }
        );
        // Wired only now because each side needs the other: the controller takes the animator when
        // it is built, and the animator's "solved" event calls the controller.
        solution.On("slide", bricks[0].PlaySwipeSound).On("solved", puzzle.SolutionAnimationComplete);
        game.WonBy(puzzle.OnMiniGameComplete).Sounds(scene.Sound("owl"));
    }

    /// <summary>A brick covers the cells of the tray that it is drawn on.</summary>
    private static WoodenBrainGameBrick Brick(Composer scene, Node node)
    {
        // Finds the cells from the drawing, so a brick moved in blocks.svg needs no change here.
        // The tray is split evenly into columns and rows, with row 0 at the top. If a cell were 1
        // by 1 and the tray's top left corner at (0, 6), row 0 and column 1 would have its middle
        // at (1.5, 5.5). A brick has the cell if that middle, carried from the tray's space
        // through the world into the brick's own, falls within its bounds.
        var tray = scene["tray"];
        var area = tray.Get<Drawn>().Bounds;
        var cell = area.Size / new Vector2(WoodenBrainGameController.Columns, WoodenBrainGameController.Rows);
        var cells =
            from row in Enumerable.Range(0, WoodenBrainGameController.Rows)
            from column in Enumerable.Range(0, WoodenBrainGameController.Columns)
            let middle = new Vector2(area.Min.X + (column + 0.5f) * cell.X, area.Max.Y - (row + 0.5f) * cell.Y)
            where node.Get<Drawn>().Bounds.Contains(node.ToLocal(tray.ToWorld(middle.WithZ(0))).XY())
            select new WoodenBrickCordinates(row, column);
        // One step of a brick is one cell, the same size that was used to find its cells. The
        // spread runs the query at once, while the brick still lies where it was drawn.
        return node.Add(
            new WoodenBrainGameBrick
            {
                _moveDeltaByAxis = cell,
                CordinatesUsing = [.. cells],
                swipeSound = scene.Clip("wood-knock"),
            }
        );
    }

    /// <summary>The maze is a poster, and there is a hole in the wall behind it.</summary>
    private static void Maze(Composer scene)
    {
        // The poster opens the game and is hidden by winning it, which leaves the marmalade to be
        // found.
        var game = scene.MiniGame("maze.svg", openedBy: "poster").ClosesWhenWon(0).Hides(scene["poster"]);
        scene.Findable("marmalade").After(game);
        // LabirinthGame sets the tiles node to this same BoardPosition when it draws the board, so
        // both have to go on using the one constant.
        scene.Frame(LabirinthGame.BoardPosition, 1, scene["tiles"]);

        var crayon = Color.Hex("#e0483f");
        // The line has to be in world space, because LabirinthGame fills it with the world
        // positions of the tiles and of the two end dots.
        var line = scene["route"].Add(new LineRenderer { IsInWorld = true, Width = 0.2f });
        var sheet = scene.Renderer("sheet");
        (line.StartColor, line.EndColor) = (crayon, crayon);
        (line.Material, sheet.Material) = (Crumbling(), Crumbling());

        var maze = game.Board.Add(
            new LabirinthGame
            {
                _miniGame = game.Frame,
                _tileTemplate = new(MazeTile),
                _board = scene["tiles"],
                _lineRenderer = line,
                _startDotPos = scene["entrance"],
                _endDotPos = scene["exit"],
                _arrows = [.. Enum.GetValues<LabirinthDirection>().Select(Arrow)],
                _boardSrs = sheet,
                _blackBg = Backdrop(game).Get<Renderer>(),
                _winSound = scene.Clip("win"),
                _paperSound = scene.Clip("paper-tear"),
                _skipBlocker = Shield(game),
                _skipTilesCordinates = [.. MazeRoute.Split().Select(tile => (tile[0] - '0', tile[1] - '0'))],
            }
        );
        // LabirinthGame doesn't subscribe to the skip itself, so without this line the button
        // wouldn't reach it. MatchesControl, by contrast, subscribes in its own Start.
        game.UI.OnSkipClickedEvent += maze.OnSkipButtonClicked;
        game.WonBy(maze.OnMiniGameComplete);

        // Called once for the line and once for the sheet. LabirinthGame animates this shader's
        // "_P" on both when the maze is won.
        static Material Crumbling() => Material.Load("locations/Dormitory/Crumble.sksl");

        LabirinthArrow Arrow(LabirinthDirection direction)
        {
            // The drawing's ids are the enum's names in lower case: Up looks for "arrow-up".
            // Renaming a direction therefore breaks the lookup.
            var id = $"arrow-{direction}".ToLowerInvariant();
            var button = scene[id].Add(new ClickCatcher { clickSound = scene.Sound("crayon") });
            return new(button, scene.Renderer(id), direction);
        }
    }

    /// <summary>
    /// Builds one tile with its four walls. LabirinthGame spawns it 100 times and tells each tile
    /// which directions are open.
    /// </summary>
    private static Tile MazeTile()
    {
        var node = Drawing.Load("locations/Dormitory/tile.svg").Build();
        return node.Add(
            new Tile
            {
                _srs = Part("floor"),
                _topWall = Part("top"),
                _rightWall = Part("right"),
                _bottomWall = Part("bottom"),
                _leftWall = Part("left"),
            }
        );

        // Every id asked for above must exist in tile.svg, or Find gives null and the next call
        // throws.
        SpriteRenderer Part(string id) => node.Find(id)!.Get<SpriteRenderer>();
    }

    /// <summary>6 + 4 = 4 can become 0 + 4 = 4, 8 - 4 = 4 or 5 + 4 = 9.</summary>
    private static void Matches(Composer scene)
    {
        var game = scene.MiniGame("matches.svg", openedBy: "matchbox");
        // Locked until MatchesControl has faded it in and enabled it, and picking it up closes the
        // game.
        var trophy = scene.Findable("trophy").Locked().Following(game).Closes(game);
        // The slots begin hidden. A Match shows them when it is touched and hides them again on
        // release.
        var slots = Array.ConvertAll(scene.Series("gap"), gap => Lay("outline", gap).SetActive(false).Add<DragSlot>());
        var matches = Array.ConvertAll(scene.Series("stick"), MatchOn);
        var puzzle = game.Board.Add(
            new MatchesControl
            {
                _miniGame = game.Frame,
                _matches = matches,
                _matchSlots = slots,
                _rightCases = [new(matches[0], slots[0]), new(matches[7], slots[0]), new(matches[1], slots[1])],
                _wrong = scene.Renderer("cross"),
                FF_Correct = trophy.Item,
            }
        );
        game.OnStart(puzzle.ShowMinigameText).Sounds(scene.Sound("correct"));

        Match MatchOn(Node place)
        {
            // Lay must come first, since it sets the rotation that dragRotation reads below. The
            // collider reaches 0.12 beyond the picture, as a match is thin to hit.
            Lay("match", place).Add(BoxCollider.Over(scene["match"].Get<Drawn>().Bounds.Grown(0.12f)));
            return place.Add(
                new Match
                {
                    dragUpShift = 0,
                    dragRotation = place.LocalEuler,
                    placingAreaRadius = 0.7f,
                    hideAfterInteraction = false,
                    dropSound = scene.Clip("wood-tap"),
                }
            );
        }

        // The pictures are upright, and a marker that is wider than high turns its own.
        Node Lay(string picture, Node place)
        {
            // A marker 2 wide and 0.5 high gets 90 degrees, and one 0.5 wide and 2 high gets 0. A
            // square one counts as upright.
            var size = place.Get<Drawn>().Bounds.Size;
            place.LocalRotation = size.X > size.Y ? 90 : 0;
            place.Add(new SpriteRenderer { Sprite = scene.Sprite(picture) });
            return place;
        }
    }

    /// <summary>Nine lenses, of three colours and three ways through the mirrors. One brings violet to the stand.</summary>
    private static void Machine(Composer scene, TextData_Dormitory texts, BackpackItemDrag stone)
    {
        var game = scene.MiniGame("lenses.svg", openedBy: "machine", intro: texts.LencesMinigame);
        scene.Frame(RockClueControl.ToolHome, MachineUnit, scene["bench-home"], scene["bench"]);
        // Nine lenses share this single slot, so it must accept another after one has been taken
        // out.
        var holder = scene["holder"].Add(new DragSlot { isSlotReusable = true });
        // The position in the series is the lens's number and picks its beam, so lenses and beams
        // must be numbered alike from 0. ToList keeps Lens from adding its component twice.
        var lenses = scene.Series("lens").Select(Lens).ToList();
        // The first lens of the series is the winning one; reordering them in the drawing changes
        // the answer.
        var violet = lenses[0];
        var portal = scene.Rig("portal", "portal.yaml");
        portal.Node.SetActive(false);
        var glow = scene.Renderer("stone-glow");
        // Invisible rather than inactive, because winning fades its alpha up to 1.
        glow.Color = Color.White.WithAlpha(0);

        // Added to the room, where the other controllers sit on their game's board: its part
        // begins with the fall of the cloth, before the close-up is opened.
        var machine = scene.Room.Add(
            new RockClueControl
            {
                _backPackRock = stone,
                _mirrors = lenses,
                _lasers = [.. scene.Series("beam")],
                _rockShines = [glow],
                _miniGameUI = game.UI,
                _tool = scene["bench"],
                _portal = portal,
                _blackBg = Backdrop(game).Add<ClickCatcher>(),
                _blocker = Shield(game),
                _clothFallSound = scene.Clip("curtain"),
                _winSound = scene.Clip("magic"),
                _portalSound = scene.Clip("portal"),
                _rockOnTool = scene.Renderer("seated-stone"),
                _purpleMirror = violet,
                _righSlot = holder,
                _interactionBlocker = game.Frame.miniGameInteractionBlocker,
                _minigame = game.Frame,
            }
        );

        (stone.destPosTransform, stone.placingAreaRadius) = (scene["stand"], 1.2f);
        stone.dropSound = scene.Clip("stone-tap");
        // The stone can be dragged from the belt at any time, but it is accepted on the stand only
        // while the close-up is open.
        stone.AdditionalConditionForPlacing += () => game.CloseUp!.IsOpen;
        // Handlers run in the order they are added, so the seated stone is showing before the next
        // one checks for the win.
        stone.actionFinishedEvent += () => scene["seated-stone"].SetActive(true);
        stone.actionFinishedEvent += machine.PurpleRockPlaced;
        // Stone and lens may come in either order. Both handlers make the same check, and the
        // second piece to arrive passes it.
        violet.actionFinishedEvent += machine.PurpleMirrorPlaced;
        game.UI.OnSkipClickedEvent += machine.Skip;

        // The close-up itself becomes the machine in the room.
        scene
            .Step("machine runs", machine.OnMiniGameComplete)
            .Hides(scene["machine"], game.Frame.closeGameBlocker.Node);

        var cloth = scene.Rig("cloth", "cloth.yaml");
        // Before the search is done, a tap stirs the sheet and says why it stays on.
        var stays = scene["cloth"].Add(new Refusal()).Says(RefusalKind.Locked, texts.clothStaysOn);
        // Serves only until the cloth falls; the "uncovered" step below turns it off, so a tap can
        // no longer stir the cloth or refuse.
        var tug = scene.Button(
            "cloth",
            () =>
            {
                cloth.Play("stir");
                stays.Refuse(RefusalKind.Locked);
            },
            "hum"
        );
        var uncovered = scene
            .Step("uncovered", machine.OnClueEnabled)
            .Then(() => tug.EnableInteraction(false))
            .Then(() => cloth.Play("fall"));
        // The mini-game waits for the cloth. Activating the clue calls EnableClue, which raises
        // OnClueEnabled and so finishes "uncovered".
        game.After(uncovered.Shows(scene["machine-aura"]));
        scene.Clue(
            new LastItem_Dormitory { _rockClueControl = machine, _darkLogo = scene.Track("wonder") },
            game.Opener!
        );

        RockClueGlass Lens(Node node, int index) =>
            node.Add(
                new RockClueGlass
                {
                    LasersToEnable = [scene[$"beam-{index}"]],
                    slots = [holder],
                    dragUpShift = 0,
                    placingAreaRadius = 0.8f,
                    hideAfterInteraction = false,
                    dropSound = scene.Clip("lens-in"),
                }
            );
    }

    /// <summary>
    /// The close-up's drawing must hold a node called "backdrop". Both the maze and the machine
    /// fade its renderer out on winning.
    /// </summary>
    private static Node Backdrop(MiniGameStep game) => game.CloseUp!.Node.Find("backdrop")!;

    /// <summary>Keeps every press from a game's board once its node is activated.</summary>
    private static BoxCollider Shield(MiniGameStep game) =>
        game.Board.AddChild("board shield").SetActive(false).Add(BoxCollider.Over(game.Board.Get<Drawn>().Bounds));
}
