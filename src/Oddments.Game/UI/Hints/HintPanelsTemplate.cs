/*
 * Builds the offer, shown and market panels from one drawing and joins them under a
 * HintsController. Each builder takes the same path: it makes the panel component with its pieces
 * looked up by id, attaches the button handlers, then adds the component to the node that slides.
 * The HUD strip's frame goes to each panel, because its height sets how far the panel rises.
 */
namespace Oddments.UI.Hints;

/// <summary>Lays out the three hint panels.</summary>
public static class HintPanelsTemplate
{
    /// <summary>
    /// Added to the text's height to clear a button below it: a text drawn at 100 is raised to 172.
    /// </summary>
    private const float RoomForButton = 72;

    /// <param name="parent">A node in the middle of the HUD that is drawn behind its strip.</param>
    public static HintsController Build(Node parent, RectFrame bottomPanel)
    {
        var texts = TextTable.Load("ui/hints/texts.yaml");
        var ui = new ScreenComposer("ui/hints/hints.svg", CanvasOrder.Hud);
        // Built first because the shown panel needs it too: that panel opens this same market when
        // the coins run short.
        var market = Market(ui, texts, bottomPanel);
        var controller = ui.Root.Add(
            new HintsController
            {
                hintButtonPanel = Offer(ui, texts, bottomPanel),
                hintShownPanel = Shown(ui, texts, bottomPanel, market),
                hintMarketPanel = market,
                outsideClickToCloseHintBtn = ui.TapArea("outside"),
            }
        );
        controller.outsideClickToCloseHintBtn.Clicked += controller.CloseCurrentPanel;
        controller.outsideClickToCloseHintBtn.AnswersEscape = true;
        // Whoever has read a hint presses what it names: the press puts the panel away and reaches that thing too.
        controller.outsideClickToCloseHintBtn.PassesPressOn = true;
        parent.AddChild(ui.Root);
        return controller;
    }

    /// <summary>
    /// Anchored at the middle of the parent's lower edge, from which bottomPos and topPos are
    /// measured.
    /// </summary>
    private static RectFrame Panel(ScreenComposer ui, string id) => ui.Blocker(id).Frame.AnchoredAt(0.5f, 0);

    /// <summary>Makes a button with a caption and a coin price, and gives the price's label.</summary>
    private static Label Priced(ScreenComposer ui, string id, TextTable caption)
    {
        // The button is not returned; callers fetch it again by the same id to attach a handler.
        ui.Button(id);
        ui.Label($"{id}-text", caption.Text, size: 30);
        return ui.Label($"{id}-price", size: 28);
    }

    private static HintButtonPanel Offer(ScreenComposer ui, TextTable texts, RectFrame bottomPanel)
    {
        var panel = new HintButtonPanel
        {
            tr = Panel(ui, "button-panel"),
            bottomPanel = bottomPanel,
            coinsCountForHintText = Priced(ui, "use-hint", texts["useHint"]),
        };
        ui.Label("stuck", texts["stuck"].Text, size: 32, bold: false);
        ui["use-hint"].Get<Button>().Clicked += panel.hintBtnClicked;
        // The component goes on the node that its own tr frames, so switching off the panel's Node
        // hides the whole of what slides.
        return panel.tr.Node.Add(panel);
    }

    private static HintShownPanel Shown(
        ScreenComposer ui,
        TextTable texts,
        RectFrame bottomPanel,
        HintMarketPanel market
    )
    {
        // Its height is read here, before the panel ever moves it, and serves as the rest position
        // without a button.
        var text = ui.Frame("hint-text");
        var panel = new HintShownPanel
        {
            tr = Panel(ui, "shown-panel"),
            bottomPanel = bottomPanel,
            marketPanel = market,
            textBgTr = text,
            centerTextPos = text.AnchoredY,
            topTextPos = text.AnchoredY + RoomForButton,
            hintText = ui.Label("hint-text", size: 34, bold: false),
            coinsCountForHintText = Priced(ui, "next-hint", texts["nextHint"]),
            coinsCountForDetailedText = Priced(ui, "detailed-hint", texts["detailedHint"]),
            markIcon = ui["done"],
            nextHintButtonCoinsSystem = ui["next-hint"],
            detailedHintButtonCoinsSystem = ui["detailed-hint"],
        };
        // The panel offers at most one of these two buttons at a time: the next hint needs a
        // completed step, the detailed one a step not yet completed.
        ui["next-hint"].Get<Button>().Clicked += panel.OnNextHintButton;
        ui["detailed-hint"].Get<Button>().Clicked += panel.OnDetailedButton;
        return panel.tr.Node.Add(panel);
    }

    private static HintMarketPanel Market(ScreenComposer ui, TextTable texts, RectFrame bottomPanel)
    {
        // The amount and price labels get no text here: Show fills in the amounts, and
        // UpdateButtons the prices once the store is ready.
        var panel = new HintMarketPanel
        {
            tr = Panel(ui, "market-panel"),
            bottomPanel = bottomPanel,
            freeCoinsBtn = ui.Button("free"),
            freeCoinsIcon = ui.Image("free-icon"),
            freeCoinsTextPanel = ui.Image("free-plate"),
            freeCoinsText = ui.Label("free-amount"),
            buyCoins1Btn = ui.Button("pack-1"),
            buyCoins1Text = ui.Label("pack-1-amount"),
            buyCoins1PriceText = ui.Label("pack-1-price", size: 28),
            buyCoins2Btn = ui.Button("pack-2"),
            buyCoins2Text = ui.Label("pack-2-amount"),
            buyCoins2PriceText = ui.Label("pack-2-price", size: 28),
        };
        ui.Label("short-of-coins", texts["shortOfCoins"].Text, size: 32);
        ui.Label("free-price", texts["free"].Text, size: 28);
        panel.freeCoinsBtn.Clicked += panel.CoinsForAdsBtn;
        panel.buyCoins1Btn.Clicked += panel.BuyCoins_1;
        panel.buyCoins2Btn.Clicked += panel.BuyCoins_2;
        return panel.tr.Node.Add(panel);
    }
}
