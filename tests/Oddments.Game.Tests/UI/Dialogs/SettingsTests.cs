/*
 * Covers the settings dialog and what can be reached from it: sound switches, the language list,
 * social pages, the privacy window and the consent form. Every test runs with AskingConsent in
 * place of the consent service, which answers at once, so no real form is needed. Choices are
 * checked both where they are kept, in Prefs, Localization or the advertisement service, and in
 * what the dialog shows.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Oddments.Game.Tests.UI.Dialogs;

public sealed class SettingsTests() : DialogTest(services => services.AddSingleton<IAdConsentService, AskingConsent>())
{
    [Theory]
    [InlineData("music", SoundManager.IS_MUSIC_ON_KEY)]
    [InlineData("effects", SoundManager.IS_SFX_ON_KEY)]
    [InlineData("voices", SoundManager.IS_VOICE_OVER_KEY)]
    public void A_switch_is_stored_at_once_and_shown_as_it_was_left(string name, string key)
    {
        DialogsManager.ShowSettingDialog();
        Tap($"SettingDialog/{name}");
        // The default of -1 tells a switch stored as off from one that was never stored. The check
        // comes before closing, so the tap itself must do the storing.
        Assert.Equal(0, Prefs.GetInt(key, -1));
        Tap("SettingDialog/close");
        Settle();

        DialogsManager.ShowSettingDialog();
        Settle();
        var box = Player[$"SettingDialog/{name}"].Get<CheckBox>();
        // The dialog has been closed and opened again, so the off picture must come from the
        // stored value.
        Assert.Same(box.stateOFF, box.image.Sprite);
        Tap($"SettingDialog/{name}");
        Assert.Equal((1, box.stateON), (Prefs.GetInt(key), box.image.Sprite));
    }

    [Fact]
    public void The_language_list_replaces_the_settings_and_switches_the_texts_at_a_tap()
    {
        Localization.Selected = Locale.Spanish;
        DialogsManager.ShowSettingDialog(Closed);
        Tap("SettingDialog/language");
        Player.Reach("LocalDialog/de/tag");
        // Opening the list closes the settings and reports it once, but does not change the
        // language yet.
        Assert.Equal((1, false, Locale.Spanish), (Closes, IsOpen<SettingsDialog>(), Localization.Selected));
        Assert.Equal(["Español"], Ticked());

        // The second tap falls on the language already chosen and must not untick it.
        Tap("LocalDialog/de/tag", "LocalDialog/de/tag");
        Assert.Equal(["Deutsch"], Ticked());
        Assert.Equal("Sprache", Player["LocalDialog/title"].Get<Label>().Text);

        IEnumerable<string> Ticked() =>
            Player["LocalDialog"]
                .FindAll<LocaleToggle>()
                .Where(row => row.selectedMark.IsActive)
                .Select(row => row.localeName.Text);
    }

    [Fact]
    public void The_arrows_step_through_the_languages_and_go_away_at_the_ends()
    {
        DialogsManager.ShowLocaleDialog();
        Settle();
        Assert.False(Player.CanReach("LocalDialog/up"));

        // From the first language two steps reach index 2, the last, where the down arrow
        // disappears. One step back brings it out again.
        Tap("LocalDialog/down", "LocalDialog/down");
        Assert.Equal((Locale.All[2], false), (Localization.Selected, Player.CanReach("LocalDialog/down")));

        Tap("LocalDialog/up");
        Assert.Equal((Locale.All[1], true), (Localization.Selected, Player.CanReach("LocalDialog/down")));
    }

    [Theory]
    [InlineData("up", 0)]
    [InlineData("down", 2)]
    public void A_language_list_left_beneath_another_follows_its_choice_and_never_steps_off_the_end(
        string arrow,
        int end
    )
    {
        // Starting from the middle one, a single step in either direction reaches an end.
        Localization.Selected = Locale.All[1];
        DialogsManager.ShowLocaleDialog();
        DialogsManager.ShowLocaleDialog();
        Settle();
        // Exactly two lists must be open. The pattern names them and stops the test with the count
        // if there are more or fewer.
        var (chooser, beneath) = Session.World.Scene.Root.FindAll<LocaleDialog>() switch
        {
            [var first, var second] => (first, second),
            var found => throw new InvalidOperationException($"{found.Count} language lists are open"),
        };

        // The click is raised directly because the two lists lie over each other and a tap could
        // reach only one of them.
        Arrow(chooser).Clicked.Raise();
        Assert.Equal(Locale.All[end], Localization.Selected);
        Assert.Equal((Ticked(chooser), false), (Ticked(beneath), Arrow(beneath).Node.IsActive));

        // The lower list's arrow is inactive by now, but its click is raised all the same. The
        // selection must stay at the end and not run past it.
        Arrow(beneath).Clicked.Raise();
        Assert.Equal((Locale.All[end], Locale.All[end].NativeName), (Localization.Selected, Ticked(beneath)));

        Button Arrow(LocaleDialog dialog) => arrow == "up" ? dialog.arrowUpBtn : dialog.arrowDownBtn;
        // Joining the names makes a second ticked row show up as a mismatch.
        string Ticked(LocaleDialog dialog) =>
            string.Join(
                ' ',
                dialog.Node.FindAll<LocaleToggle>().Where(row => row.isSelected).Select(row => row.localeName.Text)
            );
    }

    /// <summary>
    /// The value runs from 1 for the first language to 0 for the last, so index 1 of 3 gives 1 -
    /// 1/2 = 0.5. A single language gives 1, where dividing by count - 1 would divide by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 3, 0.5f)]
    [InlineData(2, 3, 0)]
    public void The_list_scrolls_to_the_language_even_when_it_is_the_only_one(int index, int count, float expected) =>
        Assert.Equal(expected, LocaleDialog.ScrollValueFor(index, count));

    [Fact]
    public void A_social_page_opens_once_although_the_game_never_pauses()
    {
        DialogsManager.ShowSettingDialog();
        Tap("SettingDialog/news", "SettingDialog/pictures");
        Settle();

        // The exact list shows that neither link was opened a second time, though no pause or
        // resume followed the taps.
        Assert.Equal([Config.FacebookPageLink, Config.InstagramPageLink], OpenedLinks);
    }

    [Fact]
    public void The_privacy_window_opens_over_the_settings_and_leads_back_to_them()
    {
        DialogsManager.ShowSettingDialog(Closed);
        Tap("SettingDialog/privacy", "consent/accept", "SettingDialog/close");
        Settle();

        // The one close comes from the last tap, so the privacy window neither closed the settings
        // nor reported as them.
        Assert.Equal(1, Closes);
    }

    /// <summary>
    /// If the form reports an error, the consent given before stays in force. Without one, the
    /// advertisement service must end up without consent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Withdrawn_consent_reaches_the_advertisements_unless_the_form_failed(bool fails)
    {
        ((AskingConsent)Session.Get<IAdConsentService>()).Error = fails ? new(1, "no form") : null;
        DialogsManager.ShowSettingDialog();
        Tap("SettingDialog/consent");

        Assert.Equal(fails, Session.Get<IAdsService>().HasConsent);
    }

    /// <summary>
    /// Each method calls back before it returns, so tests need not wait for an answer. Only the
    /// privacy form passes on Error, while the other two always report success.
    /// </summary>
    private sealed class AskingConsent : IAdConsentService
    {
        public FormError? Error { get; set; }
        public AdConsentStatus Status => AdConsentStatus.Obtained;
        public bool CanRequestAds => false;
        public bool IsPrivacyOptionsRequired => true;

        public void UpdateConsentInformation(Action<FormError?> onUpdated) => onUpdated(null);

        public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed) => onDismissed(null);

        public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed) => onDismissed(Error);
    }
}
