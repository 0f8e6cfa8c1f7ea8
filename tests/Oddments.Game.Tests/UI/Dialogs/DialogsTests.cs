/*
 * Puts the game's dialogs through opening, closing, following links and failing to load. Most
 * tests open a dialog through DialogsManager, tap a button addressed as dialog key and node name,
 * settle, and then check the close count, the opened links and the stored flags. One panel is
 * built straight from its template so that Show and Hide can be called directly.
 */
using Oddments.Workbench.Commands;

namespace Oddments.Game.Tests.UI.Dialogs;

public sealed class DialogsTests : DialogTest
{
    /// <summary>
    /// Only the names go into the theory data. The test uses them to look up the action that opens
    /// each screen.
    /// </summary>
    public static TheoryData<string> Screens => [.. DialogSubject.Screens.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_in_every_language(string screen)
    {
        // Labels already active in the main scene are noted first, so that only those the screen
        // adds are measured. NotEmpty guards against a screen that opened nothing and would pass
        // unnoticed.
        var before = Session.World.ActiveComponents.OfType<Label>().ToList();
        DialogSubject.Screens[screen](Session);

        var labels = Session.World.ActiveComponents.OfType<Label>().Except(before).ToList();
        Assert.NotEmpty(labels);
        Assert.Empty(labels.SelectMany(label => label.Misfits()));
    }

    /// <summary>
    /// The popup with a null button gets no tap and must close by itself while the test settles.
    /// </summary>
    [Theory]
    [InlineData(DialogsManager.SETTINGS_DIALOG_KEY, "close")]
    [InlineData(DialogsManager.LOCALE_DIALOG_KEY, "done")]
    [InlineData(DialogsManager.RATE_DIALOG_KEY, "later")]
    [InlineData(DialogsManager.ERROR_DIALOG_KEY, "done")]
    [InlineData(DialogsManager.PART_COMPLETED_KEY, "done")]
    [InlineData(DialogsManager.PART_4_COMING_KEY, "close")]
    [InlineData(DialogsManager.BRANN_PROMO_DIALOG_KEY, "close")]
    [InlineData(DialogsManager.FACEBOOK_DIALOG_KEY, "close")]
    [InlineData(DialogsManager.REMOVE_ADS_DIALOG_KEY, "close")]
    [InlineData(DialogsManager.NO_REWARDED_AVAILABLE_DIALOG_KEY, "done")]
    [InlineData(DialogsManager.NEW_QUEST_DIALOG, "done")]
    [InlineData(DialogsManager.NO_CONNECTION_POPUP, null)]
    public void A_dialog_that_is_merely_closed_is_released_reports_once_and_changes_nothing(string key, string? button)
    {
        DialogOnWire? closed = null;
        // The callback both counts the closing and keeps the dialog, so that its destruction can
        // be checked afterwards.
        DialogsManager.ShowDialog<DialogOnWire>(key, dialog => Closed(closed = dialog));
        if (button is not null)
            Tap($"{key}/{button}");
        Settle();

        Assert.Equal(1, Closes);
        Assert.True(closed!.IsDestroyed);
        Assert.Empty(OpenedLinks);
        Assert.False(DataManager.IsAppRated() || DataManager.IsStoreOpened() || DataManager.IsAdsRemoved());
    }

    [Fact]
    public void A_dialog_that_cannot_be_loaded_is_logged_and_counts_as_closed()
    {
        // Without their catalog entries neither dialog can load. Both callbacks must still arrive,
        // or a caller waiting for the close would hang.
        Session.Application.Catalog.Remove(DialogsManager.SETTINGS_DIALOG_KEY);
        Session.Application.Catalog.Remove(DialogsManager.MARKET_DIALOG_KEY);

        DialogsManager.ShowSettingDialog(Closed);
        DialogsManager.ShowMarketDialog(() => Closes++);
        Settle();

        Assert.Equal(2, Closes);
        Assert.Contains(
            Session.Host.LogLines,
            line => line.Level == LogLevel.Error && line.Message.Contains("dialog 'SettingDialog'")
        );
    }

    [Fact]
    public void A_panel_takes_taps_only_at_rest_and_lands_in_the_same_place_again()
    {
        var dialog = Session.World.Scene.Add(new ErrorTemplate().Build()).Get<DialogOnWire>();
        List<string> calls = [];
        // The second round shows that hiding leaves no offset behind: the panel must come to rest
        // at 0 again.
        for (var showing = 0; showing < 2; showing++)
        {
            dialog.Show(() => calls.Add("stored"));
            // The panel is still moving at 0.9 seconds and refuses taps. At 1.1 seconds it is at
            // rest and accepts them.
            Player.Wait(0.9f);
            Assert.False(Player.CanReach("ErrorInfoDialog/done"));
            Player.Wait(0.2f);
            Assert.True(Player.CanReach("ErrorInfoDialog/done"));
            Assert.Equal((0, 0.7f), (MathF.Round(dialog.dialogTr.AnchoredY), dialog.darkImage.Alpha));

            dialog.Hide(() => calls.Add("extra"));
            // Hiding twice must not report twice. Each round adds just "extra" and then "stored",
            // the callback given to Hide coming before the one given to Show.
            dialog.Hide();
            Assert.False(Player.CanReach("ErrorInfoDialog/done"));
            Settle();
        }
        Assert.Equal(["extra", "stored", "extra", "stored"], calls);
    }

    [Theory]
    [InlineData(DialogsManager.RATE_DIALOG_KEY, "rate", "/rate", DataManager.GAME_RATED_TAG)]
    [InlineData(DialogsManager.BRANN_PROMO_DIALOG_KEY, "shop", "/novir", DataManager.IS_STORE_OPENED_KEY)]
    public void Accepting_an_invitation_opens_its_link_is_remembered_and_closes(
        string key,
        string button,
        string link,
        string flag
    )
    {
        DialogsManager.ShowDialog<DialogOnWire>(key, Closed);
        Tap($"{key}/{button}");
        Settle();

        // Single also fails if the link was opened twice.
        Assert.EndsWith(link, Assert.Single(OpenedLinks));
        Assert.Equal((1, 1), (Prefs.GetInt(flag), Closes));
    }

    [Fact]
    public void The_social_dialog_opens_each_page_and_stays()
    {
        DialogsManager.ShowFacebookDialog(Closed);
        Tap("FacebookDialog/news", "FacebookDialog/pictures", "FacebookDialog/clips");
        Settle();

        Assert.Equal([Config.FacebookPageLink, Config.InstagramPageLink, Config.TikTokPageLink], OpenedLinks);
        Assert.Equal(0, Closes);
    }

    [Fact]
    public void The_stars_land_in_their_sockets_and_only_the_last_keeps_pulsing()
    {
        DialogsManager.ShowRateDialog();
        Player.Wait(4);
        var stars = Player.See<RateDialog>().stars;
        var brightest = new float[stars.Length];
        // Keeps the highest alpha each star reaches over 120 steps, since a single reading could
        // catch a pulse at its low point. Only the fifth star may reach 1.
        for (var frame = 0; frame < 120; frame++, Session.Step())
            brightest = [.. stars.Select((star, i) => MathF.Max(brightest[i], star.topStarPulse.Alpha))];

        Assert.Equal([0, 0, 0, 0, 1], brightest);
        Assert.All(
            stars,
            star => Assert.True(Vector3.Distance(star.topStar.Node.Position, star.topStarPulse.Node.Position) < 0.05f)
        );
    }

    [Fact]
    public void The_join_bonus_is_paid_once_on_coming_back()
    {
        var bonus = Session.Host.Add("join").Add<FacebookTest>();
        var coins = Session.Coins;
        Session.Step();
        for (var visit = 1; visit <= 2; visit++)
        {
            bonus.OnJoinAndGetHintButtonClicked();
            Session.World.SetPaused(true);
            // On the first visit the coins are unchanged while the game is paused, because payment
            // comes on return. On the second they already differ from the start, so the comparison
            // must be false.
            Assert.Equal(visit == 1, Session.Coins == coins);
            Session.World.SetPaused(false);
        }
        // Two visits add only one reward.
        Assert.Equal(coins + Config.coinsCountForRewarded, Session.Coins);
    }
}
