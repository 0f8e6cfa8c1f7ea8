namespace Oddments.Locations.ProfessorHouse;

/// <summary>
/// Professor Wilson's study at sundown, seen from the doorway into its far corner: the window in the left wall lays
/// the low sun across the boards and the rug; the grandfather clock stands in the corner, and along the far wall run
/// the bookcase, the desk under the switch panel and the glass cabinet under the seaside picture, which shows which
/// switches to throw. A sheeted armchair waits by the window, the tea table with its peg board in the middle.
/// </summary>
public sealed class ProfessorHouseTemplate : LocationTemplate<TextData_ProfessorHouse>
{
    /// <summary>The switches that must be down: the gull, the sun, the shell and the boat of the seaside picture.</summary>
    public static readonly int[] Code = [3, 4, 6, 7];

    private const float BookcaseSwingSeconds = 2.4f;
    private const float PendulumSwing = 7;

    public override LocName LocName => LocName.ProfessorHouse;

    protected override Location Compose(Composer scene, TextData_ProfessorHouse texts)
    {
        scene.Music("curious");
        var room = new LocProfessorHouse();

        // In plain sight: the sextant on the desk, a toy lighthouse on the window sill, a chess knight among the spilt chessmen.
        scene.Findable("sextant");
        scene.Findable("lighthouse");
        scene.Findable("chess-knight");
        scene.Findable("ear-trumpet").After(scene.Door("dust-sheet", opensTo: "ear-trumpet", "cloth"));
        var key = scene.Findable("brass-key").After(scene.Door("desk-drawer", opensTo: "desk-drawer-open", "drawer"));
        scene.Findable("fossil").After(key, scene.Tool(key, on: "cabinet", "unlock").Shows(scene["cabinet-open"]));

        Pendulum(scene);
        scene.Emitter("dust", ParticleStyle.Dust with { Rate = 2 });
        Switches(scene, texts);
        Pegs(scene, texts);
        Clue(scene);
        return room;
    }

    private static void Pendulum(Composer scene)
    {
        var pendulum = scene["pendulum"];
        pendulum.LocalRotation = -PendulumSwing;
        pendulum.RotateLocal(PendulumSwing, 1).Eased(Ease.InOutSine).Yoyo();
    }

    private static void Switches(Composer scene, TextData_ProfessorHouse texts)
    {
        var game = scene.MiniGame("switches.svg", openedBy: "switch-panel", intro: texts.ClueText);
        var click = game.Board.Add(new SoundPlayActionUtility { clip = scene.Clip("switch") });
        var up = scene.Sprite("switch-up");
        var down = scene.Sprite("switch-down");
        var items = scene
            .Series("switch")
            .Select(
                (node, i) =>
                    node.Add(
                        new ClueCodeItems
                        {
                            _defaultSprite = up,
                            _pressedSprite = down,
                            _containsInAPassword = Code.Contains(i),
                            _clickSound = click,
                        }
                    )
            )
            .ToArray();
        var control = game.Board.Add(new ClueCodeControl { _items = items, _minigame = game.Frame });
        game.UI.OnSkipClicked += control.Skip;
        game.ClosesWhenWon();
        scene.Findable("slide-rule").After(game.Shows(scene["flap-open"]).Hides(scene["flap"]));
    }

    private static void Pegs(Composer scene, TextData_ProfessorHouse texts)
    {
        var game = scene.MiniGame("pegs.svg", openedBy: "peg-board");
        var tap = scene.Clip("wood-tap");
        var peg = scene.Sprite("peg");
        var lifted = scene.Sprite("peg-up");
        var board = Enumerable
            .Range(0, 3)
            .Select(i => new DraughtsRow
            {
                _row =
                [
                    .. Enumerable
                        .Range(0, 8)
                        .Select(j =>
                            scene[$"peg-{i}-{j}"]
                                .Add(new DraughtsPiece { _defaultSprite = peg, _selectedSprite = lifted })
                        ),
                ],
            })
            .ToList();
        var panel = scene["info-card"]
            .Add(
                new CheckersInforPanelControl
                {
                    _generalText = scene["card-rules"],
                    _noMoreMovesTest = scene["card-stuck"],
                }
            );
        scene["card-rules"].AddLabel(texts.PegRules.LocalizedText, 32);
        scene["card-stuck"].AddLabel(texts.PegNoMoreMoves.LocalizedText, 32);
        scene["card-stuck"].SetActive(false);
        var control = game.Board.Add(
            new DraughtsControl
            {
                _minigame = game.Frame,
                _board = board,
                _infoPanel = panel,
            }
        );
        game.UI.OnSkipClicked += control.SkipMinigameStepByStep;
        game.UI.OnRestartClicked += control.Restart;
        game.ClosesWhenWon();
        scene.Findable("hourglass").After(game);
    }

    /// <summary>Once all is found the bookcase folds back on its hinge and shows the vault's round door.</summary>
    private static void Clue(Composer scene)
    {
        var creak = scene.Clip("wood-creak");
        var clue = new LastItem_ProfessorHouse { _animation = null! };
        clue._animation = scene["bookcase"]
            .Add(
                new TweenAnimation
                {
                    Build = node =>
                        node.ScaleX(0.08f, BookcaseSwingSeconds)
                            .Eased(Ease.InOutSine)
                            .OnStart(() => SoundManager.PlaySound(creak))
                            .Then(clue.Complete),
                }
            );
        scene.Clue(clue);
    }
}
