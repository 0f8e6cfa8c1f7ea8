using System.Text.Json;
using Microsoft.Testing.Platform.Capabilities.TestFramework;
using Microsoft.Testing.Platform.Extensions.Messages;
using Microsoft.Testing.Platform.Extensions.TestFramework;
using Microsoft.Testing.Platform.Requests;

namespace Oddments.Testing;

/// <summary>
/// Runs the test assembly's tests in several processes of its own at once and reports their results as one run.
/// </summary>
public sealed class SpreadFramework(TestProcess process, int processes) : ITestFramework, IDataProducer
{
    // What each test took last time, so that the next run gives each process as much to do.
    private static readonly string TimesFile = Path.Combine(AppContext.BaseDirectory, "test-times.json");

    private readonly SemaphoreSlim publishing = new(1, 1);

    public string Uid => nameof(SpreadFramework);

    public string Version => "1.0";

    public string DisplayName => "Oddments tests in several processes";

    public string Description => DisplayName;

    public Type[] DataTypesProduced => [typeof(TestNodeUpdateMessage)];

    public Task<bool> IsEnabledAsync() => Task.FromResult(true);

    public Task<CreateTestSessionResult> CreateTestSessionAsync(CreateTestSessionContext context) =>
        Task.FromResult(new CreateTestSessionResult { IsSuccess = true });

    public Task<CloseTestSessionResult> CloseTestSessionAsync(CloseTestSessionContext context) =>
        Task.FromResult(new CloseTestSessionResult { IsSuccess = true });

    public async Task ExecuteRequestAsync(ExecuteRequestContext context)
    {
        try
        {
            var session = context.Request.Session.SessionUid;
            var tests = await process.ListAsync(context.CancellationToken);
            switch (context.Request)
            {
                case DiscoverTestExecutionRequest:
                    foreach (var test in tests)
                        await PublishAsync(context, Node(test, DiscoveredTestNodeStateProperty.CachedInstance));
                    break;
                case RunTestExecutionRequest run:
                    if (run.Filter is TestNodeUidListFilter chosen)
                    {
                        var ids = chosen.TestNodeUids.Select(uid => uid.Value).ToHashSet();
                        tests = [.. tests.Where(test => ids.Contains(test.Id))];
                    }
                    await RunAsync(context, tests);
                    break;
            }
        }
        finally
        {
            context.Complete();
        }
    }

    private async Task RunAsync(ExecuteRequestContext context, IReadOnlyList<ListedTest> tests)
    {
        var byId = tests.ToDictionary(test => test.Id);
        var times = ReadTimes();
        var took = new Dictionary<string, double>();
        var shares = Spread.Over(tests, processes, test => times.GetValueOrDefault(test.Id, Spread.UnknownSeconds));
        await Task.WhenAll(
            shares.Select(share =>
            {
                // The first test in a process also pays for starting the game, which says nothing of the test.
                var isFirst = true;
                return process.RunTestsAsync(
                    share,
                    result =>
                    {
                        if (!isFirst)
                            lock (took)
                                took[result.Id] = result.Seconds;
                        isFirst = false;
                        PublishAsync(context, Node(byId[result.Id], State(result))).GetAwaiter().GetResult();
                    },
                    context.CancellationToken
                );
            })
        );
        foreach (var (id, seconds) in took)
            times[id] = seconds;
        WriteTimes(times);
    }

    private async Task PublishAsync(ExecuteRequestContext context, TestNode node)
    {
        await publishing.WaitAsync();
        try
        {
            await context.MessageBus.PublishAsync(
                this,
                new TestNodeUpdateMessage(context.Request.Session.SessionUid, node)
            );
        }
        finally
        {
            publishing.Release();
        }
    }

    private static TestNode Node(ListedTest test, IProperty state) =>
        new()
        {
            Uid = new TestNodeUid(test.Id),
            DisplayName = test.Name,
            Properties = new PropertyBag(state),
        };

    private static IProperty State(ReportedResult result) =>
        result.Outcome switch
        {
            Outcome.Passed => PassedTestNodeStateProperty.CachedInstance,
            Outcome.Skipped => new SkippedTestNodeStateProperty(result.Message),
            Outcome.NotRun => new SkippedTestNodeStateProperty("not run"),
            _ => new FailedTestNodeStateProperty(new ReportedFailure(result.Message, result.Stack), result.Message),
        };

    private static Dictionary<string, double> ReadTimes()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, double>>(File.ReadAllText(TimesFile)) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return [];
        }
    }

    private static void WriteTimes(Dictionary<string, double> times)
    {
        try
        {
            File.WriteAllText(TimesFile, JsonSerializer.Serialize(times));
        }
        catch (IOException)
        {
            // Only the next run's balance suffers.
        }
    }

    // A failure in another process, shown with the stack trace that it reported.
    private sealed class ReportedFailure(string message, string stack) : Exception(message)
    {
        public override string StackTrace => stack;
    }
}

/// <summary>What <see cref="SpreadFramework"/> can do beyond running tests: nothing.</summary>
public sealed class SpreadCapabilities : ITestFrameworkCapabilities
{
    public IReadOnlyCollection<ITestFrameworkCapability> Capabilities => [];
}

/// <summary>Shares tests among processes so that each has about as much to do.</summary>
public static class Spread
{
    /// <summary>What a test is thought to take before it has ever run.</summary>
    public const double UnknownSeconds = 0.2;

    /// <summary>
    /// The least that is worth a process of its own: each starts the game afresh, which takes a few seconds of a core.
    /// </summary>
    public const double LeastShareSeconds = 8;

    /// <summary>
    /// The tests in as many shares as there are processes, or fewer where there is too little to do. The longest go
    /// first, each to the share with least to do so far; tests that take as long keep their order, so that a theory's
    /// rows are dealt round.
    /// </summary>
    public static List<List<ListedTest>> Over(
        IReadOnlyList<ListedTest> tests,
        int processes,
        Func<ListedTest, double> seconds
    )
    {
        var worth = (int)Math.Ceiling(tests.Sum(seconds) / LeastShareSeconds);
        var count = Math.Min(Math.Min(processes, tests.Count), Math.Max(1, worth));
        var shares = Enumerable.Range(0, count).Select(_ => new List<ListedTest>()).ToList();
        var loads = new double[shares.Count];
        foreach (var test in tests.OrderByDescending(seconds))
        {
            var least = Array.IndexOf(loads, loads.Min());
            shares[least].Add(test);
            loads[least] += seconds(test);
        }
        return shares;
    }
}
