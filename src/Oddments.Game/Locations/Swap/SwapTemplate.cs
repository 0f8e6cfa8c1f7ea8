/*
 * Builds the ward's playable scene: Compose sets up the music, the two figures and the loose
 * finds, lets one helper wire each puzzle, and returns the room. The helpers make steps from nodes
 * looked up by name, hand the steps' items to a control component and link the two, so that a
 * finished step calls the control and a control can complete a step. Order matters in Compose,
 * since Clue needs the room, the cloud and the comb control that Neighbour returns. OnResume
 * handlers set up what a step already finished in a saved visit must show.
 */
namespace Oddments.Locations.Swap;

/// <summary>
/// Ward Six at dusk, seen low from the door into its corner: the sink, Linda's striped bed with her suitcase on it and the
/// ward clock along the short back wall; the barred windows, the notice board and the knitting neighbour's red bed, its
/// head to the wall, along the long wall at the right, with her bedside table and her basket of wool on the chair.
/// </summary>
public sealed class SwapTemplate : LocationTemplate<TextData_Swap>
{
    // Linda stands by the sink, further from the door than her neighbour on the edge of her bed, and so looks smaller.
    private const float LindaSize = 0.73f;
    /// <summary>
    /// Compose passes this with a minus sign, so the constant itself keeps the plain size.
    /// </summary>
    private const float KnitterSize = 0.84f;

    // Half past four, as the pudding card's little clock shows it: the hour hand on four, the minute hand on six.
    public const int HourHandRight = 240;
    /// <summary>
    /// Both angles fit a rotation that grows anticlockwise from twelve, 30 degrees to an hour mark:
    /// four is 360 - 4 * 30 = 240, and six is 360 - 6 * 30 = 180.
    /// </summary>
    public const int MinuteHandRight = 180;

    // How long the evening round takes to pass the door.
    public const float RoundTime = 3;

    public override LocName LocName => LocName.Swap;

    protected override Location Compose(Composer scene, TextData_Swap texts)
    {
        scene.Music("workshop");
        scene.Animate("room.yaml", looping: "drip");
        var linda = scene.Character("linda", "/characters/linda.svg", LindaSize);
        var cloud = scene.Cloud("linda-cloud", linda);
        var knitter = scene.Character("knitter", "knitter.svg", -KnitterSize);

        scene.Findable("button");
        Pillow(scene);
        Clock(scene, texts);
        var comb = Neighbour(scene, texts, knitter);
        Patience(scene, texts);

        // The room has to exist before the clue, which keeps a reference to it and shares its
        // cloud.
        var room = new LocSwap { _cloud = cloud };
        Clue(scene, room, linda, cloud, comb);
        return room;
    }

    /// <summary>
    /// The feather waits on a step of its own, because one swipe does not finish the pillow:
    /// FeatherControl judges when it is plumped and completes the step through its tracker.
    /// </summary>
    private static void Pillow(Composer scene)
    {
        // Only an upward swipe plumps it; any other way is answered with the way it goes.
        var pillow = scene.Flick("pillow", "cloth", SwipeDirection.up);
        // Several swipes are needed, so finishing one must not switch the pillow off; on resume
        // that is done by hand below.
        pillow.Item.disableInteractionAtFinish = false;
        var plumped = scene.Step("pillow-plumped");
        var feather = scene["goose-feather"];
        var renderer = feather.TryGet<SpriteRenderer>();
        var plumping = scene.Room.Add(
            new FeatherControl
            {
                _pillow = pillow.Item,
                _feather = feather,
                _featherPath = scene.Root.Find("room.yaml")!.Get<PropAnimator>(),
                _featherStep = scene.Room.Add(new HintStepTracker { OnStepCompleted = plumped.Complete }),
                _marks = scene.Series("pillow-count"),
            }
        );
        // Only the drawing is hidden; the node stays active, with its components in place for
        // FeatherControl.
        if (renderer is not null)
            renderer.Enabled = false;
        // Locked leaves the feather's click shut, so the end of the plumping has to open it in the
        // handler that follows.
        scene.Findable("goose-feather").After(plumped).Locked();
        plumped.Then(() => scene["goose-feather"].Get<ItemDefClick>().EnableInteraction(true));
        // A resumed visit has no swipes to play: the pillow is shut and puffed up to three at
        // once.
        plumped.OnResume(() =>
        {
            pillow.Item.EnableInteraction(false);
            plumping.PuffUp(3, atOnce: true);
        });
    }

    private static void Clock(Composer scene, TextData_Swap texts)
    {
        var game = scene.MiniGame("clock.svg", openedBy: "clock");
        var sound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("clock-tick") });
        // The control needs the hands and each hand needs the control, so the control takes the
        // array while it is still empty and sees both slots once they are filled below. It must
        // not read them earlier.
        var hands = new ArrowCircledMove[2];
        var control = game.Board.Add(
            new ClockControl
            {
                _arrows = hands,
                _minigame = game.Frame,
                _clickSound = sound,
            }
        );
        hands[0] = scene["hour-hand"]
            .Add(new ArrowCircledMove { _clockControl = control, _rightRotation = HourHandRight });
        hands[1] = scene["minute-hand"]
            .Add(new ArrowCircledMove { _clockControl = control, _rightRotation = MinuteHandRight });
        scene["hour-hand"].EnsureCollider();
        scene["minute-hand"].EnsureCollider();
        game.UI.OnSkipClicked += control.Skip;
        game.UI.OnRestartClicked += control.Restart;
        // On resume the clock is already solved, so both hands go straight to their solution.
        game.Shows(scene["spoon"]).OnResume(() => Array.ForEach(hands, hand => hand.ShowSolution()));
        // Taking the spoon, not setting the hands, closes the board, so the spoon has to be shown
        // there first.
        scene.Findable("spoon").After(game).Closes(game);
    }

    /// <summary>The suitcase, the wool, the haircut and the comb, all for the knitting neighbour.</summary>
    private static CombControl Neighbour(Composer scene, TextData_Swap texts, Rig knitter)
    {
        var left = scene.Flick("belt-left", "latch", SwipeDirection.down);
        var right = scene.Flick("belt-right", "latch", SwipeDirection.down);
        left.Hides(scene["belt-left"]);
        right.Hides(scene["belt-right"]);
        var lid = scene.Flick("suitcase-lid", "chest-open", SwipeDirection.up).Following(left, right);
        // The lid starts closed to swipes; GlovesControl is handed it with the belts and is told
        // as each belt is swiped.
        lid.Item.disableInteractionAtStart = true;
        lid.Hides(scene["suitcase-lid"]).Shows(scene["suitcase-open"], scene["pocket-1"], scene["pocket-2"]);
        // The two pockets can be done in either order: each waits for the lid alone, and each
        // needle waits for its own pocket, which shows it.
        var pocket1 = scene
            .Flick("pocket-1", "cloth", SwipeDirection.right)
            .After(lid)
            .Hides(scene["pocket-1"])
            .Shows(scene["needle-1"]);
        var pocket2 = scene
            .Flick("pocket-2", "cloth", SwipeDirection.left)
            .After(lid)
            .Hides(scene["pocket-2"])
            .Shows(scene["needle-2"]);
        var needle1 = scene.Drag("needle-1", to: "lap", "wood-tap").After(pocket1);
        var needle2 = scene.Drag("needle-2", to: "lap", "wood-tap").After(pocket2);

        var threads = Threads(scene);
        var wool = scene.Findable("yarn-ball").After(threads).Closes(threads);
        // The ball that was found serves again as a tool for her lap, where the knitting waits for
        // it together with the two needles.
        var woolIn = scene.Tool(wool, on: "lap", "cloth");

        var scissors = scene.Drag("scissors", to: "fringe-long", "snip");
        var chocolate = scene.Findable("chocolate").After(scissors);
        var tap = scene.Click("tap", "tap").Shows(scene["water"]);
        // The comb's target, the short fringe, is shown by the scissors, so they must come first;
        // the tap and the chocolate may follow in either order.
        var comb = scene
            .Drag("comb", new ItemDefDrag { isDecoy = true }, to: "fringe-short", "scrub")
            .After(scissors)
            .Following(tap, chocolate);
        scissors.Hides(scene["fringe-long"]).Shows(scene["fringe-short"]);
        // Tried too early, the comb names what comes first, and that glows: the scissors, the tap, the chocolate.
        comb.Refusal.Says(RefusalKind.Locked, texts.CombCutFirst)
            .Says(RefusalKind.NotYet, texts.CombDry)
            .Says(RefusalKind.WrongPlace, texts.CombToFringe);
        // A function rather than a fixed node, so the answer follows the state when it is asked.
        // With the tap off it gives the tap, even if the chocolate is taken; with the tap on and
        // the chocolate left, the chocolate; with both done, nothing.
        comb.Refusal.waitsOn = () =>
            !tap.IsDone ? scene["tap"]
            : !chocolate.IsDone ? scene["chocolate"]
            : null;
        // The NotYet line starts as CombDry, which no longer holds once the water runs, so the
        // chocolate's line replaces it. If the chocolate is already taken, nothing is left to ask
        // for and the line stays.
        tap.Always(() =>
        {
            if (!chocolate.IsDone)
                comb.Refusal.Says(RefusalKind.NotYet, texts.CombChocolate);
        });

        // The idle moves loop, but both knitting moves play once, because their end is what
        // completes the knitted step below.
        var idle = Animation(knitter, "idle", loop: true);
        var knit = Animation(knitter, "knit");
        var knitTidy = Animation(knitter, "knit-tidy");
        var haircut = scene["fringe-long"].Add(new SoundPlayActionUtility { clip = scene.Clip("snip") });
        var gloves = scene.Room.Add(
            new GlovesControl
            {
                _leftBelt = left.Item,
                _rightBelt = right.Item,
                _suitcaseSwipe = lid.Item,
                _needle_1_idle = scene["idle-needles-1"],
                _needle_2_idle = scene["idle-needles-2"],
                _yarnBall = scene["lap-wool"],
                _yarnBallFindable = scene["yarn-ball"],
                _glovesStateDefault = knit,
                _glovesStateComb = knitTidy,
                _knittingSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("wood-tap") }),
                _scissors = scissors.Item,
                _chocolate = chocolate.Item,
                _idleWithChocolate = Animation(knitter, "idle-chocolate", loop: true),
                _haircutSound = haircut,
                _idleDefault = idle,
                _idleCombed = Animation(knitter, "idle-tidy", loop: true),
                _needle_1_swipeable = pocket1.Item,
                _needle_2_swipeable = pocket2.Item,
                _needle_1 = needle1.Item,
                _needle_2 = needle2.Item,
                _stepChestBelts = scene.Room.Add<HintStepTracker>(),
                _stepChestBeltsForBrush = scene.Room.Add<HintStepTracker>(),
                _stepKnittingNeedles = scene.Room.Add<HintStepTracker>(),
                _stepAllItemsArePlaced = scene.Room.Add<HintStepTracker>(),
            }
        );
        // Both belts report to one method, as do both pockets and both needles, so these calls do
        // not say which of the pair was done.
        left.Then(gloves.OnBeltSwiped);
        right.Then(gloves.OnBeltSwiped);
        pocket1.Then(gloves.NeedleSwiped);
        pocket2.Then(gloves.NeedleSwiped);
        needle1.Then(gloves.NeedlePlaced);
        needle2.Then(gloves.NeedlePlaced);
        woolIn.Then(gloves.YarnBallPlaced);

        // Knitting takes one pass of her needles; then the mittens lie in her lap.
        var knitted = scene.Step("knitted").Following(needle1, needle2, woolIn);
        // Either form of the knitting may be the one that plays, so both endings do the same. The
        // mittens wait for the knitted step; with one ending left unwired, that form would play
        // out and leave them out of reach.
        knit.OnAnimationComplete += () =>
        {
            knitted.Complete();
            gloves.YarnBallAnimationEnded();
        };
        knitTidy.OnAnimationComplete += () =>
        {
            knitted.Complete();
            gloves.YarnBallAnimationEnded();
        };
        // A resumed visit plays no knitting, so the idle needles are put away here.
        knitted.OnResume(() =>
        {
            scene["idle-needles-1"].SetActive(false);
            scene["idle-needles-2"].SetActive(false);
        });
        // Its hints go step by step, from the suitcase's belts to her lap, so that each is true while it shows.
        scene
            .Findable("mittens")
            .Following(left, right, lid, pocket1, needle1, pocket2, needle2, woolIn)
            .After(knitted)
            .Then(gloves.GlovesCollected);

        scissors.Then(haircut.PlayClip);
        var combControl = scene.Room.Add(
            new CombControl
            {
                _tapClickable = tap.Item,
                _scissorsDraggable = scissors.Item,
                _chocolate = chocolate.Item,
                _comb = comb.Item,
            }
        );
        tap.Then(combControl.TapClicked);
        chocolate.Then(combControl.ChocolateCollected);
        // On resume the haircut is not played again, so GlovesControl is told separately that the
        // scissors have been used.
        scissors.Then(combControl.ScissorsDragged).OnResume(gloves.ScissorsPlacedFromSaveState);
        // Its hints go with her: the haircut, the chocolate, the tap and the comb.
        scene.Findable("hairpin").Following(scissors, chocolate, tap).After(comb);
        // Clue takes the tap from this control, which saves handing the step itself around.
        return combControl;
    }

    /// <summary>
    /// Each call adds a component for one named move, so a rig carries several side by side and a
    /// control can choose among them.
    /// </summary>
    private static SkeletalAnimationUtility Animation(Rig rig, string name, bool loop = false) =>
        rig.Node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, name), Loop = loop });

    /// <summary>The tangle, its threads in the order they are drawn: each lies under those drawn after it that it meets.</summary>
    private static MiniGameStep Threads(Composer scene)
    {
        var game = scene.MiniGame("threads.svg", openedBy: "basket");
        var chips = game.Board.Add<ChipsControl>();
        var nodes = scene.Series("thread");
        // As with the clock's hands, the control gets the array before it is filled, since each
        // piece needs the control. Slot i holds node i, so the pieces keep the drawing order,
        // lower threads first.
        var pieces = new ThreadPiece[nodes.Length];
        var control = game.Board.Add(
            new ChipsControlMiniGame
            {
                _miniGame = game.Frame,
                _chips = chips,
                _threads = pieces,
            }
        );
        for (var i = 0; i < nodes.Length; i++)
        {
            // The collider lets a press find the thread, which passes it on to the control's Pull.
            nodes[i].EnsureCollider();
            pieces[i] = nodes[i].Add(new ThreadPiece { _game = control });
        }
        // A solved tangle has no threads left on it, so on resume they are all hidden.
        game.OnResume(() => Array.ForEach(nodes, node => node.SetActive(false)));
        return game;
    }

    private static void Patience(Composer scene, TextData_Swap texts)
    {
        var game = scene.MiniGame("solitaire.svg", openedBy: "cards-table");
        var faces = CardFaces.Load("locations/Swap/card.svg");
        // The deck's card template is this function, which builds a new card under the parent it
        // is given, sized to the loaded faces.
        var cardNode = new Func<Node, Node>(parent =>
        {
            var node = parent.AddChild("card");
            node.Add(new SpriteRenderer { SortingLayer = SortingLayers.MiniGame });
            node.Add(new BoxCollider { Size = faces.Size });
            // A card is a drop zone itself, so that another can be let go on it and not just on
            // the column's place. Unlike the columns below, it is given no index here.
            node.Add(new DropZone { dropZoneType = DropZone.DropZoneType.Tableau });
            node.Add<SolitaireCard>();
            return node;
        });
        var deck = game
            .Board.AddChild("deck")
            .Add(
                new SolitaireDeck
                {
                    cardTemplate = cardNode,
                    cardSprites = faces.Faces,
                    cardBackSprite = faces.Back,
                }
            );
        var columns = scene.Series("column");
        var foundations = scene.Series("foundation");
        // The index is the column's place in the series, the same order Solitaire receives as
        // tableauPositions, so zone i and position i mean one column.
        for (var i = 0; i < columns.Length; i++)
        {
            columns[i].EnsureCollider();
            columns[i].Add(new DropZone { dropZoneType = DropZone.DropZoneType.Tableau, tableauIndex = i });
        }
        foreach (var place in foundations)
        {
            place.EnsureCollider();
            place.Add(new DropZone { dropZoneType = DropZone.DropZoneType.Foundation });
        }
        var table = game.Board.Add(
            new Solitaire
            {
                _minigame = game.Frame,
                deck = deck,
                tableauPositions = columns,
                foundationPositions = foundations,
                wastePosition = scene["stock"],
                openedCardPosition = scene["opened"],
            }
        );
        // What Solitaire calls the waste is the stock here: the node given as its wastePosition is
        // also the button that calls OnWasteClicked.
        scene.Button("stock", table.OnWasteClicked, "page-turn");
        game.UI.OnSkipClicked += table.Skip;
        game.UI.OnRestartClicked += table.Restart;
        game.Shows(scene["sugar-mouse"]);
        // The sugar mouse shows on the won board, and taking it closes the game.
        scene.Findable("sugar-mouse").After(game).Closes(game);
    }

    private static void Clue(Composer scene, LocSwap room, Rig linda, NarrativeCloud cloud, CombControl comb)
    {
        var sink = scene.Flick("sink", "scrub", SwipeDirection.up);
        // The sink takes no swipe at first, and a finished swipe does not shut it again. The clue
        // and ClueControl share this one item, so a change made by either is seen by both.
        sink.Item.disableInteractionAtStart = true;
        sink.Item.disableInteractionAtFinish = false;
        // The timer is only made here, not started; the clue holds it, and its end after
        // RoundTime, 3 seconds, brings on the clue's dialog. It comes before the clue because the
        // clue is built with it.
        var timer = scene.Room.Add(new TimerUtility { time = RoundTime });
        var clue = scene.Clue(
            new LastItem_Swap
            {
                _tap = comb._tapClickable,
                _water = scene["water"],
                _sink = sink.Item,
                _standingAnim = linda.Node.Add(
                    new SkeletalAnimationUtility { AnimationData = new(linda, "idle"), Loop = true }
                ),
                _timer = timer,
                _loc = room,
                _cloud = cloud,
            }
        );
        timer.OnComplete += clue.ShowClueDialog;
        var control = scene.Room.Add(
            new ClueControl
            {
                _sinkStep = scene.Room.Add<HintStepTracker>(),
                _sink = sink.Item,
                _sinkFalling = scene.Rig("sink", "sink.yaml"),
                _sinkFallingSound = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("metal-clang") }),
            }
        );
        // Handlers run in the order they are added, so the shaft is in view before the final talk
        // begins.
        control.OnSinkFallen += () => scene["shaft"].SetActive(true);
        control.OnSinkFallen += clue.ShowFinalDialog;
    }
}
