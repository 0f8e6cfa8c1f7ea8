/*
 * Checks that written recipes and scores become the sounds they describe. Own and Score write a
 * sounds.yaml or music.yaml into a folder made for the test and then ask Sounds for the clip, so
 * the whole way from text to clip is exercised. The tests measure rendered samples where pitch or
 * level matters, and otherwise look at lengths, notes or error messages.
 */
namespace Oddments.Engine.Tests.Audio;

public sealed class NotationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A pitch given along with "from" is a factor: 1.5 times the 400 Hz of plain is 600. Speed 2
    /// halves its length of 2 s without touching the pitch.
    /// </summary>
    [Theory]
    [InlineData("{ voice: sine, pitch: 300, length: 1, reverb: 0 }", 300, 1)]
    [InlineData("{ voice: buzz, pitch: A3, length: 0.5, reverb: 0 }", 220, 0.5)]
    [InlineData("{ voice: sine, notes: Bb4, length: 1, reverb: 0 }", 466.2, 1)]
    [InlineData("{ from: plain, pitch: 1.5, speed: 2 }", 600, 1)]
    [InlineData("{ voice: sine, pitch: 250, loop: 2 }", 250, 2)]
    public void A_recipe_sounds_at_its_pitch_for_its_length(string recipe, double hertz, double seconds)
    {
        var clip = Own($"plain: {{ voice: sine, pitch: 400, length: 2, reverb: 0 }}\nit: {recipe}");

        // Samples alternate between left and right, so the even ones are the left channel.
        var left = clip.Render().Where((_, index) => index % 2 == 0).ToArray();
        // Each cycle falls through zero once, so these falls divided by the seconds give hertz. In
        // a clip of half a second one miscounted cycle makes 2 Hz, which the tolerance of 3
        // allows.
        var cycles = left.Zip(left[1..]).Count(pair => pair is { First: > 0, Second: <= 0 });
        Assert.Equal(seconds, clip.Length, tolerance: 0.001);
        Assert.Equal(hertz, cycles / seconds, tolerance: 3);
    }

    // A piano's keys are one recipe, each played so many semitones from it.
    [Theory]
    [InlineData(0, 440)]
    [InlineData(12, 880)]
    [InlineData(-12, 220)]
    [InlineData(7, 659.3)]
    public void A_transposed_clip_sounds_that_many_semitones_away_for_as_long(int semitones, double hertz)
    {
        var clip = Own("it: { voice: sine, pitch: A4, length: 1, reverb: 0 }").Transposed(semitones);

        var left = clip.Render().Where((_, index) => index % 2 == 0).ToArray();
        var cycles = left.Zip(left[1..]).Count(pair => pair is { First: > 0, Second: <= 0 });
        Assert.Equal(1, clip.Length, tolerance: 0.001);
        Assert.Equal(hertz, cycles, tolerance: 3);
        Assert.Same(clip, clip.Transposed(0));
        // Asking again for the same shift gives the clip made before, not a second one.
        Assert.Same(clip, Sounds.Get("it", folder).Transposed(semitones));
    }

    [Fact]
    public void A_drone_keeps_its_level_where_the_loop_joins()
    {
        // Left as written, this pitch would meet itself half a cycle out and cancel.
        var samples = Own("it: { voice: sine, pitch: 200.5, loop: 1, reverb: 0 }").Render();

        // The highest sample of each short stretch stands for the level there; a dip at the join
        // would pull the lowest of them below nine tenths of the highest.
        var peaks = samples.Chunk(2205).Select(stretch => stretch.Max()).ToList();
        Assert.True(peaks.Min() > peaks.Max() * 0.9);
    }

    [Fact]
    public void A_folder_can_replace_a_shared_sound_with_a_variant_of_it_and_still_has_the_rest()
    {
        // Inside a folder's own gears-loop, "from: gears-loop" means the shared sound, not itself.
        // A circle between two of the folder's own sounds is an error, as the last mistake below
        // shows.
        var slow = Own("gears-loop: { from: gears-loop, speed: 0.5 }", "gears-loop");

        Assert.Equal(2 * Sounds.Get("gears-loop").Length, slow.Length);
        Assert.Same(Sounds.Get("tap"), Sounds.Get("tap", folder));
    }

    /// <summary>
    /// The name of the sound asked for is in each message, even when the file lacks it or the fault
    /// lies in what it is made from.
    /// </summary>
    [Theory]
    [InlineData("other: { voice: wood }", "no sound 'it'")]
    [InlineData("it: { voice: kazoo }", "'kazoo' is no voice")]
    [InlineData("it:\n- { voice: wood }\n- { voice: wood, lenght: 1 }", "line 3: 'lenght'")]
    [InlineData("it: { voice: wood, pitch: 200>0 }", "'pitch' expects a number")]
    [InlineData("it: { voice: wood, notes: C4 H4 }", "'H4' is no note")]
    [InlineData("it: { from: nowhere }", "no sound 'nowhere'")]
    [InlineData("it: { from: b }\nb: { from: it }", "made from this sound")]
    public void A_mistake_names_the_file_the_sound_and_what_is_wrong(string yaml, string expected)
    {
        var message = Assert.Throws<ContentException>(() => Own(yaml)).Message;

        Assert.Contains("sounds.yaml", message);
        Assert.Contains("'it'", message);
        Assert.Contains(expected, message);
    }

    [Fact]
    public void A_part_repeats_over_its_bars_and_follows_the_chords()
    {
        // At tempo 120 a beat is 0.5 s and a bar 2 s, so bars 2-3 start at 2 s and the one written
        // bar is played twice. The numbers are steps above the chord's root, "-" holds a note and
        // "." rests.
        var clip = Score("{ voice: bass, notes: 1 - 3 ., lowest: A2, bars: 2-3 }");

        // A2 and C3 under A minor; then C3 under C, and B3 under the G that takes over half way.
        Assert.Equal(
            [(2, 110), (3, 131), (4, 131), (5, 247)],
            clip.Arrangement.Notes.Select(note => (note.Start, MathF.Round(note.Tone.Pitch.At(0))))
        );
        // Three bars of chords, counting the first, in which the part is silent.
        Assert.Equal(6, clip.Length);
    }

    /// <summary>
    /// The chords last three bars, and a part that names no bars has to fill them.
    /// </summary>
    [Fact]
    public void A_tune_with_a_bar_missing_is_refused() =>
        Assert.Contains(
            "2 bars of notes",
            Assert.Throws<ContentException>(() => Score("{ voice: flute, notes: C5 | D5 }")).Message
        );

    [Theory]
    [InlineData("Well, that is odd. Who leaves a toaster in a crater?")]
    [InlineData("¡Qué extraño! ¿Quién dejó aquí 2 tostadoras?")]
    [InlineData("Höchst merkwürdig: ein Streichholzschächtelchen.")]
    [InlineData("Hmm.")]
    public void A_murmur_keeps_pace_with_reading_whatever_the_tags(string line)
    {
        // Seconds for each character, so a murmur lasts about as long as the line takes to read.
        Assert.All(Voices.Speakers, name => Assert.InRange(Voices.Murmur(name, line).Length / line.Length, 0.04, 0.1));
        Assert.Equal(
            Voices.Murmur("sab", line).Render(),
            Voices.Murmur("sab", $"<color=#aa0000>{line}</color>").Render()
        );
    }

    /// <summary>
    /// The file must be written before Sounds is asked, as the recipe is read from it.
    /// </summary>
    private AudioClip Own(string yaml, string name = "it")
    {
        File.WriteAllText($"{folder}/sounds.yaml", yaml);
        return Sounds.Get(name, folder);
    }

    private AudioClip Score(string part)
    {
        File.WriteAllText($"{folder}/music.yaml", $"tempo: 120\nchords: F | Am | C G\nparts:\n- {part}");
        return Sounds.Music($"{folder}/music.yaml");
    }
}
