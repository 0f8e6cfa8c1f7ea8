/*
 * Builds the pharmacy from its drawings by making the items, labels and sounds and handing them to
 * the controls that hold the rules. Compose sets up the room first, then the small finds, then the
 * register, the blister pack and the preparation, each with a board of its own. The register and
 * the blister pack guard a findable that closes the game when taken, while the preparation yields
 * the clue. Most wiring is by node name, so the names used here must match those in the drawings.
 */
namespace Oddments.Locations.Pharmacy;

/// <summary>
/// Behind the counter of a corner pharmacy, shut since the Great Sneeze, as the sun sets red over the rooftops. She
/// mixes a cold cure from the recipe pinned on the noticeboard by the door.
/// </summary>
public sealed class PharmacyTemplate : LocationTemplate<TextData_Pharmacy>
{
    /// <summary>
    /// The resting height of a digit inside its cell. It lies midway between the two ends of a roll
    /// in CashRegisterText, 1.94 and 3.26, so a digit travels 0.66 to either side of its window's
    /// middle.
    /// </summary>
    private const float CellRest = 2.6f;
    private static readonly Color Glow = Color.Hex("#f2b04a");

    public override LocName LocName => LocName.Pharmacy;

    /// <summary>
    /// Only the shop shows on arrival: its three mini-games open later, long after their pixels have been made behind
    /// the first frames.
    /// </summary>
    public override IEnumerable<string> ShownLater =>
        new[] { "till", "pills", "preparation" }.Select(name => $"{Folder}/{name}.svg");

    protected override Location Compose(Composer scene, TextData_Pharmacy texts)
    {
        scene.Music("workshop");
        Scenery(scene);

        // In plain sight: a rubber bottle among glass ones, a plaster stuck to the glass, and a funnel among the bottles.
        scene.Findable("hot-water-bottle");
        scene.Findable("plaster");
        scene.Findable("funnel");

        Skeleton(scene);
        FirstAid(scene);
        Jars(scene);
        Register(scene);
        Blister(scene);
        Preparation(scene, texts);
        return new LocPharmacy();
    }

    private static void Scenery(Composer scene)
    {
        var motes = scene.Emitter("motes", ParticleStyle.Dust with { Rate = 3, Area = new(4, 1.5f) });
        motes.Color = Glow.WithAlpha(0.8f);
        scene.Wobbles("glass-clink", "display-bottle");
        scene.Wobbles("metal-tap", "scales");
        // Letters are matched to Recipe by index, so the drawing may hold no more recipe nodes
        // than Recipe has symbols.
        foreach (var (k, letter) in scene.Series("recipe").Index())
            letter.AddLabel($"{Recipe[k]}", 26).Bold = true;
        foreach (var (k, step) in scene.Series("recipe-step").Index())
            step.AddLabel($"{k + 1}", 26);
        scene["price-69"].AddLabel("69", 28).Bold = true;
    }

    /// <summary>
    /// What the player reads on the noticeboard. MedecineReceiptControl checks the mix against its
    /// own _winState, so the two must hold the same symbols in the same order.
    /// </summary>
    private static readonly char[] Recipe = ['A', 'C', 'X', 'O'];

    private static void Skeleton(Composer scene)
    {
        var watch = scene.Room.Add(new WatchControl { _skeleton = scene.Clip("bones") });
        var waved = scene.Door("skeleton", opensTo: "skeleton-wave", "wood-tap").Then(watch.PlaySkeletonSOund);
        scene.Findable("pocket-watch").After(waved);
    }

    private static void FirstAid(Composer scene)
    {
        var box = scene.Room.Add(new FirstAidBox { _boxDropSound = scene.Clip("box-drop") });
        var opened = scene.Door("first-aid", opensTo: "first-aid-open", "paper-rustle").Then(box.PlayBoxDropSound);
        scene.Findable("bandage").After(opened);

        var bell = scene.Room.Add(
            new BellSoundControl { _bellOnDoor = scene["bell"], _bellSound = scene.Clip("bell-shop") }
        );
        scene.Button("door", bell.PlayBellAnim);
    }

    /// <summary>Three jars stand before the dropper; it can be taken once each is slid aside.</summary>
    private static void Jars(Composer scene)
    {
        // Gives jar-1 to jar-3, each with a matching aside node that marks where it slides to.
        var jars = Enumerable
            .Range(1, 3)
            .Select(k => scene.Swipe($"jar-{k}", to: $"jar-{k}-aside", "glass-clink"))
            .ToArray();
        // The dropper starts switched off, and MedecineJarControl switches it on when the last jar
        // is placed. Without that start setting the jars would guard nothing.
        var dropper = scene.Findable("dropper", new() { disableInteractionAtStart = true }).Following(jars);
        scene.Room.Add(
            new MedecineJarControl { _swipableDrags = [.. jars.Select(jar => jar.Item)], FF_Drag = dropper.Item }
        );
    }

    /// <summary>The register's keys make a sum; used keys spring out. A total of 69, the price on its tag, opens the tray.</summary>
    private static void Register(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("till.svg", openedBy: "register").KeptWhenPlayed(false);
        // Taking the stethoscope closes the register's board. The same item goes to the control as
        // FF_69, which shows it at a total of 69 or after a skip.
        var reward = scene.Findable("stethoscope").Following(game).Then(game.Close);
        var spring = scene.Clip("spring");
        (string Id, int Value, CashRegisterButton.ActionType Type)[] keys =
        [
            ("key-5", 5, default),
            ("key-8", 8, default),
            ("key-15", 15, default),
            ("key-18", 18, default),
            ("key-26", 26, default),
            ("key-40", 40, default),
            ("key-plus", 0, CashRegisterButton.ActionType.Plus),
            ("key-minus", 0, CashRegisterButton.ActionType.Minus),
            ("key-x3", 0, CashRegisterButton.ActionType.x3),
            ("key-clear", 0, CashRegisterButton.ActionType.Restart),
        ];
        // Number keys carry the default type, by which they are told from the action keys below.
        // One way to the goal is 18 + 5 and a pull for 23, then x3 alone and a pull, which gives
        // 23 * 3 = 69.
        var buttons = keys.Select(key => Key(key.Id, key.Value, key.Type)).ToArray();
        // The handle stays usable after a swipe because a sum may take several pulls. The control
        // itself switches it off while the total rolls.
        var handle = scene.Make(
            "handle",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.down],
                disableInteractionAtFinish = false,
                swipeSound = scene.Clip("lever"),
            }
        );
        // This only moves the drawing, squashing the handle and letting it back in 0.45 seconds.
        // The sum is worked out by the control's own handler on the same callback.
        handle.Item.OnActionFinishedCallback += () =>
            handle.Node.ScaleY(0.55f, 0.15f).Eased(Ease.OutSine).Then(() => handle.Node.ScaleY(1, 0.3f));
        // The cover must start disabled, or it would lie over the keys from the beginning. The
        // control's Skip enables it.
        var cover = scene["keys-cover"].EnsureCollider();
        cover.Enabled = false;
        scene["price"].AddLabel("69", 64).Bold = true;

        // The split by type puts each key in exactly one array, with the clear key among the
        // actions. A total is always written as three digits, so the drawing may hold at most
        // three sum cells.
        var control = game.Board.Add(
            new CashRegisterControl
            {
                _valueButtons = [.. buttons.Where(button => button._actionType == default)],
                _actionButtons = [.. buttons.Where(button => button._actionType != default)],
                _handle = handle.Item,
                FF_69 = reward.Item,
                _inputValueFields = [.. scene.Series("in").Select(Cell)],
                _globalAnswerFields = [.. scene.Series("sum").Select(Cell)],
                _buttonPopOutSound = spring,
                _miniGameUI = game.UI,
                _interactionBlocker = cover,
                _miniGame = game.Frame,
            }
        );
        game.OnStart(control.ShowMinigameText);

        CashRegisterButton Key(string id, int value, CashRegisterButton.ActionType type)
        {
            // Action keys show a sign and carry the value 0, as the control reads only their type.
            // Number keys show the value they add.
            var caption = type switch
            {
                CashRegisterButton.ActionType.Plus => "+",
                CashRegisterButton.ActionType.Minus => "-",
                CashRegisterButton.ActionType.x3 => "x3",
                CashRegisterButton.ActionType.Restart => "C",
                _ => $"{value}",
            };
            var label = scene[id].AddLabel(caption, 44);
            label.Bold = true;
            // A pressed key switches itself off until it has sprung out, save the clear key, which
            // must work at any time.
            return scene
                .Make(
                    id,
                    new CashRegisterButton
                    {
                        _spring = scene.Renderer($"spring-{id}"),
                        _value = value,
                        _actionType = type,
                        _text = label,
                        clickSound = scene.Clip("button"),
                        disableInteractionAtFinish = type != CashRegisterButton.ActionType.Restart,
                    }
                )
                .Item;
        }

        CashRegisterText Cell(Node window)
        {
            // The cell hangs 2.6 below its window and the digit sits 2.6 above the cell, so the
            // digit rests in the window's middle while its local height is 2.6. CashRegisterText
            // needs that offset, since its roll heights are measured from the cell.
            var cell = window.AddChild($"{window.Name}-cell");
            cell.LocalPosition = new(0, -CellRest, 0);
            var digit = cell.AddChild("digit");
            digit.LocalPosition = new(0, CellRest, 0);
            var text = digit.Add(
                new Label
                {
                    Text = "-",
                    FontSize = 60 / View.PixelsPerUnit,
                    Bold = true,
                    Color = Glow,
                    Size = new(0.9f, 0.8f),
                    Wraps = false,
                }
            );
            // The window masks the digit, so that a roll is seen through the window alone and not
            // above or below it.
            window.Add(new SpriteMask()).Over(digit);
            return cell.Add(new CashRegisterText { _text = text });
        }
    }

    /// <summary>Two pills popped as the prescription shows, and the sheet turned over, free the lozenge.</summary>
    private static void Blister(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("pills.svg", openedBy: "blister").KeptWhenPlayed(false);
        var reward = scene.Findable("lozenge").Following(game).Then(game.Close);
        var pop = scene.Clip("foil-pop");
        var flip = scene.Clip("paper-rustle");
        // Each side can be swiped left or right and stays usable afterwards, so the sheet can be
        // turned as often as the player likes.
        var front = Side("front");
        var back = Side("back");
        // Pills and pockets are made from the same numbers 0 to 5, so entry n in both arrays has
        // the same row and column. Keep both in this order.
        var control = game.Board.Add(
            new TabletMedecineControl
            {
                _medecineFront = front,
                _medecineBack = back,
                FF_Medecine = reward.Item,
                _miniGameUI = game.UI,
                _medecineTablets = [.. Enumerable.Range(0, 6).Select(n => Pill($"pill-{n}", n, true))],
                _medecineTabletsBack = [.. Enumerable.Range(0, 6).Select(n => Pill($"pocket-{n}", n, false))],
                _medecinePopedOut = scene.Sprite("popped-sprite"),
                _medecinePopedOutBack = scene.Sprite("pocket-sprite"),
                _miniGame = game.Frame,
            }
        );
        game.OnStart(control.ShowMinigameText);

        ItemDefSwipe Side(string id) =>
            scene
                .Make(
                    id,
                    new ItemDefSwipe
                    {
                        swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                        disableInteractionAtFinish = false,
                        swipeSound = flip,
                    }
                )
                .Item;

        // Two pills make a row: number 5 gets TabletI 2 and TabletJ 1. The pockets on the back
        // start switched off, and the pills on the front can be popped at once.
        MedecineTablet Pill(string id, int n, bool isFront) =>
            scene
                .Make(
                    id,
                    new MedecineTablet
                    {
                        TabletI = n / 2,
                        TabletJ = n % 2,
                        clickSound = pop,
                        disableInteractionAtStart = !isFront,
                    }
                )
                .Item;
    }

    /// <summary>The clue: the mortar on the counter glows, and behind it the cure is made to the recipe.</summary>
    private static void Preparation(Composer scene, TextData_Pharmacy texts)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var game = scene.MiniGame("preparation.svg", closable: true).KeptWhenPlayed(false);
        // The mortar's node is fetched before its item is made, because bottles and pestle need it
        // as their target.
        var mortarNode = scene["mortar"];
        // The recipe uses A, C, X and O. B pours like the others but spoils the mix, and Z is
        // sealed and only shakes. Each symbol needs a letter node and a bottle node in the
        // drawing.
        var bottles = "ABCOXZ"
            .Select(symbol =>
            {
                scene[$"letter-{symbol}"].AddLabel($"{symbol}", 54).Bold = true;
                // A bottle stays visible and usable after its drop, since it is seen pouring and
                // may be poured again. MedecineReceiptControl sends it home when the pour ends.
                return scene
                    .Make(
                        $"bottle-{symbol}",
                        new DrugBottles
                        {
                            _bottleSymbol = symbol,
                            _isAvailableForFill = symbol != 'Z',
                            destPosTransform = mortarNode,
                            overrideDestPos = scene["pour-into-mortar"],
                            destRotation = new(0, 0, 110),
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dragScaleFactor = 1,
                            dragUpShift = 0,
                            placingAreaRadius = 1.4f,
                            dropSound = scene.Clip("pour"),
                        }
                    )
                    .Item;
            })
            .ToArray();

        // The mortar is a target for bottles and pestle and is itself dragged to the bottle. It
        // stays visible while it empties and usable afterwards, because a wrong mix means doing it
        // all again.
        var mortar = scene.Make(
            "mortar",
            new ItemDefDrag
            {
                destPosTransform = scene["pour-spot"],
                destRotation = new(0, 0, -60),
                hideAfterInteraction = false,
                disableInteractionAtFinish = false,
                dragScaleFactor = 1,
                dragUpShift = 0,
                // Let go anywhere on the medicine bottle, it tips over the spot above its neck.
                placingDrawing = scene.Renderer("medicine"),
                placingMargin = 0.4f,
            }
        );
        // Dropped on the bottle before it is ground, or anywhere else, or tapped, it says where it goes and when.
        mortar
            .Refusal.Says(RefusalKind.NotYet, texts.MortarNotGround)
            .Says(RefusalKind.WrongPlace, texts.MortarOverBottle)
            .Says(RefusalKind.DragIt, texts.MortarOverBottle);
        // The powder is one drawing that moves up and down behind the bowl's mask, which makes its
        // height look like a filling level.
        scene["bowl"].Add(new SpriteMask()).Over(scene["powder"]);
        // Unlike the bottles, the pestle is not told to stay visible after its drop. The grinding
        // animation plays meanwhile, and PestlePlaced shows the pestle again at the end.
        var pestle = scene.Make(
            "pestle",
            new ItemDefDrag
            {
                destPosTransform = mortarNode,
                disableInteractionAtFinish = false,
                dragScaleFactor = 1,
                dragUpShift = 0,
                placingAreaRadius = 1.4f,
                dropSound = scene.Clip("grind"),
            }
        );
        // The refusal points to the pestle as the thing to use first, but only while it is shown.
        // During grinding there is nothing to point to.
        mortar.Refusal.waitsOn = () => pestle.Node.IsActiveInHierarchy ? pestle.Node : null;
        // The medicine cannot be clicked at first. The end of the reveal in Capped enables it, and
        // the click completes the clue.
        var medicine = scene.Make(
            "medicine",
            new ItemDefClick { disableInteractionAtStart = true, clickSound = scene.Clip("cork") }
        );
        // Below 0 the reveal hides even the very middle of the filled bottle, until the cap is on.
        medicine.Item.sr.Material = Material.Load("Materials/Reveal").SetFloat("_P", -0.1f);
        // The cap's target is also read by Skip, which puts the cap there without a drag.
        var cap = scene.Make(
            "cap",
            new ItemDefDrag
            {
                destPosTransform = scene["cap-spot"],
                hideAfterInteraction = false,
                dragScaleFactor = 1,
                dragUpShift = 0,
                placingAreaRadius = 1.2f,
                dropSound = scene.Clip("cork"),
            }
        );
        var powderSmoke = ParticleStyle.Smoke with
        {
            Colors = ParticleStyle.Palette("#f4ead2c0", "#fff8e8a0"),
            Rate = 14,
        };
        // The powder's drawn height counts as empty and 110 pixels above it as full, so each of
        // the four bottles is worth 27.5 pixels. The drawing must therefore show the powder at its
        // lowest.
        var receipt = game.Board.Add(
            new MedecineReceiptControl
            {
                _bottles = bottles,
                _miniGameUI = game.UI,
                _medFill = scene["stream"],
                _medInMortarPastle = scene["powder"],
                _medBottomYPos = scene["powder"].LocalPosition.Y,
                _medTopYPos = scene["powder"].LocalPosition.Y + 110 / View.PixelsPerUnit,
                _smokeInMortar = Puff("smoke-mortar"),
                _mortar = mortar.Item,
                _falaimitator = pestle.Item,
                _animator = scene.Animate("grind.yaml"),
                _bottle = medicine.Item,
                _bottleTop = cap.Item,
                _medFillIntoBottle = scene["bottle-stream"],
                _smokeForBottle = Puff("smoke-bottle"),
                _refuseSound = scene.Clip("glass-clink"),
            }
        );
        // The location does not exist until Compose returns, so it is handed over afterwards.
        // Check needs it to tell the player that the mix is wrong.
        scene.WhenComposed(location => receipt._location = location);
        game.Frees(medicine.Node);

        // The marker is off until the clue becomes active and EnableClue turns it on. It stays
        // usable after a click, so a player who closes the board can come back.
        var marker = scene.Make(
            "mortar-glow",
            new ItemDefClick { disableInteractionAtStart = true, disableInteractionAtFinish = false }
        );
        // This board is given no opener when it is made, unlike the other two, so the marker's
        // click opens it.
        marker.Item.OnActionFinishedCallback += game.Open;
        var shop = scene.Room.Add(new MedecineShopControl { _clueBlack = marker.Item, _miniGame = game.Frame });
        game.OnStart(shop.ShowMinigameText);
        // Activating the clue starts the marker's blinking and waits for the medicine to be taken.
        // The clue therefore needs both the shop control and the receipt control, and is made
        // after them.
        var clue = scene.Clue(new LastItem_Pharmacy { _minigame = receipt, _clue = shop });
        // Hints for the clue lead to the marker in the room, which is where the player has to
        // begin.
        clue.HintsTracker.target = marker.Node;

        // Both emitters share one style and are kept from starting when they are enabled, so that
        // no smoke shows before the control calls Play.
        ParticleEmitter Puff(string at)
        {
            var puff = scene.Emitter(at, powderSmoke);
            puff.PlaysOnEnable = false;
            return puff;
        }
    }
}
