/*
 * Checks that each offer dialog closes when it should and pays what was bought. The tests open an
 * offer through DialogsManager or the dialog screens, tap its buttons and those of the till, and
 * then compare coins, the number of closings and the coin effect in one tuple.
 */
using Oddments.Game.Tests.UI.Dialogs;
using Oddments.Workbench.Commands;

namespace Oddments.Game.Tests.UI.Offers;

public sealed class OffersTests : DialogTest
{
    [Fact]
    public void A_one_time_offer_closes_only_after_its_question_has_landed()
    {
        DialogsManager.ShowOneTimeOfferDialog(MarketItemType.Coin_OneTimeOffer500, MarketItemType.Coin_5, Closed);
        Tap("OneTimeOfferDialog/close");
        var dialog = Player.See<OneTimeOfferDialog>();
        Assert.Equal(
            ("x500", "$1.49", "$3.49"),
            (dialog.coinsCountText.Text, dialog.newPriceText.Text, dialog.oldPriceText.Text)
        );

        // The first tap on close only brings up the question. This one comes before that has
        // landed and must not count as the answer, so nothing has closed yet; the third tap, after
        // the wait, does close the offer.
        Tap("OneTimeOfferDialog/close");
        Settle();
        Assert.Equal((0, true), (Closes, dialog._areYouSurePopUp.Node.IsActiveInHierarchy));

        Tap("OneTimeOfferDialog/close");
        Settle();
        Assert.Equal(1, Closes);
    }

    [Fact]
    public void A_bought_one_time_offer_closes_without_asking()
    {
        var coins = Session.Coins;
        DialogsManager.ShowOneTimeOfferDialog(MarketItemType.Coin_OneTimeOffer1000, MarketItemType.Coin_6, Closed);
        Tap("OneTimeOfferDialog/buy", "till/buy");
        Settle();

        Assert.Equal((coins + 1000, 1, true), (Session.Coins, Closes, IsOpen<CollectHintFX>()));
    }

    [Fact]
    public void The_offer_of_no_advertisements_stays_until_it_is_paid_for()
    {
        DialogsManager.ShowRemoveAdsDialog(Closed);
        // Cancelling at the till returns to the dialog, whose buy button must work again for the
        // second attempt.
        Tap("RemoveAdsDialog/buy", "till/cancel");
        Settle();
        Assert.Equal((0, false), (Closes, DataManager.IsAdsRemoved()));

        Tap("RemoveAdsDialog/buy", "till/buy");
        Settle();
        Assert.Equal((1, true), (Closes, DataManager.IsAdsRemoved()));
    }

    [Theory]
    [InlineData(0, "SpecialOfferDialog/close")]
    [InlineData(2500, "SpecialOfferDialog/buy", "till/buy")]
    public void The_timed_offers_card_goes_away_bought_or_not(int gain, params string[] taps)
    {
        var coins = Session.Coins;
        // The type of the running offer is read from the preferences, so it is stored before the
        // card is opened. SPECIAL_OFFER_25 pays the 2500 coins of the second case.
        Prefs.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, "SPECIAL_OFFER_25");
        DialogSubject.Screens["special-offer"](Session);
        Tap(taps);
        Settle();

        Assert.Equal(
            (coins + gain, false, gain > 0),
            (Session.Coins, IsOpen<SpecialOfferDialog>(), IsOpen<CollectHintFX>())
        );
    }
}
