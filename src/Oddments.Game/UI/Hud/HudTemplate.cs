/*
 * Builds the HUD's node tree from SVG layouts and returns it detached and inactive. Build composes
 * the main layout and fills the required fields of UIGamePlay, calling Slot for each card, Clue
 * for the clue's card and hand, and QuitDialog for the question before leaving. The bottom panel's
 * frame is shared by the hint panels and the clue. Handlers that are methods of a component are
 * attached once that component exists.
 */
namespace Oddments.UI.Hud;

/// <summary>Lays out the HUD, with its hint panels and the coin effect's target inside it.</summary>
public static class HudTemplate
{
    /// <summary>
    /// The clue's index is the findable count, and UIGamePlay looks up a slot with it, so a
    /// location can have at most 14 findables: the clue is then 14, the last slot. HintsProvider's
    /// stored records also hold 15 items per location, so the two numbers must grow together.
    /// </summary>
    private const int Slots = 15;
    /// <summary>
    /// The clue sequence turns the hand from 33 to -33 degrees, a sweep of 66.
    /// </summary>
    private const float SweepDegrees = 33;

    /// <summary>
    /// Degrees, repeating after seven cards: slot 8 takes entry 8 % 7 = 1, a tilt of -1.
    /// </summary>
    private static readonly float[] CardTilts = [1.5f, -1, 0.5f, -2, 1, -0.5f, 2];

    /// <summary>A detached, inactive HUD.</summary>
    public static UIGamePlay Build()
    {
        var texts = TextTable.Load("ui/hud/texts.yaml");
        var ui = new ScreenComposer("ui/hud/hud.svg", CanvasOrder.Hud);
        // HudClearance finds this panel and the coins, back and settings controls by node name,
        // and passes over a name it can't find, so renaming one silently stops things keeping
        // clear of it.
        var bottomPanel = ui.Blocker("bottom-panel").Frame;
        ui.Blocker("coins");
        ui.Root.Add(new TopUIPanelCollectFXTargetPositions { coinTarget = ui.Frame("coin") });

        // The strip scrolls with this bar, and UIGamePlay moves the strip by setting the bar's
        // value: with five findables, card 2 is at 2 / 4 = 0.5.
        var bar = ui.Bar("bar", "bar-handle", Axis.Horizontal);
        // Without clipping, cards stay drawn while the clue sequence slides them out past the
        // strip's edge.
        ui.Scroll("strip", "cards", Axis.Horizontal, bar).Clips = false;
        ui.Stack("cards", Axis.Horizontal, fitsChildren: true);
        ui["sweeping-hand"].LocalRotation = SweepDegrees;

        var hud = ui.Root.Add(
            new UIGamePlay
            {
                canvas = ui.Canvas,
                doYouWantToQuitDialog = QuitDialog(ui.Root, texts),
                hintsController = HintPanelsTemplate.Build(ui["hints"], bottomPanel),
                coinsCountText = ui.Label("coin-count", size: 34),
                coinsPanel = ui["coins"],
                marketButton = ui.Button("market"),
                settingsButton = ui.Button("settings"),
                developerButtons = ui["developer"],
                darkStartCover = ui.Blocker("cover").Node,
                bar = bar,
                uiItems = [.. Enumerable.Range(0, Slots).Select(i => Slot(ui["cards"], i))],
                lastItem = Clue(ui, bottomPanel),
                handCircling = ui["sweeping-hand"],
                handStartRotation = SweepDegrees,
                handEndRotation = -SweepDegrees,
                papersSkAnim = ui["papers"].Add(Rig.Load("ui/hud/papers.svg")),
            }
        );
        hud.marketButton.Clicked += hud.OpenMarket;
        hud.settingsButton.Clicked += hud.SettingsClicked;
        // Behind a close-up, which is in the scene, and a hint panel, which shares this canvas: those close first.
        ui.BackButton("back", hud.BackClicked).EscapeOrder = CanvasOrder.Hud - 2;
        ui.Button("collect-all", hud.OnCollectFindablesClicked);
        ui.Button("complete-clue", hud.OnCompleteClueClicked);
        // UIGamePlay reads its injected resource manager as soon as it is enabled, so Construct
        // must run before the HUD is activated.
        ui.Root.SetActive(false);
        return hud;
    }

    private static UIItemIcon Slot(Node strip, int index)
    {
        var card = new ScreenComposer("ui/hud/card.svg");
        card["container"].LocalRotation = CardTilts[index % CardTilts.Length];
        var hand = card["slot"].AddChild(Drawing.Load("ui/hud/stamp.svg").Build()).SetActive(false);
        // One above the HUD's own order, so that the stamping hand is drawn over the cards.
        hand.Add(new DrawGroup { SortingOrder = CanvasOrder.Hud + 1 });

        var icon = card["slot"]
            .Add(
                new UIItemIcon
                {
                    button = card.Button("slot"),
                    container = card.Frame("container"),
                    hand = hand,
                    animator = hand.Add(new PropAnimator("ui/hud/stamp.yaml")),
                    itemImage = card.Picture("picture"),
                    pinImage = card.Image("pin"),
                    pinRed = card.Sprite("pin"),
                    pinGreen = card.Sprite("found-pin"),
                    markImage = card.Image("stamp"),
                    markActive = card.Sprite("stamp"),
                    markPassive = card.Sprite("old-stamp"),
                    darkOverlay = card["dark"],
                }
            );
        icon.button.GreysOut = false;
        icon.button.Clicked += icon.clicked;
        icon.animator.On("handStamped", icon.handStamped);
        icon.animator.On("handAnimFinished", icon.handAnimFinished);
        // Slots are built from index 0 up, so a card's place in the strip equals its index in
        // uiItems, which scrolling to an item relies on.
        strip.AddChild(icon.Node).Name = $"slot-{index}";
        return icon;
    }

    private static UIIconLastItem Clue(ScreenComposer ui, RectFrame bottomPanel)
    {
        // The hand rests at its anchor, which lies well below the folder and the screen's edge.
        var hand = ui.Frame("clue-hand").AnchoredAt(0.5f, -1.5f);
        // handTopPos takes the hand's height as it is now, so the anchoring above must come first.
        var clue = ui["clue"]
            .Add(
                new UIIconLastItem
                {
                    button = ui.Button("clue-card"),
                    findClueText = ui.Label("clue-text", size: 40),
                    tr = ui.Frame("clue").AnchoredAt(0.5f, 0),
                    bottomPanel = bottomPanel,
                    hiddenAnchoresPosition = -100,
                    hand = hand,
                    handTopPos = hand.AnchoredY,
                }
            );
        clue.button.Clicked += clue.clicked;
        return clue;
    }

    private static DoYouWantToQuitDialog QuitDialog(Node hud, TextTable texts)
    {
        var ui = new ScreenComposer("ui/hud/quit.svg", CanvasOrder.Dialog);
        // The dialog hangs under the HUD but has its own canvas order, and stays inactive until
        // Show.
        var dialog = hud.AddChild(ui.Root.SetActive(false)).Add<DoYouWantToQuitDialog>();
        ui.Blocker("quit-veil");
        ui.Label("quit-title", texts["quitTitle"].Text, size: 48);
        ui.Label("quit-text", texts["quitText"].Text, size: 32, bold: false);
        ui.Button("quit-yes", dialog.YesBtnClicked);
        ui.Label("quit-yes-text", texts["leave"].Text);
        // Going back while the question is up answers no, so the player stays.
        ui.BackButton("quit-no", dialog.NoBtnClicked);
        ui.Label("quit-no-text", texts["stay"].Text);
        return dialog;
    }
}
