namespace Oddments.Locations.School;

/// <summary>
/// The corridor of Brann's school after the last bell, seen from a child's height in the corner where its two walls
/// meet: the principal's door, the notice board and the bench with the boy on the left wall, the lockers, the
/// classroom door and the tall window on the right. Outside it is a winter dusk; the two hanging lamps are on and
/// pool their warm light on the walls and the floor.
/// </summary>
public sealed class SchoolTemplate : LocationTemplate<TextData_School>
{
    /// <summary>The boy's cards, by their place in the deck: shield, hit and health.</summary>
    public static readonly (int Shield, int Hit, int Health)[] Cards =
    [
        (1, 2, 2),
        (2, 5, 1),
        (3, 3, 4),
        (4, 1, 6),
        (6, 4, 3),
        (5, 6, 5),
        (7, 8, 4),
        (8, 7, 9),
    ];

    /// <summary>The place on the town map of each picture of the worksheet, in the order they are listed.</summary>
    public static readonly int[] MapPlaces = [2, 0, 4, 1, 3];

    private const float PrincipalSize = 0.74f;
    private const float TeacherSize = 1.05f;
    private const float BoySize = 0.78f;
    private const float ValuePixels = 40;
    private const int CardOrder = 2;
    private const float LampSwing = 1.5f;

    public override LocName LocName => LocName.School;

    protected override Location Compose(Composer scene, TextData_School texts)
    {
        scene.Music("sneaking");
        var school = new LocSchool();
        Motion(scene);

        // In plain sight: the protractor among the rainbows on the board, the paper plane among the folded notices.
        scene.Findable("protractor");
        scene.Findable("paper-plane");
        scene.Findable("sneaker").After(scene.Door("lost-box", opensTo: "lost-box-open", "wood-creak"));
        var wig = Principal(scene);
        Cards_(scene, texts);
        var classroom = Classroom(scene, texts);
        Clue(scene, wig, classroom);
        return school;
    }

    /// <summary>The hanging lamps sway in the draught from the door, and the dust in their light drifts.</summary>
    private static void Motion(Composer scene)
    {
        foreach (var (i, lamp) in scene.Series("lamp").Index())
        {
            lamp.LocalRotation = -LampSwing;
            lamp.RotateLocal(LampSwing, 2.2f + 0.3f * i).Eased(Ease.InOutSine).Yoyo();
        }
        foreach (var (i, mote) in scene.Series("mote").Index())
            mote.MoveLocalY(mote.LocalPosition.Y + (18 + 6 * i) / View.PixelsPerUnit, 2.6f + 0.4f * i)
                .Eased(Ease.InOutSine)
                .Yoyo();
        var sign = scene["wet-sign"];
        sign.LocalRotation = -1.5f;
        sign.RotateLocal(1.5f, 1.8f).Eased(Ease.InOutSine).Yoyo();
    }

    private static WigControl Principal(Composer scene)
    {
        var principal = scene.Character("principal", "principal.svg", PrincipalSize);
        var wig = scene.Findable("wig", new() { disableInteractionAtStart = true });
        var control = scene.Room.Add(
            new WigControl
            {
                principalAnim = principal,
                door = scene["door"],
                wigCollect = wig.Item,
                principalsCloud = scene.Cloud("principal-cloud", principal),
            }
        );
        var knocked = scene.Make("door", new ItemDefDoubleClicked { clickSound = scene.Sound("wood-knock") });
        knocked.Then(control.OnDoorClicked);
        wig.Following(knocked).OnResume(control.PrepareSaveState);
        return control;
    }

    /// <summary>The boy's hero cards: four in a row, each beating the one before it in all three values.</summary>
    private static void Cards_(Composer scene, TextData_School texts)
    {
        var boy = scene.Character("boy", "boy.svg", BoySize);
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("cards.svg", openedBy: "boy-hit", intro: texts.cardsGameText).KeptWhenPlayed(false);
        var slots = scene.Series("card-slot").Select((node, id) => node.Add(new DragSlot { slotID = id })).ToArray();
        var pick = scene.Clip("page-turn");
        var cards = Cards
            .Select(
                (values, i) =>
                    scene
                        .Make(
                            $"card-{i}",
                            new GoldenGameCard
                            {
                                slots = slots,
                                shieldValue_Label = scene[$"card-{i}-shield"].AddLabel("", ValuePixels),
                                hitPoints_Label = scene[$"card-{i}-hit"].AddLabel("", ValuePixels),
                                healthPoints_Label = scene[$"card-{i}-health"].AddLabel("", ValuePixels),
                                shieldHighlight = scene[$"card-{i}-shield-mark"],
                                hitHighlight = scene[$"card-{i}-hit-mark"],
                                healthHighlight = scene[$"card-{i}-health-mark"],
                                shieldPoints = values.Shield,
                                hitPoints = values.Hit,
                                healthPoints = values.Health,
                                hideAfterInteraction = false,
                                disableInteractionAtFinish = false,
                                dragUpShift = 0,
                                placingAreaRadius = 0.9f,
                                pickUpSound = pick,
                                dropSound = pick,
                            }
                        )
                        .Item
            )
            .ToArray();
        // A released card lies a step below its own order, which must still be above the board's.
        foreach (var each in cards)
        {
            each.srs.SortingOrder = CardOrder;
            foreach (var part in each.Node.FindAll<Renderer>().Where(part => part != each.srs))
                part.SortingOrder = part is Label ? CardOrder + 2 : CardOrder + 1;
        }
        var rules = game.Board.Add(new GoldenGame { cards = cards, cardsSlots = slots });
        var card = scene.Findable("golden-card");
        var control = game.Board.Add(
            new GoldenCardControl
            {
                kidAnim = boy,
                goldenCardGame = rules,
                miniGame = game.Frame,
                miniGameUI = game.UI,
                gameClicker = game.Opener!.Item,
                cardCollect = card.Item,
                boyHappySound = scene.Sound("giggle"),
            }
        );
        card.After(game).Then(control.OnCardCollected).OnResume(control.OnCardCollected);
    }

    /// <summary>The classroom through its door: the teacher asleep, her bell, the pile on the desk, the map and the present.</summary>
    private static Node Classroom(Composer scene, TextData_School texts)
    {
        var view = scene.CloseUp("classroom.svg", openedBy: "classroom-door");
        var teacher = scene.Character("teacher", "teacher.svg", TeacherSize);
        var bell = scene.Flick("bell-stick", "bell", SwipeDirection.left, SwipeDirection.right);
        bell.Item.disableInteractionAtFinish = true;
        var brass = BellSwingsItsStick(scene, bell.Item);
        bell.Always(() => brass.EnableInteraction(false));
        var pile = scene.Make(
            "desk-pile",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.up],
                disableInteractionAtFinish = false,
                disableInteractionAtStart = true,
            }
        );
        var lens = scene.Findable("hand-lens", new() { disableInteractionAtStart = true });
        var control = view.Node.Add(
            new MagnifierPencilsCapControl
            {
                classroom = view.Node,
                teacherAnim = teacher,
                itemsSwiper = pile.Item,
                bellStick = bell.Item,
                deltaAngle = 14,
                swipeItems = scene.Series("pile"),
                swipeItemsTargets = scene.Series("pile-to"),
                magnifier = lens.Item,
                bellRingSound = scene.Sound("bell"),
            }
        );
        view.Opened += control.OnClassroomOpened;
        bell.Then(control.OnStickSwiped).OnResume(control.PrepareForSaveState);
        // She sleeps with her elbow on the pile; once she is up it can be cleared.
        var cleared = scene.Step("cleared").Following(bell);
        bell.Then(() => pile.Item.EnableInteraction(true));
        // While she sleeps on it, a tap or swipe on the pile is answered, and the bell glows.
        pile.Refusal.isWaiting = () => !bell.IsDone;
        pile.Refusal.comesFirst = () => scene["bell"];
        pile.Refusal.Says(RefusalKind.Locked, texts.pileUnderElbow);
        control.OnAllMoved += cleared.Complete;
        cleared.OnResume(() =>
        {
            foreach (var (item, to) in control.swipeItems.Zip(control.swipeItemsTargets))
                item.Position = to.Position;
            control.swipeIndex = control.swipeItems.Length;
        });
        lens.Following(bell, cleared);

        Map(scene, texts);
        Present(scene);
        return view.Node;
    }

    /// <summary>
    /// The brass bell beside its stick takes the same swipe: a player who is told to ring it swipes the bell, not the
    /// stick that hangs by it. A tap on it shows which way it goes; a swipe up or down, a pull on it, rings it too.
    /// </summary>
    private static ItemDefSwipe BellSwingsItsStick(Composer scene, ItemDefSwipe stick)
    {
        var bell = scene
            .Make(
                "bell",
                new ItemDefSwipe
                {
                    swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                    disableInteractionAtFinish = false,
                    enableSwipeSound = false,
                }
            )
            .Item;
        bell.Node.GetOrAdd<Refusal>();
        bell.OnSwiped += dir =>
        {
            if (stick.IsInteractionEnabled())
                stick.Swiped(dir is SwipeDirection.left or SwipeDirection.right ? dir : SwipeDirection.right);
        };
        return bell;
    }

    /// <summary>The geography worksheet: each picture to its place on the town map, by its outline.</summary>
    private static void Map(Composer scene, TextData_School texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("map.svg", openedBy: "wall-map", intro: texts.geoGameText).KeptWhenPlayed(false);
        var slots = scene.Series("map-slot").Select((node, id) => node.Add(new DragSlot { slotID = id })).ToArray();
        var drop = scene.Clip("paper-rustle");
        var pieces = scene
            .Series("map-piece")
            .Select(
                (node, i) =>
                {
                    var line = game
                        .Board.AddChild($"map-line-{i}")
                        .Add(
                            new LineRenderer
                            {
                                IsInWorld = true,
                                Width = 6 / View.PixelsPerUnit,
                                Color = Color.Hex("#43293a").WithAlpha(0.6f),
                            }
                        );
                    return scene
                        .Make(
                            node.Name,
                            new MatchMapDragItem
                            {
                                slots = slots,
                                winSlot = slots[MapPlaces[i]],
                                line = line,
                                hideAfterInteraction = false,
                                disableInteractionAtFinish = false,
                                dragUpShift = 0,
                                placingAreaRadius = 0.8f,
                                dropSound = drop,
                            }
                        )
                        .Item;
                }
            )
            .ToArray();
        var rules = game.Board.Add(new MatchMapsGame { items = pieces });
        var badge = scene.Findable("medal");
        game.Board.Add(
            new MarkControl
            {
                mapsGame = rules,
                miniGame = game.Frame,
                miniGameUI = game.UI,
                markCollect = badge.Item,
            }
        );
        badge.Following(game).Closes(game);
    }

    /// <summary>The class's present for the teacher, locked with the abacus's four numbers.</summary>
    private static void Present(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("present.svg", openedBy: "present").KeptWhenPlayed(false);
        var safe = scene.Safe("digit");
        game.Board.Add(
            new PresentControl
            {
                safeItem = safe,
                miniGame = game.Frame,
                miniGameUI = game.UI,
            }
        );
        game.WonBy(safe.OnSafeUnlocked).ClosesWhenWon(1.2f);
        scene
            .Findable("kaleidoscope")
            .After(game.Sounds(scene.Sound("paper-tear")).Hides(scene["present"]).Shows(scene["present-open"]));
    }

    private static void Clue(Composer scene, WigControl wig, Node classroom)
    {
        var principal = wig.principalAnim;
        var clue = scene.Clue(
            new LastItem_School
            {
                principalAnim = principal,
                door = scene["door"].Get<ItemDefDoubleClicked>(),
                classRoom = classroom,
                principalNarrative = scene.Cloud("clue-cloud", principal),
                attendance = scene["attendance"],
                wig = wig,
            }
        );
        scene.Make("attendance", new ItemDefClick()).Then(clue.OnAttendanceClicked);
    }
}
