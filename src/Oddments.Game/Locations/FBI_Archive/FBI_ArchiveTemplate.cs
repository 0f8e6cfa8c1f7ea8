/*
 * Composes the room: Compose sets the music, the ambience and two loose findables, then calls one
 * method for each puzzle. Each method ties ids in the drawing to items and a control, and chains
 * what their completion shows, hides or unlocks. Boxes and SecretFile return their steps, which
 * Computer and Safe take as conditions, so those two must be built first. Callbacks such as OnWin,
 * OnRecordOpened and OnCallEnded carry a puzzle's result from its control to the mini-game frame.
 */
namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// The Bureau's archive at night, seen from behind the clerk's desk and down the long aisle of shelves to the exit
/// lamp: the box shelf and the teleprinter at the left, the terminal, the lamp, the stamps and the files on the desk,
/// the telephone, the keypad safe and the coat stand at the right.
/// </summary>
public sealed class FBI_ArchiveTemplate : LocationTemplate<TextData_FBI_Archive>
{
    private const float PageTime = CaseFileDocSwipe.MoveTime;
    private const float CoinReach = 2.2f;
    private const float RubTime = 1.4f;
    private const float RubStroke = 0.5f;
    private const float ReceiverTilt = 28;
    /// <summary>
    /// The order matters: Boxes reads the first four places as starting columns 0 to 3, with purple
    /// set apart. Each name must also parse as a BoxColor and complete the ids that begin with box-
    /// and shelf- in the drawings.
    /// </summary>
    private static readonly string[] BoxNames = ["silver", "blue", "yellow", "green", "purple"];

    /// <summary>The width and height of a box on the shelf in the room, in pixels of the drawing.</summary>
    private static readonly Vector2 ShelfCell = new(80, 100);

    /// <summary>The shelf as the card has it, with the silver box at the end: shown for a game skipped or come back to.</summary>
    private static readonly int[,] SortedShelf =
    {
        { (int)BoxColor.None, (int)BoxColor.Purple, (int)BoxColor.Yellow, (int)BoxColor.None },
        { (int)BoxColor.Silver, (int)BoxColor.Green, (int)BoxColor.Blue, (int)BoxColor.None },
    };
    private static readonly string Letters = "1234567890qwertyuiopasdfghjklzxcvbnm";

    public override LocName LocName => LocName.FBI_Archive;

    protected override Location Compose(Composer scene, TextData_FBI_Archive texts)
    {
        scene.Music("sneaking");
        var archive = new LocFBI_Archive();
        scene.Animate("hum.yaml", looping: "hum");
        scene.Emitter("motes", ParticleStyle.Motes);

        // In plain sight: a rubber stamp among the stamps and a bow tie among the scarves on the coat stand.
        scene.Findable("rubber-stamp");
        scene.Findable("bow-tie");
        var boxes = Boxes(scene, texts);
        CaseFile(scene, texts);
        var bottle = SecretFile(scene);
        Coins(scene, texts);
        Computer(scene, texts, boxes);
        Safe(scene, texts, bottle);
        Telephone(scene, texts);
        Clue(scene, texts);
        return archive;
    }

    private static MiniGameStep Boxes(Composer scene, TextData_FBI_Archive texts)
    {
        var game = scene.MiniGame("boxes.svg", openedBy: "boxes-shelf", intro: texts.Boxes);
        var first = scene["box-silver"];
        var shelf = first.Parent!.AddChild("shelf");
        // The shelf's origin is put at the silver box, in the bottom row, because BoxesGameControl
        // gives a box in that row the local y 0 and one above it a single step more.
        shelf.Position = first.Position;
        var boxes = BoxNames
            .Select(name =>
            {
                var node = scene[$"box-{name}"];
                node.SetParent(shelf);
                // Purple starts in row 0, column 1, on top of blue; the rest stand in row 1. These
                // cells must agree with BoxesGameControl's initial grid, since a swipe takes the
                // cell from the box and looks it up in the grid. The index alone would give purple
                // column 4, past the last one, 3.
                var top = name == "purple";
                // Ready before the first swipe that it must answer.
                node.Add(new Refusal());
                return node.Add(
                    new BoxesGameSwipe
                    {
                        Color = Enum.Parse<BoxColor>(name, ignoreCase: true),
                        Current_I = top ? 0 : 1,
                        Current_J = top ? 1 : Array.IndexOf(BoxNames, name),
                        tapRemark = texts.boxSideways,
                    }
                );
            })
            .ToArray();
        // The step is the distance between two drawn cells, measured in the shelf's own space,
        // where boxes are moved. BoxesGameControl uses it for columns and rows alike, so the cells
        // must be as high as they are wide.
        var control = game.Board.Add(
            new BoxesGameControl
            {
                _miniGame = game.Frame,
                _boxes = boxes,
                _movementDelta = shelf.ToLocal(scene["cell-1"].Position).X - shelf.ToLocal(scene["cell-0"].Position).X,
                _boxSwipe = scene.Clip("wood-slide"),
                heldDownRemark = texts.boxHeldDown,
                columnFullRemark = texts.boxColumnFull,
                sidewaysRemark = texts.boxSideways,
            }
        );
        control.OnWin.Add(() =>
        {
            // OnWin can come again while the pattern stands, for example when a box is swiped
            // against the end of the shelf, so the win animation is started only if the frame has
            // been neither solved nor won.
            if (!game.Frame.IsSolved && !game.Frame.IsWon)
                game.Frame.PlayMiniGameWinAnimation(null, true);
        });
        scene["password-label"].AddLabel("2846", 56).Bold = true;
        game.ClosesWhenWon().WinShines(scene.Renderer("target-card")).Shows(scene["password-note"]);

        // The shelf in the room shows the boxes as the puzzle left them; skipped, or come back to, as the card has them.
        var onShelf = BoxNames.ToDictionary(
            name => Enum.Parse<BoxColor>(name, ignoreCase: true),
            name => scene[$"shelf-{name}"]
        );
        // Taken while the boxes still hold their starting cells, as Move overwrites Current_I and
        // Current_J. Arrange measures from these homes and not from where a box now stands, so
        // calling it twice does not shift anything twice.
        var homes = boxes.ToDictionary(
            box => box.Color,
            box => (box.Current_I, box.Current_J, onShelf[box.Color].LocalPosition)
        );
        void Arrange(int[,] state)
        {
            // Empty cells are passed over, because None has no entry in onShelf.
            for (var row = 0; row < state.GetLength(0); row++)
            for (var column = 0; column < state.GetLength(1); column++)
                if ((BoxColor)state[row, column] is var color && onShelf.TryGetValue(color, out var node))
                {
                    var (fromRow, fromColumn, from) = homes[color];
                    // Columns grow to the right but rows grow downwards, hence the swapped
                    // subtraction for y. For SortedShelf, green goes from column 3 to 1, so x is
                    // (1 - 3) * 80 = -160 pixels, and yellow goes from row 1 to 0, so y is (1 - 0)
                    // * 100 = 100 pixels up.
                    var by = new Vector2((column - fromColumn) * ShelfCell.X, (fromRow - row) * ShelfCell.Y);
                    node.LocalPosition = from + (by / View.PixelsPerUnit).WithZ(0);
                }
        }
        // After a skip BoxesGameControl has already restarted its board, where the pattern does
        // not stand, so Wins is empty and SortedShelf is used. A board really solved keeps its own
        // layout, wherever the silver box ended.
        game.Then(() => Arrange(control.Wins(control.State).Any() ? control.State : SortedShelf))
            .OnResume(() => Arrange(SortedShelf));
        scene.Findable("hole-punch").After(game);
        return game;
    }

    private static void CaseFile(Composer scene, TextData_FBI_Archive texts)
    {
        scene.CloseUp("case-file.svg", openedBy: "case-file");
        // Said as a code name, and typed as it stands: the page says what it is, for one who clicked past her line.
        scene["name-caption"].AddLabel(texts.codeNameCaption, 28);
        scene["name-label"].AddLabel("INJS LVRPCP", 44).Bold = true;
        // One pair of resting places, worked out against the report, serves all three pages; they
        // are local positions, so the pages have to share a parent for the stacks to line up.
        var (left, right) = (
            scene.LocalPoint("page-left", "report").XY(),
            scene.LocalPoint("page-right", "report").XY()
        );
        // Bottom to top: the evidence bag over the recorder and the print, the photograph, the report.
        var pages = new[] { "bag", "photo", "report" }
            .Select(id =>
                scene
                    .Make(
                        id,
                        new CaseFileDocSwipe
                        {
                            _swipedLeftPosition = left,
                            _swipedRightPosition = right,
                            swipeSound = scene.Clip("page-turn"),
                            disableInteractionAtStart = id != "report",
                            disableInteractionAtFinish = false,
                        }
                    )
                    .Item
            )
            .ToArray();
        // The control gets a list of its own, so pages keeps its bottom-to-top order for the uses
        // below. The bag's sorting order is the base that is added to a page's arrival order when
        // it lands on a stack.
        var folder = scene["case-file"]
            .Add(
                new CaseFileDocsControl
                {
                    _leftPageDocs = [.. pages],
                    _smallistLayerOrder = pages[0].Node.GetOrAdd<SpriteRenderer>().SortingOrder,
                }
            );

        var tape = scene.Flick("print-tape", "paper-tear", SwipeDirection.up).Hides(scene["print-tape"]);
        // Off until CaseFileFingerPrint finds every page on the right; it checks after each page
        // arrives and turns the tape off again if one is turned back.
        tape.Item.disableInteractionAtStart = true;
        scene["case-file"]
            .Add(
                new CaseFileFingerPrint
                {
                    _fingterPrintSwipable = tape.Item,
                    _caseFileDocsControl = folder,
                    _files = pages,
                }
            );
        scene.Findable("fingerprint").After(tape);
        // Come back to, the folder lies open as it was left: every page over on the right.
        tape.OnResume(() =>
        {
            // Top page first, as by hand: the report, the photograph, then the bag. Each turn goes
            // through RegisterPageSwipe, so the stacks, the sorting orders and OnPageSwiped follow
            // as they do for a player's swipe.
            foreach (var page in pages.Reverse())
                folder.RegisterPageSwipe(page, SwipeDirection.right);
        });

        var button = scene.Click("recorder-button", "tape");
        button.Item.disableInteractionAtStart = true;
        button.Item.disableInteractionAtFinish = false;
        scene["case-file"]
            .Add(
                new SecretPentagram
                {
                    _docsControl = folder,
                    _plasticBag = pages[0],
                    _buttonClick = button.Item,
                    _cloud = scene.Cloud("recorder-cloud", button.Item),
                }
            );
        scene.Findable("bootee").After(button);
    }

    private static Step SecretFile(Composer scene)
    {
        scene.CloseUp("secret-file.svg", openedBy: "secret-file");
        // The label on carbon-faint below repeats these digits at the same size, so a change to
        // the number or its size has to be made in both.
        scene["carbon-label"].AddLabel("7302", 110).Bold = true;
        // Pressed into the sheet, the digits catch a little light before the bottle's glass shows them plainly.
        var faint = scene["carbon-faint"].AddLabel("7302", 110);
        (faint.Bold, faint.Color) = (true, Color.Hex("#3b3545"));
        var (left, right) = (scene.LocalPoint("sheet-left", "map").XY(), scene.LocalPoint("sheet-right", "map").XY());
        // Bottom to top, so the black page is pages[0] and the map, on top, is the only one that
        // can be swiped at the start.
        var pages = new[] { "black-page", "memo", "map" }
            .Select(id =>
                scene
                    .Make(
                        id,
                        new SecretDocumentSwipe
                        {
                            _swipedLeftPosition = left,
                            _swipedRightPosition = right,
                            swipeSound = scene.Clip("page-turn"),
                            disableInteractionAtStart = id != "map",
                            disableInteractionAtFinish = false,
                        }
                    )
                    .Item
            )
            .ToArray();
        // The bottle is dropped on the black page but is given bottle-spot as its resting place,
        // and it stays in view there.
        var bottle = scene.Drag(
            "bottle",
            new ItemDefDrag
            {
                destPosTransform = scene["black-page"],
                overrideDestPos = scene["bottle-spot"],
                placingAreaRadius = 2.6f,
                hideAfterInteraction = false,
                dragUpShift = 0,
                dropSound = scene.Clip("cork"),
            },
            to: "black-page"
        );
        var control = scene["secret-file"]
            .Add(
                new SecretDocumentsControl
                {
                    _leftPageDocs = [.. pages],
                    _blackPage = pages[0],
                    _bottle = bottle.Item,
                    _smallistLayerOrder = pages[0].Node.GetOrAdd<SpriteRenderer>().SortingOrder,
                }
            );
        return bottle
            .Shows(scene["carbon-code"])
            .OnResume(() =>
            {
                // The map lies over the memo, so it is turned first. The black page is left where
                // it is, as the bottle was placed on it.
                control.RegisterPageSwipe(pages[2], SwipeDirection.right);
                control.RegisterPageSwipe(pages[1], SwipeDirection.right);
            });
    }

    private static void Coins(Composer scene, TextData_FBI_Archive texts)
    {
        var game = scene.MiniGame("coins.svg", openedBy: "coin-file", intro: texts.Coins);
        var flip = scene.Clip("coin");
        string[] values = ["1", "2", "5"];
        var onSpot = values
            .Select(n =>
            {
                var coin = scene[$"spot-{n}"]
                    .Add(
                        new CaseFileCoin
                        {
                            _coinTop = scene.Sprite($"coin-{n}-top"),
                            _coinBottom = scene.Sprite($"coin-{n}-bottom"),
                            _coinTopDrawn = scene.Sprite($"coin-{n}-top-drawn"),
                            _coinBottomDrawn = scene.Sprite($"coin-{n}-bottom-drawn"),
                            disableInteractionAtFinish = false,
                        }
                    );
                // Sounds for the same two directions that make CaseFileCoin turn over, so an
                // upward or downward swipe gets no coin sound here.
                coin.OnSwiped += direction =>
                {
                    if (direction is SwipeDirection.left or SwipeDirection.right)
                        SoundManager.PlaySound(flip);
                };
                return coin;
            })
            .ToArray();
        // Each tray coin is paired with the spot coin of the same index. It hides when dropped but
        // stays enabled, because CoinCaseFileControl puts every tray coin back for another try.
        var tray = values
            .Select(
                (n, i) =>
                    scene
                        .Make(
                            $"tray-{n}",
                            new CoinFileDrag
                            {
                                CoinPlaced = onSpot[i],
                                destPosTransform = scene["spot"],
                                placingAreaRadius = CoinReach,
                                hideAfterInteraction = true,
                                disableInteractionAtFinish = false,
                                dragUpShift = 0,
                                dropSound = flip,
                            }
                        )
                        .Item
            )
            .ToArray();
        var placed = scene.Renderer("paper-placed");
        var paper = scene
            .Make(
                "paper",
                new ItemDefDrag
                {
                    destPosTransform = scene["paper-spot"],
                    placingAreaRadius = CoinReach,
                    hideAfterInteraction = true,
                    disableInteractionAtFinish = false,
                    dragUpShift = 0,
                    dropSound = scene.Clip("paper-rustle"),
                }
            )
            .Item;
        // CoinCaseFileControl takes the sheet as laid when this node is active; without this line
        // the pencils would go on being refused.
        paper.OnActionFinishedCallback += () => placed.Node.SetActive(true);
        (string Name, string Hex)[] inks = [("red", "#b8433a"), ("blue", "#3f6aa8"), ("green", "#4f8a4e")];
        // Red has to stay first, since pencils[0] is passed below as the winning pencil.
        var pencils = inks.Select(ink =>
                scene
                    .Make(
                        $"pencil-{ink.Name}",
                        new CoinsFilePencil
                        {
                            DrawColor = Color.Hex(ink.Hex),
                            destPosTransform = scene["paper-spot"],
                            // Rubbed wherever the laid sheet is drawn, and refused beside it.
                            placingDrawing = placed,
                            hideAfterInteraction = true,
                            disableInteractionAtFinish = false,
                            dragUpShift = 0,
                            dropSound = scene.Clip("write"),
                        }
                    )
                    .Item
            )
            .ToArray();
        var rubbing = scene["pencil-anim"].GetOrAdd<SpriteRenderer>();
        rubbing.Node.Position = scene["pencil-tip"].Position;
        // Each stroke lasts a sixth of RubTime, about 0.23 seconds, and _pencilDrawTime is given
        // the same RubTime, so a new length changes the strokes and the fade together. The start
        // is read when the tween is built, from where the pencil is then.
        var strokes = rubbing.Node.Add(
            new TweenAnimation
            {
                Build = node =>
                    node.MoveLocalX(node.LocalPosition.X + RubStroke, RubTime / 6).Eased(Ease.InOutSine).Yoyo(6),
            }
        );
        var eagle = scene.Findable("eagle").Locked().Following(game).Closes(game);
        // The win is decided by identity: tray[1] and onSpot[1] are the two-cent coin and
        // pencils[0] the red pencil, so reordering values or inks would change the answer.
        game.Board.Add(
            new CoinCaseFileControl
            {
                _miniGame = game.Frame,
                _coinsDragable = tray,
                _coinsSwipable = onSpot,
                _penciles = pencils,
                _pencilForAnim = rubbing,
                _pencilesDrawAnimator = strokes,
                _pencilDrawTime = RubTime,
                _paperDragable = paper,
                _paperPlaced = placed,
                _paperDrawnFigure = scene["drawn-figure"].GetOrAdd<SpriteRenderer>(),
                _coin_2CentDragable = tray[1],
                _coin_2Cent = onSpot[1],
                _redPencil = pencils[0],
                FF_Item = eagle.Item,
            }
        );
    }

    private static void Computer(Composer scene, TextData_FBI_Archive texts, MiniGameStep boxes)
    {
        var game = scene.MiniGame("computer.svg", openedBy: "computer").After(boxes);
        // Besides the letters and digits, three keys send codes defined by FBI_ComputorControl, so
        // the keyboard and the control agree on what blank, delete and enter are.
        KeyboardKey[] keys =
        [
            .. scene.Keys("key", Letters),
            scene.Key("key-space", FBI_ComputorControl.Blank),
            scene.Key("key-del", FBI_ComputorControl.Delete, "<"),
            scene.Key("key-enter", FBI_ComputorControl.Enter, "OK"),
        ];
        var green = Color.Hex("#8fd6a8");
        Label Field(string id)
        {
            var label = scene[id].AddLabel("", 64);
            label.Bold = true;
            label.Color = green;
            return label;
        }
        scene["info-name"].AddLabel("WILSON", 48).Color = green;
        scene["name-prompt"].AddLabel(texts.codeNamePrompt, 34).Color = green;
        var control = game.Board.Add(
            new FBI_ComputorControl
            {
                _miniGame = game.Frame,
                _keys = keys,
                _passwordText = Field("password-field"),
                _professorNameText = Field("name-field"),
                _passwordScreen = scene["password-screen"],
                _interfaceScreen = scene["interface-screen"],
                _nameScreen = scene["name-screen"],
                _infoScreen = scene["info-screen"],
                _correctSound = scene.Clip("beep-ok"),
                _incorrectSound = scene.Clip("beep-error"),
                _passwordTracker = scene["computer"].Add(new HintStepTracker()),
                _nameFoundTracker = scene["computer"].Add(new HintStepTracker()),
            }
        );
        control.OnRecordOpened.Add(() => game.Frame.PlayMiniGameWinAnimation(null, true));
        // Sets the closing picture outright, whichever screen was up at the win: the record and
        // the interface showing, with both entry screens gone.
        game.WinShines(scene.Renderer("info-screen"))
            .Shows(scene["info-screen"], scene["interface-screen"])
            .Hides(scene["password-screen"], scene["name-screen"]);
        scene.Findable("address-card").After(game).Closes(game);
    }

    private static void Safe(Composer scene, TextData_FBI_Archive texts, Step bottle)
    {
        var game = scene.MiniGame("safe.svg", openedBy: "safe", intro: texts.Safe).After(bottle);
        var display = scene["code-display"].AddLabel("", 80);
        display.Bold = true;
        display.Color = Color.Hex("#8fd6a8");
        var safe = game.Board.Add(
            new PhoneSafeControl
            {
                _miniGame = game.Frame,
                _passCodeText = display,
                _wrongPasscodeSound = scene.Clip("beep-error"),
            }
        );
        foreach (var digit in "1234567890")
        {
            // A variable of its own in each round, so that every key's callback keeps its own
            // digit as text, the form RegisterOnSafeButtonClicked takes.
            var symbol = $"{digit}";
            scene.Key($"safe-key-{digit}", digit, symbol).OnActionFinishedCallback += () =>
                safe.RegisterOnSafeButtonClicked(symbol);
        }
        game.WinShines(scene.Renderer("safe-drawer")).Shows(scene["safe-drawer"]);
        scene.Findable("cufflink").After(bottle, game).Closes(game);
    }

    private static void Telephone(Composer scene, TextData_FBI_Archive texts)
    {
        var number = scene["phone-number-label"].AddLabel("5168", 26);
        (number.Color, number.Bold) = (Color.Hex("#43293a"), true);
        var game = scene.MiniGame("telephone.svg", openedBy: "telephone", intro: texts.Telephone);
        var wheel = scene["wheel"];
        var buttons = Enumerable
            .Range(0, 10)
            .Select(k =>
            {
                // Follows the order of the dial: k = 0 gives 1, k = 8 gives 9, and k = 9 wraps
                // round to 0.
                var digit = (k + 1) % 10;
                scene[$"digit-{digit}"].AddLabel($"{digit}", 34).Bold = true;
                // Each hole needs 28 degrees more than the one before: digit 1 has k = 0 and turns
                // by -100, digit 0 has k = 9 and turns by -352, still short of a full circle.
                return scene
                    .Make(
                        $"hole-{digit}",
                        new TelephoneButton
                        {
                            Number = digit,
                            // The wheel turns clockwise from the hole to the finger stop.
                            TargetRotation = -(60 + 28 * k + 40),
                            disableInteractionAtFinish = false,
                            clickSound = scene.Clip("dial"),
                        }
                    )
                    .Item;
            })
            .ToArray();
        // Hung on the wheel so that the holes travel with it when it turns.
        foreach (var button in buttons)
            button.Node.SetParent(wheel);
        var receiver = scene["receiver"];
        // One tap is all it takes, after which it is disabled; the control receives it as
        // _zoomDetector, and the call's cloud is created with it too.
        var body = scene.Make(
            "phone-body",
            new ItemDefClick { disableInteractionAtFinish = true, clickSound = scene.Clip("wood-tap") }
        );
        var dialled = scene["dialled"].AddLabel("", 56);
        dialled.Bold = true;
        var phone = game.Board.Add(
            new TelephoneControl
            {
                _miniGame = game.Frame,
                _miniGameUI = game.UI,
                _buttons = buttons,
                _circleOver = wheel,
                _wheelCatcher = wheel.Add(new ClickCatcher()),
                _phoneNumbertext = dialled,
                _zoomDetector = body.Item,
                _telephoneTop = receiver,
                _cloud = scene.Cloud("call-cloud", body.Item),
                _telephoneTopCallingPos = scene.LocalPoint("receiver-call", "receiver").XY(),
                _telephoneTopCallingRotation = ReceiverTilt,
                _telephonePutSound = scene.Clip("thud"),
                _telephoneCallSound = scene.Clip("ratchet"),
                _phoneCallTracker = scene["telephone"].Add(new HintStepTracker()),
            }
        );
        // The control only reports that the call has ended; the win, and with it the pipe, follows
        // from here.
        phone.OnCallEnded.Add(() => game.Frame.PlayMiniGameWinAnimation(null, true));
        game.ClosesWhenWon().WinShines(scene.Renderer("wheel"));
        scene.Findable("pipe").After(game);
    }

    private static void Clue(Composer scene, TextData_FBI_Archive texts)
    {
        var printout = scene.Click("printout", "printer");
        var clue = scene.Clue(new LastItem_FBI_Archive());
        var printer = scene.Clip("printer");
        var wakes = scene.Narration(texts.TeleprinterWakes);
        var paper = printout.Item.Node;
        // The drawn position is kept as the end point before anything moves, so each activation
        // starts 1.2 units below it and ends exactly there.
        var printed = paper.LocalPosition;
        clue.OnClueActivate.Add(() =>
        {
            // The paper is fed up out of the machine as it chatters, and Odile says so.
            paper.LocalPosition = printed - new Vector3(0, PrintRise, 0);
            paper.SetActive(true);
            paper.MoveLocal(printed, PrintSeconds).Eased(Ease.OutSine);
            SoundManager.PlaySound(printer);
            wakes.ShowMonolog();
        });
        // The clue is finished by the tap on the printout, not by the end of the printing.
        printout.Then(clue.Complete);
    }

    /// <summary>How far the printout rises out of the teleprinter, and how long it takes.</summary>
    private const float PrintRise = 1.2f;

    private const float PrintSeconds = 1.4f;
}
