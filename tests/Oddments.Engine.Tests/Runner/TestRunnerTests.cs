/*
 * Checks how a test run is divided among processes and how the outcome of each test is recovered
 * from them. Spread.Over turns known durations into shares, while ChoosesTests and Processes
 * settle whether to split and how far. Progress.Read turns one line of a process's output into
 * progress or a result. The last test joins these steps by running a real shell script through
 * TestProcess, so it needs /bin/sh.
 */
using Oddments.Testing;

namespace Oddments.Engine.Tests.Runner;

public sealed class TestRunnerTests
{
    private static ListedTest Test(string id) => new(id, $"Some.Class.{id}", "Some.Class");

    /// <summary>
    /// The process count is an upper limit: 24 seconds allowed four processes make three shares,
    /// and three seconds in all make one. In the third case b (32) goes first, c and d (16 each)
    /// fill the other share, and a (8) meets a tie at 32 and joins the first, giving "b a|c d".
    /// </summary>
    [Theory]
    // seconds of each test in order, processes, the shares expected
    [InlineData("8 8 8 8 8", 2, "a c e|b d")]
    [InlineData("40 8 8 8 8 8", 2, "a|b c d e f")]
    [InlineData("8 32 16 16", 2, "b a|c d")]
    [InlineData("20 20", 8, "a|b")]
    [InlineData("6 6 6 6", 4, "a d|b|c")]
    [InlineData("1 1 1", 3, "a b c")]
    public void The_longest_tests_go_first_to_the_process_with_least_to_do_and_each_has_enough(
        string seconds,
        int processes,
        string shares
    )
    {
        var times = seconds.Split(' ').Select(double.Parse).ToList();
        var tests = times.Select((_, i) => Test(((char)('a' + i)).ToString())).ToList();

        // The one-letter id doubles as the index of its duration, so 'c' looks up times[2].
        var spread = Spread.Over(tests, processes, test => times[test.Id[0] - 'a']);

        Assert.Equal(shares, string.Join('|', spread.Select(share => string.Join(' ', share.Select(t => t.Id)))));
    }

    /// <summary>
    /// A match on the "--filter" prefix would not do: --filter-uid must answer false, and the
    /// report option must answer true although it filters nothing.
    /// </summary>
    [Theory]
    [InlineData("--filter-class", true)]
    [InlineData("--filter-query", true)]
    [InlineData("--filter", true)]
    [InlineData("--report-xunit-trx", true)]
    [InlineData("--filter-uid", false)]
    [InlineData("--server", false)]
    [InlineData("--results-directory", false)]
    public void Only_a_run_that_chooses_its_tests_stays_in_one_process(string arg, bool chooses) =>
        Assert.Equal(chooses, TestRunner.ChoosesTests(arg));

    /// <summary>
    /// Zero and unreadable values fall back to the core count, and a core count of zero still gives
    /// one process.
    /// </summary>
    [Theory]
    [InlineData(null, 15, 15)]
    [InlineData("4", 15, 4)]
    [InlineData("0", 15, 15)]
    [InlineData("many", 3, 3)]
    [InlineData(null, 0, 1)]
    public void A_run_is_spread_over_one_process_a_core_unless_told(string? variable, int cores, int expected) =>
        Assert.Equal(expected, TestRunner.Processes(variable, cores));

    [Fact]
    public void Each_line_of_a_process_progress_becomes_the_result_of_its_test()
    {
        Assert.Equal(
            new Progress("a", true, null),
            Progress.Read("""{"$type":"test-starting","TestCaseUniqueID":"a"}""")
        );
        Assert.Equal(
            new ReportedResult("a", Outcome.Passed, 1.5),
            Progress.Read("""{"$type":"test-passed","TestCaseUniqueID":"a","ExecutionTime":1.5}""")?.Result
        );
        // The captured output is appended to the failure message under its own "Output:" line.
        Assert.Equal(
            new ReportedResult("a", Outcome.Failed, 0.25, "Assert.Equal() Failure\nOutput:\nsaid", "at It()"),
            Progress
                .Read(
                    """{"$type":"test-failed","TestCaseUniqueID":"a","ExecutionTime":0.25,"Messages":["Assert.Equal() Failure"],"StackTraces":["at It()"],"Output":"said"}"""
                )
                ?.Result
        );
        // A skipped test carries no execution time, so its duration is 0 and the reason serves as
        // the message.
        Assert.Equal(
            new ReportedResult("a", Outcome.Skipped, 0, "later"),
            Progress.Read("""{"$type":"test-skipped","TestCaseUniqueID":"a","Reason":"later"}""")?.Result
        );
        // Lines that concern no single test, broken JSON and plain text give null instead of
        // throwing, because tests may write to the same stream.
        Assert.Null(Progress.Read("""{"$type":"test-class-starting","TestClassUniqueID":"c"}"""));
        Assert.Null(Progress.Read("{ written by a test"));
        Assert.Null(Progress.Read("plain text"));
    }

    [Fact]
    public async Task Tests_that_a_process_left_unreported_fail_with_what_it_last_wrote()
    {
        // Passes one test, begins the next and dies.
        const string Script = """
            echo '{"$type":"test-starting","TestCaseUniqueID":"a"}'
            echo '{"$type":"test-passed","TestCaseUniqueID":"a","ExecutionTime":0.1}'
            echo '{"$type":"test-starting","TestCaseUniqueID":"b"}'
            echo 'Stack overflow.' >&2
            exit 134
            """;
        var results = new List<ReportedResult>();

        // The trailing "sh" fills $0, so arguments added after it become positional parameters
        // that the script ignores.
        await new TestProcess("/bin/sh", ["-c", Script, "sh"]).RunTestsAsync(
            [Test("a"), Test("b"), Test("c")],
            results.Add,
            TestContext.Current.CancellationToken
        );

        // The script reports a, starts b without finishing it and does not mention c, yet all
        // three must get a result, in the order given.
        Assert.Equal([Outcome.Passed, Outcome.Failed, Outcome.Failed], results.Select(result => result.Outcome));
        Assert.Equal(
            "The test process ended with exit code 134 while this test ran.\nStack overflow.",
            results[1].Message
        );
        Assert.StartsWith("The test process ended with exit code 134 before this test began.", results[2].Message);
    }
}
