namespace Oddments.Locations.TeaCeremony;

/// <summary>
/// The tea house on a rainy dusk, seen at kneeling height from the dark room next door, between two sliding doors
/// that frame the view: the sunken hearth's embers light the room from below and in front, the rain-blue shoji at the
/// back and the paper lamp at the right add a cold and a warm edge. The alcove is at the left, the shelves at the
/// right, the low table with the cups between them.
/// </summary>
public sealed class TeaCeremonyTemplate : LocationTemplate<TextData_TeaCeremony>
{
    private const float PersonSize = 0.78f;

    /// <summary>How far each door slides from shut: halfway, and open to the frame's edge, in the drawing's pixels.</summary>
    private const float MidPixels = 440;
    private const float OpenPixels = 750;

    /// <summary>The maple bowl is the one the stand takes: the scroll above it is painted with maple.</summary>
    public const int RightBowl = 2;

    public override LocName LocName => LocName.TeaCeremony;

    protected override Location Compose(Composer scene, TextData_TeaCeremony texts)
    {
        scene.Music("lanterns");
        var doors = Doors(scene);
        var sato = scene.Character("sato", "sato.svg", PersonSize, "sato.yaml");
        var lord = scene.Character("lord", "lord.svg", PersonSize * 1.05f, "lord.yaml");
        lord.FlipX = true;
        var agent = scene.Character("agent", "/locations/SakeHouse/agent.svg", PersonSize, "agent.yaml");
        var swap = scene["cups"]
            .Add(
                new ItemDefSwipe
                {
                    swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                    swipeSound = scene.Clip("glass-clink"),
                    disableInteractionAtStart = true,
                }
            );
        // A tap on them, once they can be swapped, shows the way they go.
        scene["cups"].Add(new Refusal());
        var dialogs = scene.Room.Add(
            new TeaCeremonyDialogs
            {
                loc = null!,
                doorControl = doors,
                agentCloud = scene.Cloud("agent-cloud", agent),
                lordCloud = scene.Cloud("lord-cloud", lord),
                satoCloud = scene.Cloud("sato-cloud", sato),
                lordMoveOutOfScreen = Walk(lord, 1, 1400),
                satoMoveOutOfScreen = Walk(sato, -1, -900),
                agentMoveOutOfScreen = Walk(agent, -1, -1250),
                _lordsCupWithoutPoison = scene["cup-lord"],
                _lordsCupWithPoison = scene["cup-lord-poison"],
                _satosCupWithoutPoison = scene["cup-sato"],
                _cupsSwipe = swap,
                _drinkingSound = Sound(scene, "gulp"),
                _pouringPoison = Sound(scene, "pour"),
                _poisondPersonDown = Sound(scene, "thud"),
            }
        );
        var house = new LocTeaCeremony
        {
            doorControl = doors,
            dialogs = dialogs,
            GameplayBg = scene.Track("lanterns"),
            ClueBg = scene.Track("danger"),
            characterSkinInLocation = CharacterSkin.ZidozDisguised,
        };
        dialogs.loc = house;

        // In plain sight among their look-alikes: the scoop among the kindling, the tongs by the hearth's rim, the silk
        // among the folded cloths, the lacquer caddy among the caddies, the pressed leaf among the fallen ones.
        scene.Findable("chashaku");
        scene.Findable("fire-tongs");
        scene.Findable("fukusa");
        scene.Findable("natsume");
        var leaf = scene.Findable("maple-leaf");
        Dango(scene, texts);
        Nardi(scene, texts);
        Mirror(scene, texts);
        Life(scene, leaf);
        Clue(scene, house, dialogs, swap);
        return house;
    }

    private static SoundPlayActionUtility Sound(Composer scene, string clip) =>
        scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip(clip) });

    /// <summary>A guest's way out of the room, sideways by <paramref name="pixels"/>, and back to his cushion.</summary>
    private static SkeletalMovementSettings Walk(Rig rig, int flip, float pixels)
    {
        var at = rig.Node.LocalPosition.XY();
        return new SkeletalMovementSettings
        {
            skeletonAnim = rig,
            initialPos = at,
            targetPos = at + new Vector2(pixels / View.PixelsPerUnit, 0),
            flipX = flip,
            duration = 2.6f,
        };
    }

    /// <summary>The two doors, drawn shut; the search sees the room between them, slid to the frame's edges.</summary>
    private static DoorControl Doors(Composer scene)
    {
        DoorSettings Door(string id, float side)
        {
            var door = scene[id];
            var shut = door.LocalPosition.XY();
            var unit = side / View.PixelsPerUnit;
            door.LocalPosition = (shut + new Vector2(OpenPixels * unit, 0)).WithZ(door.LocalPosition.Z);
            return new DoorSettings
            {
                doorTr = door,
                closePos = shut,
                midPos = shut + new Vector2(MidPixels * unit, 0),
                openPos = shut + new Vector2(OpenPixels * unit, 0),
            };
        }
        return scene.Room.Add(
            new DoorControl
            {
                doorSettings = [Door("door-left", -1), Door("door-right", 1)],
                _doorsMoveSound = Sound(scene, "door-slide"),
            }
        );
    }

    /// <summary>Nine dango on three sticks, to be sorted by height: pink at the top, white in the middle, green below.</summary>
    private static void Dango(Composer scene, TextData_TeaCeremony texts)
    {
        var game = scene.MiniGame("dango.svg", openedBy: "dango-tray", intro: texts.BallsMinigame);
        var cells = Enumerable
            .Range(0, DangoControl.Rows * DangoControl.Columns)
            .Select(i => scene[$"cell-{i / DangoControl.Columns}-{i % DangoControl.Columns}"])
            .ToArray();
        var control = game.Board.Add(
            new DangoControl
            {
                _minigame = game.Frame,
                _columns = [.. scene.Series("stick").Select(node => (Collider)node.AddRegion())],
                _emptyColumns = [.. scene.Series("spot").Select(node => (Collider)node.AddRegion())],
                _cellsObjects = cells,
                _pieces = [],
                _placeSound = Sound(scene, "wood-tap"),
            }
        );
        var start = new DangoControl
        {
            _minigame = null!,
            _columns = [],
            _emptyColumns = [],
            _cellsObjects = [],
            _pieces = [],
        }._initialBoard;
        var pieces = new List<DangoPieceDraggable>();
        var nextInRow = new int[DangoControl.Rows];
        for (var r = 0; r < DangoControl.Rows; r++)
        for (var c = 0; c < DangoControl.Columns; c++)
        {
            var kind = start[r, c];
            if (kind == DangoPiece.EMPTY)
                continue;
            var node = scene[$"ball-{r}-{c}"];
            node.EnsureCollider();
            var row = (int)kind switch
            {
                2 => 1,
                1 => 2,
                _ => 3,
            };
            pieces.Add(
                node.Add(
                    new DangoPieceDraggable
                    {
                        _controller = control,
                        _pieceType = kind,
                        _initialIndex = (r, c),
                        _solutionRaw = row,
                        _solutionTr = cells[DangoControl.Columns * row + nextInRow[row]++],
                    }
                )
            );
        }
        control._pieces = [.. pieces];
        // Sorted, each stick on the tray holds one colour.
        game.ClosesWhenWon().Shows(scene["dango-sorted"]);
        scene.Findable("wagashi").After(game);
    }

    /// <summary>The nardi board: six pieces to bear off within ten rolls of the dice.</summary>
    private static void Nardi(Composer scene, TextData_TeaCeremony texts)
    {
        var game = scene.MiniGame("nardi.svg", openedBy: "nardi-board", intro: texts.BackgammonMinigame);
        var columns = scene.Series("col");
        var tray = scene.Make(
            "tray",
            new ItemDefClick { disableInteractionAtFinish = false, disableInteractionAtStart = true }
        );
        var cup = scene.Make("cup-standing", new ItemDefClick { disableInteractionAtFinish = true });
        var lost = scene["lost"];
        lost.EnsureCollider();
        var controller = game.Board.Add(
            new NardiController
            {
                _minigame = game.Frame,
                _diceControl = null!,
                _pieces = [],
                _columns = columns,
                _firstChoice = scene["choice-1"],
                _secondChoice = scene["choice-2"],
                removeFromBoard = tray.Item,
                lastRemoveFromBoardPlace = scene["tray-spot"],
                _pieceMove = Sound(scene, "wood-tap"),
                _gameOverUi = lost,
                _diceRollCountText = scene.Series("bead"),
            }
        );
        var dice = game.Board.Add(
            new DiceControl
            {
                _minigame = game.Frame,
                _controller = controller,
                _dicesSprites = [.. Enumerable.Range(1, 6).Select(i => scene.Sprite($"face-{i}"))],
                _dice1 = scene.Renderer("die-1"),
                _dice2 = scene.Renderer("die-2"),
                _standingCup = scene["cup-standing"],
                _standingCupClick = cup.Item,
                _bambooCup = scene["cup-shaking"],
                _cupDices = [],
                _rollSound = Sound(scene, "dice"),
            }
        );
        controller._diceControl = dice;
        // Before the first roll the tray offers nothing and the dice lie in the cup.
        tray.Item.sr.Enabled = false;
        dice._dice1.Enabled = dice._dice2.Enabled = false;
        cup.Item.actionFinishedEvent += dice.RollTheDice;
        tray.Item.actionFinishedEvent += controller.RemoveFromBoardClicked;
        scene.Button("choice-1", controller.FirstChoiceClicked, "wood-tap");
        scene.Button("choice-2", controller.SecondChoiceClicked, "wood-tap");
        var starts = new (int, int)[] { (4, 0), (5, 0), (6, 0), (6, 1), (7, 0), (8, 0) };
        controller._pieces =
        [
            .. starts.Select(
                (at, i) =>
                {
                    var piece = scene[$"piece-{i}"];
                    piece.EnsureCollider();
                    var ring = scene[$"ring-{i}"];
                    ring.SetParent(piece);
                    ring.LocalPosition = Vector3.Zero;
                    return piece.Add(
                        new NardiPieceDraggable
                        {
                            _controller = controller,
                            _highlight = ring,
                            _initialPosition = at,
                        }
                    );
                }
            ),
        ];
        // The won board says so at once, and the pouch from its drawer lies on it, to be taken from there.
        var won = scene["won"];
        scene["won-title"].AddLabel(texts.nardiSolved, 64).Bold = true;
        var pouch = scene.Findable("tobacco-pouch").Following(game).Closes(game);
        controller.OnBoardWon += () =>
        {
            won.SetActive(true);
            pouch.Node.SetActive(true);
        };
        game.OnResume(() => won.SetActive(true));
    }

    /// <summary>Three bowls before the alcove's mirror; the maple one on the stand throws the scroll's leaf on the wall.</summary>
    private static void Mirror(Composer scene, TextData_TeaCeremony texts)
    {
        var stand = scene["bowl-stand"].Add(new DragSlot { slotID = RightBowl });
        var bowls = scene
            .Series("bowl")
            .Select(
                (node, id) =>
                    node.Add(
                        new ItemDragToSlots
                        {
                            itemID = id,
                            slots = [stand],
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dragUpShift = 0,
                            placingAreaRadius = 0.6f,
                            dropSound = scene.Clip("glass-clink"),
                            isOverrideSounds = true,
                        }
                    )
            )
            .ToArray();
        for (var i = 0; i < bowls.Length; i++)
            bowls[i]
                .Node.Add(
                    new ShadowControl
                    {
                        _slot = stand,
                        _item = bowls[i],
                        _shadow = scene[$"bowl-shadow-{i}"],
                    }
                );
        var remark = scene.Narration(texts.MirrorZoomFirstTime);
        var remarked = false;
        foreach (var bowl in bowls)
            bowl.OnTouchedDown += () =>
            {
                if (!remarked)
                    remark.ShowNarrative();
                remarked = true;
            };
        var mirror = scene.Renderer("mirror-face");
        var shown = scene.Step("the mirror's pattern");
        var control = scene.Room.Add(
            new PatternControl
            {
                _pattern = scene["pattern"],
                _dragSlot = stand,
                _mirror = mirror,
                _items = bowls,
            }
        );
        scene["mirror-face"].SetActive(true);
        mirror.Enabled = false;
        control.PatternShown += shown.Complete;
        shown
            .Sounds(scene.Sound("bell"))
            .OnResume(() =>
            {
                var right = bowls[RightBowl];
                right.Node.Position = stand.Node.Position.XY().WithZ(right.Node.Position.Z);
                scene["pattern"].SetActive(true);
                mirror.Enabled = true;
                scene[$"bowl-shadow-{RightBowl}"].SetActive(false);
                right.EnableInteraction(false);
            });
        scene.Findable("kogo").After(shown);
    }

    private static void Life(Composer scene, FindableStep goldenLeaf)
    {
        var timer = scene.Room.Add(new TimerUtility { time = 6, autoStart = true });
        var glint = scene["glint"];
        var leaf = scene.Room.Add(
            new ShiningLeafControl
            {
                _timer = timer,
                _shiningParticle = glint,
                _path = [.. scene.Path("glint-path").Select(point => glint.Parent!.ToLocal(point))],
            }
        );
        timer.OnComplete += leaf.Animate;
        // The glint marks the pressed leaf among the fallen ones, and goes with it.
        goldenLeaf.Always(leaf.Stop);
        scene.Emitter("kettle-steam", ParticleStyle.Steam with { Rate = 3 });
        scene.Wobbles("wood-tap", "door-left", "door-right");
    }

    /// <summary>
    /// With everything found she speaks from hiding; once the cups are swapped, the three come back and the final scene
    /// plays, and the lord's last line ends the visit.
    /// </summary>
    private static void Clue(Composer scene, LocTeaCeremony house, TeaCeremonyDialogs dialogs, ItemDefSwipe swap)
    {
        var clue = scene.Clue(
            new LastItem_TeaCeremony
            {
                _loc = house,
                _cupsSwipe = swap,
                _dialogs = dialogs,
            }
        );
        var lordsPlace = scene["cup-lord"].Position;
        var satosPlace = scene["cup-sato"].Position;
        swap.OnActionFinishedCallback += () =>
        {
            scene["cup-lord-poison"].MoveTo(satosPlace, 0.5f);
            scene["cup-sato"].MoveTo(lordsPlace, 0.5f).Then(clue.CupsSwiped);
        };
    }
}
