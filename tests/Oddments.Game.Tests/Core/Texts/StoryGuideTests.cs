/*
 * Holds the story document against the game's content, and tests the Register that reads it. Three
 * tests read the real story: one compares its entries with captions and music, one its register
 * rows with each location's hints, and one looks for repeated findables and codes. They gather
 * their faults in a list before asserting, so one run reports them together. The other tests feed
 * small tables through Fixture, or single sentences to TakenIn, so that each rule shows alone.
 */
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
        // A name with two entries makes ToDictionary throw before any fault is listed.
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

            // A heading may wrap over several lines; joined by spaces, it lets Title and Music
            // match across the breaks.
            var heading = entry.Groups["heading"].Value.ReplaceLineEndings(" ");
            string[] shown = [.. new[] { "en", "es", "de" }.Select(code => captions[$"{location}"][code].Word)];
            if (
                Title().Match(heading) is not { Success: true } title
                || title.Groups[1].Value != string.Join(" / ", shown)
            )
                faults.Add($"{location} should open with **{string.Join(" / ", shown)}.**");

            // Without a match the group is empty, so tracks is empty too and the missing music is
            // reported.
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
    public void The_register_lists_the_findables_that_each_location_has()
    {
        List<string> faults = [];
        // A location gets its row when its design is settled: a draft kept off the map has none yet.
        var unlisted = Discovery.Locations.Select(template => template.LocName.ToString()).ToHashSet();
        foreach (var row in Register.Parse(Content.ReadText("../docs/story.md")).Rows)
        {
            // Rows are struck off as they are read, so what is left in unlisted has no row.
            unlisted.Remove(row.Name);
            // The keys under hintsData stand for the findables, all but clue. They are compared as
            // sets, so order does not matter.
            var hinted = TextTable
                .Load($"locations/{row.Name}/texts.yaml")["hintsData"]
                .Entries.Select(entry => entry.Name)
                .Where(id => id != "clue");
            if (!hinted.ToHashSet().SetEquals(row.Findables))
                faults.Add($"{row.Name} finds {string.Join(", ", hinted)}");
        }

        faults.AddRange(unlisted.Select(name => $"{name} has no row in its chapter's register"));
        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void No_later_chapter_finds_a_thing_twice_and_no_code_comes_twice_in_the_game()
    {
        // Parse fills only what the story says; the rest is looked up in each location's own files
        // when Repeats and SharedCodes ask for it.
        var register = Register.Parse(Content.ReadText("../docs/story.md")) with
        {
            Pictures = Register.PicturesIn(name => Content.List($"locations/{name}", "*.svg").Select(Content.ReadText)),
            Words = Register.WordsIn(name => TextTable.Load($"locations/{name}/texts.yaml")),
            Icons = Register.IconsIn(name => Content.List($"locations/{name}", "*.svg").Select(Drawing.Load)),
            LockCodes = Register.LockCodesIn(name =>
                Content.List($"../src/Oddments.Game/Locations/{name}", "*.cs").Select(Content.ReadText)
            ),
        };

        string[] faults = [.. register.Repeats(), .. register.SharedCodes()];

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// ThingOf tries the table on the whole id and then on shorter ends, so brown-music-box is a
    /// music box. Failing that it takes the last word in the singular, so match-boxes and tin-box
    /// are both a box. Glass keeps its double s while glas loses its last letter, which sets them
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("teddy", "bear", "same")]
    [InlineData("mouth-organ", "harmonica", "same")]
    [InlineData("scout-compass", "compass", "same")]
    [InlineData("sunglasses", "pince-nez", "same")]
    [InlineData("music-box", "voice-box", "apart")]
    [InlineData("snail", "harmonica", "apart")]
    [InlineData("straw-stars", "gold-star", "same")]
    [InlineData("cherries", "glace-cherry", "same")]
    [InlineData("match-boxes", "tin-box", "same")]
    [InlineData("glass", "glas", "apart")]
    [InlineData("brown-music-box", "music-box", "same")]
    [InlineData("toy-voice-box", "music-box", "apart")]
    public void A_thing_found_under_another_id_is_a_repeat(string first, string second, string verdict)
    {
        var register = Fixture($"| 20 | Attic | {first}, milk | | |\n| 21 | Cellar | {second} | | |\n", "two");

        Assert.Equal(verdict == "same", register.Repeats().Any());
    }

    [Fact]
    public void Two_findables_that_draw_one_shared_picture_are_one_thing()
    {
        // The two ids share no word, so only the picture can clash.
        var register = Fixture("| 20 | Attic | brass | | |\n| 21 | Cellar | skeleton | | |\n", "two") with
        {
            Pictures = (_, _) => new HashSet<string> { "/props/oddments.svg#key" },
        };

        Assert.Equal(
            ["Cellar's skeleton is the picture /props/oddments.svg#key, found in Attic as brass"],
            register.Repeats()
        );
    }

    /// <summary>
    /// A name follows "take the" or "tap the" and ends at punctuation or a word such as from or
    /// behind. "And" does not end it, so the pinwheel keeps both colours; "tap its plate" lacks
    /// "the" and names nothing.
    /// </summary>
    [Theory]
    [InlineData("Take the brass whistle from the key board.", "brass-whistle")]
    [InlineData("Tap the clock, then tap its face so that it turns, and take the ring behind it.", "ring")]
    [InlineData("Watch the sky, and tap the big star while it shines.", "big-star")]
    [InlineData("Take the red and yellow paper pinwheel on a stick.", "red-and-yellow-paper-pinwheel")]
    [InlineData("Tap the thermometer leaning on the brown bottle.", "thermometer")]
    [InlineData("Wait for the car to stop at the window, and tap its plate.", null)]
    public void A_hint_names_the_last_thing_it_takes(string answer, string? thing)
    {
        Assert.Equal(thing, Register.TakenIn(answer));
    }

    [Fact]
    public void A_findable_that_its_hint_calls_by_a_word_found_before_is_a_repeat()
    {
        var register = Fixture("| 20 | Attic | whistle | | |\n| 21 | Cellar | toot, pear | | |\n", "two");
        Assert.Empty(register.Repeats());

        // Tin-whistle shortens to whistle, found in Attic. Pear's word gives the same key as its
        // id, and a key that a findable meets twice by itself is no repeat.
        var words = new Dictionary<string, string> { ["toot"] = "tin-whistle", ["pear"] = "pear" };
        Assert.Equal(
            ["Cellar's toot is whistle, found in Attic as whistle"],
            (register with { Words = (_, id) => words.GetValueOrDefault(id) }).Repeats()
        );
    }

    [Fact]
    public void A_findable_drawn_like_one_found_before_is_a_repeat_wherever_and_however_large_it_is_drawn()
    {
        // The pot is the kettle drawn one and a half times as large (radius 90 against 60) and
        // elsewhere; icons of one fixed size bring them together. Book and brick differ in shape
        // and colour and must not be reported.
        var drawings = new Dictionary<string, Drawing>
        {
            ["Attic"] = Drawing.Parse(
                """
                <svg viewBox="0 0 1920 920">
                  <g id="kettle"><circle cx="300" cy="300" r="60" fill="#c84"/><rect x="280" y="220" width="40" height="30" fill="#432"/></g>
                  <rect id="book" x="600" y="600" width="90" height="120" fill="#28c"/>
                </svg>
                """
            ),
            ["Cellar"] = Drawing.Parse(
                """
                <svg viewBox="0 0 1920 920">
                  <g id="pot"><circle cx="1000" cy="500" r="90" fill="#c84"/><rect x="970" y="380" width="60" height="45" fill="#432"/></g>
                  <rect id="brick" x="100" y="100" width="120" height="60" fill="#b43"/>
                </svg>
                """
            ),
        };
        var register = Fixture("| 20 | Attic | kettle, book | | |\n| 21 | Cellar | pot, brick | | |\n", "two") with
        {
            Icons = Register.IconsIn(name => [drawings[name]]),
        };

        Assert.Equal(["Cellar's pot looks like Attic's kettle"], register.Repeats());
    }

    [Fact]
    public void A_repeat_that_the_story_fixes_is_kept_where_it_is_marked()
    {
        // Both apples end in the same word. The mark frees only that id in that location, and the
        // unmarked register still reports it.
        var register = Fixture("| 20 | Attic | apple | | |\n| 21 | Cellar | red-apple, pear-drop | | |\n", "two");

        Assert.Empty((register with { Fixed = new HashSet<(string, string)> { ("Cellar", "red-apple") } }).Repeats());
        Assert.Single(register.Repeats());
    }

    [Fact]
    public void The_first_chapter_keeps_its_marked_repeats()
    {
        // Repeats leaves out chapter one; SharedCodes does not.
        Assert.Empty(Fixture("| 1 | Attic | key | | |\n| 2 | Cellar | key | | |\n", "one").Repeats());
    }

    /// <summary>
    /// Codes are compared by digits alone, so 5-3-8 equals 5 3 8. The dials differ as wholes, but
    /// both hold 20 followed by 70, and two such two-digit numbers in a row count as shared. 2+5
    /// has fewer than three digits and is passed over.
    /// </summary>
    [Theory]
    [InlineData("number padlock 5-3-8: the board", "mailbox rings 5 3 8: the door", 1)]
    [InlineData("dial 45, 20, 70: the sign", "the safe's dial 20, 70, 40: the note", 1)]
    [InlineData("wheels 2140: the moon", "wheels 5870: the banner", 0)]
    [InlineData("buttons 2+5: the dots", "chain 1-4, 4-2: the spots", 0)]
    public void A_code_is_used_once_in_the_game(string first, string second, int shared)
    {
        var register = Fixture($"| 3 | Attic | milk | | {first} |\n| 40 | Cellar | cup | | {second} |\n", "one");

        Assert.Equal(shared, register.SharedCodes().Count());
    }

    [Fact]
    public void A_code_that_a_lock_is_given_in_its_script_is_a_code_of_the_game()
    {
        var sources = new Dictionary<string, string[]>
        {
            // Where the wheels start is no code.
            ["Attic"] =
            [
                "static readonly int[] SafeCode = [4, 1, 7], StartDigits = [2, 8, 4, 6];",
                "lockSpinner = scene.Dial(\"dial\", 45, 20, 70),",
            ],
            ["Cellar"] = ["scene.WhenComposed(_ => locker.SetUp([4, 1, 7]));", "const string Password = \"2846\";"],
            ["Shed"] = ["scene.Dial(\"dial\", 20, 70, 35);"],
        };
        var register = Fixture(
            "| 3 | Attic | milk | | |\n| 4 | Cellar | cup | | |\n| 5 | Shed | jug | | the note 2846 |\n",
            "one"
        ) with
        {
            LockCodes = Register.LockCodesIn(name => sources[name]),
        };

        // A row's own codes come before those of its scripts, so Shed's 2846 is reported ahead of
        // its dial. StartDigits gives nothing, as the pattern wants Digits as a whole word.
        Assert.Equal(
            [
                "Cellar's 4 1 7 is Attic's 4 1 7",
                "Shed's 2846 is Cellar's 2846",
                "Shed's 20 70 35 echoes Attic's 45 20 70",
            ],
            register.SharedCodes()
        );
    }

    /// <summary>
    /// Rows must end in a line break: the raw string drops the one before its closing quotes, and
    /// the register pattern takes only lines that end in one, so the last row would be lost.
    /// </summary>
    private static Register Fixture(string rows, string chapter) =>
        Register.Parse(
            $"""
            | Id or word | The thing |
            |---|---|
            | teddy | bear |
            | mouth-organ | harmonica |
            | sunglasses, pince-nez | eyewear |
            | music-box | music box |
            | voice-box | voice box |

            ### Chapter {chapter}'s register

            | # | Location | Findables | Tools | Codes |
            |---|---|---|---|---|
            {rows}
            """
        );

    /// <summary>
    /// The heading is the first paragraph under the title, up to the next blank line.
    /// </summary>
    [GeneratedRegex(@"^### (?<number>\d+) (?<name>\w+)\n\n(?<heading>(?:.+\n)+)", RegexOptions.Multiline)]
    private static partial Regex Entry();

    /// <summary>
    /// Lazy, so the title ends at the first full stop that the closing asterisks follow.
    /// </summary>
    [GeneratedRegex(@"^\*\*(.+?)\.\*\*")]
    private static partial Regex Title();

    [GeneratedRegex(@"Music: (.*)$")]
    private static partial Regex Music();

    [GeneratedRegex(@"`(\w+)`")]
    private static partial Regex Track();
}
