namespace Oddments.Locations.Escape;

/// <summary>
/// Backstage at night: a dressing room seen down its length, lit by the bulbs of the mirrors along its right wall, and
/// behind the stage door the alley that runs down to the electric fence.
/// </summary>
public sealed class EscapeTemplate : LocationTemplate<TextData_Escape>
{
    private const float SabSize = 0.72f;

    /// <summary>The crank's laps that press the souvenir.</summary>
    private const float CrankLaps = 2;

    /// <summary>How far, in degrees, the bare bulb swings either way in the draught from the stage door.</summary>
    private const float BulbSwing = 2.5f;

    /// <summary>How near its first place a piece of washing counts as not moved, in scene units.</summary>
    private const float ShutLeeway = 0.01f;

    /// <summary>The generator's start: the kind in each slot of each ring, slots running clockwise from the top.</summary>
    private static readonly int[,] Rings =
    {
        { 4, 1, 3, 4 },
        { 2, 4, 1, 3 },
        { 2, 2, 1, 3 },
        { 1, 3, 2, 4 },
    };

    public override LocName LocName => LocName.Escape;

    protected override Location Compose(Composer scene, TextData_Escape texts)
    {
        scene.Music("danger");
        var alley = scene.SideRoom("alley.svg");
        scene.Wobbles("wood-tap", "hatbox-open");
        var bulb = scene["bulb-swing"];
        bulb.LocalRotation = -BulbSwing;
        bulb.RotateLocal(BulbSwing, 2.6f).Eased(Ease.InOutSine).Yoyo();

        // The dressing room's five, first in the list.
        var bouquet = scene.Findable("bouquet");
        var lipstick = scene.Findable("lipstick");
        var puff = scene.Findable("powder-puff").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        var autograph = Diva(scene, texts);
        var (globe, souvenir) = Souvenir(scene);

        // The alley's four.
        Washing(scene);
        Drip(scene);
        Generator(scene);
        scene.Findable("bottle-cap");

        var sab = Sab(scene);
        var clue = scene.Clue(new LastItem_Escape { _loc_2 = alley });
        Fence(scene, clue, texts);

        var white = scene["white"];
        white.SetParent(scene.Root);
        white.LocalPosition = white.LocalPosition.WithZ(-5);
        var cover = white.Get<SpriteRenderer>();
        cover.Color = cover.Color.WithAlpha(0);
        // Up only while the picture washes white, and taking every press then: nothing is tapped unseen through it.
        white.EnsureCollider();
        white.SetActive(false);
        var focus = scene["door-focus"]
            .Add(new CamFocusData { camOrthoSize = View.CameraSize * 0.45f, focusAnimDuration = 1 });
        var pass = scene.Room.Add(
            new PassToOutsideLoc
            {
                _location = null!,
                _whiteBackground = cover,
                _focusData = focus,
                _findables = [bouquet.Item, lipstick.Item, puff.Item, autograph.Item, globe.Item],
                _location_1 = scene.Room,
                _location_2 = alley,
                _door = scene["door"],
                _doorSound = scene.Clip("door-open"),
                _souvenirMiniGame = souvenir.Frame,
                _souvenirMiniGameClickCatcher = souvenir.Opener!.Item,
                _sabControl = sab,
            }
        );
        var location = new LocEscape { _sab = sab };
        scene.WhenComposed(loc =>
        {
            pass._location = loc;
            sab._loc = loc;
            // A visit that comes back with the dressing room done goes straight on to the alley.
            loc.OnLocStartedCallback += pass.CheckForNow;
        });
        return location;
    }

    private static SabControl_Escape Sab(Composer scene)
    {
        var sab = scene["sab"].Add(Rig.Load("characters/sab.svg"));
        sab.Node.LocalScale = new(-SabSize, SabSize, 1);
        return scene["sab"]
            .Add(
                new SabControl_Escape
                {
                    _loc = null!,
                    _sab = sab,
                    _sabCloud = scene.Cloud("sab-cloud", sab),
                    _goPos = scene.LocalPoint("sab-gone", forNode: "sab").XY(),
                }
            );
    }

    /// <summary>The diva behind the starred door, the wig in the hatbox, and the card she signs for it.</summary>
    private static FindableStep Diva(Composer scene, TextData_Escape texts)
    {
        var singer = scene.Rig("diva", "diva.yaml");
        var knock = scene.Click("diva-door", "wood-knock");
        var hatbox = scene.Door("hatbox", opensTo: "hatbox-open", "chest-open");
        // The wig is taken on her head, wherever she has walked to.
        scene["diva-crown"].SetParent(singer.Node);
        var wig = scene.Drag("wig", to: "diva-crown", "cloth").After(hatbox);
        // Until she is out, the wig answers with what comes first, wherever it is let go, and her door glows.
        wig
            .Refusal.Says(RefusalKind.NotYet, texts.wigWaitsForSinger)
            .Says(RefusalKind.WrongPlace, texts.wigWaitsForSinger)
            .waitsOn = () => knock.IsDone ? null : scene["diva-door"];
        knock.Always(() => wig.Refusal.Says(RefusalKind.WrongPlace, texts.wigOnHead));
        var autograph = scene
            .Findable("autograph", new() { disableInteractionAtStart = true })
            .Following(knock, hatbox, wig);
        var from = singer.Node.LocalPosition.XY();
        var control = scene.Room.Add(
            new AutographControl
            {
                _operaSinger = singer,
                _walk = new(from, scene.LocalPoint("diva-out", forNode: "diva").XY()),
                FF_Autograph = autograph.Item,
                _wig = wig.Item,
                _closedDoor = scene["diva-door-shut"],
                _robotMove = scene.Clip("diva-move"),
                _robotHappy = scene.Clip("diva-happy"),
                _doorSlam = scene.Clip("door-slam"),
            }
        );
        knock.Then(control.ComeOut);
        knock.OnResume(() =>
        {
            if (!autograph.Findable.IsCurrentlyFound)
                control.ComeOut();
        });
        wig.Shows(scene["autograph"]).Then(control.WigPlaced);
        wig.OnResume(() =>
        {
            singer.Play("idle_with_list", loop: true);
            autograph.Item.EnableInteraction(true);
        });
        autograph.OnResume(() =>
        {
            singer.Play("idle_with_wig", loop: true);
            singer.Node.LocalPosition = from.WithZ(singer.Node.LocalPosition.Z);
            scene["diva-door-shut"].SetActive(true);
        });
        return autograph;
    }

    /// <summary>The souvenir machine in the corner: a crank that drives its gears until it drops a snow globe.</summary>
    private static (FindableStep, MiniGameStep) Souvenir(Composer scene)
    {
        var game = scene.MiniGame("souvenir.svg", openedBy: "souvenir-machine").ClosesWhenWon();
        var gears = scene.Series("gear").Select(node => node.Add(new SouvinirGear())).ToArray();
        gears[0].GearsToRotate = [gears[1]];
        gears[1].GearsToRotate = [gears[2]];
        gears[2].GearsToRotate = [gears[3], gears[4]];
        var crank = scene.Make(
            "crank",
            new ItemDefSpin
            {
                rotateLapAmount = CrankLaps,
                spinSpeed = 80,
                spinSound = null,
            }
        );
        var control = game.Board.Add(
            new SouvinirGearControl
            {
                _miniGame = game.Frame,
                _handle = crank.Item,
                _headGear = gears[0],
                _rotationMultyplier = 1,
                _gearSound = scene.Clip("gear-click"),
            }
        );
        game.OnStart(control.ShowMinigameText);
        var globe = scene.Findable("snow-globe").After(game);
        return (globe, game);
    }

    /// <summary>Two washing lines across the alley, slid apart to bare the transistor radio between them.</summary>
    private static void Washing(Composer scene)
    {
        // Each line's washing slides one way to part: the upper line's to the left, the lower line's to the right.
        // Swiped back, it comes back; that way is taken, but only the way that parts it is shown.
        var ways = new[] { SwipeDirection.left, SwipeDirection.right };
        var lines = new[] { Line(scene, "line-1", ways[0]), Line(scene, "line-2", ways[1]) };
        var cloths = new[] { Cloths(scene, 1, ways[0]), Cloths(scene, 2, ways[1]) };
        var radio = scene.Findable("transistor", new() { disableInteractionAtStart = true });
        var control = scene["line-1"]
            .Parent!.Add(
                new ClothLineControl
                {
                    FF_WalkieTalkie = radio.Item,
                    _clothSwipe_1 = lines[0],
                    _cloths_1 = cloths[0],
                    _clothsPositions_1 = Targets(scene, 1),
                    _clothSwipe_2 = lines[1],
                    _cloths_2 = cloths[1],
                    _clothsPositions_2 = Targets(scene, 2),
                    _clothSound = scene.Clip("cloth"),
                }
            );
        for (var n = 0; n < lines.Length; n++)
            TakeSwipesOnTheWashing(lines[n], cloths[n], ways[n]);
        var parted = scene.Step("washing-parted");
        parted.Always(() =>
        {
            foreach (var cloth in cloths.SelectMany(set => set))
                cloth.EnableInteraction(false);
        });
        foreach (var line in lines)
            line.OnSwiped += _ =>
                Tween
                    .Delay(control, 0)
                    .Then(() =>
                    {
                        if (control.IsOpen && !parted.IsDone)
                            parted.Complete();
                    });
        parted.OnResume(() =>
        {
            foreach (var (set, at) in new[] { (cloths[0], Targets(scene, 1)), (cloths[1], Targets(scene, 2)) })
                for (var i = 0; i < set.Length; i++)
                    set[i].Node.LocalPosition = at[i].WithZ(set[i].Node.LocalPosition.Z);
            foreach (var line in lines)
                line.EnableInteraction(false);
            radio.Item.EnableInteraction(true);
        });
        // The hint goes line by line, so that it names the one still to slide; the third speaks to the player who
        // slid one back again.
        var upper = scene.Step("upper-line-open", about: lines[0].Node);
        var lower = scene.Step("lower-line-open", about: lines[1].Node);
        lines[0].OnSwiped += dir =>
        {
            if (dir == SwipeDirection.left)
                upper.Complete();
        };
        lines[1].OnSwiped += dir =>
        {
            if (dir == SwipeDirection.right)
                lower.Complete();
        };
        radio.Following(upper, lower, parted);
    }

    private static ItemDefSwipe Line(Composer scene, string id, SwipeDirection parts) =>
        scene
            .Make(
                id,
                new ItemDefSwipe
                {
                    swipeDirection = [parts],
                    disableInteractionAtFinish = false,
                    enableSwipeSound = false,
                }
            )
            .Item;

    private static ItemDefSwipe[] Cloths(Composer scene, int line, SwipeDirection parts) =>
        [
            .. scene
                .Series($"cloth-{line}")
                .Select(node =>
                    node.Add(
                        new ItemDefSwipe
                        {
                            swipeDirection = [parts],
                            disableInteractionAtFinish = false,
                            enableSwipeSound = false,
                        }
                    )
                ),
        ];

    /// <summary>
    /// A line slides from anywhere on its rope or its washing. A swipe that moves nothing, up or down, or back the way
    /// that closes washing that is shut already, is answered with the way that parts it.
    /// </summary>
    private static void TakeSwipesOnTheWashing(ItemDefSwipe line, ItemDefSwipe[] cloths, SwipeDirection parts)
    {
        var refusal = line.Node.GetOrAdd<Refusal>();
        // By where the washing hangs, not by what moves it: a wobble from a tap is no slide.
        bool IsShut() =>
            cloths.All(cloth => Vector3.Distance(cloth.Node.LocalPosition, cloth.originLocPos) < ShutLeeway);
        line.OnSwiped += dir =>
        {
            // Heard before the washing moves, so that what is shut now is what the swipe found.
            if (dir is SwipeDirection.up or SwipeDirection.down || (dir != parts && IsShut()))
                refusal.Refuse(RefusalKind.SwipeIt);
        };
        foreach (var cloth in cloths)
        {
            cloth.Node.GetOrAdd<Refusal>();
            cloth.OnSwiped += dir =>
            {
                if (line.IsInteractionEnabled())
                    line.Swiped(dir);
            };
        }
    }

    private static Vector2[] Targets(Composer scene, int line) =>
        [.. scene.Series($"cloth-{line}").Select(node => scene.LocalPoint($"{node.Name}-to", forNode: node.Name).XY())];

    /// <summary>The drainpipe's drip, and the cup that it fills on the box beneath.</summary>
    private static void Drip(Composer scene)
    {
        var cup = scene.Drag("cup", to: "drip-spot", "glass-clink").Shows(scene["cup-set"], scene["cup-water"]);
        var tumbler = scene.Findable("tumbler").Following(cup);
        var fill = scene["drop"]
            .Parent!.Add(new CupFillingControl { _water = scene["cup-water"], _cupFindable = tumbler.Node });
        // Not on the drop itself, which is hidden between drops.
        var drip = scene["drip-spot"]
            .Add(
                new WaterDropAnimPrison
                {
                    _waterDrop = scene.Renderer("drop"),
                    _targetYPos = scene.LocalPoint("drip-spot", forNode: "drop").Y,
                    _sparkSound = scene.Clip("drop"),
                    _cup = cup.Item,
                    _fillAnimControl = fill,
                }
            );
        tumbler.Hides(scene["cup-set"]).Then(drip.StopAnim).OnResume(drip.StopAnim);
        cup.OnResume(() =>
        {
            // The cup was filled on the earlier visit.
            scene["cup-water"].SetActive(false);
            if (!tumbler.Findable.IsCurrentlyFound)
                tumbler.Node.SetActive(true);
        });
    }

    /// <summary>The generator's four rings of symbols, turned by their knobs and bridged by the brass switches.</summary>
    private static void Generator(Composer scene)
    {
        var game = scene.MiniGame("generator.svg", openedBy: "generator").ClosesWhenWon();
        var size = Rings.GetLength(0);
        var lines = new List<Line>();
        var disks = new GeneratorDisk[size];
        for (var r = 0; r < size; r++)
        {
            var ring = r;
            var symbols = Enumerable
                .Range(0, size)
                .Select(j => scene[$"sym-{ring}-{j}"].Add(new GneratorDiskSymbol { SymbolIndex = Rings[ring, j] }))
                .ToList();
            lines.Add(new Line { Symbols = [.. symbols] });
            var knob = scene.Make($"turn-{r}", new ItemDefClick { clickSound = scene.Clip("ring-turn") }).Item;
            disks[r] = scene[$"ring-{r}"]
                .Add(
                    new GeneratorDisk
                    {
                        Symbols = symbols,
                        DiskIndex = r,
                        _buttonClick = knob,
                    }
                );
            var disk = disks[r];
            knob.OnActionFinishedCallback += disk.Rotate;
        }
        var bridges = Enumerable
            .Range(0, size - 1)
            .SelectMany(r =>
                new[] { ("top", 0), ("bottom", 2) }.Select(side =>
                    scene
                        .Make(
                            $"bridge-{r}-{side.Item1}",
                            new GeneratorSwitchButton
                            {
                                DiskUnderControl_1 = disks[r],
                                DiskUnderControl_2 = disks[r + 1],
                                ExchangeIndex = side.Item2,
                                disableInteractionAtFinish = false,
                                clickSound = scene.Clip("bridge"),
                            }
                        )
                        .Item
                )
            )
            .ToArray();
        var control = game.Board.Add(
            new GeneratorCircleControl
            {
                _miniGame = game.Frame,
                _disks = disks,
                _switchButtons = bridges,
                Lines = lines,
                _winShapes = [scene["solved"]],
            }
        );
        game.OnStart(control.ShowMinigameText);
        game.Shows(scene["generator-open"]);
        scene.Findable("spark-plug").After(game);
    }

    /// <summary>The clue: the fence stings, the generator's lever puts it out, and the cutters open it.</summary>
    private static void Fence(Composer scene, LastItem_Escape clue, TextData_Escape texts)
    {
        var fence = scene.Rig("fence", "fence.yaml");
        var hurt = scene.Renderer("hurt");
        hurt.Color = hurt.Color.WithAlpha(0);
        var control = scene["fence-hit"]
            .Parent!.Add(
                new FenceControl
                {
                    _hurstScreen = hurt,
                    _fence = fence,
                    _lastItem = clue,
                    _hurtSound = scene.Clip("ouch"),
                    _electric = scene.Clip("zap"),
                }
            );
        var touch = scene.Make("fence-hit", new ItemDefClick { disableInteractionAtStart = true });
        var lever = scene.Make(
            "lever",
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("lever") }
        );
        var cut = scene.Drag("cutters", to: "fence-hit", "snip");
        cut.Item.disableInteractionAtStart = true;

        // Each sends the player on, never back: before the search is done, to the cards; then the lever and the
        // cutters in turn, with the next of them glowing. The fence stings whoever touches it while it is live, but
        // the lever does not wait for that: a player who saw the fence hum before the cards were done goes straight to
        // its switch.
        var isStarted = false;
        Node? Next() =>
            !isStarted ? null
            : !lever.IsDone ? scene["lever"]
            : scene["cutters"];
        touch.Refusal.Says(RefusalKind.Locked, texts.fenceLater);
        touch.Refusal.isWaiting = () => !cut.IsDone;
        touch.Refusal.comesFirst = () => isStarted ? Next() : null;
        touch.Refusal.firstIsFind = () => !isStarted;
        // Switched off by the lever before it was touched, it was not missed: it says what comes next.
        touch.Refusal.isReady = () => false;
        lever.Refusal.Says(RefusalKind.Locked, texts.leverWaits);
        lever.Refusal.firstIsFind = () => !isStarted;
        cut.Refusal.Says(RefusalKind.Locked, texts.cuttersWait);
        cut.Refusal.comesFirst = Next;
        clue.OnClueStart.Add(() =>
        {
            isStarted = true;
            touch.Item.EnableInteraction(true);
            lever.Item.EnableInteraction(true);
        });
        touch
            .Then(control.HurtPlayer)
            .Then(() => touch.Refusal.Says(RefusalKind.Locked, texts.fenceLive))
            // Touched, it is not done with: a tap on it again says what comes next.
            .Then(touch.Item.ResetItem);
        lever
            .Hides(scene["lever"])
            .Shows(scene["lever-down"])
            .Then(control.TurnOffElectricity)
            .Then(() => cut.Item.EnableInteraction(true))
            // Dead now, the fence no longer stings: a tap on it says what comes next.
            .Then(() => touch.Item.EnableInteraction(false))
            .Then(() => touch.Refusal.Says(RefusalKind.Locked, texts.fenceOff));
        cut.Then(control.CutTheFence);
    }
}
