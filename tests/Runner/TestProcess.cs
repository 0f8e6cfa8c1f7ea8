using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Oddments.Testing;

/// <summary>A test in the list that the test assembly gives of itself.</summary>
public sealed record ListedTest(string Id, string Name, string Class);

/// <summary>What became of a test in another process.</summary>
public enum Outcome
{
    Passed,
    Failed,
    Skipped,
    NotRun,
}

/// <summary>A test's result as another process reported it.</summary>
public sealed record ReportedResult(string Id, Outcome Outcome, double Seconds, string Message = "", string Stack = "");

/// <summary>Starts the test assembly in a process of its own, which runs the tests it is given one at a time.</summary>
public sealed class TestProcess(string program, IReadOnlyList<string> prefix)
{
    private const int KeptErrorLines = 40;

    /// <summary>How to start the given assembly, which is the one running: through its host or through dotnet.</summary>
    public static TestProcess Of(Assembly assembly)
    {
        var program = Environment.ProcessPath!;
        var throughDotnet = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return new(program, throughDotnet ? ["exec", assembly.Location] : []);
    }

    /// <summary>Every test the assembly holds, each row of a theory on its own.</summary>
    public async Task<IReadOnlyList<ListedTest>> ListAsync(CancellationToken cancel)
    {
        var (lines, errors, exit) = await RunAsync(
            ["-noLogo", "-noColor", "-list", "full/json", "-preEnumerateTheories"],
            _ => { },
            cancel
        );
        var json = string.Concat(lines);
        if (exit != 0 || !json.StartsWith('['))
            throw new InvalidOperationException($"The test assembly could not list its tests (exit {exit}):\n{errors}");
        using var list = JsonDocument.Parse(json);
        return
        [
            .. list
                .RootElement.EnumerateArray()
                .Where(test => !test.GetProperty("Explicit").GetBoolean())
                .Select(test => new ListedTest(
                    test.GetProperty("ID").GetString()!,
                    test.GetProperty("DisplayName").GetString()!,
                    test.GetProperty("Class").GetString() ?? ""
                )),
        ];
    }

    /// <summary>
    /// Runs the given tests, handing each result over as it comes. A test that the process never reported, because
    /// it ended first, is failed with what the process last wrote to its error output.
    /// </summary>
    public async Task RunTestsAsync(
        IReadOnlyList<ListedTest> tests,
        Action<ReportedResult> report,
        CancellationToken cancel
    )
    {
        var reported = new HashSet<string>();
        string? running = null;
        var args = new List<string> { "-noLogo", "-noColor", "-preEnumerateTheories", "-reporter", "json" };
        foreach (var test in tests)
            args.AddRange(["-id", test.Id]);

        var (_, errors, exit) = await RunAsync(
            args,
            line =>
            {
                if (Progress.Read(line) is not { } message)
                    return;
                if (message.Starting)
                    running = message.Id;
                else if (message.Result is { } result && reported.Add(result.Id))
                    report(result);
            },
            cancel
        );
        cancel.ThrowIfCancellationRequested();
        foreach (var test in tests.Where(test => !reported.Contains(test.Id)))
        {
            var why =
                test.Id == running
                    ? $"The test process ended with exit code {exit} while this test ran."
                    : $"The test process ended with exit code {exit} before this test began.";
            report(new ReportedResult(test.Id, Outcome.Failed, 0, $"{why}\n{errors}"));
        }
    }

    private async Task<(List<string> Lines, string Errors, int Exit)> RunAsync(
        IEnumerable<string> args,
        Action<string> onLine,
        CancellationToken cancel
    )
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in prefix.Concat(args))
            start.ArgumentList.Add(arg);
        // The process must not spread its run in turn.
        start.Environment[TestRunner.ProcessesVariable] = "1";

        using var process = Process.Start(start)!;
        var lines = new List<string>();
        var errors = new Queue<string>();
        var readErrors = Task.Run(
            async () =>
            {
                while (await process.StandardError.ReadLineAsync(CancellationToken.None) is { } line)
                {
                    errors.Enqueue(line);
                    if (errors.Count > KeptErrorLines)
                        errors.Dequeue();
                }
            },
            CancellationToken.None
        );
        await using var stop = cancel.Register(() => process.Kill(entireProcessTree: true));
        while (await process.StandardOutput.ReadLineAsync(CancellationToken.None) is { } line)
        {
            lines.Add(line);
            onLine(line);
        }
        await readErrors;
        await process.WaitForExitAsync(CancellationToken.None);
        return (lines, string.Join('\n', errors), process.ExitCode);
    }
}

/// <summary>One line of the progress that a test process writes as JSON, where it concerns a test.</summary>
public sealed record Progress(string Id, bool Starting, ReportedResult? Result)
{
    /// <summary>The line's meaning, or null for a line about anything but a test's start or end.</summary>
    public static Progress? Read(string line)
    {
        if (!line.StartsWith('{'))
            return null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(line);
        }
        catch (JsonException)
        {
            // A test may write to the output itself.
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (!root.TryGetProperty("$type", out var type) || !root.TryGetProperty("TestCaseUniqueID", out var idOf))
                return null;
            var id = idOf.GetString()!;
            var seconds = root.TryGetProperty("ExecutionTime", out var time) ? time.GetDouble() : 0;
            return type.GetString() switch
            {
                "test-starting" => new Progress(id, true, null),
                "test-passed" => new Progress(id, false, new ReportedResult(id, Outcome.Passed, seconds)),
                "test-failed" => new Progress(
                    id,
                    false,
                    new ReportedResult(
                        id,
                        Outcome.Failed,
                        seconds,
                        Joined(root, "Messages") + Output(root),
                        Joined(root, "StackTraces")
                    )
                ),
                "test-skipped" => new Progress(
                    id,
                    false,
                    new ReportedResult(id, Outcome.Skipped, 0, root.GetProperty("Reason").GetString() ?? "")
                ),
                "test-not-run" => new Progress(id, false, new ReportedResult(id, Outcome.NotRun, 0)),
                _ => null,
            };
        }
    }

    private static string Joined(JsonElement root, string name) =>
        root.TryGetProperty(name, out var values) && values.ValueKind == JsonValueKind.Array
            ? string.Join('\n', values.EnumerateArray().Select(value => value.GetString()).OfType<string>())
            : "";

    private static string Output(JsonElement root) =>
        root.TryGetProperty("Output", out var output) && output.GetString() is { Length: > 0 } text
            ? $"\nOutput:\n{text}"
            : "";
}
