/*
 * Builds the three offer dialogs from their drawings. Each Compose makes the dialog first, with
 * its labels set in the initializer, and only then connects the buttons, since their handlers are
 * methods of that dialog. The sales logic and the texts that depend on the product stay in the
 * dialogs.
 */
namespace Oddments.UI.Offers;

public sealed class OneTimeOfferTemplate()
    : DialogTemplate(DialogsManager.ONE_TIME_OFFER_DIALOG_KEY, "one-time", "offers")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        var dialog = screen.Hang(
            new OneTimeOfferDialog
            {
                _areYouSurePopUp = ui.Frame("sure"),
                newPriceText = ui.Label("price", size: 48),
                oldPriceText = ui.Label("old-price", size: 44),
                coinsCountText = ui.Label("count", size: 84),
            }
        );
        dialog.coinsCountText.Color = DialogComposer.Accent;
        screen.Write("message", size: 34);
        screen.Write("question", size: 30, bold: true);
        // Under the panel's node, the question moves and hides along with the panel.
        ui["sure"].SetParent(screen.Panel.Node);
        ui.Button("buy", dialog.OnBuyButtonClicked);
    }
}

public sealed class RemoveAdsTemplate() : DialogTemplate(DialogsManager.REMOVE_ADS_DIALOG_KEY, "remove-ads", "offers")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // The product is null when the configuration has none of this type; the dialog then shows
        // an empty price and ignores the buy button.
        var dialog = screen.Hang(
            new RemoveAdsDialog
            {
                removeAdsData = GameConfig
                    .Load()
                    .products.FirstOrDefault(product => product.type == MarketItemType.REMOVE_ADS),
                priceText = ui.Label("price", size: 48),
            }
        );
        screen.Write("message");
        ui.Button("buy", dialog.OnBuyButtonClicked);
    }
}

public sealed class SpecialOfferTemplate() : DialogTemplate(nameof(SpecialOfferDialog), "special", "offers")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // The backdrop's own control is turned off and the dialog's button is added to the same
        // node, so that a tap beside the card goes through hide.
        screen.Backdrop.Node.Get<Control>().Enabled = false;
        var dialog = screen.Root.Add(
            new SpecialOfferDialog
            {
                darkBgCloseButton = screen.Backdrop.Node.Add(new Button { Swells = false }),
                priceText = ui.Label("price", size: 48),
                fakePrice = ui.Label("old-price", size: 40),
                valueText = ui.Label("contents", size: 50),
                animator = ui.Root.Add(new PropAnimator("ui/offers/special.yaml")),
            }
        );
        dialog.darkBgCloseButton.Clicked += dialog.hide;
        screen.Write("title", size: 50, bold: true);
        ui.Blocker("card");
        ui.BackButton("close", dialog.hide);
        ui.Button("buy", dialog.buyClicked);
    }
}
