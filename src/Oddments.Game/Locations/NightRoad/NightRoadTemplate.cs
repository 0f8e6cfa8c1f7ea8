namespace Oddments.Locations.NightRoad;

/// <summary>
/// The road to Kasumi on a moonless night, seen low from the ditch at its edge and along it as it climbs away over the
/// hill towards the castle: pampas grass frames the near corner, a tea stall's red lantern lays a warm pool on the
/// ruts at the left, and fireflies light the paddy and the stork's reeds at the right under the stars.
/// </summary>
public sealed class NightRoadTemplate : LocationTemplate<TextData_NightRoad>
{
    private const float StorkFlight = 4.5f;
    private const float StorkBack = 1.5f;
    private const float TileTurn = 90;

    /// <summary>The map's height when its foot shows.</summary>
    private const float MapFoot = 21;

    /// <summary>Map units per reference pixel of drag, in a sixtieth of a second: the map follows the hand.</summary>
    private const float MapDrag = 60 / View.PixelsPerUnit;

    /// <summary>The points of the route map, from the road at its foot to the checkpoint at its head.</summary>
    public static readonly string[] Points =
    [
        "road",
        "bamboo",
        "paddies",
        "shrine",
        "ford",
        "mill",
        "crossroads",
        "graves",
        "teahouse",
        "bridge",
        "ridge",
        "farm",
        "torii",
        "checkpoint",
    ];

    /// <summary>The map's paths and the samurai on each.</summary>
    public static readonly (string From, string To, float Samurai)[] Paths =
    [
        ("road", "bamboo", 1),
        ("road", "paddies", 2),
        ("road", "shrine", 3),
        ("bamboo", "shrine", 1),
        ("bamboo", "ford", 2),
        ("paddies", "shrine", 1),
        ("paddies", "mill", 0),
        ("shrine", "ford", 2),
        ("shrine", "mill", 2),
        ("shrine", "crossroads", 3),
        ("ford", "crossroads", 1),
        ("ford", "graves", 2),
        ("mill", "crossroads", 2),
        ("mill", "teahouse", 1),
        ("crossroads", "graves", 1),
        ("crossroads", "teahouse", 2),
        ("crossroads", "bridge", 3),
        ("graves", "bridge", 2),
        ("graves", "ridge", 1),
        ("teahouse", "bridge", 1),
        ("teahouse", "farm", 2),
        ("bridge", "ridge", 2),
        ("bridge", "farm", 2),
        ("bridge", "torii", 3),
        ("ridge", "torii", 2),
        ("farm", "torii", 1),
        ("torii", "checkpoint", 1),
    ];

    /// <summary>How many samurai she can slip past: the lanterns at the map's edge.</summary>
    public const int Budget = 7;

    /// <summary>The one way to the checkpoint past no more than the budget.</summary>
    public static readonly string[] Route = ["paddies", "mill", "teahouse", "farm", "torii", "checkpoint"];

    /// <summary>The turn, in quarter turns, that each of the milestone's tiles is drawn at before it is set right.</summary>
    public static readonly int[] TileTurns = [1, 3, 0, 2, 1, 2, 3, 0, 1];

    public override LocName LocName => LocName.NightRoad;

    protected override Location Compose(Composer scene, TextData_NightRoad texts)
    {
        scene.Music("sneaking");

        // In plain sight: a sock among the sandals, a pinwheel among the gourds, a tanuki among the wayside statues.
        scene.Findable("tabi");
        scene.Findable("pinwheel");
        scene.Findable("tanuki-figure");
        scene.Findable("soroban").After(scene.Door("stall-shutter", opensTo: "stall-open", "door-slide"));
        var sickle = scene.Findable("kama").After(scene.Nudge("rolled-mat", to: "rolled-mat-aside", "cloth"));
        var cut = scene.Tool(sickle, on: "mino", "snip").Hides(scene["mino"]).Shows(scene["mino-fallen"]);
        scene.Findable("bamboo-flute").After(cut);
        Window(scene, texts);
        DogStatue(scene, texts);
        Stork(scene);
        Milestone(scene, texts);
        Life(scene);
        return Clue(scene, texts);
    }

    private static void Window(Composer scene, TextData_NightRoad texts)
    {
        var view = scene.CloseUp("window.svg", openedBy: "farm-window");
        SpeaksOnce(scene, view, texts.WindowZoom);
        scene.Findable("inro").After(scene.Door("window-screen", opensTo: "window-screen-open", "door-slide"));
    }

    /// <summary>The stone dog keeps the picture that the milestone's tiles make, carved on its plinth.</summary>
    private static void DogStatue(Composer scene, TextData_NightRoad texts)
    {
        var view = scene.CloseUp("dog.svg", openedBy: "stone-dog");
        SpeaksOnce(scene, view, texts.DogStatueZoom);
        scene.Findable("pine-cone").After(scene.Nudge("dog-leaves", to: "dog-leaves-aside", "leaves"));
    }

    private static void SpeaksOnce(Composer scene, CloseUp view, LocationText text)
    {
        var spoken = false;
        view.Opened += () =>
        {
            if (spoken)
                return;
            spoken = true;
            scene.Root.Get<Location>().ShowCurrentNarrative(text.ConvertToNarrative(), null, isLeft: false);
        };
    }

    /// <summary>
    /// A tap in the reeds puts the stork up; tapped as it crosses the sky it drops a feather on the road, and missed it
    /// settles back in the reeds to be tried again.
    /// </summary>
    private static void Stork(Composer scene)
    {
        var standing = scene["stork-standing"];
        var flying = scene["stork"];
        var flight = scene.Path("stork-flight");
        var control = scene.Root.AddChild("stork control").Add(new StorkControl { _stork = flying });
        var caught = scene.Step("stork-caught");
        var wings = scene.Clip("wings");
        Tween? crossing = null;

        var flush = scene.Button(
            "stork-standing",
            () =>
            {
                standing.SetActive(false);
                flying.SetActive(true);
                crossing = flying
                    .FollowPath(flight, StorkFlight)
                    .Eased(Ease.Linear)
                    .Then(() =>
                    {
                        control.StorkMissed();
                        if (!caught.IsDone)
                            Tween.Delay(control, StorkBack).Then(() => standing.SetActive(true));
                    });
            },
            "wings"
        );
        scene.Button(
            "stork",
            () =>
            {
                if (caught.IsDone)
                    return;
                SoundManager.PlaySound(wings);
                caught.Complete();
            }
        );
        caught.Shows(scene["stork-feather"]);
        caught.OnResume(() => standing.SetActive(false));
        caught.Then(() => flush.EnableInteraction(false));
        scene.Findable("stork-feather").After(caught);
    }

    /// <summary>Nine stone tiles of the milestone's triangle, dragged into their cells and turned to make the picture.</summary>
    private static void Milestone(Composer scene, TextData_NightRoad texts)
    {
        var game = scene.MiniGame("triangle.svg", openedBy: "milestone", intro: texts.TriangleMinigame);
        var cells = scene.Series("cell").Select(cell => cell.AddRegion()).ToList();
        var pieces = scene
            .Series("tile")
            .Select(
                (tile, i) =>
                    tile.EnsureCollider()
                        .Node.Add(
                            new TrianglePieceControl
                            {
                                _rotationAngle = TileTurn,
                                _rightRotation = TileTurns[i],
                                _rightIndex = i,
                                _solutionPos = scene[$"cell-{i}"],
                            }
                        )
            )
            .ToList();
        // The tile shows once the game is won, in front of the pieces fading over it.
        var tile = scene["crest-tile"];
        tile.LocalPosition = tile.LocalPosition with { Z = -2 };
        var sprite = tile.Get<SpriteRenderer>();
        sprite.Enabled = false;
        sprite.Alpha = 0;
        game.Board.Add(
            new TriangleControl
            {
                _minigame = game.Frame,
                _cells = cells,
                _tileFindable = tile,
                _pieces = pieces,
                _picture = scene["picture"],
                _placedSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("stone-tap") }),
                _rotateSound = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("stone-slide") }),
            }
        );
        game.Frees(tile)
            .OnResume(() =>
            {
                sprite.Alpha = 1;
                scene["picture"].SetActive(true);
            });
        scene.Findable("crest-tile").After(game).Closes(game).Always(() => sprite.Enabled = true);
    }

    private static void Life(Composer scene)
    {
        scene.Emitter("fireflies", ParticleStyle.Dust with { Rate = 4, Area = new(6f, 1.6f) });
        scene.Animate("lantern.yaml", looping: "sway");
        scene.Wobbles("wood-tap", "bench-kettle", "stall-sign");
        scene.Wobbles("stone-tap", "pebble-stack");
        scene.Wobbles("leaves", "pampas");
    }

    /// <summary>With everything found, her line unrolls Yumi's map; a route to the checkpoint past few enough samurai ends the visit.</summary>
    private static LocNightRoad Clue(Composer scene, TextData_NightRoad texts)
    {
        var game = scene.MiniGame("map.svg", intro: texts.MapMinigame);
        var map = scene["map"];
        var road = new LocNightRoad
        {
            characterSkinInLocation = CharacterSkin.ZidozDisguised,
            _mapMinigame = game,
            _mapIcon = scene["map-icon"],
        };
        var clue = scene.Clue(new LastItem_NightRoad(), game);
        clue.OnClueActivatedEvent += road.ShowClueActivatedDialog;

        // The map rides on a rail, so that its own height is the scroll's, and the highest shows its foot.
        var rail = map.Parent!.AddChild("map rail");
        rail.LocalPosition = new Vector3(0, map.LocalPosition.Y - MapFoot, 0);
        map.SetParent(rail);

        var nodes = Points.Select(point => scene[$"pt-{point}"]).ToList();
        var vertices = nodes.Select((node, i) => new Vertex(Points[i], node)).ToArray();
        Vertex At(string point) => vertices[Array.IndexOf(Points, point)];
        foreach (var (from, to, samurai) in Paths)
            At(from).AddEdge(new Edge(At(from), At(to), samurai));

        // The graph is built before the movement control first starts over on it.
        var graph = map.Add(new GraphManager { sceneObjectsForVertices = nodes });
        // It scrolls no further than its head reaching the top of the close-up's picture.
        var overhang =
            map.Get<SpriteRenderer>().Bounds.Height - game.CloseUp!.Picture.Get<SpriteRenderer>().Bounds.Height;
        var scroller = new LocalYScroller { dragSensitivity = MapDrag, minY = MapFoot - overhang };
        var control = map.Add(
            new MapMovemenrControl
            {
                _minigame = game.Frame,
                _gameOverState = scene["caught"],
                _graphManager = graph,
                _startVertex = At(Points[0]),
                _endVertex = At(Points[^1]),
                _player = scene["marker"],
                _samuraiSlots = [.. scene.Series("slot").Select(slot => slot.Get<SpriteRenderer>())],
                _mapScroller = scroller,
                _solution = [.. Route.Select(At)],
                _clickSound = map.Add(new SoundPlayActionUtility { clip = scene.Clip("paper-rustle") }),
            }
        );
        scroller._controller = control;
        map.Add(scroller);
        foreach (var (node, vertex) in nodes.Zip(vertices))
            node.EnsureCollider().Node.Add(new MapPoint { _controller = control, _vertex = vertex });

        game.Played += () => Tween.Delay(road, 1.2f).Then(() => clue.CompleteClue(true));
        return road;
    }
}
