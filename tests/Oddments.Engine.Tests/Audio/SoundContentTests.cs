/*
 * Renders the game's sounds, music and murmurs and checks them for faults that a listener would
 * notice. Each test gathers clips and passes them to AssertClean with the loudness allowed for
 * their kind. That renders them in parallel through Faults and fails with one list of the clips
 * and what is wrong with them. A last test compares the names with the written guide.
 */
using Oddments.Engine.Audio.Synthesis;

namespace Oddments.Engine.Tests.Audio;

public sealed class SoundContentTests
{
    /// <summary>Seconds: a player who lingers in a location should not hear its music come round every few bars.</summary>
    private const float ShortestLoop = 40;

    /// <summary>
    /// Decibels between the two sides of a piece of music: a part may stand to one side, but the whole piece stands in
    /// the middle. A repeated effect is scattered about on purpose.
    /// </summary>
    private const double LargestLean = 0.75;

    // A sound that answers the player must be heard over the music; a loop may murmur under it.
    [Theory]
    [InlineData(false, 0.045f)]
    [InlineData(true, 0.02f)]
    public void Every_effect_renders_cleanly_at_an_even_loudness(bool loops, float quietest)
    {
        // Null stands for the shared sounds, followed by each folder that has a sounds.yaml of its
        // own. Cutting at the last '/' leaves the folder's path.
        string?[] folders = [null, .. Content.List("", "sounds.yaml").Select(file => file[..file.LastIndexOf('/')])];
        var effects = folders
            .SelectMany(folder => Sounds.Names(folder).Select(name => Sounds.Get(name, folder)))
            .Where(clip => clip.IsSeamless == loops);
        AssertClean(effects, quietest, loudest: 0.19f);
    }

    [Fact]
    public void Music_lasts_forty_seconds_loops_without_a_click_and_stays_under_the_effects()
    {
        // Sounds.Music takes the name of a shared piece as well as the path of a location's file.
        var pieces = Sounds.MusicNames().Concat(Content.List("locations", "music*.yaml")).Select(Sounds.Music).ToList();
        Assert.Empty(
            pieces.Where(piece => piece.IsSeamless && piece.Length < ShortestLoop).Select(piece => $"{piece}")
        );
        AssertClean(pieces, quietest: 0.05f, loudest: Loudness.Effect * 0.55f, isMusic: true);
    }

    [Theory]
    [InlineData("Who, me? Never!")]
    [InlineData("Oh!")]
    [InlineData("¿Por qué? ¡Ñandú! Größe, Straße... 12-B, 8264.")]
    [InlineData(
        "Nothing is ever lost, Odile. It's only waiting somewhere else, usually under the sofa, with the other sock and the spare key."
    )]
    public void Every_speaker_murmurs_softly(string line) =>
        AssertClean(Voices.Speakers.Select(name => Voices.Murmur(name, line)), 0.06f, 0.08f);

    [Fact]
    public void The_guide_lists_every_shared_sound_piece_and_speaker()
    {
        // A hyphen does not split words, so a name like gears-loop stays whole. The check goes one
        // way: a name in the guide that no longer exists passes.
        var words = Content.ReadText("../docs/sounds.md").Split([' ', '\n', ',', '.', '`']);
        Assert.Empty(Sounds.Names().Concat(Sounds.MusicNames()).Concat(Voices.Speakers).Except(words));
    }

    private static void AssertClean(IEnumerable<AudioClip> clips, float quietest, float loudest, bool isMusic = false)
    {
        var faults = clips
            .ToList()
            .AsParallel()
            .SelectMany(clip => Faults(clip, quietest, loudest, isMusic).Select(fault => $"{clip} {fault}"))
            .ToList();
        // A search that finds no clips would have no faults either and pass unnoticed.
        Assert.NotEmpty(clips);
        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// Yields faults one by one, so a clip with several reports them all in one run.
    /// </summary>
    private static IEnumerable<string> Faults(AudioClip clip, float quietest, float loudest, bool isMusic)
    {
        var samples = clip.Render();
        var stereo = Array.ConvertAll(samples, sample => (float)sample / short.MaxValue);
        var left = stereo.Where((_, index) => index % 2 == 0).ToArray();

        if (Math.Abs((float)left.Length / Mixer.SampleRate - clip.Length) > 0.001f)
            yield return "is not as long as it says";
        if (Loudness.Peak(stereo) > 0.9f)
            yield return "clips";
        // Written as "not within the range", so that a loudness of NaN counts as a fault too.
        if (Loudness.Heard(stereo) is var loudness && !(loudness >= quietest && loudness <= loudest))
            yield return $"has a loudness of {loudness}";
        if (isMusic && RoomTests.Lean(samples) is var lean && Math.Abs(lean) > LargestLean)
            yield return $"leans {lean:+0.0;-0.0} dB to the left";

        // The jump from the last sample to the first may be half as large again as the steps
        // around the join, plus a little for near silence. With steps of 0.01 there, up to 0.0155
        // passes.
        if (
            clip.IsSeamless
            && Math.Abs(left[0] - left[^1])
                > 1.5f * Math.Max(LargestStep(left[^200..]), LargestStep(left[..8])) + 0.0005f
        )
            yield return "clicks where it loops";
        // A sound that does not loop must start and end close to zero, as a jump from or to
        // silence is heard as a click.
        if (!clip.IsSeamless && Math.Max(Math.Abs(left[0]), Math.Abs(left[^1])) > 0.01f)
            yield return "starts or ends with a click";
    }

    /// <summary>
    /// Needs at least two samples, since Max throws when there is no pair to compare.
    /// </summary>
    private static float LargestStep(float[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(a - b)).Max();
}
