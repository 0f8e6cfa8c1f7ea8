/*
 * Builds the chapters screen, hidden until PackageMenu.Show. The carousel comes first, with its
 * cards and the template for its dots, because both the menu and the arrow buttons need it; the
 * buttons are connected last, to the finished menu's methods. Cards are drawn here without chapter
 * data, which PackageMenu supplies later through the carousel's Setup.
 */
namespace Oddments.UI.Menus;

internal static class PackageMenuTemplate
{
    private const string Screen = "ui/menus/chapter-menu.svg";
    private const string Card = "ui/menus/chapter-card.svg";
    /// <summary>
    /// Has to match PackCount in PackageMenu, or the pairing of one card with one chapter is lost.
    /// </summary>
    private const int Chapters = 5;
    private const float TurnTime = 0.3f;

    public static IEnumerable<string> Drawings => [Screen, Card, "ui/chapters.svg"];

    public static PackageMenu Build(TextTable texts, MapMenu map)
    {
        var ui = new ScreenComposer(Screen, CanvasOrder.Menu);
        var carousel = BuildCarousel(ui, texts);
        // The root is switched off before the component is added, so the menu is not showing while
        // it is put together.
        var menu = ui
            .Root.SetActive(false)
            .Add(
                new PackageMenu
                {
                    mapMenu = map,
                    marketButton = ui.Button("store"),
                    settingsButton = ui.Button("settings"),
                    novirPromoBtn = ui.Button("promotion"),
                    carouselView = carousel,
                    saleImage = ui["sale"],
                    debugConsole = ui["log"],
                }
            );
        menu.marketButton.Clicked += menu.OnMarketClicked;
        menu.settingsButton.Clicked += menu.OnSettingClicked;
        menu.novirPromoBtn.Clicked += menu.OnPromoIconClicked;
        ui.BackButton("back", menu.BackButtonClicked);
        ui.Button("previous", () => carousel.ScrollToBefore(TurnTime, Ease.OutQuad));
        ui.Button("next", () => carousel.ScrollToAfter(TurnTime, Ease.OutQuad));
        ui.TapArea("console", menu.OnGameConsoleClicked);
        ui["log"].Add(new LogConsole { lines = ui.Label("logLines", size: 26, align: TextAlign.TopLeft, bold: false) });
        ui.Label("title", texts["chapters"].Text, 48);
        Quest("halloween", GamePartType.PartHalloween, menu.OnHelloweenClicked);
        Quest("christmas", GamePartType.PartXmas, menu.OnXmasClicked);
        return menu;

        // These shortcuts get only a type and a button, without the event panel and solved mark
        // that the main menu's quest cards have.
        void Quest(string id, GamePartType part, Action onClick) =>
            ui[id].Add(new QuestButton { questType = part, button = ui.Button(id, onClick) });
    }

    private static PackageCarouselView BuildCarousel(ScreenComposer ui, TextTable texts)
    {
        // With as many cards as chapters, each card always shows the same one.
        var cards = Enumerable.Range(1, Chapters).Select(number => BuildCard(number, texts)).ToList();
        // The cards must be a finished list: the same objects go into the scene here and into the
        // pool below, and a lazy query would build a second set when read again.
        cards.ForEach(card => ui["cards"].AddChild(card.Node));

        // Centres the row of dots, however many the progress view makes.
        ui["dots"].Add(new StackLayout { Axis = Axis.Horizontal, Alignment = 0.5f });
        return ui["carousel"]
            .Add(
                new PackageCarouselView
                {
                    Scroller = ui["carousel"].Add<Scroller>(),
                    cellContainer = ui["cards"],
                    isManualObjectsSet = true,
                    readyCellsForPool = cards,
                    CellSize = Drawing.Load(Card).Size * Canvas.UnitsPerPixel,
                    CellSpacing = 80,
                    ProgressView = ui["dots"]
                        .Add(new DotCarouselProgressPacksMenu { dotTemplate = new(() => BuildDot(ui)) }),
                    ProgressViewInteraction = true,
                }
            );
    }

    private static PackageCell BuildCard(int number, TextTable texts)
    {
        var ui = new ScreenComposer(Card);
        // The number is written once, at building, and counts from 1, so the card for data index 0
        // reads 1. Title and text are left empty here because PackageCell.Refresh fills them in.
        ui.Label("number", texts["chapterNumber"].Text.Map(text => text.Replace("{0}", $"{number}")), 28);

        ui.Root.Name = $"chapter {number}";
        var cell = ui.Root.Add(
            new PackageCell
            {
                icon = ui.Picture("cover"),
                button = ui.Button("card"),
                nameTitle = ui.Label("title", size: 34),
                infoText = ui.Label("info", size: 26, align: TextAlign.Top, bold: false),
                playIcon = ui["play"],
                lockedNote = ui.Label("sealed", texts["sealed"].Text, 30, bold: false).Node,
            }
        );
        // A locked card's button is not interactable, but it has its own locked picture and note,
        // so it is not greyed as well.
        cell.button.GreysOut = false;
        // The click goes through the cell because only the cell knows which part it currently
        // shows; nothing happens until PackageMenu.Start has subscribed.
        cell.button.Clicked += cell.packageClicked;
        return cell;
    }

    /// <summary>
    /// Called through the dot template whenever the progress view needs a dot, so the screen's
    /// composer stays in use after Build has returned.
    /// </summary>
    private static DotCarouselPackMenu BuildDot(ScreenComposer ui)
    {
        var node = new Node("dot");
        // The dot's own frame is fixed at 104, apart from the picture in the child node.
        // DotCarouselPackMenu enlarges only that child, so the frame keeps its size when a dot
        // becomes active.
        node.Add(new RectFrame { Size = new(104) });
        var image = node.AddChild("picture").Add<Image>();
        // Both sprites share the frame of the lit dot, so swapping them does not change the
        // picture's frame.
        image.Frame.Size = ui.Frame("dotOn").Size;
        return node.Add(
            new DotCarouselPackMenu
            {
                button = node.Add<Button>(),
                image = image,
                activeSprite = ui.Sprite("dotOn"),
                passiveSprite = ui.Sprite("dotOff"),
            }
        );
    }
}
