/*
 * Checks playback against two separate clocks. Stepping the host moves the soundscape's time,
 * while Hear pulls samples from the mixer as a sound device would, so a test can let either run
 * ahead. Without a mixer the host's frames alone decide when a sound ends; Plug adds one and waits
 * for a clip to be rendered. The last tests use a mixer by itself, to see which rendered clips it
 * keeps.
 */
using Oddments.Engine.Audio.Synthesis;

namespace Oddments.Engine.Tests.Audio;

public sealed class PlaybackTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioClip second = Hum();

    public void Dispose() => host.Dispose();

    [Fact]
    public void With_no_device_a_sound_lasts_its_delay_and_length_and_a_loop_until_it_is_let_go()
    {
        var once = Soundscape.Current.Play(second, delay: 0.5f);
        var looped = Soundscape.Current.Play(second, loop: true);

        // The delayed sound ends at 1.5 s. The loop is let go at 1.45 s, within its second pass,
        // and plays that out until 2 s.
        host.Run(1.45f);
        Assert.Equal([once, looped], Soundscape.Current.Playing);
        looped.Loop = false;
        host.Run(0.1f);
        Assert.Equal([looped], Soundscape.Current.Playing);
        host.Run(0.5f);
        Assert.Empty(Soundscape.Current.Playing);
    }

    [Fact]
    public void A_fade_out_is_even_and_ends_the_sound()
    {
        var sound = Soundscape.Current.Play(second, volume: 0.8f, loop: true);

        sound.FadeOut(2);
        host.Run(1);
        // Halfway through the fade, half of the 0.8 is left.
        Assert.Equal(0.4, sound.Volume, tolerance: 0.01);
        host.Run(1.05f);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_source_plays_one_clip_at_a_time_and_only_while_its_node_is_active()
    {
        var node = host.Add("radio");
        var source = node.Add(
            new AudioSource
            {
                Clip = second,
                Loop = true,
                PlayOnEnable = true,
            }
        );
        // The source has been playing since it was added, so this must not start a second sound.
        // StopOneShots leaves the sounds of sources alone.
        source.Play();
        Soundscape.Current.StopOneShots();
        Assert.Single(Soundscape.Current.Playing);

        node.SetActive(false);
        // On an inactive node Play does nothing; activating the node starts the clip again through
        // PlayOnEnable.
        source.Play();
        Assert.Empty(Soundscape.Current.Playing);

        node.SetActive(true);
        Assert.True(source.IsPlaying);
        node.Destroy();
        host.Step();
        Assert.Empty(Soundscape.Current.Playing);
    }

    [Fact]
    public void The_device_hears_the_clip_after_its_delay_and_to_its_end_though_the_frames_run_ahead()
    {
        var clip = Plug(second);
        Soundscape.Current.Play(second, volume: 0.5f, delay: 0.5f);

        host.Run(0.45f);
        Assert.Equal(0, Loudness.Peak(Hear(0.1f)));
        host.Run(0.1f);
        // The frames stand at 0.55 s and the device has heard only 0.1 s, yet it gets the clip
        // from its very first sample.
        var beginning = Hear(0.5f);
        // By the frames' time the sound is long over, but the device has yet to hear its second
        // half, which must not be lost.
        host.Run(2);

        float[] heard = [.. beginning, .. Hear(0.5f)];
        Assert.Equal(clip.Select(sample => sample * 0.5f / short.MaxValue), heard);
        Assert.Equal(0, Loudness.Peak(Hear(0.1f)));
    }

    [Fact]
    public void A_loop_goes_round_and_stops_without_a_click()
    {
        Plug(second);
        var sound = Soundscape.Current.Play(second, loop: true);
        host.Step();

        // A quarter of a cycle past the second pass, so that the stop falls on a crest.
        var before = Hear(1.5025f);
        sound.Stop();
        var after = Hear(0.05f);

        Assert.True(Math.Abs(before[^1]) > 0.1);
        // The last sample of a buffer is a right one, so it is compared with the first right one
        // after the stop, at index 1.
        Assert.Equal(before[^1], after[1], tolerance: 0.005);
        Assert.Equal(0, Loudness.Peak(after.AsSpan(after.Length / 2)));
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_full_scale()
    {
        Plug(second);
        for (var i = 0; i < 20; i++)
            Soundscape.Current.Play(second);
        host.Step();

        // Twenty equal waves add up far beyond 1. The lower bound makes sure that they are not
        // turned down more than needed either.
        Assert.InRange(Loudness.Peak(Hear(0.2f)), 0.9f, 1);
    }

    [Fact]
    public void The_cache_gives_up_the_clip_that_was_wanted_longest_ago()
    {
        // Room for two seconds of stereo, which is two of these clips.
        var mixer = new Mixer(cacheBytes: 2 * Mixer.SampleRate * Mixer.Channels * sizeof(short));
        var (kept, dropped) = (Hum(), Hum());
        var (keptSamples, droppedSamples) = (mixer.Prepare(kept), mixer.Prepare(dropped));

        mixer.Prepare(kept);
        mixer.Prepare(second);

        // Prepare returns the same task while a clip is cached. The kept clip has to be asked for
        // first, since rendering the dropped one again needs room and could push it out.
        Assert.Same(keptSamples, mixer.Prepare(kept));
        Assert.NotSame(droppedSamples, mixer.Prepare(dropped));
    }

    [Fact]
    public void A_release_gives_up_the_clips_not_wanted_since_the_one_before()
    {
        var mixer = new Mixer();
        var (earlier, again, later) = (Hum(), Hum(), Hum());
        var (earlierSamples, againSamples) = (mixer.Prepare(earlier), mixer.Prepare(again));
        // Both clips have been wanted since the start, so this first call keeps them and merely
        // begins a new period.
        mixer.GiveUpUnwanted();
        mixer.Prepare(again);
        var laterSamples = mixer.Prepare(later);

        mixer.GiveUpUnwanted();

        Assert.Same(againSamples, mixer.Prepare(again));
        Assert.Same(laterSamples, mixer.Prepare(later));
        Assert.NotSame(earlierSamples, mixer.Prepare(earlier));
    }

    /// <summary>A location left early has its pieces still rendering: the one it kept for its ending need not go on.</summary>
    [Fact]
    public async Task A_release_stops_the_renders_that_nothing_plays_and_finishes_those_heard()
    {
        var mixer = new Mixer();
        var (ending, heard) = (Sounds.Music("home"), Sounds.Music("spooky"));
        var stopped = mixer.Prepare(ending);
        mixer.Add(new SoundHandle(heard, 0, null));

        // The renders must still be under way here, which is why the test takes whole pieces of
        // music and not a short hum. An unfinished render is cancelled at the first release unless
        // a sound in the mixer plays its clip.
        mixer.GiveUpUnwanted();

        var playing = mixer.Prepare(heard);
        var again = mixer.Prepare(ending);
        Assert.True(SpinWait.SpinUntil(() => stopped.IsCompleted && playing.IsCompleted, TimeSpan.FromSeconds(30)));
        Assert.True(stopped.IsCanceled);
        Assert.True(playing.IsCompletedSuccessfully);
        // A cancelled render is not handed out again: asking once more starts a new one.
        Assert.NotSame(stopped, again);
        Assert.True(SpinWait.SpinUntil(() => again.IsCompleted, TimeSpan.FromSeconds(30)));
        // Done by now, so that it goes on at once: an unfinished one would wait for the host's frames, which nothing steps here.
        Assert.Equal(ending.Render(), await again);
    }

    /// <summary>
    /// One second at 100 Hz. Each call makes a new clip, which the cache tests need in order to
    /// tell equal sounds apart.
    /// </summary>
    private static AudioClip Hum() =>
        new("hum", new Arrangement([new Note(new Tone(Instrument.All["sine"], 100, 1), 0)], Loudness.Effect));

    /// <summary>Gives the host a device, and waits until the clip is rendered for it.</summary>
    private short[] Plug(AudioClip clip) => (host.Mixer = new Mixer()).Prepare(clip).Result;

    /// <summary>
    /// Rounds down to whole frames before multiplying by the channels, so left and right stay
    /// paired from one call to the next.
    /// </summary>
    private float[] Hear(float seconds)
    {
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        host.Mixer!.Read(buffer);
        return buffer;
    }
}
