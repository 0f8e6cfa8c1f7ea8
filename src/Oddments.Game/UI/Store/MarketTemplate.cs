/*
 * Builds the store's tree from the configured products and the drawings. Compose goes through the
 * products once and gives each kind its place: coin packs on the shelves, offers on the poster, ad
 * removal on its own card; other types get no row. Stock puts each item on its node and passes the
 * button's clicks to it. The Market component on the root finds those items when it is first
 * shown.
 */
namespace Oddments.UI.Store;

/// <summary>Lays out the store as Dad's kiosk: six packs on its shelves, and a poster over him while an offer runs.</summary>
public sealed class MarketTemplate() : DialogTemplate(DialogsManager.MARKET_DIALOG_KEY, "store", "store")
{
    private const string Goods = "ui/store/goods.svg";
    private const string PackCard = "ui/store/pack.svg";
    private const string OfferPoster = "ui/store/offer.svg";

    public override IEnumerable<string> Drawings => [.. base.Drawings, Goods, PackCard];

    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        var config = GameConfig.Load();
        foreach (var product in config.products)
        {
            // The range relies on the six pack types standing together in the enum. A type's name
            // is also the id of its shelf, so Coin_3 goes on the element "Coin_3".
            if (product.type is >= MarketItemType.Coin_1 and <= MarketItemType.Coin_6)
                AddPack(ui[$"{product.type}"], product);
            else if (product.type is MarketItemType.SPECIAL_OFFER_15 or MarketItemType.SPECIAL_OFFER_25)
                AddOffer(ui["poster"].AddChild($"{product.type}").SetActive(false), product, screen.Texts);
            else if (product.type is MarketItemType.REMOVE_ADS)
                AddAdRemoval(ui, product);
        }

        var market = screen.Root.Add(
            new Market
            {
                freeCoinsBg = ui.Image("free-card"),
                freeCoinsIcon = ui.Image("free-coins"),
                freeCoinsButton = ui.Button("watch"),
                freeCoinsPriceText = ui.Label("watch-label", screen.Texts["watch"].Text, size: 34),
                rewardedIcon = ui.Image("watch-icon"),
                grayscaleMaterial = Material.Load("Materials/Greyscale"),
                freeActivePriceColor = Label.Ink,
                freeDisablePriceColor = Color.Hex("#5f5a60"),
                freeDisableIconColor = Color.White.WithAlpha(0.5f),
            }
        );
        // Connected after the initializer, as the handler belongs to the market being made there.
        market.freeCoinsButton.Clicked += market.ShowRewardedVideoForCoin;
        // The configured amount fills the placeholder: 50 would turn "{0} coins" into "50 coins".
        var reward = screen.Texts["free-message"].Text.Map(text => string.Format(text, config.coinsCountForRewarded));
        ui.Label("free-message", reward, size: 28, TextAlign.Left, bold: false);
        screen.Write("free-title", size: 34, bold: true, TextAlign.Left);
        screen.Write("title", size: 48, bold: true);
        screen.Cast("father", at: "figure", scale: 1.05f);
        ui.BackButton("close", market.hide);
        KeepRowTogether(ui);
    }

    /// <summary>Once advertisements are removed, the free coins stand alone in the middle of the bottom row.</summary>
    private static void KeepRowTogether(ScreenComposer ui)
    {
        var row = ui.Frame("bottom-row");
        // The gap is what the two cards leave of the row: a row of 1000 with cards of 600 and 360
        // gives 40. Together they fill the row from edge to edge, and a card left alone is centred
        // by the alignment of 0.5.
        var gap = row.Width - ui.Frame("free-card").Width - ui.Frame("REMOVE_ADS").Width;
        row.Node.Add(
            new StackLayout
            {
                Axis = Axis.Horizontal,
                Spacing = gap,
                Alignment = 0.5f,
            }
        );
    }

    private static void AddPack(Node shelf, IAPData product)
    {
        // Each pack has a composer of its own, so ids such as "buy" and "price" can repeat from
        // card to card.
        var card = new ScreenComposer(PackCard);
        card.Label("name", product.title, size: 30);
        card.Picture("picture", Drawing.Load(Goods)[$"{product.type}"].Whole);
        Stock(
            shelf.AddChild(card.Root),
            new MarketItemSmall
            {
                IAPData = product,
                buyButton = card.Button("buy"),
                priceText = card.Label("price", size: 36),
                valueText = card.Label("count", size: 40),
            }
        );
    }

    /// <summary>
    /// This card belongs to the store's own drawing, so its parts come from ui. The title and
    /// description get their texts later, from updateLocalizedTexts.
    /// </summary>
    private static void AddAdRemoval(ScreenComposer ui, IAPData product) =>
        Stock(
            ui["quiet-card"],
            new MarketItemLarge
            {
                IAPData = product,
                buyButton = ui.Button("buy"),
                priceText = ui.Label("price", size: 36),
                title = ui.Label("quiet-title", size: 34, align: TextAlign.Left),
                description = ui.Label("quiet-message", size: 28, align: TextAlign.Left, bold: false),
            }
        );

    /// <summary>
    /// The holder comes in inactive. The item sits on the poster's root below it, so showItem,
    /// which switches the node above the item, shows and hides this holder. The prices, count and
    /// timer are filled in by updateItem and UpdateTimer.
    /// </summary>
    private static void AddOffer(Node holder, IAPData product, TextTable texts)
    {
        var poster = new ScreenComposer(OfferPoster);
        Stock(
            holder.AddChild(poster.Root),
            new MarketItemSpecialOffer
            {
                IAPData = product,
                buyButton = poster.Button("buy"),
                priceText = poster.Label("price", size: 36),
                title = poster.Label("name", size: 32),
                description = poster.Label("contents", size: 30, bold: false),
                offerTitleName = poster.Label("heading", texts["offer"].Text, size: 38),
                timerText = poster.Label("timer", size: 32),
                oldPriceText = poster.Label("old-price", size: 32),
                iconCountText = poster.Label("count", size: 38),
            }
        );
    }

    /// <summary>
    /// A click goes from the button through item.clicked to OnClicked, which Market subscribes to
    /// on its first Show.
    /// </summary>
    private static void Stock(Node row, MarketItem item) => row.Add(item).buyButton.Clicked += item.clicked;
}
