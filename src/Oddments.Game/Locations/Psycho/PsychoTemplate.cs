namespace Oddments.Locations.Psycho;

/// <summary>
/// The consulting room at Quiet Pines in the afternoon, seen from the door into its far corner: the bookshelf, the
/// wardrobe and the doctor's desk along the back wall, the window on the pines in the right-hand wall with the sun laid
/// across the boards and the rug, and the couch under the window nearest the door. Dust turns in the sun, and a
/// spider-legged chandelier hangs over the rug and swings when it is dragged.
/// </summary>
public sealed class PsychoTemplate : LocationTemplate<TextData_Psycho>
{
    private const float LindaSize = 0.82f;

    /// <summary>The pose on the card pinned by the figure, and on the poster by the shelf.</summary>
    public static readonly IReadOnlyDictionary<string, float> Pose = new Dictionary<string, float>
    {
        ["arm-left"] = -50,
        ["arm-right"] = 50,
        ["leg-left"] = -25,
        ["leg-right"] = 25,
    };

    /// <summary>Each brick's halves, left and right, in the order that the chain takes them.</summary>
    public static readonly (int Left, int Right)[] Chain = [(1, 4), (4, 2), (2, 6), (6, 3), (3, 5)];

    /// <summary>The blots that the doctor's chart ticks: the tree and the crab.</summary>
    public static readonly int[] RightBlots = [1, 3];

    public override LocName LocName => LocName.Psycho;

    protected override Location Compose(Composer scene, TextData_Psycho texts)
    {
        scene.Music("curious");
        scene.Emitter("motes", ParticleStyle.Motes);
        scene.Wobbles("clock-tick", "clock");
        scene.Wobbles("paper-rustle", "poster", "chart", "diploma", "basket");
        scene.Wobbles("stone-tap", "bust");
        scene.Wobbles("wood-tap", "globe");
        scene.Wobbles("switch", "light-switch");
        scene.Wobbles("dial", "telephone");
        scene.Wobbles("cloth", "slippers", "cushion", "blanket");
        var room = new LocPsycho();
        var linda = scene.Character("linda", "/characters/linda.svg", LindaSize);
        var cloud = scene.Cloud("linda-cloud", linda);

        // In plain sight: a pine cone by the fern, the ink pot among the desk things, a pendulum on the lamp.
        scene.Findable("pine-cone");
        scene.Findable("ink-pot");
        scene.Findable("pendulum");
        scene.Findable("cardigan").After(scene.Door("wardrobe", opensTo: "wardrobe-open", "wood-creak"));
        scene.Findable("biscuit").After(scene.Door("desk-drawer", opensTo: "desk-drawer-open", "drawer"));

        ToyBox(scene);
        Chandelier(scene);
        Dominoes(scene);
        Blots(scene);
        Figure(scene);
        Clue(scene, room, linda, cloud);
        return room;
    }

    /// <summary>Opened, the box lets out a wind-up frog, which leaps down onto the rug.</summary>
    private static void ToyBox(Composer scene)
    {
        var frog = scene["frog-leap"];
        var leap = frog.Add(
            new BoxItem
            {
                destinationItem = scene["tin-frog"],
                jumpPower = 2.2f,
                jumpDuration = 0.7f,
            }
        );
        var boing = scene.Clip("boing");
        leap.OnJumpPathHalfReached += () => SoundManager.PlaySound(boing);
        var box = scene
            .Door("toy-box", opensTo: "toy-box-open", "latch")
            .Then(() =>
            {
                frog.SetActive(true);
                leap.MoveOut();
            });
        scene.Findable("tin-frog").Following(box);
    }

    private static void Chandelier(Composer scene)
    {
        var lustre = scene["lustre"];
        lustre.EnsureCollider();
        lustre.Add(new SpiderLustre { swingSound = scene.Clip("glass-clink") });
    }

    private static void Dominoes(Composer scene)
    {
        var game = scene.MiniGame("domino.svg", openedBy: "domino-box");
        var slots = scene
            .Series("slot")
            .Select(
                (node, id) =>
                {
                    var slot = node.Add(new DominoSlot { slotID = id, _collider = node.AddRegion() });
                    slot._mySr = node.TryGet<SpriteRenderer>();
                    slot.EnableSlot(false);
                    return slot;
                }
            )
            .ToArray();
        var drop = scene.Clip("wood-tap");
        var bricks = scene
            .Series("brick")
            .Select(
                (node, id) =>
                    node.Add(
                        new DominoBrick
                        {
                            itemID = id,
                            TopNumber = Chain[id].Left,
                            BottomNumber = Chain[id].Right,
                            slots = slots,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dragUpShift = 0,
                            dragScaleFactor = 1.05f,
                            highlightPlacingArea = false,
                            dropSound = drop,
                            isOverrideSounds = true,
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new DominoControl
            {
                _miniGame = game.Frame,
                _bricks = bricks,
                _slots = slots,
            }
        );
        game.ClosesWhenWon();
        scene.Findable("stopwatch").After(game);
    }

    private static void Blots(Composer scene)
    {
        var game = scene.MiniGame("blots.svg", openedBy: "blot-cards");
        var card = scene.Clip("page-turn");
        var pictures = scene
            .Series("blot")
            .Select(
                (node, id) =>
                    node.Add(
                        new RorschachTestPicture
                        {
                            IsCorrect = RightBlots.Contains(id),
                            disableInteractionAtFinish = false,
                            clickSound = card,
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new RorschachTestControl
            {
                _miniGame = game.Frame,
                _pictures = pictures,
                _pictureGlows = [scene.Renderer("glow-0"), scene.Renderer("glow-1")],
                _wrongSymbol = scene.Renderer("wrong"),
                _wrongSound = scene.Clip("wrong"),
            }
        );
        game.ClosesWhenWon();
        scene.Findable("fountain-pen").After(game);
    }

    private static void Figure(Composer scene)
    {
        var game = scene.MiniGame("stickman.svg", openedBy: "mannequin");
        var parts = Pose.Select(limb =>
                scene[limb.Key]
                    .Add(
                        new StickmanPart
                        {
                            _targetRotateAngle = limb.Value,
                            disableInteractionAtFinish = false,
                            // A limb is reached for with a push as often as with a tap: either swings it one step.
                            takesDrags = true,
                            _way = scene[$"{limb.Key}-way"],
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new StickmanControl
            {
                _miniGame = game.Frame,
                _parts = parts,
                _click = scene.Clip("wood-knock"),
            }
        );
        game.ClosesWhenWon();
        scene.Findable("paper-plane").After(game);
    }

    /// <summary>After their first talk Linda picks the desk's locked drawer, and Odile's file is in it.</summary>
    private static void Clue(Composer scene, LocPsycho room, Rig linda, NarrativeCloud cloud)
    {
        var clue = new LastItem_Psycho { _location = room, _lindaCloud = cloud };
        var file = scene.Button("file", () => { }, "paper-rustle");
        file.Node.SetActive(false);
        file.OnActionFinishedCallback += () =>
        {
            file.EnableInteraction(false);
            clue.Complete();
        };
        var unlock = scene.Clip("unlock");
        clue.OnActivate += () =>
        {
            linda.Play("reach");
            linda.Queue("idle", loop: true);
            SoundManager.PlaySound(unlock);
            scene["file-drawer"].SetActive(false);
            scene["file-drawer-open"].SetActive(true);
            file.Node.SetActive(true);
        };
        scene.Clue(clue);
    }
}
