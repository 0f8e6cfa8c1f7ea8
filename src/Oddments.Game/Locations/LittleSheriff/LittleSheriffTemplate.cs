/*
 * Builds the garden scene and wires its puzzles together. Compose makes Ammanda and the location
 * first, since the helpers need them, then places the finds and calls a helper each for Pip, the
 * campfire, the water toy and the closing clue. The helpers mostly join named scene nodes to
 * components, and the rules of play live in those components: SausageControl, WaterBallsControl
 * and LastItem_LittleSheriff. The cool box step is shared, as it holds back both a find here and
 * the sausage stick in Campfire.
 */
namespace Oddments.Locations.LittleSheriff;

/// <summary>
/// A back garden at sundown, seen low from the grass by the tent: the board fence runs away from the left into the
/// setting sun, its gate half open, and Ammanda stands in the gateway with the cat asleep in her arms; the camp table,
/// the orange tent and a big pine's trunk at the right, a ring of stones for a campfire in front.
/// </summary>
public sealed class LittleSheriffTemplate : LocationTemplate<TextData_LittleSheriff>
{
    private const float AmmandaSize = 0.7f;
    private const float PipSize = 1f;

    // The toy's water: the balls sink slowly and the water's drag soon stops what the bubbles push.
    private const float BallRadius = 36f / View.PixelsPerUnit;
    private const float BallSinking = 0.14f;
    private const float WaterDrag = 1.1f;
    /// <summary>
    /// The cap WaterBallsControl.Push works with: the force is the cap divided by the distance,
    /// never above the cap. A ball 2 units from the bubbles gets 130; at half a unit 520 is cut to
    /// 260.
    /// </summary>
    private const float BubblePush = 260;
    /// <summary>
    /// A second push, added to the first for a ball in a border zone and measured from the button's
    /// lift node: at 4 units it gives 55.
    /// </summary>
    private const float CornerPush = 220;

    public override LocName LocName => LocName.LittleSheriff;

    protected override Location Compose(Composer scene, TextData_LittleSheriff texts)
    {
        scene.Music("home");
        scene.Animate("dusk.yaml", looping: "dusk");

        var ammanda = scene.Character("ammanda", "ammanda.svg", AmmandaSize);
        // The cloud is made once and kept on the location, because Clue hands the same one to the
        // last item.
        var garden = new LocLittleSheriff { _ammandaCloud = scene.Cloud("ammanda-cloud", ammanda) };

        // In plain sight: the lasso coiled by the hose, the horseshoe on its nail, an acorn among the pine cones.
        scene.Findable("lasso");
        scene.Findable("horseshoe");
        scene.Findable("acorn");
        scene.Findable("compass").After(scene.Door("tent-flap", opensTo: "tent-open", "zip"));
        scene.Findable("spinning-top").After(scene.Door("mailbox", opensTo: "mailbox-open", "latch"));
        scene.Findable("marshmallows").After(scene.Door("hamper", opensTo: "hamper-open", "wood-creak"));
        var coolBox = scene.Door("cool-box", opensTo: "cool-box-open", "chest-open");
        scene.Findable("corn-cob").After(coolBox);

        Pip(scene, garden);
        Campfire(scene, coolBox);
        Toy(scene);
        Clue(scene, garden, ammanda);
        return garden;
    }

    private static void Pip(Composer scene, LocLittleSheriff garden)
    {
        var pip = scene.Character("pip", "pip.svg", PipSize);
        // The control takes the location itself, as it looks up Pip's text only when he is tapped.
        var sheriff = scene.Room.Add(
            new LittleSherifControl { _location = garden, _cloud = scene.Cloud("pip-cloud", pip) }
        );
        scene.Button("pip-hit", sheriff.ShowLittleSherifDialog, "whistle");
    }

    /// <summary>Wood and paper laid in the ring, then the lighter; the sausage on its stick browns over the flames.</summary>
    private static void Campfire(Composer scene, Step coolBox)
    {
        // Logs, newspaper and lighter share one target. Their order is not set here:
        // SausageControl makes the lighter wait until both wood and paper are placed, which may be
        // laid in either order.
        var wood = scene.Drag("logs", to: "fire-pit", "wood-drop").Shows(scene["pit-wood"]);
        var paper = scene.Drag("newspaper", to: "fire-pit", "paper-rustle").Shows(scene["pit-paper"]);
        var lighter = scene
            .Drag("lighter", to: "fire-pit", "match")
            .After(scene.Door("tin", opensTo: "tin-open", "metal-tap"))
            .Shows(scene["fire-glow"])
            .Sounds(scene.Sound("fire-loop", volume: 0.35f, loop: true));
        // Raw and browned sausage are shown together; SausageControl then fades the raw one out
        // over 2 seconds, which leaves the browned one.
        var stick = scene
            .Drag("sausage-stick", to: "spit", "wood-tap")
            .After(coolBox)
            .Shows(scene["spit-stick"], scene["sausage-raw"], scene["sausage"]);
        // Starts untappable: SausageControl enables it when the raw sausage has faded, so a tap
        // cannot take it uncooked.
        var sausage = scene.Findable("sausage", new() { disableInteractionAtStart = true });
        sausage.Following(wood, paper, lighter, stick);
        var fire = scene.Room.Add(
            new SausageControl
            {
                _sausageDragable = stick.Item,
                _lighter = lighter.Item,
                _woods = wood.Item,
                _paper = paper.Item,
                _fires = [.. scene.Series("flame").Select(flame => scene.Rig(flame.Name, "fire.yaml"))],
                _sousageNotCooked = scene.Renderer("sausage-raw"),
                FF_Sausage = sausage.Item,
            }
        );
        // In play, SausageControl lights the fire from the lighter's finished callback; a resumed
        // visit comes through here instead, and Light then also checks whether the sausage should
        // cook.
        lighter.OnResume(fire.Light);
        stick.OnResume(() => scene["sausage-raw"].SetActive(false));
    }

    /// <summary>The water-ring toy: two buttons, three balls and a basket that wants the star first.</summary>
    private static void Toy(Composer scene)
    {
        var game = scene.MiniGame("toy.svg", openedBy: "water-toy");
        foreach (var wall in new[] { "tank-wall", "basket-left", "basket-right", "basket-floor" })
            scene[wall].AddWall(bounciness: 0.2f).Friction = 0.1f;
        var basket = scene["basket-inside"].AddRegion(isTrigger: true);
        Collider[] borders =
        [
            scene["border-left"].AddRegion(isTrigger: true),
            scene["border-right"].AddRegion(isTrigger: true),
        ];
        // The position in the series becomes the ball's Id, and the ball with Id 0 must land in
        // the basket first; if another does, the game cannot be won by play until Restart clears
        // the order. ToArray runs the lazy Select once, as a second pass would add the colliders
        // and bodies again.
        var balls = scene
            .Series("ball")
            .Select(
                (node, id) =>
                {
                    node.Add(
                        new CircleCollider
                        {
                            Radius = BallRadius,
                            TakesPress = false,
                            Friction = 0.1f,
                        }
                    );
                    var body = node.Add(
                        new Body
                        {
                            GravityScale = BallSinking,
                            Damping = WaterDrag,
                            AngularDamping = 1,
                        }
                    );
                    return node.Add(
                        new WaterBall
                        {
                            _rigidBody = body,
                            _boarders = borders,
                            _basket = basket,
                            Id = id,
                        }
                    );
                }
            )
            .ToArray();
        var bubbles = scene.Clip("bubbles");
        // The buttons stay enabled after a press, since it usually takes repeated pushes to move a
        // ball.
        WaterBallButtons Button(string side) =>
            scene[$"button-{side}"]
                .Add(
                    new WaterBallButtons
                    {
                        _bubblesStartPosition = scene[$"bubbles-{side}"],
                        _bubblesUpForcePosition = scene[$"lift-{side}"],
                        _forceApplyArea = scene[$"reach-{side}"].AddRegion(),
                        disableInteractionAtFinish = false,
                        clickSound = bubbles,
                    }
                );
        // Cannot be tapped until WaterBallsControl enables it on a win or a skip. If the player
        // leaves it, the control clicks it after 1.5 seconds.
        var basketFindable = scene.Findable("basket", new() { disableInteractionAtStart = true }).Following(game);
        var toy = game.Board.Add(
            new WaterBallsControl
            {
                _miniGame = game.Frame,
                _balls = balls,
                _buttons = [Button("left"), Button("right")],
                _forceMagnitude = BubblePush,
                _forceForDopArea = CornerPush,
                FF_Basket = basketFindable.Item,
            }
        );
        // WaterBallsControl does not subscribe to these itself, so without the two lines the
        // frame's skip and restart would not reach it.
        game.UI.OnSkipClicked += toy.Skip;
        game.UI.OnRestartClicked += toy.Restart;
        basketFindable.Closes(game);
    }

    private static void Clue(Composer scene, LocLittleSheriff garden, Rig ammanda)
    {
        var cat = scene.Button(
            "cat",
            () =>
            {
                ammanda.Play("purr");
                ammanda.Queue("idle", loop: true);
            },
            "purr"
        );
        var milk = scene.Drag("milk-bottle", to: "saucer", "pour").Shows(scene["saucer-milk"], scene["cat-at-saucer"]);
        milk.Always(() =>
        {
            cat.Node.SetActive(false);
            ammanda.Play("without_cat", loop: true);
        });
        // The book's button and the clue need each other, so the variable is declared first and
        // the lambda reads it at the tap, by which time it is set.
        LastItem_LittleSheriff? clue = null;
        var book = scene.Button("book", () => clue?.Complete(), "page-turn");
        clue = scene.Clue(
            new LastItem_LittleSheriff
            {
                _motherAnimation = ammanda,
                _milkBottle = milk.Item,
                _book = book,
                _catClick = cat,
                _ammandaCloud = garden._ammandaCloud,
                _location = garden,
            }
        );
    }
}
