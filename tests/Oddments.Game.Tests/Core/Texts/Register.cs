using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Oddments.Game.Tests.Core.Texts;

/// <summary>The register of docs/story.md read as data: what each location finds, and the codes it asks for.</summary>
public sealed partial record Register
{
    public sealed record Row(string Chapter, int Number, string Name, string[] Findables, string Codes);

    public required IReadOnlyList<Row> Rows { get; init; }

    /// <summary>Words that name the same thing, and compounds whose last word is not what they are.</summary>
    public required IReadOnlyDictionary<string, string> Things { get; init; }

    /// <summary>Findables that the story itself makes a second time, by location and id.</summary>
    public IReadOnlySet<(string Name, string Id)> Fixed { get; init; } = new HashSet<(string, string)>();

    /// <summary>The shared pictures that a findable draws, by location and id; none for most.</summary>
    public Func<string, string, IReadOnlySet<string>> Pictures { get; init; } = (_, _) => new HashSet<string>();

    /// <summary>
    /// What the plain answer of a findable's last hint calls it ("Take the brass whistle from the board." calls it a
    /// brass-whistle), by location and id; none where it names nothing.
    /// </summary>
    public Func<string, string, string?> Words { get; init; } = (_, _) => null;

    /// <summary>A findable's icon as the list shows it, a few pixels a side, by location and id; none where unknown.</summary>
    public Func<string, string, Icon?> Icons { get; init; } = (_, _) => null;

    /// <summary>The codes that a location's own locks are given, beside those that its row names.</summary>
    public Func<string, IEnumerable<string>> LockCodes { get; init; } = _ => [];

    /// <summary>A small picture, as premultiplied channels from 0 to 1, four to a pixel.</summary>
    public sealed record Icon(float[] Channels)
    {
        /// <summary>Two icons that differ by less than this where either is painted are one picture to a player.</summary>
        public const float Alike = 0.04f;

        /// <summary>How far apart they are on average over what either paints, so that a thin thing counts as much as a round one.</summary>
        public float Difference(Icon other)
        {
            var (apart, painted) = (0f, 0f);
            for (var i = 0; i < Channels.Length; i += 4)
            {
                for (var channel = i; channel < i + 4; channel++)
                    apart += MathF.Abs(Channels[channel] - other.Channels[channel]);
                painted += 4 * MathF.Max(Channels[i + 3], other.Channels[i + 3]);
            }
            return painted > 0 ? apart / painted : 0;
        }
    }

    public static Register Parse(string story) =>
        new()
        {
            Rows =
            [
                .. Chapters()
                    .Matches(story)
                    .SelectMany(chapter =>
                        RowPattern()
                            .Matches(chapter.Groups["rows"].Value)
                            .Select(row => new Row(
                                chapter.Groups["chapter"].Value,
                                int.Parse(row.Groups["number"].Value),
                                row.Groups["name"].Value,
                                row.Groups["findables"].Value.Split(',', StringSplitOptions.TrimEntries),
                                row.Groups["codes"].Value
                            ))
                    ),
            ],
            Things = ThingRows()
                .Matches(ThingTable().Match(story).Groups["rows"].Value)
                .SelectMany(row =>
                    row.Groups["words"]
                        .Value.Split(',', StringSplitOptions.TrimEntries)
                        .Select(word => (word, thing: row.Groups["thing"].Value.Trim()))
                )
                .ToDictionary(pair => pair.word, pair => pair.thing),
            Fixed = FixedRows()
                .Matches(FixedTable().Match(story).Groups["rows"].Value)
                .Select(row => (row.Groups["name"].Value, row.Groups["id"].Value))
                .ToHashSet(),
        };

    /// <summary>
    /// What a findable is: its id, or the longest end of it that the table of things reads ("brown-bowler-hat" is a
    /// bowler), or else its last word.
    /// </summary>
    public string ThingOf(string id)
    {
        var words = id.Split('-');
        for (var first = 0; first < words.Length; first++)
            if (Things.TryGetValue(string.Join('-', words[first..]), out var thing))
                return thing;
        var one = Singular(words[^1]);
        return Things.GetValueOrDefault(one, one);
    }

    /// <summary>Straw stars are stars, as a gold star is one: a plural last word is read as its singular.</summary>
    private static string Singular(string word) =>
        word switch
        {
            _ when word.EndsWith("ies") && word.Length > 4 => word[..^3] + "y",
            _ when word.EndsWith("xes") || word.EndsWith("ches") || word.EndsWith("shes") || word.EndsWith("sses") =>
                word[..^2],
            _ when word.EndsWith('s') && word.Length > 3 && !word.EndsWith("ss") && !word.EndsWith("us") => word[..^1],
            _ => word,
        };

    /// <summary>Each findable of a chapter after the first that is a thing found before in that chapter.</summary>
    public IEnumerable<string> Repeats()
    {
        // The first chapter was drawn before the rule, and its register marks its repeats.
        foreach (var chapter in Rows.Where(row => row.Chapter != "one").GroupBy(row => row.Chapter))
        {
            Dictionary<string, (string Name, string Id)> found = [];
            List<(string Name, string Id, Icon Icon)> drawn = [];
            foreach (var row in chapter)
            foreach (var id in row.Findables.Where(id => !Fixed.Contains((row.Name, id))))
            {
                string[] keys =
                [
                    ThingOf(id),
                    .. Words(row.Name, id) is { } word ? [ThingOf(word)] : Array.Empty<string>(),
                    .. Pictures(row.Name, id).Select(picture => $"the picture {picture}"),
                ];
                string? repeat = null;
                foreach (var key in keys)
                    if (!found.TryAdd(key, (row.Name, id)) && found[key] != (row.Name, id))
                    {
                        var (name, first) = found[key];
                        repeat = $"{row.Name}'s {id} is {key}, found in {name} as {first}";
                        break;
                    }
                if (Icons(row.Name, id) is { } icon)
                {
                    var alike = drawn.FindIndex(other => other.Icon.Difference(icon) < Icon.Alike);
                    if (repeat is null && alike >= 0)
                        repeat = $"{row.Name}'s {id} looks like {drawn[alike].Name}'s {drawn[alike].Id}";
                    drawn.Add((row.Name, id, icon));
                }
                if (repeat is not null)
                    yield return repeat;
            }
        }
    }

    /// <summary>Codes that come twice in the game, or that share two numbers in a row with another.</summary>
    public IEnumerable<string> SharedCodes()
    {
        Dictionary<string, (string Name, string Code)> whole = [];
        Dictionary<(string, string), (string Name, string Code)> pairs = [];
        foreach (var row in Rows)
        foreach (
            var code in CodePattern()
                .Matches(row.Codes)
                .Select(match => match.Value)
                .Concat(LockCodes(row.Name))
                .Distinct()
        )
        {
            string[] numbers = Separator().Split(code);
            var digits = string.Concat(numbers);
            if (digits.Length < 3)
                continue;
            if (!whole.TryAdd(digits, (row.Name, code)) && whole[digits].Name != row.Name)
                yield return $"{row.Name}'s {code} is {whole[digits].Name}'s {whole[digits].Code}";
            // Single digits recur by chance; two numbers of two digits in the same order are a copied tune.
            foreach (
                var pair in numbers.Zip(numbers.Skip(1)).Where(pair => pair.First.Length > 1 && pair.Second.Length > 1)
            )
                if (!pairs.TryAdd(pair, (row.Name, code)) && pairs[pair].Name != row.Name)
                    yield return $"{row.Name}'s {code} echoes {pairs[pair].Name}'s {pairs[pair].Code}";
        }
    }

    /// <summary>The shared drawings that each element with an id uses, read from a location's pictures.</summary>
    public static Func<string, string, IReadOnlySet<string>> PicturesIn(Func<string, IEnumerable<string>> svgsOf)
    {
        Dictionary<string, Dictionary<string, HashSet<string>>> byLocation = [];
        return (name, id) =>
        {
            if (!byLocation.TryGetValue(name, out var byId))
            {
                byId = [];
                foreach (var svg in svgsOf(name))
                foreach (var element in XDocument.Parse(svg).Descendants().Where(e => e.Attribute("id") is not null))
                    byId.TryAdd(
                        element.Attribute("id")!.Value,
                        [
                            .. element
                                .DescendantsAndSelf()
                                .Select(e => e.Attribute("href")?.Value)
                                .OfType<string>()
                                .Where(href => href.StartsWith("/props/", StringComparison.Ordinal)),
                        ]
                    );
                byLocation[name] = byId;
            }
            return byId.TryGetValue(id, out var pictures) ? pictures : new HashSet<string>();
        };
    }

    /// <summary>What the last hint's plain answer of each findable calls it, read from a location's texts.</summary>
    public static Func<string, string, string?> WordsIn(Func<string, TextTable> textsOf) =>
        (name, id) =>
        {
            if (textsOf(name).Find("hintsData")?.Find(id) is not { } hints)
                return null;
            var last = hints.Find("en") is null ? hints.Entries.Last() : hints;
            return TakenIn(last["en"].Word.Split('|')[^1]);
        };

    /// <summary>The last thing that a hint's answer takes or taps: "Tap the clock, then take the ring behind it."</summary>
    public static string? TakenIn(string answer) =>
        TakenThing().Matches(answer) is { Count: > 0 } taken ? taken[^1].Groups["thing"].Value.Replace(' ', '-') : null;

    /// <summary>The icons of a location's findables, drawn as the list draws them from its pictures.</summary>
    public static Func<string, string, Icon?> IconsIn(Func<string, IEnumerable<Drawing>> drawingsOf)
    {
        const int side = 16;
        Dictionary<string, List<Drawing>> byLocation = [];
        return (name, id) =>
        {
            if (!byLocation.TryGetValue(name, out var drawings))
                byLocation[name] = drawings = [.. drawingsOf(name)];
            if (drawings.Select(drawing => drawing.Find(id)).FirstOrDefault(part => part is not null) is not { } part)
                return null;
            using var bitmap = part.Whole.ToBitmap(side);
            var channels = new float[side * side * 4];
            var i = 0;
            foreach (var pixel in bitmap.Pixels)
            {
                var alpha = pixel.Alpha / 255f;
                channels[i++] = pixel.Red / 255f * alpha;
                channels[i++] = pixel.Green / 255f * alpha;
                channels[i++] = pixel.Blue / 255f * alpha;
                channels[i++] = alpha;
            }
            return new Icon(channels);
        };
    }

    /// <summary>
    /// The codes that a location's scripts give its locks: a code, password or combination written out as digits, a
    /// dial's numbers, or a safe's <c>SetUp</c>.
    /// </summary>
    public static Func<string, IEnumerable<string>> LockCodesIn(Func<string, IEnumerable<string>> sourcesOf) =>
        name =>
            sourcesOf(name)
                .SelectMany(source => LockCode().Matches(source))
                .Select(match => string.Join(" ", Digit().Matches(match.Groups["digits"].Value).Select(d => d.Value)))
                .Where(code => code.Length > 0);

    [GeneratedRegex(
        @"\b(?:\w*(?:Code|Password|Combination)|Digits)\s*=\s*(?<digits>\[[\d,\s]+\]|""\d+"")|\bSetUp\(\[(?<digits>[\d,\s]+)\]\)|\bDial\(""[^""]+"",\s*(?<digits>[\d,\s]+)\)"
    )]
    private static partial Regex LockCode();

    // A string of digits is one number of a code, as "2846" is four.
    [GeneratedRegex(@"\d+")]
    private static partial Regex Digit();

    [GeneratedRegex(
        @"\b[Tt](?:ake|ap) the (?<thing>[a-z][a-z'-]*(?: [a-z][a-z'-]*)*?)(?= (?:from|off|out|in|on|at|into|onto|under|behind|by|beside|between|among|inside|above|below|near|of|to|while|as|when|once|that|which|where|with|left|right|before|after|hanging|lying|sitting|leaning|resting|standing|propped|set|stuck|tucked|floating|so)\b|[,.;!]|$)"
    )]
    private static partial Regex TakenThing();

    [GeneratedRegex(@"^### (?:Chapter )?(?<chapter>\w+)'s register\n(?<rows>(?:(?!#).*\n)+)", RegexOptions.Multiline)]
    private static partial Regex Chapters();

    [GeneratedRegex(
        @"^\| (?<number>\d+) \| (?<name>\w+) \| (?<findables>[^|]+) \|[^|]*\|(?<codes>[^|]*)\|",
        RegexOptions.Multiline
    )]
    private static partial Regex RowPattern();

    [GeneratedRegex(@"^\| Id or word \| The thing \|\n\|---\|---\|\n(?<rows>(?:\|.*\n)+)", RegexOptions.Multiline)]
    private static partial Regex ThingTable();

    [GeneratedRegex(@"^\| (?<words>[a-z][a-z, -]*) \| (?<thing>[a-z][a-z -]*) \|$", RegexOptions.Multiline)]
    private static partial Regex ThingRows();

    [GeneratedRegex(
        @"^\| Location \| Findable \| Why it comes again \|\n\|---\|---\|---\|\n(?<rows>(?:\|.*\n)+)",
        RegexOptions.Multiline
    )]
    private static partial Regex FixedTable();

    [GeneratedRegex(@"^\| (?<name>\w+) \| (?<id>[a-z-]+) \|", RegexOptions.Multiline)]
    private static partial Regex FixedRows();

    [GeneratedRegex(@"\d+(?:(?:, | |-|\+)\d+)*")]
    private static partial Regex CodePattern();

    [GeneratedRegex(@", | |-|\+")]
    private static partial Regex Separator();
}
