namespace Oddments.Core.Sound;

/// <summary>
/// Sets the music when its scene starts: a piece, which fades in over whatever was playing and goes on into the next
/// scene until something else takes its place, or with none, silence, into which the music fades away.
/// </summary>
public sealed class SceneMusic : Component
{
    public AudioClip? clip;

    private SoundManager sound = null!;

    [Inject]
    public void Construct(SoundManager soundManager) => sound = soundManager;

    protected override void Start()
    {
        if (clip is null)
            sound.StopLocationBgMusic();
        else if (sound.PlayingMusic != clip)
            sound.PlayLocationBgMusic(new SoundInfo { clip = clip, loop = true });
    }
}
