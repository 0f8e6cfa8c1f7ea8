/*
 * Pins down the shuffle, the two timed waits and the countdown text by exact results, with a fresh
 * headless host for each case, since the waits are checked against absolute times.
 */
namespace Oddments.Game.Tests.Core;

public sealed class UtilitiesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Shuffling_three_gives_both_rotations_and_nothing_else()
    {
        var results = Enumerable
            .Range(0, 50)
            .Select(_ =>
            {
                // Shuffle works in place, so each run needs a new abc; no letter may stay where it
                // was.
                char[] letters = ['a', 'b', 'c'];
                letters.Shuffle();
                return new string(letters);
            });

        Assert.Equal(["bca", "cab"], results.Distinct().Order());
    }

    [Theory]
    [InlineData(0.5f, 2, 0.5f)]
    [InlineData(3, 3, 2)]
    public void The_timed_waits_end_at_the_later_and_the_earlier_of_time_and_condition(
        float holds,
        float later,
        float earlier
    )
    {
        // The condition is set against 2 seconds: if it holds until 0.5, min ends at 0.5 and max
        // at 2; if until 3, min ends at 2 and max at 3.
        var max = new WaitForMaxOfSecondsOrWhile(2, () => Time.Now < holds);
        var min = new WaitForMinOfSecondsOrWhile(2, () => Time.Now < holds);

        host.RunUntil(() => min.IsDone || max.IsDone);
        Assert.Equal(earlier, Time.Now, tolerance: 0.02f);
        host.RunUntil(() => max.IsDone);
        Assert.Equal(later, Time.Now, tolerance: 0.02f);
    }

    /// <summary>
    /// A part left out is dropped, not carried over: 3665 seconds without hours is 01:05, not
    /// 61:05.
    /// </summary>
    [Theory]
    [InlineData(3725, true, true, "01:02:05")]
    [InlineData(360000, true, true, "100:00:00")]
    [InlineData(3665, false, true, "01:05")]
    [InlineData(65, true, false, "05")]
    public void A_countdown_is_written_in_pairs_of_digits(int seconds, bool hours, bool minutes, string expected) =>
        Assert.Equal(expected, Utils.ConvertSecondsToHumanReadableTime(seconds, hours, minutes));
}
