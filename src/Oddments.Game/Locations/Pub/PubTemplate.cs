namespace Oddments.Locations.Pub;

/// <summary>The Loose Screw at night, seen from a booth: a bar that recedes under a pink neon sign, kept by robots.</summary>
public sealed class PubTemplate : LocationTemplate<TextData_Pub>
{
    private const float BallForce = 10;
    private const float FlipperTorque = 200;

    // Heavy against the ball, as a flipper driven by a strong coil is: a ball on it barely slows its swing.
    private const float FlipperMass = 5;
    private const float PlungerTravel = 0.5f;
    private const float TableFriction = 0.02f;
    private const float LampBounciness = 0.85f;
    private const float BallRadius = 15f / View.PixelsPerUnit;
    private const float BallGravity = 0.35f;

    private static readonly Color Chalk = Color.Hex("#f2efe4");

    public override LocName LocName => LocName.Pub;

    protected override Location Compose(Composer scene, TextData_Pub texts)
    {
        var pub = new LocPub();
        scene.Music("fairground");

        // In plain sight: a stud of the booth, a corkscrew left in a cork among the bottles, and the shells on the floor.
        scene.Findable("cog");
        scene.Findable("corkscrew");
        var bolt = scene.Findable("bolt");

        Sleeper(scene);
        Dancer(scene);
        HotRobot(scene);
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var sticks = scene.MiniGame("sticks.svg").KeptWhenPlayed(false);
        var barman = Barman(scene, texts, bolt, pub, sticks.Frame.Node);
        Darts(scene, texts);
        Pinball(scene, texts);
        Sticks(scene, texts, barman, pub, sticks);
        return pub;
    }

    /// <summary>A tap topples the sleeping robot, and his cap of mushrooms with him.</summary>
    private static void Sleeper(Composer scene)
    {
        var sleeper = scene.Room.Add(
            new MushroomsControl { _skeleton = scene.Rig("sleeper", "sleeper.yaml"), _mushroom = scene["mushroom"] }
        );
        var toppled = scene.Click("sleeper", "thud").Then(sleeper.SkeletonClicked);
        scene.Findable("mushroom").Following(toppled);
    }

    /// <summary>Music from the jukebox gets the seated robot dancing, and he drops his fork.</summary>
    private static void Dancer(Composer scene)
    {
        var dancer = scene.Room.Add(
            new ForkControl
            {
                _robot = scene.Rig("dancer", "dancer.yaml"),
                _fork = scene["fork"],
                _musicCntr = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("jukebox") }),
            }
        );
        var music = scene.Click("jukebox", "button").Then(dancer.MusicIsOn);
        scene.Findable("fork").Following(music).Then(dancer.ForkCollected);
    }

    /// <summary>The robot at the front is steaming; ice cools him until he freezes with a snowflake on top.</summary>
    private static void HotRobot(Composer scene)
    {
        var rig = scene.Rig("drunk", "drunk.yaml");
        var ice = scene.Drag("ice", to: "drunk", "freeze");
        rig.Node.Add(new SoundPlayActionUtility { clip = scene.Clip("freeze") });
        var frozen = rig.Node.Add(new SnowflakeControl { _robot = rig, _snowflake = scene["snowflake"] });
        rig.Node.Add(
            new DrunkRobotControl
            {
                _soundCntr = rig.Node.Add(new SoundPlayActionUtility { clip = scene.Clip("groan") }),
                _iceDraggable = ice.Item,
            }
        );
        ice.Then(frozen.IceIsPlaced);
        scene.Findable("snowflake").Following(ice).Then(frozen.SnowflakeCollected);
    }

    /// <summary>Two bolts buy an oil cocktail.</summary>
    private static OIlShotControl Barman(
        Composer scene,
        TextData_Pub texts,
        FindableStep bolt,
        Location pub,
        Node sticks
    )
    {
        var rig = scene.Rig("barman", "barman.yaml");
        var given = scene.Tool(bolt, on: "barman", "metal-tap");
        var onBar = scene.Drag("table-bolt", to: "barman", "metal-tap");
        var barman = scene.Room.Add(
            new OIlShotControl
            {
                _cloud = scene["bolt-cloud"],
                _cloudBolts = [scene["cloud-bolt-1"], scene["cloud-bolt-2"]],
                _boltBackpack = given.Item,
                _boltTable = onBar.Item,
                _cocktail = scene["cocktail"],
                _minigame = sticks,
                _barmenRobot = rig,
                _robotCloud = scene.Cloud("barman-cloud", rig),
                _loc = pub,
                _shakerSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("shaker") }),
            }
        );
        scene.Button("barman", barman.RobotIsClicked, "robot-talk");
        given.Then(barman.BoltPlaced);
        onBar.Then(barman.BoltPlaced);
        // A bolt only tapped, or let go anywhere but on him, brings up his cloud with the bolts he still waits for.
        given.Refusal.Says(RefusalKind.WrongPlace, texts.boltWrongPlace);
        onBar
            .Refusal.Says(RefusalKind.WrongPlace, texts.boltWrongPlace)
            .Says(RefusalKind.DragIt, texts.boltStaysOnCounter);
        given.Item.OnTouchUpOutsideArea += barman.ShowCloud;
        onBar.Item.OnTouchUpOutsideArea += barman.ShowCloud;
        scene.Findable("cocktail").Following(bolt, given, onBar);
        return barman;
    }

    /// <summary>Three darts that score the slate's one, five and seven.</summary>
    private static void Darts(Composer scene, TextData_Pub texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var darts = scene.MiniGame("darts.svg", openedBy: "dartboard").KeptWhenPlayed(false);
        // Chalked on the board in the middle of the room: dark ink would vanish into it.
        scene["slate-title"].AddLabel(texts.dartsSlate.LocalizedText, 34).Color = Chalk;
        foreach (var (goal, score) in scene.Series("goal").Zip(["1", "5", "7"]))
            goal.AddLabel(score, 64).Color = Chalk;
        // Chalk on the red and the green rings, ink on the cream ones.
        foreach (
            var (ring, score, onDark) in scene
                .Series("ring")
                .Zip(["10", "7", "5", "3", "1"], [true, true, false, true, false])
        )
        {
            var label = ring.AddLabel(score, 28);
            if (onDark)
                label.Color = Chalk;
        }

        var aim = scene["aim"];
        aim.EnsureCollider();
        var bounds = scene["aim-bounds"].AddRegion().Bounds;
        var tip = aim.Add(
            new DartsTip { _boarder = new(aim.Parent!.ToLocal(bounds.Min), aim.Parent.ToLocal(bounds.Max)) }
        );
        var box = scene["box"];
        box.EnsureCollider();
        box.Add(new DartsBox { _dartsTips = scene.Series("box-dart"), _aim = tip });
        var hand = scene["throw-area"];
        hand.EnsureCollider();
        hand.Add(
            new DartsHand
            {
                _aim = tip,
                _box = box,
                _refusedSound = darts.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("wood-knock") }),
            }
        );
        var board = darts.Board.Add(
            new DartsBoard
            {
                _minigame = darts.Frame,
                _dartsTipsOnBoard = scene.Series("board-dart"),
                _currDartTip = scene["dart"],
                _target = aim,
                _boxCollider = box.Get<Collider>(),
                _dartTipSwishSoundCntrl = darts.Board.Add(
                    new SoundPlayActionUtility { clip = scene.Clip("dart-swish") }
                ),
                _dartTipHitSoundCntrl = darts.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("dart-hit") }),
                _pointsColliders = [.. scene.Series("area").Select(area => area.AddRegion())],
                _skipTips = [.. scene.Series("skip-dart").Select(dart => dart.Find<SpriteRenderer>()!)],
                _tipsOnTable = [.. scene.Series("box-dart").Select(dart => dart.Find<SpriteRenderer>()!)],
            }
        );
        darts.OnStart(board.ShowMinigameText);
        darts.UI.OnSkipClicked += board.Skip;
        darts.UI.OnRestartClicked += board.ResetGame;
        scene.Findable("tankard").After(darts).Then(darts.Close);
    }

    /// <summary>A launch, two flippers, and every lamp to light with one ball.</summary>
    private static void Pinball(Composer scene, TextData_Pub texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var pinball = scene.MiniGame("pinball.svg", openedBy: "pinball").KeptWhenPlayed(false);
        // What stands round the table answers a tap, so that nothing there seems to be a control that is dead.
        scene.Wobbles("wood-knock", "stool");
        scene.Wobbles("glass-clink", "beer-mat");
        // Dark on the cream plates over the buttons, above where her figure stands while she explains them.
        foreach (var (keys, text) in new[] { ("left-keys", texts.flipperKeys), ("right-keys", texts.flipperKeysRight) })
            scene[keys].AddLabel(text.LocalizedText, 44);
        foreach (var wall in new[] { "rail", "lane-wall", "lane-floor", "guide-left", "guide-right" })
            scene[wall].AddWall(bounciness: 0.3f).Friction = TableFriction;
        foreach (var sling in new[] { "sling-left", "sling-right" })
            scene[sling].AddWall(bounciness: 0.9f).Friction = TableFriction;
        foreach (var floor in new[] { "floor-left", "floor-right" })
            scene[floor].AddWall().Friction = TableFriction;
        var hole = scene["hole"];
        hole.Tag = BallController.HoleTag;
        hole.AddRegion(isTrigger: true);
        var lamps = scene.Series("lamp");
        foreach (var lamp in lamps)
        {
            lamp.Tag = BallController.LightsTag;
            // A body of its own, so that it is truly round: a wall's outline would give the ball flat tops to bounce on.
            var bumper = lamp.AddRegion();
            (bumper.Bounciness, bumper.Friction) = (LampBounciness, TableFriction);
            lamp.Add(new Body { IsKinematic = true });
        }

        var table = pinball.Board;
        var lights = table.Add(
            new PinballLightsController
            {
                _activatedSprite = scene.Sprite("lamp-on"),
                _disabledSprite = scene.Sprite("lamp-off"),
                _allLights = lamps,
                _lightsOnSound = table.Add(new SoundPlayActionUtility { clip = scene.Clip("lamp-on") }),
            }
        );
        var ballNode = scene["ball"];
        // Its own size: a tap area would make a bigger, square ball.
        ballNode.Add(
            new CircleCollider
            {
                Radius = BallRadius,
                TakesPress = false,
                Friction = TableFriction,
            }
        );
        ballNode.Add(
            new Body
            {
                FreezeRotation = true,
                GravityScale = BallGravity,
                AngularDamping = 0,
            }
        );
        var manager = new PinballGameManager
        {
            leftFlipper = Flipper("flipper-left", (-2, 50)),
            rightFlipper = Flipper("flipper-right", (-50, 2)),
            torqueForce = FlipperTorque,
            _knob = null!,
            _ball = ballNode,
            _interactionBlocker = scene["table-area"].EnsureCollider(),
            _star = scene["lucky-star"],
            _winSound = table.Add(new SoundPlayActionUtility { clip = scene.Clip("fanfare") }),
            _miniGame = pinball.Frame,
        };
        var ball = ballNode.Add(
            new BallController
            {
                gameManager = manager,
                _lightsController = lights,
                _hole = hole,
                ballForce = BallForce,
            }
        );
        var knob = scene["knob"];
        knob.EnsureCollider();
        var rest = knob.LocalPosition.XY();
        manager._knob = knob.Add(
            new PinballKnob
            {
                _ballController = ball,
                _spring = scene["spring"],
                _ballHitSound = table.Add(new SoundPlayActionUtility { clip = scene.Clip("ball-hit") }),
                _springSound = table.Add(new SoundPlayActionUtility { clip = scene.Clip("plunger") }),
                _boarder = new(rest, rest - new Vector2(0, PlungerTravel)),
            }
        );
        table.Add(manager);
        table.Add(
            new LaneGate
            {
                _flap = scene["lane-gate"].AddWall(bounciness: 0.3f),
                _ball = ballNode,
                _knob = manager._knob,
                _laneEdgeX = scene["lane-wall"].Get<Collider>().Bounds.Min.X - BallRadius,
            }
        );
        manager._interactionBlocker.Enabled = false;
        foreach (var (id, isRight) in new[] { ("left-button", false), ("right-button", true) })
            scene[id]
                .EnsureCollider()
                .Node.Add(
                    new PinballButtons
                    {
                        _isRightFlipper = isRight,
                        _gameManager = manager,
                        _selectedSprite = scene.Sprite("button-down"),
                        _deselectedSprite = scene.Sprite("button-up"),
                        _button = scene.Renderer(id),
                    }
                );

        pinball.OnStart(manager.ShowMinigameText).OnStart(() => manager.EnableMultiTouch(true));
        // A ball that rolls back into the lane leaves the plunger locked: the restart puts it back and frees it.
        pinball.UI.OnRestartClicked += () =>
        {
            ball.ReturnToLane();
            manager.RestartGame();
        };
        pinball.WonBy(manager.StarShown);
        scene.Findable("lucky-star").After(pinball).Then(pinball.Close).Then(() => manager.EnableMultiTouch(false));

        Node Flipper(string id, (float, float) limits)
        {
            var flipper = scene[id];
            flipper.AddRegion();
            flipper.Add(new Body { Mass = FlipperMass });
            flipper.Add(new Hinge { Limits = limits });
            return flipper;
        }
    }

    /// <summary>The barman's game of sticks, the clue, and the souvenir its winner gets.</summary>
    private static void Sticks(
        Composer scene,
        TextData_Pub texts,
        OIlShotControl barman,
        Location pub,
        MiniGameStep sticks
    )
    {
        scene["start-words"].AddLabel(texts.sticksStart.LocalizedText, 34);
        scene["wrong-words"].AddLabel(texts.sticksWrong.LocalizedText, 34);
        scene["lose-words"].AddLabel(texts.sticksLost.LocalizedText, 34);

        var board = sticks.Board;
        var game = new ChopstickGameController
        {
            _miniGame = sticks.Frame,
            _aiPlayer = null!,
            _wrongMessageCloud = Cloud("wrong"),
            _loseMessageCloud = Cloud("lose"),
            _startMessageCloud = Cloud("start"),
            _chopsticks = scene.Series("stick"),
            _playersCollectedSticks = scene.Series("mine"),
            _AIsCollectedSticks = scene.Series("his"),
            _chopstickSelectionSound = board.Add(new SoundPlayActionUtility { clip = scene.Clip("stick") }),
            _chopsticksTakeSound = board.Add(new SoundPlayActionUtility { clip = scene.Clip("sticks") }),
            _takeBtnsCntrl = scene["bell"],
            _playerPosition = scene["bell-player"],
            _aiPosition = scene["bell-barman"],
        };
        game._aiPlayer = board.Add(new ChopsticksMinimaxAlgorithm { _gameController = game });
        board.Add(game);
        foreach (var (stick, index) in scene.Series("stick").Select((stick, index) => (stick, index)))
        {
            stick.EnsureCollider();
            stick.Add(new Chopstick { _index = index });
        }
        var bell = scene["bell"];
        bell.EnsureCollider();
        bell.Add(new PlayersTakeBtnController { _chopstickController = game, _sprite = scene.Renderer("bell") });
        sticks.UI.OnSkipClicked += game.Complete;

        var souvenir = scene.Click("souvenir", "sparkle");
        var gift = scene.Room.Add(
            new SouvenirControl
            {
                _barmenRobot = barman._barmenRobot,
                _loc = pub,
                _robotCloud = barman._robotCloud,
                _souvenir = souvenir.Item,
                _souvenirRenderer = scene.Renderer("souvenir"),
            }
        );
        sticks.ClosesWhenWon().Then(gift.ShowDialogeAfterStickMiniGame);
        var clue = scene.Clue(
            new LastItem_Pub
            {
                _control = barman,
                _barmanRobot = barman._barmenRobot,
                _barmanCollider = scene["barman"].Get<Collider>(),
            }
        );
        souvenir.Then(gift.Clicked).Then(clue.Complete);

        Node Cloud(string name) => scene[$"{name}-cloud"];
    }
}
