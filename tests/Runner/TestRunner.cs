using System.Reflection;
using Microsoft.Testing.Platform.Builder;
using Xunit.MicrosoftTestingPlatform;
using Xunit.Runner.InProc.SystemConsole;

namespace Oddments.Testing;

/// <summary>
/// The entry point of a test assembly. A whole run under <c>dotnet test</c> is spread over several processes, since
/// one world runs at a time in a process; a run that chooses its tests, or one started by hand, runs in this one.
/// </summary>
public static class TestRunner
{
    /// <summary>Sets how many processes a whole run is spread over; by default, one a core.</summary>
    public const string ProcessesVariable = "ODDMENTS_TEST_PROCESSES";

    // The options by which a run chooses its tests or asks something of the test framework itself. Such a run is
    // the framework's own, in one process; a single location or class takes seconds there.
    private static readonly string[] FrameworkOptions =
    [
        "--filter",
        "--explicit",
        "--culture",
        "--parallel",
        "--max-threads",
        "--pre-enumerate-theories",
        "--report-xunit",
        "--method-display",
        "--print-max",
        "--fail-skips",
        "--fail-warns",
        "--long-running",
        "--auto-reporters",
        "--assert-equivalent",
        "--xunit",
        "--seed",
        "--show-live-output",
        "--stop-on-fail",
    ];

    public static int Main(string[] args)
    {
        if (!args.Any(arg => arg is "--server" or "--internal-msbuild-node"))
            return ConsoleRunner.Run(args).GetAwaiter().GetResult();

        var extensions = SelfRegisteredExtensions();
        var processes = Processes(Environment.GetEnvironmentVariable(ProcessesVariable), Environment.ProcessorCount);
        if (processes == 1 || args.Any(ChoosesTests))
            return TestPlatformTestFramework.RunAsync(args, extensions).GetAwaiter().GetResult();
        return RunSpreadAsync(args, extensions, processes).GetAwaiter().GetResult();
    }

    /// <summary>How many processes to spread over: the variable's count where it holds one, else one a core.</summary>
    public static int Processes(string? variable, int cores) =>
        int.TryParse(variable, out var count) && count >= 1 ? count : Math.Max(1, cores);

    /// <summary>Whether an argument makes the run the test framework's own (see <see cref="FrameworkOptions"/>).</summary>
    public static bool ChoosesTests(string arg) =>
        arg != "--filter-uid" && FrameworkOptions.Any(option => arg.StartsWith(option, StringComparison.Ordinal));

    private static async Task<int> RunSpreadAsync(
        string[] args,
        Action<ITestApplicationBuilder, string[]> extensions,
        int processes
    )
    {
        var builder = await TestApplication.CreateBuilderAsync(args);
        var self = Assembly.GetEntryAssembly()!;
        builder.RegisterTestFramework(
            _ => new SpreadCapabilities(),
            (_, _) => new SpreadFramework(TestProcess.Of(self), processes)
        );
        extensions(builder, args);
        using var app = await builder.BuildAsync();
        return await app.RunAsync();
    }

    // The build makes this class in the test assembly's own namespace: it registers the extensions that let
    // `dotnet test` talk to the run.
    private static Action<ITestApplicationBuilder, string[]> SelfRegisteredExtensions()
    {
        var type = Assembly.GetEntryAssembly()!.GetTypes().Single(type => type.Name == "SelfRegisteredExtensions");
        var method = type.GetMethod("AddSelfRegisteredExtensions", BindingFlags.Public | BindingFlags.Static)!;
        return method.CreateDelegate<Action<ITestApplicationBuilder, string[]>>();
    }
}
