/*
 * Checks the store dialog: purchases and cancellations at the till, the card for free coins with
 * its cooldown, the timed offer's poster, and a store that is not ready yet. The tests open the
 * store through DialogsManager, tap through the till or an advertisement, and compare the
 * session's coins and the number of closings with their values before. The last class runs the
 * same dialog on a FakeStore, which lets the test decide when prices arrive.
 */
using Microsoft.Extensions.DependencyInjection;
using Oddments.Game.Tests.Services;
using Oddments.Game.Tests.UI.Dialogs;

namespace Oddments.Game.Tests.UI.Store;

public sealed class MarketTests : DialogTest
{
    [Fact]
    public void A_cancelled_purchase_leaves_the_store_open_and_a_paid_one_closes_it_with_the_coins()
    {
        var coins = Session.Coins;
        DialogsManager.ShowMarketDialog(() => Closes++);
        Tap("Coin_5/buy", "till/cancel");
        Settle();
        Assert.Equal((coins, 0), (Session.Coins, Closes));

        Tap("Coin_2/buy", "till/buy");
        Player.Until(IsOpen<CollectHintFX>, "the coins");
        Assert.Equal((coins + 180, 1, false), (Session.Coins, Closes, IsOpen<Market>()));
    }

    [Fact]
    public void Removed_advertisements_are_not_sold_again_and_the_free_coins_take_the_middle_of_their_row()
    {
        DialogsManager.ShowMarketDialog();
        Settle();
        // While both cards are in the row, the free one begins at its left edge; once the other is
        // gone, the middles of card and row have to coincide.
        Assert.Equal(Edge(of: "bottom-row", 0), Edge(of: "free-card", 0), 0.5f);
        Tap("REMOVE_ADS/buy", "till/buy");
        Settle();
        Assert.True(DataManager.IsAdsRemoved());

        DialogsManager.ShowMarketDialog();
        Settle();
        // Reaching another item first shows that the store is open, so the missing card is not
        // merely a store that has not appeared.
        Player.Reach("Coin_1/buy");
        Assert.False(Player.CanReach("REMOVE_ADS/buy"));
        Assert.Equal(Edge(of: "bottom-row", 0.5f), Edge(of: "free-card", 0.5f), 0.5f);

        float Edge(string of, float along)
        {
            var frame = Player[of].Get<RectFrame>();
            var bounds = frame.Bounds;
            // Along runs from 0 at the left edge to 1 at the right, and the result is a screen
            // position, so frames under different parents can be compared.
            return frame.ToScreen(new(float.Lerp(bounds.Min.X, bounds.Max.X, along), bounds.Center.Y)).X;
        }
    }

    [Fact]
    public void A_watched_advertisement_pays_closes_the_store_and_starts_the_cooldown()
    {
        var coins = Session.Coins;
        // The advertisement has to be ready before the store is opened, or the tap on watch would
        // have nothing to show.
        Player.Until(Session.Get<IAdsService>().IsRewardedReady);
        DialogsManager.ShowMarketDialog(() => Closes++);
        Tap("MarketDialog/watch");
        Player.Wait(6);
        Tap("advertisement/close");
        Player.Until(IsOpen<CollectHintFX>, "the coins");
        Assert.Equal((coins + Config.coinsCountForRewarded, 1), (Session.Coins, Closes));
        Assert.False(RewardedTimeManager.shared.CanUseRewarded());
    }

    [Fact]
    public void During_the_cooldown_free_coins_are_grey_and_a_tap_explains_why()
    {
        // With an advertisement ready, the refusal below can only come from the cooldown.
        Player.Until(Session.Get<IAdsService>().IsRewardedReady);
        RewardedTimeManager.shared.RewardedAdUsed();
        DialogsManager.ShowMarketDialog();
        Tap("MarketDialog/watch");
        var card = Player.See<Market>().freeCoinsBg;
        Assert.NotNull(card.Material);

        Tap("NoRewardedAvailableDialog/done");
        // Waits out the whole cooldown; the card loses its grey material while the store stays
        // open.
        Player.Wait(RewardedTimeManager.TIME_FOR_AD);
        Assert.Null(card.Material);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timed_offer_hangs_in_the_store_until_it_is_bought_or_runs_out(bool buys)
    {
        var coins = Session.Coins;
        // The name is stored in lower case here, yet the poster found below is SPECIAL_OFFER_15.
        Prefs.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, "special_offer_15");
        DialogsManager.ShowMarketDialog();
        Settle();
        Assert.False(Player.CanReach("poster/buy"));

        SpecialOffersSystem.shared.ActivateListeners();
        // Gives the offer five seconds. After 1.5 of them the poster shows 00:00:04, and the 4
        // seconds waited when nothing is bought carry it past its end.
        SpecialOffersSystem.shared.UpdateTimers(5);
        Player.Wait(1.5f);
        var poster = Player["SPECIAL_OFFER_15"].Find<MarketItemSpecialOffer>()!;
        Assert.Equal(("00:00:04", "$7.98"), (poster.timerText.Text, poster.oldPriceText.Text));

        if (buys)
            Tap("poster/buy", "till/buy");
        Player.Wait(buys ? 1 : 4);
        // Bought or run out, the offer leaves both the store and the preferences; only a purchase
        // also leaves its own mark there.
        Assert.False(poster.Node.IsActiveInHierarchy || Prefs.Has(SpecialOffersSystem.OFFER_TYPE_KEY));
        Assert.Equal(
            (coins + (buys ? 1500 : 0), buys),
            (Session.Coins, Prefs.Has(SpecialOffersSystem.IS_OFFER_PURCHASED_KEY))
        );
    }
}

public sealed class UnreadyMarketTests() : DialogTest(services => services.AddSingleton<IStore, FakeStore>())
{
    [Fact]
    public void Nothing_has_a_price_or_can_be_bought_until_the_store_is_ready()
    {
        var store = (FakeStore)Session.Get<IStore>();
        // Completes the services alone. The store itself stays closed until Open, and that state
        // between the two is the one checked here.
        store.Services.SetResult();
        DialogsManager.ShowMarketDialog();
        Settle();
        var pack = Player["Coin_1"].Find<MarketItem>()!;
        Assert.Equal(("...", false), (pack.priceText.Text, pack.buyButton.Interactable));

        store.Open();
        Tap("Coin_1/buy");
        // The same item seen before is read again, so the price must arrive in the open dialog
        // without reopening it. Assert.Single also makes sure that exactly one purchase was begun.
        Assert.Equal(("$0.99", "coins_1"), (pack.priceText.Text, Assert.Single(store.Begun)));
    }
}
