/*
 * Checks how command-line words become dates, locations and languages, and that a wrong one ends
 * in a UsageException whose message tells the user what was expected.
 */
using Oddments.Workbench.Commands;

namespace Oddments.Game.Tests.Workbench;

public sealed class ArgumentsTests
{
    /// <summary>
    /// 20 October is day 273 + 20 = 293 of a common year, and 31 December is day 366 in the leap
    /// year 2028.
    /// </summary>
    [Theory]
    [InlineData("2026-10-20", 293)]
    [InlineData("2027-01-15", 15)]
    [InlineData("2028-12-31", 366)]
    public void A_date_is_the_day_that_the_game_is_played_on_and_leaves_the_names(string text, int dayOfYear)
    {
        var arguments = new Arguments(["story", "--date", text]);

        var day = arguments.Date("--date");

        Assert.Equal(dayOfYear, day?.DayOfYear);
        // An offset of zero keeps the day the same whatever time zone the machine is in.
        Assert.Equal(TimeSpan.Zero, day?.Offset);
        // Neither the option nor its value may be left among the names, or the date would be taken
        // for something to run.
        Assert.Equal(["story"], arguments.Names());
    }

    /// <summary>
    /// The parts in the wrong order, a day that February does not have, and a word.
    /// </summary>
    [Theory]
    [InlineData("20-10-2026")]
    [InlineData("2026-02-30")]
    [InlineData("tomorrow")]
    public void A_date_that_is_no_day_is_refused(string text)
    {
        var error = Assert.Throws<UsageException>(() => new Arguments(["story", "--date", text]).Date("--date"));

        Assert.Equal($"--date needs a day such as 2026-10-20, not '{text}'.", error.Message);
    }

    /// <summary>
    /// .NET's own enum parsing accepts numbers, even undefined ones such as -1, so they have to be
    /// refused separately.
    /// </summary>
    [Theory]
    [InlineData("PoliceOffice", true)]
    [InlineData("policeoffice", true)]
    [InlineData("3", false)]
    [InlineData("-1", false)]
    [InlineData("menus", false)]
    public void A_location_is_named_in_any_case_and_never_numbered(string word, bool isLocation)
    {
        if (isLocation)
            Assert.Equal(LocName.PoliceOffice, Arguments.Parse<LocName>(word));
        else
            Assert.Equal(
                $"'{word}' is not a LocName.",
                Assert.Throws<UsageException>(() => Arguments.Parse<LocName>(word)).Message
            );
    }

    /// <summary>
    /// A regional code is kept whole, so de-AT does not become de. A null stands for a code that
    /// must be refused.
    /// </summary>
    [Theory]
    [InlineData("es", "es")]
    [InlineData("de-AT", "de-AT")]
    [InlineData("xx", null)]
    [InlineData("english", null)]
    public void A_language_is_one_that_the_game_speaks(string code, string? taken)
    {
        var arguments = new Arguments(["Attic", "--lang", code]);

        if (taken is null)
            Assert.Equal(
                $"--lang needs en, es or de, not '{code}'.",
                Assert.Throws<UsageException>(() => arguments.Language("--lang")).Message
            );
        else
            Assert.Equal(taken, arguments.Language("--lang"));
    }
}
