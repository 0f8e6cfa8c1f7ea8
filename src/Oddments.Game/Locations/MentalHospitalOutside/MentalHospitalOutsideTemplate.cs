namespace Oddments.Locations.MentalHospitalOutside;

/// <summary>
/// The rest home's exercise yard on a bright morning, seen from the gravel drive: the brick front runs away to the
/// left with its windows foreshortened, the potting shed stands near us at the left, the noticeboard on its legs with
/// a heap of rocks at its foot, a bench with Linda's case on it, and a tree with a birdhouse nailed to its trunk and a
/// kite caught in it. Linda, the Admiral and a boy with a slingshot are out in the gravel.
/// </summary>
public sealed class MentalHospitalOutsideTemplate : LocationTemplate<TextData_MentalHospitalOutside>
{
    private const float PersonSize = 0.74f;
    private const float BoySize = 0.8f;
    private const float NutFlight = 0.45f;

    // In pixels of the drawing round the running Admiral, within which the bucket still lands on him.
    private const float BucketMargin = 60;

    // How much higher the boy stands on the big stone, in scene units.
    private const float StoneHeight = 0.5f;

    // The lock reads the noticeboard's time by the moon, the sticker on the case's lid.
    public static readonly int[] CaseCode = [9, 4, 0];

    public override LocName LocName => LocName.MentalHospitalOutside;

    protected override Location Compose(Composer scene, TextData_MentalHospitalOutside texts)
    {
        scene.Music("sneaking");
        scene.Animate("morning.yaml", looping: "morning");
        scene["time-morning"].AddLabel(texts.morningTime, 44);
        scene["time-night"].AddLabel(texts.nightTime, 44);

        // In plain sight: a shuttlecock among the hedge's flowers, a pinwheel in the pot, a marble in the gravel.
        scene.Findable("shuttlecock");
        scene.Findable("pinwheel");
        scene.Findable("marble");
        scene.Findable("trowel").After(scene.Door("shed-door", opensTo: "shed-open", "wood-creak"));
        scene.Findable("seed-packet").After(scene.Door("birdhouse", opensTo: "birdhouse-open", "wood-tap"));
        Plan(scene);
        Worm(scene, texts);
        var (boy, stone) = Slingshot(scene, texts);
        Case(scene, texts);

        var room = new LocMentalHospitalOutside();
        Chase(scene, texts, room, boy, stone);
        return room;
    }

    /// <summary>Three rocks lie over Linda's plan; each goes aside with a swipe, and the plan can be taken once all have.</summary>
    private static void Plan(Composer scene)
    {
        var rocks = Enumerable
            .Range(0, 3)
            .Select(i => scene.Swipe($"rock-{i}", $"rock-{i}-to", "stone-slide"))
            .ToArray();
        var plan = scene.Findable("plan", new ItemDefClick { disableInteractionAtStart = true }).Following(rocks);
        scene.Room.Add(
            new EscapePlanControl
            {
                _rocks = [.. rocks.Select(rock => rock.Item)],
                _map = plan.Item,
                _step = plan.Node.Add(new HintStepTracker()),
            }
        );
    }

    /// <summary>Under the flat stone, tipped up on its edge, a worm puts its head out; pulled up far enough, it comes out whole.</summary>
    private static void Worm(Composer scene, TextData_MentalHospitalOutside texts)
    {
        var stone = scene.Door("flat-stone", opensTo: "flat-stone-up", "stone-slide").Shows(scene["worm-rig"]);
        var worm = scene.Findable("worm");
        var pull = scene["worm-pull"];
        var rig = scene.Rig("worm-rig", "worm.yaml");
        var item = scene.Make(
            "worm-pull",
            new ItemWormAnimControl
            {
                wormFindable = worm.Item,
                skAnim = rig,
                sr = pull.Get<SpriteRenderer>(),
                disableInteractionAtStart = true,
                wormStartSound = scene.Clip("squelch"),
                wormStretched = scene.Clip("spring"),
                wormPopped = scene.Clip("pop"),
            }
        );
        stone.Then(item.Item.rockMoved);
        // A tap, or a pull too short or the wrong way, is told to pull it up further.
        item.Refusal.Says(RefusalKind.DragIt, texts.wormPull);
        item.Following(stone).Hides(pull, rig.Node);
        worm.After(stone, item);
    }

    /// <summary>The boy shoots at the kite when tapped, but from the gravel his nut falls short until he has a stone to stand on.</summary>
    private static (Rig Boy, Step Stone) Slingshot(Composer scene, TextData_MentalHospitalOutside texts)
    {
        var boy = scene.Character("boy", "boy.svg", BoySize);
        var nut = scene["nut"];
        var nutStart = nut.LocalPosition.XY();
        var low = scene.LocalPoint("nut-low", forNode: "nut").XY() - nutStart;
        var high = scene.LocalPoint("nut-high", forNode: "nut").XY() - nutStart;
        // Every shot flies the same way: from the stone's height it reaches the kite, from the gravel the leaves below.
        var flight = (scene.LocalPoint("kite-aim", forNode: "nut").XY() - nutStart) - high;
        var shot = nut.Add(
            new TweenPlayer(node =>
                node.MoveLocal(node.LocalPosition + new Vector3(flight, 0), NutFlight).Eased(Ease.OutQuad)
            )
        );
        var stone = scene.Drag(
            "big-stone",
            new ItemDefDrag { hideAfterInteraction = false, dragUpShift = 0 },
            to: "boy-step",
            "stone-slide"
        );
        // Let go on the boy, anywhere on him, or on the gravel at his feet, the stone goes under his feet.
        stone.Item.placingDrawing = boy;
        stone.Item.morePlacingDrawings = [scene.Renderer("boy-step")];
        stone.Refusal.Says(RefusalKind.WrongPlace, texts.stoneToBoy);
        var guy = scene.Room.Add(
            new GuyControl
            {
                _rock = stone.Item,
                _guy = boy,
                _nutAnimation = shot,
                _slingShot = scene.Clip("whoosh"),
                _nutBottomFlyPos = nutStart + low,
                _nutTopFlyPos = nutStart + high,
            }
        );
        stone.Always(() =>
        {
            guy.SetRockSet();
            boy.Node.LocalPosition += new Vector3(0, StoneHeight, 0);
        });
        scene.Button("boy-hit", guy.RegisterNutPlacing);
        var downed = scene.Step("kite shot down").Following(stone).Hides(scene["kite-stuck"]);
        var thud = scene.Clip("wood-knock");
        shot.Completed += () =>
        {
            nut.SetActive(false);
            if (guy.IsShootingHigh)
                downed.Complete();
            else
                SoundManager.PlaySound(thud);
        };
        scene.Findable("kite").Following(stone).After(downed);
        return (boy, stone);
    }

    /// <summary>Linda's case of blasting sticks, locked with three wheels; inside, the flare for the night's escape.</summary>
    private static void Case(Composer scene, TextData_MentalHospitalOutside texts)
    {
        var game = scene.MiniGame("case.svg", openedBy: "case", intro: texts.CaseIntro);
        var slots = Enumerable
            .Range(0, CaseCode.Length)
            .Select(i => new CaseSlot
            {
                TargetNumber = CaseCode[i],
                Slot = scene.Counter($"window-{i}"),
                Swipe = scene
                    .Make(
                        $"wheel-{i}",
                        new ItemDefSwipe
                        {
                            swipeDirection = [SwipeDirection.up, SwipeDirection.down],
                            disableInteractionAtFinish = false,
                            enableSwipeSound = false,
                        }
                    )
                    .Item,
            })
            .ToArray();
        game.Board.Add(
            new DinamitCaseControl
            {
                _miniGame = game.Frame,
                _slots = slots,
                _scrollSpeed = 0.12f,
                _scrollSound = scene.Clip("dial"),
            }
        );
        game.ClosesWhenWon()
            .OnResume(() =>
            {
                foreach (var slot in slots)
                    slot.Slot.ShowNumber(slot.TargetNumber, 0);
            });
        game.Hides(scene["case"]).Shows(scene["case-open"]);
        scene.Findable("flare").After(game);
    }

    /// <summary>The clue: the Admiral runs after Linda until the bucket comes down over his head.</summary>
    private static void Chase(
        Composer scene,
        TextData_MentalHospitalOutside texts,
        LocMentalHospitalOutside room,
        Rig boy,
        Step stone
    )
    {
        var linda = scene.Character("linda", "linda.svg", PersonSize);
        var admiral = scene.Character("admiral", "admiral.svg", -PersonSize);
        var chase = scene.Animate("chase.yaml");
        chase.Enabled = false;
        scene.WhenComposed(_ => chase.Play("chase", loop: true));
        // The bucket is aimed at his middle, which runs with him.
        scene["admiral-aim"].SetParent(admiral.Node);
        var bucket = scene.Drag("bucket", new ItemDefDrag { isDecoy = true }, to: "admiral-aim", "metal-clang");
        // He runs: the bucket is taken wherever on him it is let go, or just beside where he has run on to, not only at
        // his middle.
        bucket.Item.placingDrawing = admiral;
        bucket.Item.placingMargin = BucketMargin / View.PixelsPerUnit;
        // A miss is told as one only while he runs: let go on the boy, who still wants a stone to stand on, it says
        // so, and before the chase that it has no use yet.
        bucket.Refusal.Says(RefusalKind.NotYet, texts.bucketNotYet);
        bucket.Item.OnTouchedUp += () =>
            bucket.Refusal.Says(
                RefusalKind.WrongPlace,
                !stone.IsDone && boy.Bounds.Contains(bucket.Node.Position.XY()) ? texts.bucketNotForBoy
                    : bucket.Item.isDecoy ? texts.bucketNotYet
                    : texts.bucketMissed
            );
        var item = new LastItem_MentalHospitalOutside();
        var control = scene.Room.Add(
            new CrazyManControl
            {
                _lastItem = item,
                _location = room,
                _crazyMan = admiral,
                _linda = linda,
                _bucket = bucket.Item,
                _lindaCloud = scene.Cloud("linda-cloud", linda),
                _lindaStartPos = linda.Node.LocalPosition.XY(),
                _animator = chase,
                _clothSound = scene.Clip("cloth"),
                _manLaugh = scene.Clip("giggle"),
            }
        );
        item.OnActivate += control.EnableClue;
        bucket.Then(control.BucketPlaced);
        scene.Clue(item, bucket);
    }
}
