namespace Oddments.Locations.Garden;

/// <summary>
/// The lord Oshigane's garden on a grey spring morning after rain, seen from high up on his veranda and down over the
/// pond: no sun and no hard shadows, only the soft light of the clouds, wet stones that shine and the pale sky lying on
/// the water. The cherry tree stands at the left, the archery range beyond the pond at the right, the shrine box on
/// the veranda's boards in front.
/// </summary>
public sealed class GardenTemplate : LocationTemplate<TextData_Garden>
{
    private const float KenjiroSize = 0.5f;
    private const float LordSize = 0.42f;

    /// <summary>How far the key drops once freed, from under the eave onto the box's frame.</summary>
    private const float KeyDrop = 0.3f;

    /// <summary>Above the sorting orders that the dagger's tiles take as they slide, which run from 1 to 6.</summary>
    private const int KeyOverTiles = 10;

    public override LocName LocName => LocName.Garden;

    protected override Location Compose(Composer scene, TextData_Garden texts)
    {
        scene.Music("lanterns");
        var kenjiro = scene.Character("kenjiro", "/characters/kenjiro.svg", KenjiroSize, "/characters/kenjiro.yaml");
        var lord = scene.Character("lord", "/characters/oshigane.svg", LordSize, "/characters/oshigane.yaml");
        var end = kenjiro.Node.Parent!.AddChild("kenjiro's end");
        end.Position = scene["kenjiro-end"].Position.WithZ(kenjiro.Node.Position.Z);
        var garden = new LocGarden
        {
            _Kenjiro = kenjiro,
            _walking = kenjiro.Node.Add(
                new SkeletalAnimationUtility { AnimationData = new(kenjiro, "walk"), Loop = true }
            ),
            _idle = kenjiro.Node.Add(
                new SkeletalAnimationUtility { AnimationData = new(kenjiro, "idle"), Loop = true }
            ),
            _kenjiroCloud = scene.Cloud("kenjiro-cloud", kenjiro),
            _endPoint = end,
            _lordCloud = scene.Cloud("lord-cloud", lord),
            _stepsSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("steps-gravel") }),
            ClueBg = scene.Track("tender"),
            characterSkinInLocation = CharacterSkin.ZidozDisguised,
        };

        // In plain sight among their look-alikes: the go stone among the black pebbles, the shogi piece among the
        // bonsai's name tags. The shears lie on the tool tray, the ladle across the stone basin on the open grass.
        scene.Findable("go-stone");
        scene.Findable("bonsai-shears");
        scene.Findable("shogi-piece");
        scene.Findable("hishaku");
        scene.Findable("katori-senko").After(scene.Door("bucket", opensTo: "bucket-tipped", sound: "wood-drop"));
        Cherries(scene, texts);
        Archery(scene, texts, garden);
        Shrine(scene, texts);
        // Now and then a leaf drifts down from the cherry tree, and the fish turn in the pond.
        scene.Emitter(
            "petals",
            ParticleStyle.Confetti with
            {
                Burst = 0,
                Rate = 1,
                Area = new(5.5f, 2.4f),
                Speed = (0.2f, 0.8f),
                Gravity = new(0.3f, -0.6f),
                Lifetime = (3, 5),
                Size = (0.08f, 0.13f),
                Colors = ParticleStyle.Palette("#9dbb72", "#6f9653", "#c2c98a"),
            }
        );
        Clue(scene, garden, lord);
        return garden;
    }

    /// <summary>Four cherries from the low branches into the lacquer bowl; then the bowl can be taken.</summary>
    private static void Cherries(Composer scene, TextData_Garden texts)
    {
        var remark = scene.Narration(texts.TreeZoomFirstTime);
        var bare = scene["tree-bare"];
        var control = scene
            .Room.AddChild("cherries")
            .Add(
                new CherriesControl
                {
                    _cherries = [],
                    _bowl = null!,
                    _treeWithoutCherries = bare,
                }
            );
        var picked = Enumerable
            .Range(0, 4)
            .Select(i =>
                scene.Drag($"cherry-{i}", to: $"bowl-spot-{i}", "pop", stays: true).Then(control.CherryDragged)
            )
            .ToArray();
        var remarked = false;
        foreach (var step in picked)
            step.Then(() =>
            {
                if (!remarked)
                    remark.ShowNarrative();
                remarked = true;
            });
        // The cherries go with the bowl that holds them.
        var bowl = scene
            .Findable("cherry-bowl")
            .After(picked)
            .Hides([.. Enumerable.Range(0, 4).Select(i => scene[$"cherry-{i}"])]);
        control._cherries = [.. picked.Select(step => step.Item)];
        control._bowl = bowl.Item;
        foreach (var step in picked)
            step.OnResume(() =>
            {
                if (picked.All(cherry => cherry.IsDone))
                    bare.SetActive(true);
            });
    }

    /// <summary>The archery range: three arrows a game at the apple, which takes two hits.</summary>
    private static void Archery(Composer scene, TextData_Garden texts, LocGarden garden)
    {
        var game = scene.MiniGame("archery.svg", openedBy: "archery-range", intro: texts.ArcheryMinigame);
        var aim = scene["aim"];
        var body = aim.Add(
            new Body
            {
                GravityScale = 0,
                Damping = 6,
                FreezeRotation = true,
            }
        );
        aim.EnsureCollider().IsTrigger = true;
        var bowArrow = scene["arrow-on-bow"];
        var nock = scene["nock"];
        nock.SetParent(bowArrow);
        foreach (var (side, tip) in new[] { ("string-left", "bow-left"), ("string-right", "bow-right") })
            scene[side].Add(new LookAndScale { fixedObject = scene[tip], draggableObject = nock });

        var targets = scene["butt-left"].Parent!.AddChild("targets");
        targets.SiblingIndex = scene["butt-left"].SiblingIndex;
        var stuck = scene.Renderer("arrow-stuck");
        foreach (var id in new[] { "butt-left", "butt-right" })
        {
            scene[id].SetParent(targets);
            scene[id].EnsureCollider();
            scene[id].Add(new DefaultTarget { arrowToInstantiate = stuck });
        }
        var appleNode = scene["apple-target"];
        appleNode.SetParent(targets);
        appleNode.EnsureCollider();
        var apple = appleNode.Add(
            new AppleTarget { hitRenderers = [scene.Renderer("apple-hit-0"), scene.Renderer("apple-hit-1")] }
        );
        var found = scene.Findable("apple");
        var panel = scene["game-over"];
        var retry = scene.Make("retry", new ItemDefClick { disableInteractionAtFinish = false });
        var control = game.Board.Add(
            new ArcheryControl
            {
                _loc = garden,
                miniGame = game.Frame,
                appleTarget = apple,
                findableApple = found.Item,
                bowAndArrowControl = game.Board.Add(
                    new BowAndArrowControl
                    {
                        arrowOnBow = scene.Renderer("arrow-on-bow"),
                        arrowForRelease = scene.Renderer("arrow-fly"),
                        arrowBehaviorSettings = new()
                        {
                            from = new() { posTr = scene["near-point"], scale = 1 },
                            to = new() { posTr = scene["far-point"], scale = 0.3f },
                        },
                        arrowStretchPos = scene.LocalPoint("reload-0", "arrow-on-bow").XY() + new Vector2(0, -0.5f),
                        reloadPath =
                        [
                            .. Enumerable.Range(0, 3).Select(i => scene.LocalPoint($"reload-{i}", "arrow-on-bow")),
                        ],
                        stretchSound = scene.Clip("rope"),
                        releaseSound = scene.Clip("whoosh"),
                    }
                ),
                // Pushed so that it comes to rest under the pointer, a moment after it: it drifts but does not fall behind.
                bowAimControl = aim.Add(
                    new BowAimControl { aimRigidbody = body, moveForce = body.Damping / Time.FixedDelta }
                ),
                archerTargetsController = targets.Add(new ArcherTargetsController()),
                archerLivesUI = game.Board.Add(
                    new ArcherLivesUI { arrows = [.. Enumerable.Range(0, 3).Select(i => scene.Renderer($"life-{i}"))] }
                ),
                gameOverUI = panel.Add(new ArcherGameOverUI { resartClick = retry.Item }),
                winSound = scene.Clip("fanfare"),
                letDownRemark = texts.RingNotCarried,
                notReadyRemark = texts.ArrowNotReady,
            }
        );
        // What the ring says is pinned beside it, leaving the apple and the butts that it aims at in sight.
        control.bowAimControl.Node.GetOrAdd<Refusal>().keepsInSight = () =>
            [appleNode, scene["butt-left"], scene["butt-right"]];
        // The apple falls with the arrows in it, and the bow is let down.
        game.Hides(
                appleNode,
                scene["apple-hit-0"],
                scene["apple-hit-1"],
                scene["string-left"],
                scene["string-right"],
                scene["post-apple"]
            )
            .Shows(scene["string-rest"]);
        found.After(game);
        _ = control;
    }

    /// <summary>The shrine box: the dagger's tiles on its lid free the key, and the key turns in the blossom's hole.</summary>
    private static void Shrine(Composer scene, TextData_Garden texts)
    {
        var box = scene.CloseUp("shrine.svg", openedBy: "shrine");
        var remark = scene.Narration(texts.WindowZoomFirstTime);
        var looked = false;
        box.Opened += () =>
        {
            if (!looked)
                remark.ShowNarrative();
            looked = true;
        };
        var keyNode = scene["key"];
        var keyCollider = keyNode.EnsureCollider();
        keyCollider.Enabled = false;

        var tiles = new[] { "tile-tip", "tile-blade", "tile-guard", "tile-hilt", "cell-empty", "tile-pommel" };
        var board = scene
            .Room.AddChild("dagger")
            .Add(
                new DaggerControl
                {
                    _boardItems = [.. tiles.Select(id => scene[id])],
                    _itemWithAKey = null!,
                    _keyDraggable = keyCollider,
                }
            );
        for (var k = 0; k < tiles.Length; k++)
        {
            if (tiles[k] == "cell-empty")
                continue;
            var item = scene[tiles[k]]
                .Add(
                    new DaggerItem
                    {
                        _controller = board,
                        _indexI = k / DaggerControl.Columns,
                        _indexJ = k % DaggerControl.Columns,
                    }
                );
            scene[tiles[k]]
                .Add(
                    new DaggerTileSlide
                    {
                        tile = item,
                        slideSound = scene.Clip("wood-slide"),
                        stuckRemark = texts.TileWithoutGap,
                        disableInteractionAtFinish = false,
                    }
                );
            if (tiles[k] == "tile-hilt")
                board._itemWithAKey = item;
            // Frozen once the dagger is whole, a tile tapped says so and shows the key it freed.
            var whole = scene[tiles[k]].GetOrAdd<Refusal>();
            whole.isWaiting = () => board._solved && keyNode.IsActiveInHierarchy;
            whole.comesFirst = () => keyNode;
            whole.Says(RefusalKind.Locked, texts.DaggerWhole);
        }

        // The key drops from under the eave onto the frame, in sight, when the hilt comes home.
        var jingle = scene.Clip("keys");
        board.OnSolved += () =>
        {
            SoundManager.PlaySound(jingle);
            // Onto the hilt's tile, and in front of it, which a slide lifts over what lay there at the start.
            if (keyNode.TryGet<SpriteRenderer>() is { } key)
                key.SortingOrder = KeyOverTiles;
            keyNode.MoveLocalY(keyNode.LocalPosition.Y - KeyDrop, 0.35f).Eased(Ease.OutBounce);
        };

        var turned = scene.Step("key turned");
        var holes = new[] { "hole-pine", "hole-blossom", "hole-wave", "hole-crane" }
            .Select(id =>
            {
                var hole = scene[id].EnsureCollider();
                hole.Enabled = false;
                hole.TakesPress = false;
                return hole;
            })
            .ToArray();
        var keys = scene
            .Room.AddChild("key holes")
            .Add(
                new KeyControl
                {
                    _slots = holes,
                    _solutionSlot = holes[1],
                    _solutionKey = scene["key-in-place"],
                    _step = scene["key-in-place"].Add(new HintStepTracker { OnStepCompleted = turned.Complete }),
                    missedRemark = texts.KeyMissesHoles,
                    coveredRemark = texts.KeyHoleCovered,
                    wrongHoleRemark = texts.KeyWrongHole,
                }
            );
        keyNode.Add(new KeyDraggable { _controller = keys });
        // Held fast under the eave until the dagger is whole, the key answers a press or a drag with what comes first.
        keyNode
            .Add(
                new Refusal
                {
                    isOff = () => !keyCollider.Enabled,
                    isWaiting = () => !board._solved,
                    comesFirst = () => board._itemWithAKey.Node,
                }
            )
            .Says(RefusalKind.Locked, texts.KeyHeldFast);

        var swipe = scene.Make(
            "door",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtFinish = false,
            }
        );
        var doors = scene
            .Room.AddChild("doors")
            .Add(
                new DoorsControl
                {
                    _closedDoorSwipe = swipe.Item,
                    _leftOpenedDoor = scene["door-left"],
                    _rightOpenedDoor = scene["door-right"],
                    _rightSideSlots = [holes[2], holes[3]],
                    _leftSideSlots = [holes[0], holes[1]],
                }
            );
        // Slid open, the doors slide across again at a swipe the other way; a tap, or a swipe the way they already
        // went, is answered with the way they go.
        foreach (var (id, back) in new[] { ("door-left", SwipeDirection.right), ("door-right", SwipeDirection.left) })
        {
            var open = scene.Make(
                id,
                new ItemDefSwipe
                {
                    swipeDirection = [back],
                    disableInteractionAtFinish = false,
                    swipeSound = scene.Clip("door-slide"),
                }
            );
            open.Item.OnActionFinishedCallback += () => doors.HandleSwipe(back);
        }
        turned.Sounds(scene.Sound("key-turn")).Shows(scene["key-in-place"], scene["drawer-open"]).Hides(keyNode);
        scene.Findable("sword-tassel").After(turned);
    }

    /// <summary>With everything found the lord comes down to the bridge, and she gives him her warning.</summary>
    private static void Clue(Composer scene, LocGarden garden, Rig lord)
    {
        lord.Node.SetActive(false);
        var clue = scene.Clue(new LastItem_Garden());
        clue.OnClueActivatedEvent += () =>
        {
            garden.SetClueBg();
            lord.Node.SetActive(true);
            garden.ShowClueDialog();
        };
    }
}
