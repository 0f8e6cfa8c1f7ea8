/*
 * Builds the scene in Compose: it looks up drawn nodes by name, attaches the components that run
 * them and returns the LocFather that holds the closing talk. The helpers each wire one part,
 * among them the birds, the ticket man and three mini-games, and hand nothing to each other. Items
 * that depend on an earlier action begin locked and are opened from a callback of that action.
 * Where the birds or the chair were already done, an OnResume callback sets the end state
 * directly. The clue comes last: it opens the bell, the bell raises Dad, and his wave completes
 * the clue.
 */
namespace Oddments.Locations.Father;

/// <summary>
/// Dad's lost-property kiosk on a street corner at dawn, seen from the pavement: the street runs away from it to the
/// low sun between brick fronts, a telephone wire with four birds crosses from the kiosk's roof to the traffic light on
/// the near corner, and the ticket man paces up and down the pavement.
/// </summary>
public sealed class FatherTemplate : LocationTemplate<TextData_Father>
{
    // The ticket man is smaller at the far end of his walk, further down the street.
    private const float NearSize = 0.4f;
    private const float FarSize = 0.2f;
    private const float WalkTime = 5;
    private const float FatherSize = 0.72f;
    private const float RiseTime = 1.2f;

    // The cards, row by row (0 is clear); the solution is the last three, from the bottom up. The first only spoils.
    private static readonly int[][] Cards =
    [
        [0, 0, 6, 0, 0, 0, 3, 0, 0],
        [4, 4, 3, 4, 2, 2, 7, 9, 9],
        [7, 2, 0, 0, 3, 6, 0, 8, 1],
        [1, 0, 0, 0, 5, 0, 0, 0, 9],
    ];
    /// <summary>
    /// Indexes into Cards, bottom card first, which is also the order in which a skip lays them.
    /// Card 1 fills all nine cells with 4 4 3, 4 2 2, 7 9 9; card 2 over it gives 7 2 3, 4 3 6, 7 8
    /// 1; card 3 on top gives 1 2 3, 4 5 6, 7 8 9. Card 0 anywhere above card 1 turns the third
    /// cell to 6 and the seventh to 3, because cards 2 and 3 are clear there.
    /// </summary>
    private static readonly int[] CardSolution = [1, 2, 3];

    /// <summary>
    /// LocFather returns the same value, so the two must be changed together.
    /// </summary>
    public override LocName LocName => LocName.Father;

    /// <summary>
    /// Order matters near the end: the father's rig is made first, since both the cloud and the
    /// talk control take it, and the location comes after the control it requires.
    /// </summary>
    protected override Location Compose(Composer scene, TextData_Father texts)
    {
        scene.Music("home");
        scene["kiosk-sign"].AddLabel(texts.kioskSign, 44).Bold = true;

        // In plain sight: the hat among the hats, the glove on the bollard, the duck in the puddle.
        scene.Findable("bowler-hat");
        scene.Findable("glove");
        scene.Findable("rubber-duck");

        Birds(scene);
        TicketMan(scene, texts);
        Pizza(scene, texts);
        Cards_(scene, texts);
        TrafficLight(scene);
        Wobbles(scene);

        var father = scene.Character("father", "/characters/father.svg", FatherSize);
        // Control and location need each other. LocFather requires its FatherControl, so the
        // control is made with a null _location that is filled in as soon as the location exists.
        // ShowDialog reads _location and must not run before that.
        var control = scene
            .Room.AddChild("father-talk")
            .Add(
                new FatherControl
                {
                    _location = null!,
                    _father = father,
                    _cloud = scene.Cloud("father-cloud", father),
                }
            );
        scene["window-mask"].Add<SpriteMask>().Over(scene["father"]);
        var location = new LocFather { _father = control };
        control._location = location;
        // Locked until the clue is activated. LastItem_Father does not run its base Activate, so
        // the callback on OnActivate is what opens the bell.
        var bell = scene.Click("bell", "bell").Locked();
        var clue = scene.Clue(new LastItem_Father());
        var seen = scene["father"];
        clue.OnActivate += () =>
        {
            bell.Node.SetActive(true);
            bell.Item.EnableInteraction(true);
        };
        // Only the height is taken, since the rise is a MoveLocalY and leaves his other
        // coordinates alone.
        var up = scene.LocalPoint("father-up", "father").Y;
        // One thing after another: the rise, which overshoots a little with OutBack, then the
        // wave, and the clue is completed when the wave's Completed fires. Completing it any
        // earlier would end the clue while he is still moving.
        bell.Then(() =>
            seen.MoveLocalY(up, RiseTime)
                .Eased(Ease.OutBack)
                .Then(() => father.Play("wave").Completed += _ => clue.Complete())
        );
        return location;
    }

    private static void Birds(Composer scene)
    {
        // Stays locked until the birds are paired; the callback on that step switches on both its
        // node and its interaction.
        var valentine = scene.Findable("valentine").Locked();
        // The index k of a bird in the series is at once its animation prefix, its item id and its
        // starting index, so reordering the drawing's birds changes all three. ToList runs the
        // Select once; a second run over the lazy query would add a second set of components to
        // the same nodes.
        var birds = scene
            .Series("bird")
            .Select(
                (node, k) =>
                {
                    var bird = node.Add(
                        new SwipeToSwitchBird
                        {
                            _bird = Rig.InPlace(node, "locations/Father/birds.yaml"),
                            _animationPrefix = k,
                            ItemId = k,
                            CurrentIndex = k,
                            disableInteractionAtFinish = false,
                        }
                    );
                    bird.Node.EnsureCollider();
                    return bird;
                }
            )
            .ToList();
        // The roles go by index, with 0 orange, 1 blue and 2 brown, so the series needs at least
        // three birds in that order.
        var row = scene
            .Room.AddChild("wire")
            .Add(
                new BirdsSwipeToSwithcControl
                {
                    swipeToSwitchItems = [.. birds],
                    _orangeBird = birds[0],
                    _brownBird = birds[2],
                    _flySound = scene.Clip("wings"),
                    _winSound = scene.Clip("bird"),
                }
            );
        // Turns the row's OnActionFinished into a named step, on which both the valentine and the
        // resumed state depend.
        var paired = scene.Step("birds-paired", row.OnActionFinished);
        valentine.Following(paired);
        paired.Then(() =>
        {
            valentine.Node.SetActive(true);
            valentine.Item.EnableInteraction(true);
        });
        // Rebuilds the finished row without any swiping. Position and CurrentIndex are swapped
        // together, so the brown bird ends at index 1, next to the orange one at 0, and the blue
        // bird at 2. Swapping only one of them would leave a bird's index at odds with where it
        // sits.
        paired.OnResume(() =>
        {
            // The pair sits together again: the brown bird where the blue one sat.
            var (blue, brown) = (birds[1], birds[2]);
            (blue.Node.Position, brown.Node.Position) = (brown.Node.Position, blue.Node.Position);
            (blue.CurrentIndex, brown.CurrentIndex) = (brown.CurrentIndex, blue.CurrentIndex);
            // The row is done, so its birds must take no more swipes.
            row.EnableItemsInteraction(false);
        });
    }

    /// <summary>
    /// Gives the pacing man a seat: dropping the chair on its spot calls RegisterChairPlacement,
    /// the control's OnSit marks the man-seated step, and that step opens the ticket punch.
    /// </summary>
    private static void TicketMan(Composer scene, TextData_Father texts)
    {
        var punch = scene.Findable("ticket-punch").Locked();
        var folded = scene["chair-folded"];
        var chair = scene.Drag(
            "chair",
            new ChairDrag { hideAfterInteraction = false, overrideDestPos = scene["chair-stand"] },
            to: "chair-spot",
            "wood-tap"
        );
        chair.Refusal.Says(RefusalKind.WrongPlace, texts.chairGoesOnPavement);
        var man = scene.Character("man", "ticketman.svg", NearSize);
        // Both pairs start at the near end: walk-near goes with size 0.4 and walk-far with 0.2.
        // Swapping only one of them would make him grow as he walks away.
        var control = scene
            .Room.AddChild("ticket-man")
            .Add(
                new TicketManControl
                {
                    _chair = chair.Item,
                    _man = man,
                    _walkPath = new(
                        scene.LocalPoint("walk-near", "man").XY(),
                        scene.LocalPoint("walk-far", "man").XY()
                    ),
                    _walkScale = new(new Vector2(NearSize), new Vector2(FarSize)),
                    _walkTime = WalkTime,
                    _walkEase = Ease.InOutSine,
                    _sitPos = scene.LocalPoint("seat", "man").XY(),
                }
            );
        // At rest only the folded chair is to be seen, so the draggable one is hidden once the
        // scene is composed. Touching it takes the folded picture away, and a drop outside the
        // spot that sends the chair back shows the picture again.
        scene.WhenComposed(_ => chair.Item.srs.Enabled = false);
        chair.Item.OnTouchedDown += () => folded.SetActive(false);
        chair.Item.onMovedBackAfterOutsidePlaced += () => folded.SetActive(true);
        // In play the control takes over once the chair is placed. On resume the same end is set
        // by hand: folded picture hidden, real chair visible, man on the seat in his sitting
        // animation.
        chair
            .Then(control.RegisterChairPlacement)
            .OnResume(() =>
            {
                folded.SetActive(false);
                chair.Item.srs.Enabled = true;
                // The routine held in anim has to stop first, or it could go on moving him after
                // he is placed.
                control.StopRoutine(control.anim);
                man.Node.LocalPosition = control._sitPos.WithZ(0);
                // From is the near end of the walk, so he sits at size 0.4 whatever size he had
                // reached on the way.
                man.Node.LocalScale = control._walkScale.From.WithZ(1);
                man.Play(nameof(TicketManControl.ManAnimationStates.sit_idle), loop: true);
            });
        var sat = scene.Step("man-seated", control.OnSit).Following(chair);
        // The punch follows both the placed chair and the seated man, but it is the second of them
        // that opens it.
        punch.Following(chair, sat);
        sat.Then(() =>
        {
            punch.Node.SetActive(true);
            punch.Item.EnableInteraction(true);
        });
    }

    /// <summary>
    /// PizzaCut takes the strokes and PizzaControl counts the pieces; both draw their cuts from the
    /// same line prefab. Seven pieces is the most that three straight cuts can give: 1, plus 3
    /// cuts, plus 3 crossings, which needs each pair of cuts to cross at a point of its own.
    /// </summary>
    private static void Pizza(Composer scene, TextData_Father texts)
    {
        var game = scene.MiniGame("pizza.svg", openedBy: "pizza-box");
        scene["paper-challenge"].AddLabel(texts.pizzaChallenge, 34);
        scene["paper-fail"].AddLabel(texts.pizzaFail, 34);
        // These starting texts agree with the three cuts allowed and the one uncut piece;
        // PizzaControl writes both again when it starts.
        var cutsLabel = scene["paper-cuts"].AddLabel("3", 56);
        var piecesLabel = scene["paper-pieces"].AddLabel("1", 56);
        cutsLabel.Bold = piecesLabel.Bold = true;
        // The template for a player's stroke and for a cut made by a skip. Its colour starts
        // partly transparent, for a stroke still being drawn, and the alpha is raised to 1 when
        // the line stands for a real cut.
        var line = new Prefab<LineRenderer>(() =>
            new Node("cut").Add(
                new LineRenderer
                {
                    Width = 0.09f,
                    StartColor = Color.Hex("#43293a99"),
                    EndColor = Color.Hex("#43293a99"),
                    SortingOrder = 5,
                }
            )
        );
        var board = scene["cut-board"];
        // Lines set to MaskInteraction.Inside are clipped to the pizza. A stroke gets that setting
        // only once it is accepted, so while it is being drawn it can still be seen beside the
        // pizza.
        scene["pizza-mask"].Add<SpriteMask>().Scope = game.Board;
        // The casts throw unless pizza-edge and pizza-blocker yield circle colliders; PizzaCut
        // needs a centre and a radius to find where a stroke enters and leaves. A stroke must
        // start inside cut-zone and may neither start nor end inside the blocker.
        var cut = board.Add(
            new PizzaCut
            {
                _lineTemplate = line,
                _pizzaCollider = (CircleCollider)scene["pizza-edge"].AddRegion(),
                _pizzaColliderBlocker = (CircleCollider)scene["pizza-blocker"].AddRegion(),
                _dragCollider = scene["cut-zone"].AddRegion(),
                _wrongDragSound = scene.Clip("wrong"),
                _cutSound = scene.Clip("knife"),
                disableInteractionAtFinish = false,
            }
        );
        board.EnsureCollider();
        var knife = scene.Renderer("knife");
        // Above the cut lines, whose order is 5.
        knife.SortingOrder = 10;
        // Added after PizzaCut, since it takes that component and reads the collider that was put
        // on pizza-edge for it. The skip points are used in pairs, so the series must run start,
        // end, start, end.
        game.Board.Add(
            new PizzaControl
            {
                _miniGame = game.Frame,
                _pizzaInfroPanelControl = scene["paper"]
                    .Add(
                        new PizzaInfoPanelControl
                        {
                            _infoPaperTransform = scene["paper"],
                            _inforPaperChallangeText = scene["paper-challenge"],
                            _inforPaperFailText = scene["paper-fail"],
                            _cutsInfoText = cutsLabel,
                            _piecesInfoText = piecesLabel,
                        }
                    ),
                _targetPiecesAmount = 7,
                _maximumCutsNumber = 3,
                _pizzaCut = cut,
                _pizza = scene["pizza-edge"].Get<Collider>(),
                _knifeForCutting = knife,
                _cutSound = scene.Clip("knife"),
                _lineTemplate = line,
                _skipCutPoints = scene.Series("skip"),
            }
        );
        // The slice comes after the game, and finding it closes the board.
        scene.Findable("pizza-slice").After(game).Then(game.Close);
    }

    /// <summary>
    /// Each card is two drawn nodes, card-k outside the box for dragging and card-k-in inside it
    /// for swiping. PicturePiece shows one and hides the other, so the player sees a single card.
    /// </summary>
    private static void Cards_(Composer scene, TextData_Father texts)
    {
        var game = scene.MiniGame("cards.svg", openedBy: "card-box");
        // ToArray fixes the set: the puzzle's pieces and its solution must be the same objects,
        // and running the Select again would add the components twice.
        var pieces = Cards
            .Select(
                (state, k) =>
                {
                    // A card stops taking drags once it has been dropped in the slot;
                    // PicturePiece.EnableDrag resets it when it comes out again.
                    var drag = scene[$"card-{k}"]
                        .Add(
                            new ItemDefDrag
                            {
                                destPosTransform = scene["slot"],
                                placingAreaRadius = 2.2f,
                                hideAfterInteraction = false,
                                disableInteractionAtFinish = true,
                                dragScaleFactor = 1,
                                dragUpShift = 0,
                                pickUpSound = scene.Clip("paper-rustle"),
                                dropSound = scene.Clip("card-slide"),
                            }
                        );
                    // Up is the one direction accepted, and Restart passes the same one to Swiped.
                    var swipe = scene[$"card-{k}-in"]
                        .Add(
                            new ItemDefSwipe
                            {
                                swipeDirection = [SwipeDirection.up],
                                swipeSound = scene.Clip("paper-rustle"),
                            }
                        );
                    // Both sides get the same digits, or the card would seem to change as it
                    // enters the box.
                    Digits(scene, $"card-{k}", state);
                    Digits(scene, $"card-{k}-in", state);
                    // The piece sits on a node of its own beside the card, because the drag and
                    // swipe nodes are switched off in turn and a component on either would go with
                    // it.
                    return scene[$"card-{k}"]
                        .Parent!.AddChild($"card-{k} piece")
                        .Add(
                            new PicturePiece
                            {
                                state = state,
                                DragComponent = drag,
                                SwipeComponent = swipe,
                            }
                        );
                }
            )
            .ToArray();
        game.Board.Add(
            new PicturePuzzleControl
            {
                _miniGame = game.Frame,
                _picturePieces = pieces,
                _pieceBoxPlacementPosition = scene["slot"],
                _pieceOutBoxPosition = scene["slot-mouth"],
                _solutionPieces = [.. CardSolution.Select(k => pieces[k])],
            }
        );
        scene.Findable("comb").After(game).Then(game.Close);
    }

    /// <summary>Writes a card's digits on its printed cells, which the drawing names card-k-c0 to card-k-c8.</summary>
    private static void Digits(Composer scene, string card, int[] state)
    {
        // A zero gets no label, so the cell stays clear and a lower card shows through. Card 3
        // thus gets labels only on c0, c4 and c8, with 1, 5 and 9.
        for (var c = 0; c < 9; c++)
            if (state[c] != 0)
                scene[$"{card}-c{c}"]
                    .AddLabel(state[c].ToString(System.Globalization.CultureInfo.InvariantCulture), 60)
                    .Bold = true;
    }

    private static void TrafficLight(Composer scene)
    {
        var game = scene.MiniGame("light.svg", openedBy: "light-door");
        // One screw in two forms: a seated one that is clicked and a loose one that is dragged.
        // The loose one has its own hole as its only slot, so it cannot be put into another
        // screw's hole.
        TrafficLightScreews Screw(string id)
        {
            var hole = scene[$"{id}-hole"].Add(new DragSlot());
            var seated = scene[id].Add(new ItemDefClick { clickSound = scene.Clip("screwing") });
            var loose = scene[$"{id}-loose"]
                .Add(
                    new ItemDragToSlots
                    {
                        slots = [hole],
                        placingAreaRadius = 0.6f,
                        dragUpShift = 0,
                        dragScaleFactor = 1,
                        hideAfterInteraction = false,
                        disableInteractionAtFinish = false,
                        dropSound = scene.Clip("metal-tap"),
                    }
                );
            return new TrafficLightScreews(seated, loose);
        }
        // The control below takes the click sides by index, so this order must hold: 0 red top, 1
        // red bottom, 2 blue top, 3 blue bottom.
        var screws = new[] { Screw("red-top"), Screw("red-bottom"), Screw("blue-top"), Screw("blue-bottom") };
        var cable = scene.Drag(
            "new-cable",
            new ItemDefDrag { hideAfterInteraction = false, dragScaleFactor = 1 },
            to: "cable-place",
            "cable"
        );
        var control = game.Board.Add(
            new TrafficLightControl
            {
                _miniGame = game.Frame,
                _step = game.Board.Add(new HintStepTracker()),
                _blueCableCorrect = scene["blue-fixed"],
                _blueDrag = cable.Item,
                _trafficLightScreewsControl = game.Board.Add(new TrafficLightScreewsControl { _screws = screws }),
                _redTopScrew = screws[0].ScrewClick,
                _redBottomScrew = screws[1].ScrewClick,
                _blueTopScrew = screws[2].ScrewClick,
                _blueBottomScrew = screws[3].ScrewClick,
                _redTop = scene["red-cable"],
                _blueTop = scene["blue-upper"],
                _blueBottom = scene["blue-lower"],
                _redLight = scene["lamp-red"],
                _go = scene.Make("lamp-green", new ItemDefClick()).Item,
                _trunOnSound = scene.Clip("switch"),
            }
        );
        // What falls out of the box slides out of the picture, not over the belt.
        scene["cable-mask"].Add<SpriteMask>().Scope = game.Board;
        // Each of the four needs the setting, as a renderer is clipped by a mask only when its
        // MaskInteraction asks for it.
        foreach (var piece in new[] { "red-cable", "blue-upper", "blue-lower", "blue-fixed" })
            scene.Renderer(piece).MaskInteraction = MaskInteraction.Inside;
        // Finding the token after the game closes the board and shows the green light in the
        // scene.
        scene.Findable("token").After(game).Then(game.Close).Shows(scene["light-green"]);
    }

    private static void Wobbles(Composer scene) => scene.Wobbles("wood-tap", "post-box", "bench");
}
