/*
 * Checks which language the game picks and how YAML text tables are loaded into typed records. The
 * language tests go through the static Localization and Prefs, so they need a live HeadlessHost
 * around them. The table tests write YAML to the temporary file of the test instance, load it as a
 * Book, and expect errors to begin with that file's path.
 */
namespace Oddments.Engine.Tests.Text;

public sealed class LocalizationTests : IDisposable
{
    private const string Whole = """
        title: { en: Key, es: Llave, de: Schlüssel }
        pages:
          - lines:
              - { en: One, es: Uno, de: Eins }
              - { en: Two, es: Dos, de: Zwei }
        """;

    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// A stored code wins over the system's. An unknown one such as "damaged" is passed over, so
    /// es_MX still gives "es", and a system language without a translation gives "en".
    /// </summary>
    [Theory]
    [InlineData("de-AT", null, "de")]
    [InlineData("es_MX", "damaged", "es")]
    [InlineData("fr-FR", null, "en")]
    [InlineData("de-AT", "es", "es")]
    public void The_language_is_the_stored_choice_or_else_the_systems(string system, string? stored, string expected)
    {
        using var host = new HeadlessHost { Locale = system };
        if (stored is not null)
            Prefs.SetString("selected_locale", stored);

        Assert.Equal(expected, Localization.Selected.Code);
    }

    [Fact]
    public void A_choice_is_announced_once_and_kept_for_the_next_start()
    {
        // Both hosts share this store, so the second one finds what the first one saved.
        var store = new MemoryStore();
        List<Locale> announced = [];
        using (new HeadlessHost(store: store))
        {
            Localization.Changed += announced.Add;
            Localization.Selected = Locale.Spanish;
            Localization.Selected = Locale.Spanish;
        }

        using var next = new HeadlessHost(store: store);
        Assert.Equal(Locale.Spanish, Localization.Selected);
        Assert.Equal([Locale.Spanish], announced);
    }

    [Fact]
    public void A_table_fills_a_record_through_lists_and_nested_records()
    {
        var book = Load(Whole);

        Assert.Equal("Llave", book.title.In(Locale.Spanish));
        Assert.Equal(["Eins", "Zwei"], book.pages.Single().lines.Select(line => line.In(Locale.German)));
        Assert.Null(book.subtitle);
    }

    /// <summary>
    /// Each case replaces one piece of the whole table. Keys in the message count list entries from
    /// zero, so the second line of the first page is pages.0.lines.1.
    /// </summary>
    [Theory]
    [InlineData("title:", "titel:", "'title' is missing")]
    [InlineData(", de: Zwei", "", "'pages.0.lines.1.de' is missing")]
    [InlineData("Llave", "''", "'title.es' should be a text")]
    [InlineData("{ en: Key, es: Llave", "\n  en: [Key\n  es: Llave", "line 2: a '[' or '{' is not closed")]
    [InlineData("{ en: Key, es: Llave", "\n  en: {Key\n  es: Llave", "line 2: a '[' or '{' is not closed")]
    [InlineData("{ en: Key,", "[ en: Key,", "line 1: ")]
    public void A_gap_in_a_table_is_an_error_that_names_file_and_key(string good, string bad, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Load(Whole.Replace(good, bad)));

        Assert.StartsWith($"{file}: {problem}", error.Message);
    }

    private Book Load(string yaml)
    {
        File.WriteAllText(file, yaml);
        return TextTable.Load<Book>(file);
    }

    public sealed class Book
    {
        /// <summary>
        /// Field names are the table's keys. A required field must be present, while the nullable
        /// subtitle stays null when its key is absent.
        /// </summary>
        public required LocalizedString title;
        public LocalizedString? subtitle;
        public required List<Page> pages;
    }

    public sealed class Page
    {
        public required LocalizedString[] lines;
    }
}
