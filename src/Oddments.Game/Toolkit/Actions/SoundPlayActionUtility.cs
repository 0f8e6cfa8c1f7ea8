namespace Oddments.Toolkit.Actions;

/// <summary>Plays one clip and reports its end.</summary>
public sealed class SoundPlayActionUtility : Component
{
    public AudioClip? clip;
    public float volume = 1;
    public bool isLooping;

    /// <summary>Where a looping clip plays; one is added to the node if need be.</summary>
    public AudioSource? clipSource;

    /// <summary>Timed by the clip's length, whether anything is heard or not: scripts sequence on it.</summary>
    public SceneEvent OnSoundComplete = new();

    private SoundHandle? clipAudio;
    private Tween? soundCompleteHandlerTween;
    private Tween? soundFadeStopTween;

    public void PlayClip() => PlayClip(0);

    public void PlayClip(float delay)
    {
        if (clip is null)
            return;

        if (isLooping)
        {
            clipSource ??= Node.Add<AudioSource>();
            clipSource.Volume = volume;
            SoundManager.shared.PlaySound(clipSource, clip, true, delay);
        }
        else
            clipAudio = SoundManager.PlaySound(clip, delay, volume);

        soundCompleteHandlerTween = Tween.Delay(this, clip.Length + delay).Then(OnSoundComplete.Raise);
    }

    public void StopClip()
    {
        clipSource?.Stop();
        clipAudio?.Stop();
        KillSoundCompleteHandlerTweew();
    }

    /// <summary>Only silences the sound: it plays on, and <see cref="OnSoundComplete"/> still comes.</summary>
    public void StopClipByFade(float fadeDuration)
    {
        if (clipSource is { } source)
            source.FadeTo(0, fadeDuration).Eased(Ease.Linear);
        if (clipAudio is { } sound)
            soundFadeStopTween = Tween
                .Value(this, sound.Volume, 0, fadeDuration, level => sound.Volume = level)
                .Eased(Ease.Linear);
    }

    public void KillSoundCompleteHandlerTweew() => soundCompleteHandlerTween?.Kill();

    public void KillSoundFadeStopTweew() => soundFadeStopTween?.Kill();
}
