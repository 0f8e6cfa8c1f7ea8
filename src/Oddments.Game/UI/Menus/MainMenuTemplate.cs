/*
 * Assembles the main menu from its drawing, whose parts are fetched from a ScreenComposer by id.
 * Build adds the animated figures and the two quest cards, fills in a MainMenu, and then connects
 * the buttons, which needs the menu and its panel switcher to exist already. The chapters and the
 * map are passed in ready-made, since the menu only opens them.
 */
namespace Oddments.UI.Menus;

internal static class MainMenuTemplate
{
    private const string Screen = "ui/menus/main-menu.svg";
    private const string Heroine = "characters/heroine.svg";
    private const string Robot = "characters/sab.svg";

    public static IEnumerable<string> Drawings => [Screen, Heroine, Robot];

    public static MainMenu Build(TextTable texts, PackageMenu chapters, MapMenu map)
    {
        var ui = new ScreenComposer(Screen, CanvasOrder.Menu);
        BringToLife(ui);

        var config = GameConfig.Load();
        var halloween = Quest(ui, "halloween", config.GetPartInfo(GamePartType.PartHalloween)!);
        var christmas = Quest(ui, "christmas", config.GetPartInfo(GamePartType.PartXmas)!);
        var questList = ui.Stack("questList", Axis.Vertical, spacing: 42);
        questList.Enabled = false;
        // The toast is drawn in its lowered place, so its position is read here before anything
        // moves it. The raised place lies 1.2 of its height further along: a toast 100 units high
        // waits 120 units away, clear of its own height.
        var toast = ui.Frame("notice");
        var menu = ui.Root.Add(
            new MainMenu
            {
                packageMenu = chapters,
                mapMenu = map,
                raycaster = ui.Canvas,
                mainPanel = ui["mainPanel"],
                questPanel = ui["questPanel"],
                openQuestPanelButton = ui["quests"],
                closedQuestPanelButton = ui["questsClosed"],
                questIconOnButton = ui.Picture("questIcon"),
                newQuestBannerOnBtn = ui["banner"],
                questsButtonParent = questList,
                questsBtns = [halloween, christmas],
                toastPanel = toast,
                toastDownPos = toast.AnchoredY,
                toastTopPos = toast.AnchoredY + 1.2f * toast.Height,
            }
        );
        var switcher = ui.Root.Add(Switcher(ui));

        Entry("continue", "continue", menu.OnContinueButtonClicked);
        Entry("chapters", "chapters", menu.OnChaptersButtonClicked);
        // Changing panels is left to the switcher, which animates the items, while MainMenu.Show
        // sets the same two panels at once.
        Entry("quests", "quests", switcher.Hide_1_Show_2);
        Entry("questsClosed", "quests", menu.OnChaptersLockedButtonClicked);
        ui.BackButton("questsBack", switcher.Hide_2_Show_1);
        ui.Button("store", menu.OnMarketClicked);
        ui.Button("settings", menu.OnSettingClicked);
        ui.TapArea("notice", menu.HideToast);
        // The quest buttons were built without a handler, because the menu they call needed them
        // for its own construction.
        halloween.button.Clicked += menu.OpenHalloweenMap;
        christmas.button.Clicked += menu.OpenXmasMap;

        ui.Label("motto", texts["motto"].Text, 34);
        ui.Label("bannerText", texts["new"].Text, 30);
        ui.Label("questsTitle", texts["quests"].Text, 40);
        ui.Label("noticeText", texts["questsClosed"].Text, 34);
        return menu;

        // The id names the button and, with "Text" added, its label; the text key is separate so
        // that "quests" and "questsClosed" can share one wording.
        void Entry(string id, string text, Action onClick)
        {
            ui.Button(id, onClick);
            ui.Label($"{id}Text", texts[text].Text, 44);
        }
    }

    private static void BringToLife(ScreenComposer ui)
    {
        ui.Root.Add(new PropAnimator("ui/menus/main-menu.yaml"));
        ui["heroine"].Add(Rig.Load(Heroine));
        ui["robot"].Add(Rig.Load(Robot)).FlipX = true;
        // Multiplied, not assigned, so that any scale the node already has is kept: 1 becomes 0.8.
        ui["robot"].LocalScale *= 0.8f;
        // The emitter takes its area from the drawn frame, so the particles follow that frame's
        // size.
        var doorway = ui.Frame("glitter").Bounds.Size;
        ui["glitter"].Add(new ParticleEmitter(ParticleStyle.Glitter with { Area = doorway }) { Rate = 5 });
    }

    /// <summary>
    /// The id is a prefix for the parts of one card: "halloween" leads to halloweenCover,
    /// halloweenTitle, halloweenInfo, halloweenNow and halloweenSolved. A new quest needs all of
    /// them, besides the plain id for its node and button.
    /// </summary>
    private static QuestButton Quest(ScreenComposer ui, string id, PartInfo quest)
    {
        ui.Picture($"{id}Cover", SpriteRefs.Load(quest.packIcon));
        ui.Label($"{id}Title", quest.packTitle, 32, TextAlign.Left);
        ui.Label($"{id}Info", quest.packInfo, 26, TextAlign.TopLeft, bold: false);
        return ui[id]
            .Add(
                new QuestButton
                {
                    questType = quest.partType,
                    button = ui.Button(id),
                    activeEventPanel = ui[$"{id}Now"],
                    markIcon = ui[$"{id}Solved"],
                }
            );
    }

    private static PanelSwitcher Switcher(ScreenComposer ui) =>
        new()
        {
            raycasters = [ui.Canvas],
            panel_1 = ui.Frame("mainPanel"),
            itemsForInstantSwitch_1 = [ui.Frame("signpost")],
            itemsForAnimatingSwitch_1 = [ui.Frame("continue"), ui.Frame("chapters"), ui.Frame("questsSlot")],
            panel_2 = ui.Frame("questPanel"),
            itemsForInstantSwitch_2 = [ui.Frame("questBoard")],
            itemsForAnimatingSwitch_2 = [ui.Frame("halloween"), ui.Frame("christmas")],
            itemsAnimDuration = 0.22f,
            delayBeforeItemsAnim = 0.04f,
        };
}
