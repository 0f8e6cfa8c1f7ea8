using System.Text.RegularExpressions;
using Oddments.Core.Config;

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

    [GeneratedRegex(@"^### (?<number>\d+) (?<name>\w+)\n\n(?<heading>(?:.+\n)+)", RegexOptions.Multiline)]
    private static partial Regex Entry();

    [GeneratedRegex(@"^\*\*(.+?)\.\*\*")]
    private static partial Regex Title();

    [GeneratedRegex(@"Music: (.*)$")]
    private static partial Regex Music();

    [GeneratedRegex(@"`(\w+)`")]
    private static partial Regex Track();
}
