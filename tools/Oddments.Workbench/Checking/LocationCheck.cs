namespace Oddments.Workbench.Checking;

/// <summary>Checks a location: its files, what its template builds, and what shows when it is played in each language.</summary>
public sealed class LocationCheck(LocationTemplate template, Walkthrough? walkthrough, IEnumerable<string> codeFiles)
{
    private const int SampleSpacing = 4;

    private readonly Findings findings = new();

    private string Folder => template.Folder;
    private string Scene => $"{Folder}/scene.svg";

    public static Findings Of(LocationTemplate template) =>
        new LocationCheck(
            template,
            Walkthrough.All.FirstOrDefault(walkthrough => walkthrough.LocName == template.LocName),
            SourceCheck.FilesThatKnow(template.GetType().Namespace!)
        ).Run();

    public Findings Run()
    {
        if (walkthrough is null)
            findings.Fault(template.Key, "has no walkthrough");
        if (findings.Try(template.Key, Inspect) && walkthrough is not null)
            _ = Locale.All.All(locale => findings.Try($"{template.Key} in {locale.Name}", () => Play(locale)));
        return findings;
    }

    private void Inspect()
    {
        using var session = Playthrough.SessionAt(template.LocName);
        new FileCheck(findings).Check(Content.List(Folder, "*"));

        var location = template.Build().Get<Location>();
        var source = new SourceCheck(findings, Folder, codeFiles);
        source.Check(location);
        new LabelCheck(findings, Folder).Check(location.Node);
        CheckRemarks(location);
        CheckHints(location, session.Get<HintsController>().hintShownPanel.hintText);

        if (location.bgMusic is null && !source.Mentions(".Track("))
            findings.Fault(template.Key, "its template sets no music");
        if (Drawing.Load(Scene).Find("cover") is not { IsMarker: true })
            findings.Fault(Scene, "expected a marker with the id 'cover', for the map's icon");
    }

    /// <summary>What a thing says when it refuses the player, which a walkthrough seldom makes it say.</summary>
    private void CheckRemarks(Location location)
    {
        var remarks = new LabelCheck(findings, $"{Folder}/texts.yaml");
        foreach (
            var remark in location.Node.FindAll<Refusal>().SelectMany(refusal => refusal.remarks.Values).Distinct()
        )
        {
            var card = Refusal.Card(remark);
            remarks.Check(card);
            card.Destroy();
        }
    }

    private void CheckHints(Location location, Label panel)
    {
        foreach (var hints in location.textsData.hintsData)
        foreach (var (index, step) in hints.HintSteps.Index())
        foreach (var locale in Locale.All)
            if (!panel.WouldFit(step.HintMain.In(locale)) || !panel.WouldFit(step.HintSecond.In(locale)))
                findings.Fault(
                    $"{Folder}/texts.yaml",
                    $"'hintsData.{hints.itemName}.{index}.{locale.Code}' is too long for the hint panel"
                );
    }

    private void Play(Locale locale)
    {
        using var session = Playthrough.SessionAt(template.LocName);
        Localization.Selected = locale;

        // Only a typed speech can overflow.
        SoundManager.shared.SetVoiceOverOn(false);
        new LabelCheck(findings, $"{Folder}/texts.yaml").Watch(session);
        new HudOverlapCheck(findings, Folder).Watch(session);

        // What is drawn where is the same in every language.
        var findables = locale == Locale.English ? new FindableCheck(findings, Folder) : null;
        if (findables is not null)
        {
            session.Player.Reached += CheckTapArea;
            new TargetCheck(findings, Folder).Watch(session.Player);
            findables.Watch(session.Player);
            new HintCardCheck(findings, Folder, session.Get<HintsController>()).Watch(session);
        }
        session.Start(template);
        new Playthrough(session, walkthrough!).Finish();
        findables?.Finish();
    }

    private void CheckTapArea(Findable findable)
    {
        const float least = DrawnColliders.SmallestTapArea;
        var area = findable.Node.Get<Collider>().Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
        if (MathF.Min(area.Width, area.Height) < least - 1)
            findings.Fault(
                Folder,
                $"'{findable.Name}' has a tap area of {area.Width:0} x {area.Height:0} px, where {least} is the least"
            );

        var free = 0;
        for (var x = area.Min.X; x < area.Max.X; x += SampleSpacing)
        for (var y = area.Min.Y; y < area.Max.Y && free < least * least; y += SampleSpacing)
            if (Aim.Reaches(new(x, y), findable.Node))
                free += SampleSpacing * SampleSpacing;
        if (free < least * least / 2)
            findings.Warn(Folder, $"'{findable.Name}' is hard to tap: most of it lies under something else's tap area");
    }
}
