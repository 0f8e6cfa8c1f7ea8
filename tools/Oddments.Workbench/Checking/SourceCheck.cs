/*
 * Reads a location's code files as text and holds them, by regular expressions, against the built
 * location, its text record and its drawings. Check runs three passes that do not depend on each
 * other, over animation and sound names, texts, and drawn parts, and they report into the findings
 * passed in. The code is read once, when the object is made. The names pass takes it file by file,
 * so a constant is resolved only within its own file; the other two search it joined, so a mention
 * in one file counts for another.
 */
using System.Text.RegularExpressions;

namespace Oddments.Workbench.Checking;

/// <summary>
/// Compares the words of a location's code with its content: names that no route happens to ask for, and content that
/// nothing mentions. It reads the code as text, so where it can only guess it warns.
/// </summary>
public sealed partial class SourceCheck(Findings findings, string folder, IEnumerable<string> codeFiles)
{
    private readonly Dictionary<string, string> files = codeFiles.ToDictionary(file => file, File.ReadAllText);

    private string Code => field ??= string.Join('\n', files.Values);

    /// <summary>The game's files that are in a namespace or use it.</summary>
    public static IEnumerable<string> FilesThatKnow(string space) =>
        Directory
            .EnumerateFiles(Content.FullPath("../src/Oddments.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(file =>
                File.ReadLines(file).Any(line => line == $"namespace {space};" || line == $"using {space};")
            );

    /// <summary>
    /// Plain, case-sensitive containment: "door" is also found in "doorbell", so a caller that
    /// wants a whole key puts the quotes in, as CheckTexts does.
    /// </summary>
    public bool Mentions(string words) => Code.Contains(words);

    public void Check(Location location)
    {
        CheckNames(location.Node);
        CheckTexts(location.textsData.GetType());
        CheckDrawings(location.Node);
    }

    private void CheckNames(Node root)
    {
        var animated = root.FindAll<IAnimated>();
        HashSet<string> animations = [.. animated.SelectMany(each => each.Animations)];
        HashSet<string> events = [.. animated.SelectMany(each => each.Animations.SelectMany(each.EventsOf))];
        // An event's name is good enough for a name that merely looks like an animation, but not
        // for one that is played: that must be among the animations.
        var isKnown = (string name) => animations.Contains(name) || events.Contains(name);

        foreach (var (path, code) in files)
        {
            var file = Path.GetFileName(path);
            var constants = Constant
                .Matches(code)
                .ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value);
            // A captured word with quotes is the name itself; one without is a constant, looked up
            // in this file. A lookup gives an empty group for an unknown key, so a constant
            // declared elsewhere is passed over, not reported.
            var played = Captures(Played, code)
                .SelectMany(word => word is ['"', .. var literal, '"'] ? [literal] : constants[word]);
            foreach (var name in played.Where(name => !animations.Contains(name)))
                findings.Fault(file, $"plays '{name}', which no rig or animator of the location has");

            var likely = constants
                .Where(constant => NamesAnimation.IsMatch(constant.Key))
                .SelectMany(values => values)
                .Concat(Captures(AnimationEnum, code).SelectMany(members => Captures(Member, members)));
            // Except leaves out what was played, as that has been judged above, and also drops
            // repeats, so a name is warned of once per file.
            foreach (var name in likely.Except(played).Where(name => !isKnown(name)))
                findings.Warn(
                    file,
                    $"'{name}' looks like an animation or its event, but nothing in the location has it"
                );

            foreach (var name in Captures(SharedSound, code))
                findings.Try(file, () => Sounds.Get(name));
        }
    }

    private void CheckTexts(Type record)
    {
        var file = $"{folder}/texts.yaml";
        // These include inherited public fields, hence the filters on namespace and declaring type
        // below.
        var fields = record.GetFields();

        // Its declaration is one mention.
        foreach (var text in fields.Where(text => text.DeclaringType!.Namespace == record.Namespace))
            if (text.DeclaringType != typeof(LocationTextsData) && Regex.Count(Code, $@"\b{text.Name}\b") == 1)
                findings.Fault(file, $"'{text.Name}' is a field of {record.Name} that nothing shows");

        // The other direction: a key in the file passes if it is a field's name, is "speaker", or
        // stands in quotes somewhere in the code.
        var keys = TextTable.Load(file).Entries.Select(entry => entry.Name);
        foreach (var key in keys.Except([.. fields.Select(text => text.Name), "speaker"]))
            if (!Mentions($"\"{key}\""))
                findings.Warn(file, $"'{key}' is no field of {record.Name}");
    }

    private void CheckDrawings(Node root)
    {
        // The folder's YAML counts as well as the code, since an id may be named there alone.
        var words = Code + string.Concat(Content.List(folder, "*.yaml").Select(Content.ReadText));
        // A part from which no node was built has an empty group here, so Any is false for it and
        // it is not reported.
        var built = root.FindAll<Drawn>().ToLookup(drawn => drawn.Part, drawn => drawn.Node);
        foreach (var file in Content.List(folder, "*.svg"))
        {
            var parts = Drawing.Load(file).Root.Descendants().ToList();
            // A marker that stands for a drawing is measured against it, which is a use.
            var stoodFor = parts.Select(part => part.On).OfType<string>().ToHashSet();
            var unused = parts
                .Where(part =>
                    part.Id is not (null or "cover")
                    && built[part].Any(IsBare)
                    && !IsNamed(part.Id, words)
                    && !stoodFor.Contains(part.Id)
                )
                .Select(part => part.Id)
                .ToList();
            if (unused.Count > 0)
                findings.Warn(
                    file,
                    $"nothing seems to use the ids {string.Join(", ", unused)}, and each costs a layer"
                );
        }
    }

    /// <summary>
    /// A node with a further component, such as a collider, does something beyond being a picture,
    /// and so counts as used even if its id is never named.
    /// </summary>
    private static bool IsBare(Node node) => node.Components.All(component => component is Drawn or SpriteRenderer);

    /// <summary>By itself, as a series, or by a name put together such as <c>$"tile-{i}"</c> or <c>$"{door}-open"</c>.</summary>
    private static bool IsNamed(string id, string words) =>
        words.Contains(id)
        || id.Index()
            .Where(letter => letter.Item == '-' || char.IsDigit(letter.Item))
            .Any(cut =>
                words.Contains($"\"{id[..cut.Index]}\"")
                || words.Contains($"\"{id[..cut.Index]}{{")
                || words.Contains($"\"{id[..(cut.Index + 1)]}{{")
                || words.Contains($"}}{id[cut.Index..]}\"")
            );

    private static IEnumerable<string> Captures(Regex pattern, string text) =>
        pattern.Matches(text).Select(match => match.Groups[1].Value);

    [GeneratedRegex("""\bstring (\w+) = "([^"]+)";""")]
    private static partial Regex Constant { get; }

    /// <summary>
    /// The quotes stay in the captured group, which is how CheckNames tells a literal from a
    /// constant. The argument must end at a comma or bracket, so Play(OPEN) matches but
    /// Play(Names.Open) and Play(name) do not.
    /// </summary>
    [GeneratedRegex("""\.(?:Play|Queue|Length|EventsOf)\(\s*("[^"]+"|[A-Z]\w*)[,)]""")]
    private static partial Regex Played { get; }

    /// <summary>
    /// Matches OPEN_ANIM, openAnim and DoorEvent; the lookaheads keep ANIMAL_NAME and animalName
    /// out.
    /// </summary>
    [GeneratedRegex("ANIM(?!AL)|[aA]nim(?!al)|EVENT|Event")]
    private static partial Regex NamesAnimation { get; }

    [GeneratedRegex(@"\benum \w*Anim(?!al)\w*\s*\{([^}]*)\}")]
    private static partial Regex AnimationEnum { get; }

    /// <summary>
    /// Takes the first word of each line in the enum's body, so "Idle," and "Walk = 2," on lines of
    /// their own give Idle and Walk, but "Idle, Walk" on one line gives only Idle.
    /// </summary>
    [GeneratedRegex(@"^\s*([A-Za-z_]\w*)", RegexOptions.Multiline)]
    private static partial Regex Member { get; }

    [GeneratedRegex("""\bSounds\.Get\("([^"]+)"\)""")]
    private static partial Regex SharedSound { get; }
}
