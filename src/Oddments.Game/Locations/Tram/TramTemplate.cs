/*
 * Builds the tram scene: Compose calls a helper for each puzzle, which ties items, sounds and
 * animations to the room's nodes. Finds wait for the steps named in After, and those are completed
 * by taps, swipes, drags or animation events. Wipers and Airplane return their controls because
 * RoutePanel hands both to the closing clue, which shuts them down, so RoutePanel has to come
 * after them.
 */
namespace Oddments.Locations.Tram;

/// <summary>The inside of a tram at twilight, full of lost luggage, which has forgotten its way.</summary>
public sealed class TramTemplate : LocationTemplate<TextData_Tram>
{
    /// <summary>The solved track, tile by tile in reading order. No other way leads through these tiles.</summary>
    private const string Track = "┌┐┌┐" + "││└┼┐┌" + "─┼┘│││" + "└───┘└┘";
    /// <summary>
    /// Must match Track in length and, at each index, in kind of tile, since Tile looks both
    /// characters up in the same list and a miss gives -1. The crosses at 7 and 11 and the tubes at
    /// 5, 14 and 18 already lie right; the rest need turning.
    /// </summary>
    private const string Scrambled = "┘┌└┘" + "─│┘┼┌┘" + "│┼┌─│─" + "┐│─│┐┘┌";

    private const float MistClears = 0.2f;
    private const float MistReturns = 0.7f;

    public override LocName LocName => LocName.Tram;

    protected override Location Compose(Composer scene, TextData_Tram texts)
    {
        var tram = new LocTram();
        scene.Music("journey");
        scene.Animate("straps.yaml", looping: "sway");
        scene.Wobbles("bell", "bell");
        scene.Wobbles("coo", "pigeon");

        // In plain sight: a handle, a gilt scroll and an air vent.
        scene.Findable("pretzel");
        scene.Findable("snail");
        scene.Findable("harmonica");
        scene.Findable("mitten").After(scene.Swipe("newspaper", to: "newspaper-aside", "paper-rustle"));

        Ticket(scene);
        var wipers = Wipers(scene, texts);
        Strap(scene);
        Hatch(scene);
        var airplane = Airplane(scene);
        RoutePanel(scene, tram, airplane, wipers);
        return tram;
    }

    /// <summary>The token from the purse buys a ticket.</summary>
    private static void Ticket(Composer scene)
    {
        var audio = scene.Room.Add(new AudioSource { Clip = scene.Clip("ticket") });
        var machine = scene.Room.Add(new TicketControl { _ticketAudio = audio });
        // The token is both a find and the tool for the slot, and the ticket waits for both, so
        // the order is purse, token, slot, ticket.
        var token = scene.Findable("token").After(scene.Door("purse", opensTo: "purse-open", "latch"));
        scene.Findable("ticket").After(token, scene.Tool(token, on: "slot", "coin").Then(machine.PlayTicketSound));
    }

    /// <summary>The castle can be taken while the windscreen is clear.</summary>
    private static CastleControl Wipers(Composer scene, TextData_Tram texts)
    {
        var castle = scene.Findable("castle", new() { disableInteractionAtStart = true });
        var wipers = scene.Room.Add(
            new CastleControl
            {
                _leftWiper = scene["left-wiper"],
                _rightWiper = scene["right-wiper"],
                _castle = castle.Item,
            }
        );
        var squeak = scene.Sound("wipers");
        wipers.Wiping += isClearing =>
        {
            // Clear at once, so that all the time the castle can be taken it is seen.
            scene["mist"].FadeActive(!isClearing, isClearing ? MistClears : MistReturns);
            SoundManager.PlaySound(squeak);
        };
        // A press during a wipe does nothing, as StartWipeAnimation starts one only when none is
        // stored. The clearing and the return stroke wait 2.5 seconds each, so the switch answers
        // again after about 5.
        scene.Button("wiper-switch", wipers.StartWipeAnimation, "button");
        castle.Refusal.Says(RefusalKind.Locked, texts.castleMisted).Says(RefusalKind.TooSlow, texts.castleMissed);
        return wipers;
    }

    /// <summary>Two flicks run the red strap to the locker, and a tug opens that.</summary>
    private static void Strap(Composer scene)
    {
        var (first, second) = (Runner("strap-2"), Runner("strap-3"));
        var tug = scene.Swipe("strap-4", to: "strap-pulled", "door-open");
        var strap = scene.Room.Add(
            new StrapControl
            {
                _path = Slide("slide-0"),
                _path_1 = Slide("slide-1"),
                _strap_2 = first.Item,
                _strap_3 = second.Item,
                _strap_4 = tug.Item,
                _strap = scene.Sprite("strap-flying"),
            }
        );
        // In play the slide itself hides the first runner at the end of its path; on resume it is
        // hidden directly.
        first.Then(strap.PlayPathAnimation_1).OnResume(() => first.Node.SetActive(false));
        second.Following(first).Then(strap.PlayPathAnimation_2);
        scene.Findable("cap").After(second, tug.Hides(tug.Node, scene["locker"]));

        ItemStep<ItemDefSwipe> Runner(string id) =>
            scene.Make(
                id,
                new ItemDefSwipe { swipeDirection = [SwipeDirection.right], swipeSound = scene.Clip("metal-slide") }
            );

        // The runners follow their paths in local space, so scene points are converted first. Both
        // paths use the parent of strap-2, so strap-3 must sit in the same space or slide-1 would
        // lead it astray.
        Vector3[] Slide(string id) => Array.ConvertAll(scene.Path(id), scene["strap-2"].Parent!.ToLocal);
    }

    /// <summary>Each label on the hatch must point like that of the suitcase with the same sticker.</summary>
    private static void Hatch(Composer scene)
    {
        var hatch = scene.Swipe("hatch", to: "hatch-aside", "wood-slide");
        hatch.Item.disableInteractionAtStart = true;
        // LabelLock picks a sprite by its position, so the series must hold four, clockwise from
        // pointing up. The last two numbers of a lock are start and goal: lock-0 takes 3 taps (0,
        // 1, 2, 3), lock-1 also 3 (2, 3, 0, 1), lock-2 takes 2 and lock-3 takes 1.
        var labels = scene.Room.Add(
            new LabelControl
            {
                _rotationSprites = [.. scene.Series("position").Select(node => scene.Sprite(node.Name))],
                _locks = [Lock("lock-0", 0, 3), Lock("lock-1", 2, 1), Lock("lock-2", 2, 0), Lock("lock-3", 1, 2)],
                _hatchDoor = hatch.Item,
            }
        );
        var (unlocked, greenHandle, click) = (scene.Step("labels"), scene["hatch-free"], scene.Sound("unlock"));
        labels.Checked += isFree =>
        {
            greenHandle.SetActive(isFree);
            if (!isFree)
                return;
            SoundManager.PlaySound(click);
            unlocked.Complete();
        };
        hatch.Hides(hatch.Node).Then(() => greenHandle.SetActive(false));
        scene.Findable("lantern").After(unlocked, hatch);

        LabelLock Lock(string id, int initial, int right)
        {
            // A label may need several taps, so its click item stays enabled after each. It must
            // be on the same node as the LabelLock, which looks it up there at Start.
            var item = scene[id]
                .Add(new ItemDefClick { disableInteractionAtFinish = false, clickSound = scene.Clip("dial") });
            // Once the hatch is open the labels are frozen, so no later tap can show the green
            // handle or enable the hatch again.
            hatch.Then(() => item.EnableInteraction(false));
            return scene[id].Add(new LabelLock { initialRotation = initial, rightRotation = right });
        }
    }

    /// <summary>Lit, the aeroplane's lamp shows a badge inside it, which the crowbar frees.</summary>
    private static AirplaneControl Airplane(Composer scene)
    {
        var lights = scene.Click("lights-button", "power-on").Shows(scene["lights-on"]);
        lights.Hides(lights.Node).Item.disableInteractionAtStart = true;
        // Seen from the room it is refused nothing: a tap on it goes through to the window round it, which brings the
        // aeroplane close, where the lamp box is on.
        lights.Refusal.isWaiting = () => false;
        var crowbar = scene.Drag("crowbar", to: "headlamp", "swish");
        var swing = scene["swing"].Add(new PropAnimator("locations/Tram/crowbar.yaml"));
        var airplane = scene.Room.Add(
            new AirplaneControl
            {
                _data = Focus(scene["airfield-view"], 1.8f, 0.6f),
                _zoomIn = scene["zoom-in"].Add(new ItemDefClick { clickSound = scene.Clip("whoosh") }),
                _zoomOut = scene["zoom-out"]
                    .Add(new ItemDefClick { clickSound = scene.Clip("whoosh"), disableInteractionAtStart = true }),
                _lightsOnButton = lights.Item,
                _crowbar = crowbar.Item,
                _crowbarAnimator = swing,
                _lightsOnState = scene["lights-on"],
                _lightsBrokenState = scene["lights-broken"],
            }
        );
        airplane._zoomIn.actionFinishedEvent += airplane.ZoomIn;
        // The way back fades in at the tap, but OfferControls enables it only when the camera's
        // callback runs.
        airplane._zoomIn.actionFinishedEvent += () => scene["zoom-out"].FadeActive(true);
        airplane._zoomOut.actionFinishedEvent += airplane.ZoomOut;
        airplane._zoomOut.actionFinishedEvent += () => scene["zoom-out"].FadeActive(false);

        var ending = swing.Node.Add(new CrowbarAnimationFinished { _airplaneControl = airplane });
        // Placing the crowbar only shows the swing. Its animation plays the crash at "hit" and
        // completes this step at "done", which swaps the lit lamp for the broken one and lets the
        // wings be found.
        var broken = scene.Step("broken").Following(lights, crowbar).Always(ending.OnAniamtionFinished);
        var crash = scene.Sound("glass-break");
        swing.On("hit", () => SoundManager.PlaySound(crash)).On("done", broken.Complete);
        crowbar.Then(() => swing.Node.SetActive(true));
        scene.Findable("wings").After(lights, broken);
        return airplane;
    }

    /// <summary>The rails are turned into one line, the little tram runs along it, and the station lights up.</summary>
    private static void RoutePanel(Composer scene, Location tram, AirplaneControl airplane, CastleControl wipers)
    {
        scene.Mount("panel.svg", scene.Room);
        var game = scene.MiniGameInRoom("panel");
        var (drive, power) = (scene.Animate("drive.yaml"), scene.Animate("power.yaml"));
        // Both wait their turn: RailwayControl.Complete enables drive, and TramAnimationEnd
        // enables power after the last words and the gleam.
        drive.Enabled = power.Enabled = false;
        // The index that Select passes to Tile is the place in Track, so the series must come in
        // reading order and hold no more than Track's 23 tiles, or the lookup throws.
        var railway = scene
            .Room.AddChild("railway")
            .Add(
                new RailwayControl
                {
                    _roadItems = [.. scene.Series("tile").Select(Tile)],
                    _panel = game.Board,
                    _winAnimator = drive,
                    _tramMovingSound = Sound("drive-off"),
                    _tapSound = Sound("wood-tap"),
                    _miniGame = game.Frame,
                }
            );
        game.OnStart(railway.ShowMinigameText);
        game.UI.OnSkipClickedEvent += railway.Skip;

        var gleam = new MiniGameShineDistributionAnimation
        {
            srs = scene.Renderer("route-map"),
            animationDuration = 1,
            animationSound = scene.Clip("win"),
        };
        var arrival = scene["car"]
            .Add(
                new TramAnimationEnd
                {
                    _animator = power,
                    _loc = tram,
                    _animation = railway.Node.Add(gleam),
                }
            );
        // The car's arrival brings the speech, then the gleam, then the power animation, whose
        // "lit" event completes the clue. Lose either event and the clue does not finish.
        drive.On("arrived", arrival.OnTramAnimationEnd);
        power.On("lit", railway.CompleteClue);

        // The clue hides the zoom areas and the wiper switch when it starts, so that no tap can
        // begin a new zoom or a stroke that would bring the wipers back.
        scene.Clue(
            new LastItem_Tram
            {
                control = railway,
                _data = Focus(scene["panel-view"], 2, 1),
                _zoomControl = airplane,
                _wipers = wipers,
                _needToGone = [scene["zoom-in"], scene["zoom-out"], scene["wiper-switch"]],
                _clueAppearSound = Sound("bell-shop"),
            }
        );

        SoundPlayActionUtility Sound(string name) =>
            scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip(name) });
    }

    private static RailwayItem Tile(Node node, int index)
    {
        // Each list shows the tile after 0, 1, 2 and so on clockwise quarter turns, so the
        // unturned art must be └ or ─. Tile 0 should be ┌ and starts as ┘: right rotation 1,
        // initial rotation 3, solved in two presses (3, 0, 1).
        var (type, turns) = Track[index] switch
        {
            '┼' => (RailwayItemType.CROSS, "┼"),
            '─' or '│' => (RailwayItemType.TUBE, "─│"),
            _ => (RailwayItemType.ANGLE, "└┌┐┘"),
        };
        node.EnsureCollider();
        return node.Add(
            new RailwayItem
            {
                _type = type,
                _rightRotation = turns.IndexOf(Track[index]),
                _initialRotation = turns.IndexOf(Scrambled[index]),
            }
        );
    }

    private static CamFocusData Focus(Node marker, float size, float seconds) =>
        marker.Add(
            new CamFocusData
            {
                camOrthoSize = size,
                focusAnimDuration = seconds,
                ease = Ease.InOutSine,
            }
        );
}
