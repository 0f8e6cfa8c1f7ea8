/*
 * Builds the node tree of the main scene and starts the services that go with it. Build creates
 * the cameras, the managers, the run, the menus, the HUD and the panels under one root. BuildRun
 * links the GameManager to the HUD, so the HUD has to be made before the run.
 */
namespace Oddments.Core.Wiring;

/// <summary>The scene of the menus, the maps and every location run.</summary>
public sealed class MainSceneTemplate : SceneTemplate
{
    /// <summary>
    /// The bottom point of a run is raised by this much above -CameraSize, which leaves the HUD its
    /// strip.
    /// </summary>
    private const float HudHeight = 160 / View.PixelsPerUnit;

    public override string Key => Application.MainScene;

    public override IEnumerable<string> Drawings => MenusTemplate.ShownFirst;

    public override void StartServices(IServiceProvider services) => MainSceneContextInstaller.StartServices(services);

    public override Node Build()
    {
        var root = new Node(Key);
        root.AddChild(Camera.Create("scene camera").Node).Add<CameraFocuser>();
        root.AddChild(Camera.Create("interface camera", isInterface: true).Node);
        root.AddChild(nameof(SpecialOffersSystem)).Add<SpecialOffersSystem>();
        root.AddChild(nameof(SocialNetworkManager)).Add<SocialNetworkManager>();
        root.AddChild(nameof(UnsavedProgressNotice)).Add<UnsavedProgressNotice>();
        // Built here because the run needs its UIGamePlay and hints controller, but attached
        // further down, after the run and the menus.
        var hud = HudTemplate.Build();
        root.AddChild(BuildRun(hud));
        root.AddChild(MenusTemplate.Build());
        root.AddChild(hud.Node);
        root.AddChild(PortraitSpeechTemplate.Build().Root);
        root.AddChild(TutorialTemplate.Build());
        root.AddChild(DeveloperPanelTemplate.Build());
        return root;
    }

    private static Node BuildRun(UIGamePlay hud)
    {
        var run = new Node("run");
        // This node carries both Game and its LocationMetricsTracker. The tracker is added first,
        // as it is an argument of the Game being built.
        var controller = run.AddChild("game");
        run.Add(
            new GameManager
            {
                uiGamePlay = hud,
                hintsController = hud.HintsController,
                gameMain = controller.Add(new Game { locMetricsTracker = controller.Add<LocationMetricsTracker>() }),
                gameGeneralTexts = GameGeneralTexts.Load(),
                topPoint = run.AddChild(new Node("top") { LocalPosition = new(0, View.CameraSize, 0) }),
                bottomPoint = run.AddChild(
                    new Node("bottom") { LocalPosition = new(0, HudHeight - View.CameraSize, 0) }
                ),
                collectEffect = CollectEffect.Template,
            }
        );
        return run;
    }
}
