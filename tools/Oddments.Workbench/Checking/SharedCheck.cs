namespace Oddments.Workbench.Checking;

/// <summary>Checks what belongs to no location: the shared files, and the catalog's scenes, maps and dialogs.</summary>
public static class SharedCheck
{
    public static Findings Run()
    {
        var findings = new Findings();
        findings.Try("the main scene", () => Inspect(findings));
        return findings;
    }

    private static void Inspect(Findings findings)
    {
        using var session = GameSession.InMainScene();
        new FileCheck(findings).Check(Content.List("", "*").Where(file => !file.StartsWith("locations/")));

        var catalog = session.Application.Catalog;
        foreach (var key in catalog.Keys.Where(key => catalog[key] is not LocationTemplate))
            findings.Try(key, () => new LabelCheck(findings, key).Check(catalog[key].Build()));
    }
}
