namespace Oddments.Workbench.Checking;

/// <summary>What a check found, each thing once. Faults fail it; warnings are guesses for the author to look at.</summary>
public sealed class Findings
{
    private readonly List<string> faults = [];
    private readonly List<string> warnings = [];

    public IReadOnlyList<string> Faults => [.. faults.Distinct()];
    public IReadOnlyList<string> Warnings => [.. warnings.Distinct()];

    public void Fault(string file, string problem) => faults.Add($"{file}: {problem}");

    public void Warn(string file, string problem) => warnings.Add($"{file}: {problem}");

    /// <summary>Takes whatever is thrown as a fault, and tells whether all went well.</summary>
    public bool Try(string subject, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error)
        {
            faults.Add(
                (error as ContentException ?? error.InnerException as ContentException)?.Message
                    ?? $"{subject}: {error.Message}{Failure.Trace(error)}"
            );
            return false;
        }
    }
}
