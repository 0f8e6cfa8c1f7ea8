using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Oddments.Workbench.Checking;

/// <summary>Loads content files one by one, used or not. Those that only their template can read are left to it.</summary>
public sealed partial class FileCheck(Findings findings)
{
    private const string SpeakerKey = "speaker";

    public void Check(IEnumerable<string> files)
    {
        foreach (var file in files)
            findings.Try(file, () => Load(file));
    }

    private void Load(string file)
    {
        var folder = Path.GetDirectoryName(file)!.Replace('\\', '/');
        var drawing = Path.ChangeExtension(file, "svg");
        if (file == drawing)
            CheckPlaced(file, Drawing.Load(file));
        else if (file.EndsWith(".sksl"))
            Material.Parse(Content.ReadText(file), file);
        else if (!file.EndsWith(".yaml"))
            return;
        else if (file.EndsWith("texts.yaml"))
            CheckTexts(file, Yaml.ReadMapping(file), []);
        else if (folder == "music")
            Sounds.Music(file);
        else if (folder == "sounds" || file.EndsWith("/sounds.yaml"))
            foreach (var (name, _) in Yaml.ReadMapping(file))
                findings.Try(file, () => Sounds.Get($"{name}", folder == "sounds" ? null : folder));
        else if (folder == "characters")
            Array.ForEach([.. Rig.Load(drawing).Skins], skin => Rig.Load(drawing).Skin = skin);
    }

    /// <summary>
    /// A node whose drawing paints nothing, with no children, shape or <c>data-pivot</c> to place it, stands at the
    /// drawing's corner: whatever a script draws on it or moves to it appears there, off the thing it belongs to.
    /// </summary>
    private void CheckPlaced(string file, Drawing drawing)
    {
        // A person's parts stand where the rig's plan puts them, in the places that it leaves for them.
        if (file.StartsWith("characters/", StringComparison.Ordinal) || LikeAnother.IsMatch(Content.ReadText(file)))
            return;
        foreach (var part in drawing.Root.Descendants())
            if (IsUnplaced(part))
                findings.Fault(
                    file,
                    $"'{part.Id}' paints nothing and has no data-pivot, so it stands at the drawing's corner"
                );
    }

    /// <summary>Whether a part has nothing to take its place from: no paint, no shape within it, and no pivot given.</summary>
    public static bool IsUnplaced(DrawingPart part) =>
        part is { Id: not null, IsMarker: false }
        && part.Area.Width <= 0
        && part.Area.Height <= 0
        && part.Pivot == part.Area.Center;

    [GeneratedRegex(@"<svg[^>]*\sdata-like=")]
    private static partial Regex LikeAnother { get; }

    private void CheckTexts(string file, YamlNode node, string[] path)
    {
        if (node is YamlSequenceNode list)
            foreach (var (index, item) in list.Index())
                CheckTexts(file, item, [.. path, $"{index}"]);
        if (node is not YamlMappingNode map)
            return;

        var entries = map.ToDictionary(pair => $"{pair.Key}", pair => pair.Value);
        if (entries.Remove(SpeakerKey, out var speaker) && speaker is YamlScalarNode)
            findings.Try(file, () => Voices.Murmur($"{speaker}", "Hello."));
        if (Locale.All.Any(locale => entries.GetValueOrDefault(locale.Code) is YamlScalarNode))
            CheckTranslations(file, string.Join('.', path), entries);
        else
            foreach (var (key, value) in entries)
                CheckTexts(file, value, [.. path, key]);
    }

    private void CheckTranslations(string file, string key, Dictionary<string, YamlNode> entries)
    {
        var blanks = BlanksOf(entries.GetValueOrDefault(Locale.English.Code));
        foreach (var locale in Locale.All)
        {
            if (!entries.Remove(locale.Code, out var text) || $"{text}" == "")
                findings.Fault(file, $"'{key}.{locale.Code}' is missing");
            else if (!blanks.SetEquals(BlanksOf(text)))
                findings.Fault(file, $"'{key}.{locale.Code}' has other blanks to fill than the English");
        }

        // Between braces a comma ends the text, and the rest of it is read as a key without a value.
        foreach (var (rest, _) in entries.Where(entry => $"{entry.Value}" == ""))
            findings.Fault(file, $"'{key}' is cut off at the comma before \"{rest}\": put it in quotes");
    }

    private static HashSet<string> BlanksOf(YamlNode? text) =>
        [.. Blank.Matches($"{text}").Select(match => match.Value)];

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Blank { get; }
}
