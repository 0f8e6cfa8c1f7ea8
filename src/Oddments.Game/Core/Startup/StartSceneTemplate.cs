/*
 * Builds the first scene: the picture with its retry button, a hidden loading screen, and the
 * GameInitialization component that runs the start-up and later shows that screen.
 */
namespace Oddments.Core.Startup;

/// <summary>The publisher's mark, behind which the game starts up.</summary>
public sealed class StartSceneTemplate : SceneTemplate
{
    private const string Picture = "ui/start/start.svg";

    public override string Key => Application.StartScene;

    /// <summary>
    /// Application.ReadAhead loads these before other drawings, so what Build needs at once belongs
    /// here.
    /// </summary>
    public override IEnumerable<string> Drawings => [Picture, LoadingScreenTemplate.Picture];

    public override Node Build()
    {
        var root = new Node(Key);
        // The theme greets the player and plays on into the menus.
        root.Add(new SceneMusic { clip = Sounds.Music("theme") });
        var ui = new ScreenComposer(Picture, CanvasOrder.Menu);
        root.AddChild(ui.Root).Add(new PropAnimator("ui/start/start.yaml"));
        ui.Root.Add(new PropAnimator("ui/start/retry.yaml"));

        var loadingScreen = LoadingScreenTemplate.Build();
        // Inactive at first, so that the mark stays in view.
        root.AddChild(loadingScreen.Node).SetActive(false);
        var initialization = root.Add(
            new GameInitialization
            {
                loadingScreen = loadingScreen,
                appsFlyerInitializer = root.AddChild("attribution").Add<AppsFlyerInitializer>(),
            }
        );
        // Wired last, since the button needs the component made above.
        ui.Button("retry", initialization.Retry);
        return root;
    }
}
