using System.Globalization;

namespace Oddments.Workbench.Commands;

/// <summary>The words after a command. Take the options first; the names are what is left.</summary>
public sealed class Arguments(IEnumerable<string> commandLine)
{
    private readonly List<string> words = [.. commandLine];

    /// <summary>A member of an enumeration by its name in any case; never by its number, which names nothing.</summary>
    public static T Parse<T>(string word)
        where T : struct, Enum =>
        Enum.GetNames<T>().FirstOrDefault(name => name.Equals(word, StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse<T>(name)
            : throw new UsageException($"'{word}' is not a {typeof(T).Name}.");

    /// <summary>The walkthroughs of the locations named, or all when none is.</summary>
    public IEnumerable<Walkthrough> Walkthroughs() =>
        Names() is [] ? Walkthrough.All : Names().Select(name => Walkthrough.Of(Parse<LocName>(name)));

    /// <summary>The templates of the locations named, or all when none is.</summary>
    public IEnumerable<LocationTemplate> Locations() =>
        Names() is [] ? Discovery.Locations : Names().Select(name => Discovery.Location(Parse<LocName>(name)));

    public bool Flag(string name) => words.Remove(name);

    public string? Option(string name)
    {
        var index = words.IndexOf(name);
        if (index < 0)
            return null;
        var value = words.ElementAtOrDefault(index + 1) ?? throw new UsageException($"{name} needs a value.");
        words.RemoveRange(index, 2);
        return value;
    }

    public int? Number(string name) =>
        Option(name) is not { } text ? null
        : int.TryParse(text, out var number) ? number
        : throw new UsageException($"{name} needs a number, not '{text}'.");

    /// <summary>A day, written as 2026-10-20, at ten in the morning, when the game is played on it.</summary>
    public DateTimeOffset? Date(string name) =>
        Option(name) is not { } text ? null
        : DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? new DateTimeOffset(day, new TimeOnly(10, 0), TimeSpan.Zero)
        : throw new UsageException($"{name} needs a day such as 2026-10-20, not '{text}'.");

    /// <summary>A language that the game speaks, by its code such as "es".</summary>
    public string? Language(string name) =>
        Option(name) is not { } text ? null
        : Locale.Find(text) is not null ? text
        : throw new UsageException(
            $"{name} needs {string.Join(", ", Locale.All.SkipLast(1).Select(locale => locale.Code))} or {Locale.All[^1].Code}, not '{text}'."
        );

    /// <summary>A number of times, which is at least one.</summary>
    public int? Count(string name) =>
        Number(name) is not { } count ? null
        : count >= 1 ? count
        : throw new UsageException($"{name} needs a count of 1 or more, not {count}.");

    public IReadOnlyList<string> Names() =>
        words.Find(word => word.StartsWith('-')) is { } unknown
            ? throw new UsageException($"There is no option {unknown} here.")
            : words;
}
