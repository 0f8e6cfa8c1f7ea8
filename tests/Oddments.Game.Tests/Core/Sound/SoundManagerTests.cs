/*
 * Checks which sounds play, how loud and for how long, as switches, ducking and track changes act
 * on them. Each test has a fresh host and a manager built on it; the static calls of SoundManager
 * work on the same soundscape and obey the same switches as the instance. Nothing is heard for
 * real: tests run the host for some seconds and read the handles that are still playing. A
 * location's track is treated apart from other sounds, as it fades, ducks and outlives a scene.
 */
namespace Oddments.Game.Tests.Core.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GeneralSoundData data = GeneralSoundData.Load();
    private readonly SoundInfo track = new() { clip = Sounds.Music("home"), volume = 0.8f };
    private readonly SoundManager manager;

    public SoundManagerTests() => manager = new SoundManager(data);

    /// <summary>
    /// Fails unless exactly one sound is playing, so each use also checks that nothing else is left
    /// over.
    /// </summary>
    private static SoundHandle OnlySound => Assert.Single(Soundscape.Current.Playing);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The names come in the order in which the sounds were started. In the last row the music
    /// switch is on, but the sound switch silences the track as well.
    /// </summary>
    [Theory]
    [InlineData(true, true, "home tap bell")]
    [InlineData(true, false, "tap bell")]
    [InlineData(false, true, "")]
    public void The_sound_switch_gates_everything_and_the_music_switch_only_the_track(
        bool sound,
        bool music,
        string heard
    )
    {
        manager.SetSFXOn(sound);
        manager.SetMusicOn(music);

        manager.PlayLocationBgMusic(track);
        SoundManager.PlayItemClickedSound();
        manager.PlayUISound(Sounds.Get("bell"));

        Assert.Equal(heard, string.Join(' ', Soundscape.Current.Playing.Select(playing => playing.Clip.Name)));
    }

    [Fact]
    public void The_switches_are_on_when_absent_or_damaged_and_each_is_remembered_under_its_own_key()
    {
        // Neither "0" nor "1", so it must read as on; the other two keys are absent.
        host.Store.Set(SoundManager.IS_MUSIC_ON_KEY, "7");
        Assert.True(manager.IsSFXOn() && manager.IsMusicOn() && manager.IsVoiceOverOn());

        manager.SetSFXOn(false);
        manager.SetMusicOn(true);
        manager.SetVoiceOverOn(false);

        var next = new SoundManager(data);
        Assert.Equal((false, true, false), (next.IsSFXOn(), next.IsMusicOn(), next.IsVoiceOverOn()));
        // The keys are spelled out because saves on players' devices use them: a renamed key would
        // forget the player's choice.
        string[] keys = ["is_sound_on_key", "is_music_on_key", "is_voice_over_key"];
        Assert.Equal(["0", "1", "0"], keys.Select(host.Store.Get));
    }

    [Fact]
    public void Switching_music_off_and_on_mutes_the_track_where_it_is()
    {
        manager.PlayLocationBgMusic(track);
        foreach (var isOn in new[] { false, true })
        {
            manager.SetMusicOn(isOn);
            manager.IsMusicOn();
            host.Run(1);
            Assert.Equal(isOn ? 0.8f : 0, OnlySound.Volume);
        }

        // The position has moved on by both seconds, the muted one included, so the track was
        // silenced and not stopped or restarted.
        Assert.Equal(2, OnlySound.Position, tolerance: 0.01);
    }

    [Fact]
    public void Ducking_does_not_add_up_and_one_reset_undoes_it()
    {
        manager.PlayLocationBgMusic(track);

        SoundManager.ReduceLocationBgMusicVolumeForDialogs();
        SoundManager.ReduceLocationBgMusicVolumeForDialogs();
        // Ducking leaves 0.3 of the volume: 0.8 * 0.3 = 0.24. Applied twice it would be 0.072.
        Assert.Equal(0.24, OnlySound.Volume, tolerance: 0.001);
        SoundManager.ResetToOriginBgMusicVolume();
        Assert.Equal(0.8f, OnlySound.Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_track_fades_in_as_the_one_before_fades_out_whether_or_not_that_was_stopped_first(bool stopped)
    {
        manager.PlayLocationBgMusic(track);
        host.Run(2);
        var before = OnlySound;
        if (stopped)
            manager.StopLocationBgMusic();

        manager.PlayLocationBgMusic(Sounds.Music("theme"));
        host.Run(SoundManager.MusicFadeLength / 2);
        var after = Assert.Single(Soundscape.Current.Playing, sound => sound != before);
        // Halfway through, each track stands at the square root of one half, about 0.707 of its
        // own volume: 0.566 for the old one at 0.8. The squares add up to one, which keeps the
        // loudness even, where a linear fade would dip.
        Assert.Equal(0.8 * MathF.Sqrt(0.5f), before.Volume, tolerance: 0.02);
        Assert.Equal(MathF.Sqrt(0.5f), after.Volume, tolerance: 0.02);

        // The extra 0.05 s carries the run past the end of the fade, when the old handle must be
        // gone.
        host.Run(SoundManager.MusicFadeLength / 2 + 0.05f);
        Assert.Same(after, OnlySound);
        SoundManager.ReduceLocationBgMusicVolumeForDialogs();
        // Ducking after the change must act on the new track, whose full volume is 1.
        Assert.Equal(0.3f, after.Volume, tolerance: 0.001);
    }

    [Fact]
    public void The_track_outlasts_a_scene_and_the_stop_of_all_sounds()
    {
        manager.PlayLocationBgMusic(track);
        SoundManager.PlayMusic(Sounds.Get("wind-loop"));
        // Still waiting out its delay when all sounds are stopped, so the stop has to reach
        // pending sounds too.
        SoundManager.PlaySound(Sounds.Get("bell"), delay: 100, volume: 1);

        SoundManager.StopAllSounds();
        host.World.LoadScene("next", new Node("next"));
        // One second more than the clip lasts, so the track must also have looped.
        host.Run(track.clip!.Length + 1);
        Assert.Same(track.clip, OnlySound.Clip);

        manager.StopLocationBgMusic();
        host.Run(SoundManager.MusicFadeLength + 0.1f);
        Assert.Empty(Soundscape.Current.Playing);
    }

    [Fact]
    public void A_track_that_may_not_start_still_ends_the_one_before_it()
    {
        manager.PlayLocationBgMusic(track);
        manager.SetSFXOn(false);
        // The sound switch keeps the new track from starting, but the request must still end the
        // old one.
        manager.PlayLocationBgMusic(Sounds.Music("theme"));
        host.Run(3);

        Assert.Empty(Soundscape.Current.Playing);
    }

    [Fact]
    public void An_entrys_loop_and_delay_count_when_it_is_played_but_not_as_a_named_sound()
    {
        data.swiped = data.swiped with { loop = true, delay = 2, volume = 0.5f };

        SoundManager.PlaySound(data.swiped);
        SoundManager.PlayItemSwipedSound();

        Assert.Null(SoundManager.PlaySound(new SoundInfo()));
        // A position of -2 means two seconds still to wait. The named call takes the entry's
        // volume but neither its loop nor its delay, and the entry without a clip adds no sound.
        Assert.Equal(
            [(true, -2, 0.5f), (false, 0, 0.5f)],
            Soundscape.Current.Playing.Select(sound => (sound.Loop, sound.Position, sound.Volume))
        );
    }
}
