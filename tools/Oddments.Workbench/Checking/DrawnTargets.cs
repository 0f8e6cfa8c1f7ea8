namespace Oddments.Workbench.Checking;

/// <summary>
/// How the checks of drawn targets (where a target lies, how large a findable is drawn, whether a hint card hides
/// its target) report. They came after the locations were drawn: the few locations still being mended for them are
/// named here, and are warned about rather than failed, so that every other location, and any new one, is held to
/// them. A location leaves the list once its check passes without it; the list only shrinks.
/// </summary>
public static class DrawnTargets
{
    public static readonly IReadOnlySet<string> StillToMend = new HashSet<string>
    {
        "locations/Bridge",
        "locations/GuestFromTheFuture",
        "locations/Riverside",
        "locations/Swap",
    };

    public static void Report(Findings findings, string folder, string problem)
    {
        if (StillToMend.Contains(folder))
            findings.Warn(folder, $"{problem} (still to mend)");
        else
            findings.Fault(folder, problem);
    }
}
