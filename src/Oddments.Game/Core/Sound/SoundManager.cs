namespace Oddments.Core.Sound;

/// <summary>
/// Plays the game's sounds and the location's music, under the player's three switches. Whatever returns a handle
/// returns none when there is no clip or sound is switched off.
/// </summary>
public sealed class SoundManager
{
    public const string IS_SFX_ON_KEY = "is_sound_on_key";
    public const string IS_MUSIC_ON_KEY = "is_music_on_key";
    public const string IS_VOICE_OVER_KEY = "is_voice_over_key";

    /// <summary>Seconds that a piece of music takes to fade in or out when another takes its place.</summary>
    public const float MusicFadeLength = 1.5f;

    private const float MusicUnderSpeech = 0.3f;

    private readonly GeneralSoundData soundData;
    private readonly AudioSource[] musicSources;
    private readonly MusicFader fader;
    private readonly AudioSource uiSoundsAudioSource;
    private AudioSource bgLocationMusicAS;
    private float locBgOriginMusicVolume;
    private bool? isSoundEnable;
    private bool? isMusicEnable;
    private bool? isVoiceOverEnable;

    public SoundManager(GeneralSoundData soundData)
    {
        this.soundData = soundData;
        Log.Info("================= SoundManager ============");
        shared = this;
        StopAllSounds();

        // Two sources take turns with the music, so that one piece can fade out while the next fades in.
        var sources = World.Current.Persistent.Add("SoundManagerAudioSources");
        bgLocationMusicAS = sources.Add(new AudioSource());
        uiSoundsAudioSource = sources.Add(new AudioSource());
        musicSources = [bgLocationMusicAS, sources.Add(new AudioSource())];
        fader = sources.Add(new MusicFader());
    }

    public static SoundManager shared { get; private set; } = null!;

    public bool IsSFXOn() => isSoundEnable ??= ReadSwitch(IS_SFX_ON_KEY);

    public bool IsVoiceOverOn() => isVoiceOverEnable ??= ReadSwitch(IS_VOICE_OVER_KEY);

    /// <summary>Asking is also what mutes or unmutes the track that is playing.</summary>
    public bool IsMusicOn()
    {
        var isOn = isMusicEnable ??= ReadSwitch(IS_MUSIC_ON_KEY);
        foreach (var source in musicSources)
            source.Mute = !isOn;
        return isOn;
    }

    public void SetSFXOn(bool isOn) => isSoundEnable = StoreSwitch(IS_SFX_ON_KEY, isOn);

    public void SetMusicOn(bool isOn) => isMusicEnable = StoreSwitch(IS_MUSIC_ON_KEY, isOn);

    public void SetVoiceOverOn(bool isOn) => isVoiceOverEnable = StoreSwitch(IS_VOICE_OVER_KEY, isOn);

    /// <summary>The piece that is playing and not on its way out; none when the music is stopping or stopped.</summary>
    public AudioClip? PlayingMusic =>
        bgLocationMusicAS.IsPlaying && !fader.IsFadingOut(bgLocationMusicAS) ? bgLocationMusicAS.Clip : null;

    /// <summary>
    /// Replaces the track: the one that is playing fades out as this one fades in. Like any other sound, it starts
    /// only while the sound switch is on too.
    /// </summary>
    public void PlayLocationBgMusic(SoundInfo? info)
    {
        if (info is null || !IsMusicOn())
            return;

        // Of three pieces in quick succession, the first is cut short, the second fades out.
        var isSounding = Array.Exists(musicSources, static source => source.IsPlaying);
        var next = Array.Find(musicSources, source => source != bgLocationMusicAS)!;
        next.Stop();
        fader.FadeOut(bgLocationMusicAS);
        bgLocationMusicAS = next;

        locBgOriginMusicVolume = info.volume;
        fader.Begin(bgLocationMusicAS, info.volume, fadesIn: isSounding);
        PlaySound(bgLocationMusicAS, info.clip, isLooping: true, delay: 0);
    }

    /// <summary>Fades the track out: a piece that follows at once fades in over it.</summary>
    public void StopLocationBgMusic()
    {
        locBgOriginMusicVolume = 0;
        fader.FadeOut(bgLocationMusicAS);
    }

    public void PlaySound(AudioSource? source, AudioClip? clip, bool isLooping = false, float delay = 0)
    {
        if (!IsSFXOn() || !source.Exists())
            return;
        source.Stop();
        source.Clip = clip;
        source.Loop = isLooping;
        source.Play(delay);
    }

    public void PlayUISound(AudioClip? sound, bool loop = false, float delay = 0) =>
        PlaySound(uiSoundsAudioSource, sound, loop, delay);

    public static SoundHandle? PlayGameSound(AudioClip? clip, bool isLooped, float volume, float delay) =>
        clip is not null && shared?.IsSFXOn() == true ? Soundscape.Current.Play(clip, volume, delay, isLooped) : null;

    /// <summary>Plays once and at once, whatever the entry's loop and delay.</summary>
    public static void PlayGameSound(SoundInfo? soundInfo) => PlaySound(soundInfo?.clip, soundInfo?.volume ?? 0);

    public static SoundHandle? PlaySound(AudioClip? clip, float volume = 1) => PlayGameSound(clip, false, volume, 0);

    public static SoundHandle? PlaySound(AudioClip? clip, float delay, float volume) =>
        PlayGameSound(clip, false, volume, delay);

    public static SoundHandle? PlaySound(SoundInfo? soundInfo) =>
        soundInfo is null ? null : PlayGameSound(soundInfo.clip, soundInfo.loop, soundInfo.volume, soundInfo.delay);

    /// <summary>A looped game sound: the sound switch governs it, not the music switch.</summary>
    public static SoundHandle? PlayMusic(AudioClip? clip, float volume = 1) => PlayGameSound(clip, true, volume, 0);

    public static void PlayFindableCollectSound() => PlayGameSound(shared?.soundData.findableCollected);

    public static void PlayMapIconUnlockedSound() => PlayGameSound(shared?.soundData.mapIconUnlocked);

    public static void PlayDragPickedSound() => PlayGameSound(shared?.soundData.dragPicked);

    public static void PlayDragDroppedSound() => PlayGameSound(shared?.soundData.dragDropped);

    public static void PlayItemClickedSound() => PlayGameSound(shared?.soundData.itemClicked);

    public static void PlayItemSwipedSound() => PlayGameSound(shared?.soundData.swiped);

    public static void PlayWrongGestureSound() => PlayGameSound(shared?.soundData.wrongGesture);

    public static void PlayDrawerCloseOpenSound() => PlayGameSound(shared?.soundData.drawerCloseOpen);

    /// <summary>Always from the volume that the track was started with: reductions do not add up.</summary>
    public static void ReduceLocationBgMusicVolume(float reduceFactor)
    {
        if (shared is { } manager && !manager.fader.IsFadingOut(manager.bgLocationMusicAS))
            manager.fader.SetLevel(manager.bgLocationMusicAS, manager.locBgOriginMusicVolume * reduceFactor);
    }

    public static void ReduceLocationBgMusicVolumeForDialogs() => ReduceLocationBgMusicVolume(MusicUnderSpeech);

    public static void ResetToOriginBgMusicVolume() => ReduceLocationBgMusicVolume(1);

    /// <summary>Stops the game sounds. The location's music and other sources go on.</summary>
    public static void StopAllSounds() => Soundscape.Current.StopOneShots();

    // A damaged value must not leave the game silent.
    private static bool ReadSwitch(string key) => Prefs.GetInt(key, 1) != 0;

    private static bool StoreSwitch(string key, bool isOn)
    {
        Prefs.SetInt(key, isOn ? 1 : 0);
        return isOn;
    }
}
