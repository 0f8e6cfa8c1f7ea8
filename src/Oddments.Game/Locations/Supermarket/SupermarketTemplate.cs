/*
 * Builds the supermarket from named nodes in its drawing and ties each hidden thing to the puzzle
 * that frees it. Compose hands the composer to one static helper per puzzle. Most of these make
 * draggables, give them to a control component that holds the rules, and end by making a findable
 * wait for the steps before it. Clue ends in talk and a cut scene instead, so it also needs the
 * location. Nodes are looked up by strings such as "sausage-2" or "slot-tall", so a name changed
 * in the drawing must be changed here too.
 */
namespace Oddments.Locations.Supermarket;

/// <summary>
/// A corner supermarket in the summer of 1989, seen from the front of its one aisle, which runs back past the
/// shelves of boxes, tins and bottles to the deli counter: the shop window onto the street and the chained trolleys at
/// the left, the coffee machine, the cash machine and the bottle returns at the right, the freezer chest in front, and
/// by the oranges, across the shop from the cash machine, the basket where Odile has set down Mum's list.
/// </summary>
public sealed class SupermarketTemplate : LocationTemplate<TextData_Supermarket>
{
    private const float SalesmanSize = 0.42f;
    private const float AgentSize = 0.3f;
    private const float HeroineCloseUp = 1.6f;
    private const float LeashReach = 4f;
    /// <summary>
    /// Seconds, used for the bus's own tween and for the cut scene's waits, so the two keep in
    /// step. The man is switched off after a third, at 0.8 s, and the camera starts back after a
    /// further half, at 2.0 s, while the bus still has 0.4 s to run.
    /// </summary>
    private const float BusTime = 2.4f;
    private const float AgentFocusTime = 0.8f;

    /// <summary>A sausage or the knife dropped anywhere on the cutting board lands on it.</summary>
    private const float BoardReach = 2.6f;
    private static readonly Color Leash = Color.Hex("#43293a");

    public override LocName LocName => LocName.Supermarket;

    protected override Location Compose(Composer scene, TextData_Supermarket texts)
    {
        scene.Music("retro");
        scene.Animate("life.yaml", looping: "sway");
        // Made before the puzzles because the clue keeps a reference to it: its conversations run
        // as this location's routines and take their lines from its LocText.
        var shop = new LocSupermarket();

        // In plain sight: a lemon among the oranges and a wedge of cheese among the sponges.
        scene.Findable("lemon");
        scene.Findable("cheese");
        // The door is itself a step, passed straight to After, so the peas can't be found until
        // the freezer has been opened.
        scene.Findable("peas").After(scene.Door("freezer", opensTo: "freezer-open", "chest-open"));
        StopSign(scene, texts);
        Coffee(scene);
        CashMachine(scene, texts);
        Deli(scene, texts);
        Bottles(scene, texts);
        Clue(scene, shop, texts);
        return shop;
    }

    private static void StopSign(Composer scene, TextData_Supermarket texts)
    {
        // The sign goes from scribbled to foamed to wiped: the spray adds the foam over the
        // scribble, and the cloth takes both away together.
        var spray = scene.Drag("spray", to: "stop-sign", "spray").Shows(scene["foam"]);
        var cloth = scene.Drag("cloth", to: "stop-sign", "glass-wipe").Hides(scene["foam"], scene["scribble"]);
        // Put to the sign before the cleaner, the cloth says why it does nothing yet.
        cloth.Item.Node.GetOrAdd<Refusal>().Says(RefusalKind.NotYet, texts.clothTooSoon);
        // Both tools are dragged to the same sign, and the two drags by themselves set no order.
        // This control adds the condition that the spray is already placed, without which the
        // cloth could clear the scribble before there was any foam.
        scene.Room.Add(new StopSignControl { _spray = spray.Item, _cleaner = cloth.Item });
        // The sign, tapped, says what it wants: the cleaner on its scribbles, then a cloth on the foam; and that glows.
        scene.Waits("scribble", spray).Says(RefusalKind.Locked, texts.signScribbled);
        scene.Waits("foam", cloth).Says(RefusalKind.Locked, texts.foamWantsWiping);
        scene.Findable("ladybird").After(spray, cloth);
    }

    private static void Coffee(Composer scene)
    {
        var line = scene["leash"]
            .Add(
                new LineRenderer
                {
                    IsInWorld = true,
                    Width = 0.05f,
                    Color = Leash,
                }
            );
        var hanging = scene["key-hanging"];
        var key = new CartKey
        {
            hideAfterInteraction = false,
            _line = line,
            _lineStartPos = scene["leash-start"],
            _lineTargetToFollow = scene["key-ring"],
            _keyHangged = hanging,
            _maxDistance = LeashReach,
        };
        // As a child of the key the ring moves with the drag, and the end of the leash, which
        // follows the ring, moves with it.
        scene["key-ring"].SetParent(scene["cart-key"]);
        // At rest only the hanging picture shows, and it is what the player takes hold of.
        hanging.SetParent(scene["cart-key"]);
        // The lock's place in the coordinates of the key's LocalPosition, because the resume step
        // below assigns it there directly.
        key._targetPos = scene.LocalPoint("cart-lock", "cart-key").XY();
        // Turning the key in the lock takes away the chain and the hanging picture and brings out
        // the coin. The key stays to be seen in the lock, since hideAfterInteraction is false.
        var unlocked = scene
            .Drag("cart-key", key, to: "cart-lock", "key-turn")
            .Hides(scene["chain"], hanging)
            .Shows(scene["coin"])
            .Always(key.DrawLeash);
        // The key's own renderer starts switched off; left on, it would show beside the hanging
        // picture that stands for it.
        scene.WhenComposed(_ => key.srs.Enabled = false);
        // On resume nobody drags the key, so the state a drag would have left is set by hand: the
        // key at the lock, with the renderer switched off above turned on again.
        unlocked.OnResume(() =>
        {
            key.Node.LocalPosition = key._targetPos.WithZ(0);
            key.srs.Enabled = true;
        });

        var coin = scene.Drag("coin", to: "coin-slot", "coin").After(unlocked);
        // A press does not use the button up, because disableInteractionAtFinish is false; on
        // resume it is switched off explicitly once the coffee has been poured.
        var button = scene.Make(
            "coffee-button",
            new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("button") }
        );
        var machine = scene.Room.Add(new CoffeeCupControl { _coinFromCart = coin.Item, _coffeeButton = button.Item });
        var pour = scene.Clip("pour");
        machine.ActionWhenCoinIsPlaced.Add(() => SoundManager.PlaySound(pour));
        // Pouring is a step of its own, completed by the control's event and not by the coin's
        // drop, so the cup below waits for the coffee as well as for the coin.
        var poured = scene
            .Step("coffee poured", machine.ActionWhenCoinIsPlaced)
            .Following(coin)
            .OnResume(() => button.Item.EnableInteraction(false));
        scene.Findable("coffee-cup").After(unlocked, coin, poured);
    }

    private static void CashMachine(Composer scene, TextData_Supermarket texts)
    {
        scene["pin-note"].AddLabel("PIN 8024", 34).Bold = true;
        var game = scene.MiniGame("atm.svg", openedBy: "atm", intro: texts.ATM);
        // This is also the order in which the control receives its keys. A digit's cap serves
        // three times: "7" gives the node key-7, the character '7' and the label. The other two
        // caps take their characters from ATM_Control.
        string[] caps = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "del", "0", "ok"];
        var keys = caps.Select(cap =>
                cap switch
                {
                    "del" => scene.Key("key-del", ATM_Control.Delete, "<"),
                    "ok" => scene.Key("key-ok", ATM_Control.Confirm, "OK"),
                    _ => scene.Key($"key-{cap}", cap[0], cap),
                }
            )
            .ToArray();
        // The menu shows what the account holds, and a refused amount says it again.
        var balance = scene["balance"].AddLabel(texts.balance, 40);
        balance.Bold = true;
        balance.Color = Color.Hex("#8fd6a8");
        scene["not-enough-text"].AddLabel(texts.notEnough, 40).Color = Color.Hex("#f4ead0");
        // Starts with the control's own idea of an empty display, and the same label is handed to
        // it below as _passwordText.
        var display = scene["pin-display"].AddLabel(ATM_Control.EmptyDisplay, 80);
        display.Bold = true;
        display.Color = Color.Hex("#8fd6a8");
        var note = scene.Renderer("note");
        // Sits on the machine in the room, although the control that holds it is on the game's
        // board.
        var hint = scene["atm"].Add(new HintStepTracker());
        var atm = game.Board.Add(
            new ATM_Control
            {
                _miniGame = game.Frame,
                _loginScreen = scene["login-screen"],
                _mainScreen = scene["main-screen"],
                _passwordText = display,
                _notEnoughMoneyText = scene["not-enough"],
                _greenLineMainMenu = scene["green-line"],
                _keys = keys,
                _moneySrs = note,
                _moneyStartPos = scene.LocalPoint("note-start", "note").XY(),
                _moneyTargetPos = scene.LocalPoint("note-end", "note").XY(),
                _correctSound = scene.Clip("beep-ok"),
                _errorSound = scene.Clip("beep-error"),
                _withdrawMoney = scene.Clip("printer"),
                _passWordTracker = hint,
            }
        );
        int[] amounts = [10, 20, 50, 100];
        // The index picks the button and the value is what it asks for: 10 belongs to amount-0 and
        // 100 to amount-3, so a further amount needs a further node. A foreach variable is new on
        // each turn, so each handler keeps its own amount.
        foreach (var (i, amount) in amounts.Index())
        {
            scene[$"amount-{i}"].AddLabel($"{amount}", 48).Bold = true;
            scene.Button($"amount-{i}", () => atm.WithdrawMoney(amount), "button");
        }
        game.ClosesWhenWon();
        scene.Findable("receipt").After(game);
    }

    private static void Deli(Composer scene, TextData_Supermarket texts)
    {
        var game = scene.MiniGame("sausages.svg", openedBy: "deli", intro: texts.Sausage);
        var board = scene["board"];
        // Its own drop neither hides nor locks the knife, because it may have to cut more than
        // once. The control sends it back to its origin, hides it while knife-cut makes the
        // stroke, and then shows it again.
        var knifeDrag = scene
            .Make(
                "knife",
                new SausagesKnife
                {
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                    destPosTransform = scene["knife-dest"],
                    placingAreaRadius = BoardReach,
                }
            )
            .Item;
        var onBoard = new MarketSausage[3];
        // Made before the sausages because their drop callbacks call it. The two correct-sausage
        // fields hold null until the loop has built them, and Skip reads both, so they must be
        // filled before play begins.
        var control = game.Board.Add(
            new MarketSausagesControl
            {
                _miniGame = game.Frame,
                _knifeDraggable = knifeDrag,
                _knife = scene["knife-cut"],
                _correctSausageDraggable = null!,
                _correctSausage = null!,
            }
        );
        for (var i = 0; i < 3; i++)
        {
            // The dropped sausage is hidden because its counterpart on the board takes its place.
            // It is not locked, since laying a different one sends it back to be dragged again.
            var drag = scene["sausage-" + i]
                .Add(
                    new ItemDefDrag
                    {
                        hideAfterInteraction = true,
                        disableInteractionAtFinish = false,
                        destPosTransform = board,
                        placingAreaRadius = BoardReach,
                        dropSound = scene.Clip("squelch"),
                    }
                );
            // One number ties four nodes together: sausage-1, on-board-1, slice-1 and
            // slice-desk-1. All three sausages use the same cutting path, measured for knife-cut
            // because the control assigns its ends to that node's LocalPosition.
            onBoard[i] = scene["on-board-" + i]
                .Add(
                    new MarketSausage
                    {
                        KnifeCutPath = new(
                            scene.LocalPoint("cut-from", "knife-cut").XY(),
                            scene.LocalPoint("cut-to", "knife-cut").XY()
                        ),
                        _slice = scene.Renderer("slice-" + i),
                        _sliceOnDesk = scene.Renderer("slice-desk-" + i),
                        _sausageDragable = drag,
                    }
                );
            // The callback needs a variable of its own. A for loop shares i between its turns, so
            // by the time of a drop i would be 3, past the end of the array.
            var each = onBoard[i];
            drag.OnActionFinishedCallback += () => control.SausagePlaced(each);
        }
        // Index 2 is the sausage that wins. Its draggable is read from the sausage itself, so the
        // two fields can't point to different ones.
        control._correctSausage = onBoard[2];
        control._correctSausageDraggable = onBoard[2]._sausageDragable;
        var chop = scene.Clip("chop");
        // Runs at the end of each cut, right or wrong. A wrong sausage gets the sound and stays on
        // the board until another replaces it. Skip goes through the same cut with the correct
        // one, so it wins here too.
        control.SliceCut += sausage =>
        {
            SoundManager.PlaySound(chop);
            if (sausage == control._correctSausage)
                game.Frame.PlayMiniGameWinAnimation(null, true);
        };
        // The board closes through the salami's step, where the cash machine and the bottles use
        // ClosesWhenWon.
        scene.Findable("salami").After(game).Then(game.Close);
    }

    private static void Bottles(Composer scene, TextData_Supermarket texts)
    {
        var game = scene.MiniGame("bottles.svg", openedBy: "crate", intro: texts.Bottles);
        string[] shapes = ["tall", "round", "square", "flask"];
        // The shape pairs a bottle with its slot, bottle-flask with slot-flask, so a new shape
        // needs both nodes. A bottle stays in view once it has landed.
        var bottles = shapes
            .Select(shape =>
                scene["bottle-" + shape]
                    .Add(
                        new ItemDefDrag
                        {
                            hideAfterInteraction = false,
                            destPosTransform = scene["slot-" + shape],
                            placingAreaRadius = 1.1f,
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new BottleCrateControl
            {
                _miniGame = game.Frame,
                _bottles = bottles,
                _clink = scene.Clip("glass-clink"),
            }
        );
        game.ClosesWhenWon();
        scene.Findable("lollipop").After(game);
    }

    private static void Clue(Composer scene, LocSupermarket shop, TextData_Supermarket texts)
    {
        var salesman = scene.Character("salesman", "salesman.svg", SalesmanSize);
        var cloud = scene.Cloud("sales-cloud", salesman);
        var twenty = scene["twenty"];
        var note = twenty.Add(
            new ItemDefDrag
            {
                destPosTransform = scene["till"],
                placingAreaRadius = 1.2f,
                dropSound = scene.Clip("coins"),
                // Paid where a shopper pays: into the salesman's hand, on his counter or at the till on it.
                placingDrawing = salesman,
                morePlacingDrawings = [scene.Renderer("deli"), scene.Renderer("till")],
            }
        );
        twenty.Add(new Refusal()).Says(RefusalKind.WrongPlace, texts.payAtCounter);
        var clue = scene.Clue(
            new LastItem_Supermarket
            {
                _salesCloud = cloud,
                _cutScene = CutScene(scene),
                _loc = shop,
            }
        );
        // Activate raises this straight after starting the first conversation, so the banknote
        // appears while the salesman is talking and not when he has finished.
        clue.OnActivate.Add(() => twenty.SetActive(true));
        // Paying leads to the second conversation, which plays the cut scene when it ends;
        // completing the clue is passed on as the cut scene's callback.
        note.OnActionFinishedCallback += clue.Complete;
    }

    private static CutScenesControl CutScene(Composer scene)
    {
        var heroine = scene.Character("heroine", "/characters/heroine-front.svg", HeroineCloseUp, "heroine.yaml");
        var agent = scene.Character("agent", "/characters/agent.svg", AgentSize);
        // Hidden until the cut scene looks out of the window: Play switches him on while the
        // screen is black and off again as the bus passes.
        agent.Node.SetActive(false);
        var bus = scene["bus"];
        scene["window-glass"].Add(new SpriteMask()).Over(bus);
        // The end of the run is worked out from where the node stands when Build is called: 1300
        // drawing units further right, divided by PixelsPerUnit to give scene units.
        var busRun = bus.Add(
            new TweenAnimation
            {
                Build = node => node.MoveLocalX(node.LocalPosition.X + 1300 / View.PixelsPerUnit, BusTime),
            }
        );
        var black = scene.Renderer("black");
        // On a node of its own: a cut scene that has played is switched off, and the room must stay.
        var cut = scene
            .Root.AddChild("cut scene")
            .Add(
                new SupermarketCutScene
                {
                    _zidozParentHolder = scene["holder"],
                    _zidoz = heroine,
                    _agent = agent,
                    _blackBackground = black,
                    _busAnimation = busRun,
                    _busDuration = BusTime,
                    _zidozFace = scene.CameraStop("focus-face"),
                    _agentZoom = scene.CameraStop("focus-agent", AgentFocusTime),
                    _surprizedSound = scene.Clip("surprise"),
                    _carSound = scene.Clip("car-pass"),
                }
            );
        // Play begins by fading the black up to 1, so it has to start transparent or the first
        // fade would show as a sudden cut.
        scene.WhenComposed(_ => black.Alpha = 0);
        return scene.Root.Add(new CutScenesControl { cutScenes = [cut] });
    }
}
