namespace Oddments.Locations.InTheBus;

/// <summary>
/// The number 9 bus on a wet afternoon, seen from her seat across the aisle and along the bus to its windscreen: the
/// side bench runs away under the rainy windows with a man behind a broadsheet on it, the coats hang by the front doors
/// and the validator on the pole beside them, and the double seat ahead of hers, its two grab handles on top and the
/// route card on its back, frames the right with the pole and its leaflet rack. The grey daylight comes from behind the bench and lays its shadow
/// across the aisle; the tubes overhead are on.
/// </summary>
public sealed class InTheBusTemplate : LocationTemplate<TextData_InTheBus>
{
    /// <summary>The lamps of the route board that the number 9 calls at: the church, the hospital, the station, the bridge.</summary>
    public static readonly int[] Stops = [1, 3, 4, 6];

    /// <summary>The toy's lamps, lit: star, moon, heart, sun, drop and leaf.</summary>
    private static readonly string[] LampColours = ["#f2bd2c", "#6f95d6", "#e2607e", "#f08a2c", "#3fb3c8", "#6aae45"];

    private const float AgentSize = 1.0f;
    private const float StrapSwing = 4;
    private const float GlareCrossing = 7;
    private const float TailWag = 14;

    public override LocName LocName => LocName.InTheBus;

    protected override Location Compose(Composer scene, TextData_InTheBus texts)
    {
        scene.Music("journey");
        var bus = new LocInTheBus();
        Motion(scene);
        foreach (var thing in (string[])["dog", "handbag", "toy-car", "coffee"])
            scene.Remark(thing);

        // In plain sight: the pear among the apples, the walkman on a scarf, the yellow hat on the coats.
        scene.Findable("pear");
        scene.Findable("walkman");
        scene.Findable("rain-hat");
        var seat = scene
            .Make(
                "flip-seat",
                new FoldingSeat
                {
                    swipeDirection = [SwipeDirection.down],
                    swipeSound = scene.Clip("wood-creak"),
                    leansWhileDragged = SwipeLean.Slide,
                }
            )
            .Hides(scene["flip-seat"])
            .Shows(scene["flip-seat-open"]);
        var pass = scene.Findable("bus-pass").After(seat);
        scene.Findable("transfer").After(pass, scene.Tool(pass, on: "validator", "printer"));
        scene.Findable("timetable").After(scene.Door("rack-flap", opensTo: "rack-open", "metal-squeak"));
        RouteBoard(scene, texts);
        Toy(scene, texts);
        Clue(scene, bus);
        return bus;
    }

    /// <summary>
    /// The straps sway with the bus, the street lamps' light slides along the windows, and the dog in the aisle wags.
    /// </summary>
    private static void Motion(Composer scene)
    {
        foreach (var (i, strap) in scene.Series("strap").Index())
        {
            strap.LocalRotation = -StrapSwing;
            strap.RotateLocal(StrapSwing, 1.1f + i * 0.13f).Eased(Ease.InOutSine).Yoyo();
        }
        var glare = scene["glare"];
        scene["window-glass"].Add(new SpriteMask()).Over(glare);
        glare.MoveLocalX(glare.LocalPosition.X + 1900 / View.PixelsPerUnit, GlareCrossing).Eased(Ease.Linear).Looped();
        var drip = scene["drip"];
        drip.MoveLocalY(drip.LocalPosition.Y - 60 / View.PixelsPerUnit, 1.2f).Eased(Ease.InQuad).Looped();
        var tail = scene["dog-tail"];
        tail.LocalRotation = -TailWag;
        tail.RotateLocal(TailWag, 0.35f).Eased(Ease.InOutSine).Yoyo();
    }

    private static void RouteBoard(Composer scene, TextData_InTheBus texts)
    {
        var game = scene.MiniGame("lamps.svg", openedBy: "route-board", intro: texts.PlateGame);
        var on = scene.Sprite("lamp-on");
        var off = scene.Sprite("lamp-off");
        var click = scene.Clip("switch");
        var lights = scene
            .Series("lamp")
            .Select(
                (node, i) =>
                    node.Add(
                        new BusLightClicker
                        {
                            _selectedSprite = on,
                            _unselectedSprite = off,
                            _needToBeSelected = Stops.Contains(i),
                        }
                    )
            )
            .ToArray();
        var control = game.Board.Add(new BusCodeControl { _minigame = game.Frame, _lights = lights });
        foreach (var light in lights)
            light.OnToggled += () => SoundManager.PlaySound(click);
        game.UI.OnSkipClicked += control.Skip;
        game.UI.OnRestartClicked += control.RestartState;
        game.ClosesWhenWon();
        scene.Findable("enamel-pin").After(game.Shows(scene["board-drawer"]));
    }

    private static void Toy(Composer scene, TextData_InTheBus texts)
    {
        var game = scene.MiniGame("toy.svg", openedBy: "toy", intro: texts.MemoryGame);
        var slots = scene
            .Series("slot")
            .Select(
                (node, i) =>
                {
                    // The drawn glass is a pale grey; the lamp's own colour is its tint, and white is how it looks dark.
                    node.Get<SpriteRenderer>().Color = Color.Hex(LampColours[i]);
                    return node.Add(new LitPanelSlot { _glow = scene[$"glow-{i}"] });
                }
            )
            .ToArray();
        var control = game.Board.Add(
            new LitPanelControl
            {
                _minigame = game.Frame,
                _slots = slots,
                _step = game.Board.Add(new HintStepTracker()),
                _buttonClickSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("beep") }),
                _gameOverSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("beep-error") }),
            }
        );
        game.UI.OnSkipClicked += control.Skip;
        game.ClosesWhenWon();
        scene.Findable("toy-bus").After(game.Shows(scene["toy-open"]));
    }

    private static void Clue(Composer scene, LocInTheBus bus)
    {
        var agent = scene.Character("agent", "agent-seated.svg", AgentSize);

        var spray = scene["spray"]
            .Add(
                new ItemDefDrag
                {
                    isDecoy = true,
                    dragUpShift = 0,
                    destPosTransform = scene["logo-spot"],
                    placingAreaRadius = 1.2f,
                    dropSound = scene.Clip("spray"),
                }
            );
        var clue = scene.Clue(
            new LastItem_InTheBus
            {
                _loc = bus,
                _removeNewspaper = agent.Node.Add(new SkeletalAnimationUtility { AnimationData = new(agent, "lower") }),
                _sprayDrag = spray,
                _darkLogo = scene.Clip("dark-loop"),
                _source = scene.Room.Add(new AudioSource()),
                _agentCloud = scene.Cloud("agent-cloud", agent),
            }
        );
        // Subscribed before the clue's own listener, so that he sits with the paper in his lap as he starts to talk.
        clue._removeNewspaper.OnAnimationComplete.Add(() => agent.Play("folded", true));
        spray.OnActionFinishedCallback += () =>
        {
            scene["logo-painted"].SetActive(true);
            scene["spray"].SetActive(false);
            clue.Complete();
        };
    }
}
