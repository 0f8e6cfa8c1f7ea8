/*
 * Builds the lookout's two rooms, their puzzles and the closing scene from drawings and named
 * markers. Compose sets out the simple finds itself and leaves the rest to Magnet, Binoculars,
 * Toy, Rooms and Clue. Steps are chained with After, so that a find waits for the puzzle before
 * it, and OnResume handlers set up what a puzzle solved on an earlier visit should look like. The
 * order in Compose matters: the coin and hammer steps must exist before Rooms takes their items,
 * and Clue needs the finished rooms to send the player outside.
 */
namespace Oddments.Locations.TheAgeMirror;

/// <summary>
/// The old lookout on the hill. Its room at the top, seen low from the head of the stair under the dome: rain on the
/// broad window, the sun breaking through the narrow one and one shaft of it across the mirror and the boards; and the
/// hilltop outside, seen from high on the tower's gallery, where the wind runs through the grass down to the valley.
/// </summary>
public sealed class TheAgeMirrorTemplate : LocationTemplate<TextData_TheAgeMirror>
{
    /// <summary>
    /// Radius around the crack within which the magnet pulls. MagnetHold is the total time in
    /// seconds it must spend there.
    /// </summary>
    private const float MagnetReach = 1.1f;
    private const float MagnetHold = 2;
    /// <summary>
    /// How near the valley must be dragged to its target to count as having the bear in view.
    /// </summary>
    private const float SightReach = 0.6f;
    private const float DoorFocusTime = 0.7f;
    private const float HeroineSize = 0.62f;
    private const float OldHeroineSize = 0.62f;
    private const float CloseUpSize = 1.5f;
    private const float EndSize = 1.15f;
    /// <summary>
    /// Seconds for the walk up the ridge, shared by the figure and the camera.
    /// </summary>
    private const float WalkTime = 3.2f;
    private const float EndSlideTime = 0.8f;
    /// <summary>
    /// The share of full width at which a newly turned block starts before it springs out to 1.
    /// </summary>
    private const float BlockTurnFrom = 0.15f;
    private const float BlockTurnTime = 0.22f;

    /// <summary>
    /// The bear must stay first: index 0 of each row is taken as the solution and as the face shown
    /// on resuming. The order is also the one in which a block turns.
    /// </summary>
    private static readonly string[] Animals = ["bear", "owl", "fox"];
    /// <summary>
    /// Joined with an animal to make node names such as toy-head-bear, so both lists must match the
    /// drawing.
    /// </summary>
    private static readonly string[] Tiers = ["head", "body", "feet"];

    public override LocName LocName => LocName.TheAgeMirror;

    protected override Location Compose(Composer scene, TextData_TheAgeMirror texts)
    {
        scene.Music("wonder");
        var lookout = new LocTheAgeMirror();
        var outside = scene.SideRoom("outside.svg");
        scene.Animate("wind.yaml", looping: "drift");
        scene.Wobbles("wood-tap", "globe", "pencil-pot", "hat-stand");
        scene.Wobbles("metal-tap", "weather-vane", "bench-flask");

        // In plain sight: a hatpin among the knitting needles and a darning egg among the breakfast eggs.
        scene.Findable("hat-pin");
        scene.Findable("darning-egg");
        Magnet(scene, texts);
        // The dollar can be taken only once the drawer is open, and it then serves as the
        // screwdriver for the plaque outside.
        var dollar = scene
            .Findable("silver-dollar")
            .After(scene.Door("desk-drawer", opensTo: "desk-drawer-open", "drawer"));
        Binoculars(scene, texts);
        var hammer = Toy(scene);

        // Outside: the stick against the bench, the time capsule under the plaque and the telegram in the rusted postbox.
        scene.Findable("walking-stick");
        // The dollar used on the plaque swaps it for the open capsule, and that same step frees
        // the diary.
        var coin = scene
            .Tool(dollar, on: "capsule-plaque", "screw")
            .Hides(scene["capsule-plaque"])
            .Shows(scene["capsule-open"]);
        scene.Findable("pocket-diary").After(coin);
        var knock = scene
            .Tool(hammer, on: "postbox-hasp", "hammer")
            .Hides(scene["postbox-hasp"], scene["postbox-door"])
            .Shows(scene["postbox-open"]);
        scene.Findable("telegram").After(knock);

        // Both tools' items go to the rooms control, which lets them be placed only while the
        // hilltop is showing.
        var rooms = Rooms(scene, outside, coin.Item, knock.Item);
        Clue(scene, lookout, rooms);
        return lookout;
    }

    /// <summary>
    /// The thimble starts locked and is freed by the magnet's OnPulled event, which reaches it
    /// through the "thimble pulled" step.
    /// </summary>
    private static void Magnet(Composer scene, TextData_TheAgeMirror texts)
    {
        var thimble = scene.Findable("steel-thimble").Locked();
        var hum = scene["magnet"]
            .Add(
                new SoundPlayActionUtility
                {
                    clip = scene.Clip("hum-loop"),
                    isLooping = true,
                    volume = 0.6f,
                }
            );
        // The hold time adds up over several tries. With 2 seconds needed, half a second over the
        // crack lifts the thimble a quarter of the way, and the next try goes on from there.
        var magnetStep = scene.Make(
            "magnet",
            new MagnetDrag
            {
                _waves = scene.Series("wave").Select(wave => wave.Get<SpriteRenderer>()).ToArray(),
                _wavesSound = hum,
                _bolt = thimble.Item,
                _boltTargetPos = scene.LocalPoint("thimble-up", "steel-thimble").XY(),
                _magnetHoldTargetDuration = MagnetHold,
                destPosTransform = scene["floor-crack"],
                placingAreaRadius = MagnetReach,
                // It is held over the crack and taken back; it never stays there.
                isDecoy = true,
                hideAfterInteraction = false,
                disableInteractionAtFinish = false,
                pickUpSound = scene.Clip("metal-slide"),
            }
        );
        // Let go too soon, it says to hold on: the thimble, part way up, looks as if it could be taken.
        magnetStep.Refusal.Says(RefusalKind.NotYet, texts.magnetHold);
        var magnet = magnetStep.Item;
        // The waves start hidden, since MagnetDrag shows them only while it pulls.
        foreach (var wave in magnet._waves)
            wave.Node.SetActive(false);
        // On resuming, the pull does not run again, so the thimble is put at the top and made
        // takeable here, as the end of the pull would have done.
        var pulled = scene
            .Step("thimble pulled", magnet.OnPulled)
            .OnResume(() =>
            {
                thimble.Node.LocalPosition = magnet._boltTargetPos.WithZ(0);
                thimble.Item.EnableInteraction(true);
            });
        // Part way up it looks free: a tap on it is told that it is stuck still, and the magnet glows.
        pulled.About = scene["magnet"];
        thimble.Following(pulled);
    }

    private static void Binoculars(Composer scene, TextData_TheAgeMirror texts)
    {
        var game = scene.MiniGame("binoculars.svg", openedBy: "binoculars", intro: texts.BinocularsMiniGame);
        scene["binoculars"].Add<BinocularsDarg>();
        var valley = scene["valley"];
        // Masks the valley with the eyepieces, so that it is seen through them only.
        scene["eyepieces"].Add(new SpriteMask()).Over(valley);

        // The picture is where the bear stands in the middle of the view: its own place moved by the bear's distance from it.
        var at = valley.LocalPosition.XY();
        // With the sight at (1, 0) and the bear at (4, 2), the shift is (-3, -2), and a valley
        // standing at (0.5, 0) gets the target (-2.5, -2).
        var shift = scene.LocalPoint("sight", "valley").XY() - scene.LocalPoint("bear-spot", "valley").XY();
        var target = at + shift;
        // A sibling of the valley, not a child: it shares the valley's coordinates but stays still
        // while the valley is dragged.
        var spot = valley.Parent!.AddChild("bear in view");
        spot.LocalPosition = target.WithZ(0);
        // Only the distance counts, as Abs drops the signs. A marker at (-4, 3) from the sight
        // lets the valley move 4 to either side and 3 up or down, so the bounds never turn inside
        // out. The shift to the bear has to fit within this reach.
        var reach = scene.LocalPoint("view-reach", "valley").XY() - scene.LocalPoint("sight", "valley").XY();
        var picture = scene
            .Make(
                "valley",
                new BinocularView
                {
                    dragBounds = new(at - Vector2.Abs(reach), at + Vector2.Abs(reach)),
                    destPosTransform = spot,
                    placingAreaRadius = SightReach,
                }
            )
            .Item;
        // Given the same target as the drag, so that a skip leaves the valley exactly where a
        // resumed win shows it.
        game.Board.Add(
            new BinocularBearControl
            {
                _minigame = game.Frame,
                _bg = picture,
                _targetPos = target,
            }
        );
        var focus = scene.Clip("camera");
        // Runs for a drag that ends on target and for a skip alike, since both finish the picture.
        // Interaction is turned off so that the bear cannot be dragged out of view again.
        picture.OnActionFinishedCallback += () =>
        {
            SoundManager.PlaySound(focus);
            picture.EnableInteraction(false);
            game.Frame.PlayMiniGameWinAnimation(null, true);
        };
        // Won on an earlier visit, the bear is in view as the win left it.
        game.OnResume(() => picture.Node.LocalPosition = target.WithZ(0));
        scene.Findable("pocket-compass").After(game).Then(game.Close);
    }

    /// <summary>
    /// Three rows of blocks, each showing one animal's part at a time, must all show the bear. That
    /// opens the chest, and the returned step is the hammer found in it.
    /// </summary>
    private static FindableStep Toy(Composer scene)
    {
        scene.CloseUp("toy.svg", openedBy: "toy");
        var click = scene.Clip("wood-slide");
        // Each row keeps the order of Animals, so that an index means the same animal in all
        // three.
        var parts = Tiers.ToDictionary(
            tier => tier,
            tier => Animals.Select(animal => scene[$"toy-{tier}-{animal}"]).ToArray()
        );
        var swipes = new List<ItemDefSwipe>();
        // Starts with an empty list because the swipes below need the control for their check,
        // while the control needs the finished swipes. The list is filled after the loop.
        var control = scene["toy-blocks"].Add(new ToyControl { _correctSwipables = [] });
        foreach (var tier in Tiers)
        {
            var row = parts[tier];
            foreach (var (i, part) in row.Index())
            {
                var swipe = part.Add(
                    new ItemDefSwipe
                    {
                        swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                        swipeSound = click,
                        disableInteractionAtFinish = false,
                        // Dragged, a block goes with the hand along its axle, so a drag reads as the swipe it is.
                        leansWhileDragged = SwipeLean.Slide,
                    }
                );
                // The remainder closes the ring: 0 leads to 1, 1 to 2 and 2 back to 0. Either
                // swipe direction turns the block the same way, so any face is at most two swipes
                // off.
                var next = row[(i + 1) % row.Length];
                // Read now, before a hand can have moved the block, and kept by this block's own
                // handler.
                var rest = part.LocalPosition;
                swipe.OnActionFinishedCallback += () =>
                {
                    // The block turns over on its axle to its next face; the face it leaves goes back from where the
                    // hand had drawn it, for when it comes round again.
                    part.KillTweens();
                    // Without this the face would come back later at the spot where the drag had
                    // left it.
                    part.LocalPosition = rest;
                    part.SetActive(false);
                    next.SetActive(true);
                    // A quick run of swipes can bring a face round while its last turn is still
                    // playing, so that is stopped before the width is set again.
                    next.KillTweens();
                    next.LocalScale = new(BlockTurnFrom, 1, 1);
                    next.ScaleX(1, BlockTurnTime).Eased(Ease.OutBack);
                    // Checked after the faces have been exchanged, so that the check meets the new
                    // arrangement.
                    control.CheckForWin();
                };
                swipes.Add(swipe);
            }
        }
        // Takes the first part of each tier, which is the bear's, as the swipes that have to be
        // showing.
        control._correctSwipables = [.. Tiers.Select(tier => parts[tier][0].Get<ItemDefSwipe>())];
        var tune = scene.Clip("music-box");
        // Swiping is turned off on all nine blocks, hidden ones included, so that the finished
        // bear cannot be undone.
        control.OnComplete.Add(() =>
        {
            SoundManager.PlaySound(tune);
            swipes.ForEach(swipe => swipe.EnableInteraction(false));
        });
        var built = scene
            .Step("the bear built", control.OnComplete)
            .Hides(scene["toy-chest"])
            .Shows(scene["toy-chest-open"])
            .OnResume(() =>
            {
                // Shows the bear's part in each row and hides the other two, whatever the drawing
                // had on show.
                foreach (var tier in Tiers)
                foreach (var (i, part) in parts[tier].Index())
                    part.SetActive(i == 0);
                swipes.ForEach(swipe => swipe.EnableInteraction(false));
            });
        return scene.Findable("tack-hammer").After(built);
    }

    /// <summary>
    /// Adds the white sheet and the doors that switch between the rooms. It takes the two tools'
    /// items, so their steps have to be made first.
    /// </summary>
    private static InsideOutideControl Rooms(
        Composer scene,
        Node outside,
        BackpackItemDrag coin,
        BackpackItemDrag hammer
    )
    {
        // Starts inactive and fully transparent. The rooms control switches it on for a change of
        // room and off again after it.
        var flash = scene
            .Root.AddChild("flash")
            .SetActive(false)
            .Add(
                new RectRenderer
                {
                    SortingLayer = SortingLayers.VeryTop,
                    SortingOrder = 90,
                    Color = new(1, 1, 1, 0),
                }
            );
        flash.Node.LocalPosition = new(0, 0, -19);
        // Sits on the root, not in a room, because each room is switched off in turn and the
        // control has to go on working through the change.
        var rooms = scene.Root.Add(
            new InsideOutideControl
            {
                _location_Inside = scene.Room,
                _location_Outside = outside,
                _transitionBackground = flash,
                _camFocus_InsideDoor = scene.CameraStop("door-focus", DoorFocusTime),
                _coin = coin,
                _hammer = hammer,
                _doorOpenSound = scene.Clip("door-open"),
                _whooshSound = scene.Clip("wind"),
            }
        );
        scene.Button("door-out", rooms.OpenLocation_Outside, "wood-creak");
        scene.Button("door-in", rooms.OpenLocation_Inside, "wood-creak");
        return rooms;
    }

    /// <summary>
    /// Activating the clue stops the location's music and leads outside. Only then does the handler
    /// here run, and it passes the clue's Complete along as the end of the cut scene.
    /// </summary>
    private static void Clue(Composer scene, LocTheAgeMirror lookout, InsideOutideControl rooms)
    {
        var clue = scene.Clue(new LastItem_TheAgeMirror { _locChange = rooms });
        var cut = CutScene(scene, lookout);
        var tender = scene.Track("tender");
        var waiting = scene["old-heroine"];
        clue.OnClueActivated.Add(() =>
        {
            // She is waiting on the ridge when the door opens, and they talk across the grass before Odile walks up.
            waiting.SetActive(true);
            // The location's own music was stopped when the clue was activated, so this track
            // starts in its place.
            SoundManager.shared.PlayLocationBgMusic(tender);
            cut.PlayCutScenes(clue.Complete);
        });
    }

    /// <summary>
    /// Makes the figures, sheets and sounds of the closing scene and hides what must not show
    /// before it. The figures stand at their final places, which are read below as the ends of
    /// their moves.
    /// </summary>
    private static CutScenesControl CutScene(Composer scene, LocTheAgeMirror lookout)
    {
        var back = scene.Character("heroine-back", "/characters/heroine-back.svg", HeroineSize, "heroine-back.yaml");
        back.Node.SetActive(false);
        // The old woman takes a negative size here and in the split picture, unlike Odile. A
        // change of size must keep the sign.
        var old = scene.Character("old-heroine", "oldheroine.svg", -OldHeroineSize, "oldheroine.yaml");
        old.Node.SetActive(false);
        var front = scene.Character(
            "front-heroine",
            "/characters/heroine-front.svg",
            CloseUpSize,
            "heroine-front.yaml"
        );
        // The split picture has its own two figures at one common size, so they can be placed and
        // moved apart from those on the hilltop.
        var frontEnd = scene.Character("end-heroine", "/characters/heroine-front.svg", EndSize, "heroine-front.yaml");
        var oldEnd = scene.Character("end-old", "oldheroine.svg", -EndSize, "oldheroine.yaml");
        scene["front-closeup"].SetActive(false);
        scene["split"].SetActive(false);
        var black = scene.Renderer("black");
        // Fully transparent as well as inactive, so the first fade to black starts from a clear
        // picture when it switches the sheet on.
        black.Alpha = 0;
        black.Node.SetActive(false);

        var blocker = scene.Root.AddChild("cut scene blocker");
        blocker.LocalPosition = new(0, 0, -18);
        var shield = blocker.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(100))));
        // Left off until the scene's first stage, as it would otherwise block taps during ordinary
        // play.
        shield.Enabled = false;

        var wind = scene.Root.AddChild("wind").Add(new AudioSource());
        var steps = scene
            .Root.AddChild("steps")
            .Add(new SoundPlayActionUtility { clip = scene.Clip("steps-loop"), isLooping = true });
        // Each move runs from a marker to the figure's present place, so shifting a figure in the
        // drawing shifts where its move ends. The positions must be read here, before anything has
        // moved the figures.
        var cut = scene
            .Root.AddChild("cut scene")
            .Add(
                new TheAgeMirrorCutScene
                {
                    _location = lookout,
                    _zidozFrontParent = scene["front-closeup"],
                    _zidozFront = front,
                    _zidozBack = back,
                    _zidozOld = old,
                    _blackBackground = black,
                    _interactionBlocker = shield,
                    _oldZidozCloud = scene.Cloud("old-cloud", old),
                    _zidozCloudEnd = scene.Cloud("end-cloud", oldEnd),
                    _frontParentEnd = scene["split"],
                    _blackBackgroundEnd = scene.Renderer("split-bg"),
                    _squareEnd = scene["split-bar"],
                    _zidozFront_End = frontEnd,
                    _oldZidoz_End = oldEnd,
                    _zidozEndMove = new(
                        scene.LocalPoint("end-heroine-from", "end-heroine").XY(),
                        frontEnd.Node.LocalPosition.XY()
                    ),
                    _oldZidozEndMove = new(
                        scene.LocalPoint("end-old-from", "end-old").XY(),
                        oldEnd.Node.LocalPosition.XY()
                    ),
                    _moveTimeEnd = EndSlideTime,
                    _zidozMove = new(scene.LocalPoint("walk-from", "heroine-back").XY(), back.Node.LocalPosition.XY()),
                    _zidozSpeed = WalkTime,
                    _initialZoomZidoz = scene.CameraStop("cam-walk"),
                    _zidozFace = scene.CameraStop("cam-heroine-face", 0.8f),
                    _zidozBackBody = scene.CameraStop("cam-heroine-back", 1),
                    _oldZidozFace = scene.CameraStop("cam-old-face", 1),
                    _oldZidozBody = scene.CameraStop("cam-old-body", 1),
                    _endTransition = scene.CameraStop("cam-end", 1.2f),
                    _endZoom = scene.CameraStop("cam-end-zoom", 0.5f),
                    _step = steps,
                    _windSound = scene.Clip("wind"),
                    _windSound_2 = scene.Clip("wind-loop"),
                    _transitionSound = scene.Clip("magic"),
                    _zidozWhooshSound = scene.Clip("whoosh"),
                    _clothOff = scene.Clip("swish"),
                    _windSource = wind,
                }
            );
        // Off until PlayCutScene switches it on.
        cut.Node.SetActive(false);
        return scene.Root.Add(new CutScenesControl { cutScenes = [cut] });
    }
}
