/*
 * Tests the consent window, its languages and the respelling of Hindi for a legacy font. Unlike
 * the ServicesTest classes it plays through a GameSession, tapping nodes by name. The answer lives
 * in the "cons" preference, where 1 means consent and -1 an answer without it. HandleGdpr either
 * opens the window or confirms at once, whereas the ShowGdprWithoutConsent calls open it just for
 * reading.
 */
namespace Oddments.Game.Tests.Services;

public sealed class ConsentTests : IDisposable
{
    private readonly GameSession session = new();

    private static UserConsentManager Manager => UserConsentManager.Instance;

    /// <summary>
    /// Searches the scene at each read, so null means that the window is gone now.
    /// </summary>
    private GDPRWindowController? Window => session.World.Scene.Root.Find<GDPRWindowController>();

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_links_open_and_only_accepting_confirms_after_it_is_stored()
    {
        List<int> storedWhenConfirmed = [];
        // Notes the stored value at the moment of confirming, so a single 1 proves both one call
        // and the right order.
        Manager.HandleGdpr(() => storedWhenConfirmed.Add(Prefs.GetInt("cons")));
        session.Player.Tap("terms");
        session.Player.Tap("privacy");
        session.Player.Tap(new Vector2(20, 20));
        Assert.Equal(["/tovrin/terms", "/tovrin/privacy"], session.Host.OpenedLinks.Select(link => link.AbsolutePath));
        Assert.Empty(storedWhenConfirmed);

        session.Player.Tap("accept");
        Assert.Equal([1], storedWhenConfirmed);
        Assert.Null(Window);
    }

    [Theory]
    [InlineData("1", false, true)]
    [InlineData("-1", false, false)]
    [InlineData("7", true, false)]
    public void Only_a_real_answer_keeps_the_window_away(string stored, bool asks, bool hasConsent)
    {
        // 1 and -1 count as answers and confirm within the call; 7 is no known answer, so the
        // window opens again.
        Prefs.SetString("cons", stored);
        var isConfirmed = false;
        Manager.HandleGdpr(() => isConfirmed = true);
        Assert.Equal((asks, !asks, hasConsent), (Window is not null, isConfirmed, Manager.HasUserConsent));
    }

    [Fact]
    public void Reading_it_again_records_nothing()
    {
        // Leaves -1 stored, which the tap on "accept" below must not turn into 1.
        Manager.RemoveConsent();
        Manager.ShowGdprWithoutConsent();
        session.Player.Tap("accept");
        Assert.Equal(-1, Prefs.GetInt("cons"));
        Assert.Null(Window);
    }

    [Theory]
    [InlineData("de-AT", "de-DE")]
    [InlineData("pt-br", "pt-PT")]
    [InlineData("ES-es-valencia", "es-ES")]
    [InlineData("he-IL", "iw-IL")]
    [InlineData("sw-KE", "en-US")]
    [InlineData("", "en-US")]
    public void The_system_locale_chooses_the_language(string locale, string expected)
    {
        // The language part decides, whatever the region or case: "de-AT" gives "de-DE". Hebrew
        // "he" is matched to the older code "iw", and an unknown or empty locale falls back to
        // "en-US".
        session.Host.Locale = locale;
        Assert.Equal(expected, UserConsentLocalization.Load().Current.languageIso);
    }

    [Fact]
    public void With_a_legacy_font_the_hindi_labels_are_set_in_it_and_respelt()
    {
        var (settings, languages) = (UserConsentSettings.Load(), UserConsentLocalization.Load());
        var window = settings.popupTemplate.Spawn();
        // The font is set before Initialize, which fills in the labels and must already know
        // whether to respell them.
        window.hindiFontChankaya = new TextFont("Kruti Dev 010");
        languages.SetLanguage("hi");
        window.Initialize(() => { }, languages.Current, settings);

        Assert.Equal(("Lohdkj djsa", window.hindiFontChankaya), (window._acceptText.Text, window._acceptText.Font));
        // The company name keeps out of the legacy font, which would draw its Latin letters as
        // Hindi glyphs.
        Assert.Null(window.hindiBlockController.longCompanyNameTextView.Font);
    }

    [Fact]
    public void Every_language_fits_the_window_and_names_the_publisher()
    {
        foreach (var language in UserConsentLocalization.Load().localizations)
        {
            Manager.ShowGdprWithoutConsentWithLanguage(language.languageIso);
            // Hidden labels are left out, as they may be empty.
            var labels = Window!.Node.FindAll<Label>().FindAll(label => label.Node.IsActiveInHierarchy);
            Assert.All(
                labels,
                label => Assert.True(label.Text != "" && label.Fits, $"{language.languageIso}: {label.Name}")
            );
            Assert.Equal(2, labels.Count(label => label.Text.Contains("Tovrin Games")));
            // Closes the window, so that the next round finds the one for its own language.
            session.Player.Tap("accept");
        }
    }

    /// <summary>
    /// 17 characters stay on one line, 18 are broken at the last blank, and a 20-letter word has no
    /// blank to break at.
    /// </summary>
    [Theory]
    [InlineData("Condizioni di uso", "Condizioni di uso")]
    [InlineData("Politica di privac", "Politica di\nprivac")]
    [InlineData("Datenschutzerklärung", "Datenschutzerklärung")]
    public void A_long_link_label_breaks_at_its_last_blank(string label, string expected) =>
        Assert.Equal(expected, new UserConsentLanguage { GDPRTermsButton = label }.TermsLabel);

    /// <summary>
    /// The limit lies between the 11 characters of the first name and the 12 of the second.
    /// </summary>
    [Theory]
    [InlineData("Tovrin Game", "short-name")]
    [InlineData("Tovrin Games", "long-name")]
    public void The_hindi_statement_makes_room_for_the_name(string company, string slot)
    {
        Manager.ShowGdprWithoutConsentWithLanguage("hi");
        Window!.hindiBlockController.SetCompanyName(company);
        var shown = Window.hindiBlockController.Node.FindAll<Label>().Where(label => label.Node.IsActiveInHierarchy);
        // Single also proves that the other slot is switched off.
        Assert.Equal(slot, Assert.Single(shown, label => label.Text.StartsWith("Tovrin")).Name);
    }

    /// <summary>
    /// The font draws glyphs in the order typed, so signs must move: the short i ("f") goes before
    /// its whole consonant cluster, as in "fLFkfr", and an r that opens a cluster ("Z") goes behind
    /// the vowel signs, as in "'krsaZ". Straight quotes become opening and closing ones in turn.
    /// </summary>
    [Theory]
    [InlineData("भारत", "Hkkjr")]
    [InlineData("नीति", "uhfr")]
    [InlineData("स्थिति", "fLFkfr")]
    [InlineData("प्रिय", "fç;")]
    [InlineData("शर्तें", "'krsaZ")]
    [InlineData("धार्मिक कार्य", "/kkfeZd dk;Z")]
    [InlineData("ज\u093cिला", "ft+yk")]
    [InlineData("'हम' \"हम\"।", "^ge* ßgeÞA")]
    public void Hindi_is_respelt_in_drawing_order_for_the_legacy_font(string unicode, string expected) =>
        Assert.Equal(expected, UnicodeToKruti.Convert(unicode));
}
