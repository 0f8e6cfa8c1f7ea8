/*
 * Runs the shared check and the location checks, prints each one's faults and warnings under its
 * name, and succeeds only if none of them has a fault.
 */
namespace Oddments.Workbench.Commands;

public sealed class CheckCommand : ICommand
{
    public string Name => "check";

    public string Usage =>
        """
            [LocName...]
            Everything loads; every id, text, translation, animation and sound asked for exists; texts fit their boxes in
            every language; a location has its walkthrough, music, cover and findables large enough to tap; nothing
            to tap or read lies under the HUD, nor a mini-game's control under Odile while she speaks.
            With no names, all locations and all that they share. Warnings do not fail it.
            """;

    public bool Run(Arguments arguments)
    {
        // Naming a location skips the shared check. Names also throws on a leftover option, before
        // anything is checked.
        var isSound = arguments.Names() is not [] || Report("shared", SharedCheck.Run());
        foreach (var template in arguments.Locations())
            isSound &= Report(template.Key, LocationCheck.Of(template));
        // The &= above does not short-circuit, so the remaining locations are still checked and
        // reported after one has failed.
        return isSound;
    }

    private static bool Report(string name, Findings findings)
    {
        Console.WriteLine($"{name, -20} {(findings.Faults.Count == 0 ? "ok" : "FAILED")}");
        foreach (var line in findings.Faults.Concat(findings.Warnings.Select(warning => $"warning: {warning}")))
            Console.WriteLine($"    {line}");
        return findings.Faults.Count == 0;
    }
}
