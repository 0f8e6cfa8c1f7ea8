/*
 * Runs the services without fakes, on the local versions of ads, till and reports. The ads and the
 * till draw on the persistent overlay, and the tests work them with real pointer input through
 * Click and ClickAt. Time has to be run by the host, because the buttons and rewards depend on how
 * long an ad has been showing.
 */
namespace Oddments.Game.Tests.Services;

public sealed class StandInTests() : ServicesTest(usesFakes: false)
{
    private readonly List<string> heard = [];

    /// <summary>
    /// Read from the current world each time, so it follows a Restart.
    /// </summary>
    private static Node Overlay => World.Current.Persistent.Root;

    [Fact]
    public void An_interstitial_covers_everything_and_can_be_closed_after_three_seconds()
    {
        var behind = Host.Add("loading screen");
        behind.Add(new Canvas { Order = CanvasOrder.Loading });
        // Lies under the ad at the point clicked below, and so tells whether a click gets through.
        behind.Add<Button>().Clicked += () => heard.Add("behind");
        StartAds().ShowInterstitial(() => heard.Add("finished"));

        Host.Run(2.7f);
        Assert.False(Overlay.Find("close")!.IsActive);
        // Must be swallowed by the ad. The same click after closing reaches the button, so
        // "behind" is heard once, after "finished".
        ClickAt(new(20, 20));
        Host.Run(0.4f);
        Click("close");
        ClickAt(new(20, 20));

        Assert.Equal(["finished", "behind"], heard);
    }

    [Fact]
    public void A_reward_takes_five_seconds_and_closing_early_gives_none()
    {
        var ads = StartAds();
        // 4.7 s is just too short, 5.1 s is enough, and the last 0.5 s shows that each ad counts
        // from zero.
        foreach (var seconds in (float[])[4.7f, 5.1f, 0.5f])
        {
            ads.ShowRewarded(() => heard.Add("rewarded"), () => heard.Add("cancelled"));
            Host.Run(seconds);
            Click("close");
        }
        // Long enough for a reward to turn up late if a closed ad were still counting.
        Host.Run(6);

        Assert.Equal(["cancelled", "rewarded", "cancelled"], heard);
        Assert.Null(Overlay.Find("card"));
    }

    [Fact]
    public void The_till_sells_only_on_buy_and_ad_removal_is_remembered()
    {
        var (purchaser, shop, before) = (Get<Purchaser>(), new FakeShop(), Coins);
        purchaser.RegisterListener(shop);
        purchaser.BuyProduct("coins_6");
        // The till is still open for the first purchase, so this one fails as pending, and
        // "cancel" then ends the first.
        purchaser.BuyProduct("coins_6");
        Click("cancel");
        foreach (var id in (string[])["coins_1", "remove_ads"])
        {
            purchaser.BuyProduct(id);
            Click("buy");
        }
        Restart();

        Assert.Equal(
            ["open", "ExistingPurchasePending", "UserCancelled", "bought coins_1", "bought remove_ads"],
            shop.Heard
        );
        // Read after the restart, so the 100 coins of "coins_1" come from the save and were
        // granted once.
        Assert.Equal(before + 100, Coins);
        Assert.False(StartAds().IsInterstitialReady());
    }

    [Fact]
    public void Every_text_fits_in_every_language()
    {
        var ads = StartAds();
        ads.ShowInterstitial(null);
        ads.ShowRewarded(null, null);
        // Opens a till for each product on top of both ads, so that all their labels are on the
        // overlay together.
        foreach (var product in Get<IAPData[]>())
            Oddments.Services.StandIns.TillTemplate.Open(product, _ => { });

        // Looks at 0.5 s and again at 5.5 s, since what the ads show changes as they run.
        foreach (var seconds in (float[])[0.5f, 5])
        {
            Host.Run(seconds);
            Assert.Empty(Overlay.FindAll<Label>().SelectMany(label => label.Misfits()));
        }
    }

    [Fact]
    public void Settings_come_from_content_and_reports_stay_in_the_data_folder()
    {
        // Set before start-up, so the reports have a folder to go to from the beginning.
        var folder = Host.DataFolder = Directory.CreateTempSubdirectory("oddments").FullName;
        Firebase.InitFirebase().Forget();
        Host.RunUntil(() => Firebase.IsInitialized);
        CrashKeys.Init(Firebase.IsFirebaseReady());
        AnalyticsHelper.logLevelCompleted(LocName.Pub);
        var files = Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
        // The files are read and the folder removed before the assertions, so a failing one leaves
        // nothing behind. Clearing DataFolder first keeps later reports from writing to a deleted
        // folder.
        Host.DataFolder = null;
        Directory.Delete(folder, recursive: true);

        Assert.True(Firebase.IsLocationSavesState(LocName.Portal));
        Assert.Contains("level_passed_by_name loc_name=\"Pub\"", files["analytics.log"]);
        Assert.Contains("level_passed loc_name=\"Pub\"", files["attribution.log"]);
        Assert.Contains("phase=firebase_ready", files["crash-keys.log"]);
    }

    private IAdsService StartAds()
    {
        var ads = Get<IAdsService>();
        // Consent is passed on before Initialize, so the service knows it when it starts.
        ads.HasConsent = Get<IAdConsentService>().CanRequestAds;
        ads.Initialize();
        return ads;
    }

    /// <summary>
    /// Aims at a spot where the button can be hit, and throws if the node is missing or there is no
    /// such spot.
    /// </summary>
    private void Click(string id) => ClickAt(InterfaceInput.AimAt(Overlay.Find(id)!.Get<Button>())!.Value);

    private void ClickAt(Vector2 point)
    {
        Host.Input.MovePointer(point);
        // Press and release get two frames each, so the interface sees them as separate states.
        foreach (var isDown in (bool[])[true, false])
        {
            Host.Input.SetPointerDown(isDown);
            Host.Step(2);
        }
    }
}
