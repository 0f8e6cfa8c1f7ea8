namespace Oddments.UI.Menus;

/// <summary>The three menus of the main scene, tied to one another: the main menu, the chapters and the map.</summary>
public static class MenusTemplate
{
    private const string MapScreen = "ui/menus/map-menu.svg";

    /// <summary>The drawings of all three menus.</summary>
    public static IEnumerable<string> Drawings =>
        [.. MainMenuTemplate.Drawings, .. PackageMenuTemplate.Drawings, MapScreen];

    /// <summary>Those of the main menu, which is shown first. The chapters and the map are rasterised once opened.</summary>
    public static IEnumerable<string> ShownFirst => MainMenuTemplate.Drawings;

    public static Node Build()
    {
        var texts = TextTable.Load("ui/menus/texts.yaml");
        var map = BuildMapMenu(texts);
        var chapters = map.packsMenu = PackageMenuTemplate.Build(texts, map);
        var main = chapters._mainMenu = MainMenuTemplate.Build(texts, chapters, map);

        var root = new Node("menus");
        root.Add(
            new MenuMusic
            {
                theme = Sounds.Music("theme"),
                menus = [root.AddChild(main.Node), root.AddChild(chapters.Node), root.AddChild(map.Node)],
            }
        );
        // A location holds the screen for minutes: a menu it hides is freed with it, and made again once shown.
        foreach (var menu in new Node[] { main.Node, chapters.Node, map.Node })
            menu.Add<FreedWhileHidden>();
        return root;
    }

    private static MapMenu BuildMapMenu(TextTable texts)
    {
        var ui = new ScreenComposer(MapScreen, CanvasOrder.Menu);
        var view = ui.Scroll("view", "noMap", Axis.Horizontal, ui.Bar("bar", "handle", Axis.Horizontal));
        view.Clips = false;
        ui["bar"].SetActive(false);
        var menu = ui
            .Root.SetActive(false)
            .Add(
                new MapMenu
                {
                    debugCanvas = ui["debug"],
                    title = ui.Label("title", size: 36),
                    mapsParent = view.Node,
                    scrollRect = view,
                    defaultScrollContent = ui.Frame("noMap"),
                }
            );
        ui.Label("debugText", texts["debug"].Text, 28);
        ui.BackButton("back", menu.BackClicked);
        ui.Button("rate", menu.RateBtnClicked);
        return menu;
    }
}
