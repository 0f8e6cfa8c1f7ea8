/*
 * Tests buying, granting and restoring through Purchaser on top of FakeStore. Purchases finish
 * only when a test calls Store.Report, which leads to Purchaser granting the goods and then
 * telling its registered screens. OpenShop brings the store up and registers the shared shop,
 * which hears "open" although the store opened before it registered.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Game.Tests.Services;

public sealed class PurchaserTests : ServicesTest
{
    private readonly FakeShop shop = new();

    private Purchaser Purchaser => Get<Purchaser>();

    [Fact]
    public void The_store_opens_late_even_after_its_services_failed_and_sells_only_then()
    {
        // A product with a blank id must not keep the store from opening.
        Get<IAPData[]>()[0].idAndroid = "  ";
        Purchaser.RegisterListener(shop);
        Store.Services.SetException(new IOException());
        Host.Step();
        // The store is not open yet, so this begins nothing and is not made up for later.
        Purchaser.BuyProduct("coins_1");
        Assert.Null(Purchaser.GetProductByID("coins_1"));

        Store.Open();
        Purchaser.BuyProduct("coins_2");
        Purchaser.BuyProduct("  ");

        Assert.Equal(["shut", "open"], shop.Heard);
        Assert.Equal(["coins_2"], Store.Begun);
    }

    [Theory]
    [InlineData("coins_3", 260, false)]
    [InlineData("once_500", 500, false)]
    [InlineData("offer_15", 1500, false)]
    [InlineData("remove_ads", 0, true)]
    public void A_purchase_is_granted_before_the_screens_hear_of_it(string id, int coins, bool removesAds)
    {
        OpenShop();
        var (before, other) = (Coins, new FakeShop());
        Purchaser.RegisterListener(other);
        // Runs while the screens are being told. The goods must be there already, and a screen
        // that leaves now must not cost the other one its call.
        shop.OnBought = () =>
        {
            Assert.Equal((before + coins, removesAds), (Coins, DataManager.IsAdsRemoved()));
            Purchaser.RemoveListener(shop);
        };

        Store.Report(id);

        Assert.All([shop, other], each => Assert.Equal(["open", $"bought {id}"], each.Heard));
    }

    [Fact]
    public void Coins_bought_are_reported_with_the_location_reached()
    {
        StartCloud();
        OpenShop();
        // Comes before the purchase, whose value '1_100' joins the location reached with the 100
        // coins.
        DataManager.SaveLocationCompleted(LocName.FamilyHouse, true);

        Store.Report("coins_1");

        Assert.Equal(["purchase loc_value='1_100'"], Cloud.Events);
        Assert.Equal(
            ["af_purchase af_currency='USD' af_revenue='0.99' af_quantity='1' af_content_type='Consumable'"],
            Cloud.Attribution
        );
    }

    [Fact]
    public void An_unknown_product_grants_nothing_and_an_offer_of_no_resource_grants_coins()
    {
        OpenShop();
        var before = Coins;
        // With no resource named, the offer's amount of 2500 must still arrive, as coins.
        Purchaser.GetDataByID("offer_25")!.resourceType = ResourceType.None;
        Purchaser.SpecialOfferWasPurchased += shop.Heard.Add;

        // An id that no product has: neither coins nor a "bought" may follow.
        Store.Report("the moon");
        Store.Report("offer_25");

        Assert.Equal(before + 2500, Coins);
        Assert.Equal(["open", "offer_25", "bought offer_25"], shop.Heard);
    }

    [Fact]
    public void Earlier_purchases_are_restored_only_from_a_store_that_is_open()
    {
        // FakeStore would report "remove_ads" on a restore, so the flag staying false shows that
        // the closed store was not asked.
        Purchaser.restorePurchasesBtn();
        Assert.False(DataManager.IsAdsRemoved());

        OpenShop();
        Purchaser.restorePurchasesBtn();
        Assert.True(DataManager.IsAdsRemoved());
    }

    [Fact]
    public void After_the_scene_is_loaded_again_its_new_screens_hear_the_store()
    {
        OpenShop();
        var later = new FakeShop();
        // A new scope stands for the reloaded scene. The store does not open again, yet the new
        // screen must hear both "open" and the purchase.
        using var scene = Provider.CreateScope();
        scene.ServiceProvider.GetRequiredService<Purchaser>().RegisterListener(later);

        Store.Report("coins_1");

        Assert.Equal(["open", "bought coins_1"], later.Heard);
    }

    private void OpenShop()
    {
        Store.Services.SetResult();
        // Reading the property makes the container build Purchaser if it has not yet, before Open
        // calls the store's listener.
        _ = Purchaser;
        Store.Open();
        Purchaser.RegisterListener(shop);
    }
}
