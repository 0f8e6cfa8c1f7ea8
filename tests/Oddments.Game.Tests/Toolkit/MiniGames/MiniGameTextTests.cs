/*
 * Checks looking up a location text by name against a record with one text per kind of member,
 * where only the record's own public single-text fields may be found and a null record yields null
 * for each name tried.
 */
namespace Oddments.Game.Tests.Toolkit.MiniGames;

public sealed class MiniGameTextTests
{
    [Theory]
    [InlineData("intro", true)]
    [InlineData("aside", true)]
    [InlineData("Intro", false)]
    [InlineData("zidozSpeechAtStart", false)]
    [InlineData("asides", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_name_finds_only_a_single_text_that_the_record_itself_declares(string? name, bool found)
    {
        var record = new Texts();
        var text = new MiniGameText { FieldName = name }.GetLocationText(record);
        Assert.Equal(found, text is not null);
        if (text is not null)
            Assert.Equal(text, new EditorText { FieldName = name, LocTextData = record }.GetLocationText());
        Assert.Null(new MiniGameText { FieldName = name }.GetLocationText(null));
    }

    private sealed class Texts : LocationTextsData
    {
        public LocationText intro = Line();
        public LocationText[] asides = [Line()];

        /// <summary>
        /// Fills the inherited text, so the null expected for its name comes from the lookup and
        /// not from an empty field.
        /// </summary>
        public Texts() => zidozSpeechAtStart = Line();

        public LocationText Aside => aside;

        private readonly LocationText aside = Line();

        private static LocationText Line() => new(LocalizedString.Empty);
    }
}
