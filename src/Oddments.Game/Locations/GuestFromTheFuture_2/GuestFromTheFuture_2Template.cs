namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// Yumi's room in Sato's house on a late autumn afternoon, seen from where a guest kneels on the tatami, low and across
/// the low table: the open shoji at the back give onto the veranda, where the guard walks his round, and the garden
/// with the mountain beyond. The low sun comes from the right through the paper, laying the lattice's shadow across
/// the mats. A sliding partition stands half open at the right; Yumi stands on her cushion by the go board.
/// </summary>
public sealed class GuestFromTheFuture_2Template : LocationTemplate<TextData_GuestFromTheFuture_2>
{
    private const float YumiSize = 0.62f;
    private const float GuardSize = 0.5f;

    /// <summary>In units a second along the veranda.</summary>
    private const float GuardSpeed = 0.9f;

    /// <summary>A note's fall from its spawn point to its string's zone.</summary>
    public const float NoteFallSeconds = 2.5f;

    public const int Hearts = 5;

    /// <summary>Each column's right strip: the mountain seen through the shoji.</summary>
    public static readonly int[] RightStrips = [1, 2, 1, 2, 1];

    public override LocName LocName => LocName.GuestFromTheFuture_2;

    protected override Location Compose(Composer scene, TextData_GuestFromTheFuture_2 texts)
    {
        scene.Music("lanterns");
        var yumi = scene.Character("yumi", "/characters/yumi.svg", YumiSize, "yumi.yaml");
        var guard = scene.Character("guard", "/characters/guard.svg", GuardSize, "guard.yaml");
        var room = new LocGuestFromTheFuture_2
        {
            YumiCloud = scene.Cloud("yumi-cloud", yumi),
            ClueBg = scene.Track("sneaking"),
        };

        // In plain sight: the ball among the cushions' tassels, the top among the spools, the persimmon among the oranges.
        scene.Findable("temari");
        scene.Findable("koma");
        scene.Findable("persimmon");
        scene.Findable("hina-doll").After(scene.Door("closet", opensTo: "closet-open", "door-slide"));
        var handle = scene
            .Findable("chest-handle")
            .After(scene.Door("lacquer-lid", opensTo: "lacquer-open", "wood-tap"));
        Chest(scene, handle);
        Flowers(scene);
        Gomoku(scene, texts, room, yumi);
        Guitar(scene, texts);
        Mountain(scene, texts);
        Life(scene);
        Clue(scene, room, yumi, guard);
        return room;
    }

    /// <summary>The theatre chest: its cloth swept off, its latch lifted by the handle that fits it, and a mask lies on the costumes.</summary>
    private static void Chest(Composer scene, FindableStep handle)
    {
        var uncovered = scene.Swipe("chest-cloth", to: "chest-cloth-off", "cloth");
        var opened = scene
            .Tool(handle, on: "chest-lock", "latch")
            .Hides(scene["chest-shut"])
            .Shows(scene["chest-open"]);
        scene["chest-lock"]
            .Add(new DragConditionEditorApplyer { item = opened.Item, transformToBeActive = scene["chest-cloth-off"] });
        scene.Findable("noh-mask").After(uncovered, opened);
    }

    /// <summary>Three swipes push the maple branches aside, and the cricket cage behind the vase can be taken.</summary>
    private static void Flowers(Composer scene)
    {
        var cage = scene.Findable("cricket-cage", new ItemDefClick { disableInteractionAtStart = true });
        var flowers = scene.Make(
            "flowers",
            new FlowerControl
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtFinish = false,
                // Following the hand, the branches show at the first drag that they go aside, and glide on from
                // where it let them go: nothing swings back upright over the cage.
                leansWhileDragged = SwipeLean.Slide,
                swipeSound = scene.Clip("leaves"),
                flowers = scene["flowers"],
                findable = cage.Item,
                positions = [.. scene.Series("flowers-at").Select(at => scene.LocalPoint(at.Name, "flowers").XY())],
            }
        );
        // Tapped behind the branches, the cage names them, and they glow: they are what comes first.
        var aside = scene.Step("flowers-aside", about: scene["flowers"]);
        flowers.Item.OnActionFinishedCallback += () =>
        {
            if (flowers.Item.index >= flowers.Item.positions.Length && !aside.IsDone)
                aside.Complete();
        };
        aside.OnResume(() =>
        {
            flowers.Item.SetFinalState();
            cage.Item.EnableInteraction(true);
        });
        cage.Following(aside);
    }

    /// <summary>Four in a row on Yumi's go board; her bow after the win brings out the hand drum.</summary>
    private static void Gomoku(
        Composer scene,
        TextData_GuestFromTheFuture_2 texts,
        LocGuestFromTheFuture_2 room,
        Rig yumi
    )
    {
        // Its win is followed by her talk, which a later visit does not give again: a kill before the drum is taken
        // plays the game again.
        var game = scene.MiniGame("gomoku.svg").KeptWhenPlayed(false);
        var handler = scene.Room.Add(
            new GomokuDialogHandler
            {
                miniGame = game.Frame,
                YumiCloudOuter = room.YumiCloud,
                OpenGame = () =>
                {
                    if (!game.IsDone)
                        game.Open();
                },
            }
        );
        scene.Button("go-board", handler.OnGomokuClicked, "stone-tap");

        var cellsAt = scene["cells"];
        var stones = cellsAt.AddChild("stones");
        stones.LocalScale = new(
            scene["cell-1"].Position.X - cellsAt.Position.X,
            scene["cell-1"].Position.X - cellsAt.Position.X,
            1
        );
        var place = scene.Clip("stone-tap");
        game.Board.Add(
            new GomokuControl
            {
                miniGame = game.Frame,
                touchControl = scene["board-face"].Add(new GomokuTouchControl { boxCollider = Face(scene) }),
                blockerForSkip = SkipBlocker(scene),
                YumiCloudInner = scene.Cloud("yumi-cloud-inner", yumi),
                YumiCloudOuter = room.YumiCloud,
                piecesSpawnParent = stones,
                playerPieceTemplate = Stone(scene, "stone-black", stones),
                AIPieceTemplate = Stone(scene, "stone-white", stones),
                piecePlaceSound = place,
                wrongPlacedPieceSound = scene.Clip("wrong"),
                winSound = scene.Clip("correct"),
                looseSound = scene.Clip("lose"),
            }
        );
        game.ClosesWhenWon(1.6f);
        var talked = scene.Step("gomoku-talk", handler.OnGomokuWinDialogComplete);
        game.Then(() => Tween.Delay(handler, 2.1f).Then(handler.ShowWinDialog));
        talked.After(game);
        scene.Findable("hand-drum").After(talked);
    }

    private static BoxCollider Face(Composer scene) => (BoxCollider)scene["board-face"].EnsureCollider();

    /// <summary>Over the board and nearer than its face, so that the replay of a skip takes no presses.</summary>
    private static Collider SkipBlocker(Composer scene)
    {
        var face = Face(scene);
        var node = face.Node.Parent!.AddChild("skip-blocker");
        node.LocalPosition = face.Node.LocalPosition.WithZ(-0.5f);
        node.SetActive(false);
        return node.Add(new BoxCollider { Size = face.Size * 1.1f, Offset = face.Offset });
    }

    private static Prefab<GomokuPiece> Stone(Composer scene, string id, Node parent)
    {
        var sprite = scene.Sprite(id);
        var ring = scene.Sprite($"{id}-ring");
        var unit = parent.LocalScale.X;
        return new Prefab<GomokuPiece>(() =>
        {
            var node = new Node(id);
            node.Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    SortingLayer = SortingLayers.MiniGame,
                    SortingOrder = 20,
                }
            );
            var outline = node.AddChild("ring")
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = ring,
                        SortingLayer = SortingLayers.MiniGame,
                        SortingOrder = 21,
                    }
                );
            node.LocalScale = new(1 / unit, 1 / unit, 1);
            outline.Node.SetActive(false);
            return node.Add(new GomokuPiece { outline = outline });
        });
    }

    /// <summary>Yumi's song on her biwa: notes fall down the four strings, to be struck or held at the frets.</summary>
    private static void Guitar(Composer scene, TextData_GuestFromTheFuture_2 texts)
    {
        var game = scene.MiniGame("guitar.svg", openedBy: "biwa");
        var board = game.Board;
        var good = scene.Sprite("touch-good");
        var bad = scene.Sprite("touch-bad");
        var miss = scene.Clip("wrong");
        var buttons = scene
            .Series("zone")
            .Select(
                (zone, i) =>
                {
                    zone.AddRegion(isTrigger: true);
                    var wire = scene.Rig($"string-{i}", "string.yaml");
                    scene[$"key-{i}"].AddLabel(GuitarTouchControl.StringKeys[i].ToString(), 40).Bold = true;
                    return zone.Add(
                        new GuitarButton
                        {
                            lineNumber = i,
                            touchIcon = scene.Renderer($"zone-{i}-icon"),
                            correctTouchSprite = good,
                            inCorrectTouchSprite = bad,
                            maskForLongButton = scene[$"zone-{i}-hold"],
                            incorrectSound = miss,
                            stringAnim = zone.Add(
                                new SkeletalAnimationUtility
                                {
                                    AnimationData = new SkeletalAnimationUtilityData(wire, "pluck"),
                                }
                            ),
                        }
                    );
                }
            )
            .ToArray();
        var notes = board.AddChild("notes");
        var spawns = scene.Series("spawn");
        var plectrum = scene.Findable("plectrum");
        var backdrop = scene["guitar-back"]
            .Add(new ItemDefClick { disableInteractionAtStart = true, disableInteractionAtFinish = false });
        var rise = scene["plectrum-rise"].LocalPosition;
        var touch = board.Add(new GuitarTouchControl { buttons = buttons, miniGame = game.Frame });
        var ready = scene["ready-card"];
        scene["ready-text"].SetParent(ready);
        scene["ready-text"].AddLabel(texts.GuitarReady.LocalizedText, 34).Bold = true;
        var song = board.Add(new AudioSource());
        var control = board.Add(
            new GuitarControl
            {
                miniGame = game.Frame,
                guitarNoteDefaultTemplate = Note<GuitarNoteDefault>(scene, "note-tap", notes, null),
                guitarNoteLongTemplate = Note<GuitarNoteLong>(scene, "note-hold", notes, "note-hold-top"),
                hearts =
                [
                    .. scene
                        .Series("heart")
                        .Select(heart =>
                            heart.Add(
                                new GuitarHearth
                                {
                                    hearth = scene.Renderer($"{heart.Name}-whole"),
                                    broke = scene.Renderer($"{heart.Name}-torn"),
                                }
                            )
                        ),
                ],
                buttons = buttons,
                touchControl = touch,
                durationToTarget = NoteFallSeconds,
                distanceToTarget = spawns[0].LocalPosition.Y - buttons[0].Node.LocalPosition.Y,
                notesSpawnParent = notes,
                noteAnim = plectrum.Node.Add(
                    new TweenAnimation { Build = node => node.MoveLocal(rise, 1.2f).Eased(Ease.OutBack) }
                ),
                notesSpawnPositions = [.. spawns.Select(at => at.LocalPosition.XY())],
                blackBackground = backdrop,
                findableNote = plectrum.Item,
                gameMusicBG = scene.Sound("yumi-song"),
                bgSource = song,
                readySign = ready,
            }
        );
        game.Then(() => backdrop.EnableInteraction(true));
        game.CloseUp!.Closed += control.ResetLocationBackgroundState;
        game.OnStart(() => SoundManager.ReduceLocationBgMusicVolume(0));
        plectrum.Following(game).Closes(game);
    }

    private static Prefab<T> Note<T>(Composer scene, string id, Node parent, string? top)
        where T : GuitarNote, new()
    {
        var sprite = scene.Sprite(id);
        var glow = scene.Sprite($"{id}-glow");
        var topAt = top is null ? Vector3.Zero : scene[top].Position - scene[id].Position;
        var size = scene.Renderer(id).LocalBounds;
        return new Prefab<T>(() =>
        {
            var node = new Node(id);
            node.Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    SortingLayer = SortingLayers.MiniGame,
                    SortingOrder = 20,
                }
            );
            var body = node.Add(BoxCollider.Over(size));
            body.TakesPress = false;
            var lit = node.AddChild("glow")
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = glow,
                        SortingLayer = SortingLayers.MiniGame,
                        SortingOrder = 19,
                    }
                );
            lit.Node.SetActive(false);
            var note = new T
            {
                activateGlow = lit,
                NoteType = top is null ? GuitarNoteType.Default : GuitarNoteType.Long,
            };
            if (note is GuitarNoteLong hold)
            {
                var end = node.AddChild("top");
                end.LocalPosition = topAt;
                hold.noteTopTr = end;
            }
            return node.Add(note);
        });
    }

    /// <summary>The mountain on the folding screen, cut into strips: each column must show its piece of the view.</summary>
    private static void Mountain(Composer scene, TextData_GuestFromTheFuture_2 texts)
    {
        var game = scene.MiniGame("mountain.svg", openedBy: "screen-painting", intro: texts.MountainMiniGameStart);
        var frog = scene.Findable("frog-charm");
        // The frame's top rail hides the strips parked above it, and those sliding in or away.
        scene.Renderer("strip-cover").SortingOrder = StripCoverOrder;
        var columns = scene
            .Series("column")
            .Select(
                (area, c) =>
                {
                    var papers = Enumerable.Range(0, 3).Select(k => scene[$"paper-{c}-{k}"]).ToArray();
                    var target = papers[0].LocalPosition.Y;
                    for (var k = 1; k < papers.Length; k++)
                        papers[k].LocalPosition = papers[k].LocalPosition.WithY(target + StripAway);
                    return area.Add(
                        new MountainColumn
                        {
                            ColumnIndex = c,
                            targetPaperPosY = target,
                            initialPaperPosY = target + StripAway,
                            columnSprites =
                            [
                                .. papers.Select(
                                    (paper, k) =>
                                        new ColumnSprite(scene.Sprite($"{paper.Name}-pic"), k == RightStrips[c])
                                ),
                            ],
                            columnPapers =
                            [
                                .. papers.Select(paper =>
                                    paper.Add(
                                        new MountainPaper
                                        {
                                            pictureSpriteRenderer = scene.Renderer($"{paper.Name}-pic"),
                                        }
                                    )
                                ),
                            ],
                        }
                    );
                }
            )
            .ToArray();
        var inputs = columns
            .Select((column, c) => new MountainInput(c, Answered(column.Node.Add(new StripSwipe { column = column }))))
            .ToArray();
        game.Board.Add(
            new MountainControl
            {
                miniGame = game.Frame,
                columnsInputs = inputs,
                columns = columns,
                findableItem = frog.Item,
                swipeSound = scene.Clip("paper-rustle"),
            }
        );
        frog.Following(game).Closes(game);
    }

    private static StripSwipe Answered(StripSwipe swipe)
    {
        swipe.Node.Add(new Refusal());
        return swipe;
    }

    /// <summary>How far up a strip that is put away goes: out of the picture, rolled into the screen's top.</summary>
    private const float StripAway = 6;
    private const int StripCoverOrder = 5;

    private static void Life(Composer scene)
    {
        scene.Emitter("sunbeam", ParticleStyle.Dust with { Rate = 4, Area = new(2.4f, 2.2f) });
        scene.Wobbles("wood-tap", "tea-pot", "brazier");
        scene.Wobbles("paper-rustle", "lantern");
    }

    /// <summary>
    /// With everything found the guard leaves his round and knocks. Yumi sends him away; once he has gone the
    /// partition can be drawn, and behind it Yumi hands over the map and the disguise.
    /// </summary>
    private static void Clue(Composer scene, LocGuestFromTheFuture_2 room, Rig yumi, Rig guard)
    {
        var partition = scene.Swipe("partition", to: "partition-shut", "door-slide");
        partition.Item.disableInteractionAtStart = true;
        var scroll = scene.Click("map-scroll", "paper-rustle");
        var cloth = scene.Click("costume", "cloth");
        var outer = scene["outer-screen"];
        var shutAt = scene.LocalPoint("outer-screen-shut", "outer-screen");
        var clue = scene.Clue(
            new LastItem_GuestFromTheFuture_2
            {
                guardSkeleton = guard,
                guardCloud = scene.Cloud("guard-cloud", guard),
                guardDoorCloseAnim = outer.Add(
                    new TweenAnimation { Build = node => node.MoveLocal(shutAt, 1.4f).Eased(Ease.InOutSine) }
                ),
                guardMovementPath = new(
                    scene.LocalPoint("patrol-from", "guard").XY(),
                    scene.LocalPoint("patrol-to", "guard").XY()
                ),
                guardTargetPosForDialog = scene.LocalPoint("guard-knock", "guard").XY(),
                guardFinalPosAfterDialog = scene.LocalPoint("guard-gone", "guard").XY(),
                guardSpeed = GuardSpeed,
                yumiSkeleton = yumi,
                yumiCloud = room.YumiCloud,
                scroll = scroll.Item,
                cloth = cloth.Item,
                doorKnock = scene.Clip("wood-knock"),
            },
            partition
        );
        clue.OnClueActivatedEvent += () =>
        {
            room.StopBackGroundMusic();
            room.SetClueBg();
            clue.StartGuardAndYumiDialog();
        };
        clue.OnGuardLeft += () => partition.Item.EnableInteraction(true);
        partition.Then(clue.PartitianClosed);
        scroll.Then(clue.MapCollected);
        cloth.Then(() =>
        {
            room.ClothesChanged();
            clue.ClothCollected();
        });
    }
}
