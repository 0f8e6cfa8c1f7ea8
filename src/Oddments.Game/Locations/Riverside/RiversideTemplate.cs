namespace Oddments.Locations.Riverside;

/// <summary>
/// The ferryman's house on a misty evening, seen from under the willow on the near bank, through its hanging fronds and
/// across the river: the low sun is a pale disc in the mist behind the house's thatch, so the far bank stands dim
/// against the light and only the paper window glows ochre. The broken jetty is at the left, the carved fish stone and
/// the pebbles on the near bank in front. Inside, the hearth's embers light the room from its middle.
/// </summary>
public sealed class RiversideTemplate : LocationTemplate<TextData_Riverside>
{
    /// <summary>How long the picture takes to fall from its nail to the mats.</summary>
    public const float PictureFallSeconds = 0.9f;

    /// <summary>How long the spark shows where a plank's iron touched other iron.</summary>
    public const float SparkSeconds = 1.1f;

    public static readonly string[] Planks = ["plank-a", "plank-b", "plank-c", "plank-d", "plank-e"];

    /// <summary>Where each plank has its iron bands: 0 at the top, 1 across the middle, 2 at the bottom.</summary>
    public static readonly Dictionary<string, int[]> IronSlots = new()
    {
        ["plank-a"] = [0],
        ["plank-b"] = [0],
        ["plank-c"] = [1],
        ["plank-d"] = [2],
        ["plank-e"] = [0, 2],
    };

    public override LocName LocName => LocName.Riverside;

    protected override Location Compose(Composer scene, TextData_Riverside texts)
    {
        scene.Music("tender");
        var riverside = new LocRiverside
        {
            ClueBg = scene.Track("lanterns"),
            characterSkinInLocation = CharacterSkin.Zidoz_default,
        };
        var house = scene.SideRoom("inside.svg");
        var remark = scene.Narration(texts.EntersTheHouseFirstTime);
        scene.RoomDoor("house-door", to: house, back: "inside-exit", sound: "door-slide").Then(remark.ShowNarrative);

        // In plain sight among their look-alikes: the float among the net's floats, the bell among the eaves' gourds,
        // the paper lantern by the stone lantern's window, the pearl among the white pebbles.
        scene.Findable("fishing-float");
        scene.Findable("ferry-bell");
        scene.Findable("paper-lantern");
        scene.Findable("river-pearl");
        // What else is drawn by the water answers a tap: the boat, the catch basket, the stone lantern and the net.
        foreach (var id in new[] { "boat", "basket", "stone-lantern", "net" })
            scene.Remark(id);
        Jetty(scene, texts, riverside);
        Fishes(scene, texts);
        Tile(scene);
        Strongbox(scene, texts);
        // Willow leaves drift down through the mist.
        scene.Emitter(
            "cover",
            ParticleStyle.Confetti with
            {
                Burst = 0,
                Rate = 2,
                Area = new(9, 3),
                Speed = (0.2f, 0.6f),
                Gravity = new(0.4f, -0.4f),
                Lifetime = (4, 6),
                Size = (0.07f, 0.11f),
                Colors = ParticleStyle.Palette("#a3b27a", "#7d8f5a", "#c9c48a"),
            }
        );
        Clue(scene, riverside, house);
        return riverside;
    }

    /// <summary>The jetty's gaps, to be boarded with planks whose iron touches no other iron; then the eel trap.</summary>
    private static void Jetty(Composer scene, TextData_Riverside texts, LocRiverside riverside)
    {
        var game = scene.MiniGame("bridge.svg", openedBy: "jetty", intro: texts.Bridge);
        // The rule stays on the board over the jetty while the planks are laid, after her intro is clicked away.
        scene["rule-text"].AddLabel(texts.BridgeRule, 30);
        var metal = new List<Collider> { scene["bracket-top"].AddRegion(), scene["bracket-bottom"].AddRegion() };
        var control = game.Board.Add(
            new BridgeControl
            {
                _loc = riverside,
                _minigame = game.Frame,
                _pieces = [],
                _bridgeCells = [.. Enumerable.Range(0, 5).Select(k => scene[$"cell-{k}"].AddRegion(isTrigger: true))],
                _metalParts = [],
                _wrongPlaced = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("metal-clang") }),
                _placed = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("wood-drop") }),
            }
        );
        var pieces = new List<BridgePieceDraggable>();
        foreach (var id in Planks)
        {
            var plank = scene[id];
            plank.EnsureCollider();
            var irons = new List<Collider>();
            foreach (var slot in IronSlots[id])
            {
                var iron = scene[$"{id}-iron-{slot}"];
                iron.SetParent(plank);
                irons.Add(iron.AddRegion());
            }
            metal.AddRange(irons);
            pieces.Add(
                plank.Add(
                    new BridgePieceDraggable
                    {
                        _controller = control,
                        _metalParts = [.. irons],
                        _solutionTr = scene[$"solution-{id[^1]}"],
                    }
                )
            );
        }
        control._pieces = [.. pieces];
        control._metalParts = [.. metal];
        Answers(scene, texts, riverside, control);
        game.ClosesWhenWon().Shows(scene["jetty-mended"]);
        scene.Findable("eel-trap").After(game);
    }

    /// <summary>
    /// A plank sent back says why: a spark where its iron touched other iron, and after her own remark a card; one let go
    /// off every free gap, or only tapped, says where it goes.
    /// </summary>
    private static void Answers(Composer scene, TextData_Riverside texts, LocRiverside riverside, BridgeControl control)
    {
        var spark = scene["iron-spark"];
        control.OnIronTouched += (own, other) =>
        {
            var (a, b) = (own.Bounds, other.Bounds);
            var touch = (Vector2.Max(a.Min, b.Min) + Vector2.Min(a.Max, b.Max)) / 2;
            spark.KillTweens();
            spark.Position = touch.WithZ(spark.Position.Z);
            spark.LocalScale = Vector3.One;
            spark.SetActive(true);
            spark.PunchScale(new Vector3(0.35f), SparkSeconds, vibrato: 4);
            Tween.Delay(spark, SparkSeconds).Then(() => spark.SetActive(false));
            // Her remark answers the first few; from then on the plank's card does.
            if (riverside.counter >= LocRiverside.OverlapRemarks && own.Node.Parent is { } plank)
                plank
                    .Get<Refusal>()
                    .Says(RefusalKind.WrongPlace, texts.plankIronTouches)
                    .Refuse(RefusalKind.WrongPlace, after: BridgePieceDraggable.MoveSeconds);
        };
        foreach (var piece in control._pieces)
        {
            var refusal = piece.Node.Add(new Refusal());
            piece.OnMissed += wasTapped =>
            {
                if (wasTapped)
                    refusal.Refuse(RefusalKind.DragIt);
                else
                    refusal
                        .Says(RefusalKind.WrongPlace, texts.plankMissesGap)
                        .Refuse(RefusalKind.WrongPlace, after: BridgePieceDraggable.MoveSeconds);
            };
        }
    }

    /// <summary>The carved fish by the water: the wooden fish in its gap and the stone rolled aside free the token.</summary>
    private static void Fishes(Composer scene, TextData_Riverside texts)
    {
        var wooden = scene.Findable("wooden-fish");
        var placed = scene
            .Tool(wooden, on: "fish-gap", sound: "wood-tap")
            .Shows(scene["fish-3"])
            .Hides(scene["fish-gap"]);
        // Let go anywhere on the fish stone's row, the wooden fish finds its gap; elsewhere it says where it goes.
        placed.Item.placingDrawing = scene.Renderer("fish-gap");
        placed.Item.morePlacingDrawings = [scene.Renderer("fish-stone")];
        placed.Refusal.Says(RefusalKind.WrongPlace, texts.fishToGap);
        scene.Remark("fish-stone");
        placed.Always(() => scene["fish-stone"].Get<Refusal>().Says(RefusalKind.Locked, texts.fishStoneWhole));
        var stone = scene.Swipe("left-stone", to: "left-stone-to", sound: "stone-slide");
        // It follows a drag on it along its way, slow or quick, so that the hand feels it roll.
        stone.Item.leansWhileDragged = SwipeLean.Slide;
        var control = scene
            .Room.AddChild("fishes")
            .Add(new FishesControl { _leftStone = stone.Item, _missingFish = scene["fish-3"] });
        placed.Then(control.CheckFishesMovement);
        stone.Then(control.CheckFishesMovement);
        var ready = scene.Step("fishes ready", control.OnFishesReady).Following(placed, stone);
        ready.Sounds(scene.Sound("stone-slide")).Hides(scene["niche-lid"]);
        // The lid that the stone rolled off, with its carved fish, says why it stays shut.
        scene.Waits("niche-lid", ready);
        // Its hints go with her: the wooden fish found, then laid in its gap; the last step left is the stone.
        scene.Findable("ferry-token").Following(wooden, placed).After(ready);
    }

    /// <summary>The broken roof tile: three pieces laid on the cloth on the side table make the whole demon tile.</summary>
    private static void Tile(Composer scene)
    {
        // The straw raincoat that holds the last piece answers a tap or a drag on itself.
        scene.Remark("raincoat");
        var all = scene["tile-piece-0"].Parent!.AddChild("tile pieces");
        all.SiblingIndex = scene["tile-piece-0"].SiblingIndex;
        var steps = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                scene[$"tile-piece-{i}"].SetParent(all);
                return scene.Drag($"tile-piece-{i}", to: $"tile-spot-{i}", "stone-tap", stays: true);
            })
            .ToArray();
        // The pieces' outlines on the cloth, each where its piece goes, go with them once the tile is whole.
        var outline = scene["tile-outline"];
        outline.SetParent(all);
        outline.SiblingIndex = 0;
        var control = all.Add(
            new TilesControl
            {
                _pieces = [.. steps.Select(step => step.Item)],
                _tile = scene["onigawara"],
                _allPieces = all,
            }
        );
        foreach (var step in steps)
            step.Then(control.Check);
        scene.Findable("onigawara").After(steps);
    }

    /// <summary>The ferryman's strongbox: the scroll on the wall gives its four symbols from top to bottom.</summary>
    private static void Strongbox(Composer scene, TextData_Riverside texts)
    {
        var game = scene.MiniGame("safe.svg", openedBy: "strongbox", intro: texts.SafeZoom);
        ItemDefClick[] Row(int row) =>
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(i =>
                        scene[$"sym-{row}-{i}"]
                            .Add(
                                new ItemDefClick
                                {
                                    disableInteractionAtFinish = false,
                                    clickSound = scene.Clip("wood-tap"),
                                }
                            )
                    ),
            ];
        game.Board.Add(
            new SafeControl
            {
                _minigame = game.Frame,
                _row0Items = Row(0),
                _row1Items = Row(1),
                _row2Items = Row(2),
                _row3Items = Row(3),
                _frames = [.. Enumerable.Range(0, 4).Select(r => scene[$"frame-{r}"])],
            }
        );
        scene.Findable("ferry-ledger").After(game).Closes(game);
    }

    /// <summary>With everything found the picture falls from the wall of the house; a tap on it is her last line.</summary>
    private static void Clue(Composer scene, LocRiverside riverside, Node house)
    {
        var picture = scene["picture"];
        var floor = scene["picture-floor"].Position.WithZ(picture.Position.Z);
        var fall = picture.Add(
            new TweenAnimation
            {
                Build = node =>
                    Tween
                        .Sequence(node)
                        .Append(node.MoveTo(floor, PictureFallSeconds).Eased(Ease.InQuad))
                        .Join(node.RotateTo(-78, PictureFallSeconds)),
            }
        );
        var clicked = false;
        var tap = scene.Button(
            "picture",
            () =>
            {
                if (clicked)
                    return;
                clicked = true;
                riverside.ShowClueDialog();
            },
            "paper-rustle"
        );
        tap.disableInteractionAtStart = true;
        var clue = scene.Clue(
            new LastItem_Riverside
            {
                _loc = riverside,
                _clueRoom = house,
                _pictureAnim = fall,
            }
        );
        clue.OnClueActivatedEvent += () =>
        {
            riverside.SetClueBg();
            tap.EnableInteraction(true);
        };
    }
}
