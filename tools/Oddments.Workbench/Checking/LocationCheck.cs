/*
 * Checks one location in two stages that write to the same findings. The first builds the location
 * without playing it and measures its files, texts, remarks, spoken lines and hints; the second
 * plays the walkthrough from the start once for each language, with watchers attached to the
 * session. The second stage runs only if the first throws nothing and there is a walkthrough,
 * since a location that cannot be built cannot be played.
 */
using System.Reflection;

namespace Oddments.Workbench.Checking;

/// <summary>Checks a location: its files, what its template builds, and what shows when it is played in each language.</summary>
public sealed class LocationCheck(LocationTemplate template, Walkthrough? walkthrough, IEnumerable<string> codeFiles)
{
    private const int SampleSpacing = 4;

    /// <summary>
    /// Shared by both stages and by the checks they create. It lists equal messages once, so a
    /// fault that recurs word for word in several languages shows up a single time.
    /// </summary>
    private readonly Findings findings = new();

    private string Folder => template.Folder;
    private string Scene => $"{Folder}/scene.svg";

    /// <summary>
    /// The walkthrough is matched by location name and may be missing, which Run reports as a
    /// fault. The code files are those that know the namespace of the template's type, so a
    /// template must be declared in one.
    /// </summary>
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
        // Only an exception stops the work: faults that a check merely records let it go on. All
        // ends at the first language whose play throws, so the languages after it are not played.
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
        // The narrator may belong to the scene or to what persists between scenes, and may be
        // inactive, so both roots are searched in full. Finding none is allowed: the narrator's
        // lines then have no label to be measured in.
        var narrator = new[] { session.World.Scene.Root, session.World.Persistent.Root }
            .SelectMany(root => root.FindAll<CharacterNarrative>(includeInactive: true))
            .FirstOrDefault();
        CheckSpeeches(location, narrator);
        CheckHints(location, session.Get<HintsController>().hintShownPanel.hintText);

        // Music counts as set if the built location holds it or if the source starts a track
        // itself.
        if (location.bgMusic is null && !source.Mentions(".Track("))
            findings.Fault(template.Key, "its template sets no music");
        if (Drawing.Load(Scene).Find("cover") is not { IsMarker: true })
            findings.Fault(Scene, "expected a marker with the id 'cover', for the map's icon");
    }

    /// <summary>
    /// What a thing says when it refuses the player, which a walkthrough seldom makes it say: what its template gave
    /// it, and what a script holds to say once the game runs.
    /// </summary>
    private void CheckRemarks(Location location)
    {
        var remarks = new LabelCheck(findings, $"{Folder}/texts.yaml");
        foreach (
            var remark in location
                .Node.FindAll<Refusal>()
                .SelectMany(refusal => refusal.remarks.Values)
                .Concat(location.Node.FindAll<Component>().SelectMany(HeldRemarks))
                .Distinct()
        )
        {
            var card = Refusal.Card(remark);
            remarks.Check(card);
            card.Destroy();
        }
    }

    /// <summary>The words that a component holds for a refusal's card, marked <see cref="RemarkAttribute"/>.</summary>
    private static IEnumerable<LocalizedString> HeldRemarks(Component component)
    {
        // Marked members are found by reflection on the component's runtime type, private ones
        // included, but reflection does not return private members declared in a base class. A
        // value that is null or not a LocalizedString is dropped at the end.
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = component.GetType();
        return type.GetFields(Members)
            .Where(field => field.IsDefined(typeof(RemarkAttribute)))
            .Select(field => field.GetValue(component))
            .Concat(
                type.GetProperties(Members)
                    .Where(property => property.IsDefined(typeof(RemarkAttribute)))
                    .Select(property => property.GetValue(component))
            )
            .OfType<LocalizedString>();
    }

    /// <summary>
    /// Every line of texts.yaml, in every language, typed in the clouds that its speaker speaks in: the narrator's two,
    /// or the scene's clouds named after the speaker. A walkthrough passes only some of them, in one way through.
    /// </summary>
    private void CheckSpeeches(Location location, CharacterNarrative? narrator)
    {
        var clouds = location.Node.FindAll<NarrativeCloud>(includeInactive: true);
        foreach (var (key, line) in Lines(TextTable.Load($"{Folder}/texts.yaml"), ""))
        {
            // Pairs the length at which a line is split with the labels it is measured in. The
            // hyphen belongs to the match: speaker 'cat' gets the clouds under 'cat-left' but not
            // those under 'cats-left'. A speaker without a matching cloud yields no labels, so the
            // line is not measured.
            var (longest, labels) =
                line.Speaker == LocationText.DefaultSpeaker
                    ? (
                        CharacterNarrative.MAX_LETTERS_COUNT_IN_MESSAGE,
                        narrator is null
                            ? []
                            : new[] { narrator.dialogSizingLabel, narrator.monologSizingLabel }.Select(label =>
                                (label.Node.Parent!.Name, label)
                            )
                    )
                    : (
                        NarrativeCloudTouchToType.MAX_LETTERS_COUNT,
                        clouds
                            .Where(cloud =>
                                cloud.Node.Parent!.Name.StartsWith($"{line.Speaker}-", StringComparison.Ordinal)
                            )
                            .Select(cloud =>
                                (cloud.Node.Parent!.Name, cloud._narrativeCloudTouchToType.messageFontCorrector)
                            )
                    );
            foreach (var (cloud, sizing) in labels)
            foreach (var locale in Locale.All)
            {
                var text = line.LocalizedText.In(locale);
                // Measured piece by piece, as a line over the limit is split; a line of exactly
                // the limit stays whole.
                var parts = text.Length > longest ? DialogsMessageSplitter.SplitMessageCustom(text, longest) : [text];
                foreach (var part in parts.Where(part => !sizing.WouldFit(part.TrimStart())))
                    findings.Fault(
                        $"{Folder}/texts.yaml",
                        $"'{key}.{locale.Code}' does not fit '{cloud}' where it is typed: \"{Opening(part)}\""
                    );
            }
        }
    }

    private static string Opening(string part) => part.Trim() is var text && text.Length > 60 ? $"{text[..60]}…" : text;

    /// <summary>
    /// Turns a malformed line into null. The catch stands apart because C# allows no yield return
    /// inside a try block that has a catch.
    /// </summary>
    private static LocationText? LineOf(TextTable entry)
    {
        try
        {
            return new LocationText(entry);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>The spoken lines under an entry, with the keys that lead to them; hints and remarks are not spoken.</summary>
    private static IEnumerable<(string Key, LocationText Line)> Lines(TextTable entry, string key)
    {
        if (entry.Find("en") is not null)
        {
            // A language that is missing is a fault of its own.
            if (LineOf(entry) is { } line)
                yield return (key, line);
            yield break;
        }
        // These names are skipped at any depth, with all that lies under them.
        if (entry.Name is "hintsData" or "refusals" or "speaker")
            yield break;
        List<TextTable> children;
        try
        {
            // Copied into a list at once, so that a failure while the entries are read is caught
            // here and not in the loop below.
            children = [.. entry.Entries];
        }
        catch (ContentException)
        {
            // A word or a number, which is no line.
            yield break;
        }
        // Keys grow by dots on the way down: 'intro' at the root, then 'intro.first' for its
        // child.
        foreach (var child in children)
        foreach (var line in Lines(child, key == "" ? child.Name : $"{key}.{child.Name}"))
            yield return line;
    }

    /// <summary>
    /// The panel's label is asked whether each text would fit, without showing it. A step gives one
    /// fault per language even if both its texts are too long, and its index counts from 0.
    /// </summary>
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
        // Each language gets a session of its own, so nothing carries over from the play before.
        // The language, the voice setting and the watchers must be in place before the session
        // starts, or its first frames would go by unchecked.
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
        // Called only once the walkthrough has run to its end; if that throws, this is skipped.
        findables?.Finish();
    }

    private void CheckTapArea(Findable findable)
    {
        const float least = DrawnColliders.SmallestTapArea;
        var area = findable.Node.Get<Collider>().Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
        // One pixel of slack is left under the least size.
        if (MathF.Min(area.Width, area.Height) < least - 1)
            findings.Fault(
                Folder,
                $"'{findable.Name}' has a tap area of {area.Width:0} x {area.Height:0} px, where {least} is the least"
            );

        // Adds up the area where a tap reaches the findable, 16 square pixels for each sample of
        // the 4-pixel grid, and stops counting at a full least square. With a least of 40, that
        // square is 1600 and the warning comes below 800, so 49 samples (784) warn and 50 do not.
        var free = 0;
        for (var x = area.Min.X; x < area.Max.X; x += SampleSpacing)
        for (var y = area.Min.Y; y < area.Max.Y && free < least * least; y += SampleSpacing)
            if (Aim.Reaches(new(x, y), findable.Node))
                free += SampleSpacing * SampleSpacing;
        if (free < least * least / 2)
            findings.Warn(Folder, $"'{findable.Name}' is hard to tap: most of it lies under something else's tap area");
    }
}
