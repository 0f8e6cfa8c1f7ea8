namespace Oddments.Locations.Carnival;

/// <summary>
/// The summer fair of 1989 at night, seen from low down on the trodden straw, looking up a duckboard walk to the photo
/// booth under its blanket: the balloon seller's cart and a queue for the Ferris wheel on the left, then the spot
/// booth, the mole booth and the darts booth along the right, each with someone at its counter. Strings of bulbs and
/// the booths' lamps light it from above and behind, so the fairgoers' shadows fall toward us.
/// </summary>
public sealed class CarnivalTemplate : LocationTemplate<TextData_Carnival>
{
    /// <summary>How far the sheriff walks in, in pixels of his drawing, as his animation "appear" has it.</summary>
    public const float SheriffWalk = 1750;

    /// <summary>Seconds for one turn of the wheel.</summary>
    public const float WheelTurn = 90;

    /// <summary>The holes' units: a mole's rise in them is a little under a hand's height on the booth.</summary>
    public const float MoleUnits = 0.4f;

    /// <summary>The print's size in the booth's slot, against the size it is shown at.</summary>
    private const float PrintInSlot = 0.3f;

    public override LocName LocName => LocName.Carnival;

    protected override Location Compose(Composer scene, TextData_Carnival texts)
    {
        scene.Music("fairground");
        Signs(scene, texts);
        Wheel(scene);

        // The dog by the bin wags at the paper cup he has found.
        scene["dog-tail"]
            .Add(new TweenAnimation { Build = node => node.RotateLocalBy(-24, 0.35f).Eased(Ease.InOutSine).Yoyo() });
        var (fair, sheriff, appear, cloud, moveFrom) = Sheriff(scene);

        // In plain sight: the popcorn among the striped prize boxes, the ringmaster's hat on the mole booth's post.
        scene.Findable("popcorn");
        scene.Findable("top-hat");
        scene.Findable("candy-floss").After(scene.Door("hatch", opensTo: "hatch-open", "latch"));
        Balloons(scene);
        Darts(scene, texts);
        Spot(scene, texts);
        Moles(scene, texts);
        Clue(scene, fair, sheriff, appear, cloud, moveFrom);
        return fair;
    }

    private static void Signs(Composer scene, TextData_Carnival texts)
    {
        foreach (
            var (id, text) in new[]
            {
                ("darts-sign", texts.DartsSign),
                ("spot-sign", texts.SpotSign),
                ("mole-sign", texts.MoleSign),
                ("photo-sign", texts.PhotoSign),
            }
        )
        {
            var label = scene[id].AddLabel(text, 34);
            label.Bold = true;
            label.Color = Color.Hex("#fbf6ee");
        }
    }

    /// <summary>The wheel turns slowly all night; its gondolas hang level, one with a pair of binoculars left in it.</summary>
    private static void Wheel(Composer scene)
    {
        var wheel = scene["wheel"];
        foreach (var cart in scene.Series("cart"))
            cart.Add<FerrisWheelCart>();
        wheel.Add(
            new TweenAnimation { Build = node => node.RotateLocalBy(-360, WheelTurn).Eased(Ease.Linear).Looped() }
        );
        scene.Findable("binoculars");
    }

    private static (LocCarnival, Node, SkeletalAnimationUtility, NarrativeCloud, Vector3) Sheriff(Composer scene)
    {
        var rig = scene.Character("sheriff", "/characters/sheriff.svg", animations: "sheriff.yaml");
        var cloud = scene.Cloud("sheriff-cloud", rig);
        var appear = rig.Node.Add(new SkeletalAnimationUtility { AnimationData = new(rig, "appear"), Then = "idle" });

        // He walks in from the left to where he stands, and off again the same way. The turn that sends him back is a
        // mirror of the node he hangs from, so he hangs a distance to its right; that distance is set so that, walking
        // in from the spot he leaves from, he stops by the photo booth.
        var stand = scene["sheriff"].Position.X;
        var back = scene["sheriff-back"].Position.X;
        var walk = SheriffWalk / View.PixelsPerUnit;
        var offset = (back - stand + walk) / 2;
        var marker = rig.Node;
        var holder = marker.Parent!.AddChild("sheriff-walk");
        holder.SiblingIndex = marker.SiblingIndex;
        holder.LocalPosition = marker.LocalPosition - new Vector3(offset, 0, 0);
        marker.SetParent(holder, keepWorldPose: false);
        marker.LocalPosition = new Vector3(offset, 0, 0);
        holder.SetActive(false);
        var moveFrom = holder.LocalPosition + new Vector3(2 * offset - walk, 0, 0);

        var fair = new LocCarnival
        {
            _sheriffCloud = cloud,
            _sheriffAppear = appear,
            _sheriff = holder,
            _moveFromPos = moveFrom,
        };
        return (fair, holder, appear, cloud, moveFrom);
    }

    /// <summary>
    /// Three balloons are tied down over the green one's knot; each is untied by a double tap and bobs up. Then the
    /// green one can be let go, and the toy trumpet tied to its string drops onto the cart.
    /// </summary>
    private static void Balloons(Composer scene)
    {
        ItemStep<ItemDefDoubleClicked> Tied(string colour)
        {
            var step = scene.Make($"balloon-{colour}", new ItemDefDoubleClicked { clickSound = scene.Sound("rope") });
            step.Item.OnActionFinishedCallback += () =>
                step.Node.MoveLocalY(step.Node.LocalPosition.Y + 0.35f, 0.6f).Eased(Ease.OutBack);
            return step;
        }
        var blue = Tied("blue");
        var yellow = Tied("yellow");
        var pink = Tied("pink");
        var green = scene.Click("balloon-green", "whoosh").Following(blue, yellow, pink);
        green.Item.disableInteractionAtStart = true;
        var control = scene.Room.Add(
            new BalloonControl
            {
                _blueBalloon = blue.Item,
                _yellowBalloon = yellow.Item,
                _pinkBalloon = pink.Item,
                _greenBalloon = green.Item,
            }
        );
        foreach (var balloon in new[] { blue, yellow, pink })
            balloon.Item.OnActionFinishedCallback += control.BalloonWasClicked;
        foreach (var balloon in new[] { blue, yellow, pink })
            balloon.OnResume(() => balloon.Node.LocalPosition += new Vector3(0, 0.35f, 0));

        // Let go, it rises out of the picture.
        green.Item.OnActionFinishedCallback += () =>
            green
                .Node.MoveLocalY(green.Node.LocalPosition.Y + 9, 3)
                .Eased(Ease.InQuad)
                .Then(() => green.Node.SetActive(false));
        green.OnResume(() => green.Node.SetActive(false));
        scene.Findable("toy-trumpet").After(green);
    }

    private static SoundPlayActionUtility Sound(Node on, Composer scene, string name) =>
        on.Add(new SoundPlayActionUtility { clip = scene.Clip(name) });

    private static void Darts(Composer scene, TextData_Carnival texts)
    {
        var game = scene.MiniGame("darts.svg", openedBy: "darts-booth", intro: texts.BalloonGame);
        var board = game.Board;
        var balloons = scene.Series("b");
        foreach (var balloon in balloons)
        {
            scene.Rig(balloon.Name, "balloon.yaml");
            balloon.Add(new CircleCollider { Radius = 66 / View.PixelsPerUnit, TakesPress = false });
        }
        var lost = scene["darts-lost"];
        scene["darts-lost-text"].AddLabel(texts.BoothLost, 44).Bold = true;
        var tip = scene["dart"].Add<DartsTip>();
        var throwing = scene["throw"];
        throwing.EnsureCollider();
        var control = throwing.Add(
            new BalloonDartsControl
            {
                _minigame = game.Frame,
                _balloons = balloons,
                _target = scene["aim"],
                _timerText = scene["timer"].AddLabel("30", 44),
                _dartsCount = scene["darts-left"].AddLabel("15/15", 40),
                _dartsTip = tip,
                _popSound = Sound(board, scene, "pop"),
                _winSound = Sound(board, scene, "win"),
                _loseSound = Sound(board, scene, "lose"),
                _missSound = Sound(board, scene, "wood-tap"),
                _gameOverPanel = lost,
            }
        );
        foreach (var label in new[] { control._timerText, control._dartsCount })
        {
            label.Bold = true;
            label.Color = Color.Hex("#43293a");
        }
        game.UI.OnSkipClicked += control.Skip;
        game.UI.OnRestartClicked += control.Restart;
        game.ClosesWhenWon();
        scene.Findable("teddy-bear").After(game);
    }

    private static void Spot(Composer scene, TextData_Carnival texts)
    {
        var game = scene.MiniGame("spot.svg", openedBy: "spot-booth", intro: texts.SpotGame);
        var board = game.Board;
        var pieces = scene
            .Series("disc")
            .Select(
                (disc, i) =>
                {
                    disc.Get<SpriteRenderer>().SortingOrder = 1;
                    disc.EnsureCollider();
                    return disc.Add<CoverTheSpotPiece>();
                }
            )
            .ToArray();
        var solutions = scene
            .Series("sol")
            .Select(
                (marker, i) =>
                {
                    marker.Add(new SpriteRenderer { Enabled = false, SortingOrder = 1 + i });
                    return marker;
                }
            )
            .ToArray();
        var camera = scene["capture"].AddChild("capture-camera");
        camera.LocalPosition = camera.LocalPosition.WithZ(Camera.RestingDepth);
        var eye = camera.Add(new Camera { Size = 2.2f, Background = Color.Hex("#f3e6cc") });
        camera.SetActive(false);
        var lost = scene["spot-lost"];
        scene["spot-lost-text"].AddLabel(texts.BoothLost, 40).Bold = true;
        var checker = board.Add(
            new SpotCoverageChecker
            {
                _minigame = game.Frame,
                _pieces = pieces,
                _solutionPieces = solutions,
                _gameOver = lost,
                _winSound = Sound(board, scene, "win"),
                _loseSound = Sound(board, scene, "lose"),
                cameraToCapture = eye,
            }
        );
        game.UI.OnSkipClicked += checker.Skip;
        game.UI.OnRestartClicked += checker.Restart;
        game.ClosesWhenWon();
        scene.Findable("goldfish").After(game);
    }

    private static void Moles(Composer scene, TextData_Carnival texts)
    {
        var game = scene.MiniGame("moles.svg", openedBy: "mole-booth", intro: texts.MoleGame);
        var board = game.Board;
        var moles = scene
            .Series("mole")
            .Select(mole =>
            {
                // Each mole stands in a hole of its own units, so that the rise fits the booth's planks.
                var hole = mole.Parent!.AddChild($"{mole.Name}-hole");
                hole.SiblingIndex = mole.SiblingIndex;
                hole.LocalPosition = mole.LocalPosition;
                hole.LocalScale = new Vector3(MoleUnits, MoleUnits, 1);
                mole.SetParent(hole, keepWorldPose: false);
                mole.LocalPosition = Vector3.Zero;
                mole.LocalScale = new Vector3(1 / MoleUnits, 1 / MoleUnits, 1);
                mole.EnsureCollider();
                return mole.Add(new MoleControl { _hitState = scene[$"{mole.Name}-hit"] });
            })
            .ToArray();
        var lost = scene["mole-lost"];
        scene["mole-lost-text"].AddLabel(texts.BoothLost, 44).Bold = true;
        var control = board.Add(
            new WhackAMoleControl
            {
                _minigame = game.Frame,
                _moles = moles,
                _timerText = scene["mole-timer"].AddLabel("30", 44),
                _molesCount = scene["mole-hits"].AddLabel("0/40", 40),
                _gameOver = lost,
                _winSound = Sound(board, scene, "win"),
                _loseSound = Sound(board, scene, "lose"),
                _popSound = Sound(board, scene, "boing"),
                _hitSound = Sound(board, scene, "punch"),
            }
        );
        foreach (var label in new[] { control._timerText, control._molesCount })
        {
            label.Bold = true;
            label.Color = Color.Hex("#43293a");
        }
        game.UI.OnSkipClicked += control.Skip;
        game.UI.OnRestartClicked += control.Restart;
        game.ClosesWhenWon();
        scene.Findable("toffee-apple").After(game);
    }

    /// <summary>
    /// The sheriff comes back with her prize, the blanket drops off the photo booth, and a tap on the booth takes the
    /// picture: a flash, and the print drops out of the slot.
    /// </summary>
    private static void Clue(
        Composer scene,
        LocCarnival fair,
        Node sheriff,
        SkeletalAnimationUtility appear,
        NarrativeCloud cloud,
        Vector3 moveFrom
    )
    {
        var booth = scene.Button("booth", () => { }, "camera");
        booth.disableInteractionAtStart = true;
        var print = scene["print"];
        var shown = print.LocalPosition;
        var slot = scene.LocalPoint("print-slot", "print");
        var flash = scene.Root.AddChild("flash");
        var white = flash.Add(
            new RectRenderer
            {
                Color = Color.White.WithAlpha(0),
                SortingLayer = SortingLayers.Overlay,
                Area = Rect.Around(Vector2.Zero, new Vector2(40, 20)),
            }
        );
        var clue = new LastItem_Carnival
        {
            _closedBlanket = scene["blanket"],
            _openedBlanket = booth.Node,
            _coverDropSound = Sound(scene.Room, scene, "cloth"),
            _blanketClickable = booth,
            _sheriffCloud = cloud,
            _loc = fair,
            _sheriffAppear = appear,
            _sheriff = sheriff,
            _moveFromPos = moveFrom,
        };
        booth.OnActionFinishedCallback += () =>
        {
            booth.EnableInteraction(false);
            white.Color = Color.White;
            white.FadeTo(0, 0.8f).Eased(Ease.InQuad);
            // Out of the slot, the print grows into view so that its edge can be seen.
            print.SetActive(true);
            print.LocalPosition = slot;
            print.LocalScale = new Vector3(PrintInSlot, PrintInSlot, 1);
            print.ScaleTo(1, 1.2f).Eased(Ease.OutQuad);
            print.MoveLocal(shown, 1.2f).Eased(Ease.OutQuad).Then(clue.Complete);
        };
        scene.Clue(clue);
    }
}
