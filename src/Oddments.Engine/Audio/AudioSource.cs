namespace Oddments.Engine.Audio;

/// <summary>Plays one clip at a time for a node, and falls silent when the node is deactivated or destroyed.</summary>
public sealed class AudioSource : Component
{
    private SoundHandle? sound;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Apply();
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    /// <summary>A muted source goes on playing, unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    public bool IsPlaying => sound is { IsPlaying: true };

    /// <summary>Starts the clip from its beginning. Does nothing while the source is not active.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        sound = new SoundHandle(Clip, delay, this);
        Apply();
        Soundscape.Current.Add(sound);
    }

    public void Stop() => sound?.Stop();

    /// <summary>Tweens the volume. At zero the source still plays.</summary>
    public Tween FadeTo(float volume, float duration) =>
        Tween.Property(this, () => Volume, value => Volume = value, volume, duration);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Apply()
    {
        sound?.Volume = Mute ? 0 : Volume;
        sound?.Loop = Loop;
    }
}
