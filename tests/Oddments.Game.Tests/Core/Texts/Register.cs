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

    /// <summary>What a findable is: its id or its last word, as the table of things reads them.</summary>
    public string ThingOf(string id)
    {
        if (Things.TryGetValue(id, out var thing))
            return thing;
        var last = id.Split('-')[^1];
        if (Things.TryGetValue(last, out thing))
            return thing;
        var one = Singular(last);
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
            foreach (var row in chapter)
            foreach (var id in row.Findables.Where(id => !Fixed.Contains((row.Name, id))))
            {
                string[] keys = [ThingOf(id), .. Pictures(row.Name, id).Select(picture => $"the picture {picture}")];
                foreach (var key in keys)
                    if (!found.TryAdd(key, (row.Name, id)) && found[key] != (row.Name, id))
                    {
                        var (name, first) = found[key];
                        yield return $"{row.Name}'s {id} is {key}, found in {name} as {first}";
                        break;
                    }
            }
        }
    }

    /// <summary>Codes that come twice in the game, or that share two numbers in a row with another.</summary>
    public IEnumerable<string> SharedCodes()
    {
        Dictionary<string, (string Name, string Code)> whole = [];
        Dictionary<(string, string), (string Name, string Code)> pairs = [];
        foreach (var row in Rows)
        foreach (Match code in CodePattern().Matches(row.Codes))
        {
            string[] numbers = Separator().Split(code.Value);
            var digits = string.Concat(numbers);
            if (digits.Length < 3)
                continue;
            if (!whole.TryAdd(digits, (row.Name, code.Value)) && whole[digits].Name != row.Name)
                yield return $"{row.Name}'s {code.Value} is {whole[digits].Name}'s {whole[digits].Code}";
            // Single digits recur by chance; two numbers of two digits in the same order are a copied tune.
            foreach (
                var pair in numbers.Zip(numbers.Skip(1)).Where(pair => pair.First.Length > 1 && pair.Second.Length > 1)
            )
                if (!pairs.TryAdd(pair, (row.Name, code.Value)) && pairs[pair].Name != row.Name)
                    yield return $"{row.Name}'s {code.Value} echoes {pairs[pair].Name}'s {pairs[pair].Code}";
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
