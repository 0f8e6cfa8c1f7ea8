using Oddments.Workbench.Commands;

namespace Oddments.Game.Tests.Workbench;

public sealed class ArgumentsTests
{
    [Theory]
    [InlineData("2026-10-20", 293)]
    [InlineData("2027-01-15", 15)]
    [InlineData("2028-12-31", 366)]
    public void A_date_is_the_day_that_the_game_is_played_on_and_leaves_the_names(string text, int dayOfYear)
    {
        var arguments = new Arguments(["story", "--date", text]);

        var day = arguments.Date("--date");

        Assert.Equal(dayOfYear, day?.DayOfYear);
        Assert.Equal(TimeSpan.Zero, day?.Offset);
        Assert.Equal(["story"], arguments.Names());
    }

    [Theory]
    [InlineData("20-10-2026")]
    [InlineData("2026-02-30")]
    [InlineData("tomorrow")]
    public void A_date_that_is_no_day_is_refused(string text)
    {
        var error = Assert.Throws<UsageException>(() => new Arguments(["story", "--date", text]).Date("--date"));

        Assert.Equal($"--date needs a day such as 2026-10-20, not '{text}'.", error.Message);
    }
}
