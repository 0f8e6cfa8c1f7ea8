namespace Oddments.Locations.Checkpoint;

/// <summary>
/// The river checkpoint at dawn, seen from a boat at the level of the water, its bow, its gunwale and the boatman's
/// pole in the front: beyond the river the stone bank rises with the gate, the guard and his guard room, and the sun
/// comes up low on the left, behind the gate, so that every post lays a long pink-lit shadow to the right along the bank.
/// </summary>
public sealed class CheckpointTemplate : LocationTemplate<TextData_Checkpoint>
{
    private const float GuardSize = 0.64f;

    /// <summary>How long the guard stays red in the face after the fourth question.</summary>
    public const float TemperTime = 4;

    /// <summary>How far the gate's bar swings up on its hinge when the guard lets go of it, and how fast.</summary>
    public const float BarLift = 70;
    public const float BarLiftTime = 0.8f;

    /// <summary>A tile's share of the layers below that a tile of a higher layer must overlap to lie on it.</summary>
    public const float CoverShare = 0.15f;

    public override LocName LocName => LocName.Checkpoint;

    protected override Location Compose(Composer scene, TextData_Checkpoint texts)
    {
        scene.Music("lanterns");
        var checkpoint = new LocCheckpoint { characterSkinInLocation = CharacterSkin.ZidozDisguised };
        var guard = Guard(scene, checkpoint);

        // In plain sight: the hat among the straw capes, the clog among the sandals, the pipe among the brushes.
        scene.Findable("sedge-hat");
        scene.Findable("geta");
        scene.Findable("kiseru");
        scene.Findable("eggplant").After(scene.Swipe("boat-mat", to: "boat-mat-off", "cloth"));
        // Pinned only at the top, the notice flips up over its pin and shows the seal behind it.
        var notice = scene.Flick("notice", "paper-rustle", SwipeDirection.up);
        scene.Findable("hanko").After(notice.Hides(scene["notice"]).Shows(scene["notice-up"]));
        var copper = Basin(scene);
        var bronze = GuardRoom(scene, checkpoint, texts);
        Remarks(scene, checkpoint, texts);
        Chest(scene, checkpoint, texts, copper, bronze);
        Tiles(scene, texts);
        Life(scene);
        Clue(scene, checkpoint, guard, texts);
        return checkpoint;
    }

    private static Rig Guard(Composer scene, LocCheckpoint checkpoint)
    {
        var rig = scene.Character("guard", "/characters/guard.svg", GuardSize, "guard.yaml");
        var click = new ItemDefClick { clickSound = scene.Clip("tap") };
        scene["guard-hit"].Add(click);
        var angry = scene["angry-face"];
        var timer = scene["guard-hit"].Add(new TimerUtility { time = TemperTime });
        timer.OnComplete += () => angry.SetActive(false);
        var control = scene["guard-hit"]
            .Add(
                new GuardControl
                {
                    _guardClick = click,
                    _location = checkpoint,
                    _guardCloud = scene.Cloud("guard-cloud", rig),
                    _angryFace = angry,
                    _timer = timer,
                }
            );
        click.OnActionFinishedCallback += control.GuardClicked;
        return rig;
    }

    /// <summary>The bamboo spout turned onto the basin fills it, and the float with the copper key rises.</summary>
    private static FindableStep Basin(Composer scene)
    {
        var water = scene["basin"]
            .Add(
                new WaterAnimControl
                {
                    _waterFilled = scene.Renderer("basin-water"),
                    _waterTrace = scene.Renderer("basin-trace"),
                }
            );
        water.SetStartState();
        var filled = scene["basin-water"];
        var trace = scene.Renderer("basin-trace");
        var spout = scene
            .Nudge("spout", to: "spout-turned", "pour")
            .Then(() =>
            {
                scene["stream"].SetActive(true);
                filled.ScaleTo(1, 1.4f).Then(() => scene["stream"].FadeActive(false));
                trace.FadeTo(1, 1.4f);
            })
            .OnResume(() =>
            {
                filled.LocalScale = Vector3.One;
                trace.Alpha = 1;
            });
        return scene.Findable("copper-key").After(spout);
    }

    /// <summary>Inside the guard room a straw rain cape hangs over the peg that holds the bronze key.</summary>
    private static FindableStep GuardRoom(Composer scene, LocCheckpoint checkpoint, TextData_Checkpoint texts)
    {
        var room = scene.CloseUp("guardroom.svg", openedBy: "guard-room");
        Once(
            room,
            () =>
                checkpoint.ShowCurrentNarrative(
                    texts.ZidozGuardRoomLookInsideFirstTime.ConvertToNarrative(),
                    null,
                    false
                )
        );
        // The travellers' capes on the rack outside are not his: a tap or a swipe on them points to the window.
        var capes = scene["capes"];
        var notHis = capes
            .Add(new Refusal { comesFirst = () => scene["guard-room"] })
            .Says(RefusalKind.Locked, texts.capesOutside);
        capes.Add(new ClickCatcher()).OnClicked += () => notHis.Refuse(RefusalKind.Locked);
        return scene.Findable("bronze-key").After(scene.Swipe("rain-cape", to: "rain-cape-aside", "cloth"));
    }

    private static void Remarks(Composer scene, LocCheckpoint checkpoint, TextData_Checkpoint texts)
    {
        var stone = scene.CloseUp("stone.svg", openedBy: "carved-stone");
        Once(stone, () => checkpoint.ShowCurrentNarrative(texts.HieroglyphFirstTime.ConvertToNarrative(), null, false));
    }

    private static void Once(CloseUp closeUp, Action remark)
    {
        var made = false;
        closeUp.Opened += () =>
        {
            if (made)
                return;
            made = true;
            remark();
        };
    }

    /// <summary>The toll chest: a key in the open keyhole, the lock cover slid aside, a key in the other one.</summary>
    private static void Chest(
        Composer scene,
        LocCheckpoint checkpoint,
        TextData_Checkpoint texts,
        FindableStep copper,
        FindableStep bronze
    )
    {
        var view = scene.CloseUp("chest.svg", openedBy: "chest", zoom: 2);
        Once(view, () => checkpoint.ShowCurrentNarrative(texts.ChestZoomFirstTime.ConvertToNarrative(), null, false));
        var cover = scene.Swipe("lock-cover", to: "lock-cover-open", "wood-slide");
        var first = scene.Tool(copper, on: "chest-lock", "key-turn");
        var second = scene.Tool(bronze, on: "chest-lock", "key-turn");
        var chest = scene["chest-lock"]
            .Add(
                new ChestControl
                {
                    _doorLock = cover.Item,
                    _key1 = first.Item,
                    _key2 = second.Item,
                    _placedKeyRight = scene["key-right"],
                    _placedKeyLeft = scene["key-left"],
                    _hintRight = scene["key-right"].Add(new HintStepTracker()),
                    _hintLeft = scene["key-left"].Add(new HintStepTracker()),
                }
            );
        foreach (var key in new[] { first, second })
        {
            key.Refusal.Says(RefusalKind.NotYet, texts.keyholeCovered);
            key.Item.AdditionalConditionForPlacing += () => chest.TakesKey;
            key.Then(() => chest.KeyPlaced(key.Item.Node)).OnResume(() => chest.KeyPlaced(key.Item.Node));
        }
        var opens = scene.Step("chest opens", chest.OnComplete);
        opens.Hides(scene["chest-lid"]).Shows(scene["chest-open"]).Sounds(scene.Sound("chest-open"));
        scene.Findable("writing-brush").After(cover, first, second);
    }

    /// <summary>The guard's tiles, dealt on a low table in the guard room's doorway; the jade frog lies under the pile.</summary>
    private static void Tiles(Composer scene, TextData_Checkpoint texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("tiles.svg", openedBy: "tile-box", intro: texts.Mahjong).KeptWhenPlayed(false);
        var frog = scene.Findable("jade-frog", new ItemDefClick { disableInteractionAtStart = true });
        frog.Locked().Following(game).Closes(game);
        frog.Item.sr.Alpha = 0;

        var kinds = Kinds();
        game.Board.Add(
            new LevelTemplate
            {
                _number_1 = kinds["N1"],
                _number_2 = kinds["N2"],
                _number_3 = kinds["N3"],
                _number_4 = kinds["N4"],
                _number_5 = kinds["N5"],
                _number_6 = kinds["N6"],
                _number_7 = kinds["N7"],
                _number_8 = kinds["N8"],
                _number_9 = kinds["N9"],
                _symbol_1 = kinds["S1"],
                _symbol_2 = kinds["S2"],
                _symbol_3 = kinds["S3"],
                _symbol_4 = kinds["S4"],
                _symbol_5 = kinds["S5"],
                _symbol_6 = kinds["S6"],
                _symbol_7 = kinds["S7"],
                _symbol_8 = kinds["S8"],
                _symbol_9 = kinds["S9"],
                _flower_1 = kinds["F1"],
                _flower_2 = kinds["F2"],
                _flower_3 = kinds["F3"],
                _flower_4 = kinds["F4"],
                _flower_5 = kinds["F5"],
                _flower_6 = kinds["F6"],
                _flower_7 = kinds["F7"],
                _flower_8 = kinds["F8"],
                _flower_9 = kinds["F9"],
                _square = kinds["Sq"],
                _butterfly = kinds["Bu"],
                _compass = kinds["Co"],
                _dragon = kinds["Dr"],
                _snow = kinds["Sn"],
                _leaf = kinds["Le"],
            }
        );

        var layers = Enumerable.Range(0, 4).Select(layer => Layer(scene, layer)).ToArray();
        Cover(layers);
        var tiles = game.Board.Add(
            new MahjongGameManager
            {
                _minigame = game.Frame,
                _findable = frog.Item,
                _gameOver = scene["game-over"],
                _layer0 = layers[0],
                _layer1 = layers[1],
                _layer2 = layers[2],
                _layer3 = layers[3],
                _clickSound = Sound(scene, "tile-click"),
                _removeSound = Sound(scene, "tile-clack"),
                _wrongClickSound = Sound(scene, "wrong-gesture"),
                _winSound = Sound(scene, "win"),
            }
        );
        game.Board.Add(
            new DeadEndCard
            {
                game = tiles,
                card = scene["game-over"],
                label = scene["dead-end-text"].AddLabel(texts.noPairsLeft, 30),
                noPairsLeft = texts.noPairsLeft,
                pileLost = texts.pileLost,
            }
        );
        game.OnResume(() =>
        {
            foreach (var layer in layers)
            foreach (var tile in layer)
                tile.Node.SetActive(false);
        });
    }

    private static SoundPlayActionUtility Sound(Composer scene, string name) =>
        scene["tiles-sounds"].Add(new SoundPlayActionUtility { clip = scene.Clip(name) });

    private static Dictionary<string, MahjongTileDefinition> Kinds()
    {
        var kinds = new Dictionary<string, MahjongTileDefinition>();
        foreach (var (prefix, family) in new[] { ("N", "number"), ("S", "symbol"), ("F", "flower") })
            for (var i = 1; i <= 9; i++)
                kinds[$"{prefix}{i}"] = new MahjongTileDefinition { tileID = $"{family}_{i}" };
        foreach (
            var (key, name) in new[]
            {
                ("Sq", "square"),
                ("Bu", "butterfly"),
                ("Co", "compass"),
                ("Dr", "dragon"),
                ("Sn", "snow"),
                ("Le", "leaf"),
            }
        )
            kinds[key] = new MahjongTileDefinition { tileID = name };
        return kinds;
    }

    /// <summary>
    /// A layer's tiles, each with the grid position it is drawn at: the marker "grid-origin" is the middle of the
    /// lowest layer's tile at (0, 0), and "grid-step" its neighbour at (1, 1). Layer 2 lies half a tile up and to the
    /// right of the others, and every layer is lifted a little towards the upper left.
    /// </summary>
    private static Tile[] Layer(Composer scene, int layer)
    {
        var origin = scene["grid-origin"].Position;
        var step = scene["grid-step"].Position - origin;
        return scene
            .Series($"t{layer}")
            .Select(node =>
            {
                var at = (node.Position - origin).XY() / step.XY() - LayerShift(layer);
                var tile = node.Add(new Tile());
                tile.gridX = (int)MathF.Round(at.X);
                tile.gridY = (int)MathF.Round(at.Y);
                return tile;
            })
            .ToArray();
    }

    /// <summary>Where a layer lies against the lowest one's grid, in tiles.</summary>
    public static Vector2 LayerShift(int layer) =>
        (layer == 2 ? new Vector2(0.5f, 0.5f) : Vector2.Zero) + new Vector2(-0.07f, 0.09f) * layer;

    /// <summary>A tile lies under every tile of a higher layer that overlaps a good part of it.</summary>
    private static void Cover(Tile[][] layers)
    {
        for (var low = 0; low < layers.Length; low++)
            foreach (var tile in layers[low])
            {
                var area = tile.Renderer.Bounds;
                tile._dependingTilesAbove =
                [
                    .. layers
                        .Skip(low + 1)
                        .SelectMany(layer => layer)
                        .Where(above => Overlap(area, above.Renderer.Bounds) > CoverShare),
                ];
            }
    }

    private static float Overlap(Rect a, Rect b)
    {
        var common = a.Intersection(b);
        return common.IsEmpty ? 0 : common.Width * common.Height / (a.Width * a.Height);
    }

    private static void Life(Composer scene)
    {
        scene.Emitter("mist", ParticleStyle.Dust with { Rate = 4, Area = new(8f, 0.6f) });
        scene.Wobbles("wood-tap", "lantern-left", "lantern-right", "rice-sacks");
        scene.Wobbles("bell", "wind-chime");
        foreach (var thing in (string[])["heron", "stone-lantern", "bucket", "boat-things", "stone-spout"])
            scene.Remark(thing);
    }

    /// <summary>
    /// With everything found she has her idea; the yellow flowers by the steps are picked, he sneezes and sneezes,
    /// and the way through the gate is open.
    /// </summary>
    private static void Clue(Composer scene, LocCheckpoint checkpoint, Rig guard, TextData_Checkpoint texts)
    {
        var flowers = scene.Click("flowers", "leaves");
        flowers.Item.disableInteractionAtStart = true;
        var gate = scene.Click("gate-way", "steps");
        gate.Item.disableInteractionAtStart = true;
        // The way through is shut while the bar is down: a tap on it is answered, and points to the flowers once
        // she has her idea.
        var clueIsOn = false;
        scene["gate-way"]
            .Add(
                new Refusal
                {
                    isWaiting = () => !gate.Item.IsInteractionEnabled(),
                    comesFirst = () => clueIsOn && flowers.Item.IsInteractionEnabled() ? scene["flowers"] : null,
                }
            )
            .Says(RefusalKind.Locked, texts.gateShut);
        var bar = scene["gate-bar"];
        var clue = scene.Clue(new LastItem_Checkpoint(), flowers);
        var sneeze = scene.Sound("sneeze");
        var guardRefusal = scene["guard-hit"].GetOrAdd<Refusal>();
        clue.OnClueActivatedEvent += () =>
        {
            scene["guard-hit"].Get<ItemDefClick>().EnableInteraction(false);
            guardRefusal.Says(RefusalKind.Locked, texts.guardBeforeFlowers);
            guardRefusal.isWaiting = () => true;
            clueIsOn = true;
            checkpoint.ShowClueActivatedDialog();
            flowers.Item.EnableInteraction(true);
        };
        flowers.Then(() =>
        {
            scene["flowers-bloom"].FadeActive(false);
            guard.Play("sneeze", loop: true);
            SoundManager.PlaySound(sneeze);
            guardRefusal.Says(RefusalKind.Locked, texts.guardSneezing);
            // He lets go of the bar to sneeze, and it swings up on its hinge: the way is open once she has spoken.
            bar.RotateLocal(BarLift, BarLiftTime).Eased(Ease.OutBack);
            checkpoint.ShowSpecialFlowersDialog(() => gate.Item.EnableInteraction(true));
        });
        gate.Then(() => clue.CompleteClue(true));
    }
}
