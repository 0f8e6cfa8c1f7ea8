using System.Text.RegularExpressions;
using Oddments.Core.Config;
using Oddments.Workbench.Commands;

namespace Oddments.Game.Tests.Core.Texts;

/// <summary>docs/story.md is what writers work from, so it must not drift from what the game shows.</summary>
public sealed partial class StoryGuideTests
{
    [Fact]
    public void The_story_gives_every_location_the_titles_players_see_and_music_that_exists()
    {
        var entries = Entry()
            .Matches(Content.ReadText("../docs/story.md"))
            .ToDictionary(entry => entry.Groups["name"].Value, entry => entry);
        var captions = TextTable.Load("maps/texts.yaml");
        var pieces = Sounds.MusicNames().ToHashSet();
        List<string> faults = [];

        foreach (var location in Enum.GetValues<LocName>().Where(location => location >= 0))
        {
            if (
                !entries.TryGetValue($"{location}", out var entry)
                || entry.Groups["number"].Value != $"{(int)location}"
            )
            {
                faults.Add($"{location} has no entry '### {(int)location} {location}'");
                continue;
            }

            var heading = entry.Groups["heading"].Value.ReplaceLineEndings(" ");
            string[] shown = [.. new[] { "en", "es", "de" }.Select(code => captions[$"{location}"][code].Word)];
            if (
                Title().Match(heading) is not { Success: true } title
                || title.Groups[1].Value != string.Join(" / ", shown)
            )
                faults.Add($"{location} should open with **{string.Join(" / ", shown)}.**");

            var music = Music().Match(heading);
            var tracks = Track().Matches(music.Groups[1].Value).Select(track => track.Groups[1].Value).ToList();
            if (tracks is [])
                faults.Add($"{location} names no music");
            faults.AddRange(
                tracks
                    .Where(track => !pieces.Contains(track))
                    .Select(track => $"{location} plays {track}, which is no piece")
            );
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void The_register_lists_the_findables_that_each_location_has_and_a_later_chapter_repeats_none()
    {
        List<string> faults = [];
        // A location gets its row when its design is settled: a draft kept off the map has none yet.
        var unlisted = Discovery.Locations.Select(template => template.LocName.ToString()).ToHashSet();
        foreach (Match chapter in Register().Matches(Content.ReadText("../docs/story.md")))
        {
            Dictionary<string, string> foundIn = [];
            foreach (Match row in RegisterRow().Matches(chapter.Groups["rows"].Value))
            {
                var name = row.Groups["name"].Value;
                unlisted.Remove(name);
                string[] listed = row.Groups["findables"].Value.Split(',', StringSplitOptions.TrimEntries);
                var hinted = TextTable
                    .Load($"locations/{name}/texts.yaml")["hintsData"]
                    .Entries.Select(entry => entry.Name)
                    .Where(id => id != "clue");
                if (!hinted.ToHashSet().SetEquals(listed))
                    faults.Add($"{name} finds {string.Join(", ", hinted)}");

                // The first chapter was drawn before the rule, and its register marks its repeats.
                if (chapter.Groups["chapter"].Value != "one")
                    faults.AddRange(
                        listed
                            .Where(id => !foundIn.TryAdd(id, name))
                            .Select(id => $"{id} is found in {foundIn[id]} and again in {name}")
                    );
            }
        }

        faults.AddRange(unlisted.Select(name => $"{name} has no row in its chapter's register"));
        Assert.True(faults is [], string.Join('\n', faults));
    }

    [GeneratedRegex(@"^### (?:Chapter )?(?<chapter>\w+)'s register\n(?<rows>(?:(?!#).*\n)+)", RegexOptions.Multiline)]
    private static partial Regex Register();

    [GeneratedRegex(@"^\| \d+ \| (?<name>\w+) \| (?<findables>[^|]+) \|", RegexOptions.Multiline)]
    private static partial Regex RegisterRow();

    [GeneratedRegex(@"^### (?<number>\d+) (?<name>\w+)\n\n(?<heading>(?:.+\n)+)", RegexOptions.Multiline)]
    private static partial Regex Entry();

    [GeneratedRegex(@"^\*\*(.+?)\.\*\*")]
    private static partial Regex Title();

    [GeneratedRegex(@"Music: (.*)$")]
    private static partial Regex Music();

    [GeneratedRegex(@"`(\w+)`")]
    private static partial Regex Track();
}
