namespace Oddments.Locations.SatosHouse;

/// <summary>
/// Sato's house at the blue hour, seen from low in the lane beside the stone lantern at its mouth, looking up under
/// the deep eaves at their rafters, brackets and tile ends against the dusk sky; the walls lean in overhead. The only
/// warm light is the crimson lantern at his gate, which lays a pool on the stones, and the neighbour's paper window at
/// the upper right. His dark upper window is at the left. The near edge of the lane holds
/// a bamboo fence, a rain barrel, puddles with the moon in them, fallen maple leaves, a sleeping dog and a handcart.
/// Inside is his study, lit by one candle on the writing desk, with the moon in the window she climbs in by; his
/// footsteps cross the corridor behind the paper screens when he comes home.
/// </summary>
public sealed class SatosHouseTemplate : LocationTemplate<TextData_SatosHouse>
{
    private const float NeighbourSize = 0.5f;
    private const float SatoSize = 0.78f;
    private const float SatoWalkSeconds = 2.4f;
    private const float ShutterSeconds = 0.7f;
    private const float AppleFlightSeconds = 0.7f;
    private const float RadishFallSeconds = 0.45f;
    private const float RadishLyingDegrees = 76f;

    /// <summary>Sato's figure on the paper screens, lit from the corridor's far end.</summary>
    public static readonly Color Shadow = new(0.16f, 0.11f, 0.14f, 0.78f);

    public override LocName LocName => LocName.SatosHouse;

    protected override Location Compose(Composer scene, TextData_SatosHouse texts)
    {
        scene.Music("sneaking");
        var neighbour = scene.Character("neighbour", "neighbour.svg", NeighbourSize, "neighbour.yaml");
        neighbour.FlipX = true;
        neighbour.Node.SetActive(false);
        var blocker = scene.Root.AddChild("opening blocker");
        blocker.Add(new BoxCollider { Size = new Vector2(2 * View.CameraSize * View.Aspect, 2 * View.CameraSize) });
        var house = new LocSatosHouse
        {
            characterSkinInLocation = CharacterSkin.ZidozDisguised,
            ClueBg = scene.Track("danger"),
            _womenCloud = scene.Cloud("neighbour-cloud", neighbour),
            _throwApple = neighbour.Node.Add(
                new SkeletalAnimationUtility { AnimationData = new(neighbour, "throw"), Then = "idle" }
            ),
            _throwSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("whoosh") }),
            _houseClick = scene["radish"],
            _blocker = blocker,
        };
        var study = scene.SideRoom("study.svg");

        // In plain sight among their look-alikes: the lantern pod by the persimmons, the wrapping cloth on the line, the night
        // watch's clappers among the plaques, the ladder among the poles.
        scene.Findable("hozuki");
        scene.Findable("teru-teru-bozu");
        scene.Findable("clappers");
        var (crowbar, ladderUp) = Crowbar(scene, house, texts);
        var (left, right) = Windows(scene, house, neighbour, crowbar, ladderUp);
        var entry = scene.RoomDoor("house-entry", to: study, back: "study-exit", sound: "wood-creak").After(left);

        scene.Findable("tsuba").Following(entry);
        Papers(scene, house, entry);
        scene.Findable("field-guide").After(scene.Nudge("mirror", to: "mirror-to", "metal-slide").Following(entry));
        Board(scene, texts, entry);
        Life(scene);
        Clue(scene, house, study, right);
        return house;
    }

    /// <summary>The bar under the straw mat, and the ladder that it waits for: until the ladder stands, no window is in reach.</summary>
    private static (CrowbarDraggable Crowbar, Step LadderUp) Crowbar(
        Composer scene,
        LocSatosHouse house,
        TextData_SatosHouse texts
    )
    {
        var mat = scene.Nudge("straw-mat", to: "straw-mat-to", "paper-rustle");
        var bar = scene["iron-bar"];
        bar.AddRegion().TakesPress = true;
        bar.Add(new Refusal())
            .Says(RefusalKind.DragIt, texts.DragTheBar)
            .Says(RefusalKind.WrongPlace, texts.BarMissesTheWindows);
        var crowbar = bar.Add(
            new CrowbarDraggable
            {
                _loc = house,
                _leftWindow = scene["left-target"],
                _rightWindow = scene["right-target"],
                _layers = [.. bar.FindAll<SpriteRenderer>()],
                _leftWindowAnim = Slide(scene["left-shutter"], -1),
                _rightWindowAnim = Slide(scene["right-shutter"], 1),
                _isDecoy = true,
                _leftPane = scene["left-shutter"],
                _rightPane = scene["right-shutter"],
                _openWindow = bar.Add(new SoundPlayActionUtility { clip = scene.Clip("door-slide") }),
            }
        );
        var ladder = scene.Findable("bamboo-ladder");
        var up = scene
            .Tool(ladder, on: "ladder-spot", "wood-knock")
            .Following(mat)
            .Shows(scene["ladder-up"])
            .Always(() => crowbar.MakeDecoy(false));
        return (crowbar, up);
    }

    /// <summary>A shutter that slides sideways by most of its width.</summary>
    private static TweenAnimation Slide(Node shutter, int way)
    {
        var by = way * shutter.Get<SpriteRenderer>().Bounds.Size.X * 0.8f;
        return shutter.Add(
            new TweenAnimation { Build = node => node.MoveLocalX(node.LocalPosition.X + by, ShutterSeconds) }
        );
    }

    /// <summary>
    /// Sato's window opens once. The neighbour's opens on her: she scolds, and throws an apple down into the lane,
    /// and from then on her window stays shut to the bar.
    /// </summary>
    private static (Step Left, Step Right) Windows(
        Composer scene,
        LocSatosHouse house,
        Rig neighbour,
        CrowbarDraggable crowbar,
        Step ladderUp
    )
    {
        var left = scene.Step("Sato's window", crowbar.OnLeftWindowOpened).Following(ladderUp);
        left.OnResume(() =>
        {
            crowbar.LeftWIndowIsOpened();
            crowbar._leftWindowAnim.Play();
        });

        var right = scene.Step("the neighbour's window", crowbar.OnRightWindowOpened).Following(ladderUp);
        // Her apple strikes a radish drying under the eave, which drops into the lane, and ends in a bucket.
        var flying = scene["apple-flying"];
        var from = flying.Position;
        var hanging = scene["radish-hanging"];
        var landing = scene["radish"].Position;
        var bucket = scene["apple-bucket"].Position;
        scene["radish"].Add(new StandIn { _standIn = hanging });
        house._throwApple.On(
            "release",
            () =>
            {
                flying.Position = neighbour.Node.Position + new Vector3(-0.2f, 2.6f * NeighbourSize, 0);
                flying.SetActive(true);
                flying
                    .JumpTo(hanging.Position.WithZ(flying.Position.Z), 0.8f, AppleFlightSeconds)
                    .Then(() =>
                    {
                        hanging.JumpTo(landing.WithZ(hanging.Position.Z), 0.1f, RadishFallSeconds);
                        hanging.RotateTo(RadishLyingDegrees, RadishFallSeconds);
                        flying
                            .JumpTo(bucket.WithZ(flying.Position.Z), 0.4f, RadishFallSeconds)
                            .Then(() =>
                            {
                                flying.SetActive(false);
                                flying.Position = from;
                                crowbar.AppleThrowed();
                                house.ShowZidozAfterThrowingAnApple();
                            });
                    });
            }
        );
        right.Then(() =>
        {
            neighbour.Node.SetActive(true);
            neighbour.Play("scold", loop: true);
            house.ShowWomenIsAngryDialog();
        });
        right.OnResume(() =>
        {
            crowbar.AppleThrowed();
            crowbar._rightWindowAnim.Play();
            neighbour.Node.SetActive(true);
        });
        var radish = scene.Findable("radish").Following(right);
        right.OnResume(() =>
        {
            hanging.SetActive(false);
            scene["radish"].SetActive(!radish.Findable.IsCurrentlyFound);
        });
        return (left, right);
    }

    /// <summary>The pile on his desk: swiped sheet by sheet until the fair copy of the plot lies on top.</summary>
    private static void Papers(Composer scene, LocSatosHouse house, Step entry)
    {
        var copy = scene.Findable("fair-copy", new ItemDefClick { disableInteractionAtStart = true }).Following(entry);
        var deck = scene["paper-deck"];
        deck.AddRegion().TakesPress = true;
        deck.Add(new Refusal());
        // Under another sheet, the copy points to the pile and the way it is swiped.
        var before = copy.Refusal.comesFirst;
        copy.Refusal.comesFirst = () => entry.IsDone ? deck : before();
        var swipe = deck.Add(
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.right],
                enableSwipeSound = false,
                disableInteractionAtFinish = false,
            }
        );
        Node[] papers = [scene["paper-0"], scene["paper-1"], scene["fair-copy"], scene["paper-3"]];
        for (var i = 0; i < papers.Length; i++)
            papers[i].Get<SpriteRenderer>().SortingOrder = i + 1;
        deck.Add(
            new PaperSwipeControl
            {
                _loc = house,
                _papers = papers,
                _swipeDeck = swipe,
                _swipeSound = deck.Add(new SoundPlayActionUtility { clip = scene.Clip("paper-rustle") }),
                _shufflePosition = scene["shuffle-point"],
                _findable = copy.Item,
            }
        );
    }

    /// <summary>The storehouse board on his shelf: its drawer holds a measure of rice once the bales are in place.</summary>
    private static void Board(Composer scene, TextData_SatosHouse texts, Step entry)
    {
        var game = scene.MiniGame("storehouse.svg", openedBy: "storehouse-box", intro: texts.Sokoban).Following(entry);
        var bales = new[] { scene["bale-0"], scene["bale-1"], scene["bale-2"] };
        var unit = bales[1].LocalPosition.X - bales[0].LocalPosition.X;
        scene.Frame(new Vector2(4, -5), unit, [.. bales, scene["porter"]]);
        var floor = scene["floor"];
        floor.AddRegion().TakesPress = true;
        var swipe = floor.Add(
            new StorehouseFloor
            {
                swipeDirection = [SwipeDirection.up, SwipeDirection.down, SwipeDirection.left, SwipeDirection.right],
                enableSwipeSound = false,
                disableInteractionAtFinish = false,
            }
        );
        var control = game.Board.Add(
            new SokobanGameControl
            {
                _minigame = game.Frame,
                _swipe = swipe,
                _player = scene["porter"],
                _boxes = bales,
                _moveSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("footstep") }),
                _boxSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("stone-slide") }),
            }
        );
        control._undo = scene.Button("undo", control.UndoLastMove, "wood-tap");
        game.ClosesWhenWon().Shows(scene["box-open"]).Sounds(scene.Sound("wood-slide"));
        scene.Findable("rice-measure").After(game);
    }

    private static void Life(Composer scene)
    {
        scene.Emitter("smoke", ParticleStyle.Steam with { Rate = 2 });
        // The neighbour's supper, steaming out between the bars of her kitchen window.
        scene.Emitter("kitchen-steam", ParticleStyle.Steam with { Rate = 2 });
        scene.Wobbles("wood-tap", "gate-lantern");
        scene.Wobbles("purr", "cat");
        scene.Wobbles("snore", "dog");
    }

    /// <summary>
    /// With everything found, footsteps once she is in the study: the music darkens, his shadow crosses the screens,
    /// and when she has said so the visit ends.
    /// </summary>
    private static void Clue(Composer scene, LocSatosHouse house, Node study, Step right)
    {
        var sato = scene.Character("sato", "/characters/sato.svg", SatoSize, "sato.yaml");
        sato.Color = Shadow;
        var at = sato.Node;
        var stand = at.Position;
        var from = scene["sato-from"].Position;
        at.SetActive(false);
        var clue = scene.Clue(
            new LastItem_SatosHouse
            {
                _loc = house,
                _clueRoom = study,
                _walkingSound = study.Add(new SoundPlayActionUtility { clip = scene.Clip("steps") }),
            },
            right
        );
        house.OnDialogFinished += () => clue.CompleteClue(true);
        clue.OnFootsteps += () =>
        {
            house.StopBackGroundMusic();
            house.SetClueBg();
            at.Position = from;
            at.SetActive(true);
            sato.Play("walk", loop: true);
            at.MoveTo(stand, SatoWalkSeconds)
                .Eased(Ease.Linear)
                .Then(() =>
                {
                    sato.Play("idle", loop: true);
                    house.ShowSatoHasReturnedDialog();
                });
        };
    }
}
